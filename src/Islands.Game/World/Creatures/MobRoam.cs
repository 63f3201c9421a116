using System.Diagnostics;
using System.Numerics;
using Islands.Engine;
using Islands.Game.Art;
using Islands.Game.Player;

namespace Islands.Game.Worlds;

/// <summary>
/// Steers a creature every frame by the flags of its own motor: forward or not, walking or running, and which
/// way it faces. It keeps the body upright, walks to a point, faces a chase target (or a point beside it), turns
/// now and then while roaming and turns back toward home past the leash. A creature that may not enter water stops at the shore:
/// where the ground 1.5 units ahead lies below the sea, it faces home and does not walk on, and a chase or flight
/// ends its run there.
/// </summary>
public sealed class MobRoam : Behaviour
{
    /// <summary>Within this distance of a point to walk to, the creature has arrived.</summary>
    public const float ArrivalDistance = 3f;
    /// <summary>How far ahead the ground is tested for the shore.</summary>
    public const float ShoreLookAhead = 1.5f;
    const float TurnPause = 3f;

    public CharController? myController;
    public Transform myTransform = null!;
    public Vector3 currentHomePosition;
    public bool isRoaming;
    public float roamingDistance;
    public Transform? currentChasingTarget;
    public bool isFleeing;
    public float directionTurning;
    public float RotateSpeed = 3f;
    public float lastTurnTime;
    public bool canGoInWater;
    public Vector3 goingToTarget;
    public bool isDebugging;
    /// <summary>Where about the chase target the chase aims: zero for the target itself.</summary>
    public Vector3 chaseOffset;

    MobAnimator? animator;
    Terrain? ground;

    static float Now => Time.AppTime;

    protected override void Awake()
    {
        myTransform = Transform;
        myController = GetComponent<CharController>();
        animator = GetComponent<MobAnimator>();
    }

    protected override void Start()
    {
        // Underground there is no sea to keep out of.
        if (SceneManager.GetActiveScene().Name != BuildList.CaveWorld) ground = Terrain.ActiveTerrain;
    }

    public void StartRoaming(Vector3 home, float distance)
    {
        isRoaming = true;
        currentHomePosition = home;
        roamingDistance = distance;
        Drive(run: false);
    }

    public void StopRoaming()
    {
        isRoaming = false;
        SetForward(0f);
    }

    /// <summary>
    /// Runs at <paramref name="target"/>, or at the point <paramref name="offset"/> from it. A walk home would
    /// come first in the steering and turn the creature away, so the chase ends it.
    /// </summary>
    public void StartChasing(Transform target, Vector3 offset = default)
    {
        isRoaming = false;
        goingToTarget = Vector3.Zero;
        currentChasingTarget = target;
        chaseOffset = offset;
        Drive(run: true);
        MobBrain.FaceFlat(myTransform, target.Position + offset);
    }

    public void StopChasing()
    {
        currentChasingTarget = null;
        SetForward(0f);
    }

    /// <summary>Runs off the way the target faces, so a player looking at a creature drives it away.</summary>
    public void StartFleeingFromTarget(Transform target)
    {
        isRoaming = false;
        goingToTarget = Vector3.Zero;
        isFleeing = true;
        Drive(run: true);
        var forward = target.Forward;
        MobBrain.FaceFlat(myTransform, myTransform.Position + forward);
    }

    public void StopAllMovement()
    {
        isRoaming = false;
        isFleeing = false;
        currentChasingTarget = null;
        SetForward(0f);
    }

    public void StartFollowPlayer(Transform player)
    {
        isRoaming = false;
        goingToTarget = Vector3.Zero;
        currentChasingTarget = player;
        chaseOffset = Vector3.Zero;
        Drive(run: false);
        MobBrain.FaceFlat(myTransform, player.Position);
    }

    public void GoToTarget(Vector3 point)
    {
        Drive(run: false);
        MobBrain.FaceFlat(myTransform, point);
        goingToTarget = point;
    }

    public void TurnLeftOrRight()
    {
        lastTurnTime = Now;
        directionTurning = MobDice.Range(0, 2) == 0 ? 1f : -1f;
    }

    /// <summary>The motor's forward override: above 0 the body walks or runs, 0 stands.</summary>
    public void SetForward(float value)
    {
        if (myController != null) myController.overrideVert = value;
    }

    void Drive(bool run)
    {
        if (myController == null) return;
        myController.isRunning = run;
        myController.overrideVert = 1f;
    }

    protected override void Update()
    {
        long start = Stopwatch.GetTimestamp();
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        Steer();
        CreaturePhases.Count(ref CreaturePhases.SteeringTicks, start, bytes);
    }

    void Steer()
    {
        float now = Now, dt = Time.DeltaTime;
        var yaw = myTransform.EulerAngles;
        if (yaw.X != 0f) myTransform.EulerAngles = new Vector3(0f, yaw.Y, yaw.Z);

        if (!canGoInWater && ground != null && AtShore()) return;

        if (goingToTarget != Vector3.Zero)
        {
            MobBrain.FaceFlat(myTransform, goingToTarget);
            if (Vector3.Distance(myTransform.Position, goingToTarget) > ArrivalDistance) return;
            goingToTarget = Vector3.Zero;
            animator?.DoAnimation(MobBrain.MobStates.Idle);
            StopAllMovement();
            return;
        }
        if (currentChasingTarget != null)
        {
            if (currentChasingTarget.IsAlive()) MobBrain.FaceFlat(myTransform, currentChasingTarget.Position + chaseOffset);
            return;
        }
        if (!isRoaming) return;
        if (directionTurning != 0f && now > lastTurnTime + TurnPause)
        {
            myTransform.Rotate(new Vector3(0f, dt * directionTurning * 45f * 8f, 0f), inWorldSpace: true);
            directionTurning = 0f;
        }
        else if (MobDice.Range(0, 100) <= 4 && now > lastTurnTime + TurnPause)
        {
            lastTurnTime = now;
            directionTurning = MobDice.Range(0, 2) == 0 ? 1f : -1f;
        }
        if (Vector3.Distance(myTransform.Position, currentHomePosition) > roamingDistance)
        {
            lastTurnTime = now + TurnPause;
            MobBrain.FaceFlat(myTransform, currentHomePosition);
        }
    }

    /// <summary>
    /// True when the sea lies just ahead and the frame's steering ends here: a chase or flight stops at the
    /// shore, anything else moving turns toward home and stands when the water is still ahead.
    /// </summary>
    bool AtShore()
    {
        if (!WaterAhead()) return false;
        if (currentChasingTarget != null || isFleeing)
        {
            SetForward(0f);
            return true;
        }
        if (!isRoaming && goingToTarget == Vector3.Zero) return true;
        lastTurnTime = Now + 10f;
        MobBrain.FaceFlat(myTransform, goingToTarget != Vector3.Zero ? goingToTarget : currentHomePosition);
        if (WaterAhead()) SetForward(0f);
        return true;
    }

    bool WaterAhead()
    {
        var ahead = myTransform.Position + myTransform.Forward * ShoreLookAhead;
        return ground!.Covers(ahead) && ground.SampleHeight(ahead) < CharController.WaterLevel;
    }
}
