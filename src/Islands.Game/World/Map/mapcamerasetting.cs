using System.Numerics;
using Islands.Engine;

namespace Islands.Game.Worlds;

/// <summary>
/// The world map's zoom and drag, every physics step while their buttons are held: zooming in narrows the
/// orthographic view by 16 and zooming out widens it, each clamped to [<see cref="xMin"/>, <see cref="xMax"/>]
/// before the step (so a held zoom ends one step beyond its bound); dragging moves the camera 25 units in its own
/// plane the way the pointer moves.
/// </summary>
public sealed class mapcamerasetting : Behaviour
{
    const float ZoomStep = 16f;
    const float DragStep = 25f;

    public Camera? mapcamera;
    public bool zoominbool;
    public bool zoomoutbool;
    public int xMin = 85;
    public int xMax = 1000;
    public bool drag;

    protected override void FixedUpdate()
    {
        if (mapcamera == null) return;
        if (zoominbool) mapcamera.OrthographicSize = Mathf.Clamp(mapcamera.OrthographicSize, xMin, xMax) - ZoomStep;
        if (zoomoutbool) mapcamera.OrthographicSize = Mathf.Clamp(mapcamera.OrthographicSize, xMin, xMax) + ZoomStep;
        if (!drag) return;
        float x = Input.GetAxis("Mouse X"), y = Input.GetAxis("Mouse Y");
        var step = new Vector3(x < 0f ? -DragStep : x > 0f ? DragStep : 0f, y < 0f ? -DragStep : y > 0f ? DragStep : 0f, 0f);
        if (step != Vector3.Zero) mapcamera.Transform.Translate(step);
    }

    public void zoomindown() => zoominbool = true;
    public void zoominup() => zoominbool = false;
    public void zoomoutdown() => zoomoutbool = true;
    public void zoomoutup() => zoomoutbool = false;
    public void draggin() => drag = true;
    public void dragup() => drag = false;
}
