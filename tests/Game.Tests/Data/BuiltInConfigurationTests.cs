/*
 * Holds the configuration built into the assembly against the shipped folder, so that a change to
 * one without the other fails. The first test compares file names, raw bytes and decoded text; the
 * second compares what the manifest reader makes of each source.
 */
using System.Reflection;
using Data;

namespace Game.Tests.Data;

public class BuiltInConfigurationTests
{
    [Fact]
    public void TheBuiltInCopyHoldsExactlyTheShippedTexts()
    {
        string folder = CatalogueLoader.DefaultFolder;
        // Relative paths with forward slashes in ordinal order give the same list on each
        // platform, in the form the embedded source uses.
        var shipped = Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(folder, f).Replace(Path.DirectorySeparatorChar, '/'))
            .Order(StringComparer.Ordinal)
            .ToList();
        var source = new EmbeddedCatalogueSource();
        Assert.Equal(shipped, source.Files.Order(StringComparer.Ordinal).ToList());
        Assert.Contains("stages/stage_99.txt", shipped);

        Assembly assembly = typeof(EmbeddedCatalogueSource).Assembly;
        string[] resources = assembly.GetManifestResourceNames();
        foreach (string file in shipped)
        {
            // Resource names can contain backslashes, so they are normalised first. Single fails
            // on a missing file and on a duplicate.
            string resource = resources.Single(r => r.Replace('\\', '/') == EmbeddedCatalogueSource.Prefix + file);
            using var bytes = new MemoryStream();
            assembly.GetManifestResourceStream(resource)!.CopyTo(bytes);
            // Bytes are compared as well as text because ReadAllText drops a byte order mark; the
            // file name is the failure message.
            Assert.True(File.ReadAllBytes(Path.Combine(folder, file)).AsSpan().SequenceEqual(bytes.ToArray()), file);
            Assert.Equal(File.ReadAllText(Path.Combine(folder, file)), source.ReadText(file));
        }
    }

    [Fact]
    public void TheManifestResolvesTheSameFilesFromEitherSource()
    {
        CatalogueManifest fromFolder = CatalogueManifest.Read(CatalogueLoader.DefaultFolder);
        CatalogueManifest builtIn = CatalogueManifest.Read(new EmbeddedCatalogueSource());
        // Joined into one string, the file names are compared by content and order.
        Assert.Equal(
            fromFolder.Entries.Select(e => (e.Field, string.Join(' ', e.Files))),
            builtIn.Entries.Select(e => (e.Field, string.Join(' ', e.Files))));
        Assert.Equal("the built-in configuration", builtIn.Folder);

        FileNotFoundException missing = Assert.Throws<FileNotFoundException>(() => new EmbeddedCatalogueSource().ReadText("enemies/nobody.txt"));
        Assert.Equal("enemies/nobody.txt is not in the built-in configuration", missing.Message);
    }
}
