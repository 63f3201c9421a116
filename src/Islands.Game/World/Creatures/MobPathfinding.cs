using System.Diagnostics;
using System.Numerics;
using Islands.Engine;
using Islands.Game.Player;

namespace Islands.Game.Worlds;

/// <summary>
/// Three short rays every frame from a creature's chest height: straight ahead, and a quarter of its right
/// direction to the left and to the right, tried in that order until one meets something (triggers and the
/// creature itself are passed through). When that is not the ground, a roaming creature turns once no hit has
/// renewed its turn time for 3 s.
/// </summary>
public sealed class MobPathfinding : Behaviour
{
    public const float RayHeight = 1.25f;
    /// <summary>How far ahead an obstacle counts; a trunk across the meadow is no reason to turn now.</summary>
    public const float RayReach = 4f;
    const float SideSpread = 0.25f;

    public MobRoam? mobRoamComponent;
    public Transform? myTransform;

    CharController? motor;
    MobBrain? brain;

    protected override void Start()
    {
        mobRoamComponent = GetComponent<MobRoam>();
        myTransform = Transform;
        motor = GetComponent<CharController>();
        brain = GetComponent<MobBrain>();
    }

    protected override void Update()
    {
        if (mobRoamComponent == null || myTransform == null) return;
        // A body that stands or lies dead walks into nothing; it looks again the frame it sets off.
        if (brain is { IsDead: true } || motor is { overrideVert: <= 0f }) return;
        long start = Stopwatch.GetTimestamp();
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        if (ObstacleAhead()) mobRoamComponent.TurnLeftOrRight();
        CreaturePhases.Count(ref CreaturePhases.RayTicks, start, bytes);
    }

    bool ObstacleAhead()
    {
        var from = myTransform!.Position + new Vector3(0f, RayHeight, 0f);
        var forward = myTransform.Forward;
        var side = myTransform.Right * SideSpread;
        if (!Cast(from, forward, out var hit) && !Cast(from, forward - side, out hit) && !Cast(from, forward + side, out hit)) return false;
        return hit.Collider is not TerrainCollider;
    }

    bool Cast(Vector3 from, Vector3 direction, out RaycastHit hit) => Physics.Raycast(from, direction, out hit, RayReach, ignore: GameObject);
}
