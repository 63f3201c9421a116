namespace Islands.Engine;

/// <summary>
/// The named object layers (an object's <see cref="GameObject.Layer"/>, 0 to 31) and layer masks for queries:
/// bit n of a mask stands for layer n.
/// </summary>
public static class Layers
{
    public const int Default = 0;
    public const int TransparentFX = 1;
    public const int IgnoreRaycast = 2;
    public const int Water = 4;
    public const int UI = 5;
    public const int Player = 8;

    static readonly (int layer, string name)[] Names =
    {
        (Default, "Default"),
        (TransparentFX, "TransparentFX"),
        (IgnoreRaycast, "Ignore Raycast"),
        (Water, "Water"),
        (UI, "UI"),
        (Player, "Player"),
    };

    /// <summary>The layer of a name, or -1 for a name that is not a layer.</summary>
    public static int NameToLayer(string name)
    {
        foreach (var (layer, n) in Names)
            if (n == name) return layer;
        return -1;
    }

    /// <summary>The name of a layer, or "" for an unnamed one.</summary>
    public static string LayerToName(int layer)
    {
        foreach (var (l, n) in Names)
            if (l == layer) return n;
        return "";
    }

    /// <summary>The mask of the named layers; an unknown name is logged and adds nothing.</summary>
    public static int Mask(params string[] names)
    {
        int mask = 0;
        foreach (var name in names)
        {
            int layer = NameToLayer(name);
            if (layer < 0) Log.Warn($"Layers.Mask: no layer is named \"{name}\"");
            else mask |= 1 << layer;
        }
        return mask;
    }
}
