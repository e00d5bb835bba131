/*
 * Smoke tests of the built game as a child process, through DesktopRun. They cover a headless run
 * with its log, the usage and help output, a start that fails, and a windowed run whose screenshot
 * is sampled for colour. All but the usage test work in _folder, which Dispose removes when it
 * exists.
 */
namespace Desktop.Tests;

public sealed class DesktopRunTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "keepline-desktop-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    [Fact]
    public void HeadlessRunPlaysItsFramesAndLogsIntoTheDataFolder()
    {
        (int code, string output) = DesktopRun.Headless("--headless", "--frames", "600", "--data-dir", _folder, "--seed", "3");
        Assert.True(code == 0, output);
        Assert.Contains("600 frames in", output);
        string log = File.ReadAllText(Path.Combine(_folder, "keepline.log"));
        // The log holds the absolute path, so the expected text goes through GetFullPath too.
        Assert.Contains("[Info] Keepline starting headless; data folder " + Path.GetFullPath(_folder), log);
    }

    [Fact]
    public void BadOptionsExitWithTheUsageAndHelpListsEveryOption()
    {
        (int code, string output) = DesktopRun.Headless("--frames", "-1");
        // A bad command line exits with 2, whereas a failure while starting, as in the test below,
        // exits with 1.
        Assert.Equal(2, code);
        Assert.Contains("Usage: Keepline", output);

        (code, output) = DesktopRun.Headless("--help");
        Assert.Equal(0, code);
        foreach (string option in new[] { "--headless", "--frames N", "--screenshot FILE", "--data-dir DIR", "--seed N", "--check-config", "--help" })
        {
            Assert.Contains(option, output);
        }
    }

    [Fact]
    public void AnErrorThatStopsTheGameIsPrintedAndFailsTheRun()
    {
        // A data folder that cannot be made (under a plain file): the game cannot keep a profile or a log,
        // and says so in one line rather than a stack trace.
        Directory.CreateDirectory(_folder);
        // With a plain file as the parent, the data folder cannot be created.
        string file = Path.Combine(_folder, "not-a-folder");
        File.WriteAllText(file, "x");
        (int code, string output) = DesktopRun.Headless("--headless", "--frames", "5", "--data-dir", Path.Combine(file, "keepline"));
        Assert.Equal(1, code);
        Assert.StartsWith("Keepline cannot use its data folder: ", output);
        // Stack trace lines begin with three spaces and "at", so this text would betray one.
        Assert.DoesNotContain("   at ", output);
    }

    [WindowFact]
    public void WindowedRunSavesAScreenshotThatShowsTheScene()
    {
        string shot = Path.Combine(_folder, "shot.png");
        (int code, string output) = DesktopRun.Windowed("--frames", "90", "--screenshot", shot, "--data-dir", _folder);
        Assert.True(code == 0, output);

        PngImage png = PngImage.Read(shot);
        // The size matches the screen DesktopRun asks Xvfb for, and the sampling below relies on
        // both sides being multiples of four.
        Assert.Equal((1920, 1080), (png.Width, png.Height));

        // Not blank: many colours, and no single one covers most of the frame.
        var counts = new Dictionary<uint, int>();
        // Every fourth pixel in both directions is enough to judge the colours and reads a
        // sixteenth of the image.
        for (int y = 0; y < png.Height; y += 4)
        {
            for (int x = 0; x < png.Width; x += 4)
            {
                uint p = png.Pixel(x, y);
                counts[p] = counts.GetValueOrDefault(p) + 1;
            }
        }

        // Equals the number of pixels the loops visited: 480 * 270 = 129600 for 1920 x 1080.
        int samples = (png.Width / 4) * (png.Height / 4);
        Assert.True(counts.Count >= 16, "only " + counts.Count + " colours in the screenshot");
        // With 129600 samples, a single colour must stay below 116640 of them.
        Assert.True(counts.Values.Max() < samples * 0.9, "one colour covers " + (100.0 * counts.Values.Max() / samples).ToString("0") + "% of the screenshot");
    }
}
