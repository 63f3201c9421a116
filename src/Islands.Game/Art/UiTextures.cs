using System.Numerics;
using Islands.Engine;

namespace Islands.Game.Art;

/// <summary>
/// The interface's ready-made images: panels, buttons, cells, bars, on-screen stick and round icon buttons.
/// Each call paints a new texture; <see cref="ArtCache"/> keeps the ones the game asks for by path. Where an image
/// has a soft shadow, the shadow lies inside the texture's margin, so the drawn shape is a little smaller than it.
/// </summary>
public static class UiTextures
{
    public static Texture2D Panel()
    {
        var p = new TexturePainter(256, 256, "Panel");
        var body = new Rect(8, 10, 240, 238);
        p.DropShadow(Offset(body, 0, -3), 22, 7, ArtPalette.Shadow);
        p.Panel(body, 22, ArtPalette.PanelFill.WithAlpha(0.95f), ArtPalette.PanelFillLight.WithAlpha(0.95f), ArtPalette.PanelBorder, 3);
        // A faint line under the top border catches the light like a bevel.
        p.Line(new Vector2(body.X + 22, body.YMax - 6), new Vector2(body.XMax - 22, body.YMax - 6), 2, Color.White.WithAlpha(0.12f));
        return p.Apply();
    }

    public static Texture2D ButtonNormal() => Button("Button", ArtPalette.Button, ArtPalette.ButtonLight, ArtPalette.Shade(ArtPalette.Button, -0.35f));

    public static Texture2D ButtonHover() => Button("ButtonHover", ArtPalette.ButtonHover, ArtPalette.ButtonHoverLight, ArtPalette.Accent);

    /// <summary>An inventory or hot-bar cell.</summary>
    public static Texture2D Slot() => SlotFrame("Slot", ArtPalette.SlotBorder, 2);

    /// <summary>The selected cell: the same frame with a thick gold border.</summary>
    public static Texture2D SlotSelected() => SlotFrame("SlotSelected", ArtPalette.Accent, 4);

    /// <summary>A round backdrop for an icon.</summary>
    public static Texture2D IconBackdrop()
    {
        var p = new TexturePainter(64, 64, "IconBackdrop");
        var c = new Vector2(32, 32.5f);
        p.CircleShadow(c - new Vector2(0, 2), 28, 3, ArtPalette.Shadow);
        p.Circle(c, 29, ArtPalette.PanelBorder);
        p.Circle(c, 26.5f, ArtPalette.PanelFill, ArtPalette.PanelFillLight);
        return p.Apply();
    }

    /// <summary>A neutral (light grey) bar fill, for a bar that tints it.</summary>
    public static Texture2D ProgressFill() => ProgressFill(Color.FromHex(0xE6EAEE));

    /// <summary>A bar's fill in a colour: rounded ends, darker below, a highlight on top.</summary>
    public static Texture2D ProgressFill(Color color)
    {
        var p = new TexturePainter(128, 16, "ProgressFill");
        var bar = new Rect(1, 1, 126, 14);
        p.RoundedRect(bar, 7, ArtPalette.Shade(color, -0.22f), ArtPalette.Shade(color, 0.12f));
        p.RoundedRect(new Rect(5, 9, 118, 3), 1.5f, Color.White.WithAlpha(0.28f));
        return p.Apply();
    }

    /// <summary>The dark groove behind a bar's fill.</summary>
    public static Texture2D ProgressBack()
    {
        var p = new TexturePainter(128, 16, "ProgressBack");
        p.Panel(new Rect(0, 0, 128, 16), 8, ArtPalette.SlotFill.WithAlpha(0.85f), ArtPalette.Shade(ArtPalette.SlotFill, 0.1f).WithAlpha(0.85f),
            ArtPalette.SlotBorder.WithAlpha(0.9f), 1.5f);
        return p.Apply();
    }

    /// <summary>Four short ticks and a dot, white with a dark rim so that it shows on sky and on sand.</summary>
    public static Texture2D Crosshair()
    {
        var p = new TexturePainter(32, 32, "Crosshair");
        p.Layer(l =>
        {
            var c = new Vector2(16, 16);
            l.Circle(c, 1.8f, ArtPalette.Ink);
            foreach (var d in new[] { Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY })
                l.Line(c + d * 6, c + d * 12, 2.2f, ArtPalette.Ink);
        }, new Color(0, 0, 0, 0.7f), Vector2.Zero, 1);
        return p.Apply();
    }

    /// <summary>The on-screen stick's base: a see-through disc and rim with four direction marks.</summary>
    public static Texture2D JoystickBase()
    {
        var p = new TexturePainter(160, 160, "JoystickBase");
        var c = new Vector2(80, 80);
        p.Circle(c, 76, Color.Black.WithAlpha(0.18f));
        p.Ring(c, 76, 4, Color.White.WithAlpha(0.55f));
        p.Ring(c, 46, 2, Color.White.WithAlpha(0.18f));
        for (int i = 0; i < 4; i++)
        {
            float a = MathF.PI / 2f * i;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var s = new Vector2(-d.Y, d.X);
            p.Triangle(c + d * 68, c + d * 58 + s * 8, c + d * 58 - s * 8, Color.White.WithAlpha(0.6f));
        }
        return p.Apply();
    }

    /// <summary>The on-screen stick's knob: a light, shaded disc.</summary>
    public static Texture2D JoystickKnob()
    {
        var p = new TexturePainter(80, 80, "JoystickKnob");
        var c = new Vector2(40, 41);
        p.CircleShadow(c - new Vector2(0, 3), 33, 4, ArtPalette.Shadow);
        p.Circle(c, 34, Color.White.WithAlpha(0.85f));
        p.Circle(c, 31, Color.FromHex(0xC9D3DC, 0.9f), Color.FromHex(0xF4F7FA, 0.9f));
        p.Ring(c, 20, 2, Color.Black.WithAlpha(0.12f));
        return p.Apply();
    }

    public static Texture2D CloseIcon() => RoundIcon("Close", Pictogram.Close, ArtPalette.Danger);

    public static Texture2D BackIcon() => RoundIcon("Back", Pictogram.BackArrow, ArtPalette.Button);

    public static Texture2D GearIcon() => RoundIcon("Gear", Pictogram.Gear, ArtPalette.Button);

    // The action buttons draw their own backgrounds: these are the symbols alone.
    public static Texture2D FistActionIcon() => Pictograms.Texture(Pictogram.Fist, 96, ArtPalette.Ink);

    public static Texture2D InteractActionIcon() => Pictograms.Texture(Pictogram.Hand, 96, ArtPalette.Ink);

    public static Texture2D ToolActionIcon() => Pictograms.Texture(Pictogram.Hatchet, 96, ArtPalette.Ink);

    public static Texture2D GunActionIcon() => Pictograms.Texture(Pictogram.Target, 96, ArtPalette.Ink);

    public static Texture2D ConsumableActionIcon() => Pictograms.Texture(Pictogram.Apple, 96, ArtPalette.Ink);

    /// <summary>A fully transparent image: what an empty cell or a hidden icon shows.</summary>
    public static Texture2D Transparent() => new TexturePainter(4, 4, "Transparent").Apply();

    static Texture2D Button(string name, Color bottom, Color top, Color border)
    {
        var p = new TexturePainter(192, 64, name);
        var body = new Rect(4, 6, 184, 54);
        p.DropShadow(Offset(body, 0, -3), 14, 4, ArtPalette.Shadow);
        p.Panel(body, 14, bottom, top, border, 2.5f);
        p.RoundedRect(new Rect(body.X + 6, body.Y + body.Height * 0.55f, body.Width - 12, body.Height * 0.36f), 9, Color.White.WithAlpha(0.13f));
        return p.Apply();
    }

    static Texture2D SlotFrame(string name, Color border, float borderWidth)
    {
        var p = new TexturePainter(64, 64, name);
        var body = new Rect(2, 2, 60, 60);
        p.Panel(body, 9, ArtPalette.SlotFill.WithAlpha(0.88f), ArtPalette.Shade(ArtPalette.SlotFill, 0.12f).WithAlpha(0.88f), border, borderWidth);
        // A shade along the inside top edge makes the cell look sunk in.
        p.RoundedRect(new Rect(body.X + borderWidth, body.YMax - borderWidth - 5, body.Width - 2 * borderWidth, 5), 3, Color.Black.WithAlpha(0.18f));
        return p.Apply();
    }

    static Texture2D RoundIcon(string name, Pictogram kind, Color color)
    {
        var p = new TexturePainter(64, 64, name);
        var c = new Vector2(32, 33);
        p.CircleShadow(c - new Vector2(0, 2), 28, 3, ArtPalette.Shadow);
        p.Circle(c, 29, ArtPalette.Shade(color, -0.35f));
        p.Circle(c, 27, color, ArtPalette.Shade(color, 0.25f));
        Pictograms.DrawWithShadow(p, kind, new Rect(c.X - 16, c.Y - 16, 32, 32), ArtPalette.Ink, Color.Black.WithAlpha(0.3f));
        return p.Apply();
    }

    static Rect Offset(Rect r, float dx, float dy) => new(r.X + dx, r.Y + dy, r.Width, r.Height);
}
