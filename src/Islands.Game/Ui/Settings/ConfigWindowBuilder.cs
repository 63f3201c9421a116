/*
 * Builds the object tree of the settings window and returns its root. Build makes the panel,
 * backdrop and frame, then the tab contents and one button for each, and hands them to the panel
 * before tab 0 is shown. The tab methods fill their rows through OptionRow, SliderRow and Label,
 * which share one grid of columns and rows. The behaviours attached here find their partners by
 * object name, tag, parent or child, so names and nesting made here are part of how the window
 * works.
 */
using System.Numerics;
using Islands.Engine;
using Islands.Game.Kit;

namespace Islands.Game.Ui;

/// <summary>
/// The settings window "Config": a framed window with three tabs (graphics, sound, controls). Its parts sit at
/// screen positions under the window's root, which the window manager makes at (0, 0), so the sliders' knob
/// places (0.34 to 0.71 across the screen) are where the sliders draw them. Labels left, choices right.
/// </summary>
static class ConfigWindowBuilder
{
    static readonly Vector2 FrameCentre = new(0.5f, 0.47f);
    static readonly Vector2 FrameSize = new(0.72f, 0.78f);
    const float TabsY = 0.705f;
    /// <summary>
    /// Rows from top to bottom, 0.09 apart. The graphics tab uses all six, so a seventh row there
    /// needs another entry here.
    /// </summary>
    static readonly float[] RowsY = [0.61f, 0.52f, 0.43f, 0.34f, 0.25f, 0.16f];
    const float LabelX = 0.17f;
    /// <summary>
    /// Centre of the first box and the distance between centres: boxes 0.085 wide at steps of 0.095
    /// leave gaps of 0.01, and the four grass choices reach x = 0.675.
    /// </summary>
    const float FirstBoxX = 0.39f, BoxStep = 0.095f;
    static readonly Vector2 BoxSize = new(0.085f, 0.06f);
    const float ContentDepth = 5f;

    /// <summary>
    /// In the order of the contents array in Build, because a button and its content are paired by
    /// index.
    /// </summary>
    static readonly string[] TabNames = ["Graphics", "Sounds", "Controls"];

    public static GameObject Build()
    {
        // The tab buttons look the panel up by this tag when they are pressed.
        var root = new GameObject("Config") { Tag = SettingsPanelPrefab.PanelTag };
        var panel = root.AddComponent<SettingsPanelPrefab>();
        UiKit.Picture(root.Transform, "Backdrop", new Vector2(0.5f, 0.5f), Vector2.One, KitArt.Shade, 0f);
        UiKit.Frame(root.Transform, Languages.Translate("Settings"), FrameCentre, FrameSize, 1f);

        var contents = new[] { GraphicsTab(root.Transform), SoundTab(root.Transform), ControlsTab(root.Transform) };
        var tabs = new GameObject[TabNames.Length];
        for (int i = 0; i < tabs.Length; i++)
        {
            float x = FrameCentre.X + (i - 1) * 0.17f;
            // SettingsTabActionButton parses the number after the blank and passes it to
            // ActivateTab, so the name must carry the array index.
            tabs[i] = UiKit.Button(root.Transform, "Tab " + i, new Vector2(x, TabsY), new Vector2(0.155f, 0.065f), Languages.Translate(TabNames[i]),
                ContentDepth, KitArt.Button, KitArt.ButtonHover);
            tabs[i].AddComponent<SettingsTabActionButton>();
        }
        panel.TabObjects = tabs;
        panel.TabContents = contents;
        panel.ActiveTabButtonImage = KitArt.ButtonHover;
        panel.InactiveTabButtonImage = KitArt.Button;
        panel.ActivateTab(0);
        return root;
    }

    static GameObject GraphicsTab(Transform root)
    {
        var tab = UiKit.Group("GraphicsTab", root, Vector2.Zero, ContentDepth);
        OptionRow<GraphicsQuality>(tab.Transform, "Graphics quality", RowsY[0]);
        OptionRow<GrassDensity>(tab.Transform, "Grass", RowsY[1]);
        OptionRow<FogSetting>(tab.Transform, "Fog", RowsY[2]);
        OptionRow<WaterSetting>(tab.Transform, "Water", RowsY[3]);
        OptionRow<ParticleSetting>(tab.Transform, "Weather effects", RowsY[4]);
        SliderRow(tab.Transform, "DrawDistance", "Draw distance", RowsY[5]);
        return tab;
    }

    static GameObject SoundTab(Transform root)
    {
        var tab = UiKit.Group("SoundTab", root, Vector2.Zero, ContentDepth);
        Label(tab.Transform, "Sounds", RowsY[0]);
        // The x is the left edge of an option box plus half of this box's size: 0.39 - 0.0425 +
        // 0.022 = 0.3695. The object's name is also the key under which the game's sound choice is
        // saved.
        var box = UiKit.SquarePicture(tab.Transform, CheckboxEffect.SoundBoxName, new Vector2(FirstBoxX - BoxSize.X / 2f + 0.022f, RowsY[0]), 0.044f,
            KitArt.Slot, 1f);
        // Made before CheckboxEffect is added, since that looks up its child "Tick" once, in
        // Awake.
        UiKit.Picture(box.Transform, "Tick", Vector2.Zero, Vector2.One, HudArt.CheckMark, 0.5f);
        box.GameObject.AddComponent<CheckboxEffect>();
        SliderRow(tab.Transform, "AmbienceVolume", "Ambience", RowsY[1]);
        SliderRow(tab.Transform, "SecondaryAmbienceVolume", "Background", RowsY[2]);
        SliderRow(tab.Transform, "SFXVolume", "Effects", RowsY[3]);
        return tab;
    }

    static GameObject ControlsTab(Transform root)
    {
        var tab = UiKit.Group("ControlsTab", root, Vector2.Zero, ContentDepth);
        SliderRow(tab.Transform, "CameraSensitivity", "Aim sensitivity", RowsY[0]);
        OptionRow<AutoAttackSetting>(tab.Transform, "Auto attack", RowsY[1]);
        return tab;
    }

    /// <summary>A label and one tick box per value of the group, left to right in the group's order.</summary>
    static void OptionRow<T>(Transform tab, string label, float y) where T : SettingGroup, new()
    {
        Label(tab, label, y);
        var group = UiKit.Group(typeof(T).Name, tab, Vector2.Zero);
        // Added before the boxes because its Values decide their number, order and names.
        var setting = group.AddComponent<T>();
        var boxes = new GameObject[setting.Values.Count];
        for (int i = 0; i < boxes.Length; i++)
        {
            string value = setting.Values[i];
            // A direct child of the group, since a pressed SettingCheckbox looks for the
            // SettingGroup on its parent object.
            var box = UiKit.Picture(group.Transform, "Checkbox " + value, new Vector2(FirstBoxX + i * BoxStep, y), BoxSize, KitArt.Slot, 1f);
            UiKit.Picture(box.Transform, "Tick", Vector2.Zero, Vector2.One, KitArt.SlotSelected, 0.5f);
            UiKit.Text(box.Transform, "Text", Vector2.Zero, Languages.Translate(value), UiKit.SmallFont, TextAnchor.MiddleCenter, 1f);
            // The untranslated value, because the group compares it with Values and it is what
            // gets stored.
            box.GameObject.AddComponent<SettingCheckbox>().thisSetting = value;
            boxes[i] = box.GameObject;
        }
        // In the order of Values, as the group ticks by index; set here so that Start finds the
        // boxes when it ticks the stored choice.
        setting.Checkboxes = boxes;
    }

    /// <summary>A label, the slider's groove from 0.34 to 0.71 and its knob "Slider_" + the slider's name.</summary>
    static void SliderRow(Transform tab, string slider, string label, float y)
    {
        Label(tab, label, y);
        float from = SliderKnobDraw.ValueOffset, to = SliderKnobDraw.ValueOffset + SliderKnobDraw.ValueSpan;
        var groove = UiKit.Picture(tab, "Groove " + slider, new Vector2((from + to) / 2f, y), new Vector2(to - from, 0.018f), HudArt.Groove, 1f);
        var knob = UiKit.SquarePicture(tab, "Slider_" + slider, new Vector2(from, y), 0.028f, HudArt.Knob, 2f);
        var drag = knob.GameObject.AddComponent<SliderKnobDraw>();
        drag.Track = groove;
        // The same ends as the groove, so the knob's travel matches the drawn length.
        drag.MinDragX = from;
        drag.MaxDragX = to;
    }

    static void Label(Transform tab, string text, float y) =>
        UiKit.Text(tab, "Label " + text, new Vector2(LabelX, y), Languages.Translate(text), UiKit.BodyFont, TextAnchor.MiddleLeft, 1f);
}
