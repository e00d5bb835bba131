namespace Game.Tests.Scenes;

/// <summary>The shipped configuration texts, for tests that break a copy of them.</summary>
internal static class ShippedTexts
{
    /// <summary>Copies every shipped text into <paramref name="target"/>, keeping the folder layout.</summary>
    internal static void CopyTo(string target)
    {
        string source = CatalogueLoader.DefaultFolder;
        foreach (string file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            string copy = Path.Combine(target, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }
}
