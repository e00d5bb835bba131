/*
 * Exercises the on-disk picture cache: what it stores, when it reads back, and when it paints
 * again. Each test points BackdropCache at its own temporary folder and collects log messages.
 * Load and LoadDeferred request the loading screen through the cache with a painter that counts
 * its runs, so tests can tell a read from a paint. Damage tests alter the stored file between two
 * requests.
 */
using Engine.Platform;
using Engine.Rendering;

namespace Game.Tests.Art;

public sealed class BackdropCacheTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the fresh Guid keeps cases out of each
    /// other's files.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "keepline-backdrops-" + Guid.NewGuid().ToString("N"));
    private readonly List<(LogLevel Level, string Text)> _log = [];
    /// <summary>
    /// Kept in a field so that Dispose unsubscribes the same delegate that was added.
    /// </summary>
    private readonly Action<LogLevel, string> _listener;
    /// <summary>
    /// Raised by the painters in Load and LoadDeferred. A direct call to LoadingBackdrop.Paint
    /// leaves it alone, so tests can make a reference picture without upsetting the count.
    /// </summary>
    private int _paints;

    public BackdropCacheTests()
    {
        BackdropCache.ResetForTests();
        BackdropCache.FolderOverride = _folder;
        _listener = (level, text) => _log.Add((level, text));
        Debug.WriteToConsole = false;
        Debug.MessageLogged += _listener;
    }

    public static TheoryData<string> Damage => new()
    {
        "pixel", "checksum", "truncated", "longer", "empty", "magic",
    };

    public static TheoryData<string> Stale => new()
    {
        "art version", "build", "width",
    };

    private string LoadingFile => Path.Combine(_folder, LoadingBackdrop.CacheName + BackdropCache.Extension);

    [Fact]
    public void TheCachedLoadingScreenIsPixelForPixelTheFreshPaintAndIsNotPaintedAgain()
    {
        Texture2D fresh = LoadingBackdrop.Paint();
        Texture2D first = Load();
        Texture2D second = Load();

        // Of the two loads the first painted and stored the picture, and the second was served
        // from the file.
        Assert.Equal(1, _paints);
        Assert.Equal(fresh.Pixels, first.Pixels);
        Assert.Equal(fresh.Pixels, second.Pixels);
        Assert.NotSame(first, second);
        Assert.True(second.Version > 0, "a texture read from the cache must be marked for upload");
        Assert.Empty(_log);
    }

    [Fact]
    public void TheCachedBattlefieldIsPixelForPixelTheFreshPaint()
    {
        Texture2D painted = BattlefieldPainter.Load();
        // Reads the stored file directly, with no painter to fall back on, so a non-null result
        // proves that the first Load wrote a valid file.
        Texture2D? cached = BackdropCache.TryLoad(
            Path.Combine(_folder, BattlefieldPainter.CacheName + BackdropCache.Extension),
            BattlefieldPainter.CacheName,
            BattlefieldPainter.ArtVersion,
            BattlefieldLayout.Width,
            BattlefieldLayout.Height);

        // A later start finds the file current and leaves its pixels on disk until they are wanted.
        Texture2D deferred = BattlefieldPainter.Load();

        Assert.NotNull(cached);
        Assert.Equal(BattlefieldPainter.Paint(BattlefieldPainter.DefaultSeed).Pixels, painted.Pixels);
        Assert.Equal(painted.Pixels, cached.Pixels);
        // Must be checked before the next line, because asking for Pixels is what brings them into
        // memory.
        Assert.False(deferred.IsMade, "the battlefield's pixels were read before anything drew it");
        Assert.Equal(painted.Pixels, deferred.Pixels);
        Assert.Empty(_log);
    }

    [Fact]
    public void ACachedCloudBankIsPixelForPixelTheFreshPaint()
    {
        Texture2D painted = BattlefieldCloudPainter.Load(21, 160, 60);
        Texture2D cached = BattlefieldCloudPainter.Load(21, 160, 60);

        Assert.NotSame(painted, cached);
        Assert.Equal(BattlefieldCloudPainter.Paint(21, 160, 60).Pixels, cached.Pixels);
        // One file after two loads shows that both requests resolved to the same cache entry.
        Assert.Single(Directory.GetFiles(_folder));
        Assert.Empty(_log);
    }

    [Theory]
    [MemberData(nameof(Damage))]
    public void ADamagedFileIsPaintedAgainSaidOnceAndReplaced(string damage)
    {
        Texture2D fresh = Load();
        Spoil(damage);

        Texture2D repainted = Load();
        Texture2D afterwards = Load();

        // The first load and the one after the damage each paint. The third does not, which shows
        // that the damaged file was replaced by a good one.
        Assert.Equal(2, _paints);
        Assert.Equal(fresh.Pixels, repainted.Pixels);
        Assert.Equal(fresh.Pixels, afterwards.Pixels);
        (LogLevel level, string text) = Assert.Single(_log);
        Assert.Equal(LogLevel.Warning, level);
        Assert.Contains(LoadingFile, text, StringComparison.Ordinal);
    }

    [Theory]
    [MemberData(nameof(Stale))]
    public void AFileFromAnotherVersionOrSizeIsPaintedAgainQuietly(string change)
    {
        Load();
        byte[] file = File.ReadAllBytes(LoadingFile);
        // Byte offsets of the header fields under test; the default arm is the width.
        int at = change switch
        {
            "art version" => 8,
            "build" => 12,
            _ => 28,
        };
        // Flipping the lowest bit guarantees a value different from the stored one, whatever it
        // was.
        file[at] ^= 0x01;
        File.WriteAllBytes(LoadingFile, file);

        Load();
        Load();

        // Same count as for a damaged file, but with an empty log: a version or size mismatch is
        // an ordinary reason to repaint, not a fault to report.
        Assert.Equal(2, _paints);
        Assert.Empty(_log);
    }

    [Fact]
    public void AFolderThatCannotBeWrittenMeansPaintingEveryTimeWithOneLogLine()
    {
        // A file where the folder should be: nothing can be created under it, even for root.
        Directory.CreateDirectory(Path.GetDirectoryName(_folder)!);
        File.WriteAllText(_folder, "not a folder");

        Texture2D first = Load();
        Texture2D second = Load();
        // A request under another name checks that the single warning covers the whole folder, not
        // each picture. Its painter does not touch the counter, so two paints are still expected
        // below.
        BackdropCache.GetOrPaint("other", 1, 4, 4, () => new Texture2D(4, 4));

        Assert.Equal(2, _paints);
        Assert.Equal(first.Pixels, second.Pixels);
        (LogLevel level, string text) = Assert.Single(_log);
        Assert.Equal(LogLevel.Warning, level);
        Assert.StartsWith("Backdrop cache unavailable in " + _folder, text, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APicturePaintedForTheDeferredCacheIsHeldOnlyWhereItCouldNotBeStored(bool writable)
    {
        if (!writable)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_folder)!);
            File.WriteAllText(_folder, "not a folder");
        }

        Texture2D first = LoadDeferred();

        Assert.Equal(1, _paints);
        // A stored picture can be dropped and read back later, so it is not yet made. One that
        // could not be stored has no other copy and must stay in memory. Check this before Pixels
        // is read below.
        Assert.Equal(!writable, first.IsMade);
        Assert.Equal(LoadingBackdrop.Paint().Pixels, first.Pixels);
        // Reading the pixels did not paint again: they came from the file or from the held
        // picture.
        Assert.Equal(1, _paints);
        Assert.Equal(writable ? 0 : 1, _log.Count);
    }

    [Fact]
    public void APictureOfTheWrongSizeIsRefusedAndNotStored()
    {
        // The painter returns 4 x 5 where 4 x 4 was asked for. The exception must come before
        // anything is written, or a wrong picture would wait on disk for the next start.
        Assert.Throws<InvalidOperationException>(() => BackdropCache.GetOrPaint("odd", 1, 4, 4, () => new Texture2D(4, 5)));
        Assert.False(File.Exists(Path.Combine(_folder, "odd" + BackdropCache.Extension)));
    }

    [Fact]
    public void TheChecksumSeesAnySingleChangedByteAndTheLength()
    {
        // 1027 is 1024 plus 3, so the data does not end on an 8-byte boundary. The positions below
        // take in the first byte, both sides of the boundary at 8, the last byte before 1024 and
        // the odd bytes after it.
        byte[] bytes = new byte[1027];
        new Random(3).NextBytes(bytes);
        ulong original = BackdropCache.Checksum(bytes);
        foreach (int at in new[] { 0, 7, 8, 500, 1023, 1024, 1026 })
        {
            bytes[at] ^= 0x10;
            Assert.NotEqual(original, BackdropCache.Checksum(bytes));
            // The same XOR undoes the change, so each pass tests one altered byte alone.
            bytes[at] ^= 0x10;
        }

        Assert.Equal(original, BackdropCache.Checksum(bytes));
        // Both arrays hold zeros, so their length is the one thing that can tell them apart.
        Assert.NotEqual(BackdropCache.Checksum(new byte[64]), BackdropCache.Checksum(new byte[72]));
    }

    public void Dispose()
    {
        Debug.MessageLogged -= _listener;
        Debug.WriteToConsole = true;
        BackdropCache.ResetForTests();
        // The tests for an unwritable folder put a plain file at this path, so both kinds have to
        // be cleaned up.
        if (File.Exists(_folder))
        {
            File.Delete(_folder);
        }
        else if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, true);
        }
    }

    private Texture2D Load() => BackdropCache.GetOrPaint(LoadingBackdrop.CacheName, LoadingBackdrop.ArtVersion, LoadingBackdrop.Width, LoadingBackdrop.Height, () =>
    {
        _paints++;
        return LoadingBackdrop.Paint();
    });

    private Texture2D LoadDeferred() => BackdropCache.GetOrPaintDeferred(LoadingBackdrop.CacheName, LoadingBackdrop.ArtVersion, LoadingBackdrop.Width, LoadingBackdrop.Height, () =>
    {
        _paints++;
        return LoadingBackdrop.Paint();
    });

    /// <summary>
    /// Rewrites the stored loading screen with one kind of damage. A Load must have come first, or
    /// there is no file to read.
    /// </summary>
    private void Spoil(string damage)
    {
        byte[] file = File.ReadAllBytes(LoadingFile);
        switch (damage)
        {
            case "pixel":
                // Counts from the end, where the pixel data lies, so the header stays intact.
                file[^5] ^= 0x01;
                break;
            case "checksum":
                file[36] ^= 0x80;
                break;
            case "truncated":
                Array.Resize(ref file, file.Length - 100);
                break;
            case "longer":
                // Adds a single zero byte; everything before it is still valid, so the length
                // alone gives the damage away.
                Array.Resize(ref file, file.Length + 1);
                break;
            case "empty":
                file = [];
                break;
            default:
                // Reached by "magic": spoils the first byte of the file.
                file[0] = (byte)'X';
                break;
        }

        File.WriteAllBytes(LoadingFile, file);
    }
}
