using System.Globalization;
using Islands.Engine;

namespace Islands.Game.Items;

/// <summary>
/// A placed chest. Its cells live under its container key; its placed-object record carries a copy in the
/// parameter field, the container id, a name and the cells joined by "~".
/// </summary>
public sealed class Item_Crate : Behaviour
{
    /// <summary>The container id, equal to the chest's record id; -1 until placed or re-created.</summary>
    public int CrateID = -1;

    /// <summary>The cells as last given to the chest; the game does not read them back.</summary>
    public List<Inventory_Item> CrateItems = new();

    public static string CrateDeployParam(int id, string name, string cells) =>
        id.ToString(CultureInfo.InvariantCulture) + "~" + name + "~" + cells;

    /// <summary>The cells of a chest's record parameter, or null when it has no third piece.</summary>
    public static string? CellsOfCrateDeployParam(string param)
    {
        var pieces = param.Split('~');
        return pieces.Length >= 3 ? pieces[2] : null;
    }

    public void RefreshCrate() { }
}
