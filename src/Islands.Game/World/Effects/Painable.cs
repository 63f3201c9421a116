using Islands.Engine;

namespace Islands.Game.Worlds;

/// <summary>A marker for surfaces meant to be painted on; it does nothing.</summary>
public sealed class Painable : Behaviour
{
}
