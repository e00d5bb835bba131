/*
 * Assembles the skill screen's object tree and wires the created controls into the GeneralSkill
 * component and its four sub-panel components. Build makes the modal, wallets and tabs, reads how
 * many skills each tab has, then calls BuildGeneral, BuildBaseArmy twice and BuildCSkill. Those
 * share SkillButtons for the left side and Card, BarLine and UpgradeButton for the right. Tab
 * index 0 to 3 ties together Prefixes, TabLabels, TabIcons, the tab buttons and
 * ListSkillUpgradeUI, so their orders must match.
 */
using System.Numerics;
using Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Profile.Logic;
using UI.Scene;

/// <summary>
/// Builds the skills panel: four tabs over four sub-panels (general skills, base upgrades, army
/// upgrades, consumable-skill upgrades). Each sub-panel has its skill buttons with level badges on
/// the left and the selected skill's card on the right.
/// </summary>
public static class SkillScreenBuilder
{
    public const string ScreenName = "GeneralSkill";
    public const string ExitButtonName = "GeneralSkillExitBtn";
    public const string PointsName = "SkillPoints";
    public const string GemsName = "SkillGems";

    /// <summary>Control prefix of each tab's sub-panel: prefix + "Btn" + n, "Border" + n, "Title", "UpgradeBtn", ...</summary>
    public static readonly string[] Prefixes = ["Skill", "Base", "Army", "CSkill"];

    /// <summary>
    /// Read by tab index in Build, whose loop has a fixed bound of 4. A new tab needs an entry
    /// here, in TabIcons and in Prefixes, a higher bound and one more ListSkillUpgradeUI entry.
    /// </summary>
    private static readonly string[] TabLabels = ["Skills", "Base", "Army", "Consumables"];
    private static readonly UiIcon[] TabIcons = [UiIcon.SkillDamageBoost, UiIcon.UpgradeBase, UiIcon.UpgradeArmy, UiIcon.SkillSummon];
    private static readonly Vector2 TabSize = new(320f, 92f);
    private static readonly Vector2 CardSize = new(900f, 650f);

    public static string TabName(int tab) => "SkillTab" + tab;

    /// <summary>
    /// Without a profile service the first three counts are 0, and without data settings the
    /// consumable count is 0; such a sub-panel still gets its card but no buttons. The counts are
    /// read once, so a skill added later has no button until the screen is built again.
    /// </summary>
    public static GeneralSkill Build(GameObject parent)
    {
        var size = new Vector2(1760f, 960f);
        ModalParts modal = ScreenLayout.Modal(parent, ScreenName, size, "Skills", ExitButtonName);
        GameObject panel = modal.Panel.gameObject;
        GeneralSkill screen = modal.Root.AddComponent<GeneralSkill>();
        screen._exitBtn = modal.Close;
        screen._pointText = ScreenLayout.Wallet(panel, PointsName, UiIcon.SkillPoint, ScreenLayout.TopLeft, new Vector2(230f, -75f), 330f);
        // Keeps the text's parent object as well as the text. The ! only silences the compiler: a
        // text without a parent would throw here.
        screen._exPoint = screen._pointText.transform.parent!.gameObject;
        // Has the same anchor, offset and width as the points wallet, so the two cover each other
        // if both are active.
        screen._gemText = ScreenLayout.Wallet(panel, GemsName, UiIcon.Gem, ScreenLayout.TopLeft, new Vector2(230f, -75f), 330f);
        screen._gemPoint = screen._gemText.transform.parent!.gameObject;
        screen._toggleOffSprite = UiKit.Button(UiButtonKind.Primary, TabSize);
        screen._toggleOnSprite = UiKit.Button(UiButtonKind.Secondary, TabSize);
        for (int t = 0; t < 4; t++)
        {
            // The offsets run -525, -175, 175, 525: a step of 350 with a width of 320 leaves 30
            // between tabs and keeps the row centred.
            screen._listBtn.Add(ScreenLayout.Button(panel, TabName(t), UiButtonKind.Secondary, ScreenLayout.Top, new Vector2(-525f + (t * 350f), -190f), TabSize, TabLabels[t], TabIcons[t]));
        }

        ProfileService.SkillInfo? skills = G.HasProfileService ? G.ProfileService.SkillInfoService : null;
        int general = skills?.GetSkillLevels().Count ?? 0;
        int bases = skills?.GetBaseArmyLevels(0).Count ?? 0;
        int army = skills?.GetBaseArmyLevels(1).Count ?? 0;
        // This count comes from the game data, not the profile, so consumable buttons can exist
        // while skills is null; Title then gives them empty names.
        int cskills = G.HasDataSetting ? G.DataSetting.SkillData.CSkillUpgrade.GeneralUpgradeCSkills.Count : 0;

        screen.ListSkillUpgradeUI.Add(BuildGeneral(panel, screen, general, skills));
        screen.ListSkillUpgradeUI.Add(BuildBaseArmy(panel, screen, 0, bases, skills));
        screen.ListSkillUpgradeUI.Add(BuildBaseArmy(panel, screen, 1, army, skills));
        screen.ListSkillUpgradeUI.Add(BuildCSkill(panel, screen, cskills, skills));
        return screen;
    }

    private static GameObject BuildGeneral(GameObject panel, GeneralSkill screen, int count, ProfileService.SkillInfo? skills)
    {
        string p = Prefixes[0];
        GameObject sub = SubPanel(panel, "UpgradeSkillSet");
        UpgradeSkillSet set = sub.AddComponent<UpgradeSkillSet>();
        SkillButtons(sub, set, screen._skillItem, p, count, n => UiIcons.Skill(n), n => Title(skills?.SkillTitles, n));
        GameObject card = Card(sub, p);
        set._titleText = ScreenLayout.Label(card, p + "Title", string.Empty, UiTextStyle.Heading, ScreenLayout.Top, new Vector2(0f, -24f), new Vector2(840f, 56f), UiPalette.GoldLight);
        set._strengthText = Wrapped(card, p + "Strength", -92f);
        set._requiredLevelText = ScreenLayout.Label(card, p + "RequiredLevel", string.Empty, UiTextStyle.Body, ScreenLayout.Top, new Vector2(0f, -190f), new Vector2(840f, 44f), UiPalette.TextLight);
        set._damageBar = BarLine(card, p + "Damage", "Damage", -270f, UiIcon.SkillDamageBoost, out set._damageText);
        set._cooldownBar = BarLine(card, p + "Cooldown", "Cooldown", -350f, UiIcon.Speed, out set._cooldownText);
        set._costText = ScreenLayout.Label(card, p + "Cost", string.Empty, UiTextStyle.Body, ScreenLayout.Bottom, new Vector2(0f, 160f), new Vector2(840f, 44f), UiPalette.GoldLight);
        set._upgradeBtn = UpgradeButton(card, p, UiIcon.SkillPoint);
        set._generalSkill = screen;
        return sub;
    }

    /// <summary>
    /// The type is 0 for base and 1 for army. It picks the prefix as type + 1, while the object
    /// name, icon and badge list treat anything but 0 as army. Pass only 0 or 1: a 2 would combine
    /// the "CSkill" prefix with army icons.
    /// </summary>
    private static GameObject BuildBaseArmy(GameObject panel, GeneralSkill screen, int type, int count, ProfileService.SkillInfo? skills)
    {
        string p = Prefixes[type + 1];
        GameObject sub = SubPanel(panel, type == 0 ? "UpgradeBase" : "UpgradeArmy");
        UpgradeBaseArmy set = sub.AddComponent<UpgradeBaseArmy>();
        set._type = type;
        UiIcon icon = type == 0 ? UiIcon.UpgradeBase : UiIcon.UpgradeArmy;
        SkillButtons(sub, set, type == 0 ? screen._baseItem : screen._armyItem, p, count, _ => icon, n => skills?.GetTitleBaseArmy(type, n) ?? string.Empty);
        GameObject card = Card(sub, p);
        set._titleText = ScreenLayout.Label(card, p + "Title", string.Empty, UiTextStyle.Heading, ScreenLayout.Top, new Vector2(0f, -24f), new Vector2(840f, 56f), UiPalette.GoldLight);
        set._levelText = ScreenLayout.Label(card, p + "Level", string.Empty, UiTextStyle.Body, ScreenLayout.Top, new Vector2(0f, -100f), new Vector2(840f, 44f), UiPalette.TextLight);
        set._percentText = ScreenLayout.Label(card, p + "Percent", string.Empty, UiTextStyle.Title, ScreenLayout.Top, new Vector2(0f, -170f), new Vector2(840f, 84f), UiPalette.GreenLight);
        set._percentBar = ScreenLayout.Bar(card, p + "PercentBar", UiBarKind.Progress, ScreenLayout.Top, new Vector2(0f, -290f), new Vector2(640f, 44f), out _, icon);
        set._priceText = ScreenLayout.Label(card, p + "Price", string.Empty, UiTextStyle.Heading, ScreenLayout.Top, new Vector2(0f, -370f), new Vector2(840f, 56f), UiPalette.GoldLight);
        set._skillPointRequired = ScreenLayout.Label(card, p + "PriceLine", string.Empty, UiTextStyle.Body, ScreenLayout.Bottom, new Vector2(0f, 160f), new Vector2(840f, 44f), UiPalette.TextLight);
        set._upgradeBtn = UpgradeButton(card, p, UiIcon.SkillPoint);
        set._generalSkill = screen;
        return sub;
    }

    private static GameObject BuildCSkill(GameObject panel, GeneralSkill screen, int count, ProfileService.SkillInfo? skills)
    {
        string p = Prefixes[3];
        GameObject sub = SubPanel(panel, "UpgradeCSkill");
        UpgradeCSkill set = sub.AddComponent<UpgradeCSkill>();
        // Icon numbers start at 3 and stop at 5: n = 0, 1, 2 give 3, 4, 5, and later skills repeat
        // 5.
        SkillButtons(sub, set, screen._cskillItem, p, count, n => UiIcons.Skill(3 + Math.Min(n, 2)), n => Title(skills?.CSkillTitles, n));
        GameObject card = Card(sub, p);
        set._titleText = ScreenLayout.Label(card, p + "Title", string.Empty, UiTextStyle.Heading, ScreenLayout.Top, new Vector2(0f, -24f), new Vector2(840f, 56f), UiPalette.GoldLight);
        set._strengthText = Wrapped(card, p + "Strength", -92f);
        set._requiredLevelText = ScreenLayout.Label(card, p + "RequiredLevel", string.Empty, UiTextStyle.Body, ScreenLayout.Top, new Vector2(0f, -190f), new Vector2(840f, 44f), UiPalette.TextLight);
        set._bar1 = BarLine(card, p + "Bar1", string.Empty, -270f, UiIcon.Star, out set._bar1Text);
        // BarLine does not return its title label, so it is looked up by the name given there,
        // here "CSkillBar1Name". The lookup must follow the BarLine call, and changing the "Name"
        // suffix in only one place would leave this field null.
        set._bar1Title = FindText(card, p + "Bar1Name");
        set._bar2 = BarLine(card, p + "Bar2", string.Empty, -350f, UiIcon.Star, out set._bar2Text);
        set._bar2Title = FindText(card, p + "Bar2Name");
        set._costText = ScreenLayout.Label(card, p + "Cost", string.Empty, UiTextStyle.Body, ScreenLayout.Bottom, new Vector2(0f, 160f), new Vector2(840f, 44f), UiPalette.GoldLight);
        set._upgradeBtn = UpgradeButton(card, p, UiIcon.Gem);
        set._generalSkill = screen;
        return sub;
    }

    /// <summary>
    /// The four sub-panels get this same place and size, one over another, and the builder hides
    /// none of them. Starting 255 below the panel's top and 680 high, they end at 935 of its 960.
    /// </summary>
    private static GameObject SubPanel(GameObject panel, string name)
    {
        var size = new Vector2(1660f, 680f);
        RectTransform sub = UiBuild.Node(panel, name, size);
        sub.Set(ScreenLayout.Top, ScreenLayout.Top, new Vector2(0f, -255f), size);
        return sub.gameObject;
    }

    /// <summary>The skill buttons, four to a row, each with its selection ring, level badge and name.</summary>
    private static void SkillButtons(GameObject sub, SkillPanelParts set, List<Text> badges, string prefix, int count, Func<int, UiIcon> icon, Func<int, string> title)
    {
        const float d = 120f;
        for (int n = 0; n < count; n++)
        {
            // For n = 5 the column is 1 and the row is 1, so the centre is (265, -290). The last
            // column's ring ends at 667, short of the card's left edge at 1660 - 20 - 900 = 740.
            // Three rows, or 12 skills, fit the height of 680; a fourth row would be centred at
            // -690.
            var at = new Vector2(100f + ((n % 4) * 165f), -90f - ((n / 4) * 200f));
            // The ring is a button's hover face made 24 larger than the icon button, so 12 shows
            // on each side. It is created before the button, at the same centre.
            Image border = UiBuild.Image(sub, prefix + "Border" + n, UiKit.Button(UiButtonKind.RoundGold, new Vector2(d + 24f, d + 24f)).Hover, new Vector2(d + 24f, d + 24f));
            border.rectTransform.Set(ScreenLayout.TopLeft, ScreenLayout.Centre, at, new Vector2(d + 24f, d + 24f));
            Button button = UiBuild.IconButton(sub, prefix + "Btn" + n, icon(n), d);
            ScreenLayout.Rect(button).Set(ScreenLayout.TopLeft, ScreenLayout.Centre, at, new Vector2(d, d));
            badges.Add(UiBuild.Badge(button.gameObject, prefix + "Btn" + n + "Level", "1", 46f));
            // Moved left by half its width of 160 to sit centred under the button. It ends 114
            // below the button's centre and the next row's ring starts 128 below, which leaves 14
            // clear.
            Text name = ScreenLayout.Label(sub, prefix + "Name" + n, title(n), UiTextStyle.Small, ScreenLayout.TopLeft, new Vector2(at.X - 80f, at.Y - 78f), new Vector2(160f, 36f), UiPalette.TextLight);
            name.bestFit = true;
            name.minFontSize = 24f;
            // The button, border and badge of a skill are appended in the same pass, so index n
            // means the same skill in all three lists, although the badges belong to the screen
            // and the other two to the sub-panel.
            set._listSkillBtns.Add(button);
            set._borders.Add(border.gameObject);
        }
    }

    private static GameObject Card(GameObject sub, string prefix)
    {
        Image card = UiBuild.Parchment(sub, prefix + "Card", CardSize);
        card.rectTransform.Set(ScreenLayout.TopRight, ScreenLayout.TopRight, new Vector2(-20f, -10f), CardSize);
        card.color = new Color(1f, 1f, 1f, 0.22f);
        return card.gameObject;
    }

    /// <summary>
    /// At -92 with a height of 80 the text reaches down to -172, just above the required-level line
    /// at -190. A taller block would need that line moved.
    /// </summary>
    private static Text Wrapped(GameObject card, string name, float y)
    {
        Text text = ScreenLayout.Label(card, name, string.Empty, UiTextStyle.Small, ScreenLayout.Top, new Vector2(0f, y), new Vector2(820f, 80f), UiPalette.TextLight);
        text.wordWrap = true;
        return text;
    }

    /// <summary>A titled bar line: name on the left (object name + "Name"), the bar, the value text on the right (name + "Value").</summary>
    private static BarScript BarLine(GameObject card, string name, string title, float y, UiIcon icon, out Text? value)
    {
        // The three columns fill the 900-wide card: name 40 to 260, bar 290 to 690, value 690 to
        // 870 (900 - 30 - 180). A wider bar would run under the value.
        ScreenLayout.Label(card, name + "Name", title, UiTextStyle.Body, ScreenLayout.TopLeft, new Vector2(40f, y), new Vector2(220f, 44f), UiPalette.TextLight, TextAnchor.MiddleLeft);
        BarScript bar = ScreenLayout.Bar(card, name + "Bar", UiBarKind.Progress, ScreenLayout.TopLeft, new Vector2(290f, y), new Vector2(400f, 44f), out _, icon);
        value = ScreenLayout.Label(card, name + "Value", string.Empty, UiTextStyle.Body, ScreenLayout.TopRight, new Vector2(-30f, y), new Vector2(180f, 44f), UiPalette.GoldLight, TextAnchor.MiddleRight);
        return bar;
    }

    private static Button UpgradeButton(GameObject card, string prefix, UiIcon icon) =>
        ScreenLayout.Button(card, prefix + "UpgradeBtn", UiButtonKind.Primary, ScreenLayout.Bottom, new Vector2(0f, 75f), new Vector2(420f, 104f), "Upgrade", icon);

    private static Text? FindText(GameObject card, string name) => card.transform.Find(name)?.GetComponent<Text>();

    /// <summary>
    /// A missing list and a null entry both become an empty string, so the name labels never
    /// receive null.
    /// </summary>
    private static string Title(List<string?>? titles, int n) => titles is null ? string.Empty : Vaskel.Helper.SafeGetAtIndex(titles, n) ?? string.Empty;
}
