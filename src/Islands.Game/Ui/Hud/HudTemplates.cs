using System.Numerics;
using Islands.Engine;
using Islands.Game.Kit;

namespace Islands.Game.Ui;

/// <summary>The HUD's templates: the status banner, the information text, a message-log line and the settings window.</summary>
public static class HudTemplates
{
    /// <summary>Above the HUD and the windows, so that a warning is seen whatever is open.</summary>
    public const float BannerDepth = 92f;
    /// <summary>Above the HUD, below the windows: nothing that opens a window shows an information text.</summary>
    public const float InformationDepth = 55f;

    public static readonly Vector2 StatusBannerPosition = new(0.5f, 0.8f);
    public static readonly Vector2 InformationTextPosition = new(0.5f, 0.71f);

    public static void Register()
    {
        Templates.Register(UIFunctions.StatusPanelTemplate, StatusPanel);
        Templates.Register(UIFunctions.InfoTextTemplate, InfoText);
        Templates.Register(ChatPanelPrefab.ChatTextTemplate, ChatText);
        Templates.Register(UiTemplates.PathOf("Config"), ConfigWindowBuilder.Build);
    }

    static GameObject StatusPanel()
    {
        var banner = UiKit.Picture(null, "StatusPanel", StatusBannerPosition, new Vector2(StatusBarTextPrefab.MinWidth, 0.065f), HudArt.Banner, BannerDepth);
        banner.GameObject.Tag = "StatusWarning";
        banner.GameObject.AddComponent<StatusBarTextPrefab>();
        UiKit.Text(banner.Transform, "Text", Vector2.Zero, "", UiKit.BodyFont, TextAnchor.MiddleCenter, 1f);
        return banner.GameObject;
    }

    static GameObject InfoText()
    {
        var text = HudParts.Label(null, "InfoText", InformationTextPosition, "", UiKit.BodyFont, TextAnchor.MiddleCenter, InformationDepth);
        text.GameObject.Tag = "StatusInformation";
        text.GameObject.AddComponent<WarningTextPrefab>();
        return text.GameObject;
    }

    static GameObject ChatText()
    {
        var p = ChatPanelPrefab.NewLinePosition;
        var line = HudParts.Label(null, "ChatText", new Vector2(p.X, p.Y), "", UiKit.SmallFont, TextAnchor.MiddleLeft, p.Z);
        line.GameObject.AddComponent<ChatTextLine>();
        return line.GameObject;
    }
}
