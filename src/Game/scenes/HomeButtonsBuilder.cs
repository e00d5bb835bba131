using System.Numerics;
using Engine.Scenes;
using Engine.UI;
using UI.Scene;

/// <summary>
/// Builds the home screen's doors to the other screens on the home panel: the three upgrade buttons
/// (castle, soldiers, skills, each with its badge as child 1) at the bottom left, settings in the top
/// right corner, the lucky wheel under the reward box, the map beside the wallet, and the stage
/// plaque as the map's first level.
/// </summary>
public static class HomeButtonsBuilder
{
    public const string UpgradeGeneralName = "UpgradeGeneralBtn";
    public const string UpgradeTreeName = "UpgradeTreeBtn";
    public const string UpgradeSkillName = "UpgradeSkillBtn";
    public const string SettingName = "SettingBtn";
    public const string LuckyWheelName = "LuckyWheelBtn";
    public const string MapName = "MapBtn";
    public const string MapLevelName = "MapLevel1Btn";
    public const string GuardianName = "UpgradeGuardianTutorial";
    public const string LuckyWheelLabelName = "LuckyWheelLabel";

    /// <summary>The badge of a button: its name + "Badge" (child 1 of the button).</summary>
    public static string BadgeName(string button) => button + "Badge";

    public static HomeButtons Build(GameObject home)
    {
        const float Big = 150f;
        Button general = Door(home, UpgradeGeneralName, UiIcon.UpgradeWall, "Castle", new Vector2(130f, 150f), Big);
        Button tree = Door(home, UpgradeTreeName, UiIcon.UpgradeSoldier, "Soldiers", new Vector2(310f, 150f), Big);
        Button skill = Door(home, UpgradeSkillName, UiIcon.SkillDamageBoost, "Skills", new Vector2(490f, 150f), Big);

        Button setting = UiBuild.IconButton(home, SettingName, UiIcon.Settings, 96f);
        ScreenLayout.Rect(setting).Set(ScreenLayout.TopRight, ScreenLayout.Centre, new Vector2(-80f, -64f), new Vector2(96f, 96f));

        Button wheel = UiBuild.IconButton(home, LuckyWheelName, UiIcon.Star, 130f, gold: true);
        ScreenLayout.Rect(wheel).Set(ScreenLayout.TopRight, ScreenLayout.Centre, new Vector2(-140f, -520f), new Vector2(130f, 130f));
        Text wheelBadge = UiBuild.Badge(wheel.gameObject, BadgeName(LuckyWheelName), "!", 46f);

        // Badges start hidden: the first stage shows none, later ones as the home screen decides.
        wheelBadge.transform.parent!.gameObject.SetActive(false);
        ScreenLayout.Label(home, LuckyWheelLabelName, "Lucky wheel", UiTextStyle.Small, ScreenLayout.TopRight, new Vector2(-40f, -600f), new Vector2(200f, 36f), UiPalette.GoldLight);

        Button map = ScreenLayout.Button(home, MapName, UiButtonKind.Secondary, ScreenLayout.TopLeft, new Vector2(690f, -144f), new Vector2(200f, 72f), "Map", UiIcon.Star);

        Button guardian = ScreenLayout.Button(home, GuardianName, UiButtonKind.Primary, ScreenLayout.Bottom, new Vector2(0f, 420f), new Vector2(420f, 96f), "Guardians", UiIcon.UpgradeGuardian);
        guardian.gameObject.SetActive(false);

        // The stage plaque doubles as the map's first level.
        Button? level = null;
        if (home.transform.Find("HomeStagePlaque") is { } plaque)
        {
            level = plaque.gameObject.AddComponent<Button>();
            level.targetGraphic = plaque.GetComponent<Image>();
            level.gameObject.name = MapLevelName;
            MapManager mapManager = home.AddComponent<MapManager>();
            mapManager._listLevels.Add(level);
        }

        return new HomeButtons(general, tree, skill, setting, wheel, wheelBadge.transform.parent!.gameObject, map, guardian);
    }

    /// <summary>A big round door with its name under it and a hidden badge (child 1).</summary>
    private static Button Door(GameObject home, string name, UiIcon icon, string label, Vector2 centre, float diameter)
    {
        Button button = UiBuild.IconButton(home, name, icon, diameter, gold: true);
        ScreenLayout.Rect(button).Set(ScreenLayout.BottomLeft, ScreenLayout.Centre, centre, new Vector2(diameter, diameter));
        UiBuild.Badge(button.gameObject, BadgeName(name), "!", 48f).transform.parent!.gameObject.SetActive(false);
        ScreenLayout.Label(home, name + "Name", label, UiTextStyle.Body, ScreenLayout.BottomLeft, new Vector2(centre.X - 90f, centre.Y - 118f), new Vector2(180f, 44f), UiPalette.TextLight);
        return button;
    }
}
