/*
 * Keeps card-side counterparts of engine meshes, textures and render textures in three
 * dictionaries and hands them out on request. A shared frame counter drives it: BeginFrame
 * advances it, each lookup stamps the entry it returns, and EndFrame frees entries whose stamp has
 * grown too old. BeginFrame therefore belongs before a frame's lookups and EndFrame after them.
 * The cache owns what it returns, so callers should look it up again each frame rather than free
 * or store it.
 */
using Islands.Engine;
using static Raylib_cs.Raylib;
using RL = Raylib_cs;

namespace Islands;

/// <summary>
/// The graphics card's copies of the engine's meshes, textures and render textures: made on first use, made
/// again when the engine's copy changes (its Version), and freed once nothing has drawn them for a while.
/// </summary>
sealed unsafe class GpuCache : IDisposable
{
    /// <summary>Frames without use after which a copy is freed.</summary>
    const int Unused = 600;

    /// <summary>
    /// A class rather than a struct, so a lookup can change the found entry in place without
    /// storing it back.
    /// </summary>
    sealed class MeshEntry
    {
        public required GpuMesh Gpu;
        public int Version;
        public int LastUsed;
    }

    sealed class TextureEntry
    {
        public RL.Texture2D Gpu;
        public int Version;
        public int LastUsed;
        public FilterMode Filter;
        public TextureWrapMode Wrap;
    }

    /// <summary>
    /// Keys compare by object identity, so editing a mesh's contents never loses its entry and two
    /// equal meshes keep separate copies.
    /// </summary>
    readonly Dictionary<Mesh, MeshEntry> meshes = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<Texture2D, TextureEntry> textures = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<RenderTexture, (RL.RenderTexture2D gpu, int lastUsed)> targets = new(ReferenceEqualityComparer.Instance);
    int frame;

    public void BeginFrame() => frame++;

    public GpuMesh Mesh(Mesh mesh)
    {
        if (meshes.TryGetValue(mesh, out var e))
        {
            e.LastUsed = frame;
            if (e.Version == mesh.Version) return e.Gpu;
            e.Gpu.Dispose();
            e.Gpu = GpuMesh.From(mesh);
            e.Version = mesh.Version;
            return e.Gpu;
        }
        var created = new MeshEntry { Gpu = GpuMesh.From(mesh), Version = mesh.Version, LastUsed = frame };
        meshes[mesh] = created;
        return created.Gpu;
    }

    public RL.Texture2D Texture(Texture2D texture)
    {
        if (textures.TryGetValue(texture, out var e))
        {
            e.LastUsed = frame;
            if (e.Version != texture.Version)
            {
                // The pixels are overwritten in the existing texture, so its id stays the same;
                // pinning keeps the array from moving during the copy.
                fixed (Color32* pixels = texture.Pixels) UpdateTexture(e.Gpu, pixels);
                e.Version = texture.Version;
            }
            // Filter and wrap are compared on their own, so changing them takes effect without a
            // new Version or another pixel upload.
            if (e.Filter != texture.Filter || e.Wrap != texture.Wrap) Configure(e, texture);
            return e.Gpu;
        }
        RL.Texture2D gpu;
        fixed (Color32* pixels = texture.Pixels)
        {
            uint id = RL.Rlgl.LoadTexture(pixels, texture.Width, texture.Height, RL.PixelFormat.UncompressedR8G8B8A8, 1);
            gpu = new RL.Texture2D { Id = id, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = RL.PixelFormat.UncompressedR8G8B8A8 };
        }
        var created = new TextureEntry { Gpu = gpu, Version = texture.Version, LastUsed = frame };
        Configure(created, texture);
        textures[texture] = created;
        return gpu;
    }

    /// <summary>
    /// Records the settings as it applies them, which is what the comparison in Texture relies on.
    /// Any filter but Point becomes bilinear, and any wrap but Repeat becomes clamp.
    /// </summary>
    static void Configure(TextureEntry e, Texture2D texture)
    {
        e.Filter = texture.Filter;
        e.Wrap = texture.Wrap;
        SetTextureFilter(e.Gpu, texture.Filter == FilterMode.Point ? RL.TextureFilter.Point : RL.TextureFilter.Bilinear);
        SetTextureWrap(e.Gpu, texture.Wrap == TextureWrapMode.Repeat ? RL.TextureWrap.Repeat : RL.TextureWrap.Clamp);
    }

    public RL.RenderTexture2D Target(RenderTexture target)
    {
        if (!targets.TryGetValue(target, out var e))
        {
            e.gpu = LoadRenderTexture(target.Width, target.Height);
            SetTextureFilter(e.gpu.Texture, RL.TextureFilter.Bilinear);
        }
        // The tuple is a value copy, so it must be stored back both to add a new target and to
        // renew the stamp.
        targets[target] = (e.gpu, frame);
        return e.gpu;
    }

    /// <summary>Frees what has not been drawn for a while.</summary>
    public void EndFrame()
    {
        // The sweep runs on every 60th frame only: an entry last used at frame 30 passes the limit
        // at 631 and goes at 660. ToList takes a snapshot, so removal does not disturb the
        // enumeration.
        if (frame % 60 != 0) return;
        foreach (var (mesh, e) in meshes.Where(p => frame - p.Value.LastUsed > Unused).ToList())
        {
            e.Gpu.Dispose();
            meshes.Remove(mesh);
        }
        foreach (var (texture, e) in textures.Where(p => frame - p.Value.LastUsed > Unused).ToList())
        {
            UnloadTexture(e.Gpu);
            textures.Remove(texture);
        }
        foreach (var (target, e) in targets.Where(p => frame - p.Value.lastUsed > Unused).ToList())
        {
            UnloadRenderTexture(e.gpu);
            targets.Remove(target);
        }
    }

    /// <summary>
    /// Must run while the window's graphics context still exists, since the unload calls need it.
    /// </summary>
    public void Dispose()
    {
        foreach (var e in meshes.Values) e.Gpu.Dispose();
        foreach (var e in textures.Values) UnloadTexture(e.Gpu);
        foreach (var e in targets.Values) UnloadRenderTexture(e.gpu);
        meshes.Clear();
        textures.Clear();
        targets.Clear();
    }
}
