using System.Globalization;
using Core;
using Engine.Scenes;
using Engine.UI;
using Profile.Logic;

namespace UI.Scene;

/// <summary>
/// The idle-gold house on the home screen: the gold accrued since the last claim (up to six hours'
/// worth), the claim button that opens the claim dialog and the upgrade button.
/// </summary>
public class IdleGoldScript : Behaviour
{
    public Text? _amountText;
    public Button? _upgradeBtn;
    public Button? _claimBtn;
    public Text? _claimLabel;
    public UpgradeIdleGold? _upgradeIdleGold;
    public RequestIdleGoldScene? _requestIdleGoldScene;

    private bool _wired;
    private float _amount = float.NaN;
    private string? _shownLabel;

    /// <summary>The amount computed in the last frame.</summary>
    public float Amount => _amount;

    protected override void Start()
    {
        if (!_wired)
        {
            _wired = true;
            _upgradeBtn?.onClick.AddListener(DisplayUI);
            _claimBtn?.onClick.AddListener(OpenClaim);
        }

        DisplayGoldReceive();
    }

    protected override void Update() => DisplayGoldReceive();

    /// <summary>The amount now, with the claim label brought up to date.</summary>
    public float GetIdleGoldReceive()
    {
        ProfileService ps = G.ProfileService;
        float amount = GetIdleGoldReceive(ps, ps.Clock.Now, out string label);
        if (_claimLabel is not null && label != _shownLabel)
        {
            _shownLabel = label;
            _claimLabel.text = label;
        }

        return amount;
    }

    /// <summary>Recomputes and shows the amount; the claim button is live only for gold to claim.</summary>
    public void DisplayGoldReceive()
    {
        float amount = GetIdleGoldReceive();
        if (_claimBtn is not null)
        {
            _claimBtn.interactable = amount > 0f;
        }

        if (amount != _amount)
        {
            _amount = amount;
            if (_amountText is not null)
            {
                _amountText.text = FormatAmount(amount);
            }
        }
    }

    /// <summary>The upgrade button: the upgrade panel.</summary>
    public void DisplayUI()
    {
        Home.IsDisplayUI = true;
        ScreenSound.Click();
        _upgradeIdleGold?.gameObject.SetActive(true);
    }

    private void OpenClaim()
    {
        ScreenSound.Click();
        if (_requestIdleGoldScene is null)
        {
            return;
        }

        Home.IsDisplayUI = true;
        _requestIdleGoldScene.gameObject.SetActive(true);
        _requestIdleGoldScene.GoldReceive = GetIdleGoldReceive();
    }

    /// <summary>Gold accrues for at most six hours.</summary>
    public const int MaxMinutes = 360;

    public const string ClaimLabel = "Claim";
    public const string MaxLabel = "Max";

    /// <summary>
    /// Gold accrued since the last claim: the weakest faced swordman's reward, the victory bonus and the
    /// house's upgrade, for the hours passed (at most six). <paramref name="claimLabel"/> is "Max" once
    /// the six hours are full, else "Claim".
    /// </summary>
    public static float GetIdleGoldReceive(ProfileService ps, DateTime now, out string claimLabel)
    {
        ArgumentNullException.ThrowIfNull(ps);
        int reward = ps.StageService.GetReward("swordman", ps.SoldierTreeService.GetLvMin());
        float winBonus = ps.GameConfigInfoService.WinBonus;
        float percent = ps.IdleGoldProfileService.GetPercentUpgrade(ps.GameConfigInfoService.GetIdleGoldLevel());
        int minutes = AccruedMinutes(ps.IdleGoldProfileService.GetTimeClaim(), now);
        claimLabel = minutes > MaxMinutes ? MaxLabel : ClaimLabel;
        return GetIdleGoldReceive(reward, winBonus, percent, minutes);
    }

    /// <summary>The accrual formula: W x (R x 9) x 2 x (1 + p) x hours, hours capped at six.</summary>
    public static float GetIdleGoldReceive(int reward, float winBonus, float percent, int minutes)
    {
        float hours = minutes > MaxMinutes ? 6f : (float)minutes / MaxMinutes * 6f;
        return winBonus * (reward * 9) * 2f * (1f + percent) * hours;
    }

    /// <summary>
    /// Whole minutes of real time from the claim to now. A device clock set before the claim time
    /// counts as no time passed, so the house never shows a negative amount.
    /// </summary>
    public static int AccruedMinutes(DateTime timeClaimed, DateTime now)
    {
        double minutes = ElapsedTime.Seconds(timeClaimed, now) / 60d;
        return minutes <= 0 ? 0 : minutes >= int.MaxValue ? int.MaxValue : (int)minutes;
    }

    /// <summary>Above 10000 in thousands with at most two decimals and "K" (12345.6 gives 12.35K); else whole gold.</summary>
    public static string FormatAmount(float amount)
    {
        if (amount > 10000f)
        {
            float thousands = MathF.Round(amount / 1000f * 100f, MidpointRounding.ToEven) / 100f;
            return thousands.ToString(CultureInfo.InvariantCulture) + "K";
        }

        return MathF.Round(amount, MidpointRounding.ToEven).ToString("0", CultureInfo.InvariantCulture);
    }
}
