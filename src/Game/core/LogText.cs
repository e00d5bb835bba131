using System.Globalization;
using System.Text;

namespace Vaskel;

/// <summary>
/// Puts text from a file into a log line: a hostile file may hold megabytes on one line, terminal
/// escapes or line breaks that would forge further log lines.
/// </summary>
public static class LogText
{
    /// <summary>How much of a bad text a log line quotes.</summary>
    public const int QuoteLimit = 80;

    /// <summary>At most <see cref="QuoteLimit"/> characters of <paramref name="text"/>, control characters escaped, "..." when cut.</summary>
    public static string Quote(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return string.Empty;
        }

        var sb = new StringBuilder(Math.Min(text.Length, QuoteLimit) + 8);
        int taken = 0;
        for (; taken < text.Length && sb.Length < QuoteLimit; taken++)
        {
            char c = text[taken];
            switch (c)
            {
                case '\n': sb.Append("\\n"); break;
                case '\r': sb.Append("\\r"); break;
                case '\t': sb.Append("\\t"); break;
                default:
                    if (char.IsControl(c) || char.IsSurrogate(c) && !(char.IsHighSurrogate(c) && taken + 1 < text.Length && char.IsLowSurrogate(text[taken + 1])))
                    {
                        sb.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    }
                    else
                    {
                        sb.Append(c);
                    }

                    break;
            }
        }

        if (taken < text.Length)
        {
            sb.Append("...");
        }

        return sb.ToString();
    }
}
