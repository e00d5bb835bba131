using Vaskel;

namespace Keepline.Crash;

/// <summary>
/// Seeded mutations of the shipped texts through both reader modes. The outcome is "parsed" or the
/// name of the error raised; any kind outside the reader's own is reported as a crash.
/// </summary>
public static class ReaderFuzz
{
    /// <summary>The kinds the reader may raise: argument errors, and for local ids key-not-found, type mismatch and null value.</summary>
    public static bool IsReaderError(Exception e) => e is ArgumentException or KeyNotFoundException or InvalidCastException or NullValueException;

    public static Dictionary<string, int> Run(int inputs, int seed, List<string> crashes)
    {
        string[] texts = Directory.EnumerateFiles(CatalogueLoader.DefaultFolder, "*.txt", SearchOption.AllDirectories)
            .Order(StringComparer.Ordinal).Select(File.ReadAllText).ToArray();
        var mutator = new HostileTextMutator(seed);
        var outcomes = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int n = 0; n < inputs; n++)
        {
            string text = mutator.Mutate(texts[n % texts.Length]);
            string outcome;
            try
            {
                _ = n % 2 == 0 ? MJsonParser.Parse(text) : MJsonParser.ParseStrict(text);
                outcome = "parsed";
            }
            catch (Exception e) when (IsReaderError(e))
            {
                outcome = e.GetType().Name;
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                outcome = "crash " + e.GetType().Name;
                crashes.Add("input " + n + ": " + e.GetType().Name + ": " + e.Message);
            }

            outcomes[outcome] = outcomes.GetValueOrDefault(outcome) + 1;
        }

        return outcomes;
    }
}
