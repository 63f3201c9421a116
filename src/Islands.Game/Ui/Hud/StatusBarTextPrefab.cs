using System.Numerics;
using Islands.Engine;

namespace Islands.Game.Ui;

/// <summary>
/// The status banner: its backdrop fades with its text and widens to fit a long text. While a window is open
/// it moves up into the top strip, so that it covers neither the window nor its title.
/// </summary>
public sealed class StatusBarTextPrefab : TransientBanner
{
    /// <summary>The backdrop's narrowest width, a share of the screen's width.</summary>
    public const float MinWidth = 0.36f;
    public const float WindowOpenY = 0.962f;
    const float PaddingPixels = 40f;

    float restingY = float.NaN;
    // Looked up once, and the text measured only when it, its size or the screen changes.
    MainMenuManager? manager;
    UIText? text;
    (string text, int size, int screen) measured = ("", -1, -1);
    float measuredWidth;

    protected override void ShowAlpha(float a)
    {
        base.ShowAlpha(a);
        if (GetComponent<UITexture>() is { } backdrop) backdrop.Color = backdrop.Color.WithAlpha(a);
    }

    protected override void LateUpdate()
    {
        var p = Transform.Position;
        if (float.IsNaN(restingY)) restingY = p.Y;
        if (!manager.IsAlive()) manager = MainMenuManager.Find();
        bool windowOpen = manager?.anyWindowOpen == true;
        if (!text.IsAlive()) text = GetComponentInChildren<UIText>();
        float width = text == null ? MinWidth : Width(text);
        Transform.Position = new Vector3(p.X, windowOpen ? WindowOpenY : restingY, p.Z);
        var s = Transform.LocalScale;
        Transform.LocalScale = new Vector3(Math.Clamp(width, MinWidth, 0.96f), s.Y, s.Z);
    }

    float Width(UIText line)
    {
        var key = (line.Text, line.EffectiveFontSize, Screen.Width);
        if (key != measured)
        {
            measured = key;
            measuredWidth = (TextRenderer.Measure(key.Text, key.EffectiveFontSize).X + PaddingPixels) / key.Width;
        }
        return measuredWidth;
    }
}
