using System.Numerics;
using Islands.Engine;

namespace Islands.Game.Worlds;

/// <summary>
/// Poses a creature's jointed parts every frame from the clip its legacy animation plays: a breathing stand, a
/// grazing or looking head, a walk and a run whose legs keep pace with how fast the body really moves (the rabbit
/// hops), a bite, swipe or gore, and a death that lays it on its side in about 0.6 s for good. Beyond
/// <see cref="DrawDistance"/> from the camera a creature is neither posed nor drawn.
/// </summary>
public sealed class CreaturePoser : Behaviour
{
    public const float DrawDistance = 200f;
    public const float DeathSeconds = 0.6f;

    public Transform? Body, Head;
    public Transform[] Legs = Array.Empty<Transform>();
    /// <summary>The body joint's place while standing, and how high it lies once dead (half the body's width).</summary>
    public Vector3 BodyRest;
    public float LyingHeight;
    /// <summary>The head joint's place on the body.</summary>
    public Vector3 HeadRest;
    /// <summary>Leg length: the stride, and so the gait's pace, follows it.</summary>
    public float LegLength = 0.5f;
    public bool Hops;

    LegacyAnimation? clips;
    AnimationState? idle, graze, look, walk, run, attack, death;
    string attackClip = "";
    MeshRenderer[] renderers = Array.Empty<MeshRenderer>();
    bool shown = true;
    Vector3 lastPosition;
    float speed, phase;

    public void Configure(string attackClipName) => attackClip = attackClipName;

    protected override void Start()
    {
        clips = GetComponent<LegacyAnimation>();
        renderers = GetComponentsInChildren<MeshRenderer>(true);
        lastPosition = Transform.Position;
        if (clips == null) return;
        idle = clips["Idle"];
        graze = clips["Graze"];
        look = clips["Look"];
        walk = clips["Walk"];
        run = clips["Run"];
        attack = clips[attackClip];
        death = clips["Death"];
    }

    // The camera is looked up once a frame for every creature: the lookup walks the cameras.
    static int cameraFrame = -1;
    static World? cameraWorld;
    static Camera? frameCamera;

    /// <summary>Forgets the camera of the last frame, as a fresh process has it.</summary>
    internal static void ResetForTests()
    {
        cameraFrame = -1;
        cameraWorld = null;
        frameCamera = null;
    }

    protected override void LateUpdate()
    {
        if (cameraFrame != Time.FrameCount || cameraWorld != World.Current || !frameCamera.IsAlive())
        {
            cameraFrame = Time.FrameCount;
            cameraWorld = World.Current;
            frameCamera = Camera.Main;
        }
        var camera = frameCamera.IsAlive() ? frameCamera : null;
        var position = Transform.Position;
        bool near = camera == null || Vector3.DistanceSquared(camera.Transform.Position, position) <= DrawDistance * DrawDistance;
        if (near != shown) Show(near);
        if (!near || Body == null || Head == null)
        {
            lastPosition = position;
            return;
        }
        float dt = Time.DeltaTime;
        if (dt > 0f)
        {
            var step = position - lastPosition;
            step.Y = 0f;
            float now = step.Length() / dt;
            // A placement is not a gait.
            speed = now > 40f ? 0f : speed + (now - speed) * Math.Min(1f, dt * 10f);
        }
        lastPosition = position;
        Pose(dt);
    }

    void Show(bool value)
    {
        shown = value;
        foreach (var r in renderers) r.Enabled = value;
    }

    void Pose(float dt)
    {
        var body = Body!;
        var head = Head!;
        if (death is { Enabled: true })
        {
            float t = Math.Clamp(death.Time / DeathSeconds, 0f, 1f);
            float ease = t * t * (3f - 2f * t);
            body.LocalPosition = Vector3.Lerp(BodyRest, new Vector3(BodyRest.X, LyingHeight, BodyRest.Z), ease);
            body.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, ease * MathF.PI / 2f);
            head.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, ease * 0.3f);
            for (int i = 0; i < Legs.Length; i++) Legs[i].LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, ease * (i < 2 ? -0.4f : 0.4f));
            return;
        }
        float stride = MathF.Max(0.2f, LegLength * 2.4f);
        phase = (phase + speed * dt / stride * MathF.Tau) % (MathF.Tau * 64f);
        bool running = run is { Enabled: true };
        bool walking = walk is { Enabled: true };
        float swing = running ? 0.75f : walking ? 0.4f : 0f;
        if (speed < 0.05f) swing = 0f;
        float lift = 0f, bodyPitch = 0f, headPitch = 0f, headYaw = 0f, headReach = 0f;

        if (Hops && running)
        {
            // Hops: all legs together, the body thrown up and forward with each bound.
            float bound = MathF.Sin(phase * 0.5f);
            lift = MathF.Abs(bound) * LegLength * 1.5f;
            bodyPitch = -bound * 0.25f;
            for (int i = 0; i < Legs.Length; i++) Legs[i].LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, bound * (i < 2 ? -0.8f : 0.8f));
        }
        else
        {
            for (int i = 0; i < Legs.Length; i++)
            {
                // A walk moves the diagonal pairs together; a run the front pair against the back pair.
                float offset = running ? (i < 2 ? 0f : MathF.PI) : (i == 0 || i == 3 ? 0f : MathF.PI);
                Legs[i].LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.Sin(phase + offset) * swing);
            }
            if (running) bodyPitch = MathF.Sin(phase) * 0.06f;
            lift = swing * MathF.Abs(MathF.Sin(phase)) * LegLength * 0.06f;
        }

        if (attack is { Enabled: true })
        {
            float x = attack.NormalizedTime;
            float arc = MathF.Sin(MathF.PI * x);
            switch (attackClip)
            {
                case "Swipe":
                    bodyPitch = -0.45f * arc;
                    lift = LegLength * 0.4f * arc;
                    if (Legs.Length >= 2) Legs[0].LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -1.6f * arc);
                    break;
                case "Gore":
                    headPitch = 0.6f * MathF.Sin(MathF.Tau * x);
                    headReach = 0.15f * arc;
                    break;
                default:
                    headPitch = 0.45f * arc;
                    headReach = 0.25f * arc;
                    break;
            }
        }
        else if (graze is { Enabled: true }) headPitch = 0.9f * Math.Clamp(graze.Time * 2.5f, 0f, 1f);
        else if (look is { Enabled: true }) headYaw = 0.6f * MathF.Sin(look.Time * 2f);
        else if (idle is { Enabled: true }) lift += MathF.Sin(idle.Time * 3f) * LegLength * 0.02f;

        body.LocalPosition = BodyRest + new Vector3(0f, lift, 0f);
        body.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, bodyPitch);
        head.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, headYaw) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, headPitch);
        head.LocalPosition = HeadRest + new Vector3(0f, 0f, headReach * LegLength);
    }
}
