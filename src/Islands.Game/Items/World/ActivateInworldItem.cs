using Islands.Engine;
using Islands.Game.Saves;

namespace Islands.Game.Items;

/// <summary>On placed chests and on the part of a placed boat that carries its record: sets a chest up when it is placed, and boards a boat when it is used.</summary>
public sealed class ActivateInworldItem : Behaviour
{
    /// <summary>Placing sends this once to a just-placed object: a chest gets its id and its empty cells, in its record too.</summary>
    public void ActivateInworldObject()
    {
        var saving = GetComponent<DeploySaving>();
        var crate = GetComponent<Item_Crate>();
        if (saving == null || crate == null) return;
        var pieces = GameObject.Name.Split('_');
        string name = pieces.Length > 1 ? pieces[1] : "";
        int id = saving.myID;
        string cells = Item_Crate.EmptyCells;
        saving.ResaveDeploy(Item_Crate.CrateDeployParam(id, name, cells));
        crate.PopulateLootCrate(id, InventoryItemFunctions.ParseInventoryItemsFromString(cells));
    }

    /// <summary>Boards the boat this sits on, unless the player is boating already; the boat turns away a held button's repeat.</summary>
    public void ActivateObject()
    {
        if (GetComponent<DeploySaving>() == null || PlayerState.IsBoating) return;
        GetComponent<IBoardable>()?.Board();
    }
}
