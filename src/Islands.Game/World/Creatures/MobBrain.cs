using System.Diagnostics;
using System.Numerics;
using Islands.Engine;
using Islands.Game.Kit;
using Islands.Game.Items;
using Islands.Game.Player;

namespace Islands.Game.Worlds;

/// <summary>
/// A creature's mind, run every physics step: it idles or roams on a decision timer, notices the player within
/// <see cref="AggressionScaredRange"/>, chases and strikes (aggressive kinds) or flees (scared kinds) for a drawn
/// time, walks home afterwards and dies. It moves the body only through <see cref="MobRoam"/> and shows itself
/// only through <see cref="MobAnimator"/>. A dead player is neither noticed nor struck, a strike comes only from
/// where the player can see it (<see cref="StrikeSight"/>), and a brain that has lost the player's body looks for
/// it again once a second.
/// </summary>
public sealed class MobBrain : Behaviour, ICreatureBrain
{
    public enum MobStates { None = 0, Idle = 1, Roaming = 2, Chasing = 3, Fleeing = 4, Attacking = 5, Death = 6 }

    /// <summary>No roaming this long after a strike.</summary>
    public const float RestAfterAttack = 5f;
    const float PlayerLookInterval = 1f;

    public MobRoam? mobRoamComponent;
    public MobAnimator? mobAnimatorComponent;
    public MobAttack? mobAttackComponent;
    public Transform myTransform = null!;
    public Vector3 HomeSpawnPosition;
    public bool DoesRoam = true;
    public float RoamDistance = 30f;
    public float PercentChanceRoam = 25f;
    public bool DoesGoHome = true;
    public bool CanGoInWater;
    public bool isAggressive, isScared, isScaredOfRunningPlayer, DoesLookForPlayer, DoesRunWhenHit;
    public float AggressionScaredRange = 10f, AttackRange = 2f;
    public Transform? targetInRange;
    public Transform? playerTransform;
    public float AttackTurnTime = 1.5f;
    public float lastAttackTime;
    public bool isAttacking;
    public int MinHitAmount, MaxHitAmount;
    public float stopFleeingOrChasingTime;
    public int MinChaseFleeTime = 5, MaxChaseFleeTime = 10;
    public bool IsDead;
    public float TimeAmountToDestroyAfterDeath = 90f;
    public float timeToDestroy;
    public AudioClip? GetHitSound, HitSound, DieSound;
    public bool debugLog;
    public int MinActionTime = 5, MaxActionTime = 10;
    public float randomActionTime, lastActionTime;

    CharController? playerMotor;
    float nextPlayerLookTime;

    static float Now => Time.AppTime;

    protected override void Awake()
    {
        myTransform = Transform;
        HomeSpawnPosition = myTransform.Position;
        mobRoamComponent = GetComponent<MobRoam>();
        mobAnimatorComponent = GetComponent<MobAnimator>();
        mobAttackComponent = GetComponent<MobAttack>();
        if (mobRoamComponent != null) mobRoamComponent.canGoInWater = CanGoInWater;
        FindPlayer();
    }

    protected override void Start() => DecideTask();

    protected override void FixedUpdate()
    {
        long start = Stopwatch.GetTimestamp();
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        Step();
        CreaturePhases.Count(ref CreaturePhases.BrainTicks, start, bytes);
    }

    void Step()
    {
        float now = Now;
        if (IsDead)
        {
            if (now > timeToDestroy) RemoveCorpse();
            return;
        }
        if (!playerTransform.IsAlive())
        {
            if (now >= nextPlayerLookTime) FindPlayer();
            if (!playerTransform.IsAlive()) return;
        }
        bool playerDead = PlayerFunctions.IsPlayerDead();
        if (targetInRange == null && !playerDead && Distance(playerTransform!) < AggressionScaredRange) OnEnter();
        if (stopFleeingOrChasingTime != 0f && now > stopFleeingOrChasingTime)
        {
            stopFleeingOrChasingTime = 0f;
            mobRoamComponent?.StopAllMovement();
            targetInRange = null;
            if (DoesGoHome) mobRoamComponent?.GoToTarget(HomeSpawnPosition);
            else DecideTask();
        }
        if (targetInRange != null && !playerDead && TargetStep()) return;
        if (now > lastActionTime + randomActionTime) DecideTask();
    }

    /// <summary>What the brain does with its target this step; true when the step ends here.</summary>
    bool TargetStep()
    {
        var target = targetInRange!;
        if (!target.GameObject.ActiveInHierarchy)
        {
            ResetBrain();
            Animate(MobStates.Idle);
            DecideTask();
            return true;
        }
        float d = Distance(target);
        if (d < AttackRange)
        {
            if (isAggressive)
            {
                if (!StrikeSight.CanStrike(myTransform, target, out bool inView)) ComeIntoSight(target, inView);
                else if (lastAttackTime == 0f || Now > lastAttackTime + AttackTurnTime) return Attack(target);
                else StandInReach();
            }
            else if (stopFleeingOrChasingTime == 0f && (isScared || (isScaredOfRunningPlayer && PlayerRuns())))
                StartChaseOrFlight(target, chase: false);
        }
        else if (isAggressive && d < AggressionScaredRange) StartChaseOrFlight(target, chase: true);
        return false;
    }

    bool Attack(Transform target)
    {
        FaceFlat(myTransform, target.Position);
        StandInReach();
        Animate(MobStates.Attacking);
        lastAttackTime = Now;
        isAttacking = true;
        if (mobAttackComponent == null || !mobAttackComponent.DoAttack(target)) return false;
        ResetBrain();
        DecideTask();
        return true;
    }

    /// <summary>Stands where it is, in reach and in sight, between strikes.</summary>
    void StandInReach()
    {
        if (mobRoamComponent == null || mobRoamComponent.currentChasingTarget == null) return;
        mobRoamComponent.currentChasingTarget = null;
        mobRoamComponent.SetForward(0f);
    }

    /// <summary>
    /// In reach but where the player cannot see it (behind the camera, under the hot bar, or past rock): it runs on,
    /// round to the side of the player the camera looks at, or at the player when the line is blocked.
    /// </summary>
    void ComeIntoSight(Transform target, bool inView)
    {
        if (mobRoamComponent == null) return;
        var offset = inView ? Vector3.Zero : StrikeSight.FlankOffset(myTransform.Position, target, AttackRange);
        if (mobRoamComponent.currentChasingTarget != target) Animate(MobStates.Chasing);
        mobRoamComponent.StartChasing(target, offset);
    }

    /// <summary>The next idle or roaming spell; none while dead, within a rest after a strike, or for a creature that does not roam.</summary>
    public void DecideTask()
    {
        float now = Now;
        lastActionTime = now;
        randomActionTime = MobDice.Range(MinActionTime, MaxActionTime);
        if (IsDead) return;
        if (now < lastAttackTime + RestAfterAttack || !DoesRoam) return;
        int b = MobDice.Range(1, 100);
        if (PercentChanceRoam > b)
        {
            if (!DoesLookForPlayer) mobRoamComponent?.StartRoaming(HomeSpawnPosition, RoamDistance);
            else if (debugLog && playerTransform.IsAlive()) mobRoamComponent?.StartFollowPlayer(playerTransform!);
            Animate(MobStates.Roaming);
            return;
        }
        if (mobRoamComponent != null)
        {
            mobRoamComponent.isRoaming = false;
            mobRoamComponent.SetForward(0f);
        }
        Animate(MobStates.Idle);
        lastActionTime = now + randomActionTime;
    }

    /// <summary>Noticing the player: the target is kept whether or not the chase or flight starts.</summary>
    public void OnEnter()
    {
        if (targetInRange != null || IsDead || !playerTransform.IsAlive()) return;
        var player = playerTransform!;
        if (isAggressive)
        {
            targetInRange = player;
            if (CanSeeTarget(player)) StartChaseOrFlight(player, chase: true);
        }
        else if (isScared)
        {
            targetInRange = player;
            if (CanSeeTarget(player)) StartChaseOrFlight(player, chase: false);
        }
        else if (isScaredOfRunningPlayer)
        {
            targetInRange = player;
            if (PlayerRuns()) StartChaseOrFlight(player, chase: false);
        }
    }

    /// <summary>Whether the target lies in front; at the creature's own place it counts as seen.</summary>
    public bool CanSeeTarget(Transform target)
    {
        var to = target.Position - myTransform.Position;
        float length = to.Length();
        if (length < 1e-5f) return true;
        return Vector3.Dot(to / length, myTransform.Forward) > 0.01f;
    }

    /// <summary>Hit reaction: the hurt sound, and a flight for kinds that run when hit.</summary>
    public void GetHit()
    {
        PlayAt(GetHitSound);
        if (!DoesRunWhenHit || !playerTransform.IsAlive()) return;
        targetInRange = playerTransform;
        StartChaseOrFlight(playerTransform!, chase: false);
    }

    /// <summary>The strike sound.</summary>
    public void DoHit() => PlayAt(HitSound);

    public void Flee()
    {
        if (!IsDead && playerTransform.IsAlive()) StartChaseOrFlight(playerTransform!, chase: false);
    }

    /// <summary>Death, once: the corpse offers its loot, lies down, is removed later, and the spawner schedules the next creature.</summary>
    public void MobDie()
    {
        if (IsDead) return;
        targetInRange = null;
        GameObject.Tag = Tags.Interactive;
        var faced = FacedTrigger();
        if (faced != null && faced.currentCollidingObject == GameObject)
        {
            GetComponent<InworldItem>()?.ActivateHighlighted();
            IActionButtons.Current?.DoActionButtonDisplay(InventoryItemFunctions.GetSelectedConstantInventoryItem());
        }
        PlayAt(DieSound);
        isAttacking = false;
        mobRoamComponent?.StopAllMovement();
        Animate(MobStates.Death);
        IsDead = true;
        timeToDestroy = Now + TimeAmountToDestroyAfterDeath;
        var spawner = Transform.Parent?.GameObject.GetComponent<MobSpawner>();
        if (spawner != null) spawner.nextSpawnTime = Now + spawner.RespawnTime;
    }

    void RemoveCorpse()
    {
        var faced = FacedTrigger();
        if (faced != null && faced.currentCollidingObject == GameObject)
        {
            faced.currentCollidingObject = null;
            faced.InteractiveItemIsSelected = false;
            IActionButtons.Current?.DoActionButtonDisplay(InventoryItemFunctions.GetSelectedConstantInventoryItem());
        }
        Destroy(GameObject);
    }

    void StartChaseOrFlight(Transform target, bool chase)
    {
        stopFleeingOrChasingTime = Now + MobDice.Range(MinChaseFleeTime, MaxChaseFleeTime);
        if (chase)
        {
            mobRoamComponent?.StartChasing(target);
            Animate(MobStates.Chasing);
        }
        else
        {
            mobRoamComponent?.StartFleeingFromTarget(target);
            Animate(MobStates.Fleeing);
        }
    }

    /// <summary>Stops everything and lets go of the target and the player's body, which is looked for again.</summary>
    void ResetBrain()
    {
        mobRoamComponent?.StopAllMovement();
        lastAttackTime = 0f;
        lastActionTime = 0f;
        isAttacking = false;
        targetInRange = null;
        playerTransform = null;
        playerMotor = null;
        nextPlayerLookTime = Now + PlayerLookInterval;
    }

    void FindPlayer()
    {
        nextPlayerLookTime = Now + PlayerLookInterval;
        var player = PlayerObjects.FindFigure();
        playerTransform = player?.Transform;
        playerMotor = player?.GetComponent<CharController>();
    }

    bool PlayerRuns() => playerMotor.IsAlive() && playerMotor!.isRunning;

    float Distance(Transform target) => Vector3.Distance(target.Position, myTransform.Position);

    void Animate(MobStates state) => mobAnimatorComponent?.DoAnimation(state);

    void PlayAt(AudioClip? clip)
    {
        if (clip != null) CreatureVoices.PlayAt(clip, myTransform.Position);
    }

    static PlayerHitColliderInteractionController? FacedTrigger() =>
        GameObject.Find(PlayerBody.HitColliderName)?.GetComponent<PlayerHitColliderInteractionController>();

    /// <summary>Turns a body to look at a point about the vertical axis only, so it never pitches into the ground.</summary>
    public static void FaceFlat(Transform body, Vector3 point)
    {
        var to = point - body.Position;
        to.Y = 0f;
        if (to.LengthSquared() < 1e-8f) return;
        body.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(to.X, to.Z));
    }

    bool ICreatureBrain.IsDead => IsDead;
}
