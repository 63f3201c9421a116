/*
 * Checks how the player's health, hunger, thirst, stamina, temperature and radiation change with
 * time, place, worn bonuses, hits and fire, and when the player's position is written to the
 * store. A test builds a PlayerScene, optionally with starting vitals, extra objects and a set-up
 * step for the player, then advances simulated time and reads the values back from game memory.
 * Sampling times sit just before and just after a tick is due, so both the amount and the moment
 * are pinned. Scenes share static state such as PlayerScene.Game and GameController.instance, so a
 * scene has to be disposed before the next is built.
 */
using System.Numerics;
using Islands.Engine;
using Islands.Game.Items;
using Islands.Game.Player;
using Islands.Game.Saves;
using static Islands.Game.Player.PlayerFunctions;

namespace Islands.Game.Tests.Player;

public class VitalsTests
{
    /// <summary>
    /// Turns the pairs into the starting values a PlayerScene takes. ToDictionary throws on a
    /// repeated key, so each vital may be named once per call.
    /// </summary>
    static Dictionary<IntKey, int> Vitals(params (IntKey variable, int value)[] values) => values.ToDictionary(v => v.variable, v => v.value);

    [Fact]
    public void VitalsAtZeroOrBelowAreRefilledWhenTheSceneStartsAndTheOthersKept()
    {
        // Zero and both negative values come back as 100 after one frame, while 40 is above zero
        // and stays, so the refill is decided for each vital by itself.
        using var s = new PlayerScene(Vitals((SaveKeys.PlayerHealthAmount, 0), (SaveKeys.PlayerHungerAmount, -5), (SaveKeys.PlayerThirstAmount, 40), (SaveKeys.PlayerStaminaAmount, -3)));
        s.Host.RunFrame();
        Assert.Equal(100, PlayerScene.Vital(SaveKeys.PlayerHealthAmount));
        Assert.Equal(100, PlayerScene.Vital(SaveKeys.PlayerHungerAmount));
        Assert.Equal(40, PlayerScene.Vital(SaveKeys.PlayerThirstAmount));
        Assert.Equal(100, PlayerScene.Vital(SaveKeys.PlayerStaminaAmount));
    }

    // Hunger is first due after 10 s and then every 45 s, thirst after 5 s and then every 90 s; each due tick
    // is one physics step past its time.
    [Theory]
    [InlineData(false, false, new[] { 50, 50, 50, 49, 49, 48, 48, 47 }, new[] { 50, 49, 49, 49, 49, 49, 48, 48 })]
    [InlineData(true, false, new[] { 50, 50, 50, 48, 48, 46, 46, 44 }, new[] { 50, 49, 49, 49, 49, 49, 48, 48 })]
    [InlineData(false, true, new[] { 50, 50, 50, 49, 49, 49, 49, 48 }, new[] { 50, 49, 49, 49, 49, 49, 49, 49 })]
    public void HungerAndThirstTickOnTheirTimelineDoubledInADryAreaAndEverySecondTickUnderAResist(bool dry, bool resist, int[] hunger, int[] thirst)
    {
        // The samples bracket the due times: hunger at 10, 55 and 100 s, thirst at 5 and 95 s. In
        // the plain row hunger reads 49 at 10.1, still 49 at 55.0, 48 at 55.1 and 47 at 100.1. A
        // dry area doubles hunger's loss but leaves thirst's column unchanged. Under a resist the
        // first tick counts, the second is skipped and the third counts, which gives 49, 49 and
        // 48.
        double[] times = [4.9, 5.1, 9.9, 10.1, 55.0, 55.1, 95.1, 100.1];
        using var s = new PlayerScene(setUp: p =>
        {
            p.IsInDryArea = dry;
            if (resist)
            {
                p.isResistantToHungerTime = 1000f;
                p.isResistantToThirstTime = 1000f;
            }
        });
        for (int i = 0; i < times.Length; i++)
        {
            s.RunUntil(times[i]);
            // The time is put in both tuples so that a failure shows at which sample the values
            // parted.
            Assert.Equal((times[i], hunger[i]), (times[i], PlayerScene.Vital(SaveKeys.PlayerHungerAmount)));
            Assert.Equal((times[i], thirst[i]), (times[i], PlayerScene.Vital(SaveKeys.PlayerThirstAmount)));
        }
    }

    /// <summary>
    /// The first tick falls within the first second and the others follow six seconds apart, so 80
    /// reads 85, 90, 95 and 100 at 1, 7, 13 and 19 s. The result is capped rather than merely
    /// stopped: a start of 150 is brought down to 100 by the first tick.
    /// </summary>
    [Theory]
    [InlineData(80, new[] { 85, 90, 95, 100, 100 })]
    [InlineData(100, new[] { 100, 100, 100, 100, 100 })]
    [InlineData(150, new[] { 100, 100, 100, 100, 100 })]
    public void OutsideTheColdTheTemperatureRisesByFiveEverySixSecondsToOneHundred(int start, int[] expected)
    {
        using var s = new PlayerScene(Vitals((SaveKeys.PlayerTemperatureAmount, start)));
        double[] times = [1, 7, 13, 19, 40];
        for (int i = 0; i < times.Length; i++)
        {
            s.RunUntil(times[i]);
            Assert.Equal((times[i], expected[i]), (times[i], PlayerScene.Vital(SaveKeys.PlayerTemperatureAmount)));
        }
    }

    /// <summary>
    /// Sets the cycle speed to zero along with the hour, so that the hour a test asks for holds
    /// while its simulated seconds pass.
    /// </summary>
    static GameObject Sky(float hour)
    {
        var sky = new GameObject("Sky Dome").AddComponent<DayNightSky>();
        sky.DayCycleSpeed = 0f;
        sky.Hour = hour;
        return sky.GameObject;
    }

    [Fact]
    public void AtNightTheColdTakesOneDegreeAtEachTickThatTheTenSecondCheckPushesAlongAndAFireCloseByEndsIt()
    {
        GameObject fire = null!;
        // A bonus of -1 is beaten by every draw from 0 to 99, so each cold tick surely costs its
        // degree and the timeline is exact. The fire starts about 180 units from the player, too
        // far to keep the cold away.
        using var s = new PlayerScene(more: () =>
        {
            Sky(22f);
            fire = new GameObject("Campfire") { Tag = Tags.Fire };
            fire.Transform.Position = new Vector3(10, 2, 200);
        }, setUp: p => p.TempBonus = -1);

        s.RunUntil(9.9);
        Assert.False(s.Player.IsInColdArea);
        s.RunUntil(10.1);
        Assert.True(s.Player.IsInColdArea);
        // Cold from 10 s: the first cold tick is 6 s on; each check (every 10 s) puts the next one 6 s after it.
        (double time, int temperature)[] timeline = [(16.0, 100), (16.2, 99), (23.0, 99), (26.2, 98), (36.2, 97)];
        // The sample at 23.0 tells a pushed tick from a plain six-second rhythm. After the tick at
        // 16 the next would come at 22, but the check at 20 moves it to 26, so the value is still
        // 99.
        foreach (var (time, temperature) in timeline)
        {
            s.RunUntil(time);
            Assert.Equal((time, temperature), (time, PlayerScene.Vital(SaveKeys.PlayerTemperatureAmount)));
        }

        // Twelve units is too far to warm: the check at 40 leaves the player cold, and the tick at
        // 46 takes the temperature to 96.
        fire.Transform.Position = s.Body.Transform.Position + new Vector3(12, 0, 0);
        s.RunUntil(46.2);
        Assert.True(s.Player.IsInColdArea);
        Assert.Equal(96, PlayerScene.Vital(SaveKeys.PlayerTemperatureAmount));

        // Nine units is close enough, but the cold ends only at the next ten-second check, at 50
        // s. The warming tick that follows adds five to 96 and is capped at 100.
        fire.Transform.Position = s.Body.Transform.Position + new Vector3(9, 0, 0);
        s.RunUntil(50.5);
        Assert.False(s.Player.IsInColdArea);
        s.RunUntil(53);
        Assert.Equal(100, PlayerScene.Vital(SaveKeys.PlayerTemperatureAmount));
    }

    [Fact]
    public void TheColdSceneStartsColdAndDaytimeEndsItAtTheFirstCheck()
    {
        // Noon alone does not prevent the cold start, because the sky is first consulted at the
        // check at 10 s. Until then the status set for this scene stands, and radiation is set
        // along with it.
        using var s = new PlayerScene(more: () => Sky(12f), sceneIndex: 4, sceneName: "CaveWorld");
        s.RunUntil(9.9);
        Assert.True(s.Player.IsInColdArea);
        Assert.True(s.Player.IsInRadatedArea);
        s.RunUntil(10.1);
        Assert.False(s.Player.IsInColdArea);
    }

    [Theory]
    [InlineData(1, false, 5)]
    [InlineData(1, true, 10)]
    [InlineData(10, false, 10)]
    [InlineData(10, true, 20)]
    public void RunningCostsTwoStaminaASecondAndStoppingRegainsAfterFiveSecondsByLevelDoubledAtRest(int level, bool resting, int regain)
    {
        // The bonus of -1 makes each running tick cost its two points for certain: 50 becomes 48
        // after one second and 46 after two.
        using var s = new PlayerScene(setUp: p =>
        {
            p.StaminaBonus = -1;
            p.SetDeductingStam(true);
        });
        GameMemory.Set(PlayerScene.Game, SaveKeys.SkillLevel("Stamina"), level);
        s.RunUntil(1.1);
        Assert.Equal(48, PlayerScene.Vital(SaveKeys.PlayerStaminaAmount));
        s.RunUntil(2.1);
        Assert.Equal(46, PlayerScene.Vital(SaveKeys.PlayerStaminaAmount));

        // Running stops at about 2.1 s, so the first regain is due at about 7.1 s, between the two
        // samples. At level 10 and at rest it brings 46 to 66.
        s.Player.SetDeductingStam(false);
        if (resting) s.Player.SetRestingStatus(true);
        s.RunUntil(7.0);
        Assert.Equal(46, PlayerScene.Vital(SaveKeys.PlayerStaminaAmount));
        s.RunUntil(7.2);
        Assert.Equal(46 + regain, PlayerScene.Vital(SaveKeys.PlayerStaminaAmount));
    }

    /// <summary>
    /// The effect happens when a draw from 0 to 99 is greater than the bonus. With 10,000 draws a
    /// bonus of 0 lets about 9,900 through and a bonus of 50 about 4,900, and the ranges leave room
    /// for random spread. At 99 or more no draw can win, so that count is exactly zero, and at -1
    /// all ten draws must win.
    /// </summary>
    [Theory]
    [InlineData(-1, 10, 10)]
    [InlineData(0, 9850, 9950)]
    [InlineData(50, 4700, 5100)]
    [InlineData(99, 0, 0)]
    [InlineData(150, 0, 0)]
    public void AWornBonusLetsAnEffectHappenOnlyWhenADrawFromZeroToNinetyNineBeatsIt(int bonus, int atLeast, int atMost)
    {
        using var host = GameTestHost.Create();
        int draws = bonus < 0 ? 10 : 10_000;
        // The full name is needed because this test's own namespace ends in Player, so a bare
        // Player would be taken for a namespace instead of the class.
        int happened = Enumerable.Range(0, draws).Count(_ => Islands.Game.Player.Player.Chance(bonus));
        Assert.InRange(happened, atLeast, atMost);
    }

    /// <summary>
    /// Five running ticks fall within 5.2 s at two points each. With a bonus of 99 none costs
    /// anything and 50 stays; with -5 all do, leaving 40.
    /// </summary>
    [Theory]
    [InlineData(99, 50)]
    [InlineData(-5, 40)]
    public void ABonusOfNinetyNineSparesRunningAndANegativeOneAlwaysCosts(int bonus, int staminaAfterFiveSeconds)
    {
        using var s = new PlayerScene(setUp: p =>
        {
            p.StaminaBonus = bonus;
            p.SetDeductingStam(true);
        });
        s.RunUntil(5.2);
        Assert.Equal(staminaAfterFiveSeconds, PlayerScene.Vital(SaveKeys.PlayerStaminaAmount));
    }

    [Fact]
    public void OutsideRadiationRecoversByFiveUntilCleanThenRestsUntilTheAreaStatusRestartsIt()
    {
        // Radiation counts downward from a clean 100, so recovery adds to it: 80 reaches 100 at
        // the fourth tick, in steps of five.
        using var s = new PlayerScene(Vitals((SaveKeys.PlayerRadiationAmount, 80)), setUp: p => p.RadiationBonus = -1);
        (double time, int radiation)[] timeline = [(1, 85), (7, 90), (13, 95), (19, 100)];
        foreach (var (time, radiation) in timeline)
        {
            s.RunUntil(time);
            Assert.Equal((time, radiation), (time, PlayerScene.Vital(SaveKeys.PlayerRadiationAmount)));
        }
        // Once clean, the next tick is parked at RestingTickTime. Lowering the value to 50 by hand
        // therefore starts no recovery, and it still reads 50 at 40 s.
        Assert.Equal(Islands.Game.Player.Player.RestingTickTime, s.Player.nextRadationTick);
        SetPlayerRadiation(50);
        s.RunUntil(40);
        Assert.Equal(50, PlayerScene.Vital(SaveKeys.PlayerRadiationAmount));

        // Setting the area status schedules a tick again six seconds on, at 46 s. This time the
        // area is harmful, so the tick takes two instead of adding five.
        s.Player.SetRadationStatus(true);
        s.RunUntil(45.9);
        Assert.Equal(50, PlayerScene.Vital(SaveKeys.PlayerRadiationAmount));
        s.RunUntil(46.1);
        Assert.Equal(48, PlayerScene.Vital(SaveKeys.PlayerRadiationAmount));
    }

    // A tick in the radiation that leaves a clean player at 99 or 100 (a lucky draw, a skipped tick under a
    // resist) keeps the tick going: the area stays harmful for the rest of the visit.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void InARadiatedAreaATickThatLeavesThePlayerCleanDoesNotRestTheTick(bool skippedUnderResist)
    {
        // The two cases reach the same unharmed tick in different ways. Either a bonus of 99 beats
        // every draw, or radiationResistTick is set beforehand so that the first tick under the
        // resist is the skipped one.
        using var s = new PlayerScene(Vitals((SaveKeys.PlayerRadiationAmount, 100)), sceneIndex: 4, sceneName: "CaveWorld", setUp: p =>
        {
            if (skippedUnderResist)
            {
                p.RadiationBonus = -1;
                p.radiationResistTick = true;
            }
            else
            {
                p.RadiationBonus = 99;
            }
        });
        if (skippedUnderResist) s.Player.StartRadResistance(1000f);
        s.RunUntil(7);
        Assert.Equal(100, PlayerScene.Vital(SaveKeys.PlayerRadiationAmount));
        // A rested tick would lie far beyond 20 s, as the test above lets 40 s pass without one. A
        // time below 20 shows that the next tick is still scheduled normally.
        Assert.True(s.Player.nextRadationTick < 20f);

        // With the lucky bonus gone the next tick costs two, giving 98. In the resist case this is
        // the second tick, the one that a resist does not skip.
        s.Player.RadiationBonus = -1;
        s.RunUntil(13);
        Assert.Equal(98, PlayerScene.Vital(SaveKeys.PlayerRadiationAmount));
    }

    /// <summary>
    /// The division drops its remainder: level 1 gives 1 / 3 + 1 = 1 and level 30 gives 30 / 3 + 1
    /// = 11, hence 51 and 52, or 61 and 72.
    /// </summary>
    [Theory]
    [InlineData(1, 51, 52)]
    [InlineData(30, 61, 72)]
    public void HealthRegainsTheHealthLevelOverThreePlusOneEveryFiveSeconds(int level, int after5, int after10)
    {
        using var s = new PlayerScene();
        GameMemory.Set(PlayerScene.Game, SaveKeys.SkillLevel("Health"), level);
        s.RunUntil(4.9);
        Assert.Equal(50, PlayerScene.Vital(SaveKeys.PlayerHealthAmount));
        s.RunUntil(5.1);
        Assert.Equal(after5, PlayerScene.Vital(SaveKeys.PlayerHealthAmount));
        s.RunUntil(10.1);
        Assert.Equal(after10, PlayerScene.Vital(SaveKeys.PlayerHealthAmount));
    }

    /// <summary>
    /// Temperature appears twice because both ends of its scale, 0 and 200, are harmful. For the
    /// others, radiation included, only zero is.
    /// </summary>
    public static readonly TheoryData<string, int> VitalLimits = new()
    {
        { SaveKeys.PlayerHungerAmount.Name, 0 },
        { SaveKeys.PlayerThirstAmount.Name, 0 },
        { SaveKeys.PlayerRadiationAmount.Name, 0 },
        { SaveKeys.PlayerTemperatureAmount.Name, 0 },
        { SaveKeys.PlayerTemperatureAmount.Name, 200 },
    };

    [Theory]
    [MemberData(nameof(VitalLimits))]
    public void AVitalAtItsLimitDrainsTenHealthEveryFiveSeconds(string variable, int limit)
    {
        using var s = new PlayerScene();
        // The limit is set only after a second has passed, since a vital such as hunger that is
        // zero at the start would be refilled. The first recovery ticks of temperature and
        // radiation are over by then too, and their next ones come after the 5.1 s sample, so the
        // limit still stands when it is read.
        s.RunUntil(1);
        GameMemory.Set(PlayerScene.Game, variable, limit);
        s.RunUntil(5.1);
        // Fifty less ten gives exactly 40, so the regeneration point normally due at 5 s is not
        // added while a vital is at its limit.
        Assert.Equal(40, PlayerScene.Vital(SaveKeys.PlayerHealthAmount));
        Assert.Equal(limit, GameMemory.GetInt(PlayerScene.Game, variable));
    }

    [Fact]
    public void TheRadiationResistShowsItsCountdownBesideTheVitalsAndKeepsItsEndInTheSave()
    {
        using var s = new PlayerScene(hud: true, more: PlayerObjects.BuildManagers);
        s.RunUntil(1);
        var marker = s.Player.RadiationActiveObject!;
        Assert.False(marker.ActiveSelf);

        // The argument is the absolute time at which the resist ends, not a duration. A frame
        // later a little under 3.5 s remains and is shown as whole seconds, without rounding up to
        // 4.
        SetRadiationResistTime(Time.AppTime + 3.5f);
        s.Host.RunFrame();
        Assert.True(marker.ActiveInHierarchy);
        Assert.Equal("3 seconds", s.Player.RadResistText!.GetComponent<UIText>()!.Text);
        Assert.Equal(s.Player.isResistantToRadiationTime, GameMemory.GetFloat(PlayerScene.Game, SaveKeys.CurrentRadResistTimeEnd));

        // Just past the end the marker is hidden and the field goes back to zero, which is its
        // value for no resist.
        s.RunUntil(Time.AppTime + 3.6);
        Assert.False(marker.ActiveSelf);
        Assert.Equal("0 seconds", s.Player.RadResistText.GetComponent<UIText>()!.Text);
        Assert.Equal(0f, s.Player.isResistantToRadiationTime);
    }

    [Theory]
    [InlineData("Desert", 48)]
    [InlineData("MainWorld", 49)]
    public void TheDesertIsTheDryIslandWhereHungerComesTwiceAsFast(string scene, int hungerAfterTheFirstTick)
    {
        // Both rows use the same scene index, so only the scene's name can make the first hunger
        // tick cost two instead of one.
        using var s = new PlayerScene(hud: true, more: PlayerObjects.BuildManagers, sceneName: scene, sceneIndex: 6);
        s.RunUntil(10.1);
        Assert.Equal(hungerAfterTheFirstTick, PlayerScene.Vital(SaveKeys.PlayerHungerAmount));
    }

    [Fact]
    public void InTheCreativeModeNoVitalTicksButThePlaceIsStillSaved()
    {
        // Each kind of change is given a chance to show: a temperature of 80 would warm, running
        // would cost stamina, and by 100 s hunger and thirst would have ticked. Only the position
        // is written.
        using var s = new PlayerScene(Vitals((SaveKeys.PlayerTemperatureAmount, 80)), mode: "creative", setUp: p => p.SetDeductingStam(true));
        s.RunUntil(100);
        foreach (var variable in VitalVariables)
            Assert.Equal(variable == SaveKeys.PlayerTemperatureAmount ? 80 : 50, PlayerScene.Vital(variable));
        Assert.Equal(10f, s.StoredFloat(SaveKeys.LastPlayerPos.X));
    }

    [Fact]
    public void ThePlaceIsSavedAndFlushedOnTheFirstStepsThenEveryThirtySecondsAndAtOnceOnTheExitPaths()
    {
        using var s = new PlayerScene();
        s.RunUntil(0.1);
        Assert.Equal((10f, 2f, 20f), (s.StoredFloat(SaveKeys.LastPlayerPos.X), s.StoredFloat(SaveKeys.LastPlayerPos.Y), s.StoredFloat(SaveKeys.LastPlayerPos.Z)));
        Assert.Equal("Test", s.StoredString(SaveKeys.CurrentLoadingLevel));
        // The flush carries the vitals along with the place.
        Assert.Equal(50, s.Stored(SaveKeys.PlayerHungerAmount));

        // The move goes unsaved at 29.9 s and is stored by 30.2 s, so saves follow the clock and
        // not the movement.
        s.Body.Transform.Position = new Vector3(11, 3, 21);
        s.RunUntil(29.9);
        Assert.Equal(10f, s.StoredFloat(SaveKeys.LastPlayerPos.X));
        s.RunUntil(30.2);
        Assert.Equal(11f, s.StoredFloat(SaveKeys.LastPlayerPos.X));

        s.Body.Transform.Position = new Vector3(12, 3, 21);
        // SendMessage finds the method by its name in the string, so renaming CheckUpdatePlayerPos
        // on the manager has to be matched here.
        GameObject.Find("_PlayerManager")!.SendMessage("CheckUpdatePlayerPos");
        Assert.Equal(12f, s.StoredFloat(SaveKeys.LastPlayerPos.X));

        s.Body.Transform.Position = new Vector3(13, 3, 21);
        s.Host.RunFrame();
        // Disposing the host saves at once, well before the next thirty-second save would be due.
        s.Host.Dispose();
        Assert.Equal(13f, s.StoredFloat(SaveKeys.LastPlayerPos.X));
    }

    [Fact]
    public void AHitHurtsAndWearsTheDegradableWornItemsByTwiceTheDamageAndAWornOutOneLeavesWithAMessage()
    {
        using var s = new PlayerScene();
        // The third number of an entry is the item's remaining health. A hit of 3 wears each item
        // by 6, so 5 runs out and the slot turns empty, while 500 becomes 494.
        GameMemory.Set(PlayerScene.Game, SaveKeys.PlayerEquipInventory, "138;1;5,142;1;500,0;1;0,0;1;0,0;1;0,0;1;0");
        s.Host.RunFrame();

        Assert.Equal(47, HitPlayer(-3));
        var worn = InventoryItemFunctions.GetEquipItems();
        Assert.Equal("empty", worn[0].ItemName);
        Assert.Equal(("Cloth pants M", 494), (worn[1].ItemName, worn[1].CurrentHealth));
        // The chat line and the overlay are looked for only after another frame has run.
        s.Host.RunFrame();
        Assert.Contains("Cloth shirt M has degraded.", PlayerScene.ChatLines());
        Assert.NotNull(GameObject.Find("BloodHitOverlay(Clone)"));
    }

    [Fact]
    public void HitsDoNothingInTheCreativeModeOrOnceThePlayerIsDead()
    {
        // The braces dispose the creative scene before the second one is built. In creative mode
        // HitPlayer returns 100 although the stored health stays at 50, so its result is not the
        // stored value there.
        using (var creative = new PlayerScene(mode: "creative"))
        {
            creative.Host.RunFrame();
            Assert.Equal(100, HitPlayer(-30));
            Assert.Equal(50, PlayerScene.Vital(SaveKeys.PlayerHealthAmount));
        }
        using var s = new PlayerScene();
        s.Host.RunFrame();
        GameController.instance!.PlayerDead = true;
        HitPlayer(-30);
        Assert.Equal(50, PlayerScene.Vital(SaveKeys.PlayerHealthAmount));
    }

    static Vector3 FirePlace => new(40, 2, 40);
    static Vector3 WaterPlace => new(70, 2, 40);

    /// <summary>
    /// Builds one burning and one dousing trigger volume away from the player's starting place, so
    /// that a test decides each contact by moving the body.
    /// </summary>
    static void FireAndWater()
    {
        var fire = new GameObject("FireVolume");
        fire.Transform.Position = FirePlace;
        fire.AddComponent<BoxCollider>().IsTrigger = true;
        fire.AddComponent<FireCollision>();
        var water = new GameObject("WaterVolume");
        water.Transform.Position = WaterPlace;
        water.AddComponent<BoxCollider>().IsTrigger = true;
        water.AddComponent<WaterCollision>();
    }

    [Fact]
    public void TouchingFireBurnsTenHealthASecondForFiveSecondsOnceEvenWhenTouchedTwiceAndWaterPutsItOut()
    {
        using var s = new PlayerScene(Vitals((SaveKeys.PlayerHealthAmount, 100)), more: FireAndWater);
        var away = s.Body.Transform.Position;
        s.RunUntil(1);
        var burning = s.Body.GetComponent<PlayerFire>()!;

        // Every move is followed by two frames so that the contact is noticed before the body
        // moves on. Leaving and entering again makes a second touch while the first fire still
        // burns; if fires stacked, the health checked below would be lower.
        s.Body.Transform.Position = FirePlace;
        s.Host.RunFrames(2);
        s.Body.Transform.Position = away;
        s.Host.RunFrames(2);
        s.Body.Transform.Position = FirePlace;
        s.Host.RunFrames(2);
        s.Body.Transform.Position = away;
        Assert.True(burning.isOnFire);

        s.RunUntil(9);
        Assert.False(burning.isOnFire);
        // Four burns, one a second from a second after the touch, and one regeneration tick at 5 s.
        Assert.Equal(61, PlayerScene.Vital(SaveKeys.PlayerHealthAmount));

        s.Body.Transform.Position = FirePlace;
        s.Host.RunFrames(2);
        Assert.True(burning.isOnFire);
        // Water is reached within a few frames, before the first burn falls due a second after the
        // touch, so health is still 61.
        s.Body.Transform.Position = WaterPlace;
        s.Host.RunFrames(2);
        Assert.False(burning.isOnFire);
        Assert.Equal(61, PlayerScene.Vital(SaveKeys.PlayerHealthAmount));

        // Out of the water, the next fire catches at once.
        s.RunUntil(12);
        s.Body.Transform.Position = FirePlace;
        s.Host.RunFrames(2);
        Assert.True(burning.isOnFire);
    }

    [Fact]
    public void ADeadPlayerDoesNotCatchFire()
    {
        using var s = new PlayerScene(more: FireAndWater);
        s.RunUntil(1);
        // Death is set before the body enters the fire, so the refusal is tested at the moment of
        // contact.
        GameController.instance!.PlayerDead = true;
        s.Body.Transform.Position = FirePlace;
        s.Host.RunFrames(2);
        Assert.False(s.Body.GetComponent<PlayerFire>()!.isOnFire);
    }
}
