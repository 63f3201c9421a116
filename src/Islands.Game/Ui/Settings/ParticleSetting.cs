using Islands.Game.Saves;

namespace Islands.Game.Ui;

/// <summary>Weather particles off or on; the choice takes effect at once, and "Off" clears the weather.</summary>
public sealed class ParticleSetting : SettingGroup
{
    public override TextKey Key => SaveKeys.ParticleSetting;
    public override IReadOnlyList<string> Values => SettingsEffects.OffOn;

    protected override void OnOpened(string stored)
    {
        base.OnOpened(stored);
        if (stored == "Off") SettingsEffects.ApplyParticles(stored);
    }

    public override void ChangeSetting(string _setting)
    {
        base.ChangeSetting(_setting);
        // The weather asks the holder, so the holder must hold the new choice for "On" to bring weather back.
        var holder = SettingsManager.Find();
        if (holder != null) holder.SetParticlesSetting(_setting, false);
        else SettingsEffects.ApplyParticles(_setting);
    }
}
