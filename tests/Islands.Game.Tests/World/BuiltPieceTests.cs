/*
 * Checks objects that the player can build, from preview to placed piece to removal: their
 * components, the boxes that new pieces snap to, when a spot counts as taken, damage and healing,
 * and doors. Tests call RegisterTemplates first, then create an InventoryFixture, which supplies
 * the host, the inventory and the saved game, and make pieces with Placed. Placed also writes a
 * deploy record, and the damage tests follow that record by the piece's myID. Time passes only as
 * the fixture's host is advanced, so swings and healing can be timed exactly.
 */
using System.Numerics;
using Islands.Engine;
using Islands.Game.Crafting;
using Islands.Game.Items;
using Islands.Game.Saves;
using Islands.Game.Tests.Items;
using Islands.Game.Tests.Player;
using Islands.Game.Ui;
using Islands.Game.Worlds;

namespace Islands.Game.Tests.Worlds;

public class BuiltPieceTests
{
    const string Game = InventoryFixture.GameId;

    /// <summary>
    /// Must run before a fixture whose build step restores deployed objects, because these are made
    /// from the templates registered here.
    /// </summary>
    static void RegisterTemplates()
    {
        Islands.Game.Art.ArtCache.Register();
        HudTemplates.Register();
        UiTemplates.Register();
        ItemContent.Register();
        StationTemplates.Register();
        BuildingPieces.Register();
        PreviewTemplates.Register();
    }

    /// <summary>
    /// Makes the object from its template at the given place, with yaw in degrees about the
    /// vertical axis.
    /// </summary>
    static GameObject Placed(string kind, Vector3 at, float yaw = 0f, bool saved = true)
    {
        var go = Templates.Instantiate(DeployManager.TemplatePrefix + kind, at, VectorMath.FromEuler(0f, yaw, 0f))!;
        // Saving gives the piece a record of its own; the damage tests take its number from myID
        // and check that breaking the piece clears that text.
        if (saved) go.GetComponent<DeploySaving>()!.SaveNewDeploy("");
        return go;
    }

    /// <summary>The message log, whose lines the player reads.</summary>
    static void ChatPanel() => new GameObject("ChatPanel").AddComponent<ChatPanelPrefab>();

    /// <summary>
    /// Asks for the lines anew at each use, so messages logged since the last look are included.
    /// </summary>
    static List<string> Chat => PlayerScene.ChatLines();

    /// <summary>
    /// Taken from the table of kinds, so a kind added there is tested without any change here.
    /// </summary>
    public static TheoryData<string> Kinds() => new(DeployableKinds.All.Select(k => k.Name));

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EveryKindHasAPreviewWithoutRecordAndAPlacedObjectWithItsRecordNameAndTag(string kind)
    {
        RegisterTemplates();
        using var f = new InventoryFixture();
        var row = DeployableKinds.Find(kind)!;
        var preview = Templates.Instantiate(PreviewTemplates.Prefix + kind)!;
        var placed = Templates.Instantiate(DeployManager.TemplatePrefix + kind)!;

        Assert.NotNull(preview.GetComponent<DeployableObjectController>());
        // The preview carries one of two components, depending on whether the kind is a building
        // piece; the next check makes sure that the other is absent.
        Assert.Equal(row.IsBuildingPiece, preview.GetComponent<Deployable_BuildingComponent>() != null);
        Assert.Equal(!row.IsBuildingPiece, preview.GetComponent<DeployableObject_Object>() != null);
        // A preview must not save itself, be usable, take damage or work as a station, so none of
        // those components may sit on it or its children, active or not.
        Assert.DoesNotContain(preview.GetComponentsInChildren<Component>(true), c =>
            c is DeploySaving or InworldItem or BuildingDamageObject || c.GetType().Namespace == typeof(StationTemplates).Namespace);

        Assert.Equal(kind, placed.GetComponent<DeploySaving>()!.ItemName);
        Assert.Equal(kind, placed.GetComponent<InworldItem>()!.ItemName);
        Assert.Equal(row.Tag, placed.Tag);
        // A door counts as a building piece for placing but carries no BuildingDamageObject, so it
        // is taken out of the condition.
        bool piece = row.IsBuildingPiece && kind != DeployableKinds.DoorKind;
        Assert.Equal(piece, placed.GetComponent<BuildingDamageObject>() != null);
        // Only a placed torch and a forge's fire (while it smelts) light what is around them; their previews do not.
        Assert.Equal(kind is DeployableKinds.TikiTorch or StationTemplates.Forge, placed.GetComponentsInChildren<Light>(true).Any(l => l.Type == LightType.Point && l.Range > 0f));
        Assert.Empty(preview.GetComponentsInChildren<Light>(true));

        // Painting the preview leaves placed objects as they are.
        var ghost = preview.GetComponent<Renderer>()!;
        ghost.Material!.Color = PlacementGrid.Red;
        // If a placed renderer shared the ghost's material, a preview turning red would redden
        // finished pieces as well.
        Assert.All(placed.GetComponentsInChildren<Renderer>(true), r => Assert.NotSame(ghost.SharedMaterial, r.SharedMaterial));
    }

    [Fact]
    public void SnapBoxesHaveTheirNamesTagsAndPlacesAndAreHiddenWhenThePieceIsMade()
    {
        RegisterTemplates();
        using var f = new InventoryFixture();
        // Set away from the origin and turned by 90 degrees, so that a box placed without regard
        // to its parent's position or rotation would fail the checks below.
        var foundation = Placed(DeployableKinds.Foundation, new Vector3(10f, 5f, 10f), 90f);
        var boxes = foundation.Transform.Children.Select(c => c.GameObject).ToList();
        Assert.Equal(4, boxes.Count(b => b.Name == Deployable_BuildingComponent.FoundationSide));
        Assert.Equal(4, boxes.Count(b => b.Name == Deployable_BuildingComponent.FoundationWallBox));
        Assert.All(boxes, b =>
        {
            Assert.Equal(Deployable_BuildingComponent.WoodTag, b.Tag);
            // The boxes are hidden by switching off the collider and the renderer, not the object.
            // Code that shows them has to enable those components.
            Assert.True(b.ActiveSelf);
            Assert.True(b.GetComponent<Collider>()!.IsTrigger);
            Assert.False(b.GetComponent<Collider>()!.Enabled);
            Assert.False(b.GetComponent<Renderer>()!.Enabled);
        });
        // Neighbours 4 units out at the foundation's height; wall boxes on its edges at its top, facing out.
        Assert.All(boxes.Where(b => b.Name == Deployable_BuildingComponent.FoundationSide), b =>
        {
            Assert.Equal(5f, b.Transform.Position.Y, 3);
            Assert.Equal(4f, Vector3.Distance(b.Transform.Position, foundation.Transform.Position), 3);
        });
        Assert.All(boxes.Where(b => b.Name == Deployable_BuildingComponent.FoundationWallBox), b =>
        {
            var outward = b.Transform.Position - foundation.Transform.Position;
            Assert.Equal(BuildingMeshes.Top, outward.Y, 3);
            // The height has been checked, so it is dropped to leave the horizontal offset: 2
            // units, half of the 4 between neighbouring foundations.
            outward.Y = 0f;
            Assert.Equal(2f, outward.Length(), 3);
            // For unit vectors a dot product above 0.999 means that the directions are less than 3
            // degrees apart, so the box faces away from the centre.
            Assert.True(Vector3.Dot(Vector3.Normalize(outward), b.Transform.Forward) > 0.999f);
        });

        var wall = Placed(DeployableKinds.Wall, new Vector3(0f, 0f, 0f));
        var roof = wall.Transform.Find(Deployable_BuildingComponent.FoundationRoofBox)!.GameObject;
        // Unlike the foundation's boxes, the wall's roof box has its collider on from the start,
        // and it has no renderer to hide.
        Assert.True(roof.GetComponent<Collider>()!.Enabled);
        Assert.Null(roof.GetComponent<Renderer>());
        var panel = Placed(DeployableKinds.Panel, new Vector3(0f, 0f, 30f));
        Assert.Equal(4, panel.Transform.Children.Count(c => c.GameObject.Name == Deployable_BuildingComponent.PanelSideBox));
    }

    [Fact]
    public void PiecesSnappedToTheirBoxesStandFlushOnTheFoundationAndTheWallTops()
    {
        RegisterTemplates();
        using var f = new InventoryFixture();
        var at = new Vector3(10f, 5f, 10f);
        var foundation = Placed(DeployableKinds.Foundation, at, 90f);
        float top = at.Y + BuildingMeshes.Top;
        var edge = foundation.Transform.Children.First(c => c.GameObject.Name == Deployable_BuildingComponent.FoundationWallBox);
        // Takes over the box's position and yaw, so the wall's fit depends entirely on where the
        // foundation's template puts that box.
        var wall = Placed(DeployableKinds.Wall, edge.Position, edge.Rotation.ToEuler().Y);
        Assert.Equal(top, Bounds(wall).Min.Y, 3);
        // The wall stands inside the foundation's edge.
        Assert.True(Bounds(foundation).Contains(Bounds(wall).Center with { Y = at.Y }));

        var roof = wall.Transform.Find(Deployable_BuildingComponent.FoundationRoofBox)!;
        var panel = Placed(DeployableKinds.Panel, roof.Position, roof.Rotation.ToEuler().Y);
        // The panel's upper face is level with the wall's top edge, so it lies within the wall's
        // height instead of resting on it.
        Assert.Equal(Bounds(wall).Max.Y, Bounds(panel).Max.Y, 3);
        // Snapped to a wall at one edge, the panel still ends up centred over the foundation.
        Assert.Equal(new Vector2(at.X, at.Z), new Vector2(Bounds(panel).Center.X, Bounds(panel).Center.Z));

        // Stairs take the foundation's own position rather than a box, and must reach from its top
        // to the top of the wall.
        var stairs = Placed(DeployableKinds.Stairs, at);
        Assert.Equal(top, Bounds(stairs).Min.Y, 3);
        Assert.Equal(Bounds(wall).Max.Y, Bounds(stairs).Max.Y, 3);
        // Steps use the same edge box as the wall but lie on the other side of it: they rise to
        // the foundation's top and have their centre outside its bounds.
        var steps = Placed(DeployableKinds.Steps, edge.Position, edge.Rotation.ToEuler().Y);
        Assert.Equal(top, Bounds(steps).Max.Y, 3);
        Assert.False(Bounds(foundation).Contains(Bounds(steps).Center));
    }

    /// <summary>
    /// Joins the bounds of the colliders on the piece itself. Snap boxes are children and therefore
    /// don't widen the result. A piece with no collider of its own makes Aggregate throw.
    /// </summary>
    static Bounds Bounds(GameObject piece) => piece.GetComponents<Collider>().Select(c => c.Bounds).Aggregate((a, b) => a.Encapsulate(b));

    /// <summary>
    /// A shift of 0.05 still counts as the same spot and 0.2 does not; a turn of 90 degrees frees
    /// the spot and a full turn does not. The wall variants block one another, a panel may share a
    /// foundation's position, and a chest is not blocked even by another chest.
    /// </summary>
    [Theory]
    // placed kind, new kind, moved by, turned by -> the spot is taken
    [InlineData("Wooden foundation", "Wooden foundation", 0f, 0f, true)]
    [InlineData("Wooden foundation", "Wooden foundation", 0.05f, 0f, true)]
    [InlineData("Wooden foundation", "Wooden foundation", 0.2f, 0f, false)]
    [InlineData("Wooden foundation", "Wooden foundation", 0f, 90f, false)]
    [InlineData("Wooden foundation", "Wooden panel", 0f, 0f, false)]
    [InlineData("Wooden wall", "Wooden low wall", 0f, 0f, true)]
    [InlineData("Wooden window wall", "Wooden door wall", 0f, 360f, true)]
    [InlineData("Wooden chest", "Wooden chest", 0f, 0f, false)]
    public void ASpotIsTakenByAPieceOfTheSameKindAtTheSameQuarterTurn(string placed, string kind, float moved, float turned, bool taken)
    {
        RegisterTemplates();
        using var f = new InventoryFixture();
        // The placed piece already has a yaw of 90, so the turns in the cases are relative to it:
        // 360 gives 450, which faces the same way.
        Placed(placed, new Vector3(3f, 4f, 5f), 90f);
        Assert.Equal(taken, DeployPlacement.Occupied(kind, new Vector3(3f + moved, 4f, 5f), VectorMath.FromEuler(0f, 90f + turned, 0f)));
    }

    [Fact]
    public void FiveSwingsWithinTwentySecondsBringAPieceDownForTwoLogsAndItsRecordGoes()
    {
        RegisterTemplates();
        GameObject wall = null!;
        using var f = new InventoryFixture(build: ChatPanel);
        wall = Placed(DeployableKinds.Wall, Vector3.Zero);
        var damage = wall.GetComponent<BuildingDamageObject>()!;
        int id = wall.GetComponent<DeploySaving>()!.myID;
        // Each swing takes 20 of 100 health. Four swings with 4.9 seconds after each last 19.6
        // seconds, just inside the 20 after which the piece would heal, so 20 health is left for
        // the fifth.
        for (int i = 0; i < 4; i++)
        {
            damage.UseObject();
            f.Host.AdvanceSeconds(4.9);
        }
        Assert.Equal(20f, damage.buildingHealth);
        damage.UseObject();
        f.Host.RunFrame();
        Assert.False(wall.IsAlive());
        // An empty text is how a removed record reads.
        Assert.Equal("", DeployRecord.ReadText(id));
        Assert.Equal(("Log", 2), (InventoryItemFunctions.GetInventoryItems(0)[0].ItemName, InventoryItemFunctions.GetInventoryItems(0)[0].ItemAmount));
        Assert.Equal("You got 2 Log", Chat.Last());
    }

    [Fact]
    public void APieceLeftAloneForTwentySecondsIsWholeAgain()
    {
        RegisterTemplates();
        using var f = new InventoryFixture();
        var wall = Placed(DeployableKinds.Foundation, Vector3.Zero);
        var damage = wall.GetComponent<BuildingDamageObject>()!;
        for (int i = 0; i < 4; i++) damage.UseObject();
        // The two steps lie on either side of the limit: at 19.5 seconds the damage is still
        // there, and at 20.1 the piece is whole.
        f.Host.AdvanceSeconds(19.5);
        Assert.Equal(20f, damage.buildingHealth);
        f.Host.AdvanceSeconds(0.6);
        Assert.Equal((100f, 0f), (damage.buildingHealth, damage.nextHealTime));
        // Four more swings take the healed piece from 100 to 20 and leave it standing. Without the
        // healing, the first of them would have broken it.
        for (int i = 0; i < 4; i++) damage.UseObject();
        f.Host.RunFrame();
        Assert.True(wall.IsAlive());
    }

    [Fact]
    public void WithAFullInventoryThePieceAndItsRecordGoAndBothMessagesSaySo()
    {
        RegisterTemplates();
        using var f = new InventoryFixture(build: ChatPanel);
        // Sixteen cells of Stone leave none free and no Log to stack on, so the two logs have
        // nowhere to go.
        f.Player = InventoryFixture.Cells(Enumerable.Repeat(("Stone", 1), 16).ToArray());
        var wall = Placed(DeployableKinds.LowWall, Vector3.Zero);
        int id = wall.GetComponent<DeploySaving>()!.myID;
        // There is no frame between the swings, and all five still count; damage is not limited to
        // one hit per frame, unlike the use of a door.
        for (int i = 0; i < 5; i++) wall.GetComponent<BuildingDamageObject>()!.UseObject();
        f.Host.RunFrame();
        Assert.False(wall.IsAlive());
        Assert.Equal("", DeployRecord.ReadText(id));
        // The order matters: the inventory's refusal comes first, then the piece's own message.
        // The logs are lost, but the piece and its record go all the same.
        Assert.Equal(["You have no empty slots in inventory to take this item.", "You didn't have enough room for this."], Chat.TakeLast(2));
        Assert.Contains("You have no empty slots in inventory to take this item.", f.Status);
    }

    [Fact]
    public void APieceWithoutARecordIsDestroyedWithoutTouchingAnyRecord()
    {
        RegisterTemplates();
        using var f = new InventoryFixture(build: ChatPanel);
        var piece = new GameObject("Piece");
        var damage = piece.AddComponent<BuildingDamageObject>();
        // Another object's record under number 1. The broken piece has no DeploySaving and so no
        // number of its own, and this text must come through unchanged.
        GameMemory.Set(Game, DeployRecord.Key(1), "Firepit*1*0,0,0*(0.0, 0.0, 0.0, 1.0)**MainWorld");
        for (int i = 0; i < 5; i++) damage.UseObject();
        f.Host.RunFrame();
        Assert.False(piece.IsAlive());
        Assert.Equal("Firepit*1*0,0,0*(0.0, 0.0, 0.0, 1.0)**MainWorld", DeployRecord.ReadText(1));
        // A free cell is named "empty", so no logs were given for a piece without a record.
        Assert.Equal("empty", InventoryItemFunctions.GetInventoryItems(0)[0].ItemName);
        Assert.Empty(Chat);
    }

    [Fact]
    public void TwoUsesOfADoorInOneFrameOpenItOnceAndAUseInTheNextFrameClosesIt()
    {
        RegisterTemplates();
        using var f = new InventoryFixture();
        var door = Placed(DeployableKinds.DoorKind, Vector3.Zero);
        f.Host.RunFrame();
        var hinge = door.GetComponentInChildren<Door>()!.Transform;
        door.GetComponent<InworldItem>()!.Activate();
        // If both uses counted, the second would close the door again and the angle below would be
        // 0 instead of 90.
        door.GetComponent<InworldItem>()!.Activate();
        f.Host.RunFrame();
        Assert.Equal(90f, hinge.LocalEulerAngles.Y, 2);
        door.GetComponent<InworldItem>()!.Activate();
        f.Host.RunFrame();
        Assert.Equal(0f, hinge.LocalEulerAngles.Y, 2);
    }

    [Fact]
    public void ADoorRestoredAtAQuarterTurnOpensAboutItsHinge()
    {
        RegisterTemplates();
        using var f = new InventoryFixture(build: () =>
        {
            // The count and the record are written before the DeployManager is added, so that it
            // finds them when it restores the world. With a count of 1, record 1 is in range.
            GameMemory.Set(Game, SaveKeys.MaxNumberItemsDeployed, 1);
            // The rotation has equal y and w parts, which is a quarter turn about the vertical
            // axis once its length is brought to 1.
            GameMemory.Set(Game, DeployRecord.Key(1), "Wooden door*1*3,4,5*(0.0, 0.7, 0.0, 0.7)**MainWorld");
            new GameObject("_DeployManager").AddComponent<DeployManager>();
        });
        f.Host.RunFrame();
        var door = GameObject.Find("Deployed_Wooden door(Clone)")!;
        var hinge = door.GetComponentInChildren<Door>()!.Transform;
        // The hinge's place in the world before opening. A leaf that turned about any other point
        // would move it.
        var pin = hinge.Position;
        door.GetComponent<InworldItem>()!.Activate();
        f.Host.RunFrame();
        Assert.True(Vector3.Distance(pin, hinge.Position) < 1e-4f);
        // Closed the leaf runs along the door's x; open, along its -z, whatever the door's own turn.
        var leafEnd = hinge.TransformPoint(new Vector3(BuildingMeshes.DoorWidth, 0f, 0f));
        // In the door's own space the hinge is at x = -DoorWidth / 2. Closed, the leaf would end
        // at +DoorWidth / 2; open, it keeps the hinge's x and reaches DoorWidth along -z.
        // TransformPoint then applies the door's position and quarter turn.
        var expected = door.Transform.TransformPoint(new Vector3(-BuildingMeshes.DoorWidth / 2f, 0f, -BuildingMeshes.DoorWidth));
        Assert.True(Vector3.Distance(expected, leafEnd) < 1e-3f, $"the leaf ends at {leafEnd}, not {expected}");
    }
}
