using Islands.Engine;

namespace Islands.Game.Player;

/// <summary>
/// How the orbit camera frames a target that is not a standing body: from farther back, as a rower seated low in
/// a ten-metre hull needs, so that the figure shows above the hot bar with the boat round it.
/// </summary>
public sealed class OrbitFraming : Component
{
    /// <summary>The resting distance from the focus with nothing in the way, looking level; in place of the camera's own.</summary>
    public float Distance = 3f;
}
