using Islands.Engine;
using static Raylib_cs.Raylib;
using RL = Raylib_cs;

namespace Islands;

/// <summary>One drawn piece of a terrain: its mesh of shared corners, and per face (in triangle order, 64 to a row) a colour and a normal texture.</summary>
sealed unsafe class TerrainChunk : IDisposable
{
    public const int FacesPerRow = 64;

    public TerrainChunk(GpuMesh mesh, Color32[] colors, Color32[] normals)
    {
        Mesh = mesh;
        Colors = Upload(colors);
        Normals = Upload(normals);
    }

    public GpuMesh Mesh { get; }
    public RL.Texture2D Colors { get; }
    public RL.Texture2D Normals { get; }

    static RL.Texture2D Upload(Color32[] faces)
    {
        int rows = Math.Max(1, (faces.Length + FacesPerRow - 1) / FacesPerRow);
        var texels = new Color32[FacesPerRow * rows];
        Array.Copy(faces, texels, faces.Length);
        fixed (Color32* p = texels)
        {
            uint id = RL.Rlgl.LoadTexture(p, FacesPerRow, rows, RL.PixelFormat.UncompressedR8G8B8A8, 1);
            var texture = new RL.Texture2D { Id = id, Width = FacesPerRow, Height = rows, Mipmaps = 1, Format = RL.PixelFormat.UncompressedR8G8B8A8 };
            SetTextureFilter(texture, RL.TextureFilter.Point);
            return texture;
        }
    }

    public void Dispose()
    {
        Mesh.Dispose();
        UnloadTexture(Colors);
        UnloadTexture(Normals);
    }
}
