/*
 * Turns JSON-like text into a tree of MJsonCollection nodes by recursive descent with one
 * character of lookahead. ReadDocument opens the root; ReadArray and ReadObject then loop over
 * SkipBlanks and pass each value to ReadValue, which recurses for nested nodes and otherwise calls
 * the quoted, unquoted, number or literal reader. A peeked character stays in the source until
 * some method takes it, so where a method leaves the input is part of its contract. Source
 * position, depth and root are shared by the whole pass, so an instance serves one document and is
 * finished after a failure.
 */
using System.Buffers;
using System.Globalization;
using System.Text;

namespace Vaskel;

/// <summary>
/// The single forward pass over one document. Generic over the input so the string and stream
/// entry points share one grammar while the string input keeps its span fast paths.
/// </summary>
internal struct MJsonReader<TSource>
    where TSource : struct, IMJsonSource
{
    private const int QuotedInputLimit = 400;
    /// <summary>
    /// Matched in ReadObject after the key is read, so the quoted and unquoted spellings count
    /// alike. Its value is kept aside instead of being added as a member.
    /// </summary>
    private const string LocalIdKey = "$local_id";
    private const string ExtendKey = "$extend_from_local_id";

    private static readonly SearchValues<char> QuotedStops = SearchValues.Create("\"\\");
    /// <summary>
    /// Opening brackets, quotes and slashes are not stops, so inside an unquoted text they are
    /// ordinary characters: a/b is one text, and a comment glued to a word becomes part of that
    /// word.
    /// </summary>
    private static readonly SearchValues<char> UnquotedStops = SearchValues.Create("\t\n\r ,]}:");

    // Boxed small whole numbers, shared so that typical tables do not box every value.
    private static readonly object[] SmallNumbers = CreateSmallNumbers();

    /// <summary>
    /// Must not be readonly: the source is a struct that keeps its own position, and calls through
    /// a readonly field would act on a copy, so a string source would never advance.
    /// </summary>
    private TSource _src;
    private readonly bool _minimal;
    private MJsonCollection? _root;
    /// <summary>
    /// Number of nodes now open. EnterNode raises it and the closing-bracket cases lower it; a
    /// throw leaves it raised, since the pass ends there.
    /// </summary>
    private int _depth;

    public MJsonReader(TSource source, bool minimal)
    {
        _src = source;
        _minimal = minimal;
        _root = null;
        _depth = 0;
    }

    public MJsonCollection ReadDocument()
    {
        int c = SkipBlanks();
        if (c == '[')
        {
            // The root is stored before its content is read because CheckRootEnd compares against
            // it as soon as the closing bracket is taken.
            _root = new MJsonCollection(null, _minimal, isArray: true);
            ReadArray(_root);
        }
        else if (c == '{')
        {
            _root = new MJsonCollection(null, _minimal, isArray: false);
            ReadObject(_root);
        }
        else if (c == -1)
        {
            throw new ArgumentException(MJsonCollection.UnexpectedEof);
        }
        else
        {
            throw Unexpected(null);
        }

        return _root;
    }

    /// <summary>
    /// Returns the next character outside blanks and comments without taking it, or -1 at the end.
    /// A slash is taken before its follower is known, so the error for /x quotes from the x.
    /// </summary>
    private int SkipBlanks()
    {
        while (true)
        {
            int c = _src.Peek();
            switch (c)
            {
                case '\t':
                case '\n':
                case '\r':
                case ' ':
                    _src.Read();
                    break;
                case '/':
                    _src.Read();
                    int next = _src.Peek();
                    if (next == '*')
                    {
                        _src.Read();
                        if (!_src.SkipBlockComment())
                        {
                            throw new ArgumentException(MJsonCollection.UnexpectedEof);
                        }
                    }
                    else if (next == '/')
                    {
                        _src.SkipLine();
                    }
                    else
                    {
                        throw Unexpected("comment");
                    }

                    break;
                default:
                    return c;
            }
        }
    }

    /// <summary>Once the root has closed, only blanks and comments may follow.</summary>
    private void CheckRootEnd(MJsonCollection node)
    {
        // The reference test comes first, so a nested node skips nothing here and leaves what
        // follows it to its parent's loop.
        if (ReferenceEquals(node, _root) && SkipBlanks() != -1)
        {
            throw Unexpected("EOF");
        }
    }

    /// <summary>Takes a comma; a leading or doubled one is refused in both modes.</summary>
    private void TakeComma(ref bool readSinceComma)
    {
        if (!readSinceComma)
        {
            throw new ArgumentException(MJsonCollection.StrictJsonRequiresCorrectCommas);
        }

        _src.Read();
        readSinceComma = false;
    }

    /// <summary>Takes a closing bracket; the strict mode refuses a trailing comma before it.</summary>
    private void TakeClose(MJsonCollection node, bool readSinceComma, int count)
    {
        // An empty node also arrives with readSinceComma false, so the count is what separates []
        // from [1,]. The text [,] never gets here because TakeComma has refused it.
        if (!_minimal && !readSinceComma && count > 0)
        {
            throw new ArgumentException(MJsonCollection.StrictJsonRequiresCorrectCommas);
        }

        _src.Read();
        CheckRootEnd(node);
    }

    /// <summary>
    /// Every nested node is a level of recursion; a hostile text thousands deep would overflow the
    /// stack, which no caller can catch, so it is refused as a parse error instead.
    /// </summary>
    private void EnterNode()
    {
        // The root is level 1, so 512 nested nodes pass and the 513th throws.
        if (++_depth > MJsonParser.MaxDepth)
        {
            throw new ArgumentException("nesting deeper than " + MJsonParser.MaxDepth + " levels at line " + _src.Line);
        }
    }

    /// <summary>
    /// Expects the opening bracket peeked but not yet taken, and returns with the closing one
    /// taken.
    /// </summary>
    private void ReadArray(MJsonCollection node)
    {
        EnterNode();
        _src.Read();
        bool readSinceComma = false;
        while (true)
        {
            int c = SkipBlanks();
            switch (c)
            {
                case ',':
                    TakeComma(ref readSinceComma);
                    break;
                case ']':
                    TakeClose(node, readSinceComma, node.ArrayLength);
                    _depth--;
                    return;
                case -1:
                    throw new ArgumentException(MJsonCollection.UnexpectedEof);
                default:
                    node.AddElement(ReadValue(c, node));
                    readSinceComma = true;
                    break;
            }
        }
    }

    /// <summary>
    /// Like ReadArray, starts on the untaken opening brace. The two reserved keys are only
    /// remembered while members are read and take effect at the close.
    /// </summary>
    private void ReadObject(MJsonCollection node)
    {
        EnterNode();
        _src.Read();
        bool readSinceComma = false;
        // Nullable, so that an id of 0 differs from no id and a repeated key can be detected.
        int? ownId = null;
        int? extendId = null;
        while (true)
        {
            int c = SkipBlanks();
            string key;
            switch (c)
            {
                case ',':
                    TakeComma(ref readSinceComma);
                    continue;
                case '}':
                    TakeClose(node, readSinceComma, node.Dict.Count);
                    // Runs only once the members are in and the closing brace is accepted, so
                    // neither call sees a half-read node. The node's own id is registered before
                    // the extension, wherever the two keys stood in the text.
                    if (ownId.HasValue)
                    {
                        node.RegisterLocal(ownId.Value);
                    }

                    if (extendId.HasValue)
                    {
                        node.ExtendFrom(extendId.Value);
                    }

                    _depth--;
                    return;
                case -1:
                    throw new ArgumentException(MJsonCollection.UnexpectedEof);
                case '"':
                    _src.Read();
                    key = ReadQuoted();
                    break;
                case '[':
                case '{':
                case ']':
                case ':':
                    throw Unexpected("valid key name");
                default:
                    if (!_minimal)
                    {
                        throw Unexpected("valid key name");
                    }

                    // A key may start with anything not handled above, so 12: x has the key "12".
                    // It cannot be empty, because every stop character is caught by an earlier
                    // case or by SkipBlanks.
                    key = ReadUnquotedKey();
                    break;
            }

            // Blanks and comments may stand before the colon, but a second word may not: a b: 1
            // ends the key at a and fails on the b.
            if (SkipBlanks() != ':')
            {
                throw Unexpected("':'");
            }

            _src.Read();
            if (key == LocalIdKey)
            {
                if (ownId.HasValue)
                {
                    throw new ArgumentException();
                }

                ownId = ReadLocalId(node, LocalIdKey);
            }
            else if (key == ExtendKey)
            {
                if (extendId.HasValue)
                {
                    throw new ArgumentException();
                }

                extendId = ReadLocalId(node, ExtendKey);
            }
            else
            {
                node.AddMember(key, ReadValue(SkipBlanks(), node));
            }

            readSinceComma = true;
        }
    }

    /// <summary>A local id must be a number: null and other kinds fail as they would for <c>Int</c>.</summary>
    private int ReadLocalId(MJsonCollection node, string key) => (int)MJsonCollection.AsNumber(ReadValue(SkipBlanks(), node), key);

    /// <summary>Reads the value that starts with the peeked character <paramref name="c"/>.</summary>
    private object? ReadValue(int c, MJsonCollection parent)
    {
        switch (c)
        {
            case '[':
            {
                // The child gets the parent's Root rather than the parent itself, so the root is
                // handed down through every level.
                var node = new MJsonCollection(parent.Root, _minimal, isArray: true);
                ReadArray(node);
                return node;
            }

            case '{':
            {
                var node = new MJsonCollection(parent.Root, _minimal, isArray: false);
                ReadObject(node);
                return node;
            }

            case '"':
                _src.Read();
                return ReadQuoted();
            case '-':
            case '.':
            case >= '0' and <= '9':
                return ReadNumber();
            case 't':
            case 'T':
                // Only the lowercase words count. Relaxed mode reads True as the text "True",
                // while strict mode sends it to ReadLiteral, so that the error names the expected
                // word.
                return _minimal ? ReadUnquotedValue(null) : ReadLiteral("true", MJsonCollection.TrueObj);
            case 'f':
            case 'F':
                return _minimal ? ReadUnquotedValue(null) : ReadLiteral("false", MJsonCollection.FalseObj);
            case 'n':
            case 'N':
                return _minimal ? ReadUnquotedValue(null) : ReadLiteral("null", null);
            case ']':
            case '}':
            case ',':
            case ':':
                throw Unexpected(null);
            default:
                // End of input lands here as well: the relaxed path then fails inside
                // ReadUnquotedInto, the strict one with an empty quotation.
                return _minimal ? ReadUnquotedValue(null) : throw Unexpected(null);
        }
    }

    /// <summary>After the opening quote: the text through the closing quote, escapes resolved.</summary>
    private string ReadQuoted()
    {
        StringBuilder sb = MStringBuilderCache.Acquire();
        while (true)
        {
            // Copies everything up to the next quote or backslash and leaves that character for
            // the Read below. Line breaks inside the quotes are kept as they are.
            int c = _src.AppendRun(sb, QuotedStops);
            if (c == -1)
            {
                throw new ArgumentException(MJsonCollection.UnexpectedEof);
            }

            _src.Read();
            if (c == '"')
            {
                return TakeText(sb);
            }

            switch (_src.Read())
            {
                case -1:
                    throw new ArgumentException(MJsonCollection.UnexpectedEof);
                case '"':
                    sb.Append('"');
                    break;
                case '\\':
                    sb.Append('\\');
                    break;
                case 'n':
                    sb.Append('\n');
                    break;
                case 'r':
                    sb.Append('\r');
                    break;
                case 't':
                    sb.Append('\t');
                    break;

                // Any other escape is dropped with its backslash.
            }
        }
    }

    /// <summary>An unquoted value; the three words become true, false and null.</summary>
    private object? ReadUnquotedValue(string? numberText)
    {
        StringBuilder sb = MStringBuilderCache.Acquire();
        ReadUnquotedInto(sb, numberText, keyForm: false);
        // With a number in front, the text cannot be one of the three words, so the comparison is
        // skipped.
        if (numberText is null)
        {
            if (sb.Equals("true".AsSpan()))
            {
                MStringBuilderCache.Release(sb);
                return MJsonCollection.TrueObj;
            }

            if (sb.Equals("false".AsSpan()))
            {
                MStringBuilderCache.Release(sb);
                return MJsonCollection.FalseObj;
            }

            if (sb.Equals("null".AsSpan()))
            {
                MStringBuilderCache.Release(sb);
                return null;
            }
        }

        return TakeText(sb);
    }

    private string ReadUnquotedKey()
    {
        StringBuilder sb = MStringBuilderCache.Acquire();
        ReadUnquotedInto(sb, null, keyForm: true);
        return TakeText(sb);
    }

    /// <summary>The builder's text, shared with earlier equal short texts; releases the builder.</summary>
    private static string TakeText(StringBuilder sb)
    {
        if (sb.Length <= MJsonTextPool.MaxLength)
        {
            // The pool needs one contiguous span. A builder that has grown may hold its text in
            // several chunks, so only a first chunk covering the whole length is used; otherwise
            // the loop breaks and a fresh string is made.
            foreach (ReadOnlyMemory<char> chunk in sb.GetChunks())
            {
                if (chunk.Length == sb.Length)
                {
                    string text = MJsonTextPool.Get(chunk.Span);
                    MStringBuilderCache.Release(sb);
                    return text;
                }

                break;
            }
        }

        return MStringBuilderCache.GetStringAndRelease(sb);
    }

    /// <summary>
    /// Appends up to the next stop and leaves the stop untaken. A null numberText appends nothing.
    /// </summary>
    private void ReadUnquotedInto(StringBuilder sb, string? numberText, bool keyForm)
    {
        sb.Append(numberText);
        int c = _src.AppendRun(sb, UnquotedStops);
        // An unquoted text always lies inside an open array or object, so running out of input
        // means a closing bracket is missing.
        if (c == -1)
        {
            throw new ArgumentException(MJsonCollection.UnexpectedEof);
        }

        if (c == ':' && !keyForm)
        {
            // The text is taken out and the builder released first, since Unexpected acquires a
            // builder of its own. For {a: b:c} the message quotes from the second colon and names
            // 'b'.
            string soFar = MStringBuilderCache.GetStringAndRelease(sb);
            throw Unexpected("valid separator after minimal string '" + soFar + "'");
        }
    }

    /// <summary>
    /// Digits, dots and minus signs in any order, summed digit by digit in this exact arithmetic so
    /// every text reads to the same double on every machine.
    /// </summary>
    private object? ReadNumber()
    {
        double sum = 0;
        double sign = 1;
        double scale = 1;
        while (true)
        {
            int c = _src.Peek();
            if (c is >= '0' and <= '9')
            {
                _src.Read();
                int d = c - '0';
                // A scale of 1 means no dot so far. For 12.5 the sum goes 1, 12, then 12 + 0.1 * 5
                // = 12.5, and the scale drops to 0.01 for the next digit.
                if (scale >= 1)
                {
                    sum = d + (sum * 10);
                }
                else
                {
                    sum += scale * d;
                    scale /= 10;
                }
            }
            else if (c == '.')
            {
                _src.Read();
                // Each dot restarts the fraction at tenths, so 1.2.3 sums to about 1.5.
                scale = 0.1;
            }
            else if (c == '-')
            {
                _src.Read();
                // Set, not toggled, and applied to the whole sum at the end: 1-2 gives -12, and a
                // second minus changes nothing.
                sign = -1;
            }
            else
            {
                break;
            }
        }

        double number = sum * sign;
        int next = _src.Peek();
        if (EndsValue(next))
        {
            return Box(number);
        }

        // The relaxed mode reads on as an unquoted text, unless what follows could only start something else.
        if (_minimal && next is not ('"' or ':' or '[' or '{'))
        {
            // The digits already taken are put back as the text of the parsed value, so 12abc
            // stays "12abc" and 1.50x becomes "1.5x". Exponents are not part of the number
            // grammar: 1e5 is a text here and an error in strict mode.
            return ReadUnquotedValue(NumberText(number));
        }

        throw Unexpected("valid separator after number " + NumberText(number));
    }

    /// <summary>
    /// Takes exactly as many characters as the word has and compares afterwards, so a mismatch can
    /// be quoted whole: trie gives "Unexpected 'trie', should be 'true'".
    /// </summary>
    private object? ReadLiteral(string word, object? value)
    {
        StringBuilder sb = MStringBuilderCache.Acquire();
        for (int i = 0; i < word.Length; i++)
        {
            int c = _src.Read();
            if (c == -1)
            {
                throw new ArgumentException(MJsonCollection.UnexpectedEof);
            }

            sb.Append((char)c);
        }

        if (!sb.Equals(word.AsSpan()))
        {
            sb.Insert(0, "Unexpected '").Append("', should be '").Append(word).Append('\'');
            throw new ArgumentException(MStringBuilderCache.GetStringAndRelease(sb));
        }

        MStringBuilderCache.Release(sb);
        // The word alone is not enough: trueish matches four letters and is refused at the i.
        return EndsValue(_src.Peek()) ? value : throw Unexpected("valid separator after " + word);
    }

    /// <summary>A blank, a comma or a closing bracket: what may follow a number or a literal.</summary>
    private static bool EndsValue(int c) => c is '\t' or '\n' or '\r' or ' ' or ',' or ']' or '}';

    /// <summary>Quotes (and takes) up to 400 characters of what is left, so the message shows where reading stopped.</summary>
    private ArgumentException Unexpected(string? expectation)
    {
        // Consumes input, so it is only for abandoning the parse. It returns the exception rather
        // than throwing, which lets callers use it in throw expressions.
        StringBuilder sb = MStringBuilderCache.Acquire();
        sb.Append("Unexpected '");
        for (int i = 0; i < QuotedInputLimit; i++)
        {
            int c = _src.Read();
            if (c == -1)
            {
                break;
            }

            sb.Append((char)c);
        }

        // Dots appear only if something is left over; exactly 400 remaining characters are quoted
        // without them.
        if (_src.Peek() != -1)
        {
            sb.Append("...");
        }

        sb.Append('\'');
        if (expectation is not null)
        {
            sb.Append(", expect ").Append(expectation);
        }

        return new ArgumentException(MStringBuilderCache.GetStringAndRelease(sb));
    }

    /// <summary>
    /// The invariant culture keeps the decimal point a dot; this text can end up in a parsed value,
    /// which must not vary with the machine's locale.
    /// </summary>
    private static string NumberText(double number) => number.ToString(CultureInfo.InvariantCulture);

    private static object Box(double number)
    {
        int whole = (int)number;
        // The unsigned comparison rejects negatives and values past the table in one test, and
        // whole == number rejects fractions such as 5.5. Negative zero equals 0, so it needs its
        // own check to keep its sign.
        if ((uint)whole < (uint)SmallNumbers.Length && whole == number && !double.IsNegative(number))
        {
            return SmallNumbers[whole];
        }

        return number;
    }

    private static object[] CreateSmallNumbers()
    {
        var boxes = new object[1024];
        for (int i = 0; i < boxes.Length; i++)
        {
            // The cast matters: without it the box would hold an int, and unboxing it as a double
            // would fail.
            boxes[i] = (double)i;
        }

        return boxes;
    }
}
