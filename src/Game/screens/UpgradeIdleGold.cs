/*
 * Shows the idle-gold level, its gem price and its bonus, and sells the next level. Start copies
 * the level, cap and price from the profile services into fields, wires the buttons and calls
 * Show. Update re-tests affordability against the current gem total, while Upgrade spends, raises
 * the level in both the field and the profile, and redraws. Close clears Home.IsDisplayUI and
 * deactivates the panel.
 */
using System.Globalization;
using Core;
using Engine.Scenes;
using Engine.Timing;
using Engine.UI;
using Profile.Logic;

namespace UI.Scene;

/// <summary>The idle-gold house's upgrade panel: each level, bought with gems, raises the house's yield.</summary>
public class UpgradeIdleGold : Behaviour
{
    public Text? _levelText;
    public Text? _costText;
    public Text? _percentText;
    public BarScript? _barScript;
    public Button? _upgradeBtn;
    public Button? _exitBtn;

    public int _maxLevel;
    public int _currentLevel;
    public int _gemCost;

    /// <summary>
    /// Keeps the listeners single if Start runs again; a doubled Upgrade listener could buy two
    /// levels with one click.
    /// </summary>
    private bool _wired;
    private int _openedFrame = -1;

    protected override void OnEnable() => _openedFrame = Time.frameCount;

    protected override void Start()
    {
        ProfileService ps = G.ProfileService;
        _maxLevel = ps.IdleGoldProfileService.GetTotalPercentUpgrade();
        _currentLevel = ps.GameConfigInfoService.GetIdleGoldLevel();
        _gemCost = ps.IdleGoldProfileService.GetGemCost(_currentLevel);
        if (!_wired)
        {
            _wired = true;
            _upgradeBtn?.onClick.AddListener(Upgrade);
            _exitBtn?.onClick.AddListener(Close);
        }

        Show(ps);
    }

    protected override void Update()
    {
        if (Home.IsDisplayUI && ScreenKeys.BackPressedSince(_openedFrame))
        {
            Close();
            return;
        }

        if (_upgradeBtn is not null)
        {
            _upgradeBtn.interactable = CanUpgrade(G.ProfileService);
        }
    }

    /// <summary>
    /// Gems equal to the price are enough, but the cap is exclusive: with _maxLevel 10, level 9 can
    /// be raised and level 10 cannot.
    /// </summary>
    internal bool CanUpgrade(ProfileService ps) => ps.GameConfigInfoService.GetTotalGem() >= _gemCost && _currentLevel < _maxLevel;

    /// <summary>Buys a level; refused, spending nothing, when the gems are short or the top is reached.</summary>
    public void Upgrade()
    {
        ProfileService ps = G.ProfileService;
        if (!CanUpgrade(ps))
        {
            return;
        }

        ScreenSound.Click();
        // Must come before _gemCost is recomputed below, or the player would pay the following
        // level's price.
        ps.GameConfigInfoService.SpendGem(_gemCost);
        _currentLevel++;
        ps.GameConfigInfoService.LevelUpIdleGoldLevel();
        _gemCost = ps.IdleGoldProfileService.GetGemCost(_currentLevel);
        Show(ps);
    }

    public void Close()
    {
        Home.IsDisplayUI = false;
        ScreenSound.Click();
        gameObject.SetActive(false);
    }

    private void Show(ProfileService ps)
    {
        CultureInfo inv = CultureInfo.InvariantCulture;
        _barScript?.BarIncrease(_currentLevel, _maxLevel);
        if (_levelText is not null)
        {
            _levelText.text = "Level " + _currentLevel.ToString(inv);
        }

        if (_costText is not null)
        {
            _costText.text = _gemCost.ToString(inv);
        }

        if (_percentText is not null)
        {
            // The service gives a fraction: 0.125 becomes 12.5, and MathF.Round takes a half to
            // the even neighbour, showing +12% gold.
            float percent = ps.IdleGoldProfileService.GetPercentUpgrade(_currentLevel) * 100f;
            _percentText.text = "+" + MathF.Round(percent).ToString(inv) + "% gold";
        }
    }
}
