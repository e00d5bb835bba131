using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Profile.Logic;

/// <summary>
/// Reads a profile file without trusting what is at its path: only a regular file, and only up to
/// <see cref="MaxBytes"/>. A named pipe would block the read for ever, a link to an endless device
/// would fill the memory, a dangling link or a folder would throw from deep inside the reader.
/// </summary>
internal static class ProfileFile
{
    /// <summary>A profile is about 30 KB; anything far beyond it is not one.</summary>
    public const int MaxBytes = 4 * 1024 * 1024;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>Whether anything (a file, a folder, a link, even a dangling one) stands at <paramref name="path"/>.</summary>
    public static bool AnythingAt(string path) => File.Exists(path) || Directory.Exists(path) || new FileInfo(path).LinkTarget is not null;

    /// <summary>
    /// The text of the file at <paramref name="path"/>; null with the reason when it cannot be read.
    /// Only call it when <see cref="AnythingAt"/> is true.
    /// </summary>
    public static string? TryReadText(string path, out string reason)
    {
        reason = string.Empty;
        if (Directory.Exists(path))
        {
            reason = "it is a folder";
            return null;
        }

        if (!File.Exists(path))
        {
            reason = "it is a link to nothing";
            return null;
        }

        if (!TryOpen(path, out FileStream? stream, out reason))
        {
            return null;
        }

        try
        {
            using (stream)
            {
                if (stream!.Length > MaxBytes)
                {
                    reason = TooLarge;
                    return null;
                }

                byte[] bytes = ReadCapped(stream);
                if (bytes.Length > MaxBytes)
                {
                    reason = TooLarge;
                    return null;
                }

                int skip = bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF ? 3 : 0;
                return StrictUtf8.GetString(bytes, skip, bytes.Length - skip);
            }
        }
        catch (DecoderFallbackException)
        {
            reason = "it is not UTF-8 text";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            reason = e.Message;
        }

        return null;
    }

    private static string TooLarge => "it is larger than the " + (MaxBytes / (1024 * 1024)) + " MB a profile can be";

    // Reads to the end or one byte past the cap, whichever comes first: a device may never end.
    private static byte[] ReadCapped(FileStream stream)
    {
        using var buffer = new MemoryStream();
        byte[] chunk = new byte[81920];
        int read;
        while (buffer.Length <= MaxBytes && (read = stream.Read(chunk, 0, chunk.Length)) > 0)
        {
            buffer.Write(chunk, 0, read);
        }

        return buffer.ToArray();
    }

    private static bool TryOpen(string path, out FileStream? stream, out string reason)
    {
        stream = null;
        reason = string.Empty;
        try
        {
            if (OperatingSystem.IsWindows())
            {
                stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, 1);
            }
            else
            {
                // Non-blocking, so that opening a named pipe with no writer returns at once.
                int fd = open(path, OpenFlags());
                if (fd < 0)
                {
                    reason = Marshal.GetLastPInvokeErrorMessage();
                    return false;
                }

                stream = new FileStream(new SafeFileHandle(fd, ownsHandle: true), FileAccess.Read, 1);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            reason = e.Message;
            return false;
        }

        // Pipes and sockets cannot seek; a regular file always can.
        if (!stream.CanSeek)
        {
            stream.Dispose();
            stream = null;
            reason = "it is not a regular file";
            return false;
        }

        return true;
    }

    private static int OpenFlags() =>
        OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD()
            ? 0x0004 | 0x1000000 // O_RDONLY | O_NONBLOCK | O_CLOEXEC
            : 0x0800 | 0x80000;

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);
}
