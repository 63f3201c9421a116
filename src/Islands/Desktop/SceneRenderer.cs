using System.Numerics;
using System.Runtime.InteropServices;
using Islands.Engine;
using static Raylib_cs.Raylib;
using RL = Raylib_cs;

namespace Islands;

/// <summary>
/// Draws what one camera sees: the sky or its clear colour, the terrains with their grass, the merged static
/// meshes, every other mesh renderer, the water and the transparent surfaces (farthest first), all lit by the
/// scene's light and ambient light and faded by the fog; nothing beyond the far clip or outside the view.
/// </summary>
sealed unsafe partial class SceneRenderer : IDisposable
{
    const uint GlDepthBufferBit = 0x100;
    const float GrassSway = 0.1f;
    /// <summary>Grass is not drawn farther than this whatever the detail distance asks: beyond it a tuft is smaller than a pixel.</summary>
    const float GrassMaxDistance = 100f;
    /// <summary>Terrain chunks built per frame at most, once every chunk has one resolution built.</summary>
    const int ChunkBuildsPerFrame = 2;
    const float WaveRadius = 120f;
    /// <summary>How far in from the edge of their square the waves reach full height, as a share of half its side.</summary>
    const float WaveFadeShare = 0.3f;

    [DllImport("libGL.so.1", EntryPoint = "glClear")]
    static extern void GlClear(uint mask);

    readonly GpuCache cache;
    // The lit shader in ten builds, by [point lights, LitKind]: a view with no point light near draws without them,
    // only a textured surface samples its texture, and only the near grass sways.
    readonly ShaderProgram[][] litBuilds = [LitBuilds(), LitBuilds(ShaderSources.PointLightsOn)];
    readonly ShaderProgram water = new("water", ShaderSources.WaterVertex, ShaderSources.WaterFragment);
    // The terrain shader without and with point lights.
    readonly ShaderProgram[] groundBuilds =
    {
        new("terrain", ShaderSources.TerrainVertex, ShaderSources.TerrainFragment),
        new("terrain", ShaderSources.TerrainVertex, ShaderSources.With(ShaderSources.TerrainFragment, ShaderSources.PointLightsOn)),
    };
    readonly StaticBatcher<GpuMesh> batcher = new(GpuMesh.From);
    readonly SkyPainter sky = new();
    readonly SmallMeshBatch smallMeshes = new();
    // One stream for each batch of small meshes drawn this frame, kept for the next frames.
    readonly List<StreamedMesh> streams = new();
    int streamsUsed;
    const int PointLightSlots = 4;
    /// <summary>A point light whose reach ends farther than this from the camera lights nothing worth its cost per pixel.</summary>
    const float PointLightNeighbourhood = 80f;
    const float UnderwaterShade = 0.72f;
    static readonly string[] PointPositionNames = { "pointPos0", "pointPos1", "pointPos2", "pointPos3" };
    static readonly string[] PointColorNames = { "pointColor0", "pointColor1", "pointColor2", "pointColor3" };
    readonly List<Light> nearestPoints = new();
    readonly Dictionary<Terrain, (TerrainMeshes meshes, GrassPatches<GpuMesh> grass)> terrains = new(ReferenceEqualityComparer.Instance);
    readonly List<(float distance, GpuMesh gpu, Matrix4x4 model, Material material, bool pixelLit)> transparent = new();
    readonly List<GpuMesh> terrainDraws = new();
    readonly List<GrassPatches<GpuMesh>.Draw> grassDraws = new();
    readonly RL.Texture2D white;
    RL.Material litMaterial, waterMaterial, groundMaterial;
    /// <summary>The camera's view and projection of the current draw, in the engine's row-vector order.</summary>
    Matrix4x4 viewProjection;
    /// <summary>The lit shader build the next submits use (its shader is the lit material's).</summary>
    ShaderProgram lit;
    bool pointsInView;
    // The view test for the grass patches, made once: it reads the frustum and the terrain's place of the current draw.
    readonly Func<Bounds, bool> grassInView;
    Frustum grassFrustum;
    Vector3 grassOrigin;
    GpuMesh? flatWater, waveGrid, waterRing;
    float ringHalf;

    public SceneRenderer(GpuCache cache)
    {
        this.cache = cache;
        grassInView = local => grassFrustum.Intersects(new Bounds(local.Min + grassOrigin, local.Max + grassOrigin));
        litMaterial = LoadMaterialDefault();
        lit = litBuilds[0][0];
        litMaterial.Shader = lit.Shader;
        waterMaterial = LoadMaterialDefault();
        waterMaterial.Shader = water.Shader;
        groundMaterial = LoadMaterialDefault();
        white = new RL.Texture2D { Id = RL.Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = RL.PixelFormat.UncompressedR8G8B8A8 };
    }

    public int DrawCalls { get; private set; }
    public int Triangles { get; private set; }

    /// <summary>Once a frame, before any camera: merges what stood still and forgets terrains that are gone.</summary>
    public void BeginFrame()
    {
        DrawCalls = 0;
        Triangles = 0;
        streamsUsed = 0;
        batcher.Update();
        foreach (var t in terrains.Keys.Where(t => !Terrain.Active.Items.Contains(t)).ToList())
        {
            terrains[t].meshes.Dispose();
            terrains[t].grass.Dispose();
            terrains.Remove(t);
        }
    }

    /// <summary>Draws the camera's view into the current target, which is <paramref name="width"/> by <paramref name="height"/> pixels.</summary>
    public void Draw(Camera camera, int width, int height)
    {
        switch (camera.ClearFlags)
        {
            case CameraClearFlags.Skybox: SkyPainter.Clear(); break;
            case CameraClearFlags.SolidColor: ClearBackground(Colors.ToRaylib(camera.BackgroundColor.WithAlpha(1f))); break;
            case CameraClearFlags.Depth:
                RL.Rlgl.DrawRenderBatchActive();
                GlClear(GlDepthBufferBit);
                break;
        }
        RL.Rlgl.DrawRenderBatchActive();
        var view = camera.WorldToCameraMatrix;
        var projection = camera.ProjectionMatrix;
        var savedProjection = RL.Rlgl.GetMatrixProjection();
        var savedView = RL.Rlgl.GetMatrixModelview();
        // The engine's matrices take row vectors; the library's take column vectors.
        RL.Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        RL.Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        RL.Rlgl.EnableDepthTest();
        RL.Rlgl.EnableDepthMask();
        RL.Rlgl.DisableBackfaceCulling();

        FindNearestPoints(camera.Transform.Position);
        pointsInView = nearestPoints.Count > 0;
        foreach (var kind in Enum.GetValues<LitKind>()) SetSceneUniforms(LitFor(kind), camera);
        Use(LitFor(LitKind.Plain));
        SetSceneUniforms(water, camera);
        var ground = groundBuilds[pointsInView ? 1 : 0];
        SetSceneUniforms(ground, camera);
        groundMaterial.Shader = ground.Shader;
        viewProjection = view * projection;
        var frustum = new Frustum(viewProjection);
        var eye = camera.Transform.Position;
        transparent.Clear();
        // The view's matrices are new: every place is sent again.
        foreach (var s in sent.Values) s.Forget();
        try
        {
            // One hand-over for the whole view: on a busy machine every flush costs more in the renderer's threads
            // waiting for each other than it wins by starting early.
            DrawTerrains(camera, frustum, eye);
            DrawBatches(camera, frustum);
            DrawDynamic(camera, frustum, eye);
            if (camera.ClearFlags == CameraClearFlags.Skybox) DrawSky(camera, width, height, projection, view);
            DrawWater(camera, eye);
            DrawTransparent();
        }
        finally
        {
            // The window's own 2D drawing needs its matrices back even when a draw failed.
            Unbind();
            RL.Rlgl.DrawRenderBatchActive();
            RL.Rlgl.SetMatrixProjection(savedProjection);
            RL.Rlgl.SetMatrixModelView(savedView);
            RL.Rlgl.EnableDepthMask();
            RL.Rlgl.EnableBackfaceCulling();
            RL.Rlgl.DisableDepthTest();
        }
    }

    /// <summary>The sky behind the solid surfaces and in front of the water and the transparent ones, which blend over it.</summary>
    void DrawSky(Camera camera, int width, int height, Matrix4x4 projection, Matrix4x4 view)
    {
        Unbind();
        sky.PaintBehind(camera, width, height);
        RL.Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        RL.Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
    }

    void SetSceneUniforms(ShaderProgram shader, Camera camera)
    {
        var light = Light.Sun;
        var direction = light != null ? light.Transform.Forward : Vector3.Normalize(new Vector3(0.3f, -1f, 0.4f));
        var color = light != null ? light.Color * light.Intensity : Color.Black;
        shader.Set("lightDir", direction);
        shader.Set("lightColor", new Vector3(color.r, color.g, color.b));
        var ambient = RenderSettings.AmbientLight;
        shader.Set("ambient", new Vector3(ambient.r, ambient.g, ambient.b));
        shader.Set("viewPos", camera.Transform.Position);
        // A top-down map camera hangs hundreds of units up: distance fog would hide everything it shows.
        shader.Set("fogOn", RenderSettings.Fog && !camera.Orthographic ? 1f : 0f);
        var fog = RenderSettings.FogColor;
        shader.Set("fogColor", new Vector3(fog.r, fog.g, fog.b));
        shader.Set("fogRange", new Vector2(RenderSettings.FogStartDistance, RenderSettings.FogEndDistance));
        shader.Set("time", (float)Time.AppTimeDouble);
        var sea = WaterSurface.Active.Count > 0 ? WaterSurface.Active.Items[0] : null;
        shader.Set("waterLevel", sea?.Transform.Position.Y ?? float.MinValue);
        // Darker than the lit surface colour: the surface itself is that colour blended over the dark sea floor.
        var underwater = sea == null ? Color.Black : sea.Color * (ambient + color * MathF.Max(-direction.Y, 0f)) * UnderwaterShade;
        shader.Set("waterTint", new Vector3(underwater.r, underwater.g, underwater.b));
        shader.Set("pointCount", Math.Min(nearestPoints.Count, PointLightSlots));
        for (int i = 0; i < PointLightSlots; i++)
        {
            var point = i < nearestPoints.Count ? nearestPoints[i] : null;
            var at = point?.Transform.Position ?? Vector3.Zero;
            var glow = point != null ? point.Color * point.Intensity : Color.Black;
            shader.Set(PointPositionNames[i], new Vector4(at, point?.Range ?? 0f));
            shader.Set(PointColorNames[i], new Vector3(glow.r, glow.g, glow.b));
        }
    }

    /// <summary>The point lights nearest the camera that reach into its view's neighbourhood, at most as many as the shaders take.</summary>
    void FindNearestPoints(Vector3 eye)
    {
        nearestPoints.Clear();
        foreach (var light in Light.Active.Items)
            if (light.Type == LightType.Point && light.Range > 0f
                && Vector3.Distance(light.Transform.Position, eye) - light.Range < PointLightNeighbourhood) nearestPoints.Add(light);
        if (nearestPoints.Count > PointLightSlots)
            nearestPoints.Sort((a, b) => (Vector3.DistanceSquared(a.Transform.Position, eye) - a.Range * a.Range)
                .CompareTo(Vector3.DistanceSquared(b.Transform.Position, eye) - b.Range * b.Range));
    }

    /// <summary>The lit shader's builds, by <see cref="LitKind"/>, each with the given switches too.</summary>
    static ShaderProgram[] LitBuilds(params string[] switches) =>
    [
        LitBuild(switches),
        LitBuild([.. switches, ShaderSources.TexturedOn]),
        LitBuild([.. switches, ShaderSources.PixelLitOn]),
        LitBuild([.. switches, ShaderSources.GrassOn]),
        LitBuild([.. switches, ShaderSources.GrassOn, ShaderSources.SwayOn]),
    ];

    static ShaderProgram LitBuild(string[] switches) =>
        new("lit", ShaderSources.With(ShaderSources.LitVertex, switches), ShaderSources.With(ShaderSources.LitFragment, switches));

    /// <summary>
    /// What a lit draw is: a surface lit at its corners, without or with a texture; one lit per pixel (a sheet too
    /// large for its fog to be worked out at its corners); still or swaying grass.
    /// </summary>
    enum LitKind { Plain, Textured, PixelLit, Grass, Sway }

    /// <summary>The lit build of the given kind for the view's point lights.</summary>
    ShaderProgram LitFor(LitKind kind) => litBuilds[pointsInView ? 1 : 0][(int)kind];

    void Use(ShaderProgram build)
    {
        lit = build;
        litMaterial.Shader = build.Shader;
    }

    static bool OnLayer(Camera camera, int layer) => (camera.CullingMask & (1 << (layer & 31))) != 0;

    void DrawTerrains(Camera camera, Frustum frustum, Vector3 eye)
    {
        foreach (var terrain in Terrain.Active.Items)
        {
            var data = terrain.Data;
            if (data == null || !OnLayer(camera, terrain.GameObject.Layer)) continue;
            // A terrain's first frame builds every level it shows, so it never starts out coarse.
            int builds = ChunkBuildsPerFrame;
            if (!terrains.TryGetValue(terrain, out var entry) || entry.meshes.Data != data || entry.meshes.DataVersion != data.Version
                || entry.meshes.SettingsVersion != terrain.SettingsVersion)
            {
                builds = int.MaxValue;
                if (entry.meshes != null)
                {
                    entry.meshes.Dispose();
                    entry.grass.Dispose();
                }
                terrains[terrain] = entry = (new TerrainMeshes(terrain, data), new GrassPatches<GpuMesh>(terrain, data, GpuMesh.From));
            }
            var origin = terrain.Transform.Position;
            var model = Matrix4x4.CreateTranslation(origin);
            float near = TerrainRings.Near(TerrainMeshes.ChunkCells * data.CellSize, QualitySettings.TerrainDetail);
            terrainDraws.Clear();
            entry.meshes.Select(frustum, origin, eye, near, camera.Orthographic, ref builds, terrainDraws);
            // The terrain's faces wind facing up and its skirts facing out: nothing turned away needs drawing.
            CullHiddenFaces(true);
            foreach (var gpu in terrainDraws) Submit(gpu, groundMaterial, model);
            CullHiddenFaces(false);
            if (!terrain.DrawTreesAndFoliage || terrain.DetailObjectDensity <= 0f || camera.Orthographic) continue;
            float reach = MathF.Min(MathF.Min(terrain.DetailObjectDistance, GrassMaxDistance) * QualitySettings.FoliageDistance, camera.FarClipPlane);
            float density = Math.Clamp(terrain.DetailObjectDensity, 0f, 1f) * QualitySettings.FoliageDensity;
            grassFrustum = frustum;
            grassOrigin = origin;
            entry.grass.Visible(eye - origin, reach, MathF.Round(density, 2), grassInView, grassDraws);
            bool? swaying = null;
            foreach (var draw in grassDraws)
            {
                // The far grass moves by less than a pixel: its vertices skip the sway.
                if (swaying != draw.Sway)
                {
                    Use(LitFor(draw.Sway ? LitKind.Sway : LitKind.Grass));
                    lit.Set("sway", GrassSway);
                    lit.Set("grassShape", GrassLayout.ShaderShape(reach));
                    lit.Set("grassFade", GrassLayout.ShaderFade);
                    Begin(Color.White, null, Vector2.One, Vector2.Zero, false);
                    swaying = draw.Sway;
                }
                Submit(draw.Gpu, litMaterial, model, draw.Triangles);
            }
            Use(LitFor(LitKind.Plain));
        }
    }

    void DrawBatches(Camera camera, Frustum frustum)
    {
        var eye = camera.Transform.Position;
        // The solid cells first, with their hidden faces left out, then the rest with every face.
        foreach (bool solid in SolidThenOpen)
        {
            if (solid) CullHiddenFaces(true);
            var cells = batcher.Cells;
            for (int i = 0; i < cells.Count; i++)
            {
                var cell = cells[i];
                if (cell.Solid != solid || !OnLayer(camera, cell.Layer) || !frustum.Intersects(cell.Bounds) || cell.Pick(camera, eye) is not { } gpu) continue;
                var m = cell.Material;
                Begin(m.Color, m.MainTexture, m.TextureScale, m.TextureOffset, m.Unlit);
                Submit(gpu, litMaterial, Matrix4x4.Identity);
            }
            if (solid) CullHiddenFaces(false);
        }
    }

    static readonly bool[] SolidThenOpen = { true, false };

    /// <summary>
    /// Leaves out the faces a solid shape turns away from the camera. The engine's projection mirrors the picture's
    /// winding, so the faces the window library calls front are the hidden ones.
    /// </summary>
    static void CullHiddenFaces(bool on)
    {
        Unbind();
        RL.Rlgl.DrawRenderBatchActive();
        if (on)
        {
            RL.Rlgl.SetCullFace(0);
            RL.Rlgl.EnableBackfaceCulling();
        }
        else
        {
            RL.Rlgl.DisableBackfaceCulling();
            RL.Rlgl.SetCullFace(1);
        }
    }

    void DrawDynamic(Camera camera, Frustum frustum, Vector3 eye)
    {
        foreach (var r in batcher.Dynamic)
        {
            if (!OnLayer(camera, r.GameObject.Layer)) continue;
            var gpu = cache.Mesh(r.Mesh!);
            var model = r.Transform.LocalToWorld;
            var box = gpu.Bounds.Transformed(model);
            if (!frustum.Intersects(box)) continue;
            var m = r.SharedMaterial!;
            if (m.Transparent)
            {
                transparent.Add((Vector3.DistanceSquared(box.Center, eye), gpu, model, m, false));
                continue;
            }
            if (SmallMeshBatch.Takes(r.Mesh!, m))
            {
                var tint = m.Color.ToColor32();
                if (smallMeshes.Add(r.Mesh!, model, tint)) continue;
                DrawSmallMeshes();
                smallMeshes.Add(r.Mesh!, model, tint);
                continue;
            }
            Begin(m.Color, m.MainTexture, m.TextureScale, m.TextureOffset, m.Unlit);
            Submit(gpu, litMaterial, model);
        }
        DrawSmallMeshes();
    }

    /// <summary>The small meshes gathered so far in one draw, already in the world with their tints in their colours.</summary>
    void DrawSmallMeshes()
    {
        if (smallMeshes.IndexCount == 0) return;
        if (streamsUsed == streams.Count) streams.Add(new StreamedMesh());
        var stream = streams[streamsUsed++];
        stream.Send(smallMeshes);
        smallMeshes.Clear();
        Begin(Color.White, null, Vector2.One, Vector2.Zero, false);
        SetDrawState(litMaterial, Matrix4x4.Identity);
        RL.Rlgl.EnableVertexArray(stream.VertexArray);
        RL.Rlgl.DrawVertexArrayElements(0, stream.IndexCount, null);
        DrawCalls++;
        Triangles += stream.IndexCount / 3;
    }

    void DrawTransparent()
    {
        if (transparent.Count == 0) return;
        transparent.Sort((a, b) => b.distance.CompareTo(a.distance));
        RL.Rlgl.DisableDepthMask();
        foreach (var (_, gpu, model, m, pixelLit) in transparent)
        {
            if (pixelLit) Use(LitFor(LitKind.PixelLit));
            Begin(m.Color, m.MainTexture, m.TextureScale, m.TextureOffset, m.Unlit);
            Submit(gpu, litMaterial, model);
            if (pixelLit) Use(LitFor(LitKind.Plain));
        }
        RL.Rlgl.EnableDepthMask();
    }

    public void Dispose()
    {
        batcher.Dispose();
        foreach (var stream in streams) stream.Dispose();
        streams.Clear();
        foreach (var (meshes, grass) in terrains.Values)
        {
            meshes.Dispose();
            grass.Dispose();
        }
        terrains.Clear();
        flatWater?.Dispose();
        waveGrid?.Dispose();
        waterRing?.Dispose();
        // The materials' shaders belong to the programs; only the map arrays are the materials' own.
        MemFree(litMaterial.Maps);
        MemFree(waterMaterial.Maps);
        MemFree(groundMaterial.Maps);
        foreach (var build in litBuilds.SelectMany(b => b)) build.Dispose();
        water.Dispose();
        sky.Dispose();
        foreach (var build in groundBuilds) build.Dispose();
    }
}
