using System.Numerics;

namespace Islands.Engine;

/// <summary>
/// A height field: Resolution x Resolution samples spread evenly over Size (x and z) from the owning object's
/// position, heights in world units above it. Shared by the terrain's drawing and its collider.
/// </summary>
public sealed class TerrainData
{
    public TerrainData(int resolution, float size)
    {
        if (resolution < 2) throw new ArgumentOutOfRangeException(nameof(resolution), "a height field needs at least 2 x 2 samples");
        Resolution = resolution;
        Size = size;
        Heights = new float[resolution * resolution];
    }

    public int Resolution { get; }
    public float Size { get; }
    /// <summary>Row-major, index z * Resolution + x.</summary>
    public float[] Heights { get; }
    public float CellSize => Size / (Resolution - 1);
    /// <summary>Grows on every change; drawers and colliders rebuild when it moves.</summary>
    public int Version { get; private set; }

    public float GetHeight(int x, int z) => Heights[Math.Clamp(z, 0, Resolution - 1) * Resolution + Math.Clamp(x, 0, Resolution - 1)];
    public void SetHeight(int x, int z, float h) => Heights[z * Resolution + x] = h;
    public void MarkChanged() => Version++;

    /// <summary>The height at a local x, z (bilinear between samples; clamped at the edges).</summary>
    public float SampleHeight(float localX, float localZ)
    {
        float fx = Math.Clamp(localX / CellSize, 0, Resolution - 1);
        float fz = Math.Clamp(localZ / CellSize, 0, Resolution - 1);
        int x0 = Math.Min((int)fx, Resolution - 2), z0 = Math.Min((int)fz, Resolution - 2);
        float tx = fx - x0, tz = fz - z0;
        float h00 = GetHeight(x0, z0), h10 = GetHeight(x0 + 1, z0), h01 = GetHeight(x0, z0 + 1), h11 = GetHeight(x0 + 1, z0 + 1);
        return (h00 * (1 - tx) + h10 * tx) * (1 - tz) + (h01 * (1 - tx) + h11 * tx) * tz;
    }

    /// <summary>The surface normal at a local x, z from the neighbouring samples.</summary>
    public Vector3 SampleNormal(float localX, float localZ)
    {
        float d = CellSize;
        float hl = SampleHeight(localX - d, localZ), hr = SampleHeight(localX + d, localZ);
        float hd = SampleHeight(localX, localZ - d), hu = SampleHeight(localX, localZ + d);
        return Vector3.Normalize(new Vector3(hl - hr, 2 * d, hd - hu));
    }
}
