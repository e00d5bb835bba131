using Data;
using Engine.Scenes;

/// <summary>
/// Builds the catalogue asset from a configuration folder: reads catalogue.txt and hands every text
/// it names to the catalogue's fields. The records themselves are built later by <see cref="DataSetting.Init"/>.
/// </summary>
public static class CatalogueLoader
{
    /// <summary>The texts shipped beside the executable.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "assets", "config");

    /// <summary>A catalogue holding the texts of <paramref name="folder"/> (default: <see cref="DefaultFolder"/>), not yet initialised.</summary>
    public static DataSetting Load(string? folder = null) => Load(CatalogueManifest.Read(folder ?? DefaultFolder));

    /// <summary>A catalogue holding the texts built into the game (the same as those shipped beside it), not yet initialised.</summary>
    public static DataSetting LoadBuiltIn() => Load(CatalogueManifest.Read(new EmbeddedCatalogueSource()));

    public static DataSetting Load(CatalogueManifest manifest)
    {
        ArgumentNullException.ThrowIfNull(manifest);
        var dataSetting = new DataSetting { name = "DataSetting" };
        foreach (CatalogueEntry entry in manifest.Entries)
        {
            var texts = new TextAsset[entry.Files.Count];
            for (int i = 0; i < texts.Length; i++)
            {
                string file = entry.Files[i];
                texts[i] = new TextAsset(file, manifest.ReadText(file));
            }

            dataSetting.SetTexts(entry.Field, texts);
        }

        return dataSetting;
    }
}
