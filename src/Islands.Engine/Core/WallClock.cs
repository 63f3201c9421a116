namespace Islands.Engine;

/// <summary>
/// The calendar clock in UTC: the system's on a desktop, a set clock that moves with the frames in a headless
/// host. Game code reads the date and time only here.
/// </summary>
public static class WallClock
{
    static Func<DateTime> source = () => DateTime.UtcNow;

    public static DateTime UtcNow => source();

    internal static void Use(Func<DateTime> utcNow) => source = utcNow;
}
