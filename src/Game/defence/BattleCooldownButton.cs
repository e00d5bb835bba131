using System.Collections;
using Core;
using Engine.Platform;
using Engine.Scenes;
using Engine.Timing;
using Engine.UI;
using Profile.Logic;
using UI.Scene;

/// <summary>
/// A skill button of the battle screen with its cooldown: the radial cover empties, the seconds
/// label counts down and the ready effect plays when the skill can be used again. Skill numbers:
/// 0 damage boost, 1 bow volley, 2 catapult strike, 3 to 5 the consumable skills 0 to 2.
/// </summary>
public class BattleCooldownButton : Behaviour
{
    /// <summary>Shortest cooldown or skill length used, so no fill or timer divides by zero.</summary>
    public const float MinimumLength = 0.1f;

    /// <summary>What a consumable press adds to the configured cooldown.</summary>
    public const float ConsumableExtraCooldown = 2f;

    internal Button? _cooldownBtn;
    internal Image? _cooldownImage;
    internal Text? _cooldownText;
    internal GameObject? _readyEffect;
    internal float _readyEffectDuration = 1.2f;
    internal float _coolDownTime;
    internal bool _isCooldown;
    internal bool _isAvailable;
    internal bool _didRegister;
    internal float _cooldownTimer;

    private int _shownSeconds = -1;
    private Action? _press;

    /// <summary>A tower volley is requested (the bow skill was pressed).</summary>
    public static bool IsTowerAttack;

    /// <summary>The catapult strike is armed.</summary>
    public static bool IsCatapultAttack;

    /// <summary>The soldier damage boost is active.</summary>
    public static bool IsBuff;

    /// <summary>Shots fired so far in the current volley.</summary>
    public static int NumberOfArrowAttack;

    /// <summary>One flag per consumable skill: pressed and waiting to be carried out.</summary>
    public static List<bool> IsSkillActivates = new() { false, false, false };

    // The flags belong to the battle: its first button resets them, later ones leave them be.
    private static bool _flagsReset;

    // Whole-second labels 0..99, made once, so the countdown builds no strings.
    private static readonly string[] _secondLabels = BuildSecondLabels();

    /// <summary>The skill's button.</summary>
    public Button? CooldownBtn => _cooldownBtn;

    /// <summary>The cooldown is running.</summary>
    public bool IsCooldown => _isCooldown;

    /// <summary>A press would be accepted.</summary>
    public bool IsAvailable => _isAvailable;

    /// <summary>Seconds of cooldown left.</summary>
    public float CooldownTimer => _cooldownTimer;

    /// <summary>Length of the current cooldown.</summary>
    public float CoolDownTime => _coolDownTime;

    /// <summary>Battle-wide flags back to their scene-load values.</summary>
    internal static void ResetStatics()
    {
        IsTowerAttack = false;
        IsCatapultAttack = false;
        IsBuff = false;
        NumberOfArrowAttack = 0;
        IsSkillActivates = new List<bool> { false, false, false };
        _flagsReset = false;
    }

    /// <summary>A cooldown or skill length as used: at least <see cref="MinimumLength"/>.</summary>
    public static float SafeLength(float seconds) => seconds > MinimumLength && !float.IsNaN(seconds) ? seconds : MinimumLength;

    /// <summary>
    /// The cooldown of a press of <paramref name="skill"/> before the consumable extra: the configured
    /// time of a consumable skill, else the base length less the skill's upgrade cut.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">The skill number is outside 0 to 5.</exception>
    public static float CooldownLength(ProfileService ps, int skill)
    {
        if (skill < 0 || skill > 5)
        {
            throw new ArgumentOutOfRangeException(nameof(skill), skill, "Skill numbers run from 0 to 5.");
        }

        if (skill >= 3)
        {
            List<float> times = ps.ConsumableSkillServices.CooldownTimes;
            if (skill - 3 >= times.Count)
            {
                throw new InvalidOperationException("The consumable skill cooldown list has no entry " + (skill - 3) + ".");
            }

            return times[skill - 3];
        }

        ProfileService.SkillInfo skills = ps.SkillInfoService;
        return ps.GameConfigInfoService.GetCooldownTime(skill) - skills.GetCooldownSkillUpgrade(skill, skills.GetSkillLevel(skill));
    }

    /// <summary>Attaches, once, the press handler for <paramref name="skillIndex"/>.</summary>
    public void Register(int skillIndex)
    {
        if (_didRegister || _cooldownBtn is null)
        {
            return;
        }

        _didRegister = true;
        _press = () => CoolDown(skillIndex);
        _cooldownBtn.onClick.AddListener(_press);
    }

    /// <summary>A press of the skill's button.</summary>
    public void CoolDown(int skill)
    {
        if (_isCooldown || !G.HasProfileService)
        {
            return;
        }

        // Any skill press ends the second stage's bow step.
        BattleTutorial.Destroy(TutorialManager.TutorialStage.Stage2, 4);
        ProfileService ps = G.ProfileService;
        float length = CooldownLength(ps, skill);
        if (_isAvailable)
        {
            PlaySound(SoundManager.Sound.BtnClick1, 2f);
            if (skill >= 3)
            {
                length += ConsumableExtraCooldown;
                IsSkillActivates[skill - 3] = true;
                if (ps.GameConfigInfoService.GetSkillAmount(skill - 3) <= 1)
                {
                    // The last unit is being used: no cooldown is shown, the button is done for this battle.
                    _isAvailable = false;
                    if (_cooldownBtn is not null)
                    {
                        _cooldownBtn.interactable = false;
                    }
                }

                _coolDownTime = SafeLength(length);
                StartCoolDownProcess();
            }
            else if (skill == 2)
            {
                IsCatapultAttack = true;
                Hover.IsHover = true;
            }
            else if (skill == 1)
            {
                if (EnemySpawner.StageIndex == 1)
                {
                    ps.CastleUpgrade.SetActiveBowSkillStatus(true);
                }

                IsTowerAttack = true;
                _coolDownTime = SafeLength(length);
                StartCoolDownProcess();
            }
            else
            {
                IsBuff = true;
                _coolDownTime = SafeLength(length);
                StartCoolDownProcess();
                RoutineHost().StartCoroutine(Boost(SafeLength(length)));
            }
        }

        _coolDownTime = SafeLength(length);
        _cooldownTimer = _coolDownTime;
    }

    /// <summary>Starts the cooldown display, when the button is available.</summary>
    public void StartCoolDownProcess()
    {
        if (!_isAvailable)
        {
            return;
        }

        _coolDownTime = SafeLength(_coolDownTime);
        _cooldownTimer = _coolDownTime;
        _cooldownText?.gameObject.SetActive(true);
        _isCooldown = true;
        if (_cooldownImage is not null)
        {
            _cooldownImage.gameObject.SetActive(true);
            _cooldownImage.fillAmount = 1f;
        }

        _isAvailable = false;
        _shownSeconds = -1;
    }

    protected override void Awake()
    {
        if (!_flagsReset)
        {
            _flagsReset = true;
            IsTowerAttack = false;
            IsCatapultAttack = false;
            IsBuff = false;
            NumberOfArrowAttack = 0;
            IsSkillActivates = new List<bool> { false, false, false };
        }

        if (_cooldownImage is not null)
        {
            _cooldownImage.fillAmount = 0f;
            _cooldownImage.gameObject.SetActive(false);
        }

        _cooldownText?.gameObject.SetActive(false);
        _readyEffect?.SetActive(false);
        _isAvailable = true;
    }

    protected override void Update()
    {
        SkillTouch.TrackDrag();

        if (!_isCooldown)
        {
            return;
        }

        float dt = Time.deltaTime;
        float fill = (_cooldownImage?.fillAmount ?? (_cooldownTimer / _coolDownTime)) - (dt / _coolDownTime);
        _cooldownTimer -= dt;
        if (_cooldownImage is not null)
        {
            _cooldownImage.fillAmount = Math.Max(0f, fill);
        }

        ShowSeconds();
        if (fill <= 0f)
        {
            EndCooldown();
        }
    }

    private void ShowSeconds()
    {
        if (_cooldownText is null)
        {
            return;
        }

        // "{0:0}" of the timer truncated towards zero.
        int seconds = Math.Max(0, (int)_cooldownTimer);
        if (seconds == _shownSeconds)
        {
            return;
        }

        _shownSeconds = seconds;
        _cooldownText.text = seconds < _secondLabels.Length ? _secondLabels[seconds] : seconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private void EndCooldown()
    {
        RoutineHost().StartCoroutine(Ready());
        Debug.Log("play effect");
        if (_cooldownImage is not null)
        {
            _cooldownImage.fillAmount = 1f;
            _cooldownImage.gameObject.SetActive(false);
        }

        _isCooldown = false;
        _isAvailable = true;
        _cooldownTimer = 0f;
        _cooldownText?.gameObject.SetActive(false);
    }

    private IEnumerator Ready()
    {
        PlaySound(SoundManager.Sound.SkillReady, 5f);
        if (_readyEffect is null)
        {
            yield break;
        }

        _readyEffect.SetActive(true);
        _readyEffect.GetComponent<UiParticles>()?.Play();
        yield return new WaitForSeconds(_readyEffectDuration);
        if (EngineObject.IsAlive(_readyEffect))
        {
            _readyEffect.SetActive(false);
        }
    }

    private static IEnumerator Boost(float length)
    {
        PlaySound(SoundManager.Sound.Booster, 5f);
        yield return new WaitForSeconds(length);
        IsBuff = false;
    }

    // Routines outlive a button that the battle screen hides meanwhile.
    private Behaviour RoutineHost() => BattleSkillPanel.Instance is { } panel && panel.isActiveAndEnabled ? panel : this;

    internal static void PlaySound(SoundManager.Sound sound, float seconds)
    {
        GameObject? sound0 = SoundManager.PlaySound(sound);
        if (sound0 is not null)
        {
            Destroy(sound0, seconds);
        }
    }

    private static string[] BuildSecondLabels()
    {
        var labels = new string[100];
        for (int i = 0; i < labels.Length; i++)
        {
            labels[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        return labels;
    }
}
