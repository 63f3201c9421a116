using System.Numerics;
using Islands.Engine;

namespace Islands.Game.Worlds;

/// <summary>
/// Merges a group of objects (the scene's entries, then the object's direct children) on the first frame: their
/// main textures go into one square atlas of up to 8 by 8 blocks, every object's texture coordinates are mapped
/// into its block and it gets one shared material, and when at least two of them are static their meshes become
/// one mesh on this object under their world transforms. The atlas has mipmaps and no alpha unless the object says
/// otherwise. A group of more than 64 textures is left alone, and an object without a mesh, a renderer or a square
/// main texture as wide as the first is skipped.
/// </summary>
public sealed class CombineMeshTexture : Behaviour
{
    public const int MaxGrid = 8;

    public List<GameObject> objectsToCombine = new();
    public bool useMipMaps = true;
    public TextureFormat textureFormat = TextureFormat.RGB24;

    protected override void Start()
    {
        foreach (var child in Transform.Children) objectsToCombine.Add(child.GameObject);
        Combine();
    }

    /// <summary>The atlas grid's side in blocks for the distinct main textures of the objects: 1, 2, 4 or 8, and 0 above 64.</summary>
    public static int GetTextureSize(List<GameObject> list)
    {
        int n = list.Select(MainTexture).Where(t => t != null).Distinct().Count();
        return n switch
        {
            <= 1 => 1,
            <= 4 => 2,
            <= 16 => 4,
            <= MaxGrid * MaxGrid => MaxGrid,
            _ => 0,
        };
    }

    public void Combine()
    {
        if (objectsToCombine.Count < 2) return;
        var firstTexture = MainTexture(objectsToCombine[0]);
        var firstMaterial = objectsToCombine[0].GetComponent<Renderer>()?.SharedMaterial;
        int a = GetTextureSize(objectsToCombine);
        if (firstTexture == null || firstMaterial == null || a == 0)
        {
            if (a == 0) Log.Warn($"{GameObject.Name}: more than {MaxGrid * MaxGrid} textures to combine; left as it is");
            return;
        }
        int b = firstTexture.Width;
        var atlas = new Texture2D(b * a, b * a, textureFormat, useMipMaps, GameObject.Name + " atlas");
        var blocks = new Dictionary<Texture2D, (int column, int row)>();
        var members = new List<GameObject>();
        foreach (var go in objectsToCombine)
        {
            var texture = MainTexture(go);
            if (texture == null || texture.Width != b || texture.Height != b || go.GetComponent<MeshFilter>()?.Mesh == null)
            {
                Log.Warn($"{GameObject.Name}: {go.Name} has no mesh or no square {b}-pixel texture; not combined");
                continue;
            }
            members.Add(go);
            if (blocks.ContainsKey(texture)) continue;
            int k = blocks.Count;
            var block = (k % a, k / a);
            for (int y = 0; y < b; y++)
                for (int x = 0; x < b; x++)
                    atlas.SetPixel(block.Item1 * b + x, block.Item2 * b + y, texture.GetPixel(x, y));
            blocks[texture] = block;
        }
        atlas.Apply();
        var material = new Material(firstMaterial) { MainTexture = atlas };

        foreach (var go in members)
        {
            var (column, row) = blocks[MainTexture(go)!];
            var filter = go.GetComponent<MeshFilter>()!;
            // A mesh shared by two objects would otherwise be mapped twice.
            var mesh = Copy(filter.Mesh!);
            var uv = mesh.UV;
            for (int i = 0; i < uv.Length; i++) uv[i] = new Vector2((column + uv[i].X) / a, (row + uv[i].Y) / a);
            mesh.MarkChanged();
            filter.Mesh = mesh;
            go.GetComponent<Renderer>()!.SharedMaterial = material;
        }

        var statics = members.Where(go => go.IsStatic).ToList();
        if (statics.Count >= 2)
        {
            var combined = Mesh.Combine(statics.Select(go => (go.GetComponent<MeshFilter>()!.Mesh!, go.Transform.LocalToWorld)), GameObject.Name + " combined");
            (GetComponent<MeshFilter>() ?? GameObject.AddComponent<MeshFilter>()).Mesh = combined;
            (GetComponent<MeshRenderer>() ?? GameObject.AddComponent<MeshRenderer>()).SharedMaterial = material;
            foreach (var go in statics)
            {
                go.GetComponent<MeshFilter>()!.Mesh = null;
                var renderer = go.GetComponent<Renderer>()!;
                renderer.SharedMaterial = null;
                renderer.Enabled = false;
            }
        }
        Assets.UnloadUnusedAssets();
    }

    static Texture2D? MainTexture(GameObject go) => go.GetComponent<Renderer>()?.SharedMaterial?.MainTexture;

    static Mesh Copy(Mesh mesh)
    {
        var copy = new Mesh
        {
            Name = mesh.Name,
            Vertices = (Vector3[])mesh.Vertices.Clone(),
            Normals = (Vector3[])mesh.Normals.Clone(),
            Colors = (Color32[])mesh.Colors.Clone(),
            UV = (Vector2[])mesh.UV.Clone(),
            Triangles = (int[])mesh.Triangles.Clone(),
        };
        copy.RecalculateBounds();
        return copy;
    }
}
