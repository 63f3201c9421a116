namespace Islands.Engine;

/// <summary>
/// A player of named clips whose lengths are registered with <see cref="AddClip"/>: play or cross-fade to a clip
/// by name, queue one to follow, ask what plays. It keeps only the state (time, weight, normalized time per clip);
/// the game's content turns that into poses. A clip that plays once stops at its end, and a queued clip starts
/// when nothing else plays any more. An unknown name is logged once and ignored.
/// </summary>
public sealed class LegacyAnimation : Behaviour
{
    readonly Dictionary<string, AnimationState> states = new(StringComparer.Ordinal);
    readonly Queue<string> queue = new();
    readonly HashSet<string> warned = new(StringComparer.Ordinal);

    /// <summary>The clip started when the component starts, when <see cref="PlayAutomatically"/> is set.</summary>
    public string? Clip { get; set; }
    public bool PlayAutomatically { get; set; } = true;

    public IEnumerable<AnimationState> States => states.Values;
    public AnimationState? this[string name] => states.TryGetValue(name, out var s) ? s : null;

    /// <summary>Registers a clip; registering a name again replaces its length and wrap mode.</summary>
    public AnimationState AddClip(string name, float length, WrapMode wrap = WrapMode.Once)
    {
        var state = new AnimationState(name, MathF.Max(0f, length), wrap);
        states[name] = state;
        return state;
    }

    public bool IsPlaying(string name) => states.TryGetValue(name, out var s) && s.Enabled;
    public bool IsPlayingAny => states.Values.Any(s => s.Enabled);

    /// <summary>Starts a clip from its beginning at full weight and stops every other.</summary>
    public bool Play(string name) => CrossFade(name, 0f);

    /// <summary>
    /// Starts a clip from its beginning (or goes on with it when it already plays), fading it in and every other
    /// clip out over <paramref name="fadeLength"/> seconds; 0 switches at once.
    /// </summary>
    public bool CrossFade(string name, float fadeLength = 0.3f)
    {
        var target = Find(name);
        if (target == null) return false;
        queue.Clear();
        foreach (var s in states.Values)
        {
            if (s == target) continue;
            if (fadeLength <= 0f) Disable(s);
            else if (s.Enabled) FadeTo(s, 0f, fadeLength);
        }
        if (!target.Enabled)
        {
            target.Time = 0f;
            target.Enabled = true;
            target.Weight = fadeLength <= 0f ? 1f : target.Weight;
        }
        if (fadeLength <= 0f) target.Weight = 1f;
        FadeTo(target, 1f, fadeLength);
        return true;
    }

    /// <summary>Plays a clip once everything playing now has stopped.</summary>
    public bool PlayQueued(string name)
    {
        if (Find(name) == null) return false;
        if (!IsPlayingAny) return Play(name);
        queue.Enqueue(name);
        return true;
    }

    public void Stop()
    {
        queue.Clear();
        foreach (var s in states.Values) Disable(s);
    }

    public void Stop(string name)
    {
        if (states.TryGetValue(name, out var s)) Disable(s);
    }

    protected internal override void Start()
    {
        if (PlayAutomatically && !string.IsNullOrEmpty(Clip) && !IsPlayingAny) Play(Clip);
    }

    protected internal override void Update()
    {
        float dt = Time.DeltaTime;
        foreach (var s in states.Values)
        {
            if (!s.Enabled) continue;
            s.Time += dt * s.Speed;
            if (s.FadeSpeed > 0f) s.Weight = Mathf.MoveTowards(s.Weight, s.TargetWeight, s.FadeSpeed * dt);
            else s.Weight = s.TargetWeight;
            bool ended = s.WrapMode == WrapMode.Once && s.Time >= s.Length;
            if (ended || (s.TargetWeight == 0f && s.Weight <= 0f))
            {
                if (ended) s.Time = s.Length;
                Disable(s);
            }
            else if (s.WrapMode == WrapMode.ClampForever && s.Time > s.Length) s.Time = s.Length;
        }
        if (queue.Count > 0 && !IsPlayingAny) Play(queue.Dequeue());
    }

    AnimationState? Find(string name)
    {
        if (states.TryGetValue(name, out var s)) return s;
        if (warned.Add(name)) Log.Warn($"{this}: no animation clip named \"{name}\"");
        return null;
    }

    static void FadeTo(AnimationState s, float weight, float seconds)
    {
        s.TargetWeight = weight;
        s.FadeSpeed = seconds <= 0f ? 0f : 1f / seconds;
    }

    static void Disable(AnimationState s)
    {
        s.Enabled = false;
        s.Weight = 0f;
        s.TargetWeight = 0f;
        s.FadeSpeed = 0f;
    }
}
