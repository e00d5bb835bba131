/*
 * Damages enemies in a circle on two separate clocks: Update counts down to repeated burn hits,
 * while a coroutine begun in Start deals the single blast. Both hit through SkillArea, using the
 * collider's radius.
 */
using System.Collections;
using Engine.Physics;
using Engine.Scenes;
using Engine.Timing;

/// <summary>A meteor impact: one blast 1.5 s in, burn ticks every second, gone after Duration.</summary>
public class Meteor : Behaviour
{
    public float DamageExplode { get; set; }

    public float DamageBurn { get; set; }

    /// <summary>
    /// Read once, in Start; a later change does not move the removal.
    /// </summary>
    public float Duration { get; set; }

    private float _radius;
    private float _timeBurn;
    private readonly List<Collider2D> _hits = new();

    protected override void Start()
    {
        _timeBurn = 1f;
        CircleCollider2D? circle = GetComponent<CircleCollider2D>() ?? throw new InvalidOperationException("The meteor template needs a circle collider.");
        _radius = circle.radius;
        StartCoroutine(Blast());
        Destroy(gameObject, Duration);
    }

    protected override void Update()
    {
        if (_timeBurn < 0f)
        {
            SkillArea.DamageEnemies(transform.position, _radius, DamageBurn, _hits, "Burn");
            // Drops the overshoot, so ticks come slightly over a second apart; the first lands
            // before the blast.
            _timeBurn = 1f;
        }

        _timeBurn -= Time.deltaTime;
    }

    private IEnumerator Blast()
    {
        yield return new WaitForSeconds(1.5f);
        SkillArea.DamageEnemies(transform.position, _radius, DamageExplode, _hits, "Burn");
        GameManager.PrintLogMessage("Explode");
    }
}
