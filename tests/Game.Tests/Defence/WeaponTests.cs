/*
 * Follows single projectiles from launch to hit or miss. Shoot makes one from the registry's arrow
 * prefab and fills in owner, target, damage and tag by hand, so no unit has to fire it; the owner
 * tag decides whether it flies as an archer's arrow, a tower's bolt or a javelin. Tests then step
 * the driver until the weapon lands or is destroyed and compare health. AddWall supplies the
 * wall's health where a javelin could hurt it.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using UI.Scene;

namespace Game.Tests.Defence;

/// <summary>Projectiles in flight: arcs, straight throws, what a hit damages and how a miss lands.</summary>
public class WeaponTests : DefenceTestContext
{
    [Fact]
    public void AnArcherArrowStrikesALivingEnemyOnceAndIsGone()
    {
        Enemy enemy = AddEnemy(new Vector2(6f, -3f));
        Weapon arrow = Shoot(new Vector3(1f, 2f, 0f), "archer", enemy.gameObject, 25f);

        Driver.RunUntil(() => arrow.IsDestroyed, 70);
        // One hit of 25 from 1000; a second strike before the arrow went would leave 950.
        Assert.Equal(975f, enemy.Health);
    }

    [Fact]
    public void AnArcherArrowWhoseEnemyDiesInFlightLandsBesideItsLastPlaceDealsNothingAndFades()
    {
        // These two scripted numbers become the offset of the landing point: the enemy at (6, -3)
        // gives (6.3, -3.2) below. They are queued before the arrow exists, so they are there when
        // the miss draws them.
        Random.Floats(0.3f, -0.2f);
        Enemy enemy = AddEnemy(new Vector2(6f, -3f));
        Weapon arrow = Shoot(new Vector3(1f, 2f, 0f), "archer", enemy.gameObject, 25f);
        Driver.RunFrames(20);
        enemy.IsDie = true;

        Driver.RunUntil(() => arrow.IsArrowLanding, 60);
        Assert.Equal(1000f, enemy.Health);
        Assert.Equal(6.3f, arrow.transform.position.X, 3);
        Assert.Equal(-3.2f, arrow.transform.position.Y, 3);
        // A landed arrow takes its depth from its height, as things on the ground do.
        Assert.Equal(arrow.transform.position.Y, arrow.transform.position.Z, 3);
        SpriteRenderer picture = arrow.GetComponent<SpriteRenderer>()!;
        Assert.Same(PropLibrary.Get(PropLibrary.LandArrow).Sprite, picture.sprite);

        // Held for a second, then faded over the configured time; removed a few seconds after it has mostly gone.
        float fade = Profile.GameConfigInfoService.FadeTimeArrow;
        // Stops five frames short of the one-second hold, so the picture must still be fully
        // opaque.
        Driver.RunFrames(55);
        Assert.Equal(1f, picture.color.a);
        // The 5 frames finish the hold and the rest is half the fade time, which puts alpha near
        // 0.5. The band of 0.1 either side absorbs the rounding to whole frames.
        Driver.RunFrames(5 + (int)(60 * fade * 0.5f));
        Assert.InRange(picture.color.a, 0.4f, 0.6f);
        Driver.RunFrames(60 * 2);
        Assert.False(arrow.IsDestroyed);
        Driver.RunUntil(() => arrow.IsDestroyed, 60 * 3);
    }

    /// <summary>
    /// The names of target and thrower decide who pays. A javelin at SoldierAttackPoint costs the
    /// wall 40, from 500 to 460; in the other rows the unit goes from 300 to 260 and the wall keeps
    /// its 500.
    /// </summary>
    [Theory]
    [InlineData("SoldierAttackPoint", "enemy", true, false)]    // an enemy's javelin at the wall
    [InlineData("guardian_paladin", "enemy", false, true)]
    [InlineData("soldier", "enemy", false, true)]
    [InlineData("enemy", "soldier", false, true)]               // a soldier's javelin at an enemy
    public void AThrownJavelinHurtsWhatItWasThrownAt(string targetName, string throwerName, bool wallHit, bool unitHit)
    {
        HealthStatus wall = AddWall(500f);
        var target = new GameObject(targetName) { tag = "swordman" };
        target.transform.position = new Vector3(1f, -3f, -3f);
        UnitBase? unit = null;
        // SoldierAttackPoint is only a place on the wall and has no health of its own, so unit
        // stays null and its check is skipped.
        if (targetName != "SoldierAttackPoint")
        {
            unit = targetName == "enemy" ? target.AddComponent<Enemy>() : target.AddComponent<Soldier>();
            unit.enabled = false;
            unit.Health = 300f;
        }

        var thrower = new GameObject(throwerName);
        thrower.transform.position = new Vector3(5f, -3f, -3f);
        Weapon javelin = Shoot(thrower.transform.position, "javelin", target, 40f, thrower, speed: 9f);
        // The javelin picture is checked after two frames, while the weapon is still in flight.
        Driver.RunFrames(2);
        Assert.Same(PropLibrary.Get(PropLibrary.Javelin).Sprite, javelin.GetComponent<SpriteRenderer>()!.sprite);

        Driver.RunUntil(() => javelin.IsDestroyed, 60);
        Assert.Equal(wallHit ? 460f : 500f, wall.CurrentHealth);
        if (unit is not null)
        {
            Assert.Equal(unitHit ? 260f : 300f, unit.Health);
        }

    }

    [Fact]
    public void AnEnemyJavelinWhoseTargetIsGoneFliesToTheLastPointAndIsDestroyed()
    {
        HealthStatus wall = AddWall(500f);
        var target = new GameObject("guardian_mage");
        target.transform.position = new Vector3(1f, -3f, -3f);
        var thrower = new GameObject("enemy");
        Weapon javelin = Shoot(new Vector3(5f, -3f, -3f), "javelin", target, 40f, thrower, speed: 9f);
        // The target goes only after the javelin has been under way for a few frames, so there is
        // a last point to fly on to.
        Driver.RunFrames(5);
        EngineObject.Destroy(target);

        Driver.RunUntil(() => javelin.IsDestroyed, 60);
        // Reaching that point must not be taken for a hit on the wall.
        Assert.Equal(500f, wall.CurrentHealth);
    }

    [Fact]
    public void ATowerBoltFlysStraightFacingItsTargetAndSwapsToTheBoltPicture()
    {
        Enemy enemy = AddEnemy(new Vector2(9f, -3f));
        Weapon bolt = Shoot(new Vector3(1f, -4f, 0f), "tower", enemy.gameObject, 30f, speed: 14f);
        Driver.RunFrames(3);

        Assert.Same(PropLibrary.Get(PropLibrary.TowerArrow).Sprite, bolt.GetComponent<SpriteRenderer>()!.sprite);
        Vector3 d = enemy.transform.position - bolt.transform.position;
        float facing = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
        // Atan2 gives -180 to 180 degrees but the rotation is kept from 0 to 360, so -10 is
        // compared as 350. Precision 0 compares whole degrees.
        Assert.Equal(facing < 0f ? facing + 360f : facing, bolt.transform.rotation, 0);

        Driver.RunUntil(() => bolt.IsDestroyed, 60);
        Assert.Equal(970f, enemy.Health);
    }

    /// <summary>
    /// The archer stands at x 0, so dx is the shot's width. From above zero a shorter shot turns
    /// further and faster, from -45 degrees in 0.5 seconds to -85 in 0.3. From below, the turn is
    /// shallower and the time stays 0.5. Height 0 goes with the lower archers: width 7 gives -20.
    /// </summary>
    [Theory]
    [InlineData(1f, 8f, -45f, 0.5f)]
    [InlineData(1f, 5f, -65f, 0.4f)]
    [InlineData(1f, 2f, -85f, 0.3f)]
    [InlineData(-1f, 8f, -20f, 0.5f)]
    [InlineData(-1f, 3f, -30f, 0.5f)]
    [InlineData(0f, 7f, -20f, 0.5f)]
    public void AnArcherArrowTurnsByTheShotsWidthAndTheArchersHeight(float ownerY, float dx, float angle, float seconds)
    {
        Assert.Equal((angle, seconds), Weapon.ArcTurn(new Vector3(0f, ownerY, 0f), new Vector3(dx, -3f, 0f)));
    }

    private Weapon Shoot(Vector3 from, string ownerTag, GameObject target, float damage, GameObject? owner = null, float speed = 10f)
    {
        // Without an owner a FirePoint is made at the launch point. An owner passed in is not
        // moved, so the caller places it if its position matters.
        if (owner is null)
        {
            owner = new GameObject("FirePoint");
            owner.transform.position = from;
        }

        GameObject made = EngineObject.Instantiate(Registry.MainArrowPrefab!, from);
        Weapon weapon = made.GetComponent<Weapon>()!;
        // The fields are set before the next frame is run, so the weapon's first step already has
        // its target and damage.
        weapon.Speed = speed;
        weapon.Damage = damage;
        weapon.Owner = owner;
        weapon.Target = target;
        weapon.OwnerTag = ownerTag;
        return weapon;
    }

    private static HealthStatus AddWall(float health)
    {
        var bar = new GameObject("PlayerBar");
        PlayerBarScript script = bar.AddComponent<PlayerBarScript>();
        HealthStatus wall = bar.AddComponent<HealthStatus>();
        wall.enabled = false;
        wall.CurrentHealth = health;
        // The wall's health is reached through the player bar, so it is linked here by hand; its
        // component is switched off and only hits change the value.
        script.HealthStatus = wall;
        return wall;
    }
}
