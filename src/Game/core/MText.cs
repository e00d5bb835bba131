/*
 * Joins or formats values into one string with a builder borrowed from MStringBuilderCache. Each
 * method acquires the builder, fills it and ends in GetStringAndRelease, which takes the text out
 * before the builder goes back to the cache, so nothing may use the builder after that call. The
 * overloads with two or three fixed parts spare the caller the array that a params call builds.
 */
using System.Text;

namespace Vaskel;

/// <summary>Text joining and formatting built in the cached builder.</summary>
public static class MText
{
    public static string Append(params object?[] parts)
    {
        StringBuilder sb = MStringBuilderCache.Acquire();
        foreach (object? part in parts)
        {
            // A null part adds nothing: "a", null, 3, "b" gives "a3b". A part whose ToString calls
            // MText gets another builder, because Acquire has emptied the slot.
            sb.Append(part);
        }

        return MStringBuilderCache.GetStringAndRelease(sb);
    }

    public static string Append(object? part1, object? part2)
    {
        StringBuilder sb = MStringBuilderCache.Acquire();
        sb.Append(part1).Append(part2);
        return MStringBuilderCache.GetStringAndRelease(sb);
    }

    public static string Append(object? part1, object? part2, object? part3)
    {
        StringBuilder sb = MStringBuilderCache.Acquire();
        sb.Append(part1).Append(part2).Append(part3);
        return MStringBuilderCache.GetStringAndRelease(sb);
    }

    public static string AppendWithSeparator(string separator, params object?[] parts)
    {
        StringBuilder sb = MStringBuilderCache.Acquire();
        for (int i = 0; i < parts.Length; i++)
        {
            // Writing the separator before all parts but the first leaves none at the end. A null
            // part keeps its place: 1, null, 2 with "," gives "1,,2".
            if (i > 0)
            {
                sb.Append(separator);
            }

            sb.Append(parts[i]);
        }

        return MStringBuilderCache.GetStringAndRelease(sb);
    }

    public static string AppendWithSeparator(string separator, object? part1, object? part2)
    {
        StringBuilder sb = MStringBuilderCache.Acquire();
        sb.Append(part1).Append(separator).Append(part2);
        return MStringBuilderCache.GetStringAndRelease(sb);
    }

    public static string AppendWithSeparator(string separator, object? part1, object? part2, object? part3)
    {
        StringBuilder sb = MStringBuilderCache.Acquire();
        sb.Append(part1).Append(separator).Append(part2).Append(separator).Append(part3);
        return MStringBuilderCache.GetStringAndRelease(sb);
    }

    public static string Format(string format, object? arg)
    {
        StringBuilder sb = MStringBuilderCache.Acquire();
        sb.AppendFormat(format, arg);
        return MStringBuilderCache.GetStringAndRelease(sb);
    }

    public static string Format(string format, params object?[] args)
    {
        StringBuilder sb = MStringBuilderCache.Acquire();
        sb.AppendFormat(format, args);
        return MStringBuilderCache.GetStringAndRelease(sb);
    }
}
