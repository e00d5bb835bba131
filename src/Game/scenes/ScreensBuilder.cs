using System.Numerics;
using Engine.Scenes;
using Engine.UI;
using UI.Scene;

/// <summary>
/// Builds the screens between battles, each closed until its button opens it, on one node drawn
/// over everything else of the main canvas.
/// </summary>
public static class ScreensBuilder
{
    public const string RootName = "Screens";

    /// <summary>The general upgrade screen of the last scene built.</summary>
    public static GeneralUpgrade? GeneralUpgrade { get; private set; }

    /// <summary>The soldier upgrade tree screen of the last scene built.</summary>
    public static UpgradeSoldier? UpgradeSoldier { get; private set; }

    /// <summary>The skills panel of the last scene built.</summary>
    public static GeneralSkill? GeneralSkill { get; private set; }

    /// <summary>The settings dialog of the last scene built.</summary>
    public static SettingSceneScript? Settings { get; private set; }

    /// <summary>The quit dialog of the last scene built.</summary>
    public static ExitSceneScript? ExitScene { get; private set; }

    /// <summary>The lucky wheel panel of the last scene built.</summary>
    public static LuckyWheel? LuckyWheel { get; private set; }

    public static void Build()
    {
        GameObject canvas = GameObject.Find(BattleScreenBuilder.CanvasName) ?? throw new InvalidOperationException("The main scene has no canvas.");
        RectTransform root = UiBuild.Node(canvas, RootName, Vector2.Zero);
        root.Stretch();
        GameObject screens = root.gameObject;
        GeneralUpgrade = CastleUpgradeScreenBuilder.Build(screens);
        UpgradeSoldier = SoldierTreeScreenBuilder.Build(screens);
        GeneralSkill = SkillScreenBuilder.Build(screens);
        Settings = SettingsScreenBuilder.Build(screens);
        LuckyWheel = LuckyWheelScreenBuilder.Build(screens);
        ExitScene = QuitDialogBuilder.Build(screens);
    }
}
