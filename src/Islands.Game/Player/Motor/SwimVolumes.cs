using System.Numerics;
using Islands.Engine;
using Islands.Game.Art.Terrain;

namespace Islands.Game.Player;

/// <summary>
/// The sea's swim volume: one trigger under the whole sea surface whose top lies <see cref="Depth"/> below it, so
/// that a body swims where the water is deeper than that and wades where it is shallower. Every body is held at
/// the surface (the motor's water floor), which keeps a floating body's lower half inside it.
/// </summary>
public static class SwimVolumes
{
    public const string Name = "SwimVolume";
    public const float Depth = 0.75f;

    /// <summary>Makes the volume over a square of <paramref name="size"/> units centred on the origin.</summary>
    public static GameObject BuildSea(float size)
    {
        var sea = new GameObject(Name) { Layer = Layers.Water };
        float top = IslandShapes.WaterLevel - Depth;
        float bottom = IslandShapes.BaseHeight - 20f;
        sea.Transform.Position = new Vector3(0, (top + bottom) / 2, 0);
        var box = sea.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(size, top - bottom, size);
        sea.AddComponent<SwimFloor>();
        return sea;
    }
}
