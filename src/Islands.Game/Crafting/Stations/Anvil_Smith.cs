/*
 * Lets only a held item with one of the four hammer names open the smithing window; a use with
 * anything else ends in a chat message.
 */
using Islands.Engine;
using Islands.Game.Items;
using Islands.Game.Kit;

namespace Islands.Game.Crafting;

/// <summary>A placed anvil: with a hammer in hand it rings, wears the hammer and opens the smithing window.</summary>
public sealed class Anvil_Smith : Behaviour
{
    public const int HammerWear = 150;
    const float ClangVolume = 0.075f;
    static readonly HashSet<string> Hammers = new(StringComparer.Ordinal) { "Stone hammer", "Iron hammer", "Steel hammer", "Obsidian hammer" };

    public AudioClip? smithSound;

    protected override void Awake() => smithSound ??= StationSounds.AnvilClang;

    public void ActivateObject()
    {
        if (!Hammers.Contains(InventoryItemFunctions.GetSelectedConstantInventoryItem().ItemName))
        {
            ItemFeedback.Chat(Languages.Translate("You must be wearing a hammer to use this") + ".");
            return;
        }
        Art.SoundManager.Instance?.PlaySound(smithSound, ClangVolume);
        // The wear is charged on each accepted use, before the window is toggled, so it is paid
        // whether or not anything is then smithed.
        InventoryItemFunctions.DamageUseInventoryItem(HammerWear);
        ItemFeedback.ToggleWindowPanel("Inventory", Station.Smithing.PanelName, "", "");
    }
}
