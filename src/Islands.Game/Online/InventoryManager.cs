using System.Collections;
using Islands.Engine;
using Islands.Game.Art;
using Islands.Game.Items;
using Islands.Game.Kit;
using Islands.Game.Saves;

namespace Islands.Game.Online;

/// <summary>
/// The item shop of a scene. A purchase takes the coins and records the entry as pending in one write, then
/// delivers it into the current game's inventory; the delivery and the cleared pending mark are written
/// together with the game's cache, so a crash leaves the item pending or delivered, never lost or doubled.
/// Pending entries are delivered on the first frame of a saved game's main island. An entry still pending cannot
/// be bought again, and while a purchase waits for its connectivity probe a second tap does nothing.
/// </summary>
public sealed class InventoryManager : Behaviour
{
    static InventoryManager? instance;

    /// <summary>The shop of the current scene, while its object lives.</summary>
    public static InventoryManager? Instance => instance.IsAlive() ? instance : null;

    public string[] itemsAndAmounts = [];
    public int[] Price_Array = [];
    public UIText? success_message;
    public UIText? ConnectionMessage;
    public bool initializeInventory;

    bool buying;
    Coroutine? clearing;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Forgets the instance of a world that is gone; only tests start a fresh process this way.</summary>
    internal static void ForgetInstanceForTests() => instance = null;

    protected override void Update()
    {
        if (initializeInventory || SceneManager.GetActiveScene().Name != BuildList.MainWorld) return;
        initializeInventory = true;
        AddBoughtItems();
    }

    public void UpdateCoins() => IAPManager.Instance?.UpdateCoins();

    public void BuyItem(int type)
    {
        if (buying) return;
        if (!ShopEntry.TryRead(itemsAndAmounts, Price_Array, type, out var entry, out string problem))
        {
            Log.Warn("Cannot buy: " + problem);
            return;
        }
        if (AccountKeys.IsSignedIn)
        {
            buying = true;
            StartCoroutine(ProbeAndBuy(type, entry));
        }
        else
            Buy(type, entry, signedIn: false);
    }

    IEnumerator ProbeAndBuy(int type, ShopEntry entry)
    {
        var probe = AccountRequests.Probe();
        yield return probe;
        buying = false;
        if (!probe.IsError)
        {
            Buy(type, entry, signedIn: true);
            SetText(ConnectionMessage, "Connected to the internet");
        }
        else
        {
            Log.Warn("Connectivity probe failed: " + probe.Error);
            SetText(ConnectionMessage, "Fail to connect to the internet :(");
        }
        yield return new WaitForSeconds(2f);
    }

    void Buy(int type, ShopEntry entry, bool signedIn)
    {
        int coins = AccountKeys.Coins;
        if (coins < entry.Price) return;
        var pending = AccountKeys.ItemBought(type);
        if (App.Store.Get(pending) == 1)
        {
            ShowForAWhile("Make room in your inventory first");
            return;
        }
        if (!DirectStore.SetBatch(AccountKeys.COINS.Entry(coins - entry.Price), pending.Entry(1))) return;
        if (signedIn) UpdateCoins();
        var coinsHolder = IAPManager.Instance;
        if (coinsHolder != null) coinsHolder.Player_Coins = coins - entry.Price;
        Log.Info("Bought item : ItemBought" + type);
        ShowForAWhile("Bought " + entry.Amount + " " + entry.Name);
        AddBoughtItems();
    }

    /// <summary>
    /// Delivers every pending entry that fits into the current game's inventory. Without a game, or in one that no
    /// save slot holds (no id, a deleted or unknown one), they wait: no slot would ever open that inventory.
    /// </summary>
    public void AddBoughtItems()
    {
        if (!CurrentGame.instance.IsAlive() || !SaveSlots.Holds(CurrentGame.Id)) return;
        for (int i = 0; i < itemsAndAmounts.Length; i++)
        {
            var pending = AccountKeys.ItemBought(i);
            Log.Info(pending.Name);
            if (App.Store.Get(pending) != 1) continue;
            if (!ShopEntry.TryRead(itemsAndAmounts, Price_Array, i, out var entry, out string problem))
            {
                Log.Warn("Cannot deliver: " + problem);
                continue;
            }
            Log.Info("Item" + i + " is being added");
            var item = entry.MakeItem();
            string before = GameMemory.GetString(CurrentGame.Id, SaveKeys.PlayerInventory);
            if (InventoryItemFunctions.AddItemToInventory(item) == null) continue;
            if (!GameMemory.SyncStorage([pending.Entry(0)]))
            {
                // Not saved: take the item back out, so that the pending entry is not delivered twice.
                GameMemory.Set(CurrentGame.Id, SaveKeys.PlayerInventory, before);
                IHud.Current?.RefreshInventoryPanelItems();
                IHud.Current?.RefreshConstantInventory();
                continue;
            }
            Log.Info("collected");
            ChatLine(Languages.Translate("You got") + " " + entry.Amount + " " + (entry.Amount < 2 ? item.ItemName : item.PluralName) + ".");
        }
    }

    void ShowForAWhile(string text)
    {
        if (!success_message.IsAlive()) return;
        success_message!.Text = text;
        StopCoroutine(clearing);
        clearing = StartCoroutine(ClearSuccessMessage());
    }

    IEnumerator ClearSuccessMessage()
    {
        yield return new WaitForSeconds(2f);
        if (success_message.IsAlive()) success_message!.Text = " ";
    }

    internal static void ChatLine(string text)
    {
        Log.Info("[game] " + text);
        IHud.Current?.AddChatMessage("game", text);
    }

    static void SetText(UIText? line, string text)
    {
        if (line.IsAlive()) line!.Text = text;
    }
}
