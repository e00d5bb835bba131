using System.Globalization;
using Engine.Animation;
using Engine.Scenes;
using Engine.Timing;
using Engine.UI;

namespace UI.Scene;

/// <summary>
/// The local provider's advertisement: a modal panel with a tip about the game beside one of our
/// figures. A rewarded one runs for the configured seconds, then grants its reward and shows its
/// close button; closing it earlier grants nothing. An interstitial can be skipped after 3 seconds.
/// </summary>
public class SponsorPanel : Behaviour
{
    /// <summary>Seconds of a rewarded panel when the configuration does not say.</summary>
    public const float DefaultSeconds = 5f;

    public const float InterstitialSkipSeconds = 3f;

    public static readonly string[] Tips =
    [
        "Towers shoot on their own. Tower levels on the castle screen bring the arrow volley back sooner.",
        "Every third upgrade of a soldier opens the next cell of the tree.",
        "Spearmen stop cavalry cold; keep a few in every wave.",
        "Idle gold piles up for six hours. Come back and claim it before it stops.",
        "The lucky wheel gives a free spin every day; the cooldown grows with each spin.",
        "Base upgrades make the wall stronger for every battle that follows.",
    ];

    private static SponsorPanel? _instance;

    public Text? _tipText;
    public Text? _countdownText;
    public Text? _titleText;
    public SkeletonGraphic? _figure;
    public Button? _skipBtn;
    public Button? _closeBtn;

    /// <summary>Seconds a rewarded panel runs before its reward.</summary>
    public float SponsorSeconds = DefaultSeconds;

    private SponsorAd? _ad;
    private float _elapsed;
    private bool _opened;
    private bool _earned;
    private int _openedFrame;
    private int _tip;
    private long _shownSeconds = -1;
    private bool _wired;

    /// <summary>The panel of the loaded main scene; a destroyed one counts as none.</summary>
    public static SponsorPanel? Instance => _instance is not null && !_instance.IsDestroyed ? _instance : null;

    /// <summary>An advertisement is on screen: the screens below ignore the back key.</summary>
    public static bool IsAnyShowing => Instance is { IsShowing: true };

    public bool IsShowing => _ad is not null;

    /// <summary>The advertisement on screen is rewarded and its time has run: the reward was granted.</summary>
    public bool HasEarned => _earned;

    /// <summary>Back to a fresh process; tests and scene loads.</summary>
    internal static void ResetStatics() => _instance = null;

    /// <summary>Makes this the scene's panel (the panel is built closed, so it cannot wait to wake up); the first one wins.</summary>
    public void Register()
    {
        if (Instance is null)
        {
            _instance = this;
        }
    }

    /// <summary>Shows <paramref name="ad"/>; its opening event follows in the panel's next frame.</summary>
    public void Open(SponsorAd ad)
    {
        ArgumentNullException.ThrowIfNull(ad);
        if (!_wired)
        {
            _wired = true;
            _skipBtn?.onClick.AddListener(Close);
            _closeBtn?.onClick.AddListener(Close);
        }

        _ad = ad;
        _elapsed = 0f;
        _opened = false;
        _earned = false;
        _shownSeconds = -1;
        _openedFrame = Time.frameCount;
        if (_tipText is not null)
        {
            _tipText.text = Tips[_tip % Tips.Length];
        }

        ShowFigure(_tip);
        _tip++;
        if (_titleText is not null)
        {
            _titleText.text = ad.IsRewarded ? "A word from the keep" : "News from the keep";
        }

        _skipBtn?.gameObject.SetActive(ad.IsRewarded);
        _closeBtn?.gameObject.SetActive(false);
        gameObject.SetActive(true);
    }

    protected override void Update()
    {
        if (_ad is null)
        {
            return;
        }

        // Opening waits a frame: the asking screen may name its placement just after asking.
        if (!_opened)
        {
            if (Time.frameCount == _openedFrame)
            {
                return;
            }

            _opened = true;
            _ad.RaiseOpening();
        }

        _elapsed += Time.unscaledDeltaTime;
        if (_ad.IsRewarded)
        {
            if (!_earned && _elapsed >= SponsorSeconds)
            {
                _earned = true;
                _skipBtn?.gameObject.SetActive(false);
                _closeBtn?.gameObject.SetActive(true);
                SetCountdown("Reward earned!");
                _ad.RaiseEarnedReward();
            }
            else if (!_earned)
            {
                ShowSeconds(SponsorSeconds - _elapsed, "Reward in ");
            }
        }
        else if (_elapsed >= InterstitialSkipSeconds)
        {
            if (_closeBtn is not null && !_closeBtn.gameObject.activeSelf)
            {
                _closeBtn.gameObject.SetActive(true);
                SetCountdown(string.Empty);
            }
        }
        else
        {
            ShowSeconds(InterstitialSkipSeconds - _elapsed, "Skip in ");
        }

        if (Engine.Input.Input.GetKeyDown(Engine.Input.KeyCode.Escape) && (_ad.IsRewarded || _elapsed >= InterstitialSkipSeconds))
        {
            Close();
        }
    }

    /// <summary>Closes the panel (a rewarded one before its time grants nothing).</summary>
    public void Close()
    {
        SponsorAd? ad = _ad;
        if (ad is null)
        {
            return;
        }

        if (!ad.IsRewarded && _elapsed < InterstitialSkipSeconds)
        {
            return;
        }

        _ad = null;
        gameObject.SetActive(false);
        if (!_opened)
        {
            ad.RaiseOpening();
        }

        ad.RaiseClosed();
    }

    private void ShowSeconds(float left, string prefix)
    {
        long s = (long)MathF.Ceiling(Math.Max(0f, left));
        if (s != _shownSeconds)
        {
            _shownSeconds = s;
            SetCountdown(prefix + s.ToString(CultureInfo.InvariantCulture));
        }
    }

    private void SetCountdown(string text)
    {
        if (_countdownText is not null)
        {
            _countdownText.text = text;
        }
    }

    private void ShowFigure(int n)
    {
        if (_figure is null)
        {
            return;
        }

        int count = FigureLibrary.SoldierIds.Count;
        _figure.skeletonDataAsset = n % 2 == 0 ? FigureLibrary.Soldier(n / 2 % count) : FigureLibrary.Guardian(n / 2 % 3);
        _figure.initialSkinName = string.Empty;
        _figure.Initialize(true);
        if (_figure.Skeleton?.Data.FindAnimation("Idle") is not null)
        {
            _figure.AnimationState?.SetAnimation(0, "Idle", true);
        }
    }
}
