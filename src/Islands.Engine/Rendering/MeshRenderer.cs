namespace Islands.Engine;

/// <summary>Draws the mesh of the object's <see cref="MeshFilter"/> with its material, placed by the object's transform.</summary>
public sealed class MeshRenderer : Renderer
{
    MeshFilter? filter;

    public MeshFilter? Filter => filter is { IsDestroyed: false } ? filter : filter = GetComponent<MeshFilter>();
    public Mesh? Mesh => Filter?.Mesh;

    public override Bounds Bounds
    {
        get
        {
            var mesh = Mesh;
            return mesh == null ? new Bounds(Transform.Position, Transform.Position) : mesh.Bounds.Transformed(Transform.LocalToWorld);
        }
    }
}
