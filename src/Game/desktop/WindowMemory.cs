using Engine.Platform;

/// <summary>The window's size, position, monitor and fullscreen state, kept in the settings from one run to the next.</summary>
public static class WindowMemory
{
    /// <summary>Where the window should open, from the settings.</summary>
    public static WindowPlacement Remembered(DesktopSettings settings) =>
        new(settings.WindowX, settings.WindowY, settings.WindowWidth, settings.WindowHeight, settings.Monitor, settings.Fullscreen);

    /// <summary>Stores where the window is now (its windowed size and position even while fullscreen) and saves.</summary>
    public static void Remember(DesktopSettings settings, WindowPlacement placement)
    {
        if (placement.Width >= 480 && placement.Height >= 270)
        {
            settings.WindowWidth = placement.Width;
            settings.WindowHeight = placement.Height;
        }

        settings.WindowX = placement.X;
        settings.WindowY = placement.Y;
        settings.Monitor = Math.Max(0, placement.Monitor);
        settings.Fullscreen = placement.Fullscreen;
        settings.Changed();
    }
}
