using System.Globalization;

namespace UI.Scene;

/// <summary>The countdown text the lucky wheel and the reward box share: hours, minutes, seconds.</summary>
public static class Countdown
{
    /// <summary>3725 seconds show as 01:02:05.</summary>
    public static string Format(long seconds)
    {
        long s = Math.Max(0, seconds);
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", s / 3600, s / 60 % 60, s % 60);
    }

    /// <summary>Whole seconds from <paramref name="now"/> until <paramref name="end"/> (real time).</summary>
    public static long SecondsLeft(DateTime now, DateTime end)
    {
        double seconds = ElapsedTime.Seconds(now, end);
        return seconds >= long.MaxValue ? long.MaxValue : seconds <= long.MinValue ? long.MinValue : (long)seconds;
    }
}
