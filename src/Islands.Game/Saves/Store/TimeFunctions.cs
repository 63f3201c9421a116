using System.Globalization;
using Islands.Engine;

namespace Islands.Game.Saves;

/// <summary>The game timestamp (whole seconds since 1970-01-01 08:00 UTC) and the texts that show such times.</summary>
public static class TimeFunctions
{
    /// <summary>The game timestamp is Unix time less this.</summary>
    public const int TimestampOffsetSeconds = 28_800;

    static readonly DateTime Origin = new(1970, 1, 1, 8, 0, 0, DateTimeKind.Utc);

    public static int GetUnixTimestamp() => FromUtc(WallClock.UtcNow);

    public static int FromUtc(DateTime utc)
    {
        double secs = (utc - Origin).TotalSeconds;
        return secs >= int.MaxValue ? int.MaxValue : secs <= int.MinValue ? int.MinValue : (int)secs;
    }

    /// <summary>
    /// A save slot's date: the moment the timestamp was taken, in local time, in the culture's full pattern.
    /// The timestamp's 8-hour offset is added back so the slot shows when its game was really created.
    /// </summary>
    public static string GetReadableTimeFromUnixTime(int _unixTime) => GetReadableTimeFromUnixTime(_unixTime, TimeZoneInfo.Local);

    public static string GetReadableTimeFromUnixTime(int _unixTime, TimeZoneInfo zone)
    {
        var utc = DateTime.UnixEpoch.AddSeconds((long)_unixTime + TimestampOffsetSeconds);
        var local = TimeZoneInfo.ConvertTimeFromUtc(utc, zone);
        return string.Format(CultureInfo.CurrentCulture, "{0:F}", local);
    }

    /// <summary>A job's time left: "hh:mm:ss", with whole days and "." in front from one day on, "-" when negative.</summary>
    public static string GetMinsAndSecsFromSecs(int _secs) => TimeSpan.FromSeconds(_secs).ToString("c", CultureInfo.InvariantCulture);
}
