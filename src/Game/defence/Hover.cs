using System.Numerics;
using Core;
using Engine.Input;
using Engine.Platform;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Profile.Logic;

/// <summary>
/// The catapult strike's marker. While a strike is armed it follows the pointer over the field;
/// the next touch that begins on the battlefield (never one on the interface) drops the boulder
/// there: every enemy in the explosion radius of the touched point takes the strike's damage, and
/// the strike button's cooldown starts.
/// </summary>
public class Hover : Behaviour
{
    internal Template? _explosionEffect;
    internal BattleCooldownButton? _rockSkillUI;
    internal GameObject? _landObject;
    internal float _explosionRadius;
    internal float _damage;
    internal float _currentDamage;
    internal SpriteRenderer? _hoverIcon;

    private readonly List<Collider2D> _hits = new();
    private int _loggedTouches = -1;
    private static float _loggedDamage = float.NaN;
    private static string? _damageLine;

    /// <summary>A strike is armed.</summary>
    public static bool IsHover;

    /// <summary>Seconds the explosion stays before it is removed.</summary>
    public const float ExplosionLifetime = 5f;

    /// <summary>The strike's damage: the configured catapult damage plus the catapult damage upgrade of the selected mode.</summary>
    public static float StrikeDamage(ProfileService ps) => ps.GameConfigInfoService.CatapultDamage + CatapultDamageBonus(ps);

    /// <summary>What the catapult damage panel gives: the damage of the selected mode at its bought level.</summary>
    public static float CatapultDamageBonus(ProfileService ps)
    {
        int mode = Math.Clamp(ps.GameConfigInfoService.GetTowerMode() - 1, 0, 1);
        ProfileService.UpgradeDamageService damage = ps.UpgradeDmgService;
        return damage.GetDamage(DefenseUnitSpawner.CatapultType, mode, damage.GetCurrentLevel(DefenseUnitSpawner.CatapultType, mode));
    }

    /// <summary>
    /// Hits every living enemy whose collider overlaps the circle around <paramref name="centre"/>;
    /// returns how many were hit. Goes through the physics grid and allocates nothing but the log line.
    /// </summary>
    public static int DamageArea(Vector2 centre, float radius, float damage, List<Collider2D> hits)
    {
        // The line changes only with the damage (an upgrade), so a strike usually builds no string.
        if (damage != _loggedDamage || _damageLine is null)
        {
            _loggedDamage = damage;
            _damageLine = "Damage: " + damage.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        return SkillArea.HitEnemies(centre, radius, damage, hits, _damageLine);
    }

    /// <summary>Drops the boulder on a world point: damage, explosion, cooldown. False when no strike is armed.</summary>
    public bool StrikeAt(Vector2 point)
    {
        if (!BattleCooldownButton.IsCatapultAttack)
        {
            return false;
        }

        if (G.HasProfileService)
        {
            _currentDamage = StrikeDamage(G.ProfileService);
            _explosionRadius = G.ProfileService.GameConfigInfoService.ExplosionRadius;
        }

        transform.position = new Vector3(point, transform.position.Z);
        DamageArea(point, _explosionRadius, _currentDamage, _hits);
        if (_explosionEffect is not null)
        {
            // In front of whoever stands there: here depth orders the drawing, and at 0 the boulder would land behind them.
            GameObject boom = Instantiate(_explosionEffect, new Vector3(point, point.Y - 0.5f), 0f, _landObject?.transform);
            Destroy(boom, ExplosionLifetime);
        }

        SkillParticles.Instance?.Impact(point, _explosionRadius);
        BattleCooldownButton.IsCatapultAttack = false;
        _rockSkillUI?.StartCoolDownProcess();
        IsHover = false;
        return true;
    }

    internal static void ResetStatics() => IsHover = false;

    protected override void Start()
    {
        if (G.HasProfileService)
        {
            ProfileService ps = G.ProfileService;
            _explosionRadius = ps.GameConfigInfoService.ExplosionRadius;
            _damage = StrikeDamage(ps);
            _currentDamage = _damage;
        }

        _hoverIcon ??= GetComponent<SpriteRenderer>();
        if (_hoverIcon is not null)
        {
            // The marker's ring has a radius of one unit.
            transform.localScale = new Vector3(_explosionRadius, _explosionRadius, 1f);
            _hoverIcon.enabled = false;
        }

        IsHover = false;
    }

    protected override void Update()
    {
        if (!IsHover)
        {
            if (_hoverIcon is not null && _hoverIcon.enabled)
            {
                _hoverIcon.enabled = false;
            }

            return;
        }

        LogTouches();
        Vector2 pointer = PointerWorld();

        // Flat on the ground, just behind whoever stands at that height.
        transform.position = new Vector3(pointer, pointer.Y + 0.3f);
        if (_hoverIcon is not null)
        {
            _hoverIcon.enabled = true;
        }

        if (!Input.GetMouseButtonDown(0))
        {
            return;
        }

        // A touch that begins on a control is the control's: the strike stays armed for the field.
        if (!SkillTouch.BeganOverInterface())
        {
            StrikeAt(pointer);
            IsHover = false;
        }
    }

    // Once per change rather than every frame: the armed strike would otherwise fill the log.
    private void LogTouches()
    {
        int touches = Input.touchCount;
        if (touches != _loggedTouches)
        {
            _loggedTouches = touches;
            GameManager.PrintLogMessage(touches == 0 ? "Input.touchCount: 0" : "Input.touchCount: " + touches);
        }
    }

    private Vector2 PointerWorld()
    {
        Camera? cam = Camera.main;
        if (cam is null)
        {
            return new Vector2(transform.position.X, transform.position.Y);
        }

        Vector3 world = cam.ScreenToWorldPoint(Input.mousePosition);
        return new Vector2(world.X, world.Y);
    }
}
