using System.Globalization;

/// <summary>
/// Whole numbers as label texts, each made once and then reused, so a label that shows a new
/// number every few frames (damage, earnings) allocates nothing once the numbers have been seen.
/// </summary>
public static class NumberText
{
    private const int Exact = 10000;

    private static readonly string?[] _plain = new string?[Exact];
    private static readonly string?[] _plus = new string?[Exact];
    private static readonly string?[] _minus = new string?[Exact];
    private static readonly string?[] _thousands = new string?[1000];

    /// <summary>"0" to "9999", then "12K", capped at "999K".</summary>
    public static string Get(int value)
    {
        int v = Math.Max(0, value);
        if (v < Exact)
        {
            return _plain[v] ??= v.ToString(CultureInfo.InvariantCulture);
        }

        int k = Math.Min(999, v / 1000);
        return _thousands[k] ??= k.ToString(CultureInfo.InvariantCulture) + "K";
    }

    /// <summary>"-" and the number (up to 9999; more shows as "-9999").</summary>
    public static string Minus(int value)
    {
        int v = Math.Clamp(value, 0, Exact - 1);
        return _minus[v] ??= "-" + v.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>"+" and the number (up to 9999; more shows as "+9999").</summary>
    public static string Plus(int value)
    {
        int v = Math.Clamp(value, 0, Exact - 1);
        return _plus[v] ??= "+" + v.ToString(CultureInfo.InvariantCulture);
    }
}
