using System.Numerics;
using Islands.Engine;
using Islands.Game.Items;
using Islands.Game.Kit;
using Islands.Game.Player;
using Islands.Game.Saves;

namespace Islands.Game.Worlds;

/// <summary>
/// Placing the held deployable: its preview and the snap boxes it shows while held, and the placement itself.
/// A placement makes the object, writes its record once, then takes one unit from the cell the held item came
/// from and redraws the hot bar, so that a placement stopped part-way loses nothing. Nothing is placed while
/// boating or riding.
/// </summary>
public static class DeployPlacement
{
    /// <summary>Snap boxes farther than this from the player stay hidden.</summary>
    public const float SnapBoxReach = 25f;
    /// <summary>A placed piece of the same kind this close, at the same quarter turn, fills the spot.</summary>
    public const float OccupiedDistance = 0.1f;

    static readonly HashSet<string> ReportedTemplates = new(StringComparer.Ordinal);

    /// <summary>Forgets which missing templates were logged, as a fresh process has it.</summary>
    internal static void ResetForTests() => ReportedTemplates.Clear();

    static float Now => Time.AppTime;

    static bool Mounted => PlayerFunctions.FindPlayer() is { } player && (player.IsBoating || player.IsRidingHorse);

    /// <summary>Makes the preview of the held deployable and shows the snap boxes it fits; a new kind starts unturned.</summary>
    public static void ShowPreview(WeaponController weapons, Inventory_Item item)
    {
        if (weapons.previewKind != item.ItemName)
        {
            weapons.previewKind = item.ItemName;
            weapons.previewQuarterTurns = 0;
        }
        weapons.HideVisibleColliders();
        if (Mounted) return;
        var preview = Templates.Instantiate(PreviewTemplates.Prefix + item.ItemName);
        weapons.CurrentDeployingObject = preview;
        var piece = preview?.GetComponent<Deployable_BuildingComponent>();
        if (piece == null) return;
        string? boxName = piece.SnapToWallColliders ? Deployable_BuildingComponent.FoundationWallBox
            : piece.SnapToPanelSides ? Deployable_BuildingComponent.PanelSideBox
            : piece.SnapToFoundationColliders ? Deployable_BuildingComponent.FoundationSide
            : null;
        if (boxName != null) ShowSnapBoxes(weapons, boxName);
    }

    /// <summary>Shows every snap box of that name within reach of the player.</summary>
    static void ShowSnapBoxes(WeaponController weapons, string boxName)
    {
        if (!weapons.playerTrans.IsAlive()) return;
        var player = weapons.playerTrans!.Position;
        foreach (var box in GameObject.FindGameObjectsWithTag(Deployable_BuildingComponent.WoodTag))
        {
            if (box.Name != boxName || Vector3.Distance(box.Transform.Position, player) >= SnapBoxReach) continue;
            FoundationColliderController.Show(new[] { box }, true);
            weapons.currentVisibleColliders.Add(box);
        }
    }

    /// <summary>The R key: the held piece turns a further quarter turn.</summary>
    public static void Turn(WeaponController? weapons)
    {
        if (weapons.IsAlive() && weapons!.CurrentItem is { InventoryItemTypeObject: Inventory_Item.InventoryItemType.Deployable })
            weapons.previewQuarterTurns = (weapons.previewQuarterTurns + 1) % 4;
    }

    /// <summary>Places the held deployable where its preview stands, at most once a second.</summary>
    public static void Place(WeaponController weapons, Inventory_Item item)
    {
        var preview = weapons.CurrentDeployingObject;
        if (Now < weapons.nextFire || !preview.IsAlive() || Mounted) return;
        weapons.nextFire = Now + 1f;
        var face = preview!.GetComponent<DeployableObjectController>();
        var position = face?.GetLastSnappedPos() ?? Vector3.Zero;
        var rotation = face?.GetLastSnappedRotation() ?? Quaternion.Identity;
        if (face == null || !face.TryDeploy() || Occupied(item.ItemName, position, rotation))
        {
            WeaponController.Say(Languages.Translate("You cannot place this here") + ".");
            return;
        }
        int cell = weapons.CurrentItemCellNum;
        if (cell < 0) return;
        string template = DeployManager.TemplatePrefix + item.ItemName;
        var placed = Templates.Instantiate(template, position, rotation);
        if (placed == null) return;
        var carrier = item.ItemName == "Wooden boat" ? placed.Transform.Find("Boatx")?.GameObject : placed;
        var saving = carrier?.GetComponent<DeploySaving>();
        if (saving == null)
        {
            if (ReportedTemplates.Add(template)) Log.Error($"Template {template} has no {nameof(DeploySaving)}; nothing placed");
            GameObject.Destroy(placed);
            return;
        }
        saving.SaveNewDeploy("");
        if (saving.myID < 1)
        {
            // Not saved, it would vanish at the next start: the item stays in the inventory.
            GameObject.Destroy(placed);
            return;
        }
        if (carrier!.GetComponent<ActivateInworldItem>() != null) carrier.BroadcastMessage(nameof(ActivateInworldItem.ActivateInworldObject));
        WeaponController.PlaySound(weapons.DeploySound, 0.02f);

        var cells = InventoryItemFunctions.GetInventoryItems(0);
        InventoryItemFunctions.SetInventoryItems(InventoryItemFunctions.RemoveInventoryItemAtSlotNumber(cells, cell, 1));
        IHud.Current?.RefreshConstantInventory();

        GameObject.Destroy(preview);
        weapons.CurrentDeployingObject = null;
        weapons.WearWeapon(InventoryItemFunctions.GetSelectedConstantInventoryItem());
        if (InventoryItemFunctions.GetSelectedConstantInventoryItem().ItemName == "empty") weapons.HideVisibleColliders();
    }

    /// <summary>Whether a placed piece that shares the spot stands there at the same quarter turn; free objects never fill one.</summary>
    public static bool Occupied(string kind, Vector3 at, Quaternion rotation)
    {
        if (DeployableKinds.Find(kind) is not { IsBuildingPiece: true }) return false;
        int turn = QuarterTurn(rotation);
        foreach (var saving in Component.FindObjectsOfType<DeploySaving>())
        {
            if (!DeployableKinds.ShareSpot(kind, saving.ItemName)) continue;
            var t = saving.Transform;
            if (Vector3.Distance(t.Position, at) < OccupiedDistance && QuarterTurn(t.Rotation) == turn) return true;
        }
        return false;
    }

    static int QuarterTurn(Quaternion rotation) => ((int)Mathf.Round(rotation.ToEuler().Y / 90f) % 4 + 4) % 4;
}
