using System.Collections;
using System.Globalization;
using System.Numerics;
using Islands.Engine;
using Islands.Game.Items;
using Islands.Game.Kit;
using Islands.Game.Saves;
using ItemType = Islands.Game.Items.Inventory_Item.InventoryItemType;
using Islands.Game.Art;

namespace Islands.Game.Player;

/// <summary>
/// The scene singleton (on "_Controllers") that holds the item in the player's hand and decides what a use
/// does with it: the action buttons and the desktop bindings call <see cref="TriggerObject"/>,
/// <see cref="StopTriggerObject"/> and <see cref="TryInteract"/>. Every use, release and interaction shares the
/// one cooldown <see cref="nextFire"/>. A swing runs as <see cref="DoAnimation"/> and lands in
/// <see cref="CheckRaycastCollisionAction"/>.
/// </summary>
public sealed partial class WeaponController : Behaviour
{
    public const string ObjectName = "_Controllers";

    /// <summary>The scene's WeaponController on "_Controllers", or none.</summary>
    public static WeaponController? Find() => GameObject.Find(ObjectName)?.GetComponent<WeaponController>();

    public const string HandModelPrefix = "WORN_";

    public static WeaponController? instance;

    /// <summary>The held item; null until the first equip.</summary>
    public Inventory_Item? CurrentItem;
    public float nextFire;
    /// <summary>Whether the use being handled comes from a new press rather than a held button.</summary>
    public bool IsFreshPress { get; private set; } = true;
    int lastInteractFrame = int.MinValue / 2;
    public Transform? playerTrans;
    public GameObject? CurrentDeployingObject;
    public List<GameObject> currentVisibleColliders = new();
    /// <summary>When the held wearable item next loses durability; 0 for no timer.</summary>
    public float nextDamageWornItemTime;
    public CharController? playerController;
    public GameObject? CompassUIObject;
    public GameObject? WorldMapPaperObject;
    public GameObject? WorldMapObject;
    public AudioClip? SwooshSound;
    public AudioClip? WoodHitSound;
    public AudioClip? FleshHitSound;
    public AudioClip? StoneHitSound;
    public AudioClip? DeploySound;
    public GameObject? crosshairObject;
    public int EnemyDamageMultiplier = 1;
    public float TimeToEndBonusDamage;

    /// <summary>The hot-bar cell <see cref="CurrentItem"/> was equipped from, -1 when it came from no cell (the club without a hot bar).</summary>
    public int CurrentItemCellNum = -1;
    /// <summary>The kind that cell held when it was equipped, before any swap for bare hands.</summary>
    public string CurrentItemCellKind = "";
    /// <summary>Quarter turns the player added to the held piece (the R key), kept while that kind stays in the hand.</summary>
    public int previewQuarterTurns;
    public string previewKind = "";

    static float Now => Time.AppTime;
    static string SceneName => SceneManager.GetActiveScene().Name;
    static bool InLobby => SceneName == BuildList.LobbyMP;
    Animator? Anim => playerController.IsAlive() ? playerController!.anim : null;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        crosshairObject ??= GameObject.Find(IHud.RootName)?.Transform.FindDeep("Crosshair")?.GameObject;
        // The bow's visible arrows leave from the main camera, which the scene makes after the controllers.
        var camera = GameObject.Find(ObjectNames.MainCamera);
        if (camera != null && camera.GetComponent<ArrowFlight>() == null) camera.AddComponent<ArrowFlight>();
    }

    protected override void OnEnable()
    {
        InventoryItemFunctions.HeldCellChanged += EquipSelectedAgain;
        InventoryItemFunctions.HotBarCellChosen += HoldHotBarCell;
    }

    protected override void OnDisable()
    {
        InventoryItemFunctions.HeldCellChanged -= EquipSelectedAgain;
        InventoryItemFunctions.HotBarCellChosen -= HoldHotBarCell;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    // Equipping ------------------------------------------------------------------------------------

    /// <summary>
    /// Makes <paramref name="item"/> the held item: names the action buttons after it, shows its model in the
    /// figure's hand and the compass, map or crosshair it calls for. Without a body nothing changes; materials,
    /// clothing and items of no type are held as bare hands.
    /// </summary>
    public void WearWeapon(Inventory_Item? item)
    {
        int selected = InventoryItemFunctions.GetSelectedConstantInventoryCellNum();
        Equip(item, selected, HotBarCells(selected));
    }

    /// <summary>The selected hot-bar cell may hold something else now: its item is equipped again, the cells read once.</summary>
    void EquipSelectedAgain()
    {
        int selected = InventoryItemFunctions.GetSelectedConstantInventoryCellNum();
        var cells = HotBarCells(selected);
        Equip(InventoryItemFunctions.SelectedConstantInventoryItemIn(selected, cells), selected, cells);
    }

    void HoldHotBarCell(int cell) => WearWeapon(InventoryItemFunctions.GetInvItemsAtSlotNumber(cell));

    /// <summary>The player's cells, read once for one equip; none are needed without a hot bar.</summary>
    static List<Inventory_Item>? HotBarCells(int selected) => selected == -1 ? null : InventoryItemFunctions.GetInventoryItems(0);

    void Equip(Inventory_Item? item, int selected, List<Inventory_Item>? cells)
    {
        if (!playerController.IsAlive())
        {
            var body = PlayerObjects.FindFigure();
            if (body == null) return;
            playerTrans = body.Transform;
            playerController = body.GetComponent<CharController>();
        }
        if (GameObject.Find(PlayerBody.HitColliderName) != null && Anim is { } anim)
        {
            anim.SetFloat("ChargingBow", 0f);
            anim.SetFloat("AimingBow", 0f);
            anim.SetFloat("ShootingBow", 0f);
        }
        SetFieldOfView(NormalFieldOfView);

        if (item != null)
        {
            IActionButtons.Current?.DoActionButtonDisplay(item);
            string heldName = "";
            string kind = item.ItemName;
            // What the hand shows: the held item itself where it has a model (the brewing spoon, though held as bare hands).
            var shown = HeldItemModels.ShowsInHand(item) ? item : null;
            var type = item.InventoryItemTypeObject;
            if (type is ItemType.None or ItemType.Smeltable or ItemType.Clothing)
            {
                heldName = item.ItemName;
                item = new Inventory_Empty();
            }
            else if (item.ItemWearable)
            {
                if (item.ItemDegradableSecsPerDamage >= 1) nextDamageWornItemTime = Now + item.ItemDegradableSecsPerDamage;
            }
            else if (type == ItemType.Deployable)
            {
                DestroyPreview();
                // In the cave nothing is placed: the hand keeps what it held.
                if (SceneName == BuildList.CaveWorld) return;
                GetComponent<IDeployPlacement>()?.ShowPreview(this, item);
            }

            if (item.InventoryItemTypeObject != ItemType.Deployable)
            {
                DestroyPreview();
                if (currentVisibleColliders.Count > 0) HideVisibleColliders();
                previewKind = "";
                var holder = GameObject.Find(FigureBuilder.WeaponHolderName);
                if (holder == null) return;
                holder.GetComponent<WeaponHolder>()?.WeapWeapon(shown ?? item);
            }
            CurrentItem = item;
            CurrentItemCellKind = kind;
            CurrentItemCellNum = SourceCell(kind, selected, cells);
            CompassUIObject?.SetActive(heldName == "Compass");
            ShowMap(heldName == Inventory_WorldMap.Name);
        }
        else
        {
            CurrentItem = null;
            CurrentItemCellNum = -1;
            CurrentItemCellKind = "";
        }
        var selectedType = InventoryItemFunctions.SelectedConstantInventoryItemIn(selected, cells).InventoryItemTypeObject;
        crosshairObject?.SetActive(selectedType is ItemType.Bow or ItemType.FishingRod);
    }

    /// <summary>
    /// The hot-bar cell an equipped kind came from: the selected cell when it holds that kind, else the first hot-bar
    /// cell that does (a cell tapped while boating), else none.
    /// </summary>
    static int SourceCell(string kind, int selected, List<Inventory_Item>? cells)
    {
        if (selected == -1 || cells == null) return -1;
        if (selected < cells.Count && cells[selected].ItemName == kind) return selected;
        for (int i = 0; i < Math.Min(ConstantInventoryCells, cells.Count); i++)
            if (cells[i].ItemName == kind) return i;
        return -1;
    }

    const int ConstantInventoryCells = 8;

    void ShowMap(bool show)
    {
        if (show)
        {
            if (SceneName == BuildList.CaveWorld)
            {
                Say("You can't use that here.");
                return;
            }
            WorldMapPaperObject?.SetActive(true);
            WorldMapObject?.SetActive(true);
            return;
        }
        if (App.Store.Get(SaveKeys.StartingMultiplayer) != 0) return;
        WorldMapPaperObject?.SetActive(false);
        WorldMapObject?.SetActive(false);
    }

    void DestroyPreview()
    {
        if (CurrentDeployingObject.IsAlive()) Destroy(CurrentDeployingObject);
        CurrentDeployingObject = null;
    }

    /// <summary>Hides every building snap collider that a held piece showed.</summary>
    public void HideVisibleColliders()
    {
        foreach (var shown in currentVisibleColliders)
        {
            if (!shown.IsAlive()) continue;
            if (shown.GetComponent<Collider>() is { } collider) collider.Enabled = false;
            if (shown.GetComponent<Renderer>() is { } renderer) renderer.Enabled = false;
        }
        currentVisibleColliders.Clear();
    }

    /// <summary>
    /// Whether the cell the held item came from still holds that kind. When it does not (dropped, stored, used
    /// up) the selected cell is equipped again and false comes back, so that nothing gone is used.
    /// </summary>
    bool HeldItemStillHeld()
    {
        if (CurrentItemCellNum < 0) return true;
        var cells = InventoryItemFunctions.GetInventoryItems(0);
        if (CurrentItemCellNum < cells.Count && cells[CurrentItemCellNum].ItemName == CurrentItemCellKind) return true;
        WearWeapon(InventoryItemFunctions.GetSelectedConstantInventoryItem());
        return false;
    }

    // Every frame ----------------------------------------------------------------------------------

    protected override void Update()
    {
        if (!playerTrans.IsAlive())
        {
            var body = PlayerObjects.FindFigure();
            if (body == null) return;
            playerTrans = body.Transform;
            playerController = body.GetComponent<CharController>();
            WearWeapon(InventoryItemFunctions.GetSelectedConstantInventoryItem());
            IHud.Current?.RefreshConstantInventory();
        }
        WearHeldItem();
        UpdateBowCharge();
    }

    /// <summary>A held torch burns down: 20 durability every few seconds while it is in the hand.</summary>
    void WearHeldItem()
    {
        if (nextDamageWornItemTime == 0f || nextDamageWornItemTime >= Now) return;
        int seconds = CurrentItem?.ItemDegradableSecsPerDamage ?? 0;
        if (seconds <= 0)
        {
            nextDamageWornItemTime = 0f;
            return;
        }
        InventoryItemFunctions.DamageUseInventoryItem(20);
        nextDamageWornItemTime = Now + seconds;
    }

    // Use ----------------------------------------------------------------------------------------------

    /// <summary>Uses the held item; <paramref name="primary"/> is the main action button, false the secondary one.</summary>
    public void TriggerObject(bool primary)
    {
        var item = CurrentItem;
        if (item == null || !HeldItemStillHeld()) return;
        var type = item.InventoryItemTypeObject;
        // On a desktop the cursor is locked in play: the held map's use opens its panel, which frees it.
        if (primary && !Input.IsHandheld && CurrentItemCellKind == Inventory_WorldMap.Name)
        {
            if (Input.GetMouseButtonDown(0)) WorldMapObject?.GetComponent<IWorldMap>()?.Open();
            return;
        }
        if (type == ItemType.None) BareHandSwing(item, primary);
        else if (item.isCookable && type == ItemType.ConsumableDrink) Consume(item, primary);
        else if (item.isCookable) BareHandSwing(item, primary);
        else if (type is ItemType.ConsumableFood or ItemType.ConsumableDrink or ItemType.ConsumableBrew) Consume(item, primary);
        else if (type is ItemType.Smeltable or ItemType.Clothing) BareHandSwing(item, primary);
        else if (type == ItemType.ConsumableEffect) UseEffectItem(item, primary);
        else if (type == ItemType.Bow && primary) ChargeBow(item);
        else if (type == ItemType.FishingRod) CastLine(item, primary);
        else if (type == ItemType.Deployable) GetComponent<IDeployPlacement>()?.Place(this, item);
        else if (type == ItemType.Tool) ToolSwing(item, primary);
    }

    /// <summary>Eating, drinking and brews: vitals or the brew's effect, "Health" experience and a message, one unit (or one point of a vessel) used.</summary>
    void Consume(Inventory_Item item, bool primary)
    {
        if (!primary || Now <= nextFire) return;
        nextFire = Now + item.fireTime;
        var type = item.InventoryItemTypeObject;
        string consumed = type == ItemType.ConsumableDrink ? "water" : item.ItemName;
        if (consumed == "water") PlayerLevelFunctions.AddPlayerExperience("Health", 3);
        else if (consumed == "Hound meat") GameMemory.Set(CurrentGame.Id, SaveKeys.DoubleExpTimeEnd, Now + 1200f);
        else PlayerLevelFunctions.AddPlayerExperience("Health", (int)(item.ExperienceGainAmount * 1.8f));
        Say(Languages.Translate("You consumed") + " " + consumed + ".");
        if (consumed == "Hound meat") Say(Languages.Translate("You feel more alert") + "!");
        switch (type)
        {
            case ItemType.ConsumableFood:
                PlayerFunctions.AddPlayerStamina(3 * item.HungerHealAmount);
                PlayerFunctions.AddPlayerHunger(item.HungerHealAmount);
                IHud.Current?.UpdatePlayerProgressBars();
                break;
            case ItemType.ConsumableDrink:
                PlayerFunctions.AddPlayerThirst(item.HungerHealAmount);
                IHud.Current?.UpdatePlayerProgressBars();
                break;
            default:
                BrewsController.DoBrewEffect(item);
                break;
        }
        InventoryItemFunctions.DamageUseInventoryItem(1);
        WearWeapon(InventoryItemFunctions.GetSelectedConstantInventoryItem());
        IHud.Current?.RefreshConstantInventory();
    }

    /// <summary>Timed resists against hunger, thirst, cold or radiation.</summary>
    void UseEffectItem(Inventory_Item item, bool primary)
    {
        if (!primary || Now <= nextFire) return;
        nextFire = Now + item.fireTime;
        Say(Languages.Translate("You consumed") + " " + item.ItemName + ".  Lasts: "
            + item.ConsumableEffectTime.ToString(CultureInfo.InvariantCulture) + " " + Languages.Translate("seconds") + ".");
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
        IHud.Current?.RefreshConstantInventory();
    }

    // Interaction -------------------------------------------------------------------------------------------

    /// <summary>True activates the faced object (or leaves the boat or the horse), false takes it.</summary>
    public void TryInteract(bool primary)
    {
        // A held button repeats the use every second: getting in or out and mounting want a new press.
        IsFreshPress = Time.FrameCount > lastInteractFrame + 1;
        lastInteractFrame = Time.FrameCount;
        if (InLobby || Now <= nextFire || PlayerFunctions.IsPlayerDead()) return;
        nextFire = Now + 1f;
        var faced = GameObject.Find(PlayerBody.HitColliderName);
        if (primary)
        {
            if (faced != null)
            {
                // Filling at the water source may follow at once.
                var target = faced.GetComponent<PlayerHitColliderInteractionController>()?.currentCollidingObject;
                if (target.IsAlive() && target!.Name == "Daylight Water") nextFire = 0f;
                faced.SendMessage(nameof(PlayerHitColliderInteractionController.ActivateObject));
                return;
            }
            var player = PlayerFunctions.FindPlayer();
            if (player == null) return;
            if (!IsFreshPress) return;
            if (player.IsBoating) GameObject.Find(BoatControllerInteract.ActiveName)?.GetComponent<BoatControllerInteract>()?.TryGetOutBoat();
            else if (player.IsRidingHorse) GameObject.Find(ObjectNames.ActiveHorse)?.GetComponent<IRiddenHorse>()?.TryGetOffHorse();
            return;
        }
        if (faced != null)
        {
            faced.SendMessage(nameof(PlayerHitColliderInteractionController.TakeObject));
            IActionButtons.Current?.DoActionButtonDisplay(InventoryItemFunctions.GetSelectedConstantInventoryItem());
        }
        else if (GameObject.Find(BoatControllerInteract.ActiveName)?.GetComponent<BoatControllerInteract>() is { CurrentlyInBoat: true })
        {
            Say("Cannot take this while in use.");
        }
    }

    internal static void Say(string text) => IHud.Current?.AddChatMessage("game", text);

    internal static void PlaySound(AudioClip? clip, float volume)
    {
        var sounds = SoundManager.Instance;
        if (sounds.IsAlive() && clip != null) sounds!.PlaySound(clip, volume);
    }
}
