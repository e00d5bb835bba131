using Core;
using Engine.Scenes;
using Engine.UI;
using Profile.Logic;
using UI.Scene;

/// <summary>
/// The card of a guardian still to be unlocked: its level-0 stats and its gem price. The unlock press
/// buys it when the wallet covers the price, saves, and summons it.
/// </summary>
public class UnlockGuardianUpgrade : Behaviour
{
    public Button? UnlockBtn;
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
    internal int _gemCost;

    private bool _wired;

    public int Id => _id;

    /// <summary>
    /// Unlocks guardian <paramref name="id"/> for its price when the gems cover it and it is still
    /// locked; false (and nothing spent) otherwise.
    /// </summary>
    public static bool TryUnlock(ProfileService ps, int id)
    {
        ProfileService.GameConfigInfo status = ps.GameConfigInfoService;
        int price = Vaskel.Helper.SafeGetAtIndex(status.GuardianPrice, id);
        if (GuardianScene.IsUnlocked(ps, id) || status.GetTotalGem() < price)
        {
            return false;
        }

        status.AddGem(-price);
        status.SetPurchaseStatus(id, true);
        return true;
    }

    public void UpdateGuardianInfo()
    {
        if (!G.HasProfileService)
        {
            return;
        }

        ProfileService ps = G.ProfileService;
        ProfileService.GuardianService guardians = ps.GuardianProfileService;
        _level = 0;
        _gemCost = Vaskel.Helper.SafeGetAtIndex(ps.GameConfigInfoService.GuardianPrice, _id);
        int health = guardians.GetHealth(_id, _level);
        int damage = guardians.GetDamage(_id, _level);
        CardWidgets.SetText(_titleText, guardians.GetTitle(_id));
        CardWidgets.SetText(_strengthText, guardians.GetStrength(_id));
        CardWidgets.SetText(_healthText, health.ToString(System.Globalization.CultureInfo.InvariantCulture));
        CardWidgets.SetText(_damageText, damage.ToString(System.Globalization.CultureInfo.InvariantCulture));
        CardWidgets.SetText(_gemText, _gemCost.ToString(System.Globalization.CultureInfo.InvariantCulture));
        CardWidgets.SetText(_levelText, "Lv 1");
        _healthBar?.BarIncrease(health, _maxHealth);
        _damageBar?.BarIncrease(damage, _maxDamage);
    }

    protected override void Awake()
    {
        if (G.HasProfileService)
        {
            ProfileService.GuardianService guardians = G.ProfileService.GuardianProfileService;
            _maxHealth = guardians.GetTotalHealth(_id);
            _maxDamage = guardians.GetTotalDamage(_id);
        }

        if (!_wired && UnlockBtn is not null)
        {
            _wired = true;
            UnlockBtn.onClick.AddListener(OnUnlock);
        }

        UpdateGuardianInfo();
    }

    protected override void Update()
    {
        if (UnlockBtn is not null && G.HasProfileService)
        {
            bool affordable = G.ProfileService.GameConfigInfoService.GetTotalGem() >= _gemCost;
            CardWidgets.SetInteractable(UnlockBtn, affordable);
        }
    }

    private void OnUnlock()
    {
        BattleCooldownButton.PlaySound(SoundManager.Sound.BtnClick1, 2f);
        if (!G.HasProfileService || !TryUnlock(G.ProfileService, _id))
        {
            return;
        }

        BattleCooldownButton.PlaySound(SoundManager.Sound.SpendGold, 5f);
        GuardianScene.Instance?.SummonGuardian(_id);
    }
}
