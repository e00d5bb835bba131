/*
 * Feeds the JSON reader from a TextReader, one character at a time, with -1 for the end. The
 * position lives in the TextReader, so copies of this struct share it.
 */
using System.Buffers;
using System.Text;

namespace Vaskel;

/// <summary>A character stream as reader input. The reader never closes it.</summary>
internal readonly struct TextReaderJsonSource : IMJsonSource
{
    private readonly TextReader _reader;

    public TextReaderJsonSource(TextReader reader) => _reader = reader;

    public int Peek() => _reader.Peek();

    public int Read() => _reader.Read();

    public void SkipLine()
    {
        while (true)
        {
            int c = _reader.Read();
            if (c is -1 or '\n')
            {
                return;
            }

            if (c == '\r')
            {
                // Peeking keeps the first character of the next line unread when '\r' stands
                // alone.
                if (_reader.Peek() == '\n')
                {
                    _reader.Read();
                }

                return;
            }
        }
    }

    public bool SkipBlockComment()
    {
        while (true)
        {
            int c = _reader.Read();
            if (c == -1)
            {
                return false;
            }

            if (c == '*' && _reader.Peek() == '/')
            {
                _reader.Read();
                return true;
            }
        }
    }

    public int AppendRun(StringBuilder sb, SearchValues<char> stops)
    {
        while (true)
        {
            int c = _reader.Peek();
            if (c == -1 || stops.Contains((char)c))
            {
                return c;
            }

            _reader.Read();
            sb.Append((char)c);
        }
    }
}
