/*
 * Turns a parsed tree back into one line of text for comparison in tests. Of walks the tree
 * depth-first through Write, which appends to a shared StringBuilder and calls itself for nested
 * nodes. The text is made for comparing, not for parsing again: keys are written bare.
 */
using System.Globalization;
using System.Text;
using Vaskel;

namespace Game.Tests.Core;

/// <summary>
/// A compact text of a parsed tree built through the public accessors only, so a table of
/// cases can state the expected tree in one line: {a:1,b:"x"}, [true,null,-0].
/// </summary>
internal static class JsonTreeText
{
    public static string Of(MJsonCollection? node)
    {
        var sb = new StringBuilder();
        Write(sb, node);
        return sb.ToString();
    }

    private static void Write(StringBuilder sb, MJsonCollection? node)
    {
        if (node is null)
        {
            sb.Append("null");
            return;
        }

        if (node.IsArray)
        {
            sb.Append('[');
            for (int i = 0; i < node.ArrayLength; i++)
            {
                if (i > 0)
                {
                    sb.Append(',');
                }

                // The null test comes first, and a nested node is what is left when no plain type
                // matches, so a value of an unexpected kind ends up in the indexer and fails
                // there.
                if (node.IsNullAt(i))
                {
                    sb.Append("null");
                }
                else if (node.IsNumberAt(i))
                {
                    WriteNumber(sb, node.DoubleAt(i));
                }
                else if (node.IsStrAt(i))
                {
                    WriteText(sb, node.StrAt(i)!);
                }
                else if (node.IsBoolAt(i))
                {
                    sb.Append(node.BoolAt(i) ? "true" : "false");
                }
                else
                {
                    Write(sb, node[i]);
                }
            }

            sb.Append(']');
            return;
        }

        sb.Append('{');
        bool first = true;
        // Members are written in the order Keys gives them, so two trees with the same members in
        // another order produce different texts.
        foreach (string key in node.Keys())
        {
            if (!first)
            {
                sb.Append(',');
            }

            first = false;
            sb.Append(key).Append(':');
            if (node.IsNull(key))
            {
                sb.Append("null");
            }
            else if (node.IsNumber(key))
            {
                WriteNumber(sb, node.Double(key));
            }
            else if (node.IsStr(key))
            {
                WriteText(sb, node.Str(key)!);
            }
            else if (node.IsBool(key))
            {
                sb.Append(node.Bool(key) ? "true" : "false");
            }
            else
            {
                Write(sb, node[key]);
            }
        }

        sb.Append('}');
    }

    /// <summary>
    /// The round-trip format keeps small differences visible, such as 0.30000000000000004 against
    /// 0.3, and the invariant culture keeps the decimal point.
    /// </summary>
    private static void WriteNumber(StringBuilder sb, double d) => sb.Append(d.ToString("R", CultureInfo.InvariantCulture));

    private static void WriteText(StringBuilder sb, string s)
    {
        sb.Append('"');
        foreach (char c in s)
        {
            // A text a"b comes out as "a\"b", so its own quotes cannot be taken for the closing
            // one.
            sb.Append(c switch
            {
                '"' => "\\\"",
                '\\' => "\\\\",
                '\n' => "\\n",
                '\r' => "\\r",
                '\t' => "\\t",
                _ => c.ToString(),
            });
        }

        sb.Append('"');
    }
}
