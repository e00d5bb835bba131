using Core;
using Engine.Platform;
using Engine.Rendering;
using Engine.Scenes;
using Profile.Logic;
using UI.Scene;

/// <summary>
/// The battle's manager: the battle-wide flags every unit and panel polls, the registries of the
/// wall's defenders, scene start (flags reset, profile read, defenders placed) and the end of the
/// battle (the result panel shown once).
/// </summary>
public class GameManager : Behaviour
{
    /// <summary>Registry of this battle's units; a new one per battle button press.</summary>
    public static BattleFieldManager BattleFieldManager = new();

    /// <summary>A guardian skill has started and the paladin's has not ended.</summary>
    public static bool IsActivateGuardianSkill;

    /// <summary>Guardians may cast skills.</summary>
    public static bool IsStartGuardianCastSkill;

    /// <summary>Enemies may cast skills.</summary>
    public static bool IsStartEnemyCastSkill;

    /// <summary>The paladin's skill runs.</summary>
    public static bool IsPaladin;

    /// <summary>The battle has begun (raised again on each troop sent).</summary>
    public static bool IsStartBattle;

    /// <summary>Raised when an enemy casts.</summary>
    public static bool IsActivateEnemySkill;

    /// <summary>Units may act.</summary>
    public static bool IsMove;

    public static bool IsDefeat;

    public static bool IsVictory;

    /// <summary>A result panel has been shown; the battle is over.</summary>
    public static bool IsFinished;

    /// <summary>The bow skill is available (castle upgrade service).</summary>
    public static bool IsActiveBowSkill;

    /// <summary>The meteor skill has been introduced.</summary>
    public static bool IsActivateMeteorSkill;

    /// <summary>A result panel asked for an interstitial advertisement on the reloaded scene.</summary>
    public static bool IsDisplayIntestitalAds;

    /// <summary>Placement of the rewarded advertisement asked for ("Victory", "Defeat", ...).</summary>
    public static string AdsContents = "";

    /// <summary>The summoned guardian.</summary>
    public static GameObject? Guardian;

    /// <summary>The guardian's upgrade button on the battlefield.</summary>
    public static GameObject? UpgradeGuardianBtn;

    public static int GuardianIndex;

    /// <summary>Slots of the guardian's escort (20 at scene start).</summary>
    public static List<GameObject?> ListSoldierGuardians = new();

    /// <summary>The wall's archers ("archer") and towers ("tower") in slot order.</summary>
    public static Dictionary<string, List<Range>> ListArcherAndTowers = NewDefenderLists();

    public static List<GameObject> ListCatapults = new();

    public static Sprite? PressedSpriteBtn;

    public static Sprite? NormalBtn;

    /// <summary>A tutorial overlay is active; blocks the back key.</summary>
    public static bool IsImplementTutorial;

    /// <summary>Background music on; read from the player record at scene load.</summary>
    public static bool IsMusicMode = true;

    /// <summary>Sound effects on; read from the player record at scene load.</summary>
    public static bool IsSoundMode = true;

    public static bool IsWin;

    /// <summary>The battle holds while the first guardian arrives; the camera ignores input meanwhile.</summary>
    public static bool StopToSeeGuardian;

    /// <summary>The idle-gold house, shown from stage index 14 on.</summary>
    public GameObject? IdleHouse;

    internal GameObject? _defeatUI;
    internal GameObject? _victoryUI;
    internal Sprite? _normalBtn;
    internal Sprite? _pressedBtn;

    /// <summary>Guardian escort slots made at scene start.</summary>
    public const int GuardianEscortSlots = 20;

    /// <summary>First stage index with catapults on the wall.</summary>
    public const int CatapultStageIndex = 29;

    /// <summary>First stage index with the idle-gold house.</summary>
    public const int IdleHouseStageIndex = 14;

    /// <summary>What every game log line starts with.</summary>
    internal const string LogPrefix = "logcat: ";

    public static void PrintLogMessage(string text) => Debug.Log(LogPrefix + text);

    public static void PrintErrorMessage(string text) => Debug.LogError(LogPrefix + text);

    /// <summary>An analytics event without parameters.</summary>
    public static void PrintAnalyticsLogMessage(string message) => Analytics.LogEvent(message);

    /// <summary>An analytics event with one number parameter.</summary>
    public static void PrintAnalyticsLogMessage(string message, string param, float value) => Analytics.LogEvent(message, param, value);

    /// <summary>An analytics event with named parameters.</summary>
    public static void PrintAnalyticsLogMessage(string message, params AnalyticsParameter[] parameters) => Analytics.LogEvent(message, parameters);

    /// <summary>
    /// Called while the main scene is being built, before any component wakes: every battle-wide
    /// flag back to its start value, then the values the panels read from the profile (stage index,
    /// the soldier tree's cell, the audio switches), so no panel ever acts on a previous battle's state.
    /// </summary>
    internal static void PrepareSceneLoad()
    {
        // An interstitial request and its placement are meant for the reloaded scene: they survive.
        bool showInterstitial = IsDisplayIntestitalAds;
        string placement = AdsContents;
        ResetStatics();
        IsDisplayIntestitalAds = showInterstitial;
        AdsContents = placement;
        DefendBattle.ResetStatics();
        Home.ResetStatics();
        EnemySpawner.ResetStatics();
        SoldierSpawner.ResetStatics();
        BoxEnemy.ResetStatics();
        BattleCooldownButton.ResetStatics();
        ConsumableSkill.ResetStatics();
        HitEffects.ResetStatics();
        BattleSkillPanel.ResetStatics();
        GuardianScene.ResetStatics();
        Hover.ResetStatics();
        SkillParticles.ResetStatics();
        SkillTouch.ResetStatics();

        // A battle left frozen (a pop-up or the pause dialog up when the scene went) must not freeze the next.
        Engine.Timing.Time.timeScale = 1f;

        if (!G.HasProfileService)
        {
            return;
        }

        ProfileService ps = G.ProfileService;
        ProfileService.GameConfigInfo status = ps.GameConfigInfoService;
        EnemySpawner.StageIndex = status.GetStage();
        UpgradeSoldier.CurrentRow = ps.PlayerInfo.Row;
        UpgradeSoldier.RowIndex = ps.PlayerInfo.RowIndex;
        IsMusicMode = status.GetMusicMode();
        IsSoundMode = status.GetSoundMode();
    }

    protected override void Start()
    {
        // 1. Flags of the battle; the frame rate the game asks of the platform.
        StopToSeeGuardian = false;
        IsActivateMeteorSkill = false;
        IsStartBattle = false;
        IsMove = false;
        IsStartGuardianCastSkill = false;
        IsStartEnemyCastSkill = false;
        IsActivateGuardianSkill = false;
        IsPaladin = false;
        IsImplementTutorial = false;
        Application.targetFrameRate = 300;

        if (!G.HasProfileService)
        {
            return;
        }

        ProfileService ps = G.ProfileService;
        ProfileService.GameConfigInfo status = ps.GameConfigInfoService;
        int stageIndex = EnemySpawner.StageIndex;

        // 2. Audio switches.
        IsMusicMode = status.GetMusicMode();
        IsSoundMode = status.GetSoundMode();

        // 3. A player who keeps losing early is offered help.
        RequestScene? request = UISceneManager.Instance?.RequestScene;
        if (request is not null && status.GetDefeatStatus() && stageIndex <= 4 && !status.GetLostFirstTimeAtStage7Status())
        {
            request.gameObject.SetActive(true);
        }

        // 4. Shared button pictures; the bow skill.
        PressedSpriteBtn = _pressedBtn;
        NormalBtn = _normalBtn;
        IsActiveBowSkill = ps.CastleUpgrade.GetActiveBowSkillStatus();

        // 5. The result of the previous battle is kept.
        if (stageIndex > 0)
        {
            ps.UpdatePlayerProfile();
        }

        // 6. End states; the idle-gold house.
        IsDefeat = false;
        IsVictory = false;
        IsFinished = false;
        IdleHouse?.SetActive(stageIndex >= IdleHouseStageIndex);

        // 7. The guardian's escort slots, then from stage index 10 on the chosen guardian and its squad.
        ListSoldierGuardians = new List<GameObject?>(GuardianEscortSlots);
        for (int i = 0; i < GuardianEscortSlots; i++)
        {
            ListSoldierGuardians.Add(null);
        }

        GuardianScene.Instance?.SummonAtBattleStart(stageIndex);

        // 8. The wall's defenders by their ranks.
        PlaceDefenders(ps, stageIndex);

        // 9. The soldier tree screen opens on the cell the player last looked at.
        UpgradeSoldier.CurrentRow = ps.PlayerInfo.Row;
        UpgradeSoldier.RowIndex = ps.PlayerInfo.RowIndex;
    }

    protected override void Update()
    {
        if (IsFinished)
        {
            UISceneManager.Instance?.DefendBattle?.gameObject.SetActive(false);
            return;
        }

        if (IsVictory)
        {
            ShowResult(_victoryUI);
        }
        else if (IsDefeat)
        {
            ShowResult(_defeatUI);
        }
    }

    /// <summary>Archers then towers at their slots, and from stage index 29 the catapults.</summary>
    private static void PlaceDefenders(ProfileService ps, int stageIndex)
    {
        ListArcherAndTowers = NewDefenderLists();
        ListCatapults = new List<GameObject>();
        PrefabManager? registry = PrefabManager.Instance;
        DefenseUnitSpawner? spawner = UISceneManager.Instance?.Home?.DefenseUnitSpawner;
        if (registry is null || spawner is null)
        {
            return;
        }

        string[] kinds = [DefenseUnitSpawner.Archer, DefenseUnitSpawner.Tower];
        for (int kind = 0; kind < kinds.Length; kind++)
        {
            if (kind >= registry.RangePrefabs.Count || kind + 1 >= registry.DefenseUnitParent.Count)
            {
                break;
            }

            Transform slots = registry.DefenseUnitParent[kind + 1];
            List<int> ranks = ps.CastleUpgrade.GetDefenseUnitInfo(kinds[kind]);
            List<Range> placed = ListArcherAndTowers[kinds[kind]];
            for (int position = 0; position < ranks.Count && position < slots.childCount; position++)
            {
                placed.Add(spawner.SpawnDefenseUnit(registry.RangePrefabs[kind], ranks[position], kinds[kind], slots.GetChild(position)));
            }
        }

        if (stageIndex >= CatapultStageIndex)
        {
            int total = ps.CastleUpgrade.GetTotalCatapult();
            for (int i = 0; i < total; i++)
            {
                ListCatapults.Add(spawner.SpawnCatapult(i));
            }
        }
    }

    /// <summary>Shows a result panel once; the battle is over from here on.</summary>
    private static void ShowResult(GameObject? panel)
    {
        IsFinished = true;

        BattleCooldownButton.IsBuff = false;
        BattleCooldownButton.IsTowerAttack = false;
        ConsumableSkill.IsCauseMeteorAll = false;
        panel?.SetActive(true);
    }

    /// <summary>Every battle-wide flag back to its process-start value; tests and scene loads.</summary>
    internal static void ResetStatics()
    {
        BattleFieldManager = new BattleFieldManager();
        IsActivateGuardianSkill = false;
        IsStartGuardianCastSkill = false;
        IsStartEnemyCastSkill = false;
        IsPaladin = false;
        IsStartBattle = false;
        IsActivateEnemySkill = false;
        IsMove = false;
        IsDefeat = false;
        IsVictory = false;
        IsFinished = false;
        IsActiveBowSkill = false;
        IsActivateMeteorSkill = false;
        IsDisplayIntestitalAds = false;
        AdsContents = "";
        Guardian = null;
        UpgradeGuardianBtn = null;
        GuardianIndex = 0;
        ListSoldierGuardians = new List<GameObject?>();
        ListArcherAndTowers = NewDefenderLists();
        ListCatapults = new List<GameObject>();
        PressedSpriteBtn = null;
        NormalBtn = null;
        IsImplementTutorial = false;
        IsMusicMode = true;
        IsSoundMode = true;
        IsWin = false;
        StopToSeeGuardian = false;
    }

    private static Dictionary<string, List<Range>> NewDefenderLists() => new()
    {
        ["archer"] = new List<Range>(),
        ["tower"] = new List<Range>(),
    };
}
