using System.Numerics;
using Islands.Engine;

namespace Islands.Game.Player;

/// <summary>
/// A screen area that reports drags: while a press that began on the area's element (a touch, or the mouse as
/// pointer -1) lasts, <see cref="TouchDist"/> is how far the pointer moved since the last frame, in pixels.
/// </summary>
public sealed class FixedTouchField : Behaviour
{
    public const int MousePointer = -1;

    public Vector2 TouchDist;
    public Vector2 PointerOld;
    public int PointerId;
    public bool Pressed;

    UIElement? area;

    protected override void Awake() => area = GetComponent<UIElement>();

    protected override void Update()
    {
        if (Pressed) WatchRelease();
        else WatchPress();
        if (!Pressed)
        {
            TouchDist = Vector2.Zero;
            return;
        }
        // The pointer id picks the touch by its place in the list, as the drag area always has.
        var used = PointerId >= 0 && PointerId < Input.TouchCount ? Input.GetTouch(PointerId).Position : Input.MousePosition;
        TouchDist = used - PointerOld;
        PointerOld = used;
    }

    public void OnPointerDown(int pointerId, Vector2 position)
    {
        Pressed = true;
        PointerId = pointerId;
        PointerOld = position;
    }

    public void OnPointerUp() => Pressed = false;

    void WatchPress()
    {
        if (area == null) return;
        foreach (var touch in Input.Touches)
            if (touch.Phase == TouchPhase.Began && area.HitTest(touch.Position))
            {
                OnPointerDown(touch.FingerId, touch.Position);
                return;
            }
        if (Input.TouchCount == 0 && Input.GetMouseButtonDown(0) && area.HitTest(Input.MousePosition))
            OnPointerDown(MousePointer, Input.MousePosition);
    }

    void WatchRelease()
    {
        if (PointerId == MousePointer)
        {
            if (!Input.GetMouseButton(0)) OnPointerUp();
            return;
        }
        foreach (var touch in Input.Touches)
            if (touch.FingerId == PointerId)
            {
                if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled) OnPointerUp();
                return;
            }
        OnPointerUp();
    }
}
