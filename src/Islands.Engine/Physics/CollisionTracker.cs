using System.Numerics;
using Jitter2.Dynamics;

namespace Islands.Engine;

/// <summary>
/// Collision enter from Jitter2's contacts: a collider pair begins when its first contact (of possibly several,
/// one per shape pair) appears, and the hooks run after the step. Contacts with movers are the movers' own business.
/// </summary>
internal sealed class CollisionTracker
{
    readonly PhysicsWorld physics;
    readonly Dictionary<ArbiterKey, long> contacts = new();
    readonly Dictionary<long, int> touching = new();
    readonly List<(ColliderBinding a, ColliderBinding b, Vector3 velocity, Vector3 point, Vector3 normal)> began = new();
    readonly List<ArbiterKey> gone = new();

    public CollisionTracker(PhysicsWorld physics) => this.physics = physics;

    public void OnBegin(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        var key = data.Key;
        if (contacts.ContainsKey(key)) return;
        var a = physics.ColliderOfId(key.Key1);
        var b = physics.ColliderOfId(key.Key2);
        if (a == null || b == null || a == b || a.IsMover || b.IsMover) return;
        long pair = TriggerTracker.Key(a, b);
        contacts[key] = pair;
        touching.TryGetValue(pair, out int count);
        touching[pair] = count + 1;
        if (count > 0) return;
        var velocity = arbiter.Body2.Velocity.ToV() - arbiter.Body1.Velocity.ToV();
        var point = (arbiter.Body1.Position + data.Contact0.RelativePosition1).ToV();
        began.Add((a, b, velocity, point, data.Contact0.Normal.ToV()));
    }

    public void OnEnd(Arbiter arbiter)
    {
        if (!contacts.Remove(arbiter.Handle.Data.Key, out long pair)) return;
        if (touching.TryGetValue(pair, out int count) && count > 1) touching[pair] = count - 1;
        else touching.Remove(pair);
    }

    /// <summary>Drops the contacts of a collider that left physics or changed body, without hooks.</summary>
    public void Forget(ColliderBinding collider)
    {
        gone.Clear();
        foreach (var (key, pair) in contacts)
            if ((int)(pair >> 32) == collider.Id || (int)pair == collider.Id) gone.Add(key);
        foreach (var key in gone)
        {
            long pair = contacts[key];
            contacts.Remove(key);
            touching.Remove(pair);
        }
    }

    /// <summary>Runs the collision-enter hooks of the contacts that began in the last step, on both sides.</summary>
    public void Dispatch(World world)
    {
        if (began.Count == 0) return;
        var batch = began.ToArray();
        began.Clear();
        foreach (var (a, b, velocity, point, normal) in batch)
        {
            if (a.Collider.Binding != a || b.Collider.Binding != b) continue;
            // Body 1 carries the first key's shape; the normal points from body 2 towards body 1.
            PhysicsWorld.Raise(world, a, HookSet.CollisionEnter, new Collision(b.Collider, velocity, point, normal));
            PhysicsWorld.Raise(world, b, HookSet.CollisionEnter, new Collision(a.Collider, -velocity, point, -normal));
        }
    }
}
