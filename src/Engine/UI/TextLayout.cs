using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Breaks plain text into lines that fit a width (at spaces; a word longer than the line stands
/// alone) and places each colour run of each line by the alignment. Buffers are reused, so laying
/// out again after a change allocates nothing once they have grown.
/// </summary>
public sealed class TextLayout
{
    /// <summary>Line height as a multiple of the font size.</summary>
    public const float LineHeightFactor = 1.2f;

    private readonly List<TextSpan> _spans = new();
    private readonly List<(int Start, int End, float Width)> _lines = new();

    public IReadOnlyList<TextSpan> Spans => _spans;

    public int LineCount => _lines.Count;

    /// <summary>Width of the widest line.</summary>
    public float Width { get; private set; }

    public float Height { get; private set; }

    /// <summary>The size the text was laid out at (smaller than asked when best fit shrank it).</summary>
    public float FontSize { get; private set; }

    /// <summary>
    /// Lays out <paramref name="plain"/> in <paramref name="rect"/> (y up). With <paramref name="minFontSize"/>
    /// below <paramref name="fontSize"/>, the size shrinks in steps until the text fits the rectangle.
    /// </summary>
    public void Build(ReadOnlySpan<char> plain, List<ColorRun> runs, Rect rect, float fontSize, TextAnchor alignment, bool wrap, ITextMeasurer measurer, float minFontSize = 0f)
    {
        float size = Math.Max(1f, fontSize);
        float min = minFontSize > 0f ? Math.Min(minFontSize, size) : size;
        while (true)
        {
            BreakLines(plain, rect.width, size, wrap, measurer);
            bool fits = Width <= rect.width + 0.5f && (_lines.Count * size * LineHeightFactor) <= rect.height + 0.5f;
            if (fits || size <= min)
            {
                break;
            }

            size = Math.Max(min, size - Math.Max(1f, size * 0.05f));
        }

        FontSize = size;
        float lineHeight = size * LineHeightFactor;
        Height = _lines.Count * lineHeight;
        int column = (int)alignment % 3;
        int row = (int)alignment / 3;
        float top = row switch
        {
            0 => rect.yMax,
            1 => rect.yMax - ((rect.height - Height) * 0.5f),
            _ => rect.yMin + Height,
        };

        _spans.Clear();
        for (int li = 0; li < _lines.Count; li++)
        {
            (int start, int end, float width) = _lines[li];
            float x = column switch
            {
                0 => rect.xMin,
                1 => rect.xMin + ((rect.width - width) * 0.5f),
                _ => rect.xMax - width,
            };

            // The glyph box sits a little below the line top so the extra line gap is shared above and below.
            float y = top - (li * lineHeight) - ((lineHeight - size) * 0.5f);
            for (int ri = 0; ri < runs.Count; ri++)
            {
                ColorRun run = runs[ri];
                int s = Math.Max(start, run.Start);
                int e = Math.Min(end, run.Start + run.Length);
                if (e <= s)
                {
                    continue;
                }

                float offset = s > start ? measurer.MeasureText(plain[start..s], size) : 0f;
                _spans.Add(new TextSpan(s, e - s, ri, new Vector2(x + offset, y), li));
            }
        }
    }

    private void BreakLines(ReadOnlySpan<char> plain, float maxWidth, float size, bool wrap, ITextMeasurer measurer)
    {
        _lines.Clear();
        Width = 0f;
        int lineStart = 0;
        int i = 0;
        while (i <= plain.Length)
        {
            int newline = plain[i..].IndexOf('\n');
            int paragraphEnd = newline < 0 ? plain.Length : i + newline;
            if (!wrap)
            {
                AddLine(plain, i, paragraphEnd, size, measurer);
            }
            else
            {
                lineStart = i;
                int lastFit = -1;
                int j = i;
                while (j <= paragraphEnd)
                {
                    if (j == paragraphEnd || plain[j] == ' ')
                    {
                        float w = measurer.MeasureText(plain[lineStart..j], size);
                        if (w > maxWidth && lastFit > lineStart)
                        {
                            AddLine(plain, lineStart, lastFit, size, measurer);
                            lineStart = lastFit + 1;
                            while (lineStart < paragraphEnd && plain[lineStart] == ' ')
                            {
                                lineStart++;
                            }

                            lastFit = -1;
                            j = lineStart;
                            continue;
                        }

                        lastFit = j;
                    }

                    j++;
                }

                AddLine(plain, lineStart, paragraphEnd, size, measurer);
            }

            i = paragraphEnd + 1;
        }
    }

    private void AddLine(ReadOnlySpan<char> plain, int start, int end, float size, ITextMeasurer measurer)
    {
        // Trailing spaces do not count towards alignment.
        while (end > start && plain[end - 1] == ' ')
        {
            end--;
        }

        float width = end > start ? measurer.MeasureText(plain[start..end], size) : 0f;
        _lines.Add((start, end, width));
        Width = Math.Max(Width, width);
    }
}
