namespace Engine.Rendering;

/// <summary>Integer rectangle in pixels.</summary>
public readonly record struct RectInt(int X, int Y, int Width, int Height);
