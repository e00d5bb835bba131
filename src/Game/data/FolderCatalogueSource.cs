/// <summary>The configuration texts in a folder (those beside the executable, or one a tool is given).</summary>
public sealed class FolderCatalogueSource : ICatalogueSource
{
    public FolderCatalogueSource(string folder)
    {
        ArgumentNullException.ThrowIfNull(folder);
        Location = Path.GetFullPath(folder);
    }

    /// <summary>Full path of the folder.</summary>
    public string Location { get; }

    public string PathOf(string relativeFile) => Path.Combine(Location, relativeFile.Replace('/', Path.DirectorySeparatorChar));

    public bool Exists(string relativeFile) => File.Exists(PathOf(relativeFile));

    public string ReadText(string relativeFile) => File.ReadAllText(PathOf(relativeFile));

    public IEnumerable<string> FileNamesIn(string relativeDirectory)
    {
        string directory = relativeDirectory.Length == 0 ? Location : PathOf(relativeDirectory);
        return Directory.Exists(directory)
            ? Directory.GetFiles(directory, "*", SearchOption.TopDirectoryOnly).Select(Path.GetFileName).OfType<string>()
            : [];
    }
}
