/*
 * Turns a valid text into a damaged one by one to four random edits, each applied to the result of
 * the one before. One random sequence runs through all calls, so a given result depends on the
 * seed and on each earlier call: repeating it means replaying them in order.
 */
using System.Text;

namespace Keepline.Crash;

/// <summary>
/// Seeded mutations of real texts, the kinds a damaged or hostile file brings: flipped bytes,
/// truncation, local-id tokens dropped in anywhere, deep nesting.
/// </summary>
public sealed class HostileTextMutator
{
    private static readonly string[] Tokens =
    [
        "$local_id: 1 ", "$local_id: null ", "$local_id: x ", "$extend_from_local_id: 1 ", "$extend_from_local_id: 99 ",
        "\"$local_id\": 2,", "{$local_id: 1} ", "{$extend_from_local_id: 1} ", "$local_id: [1] ", "$local_id: {} ",
        "{", "}", "[", "]", ":", ",", "\"", "\\", "/*", "//", "-", ".", "null", "true", "\0", "\uFFFF", "\r",
    ];

    private readonly Random _random;

    public HostileTextMutator(int seed) => _random = new Random(seed);

    public string Mutate(string text)
    {
        var sb = new StringBuilder(text);
        int edits = 1 + _random.Next(4);
        for (int e = 0; e < edits; e++)
        {
            // May equal the length, which lets insertions append at the end.
            int at = sb.Length == 0 ? 0 : _random.Next(sb.Length + 1);
            switch (_random.Next(6))
            {
                // On an empty buffer the guard sends this case to the default branch, which then
                // does nothing.
                case 0 when sb.Length > 0:
                    int i = Math.Min(at, sb.Length - 1);
                    // Flips one of the low eight bits: bit 1 turns 'A' (65) into 'C' (67).
                    sb[i] = (char)(sb[i] ^ (1 << _random.Next(8)));
                    break;
                case 1:
                    sb.Length = at;
                    break;
                case 2:
                case 3:
                    sb.Insert(at, Tokens[_random.Next(Tokens.Length)]);
                    break;
                case 4:
                    int depth = _random.Next(2) == 0 ? _random.Next(600) : _random.Next(20_000);
                    sb.Insert(at, new string(_random.Next(2) == 0 ? '[' : '{', depth));
                    break;
                default:
                    if (sb.Length > 0)
                    {
                        // With 10 characters and at = 10, from is 9 and just one character goes.
                        int from = Math.Min(at, sb.Length - 1);
                        sb.Remove(from, Math.Min(sb.Length - from, 1 + _random.Next(40)));
                    }

                    break;
            }
        }

        return sb.ToString();
    }
}
