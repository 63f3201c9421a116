using Islands.Game.Saves;

namespace Islands.Game.Ui;

/// <summary>Automatic attack off or on; only stored, the faced-target code reads it.</summary>
public sealed class AutoAttackSetting : SettingGroup
{
    public override TextKey Key => SaveKeys.AutoAttackSetting;
    public override IReadOnlyList<string> Values => SettingsEffects.OffOn;
}
