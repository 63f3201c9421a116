using Islands.Engine;

namespace Islands.Game.Art;

/// <summary>Chains the coarser versions of a mesh under it as its <see cref="Mesh.Distant"/> stand-ins.</summary>
public static class StandIns
{
    /// <summary>
    /// The mesh <paramref name="make"/> gives at detail 0, carrying the ones it gives at details 1 to
    /// <paramref name="standIns"/>, each the stand-in of the one before; <paramref name="solid"/> marks them all.
    /// </summary>
    public static Mesh Chain(Func<int, Mesh> make, int standIns, string name, bool solid = false)
    {
        var full = make(0);
        full.Name = name;
        full.Solid = solid;
        var nearer = full;
        for (int detail = 1; detail <= standIns; detail++)
        {
            nearer = nearer.Distant = make(detail);
            nearer.Name = $"{name} far {detail}";
            nearer.Solid = solid;
        }
        return full;
    }
}
