using Islands.Engine;

namespace Islands.Game.Saves;

/// <summary>Names the game being played; created first in every game scene so that per-game reads know their id.</summary>
public sealed class CurrentGame : Behaviour
{
    /// <summary>The global key naming the game being played.</summary>
    public const string IdKey = "CurrentGameID";

    public static CurrentGame? instance;

    public string CURRENT_GAME_ID = "";

    /// <summary>The current game id, or "" where no game scene is loaded (a global key then).</summary>
    public static string Id => instance.IsAlive() ? instance!.CURRENT_GAME_ID : "";

    protected override void Awake()
    {
        instance = this;
        CURRENT_GAME_ID = App.Store.GetString(IdKey, "");
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
