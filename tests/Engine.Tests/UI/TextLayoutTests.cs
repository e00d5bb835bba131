using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class TextLayoutTests
{
    // Headless measuring: every character is half the size wide, so 10-unit text is 5 units a character.
    private static readonly CountingDrawContext Measure = new();

    private static TextLayout Lay(string text, Rect rect, TextAnchor anchor = TextAnchor.UpperLeft, bool wrap = true, float size = 10f, float min = 0f)
    {
        char[] buffer = Array.Empty<char>();
        var runs = new List<ColorRun>();
        int n = RichText.Parse(text, ref buffer, runs);
        var layout = new TextLayout();
        layout.Build(buffer.AsSpan(0, n), runs, rect, size, anchor, wrap, Measure, min);
        return layout;
    }

    [Theory]
    [InlineData("one two three", 100f, true, 1)] // 65 wide: fits
    [InlineData("one two three", 40f, true, 2)] // "one two" is 35, "three" 25
    [InlineData("one two three", 20f, true, 3)]
    [InlineData("unbreakable", 20f, true, 1)] // a word longer than the line stands alone
    [InlineData("one two three", 20f, false, 1)]
    [InlineData("first\nsecond", 500f, true, 2)]
    [InlineData("first\nsecond", 500f, false, 2)]
    public void WrapsAtSpacesToFitTheWidth(string text, float width, bool wrap, int lines)
    {
        Assert.Equal(lines, Lay(text, new Rect(0f, 0f, width, 500f), wrap: wrap).LineCount);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 100f)]
    [InlineData(TextAnchor.MiddleCenter, 40f, 56f)] // 20 wide in 100: x 40; one 12-unit line centred in 100 high
    [InlineData(TextAnchor.LowerRight, 80f, 12f)]
    public void AlignmentPlacesTheLineInTheRectangle(TextAnchor anchor, float x, float top)
    {
        TextLayout layout = Lay("four", new Rect(0f, 0f, 100f, 100f), anchor);
        TextSpan span = Assert.Single(layout.Spans);
        Assert.Equal(x, span.TopLeft.X, 3);

        // The glyph box sits one unit below the 12-unit line's top.
        Assert.Equal(top - 1f, span.TopLeft.Y, 3);
    }

    [Fact]
    public void ColourRunsSplitALineAndKeepTheirOffsets()
    {
        TextLayout layout = Lay("ab <color=red>cd</color> ef", new Rect(0f, 0f, 500f, 100f));
        Assert.Equal(3, layout.Spans.Count);
        Assert.Equal(new[] { 0f, 15f, 25f }, layout.Spans.Select(s => s.TopLeft.X));
        Assert.Equal(new[] { 3, 2, 3 }, layout.Spans.Select(s => s.Length));
    }

    [Fact]
    public void BestFitShrinksUntilTheTextFits()
    {
        TextLayout layout = Lay("a fairly long label", new Rect(0f, 0f, 100f, 12f), wrap: false, size: 20f, min: 5f);
        Assert.True(layout.FontSize < 20f);
        Assert.True(layout.Width <= 100.5f);
        Assert.Equal(20f, Lay("short", new Rect(0f, 0f, 100f, 30f), size: 20f, min: 5f).FontSize);
    }
}
