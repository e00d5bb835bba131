using System.Text;

namespace Vaskel;

/// <summary>
/// One reusable string builder per thread, so token and message building do not allocate a
/// builder each time. Large builders are dropped rather than kept alive.
/// </summary>
public static class MStringBuilderCache
{
    public const int MaxCapacityToKeep = 512;

    [ThreadStatic]
    private static StringBuilder? _sb;

    /// <summary>Takes this thread's cached builder (emptied) or makes a new one.</summary>
    public static StringBuilder Acquire()
    {
        StringBuilder? sb = _sb;
        if (sb is not null)
        {
            _sb = null;
            sb.Clear();
            return sb;
        }

        return new StringBuilder();
    }

    /// <summary>Hands a builder back; the caller must not touch it afterwards.</summary>
    public static void Release(StringBuilder sb)
    {
        if (sb.Capacity > MaxCapacityToKeep)
        {
            return;
        }

        StringBuilder? cached = _sb;
        if (cached is not null && cached.Capacity > sb.Capacity)
        {
            return;
        }

        _sb = sb;
    }

    public static string GetStringAndRelease(StringBuilder sb)
    {
        string text = sb.ToString();
        Release(sb);
        return text;
    }
}
