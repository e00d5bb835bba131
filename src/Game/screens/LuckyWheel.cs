/*
 * Runs a spin of the prize wheel from button press to prize, and keeps the spin, advertisement and
 * exit buttons in step with the saved ticket and spin count. Start wires the handlers, and Update
 * rereads the lucky service through UpdateButtons. SpinWheel registers its callbacks on the picker
 * wheel and starts it; the picker then calls SpinStarted and, when the turn ends, SpinEnded, which
 * hands over the prize and sets the cooldown. LuckyWheelTimer works on the same saved state and
 * returns the ticket once the cooldown is over.
 */
using System.Globalization;
using Core;
using Engine.Animation;
using Engine.Scenes;
using Engine.Timing;
using Engine.UI;
using Profile.Logic;

namespace UI.Scene;

/// <summary>
/// The lucky wheel panel: a spin costs the ticket; the next ticket comes after a cooldown that
/// grows with the spins of the day, or at once after a rewarded advertisement; after the day's
/// spins the wheel closes until the day changes.
/// </summary>
public class LuckyWheel : Behaviour
{
    public const string EnoughForToday = "That's Enough For Today, Please Comeback Tomorrow!!!";
    public const string Placement = "Lucky Wheel";

    /// <summary>The frame's entries: 0 idle lights, 1 the spin's chase, 2 the stop flash.</summary>
    public static readonly string[] FrameClips = [PropLibrary.WheelIdle, PropLibrary.WheelSpin, PropLibrary.WheelStop];

    /// <summary>Raised by the advertising manager when the viewer earned the reward.</summary>
    public bool IsClosedAds;

    public PickerWheel? _pickerWheel;
    public Button? _spinBtn;
    public Button? _adsBtn;
    public Button? _exitBtn;
    public Button? _popUpBtn;
    public GameObject? _popUp;
    public Image? _popUpIcon;
    public Text? _popUpText;
    public Text? _notificationText;
    public SkeletonGraphic? _frame;

    /// <summary>
    /// True from SpinWheel to SpinEnded. Meanwhile the back key, a second spin and the per-frame
    /// switch between the spin and advertisement buttons are held off.
    /// </summary>
    internal bool _isSpinning;
    internal int _ticket;
    /// <summary>
    /// Spin count before the current spin is added; SpinEnded looks up the cooldown with it.
    /// </summary>
    internal int _spinsToday;
    internal int _totalCdTime;

    private bool _wired;
    private int _openedFrame = -1;
    private Action<WheelPiece>? _onSpinEnd;
    private Action? _onSpinStart;
    private Action? _onRewardEarned;

    protected override void OnEnable() => _openedFrame = Time.frameCount;

    protected override void Start()
    {
        IsClosedAds = false;
        _isSpinning = false;
        ProfileService ps = G.ProfileService;
        // The hint moves along with the player: step 1 sits on the spin button, step 2 on the exit
        // button once the prize pop-up closes, and step 3 on the home screen's next-wave button
        // after Exit. Each stage's hint has its own steps, so both are advanced side by side.
        TutorialScript? tutorial = UISceneManager.Instance?.TutorialScript;
        tutorial?.DestroyTutorial(TutorialManager.TutorialStage.Stage5, 0);
        tutorial?.SpawnTutorial(_spinBtn, TutorialManager.TutorialStage.Stage5, 1, false);
        if (ps.GameConfigInfoService.GetLostFirstTimeAtStage7Status())
        {
            tutorial?.DestroyTutorial(TutorialManager.TutorialStage.Stage7, 0);
            tutorial?.SpawnTutorial(_spinBtn, TutorialManager.TutorialStage.Stage7, 1, false);
            GameManager.PrintLogMessage("lost stage 7");
        }

        _ticket = ps.LuckyService.GetNumberOfTicket();
        // Listeners add up, so wiring them twice would run each handler twice per click.
        if (!_wired)
        {
            _wired = true;
            _onSpinEnd = SpinEnded;
            _onSpinStart = SpinStarted;
            // Only raises the flag; the ticket is granted in Update, on the panel's own frame.
            _onRewardEarned = () => IsClosedAds = true;
            _spinBtn?.onClick.AddListener(SpinWheel);
            _exitBtn?.onClick.AddListener(Exit);
            _adsBtn?.onClick.AddListener(WatchAds);
            _popUpBtn?.onClick.AddListener(ClosePopUp);
            if (_frame?.AnimationState is { } state)
            {
                // The stop flash plays on its own track over the idle lights, then leaves them.
                state.Complete += entry =>
                {
                    if (entry.TrackIndex == 2)
                    {
                        state.ClearTrack(2);
                    }
                };
            }
        }

        _popUp?.SetActive(false);
        PlayFrame(0, 0, true);
    }

    protected override void Update()
    {
        if (!_isSpinning && ScreenKeys.BackPressedSince(_openedFrame))
        {
            Exit();
            return;
        }

        ProfileService ps = G.ProfileService;
        // Must come before the advertisement check: it still sees no ticket and would hide the
        // spin button that the reward is about to show.
        UpdateButtons(ps);
        if (IsClosedAds)
        {
            IsClosedAds = false;
            // Stops the countdown, since the ticket it was counting towards is being given now.
            ps.LuckyService.SetIsTimerRunning(false);
            ps.LuckyService.SetTicket(1);
            _ticket = 1;
            SetShown(_spinBtn, true);
            SetShown(_adsBtn, false);

            // The ticket the viewer earned is kept at once.
            ps.UpdatePlayerProfile();
            GameManager.PrintLogMessage("Close Lucky Wheel ads");
        }
    }

    /// <summary>The day's reset, the "enough for today" close, and which of spin and advertisement shows.</summary>
    internal void UpdateButtons(ProfileService ps)
    {
        ProfileService.LuckyWheelService wheel = ps.LuckyService;
        ProfileService.GameConfigInfo status = ps.GameConfigInfoService;
        int today = ps.Clock.Now.Day;
        int created = status.GetDayCreated();
        if (today != created)
        {
            if (today > created)
            {
                wheel.ResetNumberOfCdTime();
                CardWidgets.SetText(_notificationText, string.Empty);
            }

            wheel.SetTicket(1);
            // Storing the new day makes the two days equal, so the ticket is not handed out again
            // on the next frame.
            status.SetDayCreated(today);
        }

        _ticket = wheel.GetNumberOfTicket();
        _spinsToday = wheel.GetNumberOfCdTime();
        _totalCdTime = wheel.GetTotalCdTime();
        // Closes only when the count exceeds the total. With a total of 5, a count of 5 still
        // allows a spin and a count of 6 closes the wheel.
        if (_totalCdTime < _spinsToday)
        {
            CardWidgets.SetText(_notificationText, EnoughForToday);
            SetShown(_spinBtn, false);
            SetShown(_adsBtn, false);
            wheel.SetIsTimerRunning(false);
            return;
        }

        // The ticket is already 0 while the wheel turns, so without this check the advertisement
        // button would appear in the middle of a spin.
        if (!_isSpinning)
        {
            CardWidgets.SetText(_notificationText, string.Empty);
            SetShown(_spinBtn, _ticket > 0);
            SetShown(_adsBtn, _ticket <= 0);
        }
    }

    /// <summary>The spin button: spends the ticket and turns the wheel.</summary>
    public void SpinWheel()
    {
        ProfileService ps = G.ProfileService;
        if (_isSpinning || _pickerWheel is null || ps.LuckyService.GetNumberOfTicket() <= 0)
        {
            return;
        }

        _isSpinning = true;
        ScreenSound.Click();
        SetShown(_exitBtn, false);
        SetShown(_spinBtn, false);
        SetShown(_adsBtn, false);
        _spinsToday = ps.LuckyService.GetNumberOfCdTime();
        ProfileService.GameConfigInfo status = ps.GameConfigInfoService;
        bool done41 = status.GetFinishStatus(4, 1);
        GameManager.PrintLogMessage("isDone41: " + done41);
        TutorialScript? tutorial = UISceneManager.Instance?.TutorialScript;
        if (!done41 && EnemySpawner.StageIndex == 4)
        {
            tutorial?.DestroyTutorial(TutorialManager.TutorialStage.Stage5, 1);
            // Both the field and the saved count go to 0, because UpdateButtons reloads the field
            // from the saved count on each frame of the spin. SpinEnded then uses the cooldown for
            // 0 earlier spins.
            _spinsToday = 0;
            ps.LuckyService.SetNumberofCdTime(0);
        }

        if (status.GetLostFirstTimeAtStage7Status() && EnemySpawner.StageIndex == 6)
        {
            bool done61 = status.GetFinishStatus(6, 1);
            GameManager.PrintLogMessage("isDone61: " + done61);
            if (!done61)
            {
                tutorial?.DestroyTutorial(TutorialManager.TutorialStage.Stage7, 1);
            }
        }

        PlayFrame(1, 1, true);
        // The picker drops both callbacks when a turn completes, so they are registered again
        // before every spin.
        _pickerWheel.OnSpinStart(_onSpinStart!);
        _pickerWheel.OnSpinEnd(_onSpinEnd!);
        _pickerWheel.Spin();
        // Spent after Spin returns, so the ticket ends at 0 even when the picker has no disc and
        // calls SpinEnded from inside Spin.
        ps.LuckyService.SetTicket(0);
        _ticket = 0;
    }

    /// <summary>The advertisement button: a rewarded advertisement gives the ticket back.</summary>
    public void WatchAds()
    {
        ScreenSound.Click();
        GameManager.AdsContents = Placement;
        IAdService.Current.ShowRewardAd(_onRewardEarned!);
        GameManager.PrintLogMessage("Show Lucky Wheel Ads");
    }

    public void ClosePopUp()
    {
        ScreenSound.Click();
        _popUp?.SetActive(false);
        if (_exitBtn is not null)
        {
            _exitBtn.interactable = true;
        }

        if (_adsBtn is not null)
        {
            _adsBtn.interactable = true;
        }

        TutorialScript? tutorial = UISceneManager.Instance?.TutorialScript;
        if (G.ProfileService.GameConfigInfoService.GetLostFirstTimeAtStage7Status())
        {
            tutorial?.SpawnTutorial(_exitBtn, TutorialManager.TutorialStage.Stage7, 2, false);
        }

        tutorial?.SpawnTutorial(_exitBtn, TutorialManager.TutorialStage.Stage5, 2, false);
    }

    /// <summary>
    /// Reached from the exit button and from the back key. It undoes what the open panel changed on
    /// the home screen: the music paused by SpinStarted resumes if music is on, dragging the camera
    /// works again and the display flag is cleared.
    /// </summary>
    public void Exit()
    {
        ScreenSound.Click();
        if (GameManager.IsMusicMode)
        {
            UISceneManager.Instance?.Home?.HomeAudioClip?.Play();
        }

        ProfileService ps = G.ProfileService;
        TutorialScript? tutorial = UISceneManager.Instance?.TutorialScript;
        bool lost7 = ps.GameConfigInfoService.GetLostFirstTimeAtStage7Status();
        if (lost7)
        {
            tutorial?.DestroyTutorial(TutorialManager.TutorialStage.Stage7, 2);
            // Moves the end of the cooldown to the present, so no waiting time is left over from
            // the last spin.
            ps.LuckyService.SetTimeReceived(ps.Clock.Now);
        }

        tutorial?.DestroyTutorial(TutorialManager.TutorialStage.Stage5, 2);
        Button? battle = UISceneManager.Instance?.Home?.NextWaveBtn;
        if (lost7)
        {
            tutorial?.SpawnTutorial(battle, TutorialManager.TutorialStage.Stage7, 3, false);
        }

        tutorial?.SpawnTutorial(battle, TutorialManager.TutorialStage.Stage5, 3, false);
        // Hidden along with the panel, so an old prize does not show when the panel is opened
        // again.
        _popUp?.SetActive(false);
        gameObject.SetActive(false);
        CameraController.IsDrag = true;
        Home.IsDisplayUI = false;
    }

    private void SpinStarted()
    {
        ScreenSound.Play(SoundManager.Sound.Spin, 2f);
        UISceneManager.Instance?.Home?.HomeAudioClip?.Pause();
    }

    private void SpinEnded(WheelPiece piece)
    {
        ProfileService ps = G.ProfileService;
        _isSpinning = false;
        PlayFrame(1, -1, false);
        PlayFrame(2, 2, false);
        PlayFrame(0, 0, true);
        ps.LuckyService.VerifySelectedItem(piece.Label, piece.Amount);
        // Read before the count goes up: the first spin of the day asks for the cooldown of 0
        // earlier spins, and only then does the count become 1.
        int cooldown = ps.LuckyService.GetLuckyWheelTimer(_spinsToday);
        ps.LuckyService.AddNumberOfCdTime();
        // Stores the moment the next ticket is due, not the moment of the spin. A spin ending at
        // 12:00:00 with a cooldown of 300 stores 12:05:00, and LuckyWheelTimer counts down to it.
        ps.LuckyService.SetTimeReceived(ps.Clock.Now.AddSeconds(cooldown));
        ps.LuckyService.SetIsTimerRunning(true);
        ps.LuckyService.SetLuckyWheelCooldownTimer(cooldown, 4);
        if (_popUpIcon is not null)
        {
            _popUpIcon.sprite = piece.Icon;
        }

        CardWidgets.SetText(_popUpText, "x" + piece.Amount.ToString(CultureInfo.InvariantCulture));
        _popUp?.SetActive(true);
        // Provisional: the next UpdateButtons hides it again if this spin took the count past the
        // day's total.
        SetShown(_adsBtn, true);
        SetShown(_spinBtn, false);
        SetShown(_exitBtn, true);
        ScreenSound.Play(SoundManager.Sound.RewardClaim, 2f);
    }

    /// <summary>Plays frame entry <paramref name="entry"/> on a track; entry -1 clears the track.</summary>
    private void PlayFrame(int track, int entry, bool loop)
    {
        if (_frame?.AnimationState is not { } state)
        {
            return;
        }

        if (entry < 0)
        {
            state.ClearTrack(track);
            return;
        }

        // A skeleton without this clip leaves the track as it was.
        if (_frame.Skeleton?.Data.FindAnimation(FrameClips[entry]) is not null)
        {
            state.SetAnimation(track, FrameClips[entry], loop);
        }
    }

    /// <summary>
    /// Touches the object only when its state differs, as UpdateButtons calls this every frame.
    /// </summary>
    private static void SetShown(Button? button, bool shown)
    {
        if (button is not null && button.gameObject.activeSelf != shown)
        {
            button.gameObject.SetActive(shown);
        }
    }
}
