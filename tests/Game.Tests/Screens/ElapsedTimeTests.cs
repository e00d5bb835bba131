/*
 * Checks time differences as real elapsed seconds between local clock readings, and the text of a
 * countdown. Zone rules are passed in, so results do not depend on the machine's own zone.
 */
using UI.Scene;

namespace Game.Tests.Screens;

/// <summary>Real elapsed time and the countdown text shared by the wheel, the reward box and the idle gold.</summary>
public class ElapsedTimeTests
{
    private static readonly TimeZoneInfo Berlin = TimeZoneInfo.FindSystemTimeZoneById("Europe/Berlin");

    /// <summary>
    /// In spring 01:30 is 00:30 UTC and 03:30 is 01:30 UTC, one hour apart; in autumn they are
    /// three hours apart. A clock set back gives a negative result.
    /// </summary>
    [Theory]
    [InlineData("2026-03-29T01:30:00", "2026-03-29T03:30:00", 3600)]   // spring: 02:00 becomes 03:00
    [InlineData("2026-10-25T01:30:00", "2026-10-25T03:30:00", 10800)]  // autumn: 03:00 becomes 02:00 again
    [InlineData("2026-06-01T10:00:00", "2026-06-01T09:00:00", -3600)]
    public void ADaylightSavingChangeNeitherGrantsNorTakesAnHour(string from, string to, double seconds)
    {
        DateTime a = DateTime.Parse(from, System.Globalization.CultureInfo.InvariantCulture);
        DateTime b = DateTime.Parse(to, System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(seconds, ElapsedTime.Seconds(a, b, Berlin));
    }

    [Fact]
    public void AReadingFromAnotherZoneAndTheFarEndsCountAsRealTime()
    {
        var claimed = new DateTime(2026, 6, 1, 8, 0, 0, DateTimeKind.Utc);
        var now = new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Unspecified);
        // 12:00 in Berlin's summer is 10:00 UTC, two hours after the UTC claim.
        Assert.Equal(7200, ElapsedTime.Seconds(claimed, now, Berlin));
        Assert.Equal(double.MaxValue, ElapsedTime.Seconds(now, DateTime.MaxValue, Berlin));
        Assert.True(ElapsedTime.Seconds(DateTime.MaxValue, now, Berlin) < 0);
    }

    /// <summary>
    /// 3725 is 3600 + 120 + 5; negative input is held at zero.
    /// </summary>
    [Theory]
    [InlineData(3725, "01:02:05")]
    [InlineData(119, "00:01:59")]
    [InlineData(0, "00:00:00")]
    [InlineData(-5, "00:00:00")]
    public void TheCountdownShowsHoursMinutesAndSeconds(long seconds, string text) => Assert.Equal(text, Countdown.Format(seconds));
}
