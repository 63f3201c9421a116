/*
 * Words the exit window in Start, choosing title and question by whether the active scene is a
 * menu scene; UiTemplates hands over both text fields when it builds the window, and a null one is
 * skipped.
 */
using Islands.Engine;
using Islands.Game.Art;
using Islands.Game.Kit;

namespace Islands.Game.Ui;

/// <summary>The exit confirmation: asks whether to quit (title screen) or to leave for the main menu (in a game).</summary>
public sealed class ConfirmExitPrefab : Behaviour
{
    public UIText? windowMainText;
    public UIText? windowText;

    protected override void Start()
    {
        SetCaption("OverlapConfirmButton", Languages.Translate("Yes"));
        SetCaption("OverlapDeclineButton", Languages.Translate("No"));
        bool menu = BuildList.IsMenuScene(SceneManager.GetActiveScene().BuildIndex);
        if (windowMainText != null) windowMainText.Text = Languages.Translate(menu ? "Exit Game" : "Back");
        if (windowText != null)
            windowText.Text = Languages.Translate(menu ? "Are you sure you would like to exit the game" : "Are you sure you would like to exit to main menu") + "?";
    }

    void SetCaption(string button, string text)
    {
        // A missing button or label ends the lookup in null, and the caption keeps the text the
        // template gave it.
        var label = Transform.FindDeep(button)?.GameObject.GetComponentInChildren<UIText>(true);
        if (label != null) label.Text = text;
    }
}
