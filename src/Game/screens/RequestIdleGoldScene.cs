using System.Globalization;
using Core;
using Engine.Scenes;
using Engine.Timing;
using Engine.UI;
using Profile.Logic;

namespace UI.Scene;

/// <summary>
/// The idle-gold claim dialog: claim the accrued gold as it is, or after a rewarded advertisement
/// multiplied by the configured ratio. Both amounts are worked out when the dialog opens and again
/// at the claim, and the claim buttons are live only for gold to claim.
/// </summary>
public class RequestIdleGoldScene : Behaviour
{
    public const string Placement = "Idle Gold";

    /// <summary>Seconds the multiplied amount stays shown before the dialog closes.</summary>
    public const float ShowSeconds = 3f;

    /// <summary>The plain amount; the house sets it as it opens the dialog.</summary>
    public float GoldReceive;

    /// <summary>Raised by the advertising manager when the viewer earned the reward.</summary>
    public bool IsClosedAds;

    public float _goldAfterAds;

    public Text? _amountText;
    public GameObject? _preview;
    public Text? _previewText;
    public Text? _notificationText;
    public Button? _noBtn;
    public Button? _claimBtn;

    private bool _wired;
    private bool _granted;
    private float _closeAt = float.MaxValue;
    private int _openedFrame = -1;
    private Action? _onRewardEarned;

    public static string ChangeStringColor(string str, string color) => "<color=" + color + ">" + str + "</color>";

    /// <summary>Above 10000 as the house shows it (12.35K); else "x" and the whole amount, green when coloured.</summary>
    public static string FormatDialogAmount(float amount, bool coloured)
    {
        if (amount > 10000f)
        {
            return IdleGoldScript.FormatAmount(amount);
        }

        string text = "x" + MathF.Round(amount, MidpointRounding.ToEven).ToString("0", CultureInfo.InvariantCulture);
        return coloured ? ChangeStringColor(text, "green") : text;
    }

    protected override void OnEnable()
    {
        _openedFrame = Time.frameCount;
        _granted = false;
        _closeAt = float.MaxValue;
        IsClosedAds = false;
        if (G.HasProfileService)
        {
            Recompute();
            ShowChoice(true);
        }
    }

    protected override void Start()
    {
        if (!_wired)
        {
            _wired = true;
            _onRewardEarned = () => IsClosedAds = true;
            _noBtn?.onClick.AddListener(Claim);
            _claimBtn?.onClick.AddListener(ClaimWithAds);
        }

        Recompute();
    }

    protected override void Update()
    {
        if (_granted)
        {
            if (Time.unscaledTime >= _closeAt)
            {
                Close();
            }

            return;
        }

        if (IsClosedAds)
        {
            IsClosedAds = false;
            GrantAdsReward();
            return;
        }

        if (ScreenKeys.BackPressedSince(_openedFrame))
        {
            Close();
            return;
        }

        bool any = GoldReceive > 0f;
        CardWidgets.SetInteractable(_noBtn, any);
        CardWidgets.SetInteractable(_claimBtn, any);
    }

    /// <summary>The plain claim: the gold accrued up to now, and the accrual starts again.</summary>
    public void Claim()
    {
        if (_granted)
        {
            return;
        }

        ScreenSound.Click();
        if (TryCredit(withAds: false))
        {
            Close();
        }
    }

    /// <summary>The advertisement claim: asks for a rewarded advertisement; the reward comes through <see cref="IsClosedAds"/>.</summary>
    public void ClaimWithAds()
    {
        if (_granted || GoldReceive <= 0f)
        {
            return;
        }

        ScreenSound.Click();
        GameManager.AdsContents = Placement;
        IAdService.Current.ShowRewardAd(_onRewardEarned!);
    }

    private void GrantAdsReward()
    {
        // Credited and saved at once; the dialog only lingers to show the amount.
        if (!TryCredit(withAds: true))
        {
            return;
        }

        ShowChoice(false);
        if (_amountText is not null)
        {
            _amountText.text = FormatDialogAmount(_goldAfterAds, false);
        }

        _closeAt = Time.unscaledTime + ShowSeconds;
    }

    /// <summary>Credits the gold accrued up to now (multiplied after an advertisement) and starts the accrual again; false when there is none.</summary>
    private bool TryCredit(bool withAds)
    {
        Recompute();
        if (GoldReceive <= 0f)
        {
            return false;
        }

        _granted = true;
        ProfileService ps = G.ProfileService;
        ps.GameConfigInfoService.AddGold(withAds ? _goldAfterAds : GoldReceive);
        ps.IdleGoldProfileService.SetTimeClaimed(ps.Clock.Now);
        ScreenSound.Play(SoundManager.Sound.RewardClaim, 2f);
        return true;
    }

    private void Recompute()
    {
        ProfileService ps = G.ProfileService;
        GoldReceive = IdleGoldScript.GetIdleGoldReceive(ps, ps.Clock.Now, out _);
        int ratio = ps.IdleGoldProfileService.GetBonusRatioAfterWatchingAds();
        _goldAfterAds = GoldReceive * ratio;
        if (_notificationText is not null)
        {
            _notificationText.text = "Do You Want To Get " + ChangeStringColor("x" + ratio.ToString(CultureInfo.InvariantCulture), "green") + " The Coin Collected?";
        }

        if (!_granted && _amountText is not null)
        {
            _amountText.text = FormatDialogAmount(GoldReceive, true);
        }

        if (_previewText is not null)
        {
            _previewText.text = FormatDialogAmount(_goldAfterAds, true);
        }
    }

    private void ShowChoice(bool shown)
    {
        _noBtn?.gameObject.SetActive(shown);
        _claimBtn?.gameObject.SetActive(shown);
        _preview?.SetActive(shown);
        _notificationText?.gameObject.SetActive(shown);
    }

    private void Close()
    {
        Home.IsDisplayUI = false;
        gameObject.SetActive(false);
    }
}
