/*
 * Walks a string by index for MJsonReader, with -1 standing for the end. Peek and AppendRun leave
 * the character they return untaken, while Read and the two skips move past what they consume. The
 * position stays between 0 and the text's length, which the span slices depend on.
 */
using System.Buffers;
using System.Text;

namespace Vaskel;

/// <summary>A whole text as reader input; runs and comments are scanned as spans.</summary>
internal struct StringJsonSource : IMJsonSource
{
    private readonly string _text;
    private int _pos;

    public StringJsonSource(string text)
    {
        _text = text;
        _pos = 0;
    }

    public readonly int Peek()
    {
        string text = _text;
        int pos = _pos;
        return (uint)pos < (uint)text.Length ? text[pos] : -1;
    }

    public int Read()
    {
        string text = _text;
        int pos = _pos;
        if ((uint)pos < (uint)text.Length)
        {
            _pos = pos + 1;
            return text[pos];
        }

        return -1;
    }

    public void SkipLine()
    {
        // Either break character ends the line, and a CR LF pair is taken as one.
        ReadOnlySpan<char> rest = _text.AsSpan(_pos);
        int i = rest.IndexOfAny('\r', '\n');
        if (i < 0)
        {
            _pos = _text.Length;
            return;
        }

        _pos += i + 1;
        if (rest[i] == '\r' && _pos < _text.Length && _text[_pos] == '\n')
        {
            _pos++;
        }
    }

    public bool SkipBlockComment()
    {
        int i = _text.AsSpan(_pos).IndexOf("*/", StringComparison.Ordinal);
        if (i < 0)
        {
            _pos = _text.Length;
            return false;
        }

        _pos += i + 2;
        return true;
    }

    public int AppendRun(StringBuilder sb, SearchValues<char> stops)
    {
        ReadOnlySpan<char> rest = _text.AsSpan(_pos);
        int i = rest.IndexOfAny(stops);
        if (i < 0)
        {
            sb.Append(rest);
            _pos = _text.Length;
            return -1;
        }

        // Appends in one copy and stops on the stop character, not after it.
        sb.Append(rest[..i]);
        _pos += i;
        return rest[i];
    }

    // Counted only when a message needs it, so reading pays nothing for it.
    public readonly int Line => _text.AsSpan(0, _pos).Count('\n') + 1;
}
