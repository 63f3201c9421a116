using Islands.Engine;
using Islands.Game.Items;
using Islands.Game.Kit;
using Islands.Game.Saves;

namespace Islands.Game.Player;

/// <summary>
/// The trigger "PlayerHitCollider" in front of the player: what enters it becomes the faced target. Trees, rocks,
/// cacti and creatures are swung at; usable objects (tagged "Interactive", "well", "fire", "forge", "Water" or
/// "Vehicle") are highlighted and can be used, taken or destroyed through the object that carries their
/// <see cref="InworldItem"/>. A spent node ("InactiveResource") is never chosen. While auto-attack is on, a live
/// creature in reach gets the main action pressed every 0.5 s.
/// </summary>
public sealed class PlayerHitColliderInteractionController : Behaviour
{
    static readonly HashSet<string> MeleeTags = new(StringComparer.Ordinal) { Tags.Enemy, Tags.Rock, Tags.Tree, Tags.Cactus };
    static readonly HashSet<string> InteractiveTags = new(StringComparer.Ordinal) { Tags.Interactive, Tags.Well, Tags.Fire, Tags.Forge, Tags.Water, Tags.Vehicle };
    public const float AutoAttackInterval = 0.5f;

    /// <summary>The faced target, or none.</summary>
    public GameObject? currentCollidingObject;
    /// <summary>The target is a usable object and is highlighted.</summary>
    public bool InteractiveItemIsSelected;
    public PcController? pcControl;
    public float nextFireTime;
    public bool enemyInRange;
    /// <summary>The brain of the creature being auto-attacked.</summary>
    public ICreatureBrain? currentMobBrain;

    /// <summary>The water the player swam in while it was faced: faced again once they stand in it.</summary>
    GameObject? waterSwumIn;

    static float Now => Time.AppTime;
    static bool PlayerSwims => PlayerObjects.FindFigure()?.GetComponent<CharController>() is { IsSwimming: true };
    static bool AutoAttackOn => GameMemory.GetString("", SaveKeys.AutoAttackSetting) == "On";
    GameObject? Target => currentCollidingObject.IsAlive() ? currentCollidingObject : null;

    protected override void Start() => pcControl = GameObject.Find(PcController.ObjectName)?.GetComponent<PcController>();

    protected override void OnTriggerEnter(Collider other)
    {
        var entering = other.GameObject;
        string tag = entering.Tag;
        // Afloat, the player faces what is ahead of them, not the water they are in.
        if (tag == Tags.Player || (tag == Tags.Water && (PlayerState.IsBoating || PlayerSwims))) return;
        if (MeleeTags.Contains(tag))
        {
            if (InteractiveItemIsSelected && Target != entering) DeselectInteractiveObject();
            // The buttons stay as they are while a swing target is faced, so they are drawn for the held item
            // first: they may still name a usable object, or the "Interact" they start with.
            currentCollidingObject = null;
            IActionButtons.Current?.DoActionButtonDisplay(InventoryItemFunctions.GetSelectedConstantInventoryItem());
            currentCollidingObject = entering;
            if (tag == Tags.Enemy) StartAutoAttack(entering);
            return;
        }
        if (!InteractiveTags.Contains(tag)) return;
        if (InteractiveItemIsSelected)
        {
            if (Target == entering) return;
            DeselectInteractiveObject();
        }
        currentCollidingObject = entering;
        InteractiveItemIsSelected = true;
        IActionButtons.Current?.DoActionButtonDisplay(null);
        ActivateInteractiveItemHighlighted();
    }

    /// <summary>The water stops being faced when the player swims off, and is faced again back on foot.</summary>
    protected override void OnTriggerStay(Collider other)
    {
        if (!other.CompareTag(Tags.Water)) return;
        var water = other.GameObject;
        if (PlayerSwims)
        {
            if (Target != water) return;
            LetGo(water);
            waterSwumIn = water;
        }
        else if (waterSwumIn == water)
        {
            waterSwumIn = null;
            if (Target == null) OnTriggerEnter(other);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.Tag == Tags.Player) return;
        if (other.GameObject == waterSwumIn) waterSwumIn = null;
        enemyInRange = false;
        var target = Target;
        // Compared by name: a leaving namesake drops the target too.
        if (target == null || other.GameObject.Name != target.Name) return;
        LetGo(target);
    }

    void LetGo(GameObject target)
    {
        if (InteractiveItemIsSelected) DeselectInteractiveObject();
        InteractiveItemIsSelected = false;
        Carrier(target)?.GetComponent<InworldItem>()?.DeactivateHighlighted();
        currentCollidingObject = null;
        IActionButtons.Current?.DoActionButtonDisplay(InventoryItemFunctions.GetSelectedConstantInventoryItem());
    }

    protected override void FixedUpdate()
    {
        if (!enemyInRange || !AutoAttackOn)
        {
            // So that the next creature is attacked at once.
            nextFireTime = 0f;
            return;
        }
        if (Now > nextFireTime) AutoAttack();
    }

    void StartAutoAttack(GameObject creature)
    {
        if (!AutoAttackOn || Now <= nextFireTime) return;
        currentMobBrain = creature.GetComponent<ICreatureBrain>();
        enemyInRange = true;
        AutoAttack();
    }

    /// <summary>Presses the main action for a live creature (not while input is paused); a dead or removed one is forgotten.</summary>
    void AutoAttack()
    {
        nextFireTime = Now + AutoAttackInterval;
        if (currentMobBrain is not Component brain || !brain.IsAlive() || currentMobBrain.IsDead)
        {
            currentMobBrain = null;
            enemyInRange = false;
            return;
        }
        if (GameController.instance.IsAlive() && GameController.instance!.pausedInput) return;
        pcControl?.FirstAction?.GetComponent<ControlPanelActionButton>()?.Action();
    }

    /// <summary>
    /// Lets go of a highlighted target (a water target stays until the player leaves it), and of a node that has
    /// just been spent, so that the buttons follow the held item again.
    /// </summary>
    public void DeselectInteractiveObject()
    {
        var target = Target;
        if (target == null) return;
        if (!InteractiveItemIsSelected)
        {
            if (target.Tag != Tags.InactiveResource) return;
            currentCollidingObject = null;
            IActionButtons.Current?.DoActionButtonDisplay(InventoryItemFunctions.GetSelectedConstantInventoryItem());
            return;
        }
        if (target.Tag == Tags.Water) return;
        IHud.Current?.RefreshConstantInventory();
        InteractiveItemIsSelected = false;
        Carrier(target)?.GetComponent<InworldItem>()?.DeactivateHighlighted();
        currentCollidingObject = null;
        IActionButtons.Current?.DoActionButtonDisplay(InventoryItemFunctions.GetSelectedConstantInventoryItem());
    }

    /// <summary>Shows the floating label of the target's usable object.</summary>
    public void ActivateInteractiveItemHighlighted()
    {
        var target = Target;
        if (target != null) Carrier(target)?.GetComponent<InworldItem>()?.ActivateHighlighted();
    }

    /// <summary>Uses the faced object: "ActivateObject" goes to its usable object and that object's children.</summary>
    public void ActivateObject()
    {
        var target = Target;
        if (target != null) Carrier(target)?.GetComponent<InworldItem>()?.Activate();
    }

    /// <summary>Takes the faced usable object into the inventory, or destroys it when that is what it allows; some refuse while in use.</summary>
    public void TakeObject()
    {
        var target = Target;
        if (!InteractiveItemIsSelected || target == null) return;
        var carrier = Carrier(target);
        var inworld = carrier?.GetComponent<InworldItem>();
        if (carrier == null || inworld == null) return;
        // A scene's own object has no record: taking it would hand out a free item at every scene load.
        if (DeploySaving.PlacedRecordOf(carrier) == null) return;
        InteractiveItemIsSelected = false;
        string refusal = Refusal(carrier, inworld.ItemName);
        if (refusal != "")
        {
            WeaponController.Say(Languages.Translate(refusal) + ".");
            inworld.DeactivateHighlighted();
            return;
        }
        var item = InventoryItemList.getItemClass(inworld.ItemName);
        if (item.IsDestroyableInsteadOfTaking || (item.isTakeable && InventoryItemFunctions.AddItemToInventory(item) != null))
        {
            KillSelectedItem();
            return;
        }
        inworld.DeactivateHighlighted();
    }

    /// <summary>Why an object cannot be taken now: a chest with something inside, a firepit cooking, a forge or boat in use.</summary>
    static string Refusal(GameObject carrier, string itemName)
    {
        switch (itemName)
        {
            case "Wooden chest":
                var crate = carrier.GetComponent<Item_Crate>();
                if (crate == null) return "";
                var cells = InventoryItemFunctions.ParseInventoryItemsFromString(
                    GameMemory.GetString(CurrentGame.Id, InventoryItemFunctions.ContainerKey(crate.CrateID)));
                return InventoryItemFunctions.DoesInventoryContainAnyItems(cells) ? "Cannot take this item whilst it is holding items" : "";
            case "Firepit":
                return InUse(carrier) ? "Cannot destroy this whilst cooking" : "";
            case "Forge" or "Wooden boat":
                return InUse(carrier) ? "Cannot take this while being using" : "";
            default:
                return "";
        }
    }

    /// <summary>Whether the object's firepit, forge or boat says it is working or in use; an object without one is free.</summary>
    static bool InUse(GameObject carrier) => carrier.GetComponent<IInUse>()?.InUse() == true;

    /// <summary>Removes the faced usable object from the world and its record, and lets go of it.</summary>
    public void KillSelectedItem()
    {
        var target = Target;
        var carrier = target == null ? null : Carrier(target);
        if (carrier == null) return;
        InteractiveItemIsSelected = false;
        currentCollidingObject = null;
        DeploySaving.PlacedRecordOf(carrier)?.KillDeploy();
        carrier.GetComponent<InworldItem>()?.DeactivateHighlighted();
        IHud.Current?.RefreshConstantInventory();
        IActionButtons.Current?.DoActionButtonDisplay(InventoryItemFunctions.GetSelectedConstantInventoryItem());
        // A boat's record sits on its hull "Boatx": the whole placed object goes.
        Destroy(carrier.GetComponent<BoatControllerInteract>() != null ? carrier.Transform.Root.GameObject : carrier);
    }

    /// <summary>The object carrying the target's <see cref="InworldItem"/>: the target itself, else its root; none without one.</summary>
    static GameObject? Carrier(GameObject target)
    {
        if (target.GetComponent<InworldItem>() != null) return target;
        var root = target.Transform.Root.GameObject;
        return root.GetComponent<InworldItem>() != null ? root : null;
    }
}
