using System.Globalization;
using System.Text;

namespace Game.Desktop;

/// <summary>
/// One copy of the game per data folder: two would overwrite each other's saves. The lock is an
/// exclusive lock the operating system holds on an open file for this process and drops when the
/// process ends however it ends, so a crash never blocks the next start; the file's mere presence
/// means nothing.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "keepline.lock";
    public const string AlreadyRunning = "Keepline is already running with this data folder";

    // What the OS reports when another process holds the lock: Windows' sharing or lock violation,
    // else the errno of a refused flock (EWOULDBLOCK: 11 on Linux, 35 on macOS and BSD).
    private const int SharingViolation = unchecked((int)0x80070020);
    private const int LockViolation = unchecked((int)0x80070021);
    private static readonly int WouldBlock = OperatingSystem.IsLinux() ? 11 : 35;

    private readonly FileStream _file;

    private DataFolderLock(FileStream file) => _file = file;

    /// <summary>
    /// Takes the lock of <paramref name="folder"/>. Null when it is held by another copy
    /// (<paramref name="heldElsewhere"/> true) or cannot be taken, with the reason in <paramref name="failure"/>.
    /// </summary>
    public static DataFolderLock? TryTake(string folder, out string failure, out bool heldElsewhere)
    {
        failure = string.Empty;
        heldElsewhere = false;
        string path = Path.Combine(folder, FileName);
        try
        {
            var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            try
            {
                // Only a note for whoever looks: which process holds it.
                file.SetLength(0);
                file.Write(Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n"));
                file.Flush();
            }
            catch (IOException)
            {
                // A full disk: the lock holds all the same.
            }

            return new DataFolderLock(file);
        }
        catch (IOException e) when (e.HResult is SharingViolation or LockViolation || e.HResult == WouldBlock)
        {
            heldElsewhere = true;
            failure = AlreadyRunning;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            failure = "Keepline cannot use the data folder " + folder + ": " + e.Message;
        }

        return null;
    }

    public void Dispose() => _file.Dispose();
}
