/*
 * Stores a ticked fog choice at once through SettingGroup, while the scene's fog changes in the
 * following LateUpdate.
 */
using Islands.Game.Saves;

namespace Islands.Game.Ui;

/// <summary>Distance fog off or on.</summary>
public sealed class FogSetting : DeferredSettingGroup
{
    public override TextKey Key => SaveKeys.FogSetting;
    public override IReadOnlyList<string> Values => SettingsEffects.OffOn;

    protected override void Apply(string setting) => SettingsEffects.ApplyFog(setting);
}
