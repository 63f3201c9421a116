using Islands.Game.Items;
using Islands.Game.Kit;

namespace Islands.Game.Ui;

/// <summary>The interface's side of the doors through which the folders below it write to the HUD and the message log.</summary>
public sealed class HudDoor : IHud, IActionButtons
{
    /// <summary>Opens both doors onto this interface; the game's start-up does it once, before the first scene.</summary>
    public static void Register()
    {
        var door = new HudDoor();
        IHud.Register(door);
        IActionButtons.Register(door);
    }

    public void AddChatMessage(string channel, string text) => ChatFunctions.AddChatMessage(channel, text);

    public void DoStatusBarWarning(string text) => UIFunctions.DoStatusBarWarning(text);

    public void RefreshInventoryPanelItems() => UIFunctions.RefreshInventoryPanelItems();

    public void RefreshConstantInventory() => UIFunctions.RefreshConstantInventory();

    public void RefreshEquipInventory() => UIFunctions.RefreshEquipInventory();

    public void DoRunDisplayButton(bool isRunning) => UIFunctions.DoRunDisplayButton(isRunning);

    public void SetMainInteractButton(string word) => UIFunctions.SetMainInteractButton(word);

    public void UpdatePlayerProgressBars() => UIFunctions.UpdatePlayerProgressBars();

    public void UpdatePlayerLevelProgressBars() => UIFunctions.UpdatePlayerLevelProgressBars();

    public void DoEarnedExpTextEffect(string skill, int amount, bool isDoubleExp) => UIFunctions.DoEarnedExpTextEffect(skill, amount, isDoubleExp);

    public void ShowBloodOverlay() => UIFunctions.ShowBloodOverlay();

    public void DoActionButtonDisplay(Inventory_Item? item) => UIFunctions.DoActionButtonDisplay(item);
}
