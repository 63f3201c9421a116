/*
 * Maps each station window's tabs to the items they offer, as one fixed table and three ways to
 * query it. StationRecipes.List finds a tab by station and key, calls each entry's constructor in
 * turn, and writes the makeable quantity into the new item's ItemAmount. Because entries are
 * constructors and not ready items, each listing gets objects of its own, and an amount set for
 * one listing can't show up in another. Ingredients aren't repeated here: they are read from the
 * constructed item's ItemsNeededToCraft. A station and key, or a station and index, that match no
 * row give null, so callers must handle that.
 */
using Islands.Game.Items;

namespace Islands.Game.Crafting;

/// <summary>One tab of a station window: its place, caption, list key and the kinds it offers, in order.</summary>
public sealed record RecipeTab(Station Station, int Index, string Caption, string Key, Func<Inventory_Item>[] Entries);

/// <summary>The ten tabs of the three station windows. Each entry is its kind's constructor: the kind holds the recipe.</summary>
public static class RecipeTabs
{
    /// <summary>
    /// Filling this table builds only delegates; no item is constructed until an entry is called.
    /// Rows of one station stay in the order their tabs are numbered, and the order inside Entries
    /// is the order StationRecipes.List returns. Index starts again at 0 for each station, so
    /// Tools, Brews and Iron all have 0. Keep each Key and each Index unique within its station:
    /// both lookups stop at the first match, so a later duplicate could never be reached by them.
    /// The Key is matched by exact text, so changing "male clothing" here also means changing
    /// whoever asks for it.
    /// </summary>
    public static readonly IReadOnlyList<RecipeTab> All =
    [
        new(Station.Crafting,  0, "Tools",           "tools",           [() => new Inventory_StoneHammer(), () => new Inventory_IronHammer(), () => new Inventory_SteelHammer(), () => new Inventory_ObsidianHammer(), () => new Inventory_StoneHatchet(), () => new Inventory_IronHatchet(), () => new Inventory_SteelHatchet(), () => new Inventory_ObsidianHatchet(), () => new Inventory_StonePickaxe(), () => new Inventory_IronPickaxe(), () => new Inventory_SteelPickaxe(), () => new Inventory_ObsidianPickaxe(), () => new Inventory_WoodenShovel(), () => new Inventory_IronShovel(), () => new Inventory_SteelShovel(), () => new Inventory_ObsidianShovel()]),
        new(Station.Crafting,  1, "Miscellaneous",   "misc",            [() => new Inventory_WoodenPaddle(), () => new Inventory_WoodenBoat(), () => new Inventory_WoodenChest(), () => new Inventory_WoodenBucket(), () => new Inventory_EmptyWaterskin(), () => new Inventory_Compass(), () => new Inventory_GlassVial(), () => new Inventory_SleepingBearFur(), () => new Inventory_SleepingWolfSkin(), () => new Inventory_ClothBed(), () => new Inventory_Torch(), () => new Inventory_TikiTorch(), () => new Inventory_Firepit(), () => new Inventory_Forge(), () => new Inventory_WaterWell(), () => new Inventory_Anvil(), () => new Inventory_BrewingCauldron(), () => new Inventory_PestleMortar(), () => new Inventory_WorldMap()]),
        new(Station.Crafting,  2, "Building",        "building",        [() => new Inventory_WoodenFoundation(), () => new Inventory_WoodenPanel(), () => new Inventory_WoodenWall(), () => new Inventory_WoodenLowWall(), () => new Inventory_WoodenDoor(), () => new Inventory_WoodenDoorWall(), () => new Inventory_WoodenWindowWall(), () => new Inventory_WoodenSlopes(), () => new Inventory_WoodenStairs(), () => new Inventory_FoundationSteps()]),
        new(Station.Crafting,  3, "Weaponry",        "weaponry",        [() => new Inventory_IronMachete(), () => new Inventory_SteelMachete(), () => new Inventory_ObsidianMachete(), () => new Inventory_Longbow(), () => new Inventory_CompositeBow(), () => new Inventory_WoodenArrow(), () => new Inventory_IronTippedArrow(), () => new Inventory_SteelTippedArrow(), () => new Inventory_IvoryTippedArrow()]),
        new(Station.Crafting,  4, "Materials",       "materials",       [() => new Inventory_RadiationPill(), () => new Inventory_SteelOre(), () => new Inventory_IvoryArrowTip(), () => new Inventory_String(), () => new Inventory_Cloth(), () => new Inventory_WoodenStick(), () => new Inventory_CrushedBone(), () => new Inventory_CrushedHoundHorn(), () => new Inventory_CrushedStagHorn(), () => new Inventory_Fiber()]),
        new(Station.Crafting,  5, "Male Clothing",   "male clothing",   [() => new Inventory_MaleShirt1(), () => new Inventory_MaleJacket(), () => new Inventory_ClothPantsM(), () => new Inventory_MaleDenimPants(), () => new Inventory_LightBootsM(), () => new Inventory_HeavyBootsM(), () => new Inventory_LightHelmetM(), () => new Inventory_HeavyHelmetM(), () => new Inventory_RadiationJacketM(), () => new Inventory_ArmorVestM(), () => new Inventory_HatMaskM(), () => new Inventory_BalaclavaM()]),
        new(Station.Crafting,  6, "Female Clothing", "female clothing", [() => new Inventory_FemaleShirt1(), () => new Inventory_FemaleJacket(), () => new Inventory_ClothPantsF(), () => new Inventory_FemaleDenimPants(), () => new Inventory_LightBootsF(), () => new Inventory_HeavyBootsF(), () => new Inventory_LightHelmetF(), () => new Inventory_HeavyHelmetF(), () => new Inventory_RadiationJacketF(), () => new Inventory_ArmorVestF(), () => new Inventory_HatMaskF(), () => new Inventory_BalaclavaF()]),
        new(Station.Brewing,   0, "Brews",           "brews",           [() => new Inventory_BrewBase(), () => new Inventory_EnergyBrew(), () => new Inventory_TemperatureResistBrew(), () => new Inventory_MemoryBrew(), () => new Inventory_SpeedBrew(), () => new Inventory_StrengthBrew(), () => new Inventory_DefenseBrew(), () => new Inventory_RadiationBrew()]),
        new(Station.Smithing,  0, "Iron",            "iron",            [() => new Inventory_IronMacheteBlade(), () => new Inventory_IronHammerHead(), () => new Inventory_IronHatchetHead(), () => new Inventory_IronPickaxeHead(), () => new Inventory_IronShovelHead(), () => new Inventory_IronArrowTip(), () => new Inventory_Cauldron(), () => new Inventory_IronNail(), () => new Inventory_GlassblowingPipe()]),
        new(Station.Smithing,  1, "Steel",           "steel",           [() => new Inventory_SteelMacheteBlade(), () => new Inventory_SteelHammerHead(), () => new Inventory_SteelHatchetHead(), () => new Inventory_SteelPickaxeHead(), () => new Inventory_SteelShovelHead(), () => new Inventory_BrewingSpoon(), () => new Inventory_SteelBowl(), () => new Inventory_SteelArrowTip()]),
    ];

    /// <summary>
    /// Yields the rows in table order, filtered afresh each time the result is enumerated; a
    /// station without rows gives an empty sequence, not null. For Station.Smithing it yields Iron,
    /// then Steel.
    /// </summary>
    public static IEnumerable<RecipeTab> Of(Station station) => All.Where(t => t.Station == station);

    /// <summary>The station's tab with this key (compared exactly), or none.</summary>
    public static RecipeTab? ByKey(Station station, string key) => All.FirstOrDefault(t => t.Station == station && t.Key == key);

    /// <summary>
    /// The index is the tab's place within its own station, not its position in All: smithing with
    /// 1 gives Steel, which sits at position 9 of the table. An index the station lacks, such as
    /// brewing with 1 or any negative number, gives null instead of throwing.
    /// </summary>
    public static RecipeTab? ByIndex(Station station, int index) => All.FirstOrDefault(t => t.Station == station && t.Index == index);
}
