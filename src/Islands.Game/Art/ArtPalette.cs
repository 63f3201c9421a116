/*
 * Holds the shared colours as fixed values, mostly written as 0xRRGGBB, and one helper to vary
 * them. Shade mixes towards white for a positive amount and towards black by the negated amount
 * for a negative one, so 0.2 and -0.2 are equal steps in opposite directions. The white or black
 * it mixes in first takes the colour's own alpha, so a translucent colour keeps its opacity.
 */
using Islands.Engine;

namespace Islands.Game.Art;

/// <summary>The art kit's colours in one place, so that meshes, icons and panels agree with each other.</summary>
public static class ArtPalette
{
    // Nature
    public static readonly Color Bark = Color.FromHex(0x7A5234);
    public static readonly Color DarkBark = Color.FromHex(0x5A3B25);
    public static readonly Color PalmBark = Color.FromHex(0xA47C52);
    public static readonly Color Pine = Color.FromHex(0x2F7D4A);
    public static readonly Color DeepPine = Color.FromHex(0x24623B);
    public static readonly Color Leaf = Color.FromHex(0x5DA83E);
    public static readonly Color LightLeaf = Color.FromHex(0x7BC04F);
    public static readonly Color PalmLeaf = Color.FromHex(0x6BAF3A);
    public static readonly Color Cactus = Color.FromHex(0x4F9A4C);
    public static readonly Color Coconut = Color.FromHex(0x6B4A2B);
    public static readonly Color Stone = Color.FromHex(0x8C8F94);
    public static readonly Color DarkStone = Color.FromHex(0x5F6368);
    /// <summary>
    /// ArtCache also passes this to the rock maker for the SandRock meshes, so a change here
    /// recolours them.
    /// </summary>
    public static readonly Color Sandstone = Color.FromHex(0xC9A66B);
    public static readonly Color Wood = Color.FromHex(0xB07D4B);
    public static readonly Color Iron = Color.FromHex(0xA9B1BA);

    // Interface
    public static readonly Color PanelFill = Color.FromHex(0x263445);
    /// <summary>
    /// Brighter than PanelFill in all three channels: 38, 52, 69 become 51, 70, 92.
    /// </summary>
    public static readonly Color PanelFillLight = Color.FromHex(0x33465C);
    public static readonly Color PanelBorder = Color.FromHex(0x8FA8C0);
    public static readonly Color Button = Color.FromHex(0x3A78B5);
    public static readonly Color ButtonLight = Color.FromHex(0x5C9BD8);
    /// <summary>
    /// Brighter than Button in each channel, as ButtonHoverLight is than ButtonLight; keep both
    /// steps so that hovering lightens the whole button.
    /// </summary>
    public static readonly Color ButtonHover = Color.FromHex(0x4F93D6);
    public static readonly Color ButtonHoverLight = Color.FromHex(0x7DB8F0);
    public static readonly Color SlotFill = Color.FromHex(0x1A2533);
    public static readonly Color SlotBorder = Color.FromHex(0x62798F);
    public static readonly Color Accent = Color.FromHex(0xF2C14E);
    public static readonly Color Danger = Color.FromHex(0xD94B45);
    /// <summary>
    /// Nearly white in spite of its name; ArtCache draws the pictogram icons in it.
    /// </summary>
    public static readonly Color Ink = Color.FromHex(0xF4F7FA);
    /// <summary>
    /// Built from components because it needs an alpha: black at 45 percent.
    /// </summary>
    public static readonly Color Shadow = new(0f, 0f, 0f, 0.45f);

    // Vitals and progress bars
    public static readonly Color Health = Color.FromHex(0xE0483E);
    /// <summary>
    /// From Health above to Experience below, each colour tints the ArtCache progress bar whose
    /// path ends in its name.
    /// </summary>
    public static readonly Color Hunger = Color.FromHex(0xE8913A);
    public static readonly Color Thirst = Color.FromHex(0x3E9BE0);
    public static readonly Color Stamina = Color.FromHex(0xF0D03C);
    public static readonly Color Temperature = Color.FromHex(0xF07A3C);
    public static readonly Color Radiation = Color.FromHex(0x7BD14A);
    public static readonly Color Experience = Color.FromHex(0xB07CF0);

    /// <summary>The colour lighter (<paramref name="amount"/> above 0) or darker (below 0), alpha kept.</summary>
    public static Color Shade(Color c, float amount) =>
        amount >= 0f ? Color.Lerp(c, Color.White.WithAlpha(c.a), amount) : Color.Lerp(c, Color.Black.WithAlpha(c.a), -amount);
}
