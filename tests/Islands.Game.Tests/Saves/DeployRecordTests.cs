/*
 * Checks the text form of placed objects and its life: written by SaveNewDeploy, changed by
 * ResaveDeploy, emptied by KillDeploy and turned back into objects by DeployManager at scene
 * start. A record has six fields parted by '*': item name, id, position, rotation, parameter and
 * scene. It is kept in GameMemory under DeployRecord.Key of its id, with the counter
 * MaxNumberItemsDeployed beside it. The tests that load records into a scene register templates
 * first, since the objects are built from these.
 */
using System.Globalization;
using System.Numerics;
using Islands.Engine;
using Islands.Game.Items;
using Islands.Game.Saves;
using Islands.Game.Tests.Items;

namespace Islands.Game.Tests.Saves;

public class DeployRecordTests
{
    const string G = InventoryFixture.GameId;

    static string Record(int id) => GameMemory.GetString(G, DeployRecord.Key(id));

    /// <summary>A placed object as placing makes it: a named object with its record component, at a pose.</summary>
    static DeploySaving Placed(string itemName, Vector3 position, Quaternion rotation)
    {
        var go = new GameObject("Deployed_" + itemName + "(Clone)");
        go.Transform.SetPositionAndRotation(position, rotation);
        var saving = go.AddComponent<DeploySaving>();
        saving.ItemName = itemName;
        return saving;
    }

    /// <summary>
    /// Switches the current culture and puts the old one back on Dispose. The field initialiser
    /// runs before the constructor's body, so it holds the culture from before the switch.
    /// </summary>
    sealed class Culture : IDisposable
    {
        readonly CultureInfo saved = CultureInfo.CurrentCulture;
        public Culture(string name) => CultureInfo.CurrentCulture = new CultureInfo(name);
        public void Dispose() => CultureInfo.CurrentCulture = saved;
    }

    [Fact]
    public void ARecordIsWrittenAndReadWithPointDecimalsWhateverTheLanguage()
    {
        using var culture = new Culture("de-DE");
        // Makes sure that this culture really writes a decimal comma; otherwise the test would
        // prove nothing about the record's points.
        Assert.Equal("1,5", 1.5f.ToString());
        using var f = new InventoryFixture();
        var firepit = Placed("Firepit", new Vector3(105.2f, 23.5f, -40.75f), new Quaternion(0f, 0.7071068f, 0f, 0.7071068f));
        // With the counter at 2 and both records filled there is no gap, so the new record gets 3.
        GameMemory.Set(G, SaveKeys.MaxNumberItemsDeployed, 2);
        GameMemory.Set(G, DeployRecord.Key(1), "Forge*1*0,0,0*(0.0, 0.0, 0.0, 1.0)**MainWorld");
        GameMemory.Set(G, DeployRecord.Key(2), "Anvil*2*0,0,0*(0.0, 0.0, 0.0, 1.0)**MainWorld");
        firepit.SaveNewDeploy("");
        Assert.Equal(3, firepit.myID);
        // The position keeps its decimals, while 0.7071068 is rounded to 0.7 in the rotation.
        Assert.Equal("Firepit*3*105.2,23.5,-40.75*(0.0, 0.7, 0.0, 0.7)**MainWorld", Record(3));

        Assert.True(DeployRecord.TryParse(Record(3), out var read, out _));
        Assert.Equal(new Vector3(105.2f, 23.5f, -40.75f), read.Position);
        Assert.Equal(Record(3), (read with { Rotation = new Quaternion(0f, 0.7f, 0f, 0.7f) }).ToString());
        Assert.Equal(0.7071068f, read.Rotation.Y, 5f);
    }

    /// <summary>
    /// 0.96 rounds up to 1.0, and -0.04 rounds to zero but keeps its minus sign.
    /// </summary>
    [Theory]
    [InlineData(0.96f, "1.0")]
    [InlineData(0.7071068f, "0.7")]
    [InlineData(-0.04f, "-0.0")]
    public void RotationComponentsKeepOneDecimal(float w, string shown)
    {
        var record = new DeployRecord("Forge", 1, Vector3.Zero, new Quaternion(0f, 0f, 0f, w), "", "Desert");
        Assert.Equal($"Forge*1*0,0,0*(0.0, 0.0, 0.0, {shown})**Desert", record.ToString());
    }

    /// <summary>
    /// In order: two position numbers, three rotation numbers, a rotation of zero length, an id
    /// that isn't a number, wrong separators, NaN, a missing scene (five fields) and one field too
    /// many (seven).
    /// </summary>
    [Theory]
    [InlineData("Firepit*3*1,2*(0.0, 0.0, 0.0, 1.0)**MainWorld")]
    [InlineData("Firepit*3*1,2,3*(0.0, 0.0, 1.0)**MainWorld")]
    [InlineData("Firepit*3*1,2,3*(0.0, 0.0, 0.0, 0.0)**MainWorld")]
    [InlineData("Firepit*x*1,2,3*(0.0, 0.0, 0.0, 1.0)**MainWorld")]
    [InlineData("Firepit*3*1;2;3*(0.0, 0.0, 0.0, 1.0)**MainWorld")]
    [InlineData("Firepit*3*NaN,2,3*(0.0, 0.0, 0.0, 1.0)**MainWorld")]
    [InlineData("Firepit*3*1,2,3*(0.0, 0.0, 0.0, 1.0)*")]
    [InlineData("Firepit*3*1,2,3*(0.0, 0.0, 0.0, 1.0)***MainWorld")]
    public void DamagedRecordsAreRefused(string text) => Assert.False(DeployRecord.TryParse(text, out _, out _));

    [Fact]
    public void ANewRecordTakesTheSmallestFreeIdElseGrowsTheCounter()
    {
        using var f = new InventoryFixture();
        var a = Placed("Forge", Vector3.Zero, Quaternion.Identity);
        var b = Placed("Anvil", Vector3.Zero, Quaternion.Identity);
        var c = Placed("Firepit", Vector3.Zero, Quaternion.Identity);
        a.SaveNewDeploy("");
        b.SaveNewDeploy("");
        c.SaveNewDeploy("");
        Assert.Equal((1, 2, 3), (a.myID, b.myID, c.myID));
        // Emptying the text is what frees id 2; the counter isn't lowered.
        b.KillDeploy();
        Assert.Equal("", Record(2));

        var d = Placed("Cloth bed", Vector3.Zero, Quaternion.Identity);
        d.SaveNewDeploy("");
        // Filling the gap leaves the counter at 3. With 1 to 3 taken again, the record after this
        // one gets 4 and raises the counter with it.
        Assert.Equal((2, 3), (d.myID, GameMemory.GetInt(G, SaveKeys.MaxNumberItemsDeployed)));
        var e = Placed("Tiki torch", Vector3.Zero, Quaternion.Identity);
        e.SaveNewDeploy("");
        Assert.Equal((4, 4), (e.myID, GameMemory.GetInt(G, SaveKeys.MaxNumberItemsDeployed)));
    }

    [Fact]
    public void RewritesReplaceTheParameterAndTheTimerClearsIt()
    {
        DeploySaving? chest = null;
        using var f = new InventoryFixture(build: () =>
        {
            chest = Placed("Wooden chest", new Vector3(1f, 2f, 3f), Quaternion.Identity);
            chest.DoesUpdateResaveOnTimer = true;
        });
        f.Host.RunFrame();
        chest!.SaveNewDeploy("");
        Assert.Equal(1, chest.ResaveDeploy("1~Wooden chest~0,0"));
        Assert.Equal("Wooden chest*1*1,2,3*(0.0, 0.0, 0.0, 1.0)*1~Wooden chest~0,0*MainWorld", Record(1));
        // The parameter is still there after 29.5 seconds and gone after 30.5, so the timer clears
        // it in between and leaves the other fields as they were.
        f.Host.AdvanceSeconds(29.5);
        Assert.EndsWith("*1~Wooden chest~0,0*MainWorld", Record(1));
        f.Host.AdvanceSeconds(1);
        Assert.Equal("Wooden chest*1*1,2,3*(0.0, 0.0, 0.0, 1.0)**MainWorld", Record(1));
    }

    [Fact]
    public void AnObjectNeverSavedWritesNoRecord()
    {
        using var f = new InventoryFixture();
        var unsaved = Placed("Forge", Vector3.Zero, Quaternion.Identity);
        // ResaveDeploy gives the record's id, here -1 for none, and neither it nor KillDeploy may
        // create an entry under that id.
        Assert.Equal(-1, unsaved.ResaveDeploy(""));
        unsaved.KillDeploy();
        Assert.DoesNotContain(GameMemory.CachedTextKeysForTests, k => k.StartsWith("Deployed_-1"));
    }

    static void RegisterTemplates()
    {
        Islands.Game.Crafting.StationTemplates.Register();
        Templates.Register(DeployManager.TemplatePrefix + "Wooden chest", () =>
        {
            var go = new GameObject("Wooden chest");
            go.AddComponent<DeploySaving>().ItemName = "Wooden chest";
            go.AddComponent<Item_Crate>();
            return go;
        });
        // The boat carries its DeploySaving on the child Boatx, not on the root, so loading has to
        // look for the component below the root.
        Templates.Register(DeployManager.TemplatePrefix + "Wooden boat", () =>
        {
            var root = new GameObject("Wooden boat");
            new GameObject("Boatx", root.Transform).AddComponent<DeploySaving>().ItemName = "Wooden boat";
            return root;
        });
    }

    [Fact]
    public void AtSceneStartTheScenesRecordsAndEveryBoatComeBack()
    {
        RegisterTemplates();
        // Entry i is stored under id i + 1. Record 2 belongs to another scene, 4 is empty, 6 has
        // no template, 7 can't be parsed and 8 names itself 3. The boat of record 3 returns
        // although it was saved in MainWorld, which leaves 1, 3, 5 and 9.
        var records = new[]
        {
            "Firepit*1*1,2,3*(0.0, 0.7, 0.0, 0.7)**Desert",
            "Firepit*2*4,5,6*(0.0, 0.0, 0.0, 1.0)**MainWorld",
            "Wooden boat*3*7.5,254.6,-9*(0.0, 0.0, 0.0, 1.0)**MainWorld",
            "",
            "Wooden chest*5*0,0,0*(0.0, 0.0, 0.0, 1.0)*5~Wooden chest~7;4;0,0,3;1;900*Desert",
            "Unicorn*6*0,0,0*(0.0, 0.0, 0.0, 1.0)**Desert",
            "Firepit*7*broken",
            "Firepit*3*0,0,0*(0.0, 0.0, 0.0, 1.0)**Desert",
            "Wooden chest*9*0,0,0*(0.0, 0.0, 0.0, 1.0)**Desert",
        };
        using var f = new InventoryFixture(build: () =>
        {
            GameMemory.Set(G, SaveKeys.MaxNumberItemsDeployed, records.Length);
            for (int i = 0; i < records.Length; i++) GameMemory.Set(G, DeployRecord.Key(i + 1), records[i]);
            new GameObject("_DeployManager").AddComponent<DeployManager>();
        }, scene: "Desert");
        f.Host.RunFrame();

        // ToDictionary throws on a repeated id, so a record built twice fails here too.
        var placed = World.Current.Objects.Select(o => o.GetComponent<DeploySaving>()).OfType<DeploySaving>().ToDictionary(s => s.myID);
        Assert.Equal([1, 3, 5, 9], placed.Keys.Order());
        Assert.Equal(new Vector3(1f, 2f, 3f), placed[1].Transform.Position);
        Assert.Equal(0.7071068f, placed[1].Transform.Rotation.W, 5f);
        Assert.Equal(0.7071068f, placed[1].Transform.Rotation.Y, 5f);
        Assert.Equal("Boatx", placed[3].GameObject.Name);
        Assert.Equal(new Vector3(7.5f, 254.6f, -9f), placed[3].Transform.Position);

        var crate = placed[5].GetComponent<Item_Crate>()!;
        Assert.Equal(5, crate.CrateID);
        // The lone 0 in the middle of the saved contents becomes an empty cell with amount 1,
        // which holds its place between the two items.
        Assert.Equal(["Log x4", "empty x1", "Stone Hatchet x1"], crate.CrateItems.Select(i => $"{i.ItemName} x{i.ItemAmount}"));
        // Chest 9 has an empty parameter, so its crate id is -1 and it has no cells.
        var emptyChest = placed[9].GetComponent<Item_Crate>()!;
        Assert.Equal((-1, 0), (emptyChest.CrateID, emptyChest.CrateItems.Count));

        Assert.Contains(f.Lines, l => l.Contains("record 7 is damaged"));
        Assert.Contains(f.Lines, l => l.Contains("record 8 is damaged"));
        Assert.Equal("Firepit*1*1,2,3*(0.0, 0.7, 0.0, 0.7)**Desert", Record(1));
    }

    [Fact]
    public void ABoatComesBackInEveryScene()
    {
        RegisterTemplates();
        using var f = new InventoryFixture(build: () =>
        {
            GameMemory.Set(G, SaveKeys.MaxNumberItemsDeployed, 1);
            GameMemory.Set(G, DeployRecord.Key(1), "Wooden boat*1*7.5,254.6,-9*(0.0, 0.0, 0.0, 1.0)**Desert");
            new GameObject("_DeployManager").AddComponent<DeployManager>();
        }, scene: "CaveWorld");
        f.Host.RunFrame();
        // The path names the root and then its child. The scene here isn't the one in the record,
        // which would keep any other kind of object away.
        Assert.NotNull(GameObject.Find("Deployed_Wooden boat(Clone)/Boatx"));
    }
}
