using System.Numerics;
using Islands.Engine;

namespace Islands.Game.Ui;

/// <summary>The status banner: its backdrop fades with its text, and widens to fit a long text.</summary>
public sealed class StatusBarTextPrefab : TransientBanner
{
    /// <summary>The backdrop's narrowest width, a share of the screen's width.</summary>
    public const float MinWidth = 0.36f;
    const float PaddingPixels = 40f;

    protected override void ShowAlpha(float a)
    {
        base.ShowAlpha(a);
        if (GetComponent<UITexture>() is { } backdrop) backdrop.Color = backdrop.Color.WithAlpha(a);
    }

    protected override void LateUpdate()
    {
        var text = GetComponentInChildren<UIText>();
        if (text == null) return;
        float width = (TextRenderer.Measure(text.Text, text.EffectiveFontSize).X + PaddingPixels) / Screen.Width;
        var s = Transform.LocalScale;
        Transform.LocalScale = new Vector3(Math.Clamp(width, MinWidth, 0.96f), s.Y, s.Z);
    }
}
