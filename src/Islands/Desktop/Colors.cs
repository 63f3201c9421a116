using Islands.Engine;
using RL = Raylib_cs;

namespace Islands;

/// <summary>Colour conversions between the engine and the window library.</summary>
static class Colors
{
    public static RL.Color ToRaylib(Color c)
    {
        var b = c.ToColor32();
        return new RL.Color(b.r, b.g, b.b, b.a);
    }
}
