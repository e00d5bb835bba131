/*
 * Creates skill effects from the registry's prefabs in a small arena and follows their action on
 * units over game time. Each test sets the effect's fields right after creating it and before the
 * next frame runs, then steps time and reads health and object lifetime. Units are frozen through
 * the static GameManager.IsMove where they have to stay within reach. Checks fall between the
 * one-second ticks, so a slight shift in timing does not change the count.
 */
using System.Numerics;
using Engine.Scenes;
using Xunit;

namespace Game.Tests.Battle;

/// <summary>The fire blast with its burning ground, the healing circle and the laser, acting on units.</summary>
public sealed class SkillEffectTests
{
    [Fact]
    public void A_laser_spans_its_owner_and_target_and_goes_after_a_quarter_second()
    {
        using var arena = new UnitArena();
        GameObject beam = EngineObject.Instantiate(arena.Registry.LazerPrefab!, new Vector3(0f, -3f, -3f));
        Lazer lazer = beam.GetComponent<Lazer>()!;
        lazer.Owner = new Vector3(0f, -3f, -3f);
        lazer.Target = new Vector3(6f, -3f, -3f);
        arena.Driver.RunFrames(1);

        // The middle between x 0 and 6 is 3, so the beam is expected 0.75 further toward the
        // target and 1 above the line of its ends.
        Assert.Equal(3.75f, beam.transform.position.X, 4);
        Assert.Equal(-2f, beam.transform.position.Y, 4);
        Assert.Equal(2f, beam.transform.localScale.X, 4);
        Assert.Equal(180f, beam.transform.rotation, 3);

        arena.RunSeconds(0.3f);
        Assert.True(beam.IsDestroyed);
    }

    [Fact]
    public void A_healing_circle_heals_once_a_second_for_its_duration_and_dies_with_its_carrier()
    {
        using var arena = new UnitArena();
        Enemy healer = arena.Enemy("healer", 20f, -3f, health: 100f);
        Enemy friend = arena.Enemy("swordman", 20.5f, -3f, health: 100f);
        Enemy corpse = arena.Enemy("spearman", 19.5f, -3f, health: 3f);
        arena.Driver.RunFrames(1);
        // 5 damage on 3 health leaves -2. The dead unit stays within the circle to show that
        // healing passes it by.
        corpse.BeingHit(5f, string.Empty);
        arena.Driver.RunFrames(1);

        // The units stand still, so they stay inside the circle.
        GameManager.IsMove = false;
        friend.BeingHit(60f, string.Empty);
        HealFxScript circle = Cast(arena, healer, duration: 3f, amount: 5f);
        arena.Driver.RunFrames(1);

        // Just short of the first tick, so the friend still has the 40 left after 60 damage.
        arena.RunSeconds(0.9f);
        Assert.Equal(40f, friend.Health, 3);
        // About 3.2 seconds in all: three ticks of 5 bring 40 to 55, and the circle has passed its
        // duration of 3.
        arena.RunSeconds(2.3f);
        Assert.Equal(55f, friend.Health, 3);
        Assert.True(circle.IsDestroyed);
        Assert.Equal(-2f, corpse.Health, 3);

        HealFxScript second = Cast(arena, healer, duration: 5f, amount: 5f);
        arena.Driver.RunFrames(1);
        // The carrier dies before the first tick, so the circle must go without healing, long
        // before its 5 seconds are up.
        healer.BeingHit(1000f, string.Empty);
        arena.RunSeconds(1.5f);
        Assert.True(second.IsDestroyed);
        Assert.Equal(55f, friend.Health, 3);
    }

    [Fact]
    public void A_fire_blast_explodes_once_then_burns_each_second_while_its_ground_lasts()
    {
        using var arena = new UnitArena();
        Enemy enemy = arena.Enemy("swordman", 20f, -3f, health: 10000f);
        Enemy far = arena.Enemy("swordman", 30f, -3f, health: 10000f);
        arena.Driver.RunFrames(1);
        GameManager.IsMove = false;
        GameObject blastObject = EngineObject.Instantiate(arena.Registry.FireEffect!, new Vector3(20f, -3f, -3f));
        FxScript blast = blastObject.GetComponent<FxScript>()!;
        blast.DamageExplode = 100f;
        blast.DamageBurn = 10f;
        blast.Duration = 5f;

        // The explosion takes 100 from 10000 at once, and the burning ground has not ticked yet.
        arena.RunSeconds(0.3f);
        Assert.Equal(9900f, enemy.Health, 3);
        Assert.Equal(2, blastObject.transform.childCount);

        // About 1.3 seconds in, a single burn of 10 has been added.
        arena.RunSeconds(1f);
        Assert.Equal(9890f, enemy.Health, 3);

        arena.RunSeconds(12f);
        float afterGround = enemy.Health;
        Assert.Equal(1, blastObject.transform.childCount);
        Assert.True(afterGround < 9890f);
        // The number of burns is left open, but each takes 10, so the loss since the explosion
        // must divide by 10 without a remainder.
        Assert.Equal(0f, (9900f - afterGround) % 10f, 3);

        arena.RunSeconds(3f);
        // Three more seconds without loss show that the burning ended with its ground. The enemy
        // 10 units away was never hit.
        Assert.Equal(afterGround, enemy.Health);
        Assert.Equal(10000f, far.Health);
    }

    /// <summary>
    /// Creates the circle under the carrier's transform, which ties it to that unit, and sets its
    /// values before a frame runs.
    /// </summary>
    private static HealFxScript Cast(UnitArena arena, Enemy carrier, float duration, float amount)
    {
        GameObject circle = EngineObject.Instantiate(arena.Registry.HealthEffect!, carrier.transform);
        HealFxScript heal = circle.GetComponent<HealFxScript>()!;
        heal.Duration = duration;
        heal.HealthAmount = amount;
        return heal;
    }
}
