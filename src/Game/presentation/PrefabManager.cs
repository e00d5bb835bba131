using Engine.Animation;
using Engine.Scenes;

/// <summary>
/// The main scene's asset registry: templates, battlefield anchors and art lists that the battle
/// and the screens look up. Everything here is authored with the scene and never changed at run time.
/// </summary>
public class PrefabManager : Behaviour
{
    private static PrefabManager? _instance;

    /// <summary>The first registry created; a destroyed one counts as none.</summary>
    public static PrefabManager? Instance => _instance is not null && !_instance.IsDestroyed ? _instance : null;

    /// <summary>The advertising component (rewarded advertisements of the reward screens).</summary>
    public Behaviour? AdManager;

    /// <summary>Burning ground left by the fire blast.</summary>
    public Template? FirePrefab;

    public Template? MeteorEffect;

    /// <summary>Fire skill effect of units.</summary>
    public Template? FireEffect;

    /// <summary>Healing circle of units.</summary>
    public Template? HealthEffect;

    /// <summary>Parent of the fire effects units create.</summary>
    public GameObject? LandObject;

    public Asset? TutorialAsset;

    public Asset? PopUpAsset;

    /// <summary>Parent of pop-ups in battle.</summary>
    public Transform? PopUpParent;

    public AudioAssets? AudioAssets;

    /// <summary>Parent of every sound object.</summary>
    public Transform? AudioParent;

    /// <summary>Parent of dead units.</summary>
    public Transform? UnitDiePool;

    /// <summary>Soldier tree slots by row.</summary>
    public List<Array2DTransform> Rows = new();

    /// <summary>Soldier tree borders by row.</summary>
    public List<Array2DTransform> Borders = new();

    public Template? soldierItem;

    /// <summary>Every soldier and guardian soldier.</summary>
    public Template? SoldierPrefab;

    /// <summary>Soldier tree images.</summary>
    public List<UnitAssets> SoldierRows = new();

    /// <summary>Soldier figures by soldier index.</summary>
    public List<SkeletonDataAsset> SoldierDataAssets = new();

    public List<SkeletonDataAsset> SpecialSoldierAssets = new();

    /// <summary>Troop buttons' images.</summary>
    public List<UnitAssets> ListSpriteSolders = new();

    public Transform? SoldierSpawnPoint;

    /// <summary>Where enemies march to at the wall.</summary>
    public Transform? SoldierAttackPoint;

    public Template? BomExplodeEffect;

    public Transform? IdleBossPoint;

    /// <summary>Tutorial trigger of the bow skill button.</summary>
    public Transform? ActiveSkillBowPoint;

    /// <summary>Tutorial trigger of the meteor skill.</summary>
    public Transform? ActiveSkillMeteorPoint;

    /// <summary>Enemy figures, found by name.</summary>
    public List<SkeletonDataAsset> EnemyVariants = new();

    public Template? EnemyPrefab;

    public Transform? EnemySpawnPoint;

    /// <summary>Where soldiers march to.</summary>
    public Transform? EnemyAttackPoint;

    /// <summary>Archer (index 0) and tower (index 1) defence units.</summary>
    public List<Template> RangePrefabs = new();

    public Template? CatapultPrefab;

    /// <summary>Figure of the wall archers.</summary>
    public SkeletonDataAsset? ArcherAsset;

    /// <summary>One parent per defence type index (0 wall, 1 archer, 2 tower, 3 catapult); its children are the slots.</summary>
    public List<Transform> DefenseUnitParent = new();

    /// <summary>Projectiles thrown by units.</summary>
    public Template? MainArrowPrefab;

    /// <summary>Laser of mage soldiers.</summary>
    public Template? LazerPrefab;

    /// <summary>Guardian images and figures by guardian id.</summary>
    public List<UnitAssets> GuardianAssets = new();

    public Transform? GuardianSpawnPoint;

    /// <summary>The upgrade button made over each guardian put on the field.</summary>
    public Template? UpgradeGuardianBtn;

    public Transform? SoldierGuardianSpawnPoint;

    protected override void Awake()
    {
        if (Instance is null)
        {
            _instance = this;
        }
    }

    /// <summary>Back to a fresh process; tests only.</summary>
    internal static void ResetForTests() => _instance = null;
}
