/// <summary>
/// Orders file names the way a designer reads them: runs of digits compare as numbers, so
/// stage_2 comes before stage_10. Ties fall back to ordinal order so the result is stable.
/// </summary>
public sealed class NaturalNameComparer : IComparer<string>
{
    public static readonly NaturalNameComparer Instance = new();

    /// <summary>
    /// Null sorts before any string and two nulls are equal.
    /// </summary>
    public int Compare(string? x, string? y)
    {
        if (x is null || y is null)
        {
            return x is null ? (y is null ? 0 : -1) : 1;
        }

        int i = 0;
        int j = 0;
        while (i < x.Length && j < y.Length)
        {
            if (char.IsAsciiDigit(x[i]) && char.IsAsciiDigit(y[j]))
            {
                int startX = i;
                int startY = j;
                while (i < x.Length && char.IsAsciiDigit(x[i]))
                {
                    i++;
                }

                while (j < y.Length && char.IsAsciiDigit(y[j]))
                {
                    j++;
                }

                // Leading zeros are dropped, so 007 equals 7 and a run of only zeros becomes
                // empty. Without them the longer run is the larger number: for stage_2 and
                // stage_10, lengths 1 and 2 give -1. No number is parsed, so long runs cannot
                // overflow.
                ReadOnlySpan<char> digitsX = x.AsSpan(startX, i - startX).TrimStart('0');
                ReadOnlySpan<char> digitsY = y.AsSpan(startY, j - startY).TrimStart('0');
                if (digitsX.Length != digitsY.Length)
                {
                    return digitsX.Length < digitsY.Length ? -1 : 1;
                }

                // Equal lengths make character order the same as numeric order.
                int byDigits = digitsX.SequenceCompareTo(digitsY);
                if (byDigits != 0)
                {
                    return byDigits;
                }
            }
            else
            {
                if (x[i] != y[j])
                {
                    return x[i] < y[j] ? -1 : 1;
                }

                i++;
                j++;
            }
        }

        // At least one name is used up here, so the one with text left sorts later. If both are
        // used up, ordinal order separates names such as a007 and a7, putting a007 first; only
        // identical names compare as 0.
        int byLength = (x.Length - i).CompareTo(y.Length - j);
        return byLength != 0 ? byLength : string.CompareOrdinal(x, y);
    }
}
