/*
 * Fills a skill panel with the chosen skill's level, bonuses and point price, and decides and
 * carries out its purchase. FirstFrame sets up the tutorial step and scales both bars from skill
 * 0, Show redraws for a given skill, CanBuy tests the conditions and Purchase performs the
 * upgrade. CanBuy and Purchase read the level afresh from SkillInfoService instead of using
 * _currentLevel, so the service decides what is bought.
 */
using System.Globalization;
using Core;
using Engine.UI;
using Profile.Logic;

namespace UI.Scene;

/// <summary>The general skills tab: damage and cooldown bonuses bought with skill points, gated by player level.</summary>
public class UpgradeSkillSet : SkillPanelParts
{
    public Text? _strengthText;
    public Text? _titleText;
    public Text? _requiredLevelText;
    public Text? _damageText;
    public Text? _cooldownText;
    public Text? _costText;
    public BarScript? _damageBar;
    public BarScript? _cooldownBar;

    /// <summary>
    /// Set once the first purchase at stage index 3 has advanced the tutorial, so later purchases
    /// leave it alone; FirstFrame clears it.
    /// </summary>
    internal bool _isClick;

    protected override void FirstFrame()
    {
        _isClick = false;
        TutorialScript? tutorial = UISceneManager.Instance?.TutorialScript;
        tutorial?.DestroyTutorial(TutorialManager.TutorialStage.Stage4, 0);
        tutorial?.SpawnTutorial(_upgradeBtn, TutorialManager.TutorialStage.Stage4, 1, false);
        ProfileService.SkillInfo skills = G.ProfileService.SkillInfoService;
        _currentLevel = skills.GetSkillLevel(0);
        _maxLevel = skills.GetTotalUpgradeRequired(0);
        GameManager.PrintLogMessage("_currentLevel: " + _currentLevel + ", max level: " + _maxLevel);
        _damageBar?.BarIncrease(0f, _maxLevel);
        _cooldownBar?.BarIncrease(0f, _maxLevel);
    }

    protected override void Show(int skill)
    {
        ProfileService.SkillInfo skills = G.ProfileService.SkillInfoService;
        CultureInfo inv = CultureInfo.InvariantCulture;
        _currentLevel = skills.GetSkillLevel(skill);
        int level = _currentLevel;
        CardWidgets.SetText(_strengthText, Vaskel.Helper.SafeGetAtIndex(skills.SkillStrengths, skill));
        CardWidgets.SetText(_titleText, Vaskel.Helper.SafeGetAtIndex(skills.SkillTitles, skill));
        CardWidgets.SetText(_requiredLevelText, "Required Level " + skills.GetRequiredLevel(skill, level).ToString(inv));
        // A fraction is turned into a percentage, so 0.25 shows as +25%; the cooldown below is in
        // seconds and shown unscaled.
        CardWidgets.SetText(_damageText, "+" + (skills.GetDamageSkillUpgrade(skill, level) * 100f).ToString(inv) + "%");
        CardWidgets.SetText(_cooldownText, "-" + skills.GetCooldownSkillUpgrade(skill, level).ToString(inv) + "s");
        CardWidgets.SetText(_costText, "Require " + skills.GetXPRequiredSkill(skill, level).ToString(inv) + " point(s)");
        // Levels count from zero while the bars count from one, so level 0 already stands at 1.
        _damageBar?.SetCurrentVal(level + 1);
        _cooldownBar?.SetCurrentVal(level + 1);
    }

    public override bool CanBuy()
    {
        ProfileService ps = G.ProfileService;
        ProfileService.SkillInfo skills = ps.SkillInfoService;
        int level = skills.GetSkillLevel(_currentSkill);
        int required = skills.GetRequiredLevel(_currentSkill, level);
        int price = skills.GetXPRequiredSkill(_currentSkill, level);
        int player = ps.GameConfigInfoService.GetCurrentLevel();
        int points = ps.GameConfigInfoService.GetSkillPoint();
        if (CheckChanged(level, _maxLevel, player, required, points, price))
        {
            GameManager.PrintLogMessage("skillLevel: " + (level + 1) + ", _maxLevel: " + _maxLevel + ", currentLevel: " + player + ", requiredLevel: " + required + ", skillPoint: " + points + ", " + price);
        }

        // The highest level is _maxLevel - 1: with _maxLevel 5, level 3 passes (4 < 5) and level 4
        // is refused, its bars standing at 5. Player level and points may exactly equal what is
        // required.
        return player >= required && level + 1 < _maxLevel && points >= price;
    }

    /// <summary>
    /// Tests neither level nor points itself, so CanBuy must hold beforehand.
    /// </summary>
    protected override void Purchase()
    {
        ScreenSound.Click();
        ScreenSound.Spend();
        if (EnemySpawner.StageIndex == 3 && !_isClick)
        {
            TutorialScript? tutorial = UISceneManager.Instance?.TutorialScript;
            tutorial?.DestroyTutorial(TutorialManager.TutorialStage.Stage4, 1);
            tutorial?.SpawnTutorial(_generalSkill?._exitBtn, TutorialManager.TutorialStage.Stage4, 2, false);
            _isClick = true;
        }

        ProfileService.SkillInfo skills = G.ProfileService.SkillInfoService;
        // The level passed is the one held before the purchase, the same level CanBuy uses to look
        // up the price.
        skills.UpgradeSkill(_currentSkill, skills.GetSkillLevel(_currentSkill));
    }
}
