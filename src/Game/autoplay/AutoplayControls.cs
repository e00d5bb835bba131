using UI.Scene;

/// <summary>
/// The object names of the controls the autoplayer presses, in the order it looks at them. They are
/// the names the scene builders give those controls.
/// </summary>
public static class AutoplayControls
{
    /// <summary>Pop-up exits, the offers a careful player turns down, the way home from a result and a sponsor panel's close; pressed before anything else.</summary>
    public static readonly string[] Dismiss = [PopUpScene.ExitButtonName, "RequestNoButton", "VictoryHomeButton", "DefeatBackButton", SponsorPanelBuilder.CloseButtonName];

    public const string BattleButton = HomeScreenBuilder.BattleButtonName;

    /// <summary>
    /// The way out of the screens the tutorial leads into, reward pop-ups first: pressed at home once
    /// no arrow has shown for a while, so a step that never comes cannot keep the run on a screen.
    /// </summary>
    public static readonly string[] ScreenExits =
    [
        LuckyWheelScreenBuilder.PopUpButtonName, RewardBoxBuilder.PopUpButtonName, CastleUpgradeScreenBuilder.ExitButtonName,
        SoldierTreeScreenBuilder.ExitButtonName, SkillScreenBuilder.ExitButtonName, LuckyWheelScreenBuilder.ExitButtonName,
        GuardianScreenBuilder.ExitButtonName,
    ];

    public static readonly string[] TroopButtons = Troops();

    /// <summary>The skill buttons by skill number (0 boost, 1 bow, 2 catapult strike, 3..5 summon, freeze, meteor).</summary>
    public static readonly string[] SkillButtons = SkillButtonsBuilder.ButtonNames;

    private static string[] Troops()
    {
        var names = new string[TroopPanelBuilder.Slots];
        for (int k = 0; k < names.Length; k++)
        {
            names[k] = "TroopButton" + k;
        }

        return names;
    }
}
