using System.Numerics;
using Islands.Engine;
using Islands.Game.Kit;

namespace Islands.Game.Items.Panels;

/// <summary>
/// How a cell shows its item, the same in every panel: the icon, the amount when more than one, and a durability
/// bar only for a degradable item. A bar is a holder whose named child is scaled along x from the full size
/// <see cref="BarFullSize"/>, its left end kept in place.
/// </summary>
public static class ItemCellView
{
    public const float BarFullSize = 0.0491675f;
    /// <summary>The bar child's height in its holder's units; the holder's own y scale turns it into a share of the screen.</summary>
    public const float BarHeightScale = 1.37152f;
    public const float BarDepthScale = 0.62265f;
    const string Empty = "empty";

    public static void ShowIcon(UITexture? image, Inventory_Item item)
    {
        if (image != null) image.Texture = item.ItemTexture;
    }

    /// <summary>The amount when the cell holds more than one of a kind; an empty cell shows none, whatever it holds.</summary>
    public static void ShowAmount(UIText? text, Inventory_Item item)
    {
        if (text != null) text.Text = item.ItemName != Empty && item.ItemAmount > 1 ? item.ItemAmount.ToString() : "";
    }

    public static void ShowBar(GameObject? bar, Inventory_Item item, string childName)
    {
        if (bar == null) return;
        bar.SetActive(item.ItemDegradable);
        if (item.ItemDegradable) SetBar(bar.Transform.Find(childName), Durability(item));
    }

    /// <summary>The share of durability left, 0 to 1; a kind without a maximum reads as spent.</summary>
    public static float Durability(Inventory_Item item) =>
        item.ItemMaxHealth <= 0 ? 0f : Math.Clamp(item.CurrentHealth / (float)item.ItemMaxHealth, 0f, 1f);

    public static void SetBar(Transform? fill, float fraction)
    {
        if (fill == null) return;
        float width = fraction * BarFullSize;
        var p = fill.LocalPosition;
        fill.LocalPosition = new Vector3((width - BarFullSize) * 0.5f, p.Y, p.Z);
        fill.LocalScale = new Vector3(width, fill.LocalScale.Y, BarDepthScale);
    }

    /// <summary>
    /// A durability bar under <paramref name="parent"/>: a holder named <paramref name="name"/> centred at
    /// <paramref name="position"/>, <paramref name="width"/> and <paramref name="height"/> shares of the screen,
    /// with its groove and its fill child <paramref name="fillName"/>. It starts hidden.
    /// </summary>
    public static GameObject BuildBar(Transform parent, string name, string fillName, Vector2 position, float width, float height, float depth)
    {
        var holder = UiKit.Group(name, parent, position, depth);
        holder.Transform.LocalScale = new Vector3(width / BarFullSize, height / BarHeightScale, 1f);
        var size = new Vector2(BarFullSize, BarHeightScale);
        UiKit.Picture(holder.Transform, "Back", Vector2.Zero, size, ItemPanelArt.BarBack, 0f);
        UiKit.Picture(holder.Transform, fillName, Vector2.Zero, size, ItemPanelArt.BarFill, 0.1f);
        holder.SetActive(false);
        return holder;
    }
}
