/*
 * Registers one builder method per window name and leaves each to be called with the parts of a
 * finished frame. A builder adds its controller component to the frame's root object and lays out
 * pictures, texts and buttons under the content transform. Each button gets its own action
 * component, while the objects that must change later are handed to the controller's fields.
 * Confirmation rows, the delete button and the gender rings are built first and then switched off,
 * so a new window starts in its neutral state. The class keeps no state between calls.
 */
using System.Numerics;
using Islands.Engine;
using Islands.Game.Kit;
using Islands.Game.Saves;
using Islands.Game.Ui;

namespace Islands.Game.Scenes;

/// <summary>
/// The contents of the title screen's windows, added to the window manager's frames: the slot window
/// ("StartSinglePlayer"), the new-game panel ("GenderSelectPanel", and "CreateNewSinglePlayer", which shows the
/// same panel), the "Contact" window and the "Updates" window. Positions are in the frame's content area,
/// from its centre.
/// </summary>
public static class TitleTemplates
{
    /// <summary>
    /// Smaller than RowStep, which leaves a gap of 0.145 - 0.13 = 0.015 between neighbouring rows.
    /// </summary>
    const float RowHeight = 0.13f;
    const float RowStep = 0.145f;
    const float FirstRowY = 0.2f;
    // A slot's select area leaves its right end free: the play and confirmation buttons sit there, and a press
    // on them must not also reach the slot.
    const float SelectAreaWidth = 0.44f;
    const float SelectAreaX = -0.06f;
    /// <summary>
    /// The select area ends at -0.06 + 0.44 / 2 = 0.16. A play button 0.13 wide centred here starts
    /// at 0.225 - 0.065 = 0.16, so the two meet without overlapping. Change these widths and
    /// centres together.
    /// </summary>
    const float SideButtonX = 0.225f;

    static readonly Vector2 WideButton = new(0.22f, 0.085f);

    /// <summary>
    /// Only hands over the methods; no window object is created here. Two names share NewGamePanel,
    /// so a change to that method shows under both.
    /// </summary>
    public static void Register()
    {
        PanelContent.Set("StartSinglePlayer", SlotWindow);
        PanelContent.Set("GenderSelectPanel", NewGamePanel);
        PanelContent.Set("CreateNewSinglePlayer", NewGamePanel);
        PanelContent.Set("Contact", ContactWindow);
        PanelContent.Set("Updates", UpdatesWindow);
    }

    /// <summary>
    /// Controllers and tags go on the parent of the frame's body, not on the content. The body must
    /// already have a parent, or this throws.
    /// </summary>
    static GameObject Root(FrameParts parts) => parts.Body.Parent!.GameObject;

    static void SlotWindow(FrameParts parts)
    {
        var root = Root(parts);
        root.Tag = StartSinglePlayerWindowPrefab.PanelTag;
        var window = root.AddComponent<StartSinglePlayerWindowPrefab>();
        window.BlackTransTexture = TitleArt.BlackTrans;
        window.GreyTransTexture = TitleArt.GreyTrans;
        window.MaleTexture = TitleArt.MaleBadge;
        window.FemaleTexture = TitleArt.FemaleBadge;
        window.TransparentTexture = KitArt.Transparent;

        var content = parts.Content;
        // The window's per-slot arrays are filled by index here, so each needs room for
        // SaveSlots.Count entries. Row centres run down from FirstRowY: 0.2, 0.055, -0.09 and so
        // on.
        for (int n = 0; n < SaveSlots.Count; n++)
        {
            var row = UiKit.Group("Cell " + n, content, new Vector2(0f, FirstRowY - n * RowStep)).Transform;
            // The background belongs to the row itself, outside the normal and confirmation
            // groups, so it stays when one group replaces the other.
            UiKit.Button(row, "CellBg " + n, new Vector2(SelectAreaX, 0f), new Vector2(SelectAreaWidth, RowHeight), null, 0f,
                TitleArt.BlackTrans, TitleArt.BlackTrans).AddComponent<SinglePlayerSelectCell>();

            var normal = UiKit.Group("CellNormal " + n, row, Vector2.Zero, 1f).Transform;
            window.CellNormalStatesObjects[n] = normal.GameObject;
            // Left edge of the select area: -0.06 - 0.22 = -0.28. The badge is centred at -0.235
            // and both texts begin at -0.19, so they move with the area if it is resized.
            float left = SelectAreaX - SelectAreaWidth / 2f;
            Badge(normal, "CellGender " + n, new Vector2(left + 0.045f, 0f), 0.055f, KitArt.Transparent);
            UiKit.Text(normal, "GameName " + n, new Vector2(left + 0.09f, 0.025f), "", UiKit.BodyFont, TextAnchor.MiddleLeft);
            UiKit.Text(normal, "GameDate " + n, new Vector2(left + 0.09f, -0.028f), "", UiKit.SmallFont, TextAnchor.MiddleLeft,
                color: new Color(0.85f, 0.88f, 0.92f));
            UiKit.Text(normal, "EmptyText " + n, new Vector2(SelectAreaX, 0f), "", UiKit.BodyFont);
            var play = UiKit.Button(normal, "PlayBtn " + n, new Vector2(SideButtonX, 0f), new Vector2(0.13f, 0.1f), "Play");
            play.AddComponent<StartSinglePlayButton>();
            window.PlayButtons[n] = play;

            var sure = UiKit.Group("CellSure " + n, row, Vector2.Zero, 1f).Transform;
            window.CellSureStatesObjects[n] = sure.GameObject;
            UiKit.Text(sure, "SureText " + n, new Vector2(SelectAreaX, 0f), Languages.Translate("Are you sure") + "?", UiKit.BodyFont);
            var yes = UiKit.Button(sure, "SureYes " + n, new Vector2(SideButtonX - 0.035f, 0f), new Vector2(0.063f, 0.1f), Languages.Translate("Yes"));
            // Both answers use the same component; this flag alone tells yes from no.
            yes.AddComponent<SureDeleteButton>().YesOrNo = true;
            UiKit.Button(sure, "SureNo " + n, new Vector2(SideButtonX + 0.035f, 0f), new Vector2(0.063f, 0.1f), "No")
                .AddComponent<SureDeleteButton>().YesOrNo = false;
            // Both groups sit at the row's centre and would overlap, so the confirmation starts
            // hidden.
            sure.GameObject.SetActive(false);
        }

        // Measured up from the content's lower edge: half a button plus a 0.015 margin. With a
        // content height of 0.8 this gives -0.4 + 0.0425 + 0.015 = -0.3425.
        float bottom = -parts.ContentSize.Y / 2f + WideButton.Y / 2f + 0.015f;
        window.CreateButton = UiKit.Button(content, "CreateButton", new Vector2(-0.12f, bottom), WideButton, "New game");
        window.CreateButton.AddComponent<CreateNewGameButton>();
        window.DeleteButton = UiKit.Button(content, "DeleteButton", new Vector2(0.12f, bottom), WideButton, "Delete");
        window.DeleteButton.AddComponent<DeleteSelectedCellButton>();
        window.DeleteButton.SetActive(false);
    }

    static void NewGamePanel(FrameParts parts)
    {
        var root = Root(parts);
        root.Tag = GenderSelectPanelPrefab.PanelTag;
        var panel = root.AddComponent<GenderSelectPanelPrefab>();
        var holder = UiKit.Group("ButtonsObjectHolder", parts.Content, Vector2.Zero).Transform;
        panel.ButtonsObjectHolder = holder.GameObject;

        panel.MaleHighlighted = GenderChoice(holder, "male", -0.11f, TitleArt.MaleBadge);
        panel.FemaleHighlighted = GenderChoice(holder, "female", 0.11f, TitleArt.FemaleBadge);

        var mode = UiKit.Button(holder, "GameModeButton", new Vector2(0f, -0.14f), new Vector2(0.3f, 0.085f), "");
        mode.AddComponent<GameModeAction>();
        // Relies on the button having a child named "Text" even for an empty caption. After the
        // rename, a search for "Text" under this button no longer finds it.
        mode.Transform.Find("Text")!.GameObject.Name = "GameModeText";

        UiKit.Button(holder, "StartButton", new Vector2(0f, -0.245f), new Vector2(0.3f, 0.085f), Languages.Translate("Start Game"))
            .AddComponent<StartSinglePlayerGenderBtn>();
    }

    /// <summary>A gender's picture button with its caption, and the highlight ring shown while it is chosen (returned).</summary>
    static GameObject GenderChoice(Transform holder, string gender, float x, Texture2D picture)
    {
        const float width = 0.12f;
        var at = new Vector2(x, 0.1f);
        // The ring is 1.22 times the picture's width, 0.1464 against 0.12, so about 0.013 shows on
        // each side. Its lower depth, 0.5 against 1, keeps it behind the picture.
        var highlight = Badge(holder, gender == "male" ? "MaleHighlighted" : "FemaleHighlighted", at, width * 1.22f, KitArt.HoverRing, 0.5f);
        var cell = Badge(holder, "GenderCell " + gender, at, width, picture, 1f);
        var effect = cell.AddComponent<ButtonEffect>();
        // The normal and hover textures are the same, so the ring remains the only sign of a
        // choice.
        effect.texture = picture;
        effect.hoverTexture = picture;
        cell.AddComponent<GenderCellSelect>().genderCell = gender;
        UiKit.Text(holder, "GenderText " + gender, new Vector2(x, -0.055f), gender == "male" ? "Male" : "Female", UiKit.BodyFont);
        // Hidden for both genders, so neither looks chosen when the panel is built.
        highlight.SetActive(false);
        return highlight;
    }

    static void ContactWindow(FrameParts parts)
    {
        Root(parts).AddComponent<ContactPanelPrefab>();
        var content = parts.Content;
        UiKit.Text(content, "ContactText", new Vector2(0f, 0.19f), "Questions, ideas or a bug to report?\nWe would like to hear from you.", UiKit.BodyFont);
        var size = new Vector2(0.26f, 0.085f);
        UiKit.Button(content, "Button_Email", new Vector2(0f, 0.04f), size, "").AddComponent<EmailButton>();
        UiKit.Button(content, "Button_Website", new Vector2(0f, -0.075f), size, "").AddComponent<WebsiteButton>();
        UiKit.Button(content, "Button_Rate", new Vector2(0f, -0.19f), size, "").AddComponent<RateButton>();
    }

    static void UpdatesWindow(FrameParts parts)
    {
        var panel = Root(parts).AddComponent<UpdatesPanel>();
        var content = parts.Content;
        // The invariant culture keeps a point as the decimal mark whatever the system's language:
        // 1.5 gives "1.50".
        string version = Titlescreen.CurrentVersion.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture);
        UiKit.Text(content, "VersionText", new Vector2(0f, 0.22f), "Version " + version, UiKit.TitleFont, color: new Color(0.95f, 0.76f, 0.31f));
        UiKit.Text(content, "NewsText", new Vector2(0f, 0.08f),
            "Welcome to the islands!\nGather, craft and build to survive.\nThe full list of changes is on our web site.", UiKit.BodyFont);
        var size = new Vector2(0.2f, 0.085f);
        float row = -0.19f;
        UiKit.Button(content, "Button_Changes", new Vector2(-0.11f, row), size, "Recent changes").AddComponent<ChangesButton>();
        UiKit.Button(content, "Button_Close", new Vector2(0.11f, row), size, "OK").AddComponent<CloseUpdatesButton>();
        // Sits 0.1 below the other two buttons, at -0.29; with a height of 0.085 that leaves a gap
        // of 0.015. The panel keeps a reference to this button only.
        panel.RateButton = UiKit.Button(content, "Button_Rate", new Vector2(0f, row - 0.1f), size, Languages.Translate("Rate") + "!");
        panel.RateButton.AddComponent<RateButton>();
    }

    /// <summary>A picture that stays round whatever the screen's shape: <paramref name="width"/> is a share of the screen's width.</summary>
    internal static GameObject Badge(Transform parent, string name, Vector2 position, float width, Texture2D texture, float depth = 1f) =>
        UiKit.SquarePicture(parent, name, position, width, texture, depth).GameObject;
}
