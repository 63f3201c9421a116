using System.Diagnostics;
using System.Numerics;
using Islands.Engine;
using Islands.Game.Kit;
using Islands.Game.Art.Terrain;
using Islands.Game.Saves;
using Islands.Game.Art;

namespace Islands.Game.Player;

/// <summary>
/// The walking motor of the player's body, of a ridden horse and of every creature, run once a frame. It keeps
/// only the larger of the two movement axes, moves the body with its capsule mover under gravity, and handles
/// jumps, falls with landing damage, ladders and swimming; outside "CaveWorld" no body sinks below the sea
/// surface, and one held there counts as standing, and none goes past the open sea's edge (<see cref="SeaBounds"/>). For the player it also plays the footsteps and swim strokes,
/// keeps the animator parameters, tells the vitals when running starts and stops, and turns the body to the
/// camera's heading. Creatures steer it through <see cref="overrideVert"/> and <see cref="isRunning"/>.
/// </summary>
public sealed class CharController : Behaviour
{
    public const float WaterLevel = IslandShapes.WaterLevel;
    public const string NoFloorScene = BuildList.CaveWorld;
    /// <summary>Drops up to this height land unhurt; above it every whole unit costs 3 health.</summary>
    public const float SafeDrop = 7f;

    /// <summary>The time the creatures' moves took this frame, summed for the creature timings of the --stats harness, which read and clear it.</summary>
    public static long CreatureMoveTicks;

    public Transform myTransform = null!;
    public float axisHoriz, axisVert;
    public float overrideHoriz, overrideVert;
    public Vector3 moveDirection;
    public CharacterController? controller;
    public Animator? anim;
    public bool startJumping;
    public bool isJumping;
    public float lastJumpTime;
    public bool isFalling;
    public float startFallingHeight;
    public bool dontMoveAttacking;
    public float WalkForwardSpeed = 6f;
    public float RunForwardSpeed = 8f;
    public float MoveBackSpeed = 6f;
    public float StrafeSpeed = 6f;
    public float JumpSpeed = 8f;
    public float Gravity = 20f;
    public float ClimbLadderSpeed = 3f;
    public bool IsPlayerInput;
    public bool IsHorsePlayerInput;
    public bool isResting = true;
    public bool isRunning = true;
    public bool IsSwimming;
    public AudioClip? JumpSound;
    public float lastJumpStartTime;
    public AudioClip? ThudSound;
    /// <summary>Footstep clips; element 0 is never played.</summary>
    public AudioClip?[] FootstepSounds = Array.Empty<AudioClip?>();
    public float lastFootstepTime;
    public float TimePerFootstepForwardRunning = 0.3f;
    public float TimePerFootstepForwardWalking = 0.2f;
    public float TimePerFootstepBack = 0.3f;
    public float TimePerFootstepStrafe = 0.3f;
    public float TimePerStrokeSwim = 0.3f;
    public AudioClip? SwimSplash;
    public AudioClip? SwimStroke1, SwimStroke2;
    public bool lastSwimStroke;
    public float timeStartedMoving;
    public float TimeToFinishFastMovement;
    public bool IsControllable = true;
    public bool DisableInput;
    public bool IsGrounded;
    public bool IsClimbingLadder;
    public GameObject? CurrentLadderObject;

    // The body's own speeds, which a speed brew's end gives back.
    float ownWalkForwardSpeed, ownRunForwardSpeed;
    bool hasWaterFloor;

    static float Now => Time.AppTime;
    static bool InputPaused => GameController.instance.IsAlive() && GameController.instance!.pausedInput;

    protected override void Awake()
    {
        myTransform = Transform;
        controller = GetComponent<CharacterController>();
        anim = GetComponent<Animator>();
    }

    protected override void Start()
    {
        ownWalkForwardSpeed = WalkForwardSpeed;
        ownRunForwardSpeed = RunForwardSpeed;
        hasWaterFloor = SceneManager.GetActiveScene().Name != NoFloorScene;
        if (!IsPlayerInput)
        {
            if (controller != null) controller.DetectCollisions = false;
            return;
        }
        anim?.SetFloat("Running", 1f);
        if (GameObject.Find(PlayerObjects.PlayerManagerName) != null) FindPlayer()?.SetDeductingStam(false);
        // The run button is built saying "Run"; the body starts in run mode, where a press makes it walk.
        IHud.Current?.DoRunDisplayButton(isRunning);
    }

    protected override void Update()
    {
        if (!IsControllable) return;
        ReadAxes();
        Move();
        SetAnimatorParameters();
        if (GameObject.CompareTag(Tags.Player)) FaceCamera();
    }

    // Operations ---------------------------------------------------------------------------------

    /// <summary>Asks for a jump, which starts once the body stands on the ground; at most one a second.</summary>
    public void DoJump()
    {
        if (IsClimbingLadder || IsSwimming || Now <= lastJumpStartTime || !IsPlayerInput || isJumping) return;
        PlaySound(JumpSound);
        startJumping = true;
        lastJumpStartTime = Now + 1f;
    }

    public void ToggleRun()
    {
        if (isRunning)
        {
            isRunning = false;
            IHud.Current?.DoRunDisplayButton(false);
            FindPlayer()?.SetDeductingStam(false);
            anim?.SetFloat("Running", 0f);
        }
        else
        {
            isRunning = true;
            FindPlayer()?.SetDeductingStam(true);
            IHud.Current?.DoRunDisplayButton(true);
            anim?.SetFloat("Running", 1f);
        }
    }

    public void StartSwim()
    {
        IsSwimming = true;
        if (GameObject.Find(PlayerObjects.PlayerManagerName) == null) return;
        FindPlayer()?.SetDeductingStam(true);
        anim?.SetBool("Swimming", true);
    }

    public void StopSwim()
    {
        IsSwimming = false;
        anim?.SetBool("Swimming", false);
        isRunning = true;
        if (GameObject.Find(PlayerObjects.PlayerManagerName) == null) return;
        FindPlayer()?.SetDeductingStam(true);
        IHud.Current?.DoRunDisplayButton(true);
        anim?.SetFloat("Running", 1f);
    }

    public void StartClimbingLadder()
    {
        IsClimbingLadder = true;
        anim?.SetBool("ClimbingLadder", true);
    }

    public void StopClimbingLadder()
    {
        IsClimbingLadder = false;
        anim?.SetBool("ClimbingLadder", false);
    }

    public void HitWater() => PlaySound(SwimSplash);

    // Input --------------------------------------------------------------------------------------

    void ReadAxes()
    {
        if ((IsPlayerInput || IsHorsePlayerInput) && InputPaused)
        {
            axisHoriz = axisVert = 0f;
            return;
        }
        if (dontMoveAttacking) return;
        if (IsPlayerInput) ReadPlayerAxes();
        else if (IsHorsePlayerInput)
        {
            float h = Input.IsHandheld ? TouchControls.GetAxis("Horizontal") : Input.GetAxis("Horizontal");
            float v = Input.IsHandheld ? TouchControls.GetAxis("Vertical") : Input.GetAxis("Vertical");
            KeepLargerAxis(h, v);
        }
        else
        {
            axisHoriz = overrideHoriz;
            axisVert = overrideVert;
        }
        if (DisableInput) axisHoriz = axisVert = 0f;
    }

    void ReadPlayerAxes()
    {
        float h = Input.IsHandheld ? TouchControls.GetAxis("Horizontal") : Input.GetAxis("Horizontal");
        float v = Input.IsHandheld ? TouchControls.GetAxis("Vertical") : Input.GetAxis("Vertical");
        if (IsSwimming)
        {
            // No swimming backwards or sideways.
            h = 0f;
            if (v < 0f) v = 0f;
        }
        if (IsSwimming && PlayerFunctions.GetPlayerStamina() <= 0) v *= 0.5f;
        else if (isResting && IsSwimming)
        {
            isRunning = true;
            FindPlayer()?.SetDeductingStam(false);
            IHud.Current?.DoRunDisplayButton(true);
        }
        if (axisHoriz == 0f && axisVert == 0f && (h != 0f || v != 0f) && WeaponController.instance is { isFiring: true })
        {
            anim?.SetFloat("Punching", 0f);
            anim?.SetFloat("Kicking", 0f);
            anim?.SetFloat("AttackingSword", 0f);
            anim?.SetFloat("AttackingPickaxe", 0f);
        }
        KeepLargerAxis(h, v);
    }

    /// <summary>Only the larger axis moves the body, so it never goes diagonally; a tie keeps the forward axis.</summary>
    void KeepLargerAxis(float h, float v)
    {
        axisHoriz = h;
        axisVert = v;
        if (MathF.Abs(h) > MathF.Abs(v)) axisVert = 0f;
        else axisHoriz = 0f;
    }

    // Movement -----------------------------------------------------------------------------------

    void Move()
    {
        if (axisVert < -0.01f && IsClimbingLadder && controller is { IsGrounded: true })
        {
            Log.Info("falseLad");
            IsClimbingLadder = false;
        }
        bool grounded = controller is { IsGrounded: true } || myTransform.Position.Y == WaterLevel || IsClimbingLadder;
        if (grounded)
        {
            if (!MoveOnGround()) return;
        }
        else MoveInAir();

        if (!IsClimbingLadder) moveDirection.Y -= Gravity * Time.DeltaTime;
        long moveStart = Stopwatch.GetTimestamp();
        controller?.Move(moveDirection * Time.DeltaTime);
        if (!IsPlayerInput) CreatureMoveTicks += Stopwatch.GetTimestamp() - moveStart;
        IsGrounded = controller?.IsGrounded ?? false;
        if (!hasWaterFloor) return;
        var p = myTransform.Position;
        bool held = SeaBounds.Keep(ref p);
        if (p.Y < WaterLevel)
        {
            p.Y = WaterLevel;
            held = true;
        }
        if (held) myTransform.Position = p;
    }

    /// <summary>The grounded branch; false when the body is held still for a dig or a cast and nothing more happens this frame.</summary>
    bool MoveOnGround()
    {
        if (IsPlayerInput && TimeToFinishFastMovement != 0f && TimeToFinishFastMovement < Now)
        {
            TimeToFinishFastMovement = 0f;
            WalkForwardSpeed = ownWalkForwardSpeed;
            RunForwardSpeed = ownRunForwardSpeed;
            IHud.Current?.AddChatMessage("game", "Your speed brew has worn off.");
        }
        if (dontMoveAttacking) return false;

        var local = IsClimbingLadder ? new Vector3(axisHoriz, axisVert, 0f) : new Vector3(axisHoriz, 0f, axisVert);
        var direction = Vector3.Transform(local, myTransform.Rotation);
        if (axisVert > 0f || overrideVert > 0f)
            direction *= IsClimbingLadder ? ClimbLadderSpeed : isRunning ? RunForwardSpeed : WalkForwardSpeed;
        else if (axisVert < 0f || overrideVert < 0f) direction *= MoveBackSpeed;
        else if (axisHoriz != 0f || overrideHoriz != 0f) direction *= StrafeSpeed;
        moveDirection = direction;

        if (IsPlayerInput && axisVert > 0f) StartForwardMovement();
        if (IsPlayerInput && !isResting) TrackMovement();
        if (!JumpOrLand() && IsPlayerInput && !IsClimbingLadder) Footstep();
        return true;
    }

    void StartForwardMovement()
    {
        var player = FindPlayer();
        if (PlayerFunctions.GetPlayerStamina() <= 0 && isRunning)
        {
            player?.SetDeductingStam(false);
            IHud.Current?.DoRunDisplayButton(false);
            anim?.SetFloat("Running", 0f);
            isRunning = false;
        }
        if (!isResting) return;
        isResting = false;
        if (isRunning) player?.SetDeductingStam(true);
        player?.SetRestingStatus(false);
    }

    /// <summary>Movement earns Stamina experience every 3 s; standing still is resting again.</summary>
    void TrackMovement()
    {
        if (axisHoriz != 0f || axisVert != 0f)
        {
            if (timeStartedMoving == 0f) timeStartedMoving = Now;
            else if (Now - timeStartedMoving > 3f)
            {
                PlayerLevelFunctions.AddPlayerExperience("Stamina", 2);
                timeStartedMoving = Now;
            }
            return;
        }
        isResting = true;
        timeStartedMoving = 0f;
        var player = FindPlayer();
        player?.SetDeductingStam(false);
        player?.SetRestingStatus(true);
    }

    /// <summary>The bottom of the body's capsule, or its position without one.</summary>
    Vector3 Feet => controller == null
        ? myTransform.Position
        : myTransform.Position + new Vector3(0, controller.Center.Y - controller.Height / 2, 0);

    /// <summary>Lands a fall or a jump, or starts a waiting jump; true when one of them happened.</summary>
    bool JumpOrLand()
    {
        if (isFalling)
        {
            float drop = startFallingHeight - myTransform.Position.Y;
            PlaySound(ThudSound);
            if (drop > SafeDrop && IsPlayerInput) HurtByFall(FallDamage(drop));
            EndJump();
            return true;
        }
        if (isJumping)
        {
            PlaySound(RandomFootstep());
            EndJump();
            return true;
        }
        if (startJumping && lastJumpTime < Now)
        {
            lastJumpTime = Now + 1f;
            startJumping = false;
            isJumping = true;
            anim?.SetBool("Jumping", true);
            moveDirection.Y = JumpSpeed;
            return true;
        }
        return false;
    }

    /// <summary>The health a landing costs after a drop of <paramref name="drop"/> units: 3 per whole unit above the safe drop, counted from 0.</summary>
    public static int FallDamage(float drop) => drop > SafeDrop ? 3 * (int)drop : 0;

    /// <summary>A hard landing hurts with the hit's flash, and the log says that it was the fall, before any death window.</summary>
    static void HurtByFall(int damage)
    {
        if (!PlayerFunctions.IsUnhurtable() && !PlayerFunctions.IsPlayerDead())
            IHud.Current?.AddChatMessage("game", FallMessage(damage));
        PlayerFunctions.HitPlayer(-damage);
    }

    /// <summary>The log's line for a landing that cost <paramref name="damage"/> health.</summary>
    public static string FallMessage(int damage) => "The fall cost you " + damage + " health.";

    void EndJump()
    {
        isJumping = false;
        isFalling = false;
        if (!IsPlayerInput) return;
        anim?.SetBool("Jumping", false);
        anim?.SetBool("Falling", false);
    }

    void MoveInAir()
    {
        if (IsPlayerInput && !isFalling)
        {
            // One unit above the feet: the distances of a fall are measured from the soles.
            var from = Feet + Vector3.UnitY;
            if (Physics.Raycast(from, -Vector3.UnitY, out var hit, ignore: GameObject) && hit.Distance > 3f)
            {
                isFalling = true;
                startFallingHeight = myTransform.Position.Y;
                anim?.SetBool("Jumping", false);
                anim?.SetBool("Falling", true);
            }
        }
        // No momentum in the air: the axes alone set the horizontal speed.
        var direction = Vector3.Transform(new Vector3(axisHoriz, 0f, axisVert), myTransform.Rotation);
        if (axisVert > 0f || overrideVert > 0f) direction *= RunForwardSpeed;
        else if (axisVert < 0f || overrideVert < 0f) direction *= MoveBackSpeed;
        else if (axisHoriz != 0f || overrideHoriz != 0f) direction *= StrafeSpeed;
        moveDirection = new Vector3(direction.X, moveDirection.Y, direction.Z);
    }

    // Sounds -------------------------------------------------------------------------------------

    void Footstep()
    {
        if (Now <= lastFootstepTime) return;
        float interval;
        if (axisVert > 0f) interval = isRunning ? TimePerFootstepForwardRunning : TimePerFootstepForwardWalking;
        else if (axisVert < 0f) interval = TimePerFootstepBack;
        else if (axisHoriz != 0f) interval = TimePerFootstepStrafe;
        else return;
        if (IsSwimming)
        {
            PlaySound(lastSwimStroke ? SwimStroke1 : SwimStroke2);
            lastSwimStroke = !lastSwimStroke;
            lastFootstepTime = Now + TimePerStrokeSwim;
            return;
        }
        PlaySound(RandomFootstep());
        lastFootstepTime = Now + interval;
    }

    /// <summary>One of elements 1 to 4; a shorter array gives what it has.</summary>
    AudioClip? RandomFootstep()
    {
        int count = Math.Min(FootstepSounds.Length, 5);
        if (count == 0) return null;
        return FootstepSounds[count == 1 ? 0 : RandomSource.Shared.Range(1, count)];
    }

    static void PlaySound(AudioClip? clip)
    {
        var sounds = SoundManager.Instance;
        if (clip != null && sounds.IsAlive()) sounds!.PlaySound(clip, GameMemory.GetFloat("", SaveKeys.SFXVolume));
    }

    // Animator and heading -----------------------------------------------------------------------

    void SetAnimatorParameters()
    {
        if (!IsPlayerInput || anim == null || startJumping || isJumping) return;
        float h = axisHoriz, v = axisVert;
        if (InputPaused) h = v = 0f;
        else if (IsSwimming && PlayerFunctions.GetPlayerStamina() <= 0)
        {
            if (v > 0f) v = 0.25f;
            else if (h > 0f) h = 0.25f;
        }
        anim.SetFloat("Speed", v);
        anim.SetFloat("Strafing", h);
    }

    /// <summary>The body keeps its own pitch and roll and takes the main camera's heading.</summary>
    void FaceCamera()
    {
        var camera = Camera.Main;
        if (camera == null) return;
        var own = myTransform.EulerAngles;
        myTransform.EulerAngles = new Vector3(own.X, camera.Transform.EulerAngles.Y, own.Z);
    }

    static Player? FindPlayer() => PlayerFunctions.FindPlayer();
}
