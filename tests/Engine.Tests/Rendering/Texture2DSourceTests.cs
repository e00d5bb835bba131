using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class Texture2DSourceTests
{
    [Fact]
    public void ATextureGivenASourceMakesItsPixelsOnceWhenFirstWanted()
    {
        int calls = 0;
        var texture = new Texture2D(2, 1, "lazy", () =>
        {
            calls++;
            return [10, 20, 30, 255, 0, 0, 0, 0];
        });

        Assert.False(texture.IsMade);
        Assert.Equal(0, calls);
        Assert.True(texture.Version > 0, "the backend must see a texture to upload");

        Parallel.For(0, 8, _ => Assert.Equal(8, texture.Pixels.Length));
        Assert.Equal(Color.FromBytes(10, 20, 30), texture.GetPixel(0, 0));
        Assert.True(texture.IsMade);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void ASourceOfTheWrongSizeIsRefused()
    {
        var texture = new Texture2D(2, 2, "short", () => new byte[15]);
        Assert.Throws<InvalidOperationException>(() => texture.Pixels);
        Assert.False(texture.IsMade);
    }
}
