using Islands.Engine;
using Islands.Game.Kit;

namespace Islands.Game.Ui;

/// <summary>
/// The "Contact" window: captions its rate, web site and mail buttons in the current language. Off Android its
/// rate button is hidden, as in the "Updates" window: there is no store to open.
/// </summary>
public sealed class ContactPanelPrefab : Behaviour
{
    protected override void Start()
    {
        SetCaption("Button_Rate", Languages.Translate("Rate") + "!");
        SetCaption("Button_Website", Languages.Translate("Twitter"));
        SetCaption("Button_Email", Languages.Translate("Contact"));
        if (App.Platform != RuntimePlatform.Android) Transform.FindDeep("Button_Rate")?.GameObject.SetActive(false);
    }

    void SetCaption(string button, string text)
    {
        var label = Transform.FindDeep(button)?.GameObject.GetComponentInChildren<UIText>(true);
        if (label != null) label.Text = text;
    }
}
