/*
 * Checks the harm that passes between creature and player: strikes through MobAttack.DoAttack, and
 * hits on a creature through MobHealth.GetHit up to its death and the removal of its corpse. Most
 * creatures stand 30 away, so the strikes are those the test calls for itself. Scripted draws
 * settle the dodge and the damage, and the outcome is read from the player's saved health, the
 * HUD, the sounds and the spawner.
 */
using Islands.Engine;
using Islands.Game.Player;
using Islands.Game.Saves;
using Islands.Game.Worlds;

namespace Islands.Game.Tests.Worlds;

public class CombatTests
{
    /// <summary>
    /// A strike is dodged when the dodge draw is not above the armour: with 30, a draw of 30 is
    /// dodged and 31 lands, and without armour a draw of 0 still dodges. A positive damage draw
    /// leaves health at 100. DoAttack answers true for the strike that kills.
    /// </summary>
    [Theory]
    [InlineData(30, 0, -12, 100, false)]
    [InlineData(30, 30, -12, 100, false)]
    [InlineData(30, 31, -12, 88, false)]
    [InlineData(0, 0, -12, 100, false)]
    [InlineData(0, 99, 5, 100, false)]
    [InlineData(0, 99, -100, 0, true)]
    public void AStrikeShowsTheFlashAndSoundThenArmourMayDodgeItAndItNeverHeals(int armour, int dodge, int damage, int health, bool killed)
    {
        using var scene = new CreatureScene();
        var wolf = scene.Creature("Wolf", 0, 30);
        PlayerFunctions.FindPlayer()!.ArmorBonus = armour;
        // The two draws are told apart by their range: 0 to 100 is the dodge, any other is the
        // damage.
        CreatureScene.Script((min, max) => min == 0 && max == 100 ? dodge : damage);
        Assert.Equal(killed, wolf.GetComponent<MobAttack>()!.DoAttack(scene.Body.Transform));
        Assert.Equal(health, CreatureScene.Health);
        // One flash a strike, landed or dodged.
        Assert.Equal(1, CreatureScene.BloodOverlays);
        Assert.Equal(1, CreatureScene.Playing(wolf.HitSound));
    }

    [Fact]
    public void TheDefenceBrewTakesTheHarmAndItsEndIsSaidOnceWithTheNextStrikeFull()
    {
        using var scene = new CreatureScene();
        var wolf = scene.Creature("Wolf", 0, 30);
        var attack = wolf.GetComponent<MobAttack>()!;
        CreatureScene.Script((min, max) => min == 0 && max == 100 ? 99 : min);
        // The brew is kept in the game's memory as the time at which it ends, here 1 s ahead.
        GameMemory.Set(CreatureScene.Game, SaveKeys.DefenseIncreaseTimeEnd, Time.AppTime + 1f);
        attack.DoAttack(scene.Body.Transform);
        Assert.Equal(100, CreatureScene.Health);
        Assert.Equal(1, CreatureScene.BloodOverlays);
        // Runs past that end. The two strikes that follow both count in full, 100 - 2 * 12 = 76,
        // but only the first finds an end time to clear, so the message comes once.
        scene.Run(1.5f);
        attack.DoAttack(scene.Body.Transform);
        attack.DoAttack(scene.Body.Transform);
        Assert.Equal(76, CreatureScene.Health);
        Assert.Equal(0f, GameMemory.GetFloat(CreatureScene.Game, SaveKeys.DefenseIncreaseTimeEnd));
        Assert.Single(CreatureScene.ChatLines(), "Your defense brew has worn off.");
    }

    [Fact]
    public void NoStrikeReachesACreativePlayerADeadPlayerOrSomethingElse()
    {
        // The creative scene has its own scope, so it is disposed before the next one is built.
        using (var creative = new CreatureScene(mode: "creative"))
        {
            var wolf = creative.Creature("Wolf", 0, 30);
            CreatureScene.Script((min, max) => min == 0 && max == 100 ? 99 : min);
            Assert.False(wolf.GetComponent<MobAttack>()!.DoAttack(creative.Body.Transform));
            Assert.Equal(100, CreatureScene.Health);
        }
        using var scene = new CreatureScene();
        var bear = scene.Creature("Bear", 0, 30);
        var attack = bear.GetComponent<MobAttack>()!;
        Assert.False(attack.DoAttack(bear.Transform));
        GameController.instance!.PlayerDead = true;
        Assert.False(attack.DoAttack(scene.Body.Transform));
        Assert.Equal(100, CreatureScene.Health);
        // A refused strike stops before the flash, unlike a dodged one.
        Assert.Equal(0, CreatureScene.BloodOverlays);
    }

    [Fact]
    public void HitsLowerHealthOnTheEnemyBarWithOneHurtSoundEachAndDeathComesOnceAtZero()
    {
        using var scene = new CreatureScene();
        // The spawner is kept at hand because the death must set its next spawn time.
        var spawner = scene.Spawner("Wolf", 0, 30);
        var wolf = spawner.ManualSpawnMob()!.GetComponent<MobBrain>()!;
        scene.Host.RunFrame();
        var health = wolf.GetComponent<MobHealth>()!;
        // A wolf has 60 health, so 48 is left, which the bar shows as 48 / 60 = 80%.
        health.GetHit(12);
        Assert.Equal(48, health.mobHealth);
        Assert.Equal("Health: 80%", CreatureScene.TextOf("EnemyStatTextHealth"));
        Assert.Equal(1, CreatureScene.Playing(wolf.GetHitSound));
        // A negative hit must not heal.
        health.GetHit(-5);
        Assert.Equal(48, health.mobHealth);
        health.GetHit(48);
        Assert.True(wolf.IsDead);
        Assert.Equal(0, health.mobHealth);
        Assert.Equal(Tags.Interactive, wolf.GameObject.Tag);
        Assert.Equal(Time.AppTime + spawner.RespawnTime, spawner.nextSpawnTime, 3);
        Assert.Equal(1, CreatureScene.Playing(wolf.DieSound));

        float respawn = spawner.nextSpawnTime;
        // Time moves on so that a second death would give a later spawn time. The hurt sounds are
        // counted after the wait, since earlier ones may have ended by then.
        scene.Run(1f);
        int hurts = CreatureScene.Playing(wolf.GetHitSound);
        health.GetHit(30);
        Assert.Equal(0, health.mobHealth);
        Assert.Equal(respawn, spawner.nextSpawnTime);
        Assert.Equal(hurts, CreatureScene.Playing(wolf.GetHitSound));
        Assert.False(wolf.GetComponent<MobRoam>()!.isFleeing);
    }

    [Fact]
    public void ACreatureThatRunsWhenHitFleesFromThePlayer()
    {
        using var scene = new CreatureScene();
        // It faces away and is far out of strike range, so it is the hit that makes it flee and
        // gives it the player as target.
        var deer = scene.Creature("Deer", 0, 30, yaw: 0f);
        deer.GetComponent<MobHealth>()!.GetHit(10);
        Assert.True(deer.GetComponent<MobRoam>()!.isFleeing);
        Assert.Same(scene.Body.Transform, deer.targetInRange);
    }

    [Fact]
    public void OnlyAFacedCorpseIsHighlightedAndItsRemovalLetsGoOfIt()
    {
        using var scene = new CreatureScene();
        var faced = scene.Body.GetComponentInChildren<Islands.Game.Player.PlayerHitColliderInteractionController>()!;
        var near = scene.Creature("Cow", 0, 30);
        var far = scene.Creature("Deer", 60, 60);
        // The faced object is set by hand; the far deer dies first, while the cow is the one being
        // faced.
        faced.currentCollidingObject = near.GameObject;
        far.GetComponent<MobHealth>()!.GetHit(1000);
        near.GetComponent<MobHealth>()!.GetHit(1000);
        Assert.False(far.GetComponent<Islands.Game.Items.InworldItem>()!.isHighlighted);
        Assert.True(near.GetComponent<Islands.Game.Items.InworldItem>()!.isHighlighted);
        // Half a second beyond the corpse's time lets the removal finish; a reference to it left
        // behind could show up as an error in the log.
        scene.Run(near.TimeAmountToDestroyAfterDeath + 0.5f);
        Assert.False(near.GameObject.IsAlive());
        Assert.Null(faced.currentCollidingObject);
        Assert.Empty(scene.Errors);
    }
}
