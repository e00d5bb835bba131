using System.Collections;
using System.Numerics;
using Core;
using Engine.Scenes;
using Engine.Timing;
using Engine.UI;
using Profile.Logic;
using UI.Scene;
using Vaskel;

/// <summary>
/// A consumable skill button: 0 troop summon, 1 freeze, 2 meteor. One unit of stock per use; the
/// button's <see cref="BattleCooldownButton"/> runs the cooldown step of the press first and marks
/// the skill activated, then <see cref="ImplementSkill"/> carries it out.
/// </summary>
public class ConsumableSkill : Behaviour
{
    /// <summary>Basic soldier kinds a summon draws from, by their index in the line-up.</summary>
    public static readonly string[] SummonKinds = ["swordman", "spearman", "javelin", "cavalry"];

    /// <summary>Special soldiers in every summon.</summary>
    public const int SummonSpecials = 3;

    /// <summary>Fewest and most basic soldiers in a summon.</summary>
    public const int SummonBasicMin = 7;

    public const int SummonBasicMax = 10;

    /// <summary>Meteor: from the press to the impact window, and the window's length.</summary>
    public const float MeteorDelay = 0.4f;

    public const float MeteorWindow = 1.5f;

    internal int _skillIndex;
    internal Button? _skillBtn;
    internal Text? _stockText;
    internal int _numberOfTroop;
    internal List<GameObject> listRainFires = new();
    internal List<Vector3> endPositions = new();

    private int _shownStock = int.MinValue;
    private bool _attached;

    /// <summary>True during the meteor's impact window.</summary>
    public static bool IsCauseMeteorAll;

    /// <summary>This button's consumable skill index.</summary>
    public int SkillIndex => _skillIndex;

    /// <summary>Back to the scene-load value.</summary>
    internal static void ResetStatics() => IsCauseMeteorAll = false;

    /// <summary>Carries out consumable skill <paramref name="skillIndex"/> if its press marked it activated.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The index is outside 0 to 2.</exception>
    public void ImplementSkill(int skillIndex)
    {
        if (skillIndex < 0 || skillIndex > 2)
        {
            throw new ArgumentOutOfRangeException(nameof(skillIndex), skillIndex, "Consumable skills are 0, 1 and 2.");
        }

        if (!BattleCooldownButton.IsSkillActivates[skillIndex] || !G.HasProfileService)
        {
            return;
        }

        BattleCooldownButton.IsSkillActivates[skillIndex] = false;
        ProfileService ps = G.ProfileService;
        ProfileService.GameConfigInfo status = ps.GameConfigInfoService;

        // No stock, no skill: nothing is spent and the count never goes below 0.
        if (status.GetSkillAmount(skillIndex) <= 0)
        {
            DisplayCSkillInfo();
            return;
        }

        status.SpendSkill(skillIndex);
        BattleCooldownButton.PlaySound(SoundManager.Sound.BtnClick1, 2f);
        DisplayCSkillInfo();

        Behaviour host = BattleSkillPanel.Instance is { } panel && panel.isActiveAndEnabled ? panel : this;
        DefendBattle? battle = UI.Scene.UISceneManager.Instance?.DefendBattle;
        switch (skillIndex)
        {
            case 2:
                BattleTutorial.Destroy(TutorialManager.TutorialStage.Stage10, 0);
                battle?.SetDefendStatus(true, false);
                host.StartCoroutine(MeteorRoutine(battle?.MeteorEffect));
                break;
            case 1:
                if (status.GetLostFirstTimeAtStage7Status())
                {
                    BattleTutorial.Destroy(TutorialManager.TutorialStage.Stage7, 4);
                    Time.timeScale = 1f;
                    CameraController.IsDrag = true;
                }

                BattleCooldownButton.PlaySound(SoundManager.Sound.CSkill2, 3f);
                host.StartCoroutine(FreezeRoutine(FreezeTimes(ps)));
                break;
            default:
                BattleCooldownButton.PlaySound(SoundManager.Sound.CSkill1, 10f);
                if (EnemySpawner.StageIndex == 4)
                {
                    BattleTutorial.Destroy(TutorialManager.TutorialStage.Stage5, 4);
                    DefendBattle.IsStartCSkill1 = false;
                    Time.timeScale = 1f;
                    CameraController.IsDrag = true;
                }

                Summon(ps, battle);
                break;
        }
    }

    /// <summary>Shows the stock count.</summary>
    public void DisplayCSkillInfo()
    {
        if (_stockText is null || !G.HasProfileService)
        {
            return;
        }

        int stock = Math.Max(0, G.ProfileService.GameConfigInfoService.GetSkillAmount(_skillIndex));
        if (stock == _shownStock)
        {
            return;
        }

        _shownStock = stock;
        _stockText.text = stock.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Freeze and slow lengths of the freeze skill at its upgrade level: (F, S).</summary>
    public static (float Freeze, float Slow) FreezeTimes(ProfileService ps)
    {
        ProfileService.SkillInfo skills = ps.SkillInfoService;
        int level = skills.GetCSkillLevel(1);
        return (Helper.SafeGetAtIndex(skills.CSkillFreezeTimeUpgrades, level), Helper.SafeGetAtIndex(skills.CSkillSlowTimeUpgrades, level));
    }

    /// <summary>Frozen for F + 1 seconds, then slowed for S − 1; the snow falls for F + S − 3.</summary>
    internal static IEnumerator FreezeRoutine((float Freeze, float Slow) times)
    {
        float freeze = Math.Max(0f, times.Freeze);
        float slow = Math.Max(0f, times.Slow);
        CameraController.TimeScale = 0;
        SpineGraphicScript? overlay = CameraController.FreezeAnimation;
        if (overlay is not null && EngineObject.IsAlive(overlay))
        {
            overlay.gameObject.SetActive(true);
            overlay.StartAnim(0);
        }

        GameObject? snow = CameraController.FxSnow;
        if (snow is not null && EngineObject.IsAlive(snow))
        {
            if (snow.GetComponent<FreezeSnow>() is { } fall)
            {
                fall.Duration = BattleCooldownButton.SafeLength(freeze + slow - 3f);
            }

            snow.SetActive(true);
        }

        yield return new WaitForSeconds(freeze);
        if (overlay is not null && EngineObject.IsAlive(overlay))
        {
            overlay.StartAnim(1);
        }

        yield return new WaitForSeconds(1f);
        if (overlay is not null && EngineObject.IsAlive(overlay))
        {
            overlay.gameObject.SetActive(false);
        }

        CameraController.TimeScale = 1;
        CameraController.IsStartSlowSpeed = true;
        yield return new WaitForSeconds(Math.Max(0f, slow - 1f));
        CameraController.IsStartSlowSpeed = false;
        if (snow is not null && EngineObject.IsAlive(snow))
        {
            snow.SetActive(false);
        }
    }

    /// <summary>The shower shows, its meteors start one after another; 0.4 s later every enemy takes one hit within 1.5 s.</summary>
    internal static IEnumerator MeteorRoutine(GameObject? effect)
    {
        if (effect is not null && EngineObject.IsAlive(effect))
        {
            effect.GetComponent<MeteorShower>()?.AimAtEnemies();
            effect.SetActive(true);
            effect.GetComponent<MeteorShower>()?.Play();
        }

        BattleCooldownButton.PlaySound(SoundManager.Sound.CSkill3, 5f);
        yield return new WaitForSeconds(MeteorDelay);
        IsCauseMeteorAll = true;
        yield return new WaitForSeconds(MeteorWindow);
        IsCauseMeteorAll = false;
        if (effect is not null && EngineObject.IsAlive(effect))
        {
            effect.SetActive(false);
        }
    }

    /// <summary>Three special soldiers and 7 to 10 basic ones, each of a kind drawn at random.</summary>
    internal static void Summon(ProfileService ps, DefendBattle? battle)
    {
        Stamina? stamina = battle?._stamina;
        SoldierSpawner? spawner = battle?._soldierSpawner;
        if (stamina is null || spawner is null || !spawner.isActiveAndEnabled)
        {
            return;
        }

        List<string> ids = ps.SoldierTreeService.GetSpecialSoldierIds();
        var specials = new List<SoldierInfo>(SummonSpecials);
        for (int i = 0; i < SummonSpecials && ids.Count > 0; i++)
        {
            int index = ps.Random.NextInt(0, ids.Count);
            specials.Add(stamina.InititalizeSpecialSoldier(index, ids[index]));
        }

        int count = ps.Random.NextInt(SummonBasicMin, SummonBasicMax + 1);
        var basics = new List<SoldierInfo>(count);
        for (int i = 0; i < count; i++)
        {
            int kind = ps.Random.NextInt(0, SummonKinds.Length);
            basics.Add(stamina.InitializeSoldier(kind, SummonKinds[kind], true, false));
        }

        spawner.StartCoroutine(spawner.SpawnTroop(specials, true, true));
        spawner.StartCoroutine(spawner.SpawnTroop(basics, true, false));
    }

    protected override void Awake()
    {
        IsCauseMeteorAll = false;
        _numberOfTroop = G.HasProfileService ? G.ProfileService.ConsumableSkillServices.NumberOfTroop : 0;
        listRainFires = new List<GameObject>();
        endPositions = new List<Vector3>();

        // Attached as the button first appears, not a frame later: a press in the very frame a skill
        // is introduced must carry the skill out, not only spend its cooldown step. The cooldown
        // step runs first on the same press, so it is registered first.
        if (!_attached && _skillBtn is not null)
        {
            _attached = true;
            GetComponent<BattleCooldownButton>()?.Register(_skillIndex + 3);
            int index = _skillIndex;
            _skillBtn.onClick.AddListener(() => ImplementSkill(index));
        }
    }

    protected override void Start() => DisplayCSkillInfo();

    protected override void Update()
    {
        SkillTouch.TrackDrag();
        DisplayCSkillInfo();
        if (_skillBtn is not null && G.HasProfileService)
        {
            _skillBtn.interactable = G.ProfileService.GameConfigInfoService.GetSkillAmount(_skillIndex) > 0;
        }
    }
}
