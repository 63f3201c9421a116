namespace Islands.Engine;

/// <summary>
/// Trigger contacts: each physics step every trigger is tested against the colliders whose boxes meet it, and the
/// touching pairs are compared with the last step's to give enter, stay and exit. A pair whose two colliders have
/// not moved or changed reuses the last result. A collider that leaves physics drops its pairs without an exit.
/// </summary>
internal sealed class TriggerTracker
{
    struct Pair
    {
        public ColliderBinding A, B;
        public int StampA, StampB;
        public bool Touching;
        public int Pass;
    }

    readonly PhysicsWorld physics;
    readonly Dictionary<long, Pair> pairs = new();
    readonly List<ColliderBinding> candidates = new();
    readonly List<long> gone = new();
    int pass;

    public TriggerTracker(PhysicsWorld physics) => this.physics = physics;

    public static long Key(ColliderBinding a, ColliderBinding b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    /// <summary>Finds this step's trigger contacts and appends the hooks they call, in the order they are found.</summary>
    public void Update(IReadOnlyList<ColliderBinding> triggers, List<(ColliderBinding a, ColliderBinding b, HookSet hook)> events)
    {
        pass++;
        for (int i = 0; i < triggers.Count; i++)
        {
            var trigger = triggers[i];
            physics.Query.Candidates(trigger, candidates);
            foreach (var other in candidates)
            {
                if (trigger.Owner != null && other.Owner == trigger.Owner) continue;
                long key = Key(trigger, other);
                bool known = pairs.TryGetValue(key, out var pair);
                if (known && pair.Pass == pass) continue;
                var (a, b) = trigger.Id < other.Id ? (trigger, other) : (other, trigger);
                bool touching = known && pair.StampA == a.PoseStamp && pair.StampB == b.PoseStamp
                    ? pair.Touching
                    : SceneQuery.Overlap(a, b);
                bool was = known && pair.Touching;
                if (touching) events.Add((trigger, other, was ? HookSet.TriggerStay : HookSet.TriggerEnter));
                else if (was) events.Add((trigger, other, HookSet.TriggerExit));
                pairs[key] = new Pair { A = a, B = b, StampA = a.PoseStamp, StampB = b.PoseStamp, Touching = touching, Pass = pass };
            }
        }
        gone.Clear();
        foreach (var (key, pair) in pairs)
        {
            if (pair.Pass == pass) continue;
            // The boxes no longer meet, or neither side is a trigger any more.
            if (pair.Touching) events.Add((pair.A, pair.B, HookSet.TriggerExit));
            gone.Add(key);
        }
        foreach (var key in gone) pairs.Remove(key);
    }

    public void Forget(ColliderBinding collider)
    {
        gone.Clear();
        foreach (var (key, pair) in pairs)
            if (pair.A == collider || pair.B == collider) gone.Add(key);
        foreach (var key in gone) pairs.Remove(key);
    }
}
