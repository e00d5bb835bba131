using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class OrthographicProjectionTests
{
    // Camera at (4, 2), half height 5 over a 1920 x 1080 screen: the view spans x in [4 - 8.889, 4 + 8.889], y in [-3, 7].
    private static readonly OrthographicProjection View = new(new Vector3(4f, 2f, -10f), 5f, 1920f, 1080f);

    [Theory]
    [InlineData(0f, 0f, 4f - (5f * 16f / 9f), -3f)]
    [InlineData(1920f, 1080f, 4f + (5f * 16f / 9f), 7f)]
    [InlineData(960f, 540f, 4f, 2f)]
    [InlineData(960f, 1080f, 4f, 7f)]
    public void ScreenCornersMapToTheEdgesOfTheView(float sx, float sy, float wx, float wy)
    {
        Vector3 world = View.ScreenToWorldPoint(new Vector3(sx, sy, 0f));
        Assert.Equal(wx, world.X, 3);
        Assert.Equal(wy, world.Y, 3);
        Assert.Equal(-10f, world.Z, 3);
    }

    [Fact]
    public void WorldToScreenInvertsScreenToWorld()
    {
        var p = new Vector3(123.5f, 987.25f, 10f);
        Vector3 back = View.WorldToScreenPoint(View.ScreenToWorldPoint(p));
        Assert.Equal(p.X, back.X, 2);
        Assert.Equal(p.Y, back.Y, 2);
        Assert.Equal(p.Z, back.Z, 3);
    }

    [Fact]
    public void AspectComesFromThePixelSizeUnlessGiven()
    {
        Assert.Equal(16f / 9f, View.Aspect, 5);
        Assert.Equal(2f, new OrthographicProjection(Vector3.Zero, 5f, 1920f, 1080f, 2f).Aspect);
        Assert.Equal(5f * 16f / 9f, View.HalfWidth, 4);
    }

    [Fact]
    public void DrawingMatrixPutsWorldYUpAsFramePixelsDown()
    {
        Matrix3x2 m = View.WorldToPixels();

        // The top of the view is the first pixel row, the bottom the last.
        Assert.Equal(0f, Vector2.Transform(new Vector2(4f, 7f), m).Y, 3);
        Assert.Equal(1080f, Vector2.Transform(new Vector2(4f, -3f), m).Y, 3);
        Assert.Equal(960f, Vector2.Transform(new Vector2(4f, 2f), m).X, 3);

        // A world point lands on the frame pixel row that is the flipped screen row.
        var w = new Vector3(1f, 1f, 0f);
        Vector3 screen = View.WorldToScreenPoint(w);
        Vector2 px = Vector2.Transform(new Vector2(w.X, w.Y), m);
        Assert.Equal(screen.X, px.X, 2);
        Assert.Equal(1080f - screen.Y, px.Y, 2);
    }
}
