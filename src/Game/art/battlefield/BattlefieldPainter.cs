using Engine.Rendering;

/// <summary>
/// Paints the battlefield picture: sky, three ranges of hills, the field with its road, the
/// enemies' forest and camp, and the castle. The picture is the same for a seed, and is painted
/// once per process because the main scene is rebuilt after every battle.
/// </summary>
public static class BattlefieldPainter
{
    public const int DefaultSeed = 7;

    private static Lazy<Texture2D> _shared = NewShared();

    /// <summary>The battlefield at its full size; painted on first use, or waited for when painting has begun.</summary>
    public static Texture2D Shared => _shared.Value;

    /// <summary>
    /// Starts painting the shared picture on a worker thread, so the loading screen hides the
    /// time it takes. Nothing else touches the canvas meanwhile; the texture is only read once painted.
    /// </summary>
    public static void PaintSharedInBackground()
    {
        if (!_shared.IsValueCreated)
        {
            Lazy<Texture2D> shared = _shared;
            ThreadPool.UnsafeQueueUserWorkItem(static s => PaintQuietly(s), shared, preferLocal: false);
        }
    }

    // A failure on the worker must not take the process down: the lazy value keeps the error and the
    // main thread meets it, with its stack, when the main scene reads the picture.
    private static void PaintQuietly(Lazy<Texture2D> shared)
    {
        try
        {
            _ = shared.Value;
        }
        catch (Exception)
        {
        }
    }

    public static Texture2D Paint(int seed)
    {
        var canvas = new BattlefieldCanvas(BattlefieldLayout.Width, BattlefieldLayout.Height);
        var noise = new BattlefieldNoise(seed);
        // Each layer draws from its own stream so tuning one layer leaves the others' scatter alone.
        BattlefieldSky.Paint(canvas, noise);
        BattlefieldHills.Paint(canvas, noise, new Random(seed + 1));
        BattlefieldGround.Paint(canvas, noise, new Random(seed + 2));
        BattlefieldEnemySide.Paint(canvas, noise, new Random(seed + 3));
        BattlefieldCastle.Paint(canvas, noise);

        var texture = new Texture2D(canvas.Width, canvas.Height, "battlefield");
        canvas.CopyTo(texture, noise);
        return texture;
    }

    private static Lazy<Texture2D> NewShared() => new(() => Paint(DefaultSeed), LazyThreadSafetyMode.ExecutionAndPublication);
}
