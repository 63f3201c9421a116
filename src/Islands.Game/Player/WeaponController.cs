using System.Collections;
using Islands.Engine;
using Islands.Game.Items;
using Islands.Game.Ui;
using Islands.Game.Worlds;
using ItemType = Islands.Game.Items.Inventory_Item.InventoryItemType;

namespace Islands.Game.Player;

/// <summary>
/// The scene singleton (on "_Controllers") that holds the item in the player's hand and decides what a use
/// does with it: the action buttons and the desktop bindings call <see cref="TriggerObject"/>,
/// <see cref="StopTriggerObject"/> and <see cref="TryInteract"/>. Every use, release and interaction shares the
/// one cooldown <see cref="nextFire"/>.
/// </summary>
public sealed class WeaponController : Behaviour
{
    public static WeaponController? instance;

    /// <summary>The held item; null until the first equip.</summary>
    public Inventory_Item? CurrentItem;
    public float nextFire;
    public Transform? playerTrans;
    /// <summary>A swing runs: from its start until it resolves.</summary>
    public bool isFiring;
    public GameObject? CurrentDeployingObject;
    public List<GameObject> currentVisibleColliders = new();
    public float nextDamageWornItemTime;
    public CharController? playerController;
    public float ChargingWeaponStartTime;
    public GameObject? CompassUIObject;
    public GameObject? WorldMapPaperObject;
    public GameObject? WorldMapObject;
    public AudioClip? SwooshSound;
    public AudioClip? WoodHitSound;
    public AudioClip? FleshHitSound;
    public AudioClip? StoneHitSound;
    public AudioClip? DeploySound;
    public string currentAmmoUsing = "";
    /// <summary>The next swing digs; the motor stands still meanwhile.</summary>
    public bool isDigging;
    /// <summary>The next swing is a fishing cast; the motor stands still meanwhile.</summary>
    public bool isFishing;
    public GameObject? crosshairObject;
    public int EnemyDamageMultiplier = 1;
    public float TimeToEndBonusDamage;

    /// <summary>The hot-bar cell that was selected when <see cref="CurrentItem"/> was equipped, -1 without a hot bar.</summary>
    public int CurrentItemCellNum = -1;

    static float Now => Time.AppTime;
    static bool InLobby => SceneManager.GetActiveScene().Name == "LobbyMP";

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Makes <paramref name="item"/> the held item; the action buttons are named after it, which steers what they do.</summary>
    public void WearWeapon(Inventory_Item? item)
    {
        if (item != null) UIFunctions.DoActionButtonDisplay(item);
        CurrentItem = item;
        CurrentItemCellNum = InventoryItemFunctions.GetSelectedConstantInventoryCellNum();
    }

    protected override void Update()
    {
        if (playerTrans.IsAlive()) return;
        var body = GameObject.FindWithTag("Player");
        if (body == null) return;
        playerTrans = body.Transform;
        playerController = body.GetComponent<CharController>();
        WearWeapon(InventoryItemFunctions.GetSelectedConstantInventoryItem());
        UIFunctions.RefreshConstantInventory();
    }

    /// <summary>Uses the held item; <paramref name="primary"/> is the main action button, false the secondary one.</summary>
    public void TriggerObject(bool primary)
    {
        var item = CurrentItem;
        if (item == null) return;
        var type = item.InventoryItemTypeObject;
        if (type == ItemType.None) BareHandSwing(item, primary);
        else if (item.isCookable && type == ItemType.ConsumableDrink) Consume(item, primary);
        else if (item.isCookable) BareHandSwing(item, primary);
        else if (type is ItemType.ConsumableFood or ItemType.ConsumableDrink) Consume(item, primary);
        else if (type is ItemType.Smeltable or ItemType.Clothing) BareHandSwing(item, primary);
        else if (type == ItemType.ConsumableEffect) UseEffectItem(item, primary);
        else if (type == ItemType.Tool && item.InventoryItemLootToolType != Inventory_Item.InventoryLootToolType.Shovel) ToolSwing(item, primary);
    }

    /// <summary>Eating and drinking: vitals, "Health" experience and a message, one unit (or one point of a vessel) used.</summary>
    void Consume(Inventory_Item item, bool primary)
    {
        if (!primary || Now <= nextFire) return;
        nextFire = Now + item.fireTime;
        bool drink = item.InventoryItemTypeObject == ItemType.ConsumableDrink;
        string consumed = drink ? "water" : item.ItemName;
        if (consumed == "water") PlayerLevelFunctions.AddPlayerExperience("Health", 3);
        else if (consumed == "Hound meat") Saves.GameMemory.Set(Saves.CurrentGame.Id, "DoubleExpTimeEnd", Now + 1200f);
        else PlayerLevelFunctions.AddPlayerExperience("Health", (int)(item.ExperienceGainAmount * 1.8f));
        Say(Languages.Translate("You consumed") + " " + consumed + ".");
        if (consumed == "Hound meat") Say(Languages.Translate("You feel more alert") + "!");
        if (drink)
        {
            PlayerFunctions.AddPlayerThirst(item.HungerHealAmount);
        }
        else
        {
            PlayerFunctions.AddPlayerStamina(3 * item.HungerHealAmount);
            PlayerFunctions.AddPlayerHunger(item.HungerHealAmount);
        }
        UIFunctions.UpdatePlayerProgressBars();
        InventoryItemFunctions.DamageUseInventoryItem(1);
        WearWeapon(InventoryItemFunctions.GetSelectedConstantInventoryItem());
        UIFunctions.RefreshConstantInventory();
    }

    /// <summary>Timed resists against hunger, thirst, cold or radiation.</summary>
    void UseEffectItem(Inventory_Item item, bool primary)
    {
        if (!primary || Now <= nextFire) return;
        nextFire = Now + item.fireTime;
        Say(Languages.Translate("You consumed") + " " + item.ItemName + ".  Lasts: "
            + item.ConsumableEffectTime.ToString(System.Globalization.CultureInfo.InvariantCulture) + " " + Languages.Translate("seconds") + ".");
        float end = Now + item.ConsumableEffectTime;
        switch (item.InventoryItemConsumableEffectType)
        {
            case Inventory_Item.ConsumableEffectType.Hunger: PlayerFunctions.SetHungerResistTime(end); break;
            case Inventory_Item.ConsumableEffectType.Thirst: PlayerFunctions.SetThirstResistTime(end); break;
            case Inventory_Item.ConsumableEffectType.Temperature: PlayerFunctions.SetTemperatureResistTime(end); break;
            case Inventory_Item.ConsumableEffectType.Radiation: PlayerFunctions.SetRadiationResistTime(end); break;
        }
        InventoryItemFunctions.UseItem(InventoryItemFunctions.GetSelectedConstantInventoryCellNum(), 1);
        WearWeapon(InventoryItemFunctions.GetSelectedConstantInventoryItem());
        UIFunctions.RefreshConstantInventory();
    }

    void ToolSwing(Inventory_Item item, bool primary)
    {
        if (!primary || Now <= nextFire || isFiring) return;
        StartSwing(item, 0.05f);
        nextFire = Now + 1.5f;
    }

    /// <summary>Punches (and swings of items that are not tools); not while climbing or swimming.</summary>
    void BareHandSwing(Inventory_Item item, bool primary)
    {
        if (playerController != null && (playerController.IsClimbingLadder || playerController.IsSwimming)) return;
        if (!primary || Now <= nextFire) return;
        StartSwing(item, 0.075f);
        nextFire = Now + 1.25f;
    }

    /// <summary>"Stamina" experience, the next swing's variation, the swoosh and the swing itself.</summary>
    void StartSwing(Inventory_Item item, float swooshVolume)
    {
        PlayerLevelFunctions.AddPlayerExperience("Stamina", 3);
        float param = item.animParam;
        item.setAnimParam();
        PlaySound(SwooshSound, swooshVolume);
        StartCoroutine(DoAnimation(item.WeaponAnimationState, param));
    }

    /// <summary>
    /// The swing: the animator float <paramref name="str"/> holds <paramref name="param"/> for the held item's
    /// swing time, then the motor may move again. A swing started during another does nothing.
    /// </summary>
    public IEnumerator DoAnimation(string str, float param)
    {
        if (isFiring)
        {
            yield return null;
            yield break;
        }
        isFiring = true;
        var animator = playerController?.anim;
        animator?.SetFloat(str, param);
        yield return new WaitForSeconds(CurrentItem?.fireTime ?? 0f);
        animator?.SetFloat(str, 0f);
        if (playerController != null) playerController.dontMoveAttacking = false;
        isFiring = false;
        yield return null;
    }

    /// <summary>Releases a held main action: looses a charged bow.</summary>
    public void StopTriggerObject()
    {
        if (InLobby || CurrentItem?.InventoryItemTypeObject != ItemType.Bow || ChargingWeaponStartTime == 0f) return;
        var animator = playerController?.anim;
        animator?.SetFloat("ChargingBow", 0f);
        animator?.SetFloat("AimingBow", 0f);
        nextFire = Now + 1.25f;
        ChargingWeaponStartTime = 0f;
    }

    /// <summary>True activates the faced object (or leaves the boat or the horse), false takes it.</summary>
    public void TryInteract(bool primary)
    {
        if (InLobby || Now <= nextFire) return;
        nextFire = Now + 1f;
        var faced = GameObject.Find("PlayerHitCollider");
        if (primary)
        {
            if (faced != null)
            {
                faced.SendMessage("ActivateObject");
                return;
            }
            var player = PlayerFunctions.FindPlayer();
            if (player == null) return;
            if (player.IsBoating) GameObject.Find("ACTIVE_BOAT")?.SendMessage("TryGetOutBoat");
            else if (player.IsRidingHorse) GameObject.Find("ACTIVE_HORSE")?.SendMessage("TryGetOffHorse");
            return;
        }
        if (faced != null)
        {
            faced.SendMessage("TakeObject");
            UIFunctions.DoActionButtonDisplay(InventoryItemFunctions.GetSelectedConstantInventoryItem());
        }
        else if (GameObject.Find("ACTIVE_BOAT") != null)
        {
            Say("Cannot take this while in use.");
        }
    }

    static void Say(string text) => ChatFunctions.AddChatMessage("game", text);

    static void PlaySound(AudioClip? clip, float volume)
    {
        var sounds = SoundManager.Instance;
        if (sounds.IsAlive() && clip != null) sounds!.PlaySound(clip, volume);
    }
}
