/*
 * Checks how MobAnimator turns a creature's state into a clip. A test puts a creature in a
 * CreatureScene, calls DoAnimation directly, then compares currentAnimation with the expected name
 * and asks LegacyAnimation whether that clip is really playing. Attack clips differ by creature,
 * while a state that offers no clip keeps the current one.
 */
using Islands.Engine;
using Islands.Game.Worlds;
using static Islands.Game.Worlds.MobBrain;

namespace Islands.Game.Tests.Worlds;

public class AnimatorTests
{
    [Theory]
    [InlineData("Wolf", MobStates.Roaming, "Walk")]
    [InlineData("Wolf", MobStates.Chasing, "Run")]
    [InlineData("Deer", MobStates.Fleeing, "Run")]
    [InlineData("Wolf", MobStates.Attacking, "Bite")]
    [InlineData("Bear", MobStates.Attacking, "Swipe")]
    [InlineData("Rhino", MobStates.Attacking, "Gore")]
    [InlineData("Wolf", MobStates.Death, "Death")]
    public void EachStatePlaysItsClip(string kind, MobStates state, string clip)
    {
        using var scene = new CreatureScene();
        var animator = scene.Creature(kind, 0, 40).GetComponent<MobAnimator>()!;
        animator.DoAnimation(state);
        Assert.Equal(clip, animator.currentAnimation);
        Assert.True(animator.GetComponent<LegacyAnimation>()!.IsPlaying(clip));
    }

    [Fact]
    public void IdlePicksAtRandomAndNoneOrAnUnknownStateReplaysTheCurrentClip()
    {
        using var scene = new CreatureScene();
        var animator = scene.Creature("Cow", 0, 40).GetComponent<MobAnimator>()!;
        var seen = new HashSet<string>();
        // One call shows only one of the idle clips, so the names are collected over many calls;
        // the set must hold both and nothing else.
        for (int i = 0; i < 40; i++)
        {
            animator.DoAnimation(MobStates.Idle);
            seen.Add(animator.currentAnimation);
        }
        Assert.Equal(new HashSet<string> { "Idle", "Graze" }, seen);
        animator.DoAnimation(MobStates.Roaming);
        animator.DoAnimation(MobStates.None);
        Assert.Equal("Walk", animator.currentAnimation);
        animator.DoAnimation((MobStates)99);
        Assert.Equal("Walk", animator.currentAnimation);
        // With no attack clip to choose from, the pick must neither fail nor clear the name: Walk
        // goes on.
        animator.AttackingAnimations = Array.Empty<string>();
        animator.DoAnimation(MobStates.Attacking);
        Assert.Equal("Walk", animator.currentAnimation);
        Assert.True(animator.GetComponent<LegacyAnimation>()!.IsPlaying("Walk"));
    }
}
