namespace Islands.Engine;

/// <summary>
/// The calendar clock in UTC: the system's on a desktop, a set clock that moves with the frames in a headless
/// host. Game code reads the date and time only here.
/// </summary>
public static class WallClock
{
    static Func<DateTime> source = () => DateTime.UtcNow;

    public static DateTime UtcNow => source();

    /// <summary>A set clock: <paramref name="utcNow"/> now, then moving on with the engine clock's seconds.</summary>
    internal static void FollowFrames(DateTime utcNow)
    {
        var origin = DateTime.SpecifyKind(utcNow, DateTimeKind.Utc) - TimeSpan.FromSeconds(Time.AppTimeDouble);
        source = () => origin + TimeSpan.FromSeconds(Time.AppTimeDouble);
    }
}
