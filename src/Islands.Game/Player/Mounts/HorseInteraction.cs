using Islands.Engine;
using Islands.Game.Kit;
using Islands.Game.Items;
using Islands.Game.Worlds;

namespace Islands.Game.Player;

/// <summary>
/// Using a horse: a berry in hand feeds it (a wild one is tamed one time in five, a tame one gains the berry's
/// worth up to 100); anything else mounts a tame horse. Every feeding uses one berry and shows the taming bar
/// for 10 s. A horse tame from its record stands still from the start.
/// </summary>
public sealed class HorseInteraction : Behaviour
{
    public HorseStatController? myHorseController;

    protected override void Start()
    {
        myHorseController = GetComponent<HorseStatController>();
        if (myHorseController is { TamingValue: > 0 }) Calm();
    }

    public void ActivateObject()
    {
        if (myHorseController == null || PlayerFunctions.IsPlayerDead()) return;
        var item = InventoryItemFunctions.GetSelectedConstantInventoryItem();
        int t = myHorseController.TamingValue;
        if (item.IsFeedableToAnimals) Feed(item, t);
        else if (t < 1) Say("You need to tame this horse before riding.");
        else if (WeaponController.instance is not { IsFreshPress: false }) GetComponent<HorseRideInteract>()?.TryGetOnHorse();
    }

    void Feed(Inventory_Item item, int t)
    {
        var stats = myHorseController!;
        if (t <= 0)
        {
            if (MobDice.Range(0, 5) != 0)
            {
                Say("You give this horse " + item.ItemName);
                Say("This horse feels more relaxed.");
            }
            else
            {
                Say("Successfully tamed this animal.");
                Say("Continue to feed this animal or it will go wild again.");
                stats.TamingValue += item.HungerHealAmount;
                Calm();
                GetComponent<MobAnimator>()?.DoAnimation(MobBrain.MobStates.Idle);
            }
        }
        else
        {
            stats.TamingValue = Math.Min(t + item.HungerHealAmount, 100);
            Say("You feed the horse " + item.ItemName + ".");
        }
        Bar()?.ShowDisplayTemp(Math.Max(stats.TamingValue, 0));
        InventoryItemFunctions.UseItem(InventoryItemFunctions.GetSelectedConstantInventoryCellNum(), 1);
        IHud.Current?.RefreshConstantInventory();
        stats.SaveRecord();
    }

    /// <summary>A tame horse stops roaming and stands.</summary>
    void Calm()
    {
        var brain = GetComponent<MobBrain>();
        if (brain != null) brain.DoesRoam = false;
        GetComponent<MobRoam>()?.StopAllMovement();
    }

    static HorseDisplayBar? Bar() => GameObject.Find(HorseDisplayBar.ObjectName)?.GetComponent<HorseDisplayBar>();

    static void Say(string text) => IHud.Current?.AddChatMessage("game", text);
}
