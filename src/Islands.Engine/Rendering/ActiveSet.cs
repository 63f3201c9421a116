namespace Islands.Engine;

/// <summary>
/// The enabled components of one kind in the current world, kept up to date by their OnEnable and OnDisable so
/// that the drawer and the audio mixer never scan every object. Order is not kept (removal swaps in the last
/// entry). A set filled in an earlier world reads as empty once another world is current.
/// </summary>
public sealed class ActiveSet<T> where T : class
{
    readonly List<T> items = new();
    readonly Dictionary<T, int> slots = new(ReferenceEqualityComparer.Instance);
    World? owner;

    public IReadOnlyList<T> Items
    {
        get { FollowWorld(); return items; }
    }

    public int Count => Items.Count;

    internal void Add(T item)
    {
        FollowWorld();
        if (slots.ContainsKey(item)) return;
        slots[item] = items.Count;
        items.Add(item);
    }

    internal void Remove(T item)
    {
        FollowWorld();
        if (!slots.Remove(item, out int slot)) return;
        int last = items.Count - 1;
        if (slot != last)
        {
            items[slot] = items[last];
            slots[items[slot]] = slot;
        }
        items.RemoveAt(last);
    }

    void FollowWorld()
    {
        if (!World.HasCurrent || ReferenceEquals(owner, World.Current)) return;
        owner = World.Current;
        items.Clear();
        slots.Clear();
    }
}
