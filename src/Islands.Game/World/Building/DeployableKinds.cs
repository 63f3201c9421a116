/*
 * Holds one row for each placeable kind and looks rows up by name. Building code takes a placed
 * object's tag from its row, while the placement check asks whether the kind is a building piece
 * and then whether it shares its spot with a piece already there. The item name is the key
 * throughout, so it must match the names that inventory items and saved pieces carry.
 */
namespace Islands.Game.Worlds;

/// <summary>Which snap targets a building preview accepts, and how it sits.</summary>
[Flags]
public enum SnapFlags
{
    /// <summary>
    /// A row with no flags counts as a free object, not as a building piece.
    /// </summary>
    None = 0,
    /// <summary>
    /// Each flag from here on is its own power of two, so that a row can combine several; a new one
    /// needs the next unused bit, 1024.
    /// </summary>
    StayOnFloor = 1,
    DontNeedSnapping = 2,
    SnapToWallColliders = 4,
    SnapToFoundationColliders = 8,
    SnapToFoundation = 16,
    SnapToRoof = 32,
    SnapToPanelSides = 64,
    SnapToPanel = 128,
    MustBeOnWall = 256,
    MustBeOnWater = 512,
}

/// <summary>
/// One placeable kind: the tag of its placed object, its building preview's flags, or, for a free object, how far
/// in front of the player its preview stands.
/// </summary>
public sealed record DeployableKind(string Name, string Tag, SnapFlags Snaps, float DistanceFromPlayer)
{
    /// <summary>
    /// Decides whether the occupied-spot check applies: for a kind without flags,
    /// DeployPlacement.Occupied returns false before it looks at any placed object.
    /// </summary>
    public bool IsBuildingPiece => Snaps != SnapFlags.None;
}

/// <summary>Every kind placed from the hand (the boat comes with its own templates), one row each.</summary>
public static class DeployableKinds
{
    /// <summary>
    /// These names also form template, mesh and material keys. BuildingMeshes repeats some wall
    /// names as literals, so change both together: if only LowWall changed, its mesh would get six
    /// rows of logs while its colliders kept two.
    /// </summary>
    public const string Foundation = "Wooden foundation";
    public const string Wall = "Wooden wall";
    public const string DoorWall = "Wooden door wall";
    public const string WindowWall = "Wooden window wall";
    public const string LowWall = "Wooden low wall";
    public const string Steps = "Foundation steps";
    public const string Panel = "Wooden panel";
    public const string Slopes = "Wooden slopes";
    public const string Stairs = "Wooden stairs";
    public const string DoorKind = "Wooden door";
    public const string Ladder = "Wooden ladder";
    public const string Chest = "Wooden chest";
    public const string TikiTorch = "Tiki torch";

    const string Wood = Deployable_BuildingComponent.WoodTag;
    const string Interactive = Tags.Interactive;
    const SnapFlags OnWallBox = SnapFlags.SnapToWallColliders;
    /// <summary>
    /// Two bits joined, 16 + 32 = 48, so slopes and stairs carry both the foundation and the roof
    /// flag.
    /// </summary>
    const SnapFlags UpperStorey = SnapFlags.SnapToFoundation | SnapFlags.SnapToRoof;

    /// <summary>
    /// Rows with snap flags leave the distance at 0; rows without any give a distance above 0.
    /// </summary>
    public static readonly DeployableKind[] All =
    {
        new(Foundation,           Deployable_BuildingComponent.FoundationTag, SnapFlags.StayOnFloor | SnapFlags.DontNeedSnapping | SnapFlags.SnapToFoundationColliders, 0f),
        new(Wall,                 Wood,        OnWallBox,                                           0f),
        new(DoorWall,             Wood,        OnWallBox,                                           0f),
        new(WindowWall,           Wood,        OnWallBox,                                           0f),
        new(LowWall,              Wood,        OnWallBox,                                           0f),
        new(Steps,                Wood,        OnWallBox,                                           0f),
        new(Panel,                Wood,        SnapFlags.SnapToPanelSides | SnapFlags.SnapToRoof,   0f),
        new(Slopes,               Wood,        UpperStorey,                                         0f),
        new(Stairs,               Wood,        UpperStorey,                                         0f),
        new(DoorKind,             Interactive, SnapFlags.MustBeOnWall,                              0f),
        new(Ladder,               Wood,        SnapFlags.MustBeOnWall,                              0f),
        new(Chest,                Interactive, SnapFlags.None,                                      2f),
        new("Firepit",            Tags.Fire,   SnapFlags.None,                                      2f),
        new("Forge",              Tags.Forge,  SnapFlags.None,                                      2.5f),
        new("Anvil",              Interactive, SnapFlags.None,                                      2f),
        new("Brewing cauldron",   Interactive, SnapFlags.None,                                      2f),
        new("Water well",         Tags.Well,   SnapFlags.None,                                      3f),
        new("Sleeping bear fur",  Interactive, SnapFlags.None,                                      2.5f),
        new("Sleeping wolf skin", Interactive, SnapFlags.None,                                      2.5f),
        new("Cloth bed",          Interactive, SnapFlags.None,                                      2.5f),
        new(TikiTorch,            Interactive, SnapFlags.None,                                      1.5f),
    };

    /// <summary>
    /// Must stay below All, because static fields are initialised in textual order. A name used by
    /// two rows makes ToDictionary throw, and the class then fails to initialise.
    /// </summary>
    static readonly Dictionary<string, DeployableKind> ByName = All.ToDictionary(k => k.Name, StringComparer.Ordinal);

    /// <summary>
    /// Matches case exactly and gives null for an unknown name. Occupied reads that null as not a
    /// building piece, but BuildingPieces.Piece uses the row unchecked, so each kind built there
    /// needs a row.
    /// </summary>
    public static DeployableKind? Find(string name) => ByName.GetValueOrDefault(name);

    /// <summary>The wall kinds share their spots: one wall of any kind fills an edge.</summary>
    public static bool IsWall(string name) => name is Wall or DoorWall or WindowWall or LowWall;

    /// <summary>Whether two kinds cannot stand in the same spot at the same turn.</summary>
    public static bool ShareSpot(string a, string b) => a == b || (IsWall(a) && IsWall(b));
}
