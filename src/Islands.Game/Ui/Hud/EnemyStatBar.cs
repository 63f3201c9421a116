using Islands.Engine;
using Islands.Game.Kit;

namespace Islands.Game.Ui;

/// <summary>The enemy health panel "EnemyStatUI": a hit slides it in and updates its bar; 5 s without a hit slide it out.</summary>
public sealed class EnemyStatBar : Behaviour, IEnemyStatBar
{
    public const float ShowSeconds = 5f;

    /// <summary>When the last hit came; 0 while the panel is hidden.</summary>
    public float lastHitEnemyTime;
    public TopPanelEnemyEffect? topPanel;

    protected override void Awake() => topPanel = GetComponent<TopPanelEnemyEffect>();

    public void HitEnemy(int maxHealth, int currHealth)
    {
        if (lastHitEnemyTime == 0f) ShowStatBar(true);
        lastHitEnemyTime = Time.AppTime;
        UIFunctions.UpdateEnemyProgressBars(maxHealth, currHealth);
    }

    public void ShowStatBar(bool _show) => topPanel?.ToggleVisible(_show);

    protected override void FixedUpdate()
    {
        if (lastHitEnemyTime == 0f || Time.AppTime - lastHitEnemyTime <= ShowSeconds) return;
        ShowStatBar(false);
        lastHitEnemyTime = 0f;
    }
}
