using System.Numerics;
using Islands.Engine;
using static Raylib_cs.Raylib;
using RL = Raylib_cs;

namespace Islands;

/// <summary>
/// The image effects of a window camera: its picture is drawn into an off-screen texture, then copied to the
/// window in one pass that smooths its edges, adds the bloom's blurred bright parts (made at an eighth of the size
/// in two small passes) and lays the sun's glow on top.
/// </summary>
sealed class PostEffects : IDisposable
{
    readonly ShaderProgram extract = new("bloom", ShaderSources.PostVertex, ShaderSources.BloomExtract);
    readonly ShaderProgram blur = new("blur", ShaderSources.PostVertex, ShaderSources.Blur);
    readonly ShaderProgram compose = new("picture", ShaderSources.PostVertex, ShaderSources.Compose);
    const int GlowDivisor = 8;
    RL.RenderTexture2D scene, glowA, glowB;
    int width, height;

    public static bool Wanted(Camera camera) =>
        Active<Antialiasing>(camera) != null || Active<Bloom>(camera) != null || Active<SunShafts>(camera) != null;

    static T? Active<T>(Camera camera) where T : ImageEffect
    {
        var effect = camera.GetComponent<T>();
        return effect is { IsActiveAndEnabled: true } ? effect : null;
    }

    /// <summary>Starts drawing the camera's picture off screen.</summary>
    public void Begin(int w, int h)
    {
        if (w != width || h != height || !IsRenderTextureValid(scene)) Resize(w, h);
        BeginTextureMode(scene);
    }

    /// <summary>
    /// Ends the off-screen picture and puts it in the window with the camera's effects; <paramref name="takeWindow"/>
    /// runs once the off-screen passes are on their way, just before the window is drawn into; the picture then covers
    /// the whole window.
    /// </summary>
    public void Finish(Camera camera, Action takeWindow)
    {
        EndTextureMode();
        var bloom = Active<Bloom>(camera);
        if (bloom != null) MakeGlow(bloom.Threshold);
        takeWindow();

        var full = new RL.Rectangle(0, 0, width, height);
        var flipped = new RL.Rectangle(0, 0, width, -height);
        compose.Set("texel", new Vector2(1f / width, 1f / height));
        compose.Set("smoothing", Active<Antialiasing>(camera) != null ? 1f : 0f);
        compose.Set("bloom", bloom != null ? Math.Clamp(bloom.Intensity, 0f, 1f) : 0f);
        var shafts = Active<SunShafts>(camera);
        var (sunAt, sunColor) = shafts != null ? SunGlow(camera, shafts.Intensity) : (Vector3.Zero, Vector3.Zero);
        compose.Set("sunPos", sunAt);
        compose.Set("sunColor", sunColor);
        Pass(compose, scene.Texture, flipped, full, glowA.Texture);
    }

    /// <summary>
    /// One picture pass over the whole target. Its shader writes every pixel opaque, so blending it with what was
    /// there would only read the target for nothing.
    /// </summary>
    static void Pass(ShaderProgram program, RL.Texture2D source, RL.Rectangle from, RL.Rectangle to, RL.Texture2D? glow = null)
    {
        BeginShaderMode(program.Shader);
        if (glow is { } g) program.Set("glow", g);
        RL.Rlgl.DisableColorBlend();
        DrawTexturePro(source, from, to, Vector2.Zero, 0f, RL.Color.White);
        EndShaderMode();
        RL.Rlgl.EnableColorBlend();
    }

    /// <summary>The bright parts into the small source, then blurred into the glow (each pass a wait for the one before, so there are two).</summary>
    void MakeGlow(float threshold)
    {
        int gw = glowB.Texture.Width, gh = glowB.Texture.Height;
        BeginTextureMode(glowB);
        extract.Set("texel", new Vector2(1f / width, 1f / height));
        extract.Set("threshold", threshold);
        Pass(extract, scene.Texture, new RL.Rectangle(0, 0, width, -height), new RL.Rectangle(0, 0, gw, gh));
        EndTextureMode();
        BeginTextureMode(glowA);
        blur.Set("texel", new Vector2(1f / gw, 1f / gh));
        Pass(blur, glowB.Texture, new RL.Rectangle(0, 0, gw, -gh), new RL.Rectangle(0, 0, gw, gh));
        EndTextureMode();
    }

    /// <summary>
    /// A wide soft light around the sun while it is in front of the camera and above the horizon: its centre in
    /// window pixels (from the bottom left) with its radius, and its colour at the centre; no colour when there is none.
    /// </summary>
    (Vector3 at, Vector3 color) SunGlow(Camera camera, float intensity)
    {
        var light = Light.Sun;
        if (light == null || camera.Orthographic) return (Vector3.Zero, Vector3.Zero);
        var toSun = -light.Transform.Forward;
        if (toSun.Y < 0f) return (Vector3.Zero, Vector3.Zero);
        var p = camera.WorldToViewportPoint(camera.Transform.Position + toSun * 100f);
        if (p.Z <= 0f) return (Vector3.Zero, Vector3.Zero);
        float strength = Math.Clamp(intensity, 0f, 1f) * Math.Clamp(toSun.Y * 4f, 0f, 1f);
        var c = light.Color;
        var centre = Colors.ToRaylib(new Color(c.r * strength * 0.5f, c.g * strength * 0.45f, c.b * strength * 0.35f));
        return (new Vector3((int)(p.X * width), height - (int)((1f - p.Y) * height), height * 0.45f), new Vector3(centre.R, centre.G, centre.B) / 255f);
    }

    void Resize(int w, int h)
    {
        Release();
        width = w;
        height = h;
        scene = LoadRenderTexture(w, h);
        glowA = LoadRenderTexture(Math.Max(1, w / GlowDivisor), Math.Max(1, h / GlowDivisor));
        glowB = LoadRenderTexture(Math.Max(1, w / GlowDivisor), Math.Max(1, h / GlowDivisor));
        foreach (var t in new[] { scene, glowA, glowB })
        {
            SetTextureFilter(t.Texture, RL.TextureFilter.Bilinear);
            // A read past the picture's edge takes the edge's own colour, not the far side's.
            SetTextureWrap(t.Texture, RL.TextureWrap.Clamp);
        }
    }

    void Release()
    {
        if (width == 0) return;
        UnloadRenderTexture(scene);
        UnloadRenderTexture(glowA);
        UnloadRenderTexture(glowB);
    }

    public void Dispose()
    {
        Release();
        extract.Dispose();
        blur.Dispose();
        compose.Dispose();
    }
}
