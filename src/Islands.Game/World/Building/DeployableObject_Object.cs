using System.Numerics;
using Islands.Engine;
using Islands.Game.Player;
using Islands.Game.Art;

namespace Islands.Game.Worlds;

/// <summary>
/// The preview of a free object (a chest, a station, a bed, a torch): it stands <see cref="DistanceFromPlayer"/>
/// in front of the player on a quarter-unit grid, rises in quarter steps until its bottom corners clear the
/// ground, and is red while a solid collider touches its trigger. Contacts are counted, so the end of one does
/// not turn it green while another lasts; triggers, the terrain, foundations, wall boxes and the faced-target
/// trigger do not count. It stays red until it has seen one update and one physics step.
/// </summary>
public sealed class DeployableObject_Object : Behaviour
{
    public const float WaterTop = 255.89f;
    public const float WaterSeat = 255.79f;
    public const float RiseStep = 0.25f;
    /// <summary>A preview that has not cleared the ground after this many steps (10 units) is red.</summary>
    public const int MaxRiseSteps = 40;
    public const float SampleReach = 20f;
    public const string TerrainName = "Terrain";

    public Transform? _transform;
    public Transform? playerTransform;
    public float DistanceFromPlayer = 2f;
    public float TopBoundMultiplier = 1f;
    public bool isPlacable;
    public Color color = PlacementGrid.Green;
    public Vector3 v3FrontTopLeft, v3FrontTopRight, v3FrontBottomLeft, v3FrontBottomRight;
    public Vector3 v3BackTopLeft, v3BackTopRight, v3BackBottomLeft, v3BackBottomRight;
    public Vector3 lastSnappedPosition;
    public Quaternion lastSnappedRotation = Quaternion.Identity;
    public bool MustBeInWater;

    readonly HashSet<Collider> contacts = new();
    readonly List<Collider> gone = new();
    bool stepped;
    // The preview's own renderer or else its children's, painted every frame: found once.
    Renderer? ownRenderer;
    Renderer[] childRenderers = [];

    protected override void Start()
    {
        _transform = Transform;
        ownRenderer = GetComponent<Renderer>();
        childRenderers = [.. Transform.Children.Select(c => c.GameObject.GetComponent<Renderer>()).OfType<Renderer>()];
        playerTransform = PlayerObjects.FindFigure()?.Transform;
    }

    protected override void FixedUpdate() => stepped = true;

    protected override void LateUpdate()
    {
        if (_transform == null) return;
        if (!playerTransform.IsAlive()) playerTransform = PlayerObjects.FindFigure()?.Transform;
        if (playerTransform == null) return;
        _transform.Rotation = PlacementGrid.SnapRotation(playerTransform.EulerAngles, PlacementGrid.ExtraQuarterTurns);
        // The body's origin is its middle; an object stands on the ground the player stands on.
        var p = playerTransform.Position - new Vector3(0f, PlayerBody.FeetBelowOrigin, 0f) + playerTransform.Forward * DistanceFromPlayer;
        p.X = PlacementGrid.QuarterGrid(p.X);
        p.Z = PlacementGrid.QuarterGrid(p.Z);
        bool inWater = MustBeInWater && p.Y < WaterTop;
        p.Y = inWater ? WaterSeat : PlacementGrid.QuarterGrid(p.Y);
        _transform.Position = p;
        bool cleared = Rise();
        lastSnappedPosition = _transform.Position;
        lastSnappedRotation = _transform.Rotation;
        DropLostContacts();
        bool free = MustBeInWater ? inWater : true;
        SetPlacable(stepped && free && cleared && contacts.Count == 0);
    }

    /// <summary>Raises the preview while the ground lies above one of its bottom corners; false when it did not clear in time.</summary>
    bool Rise()
    {
        int steps = 0;
        float? floorTop = FoundationUnderView();
        BottomCorners();
        Span<Vector3> corners = stackalloc Vector3[4];
        for (int i = 0; i < 4; i++)
        {
            while (true)
            {
                corners[0] = v3FrontBottomLeft; corners[1] = v3FrontBottomRight; corners[2] = v3BackBottomLeft; corners[3] = v3BackBottomRight;
                if ((floorTop ?? PlacementGrid.TerrainHeight(corners[i])) <= corners[i].Y) break;
                if (steps == MaxRiseSteps) return false;
                MoveUp();
                steps++;
                BottomCorners();
            }
        }
        return true;
    }

    public void MoveUp() => Transform.Position += new Vector3(0f, RiseStep, 0f);

    public void DrawBox() { }

    /// <summary>False in the cave and on the volcano, else whether the preview is green.</summary>
    public bool TryDeploy() => SceneManager.GetActiveScene().Name is not (PlacementGrid.CaveWorld or BuildList.Volcanic) && isPlacable;

    void BottomCorners()
    {
        var mesh = GetComponent<MeshFilter>()?.Mesh;
        var bounds = mesh?.Bounds ?? new Bounds(-Vector3.One * 0.5f, Vector3.One * 0.5f);
        var c = bounds.Center;
        var e = bounds.Extents;
        var t = Transform;
        float topY = c.Y + e.Y / (TopBoundMultiplier == 0f ? 1f : TopBoundMultiplier);
        v3FrontTopLeft = t.TransformPoint(new Vector3(c.X - e.X, topY, c.Z - e.Z));
        v3FrontTopRight = t.TransformPoint(new Vector3(c.X + e.X, topY, c.Z - e.Z));
        v3BackTopLeft = t.TransformPoint(new Vector3(c.X - e.X, topY, c.Z + e.Z));
        v3BackTopRight = t.TransformPoint(new Vector3(c.X + e.X, topY, c.Z + e.Z));
        v3FrontBottomLeft = t.TransformPoint(new Vector3(c.X - e.X, c.Y - e.Y, c.Z - e.Z));
        v3FrontBottomRight = t.TransformPoint(new Vector3(c.X + e.X, c.Y - e.Y, c.Z - e.Z));
        v3BackBottomLeft = t.TransformPoint(new Vector3(c.X - e.X, c.Y - e.Y, c.Z + e.Z));
        v3BackBottomRight = t.TransformPoint(new Vector3(c.X + e.X, c.Y - e.Y, c.Z + e.Z));
    }

    /// <summary>
    /// The top of the foundation (or cave floor) that the view's centre rests on within 20 units, which then is the
    /// ground under every corner; none when the view rests elsewhere, and the terrain under each corner counts.
    /// </summary>
    float? FoundationUnderView()
    {
        if (Camera.Main is not { } camera
            || !Physics.Raycast(Deployable_BuildingComponent.CentreRay(camera), out var hit, SampleReach, ignore: playerTransform?.GameObject))
            return null;
        var parent = hit.Transform.Parent;
        if (parent != null && parent.GameObject.Tag is Deployable_BuildingComponent.FoundationTag or "CaveFloor")
            return parent.Position.Y + PlacementGrid.SizeOf(parent.GameObject).Y / 2f;
        if (parent == null && hit.Tag == Deployable_BuildingComponent.FoundationTag)
            return hit.Transform.Position.Y + PlacementGrid.SizeOf(hit.GameObject).Y / 2f;
        return null;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (Counts(other)) contacts.Add(other);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!contacts.Remove(other)) return;
        if (contacts.Count == 0)
        {
            lastSnappedPosition = Transform.Position;
            lastSnappedRotation = Transform.Rotation;
        }
    }

    /// <summary>Whether a touching collider makes the spot taken; a water preview minds only solid things other than the terrain.</summary>
    bool Counts(Collider other)
    {
        if (other.IsTrigger || other.GameObject.Name == TerrainName || other is TerrainCollider) return false;
        if (MustBeInWater) return true;
        var go = other.GameObject;
        return go.Name is not ("PlayerHitCollider" or "WorldFloor" or "Landscape" or Deployable_BuildingComponent.FoundationWallBox)
            && go.Tag != Deployable_BuildingComponent.FoundationTag;
    }

    /// <summary>A collider that left physics (destroyed, switched off) ends its contact without an exit.</summary>
    void DropLostContacts()
    {
        gone.Clear();
        foreach (var c in contacts)
            if (!c.IsActiveAndEnabled) gone.Add(c);
        foreach (var c in gone) contacts.Remove(c);
    }

    public void SetPlacable(bool placable)
    {
        isPlacable = placable;
        color = placable ? PlacementGrid.Green : PlacementGrid.Red;
        if (ownRenderer != null)
        {
            PlacementGrid.Paint(ownRenderer, color);
            return;
        }
        foreach (var renderer in childRenderers)
            if (renderer.IsActiveAndEnabled) PlacementGrid.Paint(renderer, color);
    }
}
