/*
 * Mounts a small in-memory file system that tests can fill up or turn read-only without touching
 * the real disk. The constructor creates the folder and mounts on it, and Dispose undoes both.
 * Mounting, remounting and unmounting go through Run, which throws when the program reports
 * failure. UnavailableReason makes one trial mount, so that tests can be skipped where this does
 * not work.
 */
using System.Diagnostics;

namespace Game.Tests.Profile;

/// <summary>A small tmpfs at a temporary folder, unmounted on dispose.</summary>
internal sealed class ScratchMount : IDisposable
{
    /// <summary>
    /// Lazy, so the trial mount runs at most once, when the first test asks.
    /// </summary>
    private static readonly Lazy<string?> Unavailable = new(Probe);

    public ScratchMount(int kilobytes)
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "keepline-mount-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
        Run("mount", "-t", "tmpfs", "-o", "size=" + kilobytes + "k", "tmpfs", Path);
    }

    /// <summary>Null when mounting works here; else why the tests that need it are skipped.</summary>
    public static string? UnavailableReason => Unavailable.Value;

    public string Path { get; }

    public void MakeReadOnly() => Run("mount", "-o", "remount,ro", Path);

    public void MakeWritable() => Run("mount", "-o", "remount,rw", Path);

    /// <summary>Fills the file system to the last byte.</summary>
    public void Fill()
    {
        using var filler = new FileStream(System.IO.Path.Combine(Path, "filler"), FileMode.Create);
        byte[] block = new byte[4096];
        try
        {
            while (true)
            {
                filler.Write(block);
                // Forces the block out at once, so a full disk shows up inside the loop.
                filler.Flush(true);
            }
        }
        catch (IOException)
        {
            // Full.
        }
    }

    public void Dispose()
    {
        // Must come before the delete, as a mount point cannot be removed. The -l option detaches
        // the mount even while a file on it is still open.
        Run("umount", "-l", Path);
        Directory.Delete(Path, true);
    }

    private static string? Probe()
    {
        if (!OperatingSystem.IsLinux())
        {
            return "needs Linux to mount a scratch tmpfs";
        }

        if (Environment.UserName != "root")
        {
            return "needs root to mount a scratch tmpfs (and root reads every file, so only a mount can refuse it)";
        }

        try
        {
            new ScratchMount(64).Dispose();
            return null;
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            // Run throws InvalidOperationException for a failed mount; Win32Exception means the
            // program could not be started.
            return "cannot mount a scratch tmpfs here: " + e.Message;
        }
    }

    private static void Run(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (string a in args)
        {
            start.ArgumentList.Add(a);
        }

        using Process p = Process.Start(start)!;
        string error = p.StandardError.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode != 0)
        {
            throw new InvalidOperationException(program + " " + string.Join(' ', args) + " failed: " + error.Trim());
        }
    }
}
