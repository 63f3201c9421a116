using System.Numerics;
using Islands.Engine;
using Islands.Game.Kit;

namespace Islands.Game.Ui;

/// <summary>
/// The message log at the lower left: a new line enters at the bottom and pushes every earlier line up one
/// step; a line pushed above the log's top starts to fade at once.
/// </summary>
public sealed class ChatPanelPrefab : Behaviour
{
    public const string ChatTextTemplate = "Prefabs/UI/Chat/ChatText";
    public static readonly Vector3 NewLinePosition = new(0.01f, 0.2f, -1800f);

    static readonly Color SystemColor = new(1f, 1f, 0.36f, 1f);

    public void AddChatMessage(string _msgType, string _msg)
    {
        foreach (var line in GetComponentsInChildren<ChatTextLine>(true)) line.MoveUpLine();
        var go = Instantiate(ChatTextTemplate);
        if (go == null) return;
        HudText.SetText(go, _msg ?? "");
        if (go.GetComponent<UIText>() is { } text) text.Color = GetChatColor(_msgType);
        go.Transform.Position = NewLinePosition;
        go.Transform.SetParent(Transform);
    }

    public Color GetChatColor(string _msgType) => _msgType == "system" ? SystemColor : Color.White;
}
