using System.Globalization;
using Core;
using Engine.Scenes;
using Engine.Timing;
using Engine.UI;
using Profile.Logic;

namespace UI.Scene;

/// <summary>
/// The victory panel: pays the battle's gold times the win bonus and the stage's gems, offers the
/// advertisement multiplier, counts the amounts up, advances the stage and reloads the scene.
/// Whatever is pressed, it pays out once and advances the stage by one.
/// </summary>
public class VictoryScene : Behaviour
{
    /// <summary>The stage index whose win starts the idle-gold house.</summary>
    public const int IdleGoldUnlockStage = 14;

    internal Button? _backToHome;
    internal Button? _rewardXXX;
    internal Text? _extraAmountText;
    internal List<GameObject> _rewards = new();
    internal Text? _levelText;
    internal Text? _goldAdsPreviewText;

    /// <summary>What frames the preview (its icon and text); shown and hidden with it.</summary>
    internal GameObject? _goldAdsPreviewGroup;
    internal bool _initialLerp;
    internal float _startGoldBonus;
    internal float _startGemBonus;
    internal float _endGoldBonus;
    internal float _endGemBonus;
    internal float _elapsedTimeGold;
    internal float _elapsedTimeGem;

    /// <summary>The advertisement's reward was granted.</summary>
    public bool IsClosedAds;

    public bool IsWatchingAds;

    private CountUp _gold;
    private CountUp _gem;
    private bool _paidOut;
    private bool _shown;
    private Action? _onRewardEarned;

    /// <summary>The panel has paid out (it then only waits for the reload).</summary>
    public bool IsPaidOut => _paidOut;

    public static string ChangeStringColor(string str, string color) => "<color=" + color + ">" + str + "</color>";

    protected override void Awake()
    {
        _onRewardEarned = () => IsClosedAds = true;
        _backToHome?.onClick.AddListener(BackHome);
        _rewardXXX?.onClick.AddListener(WatchAds);
    }

    protected override void OnEnable()
    {
        // Shown again (hidden and re-shown) it must not apply the bonus a second time.
        if (_paidOut || _shown)
        {
            return;
        }

        _shown = true;

        ProfileService ps = G.ProfileService;
        ProfileService.GameConfigInfo config = ps.GameConfigInfoService;
        int stage = EnemySpawner.StageIndex;

        config.SetLostFirstTimeAtStage7Status(false);
        GameManager.PrintAnalyticsLogMessage("level_win_" + stage);
        PlayClick(SoundManager.Sound.BattleVictory, 5f);
        CameraController.IsDrag = false;

        if (_levelText is not null)
        {
            _levelText.text = "Stage " + (stage + 1) + " Completed";
        }

        GoldScript? goldScript = PlayerBarScript.Instance?.GoldScript;
        GemScript? gemScript = PlayerBarScript.Instance?.GemScript;
        float gold = (goldScript?.GetGoldBonus() ?? 0f) * config.WinBonus;
        goldScript?.MultipleGoldBonus(config.WinBonus);
        int gems = gemScript?.GetGemBonus() ?? 0;

        if (_goldAdsPreviewText is not null)
        {
            PreviewObject()?.SetActive(true);
            _goldAdsPreviewText.text = ChangeStringColor("x" + Number(gold * config.BonusAdsRatio), "green");
        }

        IsClosedAds = false;
        IsWatchingAds = false;
        UpdateGoldReceived(gold, gems, false);

        _gold = new CountUp(gold, 10f, 0.1f);
        _gem = new CountUp(gems, 10f, 0f);
        _initialLerp = true;
        SyncFields();

        config.SetNumberOfConsecutiveLost(0);
    }

    protected override void Update()
    {
        if (_paidOut)
        {
            return;
        }

        if (IsClosedAds)
        {
            GrantAdReward();
            return;
        }

        if (IsWatchingAds)
        {
            return;
        }

        float dt = Time.interfaceDeltaTime;
        if (_gold.Step(dt))
        {
            RewardRows.SetText(_rewards, 0, _gold.Label());
        }

        if (_gem.Step(dt))
        {
            RewardRows.SetText(_rewards, 1, _gem.Label());
        }

        SyncFields();

        if (_gold.Arrived && !_initialLerp)
        {
            PayOutAndMoveOn();
        }
    }

    private void GrantAdReward()
    {
        GameManager.PrintLogMessage("Close Victory ads");
        PreviewObject()?.SetActive(false);
        PlayClick(SoundManager.Sound.RewardClaim, 5f);
        _backToHome?.gameObject.SetActive(false);
        _rewardXXX?.gameObject.SetActive(false);
        if (_extraAmountText is not null)
        {
            _extraAmountText.text = string.Empty;
        }

        ProfileService.GameConfigInfo config = G.ProfileService.GameConfigInfoService;
        GoldScript? goldScript = PlayerBarScript.Instance?.GoldScript;
        GemScript? gemScript = PlayerBarScript.Instance?.GemScript;
        goldScript?.MultipleGoldBonus(config.BonusAdsRatio);
        gemScript?.MultipleGemBonus(1f);
        _gold.Retarget(goldScript?.GetGoldBonus() ?? _gold.Target);
        _gem.Retarget(gemScript?.GetGemBonus() ?? _gem.Target);
        _initialLerp = false;
        IsClosedAds = false;
        IsWatchingAds = false;
        SyncFields();
    }

    /// <summary>Row 0 shows the gold, row 1 the gems (hidden at 0), and the offer unless the advertisement was watched.</summary>
    public void UpdateGoldReceived(float goldBonus, int gemBonus, bool isFinishedAd)
    {
        RewardRows.SetText(_rewards, 0, "x" + Number(goldBonus));
        if (_rewards.Count > 1)
        {
            _rewards[1].SetActive(gemBonus != 0);
            if (gemBonus != 0)
            {
                RewardRows.SetText(_rewards, 1, "x" + gemBonus.ToString(CultureInfo.InvariantCulture));
            }
        }

        if (_extraAmountText is not null)
        {
            float ratio = G.ProfileService.GameConfigInfoService.BonusAdsRatio;
            _extraAmountText.text = isFinishedAd
                ? string.Empty
                : "Do You Want To Get " + ChangeStringColor(Number(ratio) + "x", "green") + " The Coin Collected?";
        }
    }

    /// <summary>Home button: pay out, advance and reload; the reloaded scene may show an interstitial.</summary>
    public void BackHome()
    {
        if (_paidOut)
        {
            return;
        }

        PlayClick(SoundManager.Sound.BtnClick1, 2f);
        PayOutAndMoveOn();
        GameManager.IsDisplayIntestitalAds = true;
    }

    /// <summary>Advertisement button: with no advertisement loaded nothing happens and the panel keeps its state.</summary>
    public void WatchAds()
    {
        if (_paidOut || IsWatchingAds)
        {
            return;
        }

        PlayClick(SoundManager.Sound.BtnClick1, 2f);
        IAdService ads = IAdService.Current;
        if (!ads.IsRewardedAdReady)
        {
            return;
        }

        GameManager.AdsContents = "Victory";
        IsWatchingAds = true;
        ads.ShowRewardAd(_onRewardEarned!);
        GameManager.PrintLogMessage("Show Victory Ads");
    }

    /// <summary>Credits the bonuses once (the counters read 0 afterwards), advances one stage, saves and reloads.</summary>
    internal void PayOutAndMoveOn()
    {
        if (_paidOut)
        {
            return;
        }

        _paidOut = true;
        if (_backToHome is not null)
        {
            _backToHome.interactable = false;
        }

        if (_rewardXXX is not null)
        {
            _rewardXXX.interactable = false;
        }

        ProfileService ps = G.ProfileService;
        ResultPayout.CreditBattleBonuses();

        int next = EnemySpawner.StageIndex + 1;
        ps.GameConfigInfoService.SetStage(next);
        if (next == IdleGoldUnlockStage)
        {
            GameManager.PrintLogMessage("Unlock Idle Gold House");
            ps.IdleGoldProfileService.SetTimeClaimed(ps.Clock.Now);
        }

        ps.UpdatePlayerProfile();
        SceneManager.LoadScene(SceneManager.GetActiveScene().buildIndex);
    }

    private void SyncFields()
    {
        _startGoldBonus = _gold.Shown;
        _endGoldBonus = _gold.Target;
        _elapsedTimeGold = _gold.Elapsed;
        _startGemBonus = _gem.Shown;
        _endGemBonus = _gem.Target;
        _elapsedTimeGem = _gem.Elapsed;
    }

    private GameObject? PreviewObject() => _goldAdsPreviewGroup ?? _goldAdsPreviewText?.gameObject;

    internal static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);

    internal static void PlayClick(SoundManager.Sound sound, float seconds)
    {
        GameObject? obj = SoundManager.PlaySound(sound);
        if (obj is not null)
        {
            Destroy(obj, seconds);
        }
    }
}
