namespace Engine.Platform;

/// <summary>A window's windowed size and position (screen pixels), its monitor and whether it is fullscreen.</summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height, int Monitor, bool Fullscreen);
