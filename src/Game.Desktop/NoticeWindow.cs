using Raylib_cs;

namespace Game.Desktop;

/// <summary>
/// A small window with one message, for a player who started the game from a desktop and would never
/// see the console: why the game will not start. Closes on Escape, Enter, a click or after a while.
/// </summary>
public static class NoticeWindow
{
    private const int Width = 760;
    private const int Height = 150;
    private static readonly TimeSpan Longest = TimeSpan.FromSeconds(30);

    /// <summary>True when a window can be shown at all (not headless, and a display on Linux).</summary>
    public static bool DisplayAvailable(bool headless) =>
        !headless && (!OperatingSystem.IsLinux()
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")));

    public static void Show(string message)
    {
        try
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.InitWindow(Width, Height, "Keepline");
            if (!Raylib.IsWindowReady())
            {
                return;
            }

            Raylib.SetTargetFPS(30);
            DateTime until = DateTime.UtcNow + Longest;
            while (!Raylib.WindowShouldClose() && DateTime.UtcNow < until
                && !Raylib.IsKeyPressed(KeyboardKey.Enter) && !Raylib.IsMouseButtonPressed(MouseButton.Left))
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(new Color(38, 30, 24, 255));
                Raylib.DrawText(message, 24, 48, 20, new Color(255, 138, 128, 255));
                Raylib.DrawText("Press Enter or close this window.", 24, 96, 16, new Color(220, 210, 190, 255));
                Raylib.EndDrawing();
            }

            Raylib.CloseWindow();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or InvalidOperationException)
        {
            // No window could be opened: the console line has said it.
        }
    }
}
