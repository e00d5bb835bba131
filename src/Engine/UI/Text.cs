using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A label with colour markup (&lt;color=...&gt;...&lt;/color&gt;). The markup is read and the lines
/// are laid out only when the text, size, box or font changes, so a label set to the same value
/// every frame costs nothing.
/// </summary>
public sealed class Text : Graphic
{
    private static readonly CountingDrawContext FallbackMeasure = new();

    private readonly List<ColorRun> _runs = new();
    private readonly TextLayout _layout = new();
    private char[] _plain = new char[32];
    private int _plainLength;
    private string _text = string.Empty;
    private bool _parsed;
    private LayoutKey _laidOut;
    private ITextMeasurer? _measurer;

    public Text()
    {
        // Labels sit on buttons; they should not take the pointer from them.
        raycastTarget = false;
    }

    /// <summary>Line height in canvas units.</summary>
    public float fontSize = 36f;

    public TextAnchor alignment = TextAnchor.UpperLeft;

    /// <summary>Breaks lines at spaces to fit the width; off, only line breaks in the text start new lines.</summary>
    public bool wordWrap = true;

    /// <summary>Shrinks the size (down to <see cref="minFontSize"/>) until the text fits its box.</summary>
    public bool bestFit;

    public float minFontSize = 12f;

    public string text
    {
        get => _text;
        set
        {
            value ??= string.Empty;
            if (!string.Equals(_text, value, StringComparison.Ordinal))
            {
                _text = value;
                _parsed = false;
            }
        }
    }

    /// <summary>The text without markup.</summary>
    public ReadOnlySpan<char> plainText
    {
        get
        {
            EnsureParsed();
            return _plain.AsSpan(0, _plainLength);
        }
    }

    /// <summary>Width of the widest line as last laid out.</summary>
    public float preferredWidth
    {
        get
        {
            EnsureLayout(rectTransform.GetCanvasRect(), _measurer ?? FallbackMeasure);
            return _layout.Width;
        }
    }

    public int lineCount
    {
        get
        {
            EnsureLayout(rectTransform.GetCanvasRect(), _measurer ?? FallbackMeasure);
            return _layout.LineCount;
        }
    }

    internal TextLayout Layout => _layout;

    protected internal override void Draw(IRenderSurface surface, Rect rect)
    {
        Color baseColor = DrawColor;
        if (baseColor.a <= 0f || _text.Length == 0)
        {
            return;
        }

        EnsureLayout(rect, surface);
        float size = _layout.FontSize;
        IReadOnlyList<TextSpan> spans = _layout.Spans;
        for (int i = 0; i < spans.Count; i++)
        {
            TextSpan span = spans[i];
            ColorRun run = _runs[span.Run];
            Color c = run.Tinted ? run.Color * new Color(1f, 1f, 1f, baseColor.a) : baseColor;
            surface.DrawText(_plain.AsSpan(span.Start, span.Length), new System.Numerics.Vector2(rect.x + span.TopLeft.X, rect.y + span.TopLeft.Y), size, c);
        }
    }

    private void EnsureParsed()
    {
        if (!_parsed)
        {
            _plainLength = RichText.Parse(_text, ref _plain, _runs);
            _parsed = true;
            _laidOut = default;
        }
    }

    private void EnsureLayout(Rect rect, ITextMeasurer measurer)
    {
        EnsureParsed();
        var key = new LayoutKey(rect.width, rect.height, fontSize, alignment, wordWrap, bestFit ? minFontSize : 0f, measurer, true);
        if (key == _laidOut)
        {
            return;
        }

        // Laid out in a box at the origin; drawing adds the box position, so moving a label is free.
        _layout.Build(_plain.AsSpan(0, _plainLength), _runs, new Rect(0f, 0f, rect.width, rect.height), fontSize, alignment, wordWrap, measurer, key.MinSize);
        _laidOut = key;
        _measurer = measurer;
    }

    private readonly record struct LayoutKey(float Width, float Height, float Size, TextAnchor Alignment, bool Wrap, float MinSize, ITextMeasurer? Measurer, bool Valid);
}
