using System.Numerics;
using Islands.Engine;

namespace Islands.Game.Ui;

/// <summary>
/// A slider knob dragged along x with the first mouse button (a touch arrives as that press). Its value and
/// its place are exact inverses: x = value x <see cref="Span"/> + <see cref="Offset"/>, and the value read back
/// is clamped to 0..1, so a knob released where it was placed reads the value it was placed for. A press on
/// its <see cref="Track"/> beside the knob moves the knob there and drags it on from there.
/// </summary>
public abstract class DragKnob : Behaviour
{
    public float MinDragX;
    public float MaxDragX;
    public bool isDragging;
    public float lastXPos;
    public float currValue;
    /// <summary>The groove the knob runs in, when a press on it moves the knob.</summary>
    public UITexture? Track;

    UITexture? knob;
    float placedX = float.NaN;

    /// <summary>Viewport x of the value 0.</summary>
    protected abstract float Offset { get; }
    /// <summary>Viewport distance from the value 0 to the value 1.</summary>
    protected abstract float Span { get; }

    protected override void Awake() => knob = GetComponent<UITexture>();

    protected override void Update()
    {
        if (!isDragging)
        {
            if (knob == null || !Input.GetMouseButtonDown(0)) return;
            var pointer = Input.MousePosition;
            if (!knob.HitTest(pointer))
            {
                if (!OnTrack(pointer)) return;
                SetKnobX(Math.Clamp(pointer.X / Screen.Width, MinDragX, MaxDragX));
            }
            isDragging = true;
            lastXPos = pointer.X;
        }
        else if (!Input.GetMouseButton(0))
        {
            Follow();
            isDragging = false;
            Released();
        }
    }

    protected override void LateUpdate()
    {
        if (isDragging) Follow();
    }

    /// <summary>The knob follows the pointer's change in x since the last frame, within the drag limits.</summary>
    void Follow()
    {
        float x = Input.MousePosition.X;
        float moved = (x - lastXPos) / Screen.Width;
        lastXPos = x;
        if (moved != 0f) SetKnobX(Math.Clamp(KnobX + moved, MinDragX, MaxDragX));
        Dragged();
    }

    /// <summary>Over the track's length, and as high as the knob, so that the thin groove is easy to hit.</summary>
    bool OnTrack(Vector2 pointer)
    {
        if (Track == null || !Track.IsActiveAndEnabled) return false;
        Rect track = Track.GetScreenRect(), handle = knob!.GetScreenRect();
        return pointer.X >= track.X && pointer.X <= track.XMax && pointer.Y >= Math.Min(track.Y, handle.Y) && pointer.Y <= Math.Max(track.YMax, handle.YMax);
    }

    protected virtual void Dragged() { }

    protected virtual void Released() { }

    protected float KnobX => Transform.Position.X;

    /// <summary>Puts the knob at the place of a value (y and depth kept).</summary>
    protected void Place(float value)
    {
        SetKnobX(Math.Clamp(value, 0f, 1f) * Span + Offset);
        placedX = KnobX;
    }

    /// <summary>The value the knob stands for: <see cref="currValue"/> while it is where it was placed.</summary>
    protected float ValueAtKnob() => KnobX == placedX ? currValue : Math.Clamp((KnobX - Offset) / Span, 0f, 1f);

    void SetKnobX(float x)
    {
        var p = Transform.Position;
        Transform.Position = new Vector3(x, p.Y, p.Z);
    }
}
