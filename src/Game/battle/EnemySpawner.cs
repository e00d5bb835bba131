using System.Collections;
using System.Numerics;
using Core;
using Engine.Animation;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Timing;
using Engine.UI;
using Profile.Logic;
using UI.Scene;
using Vaskel;

/// <summary>
/// The wave spawner of the battle: spawns every wave of the stage troop by troop, waits between
/// waves, stages the first boss on stage index 9, counts spawned and killed enemies and declares
/// victory once every spawned enemy has died.
/// </summary>
public class EnemySpawner : Behaviour
{
    /// <summary>First index of the endless stages.</summary>
    public const int FirstInfinityStage = 100;

    /// <summary>The stage that introduces the boss and the first guardian.</summary>
    public const int BossStage = 9;

    private const int DefaultSpawnPoints = 3;

    /// <summary>The stage index of the running battle (0 = the first stage).</summary>
    public static int StageIndex;

    /// <summary>
    /// The configured stage this battle plays: the stage index itself, or for an endless stage the one
    /// pooled stage drawn when the waves start (it then drives waves, levels and the gem reward alike).
    /// </summary>
    public static int PlayedStage = -1;

    /// <summary>Enemies spawned so far in this battle.</summary>
    public static int TotalEnemy;

    /// <summary>Enemies killed so far in this battle.</summary>
    public static int EnemyDie;

    /// <summary>Set by the battle button to start the wave routine.</summary>
    public static bool IsStart;

    public static bool IsCreateFolder;

    /// <summary>Some enemy spawn point holds a living enemy.</summary>
    public static bool IsEnemyExist;

    public static string ChapterFolderName = string.Empty;

    public static string CurrentFolder = string.Empty;

    /// <summary>Waves started so far (the stage bar reads it).</summary>
    public static int TotalWave;

    /// <summary>The current wave was cleared early (the stage bar reads and resets it).</summary>
    public static bool IsEndWave;

    /// <summary>The boss stands idle during its entrance.</summary>
    public static bool IsBossIdle;

    public static List<Sprite> EnemySprites = new();

    internal GameObject? _incommingEnemy;
    internal Template? _incommingEnemyPrefab;
    internal readonly List<GameObject> _listIncommingEnemies = new();
    internal List<Sprite> _listEnemyIncommingSprite = new();
    internal GameObject? _guardianSpawnEffect;
    internal readonly Dictionary<string, SkeletonDataAsset> skeletonDictionary = new();
    internal bool _isFinishSpawn;
    internal float _waitToEndStage = 0.5f;

    /// <summary>Seconds between the units of a wave and the longest pause after a wave; read at start.</summary>
    internal float _timeForEnemySpawn;
    internal float _timeForEachTroop;

    private readonly List<string> _waveIds = new();
    private ProfileService? _ps;

    /// <summary>Called after the boss scene of stage index 9 to summon the first guardian; returns it, or null while guardians are not built.</summary>
    public static Func<GameObject?>? SummonFirstGuardian;

    /// <summary>Seconds the first guardian waits for the soldiers to thin out to four before it comes anyway.</summary>
    public const float GuardianWaitLimit = 30f;

    /// <summary>Back to the state of a fresh process; tests and scene load.</summary>
    internal static void ResetStatics()
    {
        StageIndex = 0;
        PlayedStage = -1;
        TotalEnemy = 0;
        EnemyDie = 0;
        IsStart = false;
        IsCreateFolder = false;
        IsEnemyExist = false;
        ChapterFolderName = string.Empty;
        CurrentFolder = string.Empty;
        TotalWave = 0;
        IsEndWave = false;
        IsBossIdle = false;
        SummonFirstGuardian = null;
    }

    /// <summary>The configured stage an index plays: itself below 100, else one drawn infinity stage.</summary>
    public static int ResolvePlayedStage(ProfileService ps, int stageIndex) =>
        stageIndex >= FirstInfinityStage ? ps.StageService.GetStageInfinity(stageIndex) : stageIndex;

    /// <summary>
    /// The alternative a troop uses: drawn from {0, 1} when the troop lists two ids, else 0 without a
    /// draw, so a one-id troop never reads past its list.
    /// </summary>
    public static int ChooseAlternative(IRandomSource random, List<string?> troop)
    {
        int listed = Math.Min(2, troop.Count);
        if (listed >= 2 && troop[1] is not null)
        {
            return random.NextInt(0, 2);
        }

        return 0;
    }

    /// <summary>Gems for winning <paramref name="playedStage"/>: the gem reward of its last wave.</summary>
    public static int GemRewardOf(ProfileService ps, int playedStage)
    {
        ProfileService.StageInfo stages = ps.StageService;
        return stages.GetGemReward(playedStage, stages.GetTotalWave(playedStage) - 1);
    }

    protected override void Awake()
    {
        IsBossIdle = false;
        IsEndWave = false;
        _isFinishSpawn = false;
        IsStart = false;
        IsCreateFolder = false;
        TotalEnemy = 0;
        EnemyDie = 0;
        TotalWave = 0;
        ChapterFolderName = string.Empty;
        CurrentFolder = string.Empty;
        _waitToEndStage = 0.5f;
        _listIncommingEnemies.Clear();
        PlayedStage = -1;

        // A scene shown without a profile (the scene's own tests) has no battle to stage.
        if (!G.HasProfileService)
        {
            return;
        }

        _ps = G.ProfileService;
        StageIndex = _ps.GameConfigInfoService.GetStage();
        _timeForEnemySpawn = _ps.GameConfigInfoService.TimeForEnemySpawn;
        _timeForEachTroop = _ps.GameConfigInfoService.TimeForEachTroop;

        skeletonDictionary.Clear();
        PrefabManager? prefabs = PrefabManager.Instance;
        if (prefabs is not null)
        {
            List<string> ids = _ps.StageService.GetIdList();
            int n = Math.Min(ids.Count, prefabs.EnemyVariants.Count);
            for (int k = 0; k < n; k++)
            {
                skeletonDictionary[ids[k]] = prefabs.EnemyVariants[k];
            }
        }
    }

    protected override void Update()
    {
        IsEnemyExist = AnySpawnPointHoldsEnemy();

        if (IsStart && _ps is not null)
        {
            IsStart = false;
            StartCoroutine(SpawnWaves());
        }

        if (_isFinishSpawn && TotalEnemy == EnemyDie)
        {
            bool wasDue = _waitToEndStage <= 0f;
            _waitToEndStage -= Time.deltaTime;
            if (wasDue && !GameManager.IsVictory && !GameManager.IsFinished)
            {
                DeclareVictory();
            }
        }
    }

    private void DeclareVictory()
    {
        if (_ps is null || PlayedStage < 0)
        {
            return;
        }

        int gems = GemRewardOf(_ps, PlayedStage);
        PlayerBarScript.Instance?.GemScript?.AddGemBonus(gems);
        GameManager.IsVictory = true;
    }

    private static bool AnySpawnPointHoldsEnemy()
    {
        Transform? points = PrefabManager.Instance?.EnemySpawnPoint;
        if (points is null)
        {
            return false;
        }

        for (int i = 0; i < points.childCount; i++)
        {
            if (points.GetChild(i).childCount > 0)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The wave routine: every wave of the stage, then the flag that lets victory be checked.</summary>
    internal IEnumerator SpawnWaves()
    {
        ProfileService ps = _ps ?? G.ProfileService;
        PrefabManager? prefabs = PrefabManager.Instance;
        Transform? spawnPoints = prefabs?.EnemySpawnPoint;
        Transform? attackPoints = prefabs?.EnemyAttackPoint;
        if (spawnPoints is null || attackPoints is null || spawnPoints.childCount == 0 || attackPoints.childCount == 0)
        {
            GameManager.PrintErrorMessage("enemy spawn or attack points missing");
            yield break;
        }

        if (StageIndex != BossStage)
        {
            for (int i = spawnPoints.childCount - 1; i >= DefaultSpawnPoints; i--)
            {
                GameObject extra = spawnPoints.GetChild(i).gameObject;
                extra.transform.SetParent(null, true);
                Destroy(extra);
            }
        }

        // One draw per battle: the waves, levels and gem reward all come from this stage.
        int stage = ResolvePlayedStage(ps, StageIndex);
        PlayedStage = stage;
        if (StageIndex >= FirstInfinityStage)
        {
            ps.SoldierTreeService.CalculateEnemyLevel(stage);
        }

        ProfileService.StageInfo stages = ps.StageService;
        IRandomSource random = ps.Random;
        int totalWave = stages.GetTotalWave(stage);
        int spawnCounter = 0;
        int attackCounter = 0;
        int spawnCount = spawnPoints.childCount;
        int attackCount = attackPoints.childCount;

        for (int i = 0; i < totalWave; i++)
        {
            TotalWave++;
            _waveIds.Clear();
            bool fastWave = StageIndex == BossStage && i == 0;
            int troops = stages.GetTotalTroopInAWave(stage, i);
            for (int j = 0; j < troops; j++)
            {
                List<string?> troop = DataSettingTroop(stage, i, j);
                int alternative = ChooseAlternative(random, troop);
                string id = stages.GetEnemyId(stage, i, j, alternative) ?? string.Empty;
                int level = stages.GetEnemyLevel(stage, i, alternative);
                int n = stages.GetNumberOfUnit(id, level);
                TotalEnemy += n;
                if (!_waveIds.Contains(id))
                {
                    _waveIds.Add(id);
                }

                for (int u = 0; u < n; u++)
                {
                    SpawnEnemy(id, level, spawnCounter, attackCounter);
                    spawnCounter = (spawnCounter + 1) % spawnCount;
                    attackCounter = (attackCounter + 1) % attackCount;
                    if (fastWave)
                    {
                        yield return null;
                    }
                    else
                    {
                        yield return new WaitForSeconds(_timeForEnemySpawn);
                    }
                }
            }

            ShowIncomingIcons();

            if (StageIndex == BossStage && i == 3)
            {
                yield return BossAndGuardian();
            }

            int count = 0;
            while (count < _timeForEachTroop)
            {
                yield return new WaitForSeconds(1f);
                if (DefendBattle.IsMeetTutorial())
                {
                    continue;
                }

                count++;
                if (!AnySpawnPointHoldsEnemy())
                {
                    IsEndWave = true;
                    break;
                }
            }

            ClearIncomingIcons();
        }

        _isFinishSpawn = true;
    }

    private static List<string?> DataSettingTroop(int stage, int wave, int troop) =>
        G.DataSetting.Stages[stage].WaveData[wave].UnitList[troop];

    private IEnumerator BossAndGuardian()
    {
        yield return new WaitForSeconds(4f);
        IsBossIdle = true;
        CameraController.IsDrag = false;
        CameraController.IsMoveCameraFromWallToEnemy = false;

        yield return new WaitForSeconds(2.5f);
        ShowPopUp(PopUpManager.PopUpName.Boss);
        IsBossIdle = false;

        yield return new WaitForSeconds(1f);

        // The guardian comes to the aid of one to four soldiers; more left standing would hold the
        // boss wave for ever, so after a while it comes to them too.
        float waited = 0f;
        while (SoldierSpawner.SoldierRemain < 1 || (SoldierSpawner.SoldierRemain > 4 && waited < GuardianWaitLimit))
        {
            yield return new WaitForSeconds(1f);
            waited += 1f;
        }

        UISceneManager.Instance?.DefendBattle?.SetDefendStatus(false, true);
        GameManager.StopToSeeGuardian = true;
        CameraController.IsMoveCameraFromEnemyToWall = true;
        CameraController.IsDrag = false;

        yield return new WaitForSeconds(3f);
        CameraController.IsDrag = true;

        // The guardian screen summons the first guardian; until it exists no one arrives, and the
        // gate counters stay as they are so the gate does not wait for a guardian that never comes.
        GameObject? guardian = SummonFirstGuardian?.Invoke();
        if (guardian is not null)
        {
            if (_guardianSpawnEffect is not null)
            {
                _guardianSpawnEffect.transform.SetParent(guardian.transform, false);
                _guardianSpawnEffect.SetActive(true);
            }

            GameManager.UpgradeGuardianBtn?.SetActive(false);
            SoldierSpawner.NumberOfSoldierInsideWall++;
            SoldierSpawner.TotalSpawnSoldier++;
        }

        yield return new WaitForSeconds(2f);
        GameManager.StopToSeeGuardian = false;
        ShowPopUp(PopUpManager.PopUpName.Guardian);
        UISceneManager.Instance?.DefendBattle?.SetDefendStatus(true, true);
    }

    private static void ShowPopUp(PopUpManager.PopUpName name)
    {
        Template? popUp = PopUpManager.GetPopUp(name)?.PopUpScene;
        if (popUp is not null)
        {
            UISceneManager.Instance?.DefendBattle?.DisplayPopUpScene(popUp);
        }
    }

    private void ShowIncomingIcons()
    {
        if (_incommingEnemy is null || _incommingEnemyPrefab is null)
        {
            return;
        }

        for (int k = 0; k < _waveIds.Count; k++)
        {
            GameObject icon = Instantiate(_incommingEnemyPrefab, _incommingEnemy.transform);
            icon.SetActive(true);
            _listIncommingEnemies.Add(icon);
            PlaceIcon(icon, k);
            ShowFigure(icon, _waveIds[k]);
            Sprite? picture = IconFor(_waveIds[k]);
            if (picture is not null && icon.transform.childCount > 0)
            {
                Image? image = icon.transform.GetChild(0).gameObject.GetComponent<Image>();
                if (image is not null)
                {
                    image.sprite = picture;
                }
            }
        }
    }

    private static void PlaceIcon(GameObject icon, int k)
    {
        RectTransform? rt = icon.GetComponent<RectTransform>();
        if (rt is not null)
        {
            rt.anchoredPosition = new Vector2(-k * (rt.sizeDelta.X + 8f), 0f);
        }
    }

    /// <summary>The badge's second child, when it has a figure, shows the enemy itself.</summary>
    private void ShowFigure(GameObject icon, string id)
    {
        if (icon.transform.childCount < 2 || !skeletonDictionary.TryGetValue(id, out SkeletonDataAsset? data))
        {
            return;
        }

        SkeletonGraphic? figure = icon.transform.GetChild(1).gameObject.GetComponent<SkeletonGraphic>();
        if (figure is null)
        {
            return;
        }

        figure.skeletonDataAsset = data;
        figure.initialSkinName = string.Empty;
        figure.Initialize(true);
        if (figure.Skeleton?.Data.FindAnimation("Idle") is not null)
        {
            figure.AnimationState?.SetAnimation(0, "Idle", true);
        }
    }

    private Sprite? IconFor(string id)
    {
        for (int i = 0; i < _listEnemyIncommingSprite.Count; i++)
        {
            Sprite s = _listEnemyIncommingSprite[i];
            if (s.name.Contains(id, StringComparison.Ordinal))
            {
                return s;
            }
        }

        return null;
    }

    private void ClearIncomingIcons()
    {
        for (int i = 0; i < _listIncommingEnemies.Count; i++)
        {
            Destroy(_listIncommingEnemies[i]);
        }

        _listIncommingEnemies.Clear();
    }

    /// <summary>Creates one enemy of <paramref name="id"/> at <paramref name="enemyLevel"/> on spawn point <paramref name="spawnIndex"/>.</summary>
    public GameObject? SpawnEnemy(string id, int enemyLevel, int spawnIndex, int attackIndex)
    {
        PrefabManager? prefabs = PrefabManager.Instance;
        if (prefabs?.EnemyPrefab is null || prefabs.EnemySpawnPoint is null || prefabs.EnemyAttackPoint is null)
        {
            return null;
        }

        ProfileService ps = _ps ?? G.ProfileService;
        ProfileService.StageInfo stages = ps.StageService;
        Transform spawnPoint = prefabs.EnemySpawnPoint.GetChild(spawnIndex);
        GameObject go = Instantiate(prefabs.EnemyPrefab, spawnPoint);
        go.transform.localPosition = Vector3.Zero;
        go.tag = id;
        go.name = "enemy";

        Enemy? enemy = go.GetComponent<Enemy>();
        if (enemy is null)
        {
            return go;
        }

        enemy.SpawnPoint = spawnPoint;
        enemy.AttackPoint = id.Contains("boss", StringComparison.Ordinal)
            ? prefabs.EnemyAttackPoint.GetChild(0)
            : prefabs.EnemyAttackPoint.GetChild(attackIndex);
        enemy.IsSoldier = false;
        enemy.Reward = stages.GetReward(id, enemyLevel);
        enemy.Experience = stages.GetEnemyExperience(id, enemyLevel);
        enemy.AttackTime = stages.GetAttackTime(id, enemyLevel);
        enemy.Health = stages.GetHealth(id, enemyLevel);
        enemy.Damage = stages.GetDamage(id, enemyLevel);
        enemy.ScaleRatio = stages.GetScaleRatio(id, enemyLevel);
        enemy.Speed = stages.GetSpeed(id);
        enemy.RangeDetect = stages.GetRangeDetect(id);
        enemy.RangeAttack = stages.GetRangeAttack(id);
        enemy.UnitSize = stages.GetScaleSize(id);

        ApplyTypeLook(enemy, id);

        // The variant goes on first, so that the clip lengths below are this enemy's own.
        SkeletonAnimation? figure = go.GetComponent<SkeletonAnimation>();
        if (figure is not null)
        {
            if (skeletonDictionary.TryGetValue(id, out SkeletonDataAsset? data))
            {
                figure.skeletonDataAsset = data;
            }

            List<string?> skins = ps.GameConfigInfoService.ListEnemySkins;
            FigureSkin.Apply(figure, skins.Count > 0 ? Helper.SafeGetAtIndex(skins, stages.GetSkin(id, enemyLevel)) : null);
        }

        SpineVisual? visual = enemy.SpineVisual ?? go.GetComponent<SpineVisual>();
        if (visual is not null)
        {
            visual.ScaleRatio = enemy.ScaleRatio;
            visual.RunDuration = visual.GetAnimDuration(SpineName.AnimName.Run);
            visual.DieDuration = visual.GetAnimDuration(SpineName.AnimName.Die);
            visual.AttackDuration = Math.Min(visual.GetAnimDuration(SpineName.AnimName.Attack), enemy.AttackTime);
        }

        GameManager.BattleFieldManager.AddEnemy(enemy);
        return go;
    }

    private static void ApplyTypeLook(Enemy enemy, string id)
    {
        Vector3 shadow = Vector3.One;
        Vector3 barPosition = new(0f, 1f, -5f);
        Vector2 barSize = new(50f, 10f);
        if (id.Contains("boss", StringComparison.Ordinal))
        {
            enemy.Sound = SoundManager.Sound.CavalryAttack;
            shadow = new Vector3(2.5f, 2.5f, 1f);
            barPosition = new Vector3(0f, 3.75f, -5f);
            barSize = new Vector2(150f, 10f);
        }
        else if (id.Contains("cavalry", StringComparison.Ordinal))
        {
            enemy.Sound = SoundManager.Sound.CavalryAttack;
            barPosition = new Vector3(0f, 1.5f, -5f);
        }
        else if (id.Contains("sword", StringComparison.Ordinal))
        {
            enemy.Sound = SoundManager.Sound.SwordmanAttack;
        }
        else if (id.Contains("javelin", StringComparison.Ordinal))
        {
            enemy.Sound = SoundManager.Sound.JavelinAttack;
        }
        else if (id.Contains("spear", StringComparison.Ordinal))
        {
            enemy.Sound = SoundManager.Sound.SpearmanAttack;
        }

        if (enemy.Shadow is not null)
        {
            enemy.Shadow.transform.localScale = shadow;
        }

        RectTransform? bar = enemy.BarBackgroundRect;
        if (bar is not null)
        {
            bar.transform.localPosition = barPosition;
            bar.sizeDelta = barSize;
        }
    }
}
