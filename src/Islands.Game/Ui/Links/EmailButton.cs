using Islands.Engine;

namespace Islands.Game.Ui;

/// <summary>Opens a new mail to the makers, with the subject "Ingame Contact" and an empty body.</summary>
public sealed class EmailButton : Behaviour
{
    public void ButtonAction() => App.Urls.Open(MailLink(App.Config.ContactAddress));

    public static string MailLink(string address) =>
        "mailto:" + address + "?subject=" + MyEscapeURL("Ingame Contact") + "&body=" + MyEscapeURL("");

    /// <summary>Form-data percent-encoding with the blank written "%20": mail programs show a "+" as it stands.</summary>
    public static string MyEscapeURL(string url) => UrlEncoding.FormEncode(url).Replace("+", "%20");
}
