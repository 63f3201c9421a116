using Islands.Engine;
using Islands.Game.Player;

namespace Islands.Game.Worlds;

/// <summary>
/// Shows what a map camera drew, through the overlay, over the rectangle of its object's screen picture, with an
/// arrow where the player stands and the way the player faces. The camera draws only while its picture is shown:
/// a view of the whole island costs as much as the main view, and nobody would see it.
/// </summary>
public sealed class MapPicture : Behaviour
{
    public Camera? Source;
    /// <summary>Eight arrows, pointing north, north-east and on round the compass.</summary>
    public Texture2D[] PlayerArrows = Array.Empty<Texture2D>();
    /// <summary>Share of the picture's smaller side that the arrow takes.</summary>
    public float ArrowSize = 0.09f;

    UITexture? frame;
    GameObject? player;

    protected override void Awake() => frame = GetComponent<UITexture>();

    protected override void OnEnable()
    {
        if (Source != null) Source.Enabled = true;
    }

    protected override void OnDisable()
    {
        if (Source.IsAlive()) Source!.Enabled = false;
    }

    protected override void OnGUI()
    {
        if (frame == null || Source == null || !Source.IsActiveAndEnabled || Source.TargetTexture == null) return;
        var r = frame.GetScreenRect();
        var area = new Rect(r.X, Screen.Height - r.Y - r.Height, r.Width, r.Height);
        Overlay.DrawTexture(area, Source.TargetTexture);

        if (!player.IsAlive() || !player!.ActiveInHierarchy) player = PlayerObjects.FindFigure();
        if (player == null || PlayerArrows.Length == 0) return;
        var v = Source.WorldToViewportPoint(player.Transform.Position);
        if (v.X < 0f || v.X > 1f || v.Y < 0f || v.Y > 1f) return;
        float yaw = Mathf.Repeat(player.Transform.EulerAngles.Y, 360f);
        var arrow = PlayerArrows[(int)MathF.Round(yaw / (360f / PlayerArrows.Length)) % PlayerArrows.Length];
        float size = MathF.Min(area.Width, area.Height) * ArrowSize;
        Overlay.DrawTexture(new Rect(area.X + v.X * area.Width - size / 2f, area.Y + (1f - v.Y) * area.Height - size / 2f, size, size), arrow);
    }
}
