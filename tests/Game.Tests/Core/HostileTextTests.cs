using Keepline.Crash;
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
        const int Inputs = 100_000;
        var crashes = new List<string>();

        Dictionary<string, int> outcomes = ReaderFuzz.Run(Inputs, 20260314, crashes);

        Assert.Empty(crashes);
        Assert.Equal(Inputs, outcomes.Values.Sum());
        Assert.True(outcomes.GetValueOrDefault("parsed") > 0 && outcomes.GetValueOrDefault(nameof(ArgumentException)) > 0, string.Join(", ", outcomes));
    }
}
