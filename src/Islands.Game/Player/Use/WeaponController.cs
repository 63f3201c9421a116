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
