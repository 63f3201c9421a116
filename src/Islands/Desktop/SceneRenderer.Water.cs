using System.Numerics;
using Islands.Engine;
using static Raylib_cs.Raylib;
using RL = Raylib_cs;

namespace Islands;

/// <summary>The water surfaces: a flat sheet, or waves near the eye inside a ring that reaches the sheet's edge.</summary>
sealed unsafe partial class SceneRenderer
{
    void DrawWater(Camera camera, Vector3 eye)
    {
        foreach (var surface in WaterSurface.Active.Items)
        {
            if (!OnLayer(camera, surface.GameObject.Layer)) continue;
            var centre = surface.Transform.Position;
            flatWater ??= Quad(1f, 1);
            float half = surface.Size * 0.5f;
            if (surface.Mode == WaterMode.Simple)
            {
                var color = surface.Color;
                var model = Matrix4x4.CreateScale(surface.Size, 1f, surface.Size) * Matrix4x4.CreateTranslation(centre);
                var material = new Material { Color = color, Transparent = color.a < 1f };
                // The sheet reaches far past the fog's end: only its fragments know how far they lie.
                if (material.Transparent) transparent.Add((0f, flatWater, model, material, true));
                else
                {
                    Use(LitFor(LitKind.PixelLit));
                    Begin(color, null, Vector2.One, Vector2.Zero, false);
                    Submit(flatWater, litMaterial, model);
                    Use(LitFor(LitKind.Plain));
                }
                continue;
            }
            waveGrid ??= GpuMesh.From(WaveGrid.Build(WaveRadius));
            RL.Rlgl.DisableDepthMask();
            water.Set("alpha", surface.RefractiveAlpha);
            water.Set("waveNumber", MathF.Tau / MathF.Max(surface.WaveLength, 0.5f));
            // The waves lift the water only as far from the camera as the grid's fine middle surely reaches, wherever
            // the grid has snapped to; they fade out over the last part of that.
            float lift = WaveGrid.MiddleHalf(WaveRadius) - WaveGrid.CoarseCell(WaveRadius) * 0.5f - WaveGrid.FineCell(WaveRadius);
            water.Set("liftRange", new Vector2(lift * 0.6f, lift));
            waterMaterial.Maps[0].Color = Colors.ToRaylib(surface.Color);
            if (half <= WaveRadius)
            {
                // A pond smaller than the waves' reach is the wave grid alone, shrunk to its size.
                water.Set("waveHeight", surface.WaveHeight);
                water.Set("waveArea", new Vector4(centre.X, centre.Z, half, half * WaveFadeShare));
                Submit(waveGrid, waterMaterial, Matrix4x4.CreateScale(half / WaveRadius, 1f, half / WaveRadius) * Matrix4x4.CreateTranslation(centre));
                RL.Rlgl.EnableDepthMask();
                continue;
            }
            // The wave grid follows the camera in whole coarse cells so that the waves do not slide with it; around
            // it lies a flat ring that reaches past the water's edge wherever the grid stands.
            float cell = WaveGrid.CoarseCell(WaveRadius);
            var snapped = new Vector3(MathF.Round(eye.X / cell) * cell, centre.Y, MathF.Round(eye.Z / cell) * cell);
            snapped.X = Math.Clamp(snapped.X, centre.X - half + WaveRadius, centre.X + half - WaveRadius);
            snapped.Z = Math.Clamp(snapped.Z, centre.Z - half + WaveRadius, centre.Z + half - WaveRadius);
            // The waves' square follows the camera smoothly, so its fading edge does not jump when the grid does; it
            // stays inside the grid.
            var middle = Vector2.Clamp(new Vector2(eye.X, eye.Z), new Vector2(snapped.X, snapped.Z) - new Vector2(cell * 0.5f), new Vector2(snapped.X, snapped.Z) + new Vector2(cell * 0.5f));
            water.Set("waveArea", new Vector4(middle, WaveRadius - cell * 0.5f, WaveRadius * WaveFadeShare));
            water.Set("waveHeight", surface.WaveHeight);
            Submit(waveGrid, waterMaterial, Matrix4x4.CreateTranslation(snapped));
            water.Set("waveHeight", 0f);
            var ring = WaterRing(half * 2f);
            Submit(ring, waterMaterial, Matrix4x4.CreateTranslation(snapped));
            RL.Rlgl.EnableDepthMask();
        }
    }

    /// <summary>A flat square frame around the wave grid, <paramref name="outerHalf"/> from its middle to its outer edge.</summary>
    GpuMesh WaterRing(float outerHalf)
    {
        if (waterRing != null && ringHalf == outerHalf) return waterRing;
        waterRing?.Dispose();
        ringHalf = outerHalf;
        float r = WaveRadius, o = outerHalf;
        var verts = new[]
        {
            new Vector3(-o, 0, -o), new Vector3(o, 0, -o), new Vector3(o, 0, o), new Vector3(-o, 0, o),
            new Vector3(-r, 0, -r), new Vector3(r, 0, -r), new Vector3(r, 0, r), new Vector3(-r, 0, r),
        };
        var tris = new[] { 0, 1, 5, 0, 5, 4, 1, 2, 6, 1, 6, 5, 2, 3, 7, 2, 7, 6, 3, 0, 4, 3, 4, 7 };
        waterRing = GpuMesh.Build(verts, Enumerable.Repeat(Vector3.UnitY, 8).ToArray(), Array.Empty<Color32>(), new Vector2[8], tris, "water ring");
        return waterRing;
    }

    /// <summary>A flat square of the given side centred on the origin, cut into cells.</summary>
    static GpuMesh Quad(float side, int cells)
    {
        var verts = new List<Vector3>();
        var uvs = new List<Vector2>();
        for (int z = 0; z <= cells; z++)
            for (int x = 0; x <= cells; x++)
            {
                verts.Add(new Vector3((x / (float)cells - 0.5f) * side, 0f, (z / (float)cells - 0.5f) * side));
                uvs.Add(new Vector2(x / (float)cells, z / (float)cells));
            }
        var tris = new List<int>();
        for (int z = 0; z < cells; z++)
            for (int x = 0; x < cells; x++)
            {
                int i = z * (cells + 1) + x;
                tris.AddRange(new[] { i, i + cells + 1, i + cells + 2, i, i + cells + 2, i + 1 });
            }
        var normals = Enumerable.Repeat(Vector3.UnitY, verts.Count).ToArray();
        return GpuMesh.Build(verts.ToArray(), normals, Array.Empty<Color32>(), uvs.ToArray(), tris.ToArray(), "water");
    }
}
