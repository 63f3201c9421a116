using Islands.Game.Saves;

namespace Islands.Game.Ui;

/// <summary>Low, Medium or High drawing quality; High also switches the camera's picture passes on off handheld devices.</summary>
public sealed class GraphicsQuality : DeferredSettingGroup
{
    public override TextKey Key => SaveKeys.GraphicsSetting;
    public override IReadOnlyList<string> Values => SettingsEffects.GraphicsLevels;

    protected override void Apply(string setting) => SettingsEffects.ApplyGraphicsQuality(setting);
}
