/*
 * Checks that Letterbox scales a 1920 x 1080 reference by the smaller of the two side ratios and
 * splits the leftover space evenly.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class LetterboxTests
{
    /// <summary>
    /// For 1280 x 1024 the ratios are 0.667 and 0.948; 1080 x 2/3 fills 720 rows, and the remaining
    /// 304 give 152 on each side.
    /// </summary>
    [Theory]
    [InlineData(1920f, 1080f, 1f, 0f, 0f)]
    [InlineData(1280f, 720f, 2f / 3f, 0f, 0f)]
    [InlineData(1280f, 1024f, 2f / 3f, 0f, 152f)] // taller window: bars above and below
    [InlineData(2560f, 1080f, 1f, 320f, 0f)] // wider window: bars at the sides
    public void FitsTheReferenceCentredAtTheLargestScale(float w, float h, float scale, float offX, float offY)
    {
        var box = new Letterbox(1920f, 1080f, w, h);
        Assert.Equal(scale, box.Scale, 4);
        Assert.Equal(offX, box.OffsetX, 3);
        Assert.Equal(offY, box.OffsetY, 3);
        Vector2 back = box.ToReference(box.ToTarget(new Vector2(100f, 900f)));
        Assert.Equal(100f, back.X, 3);
        Assert.Equal(900f, back.Y, 3);
    }

    [Fact]
    public void AMinimisedWindowMapsEverythingToTheOrigin()
    {
        // With scale 0 there is no inverse, so ToReference has to answer with the origin rather
        // than divide.
        var box = new Letterbox(1920f, 1080f, 0f, 0f);
        Assert.Equal(0f, box.Scale);
        Assert.Equal(Vector2.Zero, box.ToReference(new Vector2(10f, 10f)));
    }
}
