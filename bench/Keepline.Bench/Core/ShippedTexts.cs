namespace Keepline.Bench.Core;

/// <summary>
/// The configuration texts the game ships, as the catalogue manifest lists them, read from the copy
/// beside the bench. Fails loudly when they are missing: figures over anything else mean nothing.
/// </summary>
internal static class ShippedTexts
{
    public static CatalogueManifest Manifest()
    {
        string folder = CatalogueLoader.DefaultFolder;
        if (!File.Exists(Path.Combine(folder, CatalogueManifest.FileName)))
        {
            throw new InvalidOperationException("No shipped configuration beside the bench in " + folder + "; build the bench project first.");
        }

        return CatalogueManifest.Read(folder);
    }

    /// <summary>Every text the catalogue loads, field by field in manifest order.</summary>
    public static List<(string Field, string File, string Text)> All()
    {
        CatalogueManifest manifest = Manifest();
        var texts = new List<(string Field, string File, string Text)>();
        foreach (CatalogueEntry entry in manifest.Entries)
        {
            foreach (string file in entry.Files)
            {
                texts.Add((entry.Field, file, manifest.ReadText(file)));
            }
        }

        return texts;
    }
}
