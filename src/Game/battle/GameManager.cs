using Engine.Platform;

/// <summary>
/// The battle's manager. For now it holds the process-wide switches and the game's console logger;
/// the battle flow joins it once the scenes exist.
/// </summary>
public class GameManager
{
    /// <summary>Sound effects on; loaded from the player record when the manager starts.</summary>
    public static bool IsSoundMode = true;

    /// <summary>Background music on; loaded from the player record when the manager starts.</summary>
    public static bool IsMusicMode = true;

    /// <summary>The battle holds while the first guardian arrives; the camera ignores input meanwhile.</summary>
    public static bool StopToSeeGuardian;

    public static void PrintLogMessage(string text) => Debug.Log("logcat: " + text);

    public static void PrintErrorMessage(string text) => Debug.LogError("logcat: " + text);
}
