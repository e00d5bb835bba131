using Vaskel;

namespace Game.Tests.Core;

public class HostileTextTests
{
    [Theory]
    [InlineData("[", "]")]
    [InlineData("{a:", "}")]
    public void NestingIsReadTo512LevelsAndRefusedBeyond(string open, string close)
    {
        string Nested(int depth) => string.Concat(Enumerable.Repeat(open, depth)) + "1" + string.Concat(Enumerable.Repeat(close, depth));

        Assert.NotNull(MJsonParser.Parse(Nested(512)));

        string tooDeep = "\n\n" + Nested(513);
        var error = Assert.Throws<ArgumentException>(() => MJsonParser.Parse(tooDeep));
        Assert.Equal("nesting deeper than 512 levels at line 3", error.Message);
        var viaStream = Assert.Throws<ArgumentException>(() => MJsonParser.Parse(new StringReader(tooDeep)));
        Assert.Equal(error.Message, viaStream.Message);
    }

    [Fact]
    public void A100000DeepTextIsAParseErrorNotAStackOverflow()
    {
        string text = new string('[', 100_000) + new string(']', 100_000);

        Assert.Throws<ArgumentException>(() => MJsonParser.Parse(text));
        Assert.Throws<ArgumentException>(() => MJsonParser.ParseStrict(new StringReader(text)));
    }

    /// <summary>
    /// Only the reader's own error kinds: argument errors, and for local ids key-not-found, type mismatch and
    /// the null-value error. Anything else (a null reference, an index error, a stack overflow) is a crash.
    /// </summary>
    [Fact]
    public void SeededMutationsOfTheShippedTextsRaiseOnlyTheReadersErrors()
    {
        string[] texts = Directory.EnumerateFiles(CatalogueLoader.DefaultFolder, "*.txt", SearchOption.AllDirectories)
            .Order(StringComparer.Ordinal).Select(File.ReadAllText).ToArray();
        var mutator = new HostileTextMutator(20260314);
        var outcomes = new Dictionary<string, int>(StringComparer.Ordinal);
        const int Inputs = 100_000;
        for (int n = 0; n < Inputs; n++)
        {
            string text = mutator.Mutate(texts[n % texts.Length]);
            string outcome;
            try
            {
                _ = n % 2 == 0 ? MJsonParser.Parse(text) : MJsonParser.ParseStrict(text);
                outcome = "parsed";
            }
            catch (Exception e) when (e is ArgumentException or KeyNotFoundException or InvalidCastException or NullValueException)
            {
                outcome = e.GetType().Name;
            }
            catch (Exception e)
            {
                Assert.Fail("input " + n + " raised " + e.GetType().Name + ": " + e.Message);
                throw;
            }

            outcomes[outcome] = outcomes.GetValueOrDefault(outcome) + 1;
        }

        Assert.Equal(Inputs, outcomes.Values.Sum());
        Assert.True(outcomes.GetValueOrDefault("parsed") > 0 && outcomes.GetValueOrDefault(nameof(ArgumentException)) > 0, string.Join(", ", outcomes));
    }
}
