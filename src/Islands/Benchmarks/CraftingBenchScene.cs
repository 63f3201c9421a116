using System.Diagnostics;
using Islands.Engine;
using Islands.Game.Crafting;
using Islands.Game.Items;
using Islands.Game.Kit;
using Islands.Game.Saves;
using Islands.Game.Ui;

namespace Islands;

/// <summary>
/// The crafting benchmark: a full inventory, every station tab listed with its quantities each frame (all 113
/// recipes, "recipe lists x113"), the same quantities counted with a read of the inventory per ingredient for
/// comparison ("recipe lists, read per ingredient"), and a running job followed by the crafting widget and an
/// open progress page, whose cost shows in the Update phase. Its game is "bench-crafting".
/// </summary>
static class CraftingBenchScene
{
    const string Game = "bench-crafting";

    public static void Build()
    {
        UiTemplates.Register();
        Islands.Game.Crafting.CraftingContent.Register();
        var current = CurrentGame.Create();
        current.CURRENT_GAME_ID = Game;
        string[] held = ["Log", "Stone", "Iron ingot", "Steel ingot", "Coal", "Cloth", "String", "Bone shard",
            "Molten glass", "Glassblowing pipe", "Animal hide", "Feather", "Brew base", "Blueberry", "Wooden stick", "Fiber"];
        GameMemory.Set(Game, SaveKeys.PlayerInventory,
            string.Join(",", held.Select(n => InventoryItemFunctions.ChangeItemAmountReturnItemString(InventoryItemList.getItemClass(n), 40))));
        new GameObject("ConstantInventory");
        var bar = UiKit.Group("BottomBar", null, System.Numerics.Vector2.Zero);
        CraftingWidgetBuilder.Build(bar.Transform);
        StationJobs.Start(Station.Crafting, new Inventory_WoodenStick(), 4, admin: false);
        var window = Templates.Instantiate(UiTemplates.PathOf(Station.Crafting.PanelName))!;
        window.Transform.Position = new System.Numerics.Vector3(0.75f, 0.44f, 60f);
        new GameObject("RecipeLister").AddComponent<RecipeLister>();
    }

    sealed class RecipeLister : Behaviour
    {
        protected override void Update()
        {
            var stats = World.Current.Stats;
            if (stats == null) return;
            long start = Stopwatch.GetTimestamp();
            int listed = 0;
            foreach (var tab in RecipeTabs.All) listed += StationRecipes.List(tab.Station, tab.Key).Count;
            stats.Sample($"recipe lists x{listed}", Stopwatch.GetElapsedTime(start).TotalMilliseconds);

            start = Stopwatch.GetTimestamp();
            foreach (var tab in RecipeTabs.All)
                foreach (var make in tab.Entries)
                {
                    var entry = make();
                    int q = -1;
                    foreach (var part in make().ItemsNeededToCraft)
                    {
                        int have = InventoryItemFunctions.GetTotalItemAmountInInventory(part);
                        int n = part.ItemAmount < 1 ? 0 : have / part.ItemAmount;
                        if (q == -1 || n < q) q = n;
                    }
                    entry.ItemAmount = q;
                }
            stats.Sample("recipe lists, read per ingredient", Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
    }
}
