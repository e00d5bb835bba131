using Core;
using Engine.Platform;
using Engine.Scenes;
using Engine.Timing;
using Engine.UI;
using Profile.Logic;

/// <summary>
/// Plays the game as a player would, through the controls on screen: it presses the battle button,
/// sends every troop as soon as stamina allows it, uses every skill it has as soon as it is ready
/// (the catapult strike on the densest group of enemies), closes pop-ups, turns down the offers and
/// goes home from the result panel. A press lands only where a player's tap would: on a shown, enabled button
/// that nothing covers. One lives in each main scene; <see cref="AutoplaySession"/> carries the run.
/// </summary>
public class AutoPlayer : Behaviour
{
    /// <summary>Seconds of real time between two presses, so the window shows what happens.</summary>
    public const float PressInterval = 0.1f;

    /// <summary>Seconds of game time before a swipe step that is still up is swiped again.</summary>
    public const float SwipeRetry = 3f;

    /// <summary>Real seconds at home without an arrow before the autoplayer leaves the screen it is on.</summary>
    public const float ScreenLinger = 1f;

    private readonly AutoplayCamera _camera = new();
    private readonly AutoplaySwipe _swipe = new();
    private float _nextSwipe;
    private float _lastArrow;
    private float _nextPress;
    private int _nextTroop;

    /// <summary>Adds the player to the scene being built when the run is autoplayed.</summary>
    public static void AttachIfEnabled()
    {
        if (!AutoplaySession.Enabled)
        {
            return;
        }

        new GameObject("AutoPlayer").AddComponent<AutoPlayer>();
    }

    protected override void Start()
    {
        if (AutoplaySession.ResultPending)
        {
            ReportBattle();
        }

        if (AutoplaySession.Finished)
        {
            Application.Quit();
        }
    }

    protected override void Update()
    {
        if (AutoplaySession.Finished)
        {
            Application.Quit();
            return;
        }

        TrackBattle();
        if (!Application.isHeadless)
        {
            _camera.Step();
        }

        // A drag under way has the pointer to itself until the finger lifts.
        if (_swipe.Step() || AutoplaySession.Failed || Time.unscaledTime < _nextPress)
        {
            return;
        }

        if (PressNext())
        {
            _nextPress = Time.unscaledTime + (Application.isHeadless ? 0f : PressInterval);
        }
    }

    private static void TrackBattle()
    {
        if (!AutoplaySession.InBattle && !AutoplaySession.ResultPending && GameManager.IsMove)
        {
            ProfileService.GameConfigInfo status = G.ProfileService.GameConfigInfoService;
            AutoplaySession.InBattle = true;
            AutoplaySession.StageIndex = EnemySpawner.StageIndex;
            AutoplaySession.GoldAtStart = status.GetTotalGold();
            AutoplaySession.GemsAtStart = status.GetTotalGem();
            AutoplaySession.GameSeconds = 0f;
            AutoplaySession.Frames = 0;
            AutoplaySession.TroopsSent = 0;
        }

        if (!AutoplaySession.InBattle)
        {
            return;
        }

        AutoplaySession.GameSeconds += Time.deltaTime;
        AutoplaySession.Frames++;
        if (GameManager.IsVictory || GameManager.IsDefeat)
        {
            AutoplaySession.InBattle = false;
            AutoplaySession.ResultPending = true;
            AutoplaySession.Victory = GameManager.IsVictory;
            if (AutoplaySession.HoldsBack)
            {
                AutoplaySession.LostOnPurpose = true;
            }

            HealthStatus? wall = FindObjectOfType<HealthStatus>(true);
            AutoplaySession.Wall = wall?.CurrentHealth ?? 0f;
            AutoplaySession.WallMax = wall?.MaxHealth ?? 0f;
            return;
        }

        if (AutoplaySession.GameSeconds > AutoplaySession.StallSeconds)
        {
            AutoplaySession.InBattle = false;
            AutoplaySession.Failed = true;
            AutoplaySession.Output(BattleReport.Stalled(AutoplaySession.BattlesDone + 1, AutoplaySession.StageIndex, AutoplaySession.GameSeconds));
            Application.Quit();
        }
    }

    private static void ReportBattle()
    {
        ProfileService.GameConfigInfo status = G.ProfileService.GameConfigInfoService;
        float gold = status.GetTotalGold();
        int gems = status.GetTotalGem();
        AutoplaySession.ResultPending = false;
        AutoplaySession.BattlesDone++;
        AutoplaySession.Output(BattleReport.Result(
            AutoplaySession.BattlesDone,
            AutoplaySession.StageIndex,
            AutoplaySession.Victory,
            AutoplaySession.GameSeconds,
            AutoplaySession.Frames,
            gold - AutoplaySession.GoldAtStart,
            gold,
            gems - AutoplaySession.GemsAtStart,
            gems,
            AutoplaySession.Wall,
            AutoplaySession.WallMax));
    }

    /// <summary>Presses the most urgent control there is; false when there was nothing to press.</summary>
    private bool PressNext()
    {
        if (PressFirst(AutoplayControls.Dismiss))
        {
            return true;
        }

        if (FollowTutorial())
        {
            return true;
        }

        if (!GameManager.IsMove)
        {
            if (Time.unscaledTime - _lastArrow >= ScreenLinger && PressFirst(AutoplayControls.ScreenExits))
            {
                return true;
            }

            // Whatever runs the session (the campaign simulation, the soak) may act at home first, or hold the battle.
            if (AutoplaySession.BeforeBattle is { } atHome && !atHome())
            {
                return false;
            }

            return TryPress(AutoplayControls.BattleButton);
        }

        if (GameManager.IsFinished || AutoplaySession.HoldsBack)
        {
            return false;
        }

        if (PressSkill())
        {
            return true;
        }

        // Round the troop buttons so every kind goes out, each as soon as stamina allows it.
        int troops = AutoplayControls.TroopButtons.Length;
        for (int k = 0; k < troops; k++)
        {
            int i = (_nextTroop + k) % troops;
            if (TryPress(AutoplayControls.TroopButtons[i]))
            {
                AutoplaySession.TroopsSent++;
                _nextTroop = (i + 1) % troops;
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Uses a ready skill while enemies are on the field: an armed catapult strike lands on the
    /// densest group; otherwise the first shown skill button whose cooldown is over is pressed.
    /// </summary>
    private static bool PressSkill()
    {
        List<Enemy> enemies = GameManager.BattleFieldManager.Enemies;
        if (enemies.Count == 0 || (DefendBattle.IsMeetTutorial() && !DefendBattle.IsStartCSkill1))
        {
            return false;
        }

        if (BattleCooldownButton.IsCatapultAttack && Hover.IsHover)
        {
            Hover? marker = FindObjectOfType<Hover>();
            float radius = G.ProfileService.GameConfigInfoService.ExplosionRadius;
            return marker is not null && EnemyCrowd.Densest(enemies, radius, out System.Numerics.Vector2 crowd) && marker.StrikeAt(crowd);
        }

        string[] skills = AutoplayControls.SkillButtons;
        for (int i = 0; i < skills.Length; i++)
        {
            RectTransform? rect = Canvas.FindControl(skills[i]);
            if (rect is null || !rect.gameObject.TryGetComponent(out BattleCooldownButton cooldown) || !cooldown.IsAvailable || cooldown.IsCooldown)
            {
                continue;
            }

            if (TryPress(skills[i]))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Does what a shown tutorial step asks: presses the control its arrow sits on, or swipes
    /// across the battlefield for the swipe step. False when no step is shown or its control
    /// cannot be reached yet, so the rest of the turn goes on as without the tutorial.
    /// </summary>
    private bool FollowTutorial()
    {
        UI.Scene.TutorialScript? overlay = UI.Scene.UISceneManager.Instance?.TutorialScript;
        if (overlay is null || overlay.IsDestroyed || !overlay.IsShowing || overlay.CurrentTarget is not { IsDestroyed: false } target)
        {
            return false;
        }

        _lastArrow = Time.unscaledTime;

        // The arrow is chosen by the first direction word the text holds; the swipe sign asks for a drag.
        if (UI.Scene.TutorialScript.TemplateOf(overlay.CurrentDirection) == UI.Scene.TutorialScript.SwipeTemplate)
        {
            if (Time.time < _nextSwipe || !target.gameObject.activeInHierarchy || target.GetComponent<RectTransform>() is not { } rect)
            {
                return false;
            }

            _nextSwipe = Time.time + SwipeRetry;
            _swipe.Begin(rect);
            _swipe.Step();
            return true;
        }

        return TryPress(target);
    }

    private static bool PressFirst(string[] names)
    {
        for (int i = 0; i < names.Length; i++)
        {
            if (TryPress(names[i]))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Presses the named button when a tap at its centre would reach it.</summary>
    public static bool TryPress(string name)
    {
        RectTransform? rect = Canvas.FindControl(name);
        return rect is not null && rect.gameObject.TryGetComponent(out Button button) && TryPress(button);
    }

    /// <summary>Presses <paramref name="button"/> when it is shown and enabled and a tap at its centre would reach it.</summary>
    public static bool TryPress(Button button)
    {
        if (!button.gameObject.activeInHierarchy || !button.IsInteractable() || button.GetComponent<RectTransform>() is not { } rect)
        {
            return false;
        }

        if (Canvas.ControlOf(Canvas.RaycastTop(rect.GetScreenRect().center)) != button)
        {
            return false;
        }

        button.onClick.Invoke();
        return true;
    }
}
