using System.Runtime;
using Engine.Platform;
using Engine.Rendering;

/// <summary>
/// Paints the battlefield picture: sky, three ranges of hills, the field with its road, the
/// enemies' forest and camp, and the castle. The picture is the same for a seed; the shared one
/// is made once per process (the main scene is rebuilt after every battle), and painted only when
/// the backdrop cache has no sound copy of it.
/// </summary>
public static class BattlefieldPainter
{
    public const int DefaultSeed = 7;

    /// <summary>Raise it whenever the picture changes, so cached copies are painted again.</summary>
    public const int ArtVersion = 1;

    public const string CacheName = "battlefield";

    private static Lazy<Texture2D> _shared = NewShared();
    private static Lazy<Texture2D>? _queued;

    /// <summary>The battlefield at its full size; made on first use, or waited for when making it has begun.</summary>
    public static Texture2D Shared => _shared.Value;

    /// <summary>
    /// Starts making the shared picture (from the cache, else painted) on a worker thread, so the
    /// loading screen hides the time it takes. Nothing else touches the canvas meanwhile; the texture is only read once painted.
    /// </summary>
    public static void PaintSharedInBackground()
    {
        // Once per picture: a second worker would only sit blocked on the first one's work.
        Lazy<Texture2D> shared = _shared;
        if (!shared.IsValueCreated && Interlocked.Exchange(ref _queued, shared) != shared)
        {
            ThreadPool.UnsafeQueueUserWorkItem(static s => PaintQuietly(s), shared, preferLocal: false);
        }
    }

    // A failure on the worker must not take the process down: the lazy value keeps the error and the
    // main thread meets it, with its stack, when the main scene reads the picture.
    private static void PaintQuietly(Lazy<Texture2D> shared)
    {
        try
        {
            Texture2D picture = shared.Value;

            // A window draws the picture in the main scene's first frame: read it now, behind the
            // loading screen, rather than then. A headless run never draws it, so never reads it.
            if (!Application.isHeadless)
            {
                _ = picture.Pixels;
            }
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

    /// <summary>
    /// The shared picture from the cache, or painted and stored there. A current cache file is only
    /// checked by its header here; its 18 MB of pixels are read when the picture is first drawn or
    /// cut from, so a run that never draws it (headless) never holds them.
    /// </summary>
    public static Texture2D Load() => BackdropCache.GetOrPaintDeferred(CacheName, ArtVersion, BattlefieldLayout.Width, BattlefieldLayout.Height, PaintAndRelease);

    // The float canvas is three times the texture's size: hand its memory back once the bytes are
    // made rather than let it sit on the heap until some later full collection.
    private static Texture2D PaintAndRelease()
    {
        Texture2D texture = Paint(DefaultSeed);
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        return texture;
    }

    private static Lazy<Texture2D> NewShared() => new(Load, LazyThreadSafetyMode.ExecutionAndPublication);
}
