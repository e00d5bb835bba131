using Core;
using Profile.Logic;
using Engine.Audio;
using Engine.Scenes;
using Engine.UI;

namespace UI.Scene;

/// <summary>
/// The home panel between battles: the stage label, the battle button, the buttons that open every
/// other screen, the badges that tell an upgrade is affordable, and the quit dialog on Escape.
/// </summary>
public class Home : Behaviour
{
    public const string StagePrefix = "Stage ";

    /// <summary>Starts the next battle.</summary>
    public Button? NextWaveBtn;

    /// <summary>Plays the click sound only.</summary>
    public Button? MapBtn;

    /// <summary>Opens the general upgrade screen; its child 1 is the castle badge.</summary>
    public Button? UpgradeGeneralBtn;

    /// <summary>Opens the skills panel; its child 1 is the skill badge.</summary>
    public Button? UpgradeSkillBtn;

    /// <summary>Opens the soldier upgrade tree; its child 1 is the soldier badge.</summary>
    public Button? UpgradeTreeBtn;

    public Button? SettingBtn;

    /// <summary>The reward box, shown from stage index 5 on.</summary>
    public Button? RewardBoxBtn;

    /// <summary>Opens the guardian screen; shown only at stage index 10, and only once that screen exists.</summary>
    public Button? UpgradeGuardianTutorial;

    public GameObject? _luckyWheelNotification;

    public Button? LuckyWheelBtn;

    /// <summary>The castle upgrade rows, in type order; their count bounds the castle badge check.</summary>
    public List<UpgradeCastle> ListCastle = new();

    internal Text? _stageText;

    internal GameObject? _upgradeCastleNoti;
    internal GameObject? _upgradeTreeNoti;
    internal GameObject? _upgradeSkillNoti;

    /// <summary>The wall's defence-unit spawner.</summary>
    public DefenseUnitSpawner? DefenseUnitSpawner;

    private bool _connected;
    private bool _battleStarted;

    /// <summary>The home music, taken from the panel's own object.</summary>
    public AudioSource? HomeAudioClip { get; private set; }

    /// <summary>The quit dialog is shown.</summary>
    public static bool IsDisplayExitScene { get; set; }

    /// <summary>Another panel opened from the home screen is shown.</summary>
    public static bool IsDisplayUI { get; set; }

    /// <summary>
    /// Starts the battle: units may act, a fresh battlefield registry, the wave routine and the
    /// casters go, the home markers of the wall hide, the battle screen replaces this panel.
    /// </summary>
    public void StartBattle()
    {
        // One battle per scene: a second press (or a driver racing the player) must not drop the
        // registry the first battle's enemies are in.
        if (_battleStarted)
        {
            return;
        }

        _battleStarted = true;
        GameManager.IsMove = true;
        GameManager.BattleFieldManager = new BattleFieldManager();

        HomeAudioClip?.Pause();
        PlayFor(SoundManager.Sound.BtnClick1, 2f);
        PlayFor(SoundManager.Sound.BattleStart, 5f);

        TutorialScript? tutorial = UISceneManager.Instance?.TutorialScript;
        tutorial?.DestroyTutorial(TutorialManager.TutorialStage.Stage1, 0);
        tutorial?.DestroyTutorial(TutorialManager.TutorialStage.Stage2, 3);
        foreach (Range tower in GameManager.ListArcherAndTowers[DefenseUnitSpawner.Tower])
        {
            if (tower.transform.childCount > 1)
            {
                tower.transform.GetChild(1).gameObject.SetActive(false);
            }
        }

        foreach (GameObject catapult in GameManager.ListCatapults)
        {
            if (catapult.transform.childCount > 0)
            {
                catapult.transform.GetChild(0).gameObject.SetActive(false);
            }
        }

        if (EnemySpawner.StageIndex > 13 && PlayerBarScript.Instance?.IdleGoldScript is { } house)
        {
            house._upgradeBtn?.gameObject.SetActive(false);
            house._claimBtn?.gameObject.SetActive(false);
        }

        EnemySpawner.IsStart = true;
        GameManager.IsStartBattle = true;
        GameManager.IsStartGuardianCastSkill = true;
        GameManager.IsStartEnemyCastSkill = true;
        GameManager.UpgradeGuardianBtn?.SetActive(false);

        UISceneManager.Instance?.DefendBattle?.gameObject.SetActive(true);
        gameObject.SetActive(false);
    }

    /// <summary>Opens a panel from the home screen: click, the panel-shown flag, no camera dragging under it.</summary>
    public void DisplayUI(GameObject? ui)
    {
        PlayFor(SoundManager.Sound.BtnClick1, 2f);
        if (ui is null)
        {
            return;
        }

        IsDisplayUI = true;
        ui.SetActive(true);
        CameraController.IsDrag = false;
    }

    /// <summary>The guardian button of stage index 10: the guardian screen, once it exists.</summary>
    public void DisplayUpgradeUI()
    {
        UISceneManager.Instance?.TutorialScript?.DestroyTutorial(TutorialManager.TutorialStage.Stage11, 0);
        GuardianScene.Instance?.Open();
        CameraController.IsDrag = false;
    }

    /// <summary>Back to a fresh process; tests and scene loads.</summary>
    internal static void ResetStatics()
    {
        IsDisplayExitScene = false;
        IsDisplayUI = false;
    }

    protected override void Awake()
    {
        if (!_connected)
        {
            _connected = true;
            NextWaveBtn?.onClick.AddListener(StartBattle);
            MapBtn?.onClick.AddListener(() => PlayFor(SoundManager.Sound.BtnClick1, 2f));
            UpgradeGeneralBtn?.onClick.AddListener(() => DisplayUI(UISceneManager.Instance?.GeneralUpgrade?.gameObject));
            UpgradeTreeBtn?.onClick.AddListener(() => DisplayUI(UISceneManager.Instance?.UpgradeSoldier?.gameObject));
            UpgradeSkillBtn?.onClick.AddListener(() => DisplayUI(UISceneManager.Instance?.UpgradeSkillSet?.gameObject));
            LuckyWheelBtn?.onClick.AddListener(() => DisplayUI(UISceneManager.Instance?.LuckyWheel?.gameObject));
            SettingBtn?.onClick.AddListener(() => DisplayUI(UISceneManager.Instance?.SettingScene?.gameObject));
            UpgradeGuardianTutorial?.onClick.AddListener(DisplayUpgradeUI);
        }
    }

    protected override void Start()
    {
        RewardBoxBtn?.transform.parent?.gameObject.SetActive(EnemySpawner.StageIndex > 4);

        // The idle-gold house counts from the win of stage index 14 on.
        PlayerBarScript.Instance?.IdleGoldScript?.gameObject.SetActive(EnemySpawner.StageIndex > 14);

        // The guardians' button shows on the stage that brings the first one to the player.
        UpgradeGuardianTutorial?.gameObject.SetActive(EnemySpawner.StageIndex == GuardianScene.GuardianStageIndex);
        HomeAudioClip = GetComponent<AudioSource>();
        if (GameManager.IsMusicMode)
        {
            HomeAudioClip?.Play();
        }

        if (_stageText is not null && G.HasProfileService)
        {
            _stageText.text = StagePrefix + (G.ProfileService.GameConfigInfoService.GetStage() + 1);
        }

        OfferTutorials();

        _upgradeCastleNoti = Badge(UpgradeGeneralBtn);
        _upgradeTreeNoti = Badge(UpgradeTreeBtn);
        _upgradeSkillNoti = Badge(UpgradeSkillBtn);
    }

    protected override void Update()
    {
        if (!GameManager.IsMusicMode && HomeAudioClip is { isPlaying: true })
        {
            HomeAudioClip.Pause();
        }

        if (ScreenKeys.BackPressed && !IsDisplayExitScene && !IsDisplayUI && !GameManager.IsImplementTutorial
            && UISceneManager.Instance?.ExitScene is { } quit)
        {
            quit.gameObject.SetActive(true);
            IsDisplayExitScene = true;
        }

        // No badges in the first stage.
        if (EnemySpawner.StageIndex == 0 || !G.HasProfileService)
        {
            return;
        }

        ProfileService ps = G.ProfileService;
        float gold = ps.GameConfigInfoService.GetTotalGold();
        SetBadge(_upgradeCastleNoti, CastleBadge(ps, gold, ListCastle.Count));
        SetBadge(_upgradeTreeNoti, SoldierBadge(ps, gold));
        SetBadge(_upgradeSkillNoti, SkillBadge(ps));
        SetBadge(_luckyWheelNotification, ps.LuckyService.GetNumberOfTicket() != 0);
    }

    /// <summary>Each tutorial's first step on its door; the overlay shows the one of this stage, if not done.</summary>
    private void OfferTutorials()
    {
        if (UISceneManager.Instance?.TutorialScript is not { } tutorial || !G.HasProfileService)
        {
            return;
        }

        tutorial.SpawnTutorial(NextWaveBtn, TutorialManager.TutorialStage.Stage1, 0, false);
        tutorial.SpawnTutorial(UpgradeGeneralBtn, TutorialManager.TutorialStage.Stage2, 0, false);
        tutorial.SpawnTutorial(UpgradeTreeBtn, TutorialManager.TutorialStage.Stage3, 0, false);
        tutorial.SpawnTutorial(UpgradeSkillBtn, TutorialManager.TutorialStage.Stage4, 0, false);
        tutorial.SpawnTutorial(LuckyWheelBtn, TutorialManager.TutorialStage.Stage5, 0, false);
        if (G.ProfileService.GameConfigInfoService.GetLostFirstTimeAtStage7Status())
        {
            tutorial.SpawnTutorial(LuckyWheelBtn, TutorialManager.TutorialStage.Stage7, 0, false);
        }

        tutorial.SpawnTutorial(UpgradeGuardianTutorial, TutorialManager.TutorialStage.Stage11, 0, false);
    }

    /// <summary>Some castle row but the last one costs less than the gold (equal is not enough).</summary>
    internal static bool CastleBadge(ProfileService ps, float gold, int rows)
    {
        for (int i = 0; i <= rows - 2; i++)
        {
            if (gold > ps.GameConfigInfoService.GetCurrentUpgradeCastleCost(ProfileService.CastleUpgradeService.ConvertIntIntoStr(i)))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Some soldier kind with a price costs less than the gold.</summary>
    internal static bool SoldierBadge(ProfileService ps, float gold)
    {
        ProfileService.GameConfigInfo status = ps.GameConfigInfoService;
        for (int i = 0; i < status.GetTotalSoldierCost(); i++)
        {
            if (gold > status.GetCurrentUpgradeSoldierCost(ProfileService.SoldierTree.ConvertIntToID(i)))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The skill points reach one of the 15 prices: general skills 0 to 2, base 0 to 7, army 0 to 3.</summary>
    internal static bool SkillBadge(ProfileService ps)
    {
        ProfileService.GameConfigInfo status = ps.GameConfigInfoService;
        int points = status.GetSkillPoint();
        for (int i = 0; i < 3; i++)
        {
            if (points >= status.GetCurrentUpgradeSkillCost(i))
            {
                return true;
            }
        }

        for (int i = 0; i < 8; i++)
        {
            if (points >= status.GetCurrentBaseCost(i))
            {
                return true;
            }
        }

        for (int i = 0; i < 4; i++)
        {
            if (points >= status.GetCurrentArmyCost(i))
            {
                return true;
            }
        }

        return false;
    }

    private static GameObject? Badge(Button? button) =>
        button is not null && button.transform.childCount > 1 ? button.transform.GetChild(1).gameObject : null;

    private static void SetBadge(GameObject? badge, bool shown)
    {
        if (badge is not null && badge.activeSelf != shown)
        {
            badge.SetActive(shown);
        }
    }

    private static void PlayFor(SoundManager.Sound sound, float seconds)
    {
        if (SoundManager.PlaySound(sound) is { } played)
        {
            Destroy(played, seconds);
        }
    }
}
