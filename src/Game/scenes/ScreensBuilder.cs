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

    /// <summary>The idle-gold house of the last scene built.</summary>
    public static IdleGoldScript? IdleGold { get; private set; }

    /// <summary>The idle-gold claim dialog of the last scene built.</summary>
    public static RequestIdleGoldScene? IdleGoldClaim { get; private set; }

    /// <summary>The idle-gold upgrade panel of the last scene built.</summary>
    public static UpgradeIdleGold? IdleGoldUpgrade { get; private set; }

    /// <summary>The reward box of the last scene built.</summary>
    public static RewardBox? RewardBox { get; private set; }

    /// <summary>The advertising manager of the last scene built.</summary>
    public static AdManager? AdManager { get; private set; }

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
        GameObject home = GameObject.Find("Home") ?? screens;
        IdleGold = IdleGoldScreenBuilder.Build(home, screens, out RequestIdleGoldScene claim, out UpgradeIdleGold upgrade);
        IdleGoldClaim = claim;
        IdleGoldUpgrade = upgrade;
        RewardBox = RewardBoxBuilder.Build(home, screens);
        HomeButtons buttons = HomeButtonsBuilder.Build(home);
        if (home.GetComponent<Home>() is { } homePanel)
        {
            homePanel.UpgradeGeneralBtn = buttons.UpgradeGeneral;
            homePanel.UpgradeTreeBtn = buttons.UpgradeTree;
            homePanel.UpgradeSkillBtn = buttons.UpgradeSkill;
            homePanel.SettingBtn = buttons.Setting;
            homePanel.LuckyWheelBtn = buttons.LuckyWheel;
            homePanel._luckyWheelNotification = buttons.LuckyWheelBadge;
            homePanel.MapBtn = buttons.Map;
            homePanel.UpgradeGuardianTutorial = buttons.Guardian;
            homePanel.RewardBoxBtn = RewardBox._boxBtn;
            homePanel.ListCastle = GeneralUpgrade.ListCastle;
        }

        if (canvas.GetComponentInChildren<PlayerBarScript>() is { } bar)
        {
            bar.IdleGoldScript = IdleGold;
        }

        if (GameObject.Find("GameManager")?.GetComponent<UISceneManager>() is { } panels)
        {
            panels.GeneralUpgrade = GeneralUpgrade;
            panels.TowerDamageScene = GeneralUpgrade.TowerDamageScene;
            panels.CatapultDamageScene = GeneralUpgrade.CatapultDamageScene;
            panels.UpgradeSoldier = UpgradeSoldier;
            panels.UpgradeSkillSet = GeneralSkill;
            panels.ListSkillUpgradeUI = GeneralSkill.ListSkillUpgradeUI;
            panels.LuckyWheel = LuckyWheel;
            panels.SettingScene = Settings;
            panels.ExitScene = ExitScene;
            panels.RequestIdleGoldScene = claim;
            panels.UpgradeIdleGold = upgrade;
        }

        // Last, so advertisements show over every other screen.
        AdManager = SponsorPanelBuilder.Build(screens);
    }
}
