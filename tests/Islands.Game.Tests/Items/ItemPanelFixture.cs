using System.Numerics;
using Islands.Engine;
using Islands.Game.Items;
using Islands.Game.Items.Panels;
using Islands.Game.Player;
using Islands.Game.Saves;
using Islands.Game.Ui;
using PlayerComponent = Islands.Game.Player.Player;

namespace Islands.Game.Tests.Items;

/// <summary>
/// A game scene of game "G" as a player meets it: the window manager with the item panels, the hot bar, the
/// held-item controller and a male player. Presses go through the real pointer: the mouse is put on an
/// element's centre and clicked for one frame.
/// </summary>
sealed class ItemPanelFixture : IDisposable
{
    public const string GameId = InventoryFixture.GameId;
    public readonly MemoryKeyValueStore Store = GameTestHost.StoreInGame(GameId);
    public readonly HeadlessHost Host;
    readonly List<string> lines = new();

    public ItemPanelFixture(Action? build = null, DeviceType device = DeviceType.Desktop, bool boating = false, string gender = "male",
        Action<MemoryKeyValueStore>? seed = null)
    {
        seed?.Invoke(Store);
        // Registered for every test: other tests put stand-ins of their own at some of these paths.
        UiTemplates.Register();
        ItemContent.Register();
        Islands.Game.Crafting.CraftingContent.Register();
        Store.Set(SaveKeys.CurrentGender, gender, GameId);
        Host = GameTestHost.Create(Store, device);
        WeaponController.instance = null;
        Log.Written += OnLog;
        Host.Scene(() =>
        {
            CurrentGame.Create();
            MenuObjects.BuildManager(gameScene: true);
            new GameObject("_PlayerManager").AddComponent<PlayerComponent>().IsBoating = boating;
            new GameObject("_Controllers").AddComponent<WeaponController>();
            new GameObject("WeaponHolder", new GameObject("Player") { Tag = Tags.Player }.Transform);
            HotBarBuilder.Build(null);
            build?.Invoke();
        }, "MainWorld");
        Host.RunFrame();
    }

    void OnLog(LogLevel level, string text) => lines.Add(text);

    public IEnumerable<string> Chat => lines.Where(l => l.StartsWith("[game] ")).Select(l => l["[game] ".Length..]);
    public IEnumerable<string> Status => lines.Where(l => l.StartsWith("[status] ")).Select(l => l["[status] ".Length..]);
    public IEnumerable<string> Warnings => lines;

    public MainMenuManager Manager => GameObject.Find("_Manager")!.GetComponent<MainMenuManager>()!;

    public string PlayerCells
    {
        get => GameMemory.GetString(GameId, SaveKeys.PlayerInventory);
        set => GameMemory.Set(GameId, SaveKeys.PlayerInventory, value);
    }

    public string EquipCells
    {
        get => GameMemory.GetString(GameId, SaveKeys.PlayerEquipInventory);
        set => GameMemory.Set(GameId, SaveKeys.PlayerEquipInventory, value);
    }

    public int SelectedHotBarCell => GameMemory.GetInt(GameId, SaveKeys.SelectedConstantInventoryCellNum);

    /// <summary>Sixteen cells: the given ones first, then empty cells.</summary>
    public static string Cells16(params (string Name, int Amount)[] cells) =>
        string.Join(",", InventoryFixture.Cells(cells).Split(',').Where(c => c.Length > 0)
            .Concat(Enumerable.Repeat("0;1;0", 16 - cells.Length)));

    public void Open(string left, string right = "")
    {
        Manager.ToggleWindowPanel(left, right, "", "");
        Host.RunFrame();
    }

    /// <summary>Clicks the live object of that name (a panel replaced this frame lingers until it ends).</summary>
    public void Click(string name) => Click(Live(name));

    public void Click(GameObject target)
    {
        var rect = target.GetComponent<UITexture>()!.GetScreenRect();
        Host.Input.SetMousePosition(new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f));
        Host.Input.Click(0);
        Host.RunFrame();
        // The button's pressed image and any deferred destruction settle before the next press.
        Host.RunFrame();
    }

    public static GameObject Live(string name) =>
        World.Current.Objects.First(o => o.Name == name && o.IsAlive() && !o.IsDestroyPending && o.ActiveInHierarchy);

    public static string Text(string name) => Live(name).GetComponent<UIText>()!.Text;

    public static Texture2D? Picture(string name) => Live(name).GetComponent<UITexture>()!.Texture;

    public static Texture2D? IconOf(string kind) => InventoryItemList.getItemClass(kind).ItemTexture;

    public void Dispose()
    {
        Log.Written -= OnLog;
        Host.Dispose();
    }
}
