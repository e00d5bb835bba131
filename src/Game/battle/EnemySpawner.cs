using Engine.Animation;
using Engine.Rendering;
using Engine.Scenes;

/// <summary>
/// The wave spawner of the battle: spawns every wave of the stage, counts spawned and killed
/// enemies and declares victory once every spawned enemy has died.
/// </summary>
public class EnemySpawner : Behaviour
{
    /// <summary>The stage index of the running battle (0 = the first stage).</summary>
    public static int StageIndex;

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

    /// <summary>The stage actually played this battle (an infinity index maps to one pooled stage, once).</summary>
    public static int PlayedStage;

    internal GameObject? _incommingEnemy;
    internal Template? _incommingEnemyPrefab;
    internal readonly List<GameObject> _listIncommingEnemies = new();
    internal List<Sprite> _listEnemyIncommingSprite = new();
    internal GameObject? _guardianSpawnEffect;
    internal readonly Dictionary<string, SkeletonDataAsset> skeletonDictionary = new();
    internal bool _isFinishSpawn;
    internal float _waitToEndStage = 0.5f;

    /// <summary>Back to the state of a fresh process; tests and scene load.</summary>
    internal static void ResetStatics()
    {
        StageIndex = 0;
        PlayedStage = 0;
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
    }

    public GameObject? SpawnEnemy(string id, int enemyLevel, int spawnIndex, int attackIndex) => null;
}
