using Islands.Engine;

namespace Islands.Game.Ui;

/// <summary>Adds a line to the on-screen message log; a scene without the log's panel shows nothing.</summary>
public static class ChatFunctions
{
    public static void AddChatMessage(string _msgType, string _msg) =>
        GameObject.Find(HudBuilder.ChatPanelName)?.GetComponent<ChatPanelPrefab>()?.AddChatMessage(_msgType, _msg);
}
