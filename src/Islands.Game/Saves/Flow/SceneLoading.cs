using Islands.Engine;
using Islands.Game.Art;

namespace Islands.Game.Saves;

/// <summary>
/// The loading scene: opens the level saved for the game whose id the store holds. Only a game scene of the
/// build list is opened; an empty, unknown or menu scene name opens "MainWorld" (a damaged save would
/// otherwise hang here or loop back to a menu).
/// </summary>
public sealed class SceneLoading : Behaviour
{
    public SceneLoadOperation? loadOp;

    protected override void Start()
    {
        string gameId = CurrentGame.StoredId();
        string level = GameMemory.GetString(gameId, SaveKeys.CurrentLoadingLevel);
        loadOp = SceneManager.LoadSceneAsync(ChooseLevel(level));
    }

    public static string ChooseLevel(string level)
    {
        if (level.Length == 0) return BuildList.MainWorld;
        if (BuildList.IsGameScene(level)) return level;
        Log.Warn($"The saved level \"{Log.Quote(level)}\" is not a game scene; opening {BuildList.MainWorld}");
        return BuildList.MainWorld;
    }
}
