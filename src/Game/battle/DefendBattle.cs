using Core;
using Engine.Audio;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Timing;
using Engine.UI;
using Profile.Logic;
using UI.Scene;

/// <summary>
/// The battle screen: the troop panel, the damage-buff bar, the pause button and the tutorial gate
/// that holds the battle while a tutorial step is shown. The skill buttons join it with the skills.
/// </summary>
public class DefendBattle : Behaviour
{
    /// <summary>The camera's scripted wall-to-enemy run is on (only in the stage that shows it).</summary>
    public static bool IsStartMoveCamera;

    /// <summary>The pause dialog is up.</summary>
    public static bool IsDisplayPauseScene;

    /// <summary>The first consumable skill's tutorial is due.</summary>
    public static bool IsStartCSkill1;

    /// <summary>The second consumable skill's tutorial is due.</summary>
    public static bool IsStartCSkill2;

    internal Stamina? _stamina;
    internal BarScript? _soldierDamageBar;
    internal Text? _damagePercentText;
    internal Button? _pauseBtn;
    internal Sprite? _pauseSprite;
    internal SoldierSpawner? _soldierSpawner;
    internal bool _isCatapultAvailable;
    internal bool _isWaitToStartCSkill1;

    private GameObject? _popUp;
    private bool _connected;
    private bool _isBuffShown;

    /// <summary>The battle music.</summary>
    public AudioSource? BattleAudioClip;

    /// <summary>Seconds left on the damage-buff bar.</summary>
    public float CurrentVal;

    public float MaxVal;

    public GameObject? MeteorEffect;

    /// <summary>A pop-up shown by <see cref="DisplayPopUpScene"/> is still up.</summary>
    public bool IsPopUpShown => _popUp is not null && !_popUp.IsDestroyed;

    /// <summary>True while a tutorial step holds the battle: units stand, stamina and the stage bar wait.</summary>
    public static bool IsMeetTutorial()
    {
        if (GameManager.StopToSeeGuardian)
        {
            return true;
        }

        if (!G.HasProfileService)
        {
            return false;
        }

        ProfileService.GameConfigInfo status = G.ProfileService.GameConfigInfoService;
        int stage = EnemySpawner.StageIndex;
        if (stage == 0 && TutorialSteps.IsPending(status, 0, 1))
        {
            return true;
        }

        if (stage == 4 && TutorialSteps.IsPending(status, 4, 4))
        {
            return IsStartCSkill1;
        }

        if (stage == 6 && status.GetLostFirstTimeAtStage7Status() && TutorialSteps.IsPending(status, 6, 4) && IsStartCSkill2)
        {
            return true;
        }

        if (stage == 9 && TutorialSteps.IsPending(status, 9, 0))
        {
            return GameManager.IsActivateMeteorSkill;
        }

        return stage == 1 && TutorialSteps.IsPending(status, 1, 4) && GameManager.IsActiveBowSkill;
    }

    /// <summary>The damage-buff bar's length: the boost's cooldown less its upgrade.</summary>
    public static float GetDamageBuffTime(ProfileService ps)
    {
        ProfileService.SkillInfo skills = ps.SkillInfoService;
        return ps.GameConfigInfoService.GetCooldownTime(0) - skills.GetCooldownSkillUpgrade(0, skills.GetSkillLevel(0));
    }

    /// <summary>
    /// The damage-buff text, e.g. "+15% Damage". The percentage is rounded to two decimals so float
    /// noise (0.15 × 100 = 15.000001) never reaches the screen.
    /// </summary>
    public static string FormatDamageBuff(float ratio) =>
        "+" + MathF.Round(ratio * 100f, 2).ToString(System.Globalization.CultureInfo.InvariantCulture) + "% Damage";

    /// <summary>Shows or hides the troop panel and the skill buttons that exist.</summary>
    public void SetDefendStatus(bool status, bool isDisableCSkill3)
    {
        _stamina?.gameObject.SetActive(status);
        GetComponent<BattleSkillPanel>()?.SetDefendStatus(status, isDisableCSkill3);
    }

    /// <summary>Puts a copy of the pop-up under the pop-up parent and freezes time until it closes.</summary>
    public GameObject? DisplayPopUpScene(Template? popUpScene)
    {
        if (popUpScene is null)
        {
            return null;
        }

        _popUp = Instantiate(popUpScene, PrefabManager.Instance?.PopUpParent);
        Time.timeScale = 0f;
        CameraController.IsDrag = false;
        return _popUp;
    }

    /// <summary>The pause button, with its own picture, shown or hidden (the pause dialog hides it).</summary>
    public void ShowPauseButton(bool show)
    {
        if (_pauseBtn is null)
        {
            return;
        }

        _pauseBtn.gameObject.SetActive(show);
        if (show && _pauseSprite is not null && _pauseBtn.image is { } image)
        {
            image.sprite = _pauseSprite;
        }
    }

    protected override void Awake()
    {
        if (!_connected)
        {
            _connected = true;
            _pauseBtn?.onClick.AddListener(Pause);
        }
    }

    protected override void Start()
    {
        int stage = EnemySpawner.StageIndex;

        // The troop spawner is built with the wave spawner, beside this screen.
        _soldierSpawner ??= FindObjectOfType<SoldierSpawner>();
        IsStartCSkill1 = false;
        IsStartCSkill2 = false;
        _isWaitToStartCSkill1 = false;
        IsStartMoveCamera = stage == 9;

        if (GameManager.IsMusicMode)
        {
            BattleAudioClip?.Play();
        }

        if (G.HasProfileService)
        {
            ProfileService ps = G.ProfileService;
            _isCatapultAvailable = ps.CastleUpgrade.GetCatapultAvailableStatus();
            MaxVal = GetDamageBuffTime(ps);
        }

        CurrentVal = MaxVal;
        _soldierDamageBar?.BarDecrease(MaxVal);

        // The wallet counters give the bar's room to the battle.
        PlayerBarScript? bar = PlayerBarScript.Instance;
        bar?.GoldScript?.gameObject.SetActive(false);
        bar?.GemScript?.gameObject.SetActive(false);

        // The step that pointed at the battle button from the lucky wheel ends as the battle starts.
        // The skill buttons and the fifth stage's 12-second wait are the skill panel's (BattleSkillPanel).
        if (stage == 4)
        {
            BattleTutorial.Destroy(TutorialManager.TutorialStage.Stage5, 3);
        }

        if (G.HasProfileService && G.ProfileService.GameConfigInfoService.GetLostFirstTimeAtStage7Status())
        {
            BattleTutorial.Destroy(TutorialManager.TutorialStage.Stage7, 3);
        }

        if (stage == 9)
        {
            SetDefendStatus(false, false);
        }

        // The damage-buff bar shows only while the boost runs.
        _soldierDamageBar?.gameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (BattleAudioClip is not null && BattleAudioClip.isPlaying && (!GameManager.IsMusicMode || GameManager.IsFinished))
        {
            BattleAudioClip.Pause();
        }

        // The back key pauses, unless the dialog is already up, a tutorial holds the screen or a
        // pop-up (which the key closes) is shown.
        if (Engine.Input.Input.GetKeyDown(Engine.Input.KeyCode.Escape) && !IsDisplayPauseScene && !GameManager.IsImplementTutorial && !IsPopUpShown)
        {
            Pause();
        }

        if (EnemySpawner.StageIndex >= 3)
        {
            ShowDamageBuff(BattleCooldownButton.IsBuff);
        }
    }

    /// <summary>While the damage boost runs its bar shows the bonus and empties; otherwise it hides, full.</summary>
    private void ShowDamageBuff(bool isBuff)
    {
        if (!isBuff)
        {
            if (_isBuffShown)
            {
                _isBuffShown = false;
                _soldierDamageBar?.gameObject.SetActive(false);
            }

            CurrentVal = MaxVal;
            return;
        }

        if (!_isBuffShown)
        {
            _isBuffShown = true;
            _soldierDamageBar?.gameObject.SetActive(true);
            if (_damagePercentText is not null && G.HasProfileService)
            {
                ProfileService.SkillInfo skills = G.ProfileService.SkillInfoService;
                _damagePercentText.text = FormatDamageBuff(skills.GetDamageSkillUpgrade(0, skills.GetSkillLevel(0)));
            }
        }

        CurrentVal -= Time.deltaTime;
        _soldierDamageBar?.SetCurrentVal(CurrentVal);
    }

    /// <summary>Puts the switches back to their process-start values. Tests and scene loads.</summary>
    internal static void ResetStatics()
    {
        IsStartMoveCamera = false;
        IsDisplayPauseScene = false;
        IsStartCSkill1 = false;
        IsStartCSkill2 = false;
    }

    private static void Pause() => UISceneManager.Instance?.PauseGameScene?.PauseGame();
}
