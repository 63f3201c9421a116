namespace Islands.Engine;

/// <summary>
/// Levels of detail by size on screen. Distances are told as a reference view would see them (720 pixels high,
/// a 60 degree field), so a taller window or a narrower field keeps the detail farther out. Level 0 draws each
/// mesh as it is; level n draws its n-th <see cref="Mesh.Distant"/> stand-in (or the coarsest it has) and leaves out
/// what is smaller than <see cref="SmallestPixels"/> where the level begins.
/// </summary>
public static class DetailLevels
{
    /// <summary>Where each level begins, in reference metres: a 6 m tree is about 34, 16 and 10 pixels high there.</summary>
    static readonly float[] Starts = { 0f, 110f, 240f, 360f };
    /// <summary>A level is kept this share past either end before the next is taken, so that a cell on a threshold does not flicker.</summary>
    const float Hysteresis = 0.05f;
    public const float SmallestPixels = 2f;
    /// <summary>The reference view's focal length in pixels: 720 / (2 tan 30 degrees).</summary>
    static readonly float ReferenceFocal = 360f / MathF.Tan(30f * Mathf.Deg2Rad);

    public static int Count => Starts.Length;

    /// <summary>The distance at which the reference view shows things as large as <paramref name="camera"/> shows them at <paramref name="distance"/>.</summary>
    public static float ReferenceDistance(Camera camera, float distance)
    {
        float height = Math.Max(camera.PixelHeight, 1);
        // An orthographic view shows everything at one scale, whatever the distance.
        if (camera.Orthographic) return ReferenceFocal * 2f * camera.OrthographicSize / height;
        float focal = height * 0.5f / MathF.Tan(camera.FieldOfView * Mathf.Deg2Rad * 0.5f);
        return distance * ReferenceFocal / focal;
    }

    /// <summary>The level for a reference distance; <paramref name="current"/> (or -1 for none) is kept while the distance lies near its band.</summary>
    public static int Choose(float referenceDistance, int current)
    {
        int level = 0;
        while (level + 1 < Starts.Length && referenceDistance >= Starts[level + 1]) level++;
        if (current < 0 || current >= Starts.Length || current == level) return level;
        float from = Starts[current] * (1f - Hysteresis);
        float to = current + 1 < Starts.Length ? Starts[current + 1] * (1f + Hysteresis) : float.PositiveInfinity;
        return referenceDistance >= from && referenceDistance < to ? current : level;
    }

    /// <summary>What stands for <paramref name="mesh"/> at <paramref name="level"/>, or none where a thing of that size (its largest side in metres) is too small to show.</summary>
    public static Mesh? MeshAt(Mesh mesh, float size, int level)
    {
        level = Math.Clamp(level, 0, Starts.Length - 1);
        if (level > 0 && size * ReferenceFocal / Starts[level] < SmallestPixels) return null;
        for (int i = 0; i < level && mesh.Distant != null; i++) mesh = mesh.Distant;
        return mesh;
    }
}
