using System.Numerics;
using Islands.Engine;
using Islands.Game.Player;
using Islands.Game.Art;

namespace Islands.Game.Worlds;

/// <summary>
/// The grids and turns that placement previews snap to, and the shared rules of both preview kinds. Every
/// rounding is to the nearest whole number with halves to the even neighbour.
/// </summary>
public static class PlacementGrid
{
    /// <summary>A floor-bound piece on the sea is held at least this high.</summary>
    public const float WaterHeight = 255.819f;
    public const string CaveWorld = BuildList.CaveWorld;
    public static readonly Color Red = new(1f, 0f, 0f, 1f);
    public static readonly Color Green = new(0f, 1f, 0f, 1f);

    /// <summary>An angle rounded to the nearest multiple of 90 degrees.</summary>
    public static float SnapAngle(float degrees) => Mathf.Round(degrees / 90f) * 90f;

    /// <summary>The player's heading in quarter turns (each Euler angle snapped), turned a further <paramref name="quarterTurns"/> about the vertical.</summary>
    public static Quaternion SnapRotation(Vector3 eulerDegrees, int quarterTurns) => VectorMath.FromEuler(
        SnapAngle(eulerDegrees.X), SnapAngle(eulerDegrees.Y) + 90f * quarterTurns, SnapAngle(eulerDegrees.Z));

    public static float HalfGrid(float value) => Mathf.Round(value * 2f) / 2f;

    public static Vector3 HalfGrid(Vector3 p) => new(HalfGrid(p.X), HalfGrid(p.Y), HalfGrid(p.Z));

    public static float QuarterGrid(float value) => Mathf.Round(value * 4f) / 4f;

    /// <summary>Where a floor-bound piece stands over the highest of its corner samples; on the sea at least at <see cref="WaterHeight"/>.</summary>
    public static float FloorHeight(float highestSample, bool mustBeOnWater)
    {
        float y = MathF.Ceiling(highestSample * 4f) * 0.25f - 1.25f;
        return mustBeOnWater && y < WaterHeight ? WaterHeight : y;
    }

    /// <summary>The terrain's world height under a point; no terrain gives negative infinity, which nothing lies below.</summary>
    public static float TerrainHeight(Vector3 p) => Terrain.ActiveTerrain is { } terrain ? terrain.SampleHeight(p) : float.NegativeInfinity;

    /// <summary>The size of a piece: its mesh's bounds times its scale, else its scale alone.</summary>
    public static Vector3 SizeOf(GameObject piece)
    {
        var scale = piece.Transform.LossyScale;
        var mesh = piece.GetComponent<MeshFilter>()?.Mesh;
        return mesh == null ? scale : mesh.Bounds.Size * scale;
    }

    /// <summary>The extra quarter turns the player asked for (the R key), 0 without a held-item controller.</summary>
    public static int ExtraQuarterTurns => WeaponController.instance is { } weapons && weapons.IsAlive() ? weapons.previewQuarterTurns : 0;

    /// <summary>Colours a renderer's own material; a preview's materials are its own, so no placed piece changes colour.</summary>
    public static void Paint(Renderer? renderer, Color color)
    {
        if (renderer?.Material is { } material) material.Color = color;
    }
}
