using System.Collections;
using System.Numerics;
using Engine.Physics;
using Engine.Scenes;
using Engine.Timing;

/// <summary>The mage guardian's fire blast: a delayed explosion, then burn ticks while its burning ground lasts.</summary>
public class FxScript : Behaviour
{
    public float _timeDelay = 0.25f;

    /// <summary>The caster's target position at cast time.</summary>
    public Vector3 Destination { get; set; }

    public float DamageExplode { get; set; }

    public float DamageBurn { get; set; }

    public float Duration { get; set; }

    private float _radius;
    private float _timeBurn;
    private readonly List<Collider2D> _hits = new();

    internal float Radius => _radius;

    protected override void Start()
    {
        _timeBurn = 1f;
        CircleCollider2D? circle = GetComponent<CircleCollider2D>() ?? throw new InvalidOperationException("The fire blast template needs a circle collider.");
        _radius = 2f * circle.radius;
        StartCoroutine(Blast());
    }

    protected override void Update()
    {
        // Its own visual plus the burning ground: the burn lasts as long as the ground does.
        if (transform.childCount < 2)
        {
            return;
        }

        if (_timeBurn < 0f)
        {
            SkillArea.DamageEnemies(transform.position, _radius, DamageBurn, _hits, "Burn");
            _timeBurn = 1f;
        }

        _timeBurn -= Time.deltaTime;
    }

    private IEnumerator Blast()
    {
        yield return new WaitForSeconds(_timeDelay);
        Template? ground = PrefabManager.Instance?.FirePrefab;
        if (ground is not null)
        {
            GameObject fireObject = Instantiate(ground, transform);
            fireObject.transform.localPosition = new Vector3(0f, 0f, 0.01f);
            Fire? fire = fireObject.GetComponent<Fire>();
            if (fire is not null)
            {
                fire.Destination = Destination;
            }
        }

        SkillArea.DamageEnemies(transform.position, _radius, DamageExplode, _hits, "Burn");
        GameManager.PrintLogMessage("Explode");
    }
}
