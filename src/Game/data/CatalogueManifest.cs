using System.Globalization;
using Data;

/// <summary>
/// The catalogue manifest (catalogue.txt): which configuration files fill which catalogue field.
/// Each line is a field name followed by file names or patterns relative to the configuration folder;
/// see the comments in the shipped catalogue.txt for the forms. Every problem is reported with its
/// line number, and no path may leave the folder.
/// </summary>
public sealed class CatalogueManifest
{
    public const string FileName = "catalogue.txt";

    // A numbered run must stay small enough to be a real list of files, not a typo like {0..99999}.
    private const int MaxRunLength = 10000;

    private CatalogueManifest(ICatalogueSource source, IReadOnlyList<CatalogueEntry> entries)
    {
        Source = source;
        Entries = entries;
    }

    /// <summary>Where the manifest and its texts are read from.</summary>
    public ICatalogueSource Source { get; }

    /// <summary>Full path of the configuration folder (for the built-in copy, what it is).</summary>
    public string Folder => Source.Location;

    /// <summary>One entry per catalogue field, in manifest order.</summary>
    public IReadOnlyList<CatalogueEntry> Entries { get; }

    public CatalogueEntry this[string field] =>
        Entries.FirstOrDefault(e => e.Field == field) ?? throw new KeyNotFoundException(field);

    /// <summary>Reads <see cref="FileName"/> from <paramref name="folder"/> and resolves every file it names.</summary>
    public static CatalogueManifest Read(string folder) => Read(new FolderCatalogueSource(folder));

    /// <summary>Reads <see cref="FileName"/> from <paramref name="source"/> and resolves every file it names.</summary>
    public static CatalogueManifest Read(ICatalogueSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (!source.Exists(FileName))
        {
            throw new FileNotFoundException("No " + FileName + " in " + source.Location, FileName);
        }

        return Parse(source.ReadText(FileName), source);
    }

    /// <summary>Parses manifest text; files are looked up in <paramref name="source"/>.</summary>
    public static CatalogueManifest Parse(string text, ICatalogueSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        var known = DataSetting.TextFields.ToDictionary(f => f.Field, f => f.IsList, StringComparer.Ordinal);
        var entries = new List<CatalogueEntry>();
        var seen = new Dictionary<string, int>(StringComparer.Ordinal);

        string[] lines = text.Split('\n');
        for (int n = 0; n < lines.Length; n++)
        {
            int lineNumber = n + 1;
            string line = lines[n].Trim();
            if (line.Length == 0 || line[0] == '#')
            {
                continue;
            }

            string[] words = line.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
            string field = words[0];
            if (!known.TryGetValue(field, out bool isList))
            {
                throw Fail(lineNumber, "unknown catalogue field '" + field + "'");
            }

            if (seen.TryGetValue(field, out int firstLine))
            {
                throw Fail(lineNumber, field + " is already listed on line " + firstLine);
            }

            seen.Add(field, lineNumber);
            if (words.Length == 1)
            {
                throw Fail(lineNumber, field + " names no file");
            }

            var sources = new List<string>(words.Length - 1);
            var files = new List<string>();
            for (int w = 1; w < words.Length; w++)
            {
                sources.Add(words[w]);
                Expand(words[w], source, lineNumber, files);
            }

            if (!isList && files.Count != 1)
            {
                throw Fail(lineNumber, field + " takes exactly one file, got " + files.Count);
            }

            entries.Add(new CatalogueEntry(field, lineNumber, sources, files));
        }

        foreach ((string field, _) in DataSetting.TextFields)
        {
            if (!seen.ContainsKey(field))
            {
                throw new InvalidDataException(FileName + ": " + field + " is missing");
            }
        }

        return new CatalogueManifest(source, entries);
    }

    /// <summary>The text of a file named by an entry.</summary>
    public string ReadText(string relativeFile) => Source.ReadText(relativeFile);

    private static void Expand(string source, ICatalogueSource folder, int lineNumber, List<string> files)
    {
        CheckInside(source, lineNumber);
        int slash = source.LastIndexOf('/');
        string directory = slash < 0 ? string.Empty : source[..slash];
        string name = source[(slash + 1)..];
        if (directory.Contains('*') || directory.Contains('{'))
        {
            throw Fail(lineNumber, "'" + source + "': patterns are allowed in the file name only");
        }

        if (name.Contains('*'))
        {
            var names = folder.FileNamesIn(directory)
                .Where(f => System.IO.Enumeration.FileSystemName.MatchesSimpleExpression(name, f, ignoreCase: false))
                .ToList();
            if (names.Count == 0)
            {
                throw Fail(lineNumber, "'" + source + "' matches no file");
            }

            names.Sort(NaturalNameComparer.Instance);
            foreach (string match in names)
            {
                files.Add(directory.Length == 0 ? match : directory + "/" + match);
            }

            return;
        }

        int open = name.IndexOf('{', StringComparison.Ordinal);
        if (open >= 0)
        {
            int close = name.IndexOf('}', open);
            string[] bounds = close < 0 ? [] : name[(open + 1)..close].Split("..");
            if (bounds.Length != 2
                || !int.TryParse(bounds[0], NumberStyles.None, CultureInfo.InvariantCulture, out int from)
                || !int.TryParse(bounds[1], NumberStyles.None, CultureInfo.InvariantCulture, out int to)
                || to < from
                || name.IndexOf('{', close) >= 0)
            {
                throw Fail(lineNumber, "'" + source + "': a numbered run is written {first..last}, e.g. stage_{0..99}.txt");
            }

            if (to - from >= MaxRunLength)
            {
                throw Fail(lineNumber, "'" + source + "': a numbered run may hold at most " + MaxRunLength + " files");
            }

            string prefix = (directory.Length == 0 ? string.Empty : directory + "/") + name[..open];
            string suffix = name[(close + 1)..];
            for (int i = from; i <= to; i++)
            {
                AddExisting(prefix + i.ToString(CultureInfo.InvariantCulture) + suffix, folder, lineNumber, files);
            }

            return;
        }

        AddExisting(source, folder, lineNumber, files);
    }

    private static void AddExisting(string relative, ICatalogueSource folder, int lineNumber, List<string> files)
    {
        if (!folder.Exists(relative))
        {
            throw Fail(lineNumber, relative + " not found");
        }

        files.Add(relative);
    }

    // Names come from a text a player can edit: keep every read inside the configuration folder.
    private static void CheckInside(string source, int lineNumber)
    {
        bool escapes = source.Contains('\\')
            || source.Contains(':')
            || source.StartsWith('/')
            || source.Split('/').Any(segment => segment is "" or "." or "..");
        if (escapes)
        {
            throw Fail(lineNumber, "'" + source + "' must be a plain path inside the configuration folder, separated by '/'");
        }
    }

    private static InvalidDataException Fail(int lineNumber, string message) =>
        new(FileName + " line " + lineNumber + ": " + message);
}
