using Islands.Engine;
using Islands.Game.Items;
using Islands.Game.Kit;
using Islands.Game.Saves;

namespace Islands.Game.Worlds;

/// <summary>
/// On a placed building piece: each swing takes 20 of its 100 health, so the fifth swing within 20 s brings it
/// down for two logs and empties its record; left alone for 20 s after a swing it is whole again.
/// </summary>
public sealed class BuildingDamageObject : Behaviour
{
    public const float Damage = 20f;
    public const float HealDelay = 20f;
    public const int LogsBack = 2;

    public float buildingHealth = 100f;
    /// <summary>When the piece is whole again; 0 for no heal pending.</summary>
    public float nextHealTime;

    static float Now => Time.AppTime;

    public void UseObject()
    {
        buildingHealth -= Damage;
        nextHealTime = Now + HealDelay;
        if (buildingHealth >= 1f) return;
        if (GetComponent<DeploySaving>() is { } saving)
        {
            var logs = new Inventory_WoodLogs { ItemAmount = LogsBack };
            string message = InventoryItemFunctions.AddItemToInventory(logs) != null
                ? Languages.Translate("You got") + " " + LogsBack + " " + logs.ItemName
                : Languages.Translate("You didn't have enough room for this") + ".";
            IHud.Current?.AddChatMessage("game", message);
            saving.KillDeploy();
        }
        Destroy(GameObject);
    }

    protected override void Update()
    {
        if (buildingHealth >= 100f || nextHealTime == 0f || nextHealTime > Now) return;
        buildingHealth = 100f;
        nextHealTime = 0f;
    }
}
