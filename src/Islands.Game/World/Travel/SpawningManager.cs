using System.Numerics;
using Islands.Engine;
using Islands.Game.Art;
using Islands.Game.Art.Terrain;
using Islands.Game.Player;
using Islands.Game.Saves;

namespace Islands.Game.Worlds;

/// <summary>
/// Places the player's body when a game scene starts, at the first saved place of: the return point that travel
/// left (used once), the last position, the slept position, the memory brew's override, else a random spawn
/// point; a place below the world's floor counts as none. A slept or override place in another scene sends the trip on through the loading scene. A body that
/// appears later is moved there the first time it is found. The orbit camera takes the angles and distance that
/// travel saved.
/// </summary>
public sealed class SpawningManager : Behaviour
{
    public Transform[] SpawnPoints = Array.Empty<Transform>();
    public bool hasSetPlayerPos;
    public Vector3 newSpawnPoint;

    protected override void Start()
    {
        var place = ChooseArrival();
        RestoreCamera(CurrentGame.Id);
        var player = PlayerObjects.FindFigure();
        if (player != null) MoveBody(player, place);
        else newSpawnPoint = place;
    }

    protected override void Update()
    {
        if (hasSetPlayerPos) return;
        var player = PlayerObjects.FindFigure();
        if (player != null) MoveBody(player, newSpawnPoint);
    }

    /// <summary>Whether the memory brew's respawn override is on.</summary>
    public bool CheckIfSpawnLocationOverrided() => GameMemory.GetInt(CurrentGame.Id, SaveKeys.OverrideSpawnLocation) == 1;

    /// <summary>
    /// The position of one of the spawn points that exist, drawn uniformly; (0, 0, 0), which arrival treats as no
    /// place, when the scene has none.
    /// </summary>
    public Vector3 GetRandomSpawnPoint()
    {
        var points = SpawnPoints.Where(p => p.IsAlive()).ToArray();
        if (points.Length == 0)
        {
            Log.Warn($"{GameObject.Name}: no spawn points; the player stays where it is");
            return Vector3.Zero;
        }
        return points[RandomSource.Shared.Range(0, points.Length)].Position;
    }

    Vector3 ChooseArrival()
    {
        string game = CurrentGame.Id;
        var returnPoint = SavedPosition.Read(game, SaveKeys.PlayerReturnBkPos);
        if (returnPoint != Vector3.Zero)
        {
            SavedPosition.Write(game, SaveKeys.PlayerReturnBkPos, Vector3.Zero);
            GameMemory.SyncStorage();
            if (!Fallen(game, SaveKeys.PlayerReturnBkPos, returnPoint)) return returnPoint;
        }
        var last = SavedPosition.Read(game, SaveKeys.LastPlayerPos);
        if (last != Vector3.Zero && !Fallen(game, SaveKeys.LastPlayerPos, last)) return last;
        var slept = SavedPosition.Read(game, SaveKeys.PlayerSleptPos);
        if (slept != Vector3.Zero && !Fallen(game, SaveKeys.PlayerSleptPos, slept))
        {
            ContinueToSavedLevel(game);
            return slept;
        }
        if (CheckIfSpawnLocationOverrided())
        {
            var overridden = SavedPosition.Read(game, SaveKeys.OverridedSpawnPos);
            if (!Fallen(game, SaveKeys.OverridedSpawnPos, overridden))
            {
                ContinueToSavedLevel(game);
                return overridden;
            }
        }
        return GetRandomSpawnPoint();
    }

    /// <summary>
    /// Whether a saved place lies below the world's floor, where a fall out of the world left it: such a place is
    /// never used, and is cleared, so that the next choice places the player.
    /// </summary>
    static bool Fallen(string game, Vector3Key key, Vector3 place)
    {
        if (place == Vector3.Zero || place.Y >= IslandShapes.Floor) return false;
        Log.Warn($"The saved place {key} {place} lies below the world's floor; it is not used");
        SavedPosition.Write(game, key, Vector3.Zero);
        return true;
    }

    /// <summary>
    /// The bed or the override lies in the saved level: when that is another scene, go on there. The level is
    /// read as the loading scene reads it, so that an empty or unknown one, which opens "MainWorld", does not
    /// send a player in "MainWorld" round the loading scene for ever.
    /// </summary>
    static void ContinueToSavedLevel(string game)
    {
        string level = SceneLoading.ChooseLevel(GameMemory.GetString(game, SaveKeys.CurrentLoadingLevel));
        if (level != SceneManager.GetActiveScene().Name) SceneManager.LoadScene(BuildList.LoadingScreen);
    }

    /// <summary>
    /// A game that never travelled has no camera saved: its distance reads 0, which would put the camera in the
    /// player's head, so the camera keeps its resting angles and distance then.
    /// </summary>
    static void RestoreCamera(string game)
    {
        var orbit = Camera.Main?.GetComponent<OrbitCamera>();
        float distance = GameMemory.GetFloat(game, SaveKeys.CamDistance);
        if (orbit == null || distance == 0f) return;
        orbit.SetValues(GameMemory.GetFloat(game, SaveKeys.CamPitch), GameMemory.GetFloat(game, SaveKeys.CamYaw), distance);
    }

    void MoveBody(GameObject player, Vector3 place)
    {
        hasSetPlayerPos = true;
        if (place != Vector3.Zero) player.Transform.Position = place;
    }
}
