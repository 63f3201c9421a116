using Islands.Engine;
using Islands.Game.Items;
using Islands.Game.Kit;
using Islands.Game.Player;

namespace Islands.Game.Worlds;

/// <summary>
/// A tree, cactus or rock that a swing gathers from. Its tag tells the swing what it faces; each use rolls against
/// the player's skill, and when the stock runs out the node hides, drops its tag and colliders, and comes back
/// <see cref="RespawnTime"/> seconds later with a new stock. Nothing of it is saved.
/// </summary>
public abstract class ResourceNode : Behaviour, ISwingTarget
{
    /// <summary>How many more successful takes the node gives before it is spent.</summary>
    public int amountItems;
    public float RespawnTime = 120f;
    /// <summary>The <see cref="Time.AppTime"/> at which a spent node comes back; 0 while it stands.</summary>
    public float inactiveUntilTime;

    /// <summary>A whole number from min up to but not including max, from the shared random source.</summary>
    internal static readonly Func<int, int, int> RandomDraw = (min, max) => RandomSource.Shared.Range(min, max);

    /// <summary>Every roll of the nodes. Tests script it.</summary>
    internal static Func<int, int, int> Draw = RandomDraw;

    /// <summary>The tag while the node stands: "tree", "cactus" or "rock".</summary>
    public abstract string ActiveTag { get; }

    /// <summary>One gathering attempt, called by the swing that lands on the node.</summary>
    public abstract void UseObject();

    /// <summary>The stock of the first frame.</summary>
    protected abstract int FirstStock();

    /// <summary>The stock after growing back.</summary>
    protected abstract int Restock();

    /// <summary>Rocks also switch a mesh collider; trees and cacti only capsules, boxes and spheres.</summary>
    protected virtual bool SwitchesMeshCollider => false;

    protected override void Start() => amountItems = FirstStock();

    /// <summary>The draw threshold of a skill level: whole-number L x 50 / 99 + 25, so the chance is T + 1 in 100.</summary>
    public static int SuccessThreshold(int level) => level * 50 / 99 + 25;

    /// <summary>Draws 0 to 99 against the threshold of the player's level in <paramref name="skill"/>.</summary>
    protected static bool RollSuccess(string skill) => Draw(0, 100) <= SuccessThreshold(PlayerLevelFunctions.GetPlayerLevel(skill));

    /// <summary>Puts the item into the player's inventory; false (and the inventory's own report) when there is no room.</summary>
    protected static bool Give(Inventory_Item item) => InventoryItemFunctions.AddItemToInventory(item) != null;

    protected static void Say(string text) => IHud.Current?.AddChatMessage("game", text);

    /// <summary>The line of a take: the translated "You got", the amount and the rest, blank-separated.</summary>
    protected static string GotText(int amount, string what) => Languages.Translate("You got") + " " + amount + " " + what;

    /// <summary>Ends every use: a node whose stock is spent hides until its respawn time.</summary>
    protected void CheckDepletion()
    {
        if (amountItems > 0) return;
        GameObject.Tag = Tags.InactiveResource;
        GameObject.Find(PlayerBody.HitColliderName)?.SendMessage(MessageNames.DeselectInteractiveObject);
        inactiveUntilTime = Time.AppTime + RespawnTime;
        SetShown(false);
    }

    /// <summary>Brings a spent node back once its time has passed; trees and rocks check every physics step, cacti every frame.</summary>
    protected void CheckRespawn()
    {
        if (inactiveUntilTime == 0f || inactiveUntilTime >= Time.AppTime) return;
        inactiveUntilTime = 0f;
        GameObject.Tag = ActiveTag;
        amountItems = Restock();
        SetShown(true);
    }

    /// <summary>
    /// Every renderer of the node and its children, and the node's own colliders of the switched kinds. The object's
    /// own renderer comes back with the rest, so a node drawn by its own renderer does not stay invisible.
    /// </summary>
    void SetShown(bool shown)
    {
        foreach (var renderer in GetComponentsInChildren<Renderer>(true)) renderer.Enabled = shown;
        foreach (var collider in GetComponents<Collider>())
            if (collider is CapsuleCollider or BoxCollider or SphereCollider || (SwitchesMeshCollider && collider is MeshCollider))
                collider.Enabled = shown;
    }
}
