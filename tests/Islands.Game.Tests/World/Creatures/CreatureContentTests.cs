/*
 * Checks the creature data, the templates built from it and the spawners placed in the real
 * scenes. Tests of single kinds take their names from CreatureKinds.All, so a kind added there is
 * covered as well. Looks and parts are read from instantiated templates, loot texts go through
 * MobLoot's own reader, and placement is measured in fully loaded scenes. The last two tests use
 * physics to show that a creature can be faced and shot where it stands.
 */
using System.Numerics;
using Islands.Engine;
using Islands.Game.Art;
using Islands.Game.Art.Terrain;
using Islands.Game.Items;
using Islands.Game.Player;
using Islands.Game.Scenes;
using Islands.Game.Worlds;

namespace Islands.Game.Tests.Worlds;

public class CreatureContentTests
{
    public static TheoryData<string> Kinds() => new(CreatureKinds.All.Select(k => k.Name));

    /// <summary>
    /// Joins the boxes of all drawn parts into one. It starts from the first renderer rather than
    /// an empty box, which would pull in the origin, so the creature must have at least one.
    /// </summary>
    static Bounds BoundsOf(GameObject mob)
    {
        var renderers = mob.GetComponentsInChildren<MeshRenderer>();
        var b = renderers[0].Bounds;
        foreach (var r in renderers.Skip(1)) b = b.Encapsulate(r.Bounds);
        return b;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EveryKindIsBuiltFromItsTemplateWithOneColliderAndAtMostSixDrawnParts(string name)
    {
        using var scene = new CreatureScene();
        var kind = CreatureKinds.Named(name);
        // Made straight from the template without a spawner, so it stands at the origin and its
        // lowest point can be compared with 0.
        var mob = Templates.Instantiate(MobSpawner.TemplatePrefix + name)!;
        // Feet on the ground under the root, head toward +z.
        var bounds = BoundsOf(mob);
        Assert.Equal(0f, bounds.Min.Y, 1);
        var head = mob.Transform.FindDeep("Head")!.GetComponent<MeshRenderer>()!.Bounds;
        Assert.True(head.Center.Z > bounds.Center.Z);
        scene.Host.RunFrame();
        Assert.Equal(Tags.Enemy, mob.Tag);
        // The mover must be the only collider in the whole tree; one on a body part would make
        // Single fail.
        var mover = Assert.IsType<CharacterController>(Assert.Single(mob.GetComponentsInChildren<Collider>()));
        Assert.Equal(kind.Height, mover.Height);
        Assert.Equal(name, mob.GetComponent<InworldItem>()!.ItemName);
        Assert.Equal((kind.Walk, kind.Run), (mob.GetComponent<CharController>()!.WalkForwardSpeed, mob.GetComponent<CharController>()!.RunForwardSpeed));
        Assert.Equal(kind.Health, mob.GetComponent<MobHealth>()!.mobMaxHealth);
        Assert.NotNull(mob.GetComponent<MobPathfinding>());
        var brain = mob.GetComponent<MobBrain>()!;
        Assert.Equal((kind.MaxHit, kind.MinHit), (mob.GetComponent<MobAttack>()!.MaxHitAmount, mob.GetComponent<MobAttack>()!.MinHitAmount));
        Assert.NotNull(brain.GetHitSound);
        Assert.NotNull(brain.HitSound);
        Assert.NotNull(brain.DieSound);
        var parts = mob.GetComponentsInChildren<MeshRenderer>();
        Assert.InRange(parts.Length, 4, 6);
        // Bounds the drawing cost of a creature: its few parts together stay within 1500 vertices.
        Assert.InRange(parts.Sum(p => p.Mesh!.VertexCount), 100, 1500);
    }

    [Fact]
    public void ProportionsTellTheKindsApart()
    {
        using var scene = new CreatureScene();
        var size = CreatureKinds.All.ToDictionary(k => k.Name, k => BoundsOf(Templates.Instantiate(MobSpawner.TemplatePrefix + k.Name)!));
        Assert.True(size["Wolf"].Size.Z > size["Wolf"].Size.Y);
        var deer = CreatureLooks.ShapeOf("Deer");
        // These checks compare sizes within a kind or between kinds, so measures may be tuned as
        // long as the outline stays recognisable.
        Assert.True(deer.Leg > deer.Depth);
        var rabbit = Templates.Instantiate(MobSpawner.TemplatePrefix + "Rabbit")!;
        var rabbitHead = rabbit.Transform.FindDeep("Head")!.GetComponent<MeshRenderer>()!;
        // The head part must reach more than 1.2 head sizes above its own position, which a plain
        // head would not.
        Assert.True(rabbitHead.Bounds.Max.Y > rabbitHead.Transform.Position.Y + CreatureLooks.ShapeOf("Rabbit").Head * 1.2f);
        Assert.Equal("Elephant", size.MaxBy(s => s.Value.Size.Y).Key);
        Assert.Equal("Chicken", size.MinBy(s => s.Value.Size.Z).Key);
    }

    [Fact]
    public void LootAndDropsNameStackableKindsWithTheSharpEntriesLast()
    {
        foreach (var kind in CreatureKinds.All)
        {
            // A drop has a number where loot names its tool, so its first two fields are kept and
            // ANY is added: a;2;40 is read as a;2;ANY. That lets one reader check both lists.
            foreach (var entry in kind.Loot.Concat(kind.Drops.Select(d => string.Join(";", d.Split(';')[..2]) + ";ANY")))
            {
                Assert.True(MobLoot.TryRead(entry, out var item, out string tool), $"{kind.Name}: {entry}");
                Assert.True(item.ItemIsStackable, $"{kind.Name}: {item.ItemName} does not stack");
                Assert.Contains(tool, new[] { "ANY", "Sharp" });
            }
            var tools = kind.Loot.Select(e => e.Split(';')[2]).ToList();
            // False sorts before true and the sort is stable, so the list equals its sorted self
            // only if no other entry follows a Sharp one. A Sharp entry in front would bar a
            // player without such a tool from the rest.
            Assert.Equal(tools.OrderBy(t => t == "Sharp"), tools);
            Assert.All(kind.Drops, d => Assert.InRange(int.Parse(d.Split(';')[2]), 1, 99));
        }
        // Makes sure that the item list holds a tool able to take the Sharp entries.
        Assert.Equal(Inventory_Item.InventoryLootToolType.Sharp, InventoryItemList.getItemClass("Stone Hatchet").InventoryItemLootToolType);
    }

    /// <summary>
    /// The counts are compared as text in the order in which the kinds first appear among the
    /// spawners, so reordering the spawners changes the result too.
    /// </summary>
    [Theory]
    [InlineData(BuildList.MainWorld, "Rabbit 8, Chicken 6, Deer 6, Cow 4, Boar 5, Wolf 6, Bear 3")]
    [InlineData(BuildList.Desert, "Rhino 4, Elephant 3")]
    [InlineData(BuildList.Volcanic, "Hound 6")]
    [InlineData(BuildList.CaveWorld, "Hound 4")]
    public void EachSceneHasItsCreaturesOnDryLandWithTheFierceOnesFarFromWhereThePlayerStarts(string sceneName, string counts)
    {
        using var host = GameTestHost.Create(frameStep: 0.1);
        GameContent.Register();
        host.LoadScene(sceneName);
        // A few frames give the spawners time to make their creatures by themselves, which is
        // checked at the end of the loop.
        host.RunFrames(3);
        var spawners = GameObject.Find(CreatureSpawners.RootName)!.GetComponentsInChildren<MobSpawner>();
        // Single also demands that a spawner names exactly one kind.
        var byKind = spawners.GroupBy(s => s.MobsToSpawnName.Single()).Select(g => $"{g.Key} {g.Count()}");
        Assert.Equal(counts, string.Join(", ", byKind));
        // Spawn points and loot crates both count as starts.
        var starts = GameObject.Find("_SpawnPoints")!.Transform.Children.Select(c => c.Position)
            .Concat(Component.FindObjectsOfType<Loot_Crate>().Select(c => c.Transform.Position)).ToList();
        var ground = Islands.Engine.Terrain.ActiveTerrain!;
        foreach (var spawner in spawners)
        {
            var p = spawner.Transform.Position;
            var kind = CreatureKinds.Named(spawner.MobsToSpawnName[0]);
            if (sceneName != BuildList.CaveWorld) Assert.True(ground.SampleHeight(p) > IslandShapes.WaterLevel + 1f, $"{spawner.GameObject.Name} stands in the sea");
            // Underground, on the cavern's floor and not on the walls' tops above its roof.
            else Assert.True(p.Y - IslandShapes.BaseHeight <= IslandShapes.CaveFloorTop, $"{spawner.GameObject.Name} stands outside the cavern at {p}");
            Assert.StartsWith(CreatureSpawners.SpawnerPrefix + kind.Name + " ", spawner.GameObject.Name);
            // Distance is measured along the ground, so a difference in height cannot make up for
            // being too near.
            float nearest = starts.Min(s => new Vector2(s.X - p.X, s.Z - p.Z).Length());
            // Aggressive kinds must keep the clearing set for the scene, the others only 9.
            Assert.True(nearest >= (kind.IsAggressive ? CreatureSpawners.AggressiveClearingIn(sceneName) : 9f), $"{spawner.GameObject.Name} is {nearest:0} from a start");
            var mob = spawner.currentSpawnedMob;
            Assert.True(mob.IsAlive(), $"{spawner.GameObject.Name} made nothing");
            Assert.Equal(MobSpawner.CreatureName(spawner.GameObject.Name), mob!.Name);
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ACreatureStrikingStraightAheadIsTheFacedTarget(string name)
    {
        using var scene = new CreatureScene();
        var kind = CreatureKinds.Named(name);
        var centre = scene.Body.Transform.Position;
        // Just inside its strike range of the player's middle, straight ahead of the player.
        float rise = centre.Y - CreatureScene.FloorTop;
        // The range is measured in space, from the creature's feet to the player's middle, so the
        // height is taken out by Pythagoras. With a range of 2 and a rise of 1 the distance along
        // the floor is sqrt(1.95 * 1.95 - 1), about 1.67.
        float reach = MathF.Sqrt(MathF.Pow(kind.AttackRange - 0.05f, 2) - rise * rise);
        var brain = scene.Creature(name, 0, reach);
        brain.GetComponent<CharController>()!.IsControllable = false;
        // Put back in place, since the frame run by Creature may already have moved it.
        brain.Transform.Position = new Vector3(0, CreatureScene.FloorTop, reach);
        scene.Host.RunFrames(3);
        // Guards the setup: if the creature had been pushed out of range, the check on the faced
        // target would prove nothing.
        Assert.True(Vector3.Distance(brain.Transform.Position, scene.Body.Transform.Position) < kind.AttackRange);
        var faced = scene.Body.GetComponentInChildren<PlayerHitColliderInteractionController>()!;
        Assert.Same(brain.GameObject, faced.currentCollidingObject);
    }

    [Theory]
    [InlineData("Rabbit")]
    [InlineData("Elephant")]
    public void AShotAlongTheGroundMeetsTheCreaturesBody(string name)
    {
        using var scene = new CreatureScene();
        var brain = scene.Creature(name, 0, 30);
        var height = CreatureKinds.Named(name).Height;
        // The shot runs level at half the creature's own height, so a low body must be met as
        // surely as a tall one. It starts at z = 10, beyond the player's body, and the creature at
        // 30 is well within its 60.
        Assert.True(Physics.Raycast(new Vector3(0, CreatureScene.FloorTop + height / 2f, 10), Vector3.UnitZ, out var hit, 60f));
        Assert.Same(brain.GameObject, hit.GameObject);
        Assert.Equal(Tags.Enemy, hit.Tag);
    }
}
