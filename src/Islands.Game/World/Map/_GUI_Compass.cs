using Islands.Engine;
using Islands.Game.Player;

namespace Islands.Game.Worlds;

/// <summary>
/// The compass strip across the top of the screen, drawn by the overlay: the four cardinal letters slide along it
/// as the player turns, one pixel per degree by default, and show only within the strip's visible half-width.
/// The held-item controller switches its object on while the compass is held.
/// </summary>
public sealed class _GUI_Compass : Behaviour
{
    public GameObject? Player;
    public bool Draw_Arrow_Top = true;
    public bool Draw_Arrow_Bottem;
    public float Compass_Width = 200f;
    public float Compass_Height = 30f;
    public float Percentage_Compass_Pos_Width = 0.5f;
    public float Percentage_Compass_Pos_Height = 0.1f;
    public float Icon_Width = 25f;
    public float Icon_Height = 25f;
    /// <summary>Pixels per degree of turn.</summary>
    public float Aspect_Ratio_Horizontal = 1f;
    public float Compass_Horizontal_Correction;
    public float Compass_Vertical_Correction;
    public float Icon_Horizontal_Correction;
    public float Icon_Vertical_Correction = 2.5f;
    public float Arrow_Horizontal_Correction;
    public float Arrow_Vertical_Correction;
    public float Compass_Border_Indent = 25f;
    public Texture2D? COMPASS_IMG;
    public Texture2D? ARROW_TOP;
    public Texture2D? ARROW_BOTTEM;
    public Texture2D? NORTH_IMG;
    public Texture2D? EAST_IMG;
    public Texture2D? SOUTH_IMG;
    public Texture2D? WEST_IMG;
    public Texture2D? TARGET;
    /// <summary>The quarter turns in degrees; the strip works from the yaw alone and reads none of them.</summary>
    public int no_circle;
    public int one_quarter_circle = 90;
    public int half_circle = 180;
    public int three_quarter_circle = 270;
    public int full_circle = 360;
    public Compass[] _compass = Array.Empty<Compass>();

    protected override void Start()
    {
        Player = PlayerObjects.FindFigure();
        Compass_Width *= Aspect_Ratio_Horizontal;
    }

    /// <summary>The visible half-width: letters farther than this from the strip's centre are not drawn.</summary>
    public float VisibleHalfWidth => Compass_Width * 0.5f - Icon_Width * 0.5f - Compass_Border_Indent;

    /// <summary>The offsets of north, south, east and west from the strip's centre, in pixels, facing yaw <paramref name="a"/> (0 to 360).</summary>
    public (float north, float south, float east, float west) LetterOffsets(float a)
    {
        float h = Aspect_Ratio_Horizontal;
        return (
            -h * (a < 180f ? a : a - 360f),
            h * (180f - a),
            h * (90f - (a < 270f ? a : a - 360f)),
            h * (-90f - (a < 90f ? a : a - 360f)));
    }

    protected override void OnGUI()
    {
        // The figure tagged "Player" changes while boating or riding; the strip follows whichever is shown.
        if (!Player.IsAlive() || !Player!.ActiveInHierarchy) Player = PlayerObjects.FindFigure();
        if (Player == null) return;
        float a = Mathf.Repeat(Player.Transform.EulerAngles.Y, 360f) % 360f;
        float half = VisibleHalfWidth;
        float centre = Screen.Width * Percentage_Compass_Pos_Width;
        float top = Screen.Height * Percentage_Compass_Pos_Height;
        var (north, south, east, west) = LetterOffsets(a);
        foreach (var (x, letter) in new[] { (north, NORTH_IMG), (south, SOUTH_IMG), (east, EAST_IMG), (west, WEST_IMG) })
        {
            if (x < -half || x > half || letter == null) continue;
            Overlay.DrawTexture(new Rect(x + centre - Icon_Width * 0.5f + Icon_Horizontal_Correction, top + Icon_Vertical_Correction,
                Icon_Width, Icon_Height), letter);
        }
        float arrowX = centre - Icon_Width * 0.5f + Arrow_Horizontal_Correction;
        if (Draw_Arrow_Top && ARROW_TOP != null)
            Overlay.DrawTexture(new Rect(arrowX, top - Icon_Height + Arrow_Vertical_Correction, Icon_Width, Icon_Height), ARROW_TOP);
        if (Draw_Arrow_Bottem && ARROW_BOTTEM != null)
            Overlay.DrawTexture(new Rect(arrowX, top + Compass_Height + Arrow_Vertical_Correction, Icon_Width, Icon_Height), ARROW_BOTTEM);
        if (COMPASS_IMG != null)
            Overlay.DrawTexture(new Rect(centre - Compass_Width * 0.5f + Compass_Horizontal_Correction, top + Compass_Vertical_Correction,
                Compass_Width, Compass_Height), COMPASS_IMG);
    }
}
