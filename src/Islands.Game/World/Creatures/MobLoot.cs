using System.Globalization;
using Islands.Engine;
using Islands.Game.Items;
using Islands.Game.Kit;
using Islands.Game.Player;

namespace Islands.Game.Worlds;

/// <summary>
/// A dead creature's loot, one entry per use: "item;amount;tool", where the tool is "ANY" or the loot-tool kind
/// the held item must have. An entry that needs another tool blocks those after it; one that does not fit the
/// inventory stays and the next is tried. The last entry taken leaves the corpse spent. A living creature
/// answers nothing, and a malformed entry is logged and dropped.
/// </summary>
public sealed class MobLoot : Behaviour
{
    public const string AnyTool = "ANY";

    public List<string> ItemsAndAmounts = new();

    MobBrain? brain;

    protected override void Awake() => brain = GetComponent<MobBrain>();

    public void ActivateObject()
    {
        if (brain == null || !brain.IsDead) return;
        if (ItemsAndAmounts.Count == 0)
        {
            Say(Languages.Translate("There is nothing here") + ".");
            return;
        }
        string heldTool = InventoryItemFunctions.GetSelectedConstantInventoryItem().InventoryItemLootToolType.ToString();
        for (int i = 0; i < ItemsAndAmounts.Count; i++)
        {
            if (!TryRead(ItemsAndAmounts[i], out var item, out string tool))
            {
                ItemsAndAmounts.RemoveAt(i--);
                continue;
            }
            if (tool != AnyTool && tool != heldTool)
            {
                Say(Languages.Translate("You need a tool to use this."));
                return;
            }
            if (InventoryItemFunctions.AddItemToInventory(item) == null) continue;
            ItemsAndAmounts.RemoveAt(i);
            if (ItemsAndAmounts.Count == 0) Spent();
            string name = item.ItemAmount == 1 ? item.ItemName : item.PluralName;
            Say(Languages.Translate("You got") + " " + item.ItemAmount + " " + name + ".");
            return;
        }
    }

    /// <summary>No more loot: nothing acts on the corpse any more and the player lets go of it.</summary>
    void Spent()
    {
        GameObject.Tag = Tags.InactiveResource;
        GameObject.Find(PlayerBody.HitColliderName)?.GetComponent<PlayerHitColliderInteractionController>()?.DeselectInteractiveObject();
        GetComponent<InworldItem>()?.DeactivateHighlighted();
    }

    /// <summary>Reads an entry: a catalogue kind, a positive whole amount and a tool field; false (logged) for anything else.</summary>
    internal static bool TryRead(string entry, out Inventory_Item item, out string tool)
    {
        item = null!;
        tool = "";
        var fields = (entry ?? "").Split(';');
        if (fields.Length != 3 || !int.TryParse(fields[1], NumberStyles.None, CultureInfo.InvariantCulture, out int amount) || amount <= 0)
        {
            Log.Warn($"Creature loot \"{entry}\" is not item;amount;tool with a positive amount: dropped");
            return false;
        }
        item = InventoryItemList.getItemClass(fields[0]);
        if (item is Inventory_Empty)
        {
            Log.Warn($"Creature loot \"{entry}\" names no item kind: dropped");
            return false;
        }
        item.ItemAmount = amount;
        tool = fields[2];
        return true;
    }

    static void Say(string text) => IHud.Current?.AddChatMessage("game", text);
}
