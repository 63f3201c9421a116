/*
 * Assembles the widget's object tree under the bottom bar and fills in the fields that
 * GameCraftingWidget works with afterwards. The component sits on the root group, while the
 * pictures and texts hang from a holder below it, so the widget can hide them all and still get
 * its own frame updates. The icon and the texts start empty, and the widget's Start reads the
 * recorded crafting job to decide what to show.
 */
using System.Numerics;
using Islands.Engine;
using Islands.Game.Items.Panels;
using Islands.Game.Kit;

namespace Islands.Game.Crafting;

/// <summary>Builds the crafting widget beside the hot bar, clear of the message log; on a handheld it sits higher, clear of the action buttons.</summary>
public static class CraftingWidgetBuilder
{
    static readonly Vector2 Place = new(0.735f, 0.058f);
    /// <summary>
    /// Applied to the root on every platform; GameCraftingWidget.Awake sets the root's local
    /// position back to zero when the device is not a handheld.
    /// </summary>
    static readonly Vector2 HandheldOffset = new(0f, 0.16f);
    const float IconWidth = 0.036f;
    const float BarWidth = 0.075f;

    /// <summary>The widget under <paramref name="bottomBar"/>, which sits at (0, 0), so positions here are screen positions.</summary>
    public static GameCraftingWidget Build(Transform bottomBar)
    {
        var anchor = UiKit.Group("GameCraftingAnchor", bottomBar, Place, 1f);
        var root = UiKit.Group(GameCraftingWidget.ObjectName, anchor.Transform, HandheldOffset, 0f);
        var widget = root.AddComponent<GameCraftingWidget>();
        var holder = UiKit.Group("WidgetHolder", root.Transform, Vector2.Zero, 0f);
        widget.WidgetHolder = holder;

        var back = UiKit.Picture(holder.Transform, "WidgetBackground", new Vector2(0.05f, 0f), new Vector2(0.13f, 0.075f), KitArt.Slot, 0f);
        back.Color = Color.White.WithAlpha(0.9f);
        var frame = UiKit.Picture(holder.Transform, "WidgetItemFrame", new Vector2(0f, 0f), ItemPanelArt.Square(IconWidth), KitArt.Slot, 1f);
        frame.GameObject.AddComponent<GUIAspectRatioScale>().scaleOnRatio1 = new Vector2(IconWidth, IconWidth);
        widget.WidgetItemIconObject = UiKit.Picture(frame.Transform, "WidgetItemIcon", Vector2.Zero, new Vector2(0.84f, 0.84f), null, 1f);

        // The icon is centred on the holder's origin, so this is its half width plus a gap: 0.018
        // + 0.008 = 0.026.
        float textX = IconWidth / 2f + 0.008f;
        widget.ItemTimeLeftTextObject = UiKit.Text(holder.Transform, "WidgetTimeLeftText", new Vector2(textX, 0.012f), "", UiKit.SmallFont, TextAnchor.MiddleLeft, 2f);
        var bar = UiKit.Group("WidgetBar", holder.Transform, new Vector2(textX, -0.016f), 2f);
        // The bar's parts are sized in units of BarFullSize, the scale the widget uses when it
        // shrinks the fill. Stretching the group by 0.075 / 0.01116925, about 6.7, makes a full
        // bar BarWidth wide on screen.
        bar.Transform.LocalScale = new Vector3(BarWidth / GameCraftingWidget.BarFullSize, 1f, 1f);
        UiKit.Picture(bar.Transform, "WidgetBarBack", new Vector2(GameCraftingWidget.BarFullSize / 2f, 0f),
            new Vector2(GameCraftingWidget.BarFullSize, 0.012f), ItemPanelArt.BarBack, 0f);
        widget.PivotBarObject = UiKit.Picture(bar.Transform, "WidgetBarFill", new Vector2(GameCraftingWidget.BarFullSize / 2f, 0f),
            new Vector2(GameCraftingWidget.BarFullSize, 0.012f), ItemPanelArt.BarFill, 0.1f).GameObject;

        // The take text carries its button below it, so the button shows exactly while the text does.
        widget.TakeTextObject = UiKit.Text(holder.Transform, "WidgetTakeText", new Vector2(0.065f, 0f), "", UiKit.SmallFont, TextAnchor.MiddleCenter, 3f);
        var take = UiKit.Button(widget.TakeTextObject.Transform, "WidgetTakeButton", Vector2.Zero, new Vector2(0.085f, 0.05f), null, -0.5f,
            KitArt.Button, KitArt.ButtonHover);
        take.AddComponent<CraftingWidgetTakeButton>();
        widget.TakeTextObject.GameObject.SetActive(false);
        // Hidden until a job is followed: Start calls StartCrafting or Follow, and both switch the
        // holder on for a recorded job.
        holder.SetActive(false);
        return widget;
    }
}
