/*
 * Plays a smithing job from order to collection through simulated keys and clicks, across a closed
 * window and a restarted game. FaceAnAnvil puts the player at an anvil, OpenTheAnvil clicks it
 * open, and SmithTips orders a job and waits for it, so the helpers have to run in that order. The
 * two Playthrough instances share one MemoryKeyValueStore, which is how the finished job reaches
 * the second run. Item counts and the names of the two open panels show the effect of each step.
 */
using System.Numerics;
using Islands.Engine;
using Islands.Game.Art;
using Islands.Game.Crafting;
using Islands.Game.Items;
using Islands.Game.Player;
using Islands.Game.Saves;
using Islands.Game.Ui;
using Islands.Game.Worlds;

namespace Islands.Game.Tests.Playthrough;

public class SmithingJourneyTests
{
    /// <summary>
    /// Adds up the amounts of the cells with that name, so tips split over several stacks count as
    /// one total; no matching cell gives 0.
    /// </summary>
    static int Held(string name) => InventoryItemFunctions.GetInventoryItems(0).Where(c => c.ItemName == name).Sum(c => c.ItemAmount);

    /// <summary>An anvil put back from its record in front of the player, who faces it with the hammer of cell 0 in hand.</summary>
    static GameObject FaceAnAnvil(Playthrough play)
    {
        var anvil = GameObject.Find("Deployed_Anvil(Clone)");
        // An anvil already in the scene is reused; writing a record regardless would leave a
        // second one under a new id.
        if (anvil == null)
        {
            var spot = Playthrough.Body.Transform.Position + Playthrough.Body.Transform.Forward * 3f;
            int record = DeploySaving.GetNextAvailableID();
            // Lowered by FeetBelowOrigin because the body's position is its origin, not its feet.
            // LoadScene builds the object from this text, so the record has to be written first.
            DeployRecord.WriteText(record, new DeployRecord("Anvil", record, spot - new Vector3(0, PlayerBody.FeetBelowOrigin, 0), Quaternion.Identity, "", BuildList.MainWorld).ToString());
            GameObject.Find(WorldManager.ObjectName)!.GetComponent<DeployManager>()!.LoadScene();
            anvil = GameObject.Find("Deployed_Anvil(Clone)")!;
        }
        play.Tap(KeyCode.Alpha1);
        play.Place(anvil.Transform.Position + new Vector3(-1.2f, PlayerBody.FeetBelowOrigin + 0.3f, 0), anvil.Transform.Position);
        play.Host.RunFrames(10);
        return anvil;
    }

    static void OpenTheAnvil(Playthrough play)
    {
        // A use waits a second after the last.
        play.Host.AdvanceSeconds(1.1);
        play.Input.Click(0);
        play.Host.RunFrames(3);
        Assert.Equal(("Inventory", "Smithing"), (Playthrough.Manager.LeftPanelString, Playthrough.Manager.RightPanelString));
    }

    /// <summary>Orders one Iron arrow tip (five tips) and waits until the window offers "Take".</summary>
    static void SmithTips(Playthrough play)
    {
        play.Click("SmithTab 0");
        play.Click("SmithItem 5");
        play.Click("SmithItemDetailsButton Smith");
        play.Host.AdvanceSeconds(4);
        Assert.True(GameObject.Find("ProgressTakeButton") != null, "the window offers no Take");
    }

    [Fact]
    public void AFinishedSmithingJobWaitsAtTheAnvilThroughEscapeAndARestartAndIsTakenOnce()
    {
        var store = new MemoryKeyValueStore();
        string id;
        using (var play = new Playthrough(store))
        {
            play.Boot();
            id = play.NewGame();
            var cells = new List<Inventory_Item> { new Inventory_StoneHammer(), new Inventory_IronIngot { ItemAmount = 10 } };
            while (cells.Count < 16) cells.Add(new Inventory_Empty());
            InventoryItemFunctions.SetInventoryItems(cells);
            UIFunctions.RefreshConstantInventory();
            FaceAnAnvil(play);
            OpenTheAnvil(play);
            SmithTips(play);
            // The ingot is paid when the job is ordered, not when it is taken: 10 - 1 = 9.
            Assert.Equal(9, Held("Iron ingot"));

            // Escape while "Take" shows: the window closes, the job stays at the anvil, and F, which takes crafting
            // jobs, says where it waits.
            play.Tap(KeyCode.Escape);
            Assert.Equal(("", ""), (Playthrough.Manager.LeftPanelString, Playthrough.Manager.RightPanelString));
            play.Tap(KeyCode.F);
            Assert.Equal(0, Held("Iron arrow tip"));
            Assert.Contains("[game] 5 Iron arrow tips ready to take at the anvil.", play.Infos);

            OpenTheAnvil(play);
            int exp = PlayerLevelFunctions.GetPlayerExperience("Smithing");
            play.Click("ProgressTakeButton");
            Assert.Equal((5, 9), (Held("Iron arrow tip"), Held("Iron ingot")));
            // Experience is given once for the job, not once for each of its five tips.
            Assert.Equal(exp + new Inventory_IronArrowTip().ExperienceGainAmount, PlayerLevelFunctions.GetPlayerExperience("Smithing"));
            Assert.Null(GameObject.Find("ProgressTakeButton"));
            // Taking clears both entries of the job, so nothing is left for the anvil to offer
            // again.
            Assert.Equal(("", 0), (GameMemory.GetString(id, Station.Smithing.JobKey), GameMemory.GetInt(id, Station.Smithing.FinishKey)));

            // A second job, finished, then the window closed and the game quit.
            SmithTips(play);
            play.Tap(KeyCode.Escape);
            Assert.True(play.QuitToTitle());
            // Read from the store itself, under the key, a space and the game id, since the next
            // run starts from what was written there.
            Assert.Equal(StationJobs.Done, store.GetInt(Station.Smithing.FinishKey + " " + id, 0));
            Assert.Empty(play.Errors);
        }

        using (var play = new Playthrough(store))
        {
            play.Boot();
            Assert.True(play.ContinueFirstSlot());
            FaceAnAnvil(play);
            OpenTheAnvil(play);
            play.Click("ProgressTakeButton");
            // Two jobs of five tips at one ingot each: 5 + 5 = 10 tips and 10 - 1 - 1 = 8 ingots.
            Assert.Equal((10, 8), (Held("Iron arrow tip"), Held("Iron ingot")));
            Assert.Single(play.Infos, l => l == "[game] Successfully smithed 5 Iron arrow tips.");
            play.Tap(KeyCode.Escape);
            OpenTheAnvil(play);
            Assert.Null(GameObject.Find("ProgressTakeButton"));
            Assert.Equal(10, Held("Iron arrow tip"));
            Assert.Empty(play.Errors);
        }
    }
}
