using System.Numerics;
using Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Timing;
using Engine.UI;
using Profile.Logic;

namespace UI.Scene;

/// <summary>
/// The tutorial overlay: one arrow at a time on the control a step asks for, optionally with its
/// message, while every other listed button is locked behind a dimmed background. A step is shown
/// only on the stage its tutorial plays at and only until it is done; done steps live in the
/// profile. A step whose control is hidden or disabled (its panel closed, the wallet short) waits
/// with nothing locked and comes back when the control can be pressed, so no step can leave the
/// player stuck.
/// </summary>
public class TutorialScript : Behaviour
{
    /// <summary>Arrow templates by direction: 0 up-left, 1 up-right, 2 down-left, 3 down-right, 4 swipe.</summary>
    public static readonly string[] DirectionWords = ["up-left", "up-right", "down-left", "down-right", "swipe"];

    public const int SwipeTemplate = 4;

    /// <summary>How many buttons the tutorial locks (absent ones stay as empty places in the list).</summary>
    public const int ListButtonCount = 26;

    /// <summary>The general upgrade entry of the home screen; hidden on stage index 0.</summary>
    public GameObject? UpgradeUI;

    /// <summary>The dimming background shown while buttons are locked.</summary>
    public GameObject? _backGroundUI;

    /// <summary>The general skills tab's skill buttons (at least two).</summary>
    public List<Button> _skillBtns = new();

    /// <summary>The arrows by direction (see <see cref="DirectionWords"/>); child 1 of each is its message box.</summary>
    public List<GameObject> _listArrowDirections = new();

    /// <summary>The target of the swipe step.</summary>
    public Button? SwipePoint;

    /// <summary>The buttons the tutorial locks, in their fixed order; built when the overlay starts.</summary>
    public List<Button?> _listBtns = new();

    /// <summary>The arrow currently shown, if any.</summary>
    public GameObject? _arrow;

    /// <summary>Name labels that go with the home entries the overlay shows or hides (general, tree, skill, wheel).</summary>
    internal GameObject?[] _entryLabels = new GameObject?[4];

    private readonly List<bool> _savedStates = new(ListButtonCount);
    private Button? _target;
    private string? _direction;
    private int _template = -1;
    private bool _isScript;
    private bool _isSwipe;
    private bool _suspended;
    private bool _neverShown;
    private bool _locked;
    private bool _built;

    /// <summary>The button the shown arrow sits on; null when no arrow is shown.</summary>
    public Button? CurrentTarget => IsShowing ? _target : null;

    /// <summary>The shown arrow's direction ("up-left" ... "swipe"); null when no arrow is shown.</summary>
    public string? CurrentDirection => IsShowing ? _direction : null;

    /// <summary>An arrow is shown.</summary>
    public bool IsShowing => _target is not null && !_suspended && _arrow is { IsDestroyed: false } arrow && arrow.activeSelf;

    /// <summary>True when every entry is true; an empty list gives true.</summary>
    public static bool CheckIfFinishTutorial(List<bool> list)
    {
        foreach (bool done in list)
        {
            if (!done)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The arrow template of a direction: the first of the five words it contains; -1 for none.</summary>
    public static int TemplateOf(string? direction)
    {
        if (direction is null)
        {
            return -1;
        }

        for (int i = 0; i < DirectionWords.Length; i++)
        {
            if (direction.Contains(DirectionWords[i], StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>
    /// Shows step <paramref name="index"/> of <paramref name="stage"/> on <paramref name="btn"/>: only on
    /// the tutorial's stage and only while the step is not done. A tutorial or step the asset lacks is
    /// logged and skipped.
    /// </summary>
    public void SpawnTutorial(Button? btn, TutorialManager.TutorialStage stage, int index, bool isScript)
    {
        Tutorial? tutorial = TutorialManager.GetTutorial(stage);
        if (tutorial is null)
        {
            return;
        }

        int s = tutorial.StageIndex;
        if (s != EnemySpawner.StageIndex || !G.HasProfileService)
        {
            return;
        }

        if (index < 0 || index >= tutorial.TutorialContents.Count)
        {
            GameManager.PrintErrorMessage("Tutorial " + stage + " has no step " + index + "; skipped");
            return;
        }

        if (!TryGetFinishStatus(G.ProfileService, s, index, out bool done))
        {
            GameManager.PrintErrorMessage("Tutorial " + stage + " step " + index + " has no done flag at stage index " + s + "; skipped");
            return;
        }

        TutorialContent content = tutorial.TutorialContents[index];
        GameManager.PrintLogMessage("Spawn Tutorial at Stage: " + s + ", Tutorial: " + index + ": " + (done ? "True" : "False"));

        // A done step shows nothing and so must not hold the back key either: the flag is set
        // only when an arrow goes up.
        if (done)
        {
            return;
        }

        int template = TemplateOf(content.Direction);
        if (template < 0 || template >= _listArrowDirections.Count)
        {
            GameManager.PrintErrorMessage("Tutorial " + stage + " step " + index + ": no arrow for direction '" + Vaskel.LogText.Quote(content.Direction) + "'; skipped");
            return;
        }

        if (btn is null || btn.IsDestroyed)
        {
            GameManager.PrintErrorMessage("Tutorial " + stage + " step " + index + " has no button to point at; skipped");
            return;
        }

        // One arrow at a time: a new step takes the place of the one shown.
        ClearStep();
        EnsureBuilt();
        _target = btn;
        _direction = content.Direction;
        _template = template;
        _isScript = isScript;
        _isSwipe = index == 2 && s == 0;
        _arrow = _listArrowDirections[template];
        SetMessage(_arrow, isScript ? content.Script : null);

        // Shown, the button is made pressable (a troop card the held battle never refreshes must
        // still take the press). Not on screen yet, the step waits, holding nothing, until it is.
        _neverShown = true;
        if (btn.isActiveAndEnabled && !SponsorPanel.IsAnyShowing)
        {
            Show();
        }
        else
        {
            _suspended = true;
        }
    }

    /// <summary>
    /// Marks the step done (even one never shown) and removes the overlay: the arrow, the locks and
    /// the background go, the time scale is 1 again. Only on the tutorial's stage.
    /// </summary>
    public void DestroyTutorial(TutorialManager.TutorialStage stage, int index)
    {
        Tutorial? tutorial = TutorialManager.GetTutorial(stage);
        if (tutorial is null)
        {
            return;
        }

        int s = tutorial.StageIndex;
        if (s != EnemySpawner.StageIndex)
        {
            return;
        }

        if (index < 0 || index >= tutorial.TutorialContents.Count)
        {
            GameManager.PrintErrorMessage("Tutorial " + stage + " has no step " + index + "; skipped");
            return;
        }

        GameManager.IsImplementTutorial = false;
        GameManager.PrintLogMessage("DestroyTutorial at Stage: " + s + ", Tutorial: " + index);
        if (G.HasProfileService)
        {
            ProfileService ps = G.ProfileService;
            if (TryGetFinishStatus(ps, s, index, out _))
            {
                ps.GameConfigInfoService.SetFinishStatus(s, index, true);
            }
            else
            {
                GameManager.PrintErrorMessage("Tutorial " + stage + " step " + index + " has no done flag at stage index " + s);
            }
        }

        ClearStep();
        Time.timeScale = 1f;
    }

    /// <summary>The done flag of a step, when the profile has one for that stage index and step.</summary>
    internal static bool TryGetFinishStatus(ProfileService ps, int stageIndex, int index, out bool done)
    {
        done = false;
        Dictionary<int, List<bool>>? table = ps.PlayerInfo.IsFinishedTutorials;
        if (table is null || !table.TryGetValue(stageIndex, out List<bool>? steps) || index < 0 || index >= steps.Count)
        {
            return false;
        }

        done = ps.GameConfigInfoService.GetFinishStatus(stageIndex, index);
        return true;
    }

    protected override void Awake() => EnsureBuilt();

    protected override void Update()
    {
        if (_target is null)
        {
            return;
        }

        if (_target.IsDestroyed)
        {
            ClearStep();
            return;
        }

        // A step waits while its button is hidden or, once shown, while its own screen disables it
        // (the wallet short, a cooldown), and comes back when it can be pressed.
        // An advertisement covers every screen: the step steps aside under it.
        bool usable = !SponsorPanel.IsAnyShowing && (_neverShown ? _target.isActiveAndEnabled : IsUsable(_target));
        if (_suspended)
        {
            if (!usable)
            {
                return;
            }

            _suspended = false;
            Show();
        }
        else if (!usable)
        {
            Suspend();
            return;
        }

        // Screens set their own buttons' state every frame; the lock has the last word. The flag
        // stays with the arrow too (the battle's start clears every battle-wide flag).
        if (_locked)
        {
            Relock();
        }

        GameManager.IsImplementTutorial = true;

        Place();
    }

    /// <summary>
    /// When the overlay starts: the list of buttons it locks, in its fixed order, and the home
    /// entries each stage has unlocked so far.
    /// </summary>
    private void EnsureBuilt()
    {
        if (_built)
        {
            return;
        }

        _built = true;
        BuildButtonList();
        ApplyStageEntries(EnemySpawner.StageIndex);
    }

    /// <summary>Shows the home entries stage index <paramref name="i"/> has unlocked and hides the rest.</summary>
    internal void ApplyStageEntries(int i)
    {
        Home? home = UISceneManager.Instance?.Home;
        SetEntry(UpgradeUI, _entryLabels[0], i > 0);
        SetEntry(home?.UpgradeTreeBtn?.gameObject, _entryLabels[1], i > 1);
        SetEntry(home?.UpgradeSkillBtn?.gameObject, _entryLabels[2], i > 2);
        SetEntry(home?.LuckyWheelBtn?.gameObject, _entryLabels[3], i > 3);

        // The game has no store; its place in the list stays empty (it would show when i > 9).
    }

    private void BuildButtonList()
    {
        _listBtns.Clear();
        UISceneManager? panels = UISceneManager.Instance;
        Home? home = panels?.Home;
        GeneralUpgrade? general = panels?.GeneralUpgrade;
        GeneralSkill? skills = panels?.UpgradeSkillSet;
        LuckyWheel? wheel = panels?.LuckyWheel;
        GuardianScene? guardians = GuardianScene.Instance;
        BattleSkillPanel? battleSkills = panels?.DefendBattle?.GetComponent<BattleSkillPanel>();

        _listBtns.Add(home?.UpgradeGeneralBtn);
        _listBtns.Add(general?._exitBtn);
        for (int c = 0; c < 3; c++)
        {
            _listBtns.Add(home is not null && c < home.ListCastle.Count ? home.ListCastle[c]._upgradeBtn : null);
        }

        _listBtns.Add(home?.UpgradeTreeBtn);
        _listBtns.Add(panels?.UpgradeSoldier?.ExitBtn);
        _listBtns.Add(home?.UpgradeSkillBtn);
        _listBtns.Add(skills?.BaseBtn);
        _listBtns.Add(skills?.ArmyBtn);
        _listBtns.Add(skills?.CSkillBtn);
        _listBtns.Add(_skillBtns.Count > 0 ? _skillBtns[0] : null);
        _listBtns.Add(_skillBtns.Count > 1 ? _skillBtns[1] : null);
        _listBtns.Add(home?.LuckyWheelBtn);
        _listBtns.Add(wheel?._adsBtn);
        _listBtns.Add(wheel?._exitBtn);
        _listBtns.Add(null);
        _listBtns.Add(guardians?.ExitBtn);
        for (int g = 0; g < 2; g++)
        {
            _listBtns.Add(guardians is not null && g < guardians.UnlockGuardianUpgrades.Count ? guardians.UnlockGuardianUpgrades[g].UnlockBtn : null);
        }

        _listBtns.Add(home?.NextWaveBtn);
        _listBtns.Add(home?.SettingBtn);
        _listBtns.Add(home?.RewardBoxBtn);
        _listBtns.Add(panels?.DefendBattle?._pauseBtn);
        _listBtns.Add(battleSkills?.BuffBtn?.CooldownBtn);
        _listBtns.Add(battleSkills?.SkillBowBtn?.CooldownBtn);
    }

    private static void SetEntry(GameObject? entry, GameObject? label, bool shown)
    {
        entry?.SetActive(shown);
        label?.SetActive(shown);
    }

    private static bool IsUsable(Button btn) => btn.interactable && btn.isActiveAndEnabled;

    private void Show()
    {
        _neverShown = false;
        GameManager.IsImplementTutorial = true;
        if (_arrow is not null)
        {
            _arrow.SetActive(true);
        }

        if (_isSwipe)
        {
            // The swipe is a drag anywhere on the field: nothing is locked or dimmed.
            Unlock();
            _backGroundUI?.SetActive(false);
        }
        else
        {
            Lock(_target!);
            if (_backGroundUI is not null)
            {
                if (_backGroundUI.GetComponent<TutorialDim>() is { } dim)
                {
                    dim.Hole = _target!.GetComponent<RectTransform>();
                }

                _backGroundUI.SetActive(true);
            }
        }

        Place();
    }

    /// <summary>The control cannot be pressed for now: nothing shown, nothing locked, the back key free.</summary>
    private void Suspend()
    {
        _suspended = true;
        _arrow?.SetActive(false);
        _backGroundUI?.SetActive(false);
        Unlock();
        GameManager.IsImplementTutorial = false;
    }

    /// <summary>Drops the step: arrow, background and locks go. The done flags are the caller's.</summary>
    private void ClearStep()
    {
        if (_target is not null && !_suspended)
        {
            GameManager.IsImplementTutorial = false;
        }

        _arrow?.SetActive(false);
        _backGroundUI?.SetActive(false);
        Unlock();
        _target = null;
        _direction = null;
        _template = -1;
        _suspended = false;
    }

    private void Lock(Button target)
    {
        if (!_locked)
        {
            _savedStates.Clear();
            for (int i = 0; i < _listBtns.Count; i++)
            {
                _savedStates.Add(_listBtns[i] is { IsDestroyed: false } b && b.interactable);
            }

            _locked = true;
        }

        Relock();
        target.interactable = true;
    }

    private void Relock()
    {
        for (int i = 0; i < _listBtns.Count; i++)
        {
            if (_listBtns[i] is { IsDestroyed: false } b && b != _target && b.interactable)
            {
                b.interactable = false;
            }
        }
    }

    /// <summary>Gives every listed button back the state it had when the lock began.</summary>
    private void Unlock()
    {
        if (!_locked)
        {
            return;
        }

        _locked = false;
        for (int i = 0; i < _listBtns.Count && i < _savedStates.Count; i++)
        {
            if (_listBtns[i] is { IsDestroyed: false } b)
            {
                b.interactable = _savedStates[i];
            }
        }
    }

    private static void SetMessage(GameObject arrow, string? script)
    {
        if (arrow.transform.childCount < 2)
        {
            return;
        }

        GameObject box = arrow.transform.GetChild(1).gameObject;
        box.SetActive(script is not null);
        if (script is not null && box.GetComponentInChildren<Text>(true) is { } text)
        {
            text.text = script;
        }
    }

    /// <summary>Puts the arrow's tip on the target (gently bobbing) and its message beyond its tail, on screen.</summary>
    private void Place()
    {
        if (_arrow is null || _target is null || _arrow.GetComponent<RectTransform>() is not { } arrowRect)
        {
            return;
        }

        Rect r = _target.GetComponent<RectTransform>()?.GetCanvasRect() ?? new Rect(Canvas.ReferenceWidth * 0.5f, Canvas.ReferenceHeight * 0.5f, 0f, 0f);
        // The arrow bobs along its direction (the swipe sign from side to side); its message stays put.
        float bob = 0.5f + (0.5f * MathF.Sin(Time.unscaledTime * 6f));
        Vector2 rest, at;
        if (_template == SwipeTemplate)
        {
            rest = r.center;
            at = rest + new Vector2((bob - 0.5f) * 80f, 0f);
        }
        else
        {
            Vector2 dir = ArrowVector(_template);
            Vector2 tip = r.center - (dir * new Vector2(r.width * 0.32f, r.height * 0.32f));
            rest = tip - (dir * TutorialOverlayLayout.TipReach);
            at = rest - (dir * (bob * 14f));
        }

        arrowRect.anchoredPosition = at;
        if (_isScript && _arrow.transform.childCount > 1 && _arrow.transform.GetChild(1).GetComponent<RectTransform>() is { } box)
        {
            box.anchoredPosition = TutorialOverlayLayout.MessageOffset(rest, _template, box.sizeDelta) + (rest - at);
        }
    }

    /// <summary>The way an arrow template points, each part -1 or 1; zero for the swipe.</summary>
    public static Vector2 ArrowVector(int template) => template switch
    {
        0 => new Vector2(-1f, 1f),
        1 => new Vector2(1f, 1f),
        2 => new Vector2(-1f, -1f),
        3 => new Vector2(1f, -1f),
        _ => Vector2.Zero,
    };
}
