using System.Numerics;
using Islands.Engine;
using Islands.Game.Art;
using Islands.Game.Items;

namespace Islands.Game.Worlds;

/// <summary>
/// The placement previews ("Prefabs/Deployables/Deployable_" + the kind's name): the placed object's shape in one
/// plain colour, with a material of its own that the preview paints red or green. A building piece's preview
/// carries its snap flags; a free object's carries a trigger of its size that tells what it touches. Previews
/// carry no record, no item name and nothing of a station.
/// </summary>
public static class PreviewTemplates
{
    public const string Prefix = "Prefabs/Deployables/Deployable_";

    public static void Register()
    {
        foreach (var kind in DeployableKinds.All)
        {
            var look = Look(kind.Name) ?? throw new InvalidOperationException($"no preview shape for {kind.Name}");
            Templates.Register(Prefix + kind.Name, () => Build(kind, look()));
        }
    }

    /// <summary>The shape a preview shows, by kind: the placed object's own mesh.</summary>
    static Func<Mesh>? Look(string kind) => kind switch
    {
        DeployableKinds.Foundation => () => BuildingMeshes.Foundation,
        DeployableKinds.Wall or DeployableKinds.DoorWall or DeployableKinds.WindowWall or DeployableKinds.LowWall => () => BuildingMeshes.Wall(kind),
        DeployableKinds.Steps => () => BuildingMeshes.Steps,
        DeployableKinds.Panel => () => BuildingMeshes.Panel,
        DeployableKinds.Slopes => () => BuildingMeshes.Slopes,
        DeployableKinds.Stairs => () => BuildingMeshes.Stairs,
        DeployableKinds.DoorKind => () => Joined("DoorPreview", (BuildingMeshes.DoorLeaf, Matrix4x4.CreateTranslation(-BuildingMeshes.DoorWidth / 2f, 0f, 0f))),
        DeployableKinds.Ladder => () => BuildingMeshes.Ladder,
        DeployableKinds.Chest => () => ContainerTemplates.ChestMesh,
        DeployableKinds.TikiTorch => () => Joined("TorchPreview", (BuildingMeshes.TikiTorch, Matrix4x4.Identity), (BuildingMeshes.TorchFlame, Matrix4x4.Identity)),
        "Firepit" => () => StationMeshes.Firepit,
        "Forge" => () => StationMeshes.Forge,
        "Anvil" => () => StationMeshes.Anvil,
        "Brewing cauldron" => () => StationMeshes.Cauldron,
        "Water well" => () => StationMeshes.Well,
        "Sleeping bear fur" => () => StationMeshes.BearFurBed,
        "Sleeping wolf skin" => () => StationMeshes.WolfSkinBed,
        "Cloth bed" => () => StationMeshes.ClothBed,
        _ => null,
    };

    static Mesh Joined(string name, params (Mesh mesh, Matrix4x4 at)[] parts) => ArtCache.Get("Meshes/Building/" + name, () =>
    {
        var b = new MeshBuilder();
        foreach (var (mesh, at) in parts) b.Add(mesh, at);
        return b.Build(name);
    });

    static GameObject Build(DeployableKind kind, Mesh look)
    {
        var go = new GameObject("Deployable_" + kind.Name) { Layer = Layers.IgnoreRaycast };
        go.AddComponent<MeshFilter>().Mesh = BuildingMeshes.Plain(look);
        go.AddComponent<MeshRenderer>().Material = new Material("preview " + kind.Name) { Color = PlacementGrid.Red, Unlit = true };
        go.AddComponent<DeployableObjectController>();
        if (kind.IsBuildingPiece)
        {
            var piece = go.AddComponent<Deployable_BuildingComponent>();
            piece.Kind = kind.Name;
            SetFlags(piece, kind.Snaps);
            return go;
        }
        var item = go.AddComponent<DeployableObject_Object>();
        item.DistanceFromPlayer = kind.DistanceFromPlayer;
        // A little inside the shape, so that ground it merely rests on is not a touch.
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Center = look.Bounds.Center + new Vector3(0f, 0.05f, 0f);
        box.Size = Vector3.Max(look.Bounds.Size - new Vector3(0.1f, 0.1f, 0.1f), new Vector3(0.05f, 0.05f, 0.05f));
        return go;
    }

    /// <summary>Sets a building preview's flags from a row's.</summary>
    public static void SetFlags(Deployable_BuildingComponent piece, SnapFlags s)
    {
        piece.StayOnFloor = s.HasFlag(SnapFlags.StayOnFloor);
        piece.DontNeedSnapping = s.HasFlag(SnapFlags.DontNeedSnapping);
        piece.SnapToWallColliders = s.HasFlag(SnapFlags.SnapToWallColliders);
        piece.SnapToFoundationColliders = s.HasFlag(SnapFlags.SnapToFoundationColliders);
        piece.SnapToFoundation = s.HasFlag(SnapFlags.SnapToFoundation);
        piece.SnapToRoof = s.HasFlag(SnapFlags.SnapToRoof);
        piece.SnapToPanelSides = s.HasFlag(SnapFlags.SnapToPanelSides);
        piece.SnapToPanel = s.HasFlag(SnapFlags.SnapToPanel);
        piece.MustBeOnWall = s.HasFlag(SnapFlags.MustBeOnWall);
        piece.MustBeOnWater = s.HasFlag(SnapFlags.MustBeOnWater);
    }
}
