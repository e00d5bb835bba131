/*
 * Checks that a log file whose disk fills up is dropped quietly while logging itself goes on. A
 * fake stream works normally until its Full switch is set, then throws from writing, flushing and
 * disposing, so both the logging path and the closing path meet the failure.
 */
using Engine.Platform;

namespace Engine.Tests.Platform;

public sealed class DebugLogFileTests : EngineTest
{
    [Fact]
    public void AFullDiskUnderTheLogFileNeverStopsTheGame()
    {
        var disk = new FullDiskStream();
        Debug.OpenLogStream(disk, "/full/keepline.log");
        Assert.Equal("/full/keepline.log", Debug.LogFilePath);

        // Set only after the stream was opened, so the failure hits a log file already in use.
        disk.Full = true;
        var seen = new List<string>();
        void Listen(LogLevel level, string text) => seen.Add(text);
        // The event is static and outlives this test, so the finally block removes the handler
        // even when a log call throws.
        Debug.MessageLogged += Listen;
        try
        {
            Debug.Log("first line after the disk filled");
            Debug.LogError("second line");
            Debug.CloseLogFile();
        }
        finally
        {
            Debug.MessageLogged -= Listen;
        }

        // The file is given up on the first failure; subscribers still get every line.
        Assert.Null(Debug.LogFilePath);
        // Exactly the two lines: none is lost, and the write failure is not announced to
        // subscribers as a message of its own.
        Assert.Equal(["first line after the disk filled", "second line"], seen);
        Assert.True(disk.Disposed);
    }

    [Fact]
    public void ClosingALogFileWhoseLastFlushFailsIsQuiet()
    {
        var disk = new FullDiskStream();
        Debug.OpenLogStream(disk, "/full/keepline.log");
        // Nothing is logged after this point, so closing is the step that meets the full disk.
        disk.Full = true;

        Debug.CloseLogFile();

        Assert.Null(Debug.LogFilePath);
    }

    /// <summary>A file on a disk that fills up: every write and flush then fails as the OS reports it.</summary>
    private sealed class FullDiskStream : MemoryStream
    {
        public bool Full { get; set; }

        public bool Disposed { get; private set; }

        /// <summary>
        /// Both Write overloads fail, so it does not matter which one the log writer uses.
        /// </summary>
        public override void Write(byte[] buffer, int offset, int count)
        {
            Fail();
            base.Write(buffer, offset, count);
        }

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            Fail();
            base.Write(buffer);
        }

        public override void Flush()
        {
            Fail();
            base.Flush();
        }

        protected override void Dispose(bool disposing)
        {
            // The flag is set before Fail can throw, so it records the dispose even when that
            // dispose reports an error.
            Disposed = true;
            base.Dispose(disposing);
            Fail();
        }

        private void Fail()
        {
            if (Full)
            {
                throw new IOException("No space left on device");
            }
        }
    }
}
