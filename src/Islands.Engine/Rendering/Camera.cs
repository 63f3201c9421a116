using System.Numerics;

namespace Islands.Engine;

public enum CameraClearFlags { Skybox, SolidColor, Depth, Nothing }

/// <summary>
/// A view of the scene from its object's position, looking along its forward axis (+z) with +y up. Perspective
/// (vertical field of view) or orthographic (half height in world units). Cameras draw in rising
/// <see cref="Depth"/>, each into the window or into its <see cref="TargetTexture"/>. Viewport points run from
/// (0, 0) at the bottom left to (1, 1) at the top right, with z the distance along the view axis; screen points
/// are in pixels of the window (or of the target texture), also from the bottom left.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";
    public static readonly ActiveSet<Camera> Active = new();
    static int enableCounter;

    internal int EnableOrder;

    public float FieldOfView { get; set; } = 60f;
    public float NearClipPlane { get; set; } = 0.3f;
    /// <summary>Nothing farther than this is drawn (the draw distance).</summary>
    public float FarClipPlane { get; set; } = 1000f;
    public bool Orthographic { get; set; }
    public float OrthographicSize { get; set; } = 5f;
    public float Depth { get; set; }
    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.Skybox;
    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);
    /// <summary>Layers drawn: bit n set draws objects on layer n.</summary>
    public int CullingMask { get; set; } = -1;
    /// <summary>Where it draws: null for the window.</summary>
    public RenderTexture? TargetTexture { get; set; }

    public int PixelWidth => TargetTexture?.Width ?? Screen.Width;
    public int PixelHeight => TargetTexture?.Height ?? Screen.Height;
    public float Aspect => PixelWidth / (float)PixelHeight;

    /// <summary>The active camera tagged "MainCamera", else the first active camera, else none.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? tagged = null, first = null;
            foreach (var c in Active.Items)
            {
                if (first == null || c.EnableOrder < first.EnableOrder) first = c;
                if (c.CompareTag(MainCameraTag) && (tagged == null || c.EnableOrder < tagged.EnableOrder)) tagged = c;
            }
            return tagged ?? first;
        }
    }

    /// <summary>The active cameras in drawing order: by depth, then by when they were switched on.</summary>
    public static void CollectInDrawOrder(List<Camera> into)
    {
        into.Clear();
        into.AddRange(Active.Items);
        into.Sort((a, b) => a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth) : a.EnableOrder.CompareTo(b.EnableOrder));
    }

    protected internal override void OnEnable()
    {
        EnableOrder = enableCounter++;
        Active.Add(this);
    }

    protected internal override void OnDisable() => Active.Remove(this);

    // Matrices (row vectors, as System.Numerics: clip = world x WorldToCamera x Projection) -------------

    /// <summary>World to the camera's own axes (+x right, +y up, +z forward), ignoring scale.</summary>
    public Matrix4x4 WorldToCameraMatrix =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Transform.Rotation));

    /// <summary>Camera axes to clip space with OpenGL's depth range (-1 at the near plane, 1 at the far plane).</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            float n = NearClipPlane, f = FarClipPlane;
            var m = new Matrix4x4();
            if (Orthographic)
            {
                float h = OrthographicSize, w = h * Aspect;
                m.M11 = 1f / w;
                m.M22 = 1f / h;
                m.M33 = 2f / (f - n);
                m.M43 = -(f + n) / (f - n);
                m.M44 = 1f;
            }
            else
            {
                float cot = 1f / MathF.Tan(FieldOfView * Mathf.Deg2Rad * 0.5f);
                m.M11 = cot / Aspect;
                m.M22 = cot;
                m.M33 = (f + n) / (f - n);
                m.M34 = 1f;
                m.M43 = -2f * f * n / (f - n);
            }
            return m;
        }
    }

    public Matrix4x4 ViewProjectionMatrix => WorldToCameraMatrix * ProjectionMatrix;

    // Point conversions --------------------------------------------------------------------------

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewProjectionMatrix);
        float depth = Vector3.Transform(world, WorldToCameraMatrix).Z;
        float w = clip.W;
        if (MathF.Abs(w) < 1e-12f) w = 1e-12f;
        return new Vector3((clip.X / w + 1f) * 0.5f, (clip.Y / w + 1f) * 0.5f, depth);
    }

    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    /// <summary>The world point at a viewport point and a distance <c>z</c> along the view axis.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        float x = viewport.X * 2f - 1f, y = viewport.Y * 2f - 1f, z = viewport.Z;
        Vector3 local;
        if (Orthographic) local = new Vector3(x * OrthographicSize * Aspect, y * OrthographicSize, z);
        else
        {
            float t = MathF.Tan(FieldOfView * Mathf.Deg2Rad * 0.5f);
            local = new Vector3(x * t * Aspect * z, y * t * z, z);
        }
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    public Vector3 ScreenToViewportPoint(Vector3 screen) => new(screen.X / PixelWidth, screen.Y / PixelHeight, screen.Z);
    public Vector3 ViewportToScreenPoint(Vector3 viewport) => new(viewport.X * PixelWidth, viewport.Y * PixelHeight, viewport.Z);

    /// <summary>The ray through a viewport point, starting on the near plane.</summary>
    public Ray ViewportPointToRay(Vector3 viewport)
    {
        var origin = ViewportToWorldPoint(viewport with { Z = NearClipPlane });
        var direction = Orthographic ? Transform.Forward : Vector3.Normalize(origin - Transform.Position);
        return new Ray(origin, direction);
    }

    public Ray ViewportPointToRay(Vector2 viewport) => ViewportPointToRay(new Vector3(viewport, 0f));

    /// <summary>The ray through a pixel (origin bottom left, as <see cref="Input.MousePosition"/>).</summary>
    public Ray ScreenPointToRay(Vector3 screen) => ViewportPointToRay(ScreenToViewportPoint(screen));
    public Ray ScreenPointToRay(Vector2 screen) => ScreenPointToRay(new Vector3(screen, 0f));

    /// <summary>
    /// Draws this camera's view into its target texture now, outside the frame's drawing (a snapshot); without a
    /// window the target is only cleared to the background colour.
    /// </summary>
    public void Render()
    {
        if (TargetTexture == null) return;
        if (Graphics.Backend != null) Graphics.Backend.RenderCamera(this);
        else TargetTexture.FillForHeadless(BackgroundColor.ToColor32());
    }
}
