using System.Runtime.InteropServices;
using Islands.Engine;
using static Raylib_cs.Raylib;
using RL = Raylib_cs;

namespace Islands;

/// <summary>
/// The window's drawing each frame: the changed parts of the interface's kept picture, every active camera in depth
/// order (into its target texture, or into the window with its image effects), then the interface (the screen-space
/// elements, the overlay) laid over them and the advert card.
/// </summary>
sealed unsafe class RaylibRenderer : IGraphicsBackend, IDisposable
{
    [DllImport("libGL.so.1", EntryPoint = "glFlush")]
    static extern void GlFlush();
    [DllImport("libGL.so.1", EntryPoint = "glClear")]
    static extern void GlClear(uint mask);
    const uint GlDepthBufferBit = 0x100;

    readonly GpuCache cache = new();
    readonly FontAtlas font = new();
    readonly SceneRenderer scene;
    readonly PostEffects post = new();
    readonly ScreenPainter screen;
    readonly List<Camera> cameras = new();
    readonly HashSet<string> reported = new();
    readonly Action takeCoveredWindow;
    bool pictureWaiting, windowTaken;

    public RaylibRenderer()
    {
        scene = new SceneRenderer(cache);
        screen = new ScreenPainter(cache, font);
        takeCoveredWindow = () => TakeWindow(covered: true);
    }

    /// <summary>
    /// Set to leave each finished picture to the renderer's threads and show it only when the next frame first draws
    /// into the window: the next frame's update, and its cameras' pictures drawn off screen, are prepared while it is
    /// being finished (<see cref="PresentPacing"/>).
    /// </summary>
    public bool PresentLate { get; set; }

    /// <summary>Draws the frame; with <paramref name="capture"/> set, the finished picture is saved there as a PNG before it is shown.</summary>
    public void DrawFrame(string? capture)
    {
        cache.BeginFrame();
        font.Refresh();
        scene.BeginFrame();
        windowTaken = false;
        BeginDrawing();
        try
        {
            screen.Prepare();
            Camera.CollectInDrawOrder(cameras);
            int width = GetScreenWidth(), height = GetScreenHeight();
            foreach (var camera in cameras)
            {
                if (camera.TargetTexture != null)
                {
                    RenderCamera(camera);
                    continue;
                }
                if (PostEffects.Wanted(camera))
                {
                    post.Begin(width, height);
                    scene.Draw(camera, width, height);
                    post.Finish(camera, takeCoveredWindow);
                }
                else
                {
                    TakeWindow();
                    scene.Draw(camera, width, height);
                }
            }
            TakeWindow();
            screen.Show();
            AdCard.Draw(font);
            Graphics.DrawCalls = scene.DrawCalls;
            Graphics.Triangles = scene.Triangles;
            if (capture != null) Screenshot.Save(capture);
        }
        catch (Exception e)
        {
            // A drawing fault is logged once and the frame is shown as far as it got; the game goes on.
            if (reported.Add(e.GetType().Name + e.Message)) Log.Error($"Drawing failed: {e}");
        }
        finally
        {
            EndFrame();
        }
        cache.EndFrame();
    }

    /// <summary>
    /// Ends the frame as the window library's own end of drawing does, but shows the picture now or leaves it
    /// waiting; either way the window's events are taken now, for the next frame's update.
    /// </summary>
    void EndFrame()
    {
        TakeWindow();
        RL.Rlgl.DrawRenderBatchActive();
        if (PresentLate)
        {
            GlFlush();
            pictureWaiting = true;
        }
        else SwapScreenBuffer();
        PollInputEvents();
    }

    /// <summary>
    /// Before the frame's first drawing into the window: the last picture is shown, then the window cleared; a
    /// window that the next draw covers whole (<paramref name="covered"/>) keeps its colours and loses only its depth.
    /// </summary>
    void TakeWindow(bool covered = false)
    {
        if (windowTaken) return;
        windowTaken = true;
        RL.Rlgl.DrawRenderBatchActive();
        ShowWaitingPicture();
        if (covered) GlClear(GlDepthBufferBit);
        else ClearBackground(new RL.Color(20, 22, 26, 255));
    }

    void ShowWaitingPicture()
    {
        if (!pictureWaiting) return;
        pictureWaiting = false;
        SwapScreenBuffer();
    }

    public void RenderCamera(Camera camera)
    {
        if (camera.TargetTexture == null) return;
        var target = cache.Target(camera.TargetTexture);
        BeginTextureMode(target);
        scene.Draw(camera, target.Texture.Width, target.Texture.Height);
        EndTextureMode();
    }

    public void ReadPixels(RenderTexture source, Color32[] into)
    {
        var texture = cache.Target(source).Texture;
        var pixels = (Color32*)RL.Rlgl.ReadTexturePixels(texture.Id, texture.Width, texture.Height, RL.PixelFormat.UncompressedR8G8B8A8);
        if (pixels == null) return;
        int count = Math.Min(into.Length, texture.Width * texture.Height);
        for (int i = 0; i < count; i++) into[i] = pixels[i];
        MemFree(pixels);
    }

    public void Dispose()
    {
        ShowWaitingPicture();
        if (Graphics.Backend == this) Graphics.Backend = null;
        scene.Dispose();
        screen.Dispose();
        post.Dispose();
        font.Dispose();
        cache.Dispose();
    }
}
