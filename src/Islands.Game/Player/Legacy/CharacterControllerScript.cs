using System.Numerics;
using Islands.Engine;
using Islands.Game.Saves;

namespace Islands.Game.Player;

/// <summary>
/// The older input for a body that moves by its animation: every frame it shapes the movement axes into
/// <see cref="directionVector"/> (x sideways, z forward; the length squared for a softer start) and sets
/// "Speed", "Running", "Strafing" and the playback speed on <see cref="thirdPersonAnimator"/>'s animator.
/// The game's scenes use the walking motor instead, whose writes these would fight.
/// </summary>
public sealed class CharacterControllerScript : Behaviour
{
    public const float HandheldDeadZone = 0.35f;
    public const float DesktopDeadZone = 0.01f;

    public static CharacterControllerScript? instance;

    public Transform? _transform;
    public bool isStrafing;
    public bool isJumping;
    public bool dontMoveAttacking;
    public Vector3 directionVector;

    static bool InputPaused => GameController.instance.IsAlive() && GameController.instance!.pausedInput;

    protected override void Awake()
    {
        instance = this;
        _transform = Transform;
    }

    public void PlayerJump() => isJumping = true;

    protected override void Update()
    {
        if (dontMoveAttacking) return;
        if (InputPaused) directionVector = Vector3.Zero;
        else
        {
            float h = Input.IsHandheld ? TouchControls.GetAxis("Horizontal") : Input.GetAxis("Horizontal");
            float v = Input.IsHandheld ? TouchControls.GetAxis("Vertical") : Input.GetAxis("Vertical");
            directionVector = Shape(new Vector3(h, 0f, v));
        }
        SetAnimatorParameters();
    }

    /// <summary>The heading kept, the length squared (at most 1).</summary>
    public static Vector3 Shape(Vector3 v)
    {
        float length = v.Length();
        if (length == 0f) return v;
        float kept = MathF.Min(1f, length);
        return v / length * kept * kept;
    }

    /// <summary>The animator step for the current <see cref="directionVector"/>, with the device's dead zone.</summary>
    public void SetAnimatorParameters()
    {
        var anim = thirdPersonAnimator.instance?.animator;
        float a = Input.IsHandheld ? HandheldDeadZone : DesktopDeadZone;
        float z = directionVector.Z, x = directionVector.X;
        int sense;
        if (z > a && !InputPaused)
        {
            anim?.SetFloat("Speed", z);
            anim?.SetFloat("Running", 1f);
            sense = 1;
        }
        else if (z < -a)
        {
            anim?.SetFloat("Speed", z);
            anim?.SetFloat("Running", 0f);
            sense = -1;
        }
        else
        {
            anim?.SetFloat("Speed", 0f);
            sense = 0;
        }

        if (x > a || x < -a)
        {
            isStrafing = true;
            if (anim != null && sense == -1) anim.Speed = 0.8f;
            else if (anim != null && sense == 0) anim.Speed = 1.2f;
            anim?.SetFloat("Running", 1f);
            anim?.SetFloat("Strafing", x > a ? 1f : -1f);
        }
        else
        {
            isStrafing = false;
            anim?.SetFloat("Strafing", 0f);
        }
        thirdPersonAnimator.instance?.DetermineCurrentMoveDirection();
    }
}
