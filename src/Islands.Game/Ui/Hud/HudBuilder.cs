using System.Numerics;
using Islands.Engine;
using Islands.Game.Art;
using Islands.Game.Kit;

namespace Islands.Game.Ui;

/// <summary>
/// Builds the heads-up display of a game scene, and the settings holder a menu scene needs. Every position is a
/// viewport fraction, so the layout is the same at 1280 x 720 and at full HD, and texts follow the screen's
/// size. The layout, by screen area:
/// <list type="bullet">
/// <item>top left: the six vitals in two columns; below them the skill panel, which folds away to the left (both
/// slide up out of view while a window is open);</item>
/// <item>top centre: the enemy's health while a fight lasts; the status banner and information text below it;</item>
/// <item>top right: kept free for the window manager's corner button;</item>
/// <item>lower left: the message log, from 0.2 up to 0.44; below it the move stick on a handheld device;</item>
/// <item>bottom centre: the bottom bar, where the hot bar sits;</item>
/// <item>lower right, on a handheld device only: the look stick and the four action buttons.</item>
/// </list>
/// The sliding bars rest at (0, 0) when shown and keep their contents at screen positions, so they slide whole.
/// </summary>
public static class HudBuilder
{
    /// <summary>The HUD's root object and the parts that others look up by name.</summary>
    public const string RootName = IHud.RootName;
    public const string TopStatBarName = IHud.TopStatBarName;
    public const string BottomBarName = "BottomBar";
    public const string PlayerLevelUIName = "PlayerLevelUI";
    public const string PlayerStatUIName = "PlayerStatUI";
    public const string ChatPanelName = "ChatPanel";
    public const string MinimizeLevelsButtonName = IHud.MinimizeLevelsButtonName;
    public const string MinimizeLevelsTextName = "ButtonMinimizeLevelPanelText";

    public const float HudDepth = IHud.HudDepth;

    /// <summary>
    /// Where the hot bar ("ConstantInventory", built with the inventory under "BottomBar") may draw, in viewport
    /// fractions: clear of the message log, the sticks and the action buttons.
    /// </summary>
    public static readonly Rect HotBarArea = new(0.29f, 0.01f, 0.42f, 0.12f);

    // Vitals: two columns of three bars at the top left.
    static readonly (string Name, int Column, int Row)[] VitalPlaces =
    [
        ("Health", 0, 0), ("Hunger", 0, 1), ("Thirst", 0, 2),
        ("Stamina", 1, 0), ("Temperature", 1, 1), ("Radiation", 1, 2),
    ];
    static readonly float[] VitalColumnsX = [0.015f, 0.195f];
    const float VitalTopY = 0.952f, VitalStepY = 0.04f, VitalIconWidth = 0.017f, VitalLength = 0.148f, VitalHeight = 0.03f;

    // Skills: ten bars in a column below the vitals.
    const float SkillLeftX = 0.015f, SkillTopY = 0.795f, SkillStepY = 0.0355f, SkillLength = 0.175f, SkillHeight = 0.026f;

    // Sliding distances: far enough that every part of a hidden bar is off the screen.
    const float TopBarHiddenY = 0.2f, TopStatHiddenY = 0.56f, EnemyHiddenY = 0.34f, BottomHiddenY = -0.3f, SideHiddenX = -0.34f;

    /// <summary>The HUD tree of a game scene under "_UI", and the scene's settings holder.</summary>
    public static GameHud BuildGameHud()
    {
        var root = UiKit.Group(HudBuilder.RootName, null, Vector2.Zero);
        BuildTopBarPanel(root.Transform);
        // The vitals and the skill panel share the top stat bar, so that both slide away while a window is open.
        var topStatBar = SlidingBar<TopPanelEffect>(root.Transform, HudBuilder.TopStatBarName, SlidingPanelEffect.Direction.Down, TopStatHiddenY, visible: true);
        BuildVitals(topStatBar.Transform);
        BuildSkills(topStatBar.Transform);
        BuildEnemyBar(root.Transform);
        BuildBottomBar(root.Transform);
        ControlPanelBuilder.Build(root.Transform);
        var chat = UiKit.Group(HudBuilder.ChatPanelName, root.Transform, Vector2.Zero);
        chat.AddComponent<ChatPanelPrefab>();
        var crosshair = UiKit.SquarePicture(root.Transform, "Crosshair", new Vector2(0.5f, 0.5f), 0.025f, HudArt.Crosshair, HudDepth).GameObject;
        // Shown by the window manager while a bow is held.
        crosshair.SetActive(false);
        var sticks = ControlPanelBuilder.BuildSticks(root.Transform);
        return new GameHud(root, sticks, crosshair, BuildSettingsHolder());
    }

    /// <summary>What a menu scene needs of this part: the settings holder, which applies the stored settings.</summary>
    public static GameObject BuildMenuHud() => BuildSettingsHolder();

    /// <summary>The settings holder on "_SettingsManager", made when the scene has no such object yet.</summary>
    static GameObject BuildSettingsHolder()
    {
        var holder = GameObject.Find(SettingsManager.ObjectName) ?? new GameObject(SettingsManager.ObjectName);
        if (holder.GetComponent<SettingsManager>() == null) holder.AddComponent<SettingsManager>();
        return holder;
    }

    /// <summary>
    /// The bar that slides in while a window is open. It carries nothing of its own: the corner button stands by
    /// itself, and an empty dark strip over the top of every window only hid the scene.
    /// </summary>
    static void BuildTopBarPanel(Transform root) =>
        SlidingBar<TopPanelEffect>(root, "TopBarPanel", SlidingPanelEffect.Direction.Down, TopBarHiddenY, visible: false);

    static void BuildVitals(Transform topStatBar)
    {
        var stats = UiKit.Group(HudBuilder.PlayerStatUIName, topStatBar, Vector2.Zero);
        HudParts.Backdrop(stats.Transform, new Vector2(0.19f, 0.912f), new Vector2(0.37f, 0.135f));
        foreach (var (name, column, row) in VitalPlaces)
        {
            float left = VitalColumnsX[column], y = VitalTopY - row * VitalStepY;
            UiKit.SquarePicture(stats.Transform, "Icon" + name, new Vector2(left + VitalIconWidth / 2f, y), VitalIconWidth, HudArt.VitalIcon(name), 2f);
            float x = left + VitalIconWidth + 0.005f;
            var fill = HudParts.Bar(stats.Transform, "ProgressBarPlayerStat" + name, name, new Vector2(x, y), VitalLength, VitalHeight, 1f);
            if (name == "Temperature")
                HudParts.Bar(fill.Transform.Parent!, "ProgressBarPlayerStatOverheat", "Overheat", Vector2.Zero, UIFunctions.ProgressBarFullLength,
                    UIFunctions.ProgressBarHeight, 1.5f, filled: 0f, groove: false);
            HudParts.Label(stats.Transform, "PlayerStatText" + name, new Vector2(x + VitalLength / 2f, y), Languages.Translate(name),
                UiKit.SmallFont, TextAnchor.MiddleCenter, 5f);
        }
    }

    static void BuildEnemyBar(Transform root)
    {
        var bar = SlidingBar<TopPanelEnemyEffect>(root, "EnemyStatUI", SlidingPanelEffect.Direction.Down, EnemyHiddenY, visible: false);
        bar.AddComponent<EnemyStatBar>();
        HudParts.Backdrop(bar.Transform, new Vector2(0.5f, 0.945f), new Vector2(0.23f, 0.055f));
        HudParts.Bar(bar.Transform, "ProgressBarEnemyStatHealth", "Enemy", new Vector2(0.395f, 0.945f), 0.21f, 0.032f, 1f);
        HudParts.Label(bar.Transform, "EnemyStatTextHealth", new Vector2(0.5f, 0.945f), Languages.Translate("Health"),
            UiKit.SmallFont, TextAnchor.MiddleCenter, 5f);
    }

    static void BuildSkills(Transform topStatBar)
    {
        var panel = UiKit.Group(HudBuilder.PlayerLevelUIName, topStatBar, Vector2.Zero);
        var slide = panel.AddComponent<SidePanelEffect>();
        // It slides sideways within the top stat bar, which itself slides up and down.
        slide.useLocalPos = true;
        slide.dir = SlidingPanelEffect.Direction.Right;
        slide.VisibleX = 0f;
        slide.HiddenX = SideHiddenX;
        slide.isVisible = true;
        var skills = UIFunctions.Skills;
        float bottom = SkillTopY - (skills.Count - 1) * SkillStepY;
        // Room above the first row and below the last for the frame's border, so that no row sits on it.
        HudParts.Backdrop(panel.Transform, new Vector2(0.1025f, (SkillTopY + bottom) / 2f), new Vector2(0.195f, SkillTopY - bottom + 0.09f));
        for (int i = 0; i < skills.Count; i++)
        {
            string skill = skills[i];
            float y = SkillTopY - i * SkillStepY;
            HudParts.Bar(panel.Transform, "ProgressBarPlayerStat" + skill + "Level", "Experience", new Vector2(SkillLeftX, y), SkillLength, SkillHeight, 1f, filled: 0f)
                .AddComponent<LevelProgressBar>();
            HudParts.Label(panel.Transform, "PlayerStatText" + skill + "Level", new Vector2(SkillLeftX + 0.007f, y), Languages.Translate(skill),
                UiKit.SmallFont, TextAnchor.MiddleLeft, 5f);
            var popup = HudParts.Label(panel.Transform, "PlayerStatText" + skill + "AddedExp", new Vector2(SkillLeftX + SkillLength - 0.006f, y), "",
                UiKit.SmallFont, TextAnchor.MiddleRight, 5f);
            popup.Color = ArtPalette.Accent;
            // Invisible until experience is earned.
            HudText.SetAlpha(popup.GameObject, 0f);
            popup.GameObject.AddComponent<FadeTextLine>();
        }

        // The fold button stays beside the panel's top end, so that a folded panel can be brought back.
        var fold = UiKit.SquarePicture(topStatBar, HudBuilder.MinimizeLevelsButtonName, new Vector2(0.215f, SkillTopY), 0.026f, KitArt.Button, 1f);
        var effect = fold.GameObject.AddComponent<ButtonEffect>();
        effect.texture = KitArt.Button;
        effect.hoverTexture = KitArt.ButtonHover;
        fold.GameObject.AddComponent<ButtonActionToggleLevelPanel>();
        UiKit.Text(fold.Transform, HudBuilder.MinimizeLevelsTextName, Vector2.Zero, "", UiKit.SmallFont, TextAnchor.MiddleCenter, 1f);
    }

    /// <summary>The bar the hot bar is placed on, at the bottom centre.</summary>
    static void BuildBottomBar(Transform root)
    {
        var bar = SlidingBar<TopPanelEffect>(root, HudBuilder.BottomBarName, SlidingPanelEffect.Direction.Up, BottomHiddenY, visible: true);
        bar.AddComponent<BottomBarConstantRelay>();
    }

    /// <summary>
    /// A sliding bar group at (0, 0) when shown, <paramref name="hiddenOffset"/> away when hidden; a bar that starts
    /// hidden is placed there.
    /// </summary>
    internal static GameObject SlidingBar<T>(Transform root, string name, SlidingPanelEffect.Direction dir, float hiddenOffset, bool visible)
        where T : BarPanelEffect, new()
    {
        var bar = UiKit.Group(name, root, new Vector2(0f, visible ? 0f : hiddenOffset), HudDepth);
        var slide = bar.AddComponent<T>();
        slide.dir = dir;
        slide.VisibleY = 0f;
        slide.HiddenY = hiddenOffset;
        slide.isVisible = visible;
        return bar;
    }
}
