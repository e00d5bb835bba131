/*
 * Checks which addresses the application agrees to open, where its data folder and logs go, and
 * how it quits. Messages raised through the static log event are collected in a list, so tests can
 * check what was reported. The log test writes real files to a temporary folder of its own, which
 * TearDown removes.
 */
using Engine.Platform;

namespace Engine.Tests.Platform;

public sealed class ApplicationTests : EngineTest
{
    /// <summary>
    /// A new random name for each test instance keeps runs from sharing a folder.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "keepline-app-" + Guid.NewGuid().ToString("N"));
    private readonly List<(LogLevel Level, string Text)> _log = new();

    /// <summary>
    /// The event is static and would keep this instance alive and recording, so TearDown must
    /// remove the handler.
    /// </summary>
    public ApplicationTests() => Debug.MessageLogged += Record;

    /// <summary>
    /// Only http and https addresses with a host pass. Surrounding spaces are dropped and the
    /// address is normalised, which adds the final slash in the second case.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/privacy", "https://example.org/privacy")]
    [InlineData("  http://example.org  ", "http://example.org/")]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("ftp://example.org/x", null)]
    [InlineData("http://", null)]
    [InlineData("example.org", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void OnlyWebAddressesReachTheOpener(string? url, string? opened)
    {
        Application.OpenURL(url);
        if (opened is null)
        {
            Assert.Empty(Driver.Platform.OpenedUrls);
            Assert.Contains(_log, l => l.Level == LogLevel.Error && l.Text.StartsWith("Refusing to open", StringComparison.Ordinal));
        }
        else
        {
            Assert.Equal([opened], Driver.Platform.OpenedUrls);
            Assert.Contains(_log, l => l.Text == "OpenURL (headless, not opened): " + opened);
        }
    }

    /// <summary>
    /// A blank variable counts as missing, so the option is used; with neither, the default folder
    /// is.
    /// </summary>
    [Theory]
    [InlineData("/env/dir", "/opt/dir", "/env/dir")]
    [InlineData(null, "/opt/dir", "/opt/dir")]
    [InlineData("  ", "/opt/dir", "/opt/dir")]
    public void DataFolderIsTheVariableThenTheOption(string? variable, string? option, string expected)
    {
        // GetFullPath gives the expected value the platform's own form, such as a drive letter on
        // Windows.
        Assert.Equal(Path.GetFullPath(expected), Application.ResolveDataPath(variable, option));
        Assert.Equal(Application.DefaultDataPath(), Application.ResolveDataPath(null, null));
    }

    [Fact]
    public void TheLogGoesIntoTheDataFolderAndKeepsTheLastRunBesideIt()
    {
        string? saved = Environment.GetEnvironmentVariable(Application.DataDirVariable);
        // A variable set on the machine would win over the option and send the log elsewhere. It
        // belongs to the whole process, so the finally block puts it back.
        Environment.SetEnvironmentVariable(Application.DataDirVariable, null);
        try
        {
            Application.SetDataDirOption(_folder);
            Application.StartLogFile();
            Debug.Log("first run");
            // The second start moves the first run's log aside and begins a new one.
            Application.StartLogFile();
            Debug.LogError("second run");
            // Closed before reading, so the text is written out and the file is free.
            Debug.CloseLogFile();

            string log = Path.Combine(_folder, Application.LogFileName);
            // Anchored at both ends, so the new log must hold just this one line and nothing from
            // the first run.
            Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} \[Error\] second run\r?\n$", File.ReadAllText(log));
            Assert.Contains("[Info] first run", File.ReadAllText(Path.Combine(_folder, "keepline.prev.log")));
        }
        finally
        {
            Environment.SetEnvironmentVariable(Application.DataDirVariable, saved);
        }
    }

    [Fact]
    public void QuitStopsTheHostAfterTheCurrentFrame()
    {
        Driver.RunFrames(2);
        Application.Quit();
        // Up to 100 more frames are allowed, but the count must stay at 2 because quitting was
        // requested before the call.
        Driver.Host.Run(100);
        Assert.Equal(2, Driver.Host.FramesRun);
    }

    protected override void TearDown()
    {
        Debug.MessageLogged -= Record;
        // The log is closed first, since an open file can stop the folder from being deleted. The
        // folder exists only if the log test created it.
        Debug.CloseLogFile();
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    private void Record(LogLevel level, string text) => _log.Add((level, text));
}
