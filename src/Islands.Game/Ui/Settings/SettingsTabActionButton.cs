using Islands.Engine;

namespace Islands.Game.Ui;

/// <summary>A tab button of the settings window; its object name carries its tab number after the first blank ("Tab 1").</summary>
public sealed class SettingsTabActionButton : Behaviour
{
    public Transform? myTransform;

    protected override void Awake() => myTransform = Transform;

    public void ButtonAction()
    {
        int blank = Name.IndexOf(' ');
        if (blank < 0 || !int.TryParse(Name.AsSpan(blank + 1), out int tab))
        {
            Log.Warn($"Tab button \"{Name}\" carries no tab number");
            return;
        }
        GameObject.FindWithTag(SettingsPanelPrefab.PanelTag)?.GetComponent<SettingsPanelPrefab>()?.ActivateTab(tab);
    }
}
