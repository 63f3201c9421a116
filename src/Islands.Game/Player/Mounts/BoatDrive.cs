using System.Globalization;
using System.Numerics;
using Islands.Engine;
using Islands.Game.Art;
using Islands.Game.Saves;

namespace Islands.Game.Player;

/// <summary>
/// The physics of a rowed, floating hull, on "Boatx". Every physics step in which the hull touched a "Foam"
/// water volume, it is lifted by the share of its height under the surface (at a point shifted toward its low
/// side and rocked by the water's waves), pushed by the oar at its stern, slowed by the water's drag and turned
/// by a rudder torque that grows with the square of its forward speed. Out of the water no force acts. It goes no
/// further than the open sea's edge (<see cref="SeaBounds"/>).
/// </summary>
public sealed class BoatDrive : Behaviour
{
    public const string MovingParameter = "isMoving";
    public const string DirectionParameter = "MovDir";

    public int mass = 3000;
    public float engineForce = 10000f;
    public int rudder = 40;
    public int propellerTurningAngle = 20;
    public Vector3 drag = new(6f, 4f, 0.2f);
    public float angularDrag = 0.8f;
    public float cogY = -0.5f;
    public Vector3 size = new(3f, 3f, 10f);
    public int volume = 9000;
    public bool queryUserInput = true;
    public FloatableWater? waterSurface;
    public bool IsDrivingBoat;
    public Animator? anim;
    public bool isRowing;
    public float lastRowTime;
    public float RowSoundTime = 1f;
    public AudioClip? SwimStroke1, SwimStroke2;
    public Vector3 buoyancyPos;
    public Rigidbody? rigid;

    static bool InputPaused => GameController.instance.IsAlive() && GameController.instance!.pausedInput;

    protected override void Awake()
    {
        rigid = GetComponent<Rigidbody>();
        drag = new Vector3(6f, 4f, 0.2f);
        size = new Vector3(3f, 3f, 10f);
        if (rigid == null) return;
        rigid.Mass = mass;
        rigid.AngularDrag = angularDrag;
        var centre = rigid.CenterOfMass;
        rigid.CenterOfMass = new Vector3(centre.X, cogY, centre.Z);
        rigid.Interpolate = true;
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (other.IsTrigger && other.CompareTag(FloatableWater.FoamTag) && other.GetComponent<FloatableWater>() is { } water) waterSurface = water;
    }

    protected override void FixedUpdate()
    {
        if (!anim.IsAlive()) anim = PlayerObjects.FindFigure()?.GetComponent<Animator>();
        if (waterSurface.IsAlive() && rigid != null) Float(waterSurface!, rigid);
        else AnimateOnly();
        waterSurface = null;
        if (rigid is { IsKinematic: false }) KeepInsideSea(rigid);
    }

    /// <summary>At the open sea's edge the hull is set back inside and loses the speed that carried it out.</summary>
    static void KeepInsideSea(Rigidbody body)
    {
        var was = body.Position;
        var p = was;
        if (!SeaBounds.Keep(ref p)) return;
        var v = body.Velocity;
        if (p.X != was.X && v.X * was.X > 0f) v.X = 0f;
        if (p.Z != was.Z && v.Z * was.Z > 0f) v.Z = 0f;
        body.Transform.SetPositionAndRotation(p, body.Rotation);
        body.Velocity = v;
    }

    bool ReadsInput => queryUserInput && IsDrivingBoat;

    void AnimateOnly()
    {
        if (!ReadsInput) return;
        var (_, v) = Axes();
        SetRowing(v);
    }

    void Float(FloatableWater water, Rigidbody body)
    {
        float t = Time.AppTime;
        var p = body.Position;
        float top = water.Top;
        var (h, v) = ReadsInput ? Axes() : (0f, 0f);
        if (ReadsInput)
        {
            SetRowing(v);
            if (v == 0f) lastRowTime = 0f;
        }
        if (isRowing && t > lastRowTime + RowSoundTime)
        {
            var clip = RandomSource.Shared.Range(0, 100) > 49 ? SwimStroke2 : SwimStroke1;
            if (SoundManager.Instance.IsAlive() && clip != null) SoundManager.Instance!.PlaySound(clip, GameMemory.GetFloat("", SaveKeys.SFXVolume));
            lastRowTime = t;
        }

        var rotation = body.Rotation;
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        float k = Immersion(p.Y, top, size.Y);

        // Toward the lower side and the lower end, so a tilted hull is pushed back level.
        var local = -new Vector3(right.Y * size.X * 0.5f, 0f, forward.Y * size.Z * 0.5f);
        buoyancyPos = p + Vector3.Transform(local, rotation);
        var (waveX, waveZ) = water.WaveOffset(t);
        buoyancyPos.X += waveX;
        buoyancyPos.Z += waveZ;
        body.AddForceAtPosition(-k * volume * Physics.Gravity, buoyancyPos);

        var stern = p + Vector3.Transform(new Vector3(0f, -size.Y * 0.5f, -size.Z * 0.5f), rotation);
        if (stern.Y < top) body.AddForceAtPosition(OarForce(forward, right, h, v), stern);

        var velocity = body.Velocity;
        var d = -(Vector3.Transform(velocity, Quaternion.Conjugate(rotation)) * drag);
        var dWorld = Vector3.Transform(d, rotation);
        var waterLine = new Vector3(p.X, top - (MathF.Abs(forward.Y) * size.Z * 0.5f + MathF.Abs(up.Y) * size.Y * 0.5f), p.Z);
        body.AddForceAtPosition(dWorld * velocity.Length() * (k * (water.waterDragFactor - 1f) + 1f), waterLine);
        body.AddForceAtPosition(dWorld * 500f, body.WorldCenterOfMass);

        body.AddTorque(SteeringTorque(up, Vector3.Dot(velocity, forward), h));
    }

    /// <summary>How much of the hull is under water: 0 with its centre half a height above the surface, 1 half a height below.</summary>
    public static float Immersion(float y, float top, float height) => Math.Clamp((height * 0.5f - (y - top)) / height, 0f, 1f);

    /// <summary>The oar's push: along the keel, turned by the sideways input; nothing without forward or backward input.</summary>
    public Vector3 OarForce(Vector3 forward, Vector3 right, float h, float v)
    {
        float angle = h * propellerTurningAngle * MathF.PI / 180f;
        return (forward * MathF.Cos(angle) - right * MathF.Sin(angle)) * engineForce * v;
    }

    /// <summary>Always toward the side of the input, forward or backward; none at standstill.</summary>
    public Vector3 SteeringTorque(Vector3 up, float forwardSpeed, float h) => up * forwardSpeed * forwardSpeed * rudder * h;

    void SetRowing(float v)
    {
        bool moving = v != 0f;
        anim?.SetBool(MovingParameter, moving);
        anim?.SetFloat(DirectionParameter, moving ? v : 0f);
        isRowing = moving;
    }

    (float h, float v) Axes()
    {
        if (InputPaused) return (0f, 0f);
        return Input.IsHandheld
            ? (TouchControls.GetAxis("Horizontal"), TouchControls.GetAxis("Vertical"))
            : (Input.GetAxis("Horizontal"), Input.GetAxis("Vertical"));
    }

    public void SetEnableUserInput(bool enable)
    {
        queryUserInput = enable;
        if (enable) return;
        isRowing = false;
        lastRowTime = 0f;
    }

    /// <summary>The speed in km/h, always with "." as the decimal mark.</summary>
    public void GetStatus(UIText text) => text.Text = StatusText(rigid?.Velocity.Length() ?? 0f);

    public static string StatusText(float speed) => "v=" + (speed * 3.6f).ToString("f1", CultureInfo.InvariantCulture) + " km/h";

    public void GetControlString(UIText text) => text.Text = "Use arrow keys to control the boat.";

    public void SetupCamera() => Camera.Main?.Transform.SetParent(null);
}
