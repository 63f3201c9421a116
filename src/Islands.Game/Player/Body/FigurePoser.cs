using System.Numerics;
using Islands.Engine;

namespace Islands.Game.Player;

/// <summary>
/// Poses the figure every frame from the body's animator parameters, the way an animation state machine would:
/// "Swimming", "ClimbingLadder", "Falling" and "Jumping" choose the body's pose, "Speed" and "Strafing" the gait,
/// the attack floats ("Punching", "Kicking", "AttackingSword", "AttackingPickaxe", "Digging", the bow's
/// "ChargingBow", "AimingBow" and "ShootingBow", and "IdleFishing") take over the arms while they are not 0, and
/// the trigger "Death" lays the figure down for good. Cycles keep pace with how fast the body really moves, so
/// the feet do not slide; every joint eases into its new pose.
/// </summary>
public sealed class FigurePoser : Behaviour
{
    static readonly string[] Attacks =
        { "Punching", "Kicking", "AttackingSword", "AttackingPickaxe", "Digging", "ChargingBow", "AimingBow", "ShootingBow", "IdleFishing" };

    /// <summary>The joint objects, indexed by <see cref="FigureJoint"/>; set by the builder.</summary>
    public Transform[] Joints = Array.Empty<Transform>();
    /// <summary>The figure's place under the body while standing.</summary>
    public Vector3 RestPosition;
    /// <summary>Height of the hips above the soles, which swimming turns about.</summary>
    public float HipHeight = 0.95f;
    /// <summary>How quickly joints ease into a new pose, per second.</summary>
    public float BlendRate = 14f;
    /// <summary>A rower or rider sits: its pose follows "isMoving" and "MovDir" at the oars, or its speed on a horse.</summary>
    public FigureSeat Seat;

    Animator? anim;
    readonly FigurePose target = new();
    Quaternion[] turns = Array.Empty<Quaternion>();
    Quaternion rootTurn = Quaternion.Identity;
    Vector3 rootShift;
    Vector3 lastPosition;
    bool hasLastPosition;
    Vector3 velocity;
    float gaitPhase, swimPhase, climbPhase, seatPhase;
    readonly float[] attackStart = new float[Attacks.Length];
    readonly bool[] attackOn = new bool[Attacks.Length];
    bool dead;
    float deathStart;

    /// <summary>Whether the "Death" trigger has laid the figure down.</summary>
    public bool IsDead => dead;

    protected override void LateUpdate()
    {
        anim ??= GetComponentInParent<Animator>();
        if (anim == null || Joints.Length != FigurePose.JointCount) return;
        if (turns.Length != Joints.Length)
        {
            turns = new Quaternion[Joints.Length];
            Array.Fill(turns, Quaternion.Identity);
        }
        float dt = Time.DeltaTime, now = Time.AppTime;
        TrackVelocity(dt);
        target.Clear();
        if (anim.ConsumeTrigger("Death") && !dead)
        {
            dead = true;
            deathStart = now;
        }
        if (dead) FigurePoses.Dead(target, Math.Clamp((now - deathStart) / 0.7f, 0f, 1f));
        else
        {
            PoseBody(dt, now);
            PoseAttack(now);
        }
        Apply(dt);
    }

    void TrackVelocity(float dt)
    {
        var position = Transform.Parent?.Position ?? Transform.Position;
        if (hasLastPosition && dt > 0f)
        {
            // A jump of more than a few metres in a frame is a placement, not movement.
            var step = (position - lastPosition) / dt;
            velocity = step.Length() > 40f ? Vector3.Zero : Vector3.Lerp(velocity, step, Math.Min(1f, dt * 12f));
        }
        lastPosition = position;
        hasLastPosition = true;
    }

    void PoseBody(float dt, float now)
    {
        float speed = anim!.GetFloat("Speed"), strafe = anim.GetFloat("Strafing");
        float horizontal = new Vector2(velocity.X, velocity.Z).Length();
        const float Tau = MathF.PI * 2f;
        if (Seat == FigureSeat.Rowing)
        {
            bool stroking = anim.GetBool(BoatDrive.MovingParameter);
            if (stroking) seatPhase += dt * Tau * MathF.Sign(anim.GetFloat(BoatDrive.DirectionParameter)) / 1.2f;
            SeatedPoses.Row(target, seatPhase, stroking);
        }
        else if (Seat == FigureSeat.Riding)
        {
            seatPhase += dt * Tau * horizontal / 3f;
            SeatedPoses.Ride(target, seatPhase, Math.Min(1f, horizontal / 6f));
        }
        else if (anim.GetBool("ClimbingLadder"))
        {
            climbPhase += dt * Tau * velocity.Y / 1.2f;
            FigurePoses.Climb(target, climbPhase);
        }
        else if (anim.GetBool("Swimming"))
        {
            bool moving = speed > 0.05f;
            if (moving) swimPhase += dt * Tau * MathF.Max(0.4f, horizontal / 4.5f);
            FigurePoses.Swim(target, swimPhase, moving, now, HipHeight);
        }
        else if (anim.GetBool("Falling")) FigurePoses.Fall(target, now);
        else if (anim.GetBool("Jumping")) FigurePoses.Jump(target);
        else if (MathF.Abs(speed) > 0.01f && horizontal > 0.2f)
        {
            bool run = horizontal > 3.2f;
            float stride = run ? 4.2f : 2.6f;
            gaitPhase += dt * Tau * horizontal / stride * MathF.Sign(speed);
            FigurePoses.Gait(target, gaitPhase, Math.Min(1f, horizontal / (run ? 7f : 2.5f)) * MathF.Min(1f, MathF.Abs(speed) * 2f), run);
        }
        else if (MathF.Abs(strafe) > 0.01f && horizontal > 0.2f)
        {
            gaitPhase += dt * Tau * horizontal / 2.4f;
            FigurePoses.Strafe(target, gaitPhase, Math.Min(1f, horizontal / 4f), strafe);
        }
        else FigurePoses.Stand(target, now);
    }

    void PoseAttack(float now)
    {
        int active = -1;
        for (int i = 0; i < Attacks.Length; i++)
        {
            bool on = anim!.GetFloat(Attacks[i]) != 0f;
            if (on && !attackOn[i]) attackStart[i] = now;
            attackOn[i] = on;
            if (on && active < 0) active = i;
        }
        if (active < 0) return;
        float elapsed = now - attackStart[active];
        float u = elapsed / SwingSeconds();
        switch (Attacks[active])
        {
            case "Punching": FigurePoses.Punch(target, u, anim!.GetFloat("Punching") > 0f); break;
            case "Kicking": FigurePoses.Kick(target, u); break;
            case "AttackingSword": FigurePoses.Sword(target, u); break;
            case "AttackingPickaxe": FigurePoses.Chop(target, u); break;
            case "Digging": FigurePoses.Dig(target, elapsed); break;
            case "ChargingBow": FigurePoses.Bow(target, elapsed / 0.81f, false); break;
            case "AimingBow": FigurePoses.Bow(target, 1f, false); break;
            case "ShootingBow": FigurePoses.Bow(target, 1f, true); break;
            case "IdleFishing":
                // The idle fishing pose lasts until the player walks off or swings again.
                if (anim!.GetFloat("Speed") != 0f || anim.GetFloat("Strafing") != 0f) anim.SetFloat("IdleFishing", 0f);
                else FigurePoses.Fishing(target);
                break;
        }
    }

    /// <summary>The held item's swing time, which the strike is timed to land at the end of.</summary>
    static float SwingSeconds()
    {
        float seconds = WeaponController.instance?.CurrentItem?.fireTime ?? 0.9f;
        return Math.Clamp(seconds, 0.4f, 2f);
    }

    void Apply(float dt)
    {
        float k = 1f - MathF.Exp(-BlendRate * dt);
        for (int i = 0; i < Joints.Length; i++)
        {
            turns[i] = Quaternion.Normalize(Quaternion.Slerp(turns[i], VectorMath.FromEuler(target.Angles[i]), k));
            Joints[i].LocalRotation = turns[i];
        }
        var turn = VectorMath.FromEuler(target.RootAngles);
        rootTurn = Quaternion.Normalize(Quaternion.Slerp(rootTurn, turn, k));
        // Turning about the pivot: the pivot stays where it is and the rest swings round it.
        var shift = target.RootOffset + target.RootPivot - Vector3.Transform(target.RootPivot, turn);
        rootShift = Vector3.Lerp(rootShift, shift, k);
        Transform.LocalRotation = rootTurn;
        Transform.LocalPosition = RestPosition + rootShift;
    }
}
