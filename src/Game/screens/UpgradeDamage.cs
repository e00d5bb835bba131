using System.Globalization;
using Core;
using Engine.Scenes;
using Engine.UI;
using Profile.Logic;

namespace UI.Scene;

/// <summary>One damage upgrade of a damage panel: a type ("tower" or "catapult") and a firing mode (0, 1).</summary>
public class UpgradeDamage : Behaviour
{
    public BarScript? _barScript;
    public Text? _levelText;
    public Button? _upgradeBtn;
    public Text? _costText;

    /// <summary>The damage the next level gives, beside the price.</summary>
    public Text? _damageText;

    public string _type = DefenseUnitSpawner.Tower;
    public int _mode;
    public int _maxLevel = 100;
    public int _level;

    private bool _wired;
    private int _shownLevel = -1;

    /// <summary>The damage bonus of the current level.</summary>
    public int Damage { get; private set; }

    protected override void Start()
    {
        ProfileService.UpgradeDamageService service = G.ProfileService.UpgradeDmgService;
        _level = service.GetCurrentLevel(_type, _mode);
        Damage = service.GetDamage(_type, _mode, _level);
        _barScript?.BarIncrease(_level, _maxLevel);
        if (!_wired)
        {
            _wired = true;
            _upgradeBtn?.onClick.AddListener(Purchase);
        }

        Refresh();
    }

    protected override void Update() => Refresh();

    /// <summary>The button is live while the level is at most the top and the gold covers the price.</summary>
    internal bool CanBuy(ProfileService ps) =>
        _level <= _maxLevel && ps.GameConfigInfoService.GetTotalGold() >= ps.UpgradeDmgService.GetCost(_type, _mode, _level);

    /// <summary>Buys a level; refused, spending nothing, when the wallet is short.</summary>
    public void Purchase()
    {
        ProfileService ps = G.ProfileService;
        if (!CanBuy(ps))
        {
            return;
        }

        ScreenSound.Click();
        ScreenSound.Spend();
        ps.UpgradeDmgService.Upgrade(_type, _mode);
        _level = ps.UpgradeDmgService.GetCurrentLevel(_type, _mode);
        Damage = ps.UpgradeDmgService.GetDamage(_type, _mode, _level);
        Refresh();
    }

    private void Refresh()
    {
        ProfileService ps = G.ProfileService;
        if (_shownLevel != _level)
        {
            _shownLevel = _level;
            CultureInfo inv = CultureInfo.InvariantCulture;
            if (_levelText is not null)
            {
                _levelText.text = UpgradeCastle.LevelPrefix + _level.ToString(inv);
            }

            if (_costText is not null)
            {
                _costText.text = ps.UpgradeDmgService.GetCost(_type, _mode, _level).ToString(inv);
            }

            if (_damageText is not null)
            {
                _damageText.text = "Damage +" + Damage.ToString(inv) + "  (next +" + ps.UpgradeDmgService.GetDamage(_type, _mode, _level + 1).ToString(inv) + ")";
            }

            _barScript?.SetCurrentVal(_level);
        }

        if (_upgradeBtn is not null)
        {
            _upgradeBtn.interactable = CanBuy(ps);
        }
    }
}
