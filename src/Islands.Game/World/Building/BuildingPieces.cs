using System.Numerics;
using Islands.Engine;
using Islands.Game.Items;
using Islands.Game.Player;
using Islands.Game.Saves;
using static Islands.Game.Worlds.BuildingMeshes;

namespace Islands.Game.Worlds;

/// <summary>
/// The placed templates of the building pieces and the tiki torch. Every one carries its record and its item
/// name; the pieces that cannot be taken back can be knocked down. Foundations offer "FoundationSide" boxes where
/// a neighbour goes and "FoundationWallBox" boxes on their edges, facing out; full walls carry an invisible
/// "FoundationRoofBox" one storey up; panels offer "PanelSideBox" boxes around them.
/// </summary>
public static class BuildingPieces
{
    const string WoodTag = Deployable_BuildingComponent.WoodTag;
    static readonly Color SnapBoxColor = new(1f, 1f, 1f, 0.35f);
    static readonly Color TorchGlow = new(1f, 0.62f, 0.3f);
    const float TorchLightRange = 9f;

    /// <summary>The kinds whose placed template is made here; the stations' and the chest's are made with their own parts.</summary>
    public static readonly (string kind, Func<GameObject> build)[] Builders =
    {
        (DeployableKinds.Foundation, BuildFoundation),
        (DeployableKinds.Wall, () => BuildWall(DeployableKinds.Wall)),
        (DeployableKinds.DoorWall, () => BuildWall(DeployableKinds.DoorWall)),
        (DeployableKinds.WindowWall, () => BuildWall(DeployableKinds.WindowWall)),
        (DeployableKinds.LowWall, () => BuildWall(DeployableKinds.LowWall)),
        (DeployableKinds.Steps, BuildSteps),
        (DeployableKinds.Panel, BuildPanel),
        (DeployableKinds.Slopes, BuildSlopes),
        (DeployableKinds.Stairs, BuildStairs),
        (DeployableKinds.DoorKind, BuildDoor),
        (DeployableKinds.Ladder, BuildLadder),
        (DeployableKinds.TikiTorch, BuildTikiTorch),
    };

    /// <summary>The four places around a piece where a neighbour of the same size goes, each facing out.</summary>
    static readonly (Vector3 offset, float yaw)[] Neighbours =
    {
        (new Vector3(0f, 0f, 4f), 0f), (new Vector3(4f, 0f, 0f), 90f), (new Vector3(0f, 0f, -4f), 180f), (new Vector3(-4f, 0f, 0f), 270f),
    };

    /// <summary>A foundation's four edges, at its top, each facing out.</summary>
    static readonly (Vector3 offset, float yaw)[] Edges =
    {
        (new Vector3(0f, Top, HalfWidth), 0f), (new Vector3(HalfWidth, Top, 0f), 90f), (new Vector3(0f, Top, -HalfWidth), 180f), (new Vector3(-HalfWidth, Top, 0f), 270f),
    };

    public static void Register()
    {
        foreach (var (kind, build) in Builders) Templates.Register(DeployManager.TemplatePrefix + kind, build);
    }

    /// <summary>The object of a placed kind: its tag, mesh, record and item name, and the swings it takes unless it can be taken back.</summary>
    static GameObject Piece(string kind, Mesh? mesh)
    {
        var go = new GameObject("Deployed_" + kind) { Tag = DeployableKinds.Find(kind)!.Tag, IsStatic = true };
        if (mesh != null)
        {
            go.AddComponent<MeshFilter>().Mesh = mesh;
            go.AddComponent<MeshRenderer>().SharedMaterial = ArtMaterial(kind);
        }
        var saving = go.AddComponent<DeploySaving>();
        saving.ItemName = kind;
        go.AddComponent<InworldItem>().ItemName = kind;
        if (!InventoryItemList.getItemClass(kind).isTakeable) go.AddComponent<BuildingDamageObject>();
        return go;
    }

    static Material ArtMaterial(string kind) => Art.ArtCache.Get("Materials/Building/" + kind, () => new Material(kind));

    /// <summary>A collider box; one that <paramref name="clearsGrass"/> is a floor on the ground that no grass grows through.</summary>
    static void Box(GameObject go, Vector3 centre, Vector3 size, bool trigger = false, bool clearsGrass = false)
    {
        var box = go.AddComponent<BoxCollider>();
        box.Center = centre;
        box.Size = size;
        box.IsTrigger = trigger;
        if (!clearsGrass) return;
        var clearing = go.AddComponent<GrassClearing>();
        clearing.Center = centre;
        clearing.Size = size;
    }

    /// <summary>A snap box: a trigger tagged for building, drawn pale when shown.</summary>
    static GameObject SnapBox(GameObject owner, string name, Vector3 offset, float yaw, Vector3 centre, Vector3 size, bool visible = true)
    {
        var box = new GameObject(name, owner.Transform) { Tag = WoodTag };
        box.Transform.LocalPosition = offset;
        box.Transform.LocalRotation = VectorMath.FromEuler(0f, yaw, 0f);
        Box(box, centre, size, trigger: true);
        if (!visible) return box;
        box.AddComponent<MeshFilter>().Mesh = BuildingMeshes.SnapBox(centre, size * 0.98f);
        box.AddComponent<MeshRenderer>().SharedMaterial = Art.ArtCache.Get("Materials/Building/Snap box",
            () => new Material("snap box") { Color = SnapBoxColor, Transparent = true, Unlit = true });
        return box;
    }

    static GameObject BuildFoundation()
    {
        var go = Piece(DeployableKinds.Foundation, Foundation);
        Box(go, Vector3.Zero, FoundationSize, clearsGrass: true);
        var sides = Neighbours.Select(n => SnapBox(go, Deployable_BuildingComponent.FoundationSide, n.offset, n.yaw,
            new Vector3(0f, Top - 0.25f, 0f), new Vector3(4f, 0.5f, 4f))).ToArray();
        var walls = Edges.Select(e => SnapBox(go, Deployable_BuildingComponent.FoundationWallBox, e.offset, e.yaw,
            new Vector3(0f, WallHeight / 2f, -WallThickness / 2f), new Vector3(4f, WallHeight, WallThickness))).ToArray();
        var boxes = go.AddComponent<FoundationColliderController>();
        boxes.FoundationSideColliders = sides;
        boxes.WallSideColliders = walls;
        return go;
    }

    static GameObject BuildWall(string kind)
    {
        var go = Piece(kind, Wall(kind));
        bool low = kind == DeployableKinds.LowWall;
        int rows = low ? 2 : 6;
        for (int row = 0; row < rows; row++)
        {
            float y = LogRadius + row * 2f * LogRadius;
            foreach (var (from, to) in LogSpans(kind, y))
                Box(go, new Vector3((from + to) / 2f, y, -WallThickness / 2f), new Vector3(to - from, 2f * LogRadius, WallThickness));
        }
        // One storey up, over the foundation the wall stands on: where a panel, slope or stairs of the next storey go.
        if (!low) SnapBox(go, Deployable_BuildingComponent.FoundationRoofBox, new Vector3(0f, WallHeight - Top, -HalfWidth), 0f,
            new Vector3(0f, Top - 0.25f, 0f), new Vector3(4f, 0.5f, 4f), visible: false);
        return go;
    }

    static GameObject BuildSteps()
    {
        var go = Piece(DeployableKinds.Steps, Steps);
        foreach (var (centre, size) in FoundationSteps()) Box(go, centre, size, clearsGrass: true);
        return go;
    }

    static GameObject BuildPanel()
    {
        var go = Piece(DeployableKinds.Panel, Panel);
        Box(go, new Vector3(0f, Top - 0.125f, 0f), new Vector3(4f, 0.25f, 4f), clearsGrass: true);
        var sides = Neighbours.Select(n => SnapBox(go, Deployable_BuildingComponent.PanelSideBox, n.offset, n.yaw,
            new Vector3(0f, Top - 0.125f, 0f), new Vector3(4f, 0.25f, 4f))).ToArray();
        go.AddComponent<FoundationColliderController>().FoundationSideColliders = sides;
        return go;
    }

    static GameObject BuildSlopes()
    {
        var go = Piece(DeployableKinds.Slopes, Slopes);
        go.AddComponent<MeshCollider>().SharedMesh = Slopes;
        return go;
    }

    static GameObject BuildStairs()
    {
        var go = Piece(DeployableKinds.Stairs, Stairs);
        foreach (var (centre, size) in StairSteps()) Box(go, centre, size);
        return go;
    }

    /// <summary>A door: the leaf hangs on a hinge at its left edge, and using the door swings it.</summary>
    static GameObject BuildDoor()
    {
        var go = Piece(DeployableKinds.DoorKind, null);
        go.AddComponent<Door_Open>();
        var hinge = new GameObject("Hinge", go.Transform) { Tag = go.Tag };
        hinge.Transform.LocalPosition = new Vector3(-DoorWidth / 2f, 0f, 0f);
        hinge.AddComponent<MeshFilter>().Mesh = DoorLeaf;
        hinge.AddComponent<MeshRenderer>().SharedMaterial = ArtMaterial(DeployableKinds.DoorKind);
        Box(hinge, new Vector3(DoorWidth / 2f, DoorHeight / 2f, 0f), new Vector3(DoorWidth, DoorHeight, 0.12f));
        hinge.AddComponent<Door>();
        return go;
    }

    /// <summary>A ladder against a wall: a thin solid frame that swings can reach, and a climbing trigger on both sides.</summary>
    static GameObject BuildLadder()
    {
        var go = Piece(DeployableKinds.Ladder, Ladder);
        Box(go, new Vector3(0f, LadderHeight / 2f, 0f), new Vector3(0.7f, LadderHeight, 0.08f));
        var climb = new GameObject("Climb", go.Transform);
        Box(climb, new Vector3(0f, (LadderHeight + 0.25f) / 2f, 0f), new Vector3(1.1f, LadderHeight + 0.25f, 0.9f), trigger: true);
        climb.AddComponent<LadderClimb>();
        return go;
    }

    static GameObject BuildTikiTorch()
    {
        var go = Piece(DeployableKinds.TikiTorch, TikiTorch);
        Box(go, new Vector3(0f, TorchHeight / 2f, 0f), new Vector3(0.3f, TorchHeight, 0.3f));
        var flame = new GameObject("Flame", go.Transform);
        flame.AddComponent<MeshFilter>().Mesh = TorchFlame;
        flame.AddComponent<MeshRenderer>().SharedMaterial = Art.ArtCache.Get("Materials/Building/Torch flame",
            () => new Material("torch flame") { Unlit = true });
        // A small warm light just above the flame; short-ranged, so few pixels pay for it.
        var glow = new GameObject("Light", go.Transform);
        glow.Transform.LocalPosition = new Vector3(0f, TorchHeight + 0.3f, 0f);
        var light = glow.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = TorchGlow;
        light.Intensity = 0.9f;
        light.Range = TorchLightRange;
        return go;
    }
}
