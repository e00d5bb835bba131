/*
 * Checks how the rich text parser turns colour tags into plain characters plus a list of colour
 * runs. The tests cover recognised tags, markup that must survive untouched, and repeated parsing
 * without allocation. The first two go through a helper that parses into fresh storage; the last
 * one reuses its own buffer and list.
 */
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class RichTextTests
{
    private static (string Plain, List<ColorRun> Runs) Parse(string text)
    {
        // Starting from an empty array makes the parser supply a larger one through the ref
        // parameter. It returns the number of characters in use, so only the first n are read
        // back.
        char[] buffer = Array.Empty<char>();
        var runs = new List<ColorRun>();
        int n = RichText.Parse(text, ref buffer, runs);
        return (new string(buffer, 0, n), runs);
    }

    /// <summary>
    /// Writes runs as one comparable string: pieces are split by "|" and a tinted piece gets "@"
    /// and its colour. "Gold +50!" becomes "Gold |+50@RGBA(0, 0.502, 0, 1)|!", which shows that
    /// untinted text has runs too.
    /// </summary>
    private static string Describe(string plain, List<ColorRun> runs) =>
        string.Join("|", runs.Select(r => plain.Substring(r.Start, r.Length) + (r.Tinted ? "@" + r.Color : string.Empty)));

    [Theory]
    [InlineData("plain text", "plain text", "plain text")]
    [InlineData("Gold <color=green>+50</color>!", "Gold +50!", "Gold |+50@RGBA(0, 0.502, 0, 1)|!")]
    [InlineData("<color=#FF0000>red</color>", "red", "red@RGBA(1, 0, 0, 1)")]
    [InlineData("<color=#00FF0080>half</color>", "half", "half@RGBA(0, 1, 0, 0.502)")]
    [InlineData("<color=\"yellow\">q</color>", "q", "q@RGBA(1, 1, 0, 1)")]
    [InlineData("<COLOR=Red>x</Color>", "x", "x@RGBA(1, 0, 0, 1)")]
    [InlineData("a<color=red>b<color=blue>c</color>d</color>e", "abcde", "a|b@RGBA(1, 0, 0, 1)|c@RGBA(0, 0, 1, 1)|d@RGBA(1, 0, 0, 1)|e")]
    [InlineData("<color=red>never closed", "never closed", "never closed@RGBA(1, 0, 0, 1)")]
    public void ColourTagsBecomeRuns(string text, string plain, string runs)
    {
        (string p, List<ColorRun> r) = Parse(text);
        Assert.Equal(plain, p);
        Assert.Equal(runs, Describe(p, r));
    }

    [Theory]
    [InlineData("<b>bold</b>")]
    [InlineData("a < b > c")]
    [InlineData("stray </color> tag")]
    [InlineData("<color=notacolour>x</color>")]
    [InlineData("<color=#12345>x")]
    [InlineData("unclosed <color=red")]
    public void MarkupItDoesNotKnowStaysAsWritten(string text)
    {
        (string p, List<ColorRun> r) = Parse(text);
        Assert.Equal(text, p);
        // Rejected markup must not split the text either: the whole string stays one untinted run.
        ColorRun run = Assert.Single(r);
        Assert.False(run.Tinted);
    }

    [Fact]
    public void ReparsingIntoGrownBuffersAllocatesNothing()
    {
        // The sample is 63 characters with its tags and yields five runs, so neither the
        // 64-character buffer nor the list of capacity 8 has to grow.
        char[] buffer = new char[64];
        var runs = new List<ColorRun>(8);
        const string text = "Gold <color=green>+50</color> and <color=#FFCC00>7</color> gems";
        // A first parse outside the measurement keeps one-time costs out of the count.
        RichText.Parse(text, ref buffer, runs);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            RichText.Parse(text, ref buffer, runs);
        }

        // The counter is per thread, so tests running in parallel on other threads do not disturb
        // the result.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
