using Islands.Engine;
using Islands.Game.Saves;

namespace Islands.Game.Ui;

/// <summary>
/// One of the settings window's five sliders, named by the second "_"-separated part of its object name
/// ("Slider_DrawDistance"). It shows the stored value from its first frame; a release after a drag (or a press
/// on its track) stores the value through the settings holder, which applies it.
/// </summary>
public sealed class SliderKnobDraw : DragKnob
{
    public const float ValueOffset = 0.34f;
    public const float ValueSpan = 0.37f;

    /// <summary>The slider names and the global variable each one holds.</summary>
    static readonly Dictionary<string, FloatKey> KeysBySlider = new(StringComparer.Ordinal)
    {
        ["DrawDistance"] = SaveKeys.DrawDistance,
        ["CameraSensitivity"] = SaveKeys.AimSensitivity,
        ["AmbienceVolume"] = SaveKeys.AmbienceVolume,
        ["SecondaryAmbienceVolume"] = SaveKeys.SecondaryAmbienceVolume,
        ["SFXVolume"] = SaveKeys.SFXVolume,
    };

    public string splitName = "";
    public Transform? _trans;
    public SettingsManager? settingsManager;

    protected override float Offset => ValueOffset;
    protected override float Span => ValueSpan;

    protected override void Start()
    {
        _trans = Transform;
        var parts = Name.Split('_');
        splitName = parts.Length > 1 ? parts[1] : "";
        if (!KeysBySlider.ContainsKey(splitName)) Log.Warn($"Slider \"{Name}\" names no setting");
        settingsManager = SettingsManager.Find();
        if (KeysBySlider.TryGetValue(splitName, out var key))
        {
            currValue = StoredValue(key);
            Place(currValue);
        }
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        // Placed every frame while not dragged, also while its window grows open around it.
        if (!isDragging) Place(currValue);
    }

    /// <summary>The stored value, kept to 0..1 (a value outside is logged).</summary>
    static float StoredValue(FloatKey key)
    {
        float stored = GameMemory.GetFloat("", key);
        if (stored is >= 0f and <= 1f) return stored;
        float clamped = float.IsNaN(stored) ? 0f : Math.Clamp(stored, 0f, 1f);
        Log.Warn($"Setting {key} is {stored}, outside 0 to 1; the slider shows {clamped}");
        return clamped;
    }

    protected override void Released()
    {
        float v = ValueAtKnob();
        currValue = v;
        if (!settingsManager.IsAlive()) return;
        switch (splitName)
        {
            case "DrawDistance": settingsManager!.SetDrawDistance(v, true); break;
            case "CameraSensitivity": settingsManager!.SetMouseSensitivity(v, true); break;
            case "AmbienceVolume": settingsManager!.SetAmbienceVolume(v, true); break;
            case "SecondaryAmbienceVolume": settingsManager!.SetSecondaryAmbienceVolume(v, true); break;
            case "SFXVolume": settingsManager!.SetSFXVolume(v, true); break;
        }
    }
}
