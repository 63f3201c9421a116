namespace Islands.Game;

/// <summary>
/// The named messages the game sends: each is answered by the method of that name on the receiving object's
/// components, and an object without one ignores it. A receiver of a higher subsystem or of one not built yet is
/// reached this way; the rest are called directly.
/// </summary>
public static class MessageNames
{
    public const string ActivateObject = "ActivateObject";
    public const string ButtonAction = "ButtonAction";
    public const string ButtonActionRelease = "ButtonActionRelease";
    public const string ChangeWeather = "ChangeWeather";
    public const string CheckUpdatePlayerPos = "CheckUpdatePlayerPos";
    public const string DeselectInteractiveObject = "DeselectInteractiveObject";
    public const string EquipCellButtonAction = "EquipCellButtonAction";
    public const string InventoryCellButtonAction = "InventoryCellButtonAction";
    public const string ItemInventoryCellButtonAction = "ItemInventoryCellButtonAction";
    public const string OpenCraftingOrEquipPanel = "OpenCraftingOrEquipPanel";
    public const string Refresh = "Refresh";
    public const string ReloadInventory = "ReloadInventory";
    public const string RequestAds = "RequestAds";
    public const string ResetSounds = "ResetSounds";
    public const string ScrollItems = "ScrollItems";
    public const string SetDrawDistance = "SetDrawDistance";
    public const string SetQuality = "SetQuality";
    public const string SetSensitivity = "SetSensitivity";
    public const string TryCook = "TryCook";
    public const string UpdateInventoryView = "UpdateInventoryView";
}
