using System.Globalization;
using System.Numerics;
using Islands.Engine;
using Islands.Game.Art;
using Islands.Game.Kit;
using Islands.Game.Saves;
using Islands.Game.Ui;

namespace Islands.Game.Scenes;

/// <summary>
/// The title scene's own objects, made on top of its backdrop: the title screen and identity components, the
/// menu block "MainMenus", which slides away while a window is open, with its first panel (start, settings and
/// exit, the contact and updates buttons, the language flag and the gender toggle: everything a press reaches,
/// hidden at once when a window opens) and the two figures in front of the camera.
/// </summary>
public static class TitleObjects
{
    public const string BuildName = "Islands";
    public const string BundleNumber = "222";
    public const string FirstPanelName = ITitleMenu.FirstPanelName;

    static readonly Vector2 MenuButtonSize = new(0.24f, 0.09f);
    static readonly Vector2 LinkButtonSize = new(0.115f, 0.065f);
    const float MenuX = 0.2f;
    const float MenuDepth = 5f;
    /// <summary>Where the figures stand, seen from the camera: right of the menu, feet near the bottom of the screen.</summary>
    static readonly Vector3 FigurePlace = new(1.9f, -1.55f, 4.5f);

    /// <summary>
    /// Makes the title scene's objects. Call it after the backdrop's main camera exists (the figures stand in
    /// front of it) and before anything that reads the settings: the title screen's first-run wipe and
    /// defaults happen when its component wakes, and it is made first here.
    /// </summary>
    public static void Build()
    {
        var titlescreen = new GameObject("_Titlescreen").AddComponent<Titlescreen>();
        var identity = new GameObject("_AppSettings").AddComponent<AppSettings>();
        identity.GameName = BuildName;
        identity.GameVersion = titlescreen.ThisGameVersion.ToString("0.00", CultureInfo.InvariantCulture);
        identity.BundleNumber = BundleNumber;
        identity.IsAdmin = "0";
        new GameObject("_Languages").AddComponent<Languages>();
        // Captions are made now, before the language component wakes.
        Languages.UpdateLanguage();

        var menus = UiKit.Group(MainMenuSlider.ObjectName, null, Vector2.Zero);
        var slider = menus.AddComponent<MainMenuSlider>();
        var keeper = menus.AddComponent<TitleMenuKeeper>();
        keeper.Logo = UiKit.Text(menus.Transform, "GameLogo", new Vector2(MenuX, 0.78f), BuildName.ToUpperInvariant(), 11f, depth: MenuDepth,
            color: ArtPalette.Accent).GameObject;

        var first = UiKit.Group(FirstPanelName, menus.Transform, Vector2.Zero, MenuDepth);
        slider.FirstMenuPanel = first;
        var start = MenuButton(first.Transform, "Button_Start", 0.56f, "StartText", "Start Game");
        start.AddComponent<StartSinglePlayerGameAction>().FirstMenuPanel = first;
        WindowButton(MenuButton(first.Transform, "Button_Settings", 0.45f, "SettingsText", "Settings"), "Config", first);
        WindowButton(MenuButton(first.Transform, "Button_Exit", 0.34f, "ExitText", "Exit Game"), "ConfirmWindowExit", first);

        var contact = UiKit.Button(first.Transform, "Button_Contact", new Vector2(MenuX - 0.0625f, 0.225f), LinkButtonSize,
            Languages.Translate("Contact"), MenuDepth, fontRatio: UiKit.SmallFont);
        contact.Transform.Find("Text")!.GameObject.Name = LanguageSelector.ContactCaption;
        WindowButton(contact, "Contact", first);
        WindowButton(UiKit.Button(first.Transform, "Button_Updates", new Vector2(MenuX + 0.0625f, 0.225f), LinkButtonSize,
            "Updates", MenuDepth, fontRatio: UiKit.SmallFont), "Updates", first);

        BuildLanguageFlag(first.Transform);
        var figures = BuildFigures();
        BuildGenderToggle(first.Transform, figures.male, figures.female);
    }

    static GameObject MenuButton(Transform parent, string name, float y, string captionName, string key)
    {
        var button = UiKit.Button(parent, name, new Vector2(MenuX, y), MenuButtonSize, Languages.Translate(key), 1f);
        // The language flag finds the caption by this name to translate it after a change of language.
        button.Transform.Find("Text")!.GameObject.Name = captionName;
        return button;
    }

    static void WindowButton(GameObject button, string window, GameObject firstMenuPanel)
    {
        var action = button.AddComponent<ButtonActionToggleWindowPanel>();
        action.window = window;
        action.FirstMenuPanel = firstMenuPanel;
    }

    static void BuildLanguageFlag(Transform parent)
    {
        var flag = UiKit.Picture(parent, LanguageSelector.ObjectName, new Vector2(0.055f, 0.075f), new Vector2(0.06f, 0.071f), null, MenuDepth);
        flag.GameObject.AddComponent<GUIAspectRatioScale>().scaleOnRatio1 = new Vector2(0.06f, 0.04f);
        flag.GameObject.AddComponent<ButtonEffect>();
        flag.GameObject.AddComponent<LanguageSelector>()
            .SetFlags(language => ArtCache.Get(ArtCache.FlagPath(language), () => FlagPainter.Paint(language)!));
        flag.GameObject.AddComponent<LanguagePanelAction>();
    }

    static void BuildGenderToggle(Transform parent, GameObject male, GameObject female)
    {
        var badge = TitleTemplates.Badge(parent, "Button_Gender", new Vector2(0.77f, 0.12f), 0.065f, TitleArt.MaleBadge, MenuDepth);
        badge.AddComponent<ButtonEffect>();
        var toggle = badge.AddComponent<ToggleGenderButton>();
        toggle.GenderImage = badge;
        toggle.MaleImageTexture = TitleArt.MaleBadge;
        toggle.FemaleImageTexture = TitleArt.FemaleBadge;
        toggle.MaleObject = male;
        toggle.FemaleObject = female;
        UiKit.Text(parent, "GenderToggleText", new Vector2(0.77f, 0.035f), "Change character", UiKit.SmallFont, depth: MenuDepth);
    }

    /// <summary>The two figures, children of the main camera so that they stay in view while it drifts round the island.</summary>
    static (GameObject male, GameObject female) BuildFigures()
    {
        var holder = new GameObject("TitleFigures");
        var camera = GameObject.FindWithTag(Camera.MainCameraTag);
        if (camera != null) holder.Transform.SetParent(camera.Transform, false);
        else Log.Warn("The title scene has no main camera yet; its figures stand at the origin");
        holder.Transform.LocalPosition = FigurePlace;
        // Turned to face the camera, a little towards the menu.
        holder.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI * 0.88f);
        return (Figure(holder.Transform, "MaleFigure", TitleArt.MaleFigure), Figure(holder.Transform, "FemaleFigure", TitleArt.FemaleFigure));
    }

    static GameObject Figure(Transform parent, string name, Mesh mesh)
    {
        var figure = new GameObject(name);
        figure.Transform.SetParent(parent, false);
        figure.AddComponent<MeshFilter>().Mesh = mesh;
        figure.AddComponent<MeshRenderer>().SharedMaterial = FigureMaterial;
        return figure;
    }

    static readonly Material FigureMaterial = new("title figure");
}
