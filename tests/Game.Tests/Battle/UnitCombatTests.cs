/*
 * Checks how units deal and take damage, pick targets, die and pay out, each test in a UnitArena
 * of its own. Tests place units, run a frame so that they start up, then either call a unit
 * directly, as with AimAt and BeingHit, or let the frames play the fight. Battle-wide switches
 * such as the guardian skill, the damage boost and the meteor are static flags; apart from the
 * meteor's stage index, which is set beforehand, tests change them after the arena is built.
 * Expected values are worked out from the health and damage given to the units.
 */
using System.Numerics;
using Engine.Scenes;
using Xunit;

namespace Game.Tests.Battle;

/// <summary>Damage, counters, attack timing, wall damage, area damage and pay-out of the fighting units.</summary>
public sealed class UnitCombatTests
{
    /// <summary>
    /// A soldier takes 0.65 when it faces the type it counters, and 0.5 while the guardian skill
    /// runs, in place of the 0.65 and not on top of it. The skill does not help enemies. A boss
    /// takes 0.75 of an untagged hit but all of a guardian's or an archer's, while an assassin
    /// takes 0.25 from archers and towers.
    /// </summary>
    public static TheoryData<bool, string, string, bool, string, float> Reductions => new()
    {
        // receiver is soldier, its tag, the tag of its own target, guardian skill up, source tag, share taken
        { true, "javelin", "spearman", false, "", 0.65f },
        { true, "spearman", "cavalry", false, "", 0.65f },
        { true, "cavalry", "javelin", false, "", 0.65f },
        { true, "swordman", "spearman", false, "", 1f },
        { true, "javelin", "swordman", false, "", 1f },
        { true, "javelin", "spearman", true, "", 0.5f },
        { true, "swordman", "spearman", true, "", 0.5f },
        { false, "boss", "swordman", false, "", 0.75f },
        { false, "boss", "swordman", false, "guardian", 1f },
        { false, "boss", "swordman", false, "archer", 1f },
        { false, "assassin", "swordman", false, "archer", 0.25f },
        { false, "assassin", "swordman", false, "tower", 0.25f },
        { false, "assassin", "swordman", false, "", 1f },
        { false, "assassin", "swordman", true, "", 1f },
        { false, "cavalry", "javelin", false, "", 0.65f },
    };

    [Theory]
    [MemberData(nameof(Reductions))]
    public void A_hit_takes_the_receivers_counter_and_the_battles_reductions(bool isSoldier, string tag, string targetTag, bool guardianSkill, string source, float share)
    {
        using var arena = new UnitArena();
        UnitBase receiver = isSoldier ? arena.Soldier(tag, 10f, -3f, health: 1000f) : arena.Enemy(tag, 10f, -3f, health: 1000f);
        // The other unit stands 20 away, far beyond the detection range of 4, so that no real
        // fight disturbs the health being measured.
        UnitBase other = isSoldier ? arena.Enemy(targetTag, 30f, -3f) : arena.Soldier(targetTag, 30f, -3f);
        arena.Driver.RunFrames(1);
        // The counter depends on the tag of the receiver's own target, so the aim is set after the
        // first frame and just before the hit.
        receiver.AimAt(other);
        GameManager.IsActivateGuardianSkill = guardianSkill;

        receiver.BeingHit(100f, source);

        // A share of 0.65 leaves 1000 - 65 = 935; with 1000 health the receiver survives every
        // row.
        Assert.Equal(1000f - (100f * share), receiver.Health, 3);
    }

    [Fact]
    public void A_counter_raises_damage_against_the_beaten_type_only()
    {
        using var arena = new UnitArena();
        Soldier spearman = arena.Soldier("spearman", 10f, -3f, damage: 20f);
        Enemy cavalry = arena.Enemy("cavalry", 30f, -3f);
        Enemy swordman = arena.Enemy("swordman", 30f, -2.8f);
        arena.Driver.RunFrames(1);
        float bonus = arena.Profile.GameConfigInfoService.BonusDamageRatio;

        spearman.AimAt(cavalry);
        // Two factors are multiplied: with a bonus of 0.2, 20 becomes 20 × 1.2 × 1.75 = 42.
        Assert.Equal(20f * (1f + bonus) * 1.75f, spearman.CurrentDamage, 3);

        // A new aim changes the damage at once, with no frame in between.
        spearman.AimAt(swordman);
        Assert.Equal(20f, spearman.CurrentDamage, 3);
    }

    /// <summary>
    /// A cycle is idle time followed by the clip. If the clip took 1 s of a 2.5 s cycle, the unit
    /// would idle for 1.5 s and hit at 2 s.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(2.5f)]
    public void The_hit_lands_halfway_through_the_attack_clip(float attackTime)
    {
        using var arena = new UnitArena();
        Enemy enemy = arena.Enemy("swordman", 20f, -3f, attackTime: attackTime);
        float clip = enemy.SpineVisual!.AttackDuration;
        arena.Driver.RunFrames(1);

        Assert.Equal(attackTime - clip, enemy.IdleTime, 4);
        Assert.Equal(enemy.IdleTime + (clip * 0.5f), enemy.HitTargetTime, 4);
        // When the clip fills the whole cycle there is no idle time, and the hit comes at half the
        // clip.
        if (attackTime <= clip)
        {
            Assert.Equal(0f, enemy.IdleTime, 4);
        }
    }

    [Fact]
    public void An_enemy_at_the_wall_takes_its_damage_off_the_wall_once_per_attack_cycle()
    {
        using var arena = new UnitArena();
        Transform point = arena.Registry.EnemyAttackPoint!.GetChild(0);
        // Starts 1.1 from its attack point, inside the default range of 1.2, so the measured time
        // is spent attacking and not walking.
        arena.Enemy("swordman", point.position.X + 1.1f, point.position.Y, damage: 13f, attackTime: 1f);
        arena.Driver.RunFrames(2);
        float start = arena.Wall.CurrentHealth;

        arena.RunSeconds(5.05f);

        float lost = start - arena.Wall.CurrentHealth;
        // No remainder means that the wall lost whole hits of 13 and nothing else.
        Assert.Equal(0f, lost % 13f, 3);
        // About five cycles of 1 s fit into the run; one more or less is allowed, since the window
        // need not start with a cycle.
        Assert.InRange(lost / 13f, 4f, 6f);
    }

    [Fact]
    public void A_bomber_at_the_wall_takes_five_times_its_damage_off_the_wall_and_blasts_the_soldiers_at_once()
    {
        using var arena = new UnitArena();
        Transform point = arena.Registry.EnemyAttackPoint!.GetChild(0);
        float x = point.position.X + 1.1f;
        Enemy bomber = arena.Enemy("bomber", x, point.position.Y, damage: 20f);
        Soldier near = arena.Soldier("swordman", x, point.position.Y, health: 1000f);
        float start = arena.Wall.CurrentHealth;

        // Five frames are far less than an attack cycle, so the blast cannot have waited for one.
        arena.Driver.RunFrames(5);

        Assert.True(bomber.IsDie);
        // The wall loses 5 × 20 = 100, while the soldier beside the bomber loses the plain 20.
        Assert.Equal(start - 100f, arena.Wall.CurrentHealth, 3);
        Assert.Equal(980f, near.Health, 3);
        Assert.Equal(1, arena.CountUnder(arena.Registry.LandObject!.transform, "BomExplodeEffect"));
        Assert.Equal(1, EnemySpawner.EnemyDie);
    }

    [Fact]
    public void A_bomber_killed_on_the_way_explodes_after_1_2_seconds_without_touching_the_wall()
    {
        using var arena = new UnitArena();
        Enemy bomber = arena.Enemy("bomber", 20f, -3f, damage: 20f);
        arena.Driver.RunFrames(2);
        float start = arena.Wall.CurrentHealth;

        // Kills it well away from the wall, which starts the delay. The two runs that follow stop
        // at 1.1 s and 1.3 s, on either side of the 1.2 s.
        bomber.BeingHit(1000f, string.Empty);
        arena.RunSeconds(1.1f);
        Assert.Equal(0, arena.CountUnder(arena.Registry.LandObject!.transform, "BomExplodeEffect"));

        arena.RunSeconds(0.2f);
        Assert.Equal(1, arena.CountUnder(arena.Registry.LandObject!.transform, "BomExplodeEffect"));
        Assert.Equal(start, arena.Wall.CurrentHealth);
    }

    [Theory]
    [InlineData(5, 3)]
    [InlineData(3, 3)]
    [InlineData(2, 2)]
    public void A_boss_blow_hits_at_most_three_soldiers_of_its_area(int soldiers, int hit)
    {
        using var arena = new UnitArena();
        Enemy boss = arena.Enemy("boss", 20f, -3f, damage: 10f);
        var list = new List<Soldier>();
        for (int i = 0; i < soldiers; i++)
        {
            // Spaced 0.05 apart, so even five soldiers span just 0.2 and all stand within the
            // blow's area.
            list.Add(arena.Soldier("swordman", 20f + (0.05f * i), -3f, health: 500f));
        }

        arena.Driver.RunFrames(1);
        // Called directly after a single frame, so the boss's ordinary attack has not yet taken
        // any health.
        boss._causeAOEDmg("boss");

        Assert.Equal(hit, list.Count(s => s.Health < 500f));
        Assert.All(list.Where(s => s.Health < 500f), s => Assert.Equal(490f, s.Health, 3));
    }

    /// <summary>
    /// On stage index 0 the meteor takes a share of the enemy's health; on index 9 it takes a flat
    /// 99999.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(9, true)]
    public void The_meteor_on_all_enemies_hits_each_enemy_once_per_strike(int stageIndex, bool lethal)
    {
        using var arena = new UnitArena();
        EnemySpawner.StageIndex = stageIndex;
        // The health is chosen to outlast two strikes of 99999, which leave 2, so that both can be
        // measured.
        Enemy a = arena.Enemy("swordman", 20f, -3f, health: 200000f);
        Enemy b = arena.Enemy("boss", 25f, -3f, health: 200000f);
        arena.Driver.RunFrames(1);

        ConsumableSkill.IsCauseMeteorAll = true;
        // The flag stays up for ten frames and must still cost the enemy one strike.
        arena.Driver.RunFrames(10);
        float afterFirst = a.Health;
        ConsumableSkill.IsCauseMeteorAll = false;
        // A frame with the flag down is what arms the enemy for the next strike; without it the
        // second rise would go unseen.
        arena.Driver.RunFrames(1);
        ConsumableSkill.IsCauseMeteorAll = true;
        arena.Driver.RunFrames(1);

        List<float> ratios = arena.Profile.ConsumableSkillServices.DamageRatios;
        float first = lethal ? 99999f : 200000f * ratios[0];
        Assert.Equal(200000f - first, afterFirst, 0);
        Assert.Equal(200000f - (2f * first), a.Health, 0);

        // The boss's share is its own, and the boss takes 75 % of an untagged hit.
        float bossHit = (lethal ? 99999f : 200000f * ratios[Math.Min(1, ratios.Count - 1)]) * 0.75f;
        // On index 9 each strike costs the boss 99999 × 0.75 = 74999.25, so two leave about
        // 50001.5.
        Assert.Equal(200000f - (2f * bossHit), b.Health, 0);
    }

    [Fact]
    public void A_dead_enemy_pays_its_reward_and_experience_exactly_once()
    {
        using var arena = new UnitArena();
        Enemy enemy = arena.Enemy("swordman", 20f, -3f);
        arena.Driver.RunFrames(1);
        int experience = arena.Profile.GameConfigInfoService.GetCurrentExperience();

        enemy.BeingHit(1000f, string.Empty);
        // The second lethal hit falls on a dead enemy and must neither count nor pay again.
        enemy.BeingHit(1000f, string.Empty);
        // Leaves time for the death to play out and the object to be destroyed, so a late second
        // payment would also be seen.
        arena.RunSeconds(8f);

        Assert.Equal(1, EnemySpawner.EnemyDie);
        Assert.Equal(7f, arena.Gold.GetGoldBonus());
        Assert.Equal(experience + 3, arena.Profile.GameConfigInfoService.GetCurrentExperience());
        Assert.True(enemy.IsDestroyed);
    }

    [Fact]
    public void Soldiers_pick_only_living_enemies_and_march_on_with_none()
    {
        using var arena = new UnitArena();
        Enemy dead = arena.Enemy("swordman", 15f, -3f);
        Enemy alive = arena.Enemy("spearman", 16f, -3f);
        var soldiers = new List<Soldier>();
        // Several soldiers choose separately, which gives a wrong choice more chances to show.
        for (int i = 0; i < 6; i++)
        {
            soldiers.Add(arena.Soldier("swordman", 5f, -3f));
        }

        // No wave spawner runs in the arena, so the flag that tells soldiers there is something to
        // fight is set by hand.
        EnemySpawner.IsEnemyExist = true;
        arena.Driver.RunFrames(1);
        dead.BeingHit(1000f, string.Empty);
        // The dead enemy is the nearer one, at 15 against 16, so being closest must not win over
        // being alive.
        arena.Driver.RunFrames(30);

        Assert.All(soldiers, s => Assert.Same(alive.transform, s.Target));
    }

    [Theory]
    [InlineData("soldier", 0.75f)]
    [InlineData("guardian_paladin", 2f)]
    public void A_boss_takes_three_quarters_from_troops_and_double_from_a_guardian(string name, float share)
    {
        using var arena = new UnitArena();
        Stamina troops = new GameObject("Troops").AddComponent<Stamina>();
        // With no damage the boss cannot kill the attacker before its first blow lands.
        Enemy boss = arena.Enemy("boss", 20f, -3f, health: 10000f, damage: 0f);
        arena.Soldier("swordman", 19f, -3f, health: 10000f, damage: 40f, name: name);
        EnemySpawner.IsEnemyExist = true;
        arena.Driver.RunFrames(1);

        // A guardian waits behind the gate until the first troop is sent.
        troops.IsCalledSoldierFirstTime = true;

        // Stops at the first loss of health, so a single blow is measured: 40 becomes 30 from a
        // troop and 80 from a guardian.
        arena.Driver.RunUntil(() => boss.Health < 10000f, 600);

        Assert.Equal(10000f - (40f * share), boss.Health, 3);
    }

    [Fact]
    public void The_damage_boost_multiplies_a_soldiers_hits_and_shows_its_glow_only_while_it_lasts()
    {
        using var arena = new UnitArena();
        Soldier soldier = arena.Soldier("swordman", 10f, -3f, damage: 20f);
        arena.Driver.RunFrames(1);
        var skills = arena.Profile.SkillInfoService;
        // The boost is read for the skill's present level; a value of 0.5 would turn 20 into 30.
        float u = skills.GetDamageSkillUpgrade(0, skills.GetSkillLevel(0));
        GameObject glow = soldier.transform.Find("BuffGlow")!.gameObject;

        BattleCooldownButton.IsBuff = true;
        // A unit reads the boost flag as its frame runs, so each change of the flag is followed by
        // a frame before the check.
        arena.Driver.RunFrames(1);
        Assert.Equal(20f * (1f + u), soldier.BuffedDamage, 3);
        Assert.True(glow.activeSelf);

        BattleCooldownButton.IsBuff = false;
        arena.Driver.RunFrames(1);
        Assert.Equal(20f, soldier.BuffedDamage, 3);
        Assert.False(glow.activeSelf);
    }

    /// <summary>
    /// Both flags are needed to raise the shield: the paladin's alone or a running skill alone
    /// leaves it hidden.
    /// </summary>
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    public void The_paladin_shield_shows_only_while_the_paladins_skill_runs(bool paladin, bool guardianSkill, bool shown)
    {
        using var arena = new UnitArena();
        Soldier soldier = arena.Soldier("swordman", 10f, -3f);
        arena.Driver.RunFrames(1);

        GameManager.IsPaladin = paladin;
        GameManager.IsActivateGuardianSkill = guardianSkill;
        arena.Driver.RunFrames(1);

        Assert.Equal(shown, soldier.IsShieldShowing);
        Assert.Equal(shown, soldier.transform.Find("Shield")!.gameObject.activeSelf);
    }

    [Fact]
    public void Another_guardians_skill_leaves_the_paladin_shield_as_it_was()
    {
        using var arena = new UnitArena();
        Soldier soldier = arena.Soldier("swordman", 10f, -3f);
        arena.Driver.RunFrames(1);
        GameManager.IsPaladin = true;
        GameManager.IsActivateGuardianSkill = true;
        arena.Driver.RunFrames(1);

        GameManager.IsPaladin = false;
        arena.Driver.RunFrames(1);
        // Once raised, the shield does not depend on the paladin flag; it stays until the skill
        // itself ends. A skill that starts without the flag never raises it, as the theory above
        // shows.
        Assert.True(soldier.IsShieldShowing);

        GameManager.IsActivateGuardianSkill = false;
        arena.Driver.RunFrames(1);
        Assert.False(soldier.IsShieldShowing);
    }

    [Fact]
    public void A_soldier_with_no_enemy_walks_to_its_attack_point_and_stands_there()
    {
        using var arena = new UnitArena();
        Transform point = arena.Registry.SoldierAttackPoint!.GetChild(0);
        // Starts 3 units short of the point, and the four seconds below give it time to arrive and
        // settle.
        Soldier soldier = arena.Soldier("swordman", point.position.X - 3f, point.position.Y);

        arena.RunSeconds(4f);

        Assert.True(soldier.IsIdle);
        // With no enemy about, the attack point itself is the soldier's target.
        Assert.Same(point, soldier.Target);
        Assert.InRange(MathF.Abs(point.position.X - soldier.transform.position.X), 0f, 0.1f);
    }

    /// <summary>
    /// Both distances are below the attack range of 1.2, yet the farther soldier is missed: the
    /// range is the full width of the box and not its reach to each side.
    /// </summary>
    [Theory]
    [InlineData(0.85f, true)]
    [InlineData(1.05f, false)]
    public void An_enemys_search_box_is_its_attack_range_wide(float dx, bool found)
    {
        using var arena = new UnitArena();
        var wall = new GameObject("Post").transform;
        // The post stands where the enemy starts, so it is at its attack point from the beginning
        // and does not walk off while searching.
        wall.position = new Vector3(10f, -3f, -3f);
        Enemy enemy = arena.Enemy("swordman", 10f, -3f, rangeAttack: 1.2f, attackPoint: wall);

        // A guardian waits where it stands until troops are sent: a soldier that never moves.
        Soldier guardian = arena.Soldier("swordman", 10f + dx, -2.9f, name: "guardian_paladin");
        // Set by hand because no troop spawner has sent this soldier.
        SoldierSpawner.IsSoldierExist = true;

        arena.RunSeconds(3f);

        Assert.True(enemy.IsReachAttackPoint);
        Assert.Equal(found, ReferenceEquals(enemy.Target, guardian.transform));
    }
}
