namespace Vaskel;

/// <summary>
/// Entry points of the configuration reader. The relaxed mode takes comments, unquoted keys and
/// texts, and loose commas; the strict mode wants quoted keys and texts and exact literals.
/// Every failure is an argument error and no partial tree is returned.
/// </summary>
public static class MJsonParser
{
    /// <summary>Deepest nesting of arrays and objects a text may have; the shipped texts use under ten.</summary>
    public const int MaxDepth = 512;

    public static MJsonCollection Parse(string s)
    {
        ArgumentNullException.ThrowIfNull(s);
        return new MJsonReader<StringJsonSource>(new StringJsonSource(s), minimal: true).ReadDocument();
    }

    public static MJsonCollection ParseStrict(string s)
    {
        ArgumentNullException.ThrowIfNull(s);
        return new MJsonReader<StringJsonSource>(new StringJsonSource(s), minimal: false).ReadDocument();
    }

    /// <summary>Reads from the stream's current position; the stream is left open.</summary>
    public static MJsonCollection Parse(TextReader reader)
    {
        ArgumentNullException.ThrowIfNull(reader);
        return new MJsonReader<TextReaderJsonSource>(new TextReaderJsonSource(reader), minimal: true).ReadDocument();
    }

    public static MJsonCollection ParseStrict(TextReader reader)
    {
        ArgumentNullException.ThrowIfNull(reader);
        return new MJsonReader<TextReaderJsonSource>(new TextReaderJsonSource(reader), minimal: false).ReadDocument();
    }
}
