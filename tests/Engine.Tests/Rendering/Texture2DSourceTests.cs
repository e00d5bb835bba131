/*
 * Checks textures that get their pixels from a function on first use: it runs once even under
 * parallel reads, may itself read another such texture, and is rejected when it returns the wrong
 * number of bytes. Pixels are four bytes each, row by row, so a 2 x 1 texture needs 8.
 */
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

        // Eight parallel readers race for the first use, yet the counter below must stand at 1.
        Parallel.For(0, 8, _ => Assert.Equal(8, texture.Pixels.Length));
        Assert.Equal(Color.FromBytes(10, 20, 30), texture.GetPixel(0, 0));
        Assert.True(texture.IsMade);
        Assert.Equal(1, calls);
    }

    [Fact]
    public async Task ASourceMayReadAnotherUnmadeTextureFromWorkerThreads()
    {
        // As the gate's door is cut from the battlefield: rows in parallel, the battlefield not yet read.
        var whole = new Texture2D(4, 8, "whole", () => Enumerable.Range(0, 4 * 8 * 4).Select(i => (byte)i).ToArray());
        var cut = new Texture2D(4, 8, "cut", () =>
        {
            byte[] pixels = new byte[4 * 8 * 4];
            // The workers ask for the other texture while this one is still being made. With one
            // lock shared by both textures, the maker would wait for workers that wait for the
            // maker.
            Parallel.For(0, 8, new ParallelOptions { MaxDegreeOfParallelism = 4 }, y =>
            {
                for (int x = 0; x < 4; x++)
                {
                    Color c = whole.GetPixel(x, y);
                    // Byte offset of a pixel: x = 1, y = 2 gives (2 x 4 + 1) x 4 = 36.
                    int i = ((y * 4) + x) * 4;
                    (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));
                }
            });
            return pixels;
        });

        // A deadlock shows as the wait timing out.
        byte[] made = await Task.Run(() => cut.Pixels).WaitAsync(TimeSpan.FromSeconds(20));

        Assert.Equal(whole.Pixels, made);
    }

    [Fact]
    public void ASourceOfTheWrongSizeIsRefused()
    {
        // Four pixels need 16 bytes, so 15 is one short. The failed attempt must leave the texture
        // unmade.
        var texture = new Texture2D(2, 2, "short", () => new byte[15]);
        Assert.Throws<InvalidOperationException>(() => texture.Pixels);
        Assert.False(texture.IsMade);
    }

    /// <summary>
    /// Rounds because a byte divided by 255 and multiplied back can land just below the whole
    /// number, where a plain cast would lose one.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Round(v * 255f);
}
