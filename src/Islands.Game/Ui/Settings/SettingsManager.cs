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
        SetMouseSensitivity(GameMemory.GetFloat("", "AimSensitivity"), false);
        SetDrawDistance(GameMemory.GetFloat("", "DrawDistance"), false);
        SetGraphicsQuality(GameMemory.GetString("", "GraphicsSetting"), false);
        SetGrassDensity(GameMemory.GetString("", "GrassDensity"), false);
        SetAmbienceVolume(GameMemory.GetFloat("", "AmbienceVolume"), false);
        SetSFXVolume(GameMemory.GetFloat("", "SFXVolume"), false);
        SetFogSetting(GameMemory.GetString("", "FogSetting"), false);
        SetWaterSetting(GameMemory.GetString("", "WaterSetting"), false);
        SetParticlesSetting(GameMemory.GetString("", "ParticleSetting"), false);
        SettingsEffects.ApplySoundListener();
    }

    public void SetMouseSensitivity(float _value, bool _setNewValue) => Keep(ref AimSensitivity, _value, _setNewValue, "AimSensitivity", SettingsEffects.ApplyAimSensitivity);
    public void SetDrawDistance(float _value, bool _setNewValue) => Keep(ref DrawDistance, _value, _setNewValue, "DrawDistance", SettingsEffects.ApplyDrawDistance);
    public void SetGraphicsQuality(string _value, bool _setNewValue) => Keep(ref GraphicsQuality, _value, _setNewValue, "GraphicsSetting", SettingsEffects.ApplyGraphicsQuality);
    public void SetGrassDensity(string _value, bool _setNewValue) => Keep(ref GrassDensity, _value, _setNewValue, "GrassDensity", SettingsEffects.ApplyGrassDensity);
    public void SetAmbienceVolume(float _value, bool _setNewValue) => Keep(ref AmbienceVolume, _value, _setNewValue, "AmbienceVolume", ApplyVolumes);
    public void SetSFXVolume(float _value, bool _setNewValue) => Keep(ref SFXVolume, _value, _setNewValue, "SFXVolume", ApplyVolumes);
    public void SetSecondaryAmbienceVolume(float _value, bool _setNewValue) => Keep(ref SecondaryAmbienceVolume, _value, _setNewValue, "SecondaryAmbienceVolume", ApplyVolumes);
    public void SetFogSetting(string _value, bool _setNewValue) => Keep(ref FogSetting, _value, _setNewValue, "FogSetting", SettingsEffects.ApplyFog);
    public void SetWaterSetting(string _value, bool _setNewValue) => Keep(ref WaterSetting, _value, _setNewValue, "WaterSetting", SettingsEffects.ApplyWater);

    /// <summary>The weather reads <see cref="ParticlesSetting"/>; an absent or unknown stored value keeps particles on.</summary>
    public void SetParticlesSetting(string _value, bool _setNewValue) =>
        Keep(ref ParticlesSetting, _value == "Off" ? "Off" : "On", _setNewValue, "ParticleSetting", SettingsEffects.ApplyParticles);

    static void ApplyVolumes(float _) => SettingsEffects.ApplyVolumes();

    /// <summary>What every setter does: keep the value in force, store it under its global key when asked, then apply it.</summary>
    static void Keep<T>(ref T field, T value, bool store, string key, Action<T> apply)
    {
        field = value;
        if (store)
        {
            if (value is float number) GameMemory.Set("", key, number);
            else GameMemory.Set("", key, value as string ?? "");
        }
        apply(value);
    }

    /// <summary>The holder of the scene, or none.</summary>
    public static SettingsManager? Find() => GameObject.Find(SettingsManager.ObjectName)?.GetComponent<SettingsManager>();
}
