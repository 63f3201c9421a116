using Islands.Engine;

namespace Islands.Game.Worlds;

/// <summary>
/// Plays the clip of the state the brain asks for on the creature's legacy animation, switching at once: a random
/// idle clip, the walk, the run for chases and flights, a random attack clip, the death. None, or a state it does
/// not know, plays the current clip again; an empty list plays nothing new.
/// </summary>
public sealed class MobAnimator : Behaviour
{
    public string[] IdleAnimations = Array.Empty<string>();
    public string WalkingAnimation = "";
    public string RunningAnimation = "";
    public string[] AttackingAnimations = Array.Empty<string>();
    public string DeathAnimation = "";
    public LegacyAnimation? myAnimation;
    public string currentAnimation = "";

    protected override void Awake() => myAnimation = GetComponent<LegacyAnimation>();

    public void DoAnimation(MobBrain.MobStates state)
    {
        string clip = state switch
        {
            MobBrain.MobStates.Idle => Pick(IdleAnimations),
            MobBrain.MobStates.Roaming => WalkingAnimation,
            MobBrain.MobStates.Chasing or MobBrain.MobStates.Fleeing => RunningAnimation,
            MobBrain.MobStates.Attacking => Pick(AttackingAnimations),
            MobBrain.MobStates.Death => DeathAnimation,
            _ => currentAnimation,
        };
        if (clip == "") return;
        currentAnimation = clip;
        myAnimation?.CrossFade(clip, 0f);
    }

    string Pick(string[] clips) => clips.Length == 0 ? "" : clips[MobDice.Range(0, clips.Length)];
}
