namespace Islands.Engine;

/// <summary>
/// The parameters of a character's animation state machine, which the game's procedural poses read: floats,
/// bools, integers and triggers (set until consumed or reset), the current state with the seconds spent in it,
/// and a playback speed that scales that time. An unknown parameter reads as 0 or false.
/// </summary>
public sealed class Animator : Behaviour
{
    readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    readonly Dictionary<string, bool> bools = new(StringComparer.Ordinal);
    readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    readonly HashSet<string> triggers = new(StringComparer.Ordinal);

    /// <summary>Playback speed: 1 is normal, 0 holds the pose.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>The state last asked for with Play or CrossFade ("" until then).</summary>
    public string CurrentState { get; private set; } = "";
    public string PreviousState { get; private set; } = "";
    /// <summary>Seconds in the current state, scaled by the speed.</summary>
    public float StateTime { get; private set; }
    /// <summary>Seconds the current cross-fade takes; 0 for an immediate switch.</summary>
    public float FadeDuration { get; private set; }
    /// <summary>How far the cross-fade from the previous state has come, 0 to 1.</summary>
    public float FadeProgress => FadeDuration <= 0f ? 1f : Math.Clamp(StateTime / FadeDuration, 0f, 1f);

    public float GetFloat(string name) => floats.TryGetValue(name, out var v) ? v : 0f;
    public void SetFloat(string name, float value) => floats[name] = value;
    public bool GetBool(string name) => bools.TryGetValue(name, out var v) && v;
    public void SetBool(string name, bool value) => bools[name] = value;
    public int GetInteger(string name) => ints.TryGetValue(name, out var v) ? v : 0;
    public void SetInteger(string name, int value) => ints[name] = value;

    public void SetTrigger(string name) => triggers.Add(name);
    public void ResetTrigger(string name) => triggers.Remove(name);
    public bool IsTriggerSet(string name) => triggers.Contains(name);

    /// <summary>True once for a set trigger, which is then cleared (the state machine has taken it).</summary>
    public bool ConsumeTrigger(string name) => triggers.Remove(name);

    public void Play(string state) => CrossFade(state, 0f);

    /// <summary>Moves to a state, blending from the current one over <paramref name="seconds"/>.</summary>
    public void CrossFade(string state, float seconds)
    {
        PreviousState = CurrentState;
        CurrentState = state;
        FadeDuration = MathF.Max(0f, seconds);
        StateTime = 0f;
    }

    protected internal override void Update() => StateTime += Time.DeltaTime * Speed;
}
