using Islands.Engine;

namespace Islands.Game.Ui;

/// <summary>
/// A panel that slides in from the left or right screen edge, or up from below, along one of two paths, and on
/// closing slides back and is destroyed (the scene's own edge panels "LeftSidePanel" and "RightSidePanel" are kept).
/// </summary>
public sealed class PanelSlider : SlidingElement
{
    public enum HorizVertical { None = 0, Vertical = 1, Horizontal = 2 }
    public enum PanelSide { None = 0, Left = 1, Right = 2 }

    public HorizVertical panelSlideDirection;
    public PanelSide panelSide;
    public float StartLeftXHoriz = -0.3049117f;
    public float EndLeftXHoriz = 0.2444372f;
    public float StartEndLeftYHoriz = 0.4216469f;
    public float StartYVert = -0.5058507f;
    public float EndYVert = 0.4216469f;
    public float StartEndLeftXVert = 0.2444372f;
    public float StartRightXHoriz = 1.344794f;
    public float EndRightXHoriz = 0.7536546f;
    public float StartEndRightYHoriz = 0.4216469f;
    public float StartRightYVert = -0.5058507f;
    public float EndRightYVert = 0.4216469f;
    public float StartEndRightXVert = 0.7536546f;
    public float StartSlidingX;
    public float StartSlidingY;
    public float EndSlidingX;
    public float EndSlidingY;

    public void SlideOpen(HorizVertical direction, PanelSide side)
    {
        BeginOpening();
        panelSlideDirection = direction;
        panelSide = side;
        if (direction == HorizVertical.Vertical)
        {
            StartSlidingX = EndSlidingX = side == PanelSide.Right ? StartEndRightXVert : StartEndLeftXVert;
            StartSlidingY = StartYVert;
            EndSlidingY = EndYVert;
        }
        else if (side == PanelSide.Right)
        {
            StartSlidingY = EndSlidingY = StartEndRightYHoriz;
            StartSlidingX = StartRightXHoriz;
            EndSlidingX = EndRightXHoriz;
        }
        else
        {
            StartSlidingY = EndSlidingY = StartEndLeftYHoriz;
            StartSlidingX = StartLeftXHoriz;
            EndSlidingX = EndLeftXHoriz;
        }
        var p = Transform.Position;
        Transform.Position = new(StartSlidingX, StartSlidingY, p.Z);
    }

    protected override void Step(Transform t)
    {
        var p = t.Position;
        float dt = Time.DeltaTime;
        if (panelSlideDirection == HorizVertical.Vertical)
        {
            float y = p.Y + (isClosing ? -2f : 2f) * SlideSpeed * dt;
            if (!isClosing && y > EndYVert) Finish(t, p with { Y = EndYVert });
            else if (isClosing && y < StartYVert) Finish(t, p with { Y = StartYVert });
            else t.Position = p with { Y = y };
        }
        else if (panelSlideDirection == HorizVertical.Horizontal)
        {
            bool left = panelSide != PanelSide.Right;
            // A left panel comes in moving right; a right panel moving left; closing reverses both.
            float sign = (left ? 1f : -1f) * (isClosing ? -1f : 1f);
            float x = p.X + sign * SlideSpeed * dt;
            float end = isClosing ? (left ? StartLeftXHoriz : StartRightXHoriz) : (left ? EndLeftXHoriz : EndRightXHoriz);
            bool passed = sign > 0f ? x > end : x < end;
            if (passed) Finish(t, p with { X = end });
            else t.Position = p with { X = x };
        }
    }

    // The scene's own edge panels stay for the next opening.
    protected override bool KeptOnClose => GameObject.Name is "LeftSidePanel" or "RightSidePanel";

    void Finish(Transform t, System.Numerics.Vector3 end)
    {
        t.Position = end;
        EndSlide();
    }
}
