using Islands.Engine;

namespace Islands.Game.Ui;

/// <summary>On each skill bar; the skill bars are scaled by <see cref="UIFunctions.UpdatePlayerLevelProgressBars"/>, so it changes nothing.</summary>
public sealed class LevelProgressBar : Behaviour
{
    public void RefreshProgressBar(float percentage)
    {
    }
}
