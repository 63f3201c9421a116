using Islands.Engine;
using Islands.Game.Art;

namespace Islands.Game.Art.Icons;

/// <summary>
/// A material as icons colour it: a body colour with a lit and a shaded tone. A player tells the tiers of a tool
/// apart by these alone (stone grey, iron dark grey, steel light blue-grey, obsidian black-purple, wood brown).
/// </summary>
public readonly record struct IconMaterial(Color Base, Color Light, Color Dark)
{
    public static IconMaterial Of(uint rgb) => Of(Color.FromHex(rgb));

    public static IconMaterial Of(Color c) => new(c, ArtPalette.Shade(c, 0.35f), ArtPalette.Shade(c, -0.35f));

    public static readonly IconMaterial Stone = Of(0x9A9DA2);
    public static readonly IconMaterial Iron = Of(0x5C636C);
    public static readonly IconMaterial Steel = Of(0xA9C2DA);
    public static readonly IconMaterial Obsidian = new(Color.FromHex(0x2E1F45), Color.FromHex(0x7A55B0), Color.FromHex(0x140C22));
    public static readonly IconMaterial Wood = Of(0x9C6A3C);
    public static readonly IconMaterial DarkWood = Of(0x6E4526);
    public static readonly IconMaterial Ivory = Of(0xEDE3C4);
    public static readonly IconMaterial Lead = Of(0x707C99);
    public static readonly IconMaterial Leather = Of(0x8A5630);
    public static readonly IconMaterial Bone = Of(0xE8E2D0);
    public static readonly IconMaterial Glass = new(Color.FromHex(0xBFE3F0, 0.55f), Color.FromHex(0xF2FBFF, 0.85f), Color.FromHex(0x6FA5BC, 0.8f));
    public static readonly IconMaterial Water = Of(0x3C8DE0);
    public static readonly IconMaterial Sand = Of(0xE2C07E);
    public static readonly IconMaterial Fire = new(Color.FromHex(0xF5862A), Color.FromHex(0xFFE066), Color.FromHex(0xD2401E));
}
