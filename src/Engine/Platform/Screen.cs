namespace Engine.Platform;

/// <summary>Size of the screen space that pointer positions are given in, in pixels.</summary>
public static class Screen
{
    public static int width { get; internal set; } = 1920;

    public static int height { get; internal set; } = 1080;

    internal static void ResetForTests()
    {
        width = 1920;
        height = 1080;
    }
}
