namespace Islands.Engine;

/// <summary>What the engine asks of the window's drawer outside the frame's own drawing.</summary>
public interface IGraphicsBackend
{
    /// <summary>Draws the camera's view into its target texture now.</summary>
    void RenderCamera(Camera camera);

    /// <summary>Reads a render texture's pixels, row 0 at the bottom.</summary>
    void ReadPixels(RenderTexture source, Color32[] into);
}

/// <summary>The drawer in use (none without a window) and what it drew last frame.</summary>
public static class Graphics
{
    public static IGraphicsBackend? Backend { get; set; }

    /// <summary>Draw calls issued for the last frame (0 without a window).</summary>
    public static int DrawCalls { get; set; }

    /// <summary>Triangles drawn for the last frame (0 without a window).</summary>
    public static int Triangles { get; set; }
}
