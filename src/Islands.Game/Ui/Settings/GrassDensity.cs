using Islands.Game.Saves;

namespace Islands.Game.Ui;

/// <summary>
/// How much grass the terrains draw. The settings holder stores the choice as it applies it, and the stored
/// choice is applied once more when the window opens.
/// </summary>
public sealed class GrassDensity : DeferredSettingGroup
{
    public override TextKey Key => SaveKeys.GrassDensity;
    public override IReadOnlyList<string> Values => SettingsEffects.GrassChoices;
    protected override bool StoresWhenTicked => false;

    protected override void OnOpened(string stored) => ChangeSetting(stored);

    protected override void Apply(string setting) => SettingsManager.Find()?.SetGrassDensity(setting, true);
}
