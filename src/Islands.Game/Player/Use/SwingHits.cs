using System.Numerics;
using Islands.Engine;
using Islands.Game.Items;

namespace Islands.Game.Player;

/// <summary>
/// Where a finished swing lands. A bow's shot is a 60-unit ray from the view's centre that only hurts creatures;
/// a melee swing acts on the faced target when the held item can be used on its tag (nodes gather, creatures
/// are hurt, a firepit is tried); otherwise a 30-unit ray may reach a built piece within 6 units of the player.
/// Hits on nodes, pieces and creatures wear a degradable held item by the level of the skill they belong to.
/// A landed hit on a creature goes straight to its health and shows a small blood burst. Firepits answer by
/// name, so a hit on one waits until its component is there.
/// </summary>
public static class SwingHits
{
    public const float ShotLength = 60f;
    public const float BuildingRayLength = 30f;
    public const float BuildingReach = 6f;

    /// <summary>Damage before multipliers: 10 up to "Hunting" level 9, 30 at level 100 (whole-number division).</summary>
    public static int BaseDamage(int huntingLevel) => (huntingLevel * 20 - 20) / 99 + 10;

    /// <summary>Durability a landed use costs: 30 at levels 0 and 1, 25 at 50, 20 from 99.</summary>
    public static int ToolWear(int level) => (2980 - 10 * level) / 99;

    static float Now => Time.AppTime;

    public static void Resolve(WeaponController weapons)
    {
        var held = weapons.CurrentItem;
        if (held == null) return;
        if (InventoryItemFunctions.GetSelectedConstantInventoryItem().InventoryItemRangeType == Inventory_Item.InventoryRangeType.Range)
        {
            Shot(weapons, held);
            return;
        }
        var target = FacedTarget();
        if (target != null && held.TagsUsableWith.Contains(target.Tag) && Melee(weapons, target)) return;
        BuildingHit(weapons, held);
    }

    /// <summary>The object the interaction trigger faces, or none.</summary>
    public static GameObject? FacedTarget()
    {
        var faced = GameObject.Find(PlayerBody.HitColliderName)?.GetComponent<PlayerHitColliderInteractionController>()?.currentCollidingObject;
        return faced.IsAlive() ? faced : null;
    }

    /// <summary>A melee hit on the faced target; false for a usable tag that melee does not handle, which goes on to the building ray.</summary>
    static bool Melee(WeaponController weapons, GameObject target)
    {
        switch (target.Tag)
        {
            case Tags.Tree: Gather(target.GetComponent<ISwingTarget>(), weapons, weapons.WoodHitSound, "Lumbering"); return true;
            case Tags.Cactus: Gather(target.GetComponent<ISwingTarget>(), weapons, weapons.WoodHitSound, "Lumbering"); return true;
            case Tags.Rock: Gather(target.GetComponent<ISwingTarget>(), weapons, weapons.StoneHitSound, "Mining"); return true;
            case Tags.Enemy: HitCreature(weapons, target); return true;
            case Tags.Fire: target.SendMessage(MessageNames.TryCook); return true;
            default: return false;
        }
    }

    static void Gather(ISwingTarget? node, WeaponController weapons, AudioClip? sound, string skill)
    {
        if (node == null) return;
        node.UseObject();
        WeaponController.PlaySound(sound, 0.075f);
        Wear(weapons, skill);
    }

    static void HitCreature(WeaponController weapons, GameObject creature)
    {
        var health = HealthOf(creature);
        if (health == null || health.IsDead) return;
        if (weapons.TimeToEndBonusDamage != 0f && weapons.TimeToEndBonusDamage < Now)
        {
            weapons.EnemyDamageMultiplier = 1;
            weapons.TimeToEndBonusDamage = 0f;
            WeaponController.Say("Your strength brew has worn off.");
        }
        WeaponController.PlaySound(weapons.FleshHitSound, 0.025f);
        Wear(weapons, "Hunting");
        // The wear equipped the held item again: read the fresh one.
        int hit = weapons.EnemyDamageMultiplier * BaseDamage(PlayerLevelFunctions.GetPlayerLevel("Hunting"));
        float total = hit * Multiplier(weapons.CurrentItem);
        health.GetHit((int)total);
        health.Bleed(health.Chest);
        PlayerLevelFunctions.AddPlayerExperience("Hunting", (int)(total * 0.5f));
    }

    /// <summary>A bow's shot: the arrow's and the bow's multipliers add up; the strength brew does not count.</summary>
    static void Shot(WeaponController weapons, Inventory_Item held)
    {
        if (!weapons.ScreenCentreCast(ShotLength, out var hit)) return;
        if (!held.TagsUsableWith.Contains(hit.Tag) || hit.Tag != Tags.Enemy) return;
        var health = HealthOf(hit.GameObject);
        if (health == null || health.IsDead) return;
        WeaponController.PlaySound(weapons.FleshHitSound, 0.025f);
        Wear(weapons, "Hunting");
        float multiplier = Multiplier(weapons.CurrentItem) + InventoryItemList.getItemClass(weapons.currentAmmoUsing).DamageMultiplier;
        float total = BaseDamage(PlayerLevelFunctions.GetPlayerLevel("Hunting")) * multiplier;
        health.GetHit((int)total);
        health.Bleed(hit.Point);
        PlayerLevelFunctions.AddPlayerExperience("Hunting", (int)(total * 0.5f));
    }

    /// <summary>A built piece under the view's centre and within reach: foundations are stone, the rest wood.</summary>
    static void BuildingHit(WeaponController weapons, Inventory_Item held)
    {
        if (!weapons.ScreenCentreCast(BuildingRayLength, out var hit) || !held.TagsUsableWith.Contains(hit.Tag)) return;
        if (!weapons.playerTrans.IsAlive() || Vector3.Distance(weapons.playerTrans!.Position, hit.Transform.Position) >= BuildingReach) return;
        var (sound, skill) = hit.Tag switch
        {
            "BuildingFoundation" => (weapons.StoneHitSound, "Mining"),
            "BuildingWood" => (weapons.WoodHitSound, "Lumbering"),
            _ => (null, ""),
        };
        if (skill == "") return;
        var piece = hit.Transform.Parent?.GameObject ?? hit.GameObject;
        if (piece.GetComponent<ISwingTarget>() is not { } damage) return;
        damage.UseObject();
        WeaponController.PlaySound(sound, 0.075f);
        Wear(weapons, skill);
    }

    /// <summary>The health of a creature: on the hit collider's object, else on its root.</summary>
    static IHittable? HealthOf(GameObject hit) => hit.GetComponent<IHittable>() ?? hit.Transform.Root.GameObject.GetComponent<IHittable>();

    /// <summary>Bare hands and other items without a multiplier hit as if it were 1.</summary>
    static float Multiplier(Inventory_Item? item) => item == null || item.DamageMultiplier == 0f ? 1f : item.DamageMultiplier;

    static void Wear(WeaponController weapons, string skill)
    {
        if (weapons.CurrentItem is not { ItemDegradable: true }) return;
        InventoryItemFunctions.DamageUseInventoryItem(ToolWear(PlayerLevelFunctions.GetPlayerLevel(skill)));
    }
}
