using Data;
using Engine.Scenes;
using Vaskel;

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

    // The built-in texts, read once and never initialised: the stand-ins for broken guarded texts.
    private static readonly Lazy<DataSetting?> BuiltInTexts = new(() =>
    {
        try
        {
            return LoadBuiltIn();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return null;
        }
    });

    /// <summary>The built-in text at <paramref name="index"/> of a field of several texts; null when there is none.</summary>
    internal static TextAsset? BuiltInText(string field, int index)
    {
        IReadOnlyList<TextAsset>? texts = BuiltInTexts.Value?.GetTexts(field);
        return texts is not null && index < texts.Count ? texts[index] : null;
    }

    /// <summary>The built-in text of a keyed field whose "id" is <paramref name="id"/>; null when there is none.</summary>
    internal static TextAsset? BuiltInTextWithId(string field, string id)
    {
        IReadOnlyList<TextAsset>? texts = BuiltInTexts.Value?.GetTexts(field);
        return texts?.FirstOrDefault(t => TryReadId(t) == id);
    }

    /// <summary>The "id" member of a text, when it parses and has one; null otherwise.</summary>
    internal static string? TryReadId(TextAsset text)
    {
        try
        {
            return MJsonParser.Parse(text.text).Str("id", null);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return null;
        }
    }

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
