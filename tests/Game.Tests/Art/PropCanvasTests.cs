/*
 * Checks that a canvas gives the same pixels whether its buffer is new or left over from a
 * finished canvas, and that a canvas can be finished once. Disc paints a fixed shape and returns
 * its pixels for comparison.
 */
using System.Numerics;
using Engine.Rendering;

namespace Game.Tests.Art;

public class PropCanvasTests
{
    [Fact]
    public void ABufferLeftByAFinishedCanvasPaintsExactlyAsANewOne()
    {
        byte[] onNew = null!;
        // A new thread has finished no canvas yet, so this disc cannot start from a leftover
        // buffer. Join ensures the result is set before it is compared.
        var thread = new Thread(() => onNew = Disc(40, 30));
        thread.Start();
        thread.Join();

        // A larger canvas finished on this thread leaves its buffer, full of paint, for the next.
        var big = new PropCanvas("big", 120, 90, 1f, new Vector2(0.5f, 0.5f));
        // A distance of -1 everywhere counts as inside the shape, so the whole buffer is covered.
        big.Paint(_ => -1f, Color.white);
        big.ToSprite("big");

        Assert.Equal(onNew, Disc(40, 30));
    }

    [Fact]
    public void AFinishedCanvasRefusesToBeFinishedAgain()
    {
        var canvas = new PropCanvas("once", 8, 8, 1f, new Vector2(0.5f, 0.5f));
        canvas.ToSprite("once");
        Assert.Throws<InvalidOperationException>(() => canvas.ToSprite("once"));
    }

    private static byte[] Disc(int w, int h)
    {
        var canvas = new PropCanvas("disc", w, h, 1f, new Vector2(0.5f, 0.5f));
        canvas.Paint(p => p.Length() - 11f, new Color(0.8f, 0.2f, 0.1f, 0.7f));
        return canvas.ToSprite("disc").Texture.Pixels;
    }
}
