using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class RectLayoutTests
{
    private static readonly Rect Canvas = new(0f, 0f, 1920f, 1080f);

    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Rect> Cases => new()
    {
        // Centred 200 x 100 box.
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(200f, 100f), new Rect(860f, 490f, 200f, 100f) },

        // Top-right corner button, pivot at its own top-right, pushed 20 in from both edges.
        { new(1f, 1f), new(1f, 1f), new(1f, 1f), new(-20f, -20f), new(120f, 60f), new Rect(1780f, 1000f, 120f, 60f) },

        // Full stretch with a 10-unit margin.
        { Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-20f, -20f), new Rect(10f, 10f, 1900f, 1060f) },

        // Bottom bar stretched across, 80 high, pivot at the bottom.
        { new(0f, 0f), new(1f, 0f), new(0.5f, 0f), Vector2.Zero, new(0f, 80f), new Rect(0f, 0f, 1920f, 80f) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AnchorsPivotSizeAndOffsetPlaceTheRectangle(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 offset, Vector2 sizeDelta, Rect expected)
    {
        Assert.Equal(expected, RectLayout.Compute(Canvas, anchorMin, anchorMax, pivot, offset, sizeDelta));
    }

    [Theory]
    [InlineData(1920f, 1080f)]
    [InlineData(1280f, 1024f)]
    public void CanvasUnitsLandInTheLetterboxedViewport(float w, float h)
    {
        var box = new Letterbox(1920f, 1080f, w, h);
        Matrix3x2 m = RectLayout.CanvasToPixels(box, h);
        Rect viewport = box.Viewport;

        // Canvas bottom-left is the viewport's lower-left pixel; canvas top-right its upper-right.
        Vector2 bottomLeft = Vector2.Transform(Vector2.Zero, m);
        Vector2 topRight = Vector2.Transform(new Vector2(1920f, 1080f), m);
        Assert.Equal(viewport.xMin, bottomLeft.X, 3);
        Assert.Equal(h - viewport.yMin, bottomLeft.Y, 3);
        Assert.Equal(viewport.xMax, topRight.X, 3);
        Assert.Equal(h - viewport.yMax, topRight.Y, 3);
    }
}
