using System.Numerics;
using Islands.Engine;
using static Raylib_cs.Raylib;
using RL = Raylib_cs;

namespace Islands;

/// <summary>
/// The stand-in advert on screen: while the stand-in service shows an advert, a card covers the window with its
/// countdown and a close button. The card takes the pointer and the keys: clicks, touches and keys (Escape among
/// them) do not reach the game under it, and a click on the close button closes the advert without reaching what
/// lies under the button.
/// </summary>
static class AdCard
{
    static StandInAd? Showing => App.Ads is StandInAdService service ? service.Showing : null;

    public static bool IsUp => Showing != null;

    /// <summary>The close button, in window pixels from the top left.</summary>
    static Rect CloseButton(int width, int height)
    {
        float size = MathF.Max(36f, height * 0.07f);
        return new Rect(width - size - 20f, 20f, size, size);
    }

    static readonly PointerGuard guard = new();
    static readonly KeyGuard keys = new();
    static bool leftWasHeld;

    /// <summary>
    /// Called with each polled frame: while a card is up it keeps the pointer's presses from the game, and the
    /// press that closes it stays away until it is let go, or it would land on what the card covered.
    /// </summary>
    public static void TakeInput(InputFrame frame)
    {
        var ad = Showing;
        // The polled frame, not the library's button state: it also holds a press released between two frames
        // (a quick click, or a tap in handheld mode).
        bool pressed = frame.MouseHeld[0] && !leftWasHeld;
        leftWasHeld = frame.MouseHeld[0];
        if (ad != null && pressed && CloseButton(GetScreenWidth(), GetScreenHeight()).Contains(GetMousePosition()))
            ad.Close();
        guard.Filter(frame, ad != null);
        keys.Filter(frame, ad != null);
    }

    public static void Draw(FontAtlas font)
    {
        var ad = Showing;
        if (ad == null) return;
        int width = GetScreenWidth(), height = GetScreenHeight();
        DrawRectangle(0, 0, width, height, new RL.Color(12, 16, 28, 235));
        float cardW = MathF.Min(width * 0.7f, 720f), cardH = MathF.Min(height * 0.55f, 400f);
        var card = new RL.Rectangle((width - cardW) / 2f, (height - cardH) / 2f, cardW, cardH);
        DrawRectangleRounded(card, 0.06f, 8, new RL.Color(244, 239, 226, 255));
        DrawRectangleRounded(new RL.Rectangle(card.X, card.Y, card.Width, cardH * 0.28f), 0.2f, 8, new RL.Color(56, 120, 168, 255));

        int title = (int)(cardH * 0.11f);
        Centered(font, "Advertisement", card.X, card.Y + cardH * 0.07f, cardW, title, new RL.Color(255, 255, 255, 255));
        string line = ad.Rewarded ? "Reward earned! You can close the advert now." : $"Your reward comes in {MathF.Ceiling(ad.SecondsLeft):0} s";
        Centered(font, line, card.X, card.Y + cardH * 0.48f, cardW, (int)(cardH * 0.075f), new RL.Color(40, 40, 48, 255));
        float progress = 1f - ad.SecondsLeft / (float)StandInAdService.CardSeconds;
        var bar = new RL.Rectangle(card.X + cardW * 0.1f, card.Y + cardH * 0.72f, cardW * 0.8f, cardH * 0.06f);
        DrawRectangleRounded(bar, 0.5f, 6, new RL.Color(210, 204, 190, 255));
        DrawRectangleRounded(bar with { Width = bar.Width * Math.Clamp(progress, 0f, 1f) }, 0.5f, 6, new RL.Color(90, 168, 80, 255));

        var close = CloseButton(width, height);
        bool over = close.Contains(GetMousePosition());
        DrawCircleV(new Vector2(close.Center.X, close.Center.Y), close.Width / 2f, over ? new RL.Color(230, 90, 80, 255) : new RL.Color(200, 60, 55, 255));
        float a = close.Width * 0.22f;
        var c = close.Center;
        DrawLineEx(new Vector2(c.X - a, c.Y - a), new Vector2(c.X + a, c.Y + a), 4f, RL.Color.White);
        DrawLineEx(new Vector2(c.X - a, c.Y + a), new Vector2(c.X + a, c.Y - a), 4f, RL.Color.White);
    }

    static void Centered(FontAtlas font, string text, float x, float y, float width, int size, RL.Color color) =>
        font.Draw(text, new Vector2(x, y), size, color, TextAlignment.Center, width);
}
