using Islands.Game.Saves;

namespace Islands.Game.Crafting;

/// <summary>
/// Everything that tells the three station windows apart: the skill, the job record's keys, the names and tags
/// of the window, its grid, its details and progress pages, and the player-facing words (the placed station a
/// brewing or smithing window belongs to, "" for crafting, which needs none).
/// </summary>
public sealed record Station(
    string Skill,
    TextKey JobKey, IntKey FinishKey, IntKey StartKey, IntKey TotalKey, TextKey FinishedKey,
    string PanelName, string PanelTag, string SelectionTag, string DetailsName, string DetailsTag, string ProgressTag,
    string CellWord, string TabWord, IntKey TabKey, IntKey CellKey, TextKey SelectedKey,
    string Verb, string TimeTextName, string TakeOpening, string ScrollTag, string Place)
{
    public static readonly Station Crafting = new("Crafting",
        Text("CurrentCraftingItem"), Int("CraftingFinishTime"), Int("CraftingStartTime"), Int("CraftingTotalTime"), Text("CurrentCraftingItemFinished"),
        "Crafting", "CraftPanel", "CraftingPanel", "ItemDetails Craft", "CraftingItemDetailsPanel", "CraftingProgressPanel",
        "Craft", "CraftTab", Int("CurrentSelectedCraftingTab"), Int("CurrentSelectedCraftItemDetailsCellNum"), Text("CurrentSelectedCraftableItem"),
        "Craft", "CraftTimeText", "Successfully took crafted", "CraftingScrollPanelButton", "");

    public static readonly Station Brewing = new("Brewing",
        Text("CurrentBrewingItem"), Int("BrewingFinishTime"), Int("BrewingStartTime"), Int("BrewingTotalTime"), Text("CurrentBrewingItemFinished"),
        "Brewing", "BrewPanel", "BrewingPanel", "ItemDetails Brew", "BrewingItemDetailsPanel", "BrewingProgressPanel",
        "Brew", "BrewTab", Int("CurrentSelectedBrewingTab"), Int("CurrentSelectedBrewItemDetailsCellNum"), Text("CurrentSelectedBrewableItem"),
        "Brew", "BrewTimeText", "Successfully Brewed", "", "brewing cauldron");

    public static readonly Station Smithing = new("Smithing",
        Text("CurrentSmithingItem"), Int("SmithingFinishTime"), Int("SmithingStartTime"), Int("SmithingTotalTime"), Text("CurrentSmithingItemFinished"),
        "Smithing", "SmithPanel", "SmithingPanel", "ItemDetails Smith", "SmithingItemDetailsPanel", "SmithingProgressPanel",
        "Smith", "SmithTab", Int("CurrentSelectedSmithingTab"), Int("CurrentSelectedSmithItemDetailsCellNum"), Text("CurrentSelectedSmithableItem"),
        "Smith", "SmithTimeText", "Successfully smithed", "SmithingScrollPanelButton", "anvil");

    public static readonly IReadOnlyList<Station> All = [Crafting, Brewing, Smithing];

    static TextKey Text(string name) => new(name, KeyScope.PerGame);
    static IntKey Int(string name) => new(name, KeyScope.PerGame);

    public bool IsCrafting => ReferenceEquals(this, Crafting);

    /// <summary>A grid cell's object name: "CraftItem 3".</summary>
    public string CellName(int n) => $"{CellWord}Item {n}";

    public string CellImageName(int n) => $"{CellWord}ItemImage {n}";

    public string TabName(int n) => $"{TabWord} {n}";

    /// <summary>The start button's object: "CraftItemDetailsButton Craft".</summary>
    public string StartButtonName => $"{CellWord}ItemDetailsButton {Verb}";
}
