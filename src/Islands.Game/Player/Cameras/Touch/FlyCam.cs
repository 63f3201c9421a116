using Islands.Engine;

namespace Islands.Game.Player;

/// <summary>The free-flying developer camera on the touch controls' axes and keys.</summary>
public sealed class FlyCam : FreeFlightCamera
{
    protected override float Axis(string name) => TouchControls.GetAxis(name);
    protected override bool Key(KeyCode key) => TouchControls.GetKey(key);
}
