using System.Globalization;
using Islands.Engine;
using Islands.Game.Kit;
using Islands.Game.Saves;

namespace Islands.Game.Items.Panels;

/// <summary>Lookups the item panels share: panels by tag, the window manager, cell numbers in names and the selection variables.</summary>
public static class ItemPanels
{
    /// <summary>
    /// The first object with the tag that is not about to go: a panel the window manager just replaced lingers
    /// until the frame ends, and its successor is the one meant.
    /// </summary>
    public static GameObject? FindLive(string tag) => GameObject.FindGameObjectsWithTag(tag).FirstOrDefault(go => !go.IsDestroyPending);

    /// <summary>The component on the panel found by <see cref="FindLive"/>.</summary>
    public static T? Find<T>(string tag) where T : class => FindLive(tag)?.GetComponent<T>();

    public static bool IsOpen(string tag) => FindLive(tag) != null;

    public static IWindowManager? Manager() => IWindowManager.Find();

    /// <summary>The number an object carries as the second blank-separated word of its name ("ConstantCell 3"), or -1.</summary>
    public static int CellNumber(string name)
    {
        var words = name.Split(' ');
        if (words.Length > 1 && int.TryParse(words[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n)) return n;
        Log.Warn($"\"{name}\" carries no cell number");
        return -1;
    }

    /// <summary>The item whose details are selected, read from its saved cell text; an empty item for none.</summary>
    public static Inventory_Item SelectedItem()
    {
        string text = GameMemory.GetString(CurrentGame.Id, SaveKeys.CurrentSelectedItemDetails);
        return text.Length == 0 ? new Inventory_Empty() : InventoryItemFunctions.ParseInventoryItemsFromString(text)[0];
    }

    public static void Select(int cell, string itemText)
    {
        GameMemory.Set(CurrentGame.Id, SaveKeys.CurrentSelectedItemDetails, itemText);
        GameMemory.Set(CurrentGame.Id, SaveKeys.CurrentSelectedItemDetailsCellNum, cell);
    }

    public static void ClearSelection()
    {
        GameMemory.Set(CurrentGame.Id, SaveKeys.CurrentSelectedItemDetails, "");
        GameMemory.Set(CurrentGame.Id, SaveKeys.CurrentSelectedItemDetailsCellNum, -1);
    }

    /// <summary>The text of the object's first text element, itself or below it; texts are the captions of buttons.</summary>
    public static void SetCaption(GameObject? go, string caption)
    {
        var text = go?.GetComponentInChildren<UIText>(true);
        if (text != null) text.Text = caption;
    }

    public static string Caption(GameObject? go) => go?.GetComponentInChildren<UIText>(true)?.Text ?? "";

    /// <summary>A text element found by name below <paramref name="root"/>.</summary>
    public static UIText? TextBelow(Transform root, string name) => root.FindDeep(name)?.GetComponent<UIText>();

    public static UITexture? PictureBelow(Transform root, string name) => root.FindDeep(name)?.GetComponent<UITexture>();
}
