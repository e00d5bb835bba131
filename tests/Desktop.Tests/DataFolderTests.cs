/*
 * Checks how the game claims its data folder, by holding or leaving a lock file or by giving it an
 * unusable path, then starting it as a child process. The exit code and the exact shape of the
 * output are the evidence: a refusal is a single line with exit code 1.
 */
using Game.Desktop;

namespace Desktop.Tests;

/// <summary>One copy of the game per data folder, and a data folder that cannot be used ends the run with one clear line.</summary>
public sealed class DataFolderTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "keepline-folder-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The folder must exist before a test takes the lock or plants a file in it, as no game run
    /// has made it yet.
    /// </summary>
    public DataFolderTests() => Directory.CreateDirectory(_folder);

    public void Dispose()
    {
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    [Fact]
    public void ASecondCopyOnTheSameDataFolderSaysSoInOneLineAndExitsOne()
    {
        using DataFolderLock? first = DataFolderLock.TryTake(_folder, out string failure, out _);
        // The using declaration holds this lock until the method ends, so it is still held while
        // the child process starts.
        Assert.True(first is not null, failure);

        (int code, string output) = DesktopRun.Headless("--headless", "--frames", "5", "--data-dir", _folder);

        Assert.Equal(1, code);
        // Equality with the whole trimmed output, not a search in it, proves that nothing else was
        // printed.
        Assert.Equal(DataFolderLock.AlreadyRunning, output.Trim());
        // The refused copy must stop before it writes a profile into a folder that another copy is
        // using.
        Assert.False(File.Exists(Path.Combine(_folder, "profile.dat")));
    }

    [Fact]
    public void ALockFileLeftByACrashDoesNotBlockTheNextStart()
    {
        // What a killed copy leaves: the file, but no process holding it.
        File.WriteAllText(Path.Combine(_folder, DataFolderLock.FileName), "999999\n");

        (int code, string output) = DesktopRun.Headless("--headless", "--frames", "5", "--data-dir", _folder);

        Assert.True(code == 0, output);
        using DataFolderLock? after = DataFolderLock.TryTake(_folder, out string failure, out bool heldElsewhere);
        // Once the run has exited, the lock must be free to take again.
        Assert.True(after is not null && !heldElsewhere, failure);
    }

    [Theory]
    [InlineData("a file in the way")]
    [InlineData("a path too long")]
    public void ADataFolderThatCannotBeUsedEndsWithOneLineAndExitsOne(string fault)
    {
        string dataDir = Path.Combine(_folder, "data");
        if (fault == "a file in the way")
        {
            File.WriteAllText(dataDir, "not a folder");
            // No folder can be made beneath a plain file.
            dataDir = Path.Combine(dataDir, "keepline");
        }
        else
        {
            // A single name of 300 characters is over the 255 limit of common file systems.
            dataDir = Path.Combine(_folder, new string('a', 300));
        }

        (int code, string output) = DesktopRun.Headless("--headless", "--frames", "5", "--data-dir", dataDir);

        Assert.Equal(1, code);
        string line = Assert.Single(output.Trim().Split('\n'));
        Assert.StartsWith("Keepline cannot use its data folder: ", line);
        Assert.DoesNotContain(" at ", line);
    }
}
