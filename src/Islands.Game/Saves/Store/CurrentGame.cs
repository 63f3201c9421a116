using Islands.Engine;

namespace Islands.Game.Saves;

/// <summary>Names the game being played; created first in every game scene so that per-game reads know their id.</summary>
public sealed class CurrentGame : Behaviour
{
    /// <summary>The object that carries it in a game scene.</summary>
    public const string ObjectName = "_CurrentGame";

    public static CurrentGame? instance;

    /// <summary>Makes the scene's current-game object; a game scene does this before anything else.</summary>
    public static CurrentGame Create() => new GameObject(ObjectName).AddComponent<CurrentGame>();

    public string CURRENT_GAME_ID = "";

    /// <summary>Longer than any id the game gives (a GUID's 36 characters, "DEFAULT").</summary>
    public const int MaxIdChars = 64;

    /// <summary>The current game id, or "" where no game scene is loaded (a global key then).</summary>
    public static string Id => instance.IsAlive() ? instance!.CURRENT_GAME_ID : "";

    /// <summary>"male" or "female", read straight from the store (the new-game panel writes it there).</summary>
    public static string Gender() => App.Store.GetString("CurrentGender " + Id, "");

    protected override void Awake()
    {
        instance = this;
        CURRENT_GAME_ID = StoredId();
    }

    /// <summary>The stored <see cref="SaveKeys.CurrentGameID"/>; a damaged one longer than any game id is logged and read as no game ("").</summary>
    public static string StoredId()
    {
        string id = App.Store.Get(SaveKeys.CurrentGameID);
        if (id.Length <= MaxIdChars) return id;
        Log.Warn($"The stored current game id \"{Log.Quote(id)}\" is too long to be a game's; no game is chosen");
        return "";
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
