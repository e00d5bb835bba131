/*
 * Turns a parsed configuration tree into strict JSON text by walking it depth first into one
 * StringBuilder. WriteNode writes scalars through the parent's typed accessors, by index for
 * arrays and by key for objects, and calls itself only for what is left, the nested collections.
 * WriteText quotes and escapes both keys and string values. Comments and bare keys of the relaxed
 * source do not reappear, since only the tree is written.
 */
using System.Globalization;
using System.Text;
using Vaskel;

namespace Keepline.Bench.Core;

/// <summary>Writes a parsed tree back as standard JSON, so the library reader gets the same content.</summary>
internal static class StrictJsonWriter
{
    public static string Write(MJsonCollection node)
    {
        var sb = new StringBuilder();
        WriteNode(sb, node);
        return sb.ToString();
    }

    private static void WriteNode(StringBuilder sb, MJsonCollection? node)
    {
        // Covers a nested lookup that returns no collection, so the output still has a value in
        // that place.
        if (node is null)
        {
            sb.Append("null");
        }
        else if (node.IsArray)
        {
            sb.Append('[');
            for (int i = 0; i < node.ArrayLength; i++)
            {
                // The separator goes before every element but the first, so no trailing comma can
                // appear; an empty array becomes [].
                if (i > 0)
                {
                    sb.Append(", ");
                }

                if (node.IsNullAt(i))
                {
                    sb.Append("null");
                }
                else if (node.IsNumberAt(i))
                {
                    // The R format writes a double so that it parses back to the same value, and
                    // the invariant culture keeps the point: 2.5 stays 2.5 and 3.0 becomes 3.
                    sb.Append(node.DoubleAt(i).ToString("R", CultureInfo.InvariantCulture));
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
                    // Reached only after the null, number, string and bool tests have failed, so a
                    // new scalar kind would need its own branch above this one.
                    WriteNode(sb, node[i]);
                }
            }

            sb.Append(']');
        }
        else
        {
            sb.Append("{\n");
            bool first = true;
            foreach (string key in node.Keys())
            {
                if (!first)
                {
                    sb.Append(",\n");
                }

                first = false;
                // Keys are quoted even where the source left them bare, so level becomes "level"
                // as strict JSON requires.
                WriteText(sb, key);
                sb.Append(": ");
                if (node.IsNull(key))
                {
                    sb.Append("null");
                }
                else if (node.IsNumber(key))
                {
                    sb.Append(node.Double(key).ToString("R", CultureInfo.InvariantCulture));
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
                    WriteNode(sb, node[key]);
                }
            }

            sb.Append("\n}");
        }
    }

    private static void WriteText(StringBuilder sb, string s)
    {
        sb.Append('"');
        // Each source character is handled once, so a backslash added as an escape is not escaped
        // again: a"b gives a\"b.
        foreach (char c in s)
        {
            switch (c)
            {
                case '"':
                    sb.Append("\\\"");
                    break;
                case '\\':
                    sb.Append("\\\\");
                    break;
                case '\n':
                    sb.Append("\\n");
                    break;
                case '\r':
                    sb.Append("\\r");
                    break;
                case '\t':
                    sb.Append("\\t");
                    break;
                default:
                    sb.Append(c);
                    break;
            }
        }

        sb.Append('"');
    }
}
