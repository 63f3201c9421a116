using Islands.Engine;

namespace Islands.Game.Worlds;

/// <summary>Draws the active terrain's grass and detail objects out to 1000 units, from the first frame.</summary>
public sealed class terrain : Behaviour
{
    public const float DetailDistance = 1000f;

    protected override void Start()
    {
        var active = Terrain.ActiveTerrain;
        if (active != null) active.DetailObjectDistance = DetailDistance;
    }
}
