/*
 * Places held items in a headless world and checks what that does to the inventory, the saved
 * deploy records and the objects in the scene. Holding a deployable item makes a preview, which
 * needs an update and a physics step before it can be placed, hence the short RunSeconds before
 * most calls to TriggerObject. A successful trigger writes the record, creates the placed object
 * and takes one unit; a refused one changes none of them. Building pieces also show snap boxes on
 * pieces that already stand, and which boxes appear depends on the held piece.
 */
using System.Numerics;
using Islands.Engine;
using Islands.Game.Items;
using Islands.Game.Saves;
using Islands.Game.Tests.Player;
using Islands.Game.Worlds;
using static Islands.Game.Tests.Player.HeldItemScene;

namespace Islands.Game.Tests.Worlds;

public class PlacementTests
{
    const string Torch = "Tiki torch";
    /// <summary>Where the torch's preview stands: 1.5 in front of the body's soles, on the quarter grid.</summary>
    static readonly Vector3 TorchSpot = new(10f, 300f, 21.5f);

    /// <summary>
    /// Read from the saved game, not from the scene; it is 0 as long as nothing has been placed.
    /// </summary>
    static int Max => GameMemory.GetInt(HeldItemScene.Game, SaveKeys.MaxNumberItemsDeployed);
    /// <summary>
    /// DeploySaving marks an object as placed; previews do not have it and so are not counted.
    /// </summary>
    static List<GameObject> PlacedObjects => Component.FindObjectsOfType<DeploySaving>().Select(d => d.GameObject).ToList();

    /// <summary>Tilts the view down so that 15 units along it end level with the floor's top.</summary>
    static void LookAtTheFloor(float yaw = 0f) => MainCamera.Transform.Rotation = VectorMath.FromEuler(13.9f, yaw, 0f);

    [Fact]
    public void PlacingWritesOneRecordInTheWorkedFormTakesOneUnitAndMakesTheNextPreview()
    {
        using var s = new HeldItemScene([Torch + " x3", "Stone Hatchet"]);
        s.RunSeconds(0.1);
        // Kept so that the test can tell the spent preview from the one that replaces it.
        var first = Weapons.CurrentDeployingObject!;
        Weapons.TriggerObject(true);
        // Record, placed object and inventory are checked with no frame in between, so the trigger
        // call itself must have finished all three. The rotation is written as a quaternion, here
        // the identity.
        Assert.Equal("Tiki torch*1*10,300,21.5*(0.0, 0.0, 0.0, 1.0)**Test", DeployRecord.ReadText(1));
        Assert.Equal(1, Max);
        Assert.Equal(TorchSpot, Assert.Single(PlacedObjects).Transform.Position);
        Assert.Equal((Torch, 2), (Inventory[0].ItemName, Inventory[0].ItemAmount));
        Assert.Equal("Stone Hatchet", Inventory[1].ItemName);
        // The old preview is gone and the new one is there only once a frame has run.
        s.Host.RunFrame();
        Assert.False(first.IsAlive());
        Assert.True(Weapons.CurrentDeployingObject.IsAlive());
    }

    [Fact]
    public void APlacedChestsRecordCarriesItsCells()
    {
        using var s = new HeldItemScene(["Wooden chest"]);
        s.RunSeconds(0.1);
        Weapons.TriggerObject(false);
        Assert.True(DeployRecord.TryParse(DeployRecord.ReadText(1), out var record, out _));
        // The parameter holds the placed object's name with the "(Clone)" that instantiating a
        // template adds, so the expected text needs it too.
        Assert.Equal(Item_Crate.CrateDeployParam(1, "Wooden chest(Clone)", Item_Crate.EmptyCells), record.Param);
        Assert.Equal("empty", Inventory[0].ItemName);
        // The only chest is used up, so no next preview is made.
        Assert.Null(Weapons.CurrentDeployingObject);
    }

    [Theory]
    [InlineData("touching")]     // a rock where the torch would stand
    [InlineData("dropped")]      // the held torch left the inventory meanwhile
    [InlineData("fresh")]        // the preview has not had an update and a physics step yet
    [InlineData("boating")]
    [InlineData("riding")]
    public void ARefusedPlacementLeavesTheInventoryAndTheRecordsAsTheyWere(string why)
    {
        // The torch sits in the second cell so that its preview appears only after Select(1), when
        // the boating or riding flag is already set.
        using var s = new HeldItemScene(["Stone Hatchet", Torch + " x3"], more: () =>
        {
            if (why == "touching") Box("Rock", TorchSpot + new Vector3(0f, 1f, 0f), new Vector3(0.6f, 0.6f, 0.6f));
        });
        s.RunSeconds(0.1);
        if (why == "boating") s.Scene.Player.IsBoating = true;
        if (why == "riding") s.Scene.Player.IsRidingHorse = true;
        Select(1);
        // While boating a tap on a cell equips its item without selecting it.
        if (why == "boating") Weapons.WearWeapon(InventoryItemList.getItemClass(Torch));
        // Without this wait the preview has had no physics step that could tell whether its spot
        // is free, and the placement is refused.
        if (why != "fresh") s.RunSeconds(0.1);
        // The inventory is replaced after the preview was made, and "before" is read after that,
        // so the comparison is with the inventory that lacks the torch.
        if (why == "dropped") GameMemory.Set(HeldItemScene.Game, SaveKeys.PlayerInventory, Cells("Stone Hatchet"));
        string before = GameMemory.GetString(HeldItemScene.Game, SaveKeys.PlayerInventory);

        Weapons.TriggerObject(true);
        s.Host.RunFrame();
        Assert.Equal(before, GameMemory.GetString(HeldItemScene.Game, SaveKeys.PlayerInventory));
        Assert.Equal(0, Max);
        Assert.Empty(PlacedObjects);
        // Only a preview that cannot stand where it is brings the chat line; a missing item,
        // boating and riding are refused silently.
        bool said = why is "touching" or "fresh";
        Assert.Equal(said, s.Chat.Contains("You cannot place this here."));
        if (why is "boating" or "riding") Assert.Null(Weapons.CurrentDeployingObject);
    }

    [Theory]
    [InlineData(false)]    // no placed template at all
    [InlineData(true)]     // a placed template without its record
    public void AKindWithoutAWholePlacedTemplatePlacesAndTakesNothing(bool placedTemplate)
    {
        const string boat = "Wooden boat";
        Islands.Game.Scenes.GameContent.Register();
        string previewPath = PreviewTemplates.Prefix + boat, placedPath = DeployManager.TemplatePrefix + boat;
        // The builders are read after the content is registered and before they are replaced, so
        // the finally block can put the same ones back; null means that none was registered.
        Func<GameObject>? realPreview = Templates.BuilderOf(previewPath), realPlaced = Templates.BuilderOf(placedPath);
        Templates.Unregister(placedPath);
        Templates.Register(PreviewTemplates.Prefix + boat, () => PreviewScene.ObjectPreview(2f).GameObject);
        // The bare object has a name but no component that would save it, which is the "without
        // its record" case.
        if (placedTemplate) Templates.Register(DeployManager.TemplatePrefix + boat, () => new GameObject("Deployed_" + boat));
        var warnings = new List<string>();
        void OnLog(LogLevel level, string text) { if (level >= LogLevel.Warning) warnings.Add(text); }
        Log.Written += OnLog;
        try
        {
            // Declared inside the try block, the scene is disposed before the finally block
            // restores the templates.
            using var s = new HeldItemScene([boat]);
            s.RunSeconds(0.1);
            string before = GameMemory.GetString(HeldItemScene.Game, SaveKeys.PlayerInventory);
            // Two presses 1.1 seconds apart, as a second one within a second would be ignored and
            // prove nothing.
            for (int i = 0; i < 2; i++)
            {
                Weapons.TriggerObject(true);
                s.RunSeconds(1.1);
            }
            Assert.Equal(before, GameMemory.GetString(HeldItemScene.Game, SaveKeys.PlayerInventory));
            Assert.Equal(0, Max);
            // An object that was instantiated and then found unfit must not stay in the scene.
            Assert.Null(GameObject.Find("Deployed_" + boat + "(Clone)"));
            // The same missing or incomplete template may be reported once, but not again on the
            // second press.
            Assert.True(warnings.Count(w => w.Contains(DeployManager.TemplatePrefix + boat)) <= 1);
        }
        finally
        {
            Log.Written -= OnLog;
            // The boat's real templates are back for the tests that follow.
            Restore(previewPath, realPreview);
            Restore(placedPath, realPlaced);
        }
    }

    static void Restore(string path, Func<GameObject>? builder)
    {
        // A path that had no builder is cleared, so that the test's own builder does not stay
        // behind.
        if (builder == null) Templates.Unregister(path);
        else Templates.Register(path, builder);
    }

    [Fact]
    public void TwoPressesWithinASecondPlaceOneObject()
    {
        using var s = new HeldItemScene([Torch + " x3"]);
        s.RunSeconds(0.1);
        Weapons.TriggerObject(true);
        s.RunSeconds(0.5);
        // Only half a second after the first press, this one is ignored: one object stands and 3 -
        // 1 = 2 torches are left.
        Weapons.TriggerObject(true);
        s.RunSeconds(0.1);
        Assert.Single(PlacedObjects);
        Assert.Equal(2, Inventory[0].ItemAmount);
    }

    [Fact]
    public void AFoundationOnAnOccupiedSpotIsRefusedAndTheLastOneHidesTheBoxes()
    {
        using var s = new HeldItemScene(["Wooden foundation x2"]);
        LookAtTheFloor();
        s.RunSeconds(0.1);
        Weapons.TriggerObject(true);
        var first = Assert.Single(PlacedObjects);
        // The piece just placed offers its side boxes to the next one at once.
        s.RunSeconds(0.1);
        var sides = first.Transform.Children.Select(c => c.GameObject).Where(b => b.Name == Deployable_BuildingComponent.FoundationSide).ToList();
        // Both lists are sorted by hash code only to compare them as sets; the order in which the
        // boxes are found does not matter.
        Assert.Equal(sides.OrderBy(b => b.GetHashCode()), Weapons.currentVisibleColliders.OrderBy(b => b.GetHashCode()));
        Assert.All(sides, b => Assert.True(b.GetComponent<Collider>()!.Enabled && b.GetComponent<Renderer>()!.Enabled));

        // Aimed at the same spot, the second one would fill it twice: its preview shows red, and a click is refused.
        s.RunSeconds(1.0);
        Assert.False(Weapons.CurrentDeployingObject!.GetComponent<Deployable_BuildingComponent>()!.isPlacable);
        Weapons.TriggerObject(true);
        Assert.Single(PlacedObjects);
        Assert.Contains("You cannot place this here.", s.Chat);

        // Turning the view moves the preview off the first foundation, and the last unit can be
        // placed.
        LookAtTheFloor(yaw: 40f);
        s.RunSeconds(1.0);
        Weapons.TriggerObject(true);
        Assert.Equal(2, PlacedObjects.Count);
        Assert.Equal("empty", Inventory[0].ItemName);
        // With no foundation left to hold, no piece asks for boxes, and those shown before lose
        // both collider and renderer.
        Assert.Empty(Weapons.currentVisibleColliders);
        Assert.All(sides, b => Assert.False(b.GetComponent<Collider>()!.Enabled || b.GetComponent<Renderer>()!.Enabled));
    }

    [Fact]
    public void ThePiecesFlagsChooseTheBoxesShownWithinTwentyFiveUnitsAndAnotherItemHidesThem()
    {
        GameObject foundation = null!, panel = null!;
        using var s = new HeldItemScene(["Stone Hatchet", "Wooden foundation", "Wooden wall", "Wooden panel", "Wooden stairs"], more: () =>
        {
            // Its far side box lies 26.2 units from the body, the others 18 to 23.
            foundation = Templates.Instantiate(DeployManager.TemplatePrefix + "Wooden foundation", BodyStart + new Vector3(0f, -3f, 22f), Quaternion.Identity)!;
            panel = Templates.Instantiate(DeployManager.TemplatePrefix + "Wooden panel", BodyStart + new Vector3(-12f, -3f, 0f), Quaternion.Identity)!;
        });
        // Sorted names with the parent in front show which piece each box belongs to, whatever
        // order they were found in.
        List<string> Shown() => Weapons.currentVisibleColliders.Select(b => $"{b.Transform.Parent!.GameObject.Name} {b.Name}").Order().ToList();
        string F(string box) => $"{foundation.Name} {box}";

        Select(1);
        s.RunSeconds(0.1);
        // Three of the foundation's four sides: the far one, at 26.2 units, is beyond the limit of
        // 25.
        Assert.Equal(Enumerable.Repeat(F("FoundationSide"), 3), Shown());
        // The foundation is not rotated and stands on the +z side of the body, so the side box
        // with the positive local z is the far one.
        var far = foundation.Transform.Children.Single(c => c.GameObject.Name == "FoundationSide" && c.LocalPosition.Z > 1f).GameObject;
        Assert.False(far.GetComponent<Collider>()!.Enabled);

        Select(2);
        s.RunSeconds(0.1);
        // A wall asks for another kind of box; all four are near enough, and the side boxes shown
        // for the foundation are switched off again.
        Assert.Equal(Enumerable.Repeat(F("FoundationWallBox"), 4), Shown());
        Assert.All(foundation.Transform.Children.Where(c => c.GameObject.Name == "FoundationSide"), c => Assert.False(c.GameObject.GetComponent<Collider>()!.Enabled));

        Select(3);
        s.RunSeconds(0.1);
        Assert.Equal(Enumerable.Repeat($"{panel.Name} PanelSideBox", 4), Shown());

        Select(4);
        s.RunSeconds(0.1);
        // Neither standing piece has a box that the stairs ask for.
        Assert.Empty(Shown());

        // The wall is selected again to bring boxes back; after the stairs none were shown, and
        // the hatchet would have had nothing to hide.
        Select(2);
        s.RunSeconds(0.1);
        Select(0);
        s.RunSeconds(0.1);
        Assert.Empty(Shown());
        Assert.All(foundation.Transform.Children, c => Assert.False(c.GameObject.GetComponent<Renderer>()!.Enabled));
        Assert.Null(Weapons.CurrentDeployingObject);
    }

    [Fact]
    public void TheRKeyTurnsTheHeldObjectAQuarterTurnUntilAnotherItemIsHeld()
    {
        using var s = new HeldItemScene([Torch + " x3", "Stone Hatchet"]);
        s.RunSeconds(0.1);
        // The tap is only queued input; the preview turns while the following frames run.
        s.Host.Input.Tap(KeyCode.R);
        s.RunSeconds(0.1);
        var preview = Weapons.CurrentDeployingObject!.GetComponent<DeployableObjectController>()!;
        Assert.Equal(90f, preview.GetLastSnappedRotation().ToEuler().Y, 1);
        Weapons.TriggerObject(true);
        Assert.Equal(90f, PlacedObjects.Single().Transform.EulerAngles.Y, 1);
        s.RunSeconds(0.1);
        // The turn outlives the placement: the next preview of the same item starts at 90 degrees,
        // and only changing the held item resets it to 0.
        Assert.Equal(90f, Weapons.CurrentDeployingObject!.GetComponent<DeployableObjectController>()!.GetLastSnappedRotation().ToEuler().Y, 1);

        Select(1);
        s.RunSeconds(0.1);
        Select(0);
        s.RunSeconds(0.1);
        Assert.Equal(0f, Weapons.CurrentDeployingObject!.GetComponent<DeployableObjectController>()!.GetLastSnappedRotation().ToEuler().Y, 1);
    }
}
