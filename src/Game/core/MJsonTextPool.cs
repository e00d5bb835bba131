namespace Vaskel;

/// <summary>
/// Per-thread pool of short texts the reader has already made. Configuration texts repeat the same
/// keys and ids thousands of times; handing out one string for each spelling saves most of the
/// reader's allocations. Bounded, so odd inputs cannot grow it without limit.
/// </summary>
internal static class MJsonTextPool
{
    public const int MaxLength = 32;
    private const int MaxEntries = 2048;

    [ThreadStatic]
    private static Dictionary<string, string>? _pool;

    public static string Get(ReadOnlySpan<char> text)
    {
        if (text.IsEmpty)
        {
            return string.Empty;
        }

        Dictionary<string, string> pool = _pool ??= new Dictionary<string, string>(StringComparer.Ordinal);
        Dictionary<string, string>.AlternateLookup<ReadOnlySpan<char>> lookup = pool.GetAlternateLookup<ReadOnlySpan<char>>();
        if (lookup.TryGetValue(text, out string? known))
        {
            return known;
        }

        string made = text.ToString();
        if (pool.Count < MaxEntries)
        {
            pool.Add(made, made);
        }

        return made;
    }
}
