using System.Numerics;

namespace Islands.Engine;

/// <summary>
/// How a surface is drawn: a colour multiplied with its optional texture and the mesh's vertex colours, lit by the
/// scene's light unless <see cref="Unlit"/>, and alpha-blended when <see cref="Transparent"/>. Renderers that share
/// one material share its changes; <see cref="Renderer.Material"/> gives a renderer a copy of its own.
/// </summary>
public sealed class Material
{
    public Material(string name = "material") => Name = name;

    /// <summary>A copy of another material with every setting.</summary>
    public Material(Material source)
    {
        Name = source.Name;
        Color = source.Color;
        MainTexture = source.MainTexture;
        TextureScale = source.TextureScale;
        TextureOffset = source.TextureOffset;
        Transparent = source.Transparent;
        Unlit = source.Unlit;
    }

    public string Name { get; set; }
    public Color Color { get; set; } = Color.White;
    public Texture2D? MainTexture { get; set; }
    public Vector2 TextureScale { get; set; } = Vector2.One;
    public Vector2 TextureOffset { get; set; }
    /// <summary>Blended by its alpha (colour, texture and vertex alpha), drawn after the opaque surfaces, farthest first.</summary>
    public bool Transparent { get; set; }
    /// <summary>Shown in its own colours: no light and no fog (glows, markers, the sky's sun).</summary>
    public bool Unlit { get; set; }

    public override string ToString() => Name;
}
