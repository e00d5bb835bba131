using Engine.Scenes;

namespace UI.Scene;

/// <summary>
/// The main scene's panel registry: every screen reaches the others through it. The first one
/// created wins; it only holds references, a panel opens or closes by activating its object.
/// Panels of screens that are not built yet are absent.
/// </summary>
public class UISceneManager : Behaviour
{
    private static UISceneManager? _instance;

    public DefendBattle? DefendBattle;

    public Home? Home;

    public PauseGameScene? PauseGameScene;

    public RequestScene? RequestScene;

    public VictoryScene? VictoryScene;

    /// <summary>The general (castle) upgrade screen.</summary>
    public GeneralUpgrade? GeneralUpgrade;

    public UpgradeDamageScene? TowerDamageScene;

    public UpgradeDamageScene? CatapultDamageScene;

    /// <summary>The soldier upgrade tree screen.</summary>
    public UpgradeSoldier? UpgradeSoldier;

    /// <summary>The skills panel (its four tabs are <see cref="ListSkillUpgradeUI"/>).</summary>
    public GeneralSkill? UpgradeSkillSet;

    public List<GameObject> ListSkillUpgradeUI = new();

    public LuckyWheel? LuckyWheel;

    /// <summary>The tutorial overlay.</summary>
    public TutorialScript? TutorialScript;

    public SettingSceneScript? SettingScene;

    /// <summary>The quit dialog.</summary>
    public ExitSceneScript? ExitScene;

    public RequestIdleGoldScene? RequestIdleGoldScene;

    public UpgradeIdleGold? UpgradeIdleGold;

    /// <summary>The registry of the loaded main scene; a destroyed one counts as none.</summary>
    public static UISceneManager? Instance => _instance is not null && !_instance.IsDestroyed ? _instance : null;

    protected override void Awake()
    {
        if (Instance is null)
        {
            _instance = this;
        }
    }

    /// <summary>Back to a fresh process; tests only.</summary>
    internal static void ResetStatics() => _instance = null;
}
