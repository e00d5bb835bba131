namespace UI.Scene;

/// <summary>
/// Real time between two clock readings. The profile keeps local times; comparing them as they are
/// would gain or lose an hour over a daylight-saving change or a move to another time zone, so both
/// are taken to universal time first (a time without a zone counts as local).
/// </summary>
public static class ElapsedTime
{
    /// <summary>Seconds from <paramref name="from"/> to <paramref name="to"/> (negative when <paramref name="to"/> is earlier).</summary>
    public static double Seconds(DateTime from, DateTime to) => Seconds(from, to, TimeZoneInfo.Local);

    /// <summary>The same in a given zone, for local and zone-less readings.</summary>
    public static double Seconds(DateTime from, DateTime to, TimeZoneInfo zone)
    {
        ArgumentNullException.ThrowIfNull(zone);

        // The far ends stand for "never" and "always"; converting them could overflow.
        if (to == DateTime.MaxValue || from == DateTime.MinValue)
        {
            return double.MaxValue;
        }

        if (from == DateTime.MaxValue || to == DateTime.MinValue)
        {
            return double.MinValue;
        }

        return (Universal(to, zone) - Universal(from, zone)).TotalSeconds;
    }

    private static DateTime Universal(DateTime time, TimeZoneInfo zone)
    {
        if (time.Kind == DateTimeKind.Utc)
        {
            return time;
        }

        DateTime unspecified = DateTime.SpecifyKind(time, DateTimeKind.Unspecified);
        if (zone.IsInvalidTime(unspecified))
        {
            // A reading inside the hour skipped at a spring change: the clock had already moved on.
            unspecified = unspecified.AddHours(1);
        }

        return TimeZoneInfo.ConvertTimeToUtc(unspecified, zone);
    }
}
