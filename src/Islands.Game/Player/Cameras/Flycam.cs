using Islands.Engine;

namespace Islands.Game.Player;

/// <summary>The free-flying developer camera on the engine's input map.</summary>
public sealed class Flycam : FreeFlightCamera
{
    protected override float Axis(string name) => Input.GetAxis(name);
    protected override bool Key(KeyCode key) => Input.GetKey(key);
}
