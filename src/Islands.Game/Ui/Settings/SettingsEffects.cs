using Islands.Engine;
using Islands.Game.Art;
using Islands.Game.Saves;
using Islands.Game.Worlds;

namespace Islands.Game.Ui;

/// <summary>
/// What each setting does to the scene, in one place for the settings holder at scene start and for the
/// settings window. A stored value outside its setting's choices is logged and leaves the scene as it is.
/// The camera's own setters (sensitivity, draw distance, quality) are named messages to the main camera's
/// object, answered by its orbit camera where there is one.
/// </summary>
public static class SettingsEffects
{
    /// <summary>The graphics choices; each one's index is its engine quality level.</summary>
    public static readonly IReadOnlyList<string> GraphicsLevels = ["Low", "Medium", "High"];

    /// <summary>Grass per choice: drawn at all, the share of tufts drawn, how far they are drawn.</summary>
    static readonly Dictionary<string, (bool Drawn, float Density, float Distance)> GrassLevels = new(StringComparer.Ordinal)
    {
        ["None"] = (false, 0f, 0f),
        ["Low"] = (true, 0.35f, 45f),
        ["Medium"] = (true, 0.65f, 65f),
        ["High"] = (true, 0.99f, 90f),
    };

    public static readonly IReadOnlyList<string> GrassChoices = ["None", "Low", "Medium", "High"];
    public static readonly IReadOnlyList<string> OffOn = ["Off", "On"];
    public static readonly IReadOnlyList<string> WaterChoices = ["Low", "High"];

    public const float DrawDistanceScale = 2000f;
    public const float DrawDistanceBase = 50f;

    public static void ApplyGraphicsQuality(string quality)
    {
        int level = Choice(GraphicsLevels, quality, SaveKeys.GraphicsSetting);
        if (level < 0) return;
        QualitySettings.SetQualityLevel(level);
        Camera.Main?.GameObject.SendMessage(MessageNames.SetQuality, quality);
        // The picture passes cost more than a handheld device can spare.
        SetImageEffects(quality == "High" && !Input.IsHandheld);
    }

    public static void SetImageEffects(bool on)
    {
        var camera = Camera.Main;
        if (camera == null) return;
        foreach (var effect in camera.GameObject.GetComponents<ImageEffect>()) effect.Enabled = on;
    }

    public static void ApplyGrassDensity(string density)
    {
        if (Choice(GrassChoices, density, SaveKeys.GrassDensity) < 0) return;
        var (drawn, share, distance) = GrassLevels[density];
        foreach (var terrain in Terrain.Active.Items)
        {
            terrain.DrawTreesAndFoliage = drawn;
            if (!drawn) continue;
            terrain.DetailObjectDensity = share;
            terrain.DetailObjectDistance = distance;
        }
    }

    public static void ApplyFog(string fog)
    {
        int choice = Choice(OffOn, fog, SaveKeys.FogSetting);
        if (choice >= 0) RenderSettings.Fog = choice == 1;
    }

    public static void ApplyWater(string water)
    {
        int choice = Choice(WaterChoices, water, SaveKeys.WaterSetting);
        if (choice < 0) return;
        // Every sheet of water follows the choice, whether or not its object carries the tag "Water".
        foreach (var surface in WaterSurface.Active.Items) surface.Mode = choice == 0 ? WaterMode.Simple : WaterMode.Refractive;
    }

    /// <summary>The camera's far clip from a draw-distance setting (0 to 1): 50 to 2050 units, in a game scene.</summary>
    public static void ApplyDrawDistance(float setting)
    {
        float far = Clamp01Checked(setting, SaveKeys.DrawDistance) * DrawDistanceScale + DrawDistanceBase;
        if (BuildList.IsMenuScene(SceneManager.GetActiveScene().BuildIndex)) return;
        var camera = Camera.Main;
        if (camera == null) return;
        camera.FarClipPlane = far;
        camera.GameObject.SendMessage(MessageNames.SetDrawDistance, far);
    }

    public static void ApplyAimSensitivity(float setting) =>
        Camera.Main?.GameObject.SendMessage(MessageNames.SetSensitivity, Clamp01Checked(setting, SaveKeys.AimSensitivity));

    /// <summary>The ambience restarts with the stored volumes; the world manager reads them itself.</summary>
    public static void ApplyVolumes() => GameObject.Find(WorldManager.ObjectName)?.SendMessage(MessageNames.ResetSounds);

    /// <summary>The weather clears when particles are switched off.</summary>
    public static void ApplyParticles(string particles)
    {
        if (particles == "Off") GameObject.Find(WeatherController.ObjectName)?.SendMessage(MessageNames.ChangeWeather, "none");
    }

    /// <summary>
    /// The main camera's listener after the sound box of the current game: off only when the box was switched off.
    /// Without a current game (the title scene) the sound stays on.
    /// </summary>
    public static void ApplySoundListener()
    {
        var listener = Camera.Main?.GetComponent<AudioListener>();
        if (listener == null) return;
        bool inGame = CurrentGame.instance.IsAlive();
        listener.Enabled = !inGame || GameMemory.GetInt(CurrentGame.Id, CheckboxEffect.SoundBoxName) != CheckboxEffect.Off;
    }

    /// <summary>The index of a stored choice, or -1 (logged unless the value is simply absent).</summary>
    static int Choice(IReadOnlyList<string> choices, string value, SaveKey key)
    {
        for (int i = 0; i < choices.Count; i++)
            if (choices[i] == value) return i;
        if (!string.IsNullOrEmpty(value)) Log.Warn($"Setting {key} has the unknown value \"{Log.Quote(value)}\"; left as it is");
        return -1;
    }

    static float Clamp01Checked(float value, SaveKey key)
    {
        if (value is >= 0f and <= 1f) return value;
        float clamped = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
        Log.Warn($"Setting {key} is {value}, outside 0 to 1; using {clamped}");
        return clamped;
    }
}
