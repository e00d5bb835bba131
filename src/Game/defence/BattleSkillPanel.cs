using System.Collections;
using System.Numerics;
using Core;
using Engine.Scenes;
using Engine.Timing;
using Profile.Logic;
using UI.Scene;

/// <summary>
/// The battle screen's skill buttons as a group: registers the cooldown buttons (boost 0, bow 1,
/// consumables 3 to 5), shows each button from the stage that introduces it, hides them with the
/// rest of the battle controls, and hosts the skills' routines so that hiding a button never cuts a
/// freeze or a boost short. Introductions: boost from stage index 3, bow once the bow skill is
/// active, summon from 5 (on 4 after a 12-second wait that holds the battle for its first use),
/// freeze from 7 (on 6 once its tutorial step is done), meteor from 10 (on 9 once an enemy reaches
/// the meteor point), catapult strike while catapults stand on the wall.
/// </summary>
public class BattleSkillPanel : Behaviour
{
    /// <summary>Seconds into the summon's introduction stage before its first use is asked for.</summary>
    public const float SummonIntroductionWait = 12f;

    private static BattleSkillPanel? _instance;

    public BattleCooldownButton? BuffBtn;
    public BattleCooldownButton? SkillBowBtn;
    public BattleCooldownButton? CatapultBtn;

    /// <summary>The consumable skills' cooldown buttons, by consumable index.</summary>
    public List<BattleCooldownButton> ConsumableSkills = new();

    private bool _controlsShown = true;
    private bool _meteorShown = true;
    private bool _isWaitToStartCSkill1;
    private bool _registered;

    /// <summary>The scene's panel; a destroyed one counts as none.</summary>
    public static BattleSkillPanel? Instance => _instance is not null && !_instance.IsDestroyed ? _instance : null;

    internal static void ResetStatics() => _instance = null;

    /// <summary>
    /// Whether a skill button is introduced at this point of the battle. Skill numbers as the
    /// cooldown buttons count them (0 boost, 1 bow, 2 catapult, 3..5 consumables).
    /// </summary>
    public static bool IsIntroduced(int skill, int stage, ProfileService.GameConfigInfo status, bool waitedForSummon)
    {
        switch (skill)
        {
            case 0:
                return stage >= 3;
            case 1:
                return GameManager.IsActiveBowSkill;
            case 2:
                return GameManager.ListCatapults.Count > 0;
            case 3:
                return stage >= 5 || (stage == 4 && (Finished(status, 4, 4) || waitedForSummon));
            case 4:
                return stage >= 7 || (stage == 6 && (Finished(status, 6, 4) || DefendBattle.IsStartCSkill2));
            case 5:
                return stage >= 10 || (stage == 9 && GameManager.IsActivateMeteorSkill);
            default:
                throw new ArgumentOutOfRangeException(nameof(skill), skill, "Skill numbers run from 0 to 5.");
        }
    }

    /// <summary>
    /// The skills an enemy introduces by walking up to their points: on stage index 1 the bow skill
    /// (at <c>ActiveSkillBowPoint</c>), on stage index 9 the meteor (at <c>ActiveSkillMeteorPoint</c>),
    /// each within 1 unit, once. Both hand the player one meteor (stock 2 set to 1), as the stages
    /// were designed; the meteor's also marks its tutorial step as not done. Each points the tutorial
    /// at the button it brings.
    /// </summary>
    public static void IntroduceAt(Vector3 enemyPosition)
    {
        PrefabManager? registry = PrefabManager.Instance;
        if (registry is null || !G.HasProfileService)
        {
            return;
        }

        ProfileService.GameConfigInfo status = G.ProfileService.GameConfigInfoService;
        int stage = EnemySpawner.StageIndex;
        if (stage == 1 && !GameManager.IsActiveBowSkill && Near(enemyPosition, registry.ActiveSkillBowPoint))
        {
            status.SetSkillAmount(2, 0);
            status.AddSkillAmount(2, 1);
            GameManager.IsActiveBowSkill = true;
            BattleSkillPanel? panel = Instance;
            panel?.Refresh();
            BattleTutorial.Spawn(panel?.SkillBowBtn, TutorialManager.TutorialStage.Stage2, 4, false);
        }
        else if (stage == 9 && !GameManager.IsActivateMeteorSkill && Near(enemyPosition, registry.ActiveSkillMeteorPoint))
        {
            status.SetSkillAmount(2, 0);
            status.AddSkillAmount(2, 1);
            status.SetFinishStatus(9, 0, false);
            GameManager.IsActivateMeteorSkill = true;
            BattleSkillPanel? panel = Instance;
            panel?.Refresh();
            BattleTutorial.Spawn(panel?.Consumable(2), TutorialManager.TutorialStage.Stage10, 0, true);
        }
    }

    /// <summary>
    /// An enemy's hit on a soldier in the seventh stage, after a first loss there, brings the freeze:
    /// its button shows and the tutorial asks for it while the battle waits, once. Only with a freeze
    /// in stock, as nothing else could end that wait.
    /// </summary>
    public static void IntroduceFreezeOnHit()
    {
        if (EnemySpawner.StageIndex != 6 || DefendBattle.IsStartCSkill2 || !G.HasProfileService)
        {
            return;
        }

        ProfileService.GameConfigInfo status = G.ProfileService.GameConfigInfoService;
        if (!status.GetLostFirstTimeAtStage7Status() || status.GetSkillAmount(1) <= 0)
        {
            return;
        }

        DefendBattle.IsStartCSkill2 = true;
        BattleSkillPanel? panel = Instance;
        panel?.Refresh();
        BattleTutorial.Spawn(panel?.Consumable(1), TutorialManager.TutorialStage.Stage7, 4, true);
    }

    /// <summary>Shows or hides the skill buttons with the battle controls; the meteor's only with <paramref name="isDisableCSkill3"/>.</summary>
    public void SetDefendStatus(bool status, bool isDisableCSkill3)
    {
        _controlsShown = status;
        if (isDisableCSkill3)
        {
            _meteorShown = status;
        }

        Refresh();
    }

    protected override void Awake()
    {
        if (Instance is null)
        {
            _instance = this;
        }
    }

    protected override void Start()
    {
        if (!_registered)
        {
            _registered = true;
            BuffBtn?.Register(0);
            SkillBowBtn?.Register(1);
            for (int i = 0; i < ConsumableSkills.Count; i++)
            {
                ConsumableSkills[i].Register(i + 3);
            }
        }

        _isWaitToStartCSkill1 = false;
        if (EnemySpawner.StageIndex == 4 && G.HasProfileService && !Finished(G.ProfileService.GameConfigInfoService, 4, 4))
        {
            StartCoroutine(WaitToIntroduceSummon());
        }

        Refresh();
    }

    protected override void Update() => Refresh();

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this))
        {
            _instance = null;
        }
    }

    private BattleCooldownButton? Consumable(int index) => index < ConsumableSkills.Count ? ConsumableSkills[index] : null;

    private void Refresh()
    {
        if (!G.HasProfileService)
        {
            return;
        }

        ProfileService.GameConfigInfo status = G.ProfileService.GameConfigInfoService;
        int stage = EnemySpawner.StageIndex;
        Show(BuffBtn, _controlsShown && IsIntroduced(0, stage, status, _isWaitToStartCSkill1));
        Show(SkillBowBtn, _controlsShown && IsIntroduced(1, stage, status, _isWaitToStartCSkill1));
        Show(CatapultBtn, _controlsShown && IsIntroduced(2, stage, status, _isWaitToStartCSkill1));
        for (int i = 0; i < ConsumableSkills.Count && i < 3; i++)
        {
            bool shown = i == 2 ? _meteorShown : _controlsShown;
            Show(ConsumableSkills[i], shown && IsIntroduced(i + 3, stage, status, _isWaitToStartCSkill1));
        }
    }

    // The summon's first use is asked for only when there is one to use; with no stock nothing could end the hold.
    private IEnumerator WaitToIntroduceSummon()
    {
        yield return new WaitForSeconds(SummonIntroductionWait);
        _isWaitToStartCSkill1 = true;
        if (G.HasProfileService && G.ProfileService.GameConfigInfoService.GetSkillAmount(0) > 0 && !GameManager.IsFinished)
        {
            DefendBattle.IsStartCSkill1 = true;
            Refresh();
            BattleTutorial.Spawn(Consumable(0), TutorialManager.TutorialStage.Stage5, 4, true);
        }
    }

    private static bool Near(Vector3 position, Transform? point)
    {
        if (point is null)
        {
            return false;
        }

        Vector3 p = point.position;
        return new Vector2(position.X - p.X, position.Y - p.Y).Length() <= 1f;
    }

    private static void Show(BattleCooldownButton? button, bool shown)
    {
        if (button is not null && button.gameObject.activeSelf != shown)
        {
            button.gameObject.SetActive(shown);
        }
    }

    // A step with no tutorial in the scene to show it counts as done, as the battle's own gate counts it.
    private static bool Finished(ProfileService.GameConfigInfo status, int stage, int step) => !TutorialSteps.IsPending(status, stage, step);
}
