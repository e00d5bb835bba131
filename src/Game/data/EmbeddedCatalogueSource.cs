using System.Reflection;

/// <summary>
/// The configuration texts built into the game assembly: the same files as the folder shipped beside
/// the executable, under the same relative names. The game falls back on them when that folder cannot be used.
/// </summary>
public sealed class EmbeddedCatalogueSource : ICatalogueSource
{
    /// <summary>What every built-in configuration text's resource name starts with.</summary>
    public const string Prefix = "config/";

    private readonly Assembly _assembly;
    private readonly Dictionary<string, string> _resources;

    public EmbeddedCatalogueSource()
        : this(typeof(EmbeddedCatalogueSource).Assembly, Prefix)
    {
    }

    /// <summary>Texts of <paramref name="assembly"/> whose resource names start with <paramref name="prefix"/>.</summary>
    public EmbeddedCatalogueSource(Assembly assembly, string prefix)
    {
        ArgumentNullException.ThrowIfNull(assembly);
        ArgumentNullException.ThrowIfNull(prefix);
        _assembly = assembly;

        // Resource names keep the build machine's separator for sub-folders; the manifest uses '/'.
        _resources = assembly.GetManifestResourceNames()
            .Select(n => (Resource: n, Name: n.Replace('\\', '/')))
            .Where(r => r.Name.StartsWith(prefix, StringComparison.Ordinal))
            .ToDictionary(r => r.Name[prefix.Length..], r => r.Resource, StringComparer.Ordinal);
        Location = "the built-in configuration";
    }

    public string Location { get; }

    /// <summary>Every built-in text, relative name first.</summary>
    public IEnumerable<string> Files => _resources.Keys;

    public bool Exists(string relativeFile) => _resources.ContainsKey(relativeFile);

    public string ReadText(string relativeFile)
    {
        if (!_resources.TryGetValue(relativeFile, out string? resource))
        {
            throw new FileNotFoundException(relativeFile + " is not in " + Location, relativeFile);
        }

        using Stream stream = _assembly.GetManifestResourceStream(resource)
            ?? throw new FileNotFoundException(relativeFile + " is not in " + Location, relativeFile);

        // As File.ReadAllText reads the folder's copy: UTF-8 unless a byte-order mark says otherwise.
        using var reader = new StreamReader(stream, System.Text.Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    public IEnumerable<string> FileNamesIn(string relativeDirectory)
    {
        string start = relativeDirectory.Length == 0 ? string.Empty : relativeDirectory + "/";
        return _resources.Keys
            .Where(n => n.StartsWith(start, StringComparison.Ordinal) && n.IndexOf('/', start.Length) < 0)
            .Select(n => n[start.Length..]);
    }
}
