/*
 * Feeds MJsonReader from a TextReader one character at a time, counting lines as they pass because
 * consumed text cannot be looked at again. Characters taken directly from _reader bypass the count
 * in Read, so such code must count line feeds itself.
 */
using System.Buffers;
using System.Text;

namespace Vaskel;

/// <summary>A character stream as reader input. The reader never closes it.</summary>
internal struct TextReaderJsonSource : IMJsonSource
{
    private readonly TextReader _reader;

    private int _line;

    public TextReaderJsonSource(TextReader reader)
    {
        _reader = reader;
        _line = 1;
    }

    public readonly int Line => _line;

    public readonly int Peek() => _reader.Peek();

    public int Read()
    {
        int c = _reader.Read();
        if (c == '\n')
        {
            _line++;
        }

        return c;
    }

    public void SkipLine()
    {
        while (true)
        {
            int c = _reader.Read();
            if (c is -1 or '\n')
            {
                _line += c == '\n' ? 1 : 0;
                return;
            }

            // A lone CR ends the comment but adds no line, since only line feeds are counted.
            if (c == '\r')
            {
                if (_reader.Peek() == '\n')
                {
                    _reader.Read();
                    _line++;
                }

                return;
            }
        }
    }

    public bool SkipBlockComment()
    {
        while (true)
        {
            int c = Read();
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
            // The end is tested before the cast, which would turn -1 into a real character.
            if (c == -1 || stops.Contains((char)c))
            {
                return c;
            }

            Read();
            sb.Append((char)c);
        }
    }
}
