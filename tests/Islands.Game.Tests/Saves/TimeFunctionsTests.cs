/*
 * Checks the game's clock stamps, which count whole seconds from 08:00 UTC on 1 January 1970, and
 * the texts made from them. Stamps therefore run 28800 s behind Unix time, and turning one into a
 * date must add those eight hours back.
 */
using System.Globalization;
using Islands.Game.Saves;

namespace Islands.Game.Tests.Saves;

public class TimeFunctionsTests
{
    [Theory]
    [InlineData("1970-01-01T08:00:00Z", 0)]
    [InlineData("1970-01-01T08:00:01.9Z", 1)]
    [InlineData("1970-01-01T07:59:59Z", -1)]
    [InlineData("2026-12-27T12:00:00Z", 1798372800 - 28800)]
    public void TimestampIsWholeSecondsSinceEightOClockUtc(string utc, int expected)
    {
        // Both styles keep the parsed time in UTC, whatever the zone of the machine.
        var t = DateTime.Parse(utc, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal);
        Assert.Equal(expected, TimeFunctions.FromUtc(t));
    }

    [Fact]
    public void SlotDateShowsTheMomentOfCreationInLocalTime()
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // Day and month names follow the current culture, so it is fixed here and put back in
            // the finally block.
            CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
            // Taken at 12:00 UTC on 2026-12-27; shown in UTC and in a zone two hours east.
            int stamp = TimeFunctions.FromUtc(new DateTime(2026, 12, 27, 12, 0, 0, DateTimeKind.Utc));
            Assert.Equal("Sunday, 27 December 2026 12:00:00", TimeFunctions.GetReadableTimeFromUnixTime(stamp, TimeZoneInfo.Utc));
            var east = TimeZoneInfo.CreateCustomTimeZone("Test+2", TimeSpan.FromHours(2), "Test+2", "Test+2");
            Assert.Equal("Sunday, 27 December 2026 14:00:00", TimeFunctions.GetReadableTimeFromUnixTime(stamp, east));
            Assert.Equal("Thursday, 01 January 1970 08:00:00", TimeFunctions.GetReadableTimeFromUnixTime(0, TimeZoneInfo.Utc));
        }
        finally { CultureInfo.CurrentCulture = saved; }
    }

    /// <summary>
    /// Hours stop at 24: 90000 s is 25 hours, shown as one day and one hour, "1.01:00:00". A
    /// negative time keeps its sign.
    /// </summary>
    [Theory]
    [InlineData(75, "00:01:15")]
    [InlineData(0, "00:00:00")]
    [InlineData(90000, "1.01:00:00")]
    [InlineData(-5, "-00:00:05")]
    public void TimeLeftText(int secs, string expected) => Assert.Equal(expected, TimeFunctions.GetMinsAndSecsFromSecs(secs));
}
