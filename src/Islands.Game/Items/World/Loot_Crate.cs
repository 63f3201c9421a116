/*
 * Hands out a crate's stock one entry per use, working on thisItemsAndAmounts while
 * itemsAndAmounts keeps the full list for refills. ActivateObject reads the first entry, adds it
 * to the inventory and removes it; taking the last one calls Empty, which hides the crate and sets
 * inactiveUntilTime. Update watches that time, then refills and shows the crate again.
 */
using System.Collections;
using System.Globalization;
using Islands.Engine;
using Islands.Game.Kit;

namespace Islands.Game.Items;

/// <summary>
/// A scene's loot crate: each use hands out the next entry of its stock ("Iron ore;3"); emptied, it disappears
/// and comes back full <see cref="RespawnTime"/> seconds later. Its state is not saved: every scene load finds it full.
/// </summary>
public sealed class Loot_Crate : Behaviour
{
    public List<string> itemsAndAmounts = new();
    public List<string> thisItemsAndAmounts = new();
    public float RespawnTime = 120f;
    public GameObject? player;
    public bool DieWhenEmpty = true;
    public Animator? a;
    public float inactiveUntilTime;

    /// <summary>
    /// LootCrates.Build assigns the stock after AddComponent returns, so the copy waits for Start.
    /// Copying the entries keeps removals out of the refill list.
    /// </summary>
    protected override void Start() => thisItemsAndAmounts.AddRange(itemsAndAmounts);

    protected override void Update()
    {
        // Zero means no refill is pending. A crate emptied at 300 with the default 120 returns in
        // the first frame at or after 420.
        if (inactiveUntilTime == 0f || inactiveUntilTime > Time.AppTime || !DieWhenEmpty) return;
        inactiveUntilTime = 0f;
        GameObject.Tag = Tags.Interactive;
        thisItemsAndAmounts.AddRange(itemsAndAmounts);
        SetShown(true);
    }

    public void ActivateObject()
    {
        if (thisItemsAndAmounts.Count == 0)
        {
            ItemFeedback.Chat(Languages.Translate("There is nothing here") + ".");
            return;
        }
        player = GameObject.FindWithTag(Tags.Player);
        a = player?.GetComponent<Animator>();
        if (a != null) StartCoroutine(Pick(a));

        string entry = thisItemsAndAmounts[0];
        if (!TryReadEntry(entry, out var item))
        {
            // Scene data that names no kind would block the crate for good: skip the entry.
            Log.Warn($"{GameObject.Name}: loot entry \"{entry}\" names no item and a whole amount; skipped");
            thisItemsAndAmounts.RemoveAt(0);
            return;
        }
        // On null the entry stays first in the stock, so the next use offers it again.
        if (InventoryItemFunctions.AddItemToInventory(item) == null) return;
        thisItemsAndAmounts.RemoveAt(0);
        if (thisItemsAndAmounts.Count == 0 && DieWhenEmpty) Empty();
        string name = item.ItemAmount < 2 ? item.ItemName : item.PluralName;
        ItemFeedback.Chat(Languages.Translate("You got") + " " + item.ItemAmount + " " + name + ".");
    }

    static bool TryReadEntry(string entry, out Inventory_Item item)
    {
        item = new Inventory_Empty();
        var parts = entry.Split(';');
        // NumberStyles.None takes digits only: "Apple;4" gives 4, while "Apple; 4", "Apple;-1" and
        // "Apple;0" are refused, as is a number too big for an int.
        if (parts.Length != 2 || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int amount) || amount < 1) return false;
        item = InventoryItemList.getItemClass(parts[0]);
        item.ItemAmount = amount;
        return item.ItemName != "empty";
    }

    void Empty()
    {
        GameObject.Tag = Tags.InactiveResource;
        GameObject.Find(ObjectNames.PlayerHitCollider)?.SendMessage(MessageNames.DeselectInteractiveObject);
        GetComponent<InworldItem>()?.DeactivateHighlighted();
        inactiveUntilTime = Time.AppTime + RespawnTime;
        SetShown(false);
    }

    void SetShown(bool shown)
    {
        // Only renderers and colliders are switched, not the object itself, because Update must go
        // on running to bring the crate back.
        foreach (var renderer in GetComponentsInChildren<MeshRenderer>(true)) renderer.Enabled = shown;
        if (GetComponent<CapsuleCollider>() is { } capsule) capsule.Enabled = shown;
        if (GetComponent<BoxCollider>() is { } box) box.Enabled = shown;
    }

    static IEnumerator Pick(Animator animator)
    {
        animator.SetBool("pick", true);
        yield return new WaitForSeconds(2f);
        // The player may have been destroyed during the two seconds of waiting.
        if (animator.IsAlive()) animator.SetBool("pick", false);
    }
}
