/*
 * Checks how a creature's MobBrain chooses between idling, roaming, chasing, fleeing and striking,
 * and how it lets go of its target. A test builds its own CreatureScene, puts a creature at a
 * chosen distance and facing from the player at the origin, then calls the brain directly or runs
 * frames and reads the result from the brain and its MobRoam. Switches such as DoesRoam are set
 * only after the creature's first frame, so that frame has run with the kind's own values.
 * CreatureScene.Script replaces the draws for the creatures as a whole and stays in force until it
 * is set again or reset.
 */
using System.Numerics;
using Islands.Engine;
using Islands.Game.Player;
using Islands.Game.Saves;
using Islands.Game.Worlds;

namespace Islands.Game.Tests.Worlds;

public class BrainTests
{
    [Fact]
    public void DecisionsRoamFiveToNineSecondsAndIdleTwiceAsLongButNotAfterAStrikeOrWithoutRoaming()
    {
        using var scene = new CreatureScene();
        var cow = scene.Creature("Cow", 40, 40);
        var roam = cow.GetComponent<MobRoam>()!;
        var motor = cow.GetComponent<CharController>()!;
        // The first 5 s count as just after a strike, as if one had come at time 0.
        scene.Run(5.1f);
        // Whole seconds are collected over 200 decisions, enough for the five lengths to turn up
        // on both the roaming and the idle side.
        var times = new HashSet<int>();
        for (int i = 0; i < 200; i++)
        {
            cow.DecideTask();
            times.Add((int)cow.randomActionTime);
            // Time left until the next decision. With a length of 7 a roam leaves 7 s, while an
            // idle leaves 14 s, because lastActionTime then lies 7 s ahead of now.
            float wait = cow.lastActionTime - Time.AppTime + cow.randomActionTime;
            Assert.Equal(roam.isRoaming ? cow.randomActionTime : 2 * cow.randomActionTime, wait, 3);
            Assert.Equal(roam.isRoaming ? 1f : 0f, motor.overrideVert);
        }
        Assert.Equal(new HashSet<int> { 5, 6, 7, 8, 9 }, times);

        // A draw of 1 would roam; right after a strike, or for a creature that does not roam, nothing starts.
        CreatureScene.Script((min, max) => min);
        // Clears a roam left over from the loop, so that a false below means this decision started
        // none.
        roam.StopAllMovement();
        // 4.9 s and 5.1 s lie on either side of the 5 s after a strike in which no roam begins.
        cow.lastAttackTime = Time.AppTime - 4.9f;
        cow.DecideTask();
        Assert.False(roam.isRoaming);
        cow.lastAttackTime = Time.AppTime - 5.1f;
        // The strike is now old enough, so only the missing DoesRoam can hold the roam back.
        cow.DoesRoam = false;
        cow.DecideTask();
        Assert.False(roam.isRoaming);
        cow.DoesRoam = true;
        cow.DecideTask();
        Assert.True(roam.isRoaming);
        // The brain hands its home and its roaming distance to MobRoam, which is what keeps the
        // roam around home.
        Assert.Equal(cow.HomeSpawnPosition, roam.currentHomePosition);
        Assert.Equal(cow.RoamDistance, roam.roamingDistance);
    }

    /// <summary>
    /// Each nature is paired with the cue it answers to and with one it ignores. Being in front
    /// matters to the aggressive and the scared, running only to those that fear a running player,
    /// even from behind.
    /// </summary>
    public static TheoryData<string, bool, bool, string> Noticing => new()
    {
        // nature, player in front, player running, outcome
        { "aggressive", true, false, "chase" },
        { "aggressive", false, false, "nothing" },
        { "scared", true, false, "flight" },
        { "scared", false, true, "nothing" },
        { "running", true, false, "nothing" },
        { "running", false, true, "flight" },
        { "running", true, true, "flight" },
        { "none", true, true, "nothing" },
    };

    [Theory]
    [MemberData(nameof(Noticing))]
    public void NoticingChasesOrFleesByNatureAndKeepsThePlayerAsTargetEitherWay(string nature, bool inFront, bool running, string outcome)
    {
        using var scene = new CreatureScene();
        // The creature at z = 20 faces -z (toward the player) or +z (away).
        var brain = scene.Creature("Cow", 0, 20, inFront ? 180f : 0f);
        // With roaming off, a random decision cannot set the creature moving and blur the outcome.
        brain.DoesRoam = false;
        brain.isAggressive = nature == "aggressive";
        brain.isScared = nature == "scared";
        brain.isScaredOfRunningPlayer = nature == "running";
        scene.Body.GetComponent<CharController>()!.isRunning = running;
        var roam = brain.GetComponent<MobRoam>()!;
        // Entered by hand, because the creature's first frame was over before the nature and the
        // running flag were set.
        brain.OnEnter();
        string happened = roam.currentChasingTarget != null ? "chase" : roam.isFleeing ? "flight" : "nothing";
        Assert.Equal(outcome, happened);
        // The target is kept even when nothing happens: an aggressive creature facing away still
        // holds the player, ready for a later look.
        if (nature == "none") Assert.Null(brain.targetInRange);
        else Assert.Same(scene.Body.Transform, brain.targetInRange);
        // The end time lies in the future only if a chase or a flight has begun.
        Assert.Equal(outcome != "nothing", brain.stopFleeingOrChasingTime > Time.AppTime);
    }

    [Fact]
    public void AnAggressiveCreatureStrikesAtOnceInRangeThenEveryTurnAndChasesAgainInTheBand()
    {
        using var scene = new CreatureScene();
        // No dodge, and the heaviest strike.
        CreatureScene.Script((min, max) => min == 0 && max == 100 ? 99 : min);
        // In reach, a little to the side of the player as the camera looks, where it is seen.
        var wolf = scene.Creature("Wolf", 0.9f, 1.3f);
        wolf.DoesRoam = false;
        var roam = wolf.GetComponent<MobRoam>()!;
        // The first strike fell within the frame that Creature runs, so there is no wait before
        // it.
        Assert.True(wolf.isAttacking);
        // Harm is drawn as a negative number, so the lowest draw is the hardest: 100 - 12 = 88.
        Assert.Equal(88, CreatureScene.Health);
        float first = wolf.lastAttackTime;
        // 1.4 s is still within the turn, and the 0.2 s after it passes its end, which brings the
        // second strike and 88 - 12 = 76.
        scene.Run(1.4f);
        Assert.Equal(first, wolf.lastAttackTime);
        scene.Run(0.2f);
        Assert.Equal(76, CreatureScene.Health);
        Assert.InRange(wolf.lastAttackTime - first, wolf.AttackTurnTime, wolf.AttackTurnTime + 0.03f);

        // Out of reach but within notice the chase restarts every step; further off it stays as it was.
        wolf.GetComponent<CharController>()!.IsControllable = false;
        wolf.Transform.Position = new Vector3(0, CreatureScene.FloorTop, 10);
        scene.Host.RunFrame();
        float chaseEnd = wolf.stopFleeingOrChasingTime;
        Assert.Same(scene.Body.Transform, roam.currentChasingTarget);
        scene.Host.RunFrame();
        // A restarted chase shows as a later end time, since the target is the same either way.
        Assert.True(wolf.stopFleeingOrChasingTime > chaseEnd);
        // The old chase is cleared first; otherwise it would still be there at z = 40 and hide
        // whether a new one began.
        roam.StopAllMovement();
        wolf.Transform.Position = new Vector3(0, CreatureScene.FloorTop, 40);
        scene.Host.RunFrame();
        Assert.Null(roam.currentChasingTarget);
    }

    [Fact]
    public void AScaredCreatureThatDoesNotSeeThePlayerFleesOnlyWithinStrikeRange()
    {
        using var scene = new CreatureScene();
        // Facing +z turns its back on the player at the origin. At 8 it knows of the player but
        // stays; at 1.5 nearness alone makes it flee.
        var deer = scene.Creature("Deer", 0, 8, yaw: 0f);
        deer.DoesRoam = false;
        deer.GetComponent<CharController>()!.IsControllable = false;
        var roam = deer.GetComponent<MobRoam>()!;
        scene.Host.RunFrame();
        Assert.Same(scene.Body.Transform, deer.targetInRange);
        Assert.False(roam.isFleeing);
        deer.Transform.Position = new Vector3(0, CreatureScene.FloorTop, 1.5f);
        scene.Host.RunFrame();
        Assert.True(roam.isFleeing);
    }

    [Fact]
    public void AtTheEndOfAChaseTheTargetGoesAndTheCreatureWalksHome()
    {
        using var scene = new CreatureScene();
        var boar = scene.Creature("Boar", 0, 6);
        boar.DoesRoam = false;
        // A home well away from where it stands makes the walk home distinct from any other goal.
        boar.HomeSpawnPosition = new Vector3(30, CreatureScene.FloorTop, 30);
        boar.GetComponent<CharController>()!.IsControllable = false;
        var roam = boar.GetComponent<MobRoam>()!;
        scene.Host.RunFrame();
        Assert.NotNull(roam.currentChasingTarget);
        // The player steps back out of notice, and the chase runs out.
        scene.PlacePlayer(0, -20);
        // The end is moved to just ahead of now, so the 0.1 s run passes it without waiting out a
        // full chase. Zero afterwards means that no chase or flight is timed.
        boar.stopFleeingOrChasingTime = Time.AppTime + 0.01f;
        scene.Run(0.1f);
        Assert.Null(boar.targetInRange);
        Assert.Null(roam.currentChasingTarget);
        Assert.Equal(boar.HomeSpawnPosition, roam.goingToTarget);
        Assert.Equal(0f, boar.stopFleeingOrChasingTime);
    }

    [Fact]
    public void ThePlayerBoardingResetsTheBrainWhichFindsThePlayerAgainAndADeadPlayerIsLeftAlone()
    {
        using var scene = new CreatureScene();
        var wolf = scene.Creature("Wolf", 0, 6);
        wolf.DoesRoam = false;
        wolf.GetComponent<CharController>()!.IsControllable = false;
        scene.Host.RunFrame();
        Assert.NotNull(wolf.targetInRange);
        // An inactive body is how boarding looks to the brain, which drops both the target and its
        // hold on the player.
        scene.Body.SetActive(false);
        scene.Host.RunFrame();
        Assert.Null(wolf.targetInRange);
        Assert.Null(wolf.playerTransform);
        scene.Body.SetActive(true);
        // The player is not looked up again at once, so a little over a second is allowed for it.
        scene.Run(1.1f);
        Assert.Same(scene.Body.Transform, wolf.playerTransform);
        Assert.NotNull(wolf.targetInRange);

        // Once the player is dead nothing more is noticed or struck.
        GameController.instance!.PlayerDead = true;
        // The old target is removed by hand, so that a null at the end proves nothing new was
        // noticed. The 3 s cover more than one strike turn at a distance within reach.
        wolf.targetInRange = null;
        wolf.Transform.Position = new Vector3(0, CreatureScene.FloorTop, 1.5f);
        int health = CreatureScene.Health;
        scene.Run(3f);
        Assert.Null(wolf.targetInRange);
        Assert.Equal(health, CreatureScene.Health);
        Assert.False(wolf.isAttacking);
    }

    [Fact]
    public void SeeingIsInFrontAndTheCreatureOwnPlaceCountsAsSeen()
    {
        using var scene = new CreatureScene();
        var cow = scene.Creature("Cow", 0, 20, yaw: 0f);
        var at = new GameObject("probe").Transform;
        // From z = 20 facing +z, z = 30 is ahead and z = 10 behind; the point straight to the side
        // counts as not seen.
        foreach (var (point, seen) in new[] { (new Vector3(0, 0, 30), true), (new Vector3(0, 0, 10), false), (new Vector3(10, 0, 20), false) })
        {
            // The probe is lifted to the creature's own height, so only the direction along the
            // ground differs.
            at.Position = point + new Vector3(0, cow.Transform.Position.Y, 0);
            Assert.Equal(seen, cow.CanSeeTarget(at));
        }
        // At the same spot there is no direction to compare, and the answer must still be yes.
        at.Position = cow.Transform.Position;
        Assert.True(cow.CanSeeTarget(at));
    }
}
