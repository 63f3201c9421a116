namespace Islands.Game.Kit;

/// <summary>The enemy health panel as a creature's health sees it: each hit shows the panel with the creature's health.</summary>
public interface IEnemyStatBar
{
    void HitEnemy(int maxHealth, int currHealth);
}
