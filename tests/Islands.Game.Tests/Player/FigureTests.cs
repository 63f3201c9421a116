/*
 * Checks the visible figure under the player's body: its clothing models, its proportions by
 * gender and the way its poses turn it. Each test builds a MotorScene and reaches the figure
 * through the body's transform. Clothing goes through Wear, which replaces the stored outfit and
 * then tells the model holder to refresh; poses come from animator parameters and need running
 * time before they are measured.
 */
using System.Numerics;
using Islands.Engine;
using Islands.Game.Items;
using Islands.Game.Player;

namespace Islands.Game.Tests.Player;

public class FigureTests
{
    static Transform Figure(MotorScene s) => s.Body.Transform.Find(FigureBuilder.FigureName)!;

    static GameObject Hair(MotorScene s) => Figure(s).FindDeep(FigureBuilder.HairName)!.GameObject;

    /// <summary>
    /// Replaces the whole outfit: whatever is not named comes off, and no names at all undress the
    /// figure.
    /// </summary>
    static void Wear(params string[] names)
    {
        var equip = Enumerable.Range(0, 6).Select(_ => (Inventory_Item)new Inventory_Empty()).ToList();
        foreach (var name in names)
        {
            var item = InventoryItemList.getItemClass(name);
            // The cell follows from the item's own slot, so of two items for one slot the later
            // name wins.
            equip[InventoryItemFunctions.EquipCellOf(item.InventoryClothingItemSlot)] = item;
        }
        InventoryItemFunctions.SetEquipItems(equip);
        // Storing the outfit does not by itself change the models here; the holder reads it again
        // on this message.
        GameObject.Find(ClothingModels.HolderName)!.SendMessage("RefreshAllVisualClothing");
    }

    [Fact]
    public void EveryClothingKindHasAHiddenModelOfItsNameAndWearingOneShowsItsPiecesOnTheJoints()
    {
        using var s = new MotorScene();
        var holder = Figure(s).Find(ClothingModels.HolderName)!;
        var clothing = InventoryItemList.Kinds.Select(k => k.Make())
            .Where(i => i.InventoryItemTypeObject == Inventory_Item.InventoryItemType.Clothing).Select(i => i.ItemName).ToList();
        Assert.Equal(24, clothing.Count);
        // Both sides are sorted because the comparison is by sequence, and the order of the models
        // does not matter.
        Assert.Equal(clothing.OrderBy(n => n), holder.Children.Select(c => c.GameObject.Name).OrderBy(n => n));
        Assert.All(holder.Children, c => Assert.False(c.GameObject.ActiveSelf));

        Wear("Leather jacket M", "Hat mask M");
        var jacket = holder.Find("Leather jacket M")!.GameObject.GetComponent<WornClothingModel>()!;
        Assert.True(jacket.GameObject.ActiveSelf);
        Assert.NotEmpty(jacket.Parts);
        Assert.All(jacket.Parts, p => Assert.True(p.ActiveInHierarchy));
        // The sleeves hang from the arms, so they swing with them.
        Assert.Contains(jacket.Parts, p => p.Transform.Parent!.GameObject.Name == nameof(FigureJoint.LowerArm_L));
        // The hat mask hides the hair; the next outfit, without it, must bring the hair back.
        Assert.False(Hair(s).ActiveSelf);

        Wear("Leather jacket M");
        Assert.True(Hair(s).ActiveSelf);
        Assert.All(holder.Find("Hat mask M")!.GameObject.GetComponent<WornClothingModel>()!.Parts, p => Assert.False(p.ActiveSelf));
    }

    [Theory]
    [InlineData("male", 0.95f)]
    [InlineData("female", 0.9f)]
    public void TheBodyWearsTheFigureOfTheGamesGender(string gender, float hipHeight)
    {
        using var s = new MotorScene(gender: gender);
        var hips = Figure(s).Find(nameof(FigureJoint.Hips))!;
        Assert.Equal(hipHeight, hips.LocalPosition.Y, 0.001f);
        // The soles rest where the capsule's bottom is.
        Assert.Equal(-PlayerBody.FeetBelowOrigin, Figure(s).LocalPosition.Y, 0.02f);
    }

    /// <summary>Which way the figure's own up points in the body's space once a pose has settled.</summary>
    [Theory]
    [InlineData("stand", 0f, 1f, 0f)]
    [InlineData("swim", 0f, 0.2f, 0.98f)]
    [InlineData("die", 0f, 0f, -1f)]
    public void ThePosesTurnTheFigureAsTheAnimatorSays(string pose, float x, float y, float z)
    {
        using var s = new MotorScene();
        // Done before the parameters are set, so the pose comes from the test's values and not
        // from player control.
        s.Motor.IsControllable = false;
        var animator = s.Animator;
        if (pose == "swim")
        {
            animator.SetBool("Swimming", true);
            animator.SetFloat("Speed", 1f);
        }
        if (pose == "die") animator.SetTrigger("Death");
        // Gives the turn time to finish; measured earlier, the rotation could still be on its way.
        s.Run(1.5f);
        // Turning the unit Y vector shows where the head points: (0, 1, 0) is upright, (0, 0.2,
        // 0.98) lies almost flat towards +z, about 78 degrees over, and (0, 0, -1) lies flat the
        // other way.
        var up = Vector3.Transform(Vector3.UnitY, Figure(s).LocalRotation);
        Assert.Equal(x, up.X, 0.05f);
        Assert.Equal(y, up.Y, 0.05f);
        Assert.Equal(z, up.Z, 0.05f);
        Assert.Equal(pose == "die", Figure(s).GetComponent<FigurePoser>()!.IsDead);
    }
}
