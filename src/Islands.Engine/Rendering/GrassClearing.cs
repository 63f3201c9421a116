using System.Numerics;

namespace Islands.Engine;

/// <summary>
/// Keeps the terrain's grass out of a box of its object (<see cref="Center"/> and <see cref="Size"/>, local): a
/// floor laid on the ground has no tufts growing through it. A tuft is left out where its height reaches into the
/// box above its foot, so a floor high over the ground leaves the grass below it alone.
/// </summary>
public sealed class GrassClearing : Behaviour
{
    public static readonly ActiveSet<GrassClearing> Active = new();

    /// <summary>Grows whenever a clearing comes, goes, moves or changes its box: the grass then rebuilds the patches it touches.</summary>
    public static int Changes { get; private set; }

    Vector3 center, size;
    int seenTransform = -1;
    Matrix4x4 toLocal;
    /// <summary>False while the object is scaled flat: then it clears nothing.</summary>
    bool placed;

    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            Refresh();
        }
    }

    public Vector3 Size
    {
        get => size;
        set
        {
            size = value;
            Refresh();
        }
    }

    /// <summary>Grows with every change of this clearing's place or box.</summary>
    public int Version { get; private set; }

    /// <summary>The box's world extent along x (X, Y of <see cref="Min"/>) and z, around its turned corners.</summary>
    public Vector2 Min { get; private set; }
    public Vector2 Max { get; private set; }

    /// <summary>Whether a tuft of <paramref name="height"/> standing at <paramref name="foot"/> (world) reaches into the box.</summary>
    public bool Covers(Vector3 foot, float height)
    {
        if (!placed) return false;
        var local = Vector3.Transform(foot, toLocal);
        var half = size / 2f;
        return MathF.Abs(local.X - center.X) <= half.X && MathF.Abs(local.Z - center.Z) <= half.Z
            && local.Y <= center.Y + half.Y && local.Y + height >= center.Y - half.Y;
    }

    protected internal override void OnEnable()
    {
        Active.Add(this);
        Refresh();
    }

    protected internal override void OnDisable()
    {
        Active.Remove(this);
        Changes++;
    }

    // A placed object is put where it belongs after it is made: its box follows it until it stands still.
    protected internal override void LateUpdate()
    {
        if (Transform.Version != seenTransform) Refresh();
    }

    void Refresh()
    {
        seenTransform = Transform.Version;
        var toWorld = Transform.LocalToWorld;
        placed = Matrix4x4.Invert(toWorld, out toLocal);
        Vector2 lo = new(float.MaxValue), hi = new(float.MinValue);
        for (int corner = 0; corner < 8; corner++)
        {
            var offset = new Vector3((corner & 1) == 0 ? -0.5f : 0.5f, (corner & 2) == 0 ? -0.5f : 0.5f, (corner & 4) == 0 ? -0.5f : 0.5f) * size;
            var world = Vector3.Transform(center + offset, toWorld);
            lo = Vector2.Min(lo, new Vector2(world.X, world.Z));
            hi = Vector2.Max(hi, new Vector2(world.X, world.Z));
        }
        (Min, Max) = (lo, hi);
        Version++;
        Changes++;
    }
}
