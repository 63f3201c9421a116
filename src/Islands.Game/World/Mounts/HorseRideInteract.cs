using System.Numerics;
using Islands.Engine;
using Islands.Game.Art.Terrain;
using Islands.Game.Items;
using Islands.Game.Player;

namespace Islands.Game.Worlds;

/// <summary>
/// Mounting and getting off a tame horse. While ridden, the horse runs on the movement axes, turns with the
/// camera's heading as the walking body does and takes no step out over deep water; the hidden walking body is
/// kept beside the rider, so that every save of the player's place puts the player by the horse. Getting off
/// stands the body on the first free spot beside the horse, else on its back.
/// </summary>
public sealed class HorseRideInteract : Behaviour, IRiddenHorse
{
    public const string ActiveName = ObjectNames.ActiveHorse;
    public const string NamePrefix = "Horse ";
    public const string FocusName = "CameraFocus";
    /// <summary>Ground this far under the sea's surface is too deep to ride into.</summary>
    public const float DeepWater = 0.75f;
    /// <summary>The landing spots tried in turn, beside the rider.</summary>
    public static readonly Vector3[] Landings = { new(1f, 0f, 0f), new(-1f, 0f, 0f), new(0f, 0f, 1f), new(0f, 0f, -1f) };
    /// <summary>Where the body lands when every side is blocked: above the horse's back.</summary>
    public static readonly Vector3 AboveBack = new(0f, 1.2f, 0f);

    public GameObject? MaleCharObject;
    public GameObject? FemaleCharObject;
    public bool IsCurrentlyRiding;

    GameObject? walkingBody;
    Vector3 lastPlace;

    GameObject? Rider => PlayerFunctions.GetPlayerGender() == "male" ? MaleCharObject : FemaleCharObject;

    public void TryGetOnHorse()
    {
        if (IsCurrentlyRiding) return;
        var player = PlayerFunctions.FindPlayer();
        // One mount at a time: a rower gets out of the boat before mounting.
        if (player is { IsBoating: true }) return;
        IsCurrentlyRiding = true;
        if (player != null) player.IsRidingHorse = true;
        walkingBody = WalkingBody.Hide();
        var motor = GetComponent<CharController>();
        if (motor != null)
        {
            motor.IsHorsePlayerInput = true;
            motor.isRunning = true;
        }
        GetComponent<Worlds.MobRoam>()?.StopAllMovement();
        Rider?.SetActive(true);
        var focus = GameObject.Find(FocusName);
        if (focus?.GetComponent<CameraFocus>() is { } follow) follow.CameraFocusPos = Transform;
        Orbit()?.SetTarget(focus?.Transform);
        GetComponent<InworldItem>()?.DeactivateHighlighted();
        GameObject.Find(HorseDisplayBar.ObjectName)?.GetComponent<HorseDisplayBar>()?.ShowDisplay(GetComponent<HorseStatController>()?.TamingValue ?? 0);
        GameObject.Name = ActiveName;
        lastPlace = Transform.Position;
    }

    public void TryGetOffHorse()
    {
        if (!IsCurrentlyRiding) return;
        IsCurrentlyRiding = false;
        var stats = GetComponent<HorseStatController>();
        GameObject.Name = NamePrefix + (stats?.myHorseID ?? 0);
        var rider = PlayerObjects.FindFigure();
        var p = rider?.Transform.Position ?? Transform.Position;
        rider?.SetActive(false);
        var player = PlayerFunctions.FindPlayer();
        if (player != null) player.IsRidingHorse = false;
        var motor = GetComponent<CharController>();
        if (motor != null) motor.IsHorsePlayerInput = false;
        bool male = PlayerFunctions.GetPlayerGender() == "male";
        var body = (player == null ? null : male ? player.MaleCharacterObject : player.FemaleCharacterObject) ?? walkingBody;
        if (body != null)
        {
            body.Transform.Position = LandingSpot(p);
            body.SetActive(true);
        }
        walkingBody = null;
        Orbit()?.SetTarget(null);
        stats?.SaveRecord();
    }

    /// <summary>The first spot beside <paramref name="p"/> where a standing body touches nothing solid but the horse, else above its back.</summary>
    public Vector3 LandingSpot(Vector3 p)
    {
        foreach (var offset in Landings)
            if (IsFree(p + offset)) return p + offset;
        return Transform.Position + AboveBack + new Vector3(0f, PlayerBody.FeetBelowOrigin, 0f);
    }

    /// <summary>A standing body's capsule there, as three spheres, meets no solid collider but the horse's.</summary>
    bool IsFree(Vector3 middle)
    {
        float half = PlayerBody.Height / 2f - PlayerBody.Radius;
        for (int i = -1; i <= 1; i++)
            foreach (var hit in Physics.OverlapSphere(middle + new Vector3(0f, half * i, 0f), PlayerBody.Radius))
                if (hit.Transform.Root != Transform.Root && !hit.GameObject.CompareTag(Tags.Player)) return false;
        return true;
    }

    protected override void LateUpdate()
    {
        if (!IsCurrentlyRiding) return;
        var terrain = Terrain.ActiveTerrain;
        var here = Transform.Position;
        // The sea's floor would carry a horse across it: a step onto deep water is taken back.
        if (terrain != null && terrain.SampleHeight(here) < IslandShapes.WaterLevel - DeepWater) Transform.Position = here = lastPlace;
        lastPlace = here;
        if (Camera.Main is { } camera)
        {
            var own = Transform.EulerAngles;
            Transform.EulerAngles = new Vector3(own.X, camera.Transform.EulerAngles.Y, own.Z);
        }
        var rider = Rider;
        if (walkingBody != null && rider != null) walkingBody.Transform.Position = rider.Transform.Position + Landings[0];
    }

    static OrbitCamera? Orbit() => Camera.Main?.GetComponent<OrbitCamera>();
}
