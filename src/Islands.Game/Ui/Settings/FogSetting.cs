/*
 * Opening the window only ticks the stored choice; a box press changes the fog in LateUpdate.
 */
namespace Islands.Game.Ui;

/// <summary>Distance fog off or on.</summary>
public sealed class FogSetting : DeferredSettingGroup
{
    public override string Key => "FogSetting";
    public override IReadOnlyList<string> Values => SettingsEffects.OffOn;

    protected override void Apply(string setting) => SettingsEffects.ApplyFog(setting);
}
