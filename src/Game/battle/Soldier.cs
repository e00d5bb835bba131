using Core;
using Data;
using Vaskel;
using System.Numerics;
using Profile.Logic;
using Engine.Physics;
using Engine.Scenes;

/// <summary>
/// A unit of the player's side: troops from the castle, skill summons and guardians (object names
/// containing "guardian" and their kind).
/// </summary>
public class Soldier : UnitBase
{
    private float _currentDamage;
    private float _shieldDelay = 0.5f;
    private GameObject? _spineVFX;
    private GameObject? _shield;
    private bool _checkTarget = false;
    private bool _isActivateShield;

    private readonly List<SpineDelayScript> _shieldParts = new();
    private bool _isMage;

    /// <summary>Seconds before the shield's parts may show; kept for the template, nothing reads it.</summary>
    internal float ShieldDelay => _shieldDelay;

    internal bool IsShieldShowing => _isActivateShield;

    internal bool CheckTarget => _checkTarget;

    /// <summary>The buff glow and the paladin shield, wired by the template.</summary>
    internal void AttachSoldierParts(GameObject? glow, GameObject? shieldObject)
    {
        _spineVFX = glow;
        _shield = shieldObject;
        _shieldParts.Clear();
        shieldObject?.GetComponentsInChildren(_shieldParts, true);
    }

    protected override void Start()
    {
        base.Start();
        _isMage = name.Contains("mage", StringComparison.Ordinal);
        _currentDamage = currentDamage;
        _spineVFX?.SetActive(false);
        _shield?.SetActive(false);
        _isActivateShield = false;
    }

    /// <summary>Shows or hides the buff glow and sets the damage the soldier's hits deal.</summary>
    public void UpdateDamageStatus(float currentDamage, bool buffStatus)
    {
        if (_spineVFX is not null && _spineVFX.activeSelf != buffStatus)
        {
            _spineVFX.SetActive(buffStatus);
        }

        _currentDamage = currentDamage;
    }

    /// <summary>The damage with the buff applied; what hits and javelins deal.</summary>
    internal float BuffedDamage => _currentDamage;

    protected override float OutgoingDamage() => _currentDamage;

    protected override void assignAttackPoint() => rangeAttackPoint = 0.1f;

    protected override void checkIfTargetExist()
    {
        if (!EnemySpawner.IsEnemyExist)
        {
            SetTarget(AttackPoint);
        }
    }

    protected override void switchTarget()
    {
        if (target is not null && !IsTargetAttackPoint() && IsTargetUnitDead())
        {
            CheckTargetDie();
        }
    }

    protected override void attackTarget()
    {
        if (isAttack && target is not null)
        {
            ProcessAttacking();
        }
    }

    protected override void rotateUnit() => SetFacing(endPosition.X > transform.position.X);

    protected override void reactWhenReachAttackPoint()
    {
        isIdle = true;
        if (!isIdleWhenCastSkill)
        {
            PlayIdle();
        }

        SetFacing(true);
    }

    /// <summary>
    /// Draws among the colliders of the detection area in front of the castle. Each of the n draws
    /// picks a collider at random and counts when it is a living enemy and a coin lands above 0.5;
    /// the last counted pick wins. The area keeps its living enemies apart, so the outcome is drawn
    /// from that same distribution in one step instead of n draws per soldier per frame.
    /// </summary>
    protected override void searchTarget()
    {
        int n = BoxEnemy.ColliderArray.Count;
        int living = BoxEnemy.LivingEnemies.Count;
        if (n == 0 || living == 0)
        {
            return;
        }

        // P(a draw counts) = living / n × 1/2; P(some draw counts) = 1 - (1 - p)^n.
        float p = living / (float)n * 0.5f;
        float anyCounted = 1f - MathF.Pow(1f - p, n);
        if (Random01() > anyCounted)
        {
            return;
        }

        try
        {
            Enemy picked = BoxEnemy.LivingEnemies[RandomIndex(living)];
            if (picked.IsDestroyed || picked.IsDie)
            {
                return;
            }

            SetTarget(picked.transform);
            randomOffset = -new Vector3(RandomRange(minX, maxX), RandomRange(minY, maxY), 0f);
            _dealMoreDamageWithOtherTarget();
            isIdle = false;
        }
        catch (Exception e)
        {
            GameManager.PrintLogMessage("searchTarget error: " + e.Message);
        }
    }

    protected override void dealTargetDamage()
    {
        if (spineVisual is null || !spineVisual.IsDealDamage || target is null)
        {
            return;
        }

        rotateUnit();
        PlayHitSound();
        if (isJavelin)
        {
            SpawnWeapon();
        }

        if (_isMage)
        {
            SpawnLaser();
        }

        if (target.gameObject.name.Contains("enemy", StringComparison.Ordinal))
        {
            hitTarget();
        }

        spineVisual.IsDealDamage = false;
    }

    protected override void hitTarget()
    {
        rotateUnit();
        if (isVikingGuardian && isActivateSkill && Health < maxHealth)
        {
            Health += currentDamage * 0.5f;
            healthBar?.SetCurrentVal(Health);
            whiteBar?.SetCurrentVal(Health);
        }

        if (target is null)
        {
            return;
        }

        if (Distance2D(target.position) > RangeAttack)
        {
            isAttack = false;
        }

        if (IsTargetUnitDead())
        {
            CheckTargetDie();
            return;
        }

        float damage = _currentDamage;
        string sourceTag = string.Empty;
        if (isGuardian)
        {
            GameManager.PrintLogMessage("Damage: " + damage);
            sourceTag = "guardian";
            if (targetUnit!.tag.Contains("boss", StringComparison.Ordinal))
            {
                damage *= 2f;
            }
        }

        targetUnit!.BeingHit(isJavelin ? 0f : damage, sourceTag);
    }

    protected override void processUnitDie()
    {
        HideShield();
        // A guardian that falls before the first troop was never counted: the counters stop at 0.
        SoldierSpawner.TotalSpawnSoldier = Math.Max(0, SoldierSpawner.TotalSpawnSoldier - 1);
        SoldierSpawner.SoldierRemain = Math.Max(0, SoldierSpawner.SoldierRemain - 1);
    }

    protected override void buffDamage()
    {
        if (BattleCooldownButton.IsBuff && !IsDie)
        {
            float u = 0f;
            if (G.HasProfileService)
            {
                ProfileService.SkillInfo skills = G.ProfileService.SkillInfoService;
                u = skills.GetDamageSkillUpgrade(0, skills.GetSkillLevel(0));
            }

            UpdateDamageStatus(currentDamage * (1f + u), true);
        }
        else
        {
            UpdateDamageStatus(currentDamage, false);
        }
    }

    protected override void buffShield()
    {
        if (GameManager.IsPaladin && GameManager.IsActivateGuardianSkill)
        {
            if (!IsDie && !_isActivateShield && _shield is not null)
            {
                _shield.SetActive(true);
                _isActivateShield = true;
                for (int i = 0; i < _shieldParts.Count; i++)
                {
                    _shieldParts[i].IsDelay = true;
                }
            }

            return;
        }

        if (GameManager.IsActivateGuardianSkill)
        {
            // Another guardian's skill: the shield keeps its state.
            return;
        }

        HideShield();
    }

    private void HideShield()
    {
        if (_shield is not null && _shield.activeSelf)
        {
            _shield.SetActive(false);
        }

        _isActivateShield = false;
    }

    private void SpawnLaser()
    {
        Engine.Scenes.Template? lazer = PrefabManager.Instance?.LazerPrefab;
        if (lazer is null || target is null)
        {
            return;
        }

        GameObject beam = Instantiate(lazer, transform.position, transform.rotation, PrefabManager.Instance!.LandObject?.transform);
        Lazer? component = beam.GetComponent<Lazer>();
        if (component is not null)
        {
            component.Owner = transform.position;
            component.Target = target.position;
        }
    }
}
