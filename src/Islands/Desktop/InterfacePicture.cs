using System.Numerics;
using Islands.Engine;
using static Raylib_cs.Raylib;
using RL = Raylib_cs;

namespace Islands;

/// <summary>
/// The kept picture of the interface: a texture of the window's size holding the interface drawn over nothing with
/// premultiplied alpha, so that laying it over the cameras' pictures gives what drawing the interface straight into
/// the window gives. Each frame only its changed tiles are cleared and drawn again; then the tiles that hold
/// anything go into the window in one draw.
/// </summary>
sealed unsafe class InterfacePicture : IDisposable
{
    const int TileSize = 16;
    const int GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;

    RL.RenderTexture2D target;
    int width, height;

    public InterfaceTiles<ScreenPaint> Tiles { get; } = new(TileSize);

    /// <summary>After this frame's draws are listed in <see cref="Tiles"/>: brings the picture up to date.</summary>
    public void Update(int w, int h, Action<ScreenPaint> paint)
    {
        if (w != width || h != height || target.Id == 0)
        {
            Resize(w, h);
            Tiles.ChangeAll();
        }
        Tiles.Compare();
        if (Tiles.Changed.Count > 0) Redraw(paint);
        Tiles.Drawn();
    }

    void Redraw(Action<ScreenPaint> paint)
    {
        BeginTextureMode(target);
        // Colour blends as usual; coverage adds up as (1 - a) multiplies, which keeps the colour premultiplied.
        RL.Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        BeginBlendMode(RL.BlendMode.CustomSeparate);
        try
        {
            foreach (var area in Tiles.Changed)
            {
                BeginScissorMode((int)area.X, (int)area.Y, (int)area.Width, (int)area.Height);
                ClearBackground(new RL.Color(0, 0, 0, 0));
                foreach (var (draw, bounds, _) in Tiles.Draws)
                    if (Overlaps(bounds, area)) paint(draw);
            }
        }
        finally
        {
            EndScissorMode();
            EndBlendMode();
            EndTextureMode();
        }
    }

    static bool Overlaps(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    /// <summary>Lays the tiles that hold anything over the current target, the window.</summary>
    public void Show()
    {
        if (target.Id == 0) return;
        BeginBlendMode(RL.BlendMode.AlphaPremultiply);
        foreach (var area in Tiles.Covered)
        {
            // The picture's rows run from the bottom up.
            var source = new RL.Rectangle(area.X, height - area.Y - area.Height, area.Width, -area.Height);
            DrawTexturePro(target.Texture, source, new RL.Rectangle(area.X, area.Y, area.Width, area.Height), Vector2.Zero, 0f, RL.Color.White);
        }
        EndBlendMode();
    }

    void Resize(int w, int h)
    {
        Release();
        width = w;
        height = h;
        target = LoadColourTarget(Math.Max(1, w), Math.Max(1, h));
        SetTextureFilter(target.Texture, RL.TextureFilter.Point);
    }

    /// <summary>A render texture without the depth buffer that the window library's own one carries: the interface tests no depth.</summary>
    static RL.RenderTexture2D LoadColourTarget(int w, int h)
    {
        uint frame = RL.Rlgl.LoadFramebuffer();
        uint colour = RL.Rlgl.LoadTexture(null, w, h, RL.PixelFormat.UncompressedR8G8B8A8, 1);
        RL.Rlgl.FramebufferAttach(frame, colour, RL.FramebufferAttachType.ColorChannel0, RL.FramebufferAttachTextureType.Texture2D, 0);
        var made = new RL.RenderTexture2D
        {
            Id = frame,
            Texture = new RL.Texture2D { Id = colour, Width = w, Height = h, Mipmaps = 1, Format = RL.PixelFormat.UncompressedR8G8B8A8 },
        };
        if (RL.Rlgl.FramebufferComplete(frame)) return made;
        UnloadRenderTexture(made);
        return LoadRenderTexture(w, h);
    }

    void Release()
    {
        if (target.Id != 0) UnloadRenderTexture(target);
        target = default;
    }

    public void Dispose() => Release();
}
