/*
 * Ties the water choice to the shared setting group by supplying its stored key, its permitted
 * values and its effect.
 */
using Islands.Game.Saves;

namespace Islands.Game.Ui;

/// <summary>Simple (Low) or refractive (High) water.</summary>
public sealed class WaterSetting : DeferredSettingGroup
{
    public override TextKey Key => SaveKeys.WaterSetting;
    public override IReadOnlyList<string> Values => SettingsEffects.WaterChoices;

    protected override void Apply(string setting) => SettingsEffects.ApplyWater(setting);
}
