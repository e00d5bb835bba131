/// <summary>One line of the catalogue manifest: a catalogue field and the files that fill it, in load order.</summary>
public sealed class CatalogueEntry
{
    public CatalogueEntry(string field, int lineNumber, IReadOnlyList<string> sources, IReadOnlyList<string> files)
    {
        Field = field;
        LineNumber = lineNumber;
        Sources = sources;
        Files = files;
    }

    public string Field { get; }

    /// <summary>1-based line of the manifest, for error reports.</summary>
    public int LineNumber { get; }

    /// <summary>The names and patterns as written on the line.</summary>
    public IReadOnlyList<string> Sources { get; }

    /// <summary>The files they expand to, relative to the configuration folder with "/" separators.</summary>
    public IReadOnlyList<string> Files { get; }
}
