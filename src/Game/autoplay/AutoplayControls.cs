/// <summary>
/// The object names of the controls the autoplayer presses, in the order it looks at them. They are
/// the names the scene builders give those controls.
/// </summary>
public static class AutoplayControls
{
    /// <summary>Pop-up exits and the offers a careful player turns down; pressed before anything else.</summary>
    public static readonly string[] Dismiss = ["PopUpExitButton", "RequestNoButton", "VictoryHomeButton", "DefeatBackButton"];

    public const string BattleButton = "BattleButton";

    public static readonly string[] TroopButtons = ["TroopButton0", "TroopButton1", "TroopButton2", "TroopButton3", "SpecialTroopButton"];
}
