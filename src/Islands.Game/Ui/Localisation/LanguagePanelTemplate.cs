using System.Numerics;
using Islands.Engine;
using Islands.Game.Kit;

namespace Islands.Game.Ui;

/// <summary>The language chooser's content: twelve flag buttons "Flag 0" to "Flag 11" in a grid, under the panel tagged "LanguagePanel".</summary>
public static class LanguagePanelTemplate
{
    const int Columns = 4;
    static readonly Vector2 FlagSize = new(0.08f, 0.08f);

    public static void Register() => PanelContent.Set("Language", Fill);

    static void Fill(FrameParts parts)
    {
        var root = parts.Body.Parent!.GameObject;
        root.Tag = "LanguagePanel";
        var flags = new GameObject?[LanguagePanel.FlagCount];
        int rows = (flags.Length + Columns - 1) / Columns;
        var step = new Vector2(parts.ContentSize.X / Columns, parts.ContentSize.Y / rows);
        var topLeft = new Vector2(-parts.ContentSize.X / 2f + step.X / 2f, parts.ContentSize.Y / 2f - step.Y / 2f);
        for (int i = 0; i < flags.Length; i++)
        {
            var at = new Vector2(topLeft.X + i % Columns * step.X, topLeft.Y - i / Columns * step.Y);
            var flag = UiKit.Button(parts.Content, $"Flag {i}", at, new Vector2(FlagSize.X, FlagSize.Y * Screen.Width / MathF.Max(1f, Screen.Height) * 0.56f),
                null, 1f, KitArt.Transparent, KitArt.Transparent);
            // The chooser paints each button's flag; the press must not swap it for a button image.
            var effect = flag.GetComponent<ButtonEffect>()!;
            effect.texture = null;
            effect.hoverTexture = null;
            flag.AddComponent<ChooseLanguage>();
            flags[i] = flag;
        }
        var panel = root.AddComponent<LanguagePanel>();
        panel.SetFlags(name => Assets.Load<Texture2D>("Textures/Flags/" + name));
        panel.flags = flags;
    }
}
