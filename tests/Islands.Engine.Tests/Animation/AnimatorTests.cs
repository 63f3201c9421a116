/*
 * Checks the Animator's parameters and its state clock on a component built in a test scene.
 * Nothing is drawn: the tests set values or advance the host's time and read the component's
 * properties back.
 */
using Islands.Engine.Tests.Rendering;

namespace Islands.Engine.Tests.Animation;

public class AnimatorTests
{
    [Fact]
    public void ParametersKeepTheirValuesAndTriggersAreTakenOnce()
    {
        Animator a = null!;
        using var host = TestScene.Build(() => a = new GameObject("body").AddComponent<Animator>());
        // A parameter that was never set reads as 0 or false instead of throwing.
        Assert.Equal(0f, a.GetFloat("Speed"));
        Assert.False(a.GetBool("Running"));
        a.SetFloat("Speed", 0.7f);
        a.SetBool("Running", true);
        a.SetInteger("Weapon", 3);
        a.SetTrigger("Jump");
        Assert.Equal((0.7f, true, 3), (a.GetFloat("Speed"), a.GetBool("Running"), a.GetInteger("Weapon")));
        Assert.True(a.ConsumeTrigger("Jump"));
        Assert.False(a.ConsumeTrigger("Jump"));
        a.SetTrigger("Hit");
        a.ResetTrigger("Hit");
        Assert.False(a.IsTriggerSet("Hit"));
    }

    [Fact]
    public void StateTimeRunsAtThePlaybackSpeed()
    {
        Animator a = null!;
        using var host = TestScene.Build(() => a = new GameObject("body").AddComponent<Animator>());
        a.CrossFade("Walk", 0.25f);
        a.Speed = 0.5f;
        host.AdvanceSeconds(1.0);
        Assert.Equal("Walk", a.CurrentState);
        // One second at half speed gives 1.0 × 0.5 = 0.5. The 0.25 second fade has ended by then,
        // so its progress rests at 1.
        Assert.Equal(0.5f, a.StateTime, 2);
        Assert.Equal(1f, a.FadeProgress);
        a.Play("Idle");
        Assert.Equal("Walk", a.PreviousState);
        Assert.Equal(0f, a.StateTime);
    }
}
