using System.Diagnostics;

namespace Engine.Platform;

/// <summary>
/// Hands a web address to the desktop's own opener. The opener is started directly, never
/// through a shell, with the address as one argument, so nothing in it can become a command.
/// </summary>
public static class DesktopOpener
{
    public static void Open(string url)
    {
        var start = new ProcessStartInfo { UseShellExecute = false, CreateNoWindow = true };
        if (OperatingSystem.IsWindows())
        {
            // "start" is a cmd built-in; the URL handler of url.dll opens without a shell.
            start.FileName = "rundll32.exe";
            start.ArgumentList.Add("url.dll,FileProtocolHandler");
        }
        else if (OperatingSystem.IsMacOS())
        {
            start.FileName = "open";
        }
        else
        {
            start.FileName = "xdg-open";
        }

        start.ArgumentList.Add(url);
        try
        {
            using Process? process = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Debug.LogError("Cannot open " + url + ": " + e.Message);
        }
    }
}
