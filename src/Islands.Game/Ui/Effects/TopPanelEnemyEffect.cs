using Islands.Game.Kit;

namespace Islands.Game.Ui;

/// <summary>The enemy health panel "EnemyStatUI": a sliding bar of its own type, so the enemy timer finds it alone.</summary>
public sealed class TopPanelEnemyEffect : BarPanelEffect
{
}
