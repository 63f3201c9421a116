using Islands.Engine;

namespace Islands.Game.Kit;

/// <summary>A HUD bar that slides vertically between <see cref="VisibleY"/> and <see cref="HiddenY"/>; sideways bars have no stop.</summary>
public abstract class BarPanelEffect : SlidingPanelEffect
{
    public float VisibleY = 0.02f;
    public float HiddenY = -0.32f;

    protected override void Stop(Transform t)
    {
        float y = Height(t);
        if (dir == Direction.Up)
        {
            if (y > VisibleY) SetHeight(t, VisibleY);
            // The hidden test reads the world height even for a panel placed in its parent's space.
            else if (t.Position.Y < HiddenY) SetHeight(t, HiddenY);
        }
        else if (dir == Direction.Down)
        {
            if (y < VisibleY) SetHeight(t, VisibleY);
            else if (y > HiddenY) SetHeight(t, HiddenY);
        }
    }
}
