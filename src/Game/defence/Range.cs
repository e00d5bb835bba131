using System.Collections;
using System.Numerics;
using Core;
using Engine.Physics;
using Engine.Scenes;
using Engine.Timing;
using Engine.UI;
using Profile.Logic;
using UI.Scene;

/// <summary>
/// An archer or a tower on the wall: finds a living enemy in its radius and shoots at it.
/// Archers shoot on their own, on their attack clip's hit event; towers only in the bow skill's volleys.
/// </summary>
public class Range : Behaviour
{
    /// <summary>Seconds between the three arrows of a tower burst.</summary>
    public const float BurstInterval = 0.25f;

    /// <summary>Seconds a shot's sound object lives.</summary>
    private const float SoundLifetime = 3f;

    /// <summary>Towers only: opens the tower damage upgrade panel.</summary>
    public Button? _upgradeBtn;

    /// <summary>Archers only; cleared for towers.</summary>
    public SpineVisual? _spineVisual;

    /// <summary>The projectile this unit fires (a <see cref="Weapon"/>).</summary>
    public Template? _weaponPrefab;

    /// <summary>Where projectiles appear; also their owner object.</summary>
    public Transform? _firePoint;

    /// <summary>Template flag: this unit is a tower.</summary>
    public bool _isTower;

    public Enemy? _target;

    /// <summary>Base detection and shooting radius, world units.</summary>
    public float RangeAttack { get; set; }

    /// <summary>Seconds between an archer's attacks; forced to 1 for towers.</summary>
    public float AttackTime { get; set; }

    /// <summary>Base damage per projectile.</summary>
    public float Damage { get; set; }

    /// <summary>Projectile speed, world units per second.</summary>
    public float Speed { get; set; }

    public SoundManager.Sound Sound { get; set; }

    private float _currentAttackTime;
    private float _currentRangeAttack;
    private float _spawnArrowTime;
    private float _currentDamage;
    private float _idleTime;

    private readonly List<Collider2D> _hits = new();

    // A tower's bolt thrower plays its shot, then returns to Idle after the clip.
    private SpineAnimationScript? _towerFigure;
    private float _towerShotLeft;
    private readonly Action _onUpgradeClick;

    public Range() => _onUpgradeClick = OnUpgradeClick;

    /// <summary>Opens the tower damage upgrade panel; the screens that own that panel assign it when the scene is built.</summary>
    public static Action? ShowTowerDamagePanel;

    private bool IsTowerTag => tag == DefenseUnitSpawner.Tower;

    private bool IsArcherTag => !tag.Contains(DefenseUnitSpawner.Tower, StringComparison.Ordinal);

    protected override void Start()
    {
        if (_isTower)
        {
            _spawnArrowTime = 0f;
            Sound = SoundManager.Sound.TowerAttack;
            _spineVisual = null;
            AttackTime = 1f;
            _upgradeBtn?.onClick.AddListener(_onUpgradeClick);
            _towerFigure = GetComponentInChildren<SpineAnimationScript>();
            _towerFigure?.StartAnim(SpineName.AnimName.Idle);
        }
        else
        {
            Sound = SoundManager.Sound.ArcherAttack;
        }

        _idleTime = AttackTime - 1f;
        _currentDamage = Damage;
        _currentRangeAttack = RangeAttack;
        _currentAttackTime = AttackTime - Uniform(-0.25f, 0.25f);
    }

    protected override void Update()
    {
        ProfileService ps = G.ProfileService;
        if (_towerShotLeft > 0f)
        {
            _towerShotLeft -= Time.deltaTime;
            if (_towerShotLeft <= 0f)
            {
                _towerFigure?.StartAnim(SpineName.AnimName.Idle);
            }
        }

        if (_target is null)
        {
            SearchTarget(ps);
        }

        if (_target is null)
        {
            _currentAttackTime = 0f;
            if (IsArcherTag)
            {
                _spineVisual?.StartAnim(SpineName.AnimName.Idle);
            }

            return;
        }

        if (IsTowerTag)
        {
            TowerStep(ps);
        }
        else if (!ArcherStep(ps))
        {
            return;
        }

        _currentAttackTime -= Time.deltaTime;
    }

    private void SearchTarget(ProfileService ps)
    {
        if (IsArcherTag)
        {
            _currentRangeAttack = RangeAttack * (1f + (BasePercent(ps, 0, 2) / 100f));
        }

        Vector3 p = transform.position;
        Physics2D.OverlapCircleAll(new Vector2(p.X, p.Y), _currentRangeAttack, _hits);
        for (int i = 0; i < _hits.Count; i++)
        {
            Enemy? enemy = _hits[i].GetComponent<Enemy>();
            if (IsLiving(enemy))
            {
                _target = enemy;
            }
        }
    }

    private void TowerStep(ProfileService ps)
    {
        // A dead target is dropped but the frame goes on: a volley shot this frame still counts.
        if (!IsLiving(_target))
        {
            _target = null;
        }

        Damage = TowerDamageBonus(ps) + (ps.CastleUpgrade.TowerDamage * (1f + (BasePercent(ps, 1, 0) / 100f)));
        if (BattleCooldownButton.IsTowerAttack)
        {
            ProfileService.SkillInfo skills = ps.SkillInfoService;
            _currentDamage = (1f + skills.GetDamageSkillUpgrade(1, skills.GetSkillLevel(1))) * Damage;
            if (_spawnArrowTime <= 0f)
            {
                if (ps.GameConfigInfoService.GetTowerMode() == 2)
                {
                    StartCoroutine(Burst(_currentDamage / 3f));
                }
                else
                {
                    spawnArrow(_currentDamage);
                }

                BattleCooldownButton.NumberOfArrowAttack++;
            }
        }

        // At or past the count: a profile whose tower count disagrees with its towers still ends the volley.
        if (BattleCooldownButton.NumberOfArrowAttack >= ps.CastleUpgrade.GetNumberOfActiveTower())
        {
            BattleCooldownButton.NumberOfArrowAttack = 0;
            BattleCooldownButton.IsTowerAttack = false;
            _currentDamage = Damage;
        }
    }

    /// <summary>False when the archer stops early this frame (its countdown then keeps its value).</summary>
    private bool ArcherStep(ProfileService ps)
    {
        // The tenth stage's tutorial holds the archers until it is done.
        if (EnemySpawner.StageIndex == 9 && TutorialSteps.IsPending(ps.GameConfigInfoService, 9, 0))
        {
            return false;
        }

        if (!IsLiving(_target))
        {
            _target = null;
        }

        if (DefendBattle.IsMeetTutorial())
        {
            _spineVisual?.StartAnim(SpineName.AnimName.Idle);
            return false;
        }

        float r = Uniform(-0.5f, 0.5f);
        _currentDamage = Damage * (1f + (BasePercent(ps, 0, 3) / 100f));
        if (GameManager.IsDefeat)
        {
            _spineVisual?.StartAnim(SpineName.AnimName.Idle);
            return false;
        }

        if (_spineVisual is not null && _spineVisual.IsDealDamage)
        {
            spawnArrow(_currentDamage);
            _spineVisual.IsDealDamage = false;
        }

        if (_currentAttackTime <= 0f)
        {
            if (_target is not null)
            {
                _spineVisual?.StartAnim(SpineName.AnimName.Attack);
                _currentAttackTime = AttackTime - r;
            }
        }
        else
        {
            if (_currentAttackTime <= _idleTime)
            {
                _spineVisual?.StartAnim(SpineName.AnimName.Idle);
            }

            _currentAttackTime -= Time.deltaTime;
        }

        return true;
    }

    private IEnumerator Burst(float damage)
    {
        for (int i = 0; i < 3; i++)
        {
            if (i > 0)
            {
                yield return new WaitForSeconds(BurstInterval);
            }

            spawnArrow(damage);
        }
    }

    /// <summary>Plays the shot and, when there is a target, looses one projectile at it.</summary>
    private void spawnArrow(float damage)
    {
        GameObject? sound = SoundManager.PlaySound(Sound);
        if (sound is not null)
        {
            EngineObject.Destroy(sound, SoundLifetime);
        }

        if (!IsLiving(_target) || _weaponPrefab is null)
        {
            return;
        }

        if (_towerFigure is not null)
        {
            _towerFigure.StartAnim(SpineName.AnimName.Attack);
            _towerShotLeft = _towerFigure.GetAnimDuration(SpineName.AnimName.Attack);
        }

        Transform from = _firePoint ?? transform;
        GameObject arrow = EngineObject.Instantiate(_weaponPrefab, from.position, from.rotation);
        Weapon? weapon = arrow.GetComponent<Weapon>();
        if (weapon is null)
        {
            EngineObject.Destroy(arrow);
            return;
        }

        weapon.Speed = Speed;
        weapon.Damage = damage;
        weapon.Owner = from.gameObject;
        weapon.Target = _target!.gameObject;
        weapon.OwnerTag = tag;
    }

    private void OnUpgradeClick()
    {
        // Until the upgrade screens give the panel, the button shows nothing and changes nothing.
        Action? show = ShowTowerDamagePanel;
        if (show is null)
        {
            return;
        }

        GameObject? click = SoundManager.PlaySound(SoundManager.Sound.BtnClick1);
        if (click is not null)
        {
            EngineObject.Destroy(click, 2f);
        }

        Home.IsDisplayUI = true;
        show();
    }

    /// <summary>The panel hook belongs to one scene: cleared at scene load.</summary>
    internal static void ResetStatics() => ShowTowerDamagePanel = null;

    /// <summary>
    /// The tower damage upgrade's bonus: the damage of the selected tower mode at its bought level.
    /// That is what the tower damage panel shows for the mode the player picked.
    /// </summary>
    internal static float TowerDamageBonus(ProfileService ps)
    {
        int mode = Math.Clamp(ps.GameConfigInfoService.GetTowerMode() - 1, 0, 1);
        ProfileService.UpgradeDamageService damage = ps.UpgradeDmgService;
        return damage.GetDamage(DefenseUnitSpawner.Tower, mode, damage.GetCurrentLevel(DefenseUnitSpawner.Tower, mode));
    }

    /// <summary>The base-upgrade percentage of a group's entry at its current level.</summary>
    private static float BasePercent(ProfileService ps, int group, int entry)
    {
        ProfileService.SkillInfo skills = ps.SkillInfoService;
        return skills.GetPercentUpgrade(group, entry, skills.GetBaseArmyLevel(group, entry));
    }

    private static bool IsLiving(Enemy? enemy) => enemy is not null && !enemy.IsDestroyed && !enemy.IsDie;

    private static float Uniform(float min, float max) => G.ProfileService.Random.NextFloat(min, max);
}
