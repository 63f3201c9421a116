using System.Numerics;
using Islands.Engine;
using Islands.Game.Art;

namespace Islands.Game.Player;

/// <summary>
/// The player's walking body: the object "Player" tagged "Player" with its capsule mover, the motor, the animator
/// its poses read, the figure of the game's gender, the camera targets "PlayerTarget" and "PlayerFPSTarget", and the
/// interaction trigger "PlayerHitCollider" in front of it. The body's position is the middle of its capsule,
/// <see cref="FeetBelowOrigin"/> above the soles.
/// </summary>
public static class PlayerBody
{
    public const string Name = "Player";
    public const string HitColliderName = ObjectNames.PlayerHitCollider;
    public const float Height = 1.8f;
    public const float Radius = 0.35f;
    public const float FeetBelowOrigin = Height / 2;
    /// <summary>The camera's focus above the body's origin: about the eyes.</summary>
    public const float EyeHeight = 0.72f;

    /// <summary>Makes the body at <paramref name="position"/> (its middle) and hands it to the vitals on "_PlayerManager" when they are there.</summary>
    public static GameObject Build(Vector3 position)
    {
        var body = new GameObject(Name) { Tag = Tags.Player, Layer = Layers.Player };
        body.Transform.Position = position;

        var mover = body.AddComponent<CharacterController>();
        mover.Height = Height;
        mover.Radius = Radius;
        mover.StepOffset = 0.45f;
        mover.SlopeLimit = 50f;
        body.AddComponent<Animator>();

        var motor = body.AddComponent<CharController>();
        motor.IsPlayerInput = true;
        // The motor's defaults step faster walking than running; the player's walk gets the slower beat.
        motor.TimePerFootstepForwardWalking = 0.36f;
        motor.TimePerFootstepForwardRunning = 0.3f;
        motor.TimePerStrokeSwim = 0.6f;
        LoadSounds(motor);

        body.AddComponent<PlayerFigure>().Feet = new Vector3(0, -FeetBelowOrigin, 0);

        Marker("PlayerTarget", body.Transform, new Vector3(0, EyeHeight, 0));
        Marker("PlayerFPSTarget", body.Transform, new Vector3(0, EyeHeight + 0.04f, 0.16f));

        var hit = new GameObject(HitColliderName, body.Transform) { Layer = Layers.IgnoreRaycast };
        hit.Transform.LocalPosition = new Vector3(0, 0.05f, 0.95f);
        var trigger = hit.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(1.1f, 1.7f, 1.3f);
        hit.AddComponent<PlayerHitColliderInteractionController>();

        var vitals = PlayerFunctions.FindPlayer();
        if (vitals != null) vitals.MaleCharacterObject = vitals.FemaleCharacterObject = body;
        return body;
    }

    static void Marker(string tag, Transform body, Vector3 at)
    {
        var marker = new GameObject(tag, body) { Tag = tag };
        marker.Transform.LocalPosition = at;
    }

    /// <summary>Steps on the ground the scene has: sand on the desert island, stone on the volcanic one and in the cave, grass elsewhere.</summary>
    static void LoadSounds(CharController motor)
    {
        string surface = SceneManager.GetActiveScene().Name switch
        {
            BuildList.Desert => nameof(FootstepSurface.Sand),
            BuildList.Volcanic or BuildList.CaveWorld => nameof(FootstepSurface.Stone),
            _ => nameof(FootstepSurface.Grass),
        };
        // Element 0 is never played; it repeats the first step so the array is full.
        motor.FootstepSounds = new[] { 1, 1, 2, 3, 4 }.Select(i => Assets.Load<AudioClip>($"Sounds/Footstep_{surface}_{i}")).ToArray();
        motor.JumpSound = Assets.Load<AudioClip>("Sounds/Jump");
        motor.ThudSound = Assets.Load<AudioClip>("Sounds/Land");
        motor.SwimSplash = Assets.Load<AudioClip>("Sounds/Splash");
        motor.SwimStroke1 = Assets.Load<AudioClip>("Sounds/SwimStroke_1");
        motor.SwimStroke2 = Assets.Load<AudioClip>("Sounds/SwimStroke_2");
    }
}
