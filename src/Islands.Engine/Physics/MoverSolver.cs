using System.Numerics;

namespace Islands.Engine;

/// <summary>
/// The character mover's collide-and-slide. A move is three sweeps of the capsule, grown by the skin width: up
/// (a jump, plus the step offset while walking on the ground), sideways with sliding along what it meets (a slope
/// too steep to stand on acts as a wall), then down by the fall and, while walking on the ground, up to a step
/// below where it started, stopping on walkable ground and sliding down steeper ground. When that finds no ground
/// (a ledge) the move is made again without the step. A capsule that starts inside something is pushed out first.
/// A move that went nowhere is remembered (<see cref="MoverMemo"/>) and answered again from memory.
/// </summary>
internal sealed class MoverSolver
{
    const int MaxSlides = 4;
    const int MaxDepenetrations = 4;
    /// <summary>Kept between the grown capsule and a surface, so that the next sweep starts clear of it.</summary>
    const float Gap = 0.001f;

    enum Pass { Up, Side, Down }

    readonly PhysicsWorld physics;
    readonly List<(ColliderBinding collider, Vector3 point, Vector3 normal, Vector3 direction, float length)> touches = new();
    readonly List<SolidPose> solids = new();

    public MoverSolver(PhysicsWorld physics) => this.physics = physics;

    public CollisionFlags Move(CharacterController controller, Vector3 motion)
    {
        var binding = controller.Binding!;
        physics.SyncMover(binding);
        physics.SyncForQuery();
        if (motion.Length() < controller.MinMoveDistance)
        {
            controller.Velocity = Vector3.Zero;
            return CollisionFlags.None;
        }

        var (start, radius, height) = controller.WorldCapsule();
        float r = MathF.Max(1e-3f, radius) + MathF.Max(0, controller.SkinWidth);
        float half = MathF.Max(0, height * 0.5f - radius);
        float cosLimit = MathF.Cos(Math.Clamp(controller.SlopeLimit, 0, 90) * MathF.PI / 180f);
        touches.Clear();
        float step = motion.Y <= 0 && controller.IsGrounded && new Vector2(motion.X, motion.Z).LengthSquared() > 1e-12f
            ? MathF.Max(0, controller.StepOffset) : 0;
        CollisionFlags flags;
        Vector3 center;
        var memo = binding.Memo;
        if (memo != null && memo.Matches(start, motion, r, half, cosLimit, step) && SolidsHold(binding, memo))
        {
            flags = memo.Flags;
            center = start;
            touches.AddRange(memo.Touches);
        }
        else
        {
            var clear = Depenetrate(binding, start, r, half);
            if (!Attempt(binding, clear, r, half, motion, step, cosLimit, out flags, out center))
            {
                // The step led onto nothing that can be stood on (a ledge, the top edge of a wall): move as if there were no step.
                touches.Clear();
                Attempt(binding, clear, r, half, motion, 0, cosLimit, out flags, out center);
            }
            if (center == start && clear == start) Remember(binding, start, motion, r, half, cosLimit, step, flags);
            else binding.Memo = null;
        }

        var moved = center - start;
        controller.Transform.Position += moved;
        physics.PlaceMover(binding);
        controller.Velocity = Time.DeltaTime > 0 ? moved / Time.DeltaTime : Vector3.Zero;
        controller.CollisionFlags = flags;
        controller.IsGrounded = (flags & CollisionFlags.Below) != 0;
        RaiseTouches(controller);
        return flags;
    }

    bool SolidsHold(ColliderBinding binding, MoverMemo memo)
    {
        long terrain = physics.TerrainStamp();
        // Nothing solid changed anywhere since the solids were last seen: they hold without looking.
        if (memo.Epoch == physics.SolidEpoch && memo.TerrainStamp == terrain) return true;
        physics.Query.Solids(binding, memo.Reach, solids);
        if (!memo.SolidsHold(solids)) return false;
        memo.Epoch = physics.SolidEpoch;
        memo.TerrainStamp = terrain;
        return true;
    }

    /// <summary>Keeps a move that went nowhere, with what stands within its reach, for the same move asked again.</summary>
    void Remember(ColliderBinding binding, Vector3 start, Vector3 motion, float r, float half, float cosLimit, float step, CollisionFlags flags)
    {
        var memo = binding.Memo ??= new MoverMemo();
        memo.Keep(start, motion, r, half, cosLimit, step);
        memo.Flags = flags;
        memo.Touches.Clear();
        memo.Touches.AddRange(touches);
        physics.Query.Solids(binding, memo.Reach, memo.Solids);
        memo.Epoch = physics.SolidEpoch;
        memo.TerrainStamp = physics.TerrainStamp();
    }

    /// <summary>One try at the move; with a step, it fails unless the way down ends on walkable ground without sliding.</summary>
    bool Attempt(ColliderBinding binding, Vector3 start, float r, float half, Vector3 motion, float step, float cosLimit,
        out CollisionFlags flags, out Vector3 center)
    {
        flags = CollisionFlags.None;
        center = start;
        var lateral = new Vector3(motion.X, 0, motion.Z);
        float up = MathF.Max(0, motion.Y);
        // Sideways, only what is touched below this height can be walked onto; higher up everything is a wall.
        float climbTop = start.Y - half - r + (step > 0 ? step : r * (1 - cosLimit)) + 1e-3f;
        float risen = up + step > 0 ? Rise(binding, ref center, r, half, up + step, ref flags) : 0;
        if (lateral.LengthSquared() > 1e-12f) Slide(binding, ref center, r, half, lateral, Pass.Side, cosLimit, climbTop, ref flags);
        // Down by what was risen for the step, and by one step more: walking down a slope or a stair keeps to the ground.
        float fall = MathF.Max(0, -motion.Y) + MathF.Max(0, risen - up) + step;
        var landing = CollisionFlags.None;
        if (fall > 0) Slide(binding, ref center, r, half, -Vector3.UnitY * fall, Pass.Down, cosLimit, climbTop, ref landing);
        flags |= landing;
        return step == 0 || landing == CollisionFlags.Below;
    }

    Vector3 Depenetrate(ColliderBinding binding, Vector3 center, float r, float half)
    {
        for (int i = 0; i < MaxDepenetrations; i++)
        {
            if (!physics.Query.MoverPenetration(binding, center, r, half, out var push, out float depth) || depth < 1e-5f) break;
            center += push * (depth + Gap);
        }
        return center;
    }

    float Rise(ColliderBinding binding, ref Vector3 center, float r, float half, float distance, ref CollisionFlags flags)
    {
        if (!physics.Query.SweepMover(binding, center, r, half, Vector3.UnitY, distance, out var hit))
        {
            center += Vector3.UnitY * distance;
            return distance;
        }
        float travel = Advance(hit.Distance, Vector3.UnitY, hit.Normal);
        center += Vector3.UnitY * travel;
        touches.Add((hit.Collider, hit.Point, hit.Normal, Vector3.UnitY, travel));
        if (hit.Normal.Y < 0) flags |= CollisionFlags.Above;
        return travel;
    }

    void Slide(ColliderBinding binding, ref Vector3 center, float r, float half, Vector3 motion, Pass pass, float cosLimit,
        float climbTop, ref CollisionFlags flags)
    {
        var remaining = motion;
        var firstPlane = Vector3.Zero;
        for (int i = 0; i < MaxSlides; i++)
        {
            float distance = remaining.Length();
            if (distance < 1e-6f) return;
            var direction = remaining / distance;
            if (!physics.Query.SweepMover(binding, center, r, half, direction, distance, out var hit))
            {
                center += remaining;
                return;
            }
            float travel = Advance(hit.Distance, direction, hit.Normal);
            center += direction * travel;
            touches.Add((hit.Collider, hit.Point, hit.Normal, direction, travel));

            var plane = hit.Normal;
            bool walkable = plane.Y >= cosLimit && (pass == Pass.Down || hit.Point.Y <= climbTop);
            if (pass == Pass.Down && walkable)
            {
                flags |= CollisionFlags.Below;
                return;
            }
            if (!walkable)
            {
                flags |= CollisionFlags.Sides;
                // Sideways, a steep face is a wall: the mover slides along it but never up it.
                if (pass == Pass.Side)
                {
                    var flat = new Vector3(plane.X, 0, plane.Z);
                    if (flat.LengthSquared() > 1e-8f) plane = Vector3.Normalize(flat);
                }
            }
            remaining = direction * (distance - travel);
            remaining -= plane * Vector3.Dot(remaining, plane);
            if (i > 0 && Vector3.Dot(remaining, firstPlane) < 0)
            {
                // Caught between two faces: go along the crease between them, or stop.
                var crease = Vector3.Cross(firstPlane, plane);
                if (crease.LengthSquared() < 1e-8f) return;
                crease = Vector3.Normalize(crease);
                remaining = crease * Vector3.Dot(remaining, crease);
            }
            if (i == 0) firstPlane = plane;
        }
    }

    /// <summary>How far to go along a sweep that hit at <paramref name="hitDistance"/>, leaving the gap along the surface normal.</summary>
    static float Advance(float hitDistance, Vector3 direction, Vector3 normal)
    {
        float into = -Vector3.Dot(direction, normal);
        return MathF.Max(0, hitDistance - Gap / MathF.Max(into, 1e-3f));
    }

    void RaiseTouches(CharacterController controller)
    {
        if (touches.Count == 0 || !PhysicsWorld.HasHook(controller.GameObject, HookSet.ControllerHit)) return;
        // A hook may move another mover, which reuses the list.
        var pending = touches.ToArray();
        for (int i = 0; i < pending.Length; i++)
        {
            var (collider, point, normal, direction, length) = pending[i];
            bool seen = false;
            for (int j = 0; j < i && !seen; j++) seen = pending[j].collider == collider;
            if (seen || collider.Collider.Binding != collider) continue;
            controller.GameObject.World.RaiseContact(controller.GameObject, HookSet.ControllerHit,
                new ControllerColliderHit(controller, collider.Collider, point, normal, direction, length));
        }
    }
}
