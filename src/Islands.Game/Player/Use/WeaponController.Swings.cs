using System.Collections;
using System.Numerics;
using Islands.Engine;
using Islands.Game.Items;
using Islands.Game.Kit;

namespace Islands.Game.Player;

/// <summary>The swing cycle: punches, tool swings, digging and the fishing cast start a swing, which holds its pose and then lands.</summary>
public sealed partial class WeaponController
{
    /// <summary>A swing runs: from its start until it resolves.</summary>
    public bool isFiring;
    /// <summary>The next swing digs; the motor stands still meanwhile.</summary>
    public bool isDigging;
    /// <summary>The next swing is a fishing cast; the motor stands still meanwhile.</summary>
    public bool isFishing;

    /// <summary>Casts the line at what the view's centre shows: water takes a feather, land only tires the arm.</summary>
    void CastLine(Inventory_Item rod, bool primary)
    {
        if (!primary || Now <= nextFire || isFiring) return;
        nextFire = Now + 1.5f;
        if (InventoryItemFunctions.CheckForFirstItemByItem("Feather").ItemName == "empty")
        {
            Say("You have no feathers to fish with.");
            return;
        }
        // Water surfaces are often triggers, so the cast meets them too.
        if (!ScreenCentreCast(50f, out var hit, queryTriggers: true))
        {
            Say("You need to cast into water.");
            return;
        }
        if (hit.Tag is not (Tags.Water or FloatableWater.FoamTag))
        {
            Say("You need to cast into water.");
            PlayerLevelFunctions.AddPlayerExperience("Stamina", 3);
            return;
        }
        Say("You cast your line into the water...");
        InventoryItemFunctions.DeductAnItem("Feather");
        if (rod.ItemDegradable) InventoryItemFunctions.DamageUseInventoryItem(SwingHits.ToolWear(PlayerLevelFunctions.GetPlayerLevel("Mining")));
        isFishing = true;
        float param = rod.animParam;
        rod.setAnimParam();
        HoldStill();
        StartCoroutine(DoAnimation(rod.WeaponAnimationState, param));
        PlaySound(SwooshSound, 0.05f);
    }

    /// <summary>A tool's swing; a shovel digs instead and needs an empty bucket. Tools swing in water and on ladders too.</summary>
    void ToolSwing(Inventory_Item item, bool primary)
    {
        if (!primary || Now <= nextFire || isFiring) return;
        PlayerLevelFunctions.AddPlayerExperience("Stamina", 3);
        float param = item.animParam;
        item.setAnimParam();
        if (item.InventoryItemLootToolType == Inventory_Item.InventoryLootToolType.Shovel)
        {
            if (InventoryItemFunctions.CheckForFirstItemByItem("Wooden bucket").ItemName == "empty")
            {
                Say("You must have an empty bucket to dig.");
                nextFire = Now + 1.5f;
                return;
            }
            if (item.ItemDegradable) InventoryItemFunctions.DamageUseInventoryItem(SwingHits.ToolWear(PlayerLevelFunctions.GetPlayerLevel("Mining")));
            isDigging = true;
            HoldStill();
        }
        StartCoroutine(DoAnimation(item.WeaponAnimationState, param));
        PlaySound(SwooshSound, 0.05f);
        nextFire = Now + 1.5f;
    }

    /// <summary>Punches (and swings of items that are not tools); not while climbing or swimming.</summary>
    void BareHandSwing(Inventory_Item item, bool primary)
    {
        if (playerController.IsAlive() && (playerController!.IsClimbingLadder || playerController.IsSwimming)) return;
        if (!primary || Now <= nextFire) return;
        PlayerLevelFunctions.AddPlayerExperience("Stamina", 3);
        float param = item.animParam;
        item.setAnimParam();
        PlaySound(SwooshSound, 0.075f);
        StartCoroutine(DoAnimation(item.WeaponAnimationState, param));
        nextFire = Now + 1.25f;
    }

    /// <summary>Digging and casting root the player until the swing ends.</summary>
    void HoldStill()
    {
        if (playerController.IsAlive()) playerController!.dontMoveAttacking = true;
    }

    /// <summary>
    /// The swing: a dig turns the first empty bucket into the scene's dig yield, a cast settles into the idle
    /// fishing pose; then the animator float <paramref name="str"/> holds <paramref name="param"/> for the held
    /// item's swing time, the motor may move again and the swing lands. A swing started during another does nothing.
    /// </summary>
    public IEnumerator DoAnimation(string str, float param)
    {
        if (isFiring)
        {
            yield return null;
            yield break;
        }
        if (isDigging)
        {
            if (!DigUp()) yield return null;
            isDigging = false;
        }
        else if (isFishing)
        {
            SettleIntoFishing(str);
            yield return null;
        }
        isFiring = true;
        Anim?.SetFloat(str, param);
        yield return new WaitForSeconds(CurrentItem?.fireTime ?? 0f);
        Anim?.SetFloat(str, 0f);
        if (playerController.IsAlive()) playerController!.dontMoveAttacking = false;
        isFiring = false;
        CheckRaycastCollisionAction();
        yield return null;
    }

    /// <summary>The first empty bucket becomes the scene's dig yield; false, said, when there is nothing to dig here.</summary>
    bool DigUp()
    {
        string dug = IDigSite.Find()?.ItemToCollectWhenDigging ?? "";
        if (dug == "")
        {
            Say("There is nothing to dig here");
            return false;
        }
        int bucket = InventoryItemFunctions.CheckForFirstItemByItemReturnCellNum("Wooden bucket");
        if (bucket >= 0)
        {
            InventoryItemFunctions.ChangeItemToNewFromCellNum(bucket, InventoryItemList.getItemClass(dug));
            // Said as every other gathering says what it gave.
            Say(Languages.Translate("You got") + " 1 " + dug + ".");
        }
        return true;
    }

    /// <summary>A cast ends its swing pose and holds the line in the idle fishing pose.</summary>
    void SettleIntoFishing(string swingFloat)
    {
        isFishing = false;
        Anim?.SetFloat(swingFloat, 0f);
        Anim?.SetFloat("IdleFishing", 1f);
    }

    /// <summary>Where a finished swing lands: what the bow's ray, the faced target or the building ray meets.</summary>
    public void CheckRaycastCollisionAction() => SwingHits.Resolve(this);

    /// <summary>A ray from the main camera through the middle of the screen (in whole pixels), past the player's own colliders.</summary>
    internal bool ScreenCentreCast(float length, out RaycastHit hit, bool queryTriggers = false)
    {
        hit = default;
        var camera = Camera.Main;
        if (camera == null) return false;
        var ray = camera.ScreenPointToRay(new Vector2(Screen.Width / 2, Screen.Height / 2));
        return Physics.Raycast(ray, out hit, length, queryTriggers: queryTriggers, ignore: playerTrans.IsAlive() ? playerTrans!.GameObject : null);
    }
}
