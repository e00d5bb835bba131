using System.Buffers;
using System.Text;

namespace Vaskel;

/// <summary>
/// The input of the reader: one character of look-ahead plus a few bulk moves that the string
/// input can do on spans. End of input reads as -1.
/// </summary>
internal interface IMJsonSource
{
    int Peek();

    int Read();

    /// <summary>Takes the rest of the current line, through "\n", "\r" or "\r\n".</summary>
    void SkipLine();

    /// <summary>After "/*": takes everything through the next "*/". False when the input ends first.</summary>
    bool SkipBlockComment();

    /// <summary>Appends characters up to the next one in <paramref name="stops"/>, which is returned but not taken (-1 at the end).</summary>
    int AppendRun(StringBuilder sb, SearchValues<char> stops);

    /// <summary>The 1-based line of the next character, for messages only.</summary>
    int Line { get; }
}
