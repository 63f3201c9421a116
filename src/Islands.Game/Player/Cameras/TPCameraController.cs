/*
 * Turns look input into a smoothed first-person view in two stages. Update looks up the tagged
 * targets again whenever one is missing or destroyed; LateUpdate then adds input to the goal
 * angles, eases towards them and moves this transform onto the eye point.
 */
using System.Numerics;
using Islands.Engine;

namespace Islands.Game.Player;

/// <summary>
/// A first-person look camera: while <see cref="enableFPS"/> is set it sits at the object tagged
/// "PlayerFPSTarget" and turns with the mouse, or with a drag area on a touch screen.
/// </summary>
public sealed class TPCameraController : Behaviour
{
    public float Yaxis, Xaxis;
    public float RotationSensitivity = 8f;
    public float RotationMin = -40f, RotationMax = 80f;
    public float smoothTime = 0.12f;
    public Transform? target;
    public Transform? fpsTarget;
    /// <summary>
    /// The eased angles in degrees, and the smoothing speed that must persist between frames.
    /// </summary>
    public Vector3 targetRotation, currentVelocity;
    public bool enableFPS;
    public bool enableMobileInputs;
    public FixedTouchField? touchField;
    public bool setCamPos;

    protected override void Start()
    {
        if (enableMobileInputs) RotationSensitivity = 0.2f;
    }

    protected override void Update()
    {
        if (target == null || !target.GameObject.IsAlive()) target = GameObject.FindWithTag("PlayerTarget")?.Transform;
        if (fpsTarget == null || !fpsTarget.GameObject.IsAlive()) fpsTarget = GameObject.FindWithTag("PlayerFPSTarget")?.Transform;
        // The latch is never cleared here, so toggling the mode cannot raise the target twice.
        if (enableFPS && target != null && !setCamPos)
        {
            target.Position += new Vector3(0, 0.25f, 0);
            setCamPos = true;
        }
    }

    protected override void LateUpdate()
    {
        if (!enableFPS) return;
        var look = enableMobileInputs
            ? touchField?.TouchDist ?? Vector2.Zero
            : new Vector2(Input.GetAxis("Mouse X"), Input.GetAxis("Mouse Y"));
        // Yaw stays unwrapped, so easing never swings back at 360 degrees; at sensitivity 8, input
        // of 0.5 adds 4 degrees.
        Yaxis += look.X * RotationSensitivity;
        Xaxis -= look.Y * RotationSensitivity;
        // Clamping the goal itself means no overshoot builds up to be undone.
        Xaxis = Math.Clamp(Xaxis, RotationMin, RotationMax);
        targetRotation = VectorMath.SmoothDamp(targetRotation, new Vector3(Xaxis, Yaxis, 0), ref currentVelocity, smoothTime, Time.DeltaTime);
        Transform.EulerAngles = targetRotation;
        if (fpsTarget != null) Transform.Position = fpsTarget.Position;
        var camera = GetComponent<Camera>();
        if (camera != null) camera.FieldOfView = 70f;
    }

    public void SwitchCameraMode() => enableFPS = !enableFPS;
}
