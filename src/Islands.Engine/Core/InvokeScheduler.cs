/*
 * Holds delayed and repeating calls until their time on the application clock has come. Add checks
 * the method name up front, Run delivers what is due, and Cancel only marks entries, which Run
 * removes after its deliveries.
 */
namespace Islands.Engine;

/// <summary>Delayed calls of a behaviour's own parameterless methods, by name.</summary>
internal sealed class InvokeScheduler
{
    sealed class Pending
    {
        public required Behaviour Owner;
        public required string Method;
        public double Due;
        public float Rate;
        public bool Cancelled;
    }

    readonly List<Pending> pending = new();
    readonly List<Pending> due = new();

    public void Add(Behaviour owner, string method, float delay, float rate)
    {
        var m = Messages.Lookup(owner.GetType(), method);
        if (m == null || m.GetParameters().Length != 0)
        {
            Log.Warn($"Invoke: {owner.GetType().Name} has no parameterless method {method}");
            return;
        }
        // A negative delay counts as zero, and even then the call waits for the next Run.
        pending.Add(new Pending { Owner = owner, Method = method, Due = Time.AppTimeDouble + Math.Max(0, delay), Rate = rate });
    }

    public void Cancel(Behaviour owner, string? method)
    {
        foreach (var p in pending)
            if (p.Owner == owner && (method == null || p.Method == method)) p.Cancelled = true;
    }

    public bool IsPending(Behaviour owner, string method)
    {
        foreach (var p in pending)
            if (!p.Cancelled && p.Owner == owner && p.Method == method) return true;
        return false;
    }

    /// <summary>
    /// Makes at most one call per entry, so a late repeat catches up over several runs: due at 1.0
    /// with rate 0.5, a run at 2.2 calls once and moves it to 1.5.
    /// </summary>
    public void Run()
    {
        if (pending.Count == 0) return;
        double now = Time.AppTimeDouble;
        due.Clear();
        foreach (var p in pending)
            if (!p.Cancelled && p.Due <= now) due.Add(p);
        foreach (var p in due)
        {
            // An earlier call in this pass may have cancelled this entry or destroyed its owner.
            if (p.Cancelled || p.Owner.IsDestroyed) { p.Cancelled = true; continue; }
            // A disabled or inactive behaviour still gets its delayed call, as a pending call is not a hook.
            if (p.Rate > 0) p.Due += p.Rate; else p.Cancelled = true;
            // The entry is updated before the call, so a one-off no longer reads as pending inside
            // its own method.
            Messages.Deliver(p.Owner, p.Method, null);
        }
        pending.RemoveAll(p => p.Cancelled || p.Owner.IsDestroyed);
    }

    public void Clear() => pending.Clear();
}
