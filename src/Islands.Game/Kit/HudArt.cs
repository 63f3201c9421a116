using System.Numerics;
using Islands.Engine;
using Islands.Game.Art;

namespace Islands.Game.Kit;

/// <summary>The HUD's images, painted once on first use: bar fills and icons by vital, the round control backdrop, the tick mark, the banner.</summary>
static class HudArt
{
    /// <summary>Bar fill colours by kind: the vitals' own colours, the skills' experience colour, overheat and the enemy.</summary>
    static readonly Dictionary<string, Color> FillColors = new(StringComparer.Ordinal)
    {
        ["Temperature"] = ArtPalette.Temperature,
        ["Health"] = ArtPalette.Health,
        ["Hunger"] = ArtPalette.Hunger,
        ["Thirst"] = ArtPalette.Thirst,
        ["Stamina"] = ArtPalette.Stamina,
        ["Radiation"] = ArtPalette.Radiation,
        ["Experience"] = ArtPalette.Experience,
        ["Overheat"] = ArtPalette.Danger,
        ["Enemy"] = ArtPalette.Shade(ArtPalette.Health, -0.2f),
    };

    /// <summary>The pictogram beside each vital's bar.</summary>
    static readonly Dictionary<string, Pictogram> VitalIcons = new(StringComparer.Ordinal)
    {
        ["Temperature"] = Pictogram.Thermometer,
        ["Health"] = Pictogram.Heart,
        ["Hunger"] = Pictogram.Drumstick,
        ["Thirst"] = Pictogram.WaterDrop,
        ["Stamina"] = Pictogram.Lightning,
        ["Radiation"] = Pictogram.Radiation,
    };

    static readonly Lazy<Texture2D> groove = new(UiTextures.ProgressBack);
    static readonly Lazy<Texture2D> controlBackdrop = new(UiTextures.IconBackdrop);
    static readonly Lazy<Texture2D> crosshair = new(UiTextures.Crosshair);
    static readonly Lazy<Texture2D> knob = new(UiTextures.JoystickKnob);
    static readonly Lazy<Texture2D> checkMark = new(PaintCheckMark);
    static readonly Lazy<Texture2D> banner = new(PaintBanner);
    static readonly Lazy<Texture2D> jumpIcon = new(PaintJumpIcon);

    /// <summary>A bar fill of a kind above, shared with the art cache's ready-made fills.</summary>
    public static Texture2D Fill(string kind) =>
        ArtCache.Get("Textures/UI/ProgressFill_" + kind, () => UiTextures.ProgressFill(FillColors.GetValueOrDefault(kind, Color.Grey)));

    public static Texture2D VitalIcon(string vital)
    {
        var kind = VitalIcons[vital];
        return ArtCache.Get(ArtCache.IconPath(kind), () => Pictograms.Texture(kind, 64, ArtPalette.Ink));
    }

    public static Texture2D Groove => groove.Value;
    public static Texture2D ControlBackdrop => controlBackdrop.Value;
    public static Texture2D Crosshair => crosshair.Value;
    public static Texture2D Knob => knob.Value;
    /// <summary>A gold tick on a see-through ground, laid over a tick box.</summary>
    public static Texture2D CheckMark => checkMark.Value;
    /// <summary>The status banner's ground: a dark, soft-edged strip.</summary>
    public static Texture2D Banner => banner.Value;
    /// <summary>Two chevrons pointing up.</summary>
    public static Texture2D JumpIcon => jumpIcon.Value;
    public static Texture2D InventoryIcon => ArtCache.Get(ArtCache.IconPath(Pictogram.Backpack), () => Pictograms.Texture(Pictogram.Backpack, 64, ArtPalette.Ink));
    public static Texture2D RunIcon => ArtCache.Get(ArtCache.IconPath(Pictogram.Person), () => Pictograms.Texture(Pictogram.Person, 64, ArtPalette.Ink));

    static Texture2D PaintCheckMark()
    {
        var p = new TexturePainter(64, 64, "CheckMark");
        ReadOnlySpan<Vector2> tick = [new(16, 33), new(27, 21), new(49, 45)];
        p.Polyline(tick, 7f, ArtPalette.Accent);
        return p.Apply();
    }

    static Texture2D PaintJumpIcon()
    {
        var p = new TexturePainter(96, 96, "JumpIcon");
        ReadOnlySpan<Vector2> upper = [new(24, 52), new(48, 76), new(72, 52)];
        ReadOnlySpan<Vector2> lower = [new(24, 26), new(48, 50), new(72, 26)];
        p.Polyline(upper, 10f, ArtPalette.Ink);
        p.Polyline(lower, 10f, ArtPalette.Ink);
        return p.Apply();
    }

    static Texture2D PaintBanner()
    {
        var p = new TexturePainter(256, 48, "Banner");
        p.RoundedRect(new Rect(2, 2, 252, 44), 14, Color.FromHex(0x141C26, 0.82f), Color.FromHex(0x223041, 0.82f));
        p.RoundedOutline(new Rect(2, 2, 252, 44), 14, 2, ArtPalette.Accent.WithAlpha(0.8f));
        return p.Apply();
    }
}
