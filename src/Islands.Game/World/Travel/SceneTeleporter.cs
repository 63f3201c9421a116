using System.Numerics;
using Islands.Engine;
using Islands.Game.Art;
using Islands.Game.Player;
using Islands.Game.Saves;

namespace Islands.Game.Worlds;

/// <summary>
/// A trigger volume at a scene's edge or a cave mouth. When the player's body, or the boat the player rows,
/// enters it, it saves where the player is to arrive, the camera's angles and the boat, and a quarter second
/// later flushes the saved state and loads the loading scene, which opens <see cref="SceneToLoad"/>.
/// A fixed-arrival teleporter (<see cref="DoesReturnBackHere"/>) sends the player to <see cref="TeleportToPos"/>;
/// any other keeps the player's place, moved by the offsets. A player standing in the trigger when the scene
/// starts (one who just arrived through it, or was saved there) is let be until they have stepped out once.
/// </summary>
public sealed class SceneTeleporter : Behaviour
{
    public const string ActiveBoatName = BoatControllerInteract.ActiveName;
    const float TripDelay = 0.25f;

    public string SceneToLoad = "";
    public Vector3 ReturnBackPos;
    public Vector3 TeleportToPos;
    public float timeToTeleport;
    public float TeleportOffsetX;
    public float TeleportOffsetZ;
    public bool DoesReturnBackHere;
    /// <summary>The visible cave mouth around a cave teleporter's trigger.</summary>
    public GameObject? CaveEntrance;
    /// <summary>The cave entrance's number, kept in "SavePosition" while the player stands in the mouth.</summary>
    public int caveno;
    public float lastWarningMsg;
    /// <summary>
    /// The camera heading at arrival, facing away from the way back into the target scene; none keeps the heading
    /// of the trip. Walking on with the key held then leads inland instead of straight back through.
    /// </summary>
    public float? ArrivalYaw;

    bool waitingForLeave;
    bool playerInside;
    int stepsSeen;

    // After the arrival has placed the body: every scene's spawning is built before its teleporters.
    protected override void Start()
    {
        var trigger = GetComponent<Collider>();
        var player = PlayerObjects.FindFigure();
        if (trigger == null || player == null) return;
        foreach (var part in player.GetComponentsInChildren<Collider>())
            if (!part.IsTrigger && part.Bounds.Intersects(trigger.Bounds)) waitingForLeave = true;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // A body of several colliders enters once per collider: only the first starts the trip, so that a boat
        // is moved by the offsets once and every value is saved once.
        if (timeToTeleport != 0f) return;
        var boat = ActiveBoatOf(other);
        if (boat == null && !IsPlayer(other)) return;
        playerInside = true;
        if (waitingForLeave) return;
        Depart(boat);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!IsPlayer(other) && ActiveBoatOf(other) == null) return;
        playerInside = true;
        if (SceneToLoad != BuildList.CaveWorld) return;
        App.Store.Set(SaveKeys.SavePosition, caveno);
        Log.Info("Spawn at cave entrance");
    }

    /// <summary>
    /// Runs before each physics step: once a step has gone by with nobody inside, the next entry travels. The
    /// first step has not been tested yet, so it never counts as empty.
    /// </summary>
    protected override void FixedUpdate()
    {
        if (waitingForLeave && stepsSeen > 0 && !playerInside) waitingForLeave = false;
        playerInside = false;
        stepsSeen++;
    }

    protected override void Update()
    {
        if (timeToTeleport == 0f || Time.AppTime <= timeToTeleport) return;
        timeToTeleport = 0f;
        GameMemory.Set(CurrentGame.Id, SaveKeys.CurrentLoadingLevel, SceneToLoad);
        GameMemory.SyncStorage();
        SceneManager.LoadScene(BuildList.LoadingScreen);
    }

    void Depart(GameObject? boat)
    {
        string game = CurrentGame.Id;
        if (DoesReturnBackHere)
        {
            if (TeleportToPos != Vector3.Zero) ReturnBackPos = TeleportToPos;
            if (ReturnBackPos != Vector3.Zero)
            {
                GameMemory.Set(game, SaveKeys.CurrentLoadingLevel, SceneToLoad);
                SavedPosition.Write(game, SaveKeys.PlayerReturnBkPos, ReturnBackPos);
            }
        }
        else
        {
            GameMemory.Set(game, SaveKeys.CurrentLoadingLevel, SceneToLoad);
            // The body stays where it was while it is hidden in a boat, so it gives the place either way.
            var player = PlayerObjects.FindFigure();
            if (player != null)
                SavedPosition.Write(game, SaveKeys.PlayerReturnBkPos, player.Transform.Position + new Vector3(TeleportOffsetX, 0f, TeleportOffsetZ));
        }

        var orbit = Camera.Main?.GetComponent<OrbitCamera>();
        if (orbit != null)
        {
            GameMemory.Set(game, SaveKeys.CamYaw, ArrivalYaw ?? orbit.GetYaw());
            GameMemory.Set(game, SaveKeys.CamPitch, orbit.GetPitch());
            GameMemory.Set(game, SaveKeys.CamDistance, orbit.GetDistance());
        }

        if (boat != null) SaveBoat(game, boat);
        else GameMemory.Set(game, SaveKeys.IsInBoat, -1);

        timeToTeleport = Time.AppTime + TripDelay;
    }

    /// <summary>The boat follows to the target scene: its record moves by the offsets and its speed is kept for re-boarding.</summary>
    void SaveBoat(string game, GameObject boat)
    {
        var record = boat.GetComponentInParent<DeploySaving>() ?? boat.GetComponentInChildren<DeploySaving>();
        GameMemory.Set(game, SaveKeys.IsInBoat, record?.myID ?? -1);
        var body = boat.GetComponentInParent<Rigidbody>();
        var moved = body != null ? body.Transform : boat.Transform;
        moved.Position += new Vector3(TeleportOffsetX, 0f, TeleportOffsetZ);
        SavedPosition.Write(game, SaveKeys.VehicleVelocity, body?.Velocity ?? Vector3.Zero);
        record?.ResaveDeploy("");
    }

    /// <summary>Whether the collider belongs to the body tagged "Player", on its own object or on the body it is part of.</summary>
    static bool IsPlayer(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Player)) return true;
        var body = other.AttachedRigidbody;
        return body != null && body.GameObject.CompareTag(Tags.Player);
    }

    static GameObject? ActiveBoatOf(Collider other)
    {
        for (var t = other.Transform; t != null; t = t.Parent)
            if (t.GameObject.Name == ActiveBoatName) return t.GameObject;
        return null;
    }
}
