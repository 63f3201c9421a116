using System.Numerics;
using Islands.Engine;
using Islands.Game.Player;

namespace Islands.Game.Worlds;

/// <summary>
/// The preview of a building piece: it follows the point 15 units along the view's centre on a half-unit grid,
/// sits on the terrain or snaps into the named boxes of built pieces that its flags accept, and is green where it
/// may be placed, red where not. It stays red until it has seen one update and one physics step, so that a
/// placement never takes the world origin it starts at.
/// </summary>
public sealed class Deployable_BuildingComponent : Behaviour
{
    public const float Reach = 15f;
    public const string FoundationSide = "FoundationSide";
    public const string FoundationWallBox = "FoundationWallBox";
    public const string FoundationRoofBox = "FoundationRoofBox";
    public const string PanelSideBox = "PanelSideBox";
    public const string PlacedPanel = "Deployed_Wooden panel(Clone)";
    public const string WoodTag = "BuildingWood";
    public const string FoundationTag = "BuildingFoundation";
    static readonly HashSet<string> SnapBoxNames = new(StringComparer.Ordinal) { FoundationSide, FoundationWallBox, FoundationRoofBox, PanelSideBox };

    public Transform? _transform;
    public Transform? playerTransform;
    public bool StayOnFloor;
    public bool DontNeedSnapping;
    public bool SnapToWallColliders;
    public bool SnapToFoundationColliders;
    public bool SnapToFoundation;
    public bool SnapToRoof;
    public bool SnapToPanelSides;
    public bool SnapToPanel;
    public bool MustBeOnWater;
    public bool MustBeOnWall;
    public bool isPlacable;
    public Vector3 v3FrontTopLeft, v3FrontTopRight, v3BackTopLeft, v3BackTopRight;
    public Vector3 lastSnappedPosition;
    public Quaternion lastSnappedRotation = Quaternion.Identity;
    public string loadedLevelName = "";
    /// <summary>The kind this preview places, so that a spot already filled by one shows red.</summary>
    public string Kind = "";

    bool stepped;
    (Vector3 position, Quaternion rotation)? checkedSpot;
    bool spotFilled;
    /// <summary>The wall face last written to the log, so that aiming at one face logs it once.</summary>
    (Collider? collider, Vector3 normal) loggedFace;
    // The preview's own renderer and its children's, painted every frame: found once.
    Renderer? ownRenderer;
    Renderer?[] childRenderers = [];

    protected override void Start()
    {
        _transform = Transform;
        ownRenderer = GetComponent<Renderer>();
        childRenderers = Transform.Children.Select(c => c.GameObject.GetComponent<Renderer>()).ToArray();
        playerTransform = PlayerObjects.FindFigure()?.Transform;
        loadedLevelName = SceneManager.GetActiveScene().Name;
    }

    protected override void FixedUpdate() => stepped = true;

    protected override void LateUpdate()
    {
        if (_transform == null || Camera.Main is not { } camera) return;
        if (!playerTransform.IsAlive()) playerTransform = PlayerObjects.FindFigure()?.Transform;
        var ray = CentreRay(camera);
        bool hasHit = BuildingRay(ray, Reach, playerTransform?.GameObject, out var hit);
        var point = PlacementGrid.HalfGrid(ray.Origin + ray.Direction * Reach);
        var rotation = PlacementGrid.SnapRotation(playerTransform?.EulerAngles ?? Vector3.Zero, PlacementGrid.ExtraQuarterTurns);
        bool cave = loadedLevelName == PlacementGrid.CaveWorld;
        if (StayOnFloor && !cave) point.Y = FloorY(point.Y);
        _transform.Position = point;
        _transform.Rotation = rotation;
        if (hasHit) Snap(hit, camera, cave);
        else if (!StayOnFloor) SetPlacable(false);
        lastSnappedPosition = _transform.Position;
        lastSnappedRotation = _transform.Rotation;
        if (playerTransform != null && ownRenderer is { } own && own.Bounds.Contains(playerTransform.Position)) SetPlacable(false);
        if (!stepped) SetPlacable(false);
        else if (isPlacable && FilledSpot()) SetPlacable(false);
    }

    /// <summary>
    /// Whether a built piece of this kind fills the spot the preview stands in. The scan over the placed pieces is
    /// redone only when the preview moves or turns: a placement makes a new preview, so nothing changes under a still one.
    /// </summary>
    bool FilledSpot()
    {
        if (checkedSpot != (lastSnappedPosition, lastSnappedRotation))
        {
            checkedSpot = (lastSnappedPosition, lastSnappedRotation);
            spotFilled = DeployPlacement.Occupied(Kind, lastSnappedPosition, lastSnappedRotation);
        }
        return spotFilled;
    }

    /// <summary>The height over the terrain under the top corners of where the piece stood before this move; without a terrain the grid's.</summary>
    float FloorY(float gridY)
    {
        var p = _transform!.Position;
        var half = PlacementGrid.SizeOf(GameObject) / 2f;
        v3FrontTopLeft = new Vector3(p.X - half.X, p.Y + half.Y, p.Z - half.Z);
        v3FrontTopRight = new Vector3(p.X + half.X, p.Y + half.Y, p.Z - half.Z);
        v3BackTopLeft = new Vector3(p.X - half.X, p.Y + half.Y, p.Z + half.Z);
        v3BackTopRight = new Vector3(p.X + half.X, p.Y + half.Y, p.Z + half.Z);
        float highest = MathF.Max(MathF.Max(PlacementGrid.TerrainHeight(v3FrontTopLeft), PlacementGrid.TerrainHeight(v3FrontTopRight)),
            MathF.Max(PlacementGrid.TerrainHeight(v3BackTopLeft), PlacementGrid.TerrainHeight(v3BackTopRight)));
        return float.IsNegativeInfinity(highest) ? gridY : PlacementGrid.FloorHeight(highest, MustBeOnWater);
    }

    /// <summary>The snap table: the first row whose flag is set and whose target matches decides.</summary>
    void Snap(RaycastHit hit, Camera camera, bool cave)
    {
        var target = hit.Transform;
        string name = target.GameObject.Name;
        string tag = hit.Tag;
        if (!cave)
        {
            if (SnapToFoundationColliders && name == FoundationSide) { SnapTo(target.Position); return; }
            if (MustBeOnWall && tag == WoodTag)
            {
                if (BuildingRay(CentreRay(camera), float.PositiveInfinity, playerTransform?.GameObject, out var face))
                {
                    _transform!.Position = new Vector3(face.Point.X + face.Normal.X * 0.3f, target.Position.Y, face.Point.Z + face.Normal.Z * 0.3f);
                    _transform.Rotation = target.Rotation;
                    SetPlacable(true);
                    LogFace(face);
                }
                return;
            }
            if (SnapToRoof && name == FoundationRoofBox) { SnapTo(target.Position); return; }
            if (SnapToWallColliders && name == FoundationWallBox) { SnapTo(target.Position, target.Rotation); return; }
            if (SnapToFoundation && tag == FoundationTag) { SnapTo(target.Position); return; }
            if (SnapToPanel && name == PlacedPanel) { SnapTo(target.Position - new Vector3(0f, 2.5f, 0f)); return; }
            if (SnapToPanelSides && name == PanelSideBox) { SnapTo(target.Position, target.Rotation); return; }
            if (DontNeedSnapping) { SetPlacable(true); return; }
        }
        SetPlacable(false);
    }

    void SnapTo(Vector3 position, Quaternion? rotation = null)
    {
        _transform!.Position = position;
        if (rotation is { } turn) _transform.Rotation = turn;
        SetPlacable(true);
    }

    void LogFace(RaycastHit face)
    {
        if (loggedFace.collider == face.Collider && loggedFace.normal == face.Normal) return;
        loggedFace = (face.Collider, face.Normal);
        Log.Info("HIT: " + face.Normal);
    }

    public void SetPlacable(bool placable)
    {
        isPlacable = placable;
        var color = placable ? PlacementGrid.Green : PlacementGrid.Red;
        PlacementGrid.Paint(ownRenderer, color);
        foreach (var child in childRenderers) PlacementGrid.Paint(child, color);
    }

    /// <summary>The ray from the main camera through the middle of the screen, in whole pixels, of unit direction.</summary>
    public static Ray CentreRay(Camera camera)
    {
        var ray = camera.ScreenPointToRay(new Vector3(Screen.Width / 2, Screen.Height / 2, 0f));
        return new Ray(ray.Origin, Vector3.Normalize(ray.Direction));
    }

    /// <summary>
    /// The building ray: the nearest solid collider or shown snap box, passing through the player's own colliders
    /// and every other trigger (the faced-target trigger, the sea, ladders, gateways).
    /// </summary>
    public static bool BuildingRay(Ray ray, float length, GameObject? player, out RaycastHit hit)
    {
        foreach (var candidate in Physics.RaycastAll(ray, length, queryTriggers: true, ignore: player))
        {
            if (candidate.Collider.IsTrigger && !SnapBoxNames.Contains(candidate.GameObject.Name)) continue;
            hit = candidate;
            return true;
        }
        hit = default;
        return false;
    }
}
