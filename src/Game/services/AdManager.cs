using Core;
using Engine.Scenes;
using Profile.Logic;
using UI.Scene;

/// <summary>
/// The advertising manager: keeps one rewarded and one interstitial advertisement loaded (they
/// live across scene reloads), shows a rewarded one when a screen asks and tells that screen when
/// the reward is earned, decides after each return from battle whether to show an interstitial,
/// and forwards paid events to analytics. On the desktop the provider is <see cref="SponsorAd"/>.
/// </summary>
public class AdManager : Behaviour, IAdService
{
    public const string Victory = "Victory";
    public const string Defeat = "Defeat";
    public const string LuckyWheelPlacement = "Lucky Wheel";
    public const string RewardBoxPlacement = "Reward Box";
    public const string IdleGoldPlacement = "Idle Gold";

    private static SponsorAd? _rewardedAd;
    private static SponsorAd? _interstitialAd;

    // The advertisement objects outlive the scene; their handlers reach the manager of the scene now loaded.
    private static AdManager? _active;

    public string? _interstitialAdUnitID;
    public string? _rewardAdUnitID;
    public bool _isIntertestialLoad;

    /// <summary>The draw of the interstitial decision; tests replace it.</summary>
    internal Func<float>? Draw;

    private Action? _onRewardEarned;
    private string? _placement;
    private bool _rewardGiven;

    public bool IsRewardedAdReady => _rewardedAd?.IsLoaded() ?? false;

    /// <summary>Back to a fresh process (no advertisement objects); tests only.</summary>
    internal static void ResetStatics()
    {
        _rewardedAd?.Destroy();
        _interstitialAd?.Destroy();
        _rewardedAd = null;
        _interstitialAd = null;
        _active = null;
    }

    protected override void Start()
    {
        _isIntertestialLoad = false;
        if (!G.HasProfileService)
        {
            return;
        }

        ProfileService.GameConfigInfo status = G.ProfileService.GameConfigInfoService;
        _interstitialAdUnitID = status.InterstitialAdAndroid;
        _rewardAdUnitID = status.RewardedAdAndroid;
        SponsorAd.Initialize(adapters =>
        {
            foreach (KeyValuePair<string, string> adapter in adapters)
            {
                GameManager.PrintLogMessage("Adapter: " + adapter.Key + ", " + adapter.Value);
            }
        });

        _active = this;
        if (_rewardedAd is null)
        {
            RequestRewardAd();
        }

        if (_interstitialAd is null)
        {
            RequestInterstitial();
        }

        // A provider set from outside (a test's, a tool's) is kept.
        if (ReferenceEquals(IAdService.Current, NoAdService.Default) || IAdService.Current is AdManager)
        {
            IAdService.Current = this;
        }
    }

    protected override void Update()
    {
        if (G.HasProfileService)
        {
            Display30PercentIntestitalAds();
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(IAdService.Current, this))
        {
            IAdService.Current = NoAdService.Default;
        }

        if (ReferenceEquals(_active, this))
        {
            _active = null;
        }
    }

    public void RequestRewardAd()
    {
        _rewardedAd?.Destroy();
        _rewardedAd = new SponsorAd(_rewardAdUnitID, rewarded: true);
        Subscribe(_rewardedAd);
        _rewardedAd.LoadAd();
    }

    public void RequestInterstitial()
    {
        _interstitialAd?.Destroy();
        _interstitialAd = new SponsorAd(_interstitialAdUnitID, rewarded: false);
        SubscribeInterstitial(_interstitialAd);
        _interstitialAd.LoadAd();
    }

    /// <summary>Shows a rewarded advertisement if one is loaded; the reward goes by <see cref="GameManager.AdsContents"/>.</summary>
    public void ShowRewardAd() => ShowReward(null);

    /// <summary>The same, with the asking screen's own way of being told.</summary>
    public void ShowRewardAd(Action onRewardEarned) => ShowReward(onRewardEarned);

    public void ShowInterstitial()
    {
        if (_interstitialAd?.IsLoaded() ?? false)
        {
            _interstitialAd.Show();
        }

        RequestInterstitial();
    }

    /// <summary>After a return from battle, about three times in ten, an interstitial; or the defeat offer.</summary>
    public void Display30PercentIntestitalAds()
    {
        if (!(_interstitialAd?.IsLoaded() ?? false) || _isIntertestialLoad || !GameManager.IsDisplayIntestitalAds)
        {
            return;
        }

        _isIntertestialLoad = true;
        ProfileService.GameConfigInfo status = G.ProfileService.GameConfigInfoService;
        int s = EnemySpawner.StageIndex;
        int n = status.GetNextStage();
        GameManager.PrintLogMessage("currentStage: " + s + ", next stage: " + n);
        if (s < n)
        {
            bool defeat = status.GetDefeatStatus();
            GameManager.PrintLogMessage("30% ads, 70% request scene, defeatStatus: " + defeat);
            if (s > 9 && defeat)
            {
                UISceneManager.Instance?.RequestScene?.gameObject.SetActive(true);
                return;
            }
        }
        else
        {
            GameManager.PrintLogMessage("30% ads, 70% nothing");
            status.SetNextStage();
        }

        if (s < 5 || s == 10 || s == 29)
        {
            return;
        }

        float v = Draw?.Invoke() ?? G.ProfileService.Random.NextFloat(0f, 1f);
        GameManager.PrintLogMessage("interstitialAd Probability: " + (v * 100f) + "%");
        if (v <= 0.3f)
        {
            GameManager.IsDisplayIntestitalAds = false;
            ShowInterstitial();
        }
    }

    private void ShowReward(Action? onRewardEarned)
    {
        if (_rewardedAd?.IsLoaded() ?? false)
        {
            _onRewardEarned = onRewardEarned;
            _placement = null;
            _rewardGiven = false;
            _rewardedAd.Show();
        }

        RequestRewardAd();
    }

    private static void Subscribe(SponsorAd ad)
    {
        ad.OnAdLoaded += () => GameManager.PrintLogMessage("is ad reward loaded and prepare to show: " + ad.IsLoaded());
        ad.OnAdFailedToLoad += error =>
        {
            GameManager.PrintLogMessage("rewarded ad load fail: " + error.Message);
            GameManager.PrintErrorMessage("Load error string: " + error);
            GameManager.PrintErrorMessage("Response info: " + error.ResponseInfo);
        };
        ad.OnAdOpening += () =>
        {
            // The placement in force when the panel opens is the one rewarded, whatever changes later.
            if (_active is { } manager)
            {
                manager._placement = GameManager.AdsContents;
            }

            GameManager.PrintLogMessage("HandleRewardedAdOpening event received");
        };
        ad.OnAdFailedToShow += error => GameManager.PrintErrorMessage("ad show fail: " + error.Message);
        ad.OnUserEarnedReward += () =>
        {
            if (_active is { } manager)
            {
                manager.EarnedReward();
            }
            else
            {
                SetPlacementFlag(GameManager.AdsContents);
            }
        };
        ad.OnPaid += (micros, currency) => Analytics.LogPaidEvent(Analytics.AdPaidReward, currency, micros);
    }

    private static void SubscribeInterstitial(SponsorAd ad)
    {
        ad.OnAdLoaded += () => GameManager.PrintLogMessage("is interstitialAd available to show: " + ad.IsLoaded());
        ad.OnAdFailedToLoad += error => GameManager.PrintErrorMessage("Interstitial failed to load: " + error.Message);
        ad.OnAdOpening += () => GameManager.PrintLogMessage("HandleAdOpened INTERSTITIAL event received");
        ad.OnAdClosed += () =>
        {
            _active?.RequestInterstitial();
            GameManager.PrintLogMessage("HandleAdClosed INTERSTITIAL event received");
        };
        ad.OnPaid += (micros, currency) => Analytics.LogPaidEvent(Analytics.AdPaidInterstitial, currency, micros);
    }

    /// <summary>Sets the asking screen's flag, once per advertisement shown.</summary>
    private void EarnedReward()
    {
        if (_rewardGiven)
        {
            return;
        }

        _rewardGiven = true;
        Action? told = _onRewardEarned;
        _onRewardEarned = null;
        if (told is not null)
        {
            told();
            return;
        }

        SetPlacementFlag(_placement ?? GameManager.AdsContents);
    }

    /// <summary>The flag a finished rewarded advertisement raises, by placement; any other value sets nothing.</summary>
    internal static void SetPlacementFlag(string placement)
    {
        UISceneManager? panels = UISceneManager.Instance;
        switch (placement)
        {
            case Victory when panels?.VictoryScene is { } victory:
                victory.IsClosedAds = true;
                break;
            case Defeat when panels?.RequestScene is { } request:
                request.IsClosedAds = true;
                break;
            case LuckyWheelPlacement when ScreensBuilder.LuckyWheel is { } wheel:
                wheel.IsClosedAds = true;
                break;
            case RewardBoxPlacement:
                RewardBox.IsCloseAds = true;
                break;
            case IdleGoldPlacement when ScreensBuilder.IdleGoldClaim is { } claim:
                claim.IsClosedAds = true;
                break;
        }
    }
}
