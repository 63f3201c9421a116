/*
 * Follows one wolf from its charge through its death and skinning to the spawner's replacement,
 * and checks the loot in the chat and the store. The steps depend on each other: the wolf must
 * come into reach before it is fought, be dead before it can be skinned, and its time of death
 * sets the later waits. The player's hit collider shows throughout what is being faced.
 */
using System.Numerics;
using Islands.Engine;
using Islands.Game.Items;
using Islands.Game.Player;
using Islands.Game.Saves;
using Islands.Game.Ui;
using Islands.Game.Worlds;

namespace Islands.Game.Tests.Playthrough;

public class HuntingJourneyTests
{
    /// <summary>
    /// Falls back to a deep search below "_UI" when the plain lookup finds nothing.
    /// </summary>
    static string Text(string name) =>
        (GameObject.Find(name) ?? GameObject.Find("_UI")!.Transform.FindDeep(name)!.GameObject).GetComponent<UIText>()!.Text;

    static List<string> Chat() =>
        GameObject.Find("ChatPanel")!.GetComponentsInChildren<ChatTextLine>().Select(l => l.GetComponent<UIText>()!.Text).ToList();

    [Fact]
    public void AWolfChargesAndBitesIsHackedDownWithTheHatchetSkinnedAndComesBack()
    {
        using var play = new Playthrough();
        play.Boot();
        string game = play.NewGame();
        // Sixteen cells, each starting with item number and amount: one of item 3 in cell 0, then
        // fifteen empty ones.
        GameMemory.Set(game, SaveKeys.PlayerInventory, "3;1;3000" + string.Concat(Enumerable.Repeat(",0;1;0", 15)));
        play.Tap(KeyCode.Alpha1);
        var body = Playthrough.Body;
        var wolf = Component.FindObjectsOfType<MobBrain>()
            .Where(b => b.GetComponent<InworldItem>()!.ItemName == "Wolf")
            .OrderBy(b => Vector3.DistanceSquared(b.Transform.Position, body.Transform.Position)).First();
        var spawner = wolf.Transform.Parent!.GetComponent<MobSpawner>()!;
        string name = wolf.GameObject.Name;
        Assert.StartsWith("Wolf ", name);

        // 15 units in front of the wolf, facing it.
        var feet = wolf.Transform.Position;
        var front = feet + wolf.Transform.Forward * 15f;
        // The ground 15 units away may be higher or lower than under the wolf, so the height is
        // sampled there. The body's origin is above its feet, and 0.3 more lets it settle from
        // above.
        front.Y = Islands.Engine.Terrain.ActiveTerrain!.SampleHeight(front) + PlayerBody.FeetBelowOrigin + 0.3f;
        play.Place(front, feet);
        var faced = GameObject.Find(PlayerBody.HitColliderName)!.GetComponent<PlayerHitColliderInteractionController>()!;
        Assert.True(play.Host.RunUntil(() => faced.currentCollidingObject == wolf.GameObject, 60 * 10), "the wolf never came into reach");
        Assert.True(play.Host.RunUntil(() => PlayerFunctions.GetPlayerHealth() < 100, 60 * 5), "the wolf never bit");
        Assert.Contains(Component.FindObjectsOfType<Transform>(), t => t.GameObject.Name == "BloodHitOverlay(Clone)");
        Assert.Contains(Component.FindObjectsOfType<AudioSource>(), a => a.Clip == wolf.HitSound);

        // Held down, the left button swings until the wolf lies dead; the enemy bar follows every hit.
        var health = wolf.GetComponent<MobHealth>()!;
        var seen = new List<int>();
        bool bled = false;
        play.Input.HoldMouse(0);
        play.Host.RunUntil(() =>
        {
            // A value is added only when it differs from the last, so frames between hits leave no
            // duplicates. It is read before the death check, so the final 0 is recorded too.
            if (seen.Count == 0 || seen[^1] != health.mobHealth) seen.Add(health.mobHealth);
            // The burst is looked for in each frame and remembered, since it may be gone when the
            // fight ends.
            bled |= Component.FindObjectOfType<BloodBurst>() != null;
            return wolf.IsDead;
        }, 60 * 30);
        play.Input.ReleaseMouse(0);
        // The last swing's cooldown runs out before "use" answers.
        play.Host.AdvanceSeconds(1.6);
        Assert.True(wolf.IsDead);
        // Five hits of 12 take the wolf from 60 to 0.
        Assert.Equal(new[] { 60, 48, 36, 24, 12, 0 }, seen);
        Assert.True(bled);
        Assert.Equal("Health: 0%", Text("EnemyStatTextHealth"));
        Assert.Equal(Tags.Interactive, wolf.GameObject.Tag);
        Assert.Same(wolf.GameObject, faced.currentCollidingObject);
        Assert.True(wolf.GetComponent<InworldItem>()!.isHighlighted);
        // The removal time minus the delay after death gives the moment of death, on the same
        // clock as Time.AppTime.
        float died = wolf.timeToDestroy - wolf.TimeAmountToDestroyAfterDeath;

        play.Input.Click(0);
        play.Host.RunFrames(5);
        Assert.Contains("You got 2 Bone shards.", Chat());
        // The first click yields the shards and the second the skin, after which the wolf is no
        // longer interactive; the pause separates the two.
        play.Host.AdvanceSeconds(1.1);
        play.Input.Click(0);
        play.Host.RunFrames(5);
        Assert.Contains("You got 1 Wolf skin.", Chat());
        Assert.Equal(Tags.InactiveResource, wolf.GameObject.Tag);
        Assert.Null(faced.currentCollidingObject);

        // Subtracting the current time makes this a wait until 90.5 seconds after death, however
        // long the skinning took.
        play.Host.AdvanceSeconds(died + 90.5f - Time.AppTime);
        Assert.False(wolf.GameObject.IsAlive());
        play.Host.AdvanceSeconds(died + spawner.RespawnTime + 1f - Time.AppTime);
        var next = spawner.currentSpawnedMob;
        Assert.True(next.IsAlive() && !next!.GetComponent<MobBrain>()!.IsDead);
        Assert.Equal(name, next.Name);

        // The store is read directly below, so the game's memory is synchronised to it first.
        GameMemory.SyncStorage();
        string stored = play.Store.GetString(SaveKeys.PlayerInventory.In(game), "");
        // The comma put in front lets the first cell match too, while the leading comma of the
        // pattern keeps 106 from matching the end of a longer number.
        Assert.Contains(",106;2;", "," + stored);
        Assert.Contains(",50;1;", "," + stored);
        Assert.Empty(play.Errors);
    }
}
