using Islands.Engine;
using Islands.Game.Items;
using Islands.Game.Kit;
using ItemType = Islands.Game.Items.Inventory_Item.InventoryItemType;

namespace Islands.Game.Player;

/// <summary>The bow: drawing it zooms the view, a full draw holds it charged, letting go shoots an arrow when one can be taken.</summary>
public sealed partial class WeaponController
{
    /// <summary>What <see cref="ChargingWeaponStartTime"/> holds once the bow is fully drawn; no charge can start at a negative time.</summary>
    public const float ChargedMark = -1f;
    /// <summary>Seconds of drawing after which the bow is fully charged.</summary>
    public const float ChargeSeconds = 0.81f;
    public const float NormalFieldOfView = 60f;
    public const float AimedFieldOfView = 40f;
    /// <summary>0 for no charge, else the time the bow began to be drawn, or <see cref="ChargedMark"/> once drawn.</summary>
    public float ChargingWeaponStartTime;
    public string currentAmmoUsing = "";

    /// <summary>Drawing the bow zooms the view in; after <see cref="ChargeSeconds"/> the bow is held drawn.</summary>
    void UpdateBowCharge()
    {
        if (ChargingWeaponStartTime == 0f) return;
        bool charged = ChargingWeaponStartTime == ChargedMark;
        float elapsed = Now - ChargingWeaponStartTime;
        if (!charged && elapsed > ChargeSeconds)
        {
            ChargingWeaponStartTime = ChargedMark;
            Anim?.SetFloat("ChargingBow", 0f);
            Anim?.SetFloat("AimingBow", 1f);
            if (CurrentItem is { } bow && bow.ItemName != "empty") HandModelAnimation(bow)?.CrossFade("Charged");
            return;
        }
        var camera = Camera.Main;
        if (camera == null || camera.FieldOfView <= AimedFieldOfView) return;
        camera.FieldOfView = charged ? AimedFieldOfView : Math.Clamp(NormalFieldOfView - 20f * elapsed, AimedFieldOfView, NormalFieldOfView);
    }

    /// <summary>A new item in the hand ends any draw, aim or shot the figure was posed in.</summary>
    void LetGoOfBowPose()
    {
        if (GameObject.Find(PlayerBody.HitColliderName) != null && Anim is { } anim)
        {
            anim.SetFloat("ChargingBow", 0f);
            anim.SetFloat("AimingBow", 0f);
            anim.SetFloat("ShootingBow", 0f);
        }
    }

    static void SetFieldOfView(float degrees)
    {
        if (Camera.Main is { } camera) camera.FieldOfView = degrees;
    }

    /// <summary>The clips of the hand model "WORN_" + the item's name, when that model exists.</summary>
    static LegacyAnimation? HandModelAnimation(Inventory_Item item) =>
        GameObject.Find(HandModelPrefix + item.ItemName)?.GetComponent<LegacyAnimation>();

    /// <summary>Starts drawing the bow when there is an arrow to shoot; without one says so, at most every 2 s.</summary>
    void ChargeBow(Inventory_Item bow)
    {
        var arrow = InventoryItemFunctions.CheckForFirstItemByItemAmmoType(Inventory_Item.InventoryAmmoType.Arrow);
        if (arrow.ItemName != "empty")
        {
            currentAmmoUsing = arrow.ItemName;
            if (ChargingWeaponStartTime != 0f || Now <= nextFire) return;
            HandModelAnimation(bow)?.CrossFade("Charge");
            ChargingWeaponStartTime = Now;
            Anim?.SetFloat("ChargingBow", 1f);
            return;
        }
        if (Now <= nextFire) return;
        Say(Languages.Translate("You have no ammo to use this") + ".");
        nextFire = Now + 2f;
    }

    /// <summary>Lets go of the main action: looses a drawn bow, which shoots when an arrow could be taken.</summary>
    public void StopTriggerObject()
    {
        if (InLobby || CurrentItem is not { InventoryItemTypeObject: ItemType.Bow } bow || ChargingWeaponStartTime == 0f) return;
        SetFieldOfView(NormalFieldOfView);
        float charge = ChargingWeaponStartTime == ChargedMark ? 1f : Now - ChargingWeaponStartTime;
        Anim?.SetFloat("ChargingBow", 0f);
        Anim?.SetFloat("AimingBow", 0f);
        var model = HandModelAnimation(bow);
        float arrowDamage = InventoryItemList.getItemClass(currentAmmoUsing).DamageMultiplier;
        // No arrow, no shot: an arrow used up meanwhile must not fly, nor its hit land.
        if (InventoryItemFunctions.DeductAnItem(currentAmmoUsing))
        {
            StartCoroutine(DoAnimation("ShootingBow", 1f));
            model?.CrossFade("Shot");
            model?.PlayQueued("Idle");
            var launcher = GameObject.Find(ObjectNames.MainCamera)?.GetComponent<ArrowFlight>();
            launcher?.Fire(Math.Clamp(charge, 0f, 1f), (int)((bow.DamageMultiplier + arrowDamage) * 10f));
        }
        else
        {
            model?.CrossFade("Idle");
        }
        nextFire = Now + 1.25f;
        ChargingWeaponStartTime = 0f;
    }
}
