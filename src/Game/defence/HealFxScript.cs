using System.Numerics;
using Engine.Physics;
using Engine.Platform;
using Engine.Scenes;

/// <summary>A healer enemy's healing circle: heals the enemies inside it once a second for Duration ticks.</summary>
public class HealFxScript : Behaviour
{
    /// <summary>Health added to each enemy per tick.</summary>
    public float HealthAmount { get; set; }

    /// <summary>Number of ticks, one a second.</summary>
    public float Duration { get; set; }

    private float _radius;
    private float _timeHealth;
    private int _timeCount;
    private Enemy? enemy;
    private readonly List<Collider2D> _hits = new();

    internal int Ticks => _timeCount;

    protected override void Start()
    {
        enemy = transform.parent?.GetComponent<Enemy>();
        _timeHealth = 1f;
        CircleCollider2D? circle = GetComponent<CircleCollider2D>() ?? throw new InvalidOperationException("The healing circle template needs a circle collider.");
        _radius = 2f * circle.radius;
    }

    protected override void Update()
    {
        if (enemy is null || enemy.IsDestroyed || enemy.IsDie)
        {
            Destroy(gameObject);
            return;
        }

        if (Duration <= _timeCount)
        {
            return;
        }

        if (_timeHealth < 0f)
        {
            _timeCount++;
            if (Duration <= _timeCount)
            {
                Destroy(gameObject);
            }

            _timeHealth = 1f;
            Vector3 p = transform.position;
            Physics2D.OverlapCircleAll(new Vector2(p.X, p.Y), _radius, _hits);
            for (int i = 0; i < _hits.Count; i++)
            {
                Enemy? healed = _hits[i].GetComponent<Enemy>();
                // A corpse is not healed: above 0 health it would never finish dying and fading.
                if (healed is null || healed.IsDestroyed || healed.IsDie)
                {
                    continue;
                }

                healed.Health += HealthAmount;
                Debug.Log("Health enemy");
            }
        }

        _timeHealth -= Engine.Timing.Time.deltaTime;
    }
}
