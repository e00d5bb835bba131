using Core;
using Engine.Audio;
using Engine.Scenes;
using Engine.UI;

namespace UI.Scene;

/// <summary>
/// The home panel between battles: the stage label and the battle button. The upgrade, settings,
/// lucky-wheel and reward-box buttons, the badges and the quit dialog join it with their screens.
/// </summary>
public class Home : Behaviour
{
    public const string StagePrefix = "Stage ";

    /// <summary>Starts the next battle.</summary>
    public Button? NextWaveBtn;

    internal Text? _stageText;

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

        // The tutorial's first home steps are removed here once the tutorial exists.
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

        // Past stage index 13 the idle-gold buttons hide here, once the idle-gold house exists.
        EnemySpawner.IsStart = true;
        GameManager.IsStartBattle = true;
        GameManager.IsStartGuardianCastSkill = true;
        GameManager.IsStartEnemyCastSkill = true;
        GameManager.UpgradeGuardianBtn?.SetActive(false);

        UISceneManager.Instance?.DefendBattle?.gameObject.SetActive(true);
        gameObject.SetActive(false);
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
        }
    }

    protected override void Start()
    {
        HomeAudioClip = GetComponent<AudioSource>();
        if (GameManager.IsMusicMode)
        {
            HomeAudioClip?.Play();
        }

        if (_stageText is not null && G.HasProfileService)
        {
            _stageText.text = StagePrefix + (G.ProfileService.GameConfigInfoService.GetStage() + 1);
        }
    }

    protected override void Update()
    {
        if (!GameManager.IsMusicMode && HomeAudioClip is { isPlaying: true })
        {
            HomeAudioClip.Pause();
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
