using System.Collections;
using System.Numerics;
using Core;
using Engine.Animation;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Timing;
using Profile.Logic;
using UI.Scene;

/// <summary>
/// One projectile: an arrow from an archer (arced) or a tower (straight), or a thrown javelin
/// (straight). Set Speed, Damage, Owner, Target and OwnerTag right after creating it; it flies by itself.
/// </summary>
public class Weapon : Behaviour
{
    /// <summary>Depth of an archer's arrow in flight: in front of the wall and the field.</summary>
    public const float ArcDepth = -3f;

    /// <summary>An arced arrow registers its hit within this 2D distance of its target point.</summary>
    public const float ArcHitDistance = 1.5f;

    /// <summary>A landed arrow waits this long before it starts to fade.</summary>
    public const float LandedHold = 1f;

    /// <summary>Below this alpha the landed arrow is removed a few seconds later.</summary>
    public const float FadeGoneAlpha = 0.25f;

    public const float FadedLifetime = 3f;

    /// <summary>Height profile of an archer's arrow over [0, 1]: 0 at both ends.</summary>
    public Func<float, float> curve = ArcCurve;

    /// <summary>Fetched at launch; nothing drives it.</summary>
    public SkeletonAnimation? animator;

    /// <summary>Flight time of an archer's arrow, seconds.</summary>
    public float _duration = 1f;

    /// <summary>Peak height of an archer's arrow, world units.</summary>
    public float _heightY = 3f;

    /// <summary>Index 0: tower arrow; index 1: javelin.</summary>
    public List<Sprite> _arrowSprites = new();

    /// <summary>An arrow stuck in the ground.</summary>
    public Sprite? _landArrow;

    /// <summary>The fire point (archers, towers) or the throwing unit.</summary>
    public GameObject? Owner;

    /// <summary>What is aimed at; counts as gone once destroyed (or, for a unit, once dead).</summary>
    public GameObject? Target;

    /// <summary>The thrower's tag: decides the flight shape and whom the hit damages.</summary>
    public string OwnerTag = string.Empty;

    public float Speed;

    public float Damage;

    private Vector3 _tempTarget;
    private bool _isArrowLanding;
    private bool _isHitTarget;
    private float _offsetX;
    private float _offSetY;

    private SpriteRenderer? _renderer;
    private Vector3 _arcStart;
    private float _elapsed;
    private bool _isArc;
    private Tween? _turn;
    private GameObject? _unitOf;
    private UnitBase? _targetUnit;

    /// <summary>The default arc: a parabola, 0 at both ends and 1 at the middle.</summary>
    public static float ArcCurve(float t) => 4f * t * (1f - t);

    /// <summary>The arrow has landed and is fading.</summary>
    public bool IsArrowLanding => _isArrowLanding;

    protected override void Start()
    {
        _isArrowLanding = false;
        _isHitTarget = false;
        animator = GetComponent<SkeletonAnimation>();
        _renderer = GetComponent<SpriteRenderer>();
        _tempTarget = TargetExists() ? Target!.transform.position : transform.position;
        IRandomSource random = G.ProfileService.Random;
        _offsetX = random.NextFloat(-0.5f, 0.5f);
        _offSetY = random.NextFloat(-0.5f, 0.5f);
        transform.position += new Vector3(0f, 1f, 0f);

        _isArc = OwnerTag.Contains(DefenseUnitSpawner.Archer, StringComparison.Ordinal);
        if (_isArc)
        {
            Vector3 owner = EngineObject.IsAlive(Owner) ? Owner!.transform.position : transform.position;
            _arcStart = owner;
            (float angle, float time) = ArcTurn(owner, _tempTarget);
            _turn = Tweener.Rotate(transform, angle, MathF.Max(0f, time - 0.2f));
        }
        else if (_renderer is not null && _arrowSprites.Count > 1)
        {
            _renderer.sprite = _arrowSprites[OwnerTag.Contains(DefenseUnitSpawner.Tower, StringComparison.Ordinal) ? 0 : 1];
        }
    }

    protected override void Update()
    {
        if (_isArrowLanding)
        {
            return;
        }

        if (TargetExists())
        {
            _tempTarget = Target!.transform.position;
        }

        if (_isArc)
        {
            ShootByParabolic(_arcStart, _tempTarget);
        }
        else
        {
            ShootByLinear(_tempTarget);
        }
    }

    protected override void OnDestroy()
    {
        _turn?.Kill();
        _turn = null;
    }

    /// <summary>Angle an archer's arrow turns to and the seconds the turn is given, by the shot's width and height.</summary>
    public static (float Angle, float Seconds) ArcTurn(Vector3 owner, Vector3 target)
    {
        float dx = MathF.Abs(owner.X - target.X);
        if (owner.Y > 0f)
        {
            return dx > 6f ? (-45f, 0.5f) : dx > 2f ? (-65f, 0.4f) : (-85f, 0.3f);
        }

        return dx > 6f ? (-20f, 0.5f) : (-30f, 0.5f);
    }

    /// <summary>One straight step towards <paramref name="point"/>.</summary>
    public void ShootByLinear(Vector3 point)
    {
        if (_isArrowLanding)
        {
            return;
        }

        _tempTarget = point;
        Vector3 d = point - transform.position;
        float angle = MathF.Atan2(d.Y, d.X) * (180f / MathF.PI);
        transform.rotation = angle < 0f ? angle + 360f : angle;

        float step = Speed * Time.deltaTime;
        float length = d.Length();
        if (length <= step && !_isHitTarget)
        {
            _isHitTarget = true;
            if (OwnerTag.Contains("javelin", StringComparison.Ordinal) && !IsThrownBySoldier())
            {
                HitSoldier();
            }
            else
            {
                HitEnemy();
            }
        }

        if (length > 1e-6f)
        {
            transform.position += d / length * step;
        }
    }

    /// <summary>One step along the arc from <paramref name="start"/> to <paramref name="target"/>.</summary>
    public void ShootByParabolic(Vector3 start, Vector3 target)
    {
        if (_isArrowLanding)
        {
            return;
        }

        _elapsed += Time.deltaTime;
        float t = _duration > 0f ? Math.Clamp(_elapsed / _duration, 0f, 1f) : 1f;
        Vector2 flat = Vector2.Lerp(new Vector2(start.X, start.Y), new Vector2(target.X, target.Y), t);
        flat.Y += _heightY * curve(t);
        transform.position = new Vector3(flat, ArcDepth);

        if (!_isHitTarget && Vector2.Distance(flat, new Vector2(target.X, target.Y)) <= ArcHitDistance)
        {
            Vector3 landed = new(target.X + _offsetX, target.Y + _offSetY, 0f);
            landed.Z = landed.Y;
            _tempTarget = landed;
            transform.position = landed;
            _isHitTarget = true;
            HitEnemy();
        }
    }

    /// <summary>Damages the enemy still there and removes the projectile; otherwise the arrow lands.</summary>
    private void HitEnemy()
    {
        if (TargetExists())
        {
            Enemy? enemy = Target!.GetComponent<Enemy>();
            enemy?.BeingHit(Damage, OwnerTag);
            HitEffects.Instance?.Sparks(transform.position);
            EngineObject.Destroy(gameObject);
            return;
        }

        Land();
    }

    /// <summary>An enemy's javelin: a soldier or guardian takes the damage, anything else is the wall.</summary>
    private void HitSoldier()
    {
        if (TargetExists())
        {
            string name = Target!.name;
            if (name.Contains("soldier", StringComparison.Ordinal) || name.Contains("guardian", StringComparison.Ordinal))
            {
                Target.GetComponent<UnitBase>()?.BeingHit(Damage, string.Empty);
            }
            else
            {
                HealthStatus? wall = PlayerBarScript.Instance?.HealthStatus;
                if (wall is not null)
                {
                    wall.CurrentHealth -= Damage;
                }
            }

            HitEffects.Instance?.Sparks(transform.position);
        }

        EngineObject.Destroy(gameObject);
    }

    private void Land()
    {
        _isArrowLanding = true;
        _turn?.Kill();
        _turn = null;
        if (IsDestroyed)
        {
            return;
        }

        if (_renderer is not null && _landArrow is not null)
        {
            _renderer.sprite = _landArrow;
            transform.rotation = 0f;
        }

        HitEffects.Instance?.Dust(transform.position);
        StartCoroutine(Fade());
    }

    private IEnumerator Fade()
    {
        yield return new WaitForSeconds(LandedHold);
        float from = _renderer?.color.a ?? 1f;
        float fadeTime = G.ProfileService.GameConfigInfoService.FadeTimeArrow;
        float elapsed = 0f;
        bool removing = false;
        while (true)
        {
            elapsed += Time.deltaTime;
            float alpha = fadeTime > 0f ? from + ((0f - from) * Math.Clamp(elapsed / fadeTime, 0f, 1f)) : 0f;
            if (_renderer is not null)
            {
                _renderer.color = new Color(1f, 1f, 1f, alpha);
            }

            if (alpha < FadeGoneAlpha && !removing)
            {
                removing = true;
                EngineObject.Destroy(gameObject, FadedLifetime);
            }

            if (alpha <= 0f)
            {
                yield break;
            }

            yield return null;
        }
    }

    private bool IsThrownBySoldier() => Owner is not null && Owner.name.Contains("soldier", StringComparison.Ordinal);

    /// <summary>The aimed-at object is still there; a unit that has died no longer counts.</summary>
    private bool TargetExists()
    {
        if (!EngineObject.IsAlive(Target))
        {
            Target = null;
            return false;
        }

        // Looked up once per aimed-at object: this runs every frame.
        if (!ReferenceEquals(_unitOf, Target))
        {
            _unitOf = Target;
            _targetUnit = Target!.GetComponent<UnitBase>();
        }

        return _targetUnit is null || !_targetUnit.IsDie;
    }
}
