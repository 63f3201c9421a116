/*
 * Each frame adds to the age, then steps velocity and position until the step ends at or below a
 * terrain's height; after that the arrow only ages until it is destroyed.
 */
using System.Numerics;
using Islands.Engine;

namespace Islands.Game.Player;

/// <summary>An arrow in flight, made by <see cref="ArrowFlight"/>: it falls under gravity, points along its path and sticks in the terrain.</summary>
public sealed class FlyingArrow : Behaviour
{
    /// <summary>
    /// Seconds in flight, then seconds since landing.
    /// </summary>
    float age;

    public Vector3 Velocity { get; set; }
    public float Gravity { get; set; } = 9.81f;
    public float Lifetime { get; set; } = 8f;
    public bool Stuck { get; private set; }

    protected override void Update()
    {
        age += Time.DeltaTime;
        if (Stuck || age > Lifetime)
        {
            if (age > Lifetime) Destroy(GameObject);
            return;
        }
        Velocity -= new Vector3(0f, Gravity * Time.DeltaTime, 0f);
        var next = Transform.Position + Velocity * Time.DeltaTime;
        // A near-zero velocity gives no direction to look along, so the last rotation stays.
        if (Velocity.LengthSquared() > 1e-6f) Transform.Rotation = VectorMath.LookRotation(Velocity);
        foreach (var terrain in Terrain.Active.Items)
        {
            if (!terrain.Covers(next)) continue;
            float ground = terrain.SampleHeight(next);
            if (next.Y > ground) continue;
            next.Y = ground;
            Stuck = true;
            // Landing restarts the count: with the default 8, an arrow landing after 3 seconds
            // goes after about 11.
            age = 0f;
            break;
        }
        Transform.Position = next;
    }
}
