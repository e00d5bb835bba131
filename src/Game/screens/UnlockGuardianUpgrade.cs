using Core;
using Engine.Scenes;
using Engine.UI;
using Profile.Logic;
using UI.Scene;

/// <summary>
/// The card of a guardian still to be unlocked: its level-0 stats and its gem price. The unlock press
/// buys it when the wallet covers the price, saves, and summons it.
/// </summary>
public class UnlockGuardianUpgrade : GuardianCard
{
    public Button? UnlockBtn;
    internal int _gemCost;

    private bool _wired;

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
        _level = 0;
        _gemCost = Vaskel.Helper.SafeGetAtIndex(ps.GameConfigInfoService.GuardianPrice, _id);
        ShowStats(ps.GuardianProfileService, _gemCost);
    }

    protected override void Awake()
    {
        if (G.HasProfileService)
        {
            ReadMaxima(G.ProfileService.GuardianProfileService);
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
