namespace Engine.Rendering;

/// <summary>Measures text in the font the frame draws with.</summary>
public interface ITextMeasurer
{
    /// <summary>Advance width of <paramref name="text"/> at <paramref name="size"/>, in the same units as the size.</summary>
    float MeasureText(ReadOnlySpan<char> text, float size);
}
