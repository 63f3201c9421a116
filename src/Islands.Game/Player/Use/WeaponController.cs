using Islands.Engine;
using Islands.Game.Items;
using Islands.Game.Kit;
using Islands.Game.Art;

namespace Islands.Game.Player;

/// <summary>
/// The scene singleton (on "_Controllers") that holds the item in the player's hand and decides what a use
/// does with it: the action buttons and the desktop bindings call <see cref="TriggerObject"/>,
/// <see cref="StopTriggerObject"/> and <see cref="TryInteract"/>. Every use, release and interaction shares the
/// one cooldown <see cref="nextFire"/>. A swing runs as <see cref="DoAnimation"/> and lands in
/// <see cref="CheckRaycastCollisionAction"/>. This file holds what the parts share and the frame; equipping, uses,
/// swings, the bow and interaction each have a part file of their own.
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
            if (!TakeBody()) return;
            WearWeapon(InventoryItemFunctions.GetSelectedConstantInventoryItem());
            IHud.Current?.RefreshConstantInventory();
        }
        WearHeldItem();
        UpdateBowCharge();
    }

    internal static void Say(string text) => IHud.Current?.AddChatMessage("game", text);

    internal static void PlaySound(AudioClip? clip, float volume)
    {
        var sounds = SoundManager.Instance;
        if (sounds.IsAlive() && clip != null) sounds!.PlaySound(clip, volume);
    }
}
