using Islands.Engine;
using Islands.Game.Kit;
using Islands.Game.Saves;

namespace Islands.Game.Ui;

/// <summary>
/// The settings holder on "_SettingsManager": on its scene's first frame it applies every stored setting, and
/// its setters keep the value in force, store it when asked and apply it. Settings are global variables.
/// </summary>
public sealed class SettingsManager : Behaviour, ISettingsHolder
{
    public const string ObjectName = ISettingsHolder.ObjectName;

    public string GraphicsQuality = "Low";
    public float DrawDistance = 500f;
    public float AimSensitivity = 1f;
    public string GrassDensity = "Low";
    public float AmbienceVolume = 0.75f;
    public float SecondaryAmbienceVolume = 0.75f;
    public float SFXVolume = 0.75f;
    public string FogSetting = "Off";
    public string WaterSetting = "Low";
    public string ParticlesSetting = "On";

    string ISettingsHolder.ParticlesSetting => ParticlesSetting;

    protected override void Start() => ApplySettings();

    /// <summary>
    /// Applies the stored settings without storing them again, so that the scene shows what the settings window
    /// shows: fog, water, image effects and particles included. The sound box of the current game decides
    /// whether the listener is on.
    /// </summary>
    public void ApplySettings()
    {
        SetMouseSensitivity(GameMemory.GetFloat("", SaveKeys.AimSensitivity), false);
        SetDrawDistance(GameMemory.GetFloat("", SaveKeys.DrawDistance), false);
        SetGraphicsQuality(GameMemory.GetString("", SaveKeys.GraphicsSetting), false);
        SetGrassDensity(GameMemory.GetString("", SaveKeys.GrassDensity), false);
        SetAmbienceVolume(GameMemory.GetFloat("", SaveKeys.AmbienceVolume), false);
        SetSFXVolume(GameMemory.GetFloat("", SaveKeys.SFXVolume), false);
        SetFogSetting(GameMemory.GetString("", SaveKeys.FogSetting), false);
        SetWaterSetting(GameMemory.GetString("", SaveKeys.WaterSetting), false);
        SetParticlesSetting(GameMemory.GetString("", SaveKeys.ParticleSetting), false);
        SettingsEffects.ApplySoundListener();
    }

    public void SetMouseSensitivity(float _value, bool _setNewValue) => Keep(ref AimSensitivity, _value, _setNewValue, SaveKeys.AimSensitivity, SettingsEffects.ApplyAimSensitivity);
    public void SetDrawDistance(float _value, bool _setNewValue) => Keep(ref DrawDistance, _value, _setNewValue, SaveKeys.DrawDistance, SettingsEffects.ApplyDrawDistance);
    public void SetGraphicsQuality(string _value, bool _setNewValue) => Keep(ref GraphicsQuality, _value, _setNewValue, SaveKeys.GraphicsSetting, SettingsEffects.ApplyGraphicsQuality);
    public void SetGrassDensity(string _value, bool _setNewValue) => Keep(ref GrassDensity, _value, _setNewValue, SaveKeys.GrassDensity, SettingsEffects.ApplyGrassDensity);
    public void SetAmbienceVolume(float _value, bool _setNewValue) => Keep(ref AmbienceVolume, _value, _setNewValue, SaveKeys.AmbienceVolume, ApplyVolumes);
    public void SetSFXVolume(float _value, bool _setNewValue) => Keep(ref SFXVolume, _value, _setNewValue, SaveKeys.SFXVolume, ApplyVolumes);
    public void SetSecondaryAmbienceVolume(float _value, bool _setNewValue) => Keep(ref SecondaryAmbienceVolume, _value, _setNewValue, SaveKeys.SecondaryAmbienceVolume, ApplyVolumes);
    public void SetFogSetting(string _value, bool _setNewValue) => Keep(ref FogSetting, _value, _setNewValue, SaveKeys.FogSetting, SettingsEffects.ApplyFog);
    public void SetWaterSetting(string _value, bool _setNewValue) => Keep(ref WaterSetting, _value, _setNewValue, SaveKeys.WaterSetting, SettingsEffects.ApplyWater);

    /// <summary>The weather reads <see cref="ParticlesSetting"/>; an absent or unknown stored value keeps particles on.</summary>
    public void SetParticlesSetting(string _value, bool _setNewValue) =>
        Keep(ref ParticlesSetting, _value == "Off" ? "Off" : "On", _setNewValue, SaveKeys.ParticleSetting, SettingsEffects.ApplyParticles);

    static void ApplyVolumes(float _) => SettingsEffects.ApplyVolumes();

    /// <summary>What every setter does: keep the value in force, store it under its global key when asked, then apply it.</summary>
    static void Keep(ref float field, float value, bool store, FloatKey key, Action<float> apply)
    {
        field = value;
        if (store) GameMemory.Set("", key, value);
        apply(value);
    }

    static void Keep(ref string field, string value, bool store, TextKey key, Action<string> apply)
    {
        field = value;
        if (store) GameMemory.Set("", key, value);
        apply(value);
    }

    /// <summary>The holder of the scene, or none.</summary>
    public static SettingsManager? Find() => GameObject.Find(SettingsManager.ObjectName)?.GetComponent<SettingsManager>();
}
