/*
 * Checks that interface pieces survive the trip through the disk cache unchanged. Request turns a
 * short text such as "bar Health" into painter calls; a first call paints and stores, and a second
 * reads back. UiPieceCache.Paints shows which of the two happened, and pixels stay unread until
 * asked for, so the order of the checks matters. Each test has its own folder and log.
 */
using Engine.Platform;
using Engine.Rendering;

namespace Game.Tests.Art;

/// <summary>Interface pieces read back from the cache are the pieces a fresh paint gives, pixel for pixel.</summary>
public sealed class UiPieceCacheTests : IDisposable
{
    /// <summary>
    /// A new name for each test case, so the file counts below see just the pieces that case
    /// stored.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "keepline-ui-pieces-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> _log = [];
    private readonly Action<LogLevel, string> _listener;

    public UiPieceCacheTests()
    {
        // Painting an earlier scene left running would store its pieces in this test's folder.
        Assert.True(UiBackgroundWork.WaitIdle(TimeSpan.FromSeconds(30)), "interface painting still running");
        BackdropCache.ResetForTests();
        BackdropCache.FolderOverride = _folder;
        _listener = (_, text) => _log.Add(text);
        Debug.WriteToConsole = false;
        Debug.MessageLogged += _listener;
    }

    /// <summary>Every painter of the kit, each as the list of pictures one request gives.</summary>
    public static TheoryData<string> Pieces => new()
    {
        "panel", "parchment", "plate", "badge", "disc", "medallion",
        "button Primary", "button Secondary", "button Danger", "button Confirm", "button Round", "button RoundGold",
        "card", "bar Health", "bar EnemyHealth", "bar Experience", "bar Stage", "bar Stamina", "bar Progress",
        "icon Coin 128", "icon UpgradeGuardian 128", "icon Stamina 32", "icon Skull 256",
    };

    [Theory]
    [MemberData(nameof(Pieces))]
    public void APieceReadBackIsTheFreshPaintAndPaintsNothing(string piece)
    {
        // Paints is a running total shared by all tests, so only differences from this point mean
        // anything.
        int before = UiPieceCache.Paints;
        Sprite[] fresh = Request(piece);
        int painted = UiPieceCache.Paints - before;
        Sprite[] cached = Request(piece);

        // One paint and one file per picture: a button gives four of each, a bar two, a panel one.
        Assert.Equal(fresh.Length, painted);
        Assert.Equal(fresh.Length, Directory.GetFiles(_folder).Length);
        for (int i = 0; i < fresh.Length; i++)
        {
            // Read back, a piece waits to be drawn before it takes any memory.
            Assert.False(cached[i].Texture.IsMade, cached[i].name + " was read before it was wanted");
            // Separate textures show that the second request did not simply return the first
            // object.
            Assert.NotSame(fresh[i].Texture, cached[i].Texture);
            Assert.Equal(fresh[i].name, cached[i].name);
            Assert.Equal(fresh[i].PixelsPerUnit, cached[i].PixelsPerUnit);
            Assert.Equal(fresh[i].Pivot, cached[i].Pivot);
            Assert.Equal(fresh[i].Rect, cached[i].Rect);
            // Reading Pixels loads the piece from its file, so this has to come after the IsMade
            // check.
            Assert.Equal(fresh[i].Texture.Pixels, cached[i].Texture.Pixels);
            Assert.True(cached[i].Texture.Version > 0, "a piece read from the cache must be marked for upload");
        }

        // Counted again now that every pixel has been read, since a failed late read would have
        // painted at that point.
        Assert.Equal(painted, UiPieceCache.Paints - before);
        Assert.Empty(_log);
    }

    [Fact]
    public void ADamagedOrStalePieceIsPaintedAgainAndReplaced()
    {
        Sprite fresh = UiPanelPainter.Panel(300, 200);
        string file = Assert.Single(Directory.GetFiles(_folder));
        byte[] bytes = File.ReadAllBytes(file);
        // Alters one byte near the end, in the pixel data, and leaves the header alone.
        bytes[^9] ^= 0x20;
        File.WriteAllBytes(file, bytes);

        // The header still looks sound, so the damage shows when the pixels are first wanted.
        int before = UiPieceCache.Paints;
        Sprite repainted = UiPanelPainter.Panel(300, 200);
        // The damage is found while these pixels are fetched, and the repaint happens here rather
        // than in the request above.
        Assert.Equal(fresh.Texture.Pixels, repainted.Texture.Pixels);
        Sprite afterwards = UiPanelPainter.Panel(300, 200);
        Assert.Equal(fresh.Texture.Pixels, afterwards.Texture.Pixels);

        // The second request adds no paint, so the repaint also replaced the file.
        Assert.Equal(1, UiPieceCache.Paints - before);
        Assert.Contains(file, Assert.Single(_log), StringComparison.Ordinal);

        // A header from another build or size is painted at once, quietly; the piece stored is then
        // read back when drawn, like any other, rather than held.
        bytes = File.ReadAllBytes(file);
        // Byte 12 lies in the build field of the header, so the mismatch is seen without reading
        // any pixels.
        bytes[12] ^= 0x01;
        File.WriteAllBytes(file, bytes);
        Sprite rebuilt = UiPanelPainter.Panel(300, 200);
        Assert.Equal(2, UiPieceCache.Paints - before);
        Assert.False(rebuilt.Texture.IsMade, "a piece just painted and stored is held in memory");
        Assert.Equal(fresh.Texture.Pixels, rebuilt.Texture.Pixels);
        // Still the one message about the damaged pixels; the stale header added none.
        Assert.Single(_log);
    }

    public void Dispose()
    {
        Debug.MessageLogged -= _listener;
        Debug.WriteToConsole = true;
        // Reset before the folder goes, and delete it only if some test stored a piece there.
        BackdropCache.ResetForTests();
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, true);
        }
    }

    /// <summary>
    /// Calls the painters directly, because UiKit returns the same object for a repeated size and
    /// the file would not be read. The first word picks the painter, the second names the kind or
    /// icon, and the third is an icon's size in pixels.
    /// </summary>
    private static Sprite[] Request(string piece)
    {
        string[] words = piece.Split(' ');
        switch (words[0])
        {
            case "panel": return [UiPanelPainter.Panel(340, 220)];
            case "parchment": return [UiPanelPainter.Parchment(300, 120)];
            case "plate": return [UiPanelPainter.Plate(250, 64)];
            case "badge": return [UiPanelPainter.Badge(40)];
            case "disc": return [UiPanelPainter.Disc(90)];
            case "medallion": return [UiPanelPainter.Medallion(120)];
            case "button":
            {
                UiButtonLooks looks = UiButtonPainter.Looks(Enum.Parse<UiButtonKind>(words[1]), 240, 96);
                return [looks.Normal, looks.Hover, looks.Pressed, looks.Disabled];
            }

            case "card":
            {
                UiButtonLooks looks = UiButtonPainter.TroopCard(150, 188);
                return [looks.Normal, looks.Hover, looks.Pressed, looks.Disabled];
            }

            case "bar":
            {
                UiBarLooks looks = UiBarPainter.Looks(Enum.Parse<UiBarKind>(words[1]), 420, 44);
                return [looks.Frame, looks.Fill];
            }

            default:
                // Any other first word is treated as an icon and must bring both a name and a
                // size.
                return [UiIconPainter.Paint(Enum.Parse<UiIcon>(words[1]), int.Parse(words[2], System.Globalization.CultureInfo.InvariantCulture))];
        }
    }
}
