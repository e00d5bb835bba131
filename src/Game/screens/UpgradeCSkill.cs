/*
 * Shows and sells levels of the consumable skills. Show reads the skill's level from the profile,
 * and that one number indexes the required player level, the gem price and the effect tables.
 * Effects picks the two tables for the skill, and skill 0 has only one, so its second bar is
 * hidden. CanBuy and Purchase read the level afresh for the inherited _currentSkill.
 */
using System.Globalization;
using Core;
using Engine.UI;
using Profile.Logic;

namespace UI.Scene;

/// <summary>The consumable-skill upgrades tab: bought with gems, gated by player level; two effect bars per skill.</summary>
public class UpgradeCSkill : SkillPanelParts
{
    public Text? _strengthText;
    public Text? _titleText;
    public Text? _requiredLevelText;
    public Text? _bar1Text;
    public Text? _bar2Text;
    public Text? _costText;
    public Text? _bar1Title;
    public Text? _bar2Title;
    public BarScript? _bar1;
    public BarScript? _bar2;

    /// <summary>
    /// Both title arrays are read with one index clamped to this array's length, so they must stay
    /// equally long and in skill order.
    /// </summary>
    private static readonly string[] Bar1Titles = ["Stats", "Freeze Time", "Damge Enemy"];
    private static readonly string[] Bar2Titles = [string.Empty, "Slow Time", "Damage Boss"];

    protected override void FirstFrame()
    {
        // The count read for skill 0 becomes the full length of both bars and the purchase limit
        // for the other skills as well.
        _maxLevel = G.ProfileService.SkillInfoService.GetTotalCSkillUpgradeRequired(0);
        _bar1?.BarIncrease(0f, _maxLevel);
        _bar2?.BarIncrease(0f, _maxLevel);
    }

    protected override void Show(int skill)
    {
        ProfileService.SkillInfo skills = G.ProfileService.SkillInfoService;
        CultureInfo inv = CultureInfo.InvariantCulture;
        int level = skills.GetCSkillLevel(skill);
        _currentLevel = level;
        CardWidgets.SetText(_strengthText, Vaskel.Helper.SafeGetAtIndex(skills.CSkillStrengths, skill));
        CardWidgets.SetText(_titleText, Vaskel.Helper.SafeGetAtIndex(skills.CSkillTitles, skill));
        CardWidgets.SetText(_requiredLevelText, "Required Level " + skills.GetCSkillRequiredLv(skill, level).ToString(inv));
        (float first, float second) = Effects(skills, skill, level);
        CardWidgets.SetText(_bar1Text, "+" + first.ToString(inv) + "%");
        CardWidgets.SetText(_bar2Text, "-" + second.ToString(inv) + "s");
        CardWidgets.SetText(_costText, "Require " + skills.GetGemRequired(skill, level).ToString(inv) + " gem(s)");
        _bar1?.SetCurrentVal(level);
        _bar2?.SetCurrentVal(level);
        // A skill above 2 takes the last titles, matching the default arm of Effects: skill 4
        // becomes index 2, "Damge Enemy" and "Damage Boss".
        int titles = Math.Clamp(skill, 0, Bar1Titles.Length - 1);
        CardWidgets.SetText(_bar1Title, Bar1Titles[titles]);
        CardWidgets.SetText(_bar2Title, Bar2Titles[titles]);
        // Skill 0 has an empty second title and a fixed second value of 0, so that bar, title and
        // text are switched off; they must be switched on again when another skill is shown.
        bool second2 = skill != 0;
        _bar2?.gameObject.SetActive(second2);
        _bar2Title?.gameObject.SetActive(second2);
        _bar2Text?.gameObject.SetActive(second2);
    }

    /// <summary>
    /// The values on the two bars at a level: troop summon its stats, freeze its freeze and slow
    /// times, meteor its damage to enemies and to bosses.
    /// </summary>
    internal static (float First, float Second) Effects(ProfileService.SkillInfo skills, int skill, int level) => skill switch
    {
        0 => (Vaskel.Helper.SafeGetAtIndex(skills.CSkillStatNormalUpgrades, level), 0f),
        1 => (Vaskel.Helper.SafeGetAtIndex(skills.CSkillFreezeTimeUpgrades, level), Vaskel.Helper.SafeGetAtIndex(skills.CSkillSlowTimeUpgrades, level)),
        _ => (Vaskel.Helper.SafeGetAtIndex(skills.CSkillDamageEnemyUpgrades, level), Vaskel.Helper.SafeGetAtIndex(skills.CSkillDamageBossUpgrades, level)),
    };

    public override bool CanBuy()
    {
        ProfileService ps = G.ProfileService;
        ProfileService.SkillInfo skills = ps.SkillInfoService;
        int level = skills.GetCSkillLevel(_currentSkill);
        // The required player level is looked up even at the top level, while the gem price is
        // read only once the two level tests pass. With a limit of 10, level 9 can still be bought
        // from and level 10 cannot.
        return ps.GameConfigInfoService.GetCurrentLevel() >= skills.GetCSkillRequiredLv(_currentSkill, level)
            && level < _maxLevel
            && ps.GameConfigInfoService.GetTotalGem() >= skills.GetGemRequired(_currentSkill, level);
    }

    /// <summary>
    /// Plays its sounds and upgrades without testing CanBuy, so the caller must do that first.
    /// </summary>
    protected override void Purchase()
    {
        ScreenSound.Click();
        ScreenSound.Spend();
        ProfileService.SkillInfo skills = G.ProfileService.SkillInfoService;
        skills.UpgradeCSkill(_currentSkill, skills.GetCSkillLevel(_currentSkill));
    }
}
