/*
 * Turns marked-up label text into plain characters plus a list of colour runs that index into
 * them. Parse makes one pass, keeping the open colours on a stack; TryOpenTag recognises an
 * opening tag and hands its value to TryParseColor, while Flush records the finished stretch
 * whenever the colour changes. The runs come out in order, without gaps or overlaps, and together
 * cover the returned length.
 */
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Reads colour markup: &lt;color=green&gt;, &lt;color=#RRGGBB&gt; or &lt;color=#RRGGBBAA&gt; (quotes
/// allowed) up to &lt;/color&gt;, nested. The tags are removed from the plain text; anything else in
/// angle brackets, and a closing tag with nothing open, stays as written. Output goes into
/// caller-owned buffers that only grow, so re-reading a changed label allocates nothing.
/// </summary>
public static class RichText
{
    /// <summary>
    /// Limit on nested colours, which keeps the stack a small fixed stackalloc. With 16 open, a
    /// further opening tag is copied as text.
    /// </summary>
    private const int MaxDepth = 16;

    /// <summary>
    /// Searched in order, ignoring case, so an entry added here becomes valid in markup at once.
    /// </summary>
    private static readonly (string Name, Color Color)[] Names =
    {
        ("aqua", Color.FromBytes(0, 255, 255)),
        ("black", Color.FromBytes(0, 0, 0)),
        ("blue", Color.FromBytes(0, 0, 255)),
        ("brown", Color.FromBytes(165, 42, 42)),
        ("cyan", Color.FromBytes(0, 255, 255)),
        ("darkblue", Color.FromBytes(0, 0, 160)),
        ("fuchsia", Color.FromBytes(255, 0, 255)),
        ("green", Color.FromBytes(0, 128, 0)),
        ("grey", Color.FromBytes(128, 128, 128)),
        ("gray", Color.FromBytes(128, 128, 128)),
        ("lightblue", Color.FromBytes(173, 216, 230)),
        ("lime", Color.FromBytes(0, 255, 0)),
        ("magenta", Color.FromBytes(255, 0, 255)),
        ("maroon", Color.FromBytes(128, 0, 0)),
        ("navy", Color.FromBytes(0, 0, 128)),
        ("olive", Color.FromBytes(128, 128, 0)),
        ("orange", Color.FromBytes(255, 165, 0)),
        ("purple", Color.FromBytes(128, 0, 128)),
        ("red", Color.FromBytes(255, 0, 0)),
        ("silver", Color.FromBytes(192, 192, 192)),
        ("teal", Color.FromBytes(0, 128, 128)),
        ("white", Color.FromBytes(255, 255, 255)),
        ("yellow", Color.FromBytes(255, 255, 0)),
    };

    /// <summary>
    /// Splits <paramref name="text"/> into plain characters (into <paramref name="plain"/>, grown when
    /// too small) and colour runs (into <paramref name="runs"/>, cleared first). Returns the plain length.
    /// </summary>
    public static int Parse(ReadOnlySpan<char> text, ref char[] plain, List<ColorRun> runs)
    {
        runs.Clear();
        // Tags only shrink the text, so room for text.Length characters is enough and the loop
        // needs no bounds check. Old contents are not carried over; characters past the returned
        // length are leftovers.
        if (plain.Length < text.Length)
        {
            plain = new char[Math.Max(text.Length, plain.Length * 2)];
        }

        Span<Color> stack = stackalloc Color[MaxDepth];
        int depth = 0;
        int length = 0;
        int runStart = 0;
        int i = 0;
        while (i < text.Length)
        {
            char c = text[i];
            if (c == '<')
            {
                int close = text[i..].IndexOf('>');
                if (close > 0)
                {
                    ReadOnlySpan<char> tag = text.Slice(i + 1, close - 1);
                    // Both tag branches flush before touching the stack, because the pending
                    // characters belong to the colour still on top. "a<color=red>b</color>c" gives
                    // "abc" with runs (0,1) untinted, (1,1) red and (2,1) untinted.
                    if (depth < MaxDepth && TryOpenTag(tag, out Color color))
                    {
                        Flush(runs, runStart, length, depth, stack);
                        stack[depth++] = color;
                        runStart = length;
                        i += close + 1;
                        continue;
                    }

                    if (depth > 0 && tag.Trim().Equals("/color", StringComparison.OrdinalIgnoreCase))
                    {
                        Flush(runs, runStart, length, depth, stack);
                        depth--;
                        runStart = length;
                        i += close + 1;
                        continue;
                    }
                }
            }

            // Only this one character is taken as text, so a real tag after a stray bracket is
            // still found: "<b<color=red>" keeps "<b" and then opens red.
            plain[length++] = c;
            i++;
        }

        // Covers the tail, including text whose colour was never closed.
        Flush(runs, runStart, length, depth, stack);
        return length;
    }

    /// <summary>Colour for a markup value: a name from the table or #RRGGBB / #RRGGBBAA.</summary>
    public static bool TryParseColor(ReadOnlySpan<char> value, out Color color)
    {
        value = value.Trim();
        // The length test keeps a lone quote from being sliced with its end before its start.
        if (value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0])
        {
            value = value[1..^1].Trim();
        }

        if (value.Length > 0 && value[0] == '#')
        {
            ReadOnlySpan<char> hex = value[1..];
            if ((hex.Length == 6 || hex.Length == 8) && uint.TryParse(hex, System.Globalization.NumberStyles.HexNumber, System.Globalization.CultureInfo.InvariantCulture, out uint v))
            {
                if (hex.Length == 6)
                {
                    // Six digits get an opaque alpha byte, so both forms unpack alike: FF8000
                    // becomes FF8000FF, read as 255, 128, 0, 255.
                    v = (v << 8) | 0xFF;
                }

                color = Color.FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
                return true;
            }

            color = default;
            return false;
        }

        foreach ((string name, Color c) in Names)
        {
            if (value.Equals(name, StringComparison.OrdinalIgnoreCase))
            {
                color = c;
                return true;
            }
        }

        color = default;
        return false;
    }

    private static bool TryOpenTag(ReadOnlySpan<char> tag, out Color color)
    {
        color = default;
        tag = tag.Trim();
        if (!tag.StartsWith("color", StringComparison.OrdinalIgnoreCase))
        {
            return false;
        }

        // Skips the five letters of "color"; demanding '=' next rejects words such as "colors".
        ReadOnlySpan<char> rest = tag[5..].TrimStart();
        return rest.Length > 0 && rest[0] == '=' && TryParseColor(rest[1..], out color);
    }

    private static void Flush(List<ColorRun> runs, int start, int end, int depth, ReadOnlySpan<Color> stack)
    {
        // Drops empty stretches, as between two adjacent tags, so no run has zero length.
        if (end > start)
        {
            runs.Add(depth > 0 ? new ColorRun(start, end - start, true, stack[depth - 1]) : new ColorRun(start, end - start, false, default));
        }
    }
}
