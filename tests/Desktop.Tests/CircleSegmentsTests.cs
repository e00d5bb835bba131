using Engine.Raylib;

namespace Desktop.Tests;

public class CircleSegmentsTests
{
    [Theory]
    [InlineData(0.5f)]
    [InlineData(1f)]
    [InlineData(2f)]
    [InlineData(3.5f)]
    [InlineData(5f)]
    [InlineData(7f)]
    public void SmallCirclesStayWithinAQuarterPixelOfRound(float radius)
    {
        int n = RaylibSurface.CircleSegments(radius);

        // The polygon's edge midpoints are where it falls furthest inside the circle.
        float sag = radius * (1f - MathF.Cos(MathF.PI / n));
        Assert.InRange(n, 6, 12);
        Assert.True(sag <= 0.25f + 1e-4f, $"r={radius}: {n} segments sag {sag} px");
    }

    [Fact]
    public void SegmentsNeverDropAsCirclesGrowAndAreCappedForHugeOnes()
    {
        int previous = 0;
        for (float r = 0.25f; r < 400f; r += 0.25f)
        {
            int n = RaylibSurface.CircleSegments(r);
            Assert.True(n >= previous, $"r={r}: {n} segments after {previous}");
            previous = n;
        }

        // Where a quarter pixel would need more than twelve, small circles keep the twelve they always had.
        Assert.Equal(12, RaylibSurface.CircleSegments(7.9f));
        Assert.Equal(12, RaylibSurface.CircleSegments(8f));
        Assert.Equal(72, RaylibSurface.CircleSegments(1000f));
    }
}
