/*
 * Shows and sells percent upgrades for a base or army skill, with _type choosing the table. Show
 * reads the skill's level from the profile and fills the texts and bar from it. CanBuy and
 * Purchase read the level again for the inherited _currentSkill, so they act on the profile rather
 * than on the displayed copy.
 */
using System.Globalization;
using Core;
using Engine.UI;
using Profile.Logic;

namespace UI.Scene;

/// <summary>The base (type 0) or army (type 1) upgrades tab: percent bonuses bought with skill points.</summary>
public class UpgradeBaseArmy : SkillPanelParts
{
    public Text? _titleText;
    public Text? _levelText;
    public Text? _priceText;
    public Text? _percentText;
    public Text? _skillPointRequired;
    public BarScript? _percentBar;

    /// <summary>0 base, 1 army.</summary>
    public int _type;

    protected override void FirstFrame()
    {
        // Levels count from 0, so the top is the total less one: a total of 10 gives 9, shown as
        // "Level 10". The total read for skill 0 serves as the limit for the other skills too.
        _maxLevel = G.ProfileService.SkillInfoService.GetTotalLevelUpgrade(_type, 0) - 1;
        _percentBar?.BarIncrease(0f, _maxLevel);
    }

    protected override void Show(int skill)
    {
        ProfileService.SkillInfo skills = G.ProfileService.SkillInfoService;
        CultureInfo inv = CultureInfo.InvariantCulture;
        int level = skills.GetBaseArmyLevel(_type, skill);
        _currentLevel = level;
        int price = skills.GetXPRequired(_type, skill, level);
        _percentBar?.SetCurrentVal(level);
        CardWidgets.SetText(_titleText, skills.GetTitleBaseArmy(_type, skill));
        CardWidgets.SetText(_levelText, "Level " + (level + 1).ToString(inv));
        CardWidgets.SetText(_priceText, price.ToString(inv) + "POINT(S)");
        CardWidgets.SetText(_percentText, "+" + skills.GetPercentUpgrade(_type, skill, level).ToString(inv) + "%");
        CardWidgets.SetText(_skillPointRequired, "REQUIRE " + price.ToString(inv) + " POINT(S)");
    }

    public override bool CanBuy()
    {
        ProfileService ps = G.ProfileService;
        int level = ps.SkillInfoService.GetBaseArmyLevel(_type, _currentSkill);
        if (CheckChanged(level, _maxLevel, _currentSkill))
        {
            GameManager.PrintLogMessage("baseArmyLevel: " + level + ", _maxLevel: " + _maxLevel);
        }

        // At the top level the first test fails, so no price is looked up for it.
        return level < _maxLevel && ps.GameConfigInfoService.GetSkillPoint() >= ps.SkillInfoService.GetXPRequired(_type, _currentSkill, level);
    }

    /// <summary>
    /// Does not repeat the CanBuy test, so the caller must have made it.
    /// </summary>
    protected override void Purchase()
    {
        ScreenSound.Click();
        ProfileService.SkillInfo skills = G.ProfileService.SkillInfoService;
        skills.UpgradeBaseArmy(_type, _currentSkill, skills.GetBaseArmyLevel(_type, _currentSkill));
    }
}
