using Engine.Scenes;

/// <summary>
/// The battle screen. For now it carries only the switch that lets the camera run its scripted
/// moves; the troop panel, skill buttons and tutorial gates join it with the battle screen itself.
/// </summary>
public class DefendBattle : Behaviour
{
    /// <summary>The camera's scripted wall-to-enemy run is on (only in the stage that shows it).</summary>
    public static bool IsStartMoveCamera;

    /// <summary>Puts the switches back to their process-start values. Only tests call it.</summary>
    internal static void ResetForTests() => IsStartMoveCamera = false;
}
