using System.Numerics;
using Islands.Engine;
using static Raylib_cs.Raylib;
using RL = Raylib_cs;

namespace Islands;

/// <summary>
/// Each draw's state: the surface's uniforms and material, and its place; a shader is sent only what changed
/// since it was last used, so a run of draws of one kind sets the state once.
/// </summary>
sealed unsafe partial class SceneRenderer
{
    /// <summary>
    /// Sets the per-surface uniforms and the material map for the next submits; a surface lit at its corners takes
    /// the build that samples its texture only when it has one.
    /// </summary>
    void Begin(Color color, Texture2D? texture, Vector2 scale, Vector2 offset, bool unlit)
    {
        if (lit == LitFor(LitKind.Plain) || lit == LitFor(LitKind.Textured)) Use(LitFor(texture != null ? LitKind.Textured : LitKind.Plain));
        var sent = SentTo(lit.Shader.Id);
        float flag = unlit ? 1f : 0f;
        if (sent.Unlit != flag)
        {
            lit.Set("unlit", flag);
            sent.Unlit = flag;
        }
        var uv = new Vector4(scale, offset.X, offset.Y);
        if (sent.Uv != uv)
        {
            lit.Set("uvTransform", uv);
            sent.Uv = uv;
        }
        litMaterial.Maps[0].Color = Colors.ToRaylib(color);
        litMaterial.Maps[0].Texture = texture != null ? cache.Texture(texture) : white;
    }

    /// <summary>
    /// Draws the mesh's first <paramref name="triangles"/> triangles (all by default) with the material's shader,
    /// colour and texture, placed by <paramref name="model"/>. The shader stays bound from one draw to the next:
    /// switching it off after every draw, as the window library's own mesh drawing does, makes the software renderer
    /// set up its whole state again for each draw.
    /// </summary>
    void Submit(GpuMesh gpu, RL.Material material, Matrix4x4 model, int triangles = int.MaxValue)
    {
        SetDrawState(material, model);
        foreach (var part in gpu.Parts)
        {
            if (triangles <= 0) break;
            int drawn = Math.Min(part.TriangleCount, triangles);
            triangles -= drawn;
            RL.Rlgl.EnableVertexArray(part.VaoId);
            RL.Rlgl.DrawVertexArrayElements(0, drawn * 3, null);
            DrawCalls++;
            Triangles += drawn;
        }
    }

    /// <summary>Binds the material's shader and texture and sets its colour and the matrices for a mesh placed by <paramref name="model"/>.</summary>
    void SetDrawState(RL.Material material, Matrix4x4 model)
    {
        var shader = material.Shader;
        int* locs = shader.Locs;
        RL.Rlgl.EnableShader(shader.Id);
        var sent = SentTo(shader.Id);
        if (sent.Model != model)
        {
            // The engine's matrices take row vectors and the shaders column vectors: each goes up transposed, so the
            // normal matrix (the inverse's transpose) goes up as the inverse itself.
            SetMatrix(locs, RL.ShaderLocationIndex.MatrixMvp, Matrix4x4.Transpose(model * viewProjection));
            SetMatrix(locs, RL.ShaderLocationIndex.MatrixModel, Matrix4x4.Transpose(model));
            if (locs[(int)RL.ShaderLocationIndex.MatrixNormal] >= 0 && Matrix4x4.Invert(model, out var inverse))
                SetMatrix(locs, RL.ShaderLocationIndex.MatrixNormal, inverse);
            sent.Model = model;
        }
        int colour = locs[(int)RL.ShaderLocationIndex.ColorDiffuse];
        var c = material.Maps[0].Color;
        var tint = new Vector4(c.R, c.G, c.B, c.A) / 255f;
        if (colour >= 0 && sent.Tint != tint)
        {
            RL.Rlgl.SetUniform(colour, &tint, (int)RL.ShaderUniformDataType.Vec4, 1);
            sent.Tint = tint;
        }
        RL.Rlgl.ActiveTextureSlot(0);
        RL.Rlgl.EnableTexture(material.Maps[0].Texture.Id);
    }

    /// <summary>
    /// What each shader was last sent in the current view. Sending a value again, even the same one, makes the
    /// software renderer set up the draw state anew, so a run of merged cells with the same place and colour sends
    /// them once.
    /// </summary>
    sealed class Sent
    {
        public Matrix4x4? Model;
        public Vector4? Tint, Uv;
        public float? Unlit;

        public void Forget()
        {
            Model = null;
            Tint = Uv = null;
            Unlit = null;
        }
    }

    readonly Dictionary<uint, Sent> sent = new();

    Sent SentTo(uint shader)
    {
        if (!sent.TryGetValue(shader, out var s)) sent[shader] = s = new Sent();
        return s;
    }

    static void SetMatrix(int* locs, RL.ShaderLocationIndex which, Matrix4x4 value)
    {
        int loc = locs[(int)which];
        if (loc >= 0) RL.Rlgl.SetUniformMatrix(loc, value);
    }

    /// <summary>Leaves nothing of the mesh drawing bound for the window library's own drawing.</summary>
    static void Unbind()
    {
        RL.Rlgl.DisableVertexArray();
        RL.Rlgl.DisableTexture();
        RL.Rlgl.DisableShader();
    }
}
