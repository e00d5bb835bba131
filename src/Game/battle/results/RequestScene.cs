/*
 * Offers gold for a watched advertisement and closes itself whichever way the player answers.
 * OnEnable draws a new offer and resets the state, then Update runs the count-up and polls the
 * flag that the reward callback raises. Declining only hides the panel and clears the defeat
 * status. A granted reward is credited and saved at once, and a coroutine then credits the
 * battle's own bonuses and hides the panel.
 */
using System.Collections;
using Core;
using Engine.Input;
using Engine.Scenes;
using Engine.Timing;
using Engine.UI;
using Profile.Logic;

namespace UI.Scene;

/// <summary>
/// The offer of extra gold for watching an advertisement, shown after repeated defeats. The offered
/// gold is granted at most once per showing.
/// </summary>
public class RequestScene : Behaviour
{
    internal Button? _noBtn;
    internal Button? _claimBtn;
    internal List<GameObject> _rewards = new();
    internal Text? _notificationText;
    internal float _startGoldBonus;
    internal float _endGoldBonus;
    internal float _elapsedTimeGold;

    /// <summary>The advertisement's reward was granted.</summary>
    public bool IsClosedAds;

    /// <summary>The offered gold.</summary>
    public float GoldBonus;

    private CountUp _gold;
    /// <summary>
    /// Set by Grant and cleared only in OnEnable; while set, it turns away both buttons, the back
    /// key and a second grant during the closing wait.
    /// </summary>
    private bool _granted;
    private Action? _onRewardEarned;

    protected override void Awake()
    {
        // The callback only raises a flag; the payout itself runs in the next Update.
        _onRewardEarned = () => IsClosedAds = true;
        _noBtn?.onClick.AddListener(OnNo);
        _claimBtn?.onClick.AddListener(OnClaim);
    }

    /// <summary>The offer for <paramref name="stage"/>: the base plus the stage times a weight drawn from [min, max).</summary>
    public static float OfferFor(ProfileService ps, int stage)
    {
        ProfileService.GameConfigInfo config = ps.GameConfigInfoService;
        int w = ps.Random.NextInt(config.MinWeight, config.MaxWeight);
        // At stage 0 the weight drops out and the offer is GoldBase alone. With a base of 100,
        // stage 12 and a drawn weight of 5, it is 160.
        return config.GoldBase + (stage * w);
    }

    protected override void OnEnable()
    {
        ProfileService ps = G.ProfileService;
        // Stays true while the panel is up; OnNo and CloseAfterClaim both set it back to false.
        Home.IsDisplayUI = true;
        _granted = false;
        IsClosedAds = false;
        if (_notificationText is not null)
        {
            _notificationText.text = "Do You Want To Get More Coin?";
        }

        _noBtn?.gameObject.SetActive(true);
        _claimBtn?.gameObject.SetActive(true);

        GoldBonus = OfferFor(ps, EnemySpawner.StageIndex);
        if (_rewards.Count > 0)
        {
            _rewards[0].SetActive(GoldBonus != 0f);
            RewardRows.SetText(_rewards, 0, "x" + VictoryScene.Number(GoldBonus));
        }

        if (_rewards.Count > 1)
        {
            _rewards[1].SetActive(false);
        }

        // The share of the remaining gap closed per frame is elapsed / 5, so 0.1 at half a second
        // and all of it at five seconds.
        _gold = new CountUp(GoldBonus, 5f, 0f);
        _startGoldBonus = 0f;
        _endGoldBonus = GoldBonus;
        _elapsedTimeGold = 0f;
    }

    protected override void Update()
    {
        // Checked before the back key, so a reward earned in the same frame is granted and not
        // declined.
        if (IsClosedAds)
        {
            IsClosedAds = false;
            Grant();
            return;
        }

        if (!_granted && Input.backKeyDown)
        {
            OnNo();
            return;
        }

        if (_gold.Step(Time.interfaceDeltaTime))
        {
            RewardRows.SetText(_rewards, 0, _gold.Label());
        }

        _startGoldBonus = _gold.Shown;
        _elapsedTimeGold = _gold.Elapsed;
    }

    /// <summary>Declines the offer: the panel hides and the home screen takes input again.</summary>
    public void OnNo()
    {
        if (_granted)
        {
            return;
        }

        VictoryScene.PlayClick(SoundManager.Sound.BtnClick1, 2f);
        gameObject.SetActive(false);
        G.ProfileService.GameConfigInfoService.SetDefeatStatus(false);
        Home.IsDisplayUI = false;
    }

    /// <summary>Asks for the advertisement; with none loaded nothing happens and the panel stays open.</summary>
    public void OnClaim()
    {
        if (_granted)
        {
            return;
        }

        VictoryScene.PlayClick(SoundManager.Sound.BtnClick1, 2f);
        IAdService ads = IAdService.Current;
        if (!ads.IsRewardedAdReady)
        {
            return;
        }

        GameManager.AdsContents = "Defeat";
        // Awake assigns the callback before it attaches this listener, so it is set by the time
        // the button can be pressed.
        ads.ShowRewardAd(_onRewardEarned!);
    }

    private void Grant()
    {
        if (_granted)
        {
            return;
        }

        _granted = true;
        VictoryScene.PlayClick(SoundManager.Sound.RewardClaim, 5f);
        _noBtn?.gameObject.SetActive(false);
        _claimBtn?.gameObject.SetActive(false);
        if (_notificationText is not null)
        {
            _notificationText.text = string.Empty;
        }

        ProfileService ps = G.ProfileService;
        ps.GameConfigInfoService.AddGold(GoldBonus);
        ps.GameConfigInfoService.SetDefeatStatus(false);
        // Saved before the closing wait starts, so the reward does not depend on the coroutine
        // finishing.
        ps.UpdatePlayerProfile();
        StartCoroutine(CloseAfterClaim());
    }

    private IEnumerator CloseAfterClaim()
    {
        // Update keeps counting the label up during these three seconds. The battle bonuses are
        // credited only afterwards, which is why the profile is saved a second time.
        yield return new WaitForSeconds(3f);
        ResultPayout.CreditBattleBonuses();
        G.ProfileService.UpdatePlayerProfile();
        Home.IsDisplayUI = false;
        gameObject.SetActive(false);
    }
}
