/*
 * Tests when a MobSpawner makes a creature, what it puts in its loot, and that it holds no more
 * than one living creature. CreatureScene.Spawner turns AutoSpawn off, so a test about automatic
 * spawning has to turn it on again, while the others call ManualSpawnMob. Living is the shared
 * count, taken among the spawner's children.
 */
using System.Numerics;
using Islands.Engine;
using Islands.Game.Worlds;

namespace Islands.Game.Tests.Worlds;

public class SpawnerTests
{
    /// <summary>
    /// Corpses stay under the spawner for a while, and a destroyed object can still be found until
    /// its removal is carried out, so both are left out of the count.
    /// </summary>
    static List<MobBrain> Living(MobSpawner spawner) =>
        spawner.GetComponentsInChildren<MobBrain>().Where(b => !b.IsDead && !b.GameObject.IsDestroyPending).ToList();

    [Fact]
    public void ANearSpawnerMakesItsNamedCreatureAtOnceAndAFarOneOnlyWhenARespawnIsDue()
    {
        using var scene = new CreatureScene();
        var near = scene.Spawner("Wolf", 100, 0, 3);
        var far = scene.Spawner("Bear", 0, 900, 1);
        near.AutoSpawn = far.AutoSpawn = true;
        scene.Run(0.1f);
        var wolf = Assert.Single(Living(near));
        Assert.Equal("Wolf 3", wolf.GameObject.Name);
        Assert.Same(near.Transform, wolf.Transform.Parent);
        Assert.InRange(wolf.Transform.EulerAngles.Y, 1f, 359f);
        Assert.Equal(wolf.HomeSpawnPosition, near.Transform.Position);
        Assert.Empty(Living(far));
        // Waiting alone must not fill the far spawner; it spawns once a respawn time has been set
        // and has passed.
        scene.Run(41f);
        Assert.Empty(Living(far));
        far.nextSpawnTime = Time.AppTime + 1f;
        scene.Run(1.5f);
        Assert.Single(Living(far));
    }

    [Fact]
    public void WithoutAutoSpawnOnlyAManualSpawnMakesACreatureAndItReplacesTheOneHeld()
    {
        using var scene = new CreatureScene();
        var spawner = scene.Spawner("Cow", 20, 20);
        scene.Run(25f);
        Assert.Empty(Living(spawner));
        var first = spawner.ManualSpawnMob();
        var second = spawner.ManualSpawnMob();
        // The replaced cow is gone only after a frame has carried out its destruction.
        scene.Host.RunFrame();
        Assert.False(first.IsAlive());
        Assert.Same(second, Assert.Single(Living(spawner)).GameObject);

        spawner.MobsToSpawnName = Array.Empty<string>();
        Destroy(second);
        scene.Host.RunFrame();
        Assert.Null(spawner.ManualSpawnMob());
    }

    static void Destroy(GameObject? go) => GameObject.Destroy(go);

    /// <summary>
    /// In 1000 spawns a chance of 40 should give about 400 drops, with 60 allowed either way. In
    /// the last row the chance ends in the letter O, so it is not a number and the drop never
    /// appears.
    /// </summary>
    [Theory]
    [InlineData("Bone shard;1;0", 0, 0)]
    [InlineData("Bone shard;1;40", 340, 460)]
    [InlineData("Bone shard;1;100", 1000, 1000)]
    [InlineData("Bone shard;1;4O", 0, 0)]
    public void RandomDropsComeWithTheirChanceAsEntriesForAnyTool(string drop, int least, int most)
    {
        using var scene = new CreatureScene();
        var spawner = scene.Spawner("Wolf", 20, 20);
        spawner.LootsToDrop = new() { drop };
        int carrying = 0;
        for (int i = 0; i < 1000; i++)
        {
            var mob = spawner.ManualSpawnMob()!;
            var loot = mob.GetComponent<MobLoot>()!.ItemsAndAmounts;
            if (loot.Contains("Bone shard;1;ANY")) carrying++;
            // The wolf has two entries of its own, so a drop makes three.
            Assert.Equal(loot.Contains("Bone shard;1;ANY") ? 3 : 2, loot.Count);
        }
        Assert.InRange(carrying, least, most);
    }

    [Fact]
    public void TwoHoursOfKillsAndRespawnsNeverLeaveASpawnerWithTwoCreatures()
    {
        using var scene = new CreatureScene(frameStep: 0.5);
        var spawners = new[] { scene.Spawner("Rabbit", 30, 0), scene.Spawner("Bear", -30, 0, 2), scene.Spawner("Wolf", 0, 300, 3) };
        foreach (var s in spawners) s.AutoSpawn = true;
        // Kills come from a separate seeded source, so they repeat from run to run and do not use
        // up the creatures' own draws.
        var random = new RandomSource(5);
        int kills = 0;
        for (float t = 0; t < 7200f; t += 0.5f)
        {
            scene.Host.RunFrame();
            foreach (var s in spawners)
            {
                var living = Living(s);
                Assert.True(living.Count <= 1, $"{s.GameObject.Name} holds {living.Count} creatures at {t:0} s");
                // At two frames a second, a chance of about one in sixty lets a creature live some
                // 30 seconds on average. The run has 14,400 frames.
                if (living.Count == 1 && random.Range(0, 60) == 0)
                {
                    living[0].GetComponent<MobHealth>()!.GetHit(1000);
                    kills++;
                }
            }
        }
        // Without enough kills the loop would prove little about respawning.
        Assert.True(kills > 40, $"only {kills} kills");
    }
}
