using Core;
using Engine.Scenes;
using Engine.UI;
using Profile.Logic;
using UI.Scene;

/// <summary>
/// What the upgrade card and the unlock card of a guardian share: the stat texts and bars, filled
/// from the profile for one level and a gem price, with the bars measured against the guardian's
/// totals over all its levels.
/// </summary>
public abstract class GuardianCard : Behaviour
{
    internal Text? _gemText;
    internal Text? _healthText;
    internal Text? _damageText;
    internal Text? _titleText;
    internal Text? _strengthText;
    internal Text? _levelText;
    internal BarScript? _healthBar;
    internal BarScript? _damageBar;
    internal int _id;
    internal int _level;
    internal float _maxHealth;
    internal float _maxDamage;

    /// <summary>This card's guardian id.</summary>
    public int Id => _id;

    /// <summary>Reads the totals the bars are measured against.</summary>
    protected void ReadMaxima(ProfileService.GuardianService guardians)
    {
        _maxHealth = guardians.GetTotalHealth(_id);
        _maxDamage = guardians.GetTotalDamage(_id);
    }

    /// <summary>Shows the guardian's stats at <see cref="_level"/> and <paramref name="gemCost"/> on the price.</summary>
    protected void ShowStats(ProfileService.GuardianService guardians, int gemCost)
    {
        int health = guardians.GetHealth(_id, _level);
        int damage = guardians.GetDamage(_id, _level);
        CardWidgets.SetText(_titleText, guardians.GetTitle(_id));
        CardWidgets.SetText(_strengthText, guardians.GetStrength(_id));
        CardWidgets.SetText(_healthText, health.ToString(System.Globalization.CultureInfo.InvariantCulture));
        CardWidgets.SetText(_damageText, damage.ToString(System.Globalization.CultureInfo.InvariantCulture));
        CardWidgets.SetText(_gemText, gemCost.ToString(System.Globalization.CultureInfo.InvariantCulture));
        CardWidgets.SetText(_levelText, "Lv " + (_level + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        _healthBar?.BarIncrease(health, _maxHealth);
        _damageBar?.BarIncrease(damage, _maxDamage);
    }
}
