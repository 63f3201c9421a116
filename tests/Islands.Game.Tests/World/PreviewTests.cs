/*
 * Tests how building pieces find their place in front of the view, and the rounding rules of
 * PlacementGrid. The rounding tests call its functions directly, and one test sets a preview's
 * fields by hand to see which component DeployableObjectController asks. The scene tests put a
 * target in the camera's line along +z, run frames and then read isPlacable, lastSnappedPosition
 * and lastSnappedRotation from the piece. Where nothing snaps the piece goes to GridPoint, so
 * results are compared with that point or with TargetAt.
 */
using System.Numerics;
using Islands.Engine;
using Islands.Game.Worlds;
using static Islands.Game.Tests.Worlds.PreviewScene;

namespace Islands.Game.Tests.Worlds;

public class PreviewTests
{
    /// <summary>
    /// No part of it lies on the half or quarter grid, so a place taken from the target cannot be
    /// mistaken for a rounded one.
    /// </summary>
    static readonly Vector3 TargetAt = new(0.3f, 10.2f, 6.1f);
    /// <summary>
    /// A quarter turn tells pieces that take over the target's turn from those that keep their own.
    /// </summary>
    static readonly Quaternion TargetTurn = VectorMath.FromEuler(0f, 90f, 0f);
    // The view's ray starts on the camera's near plane, 0.3 ahead: 15.3 out lies on 15.5.
    static readonly Vector3 GridPoint = new(0f, 10f, 15.5f);

    /// <summary>
    /// A quaternion and its negative are the same rotation, hence the absolute value. The limit
    /// allows a difference of about 1.6 degrees.
    /// </summary>
    static bool SameTurn(Quaternion a, Quaternion b) => MathF.Abs(Quaternion.Dot(a, b)) > 0.9999f;

    [Theory]
    // object component, building component, placeable -> TryDeploy, position and turn from the object first
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    public void ThePreviewsFaceAsksTheObjectComponentBeforeTheBuildingOne(bool hasObject, bool hasBuilding, bool placeable)
    {
        using var s = new PreviewScene();
        var go = new GameObject("Preview");
        var face = go.AddComponent<DeployableObjectController>();
        var turn = VectorMath.FromEuler(0f, 90f, 0f);
        if (hasBuilding)
        {
            // The building component first gets the opposite answer and a wrong place. With both
            // components present, asking this one would therefore fail the checks. No frame runs,
            // so the values stay as set here.
            var piece = go.AddComponent<Deployable_BuildingComponent>();
            (piece.isPlacable, piece.lastSnappedPosition, piece.lastSnappedRotation) = (!placeable, new Vector3(9, 9, 9), Quaternion.Identity);
            if (!hasObject) (piece.isPlacable, piece.lastSnappedPosition, piece.lastSnappedRotation) = (placeable, new Vector3(1, 2, 3), turn);
        }
        if (hasObject)
        {
            var item = go.AddComponent<DeployableObject_Object>();
            (item.isPlacable, item.lastSnappedPosition, item.lastSnappedRotation) = (placeable, new Vector3(1, 2, 3), turn);
        }
        bool any = hasObject || hasBuilding;
        Assert.Equal(placeable && any, face.TryDeploy());
        // With neither component the face still answers: not placeable, position zero and no turn.
        Assert.Equal(any ? new Vector3(1, 2, 3) : Vector3.Zero, face.GetLastSnappedPos());
        Assert.Equal(any ? turn : Quaternion.Identity, face.GetLastSnappedRotation());
    }

    /// <summary>
    /// The yaw is divided by 90, rounded and multiplied back: 135 / 90 = 1.5 goes to 2, so 180, and
    /// 225 / 90 = 2.5 goes to 2 as well. 315 gives 360, which is not wrapped to 0.
    /// </summary>
    [Theory]
    [InlineData(44f, 0f)]
    [InlineData(45f, 0f)]      // halves go to the even neighbour
    [InlineData(46f, 90f)]
    [InlineData(135f, 180f)]
    [InlineData(225f, 180f)]
    [InlineData(-45f, 0f)]
    [InlineData(315f, 360f)]
    public void TheHeadingSnapsToQuarterTurnsWithHalvesToEven(float yaw, float snapped) => Assert.Equal(snapped, PlacementGrid.SnapAngle(yaw));

    /// <summary>
    /// On the half grid 1.25 x 2 = 2.5 goes to 2, so 1.0, and 1.75 x 2 = 3.5 goes to 4, so 2.0. On
    /// the quarter grid 0.125 x 4 = 0.5 goes to 0, and 0.375 x 4 = 1.5 goes to 2, so 0.5.
    /// </summary>
    [Theory]
    [InlineData(1.25f, 1.0f, 0.125f, 0f)]
    [InlineData(1.75f, 2.0f, 0.375f, 0.5f)]
    [InlineData(-1.25f, -1.0f, -0.375f, -0.5f)]
    public void TheGridsRoundHalvesToEven(float half, float onHalfGrid, float quarter, float onQuarterGrid)
    {
        Assert.Equal(onHalfGrid, PlacementGrid.HalfGrid(half));
        Assert.Equal(onQuarterGrid, PlacementGrid.QuarterGrid(quarter));
    }

    /// <summary>
    /// The heading is snapped first and the turns are added after: 100 becomes 90, and three turns
    /// make 360, the same rotation as 0. SameTurn accepts that although the quaternion's sign may
    /// differ.
    /// </summary>
    [Theory]
    [InlineData(10f, 0, 0f)]
    [InlineData(10f, 1, 90f)]
    [InlineData(100f, 3, 0f)]
    [InlineData(100f, 2, 270f)]
    public void TheRKeysQuarterTurnsAddToTheSnappedHeading(float heading, int turns, float yaw)
    {
        var rotation = PlacementGrid.SnapRotation(new Vector3(0f, heading, 0f), turns);
        Assert.True(SameTurn(VectorMath.FromEuler(0f, yaw, 0f), rotation));
    }

    /// <summary>
    /// On water the result is not allowed below 255.819: 250 would give 248.75 and is raised, while
    /// 258 gives 256.75 and stays.
    /// </summary>
    [Theory]
    [InlineData(260.1f, false, 259.0f)]     // ceiling(1040.4) x 0.25 - 1.25
    [InlineData(260f, false, 258.75f)]
    [InlineData(250f, true, 255.819f)]      // held on the sea
    [InlineData(258f, true, 256.75f)]
    public void TheFloorHeightRule(float highest, bool onWater, float y) => Assert.Equal(y, PlacementGrid.FloorHeight(highest, onWater), 4);

    [Theory]
    [InlineData("Test")]
    [InlineData("Volcanic")]
    public void AFloorPieceStandsOnItsHighestCornerSampleInEveryScene(string scene)
    {
        Deployable_BuildingComponent piece = null!;
        // The ground rises along x; the piece's corners sample it where it stood before the move.
        using var s = new PreviewScene(() =>
        {
            Ground((x, _) => 0.1f * x);
            piece = BuildingPreview(SnapFlags.StayOnFloor | SnapFlags.DontNeedSnapping);
        }, scene);
        s.Body.Transform.Position = new Vector3(20f, 10f, 20f);
        // From z 25 the view's point lies at 25 + 0.3 + 15 = 40.3, which the half grid rounds to
        // the 40.5 expected below, still over the 64-unit terrain.
        GameObject.FindWithTag(Camera.MainCameraTag)!.Transform.Position = new Vector3(20f, 10f, 25f);
        s.Frames(3);
        var at = piece.Transform.Position;
        // The cube reaches 0.5 past its centre, so its highest corner is at x 20.5, where the
        // ground is 2.05. Ceiling(8.2) x 0.25 - 1.25 puts the piece at y 1.
        float highest = 0.1f * (at.X + 0.5f);
        Assert.Equal(PlacementGrid.FloorHeight(highest, false), at.Y, 3);
        Assert.Equal(new Vector3(20f, 0f, 40.5f), at with { Y = 0f });
    }

    [Theory]
    // flags, target name, target tag, what decides: the target's place, its place and turn, the wall face, 2.5 below, the grid point, or red
    [InlineData(SnapFlags.SnapToFoundationColliders, "FoundationSide", "BuildingWood", "place")]
    [InlineData(SnapFlags.MustBeOnWall, "Wall", "BuildingWood", "face")]
    [InlineData(SnapFlags.SnapToRoof, "FoundationRoofBox", "BuildingWood", "place")]
    [InlineData(SnapFlags.SnapToWallColliders, "FoundationWallBox", "BuildingWood", "place and turn")]
    [InlineData(SnapFlags.SnapToFoundation, "Foundation", "BuildingFoundation", "place")]
    [InlineData(SnapFlags.SnapToPanel, "Deployed_Wooden panel(Clone)", "BuildingWood", "below")]
    [InlineData(SnapFlags.SnapToPanelSides, "PanelSideBox", "BuildingWood", "place and turn")]
    [InlineData(SnapFlags.DontNeedSnapping, "Rock", "Untagged", "grid")]
    [InlineData(SnapFlags.SnapToWallColliders, "FoundationSide", "BuildingWood", "red")]
    [InlineData(SnapFlags.SnapToFoundation, "Wall", "BuildingWood", "red")]
    [InlineData(SnapFlags.SnapToFoundationColliders | SnapFlags.DontNeedSnapping, "FoundationSide", "BuildingWood", "place")]
    [InlineData(SnapFlags.MustBeOnWall | SnapFlags.SnapToWallColliders, "FoundationWallBox", "BuildingWood", "face")]
    [InlineData(SnapFlags.SnapToWallColliders | SnapFlags.SnapToFoundation, "FoundationWallBox", "BuildingFoundation", "place and turn")]
    public void TheSnapTableFirstMatchingRowDecides(SnapFlags flags, string name, string tag, string decides)
    {
        Deployable_BuildingComponent piece = null!;
        using var s = new PreviewScene(() =>
        {
            // The four snap boxes are triggers, so these rows also show that the building ray
            // stops at such triggers.
            bool snapBox = name is "FoundationSide" or "FoundationRoofBox" or "FoundationWallBox" or "PanelSideBox";
            Solid(name, TargetAt, new Vector3(2f, 2f, 2f), tag, trigger: snapBox).Transform.Rotation = TargetTurn;
            piece = BuildingPreview(flags);
        });
        s.Frames(3);
        // The target's near side is at z 6.1 - 1 = 5.1. A wall piece stands 0.3 in front of it, at
        // the target's height but at the view's x of 0. Where two flags are set, the first
        // matching rule wins, so a foundation side beats the free grid point. The last arm is for
        // targets that fit none of the flags: the piece stays on the grid point and is red.
        var (place, turn, green) = decides switch
        {
            "place" => (TargetAt, Quaternion.Identity, true),
            "place and turn" => (TargetAt, TargetTurn, true),
            "face" => (new Vector3(0f, TargetAt.Y, 5.1f - 0.3f), TargetTurn, true),
            "below" => (TargetAt - new Vector3(0f, 2.5f, 0f), Quaternion.Identity, true),
            "grid" => (GridPoint, Quaternion.Identity, true),
            _ => (GridPoint, Quaternion.Identity, false),
        };
        Assert.Equal(green, piece.isPlacable);
        Assert.Equal(green ? PlacementGrid.Green : PlacementGrid.Red, piece.GetComponent<Renderer>()!.Material!.Color);
        Assert.True(Vector3.Distance(place, piece.lastSnappedPosition) < 1e-3f, $"at {piece.lastSnappedPosition}, not {place}");
        Assert.True(SameTurn(turn, piece.lastSnappedRotation));
    }

    [Fact]
    public void InTheCaveNothingSnaps()
    {
        Deployable_BuildingComponent piece = null!;
        using var s = new PreviewScene(() =>
        {
            Solid("FoundationSide", TargetAt, new Vector3(2f, 2f, 2f), "BuildingWood", trigger: true);
            // Outside the cave either flag would make this green, one by the side box and the
            // other by the grid point, so the red below comes from the scene's name.
            piece = BuildingPreview(SnapFlags.SnapToFoundationColliders | SnapFlags.DontNeedSnapping);
        }, PlacementGrid.CaveWorld);
        s.Frames(3);
        Assert.False(piece.isPlacable);
        Assert.Equal(GridPoint, piece.lastSnappedPosition);
    }

    [Fact]
    public void TheBuildingRayPassesTriggersThatAreNoSnapBoxesAndThePlayersOwnColliders()
    {
        Deployable_BuildingComponent piece = null!;
        using var s = new PreviewScene(() =>
        {
            // This trigger fills z 2.5 to 3.5, between the camera and the foundation's near side
            // at 5.1, so a ray stopped by it would miss the foundation.
            Solid("SwimVolume", new Vector3(0f, 10f, 3f), new Vector3(4f, 4f, 1f), trigger: true);
            Solid("Foundation", TargetAt, new Vector3(2f, 2f, 2f), "BuildingFoundation");
            piece = BuildingPreview(SnapFlags.SnapToFoundation);
        });
        var own = s.Body.AddComponent<BoxCollider>();
        // From the body at z -5 this box reaches z 1, so it encloses the camera at 0 and the start
        // of the ray at 0.3.
        own.Size = new Vector3(3f, 3f, 12f);
        s.Frames(3);
        Assert.True(piece.isPlacable);
        Assert.Equal(TargetAt, piece.lastSnappedPosition);
    }

    [Theory]
    [InlineData(true, true)]     // sitting on the floor, aimed at open sky: the last placeability stays
    [InlineData(false, false)]
    public void AimedAtOpenSkyOnlyAFloorPieceKeepsItsPlaceability(bool onFloor, bool stillGreen)
    {
        Deployable_BuildingComponent piece = null!;
        GameObject rock = null!;
        using var s = new PreviewScene(() =>
        {
            rock = Solid("Rock", TargetAt, new Vector3(2f, 2f, 2f));
            piece = BuildingPreview(SnapFlags.DontNeedSnapping | (onFloor ? SnapFlags.StayOnFloor : SnapFlags.None));
        });
        s.Frames(3);
        Assert.True(piece.isPlacable);
        // Both cases are green while the rock is in view, so after its removal the StayOnFloor
        // flag alone makes the difference.
        GameObject.Destroy(rock);
        s.Frames(3);
        Assert.Equal(stillGreen, piece.isPlacable);
        Assert.Equal(GridPoint, piece.lastSnappedPosition);
    }

    [Fact]
    public void ThePlayerInsideThePreviewMakesItRedAndAFreshPreviewIsRedUntilItHasStepped()
    {
        Deployable_BuildingComponent piece = null!;
        using var s = new PreviewScene(() =>
        {
            Solid("Rock", TargetAt, new Vector3(2f, 2f, 2f));
            piece = BuildingPreview(SnapFlags.DontNeedSnapping);
        });
        // Checked before any frame has run: a new piece must not be placeable until it has been
        // worked out once.
        Assert.False(piece.isPlacable);
        s.Frames(3);
        Assert.True(piece.isPlacable);
        // The body has no collider here, so it is its position that counts: 0.2 off the centre on
        // each axis is inside the 1-unit cube.
        s.Body.Transform.Position = GridPoint + new Vector3(0.2f, 0.2f, 0.2f);
        s.Frames(1);
        Assert.False(piece.isPlacable);
    }

    [Fact]
    public void AWallFaceAimedAtIsLoggedOnce()
    {
        var lines = new List<string>();
        void OnLog(LogLevel level, string text) { if (text.StartsWith("HIT: ")) lines.Add(text); }
        Log.Written += OnLog;
        try
        {
            using var s = new PreviewScene(() =>
            {
                Solid("Wall", TargetAt, new Vector3(2f, 2f, 2f), "BuildingWood");
                BuildingPreview(SnapFlags.MustBeOnWall);
            });
            // The wall is aimed at through ten frames, so logging on each frame would leave many
            // lines and not one.
            s.Frames(10);
            Assert.Single(lines);
        }
        finally
        {
            // The event is static, so a listener left on it would go on collecting lines from
            // later tests.
            Log.Written -= OnLog;
        }
    }
}
