/*
 * Follows a stone hammer from gathered materials to its use at an anvil, across a restart of the
 * game. The first session takes tools from a crate, gathers logs and stones, starts the craft and
 * quits. The second runs on the same store with the wall clock moved forward, takes the finished
 * hammer and opens smithing with it. Held and CellOf read the inventory afresh at each call, Hold
 * selects a tool by its hot bar key, and Gather needs the right tool held beforehand.
 */
using System.Numerics;
using Islands.Engine;
using Islands.Game.Art;
using Islands.Game.Crafting;
using Islands.Game.Items;
using Islands.Game.Player;
using Islands.Game.Saves;
using Islands.Game.Worlds;

namespace Islands.Game.Tests.Playthrough;

public class CraftingJourneyTests
{
    /// <summary>
    /// Sums over the cells, so an item split into several stacks is counted whole; 0 when there is
    /// none.
    /// </summary>
    static int Held(string name) => InventoryItemFunctions.GetInventoryItems(0).Where(c => c.ItemName == name).Sum(c => c.ItemAmount);

    /// <summary>
    /// The first cell with that item, or -1 when it is not held, which Hold's range check turns
    /// into a failure.
    /// </summary>
    static int CellOf(string name) => InventoryItemFunctions.GetInventoryItems(0).FindIndex(c => c.ItemName == name);

    /// <summary>Stands before the node and swings the held tool with the left button until it is spent.</summary>
    static void Gather(Playthrough play, ResourceNode node)
    {
        var body = Playthrough.Body.Transform.Position;
        var foot = node.Transform.Position;
        // A flat unit vector from the node towards the player, so the player keeps to the side
        // already faced: with the node at x = 4 and the player at x = 10, the new place is x =
        // 5.3.
        var away = Vector3.Normalize(new Vector3(body.X - foot.X, 0, body.Z - foot.Z));
        play.Place(foot + away * 1.3f + new Vector3(0, PlayerBody.FeetBelowOrigin + 0.3f, 0), foot);
        play.Host.RunFrames(30);
        play.Input.HoldMouse(0);
        // The node's tag shows that it is spent. Running into the limit does not fail here; the
        // callers' counts of logs and stones show whether enough was gathered.
        play.Host.RunUntil(() => node.GameObject.Tag == Tags.InactiveResource, 60 * 120);
        // Without the release the button would stay down through the steps that follow.
        play.Input.ReleaseMouse(0);
        play.Host.RunFrames(5);
    }

    static void Hold(Playthrough play, string name)
    {
        int cell = CellOf(name);
        // Number keys reach the first eight cells: cell 0 is key 1 and cell 7 is key 8.
        Assert.InRange(cell, 0, 7);
        play.Tap(KeyCode.Alpha1 + cell);
    }

    [Fact]
    public void AStoneHammerCraftedBeforeQuittingIsTakenOnReturnAndOpensTheAnvil()
    {
        var store = new MemoryKeyValueStore();
        string id;
        DateTime quitAt;
        using (var play = new Playthrough(store))
        {
            play.Boot();
            id = play.NewGame();
            var crate = GameObject.Find("LootCrate 0")!;
            play.Place(crate.Transform.Position + new Vector3(-1.3f, PlayerBody.FeetBelowOrigin + 0.05f, 0), crate.Transform.Position);
            // At most six blows, ending early once the crate loses its interactive tag.
            for (int i = 0; i < 6 && crate.Tag == Tags.Interactive; i++)
            {
                play.Input.Click(0);
                play.Host.AdvanceSeconds(1.5);
            }
            Assert.Equal((1, 1), (Held("Stone Hatchet"), Held("Stone Pickaxe")));

            Hold(play, "Stone Hatchet");
            // The sort keys are taken once, when the loop starts, so the order stays by distance
            // from the starting place although Gather moves the player.
            foreach (var tree in Component.FindObjectsOfType<Tree>().OrderBy(t => Vector3.DistanceSquared(t.Transform.Position, Playthrough.Body.Transform.Position)))
            {
                if (Held("Log") >= 2) break;
                Gather(play, tree);
            }
            Hold(play, "Stone Pickaxe");
            foreach (var rock in Component.FindObjectsOfType<Rock>().Where(r => r.typeOfResource == "any")
                         .OrderBy(r => Vector3.DistanceSquared(r.Transform.Position, Playthrough.Body.Transform.Position)))
            {
                if (Held("Stone") >= 3) break;
                Gather(play, rock);
            }
            Assert.True(Held("Log") >= 2 && Held("Stone") >= 3, $"{Held("Log")} logs and {Held("Stone")} stones");
            // Gathering can bring more than the recipe needs, so the cost is checked as a
            // difference from these counts: two logs and three stones, gone as soon as crafting is
            // started.
            int logs = Held("Log"), stones = Held("Stone");

            play.Tap(KeyCode.Tab);
            Assert.Equal(("Inventory", "Crafting"), (Playthrough.Manager.LeftPanelString, Playthrough.Manager.RightPanelString));
            play.Host.RunFrame();
            play.Click("CraftTab 0");
            play.Click("CraftItem 0");
            Assert.Equal("Stone hammer", GameObject.Find("DetailsNameText")!.GetComponent<UIText>()!.Text);
            play.Click("CraftItemDetailsButton Craft");
            Assert.Equal((logs - 2, stones - 3), (Held("Log"), Held("Stone")));
            var left = GameObject.Find("ProgressTimeLeftText")!.GetComponent<UIText>()!;
            var widget = GameCraftingWidget.Find()!;
            string first = left.Text;
            play.Host.AdvanceSeconds(2);
            Assert.NotEqual(first, left.Text);
            // The panel and the widget must show the same remaining time, not merely both count
            // down.
            Assert.Equal(left.Text, widget.ItemTimeLeftTextObject!.Text);

            play.Tap(KeyCode.Tab);
            play.Tap(KeyCode.Escape);
            play.Click("ExitButton");
            play.Click("OverlapConfirmButton");
            Assert.True(play.WaitFor(BuildList.Titlescreen));
            Assert.Equal(InventoryItemFunctions.ChangeItemAmountReturnItemString(new Inventory_StoneHammer(), 1), store.Get(Station.Crafting.JobKey, id));
            // Kept so that the next session's clock can be set relative to the moment of quitting.
            quitAt = play.Host.WallClockUtc;
            Assert.Empty(play.Errors);
        }

        using (var play = new Playthrough(store))
        {
            // Stands for a minute spent away. It is set before Boot so that the game already sees
            // the later time when it loads the job.
            play.Host.WallClockUtc = quitAt + TimeSpan.FromSeconds(60);
            play.Boot();
            play.Host.AdvanceSeconds(1.2);
            play.Click("Button_Start");
            play.Click("PlayBtn 0");
            Assert.True(play.WaitFor(BuildList.MainWorld, 120));
            play.Host.RunFrames(5);
            var widget = GameCraftingWidget.Find()!;
            Assert.Equal("Take  (F)", widget.TakeTextObject!.Text);
            // Read before the hammer is taken, because the gain is checked as a difference.
            int exp = PlayerLevelFunctions.GetPlayerExperience("Crafting");

            play.Tap(KeyCode.F);
            Assert.Equal(1, Held("Stone hammer"));
            Assert.Contains("[game] Successfully took crafted 1 Stone hammer.", play.Infos);
            Assert.Equal(exp + new Inventory_StoneHammer().ExperienceGainAmount, PlayerLevelFunctions.GetPlayerExperience("Crafting"));
            // Writes pending changes out, since the next check reads the job and its finish time
            // from the store itself.
            GameMemory.SyncStorage();
            Assert.Equal(("", 0), (store.Get(Station.Crafting.JobKey, id), store.Get(Station.Crafting.FinishKey, id)));

            // An anvil placed earlier comes back from its record; the hammer in hand opens smithing there.
            var body = Playthrough.Body.Transform.Position;
            var spot = body + Playthrough.Body.Transform.Forward * 3f;
            int record = DeploySaving.GetNextAvailableID();
            // The record has to be written before LoadScene below, which builds the anvil from it.
            // FeetBelowOrigin is subtracted to bring the spot from the body's origin down to the
            // feet.
            DeployRecord.WriteText(record, new DeployRecord("Anvil", record, spot - new Vector3(0, PlayerBody.FeetBelowOrigin, 0), Quaternion.Identity, "", BuildList.MainWorld).ToString());
            GameObject.Find(WorldManager.ObjectName)!.GetComponent<DeployManager>()!.LoadScene();
            var anvil = GameObject.Find("Deployed_Anvil(Clone)")!;
            Assert.Equal(record, anvil.GetComponent<DeploySaving>()!.myID);
            // The hammer went to the first free cell, past the hot bar: moved onto the hot bar's last cell, as the panel moves it.
            var cells = InventoryItemFunctions.GetInventoryItems(0);
            // Cell 7 is the last one Hold can select; whatever lay there changes places with the
            // hammer or is merged by the same call.
            InventoryItemFunctions.SetInventoryItems(InventoryItemFunctions.AddOrSwapInventoryItemSlots(cells, CellOf("Stone hammer"), 7));
            Hold(play, "Stone hammer");
            // Taken after the move and before the blow, so the difference checked below is the
            // wear of one use.
            int health = InventoryItemFunctions.GetInventoryItems(0)[CellOf("Stone hammer")].CurrentHealth;
            play.Place(anvil.Transform.Position + new Vector3(-1.2f, PlayerBody.FeetBelowOrigin + 0.3f, 0), anvil.Transform.Position);
            play.Host.RunFrames(10);
            play.Input.Click(0);
            play.Host.RunFrames(3);
            Assert.Equal(("Inventory", "Smithing"), (Playthrough.Manager.LeftPanelString, Playthrough.Manager.RightPanelString));
            Assert.Equal(health - Anvil_Smith.HammerWear, InventoryItemFunctions.GetInventoryItems(0)[CellOf("Stone hammer")].CurrentHealth);
            Assert.Empty(play.Errors);
        }
    }
}
