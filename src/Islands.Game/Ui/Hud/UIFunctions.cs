using System.Numerics;
using Islands.Engine;
using Islands.Game.Items;
using Islands.Game.Kit;
using Islands.Game.Player;
using Islands.Game.Saves;
using Islands.Game.Items.Panels;
using Islands.Game.Art;

namespace Islands.Game.Ui;

/// <summary>
/// The one way every subsystem writes to the heads-up display. Each call looks its elements up by name or tag
/// and does nothing where they are absent, so the same calls are harmless in scenes without a HUD.
/// </summary>
public static class UIFunctions
{
    /// <summary>The x scale of a full bar; a bar's holder scales this to the bar's length on screen.</summary>
    public const float ProgressBarFullLength = HudParts.BarFullLength;
    public const float ProgressBarHeight = HudParts.BarHeight;

    public const string StatusPanelTemplate = "Prefabs/UI/StatusPanel";
    public const string InfoTextTemplate = "Prefabs/UI/InfoText";
    public const string BloodOverlayTemplate = "Prefabs/UI/BloodHitOverlay";

    public const string FistActionIcon = "Images/GUI/FistActionIcon";
    public const string InteractActionIcon = "Images/GUI/InteractActionIcon";
    public const string ToolActionIcon = "Images/GUI/ToolActionIcon";
    public const string GunActionIcon = "Images/GUI/GunActionIcon";
    public const string ConsumableActionIcon = "Images/GUI/ConsumableActionIcon";
    public const string TransparentIcon = "Images/GUI/Transparent";

    /// <summary>The vitals in the order the bars are written, with the per-game variable each is kept in.</summary>
    public static readonly IReadOnlyList<(string Name, IntKey Variable)> Vitals =
    [
        ("Temperature", SaveKeys.PlayerTemperatureAmount),
        ("Health", SaveKeys.PlayerHealthAmount),
        ("Hunger", SaveKeys.PlayerHungerAmount),
        ("Thirst", SaveKeys.PlayerThirstAmount),
        ("Stamina", SaveKeys.PlayerStaminaAmount),
        ("Radiation", SaveKeys.PlayerRadiationAmount),
    ];

    /// <summary>The skills in the order of their bars (and of the skill list).</summary>
    public static readonly IReadOnlyList<string> Skills =
        ["Health", "Stamina", "Crafting", "Lumbering", "Mining", "Smelting", "Smithing", "Hunting", "Cooking", "Brewing"];

    /// <summary>Faced objects whose use is the held item's swing: the action buttons stay as they are.</summary>
    static readonly HashSet<string> SwingTargetTags = new(StringComparer.Ordinal) { Tags.Enemy, Tags.Rock, Tags.Tree, Tags.Cactus, Tags.InactiveResource };

    /// <summary>The main action button's icon and caption for a held item, by its type; a null caption is left as it is.</summary>
    static readonly Dictionary<Inventory_Item.InventoryItemType, (string Icon, string? Caption)> HeldItemActions = new()
    {
        [Inventory_Item.InventoryItemType.Gun] = (GunActionIcon, null),
        [Inventory_Item.InventoryItemType.ConsumableFood] = (ConsumableActionIcon, "Eat"),
        [Inventory_Item.InventoryItemType.ConsumableDrink] = (ConsumableActionIcon, "Drink"),
        [Inventory_Item.InventoryItemType.Tool] = (ToolActionIcon, "Use"),
        [Inventory_Item.InventoryItemType.Deployable] = (InteractActionIcon, "Deploy"),
        [Inventory_Item.InventoryItemType.Bow] = (InteractActionIcon, "Use"),
    };

    static readonly (string Icon, string? Caption) BareHandAction = (FistActionIcon, "Punch");

    // Banners ------------------------------------------------------------------------------------

    /// <summary>Shows a warning in the status banner; a banner already shown takes the text but keeps its remaining life.</summary>
    public static void DoStatusBarWarning(string _str) => ShowBanner("StatusWarning", StatusPanelTemplate, _str);

    public static void DoInformationText(string _str) => ShowBanner("StatusInformation", InfoTextTemplate, _str);

    static void ShowBanner(string tag, string template, string text)
    {
        var banner = GameObject.FindWithTag(tag) ?? GameObject.Instantiate(template);
        if (banner != null) HudText.SetText(banner, text);
    }

    // Inventory redraws ----------------------------------------------------------------------------

    public static void RefreshInventoryPanel() => GameObject.FindWithTag("InventoryPanel")?.SendMessage(MessageNames.ReloadInventory);

    public static void RefreshInventoryPanelItems() => RefreshInventoryPanel();

    public static void RefreshConstantInventory() => GameObject.Find(ConstantInventoryPrefab.ObjectName)?.SendMessage(MessageNames.Refresh);

    public static void RefreshEquipInventory() => GameObject.FindWithTag("EquipPanel")?.SendMessage(MessageNames.Refresh);

    // Action buttons -----------------------------------------------------------------------------

    public static void DoRunDisplayButton(bool _isRunning)
    {
        var button = HudObject("RunActionButton");
        if (button != null) SetCaption(button, Languages.Translate(_isRunning ? "Walk" : "Run"));
    }

    /// <summary>
    /// Names, icons and captions of the two action buttons after the faced object and the held item: the first
    /// child's name is what the action dispatch acts on.
    /// </summary>
    public static void DoActionButtonDisplay(Inventory_Item? _item)
    {
        if (GameObject.Find(HudBuilder.RootName) == null) return;
        var hitCollider = GameObject.Find(ObjectNames.PlayerHitCollider);
        if (hitCollider == null)
        {
            Log.Info("hitcoll null");
            return;
        }
        var main = HudObject("MainActionButton");
        var secondary = HudObject("SecondaryActionButton");
        var faced = hitCollider.GetComponent<PlayerHitColliderInteractionController>()?.currentCollidingObject;

        if (faced.IsAlive())
        {
            if (SwingTargetTags.Contains(faced!.Tag)) return;
            SetActionButton(main, "ActionButtonImage_Interact", InteractActionIcon, Languages.Translate("Interact"));
            string itemName = FacedItemName(faced);
            // An object without an item name leaves the secondary button as it is.
            if (itemName == "") return;
            var kind = InventoryItemList.getItemClass(itemName);
            // Only a placed object (one with a record) can be taken or destroyed.
            bool placed = Saves.DeploySaving.PlacedRecordOf(faced.GetComponent<Items.InworldItem>() != null ? faced : faced.Transform.Root.GameObject) != null;
            string? word = !placed ? null : kind.isTakeable ? "Take" : kind.IsDestroyableInsteadOfTaking ? "Destroy" : null;
            if (word != null) SetActionButton(secondary, "SecondaryActionButtonImage_Interact", InteractActionIcon, Languages.Translate(word));
            else ClearSecondaryButton(secondary);
            return;
        }

        if (_item == null)
        {
            SetActionButton(main, "ActionButtonImage_Interact", InteractActionIcon, Languages.Translate("Interact"));
            ClearSecondaryButton(secondary);
            return;
        }
        var (icon, caption) = HeldItemActions.GetValueOrDefault(_item.InventoryItemTypeObject, BareHandAction);
        SetActionButton(main, "ActionButtonImage_", icon, caption == null ? null : Languages.Translate(caption));
        ClearSecondaryButton(secondary);
    }

    /// <summary>The main button acts on the faced object (or the boat or horse ridden), captioned with the translation of <paramref name="word"/>.</summary>
    public static void SetMainInteractButton(string word) =>
        SetActionButton(HudObject("MainActionButton"), "ActionButtonImage_Interact", InteractActionIcon, Languages.Translate(word));

    /// <summary>
    /// A HUD object by name, also while it is switched off: off a handheld device the on-screen controls are hidden,
    /// yet their names still steer the desktop's mouse actions.
    /// </summary>
    static GameObject? HudObject(string name) =>
        GameObject.Find(name) ?? GameObject.Find(HudBuilder.RootName)?.Transform.FindDeep(name)?.GameObject;

    /// <summary>The item name of the faced object's <c>InworldItem</c>, on the object or else on its root; "" without one.</summary>
    static string FacedItemName(GameObject faced)
    {
        var inworld = faced.GetComponent<InworldItem>() ?? faced.Transform.Root.GameObject.GetComponent<InworldItem>();
        return inworld?.ItemName ?? "";
    }

    static void ClearSecondaryButton(GameObject? button) => SetActionButton(button, "SecondaryActionButtonImage_", TransparentIcon, "");

    /// <summary>Renames the button's first child, shows the icon on that child and the caption (when not null) on the button's text.</summary>
    static void SetActionButton(GameObject? button, string childName, string iconPath, string? caption)
    {
        if (button == null || button.Transform.ChildCount == 0) return;
        var image = button.Transform.GetChild(0).GameObject;
        image.Name = childName;
        // A button with no action shows no empty round backdrop either.
        if (button.GetComponent<UITexture>() is { } backdrop) backdrop.Enabled = iconPath != TransparentIcon;
        if (image.GetComponent<UITexture>() is { } icon) icon.Texture = Assets.Load<Texture2D>(iconPath);
        if (caption != null) SetCaption(button, caption);
    }

    static void SetCaption(GameObject button, string caption)
    {
        var text = button.GetComponentInChildren<UIText>(true);
        if (text != null) HudText.SetText(text.GameObject, caption);
    }

    // Bars ---------------------------------------------------------------------------------------

    public static void UpdateEnemyProgressBars(int maxHealth, int currHealth)
    {
        int percent = maxHealth <= 0 ? 0 : (int)(currHealth / (float)maxHealth * 100f);
        SetText("EnemyStatTextHealth", Languages.Translate("Health") + ": " + percent + "%");
        SetBar("ProgressBarEnemyStatHealth", HudParts.Fraction(currHealth, maxHealth));
    }

    /// <summary>The six vital bars and captions, from the per-game vitals; a temperature above 100 fills the overheat bar.</summary>
    public static void UpdatePlayerProgressBars()
    {
        if (GameObject.Find(HudBuilder.PlayerStatUIName) == null) return;
        string game = CurrentGame.Id;
        foreach (var (name, variable) in Vitals)
        {
            int value = GameMemory.GetInt(game, variable);
            SetText("PlayerStatText" + name, Languages.Translate(name) + ": " + value + "%");
            SetBar("ProgressBarPlayerStat" + name, HudParts.Fraction(value, 100));
            // At 100 or below the overheat bar keeps what it shows.
            if (name == "Temperature" && value > 100) SetBar("ProgressBarPlayerStatOverheat", HudParts.Fraction(value - 100, 100));
        }
    }

    /// <summary>
    /// The skill bars: level captions and the share of the way to the next level. A level that reads 0 or less is
    /// shown and stored as 1. The thresholds come from the skills' own experience curve; without it only the
    /// captions are written.
    /// </summary>
    public static void UpdatePlayerLevelProgressBars()
    {
        if (GameObject.Find(HudBuilder.PlayerLevelUIName) == null) return;
        string game = CurrentGame.Id;
        foreach (var skill in Skills)
        {
            int level = GameMemory.GetInt(game, SaveKeys.SkillLevel(skill));
            if (level <= 0)
            {
                level = 1;
                GameMemory.Set(game, SaveKeys.SkillLevel(skill), 1);
            }
            int experience = GameMemory.GetInt(game, SaveKeys.SkillExp(skill));
            int low = PlayerLevelFunctions.GetExperienceAtLevel(level), high = PlayerLevelFunctions.GetExperienceAtLevel(level + 1);
            SetBar("ProgressBarPlayerStat" + skill + "Level", HudParts.Fraction(experience - low, high - low));
            SetText("PlayerStatText" + skill + "Level", Languages.Translate(skill) + ": " + level);
        }
    }

    static void SetBar(string name, float fraction)
    {
        var bar = GameObject.Find(name);
        if (bar != null) HudParts.SetBar(bar, fraction);
    }

    static void SetText(string name, string text)
    {
        var go = GameObject.Find(name);
        if (go != null) HudText.SetText(go, text);
    }

    // Popups and overlays ---------------------------------------------------------------------------

    /// <summary>The "+amount" popup beside a skill's bar, fading at once.</summary>
    public static void DoEarnedExpTextEffect(string skill, int amount, bool isDoubleExp)
    {
        if (SceneManager.GetActiveScene().Name == BuildList.LobbyMP) return;
        var popup = GameObject.Find("PlayerStatText" + skill + "AddedExp");
        if (popup == null) return;
        HudText.SetText(popup, "+" + amount + (isDoubleExp ? " x 2" : ""));
        popup.GetComponent<FadeTextLine>()?.StartDie();
    }

    /// <summary>The red flash of a hit, its picture centred on the screen at depth 0 (the overlay fades and removes itself).</summary>
    public static void ShowBloodOverlay()
    {
        var overlay = GameObject.Instantiate(BloodOverlayTemplate);
        if (overlay == null) return;
        // Centre the picture itself, wherever the template puts it under its root.
        var picture = overlay.GetComponentInChildren<UITexture>();
        var offset = picture == null ? Vector3.Zero : picture.Transform.Position - overlay.Transform.Position;
        overlay.Transform.Position = new Vector3(0.5f - offset.X, 0.5f - offset.Y, 0f);
    }
}
