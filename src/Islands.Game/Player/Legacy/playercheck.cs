/*
 * An empty component that overrides no engine callback, adding no per-frame work.
 */
using Islands.Engine;

namespace Islands.Game.Player;

public sealed class playercheck : Behaviour
{
}
