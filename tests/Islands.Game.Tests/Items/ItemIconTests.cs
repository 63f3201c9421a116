/*
 * Checks the pictures that inventory kinds get as icons. The static constructor registers the
 * icons from InventoryItemList.Kinds, then the tests read ItemTexture through the item list or
 * load an icon path straight from Assets. They judge a picture by its pixels: how much it covers,
 * how far it differs from another, and whether it holds its material's colour.
 */
using Islands.Engine;
using Islands.Game.Art.Icons;
using Islands.Game.Items;

namespace Islands.Game.Tests.Items;

public class ItemIconTests
{
    /// <summary>
    /// Runs once, before the first test, because the texture lookups below rely on the icons being
    /// registered.
    /// </summary>
    static ItemIconTests() => ItemIcons.Register(InventoryItemList.Kinds.Select(k => (k.Id, k.Name, k.Icon)));

    [Fact]
    public void EveryKindLoadsAPictogramAtItsIconPath()
    {
        foreach (var kind in InventoryItemList.Kinds)
        {
            var icon = InventoryItemList.getItemNameFromId(kind.Id).ItemTexture;
            Assert.True(icon != null, $"{kind.Name}: no icon at {kind.Icon}");
            Assert.Equal((ItemIcons.Size, ItemIcons.Size), (icon!.Width, icon.Height));
            float covered = icon.Pixels.Count(p => p.a > 128) / (float)icon.Pixels.Length;
            // A pictogram, not a blank and not a filled square.
            Assert.InRange(covered, 0.08f, 0.85f);
            Assert.Equal(0, icon.GetPixel(0, ItemIcons.Size - 1).a);
        }
    }

    [Fact]
    public void EachIconPathHasItsOwnPictureAndKindsSharingAPathShareIt()
    {
        var byPicture = new Dictionary<string, string>();
        foreach (var path in InventoryItemList.Kinds.Select(k => k.Icon).Distinct())
        {
            var icon = Assets.Load<Texture2D>(path)!;
            // Equal pixels encode to equal bytes and so to an equal key, which makes two paths
            // with the same picture collide in the dictionary.
            string key = Convert.ToHexString(System.Security.Cryptography.SHA1.HashData(icon.EncodeToPNG()));
            Assert.False(byPicture.TryGetValue(key, out var other), $"{path} draws the same picture as {other}");
            byPicture[key] = path;
        }
        Assert.Same(InventoryItemList.getItemClass("Iron Hatchet").ItemTexture, InventoryItemList.getItemClass("Steel Hatchet").ItemTexture);
    }

    [Fact]
    public void TheWallKindsAndTheDoorAreToldApartThoughTheWallsShareAnIconPath()
    {
        string[] kinds = ["Wooden wall", "Wooden door wall", "Wooden window wall", "Wooden low wall", "Wooden door"];
        var pictures = kinds.Select(k => InventoryItemList.getItemClass(k).ItemTexture!.Pixels).ToArray();
        for (int i = 0; i < kinds.Length; i++)
            for (int j = i + 1; j < kinds.Length; j++)
            {
                // Sums the four channel gaps of a pixel: 30 in each of red, green and blue makes
                // 90 and does not count, 31 in each makes 93 and does.
                int differ = pictures[i].Zip(pictures[j]).Count(p => Math.Abs(p.First.r - p.Second.r) + Math.Abs(p.First.g - p.Second.g) + Math.Abs(p.First.b - p.Second.b) + Math.Abs(p.First.a - p.Second.a) > 90);
                // More than a twentieth must differ: of 400 pixels, 20 is too few and 21 passes.
                Assert.True(differ > pictures[i].Length / 20, $"{kinds[i]} and {kinds[j]}: only {differ} pixels differ");
            }
        Assert.Equal(InventoryItemList.getItemClass("Wooden wall").ItemTexturePath, InventoryItemList.getItemClass("Wooden door wall").ItemTexturePath);
    }

    [Theory]
    [InlineData("Wooden bucket of sand")]
    [InlineData("Wooden bucket of water")]
    public void AFilledBucketIsToldFromTheEmptyOneAtAGlance(string filled)
    {
        var empty = InventoryItemList.getItemClass("Wooden bucket").ItemTexture!.Pixels;
        var full = InventoryItemList.getItemClass(filled).ItemTexture!.Pixels;
        int differ = empty.Zip(full).Count(p => Math.Abs(p.First.r - p.Second.r) + Math.Abs(p.First.g - p.Second.g) + Math.Abs(p.First.b - p.Second.b) + Math.Abs(p.First.a - p.Second.a) > 90);
        Assert.True(differ > empty.Length / 20, $"{filled}: only {differ} of {empty.Length} pixels differ from the empty bucket");
    }

    [Theory]
    [InlineData("Stone hammer", 0x9A9DA2)]
    [InlineData("Iron hammer", 0x5C636C)]
    [InlineData("Steel hammer", 0xA9C2DA)]
    [InlineData("Obsidian hammer", 0x2E1F45)]
    [InlineData("Wooden arrow", 0x9C6A3C)]
    public void ATierIsToldByItsMaterialColour(string kind, uint rgb)
    {
        var icon = InventoryItemList.getItemClass(kind).ItemTexture!;
        var material = Color.FromHex(rgb);
        int close = icon.Pixels.Count(p =>
        {
            var c = p.ToColor();
            // Alpha above 0.95 leaves out soft edges. The 0.06 covers all three channels together:
            // 5 steps of 255 off in each gives 0.059 and counts, 6 in each gives 0.071 and does
            // not.
            return c.a > 0.95f && MathF.Abs(c.r - material.r) + MathF.Abs(c.g - material.g) + MathF.Abs(c.b - material.b) < 0.06f;
        });
        Assert.True(close > 60, $"{kind}: only {close} pixels in its material's colour");
    }
}
