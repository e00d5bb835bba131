using Engine.Audio;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

/// <summary>
/// The battle screen: the troop panel, the damage-buff bar, the pause button and the tutorial gate
/// that holds the battle while a tutorial step is shown.
/// </summary>
public class DefendBattle : Behaviour
{
    /// <summary>The camera's scripted wall-to-enemy run is on (only in the stage that shows it).</summary>
    public static bool IsStartMoveCamera;

    /// <summary>The pause dialog (or a pop-up) is up.</summary>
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

    /// <summary>The battle music.</summary>
    public AudioSource? BattleAudioClip;

    /// <summary>Seconds left on the damage-buff bar.</summary>
    public float CurrentVal;

    public float MaxVal;

    public GameObject? MeteorEffect;

    /// <summary>True while a tutorial step holds the battle.</summary>
    public static bool IsMeetTutorial() => GameManager.StopToSeeGuardian;

    /// <summary>Shows or hides the troop panel and the skill buttons that exist.</summary>
    public void SetDefendStatus(bool status, bool isDisableCSkill3)
    {
    }

    /// <summary>Puts a copy of the pop-up under the pop-up parent and freezes time until it closes.</summary>
    public GameObject? DisplayPopUpScene(Template popUpScene) => null;

    /// <summary>Puts the switches back to their process-start values. Tests and scene loads.</summary>
    internal static void ResetStatics()
    {
        IsStartMoveCamera = false;
        IsDisplayPauseScene = false;
        IsStartCSkill1 = false;
        IsStartCSkill2 = false;
    }
}
