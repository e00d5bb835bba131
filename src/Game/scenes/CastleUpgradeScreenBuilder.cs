/*
 * Builds the castle upgrade modal and the two damage modals, and plugs their buttons, texts and
 * bars into the components that run them. Build is the entry point: it makes the main modal, adds
 * one row per castle type through BuildRow, then makes both damage modals through
 * BuildDamageScene, handing each a reference back to the main screen. Object names come from the
 * public constants and name helpers, so a control can be looked up by the name it was built with.
 * Build also sets two static hooks, on Range and Catapult, which therefore point at the panels of
 * the latest call.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.UI;
using UI.Scene;

/// <summary>
/// Builds the general upgrade screen (the four castle rows, the wallet, the doors to the damage
/// panels) and the two damage panels, tower and catapult, each with its two firing modes.
/// </summary>
public static class CastleUpgradeScreenBuilder
{
    public const string ScreenName = "GeneralUpgrade";
    public const string ExitButtonName = "GeneralUpgradeExitBtn";
    public const string GoldName = "GeneralUpgradeGold";
    public const string TowerDamageOpenName = "TowerDamageOpenBtn";
    public const string CatapultDamageOpenName = "CatapultDamageOpenBtn";
    public const string TowerDamageSceneName = "TowerDamageScene";
    public const string CatapultDamageSceneName = "CatapultDamageScene";

    /// <summary>The row names by type index: "Castle" + name + "UpgradeBtn" and so on.</summary>
    public static readonly string[] RowNames = ["Wall", "Archer", "Tower", "Catapult"];

    /// <summary>
    /// Shown text, parallel to RowNames: index 1 reads "Archers" on screen while its objects are
    /// named with "Archer". Both arrays must keep the same order and length.
    /// </summary>
    private static readonly string[] Titles = ["Wall", "Archers", "Towers", "Catapults"];
    /// <summary>
    /// Indexed by firing mode, 0 or 1, as the loop in BuildDamageScene counts them.
    /// </summary>
    private static readonly string[] ModeLabels = ["Single arrow", "Burst of three"];

    /// <summary>The upgrade button of a castle row, by type index.</summary>
    public static string UpgradeButtonName(int type) => "Castle" + RowNames[type] + "UpgradeBtn";

    /// <summary>The level text of a castle row, by type index.</summary>
    public static string LevelName(int type) => "Castle" + RowNames[type] + "Level";

    /// <summary>A damage panel's control: prefix "TowerDamage" or "CatapultDamage", then e.g. "Mode0Btn", "0UpgradeBtn", "0Level".</summary>
    public static string DamageName(string type, string part) => (type == DefenseUnitSpawner.Tower ? "TowerDamage" : "CatapultDamage") + part;

    /// <summary>
    /// Returns the component on the main modal's root, already holding its rows, door buttons and
    /// both damage panels.
    /// </summary>
    public static GeneralUpgrade Build(GameObject parent)
    {
        var size = new Vector2(1560f, 900f);
        ModalParts modal = ScreenLayout.Modal(parent, ScreenName, size, "Castle Upgrades", ExitButtonName);
        GameObject panel = modal.Panel.gameObject;
        GeneralUpgrade screen = modal.Root.AddComponent<GeneralUpgrade>();
        screen._exitBtn = modal.Close;
        screen._goldText = ScreenLayout.Wallet(panel, GoldName, UiIcon.Coin, ScreenLayout.TopLeft, new Vector2(190f, -75f));

        // Rows step down by 134 and are 120 high, which leaves a gap of 14: type 0 sits at y -150,
        // type 1 at -284, type 2 at -418 and type 3 at -552. The bound of 4 has to match RowNames
        // and Titles.
        for (int type = 0; type < 4; type++)
        {
            screen.ListCastle.Add(BuildRow(panel, type, new Vector2(0f, -150f - (type * 134f))));
        }

        // A second pass, because the list is complete only after the loop above; each row then
        // reaches its sibling rows through it.
        foreach (UpgradeCastle row in screen.ListCastle)
        {
            row.ListCastle = screen.ListCastle;
        }

        // The doors are 520 apart and 460 wide, so 60 stays free between them.
        var doorSize = new Vector2(460f, 100f);
        screen.TowerDamageBtn = ScreenLayout.Button(panel, TowerDamageOpenName, UiButtonKind.Secondary, ScreenLayout.Bottom, new Vector2(-260f, 110f), doorSize, "Tower damage", UiIcon.UpgradeTowerDamage);
        screen.CatapultDamageBtn = ScreenLayout.Button(panel, CatapultDamageOpenName, UiButtonKind.Secondary, ScreenLayout.Bottom, new Vector2(260f, 110f), doorSize, "Catapult damage", UiIcon.UpgradeCatapultDamage);

        // The damage panels get the same parent as the main screen rather than being placed inside
        // its panel.
        screen.TowerDamageScene = BuildDamageScene(parent, DefenseUnitSpawner.Tower, "Tower Damage", screen);
        screen.CatapultDamageScene = BuildDamageScene(parent, DefenseUnitSpawner.CatapultType, "Catapult Damage", screen);

        // The wall's tower and catapult markers on the home screen open these panels.
        UpgradeDamageScene tower = screen.TowerDamageScene;
        UpgradeDamageScene catapult = screen.CatapultDamageScene;
        // Static hooks that only switch a panel on; they leave the main screen as it is. The
        // lambdas keep hold of these panels until the next Build replaces them.
        Range.ShowTowerDamagePanel = () => tower.gameObject.SetActive(true);
        Catapult.ShowCatapultDamagePanel = () => catapult.gameObject.SetActive(true);
        return screen;
    }

    /// <summary>
    /// Makes one castle row and puts its UpgradeCastle on the row object itself. The "0" price, the
    /// level 0 text and the empty effect are only starting values.
    /// </summary>
    private static UpgradeCastle BuildRow(GameObject panel, int type, Vector2 position)
    {
        string name = "Castle" + RowNames[type];
        // This string comes from the upgrade service, not from RowNames. It picks the icon and
        // becomes the row's _typeOfUpgrade, while RowNames only shapes object names, so changing
        // one does not change the other.
        string typeName = Profile.Logic.ProfileService.CastleUpgradeService.ConvertIntIntoStr(type);
        var rowSize = new Vector2(1440f, 120f);
        Image row = ScreenLayout.Row(panel, name + "Row", ScreenLayout.Top, position, rowSize);
        GameObject r = row.gameObject;

        Image icon = UiBuild.Icon(r, name + "Icon", UiIcons.Upgrade(typeName), 100f);
        icon.rectTransform.Set(ScreenLayout.Left, ScreenLayout.Centre, new Vector2(72f, 0f), new Vector2(100f, 100f));
        ScreenLayout.Label(r, name + "Title", Titles[type], UiTextStyle.Heading, ScreenLayout.Left, new Vector2(290f, 22f), new Vector2(260f, 56f), UiPalette.GoldLight, TextAnchor.MiddleLeft);
        Text level = ScreenLayout.Label(r, LevelName(type), UpgradeCastle.LevelPrefix + 0, UiTextStyle.Body, ScreenLayout.Left, new Vector2(290f, -28f), new Vector2(260f, 44f), UiPalette.TextLight, TextAnchor.MiddleLeft);

        BarScript bar = ScreenLayout.Bar(r, name + "Bar", UiBarKind.Progress, ScreenLayout.Centre, new Vector2(-60f, -22f), new Vector2(520f, 40f), out _);
        Text effect = ScreenLayout.Label(r, name + "Effect", string.Empty, UiTextStyle.Body, ScreenLayout.Centre, new Vector2(-60f, 28f), new Vector2(520f, 44f), UiPalette.TextLight);

        var buttonSize = new Vector2(320f, 100f);
        Button buy = ScreenLayout.Button(r, UpgradeButtonName(type), UiButtonKind.Primary, ScreenLayout.Right, new Vector2(-180f, 4f), buttonSize, "0", UiIcon.Coin);

        UpgradeCastle item = r.AddComponent<UpgradeCastle>();
        item._typeOfUpgrade = typeName;
        item._barScript = bar;
        item._upgradeBtn = buy;
        item._level = level;
        // The price has no text of its own: it is the caption of the buy button.
        item._cost = ScreenLayout.ButtonLabel(buy);
        item._effect = effect;
        return item;
    }

    /// <summary>
    /// Builds the panel for one defence type. Any type other than Tower gets the catapult names,
    /// here and in DamageName, so a third type would clash with the catapult panel.
    /// </summary>
    private static UpgradeDamageScene BuildDamageScene(GameObject parent, string type, string title, GeneralUpgrade general)
    {
        var size = new Vector2(1300f, 700f);
        ModalParts modal = ScreenLayout.Modal(parent, type == DefenseUnitSpawner.Tower ? TowerDamageSceneName : CatapultDamageSceneName, size, title, DamageName(type, "ExitBtn"));
        GameObject panel = modal.Panel.gameObject;
        UpgradeDamageScene scene = modal.Root.AddComponent<UpgradeDamageScene>();
        scene._exitBtn = modal.Close;
        scene._generalUpgrade = general;
        var modeSize = new Vector2(340f, 96f);
        // Both looks are made at the size of the mode buttons, so swapping them does not change
        // the fit.
        scene._selectSprite = UiKit.Button(UiButtonKind.Primary, modeSize);
        scene._unselectSprite = UiKit.Button(UiButtonKind.Secondary, modeSize);
        ScreenLayout.Label(panel, DamageName(type, "Hint"), "The mode you pick is how the towers fire", UiTextStyle.Small, ScreenLayout.Top, new Vector2(0f, -130f), new Vector2(900f, 40f), UiPalette.TextDim);

        // Row 0 sits at y -270 and row 1 at -485; with a height of 190 that leaves 25 between
        // them.
        for (int mode = 0; mode < 2; mode++)
        {
            var rowSize = new Vector2(1180f, 190f);
            Image row = ScreenLayout.Row(panel, DamageName(type, mode + "Row"), ScreenLayout.Top, new Vector2(0f, -270f - (mode * 215f)), rowSize);
            GameObject r = row.gameObject;
            // Both mode buttons start with the Secondary look, the same kind as _unselectSprite,
            // so neither looks picked until the scene marks one.
            Button select = ScreenLayout.Button(r, DamageName(type, "Mode" + mode + "Btn"), UiButtonKind.Secondary, ScreenLayout.Left, new Vector2(200f, 0f), modeSize, ModeLabels[mode], mode == 0 ? UiIcon.SkillBow : UiIcon.Speed);
            Text level = ScreenLayout.Label(r, DamageName(type, mode + "Level"), UpgradeCastle.LevelPrefix + 0, UiTextStyle.Heading, ScreenLayout.Centre, new Vector2(-30f, 50f), new Vector2(340f, 52f), UiPalette.GoldLight);
            BarScript bar = ScreenLayout.Bar(r, DamageName(type, mode + "Bar"), UiBarKind.Progress, ScreenLayout.Centre, new Vector2(-30f, 0f), new Vector2(340f, 36f), out _);
            Text damage = ScreenLayout.Label(r, DamageName(type, mode + "Damage"), string.Empty, UiTextStyle.Small, ScreenLayout.Centre, new Vector2(-30f, -48f), new Vector2(400f, 40f), UiPalette.TextLight);
            Button buy = ScreenLayout.Button(r, DamageName(type, mode + "UpgradeBtn"), UiButtonKind.Primary, ScreenLayout.Right, new Vector2(-180f, 0f), new Vector2(300f, 100f), "0", UiIcon.Coin);

            UpgradeDamage item = r.AddComponent<UpgradeDamage>();
            item._type = type;
            item._mode = mode;
            item._barScript = bar;
            item._levelText = level;
            item._upgradeBtn = buy;
            item._costText = ScreenLayout.ButtonLabel(buy);
            item._damageText = damage;
            // Appended in mode order, so the index in both lists equals the mode.
            scene._selectBtns.Add(select);
            scene._upgradeDamages.Add(item);
            if (mode == 1)
            {
                // The burst mode opens once the towers are above level 20.
                scene._uis.Add(r);
                // Placed at y -485, the spot of the burst row, but on the panel instead of inside
                // the row, so hiding the row does not hide the note.
                scene._lockedNote = ScreenLayout.Label(panel, DamageName(type, "LockedNote"), "Burst of three opens at tower level 21", UiTextStyle.Body, ScreenLayout.Top, new Vector2(0f, -485f), new Vector2(900f, 48f), UiPalette.TextDim);
            }
        }

        return scene;
    }
}
