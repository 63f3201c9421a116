using System.Numerics;

namespace Islands.Engine;

/// <summary>
/// A height-field collider for a terrain: the surface of <see cref="TerrainData"/> from the object's position
/// (rotation and scale are not applied), solid below. Static; it follows the data's changes and the object's moves.
/// </summary>
public sealed class TerrainCollider : Collider
{
    TerrainData? terrainData;

    public TerrainData? TerrainData { get => terrainData; set { terrainData = value; Changed(); } }

    internal override Bounds WorldBounds()
    {
        var p = Transform.Position;
        if (terrainData == null) return new Bounds(p, p);
        float min = float.MaxValue, max = float.MinValue;
        foreach (var h in terrainData.Heights)
        {
            min = MathF.Min(min, h);
            max = MathF.Max(max, h);
        }
        return new Bounds(p + new Vector3(0, min, 0), p + new Vector3(terrainData.Size, max, terrainData.Size));
    }
}
