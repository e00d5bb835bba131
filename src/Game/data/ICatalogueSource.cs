/// <summary>
/// Where the catalogue manifest and its texts are read from: the folder beside the executable or the
/// copy built into the game. Names are relative and separated by '/'.
/// </summary>
public interface ICatalogueSource
{
    /// <summary>Where the texts are, for messages: a full folder path, or what the built-in copy is.</summary>
    string Location { get; }

    bool Exists(string relativeFile);

    string ReadText(string relativeFile);

    /// <summary>Names (without directory) of the files directly in <paramref name="relativeDirectory"/>; empty when it does not exist.</summary>
    IEnumerable<string> FileNamesIn(string relativeDirectory);
}
