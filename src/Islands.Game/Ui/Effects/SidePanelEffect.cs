using Islands.Engine;
using Islands.Game.Kit;

namespace Islands.Game.Ui;

/// <summary>
/// A HUD panel that slides sideways between <see cref="VisibleX"/> and <see cref="HiddenX"/> (the skill panel
/// "PlayerLevelUI"). It stops where it passes its end in the direction it moves, so a panel that comes in from the
/// left edge (moving right) both arrives and leaves; panels moving up or down have no stop.
/// </summary>
public sealed class SidePanelEffect : SlidingPanelEffect
{
    public float VisibleX = 0.02f;
    public float HiddenX = -0.32f;

    protected override void Stop(Transform t)
    {
        float x = Across(t);
        if (dir == Direction.Left)
        {
            if (x < VisibleX) SetAcross(t, VisibleX);
            else if (x > HiddenX) SetAcross(t, HiddenX);
        }
        else if (dir == Direction.Right)
        {
            if (isVisible && x > VisibleX) SetAcross(t, VisibleX);
            else if (!isVisible && x < HiddenX) SetAcross(t, HiddenX);
        }
    }
}
