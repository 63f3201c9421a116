using Islands.Engine;
using Islands.Game.Art;

namespace Islands.Game.Saves;

/// <summary>
/// Enters the game of a slot through the loading scene. A slot's play button names its slot ("PlayBtn 1");
/// the death window's respawn button ("RespawnBtn") re-enters the game last started or created.
/// </summary>
public sealed class StartSinglePlayButton : Behaviour
{
    public const string RespawnWord = "RespawnBtn";

    public void ButtonAction() => Action();

    public void Action()
    {
        // What the game holds in memory reaches the store before another game's id does.
        GameMemory.SyncStorage();
        int n;
        if (SlotNumber.FirstWord(GameObject.Name) == RespawnWord)
        {
            n = App.Store.Get(SaveKeys.CurrentGameNumber);
        }
        else
        {
            n = SlotNumber.FromObjectName(GameObject.Name);
            if (n == -1)
            {
                Log.Warn($"Play button \"{GameObject.Name}\" carries no slot number");
                return;
            }
            DirectStore.Set(SaveKeys.CurrentGameNumber, n);
        }
        PlaySelectedCell(n);
    }

    /// <summary>Stores the slot's game as the current one and loads the loading scene, which opens its saved level.</summary>
    public void PlaySelectedCell(int cellNum)
    {
        string gameId = SaveSlots.IsSlot(cellNum) ? SaveSlots.GameId(cellNum) : "";
        if (gameId == "")
        {
            // An empty id would run a game on the global keys; there is no game to enter.
            Log.Warn($"Slot {cellNum} holds no game; nothing to start");
            return;
        }
        DirectStore.Set(SaveKeys.CurrentGameID, gameId);
        DirectStore.ForgetCaveEntrance();
        var multiplayer = GameObject.Find(ObjectNames.Multiplayer);
        if (multiplayer != null) GameObject.Destroy(multiplayer);
        DirectStore.Set(SaveKeys.LastAdTime, 0f, gameId);
        DirectStore.Set(SaveKeys.PlayingMultiplayer, 0, gameId);
        SceneManager.LoadScene(BuildList.LoadingScreen);
    }
}
