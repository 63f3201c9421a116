/*
 * Lays out the shop window in one pass of Fill, with positions measured from the centre of the
 * content area. The scene's InventoryManager supplies the entries and prices, and ShopEntry checks
 * each pair before its row is drawn. The ShopSwitch added first ties the parts together: it holds
 * the row panel and text lines, and each Buy button points back to it.
 */
using System.Globalization;
using System.Numerics;
using Islands.Engine;
using Islands.Game.Kit;

namespace Islands.Game.Online;

/// <summary>
/// The "Shop" window's content: a row per entry of the scene's shop (icon, "amount name", price, Buy), the
/// balance, the purchase and connection lines, and the coin advert's button.
/// </summary>
public static class ShopWindowBuilder
{
    /// <summary>
    /// Buttons are 0.05 high, so this step leaves 0.012 between neighbouring rows.
    /// </summary>
    const float RowStep = 0.062f;
    static readonly Vector2 BuySize = new(0.09f, 0.05f);

    public static void Fill(FrameParts parts)
    {
        var content = parts.Content;
        var window = content.GameObject.AddComponent<ShopSwitch>();
        var rows = UiKit.Group("InventoryShopPanel", content, Vector2.Zero);
        window.InventoryShopPanel = rows;

        // Centre of the first row: half a row plus 0.01 below the upper edge. A content height of
        // 0.8 gives 0.4 - 0.031 - 0.01 = 0.359.
        float top = parts.ContentSize.Y / 2f - RowStep / 2f - 0.01f;
        float left = -parts.ContentSize.X / 2f;
        var shop = InventoryManager.Instance;
        // Without a shop both arrays are empty, so no rows appear but the lines below are still
        // built.
        string[] entries = shop?.itemsAndAmounts ?? [];
        int[] prices = shop?.Price_Array ?? [];
        for (int i = 0; i < entries.Length; i++)
        {
            float y = top - i * RowStep;
            var row = UiKit.Group("ShopRow " + i, rows.Transform, new Vector2(0f, y));
            if (!ShopEntry.TryRead(entries, prices, i, out var entry, out string problem))
            {
                // The position comes from i, so a skipped entry leaves a gap and later rows stay
                // in place.
                Log.Warn("Shop row left empty: " + problem);
                continue;
            }
            UiKit.SquarePicture(row.Transform, "ShopIcon " + i, new Vector2(left + 0.04f, 0f), 0.035f, entry.MakeItem().ItemTexture);
            UiKit.Text(row.Transform, "ShopItem " + i, new Vector2(left + 0.075f, 0f), entry.Amount + " " + entry.Name, UiKit.BodyFont, TextAnchor.MiddleLeft);
            UiKit.Text(row.Transform, "ShopPrice " + i, new Vector2(0.08f, 0f), entry.Price.ToString(CultureInfo.InvariantCulture) + " coins",
                UiKit.BodyFont, TextAnchor.MiddleRight);
            var buy = UiKit.Button(row.Transform, "BuyButton " + i, new Vector2(-left - 0.07f, 0f), BuySize, Languages.Translate("Buy"),
                fontRatio: UiKit.SmallFont).AddComponent<ShopBuyButton>();
            buy.shop = window;
            // The entry's index, not a count of the rows drawn, so skipped entries do not shift
            // what later buttons refer to.
            buy.type = i;
        }

        float bottom = -parts.ContentSize.Y / 2f;
        // Starts empty; ShopSwitch.Update writes it on its first pass, because shownOn does not
        // yet match this text.
        window.BalanceText = UiKit.Text(content, "ShopBalance", new Vector2(left + 0.02f, bottom + 0.13f), "", UiKit.BodyFont, TextAnchor.MiddleLeft);
        window.SuccessText = UiKit.Text(content, "success_message", new Vector2(0f, bottom + 0.13f), " ", UiKit.BodyFont);
        window.ConnectionText = UiKit.Text(content, "ConnectionMessage", new Vector2(0f, bottom + 0.085f), "", UiKit.SmallFont);
        UiKit.Button(content, "WatchAdvertButton", new Vector2(0f, bottom + 0.035f), new Vector2(0.3f, 0.055f),
            "Watch an advert: +25 coins", fontRatio: UiKit.SmallFont).AddComponent<CoinAdvertButton>();
    }
}
