using Islands.Game.Items;
using Islands.Game.Player;

namespace Islands.Game.Worlds;

/// <summary>
/// A rock for the "Mining" skill. What it gives is its <see cref="typeOfResource"/>: "any" (stone, now and then iron
/// ore or coal, against the skill's chance), "coal", "lead" or "iron ore" (never failing), or "obsidian" (only to a
/// steel or obsidian pickaxe). Any other value gives nothing.
/// </summary>
public sealed class Rock : ResourceNode
{
    public const string SteelNeededText = "You need to use steel to mine this.";

    /// <summary>"Mining" experience of each kind besides stone, given only for what went into the inventory.</summary>
    static readonly Dictionary<string, int> ExperienceByItem = new()
    {
        ["Iron ore"] = 48,
        ["Coal"] = 38,
        ["Lead ore"] = 38,
        ["Obsidian"] = 78,
    };

    public string typeOfResource = "";
    public int minResource = 1;
    public int maxResource = 1;
    public int defaultMin;
    public int defaultMax;

    public Rock() => RespawnTime = 180f;

    public override string ActiveTag => Tags.Rock;

    protected override bool SwitchesMeshCollider => true;

    protected override int FirstStock()
    {
        defaultMin = minResource;
        defaultMax = maxResource;
        return StockBetween(minResource, maxResource);
    }

    protected override int Restock() => StockBetween(defaultMin, defaultMax);

    /// <summary>From min up to but not including max; min itself when the range is empty or reversed.</summary>
    static int StockBetween(int min, int max) => max > min ? Draw(min, max) : min;

    protected override void FixedUpdate() => CheckRespawn();

    public override void UseObject()
    {
        switch (typeOfResource)
        {
            case "any":
                MineAny();
                break;
            case "coal":
                Finish(new Inventory_Coal(), Draw(0, 100) <= 60 ? 1 : 2);
                break;
            case "lead":
                Finish(new Inventory_LeadOre(), Draw(0, 100) <= 60 ? 1 : 2);
                break;
            case "iron ore":
                Finish(new Inventory_IronOre(), Draw(0, 100) <= 60 ? 1 : 2);
                break;
            case "obsidian":
                string held = InventoryItemFunctions.GetSelectedConstantInventoryItem().ItemName;
                if (held != "Steel pickaxe" && held != "Obsidian pickaxe")
                {
                    Say(SteelNeededText);
                    return;
                }
                Finish(new Inventory_Obsidian(), Draw(0, 100) <= 90 ? 1 : 2);
                break;
        }
        CheckDepletion();
    }

    void MineAny()
    {
        int amount = Draw(0, 100) <= 80 ? 1 : 2;
        if (!RollSuccess("Mining")) return;
        int kind = Draw(0, 100);
        if (kind >= 95)
        {
            Finish(kind <= 97 ? new Inventory_IronOre() : new Inventory_Coal(), amount);
            return;
        }
        if (!Give(new Inventory_Stone { ItemAmount = amount })) return;
        PlayerLevelFunctions.AddPlayerExperience("Mining", 33);
        Say(GotText(amount, "stone."));
        amountItems--;
    }

    /// <summary>The common ending: the item with its amount, then its experience, its line and one take less when it went in.</summary>
    void Finish(Inventory_Item item, int amount)
    {
        item.ItemAmount = amount;
        if (!Give(item)) return;
        PlayerLevelFunctions.AddPlayerExperience("Mining", ExperienceByItem[item.ItemName]);
        Say(GotText(amount, item.ItemName + "."));
        amountItems--;
    }
}
