#pragma warning disable CS0169, CS0414, CS0067, CS0649 // shell: filled in next
using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

/// <summary>
/// Every fighting unit on the battlefield: statistics, the per-frame state machine, movement, the
/// attack cycle, damage intake with type counters, health bars, hit flash, death and unit skills.
/// The two sides override the virtual steps.
/// </summary>
public class UnitBase : Behaviour
{
    private float _timeDelay = 1f;
    protected bool isActivateSkill;
    protected bool isIdleWhenCastSkill;
    private float _timeWaitToCastSkill = 8f;
    protected SpineVisual? spineVisual;
    protected GameObject? shadow;
    protected RectTransform? barBackground;

    /// <summary>Raised once when the unit dies.</summary>
    public event Action? OnDie;

    private float _startHealth;
    private float _endHealth;
    private float _elapsedTime;

    public float Speed { get; set; }
    public float RangeDetect { get; set; }
    public float AttackTime { get; set; }
    public float RangeAttack { get; set; }
    public float Health { get; set; }
    public float Damage { get; set; }
    public float ScaleRatio { get; set; }
    public bool IsSpawnFromCSkill { get; set; }
    public Vector3 UnitSize { get; set; } = Vector3.One;
    public SoundManager.Sound Sound { get; set; }
    public bool IsDie { get; set; }
    public Transform? AttackPoint { get; set; }
    public Transform? SpawnPoint { get; set; }
    public bool IsSoldier { get; set; }

    public GameObject? Shadow { get => shadow; set => shadow = value; }
    public RectTransform? BarBackgroundRect { get => barBackground; set => barBackground = value; }
    public SpineVisual? SpineVisual { get => spineVisual; set => spineVisual = value; }

    protected Transform? target;
    protected Renderer? impactEffect;
    protected float rangeAttackPoint;
    protected float idleTime;
    protected float hitTargetTime;
    protected float currentDamage;
    protected float currentAttackTime;
    protected float currentSpeed;
    protected float delayTime;
    protected float waitForTargetDead = 0.1f;
    protected float currentHitTargetTime;
    protected bool isIdle;
    protected bool isAttack;
    protected bool isReachAttackPoint;
    protected float currentRangeDetect;
    private bool _isTriggerDamage;
    private float _delayLerpTime;
    private bool _isHit;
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
    private bool _isCauseCSkill;
    private SkeletonAnimation? _skeletonAnim;
    private float _waitToMove = 2f;
    protected bool isSpawnBomEffect;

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

    public virtual void BeingHit(float damage, string targetTag) { }
    public void ProcessAttacking() { }
    public void SlowEnemy() { }
    public void SpawnWeapon() { }
    public void _dealMoreDamageWithOtherTarget() { }
    public float _getDamageFromBeingCounter(float damage) => damage;
    public void CheckTargetDie() { }
    public bool CheckOutofRangeAttack() => false;
    public void Move() { }
}
