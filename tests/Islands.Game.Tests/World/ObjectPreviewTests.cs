/*
 * Tests where the preview of a free-standing object comes to rest and when it shows green or red.
 * The tests build a PreviewScene, place the body with StandAt and run three frames before reading
 * isPlacable and lastSnappedPosition, which the preview works out as frames pass. The spot lies 3
 * ahead of the body, at x 20, z 23, and obstacles are put there by hand. The camera stays near the
 * origin, which matters when the view rests on a foundation.
 */
using System.Numerics;
using Islands.Engine;
using Islands.Game.Player;
using Islands.Game.Worlds;
using static Islands.Game.Tests.Worlds.PreviewScene;

namespace Islands.Game.Tests.Worlds;

public class ObjectPreviewTests
{
    /// <summary>Stands the body so that its soles are at <paramref name="feet"/>, at x 20, z 20, facing +z.</summary>
    static void StandAt(PreviewScene s, float feet) => s.Body.Transform.Position = new Vector3(20f, feet + PlayerBody.FeetBelowOrigin, 20f);

    /// <summary>
    /// The rows lie a hundredth apart, on either side of the limit. Below it the preview takes the
    /// sea's 255.79. Above it the preview is red and its height is the feet's, rounded to a
    /// quarter: 255.89 x 4 = 1023.56, so 1024 / 4 = 256.
    /// </summary>
    [Theory]
    [InlineData(255.88f, true, 255.79f)]
    [InlineData(255.89f, false, 256f)]
    public void AWaterPreviewSitsOnTheSeaOnlyWhileThePointInFrontLiesLowEnough(float feet, bool green, float y)
    {
        DeployableObject_Object boat = null!;
        using var s = new PreviewScene(() => boat = ObjectPreview(inWater: true));
        StandAt(s, feet);
        s.Frames(3);
        Assert.Equal(green, boat.isPlacable);
        Assert.Equal(y, boat.lastSnappedPosition.Y, 3);
        Assert.Equal(new Vector3(20f, 0f, 23f), boat.lastSnappedPosition with { Y = 0f });
    }

    [Theory]
    [InlineData(0f, true, 10.25f)]     // the high side's corners lie at 10.25: five quarter steps up from 9
    [InlineData(20f, false, 19f)]      // ground 21 units up: forty steps of rising, and still in the ground
    public void APreviewInASlopeRisesInQuarterStepsUntilItsCornersClearTheGround(float lift, bool green, float y)
    {
        DeployableObject_Object chest = null!;
        using var s = new PreviewScene(() =>
        {
            // The cube reaches 0.5 to either side of x 20, so its high corners stand over x 20.5,
            // where the ground is 0.5 x 20.5 = 10.25 plus the lift. With a lift of 20 that is
            // 30.25, while forty steps from 9 end at 9 + 40 x 0.25 = 19.
            Ground((x, _) => 0.5f * x + lift);
            chest = ObjectPreview();
        });
        StandAt(s, 9f);
        s.Frames(3);
        Assert.Equal(y, chest.lastSnappedPosition.Y, 3);
        Assert.Equal(green, chest.isPlacable);
    }

    [Fact]
    public void WhileTheViewRestsOnAFoundationTheObjectRisesOntoItsTop()
    {
        DeployableObject_Object chest = null!;
        using var s = new PreviewScene(() =>
        {
            var foundation = Solid("Deployed_Wooden foundation(Clone)", new Vector3(0f, 10f, 8f), Vector3.One, "BuildingFoundation");
            // Scaled, the cube spans y 8.5 to 11.5 and z 6 to 10, in the camera's line at y 10.
            // The chest's spot at x 20, z 23 is well away from it, so the 11.5 comes from what the
            // view hits and not from what lies under the chest.
            foundation.Transform.LocalScale = new Vector3(4f, 3f, 4f);
            chest = ObjectPreview();
        });
        StandAt(s, 9f);
        s.Frames(3);
        Assert.Equal(11.5f, chest.lastSnappedPosition.Y, 3);
        Assert.True(chest.isPlacable);
    }

    [Fact]
    public void TwoTouchingThingsKeepItRedUntilBothHaveLeft()
    {
        DeployableObject_Object chest = null!;
        GameObject a = null!, b = null!;
        using var s = new PreviewScene(() =>
        {
            chest = ObjectPreview();
            // The preview's trigger covers x 19.55 to 20.45 and y 9.1 to 10, so both rocks reach
            // into it, with a gap of 0.1 between them.
            a = Solid("Rock A", new Vector3(20.3f, 9.5f, 23f), new Vector3(0.5f, 0.5f, 0.5f));
            b = Solid("Rock B", new Vector3(19.7f, 9.5f, 23f), new Vector3(0.5f, 0.5f, 0.5f));
        });
        StandAt(s, 9f);
        s.Frames(3);
        Assert.False(chest.isPlacable);
        // Lifting one rock away must not cancel the other's touch; a plain flag cleared on the
        // first exit would turn green here.
        a.Transform.Position += new Vector3(0f, 50f, 0f);
        s.Frames(3);
        Assert.False(chest.isPlacable);
        b.Transform.Position += new Vector3(0f, 50f, 0f);
        s.Frames(3);
        Assert.True(chest.isPlacable);
        Assert.Equal(PlacementGrid.Green, chest.GetComponent<Renderer>()!.Material!.Color);
    }

    [Fact]
    public void APreviewMadeOfPartsColoursEveryShownPartAndNoHiddenOne()
    {
        DeployableObject_Object thing = null!;
        Material shown = null!, hidden = null!;
        GameObject rock = null!;
        using var s = new PreviewScene(() =>
        {
            var go = new GameObject("Deployable_Parts") { Layer = Layers.IgnoreRaycast };
            var box = go.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            // The trigger starts 0.55 - 0.45 = 0.1 above the origin, so ground level with the
            // object's base does not reach it.
            box.Center = new Vector3(0f, 0.55f, 0f);
            box.Size = new Vector3(0.9f, 0.9f, 0.9f);
            shown = Part(go, "Top", active: true);
            hidden = Part(go, "Spare", active: false);
            thing = go.AddComponent<DeployableObject_Object>();
            thing.DistanceFromPlayer = 3f;
            // The rock starts 50 units above the spot, so the first colour is green; bringing it
            // down later forces a second colouring.
            rock = Solid("Rock", new Vector3(20f, 59.5f, 23f), new Vector3(0.5f, 0.5f, 0.5f));
        });
        StandAt(s, 9f);
        s.Frames(3);
        Assert.Equal(PlacementGrid.Green, shown.Color);
        rock.Transform.Position = new Vector3(20f, 9.5f, 23f);
        s.Frames(3);
        Assert.Equal(PlacementGrid.Red, shown.Color);
        // Still the colour it was made with, after a green and a red phase.
        Assert.Equal(Color.White, hidden.Color);

        // Returns the material it assigned, because the test reads the part's colour through that
        // reference.
        static Material Part(GameObject parent, string name, bool active)
        {
            var part = new GameObject(name);
            part.Transform.SetParent(parent.Transform);
            var material = new Material(name) { Color = Color.White };
            part.AddComponent<MeshRenderer>().Material = material;
            part.SetActive(active);
            return material;
        }
    }

    [Theory]
    // what touches the preview, its tag, a trigger; whether a free object and a water preview stay green
    [InlineData("Rock", "Untagged", false, false, false)]
    [InlineData("SwimVolume", "Untagged", true, true, true)]
    [InlineData("PlayerHitCollider", "Untagged", true, true, true)]
    [InlineData("Terrain", "Terrain", false, true, true)]
    [InlineData("Deployed_Wooden foundation(Clone)", "BuildingFoundation", false, true, false)]
    [InlineData("FoundationWallBox", "BuildingWood", false, true, false)]
    [InlineData("Pier", "Untagged", false, false, false)]
    public void OnlySolidThingsThatAreNotGroundFillTheSpot(string name, string tag, bool trigger, bool objectGreen, bool waterGreen)
    {
        DeployableObject_Object chest = null!, boat = null!;
        // This scene is disposed before the water preview's scene is built, so the two checks
        // share no objects.
        using (var s = new PreviewScene(() =>
        {
            chest = ObjectPreview();
            Solid(name, new Vector3(20f, 9.5f, 23f), new Vector3(0.5f, 0.5f, 0.5f), tag, trigger);
        }))
        {
            StandAt(s, 9f);
            s.Frames(3);
            Assert.Equal(objectGreen, chest.isPlacable);
        }
        using (var s = new PreviewScene(() =>
        {
            boat = ObjectPreview(inWater: true);
            // The boat sits at 255.79, so its trigger spans 255.89 to 256.79; a half-unit box
            // centred on 255.9 reaches up to 256.15 and overlaps it.
            Solid(name, new Vector3(20f, 255.9f, 23f), new Vector3(0.5f, 0.5f, 0.5f), tag, trigger);
        }))
        {
            StandAt(s, 255f);
            s.Frames(3);
            Assert.Equal(waterGreen, boat.isPlacable);
        }
    }
}
