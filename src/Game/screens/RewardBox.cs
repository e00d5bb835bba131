using System.Globalization;
using Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Profile.Logic;

namespace UI.Scene;

/// <summary>
/// The reward box on the home screen: after a rewarded advertisement it gives gold scaled by the
/// stage (every fifth time 5 gems), then stays locked for two minutes.
/// </summary>
public class RewardBox : Behaviour
{
    public const string Placement = "Reward Box";
    public const int LockSeconds = 120;
    public const int Gems = 5;

    /// <summary>Raised by the advertising manager, even while the box's pop-up is closed.</summary>
    public static bool IsCloseAds;

    public Button? _boxBtn;
    public Button? _popUpBtn;
    public GameObject? _popUp;
    public Image? _popUpIcon;
    public Text? _popUpText;
    public Text? _countdownText;
    public Sprite? _goldIcon;
    public Sprite? _gemIcon;

    internal int _goldRewardCount;

    private bool _wired;
    private bool _awaitingAd;
    private long _shownSeconds = long.MinValue;
    private Action? _onRewardEarned;

    /// <summary>Back to a fresh process; tests and scene loads.</summary>
    internal static void ResetStatics() => IsCloseAds = false;

    protected override void Start()
    {
        IsCloseAds = false;
        _goldRewardCount = G.ProfileService.GameConfigInfoService.GetNumberOfGoldReward();
        if (!_wired)
        {
            _wired = true;
            _onRewardEarned = () => IsCloseAds = true;
            _boxBtn?.onClick.AddListener(ShowAds);
            _popUpBtn?.onClick.AddListener(ClosePopUp);
        }

        _popUp?.SetActive(false);
    }

    /// <summary>
    /// The box waits while the seventh stage's freeze lesson runs (after its first loss) and while
    /// step 4 of stage index 10 is due. Only a step that can still be shown counts: the eleventh
    /// stage's tutorial has no step 4, and the freeze lesson only follows a loss, so neither may
    /// hold the box (and an advertisement's reward) for the whole stage.
    /// </summary>
    internal static bool IsHeldByTutorial(ProfileService.GameConfigInfo status, int stage) =>
        (stage == 6 && status.GetLostFirstTimeAtStage7Status() && TutorialSteps.IsPending(status, 6, 4))
        || (stage == 10 && TutorialSteps.IsPending(status, 10, 4));

    protected override void Update()
    {
        if (_popUp is { activeSelf: true } && ScreenKeys.BackPressed)
        {
            ClosePopUp();
        }

        if (_awaitingAd && !SponsorPanel.IsAnyShowing && !IsCloseAds)
        {
            // The advertisement closed without its reward: the home screen is free again.
            _awaitingAd = false;
            if (!(_popUp?.activeSelf ?? false))
            {
                Home.IsDisplayUI = false;
            }
        }

        ProfileService ps = G.ProfileService;
        ProfileService.GameConfigInfo status = ps.GameConfigInfoService;
        int stage = EnemySpawner.StageIndex;
        if (IsHeldByTutorial(status, stage))
        {
            return;
        }

        UpdateCountdown(ps);
        if (IsCloseAds)
        {
            _awaitingAd = false;
            Reward(ps);
            IsCloseAds = false;
            GameManager.PrintLogMessage("EnableRewardUI");
        }
    }

    /// <summary>The box button: a rewarded advertisement for the box.</summary>
    public void ShowAds()
    {
        ScreenSound.Click();
        Home.IsDisplayUI = true;
        IAdService.Current.ShowRewardAd(_onRewardEarned!);
        GameManager.AdsContents = Placement;
        GameManager.PrintLogMessage("Show Reward Box Ads");
        _awaitingAd = true;
    }

    public void ClosePopUp()
    {
        ScreenSound.Click();
        Home.IsDisplayUI = false;
        _popUp?.SetActive(false);
    }

    /// <summary>The box's prize, credited and saved at once: gold four times, then gems.</summary>
    internal void Reward(ProfileService ps)
    {
        ProfileService.GameConfigInfo status = ps.GameConfigInfoService;
        status.SetTimeRewardBox(ps.Clock.Now.AddSeconds(LockSeconds));
        _countdownText?.gameObject.SetActive(true);
        ScreenSound.Click();
        ScreenSound.Play(SoundManager.Sound.RewardClaim, 2f);
        _popUp?.SetActive(true);
        int amount;
        if (_goldRewardCount >= 4)
        {
            amount = Gems;
            status.AddGem(Gems);
            status.ResetNumberOfGoldReward();
            _goldRewardCount = 0;
            if (_popUpIcon is not null)
            {
                _popUpIcon.sprite = _gemIcon;
            }
        }
        else
        {
            amount = EnemySpawner.StageIndex * ps.Random.NextInt(100, 125);
            status.AddGold(amount);
            status.AddNumberOfGoldReward();
            _goldRewardCount++;
            if (_popUpIcon is not null)
            {
                _popUpIcon.sprite = _goldIcon;
            }
        }

        if (_popUpText is not null)
        {
            _popUpText.text = "x" + amount.ToString(CultureInfo.InvariantCulture);
        }

        ps.UpdatePlayerProfile();
    }

    private void UpdateCountdown(ProfileService ps)
    {
        long left = Countdown.SecondsLeft(ps.Clock.Now, ps.GameConfigInfoService.GetTimeRewardBox());
        bool locked = left > 1;
        if (_boxBtn is not null)
        {
            _boxBtn.interactable = !locked;
        }

        if (_countdownText is null)
        {
            return;
        }

        if (_countdownText.gameObject.activeSelf != locked)
        {
            _countdownText.gameObject.SetActive(locked);
        }

        if (locked && left != _shownSeconds)
        {
            _shownSeconds = left;
            _countdownText.text = Countdown.Format(left);
        }
    }
}
