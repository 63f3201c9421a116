using Islands.Engine;
using Islands.Game.Saves;

namespace Islands.Game.Ui;

/// <summary>
/// The settings holder on "_SettingsManager": on its scene's first frame it applies every stored setting, and
/// its setters keep the value in force, store it when asked and apply it. Settings are global variables.
/// </summary>
public sealed class SettingsManager : Behaviour
{
    public const string ObjectName = "_SettingsManager";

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

    public void SetMouseSensitivity(float _value, bool _setNewValue)
    {
        AimSensitivity = _value;
        if (_setNewValue) GameMemory.Set("", "AimSensitivity", _value);
        SettingsEffects.ApplyAimSensitivity(_value);
    }

    public void SetDrawDistance(float _value, bool _setNewValue)
    {
        DrawDistance = _value;
        if (_setNewValue) GameMemory.Set("", "DrawDistance", _value);
        SettingsEffects.ApplyDrawDistance(_value);
    }

    public void SetGraphicsQuality(string _value, bool _setNewValue)
    {
        GraphicsQuality = _value;
        if (_setNewValue) GameMemory.Set("", "GraphicsSetting", _value);
        SettingsEffects.ApplyGraphicsQuality(_value);
    }

    public void SetGrassDensity(string _value, bool _setNewValue)
    {
        GrassDensity = _value;
        if (_setNewValue) GameMemory.Set("", "GrassDensity", _value);
        SettingsEffects.ApplyGrassDensity(_value);
    }

    public void SetAmbienceVolume(float _value, bool _setNewValue)
    {
        AmbienceVolume = _value;
        if (_setNewValue) GameMemory.Set("", "AmbienceVolume", _value);
        SettingsEffects.ApplyVolumes();
    }

    public void SetSFXVolume(float _value, bool _setNewValue)
    {
        SFXVolume = _value;
        if (_setNewValue) GameMemory.Set("", "SFXVolume", _value);
        SettingsEffects.ApplyVolumes();
    }

    public void SetSecondaryAmbienceVolume(float _value, bool _setNewValue)
    {
        SecondaryAmbienceVolume = _value;
        if (_setNewValue) GameMemory.Set("", "SecondaryAmbienceVolume", _value);
        SettingsEffects.ApplyVolumes();
    }

    public void SetFogSetting(string _value, bool _setNewValue)
    {
        FogSetting = _value;
        if (_setNewValue) GameMemory.Set("", "FogSetting", _value);
        SettingsEffects.ApplyFog(_value);
    }

    public void SetWaterSetting(string _value, bool _setNewValue)
    {
        WaterSetting = _value;
        if (_setNewValue) GameMemory.Set("", "WaterSetting", _value);
        SettingsEffects.ApplyWater(_value);
    }

    /// <summary>The weather reads <see cref="ParticlesSetting"/>; an absent or unknown stored value keeps particles on.</summary>
    public void SetParticlesSetting(string _value, bool _setNewValue)
    {
        ParticlesSetting = _value == "Off" ? "Off" : "On";
        if (_setNewValue) GameMemory.Set("", "ParticleSetting", ParticlesSetting);
        SettingsEffects.ApplyParticles(ParticlesSetting);
    }

    /// <summary>The holder of the scene, or none.</summary>
    public static SettingsManager? Find() => GameObject.Find(SettingsManager.ObjectName)?.GetComponent<SettingsManager>();
}
