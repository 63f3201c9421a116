using Islands.Engine;
using Islands.Game.Player;

namespace Islands.Game.Worlds;

/// <summary>
/// A compass marker on a world object: it keeps its bearing from the player (degrees clockwise from +z) and gives
/// its own icon and size, or the strip's where it has none. The strip does not draw markers.
/// </summary>
public sealed class Compass : Behaviour
{
    public Texture2D? TARGET;
    public float Icon_Width;
    public float Icon_Height;
    public float Distance = 50f;
    public Transform? player;
    public _GUI_Compass? gui_compass;
    public float atan_DEG;

    protected override void Start()
    {
        player = PlayerObjects.FindFigure()?.Transform;
        gui_compass = FindObjectOfType<_GUI_Compass>();
    }

    protected override void Update()
    {
        if (!player.IsAlive()) return;
        var to = Transform.Position - player!.Position;
        atan_DEG = Mathf.Repeat(MathF.Atan2(to.X, to.Z) * Mathf.Rad2Deg, 360f);
    }

    public Texture2D? GetTexture() => TARGET ?? gui_compass?.TARGET;

    public float GetIconWidth() => Icon_Width > 0f ? Icon_Width : gui_compass?.Icon_Width ?? 0f;
}
