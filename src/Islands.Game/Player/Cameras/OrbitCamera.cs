using System.Numerics;
using Islands.Engine;
using Islands.Game.Saves;

namespace Islands.Game.Player;

/// <summary>
/// The third-person camera on the main camera object. After every other component's frame it orbits a focus
/// point above its target (the object tagged "Player" unless another is set) by the look axes, rests farther away
/// the higher it looks from, snaps in at once when scenery comes between the focus and its view, and eases back
/// out when the view clears. It also applies the look sensitivity, draw distance and graphics quality settings.
/// </summary>
public sealed class OrbitCamera : Behaviour
{
    public float MOUSE_SENSITIVITY = 250f;
    public float DEFAULT_DISTANCE = 3f;
    public float DEFAULT_PITCH = 12.5f;
    public float MINIMUM_PITCH = -40f;
    public float MAXIMUM_PITCH = 80f;
    public float DISTANCE_DAMP_TIME = 0.1f;
    public float ROTATE_DAMP_TIME = 0.1f;
    public float PLAYER_HIDE_RATIO = 2f;

    public Camera? _camera;
    public Transform? _targetTransform;
    public Transform? fpsTarget;
    public Vector3 _targetOffset;
    public Vector3 FPS_targetOffset;
    public float _distance, _distanceProgress;
    public float _pitch, _pitchObjective, _pitchProgress;
    public float _yaw, _yawObjective, _yawProgress;
    /// <summary>Hidden at close range, with every renderer below it (the figure's parts hang from one).</summary>
    public Renderer? _playerRenderer;
    public bool fpsMode;
    public Vector3 targetPosition;

    /// <summary>How far beside the line of sight a crown's collider (its trunk) may stand and the crown still reach the line.</summary>
    const float ObstacleReach = 3.5f;

    /// <summary>Beyond this distance from the focus the near plane cannot reach the figure.</summary>
    const float FigureCheckDistance = 2f;
    /// <summary>The box round the figure's parts is grown by this much, so that the near plane never grazes a face.</summary>
    const float FigureMargin = 0.05f;

    readonly Vector3[] castOffsets = new Vector3[5];
    readonly List<CameraObstacle> obstacles = new();
    bool playerHidden;
    bool pointerWasLocked;
    Transform? framedTarget;
    OrbitFraming? framing;

    // The resting distance and pitch are set at creation, so that a restore of saved values at scene start wins.
    protected override void Awake()
    {
        _camera = GetComponent<Camera>();
        _distance = DEFAULT_DISTANCE;
        _pitch = _pitchObjective = DEFAULT_PITCH;
    }

    protected override void LateUpdate()
    {
        if (_targetTransform != null && !_targetTransform.GameObject.IsAlive()) _targetTransform = null;
        _targetTransform ??= PlayerObjects.FindFigure()?.Transform;
        if (_targetTransform == null) return;
        float dt = Time.DeltaTime;

        var heading = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Transform.EulerAngles.Y * Mathf.Deg2Rad);
        var focus = fpsMode && fpsTarget != null ? fpsTarget : _targetTransform;
        targetPosition = focus.Position + Vector3.Transform(fpsMode ? FPS_targetOffset : _targetOffset, heading);

        float lookX = 0f, lookY = 0f;
        bool pointerLocked = Cursor.Locked;
        if (!(GameController.instance.IsAlive() && GameController.instance!.pausedInput) && LookFollowsPointer(pointerLocked))
        {
            lookX = (Input.IsHandheld ? TouchControls.GetAxis("Mouse X") : Input.GetAxis("Mouse X")) * dt * MOUSE_SENSITIVITY;
            lookY = (Input.IsHandheld ? TouchControls.GetAxis("Mouse Y") : Input.GetAxis("Mouse Y")) * dt * MOUSE_SENSITIVITY;
        }
        pointerWasLocked = pointerLocked;
        _pitchObjective = Math.Clamp(_pitchObjective - lookY, MINIMUM_PITCH, MAXIMUM_PITCH);
        _yawObjective += lookX;
        _pitch = Mathf.SmoothDamp(_pitch, _pitchObjective, ref _pitchProgress, ROTATE_DAMP_TIME, dt);
        _yaw = Mathf.SmoothDamp(_yaw, _yawObjective, ref _yawProgress, ROTATE_DAMP_TIME, dt);

        float maxDist = RestingDistance(_pitch);
        var rotation = VectorMath.FromEuler(_pitch, _yaw, 0f);
        Transform.Rotation = rotation;
        Transform.Position = targetPosition + Vector3.Transform(new Vector3(0, 0, -maxDist), rotation);

        float clear = CalculateDistance(maxDist);
        if (clear < _distance)
        {
            _distance = clear;
            _distanceProgress = 0f;
        }
        else _distance = Mathf.SmoothDamp(_distance, MathF.Min(clear, maxDist), ref _distanceProgress, DISTANCE_DAMP_TIME, dt);
        Transform.Position = targetPosition + Vector3.Transform(new Vector3(0, 0, -_distance), rotation);

        if (_playerRenderer != null) HidePlayer(_distance < NearClip * PLAYER_HIDE_RATIO || NearPlaneInFigure());
    }

    /// <summary>
    /// On a desktop the mouse turns the view only while the cursor is locked, and was at the end of the last frame:
    /// a freed cursor (the open world map) moves over what it points at, and neither that nor the move to the
    /// button that locks it again (the map's close, in the same frame) may swing the view.
    /// </summary>
    bool LookFollowsPointer(bool locked) => Input.IsHandheld || (locked && pointerWasLocked);

    /// <summary>
    /// Whether the near plane, pulled in beside the body (the focus is off to its shoulder), reaches into the box
    /// round the figure's parts, arms and held item as they are now: the figure is then hidden rather than shown cut open.
    /// </summary>
    bool NearPlaneInFigure()
    {
        if (_distance > FigureCheckDistance || !_playerRenderer!.GameObject.ActiveInHierarchy) return false;
        Bounds? figure = null;
        foreach (var part in _playerRenderer.GameObject.GetComponentsInChildren<Renderer>())
            figure = figure?.Encapsulate(part.Bounds) ?? part.Bounds;
        if (figure is not { } box) return false;
        box = new Bounds(box.Min - new Vector3(FigureMargin), box.Max + new Vector3(FigureMargin));

        var (centre, r, u) = NearPlane();
        // A grid over the near plane, finer than the figure's box is thick.
        for (int i = -2; i <= 2; i++)
            for (int j = -2; j <= 2; j++)
                if (box.Contains(centre + r * (i / 2f) + u * (j / 2f))) return true;
        return false;
    }

    /// <summary>How far the camera rests from the focus with nothing in the way: farther when looking down, and farther for a target framed from farther back.</summary>
    public float RestingDistance(float pitch) => (Framing()?.Distance ?? DEFAULT_DISTANCE) + pitch * 0.011f;

    OrbitFraming? Framing()
    {
        if (framedTarget != _targetTransform)
        {
            framedTarget = _targetTransform;
            framing = _targetTransform?.GetComponent<OrbitFraming>();
        }
        return framing;
    }

    float NearClip => _camera?.NearClipPlane ?? 0.3f;

    /// <summary>The near plane where the camera stands now: its centre and its half width and half height as vectors.</summary>
    (Vector3 centre, Vector3 right, Vector3 up) NearPlane()
    {
        float near = NearClip;
        float h = near * MathF.Tan((_camera?.FieldOfView ?? 60f) * MathF.PI / 180f * 0.5f);
        return (Transform.Position + Transform.Forward * near, Transform.Right * h * (_camera?.Aspect ?? 16f / 9f), Transform.Up * h);
    }

    /// <summary>
    /// The distance from the focus to the nearest scenery between it and the camera's near plane (its centre and
    /// four corners), or <paramref name="maxDist"/> when the view is clear; the player's own colliders never count.
    /// Tree crowns count too, though nothing collides with them, unless the focus itself is inside one.
    /// </summary>
    float CalculateDistance(float maxDist)
    {
        var (centre, r, u) = NearPlane();
        castOffsets[0] = Vector3.Zero;
        castOffsets[1] = -r - u;
        castOffsets[2] = r - u;
        castOffsets[3] = -r + u;
        castOffsets[4] = r + u;
        float nearest = maxDist;
        var obstacles = NearbyObstacles(maxDist);
        foreach (var offset in castOffsets)
        {
            var from = targetPosition + offset;
            var delta = centre + offset - from;
            float length = delta.Length();
            if (length < 1e-5f) continue;
            foreach (var hit in Physics.RaycastAll(from, delta, length))
            {
                if (hit.Collider.CompareTag(Tags.Player)) continue;
                nearest = MathF.Min(nearest, hit.Distance);
                break;
            }
            var direction = delta / length;
            foreach (var obstacle in obstacles)
                if (obstacle.Entry(from, direction, length) is float entry) nearest = MathF.Min(nearest, entry);
        }
        return nearest;
    }

    List<CameraObstacle> NearbyObstacles(float maxDist)
    {
        obstacles.Clear();
        foreach (var collider in Physics.OverlapSphere(targetPosition, maxDist + ObstacleReach))
            if (collider.GetComponent<CameraObstacle>() is { } obstacle && !obstacles.Contains(obstacle) && !obstacle.Contains(targetPosition))
                obstacles.Add(obstacle);
        return obstacles;
    }

    void HidePlayer(bool hide)
    {
        if (hide == playerHidden) return;
        playerHidden = hide;
        foreach (var renderer in _playerRenderer!.GameObject.GetComponentsInChildren<Renderer>(includeInactive: true))
            renderer.Enabled = !hide;
    }

    // Settings and travel ------------------------------------------------------------------------

    public void SetTarget(Transform? target) => _targetTransform = target;

    /// <summary>A setting of 0 to 1 gives 10 to 100 degrees per second per unit of look.</summary>
    public void SetSensitivity(float fraction) => MOUSE_SENSITIVITY = fraction * 100f * 0.9f + 10f;

    public void SetDrawDistance(float d)
    {
        if (_camera != null) _camera.FarClipPlane = d;
    }

    public void SetQuality(string quality)
    {
        switch (quality)
        {
            case "Low":
                QualitySettings.SetQualityLevel(0);
                break;
            case "Medium":
                QualitySettings.SetQualityLevel(1);
                break;
            case "High":
                var sun = GameObject.Find(ObjectNames.Light)?.GetComponent<Light>();
                if (Input.IsHandheld)
                {
                    if (sun != null) sun.Shadows = LightShadows.None;
                    QualitySettings.SetQualityLevel(3);
                }
                else
                {
                    if (sun != null) sun.Shadows = LightShadows.Soft;
                    QualitySettings.SetQualityLevel(2);
                }
                break;
        }
    }

    /// <summary>Puts the camera at saved angles and distance at once, without easing.</summary>
    public void SetValues(float pitch, float yaw, float distance)
    {
        _pitch = _pitchObjective = pitch;
        _yaw = _yawObjective = yaw;
        _distance = distance;
    }

    public float GetYaw() => _yaw;
    public float GetPitch() => _pitch;
    public float GetDistance() => _distance;

    public void SetPlayerRenderer(Renderer? renderer) => _playerRenderer = renderer;
    public void SetTargetOffset(float x, float y, float z) => _targetOffset = new Vector3(x, y, z);
    public void SwitchCameraMode() => fpsMode = !fpsMode;
}
