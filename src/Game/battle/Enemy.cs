/*
 * Supplies the enemy side of the unit behaviour in UnitBase: choosing between soldiers and the
 * wall's AttackPoint, striking, and paying out on death. When the target is beyond RangeAttack,
 * dealTargetDamage searches again and falls back to AttackPoint if no soldier is accepted. A
 * strike then goes to the wall, to one soldier through hitTarget, or to an area through
 * _causeAOEDmg. The search and the area damage share the Hits list, so one query's results must be
 * used up before the next.
 */
using Core;
using Data;
using Vaskel;
using System.Numerics;
using Profile.Logic;
using Engine.Physics;
using Engine.Scenes;
using UI.Scene;

/// <summary>A unit sent by the waves; its behaviour follows from the words its id (tag) contains.</summary>
public class Enemy : UnitBase
{
    /// <summary>Experience paid into the experience bar on death.</summary>
    public int Experience { get; set; }

    /// <summary>Gold added to the gold counter's bonus on death.</summary>
    public int Reward { get; set; }

    public int TotalSoldierTarget { get; set; }

    /// <summary>
    /// Fetched in Start; while it is null, area damage uses a fixed 2 by 2 box.
    /// </summary>
    private BoxCollider2D? _box;
    /// <summary>
    /// Reused by each boss strike to gather living soldiers without allocating a new list.
    /// </summary>
    private readonly List<Soldier> _areaSoldiers = new();

    // The last search counted a soldier.
    private bool _found;

    protected override void Start()
    {
        base.Start();
        _box = GetComponent<BoxCollider2D>();
    }

    protected override void assignAttackPoint() => rangeAttackPoint = RangeAttack;

    protected override void checkIfTargetExist()
    {
        if (!SoldierSpawner.IsSoldierExist)
        {
            SetTarget(AttackPoint);
        }
    }

    protected override void switchTarget()
    {
        // The wall point is ruled out before the death check, so only a unit target can be dropped
        // here.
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

    protected override void rotateUnit()
    {
        if (target is not null)
        {
            SetFacing(transform.position.X >= target.position.X);
        }
    }

    /// <summary>
    /// Stops the enemy at the wall and starts its attack. The isReachAttackPoint flag set here
    /// later makes searchTarget hold the enemy in place and lets a bomber's blast damage the wall.
    /// </summary>
    protected override void reactWhenReachAttackPoint()
    {
        isReachAttackPoint = true;
        isIdle = true;
        isAttack = true;
        currentSpeed = 0f;
        if (isBomber)
        {
            // A bomber explodes at the wall.
            Health = -1f;
        }
    }

    /// <summary>Looks for a living soldier in a box RangeAttack wide and the detection range high.</summary>
    protected override void searchTarget()
    {
        // Reset before the bomber's early return, so dealTargetDamage reads "nobody found" for a
        // bomber and sends it back to AttackPoint.
        _found = false;
        if (isBomber)
        {
            return;
        }

        Vector3 p = transform.position;
        List<Collider2D> hits = Hits;
        Physics2D.OverlapBoxAll(new Vector2(p.X, p.Y), new Vector2(RangeAttack, currentRangeDetect), 0f, hits);
        for (int i = 0; i < hits.Count; i++)
        {
            Soldier? soldier = hits[i].GetComponent<Soldier>();
            // A roll of 0.5 or less passes a soldier over, so a search can come back empty even
            // with living soldiers in the box.
            if (soldier is null || Random01() <= 0.5f || soldier.IsDie || soldier.IsDestroyed)
            {
                continue;
            }

            // The loop carries on after a match, so the last soldier accepted becomes the target.
            _found = true;
            SetTarget(soldier.transform);
            randomOffset = new Vector3(RandomRange(minX, maxX), RandomRange(minY, maxY), 0f);
            _dealMoreDamageWithOtherTarget();
            isIdle = false;
            if (isReachAttackPoint)
            {
                currentSpeed = 0f;
                isAttack = true;
            }
        }
    }

    protected override void dealTargetDamage()
    {
        if (target is not null && Distance2D(target.position) > RangeAttack)
        {
            isAttack = false;
            searchTarget();
            if (!_found)
            {
                SetTarget(AttackPoint);
            }
        }

        // SpawnWeapon is called before the strike flag is tested, whether or not IsDealDamage is
        // set.
        if (isJavelin)
        {
            SpawnWeapon();
        }

        if (spineVisual is null || !spineVisual.IsDealDamage || target is null)
        {
            return;
        }

        rotateUnit();
        PlayHitSound();
        // Uses up the strike, so one raised flag deals damage once and not again on the next call.
        spineVisual.IsDealDamage = false;
        bool atWall = IsTargetAttackPoint();
        if (atWall && !isJavelin)
        {
            DamageWall(currentDamage);
        }

        // A boss at the wall does both: DamageWall above and the area hit on soldiers here.
        if (isBoss)
        {
            _causeAOEDmg("boss");
        }
        else if (!atWall)
        {
            hitTarget();
        }
    }

    protected override void hitTarget()
    {
        // CheckTargetDie may change the target, so targetUnit is tested afresh before it is hit.
        if (IsTargetUnitDead())
        {
            CheckTargetDie();
        }

        // After a first loss in the seventh stage, the first hit there brings in the freeze.
        BattleSkillPanel.IntroduceFreezeOnHit();

        if (targetUnit is not null && !targetUnit.IsDie && !targetUnit.IsDestroyed)
        {
            targetUnit.BeingHit(isJavelin ? 0f : currentDamage, string.Empty);
        }
    }

    /// <summary>Area damage around the enemy: a box twice its own collider in each direction.</summary>
    internal void _causeAOEDmg(string kind)
    {
        if (isReachAttackPoint && kind.Contains("bomber", StringComparison.Ordinal))
        {
            DamageWall(currentDamage * 5f);
        }

        // A 1 by 1.5 collider gives a 2 by 3 box centred on the enemy's position.
        Vector2 size = _box is not null ? _box.size * 2f : new Vector2(2f, 2f);
        Vector3 p = transform.position;
        List<Collider2D> hits = Hits;
        Physics2D.OverlapBoxAll(new Vector2(p.X, p.Y), size, 0f, hits);
        if (kind == "boss")
        {
            _areaSoldiers.Clear();
            for (int i = 0; i < hits.Count; i++)
            {
                Soldier? soldier = hits[i].GetComponent<Soldier>();
                if (soldier is not null && !soldier.IsDie)
                {
                    _areaSoldiers.Add(soldier);
                }
            }

            // With five living soldiers, only the first three in query order are hit; with three
            // or fewer, the loop below handles them.
            if (_areaSoldiers.Count > 3)
            {
                for (int i = 0; i < 3; i++)
                {
                    _areaSoldiers[i].BeingHit(currentDamage, string.Empty);
                }

                return;
            }
        }

        for (int i = 0; i < hits.Count; i++)
        {
            Soldier? soldier = hits[i].GetComponent<Soldier>();
            soldier?.BeingHit(currentDamage, string.Empty);
        }
    }

    protected override void processUnitDie()
    {
        // A bomber explodes wherever it dies, but the wall takes the fivefold damage only if the
        // bomber had reached it.
        if (isBomber)
        {
            _causeAOEDmg("bomber");
        }

        // EnemySpawner declares victory once this equals TotalEnemy, so a death that skipped the
        // count would keep the battle from being won.
        EnemySpawner.EnemyDie++;
        PlayerBarScript? bar = PlayerBarScript.Instance;
        bar?.ExperienceStatus?.AddExperience(Experience);
        bar?.GoldScript?.AddGoldBonus(Reward);
    }

    protected override void activateBowSkill()
    {
        spineVisual?.SetAnimationScale(1);

        // The stage-2 bow and stage-10 meteor introductions.
        BattleSkillPanel.IntroduceAt(transform.position);
    }
}
