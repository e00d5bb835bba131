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

    public static void PrintLogMessage(string text) => Debug.Log("logcat: " + text);

    public static void PrintErrorMessage(string text) => Debug.LogError("logcat: " + text);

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
