/*
 * Runs one battlefield unit from spawn to removal, with the differences between the two sides left
 * to overridable steps. Start turns the spawn statistics into timing, ranges and damage, and
 * Update then walks a fixed list of checks each frame, where an early return holds the unit in
 * place. A frame that gets through looks after the target, the attack cycle and walking, in that
 * order. Hits arrive through BeingHit, which only lowers health and marks the unit dead; the death
 * events, explosion and fade follow from Update. Skills run as coroutines beside this loop and
 * talk to it through isActivateSkill and isIdleWhenCastSkill.
 */
using Core;
using Data;
using Vaskel;
using System.Collections;
using System.Numerics;
using Profile.Logic;
using Engine.Animation;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Timing;
using Engine.UI;

/// <summary>
/// Every fighting unit on the battlefield: statistics, the per-frame state machine, movement, the
/// attack cycle, damage intake with type counters, health bars, hit flash, death and unit skills.
/// The two sides override the virtual steps.
/// </summary>
public class UnitBase : Behaviour
{
    /// <summary>
    /// Seconds until the next skill roll; it only counts down inside RollSkill, so it stands still
    /// while a skill or its cooldown runs.
    /// </summary>
    private float _timeDelay = 1f;
    protected bool isActivateSkill;
    /// <summary>
    /// True for the 1.1 seconds of a cast; walking and the attack animation are held back meanwhile
    /// so they don't replace the skill's animation.
    /// </summary>
    protected bool isIdleWhenCastSkill;
    private float _timeWaitToCastSkill = 8f;
    protected BarScript? healthBar;
    protected BarScript? whiteBar;
    protected SpineVisual? spineVisual;
    protected GameObject? shadow;
    protected RectTransform? barBackground;

    /// <summary>Raised once when the unit dies.</summary>
    public event Action? OnDie;

    /// <summary>
    /// Health the white bar currently shows while it trails behind; _endHealth is the real health
    /// it moves towards.
    /// </summary>
    private float _startHealth;
    private float _endHealth;
    private float _elapsedTime;

    /// <summary>
    /// The statistics from here on must be filled in before Start runs, because Start derives the
    /// ranges, timings, maximum health and damage from them once.
    /// </summary>
    public float Speed { get; set; }
    public float RangeDetect { get; set; }
    public float AttackTime { get; set; }
    public float RangeAttack { get; set; }
    public float Health { get; set; }
    /// <summary>
    /// Base damage, kept unchanged so that the type bonus can be recalculated from it; hits use
    /// currentDamage.
    /// </summary>
    public float Damage { get; set; }
    public float ScaleRatio { get; set; }
    public bool IsSpawnFromCSkill { get; set; }
    public Vector3 UnitSize { get; set; } = Vector3.One;
    public SoundManager.Sound Sound { get; set; }
    /// <summary>
    /// Set as soon as health runs out, so other units can drop this one as a target before its
    /// death has been processed in Update.
    /// </summary>
    public bool IsDie { get; set; }
    public Transform? AttackPoint { get; set; }
    public Transform? SpawnPoint { get; set; }
    public bool IsSoldier { get; set; }

    public GameObject? Shadow { get => shadow; set => shadow = value; }
    public RectTransform? BarBackgroundRect { get => barBackground; set => barBackground = value; }
    public SpineVisual? SpineVisual { get => spineVisual; set => spineVisual = value; }

    protected Transform? target;
    protected Renderer? impactEffect;
    /// <summary>
    /// Horizontal distance from the attack point at which the unit counts as having arrived.
    /// </summary>
    protected float rangeAttackPoint;
    protected float idleTime;
    /// <summary>
    /// Value of the falling currentAttackTime at which the hit lands, so a larger number means an
    /// earlier hit.
    /// </summary>
    protected float hitTargetTime;
    protected float currentDamage;
    protected float currentAttackTime;
    protected float currentSpeed;
    protected float delayTime;
    protected float waitForTargetDead = 0.1f;
    /// <summary>
    /// The normal hit moment, kept so that SlowEnemy can restore hitTargetTime after the slow phase
    /// has changed it.
    /// </summary>
    protected float currentHitTargetTime;
    protected bool isIdle;
    protected bool isAttack;
    protected bool isReachAttackPoint;
    protected float currentRangeDetect;
    /// <summary>
    /// Armed when an attack cycle starts and cleared by its hit, which limits a cycle to one hit.
    /// </summary>
    private bool _isTriggerDamage;
    private float _delayLerpTime;
    /// <summary>
    /// True from the first hit until the white bar has caught up; further hits in that time join
    /// the same trail.
    /// </summary>
    private bool _isHit;
    /// <summary>
    /// Added to the target's position both when walking and when measuring range, so the two must
    /// keep using the same offset.
    /// </summary>
    protected Vector3 randomOffset;
    protected Vector3 endPosition;
    private Vector3 _direction;
    protected float minX;
    protected float maxX;
    protected float minY;
    protected float maxY;
    private float _switchTargetProb;
    private bool _isRandomTarget;
    protected float maxHealth;
    private float _damageCauseFromCSkill;
    /// <summary>
    /// Start sets this again, so a different initial value here alone has no effect.
    /// </summary>
    private bool _isCauseCSkill;
    private SkeletonAnimation? _skeletonAnim;
    private float _waitToMove = 2f;
    protected bool isSpawnBomEffect;

    // The figures all face +x; an enemy template mirrors them so its default side is the castle's.
    private float _figureFacing = 1f;

    // The unit behind the current target, so its liveness is read without a component lookup.
    protected UnitBase? targetUnit;

    // Kind words of the tag and name, read once at the first frame: they never change afterwards.
    protected bool isBoss;
    protected bool isBomber;
    protected bool isJavelin;
    protected bool isGuardian;
    protected bool isVikingGuardian;
    private bool _isCaster;
    private int _casterIndex;

    /// <summary>
    /// Seconds left of the hit flash; a negative value means no flash is running.
    /// </summary>
    private float _flashTimer = -1f;
    private float _switchTimer;
    private bool _dieHandled;
    private bool _isFading;
    private float _fadeWait;
    private float _fadeT;
    /// <summary>
    /// Negative until the fade begins, when TickFade reads the figure's real alpha into it.
    /// </summary>
    private float _fadeStartAlpha;
    private float _attackSpeedInitial = 1f;
    private Stamina? _stamina;
    /// <summary>
    /// Kept for the unit's lifetime so that area searches fill the same list instead of allocating
    /// one per search.
    /// </summary>
    private readonly List<Collider2D> _hits = new(32);

    /// <summary>How long a flash stays when the profile is not there to say (tests without a profile).</summary>
    private const float DefaultImpactDuration = 0.1f;

    /// <summary>
    /// These empty steps are the hooks for each side. Update calls buffDamage and buffShield before
    /// the death check, and checkIfTargetExist and attackTarget after it; ProcessAttacking calls
    /// dealTargetDamage, and Move calls rotateUnit after the position has changed.
    /// </summary>
    protected virtual void buffShield() { }
    protected virtual void assignAttackPoint() { }
    protected virtual void buffDamage() { }
    protected virtual void checkIfTargetExist() { }
    protected virtual void reactWhenReachAttackPoint() { }
    protected virtual void attackTarget() { }
    protected virtual void searchTarget() { }
    protected virtual void rotateUnit() { }
    protected virtual void hitTarget() { }
    protected virtual void activateBowSkill() { }
    protected virtual void processUnitDie() { }
    protected virtual void dealTargetDamage() { }
    protected virtual void switchTarget() { }

    /// <summary>The current target (a unit or the attack point); null when there is none.</summary>
    internal Transform? Target => target;

    internal float CurrentDamage => currentDamage;

    internal float MaxHealth => maxHealth;

    internal bool IsAttacking => isAttack;

    internal bool IsIdle => isIdle;

    internal bool IsReachAttackPoint => isReachAttackPoint;

    internal float HitTargetTime => hitTargetTime;

    internal float IdleTime => idleTime;

    /// <summary>The template's parts, wired once when the template is built.</summary>
    internal void AttachParts(SpineVisual visual, SkeletonAnimation figure, GameObject shadowObject, RectTransform bar, BarScript health, BarScript white, float figureFacing)
    {
        // Must run before Start, which reads the attack duration from the visual, fills both bars
        // and turns the figure. Parts left null are skipped there rather than failing.
        spineVisual = visual;
        _skeletonAnim = figure;
        // The figure also serves as the impact renderer, so both fields point to the same object.
        impactEffect = figure;
        shadow = shadowObject;
        barBackground = bar;
        healthBar = health;
        whiteBar = white;
        _figureFacing = figureFacing;
    }

    protected override void Start()
    {
        // The state is reset before assignAttackPoint is called further down, so whatever an
        // override sets there, such as rangeAttackPoint, survives.
        isSpawnBomEffect = false;
        _isRandomTarget = false;
        IsDie = false;
        isIdle = false;
        isAttack = false;
        isReachAttackPoint = false;
        _isHit = false;
        _isTriggerDamage = false;
        _delayLerpTime = 0f;
        delayTime = 0f;
        waitForTargetDead = 0.1f;
        rangeAttackPoint = 0f;
        currentRangeDetect = RangeDetect;
        minX = RangeAttack * 0.5f;
        maxX = RangeAttack;
        minY = -1f;
        maxY = 1f;
        _switchTargetProb = Random01();

        // Matching is by part of the word and case-sensitive. A tag such as "boss_lich" would make
        // a unit both a boss and a caster.
        string t = tag;
        string n = name;
        isBoss = t.Contains("boss", StringComparison.Ordinal);
        isBomber = t.Contains("bomber", StringComparison.Ordinal);
        isJavelin = t.Contains("javelin", StringComparison.Ordinal);
        isGuardian = n.Contains("guardian", StringComparison.Ordinal);
        isVikingGuardian = n.Contains("guardian_viking", StringComparison.Ordinal);
        _isCaster = t.Contains("healer", StringComparison.Ordinal) || t.Contains("lich", StringComparison.Ordinal) || t.Contains("robot", StringComparison.Ordinal);
        // Index into the same records the guardians use. Healer is tested first and gets 0, lich
        // gets 1, and the rest fall to 2, which only matters when _isCaster is true.
        _casterIndex = t.Contains("healer", StringComparison.Ordinal) ? 0 : t.Contains("lich", StringComparison.Ordinal) ? 1 : 2;

        List<float>? ratios = G.HasProfileService ? G.ProfileService.ConsumableSkillServices.DamageRatios : null;
        // The meteor takes a share of the starting health. With 200 health and a first ratio of
        // 0.4 the strike is worth 80; a boss uses the second ratio. Without a profile or ratios it
        // is 0.
        _damageCauseFromCSkill = ratios is { Count: > 0 } ? Health * Helper.SafeGetAtIndex(ratios, isBoss ? 1 : 0) : 0f;

        maxHealth = Health;
        float rounded = MathF.Round(maxHealth);
        // Both bars start full, with current and maximum equal, using rounded health; the unit
        // itself keeps the unrounded value.
        healthBar?.BarIncrease(rounded, rounded);
        whiteBar?.BarIncrease(rounded, rounded);
        SetBarsVisible(DesktopSettings.Current.HealthBars == HealthBarMode.Always);

        currentAttackTime = 0f;
        assignAttackPoint();
        // Has to follow assignAttackPoint, since the point is read here. The unit starts out
        // heading for it, with no target unit.
        SetTarget(AttackPoint);

        float r = RandomRange(-1f, 1f);
        // Spreads units of one kind apart by up to 1 either way. The change is written into Speed
        // itself, so later restores of currentSpeed keep the same variation.
        Speed += r;
        currentSpeed = Speed;

        currentDamage = Damage;
        float attackDuration = spineVisual?.AttackDuration ?? 0f;
        // The cycle counts down from AttackTime. With AttackTime 2 and an animation of 0.8
        // seconds, idleTime is 1.2 and the hit falls at 1.6, which is 0.4 seconds in and half way
        // through the swing. Idle then fills the last 1.2 seconds.
        idleTime = AttackTime - attackDuration;
        hitTargetTime = currentHitTargetTime = idleTime + (attackDuration * 0.5f);

        SetFacing(true);
        FitBoxToSize();
    }

    // The template's box fits a unit of size 1; a bigger figure (the boss) gets a bigger box.
    private void FitBoxToSize()
    {
        BoxCollider2D? box = GetComponent<BoxCollider2D>();
        float sx = MathF.Abs(UnitSize.X);
        float sy = MathF.Abs(UnitSize.Y);
        if (box is null || sx <= 0f || sy <= 0f)
        {
            // A size of zero on either axis would collapse the box, so the template's box is kept.
            return;
        }

        // Scales the box's present size, so this may run only once per unit; a second call would
        // enlarge it again. A 1 by 1.5 box at size 2 becomes 2 by 3. The offset scales too, to
        // keep the box over the figure.
        box.size = new Vector2(box.size.X * sx, box.size.Y * sy);
        box.offset = new Vector2(box.offset.X * sx, box.offset.Y * sy);
    }

    protected override void Update()
    {
        // Comes before the early returns so that a flash still ends while the unit is being held.
        TickFlash();

        // 1. A guardian waits behind the gate until the player has sent a first troop.
        if (isGuardian && !HasCalledSoldiers())
        {
            PlayIdle();
            return;
        }

        // 2. The boss entrance and the pan to the enemy side hold the enemies.
        if (!IsSoldier)
        {
            if (isBoss)
            {
                if (EnemySpawner.IsBossIdle)
                {
                    PlayIdle();
                    return;
                }
            }
            else if (CameraController.IsMoveCameraFromWallToEnemy && _waitToMove > 0f)
            {
                // The 2 seconds only run down while the camera pan is on, and are spent once per
                // unit.
                _waitToMove -= Time.deltaTime;
                if (_waitToMove > 0f)
                {
                    PlayIdle();
                    return;
                }

                // Pinned below zero, so a later pan does not hold this unit again.
                _waitToMove = -1f;
            }
        }

        // 3.
        if (Health > maxHealth)
        {
            // Healing and other outside changes write Health directly, so the upper limit is
            // enforced here once a frame.
            Health = maxHealth;
        }

        // 4.
        if (!GameManager.IsMove)
        {
            PlayIdle();
            return;
        }

        // 5.
        GuardianSkillStep();
        // Both skill steps come before the tutorial check, so their waits and rolls go on while a
        // tutorial step holds the battle.
        EnemySkillStep();

        // 6.
        if (DefendBattle.IsMeetTutorial())
        {
            if (Health <= 0f)
            {
                // Only the animation plays here. OnDie and the rest of the death handling wait
                // until the tutorial lets the frame reach DeathStep.
                spineVisual?.StartAnim(SpineName.AnimName.Die);
            }
            else
            {
                PlayIdle();
            }

            return;
        }

        // 7. Each enemy takes the meteor strike once per strike.
        if (!IsSoldier)
        {
            if (ConsumableSkill.IsCauseMeteorAll)
            {
                if (!_isCauseCSkill)
                {
                    // Remembers that this strike has been taken, since the strike flag can stay up
                    // for several frames; it is cleared once the flag drops.
                    _isCauseCSkill = true;
                    BeingHit(EnemySpawner.StageIndex == 9 ? 99999f : _damageCauseFromCSkill, string.Empty);
                }
            }
            else
            {
                _isCauseCSkill = false;
            }
        }

        // 8.
        TickWhiteBar();

        // 9.
        if (GameManager.IsFinished)
        {
            if (Health > 0f)
            {
                // A unit with no health left keeps its death pose instead of standing up into
                // idle.
                PlayIdle();
            }

            currentSpeed = 0f;
            return;
        }

        // 10.
        buffDamage();
        buffShield();
        // Runs after the meteor and the buffs, so health lost earlier in this frame leads to death
        // in the same frame.
        DeathStep();

        // 11. The freeze holds living enemies in their pose.
        if (!IsSoldier && Health > 0f)
        {
            if (CameraController.TimeScale == 0)
            {
                // Living enemies stop here with the animation scale at 0. The speed needs no
                // restoring when the freeze ends, because MovementStep sets it again before
                // walking.
                currentSpeed = 0f;
                spineVisual?.SetAnimationScale(0);
                return;
            }

            spineVisual?.SetAnimationScale(1);
        }

        // 12.
        if (IsDie)
        {
            return;
        }

        // 13. Every 5 seconds, a 30 % chance to look for another target.
        if (!_isRandomTarget)
        {
            _isRandomTarget = true;
            // The first frame only starts the timer. Each time it runs out the flag is cleared,
            // and the next frame starts another 5 seconds.
            _switchTimer = 5f;
        }
        else
        {
            _switchTimer -= Time.deltaTime;
            if (_switchTimer <= 0f)
            {
                _isRandomTarget = false;
                _switchTargetProb = Random01();
                if (_switchTargetProb < 0.3f)
                {
                    searchTarget();
                }
            }
        }

        // 14.
        checkIfTargetExist();
        // The order matters: a lost target is dealt with before attacking, and AttackPointStep
        // clears isAttack before MovementStep decides again whether to walk or fight.
        attackTarget();
        AttackPointStep();
        MovementStep();
    }

    private void AttackPointStep()
    {
        // A unit target is left alone. Only a unit without a target, or one heading for its attack
        // point, goes on looking for an opponent each frame.
        if (target is not null && !ReferenceEquals(target, AttackPoint))
        {
            return;
        }

        searchTarget();
        isAttack = false;
        // Tested again because searchTarget may just have picked a unit. Arrival compares x only,
        // so height on the field does not matter.
        if (target is not null && ReferenceEquals(target, AttackPoint)
            && MathF.Abs(target.position.X + randomOffset.X - transform.position.X) <= rangeAttackPoint)
        {
            reactWhenReachAttackPoint();
        }
    }

    private void MovementStep()
    {
        activateBowSkill();
        if (!IsSoldier && isReachAttackPoint)
        {
            // An enemy that has arrived stays put and keeps attacking. This has to be set each
            // frame, since AttackPointStep clears isAttack while the attack point is the target.
            currentSpeed = 0f;
            isIdle = true;
            isAttack = true;
        }

        if (target is null || isIdle || isAttack)
        {
            return;
        }

        if (!ReferenceEquals(target, AttackPoint))
        {
            // May replace or clear the target, which is why both checks on it are repeated below.
            switchTarget();
            if (target is null)
            {
                return;
            }

            if (!ReferenceEquals(target, AttackPoint))
            {
                // Range is measured along x only. With RangeAttack 2, a target 1.5 away on x stops
                // the walk and starts the attack cycle.
                if (MathF.Abs(target.position.X + randomOffset.X - transform.position.X) <= RangeAttack)
                {
                    isAttack = true;
                    return;
                }

                isIdle = false;
                isAttack = false;
            }
        }

        // A walking unit has no cycle in progress, so its first swing starts at once when it comes
        // into range.
        currentAttackTime = 0f;
        currentSpeed = Speed;
        if (!isIdleWhenCastSkill && !isReachAttackPoint)
        {
            Move();
        }
    }

    /// <summary>One frame of walking towards the target plus the random offset.</summary>
    public void Move()
    {
        if (target is null)
        {
            return;
        }

        float speed = currentSpeed;
        if (isVikingGuardian && isActivateSkill)
        {
            speed *= 2f;
        }

        spineVisual?.StartAnim(SpineName.AnimName.Run);
        endPosition = target.position + randomOffset;
        Vector3 position = transform.position;
        var delta = new Vector2(endPosition.X - position.X, endPosition.Y - position.Y);
        float length = delta.Length();
        // At distance 0 there is no direction to divide out; the unit stays where it is but still
        // updates its depth and facing.
        if (length > 0f)
        {
            _direction = new Vector3(delta / length, 0f);
            float step = Time.deltaTime * speed;
            // Keeps a long frame from carrying the unit past its goal. With speed 3 and a frame of
            // 0.1 seconds the step is 0.3, cut to 0.2 if only that much is left.
            if (step > length)
            {
                step = length;
            }

            position += _direction * step;
        }

        // Depth follows height, so a unit lower on the field is drawn in front.
        position.Z = position.Y;
        transform.position = position;
        rotateUnit();
    }

    /// <summary>One frame of the attack cycle; the hit lands once per cycle at <see cref="hitTargetTime"/>.</summary>
    public void ProcessAttacking()
    {
        // Zero or less marks the start of a cycle. This frame only starts the animation, sets the
        // timer and arms the hit; counting begins on the next call.
        if (currentAttackTime <= 0f)
        {
            if (!isIdleWhenCastSkill)
            {
                if (isBoss)
                {
                    spineVisual?.PlaySkill("skill1");
                }
                else
                {
                    spineVisual?.StartAnim(SpineName.AnimName.Attack);
                }
            }

            if (IsSoldier)
            {
                currentAttackTime = AttackTime;
            }
            else
            {
                // Enemies take their cycle length from here because the slow phase can change both
                // the length and the hit moment.
                SlowEnemy();
            }

            _isTriggerDamage = true;
            return;
        }

        // A lower-or-equal test with the armed flag, because a frame can step over the exact
        // moment and the hit must still land once.
        if (currentAttackTime <= hitTargetTime && _isTriggerDamage)
        {
            _isTriggerDamage = false;
            dealTargetDamage();
        }

        if (currentAttackTime <= idleTime)
        {
            PlayIdle();
        }

        currentAttackTime -= Time.deltaTime;
    }

    /// <summary>Restarts an enemy's attack cycle, slowed while the freeze's slow phase runs.</summary>
    public void SlowEnemy()
    {
        if (CameraController.IsStartSlowSpeed)
        {
            float s = 0f;
            if (G.HasProfileService)
            {
                ProfileService.SkillInfo skills = G.ProfileService.SkillInfoService;
                s = Helper.SafeGetAtIndex(skills.CSkillSlowSpeedUpgrades, skills.GetCSkillLevel(1));
            }

            GameManager.PrintLogMessage("slowSpeedRatio: " + s);
            // A ratio of 0.3 plays the attack at 0.7 of its scale; without a profile the ratio is
            // 0 and the scale stays 1.
            spineVisual?.SetAnimScaleRatio(SpineName.AnimName.Attack, 1f - s);
            // The cycle doubles. With AttackTime 2 and idleTime 1.2 it lasts 4 seconds, and the
            // hit falls at 3.2, which is 0.8 seconds in.
            currentAttackTime = AttackTime * 2f;
            hitTargetTime = idleTime + 2f;
            return;
        }

        if (!isBoss)
        {
            spineVisual?.SetAnimScaleRatio(SpineName.AnimName.Attack, _attackSpeedInitial);
        }

        currentAttackTime = AttackTime;
        hitTargetTime = currentHitTargetTime;
    }

    /// <summary>Throws a javelin (the registry's main arrow) at the target; it carries the damage.</summary>
    public void SpawnWeapon()
    {
        Template? arrow = PrefabManager.Instance?.MainArrowPrefab;
        // Without a target or an arrow template nothing is thrown, so no damage is dealt either.
        if (target is null || arrow is null)
        {
            return;
        }

        GameObject javelin = Instantiate(arrow, transform.position, transform.rotation, PrefabManager.Instance!.LandObject?.transform);
        Weapon? weapon = javelin.GetComponent<Weapon>();
        if (weapon is null)
        {
            return;
        }

        weapon.Speed = G.HasProfileService ? G.ProfileService.GameConfigInfoService.JavelinArrowSpeed : 10f;
        // Damage is fixed at the throw; a later change to this unit's damage does not alter a
        // javelin already in the air.
        weapon.Damage = OutgoingDamage();
        weapon.Target = target.gameObject;
        weapon.Owner = gameObject;
        weapon.OwnerTag = tag;
    }

    /// <summary>The damage this unit's hits and javelins carry; a soldier adds its damage buff.</summary>
    protected virtual float OutgoingDamage() => currentDamage;

    /// <summary>Applies the attacker's type bonus once a new target is chosen.</summary>
    public void _dealMoreDamageWithOtherTarget()
    {
        string beaten = BeatenTag(tag);
        // Always calculated from Damage, so bonuses cannot pile up over several targets. With
        // Damage 10 and a bonus ratio of 0.2, a beaten type takes 10 * 1.2 * 1.75 = 21. The tags
        // must match exactly.
        currentDamage = beaten.Length > 0 && targetUnit is not null && string.Equals(targetUnit.tag, beaten, StringComparison.Ordinal)
            ? Damage * (1f + BonusDamageRatio()) * 1.75f
            : Damage;
    }

    /// <summary>The receiver's counter: 65 % while its own target is the type it beats.</summary>
    public float _getDamageFromBeingCounter(float damage)
    {
        string beaten = BeatenTag(tag);
        // Depends on whom this unit is targeting, not on who struck it: a hit of 20 becomes 13
        // while its target is of the beaten type.
        if (beaten.Length > 0 && targetUnit is not null && string.Equals(targetUnit.tag, beaten, StringComparison.Ordinal))
        {
            return damage * 0.65f;
        }

        return damage;
    }

    /// <summary>The tag a unit kind beats: spearman beats cavalry, javelin spearman, cavalry javelin.</summary>
    internal static string BeatenTag(string attackerTag) => attackerTag switch
    {
        "spearman" => "cavalry",
        "javelin" => "spearman",
        "cavalry" => "javelin",
        _ => string.Empty,
    };

    /// <summary>Drops a dead target and looks again; with none the unit heads for its attack point.</summary>
    public void CheckTargetDie()
    {
        // Cleared first, so that a null target after the search means nothing was found.
        SetTarget(null);
        isAttack = false;
        searchTarget();
        if (target is null)
        {
            SetTarget(AttackPoint);
        }
    }

    public bool CheckOutofRangeAttack() => target is not null && Distance2D(target.position) > RangeAttack;

    /// <summary>Takes one hit after the receiver's counter and the battle's reductions.</summary>
    public virtual void BeingHit(float damage, string targetTag)
    {
        SetBarsVisible(DesktopSettings.Current.HealthBars != HealthBarMode.Never);
        float d = _getDamageFromBeingCounter(damage);
        if (IsSoldier && GameManager.IsActivateGuardianSkill)
        {
            // This and the reductions below start from the raw damage, so they replace the counter
            // instead of adding to it: a hit of 20 becomes 10, not 6.5.
            d = damage * 0.5f;
        }

        if (!IsSoldier)
        {
            // An empty tag marks a hit without a source unit, such as the meteor, which a boss
            // takes at 75 %.
            if (isBoss && targetTag.Length == 0)
            {
                d = damage * 0.75f;
            }
            else if (tag.Contains("assassin", StringComparison.Ordinal)
                && (targetTag.Contains("archer", StringComparison.Ordinal) || targetTag.Contains("tower", StringComparison.Ordinal)))
            {
                d = damage * 0.25f;
            }
        }

        if (!_isHit)
        {
            // Only the first hit of a series sets the white bar's start. Hits of 20 and 30 on 100
            // health therefore trail from 100 down to 50 as one movement.
            _startHealth = Health;
            _isHit = true;
            _delayLerpTime = Config()?.DelayLerpTime ?? 0f;
        }

        Health -= d;
        DamageNumbers.Report(transform.position, d, IsSoldier);
        _endHealth = Health;
        healthBar?.SetCurrentVal(Health);

        if (_skeletonAnim?.Skeleton is { } skeleton)
        {
            // The fill is weaker when the player has asked for fewer flashes; TickFlash takes it
            // back to 0 when the timer ends.
            skeleton.FillPhase = DesktopSettings.Current.ReduceShakeAndFlashes ? 0.2f : 0.6f;
            _flashTimer = Config()?.ImpactDuration ?? DefaultImpactDuration;
        }

        if (Health <= 0f)
        {
            // Only the mark is set here. The event, sounds or effects of death belong to
            // DeathStep, which Update reaches later and handles once.
            IsDie = true;
        }
    }

    /// <summary>Points the unit at another unit (or back at its attack point) and applies its counter; tests only.</summary>
    internal void AimAt(UnitBase? other)
    {
        SetTarget(other is null ? AttackPoint : other.transform);
        _dealMoreDamageWithOtherTarget();
    }

    /// <summary>Sets the target and the unit behind it together.</summary>
    protected void SetTarget(Transform? newTarget)
    {
        target = newTarget;
        // The attack point has no unit behind it, so targetUnit is null there and IsTargetUnitDead
        // answers true. Assigning target directly would leave the two fields out of step.
        targetUnit = newTarget is not null && !ReferenceEquals(newTarget, AttackPoint) ? newTarget.GetComponent<UnitBase>() : null;
    }

    /// <summary>The target unit is gone or dead.</summary>
    protected bool IsTargetUnitDead() => targetUnit is null || targetUnit.IsDestroyed || targetUnit.IsDie;

    protected bool IsTargetAttackPoint() => target is not null && ReferenceEquals(target, AttackPoint);

    protected float Distance2D(Vector3 point)
    {
        Vector3 p = transform.position;
        return new Vector2(point.X - p.X, point.Y - p.Y).Length();
    }

    /// <summary>The figure faces +x (true) or -x, at the unit's size.</summary>
    protected void SetFacing(bool defaultSide)
    {
        Skeleton? skeleton = _skeletonAnim?.Skeleton;
        if (skeleton is null)
        {
            return;
        }

        // The sign of _figureFacing decides which way the default side looks. With size 2 and a
        // mirrored figure of -1, the default side gives -2 and the other side +2.
        float sx = MathF.Abs(UnitSize.X) * _figureFacing;
        skeleton.ScaleX = defaultSide ? sx : -sx;
        skeleton.ScaleY = UnitSize.Y;
    }

    protected void PlayIdle() => spineVisual?.StartAnim(SpineName.AnimName.Idle);

    protected void PlayHitSound()
    {
        GameObject? sound = SoundManager.PlaySound(Sound);
        if (sound is not null)
        {
            Destroy(sound, 1f);
        }
    }

    /// <summary>Lowers the wall's health; the wall belongs to the player bar.</summary>
    protected static void DamageWall(float amount)
    {
        // Without a player bar there is no wall to damage and the call does nothing.
        HealthStatus? wall = UI.Scene.PlayerBarScript.Instance?.HealthStatus;
        if (wall is not null)
        {
            wall.CurrentHealth -= amount;
        }
    }

    internal static float Random01() => RandomRange(0f, 1f);

    /// <summary>
    /// Draws from the profile's generator when there is one, so battle rolls share its sequence;
    /// otherwise the shared generator is scaled to the range.
    /// </summary>
    internal static float RandomRange(float min, float max) =>
        G.HasProfileService ? G.ProfileService.Random.NextFloat(min, max) : min + ((max - min) * Random.Shared.NextSingle());

    /// <summary>
    /// The fallback returns 0 to count - 1, and also 0 for a count of 0, so callers should check
    /// for an empty list before indexing with it.
    /// </summary>
    internal static int RandomIndex(int count) =>
        G.HasProfileService ? G.ProfileService.Random.NextInt(0, count) : Random.Shared.Next(count);

    private static ProfileService.GameConfigInfo? Config() => G.HasProfileService ? G.ProfileService.GameConfigInfoService : null;

    private static float BonusDamageRatio() => Config()?.BonusDamageRatio ?? 0f;

    private void SetBarsVisible(bool visible)
    {
        if (barBackground is not null && barBackground.gameObject.activeSelf != visible)
        {
            barBackground.gameObject.SetActive(visible);
        }
    }

    private void TickFlash()
    {
        // Does nothing unless BeingHit has started a flash, and resets the fill just once, in the
        // frame where the timer drops below zero.
        if (_flashTimer < 0f)
        {
            return;
        }

        _flashTimer -= Time.deltaTime;
        if (_flashTimer < 0f && _skeletonAnim?.Skeleton is { } skeleton)
        {
            skeleton.FillPhase = 0f;
        }
    }

    private void TickWhiteBar()
    {
        if (!_isHit)
        {
            return;
        }

        // The white bar first stands still for the configured delay, leaving the lost health
        // visible, and only then moves towards the real value.
        _delayLerpTime -= Time.deltaTime;
        if (_delayLerpTime >= 0f)
        {
            return;
        }

        float lerpSpeed = Config()?.LerpUnitSpeed ?? 1f;
        _elapsedTime += Time.deltaTime;
        float t = lerpSpeed > 0f ? Math.Clamp(_elapsedTime / lerpSpeed, 0f, 1f) : 1f;
        _startHealth = _startHealth + ((_endHealth - _startHealth) * t);
        whiteBar?.SetCurrentVal(_startHealth);
        // Caught up: the next hit starts a new trail with its own delay.
        if (_startHealth <= _endHealth)
        {
            _isHit = false;
            _delayLerpTime = Config()?.DelayLerpTime ?? 0f;
        }
    }

    private void DeathStep()
    {
        if (Health > 0f)
        {
            return;
        }

        // Set here as well as in BeingHit, because Health can also be lowered directly.
        IsDie = true;
        // An enemy killed during the freeze has its animation scale at 0, and its death animation
        // would not move without this.
        spineVisual?.SetAnimationScale(1);
        SetBarsVisible(false);
        if (shadow is not null && shadow.activeSelf)
        {
            shadow.SetActive(false);
        }

        // Comes before the one-time part so that the fade advances on the frames after death; that
        // part has already returned by then.
        if (_isFading)
        {
            TickFade();
        }

        if (_dieHandled)
        {
            return;
        }

        // Set before the event and the hook run, so neither can be raised a second time for this
        // unit.
        _dieHandled = true;
        delayTime = 1f;
        OnDie?.Invoke();
        processUnitDie();
        Transform? pool = PrefabManager.Instance?.UnitDiePool;
        if (pool is not null)
        {
            transform.SetParent(pool, true);
        }

        if (isBomber && isReachAttackPoint)
        {
            // At the attack point a bomber blows up at once, with no death animation and no fade;
            // the explosion removes the object.
            StartBomberExplosion();
            return;
        }

        spineVisual?.StartAnim(SpineName.AnimName.Die);
        if (isBomber)
        {
            // Elsewhere the death animation plays first and the blast follows after 1.2 seconds.
            // The object then goes at about 4.2 seconds, before the 5-second fade wait is over.
            StartBomberExplosion();
        }

        _isFading = true;
        _fadeWait = 5f;
        _fadeT = 0f;
        _fadeStartAlpha = -1f;
    }

    // Five seconds after death the figure fades to alpha 0 over 0.2 s and is removed 2 s later.
    private void TickFade()
    {
        if (_fadeWait > 0f)
        {
            _fadeWait -= Time.deltaTime;
            return;
        }

        Skeleton? skeleton = _skeletonAnim?.Skeleton;
        // With no skeleton there is nothing to fade, so the object goes straight to the delayed
        // removal.
        if (skeleton is null)
        {
            _isFading = false;
            Destroy(gameObject, 2f);
            return;
        }

        if (_fadeStartAlpha < 0f)
        {
            _fadeStartAlpha = skeleton.Color.a;
        }

        _fadeT += Time.deltaTime / 0.2f;
        float alpha = _fadeStartAlpha + ((0f - _fadeStartAlpha) * Math.Clamp(_fadeT, 0f, 1f));
        skeleton.Color = new Color(1f, 1f, 1f, alpha);
        // Ends the fade early. From an alpha of 1, the value passes 0.25 once _fadeT exceeds 0.75,
        // about 0.15 seconds into the fade.
        if (alpha < 0.25f)
        {
            _isFading = false;
            Destroy(gameObject, 2f);
        }
    }

    private void StartBomberExplosion()
    {
        // Guards against a second blast, since each one would start its own effect and removal.
        if (isSpawnBomEffect)
        {
            return;
        }

        isSpawnBomEffect = true;
        StartCoroutine(BomberExplosion(isReachAttackPoint ? 0f : 1.2f));
    }

    private IEnumerator BomberExplosion(float wait)
    {
        if (wait > 0f)
        {
            yield return new WaitForSeconds(wait);
        }

        Template? effect = PrefabManager.Instance?.BomExplodeEffect;
        if (effect is not null)
        {
            GameObject boom = Instantiate(effect, transform.position, 0f, PrefabManager.Instance!.LandObject?.transform);
            Destroy(boom, 3f);
        }

        if (_skeletonAnim is not null)
        {
            // Hides the figure at the moment of the blast; the object itself stays for 3 more
            // seconds.
            _skeletonAnim.enabled = false;
        }

        Destroy(gameObject, 3f);
    }

    private bool HasCalledSoldiers()
    {
        // The lookup is kept so the scene is not searched each frame. It is repeated only while
        // none has been found or the kept one has been destroyed; until then the guardian stays
        // idle.
        if (_stamina is null || _stamina.IsDestroyed)
        {
            _stamina = FindObjectOfType<Stamina>(true);
        }

        return _stamina is not null && _stamina.IsCalledSoldierFirstTime;
    }

    private void GuardianSkillStep()
    {
        // Enemy casters count their first wait in their own step; counting here too would halve it.
        if (!isGuardian || !GameManager.IsStartGuardianCastSkill || GameManager.IsVictory || !EnemySpawner.IsEnemyExist)
        {
            return;
        }

        if (!CountDownToFirstCast())
        {
            return;
        }

        if (isActivateSkill)
        {
            return;
        }

        string n = name;
        // Picks both the skill record and the branch in GuardianSkill; a name with none of these
        // words is treated as 0.
        int index = n.Contains("paladin", StringComparison.Ordinal) ? 0 : n.Contains("mage", StringComparison.Ordinal) ? 1 : n.Contains("viking", StringComparison.Ordinal) ? 2 : 0;
        if (RollSkill(index, out float cooldown, out float duration))
        {
            GameManager.IsActivateGuardianSkill = true;
            StartCoroutine(GuardianSkill(index, cooldown, duration));
        }
    }

    private void EnemySkillStep()
    {
        if (IsSoldier || !_isCaster || !GameManager.IsStartEnemyCastSkill || GameManager.IsVictory)
        {
            return;
        }

        if (!CountDownToFirstCast())
        {
            return;
        }

        // Checked after the countdown, so the first wait goes on regardless of these conditions.
        if (!name.Contains("enemy", StringComparison.Ordinal) || isActivateSkill || IsDie)
        {
            return;
        }

        if (RollSkill(_casterIndex, out float cooldown, out float duration))
        {
            GameManager.IsActivateEnemySkill = true;
            StartCoroutine(EnemySkill(cooldown, duration));
        }
    }

    // The first roll comes 8 seconds in; afterwards the wait stays pinned at -1.
    private bool CountDownToFirstCast()
    {
        if (_timeWaitToCastSkill > 0f)
        {
            // The frame that takes the wait to zero already returns true, so no extra frame is
            // lost.
            _timeWaitToCastSkill -= Time.deltaTime;
            if (_timeWaitToCastSkill > 0f)
            {
                return false;
            }
        }

        _timeWaitToCastSkill = -1f;
        return true;
    }

    // One roll per second against the record's SkillProb.
    private bool RollSkill(int index, out float cooldown, out float duration)
    {
        cooldown = 0f;
        duration = 0f;
        bool started = false;
        // The delay starts at 1 and only counts once the 8-second wait is over, so the first real
        // roll comes about a second after that.
        if (_timeDelay <= 0f)
        {
            List<GuardianData>? records = G.HasDataSetting ? G.DataSetting.GuardianDatas : null;
            if (records is { Count: > 0 })
            {
                GuardianData record = Helper.SafeGetAtIndex(records, index);
                // A SkillProb of 0.3 succeeds in about 30 % of rolls.
                if (record.SkillProb >= Random01())
                {
                    cooldown = record.Cooldown;
                    duration = record.Duration;
                    // Set here rather than in the coroutine, so the callers are locked out from
                    // this very frame until the cooldown ends.
                    isActivateSkill = true;
                    started = true;
                }
            }

            // Only a failed roll, or one with no records, waits another second. After a success
            // the delay stays used up, so the first call after the cooldown rolls at once.
            if (!started)
            {
                _timeDelay = 1f;
            }
        }

        _timeDelay -= Time.deltaTime;
        return started;
    }

    private IEnumerator GuardianSkill(int index, float cooldown, float duration)
    {
        if (index == 0)
        {
            spineVisual?.PlaySkill("skill");
            GameManager.IsPaladin = true;
        }
        else if (index == 1)
        {
            spineVisual?.StartAnim(SpineName.AnimName.Attack);
            CastFireBlast(duration);
        }
        else
        {
            spineVisual?.PlaySkill("skill");
        }

        isIdleWhenCastSkill = true;
        // The casting pose lasts 1.1 seconds; after that the unit walks and fights again while the
        // effect goes on.
        yield return new WaitForSeconds(1.1f);
        isIdleWhenCastSkill = false;
        yield return new WaitForSeconds(duration);
        if (index == 0)
        {
            GameManager.IsActivateGuardianSkill = false;
            GameManager.IsPaladin = false;
        }

        // The waits add up to the cooldown: with cooldown 10 and duration 3 they are 1.1, 3 and
        // 5.9 seconds. If the cooldown is shorter than the first two, there is no rest and the
        // next roll is allowed right after them.
        float rest = cooldown - duration - 1.1f;
        if (rest > 0f)
        {
            yield return new WaitForSeconds(rest);
        }

        isActivateSkill = false;
    }

    private void CastFireBlast(float duration)
    {
        PrefabManager? registry = PrefabManager.Instance;
        if (registry?.FireEffect is null)
        {
            return;
        }

        // Taken once at the cast, so the blast does not follow a moving target; without a target
        // it lands on the mage itself.
        Vector3 destination = target?.position ?? transform.position;
        GameObject blastObject = Instantiate(registry.FireEffect, registry.LandObject?.transform);
        FxScript? blast = blastObject.GetComponent<FxScript>();
        if (blast is null)
        {
            return;
        }

        float causeRatio = 0f;
        float burnRatio = 0f;
        if (G.HasProfileService)
        {
            causeRatio = G.ProfileService.GuardianProfileService.GetMageDamageCauseRatio();
            burnRatio = G.ProfileService.GuardianProfileService.GetMageBurnRatio();
        }

        blast.Destination = destination;
        // Both damages are fixed from the damage at the cast, including any type bonus. Without a
        // profile the ratios are 0 and the blast does no damage.
        blast.DamageExplode = causeRatio * currentDamage;
        blast.DamageBurn = burnRatio * currentDamage;
        blast.Duration = duration;

        // The blast lands where the mage aimed.
        blastObject.transform.position = new Vector3(destination.X, destination.Y, destination.Y);
    }

    private IEnumerator EnemySkill(float cooldown, float duration)
    {
        spineVisual?.PlaySkill("skill");
        // The healer alone creates an effect here; the other casters just play their skill
        // animation and go through the same waits.
        if (tag.Contains("healer", StringComparison.Ordinal))
        {
            Template? heal = PrefabManager.Instance?.HealthEffect;
            if (heal is not null)
            {
                // Parented to the healer, so the circle moves along with it.
                GameObject circle = Instantiate(heal, transform);
                circle.transform.localPosition = new Vector3(0f, 0f, 0.02f);
                HealFxScript? fx = circle.GetComponent<HealFxScript>();
                if (fx is not null)
                {
                    fx.Duration = duration;
                    // The amount healed comes from the unit's current damage, so a change to its
                    // damage changes its healing too.
                    fx.HealthAmount = currentDamage;
                }
            }
        }

        isIdleWhenCastSkill = true;
        yield return new WaitForSeconds(1.1f);
        isIdleWhenCastSkill = false;
        yield return new WaitForSeconds(duration);
        // Same split as for the guardians: cast, duration, then whatever is left of the cooldown.
        float rest = cooldown - duration - 1.1f;
        if (rest > 0f)
        {
            yield return new WaitForSeconds(rest);
        }

        isActivateSkill = false;
    }

    /// <summary>The query list this unit reuses for its area searches.</summary>
    protected List<Collider2D> Hits => _hits;
}
