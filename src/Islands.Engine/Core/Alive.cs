namespace Islands.Engine;

/// <summary>
/// How callers test for a destroyed object: a destroyed object or component is kept by whoever
/// still holds a reference, so "absent" means null or destroyed. Use <c>x.IsAlive()</c>.
/// </summary>
public static class Alive
{
    public static bool IsAlive(this GameObject? go) => go is not null && !go.IsDestroyed;
    public static bool IsAlive(this Component? c) => c is not null && !c.IsDestroyed;
}
