/*
 * Keeps one table per kind of engine object, and every lookup stamps its entry with the current
 * frame number. A frame runs BeginFrame, then the lookups made while drawing, then EndFrame, which
 * sweeps by those stamps. Mesh and texture lookups also compare Version and refresh the card's
 * copy before returning it, while a render texture is only created and stamped. The cache owns
 * what it returns, so callers look a copy up again each frame instead of keeping it.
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
        /// <summary>
        /// Filter and Wrap hold the sampling state last applied to the card, compared apart from
        /// Version so that changing only these costs no new upload.
        /// </summary>
        public FilterMode Filter;
        public TextureWrapMode Wrap;
    }

    /// <summary>
    /// Keys compare by reference, so two objects with equal contents get separate copies. A key
    /// also keeps its engine object reachable until the entry is removed.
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
            // Frees the old buffers first, so a GpuMesh returned earlier for this mesh is no
            // longer usable.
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
                // The card texture is a struct, so the value Upload returns has to be stored back
                // or its changed fields would be lost.
                e.Gpu = Upload(texture, e.Gpu);
                e.Version = texture.Version;
            }
            if (e.Filter != texture.Filter || e.Wrap != texture.Wrap) Configure(e, texture);
            return e.Gpu;
        }
        var format = texture.Format == TextureFormat.RGB24 ? RL.PixelFormat.UncompressedR8G8B8 : RL.PixelFormat.UncompressedR8G8B8A8;
        var gpu = Upload(texture, new RL.Texture2D { Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = format });
        var created = new TextureEntry { Gpu = gpu, Version = texture.Version, LastUsed = frame };
        // Runs unconditionally, since a new entry's default Filter and Wrap might match the
        // texture's though nothing was applied yet. It follows Upload because it reads the mipmap
        // count.
        Configure(created, texture);
        textures[texture] = created;
        return gpu;
    }

    /// <summary>
    /// Loads the pixels into a new card texture (no id yet) or over the old one, in the card texture's format, and
    /// makes the smaller copies again when the texture asks for them.
    /// </summary>
    static RL.Texture2D Upload(Texture2D texture, RL.Texture2D gpu)
    {
        var rgb = gpu.Format == RL.PixelFormat.UncompressedR8G8B8 ? WithoutAlpha(texture.Pixels) : null;
        fixed (Color32* rgba = texture.Pixels)
        fixed (byte* packed = rgb)
        {
            // Pinning a null array gives a null pointer, so the choice depends on whether packed
            // three-byte pixels were made.
            void* pixels = rgb != null ? packed : rgba;
            if (gpu.Id == 0) gpu.Id = RL.Rlgl.LoadTexture(pixels, texture.Width, texture.Height, gpu.Format, 1);
            else UpdateTexture(gpu, pixels);
        }
        if (texture.MipMaps) GenTextureMipmaps(&gpu);
        return gpu;
    }

    /// <summary>
    /// Packs four-byte pixels into three bytes each, without row padding: pixel 2 lands in bytes 6,
    /// 7 and 8.
    /// </summary>
    static byte[] WithoutAlpha(Color32[] pixels)
    {
        var rgb = new byte[pixels.Length * 3];
        for (int i = 0; i < pixels.Length; i++)
        {
            rgb[3 * i] = pixels[i].r;
            rgb[3 * i + 1] = pixels[i].g;
            rgb[3 * i + 2] = pixels[i].b;
        }
        return rgb;
    }

    static void Configure(TextureEntry e, Texture2D texture)
    {
        e.Filter = texture.Filter;
        e.Wrap = texture.Wrap;
        // Trilinear filtering blends between mipmap levels, so it is chosen only when there is
        // more than one.
        var smooth = e.Gpu.Mipmaps > 1 ? RL.TextureFilter.Trilinear : RL.TextureFilter.Bilinear;
        SetTextureFilter(e.Gpu, texture.Filter == FilterMode.Point ? RL.TextureFilter.Point : smooth);
        SetTextureWrap(e.Gpu, texture.Wrap == TextureWrapMode.Repeat ? RL.TextureWrap.Repeat : RL.TextureWrap.Clamp);
    }

    public RL.RenderTexture2D Target(RenderTexture target)
    {
        if (!targets.TryGetValue(target, out var e))
        {
            e.gpu = LoadRenderTexture(target.Width, target.Height);
            SetTextureFilter(e.gpu.Texture, RL.TextureFilter.Bilinear);
        }
        // The tuple is a copy, so this store both adds a new target and renews the stamp of an
        // existing one.
        targets[target] = (e.gpu, frame);
        return e.gpu;
    }

    /// <summary>Frees what has not been drawn for a while.</summary>
    public void EndFrame()
    {
        // Sweeps on every 60th frame only, so a copy outlives the limit a little: last used at
        // frame 60, it is 600 frames old at 660 and stays, then goes at 720.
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
    /// Needs the window's graphics context still open. Clearing the tables keeps a second call from
    /// freeing anything twice.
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
