using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// The frame being drawn: an <see cref="IDrawContext"/> whose units are chosen by <see cref="SetView"/>
/// (the camera for the world, the canvas for the UI), plus what the UI needs on top: textured
/// polygons for filled images and text. Target pixels have their origin at the top left, y down.
/// </summary>
public interface IRenderSurface : IDrawContext, ITextMeasurer
{
    /// <summary>Pixel width of the frame.</summary>
    int Width { get; }

    /// <summary>Pixel height of the frame.</summary>
    int Height { get; }

    /// <summary>Fills the whole frame.</summary>
    void Clear(Color color);

    /// <summary>Maps the coordinates of every following call to target pixels.</summary>
    void SetView(in Matrix3x2 toPixels);

    /// <summary>Convex polygon with texture coordinates per point (0..1, v from the top row).</summary>
    void FillTexturedPolygon(Texture2D texture, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, Color tint);

    /// <summary>
    /// One line of text, upright on screen, with its top left corner at <paramref name="topLeft"/>
    /// (in view units, where y points up). <paramref name="size"/> is the line height in view units.
    /// </summary>
    void DrawText(ReadOnlySpan<char> text, Vector2 topLeft, float size, Color color);
}
