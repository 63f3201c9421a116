namespace Islands.Game.Items;

/// <summary>
/// The HUD's two action buttons as the player's and the creatures' code set them after the held item: a door of
/// its own beside the kit's <see cref="Kit.IHud"/>, since it names the item. The interface registers its side
/// once at start-up; where none is registered the buttons are left as they are.
/// </summary>
public interface IActionButtons
{
    /// <summary>The interface's side, or none.</summary>
    public static IActionButtons? Current { get; private set; }

    public static void Register(IActionButtons? buttons) => Current = buttons;

    void DoActionButtonDisplay(Inventory_Item? item);
}
