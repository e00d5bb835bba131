namespace Engine.Rendering;

/// <summary>
/// Size of the frame the game draws into, in pixels. The window backend keeps it at its fixed
/// frame size; headless runs and tests may set any size.
/// </summary>
public static class Screen
{
    public const int ReferenceWidth = 1920;
    public const int ReferenceHeight = 1080;

    public static int width { get; private set; } = ReferenceWidth;

    public static int height { get; private set; } = ReferenceHeight;

    public static void SetSize(int pixelWidth, int pixelHeight)
    {
        if (pixelWidth <= 0 || pixelHeight <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(pixelWidth), "Screen size must be positive.");
        }

        width = pixelWidth;
        height = pixelHeight;
    }

    internal static void ResetForTests()
    {
        width = ReferenceWidth;
        height = ReferenceHeight;
    }
}
