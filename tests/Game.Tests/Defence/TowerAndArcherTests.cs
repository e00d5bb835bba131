/*
 * Checks the two ways the wall shoots. Towers wait for a volley requested through
 * BattleCooldownButton.IsTowerAttack, which stays set until as many shots have gone as there are
 * active towers. Archers need no request and fire when an enemy is in range, unless a tutorial
 * holds them. Expected damages are worked out from the profile and the castle data, in
 * VolleyDamage for towers, so they follow the shipped numbers.
 */
using System.Numerics;
using Engine.Scenes;
using Profile.Logic;

namespace Game.Tests.Defence;

/// <summary>How the wall's towers answer a volley and how archers shoot on their own.</summary>
public class TowerAndArcherTests : DefenceTestContext
{
    [Fact]
    public void WithThreeTowersAndOneInRangeThatTowerFiresThreeFramesRunningThenTheVolleyEnds()
    {
        Range[] towers = [PlaceTower(0), PlaceTower(1), PlaceTower(2)];
        for (int i = 0; i < 3; i++)
        {
            // The active count in the profile sets the volley's length, here three shots, and
            // PlaceTower does not raise it.
            Castle.AddActiveTower();
        }

        // A range of 0.5 cannot reach the enemy at x 12, which leaves the first tower to fire the
        // whole volley.
        towers[1].RangeAttack = towers[2].RangeAttack = 0.5f;
        AddEnemy(new Vector2(12f, -3f));
        BattleCooldownButton.IsTowerAttack = true;

        var fired = new List<int>();
        for (int frame = 0; frame < 5; frame++)
        {
            Driver.RunFrames(1);
            fired.Add(Weapons().Count);
        }

        // The figures are projectiles in flight after each frame: one more in frames 1 to 3, then
        // no more. The run is short enough that none has arrived yet.
        Assert.Equal([1, 2, 3, 3, 3], fired);
        Assert.False(BattleCooldownButton.IsTowerAttack);
        Assert.Equal(0, BattleCooldownButton.NumberOfArrowAttack);
        Assert.All(Weapons(), w => Assert.Equal(DefenseUnitSpawner.Tower, w.OwnerTag));
        Assert.All(Weapons(), w => Assert.Equal(VolleyDamage(towerMode: 1), w.Damage, 3));
    }

    [Fact]
    public void ARequestedVolleyWaitsUntilATowerHasATarget()
    {
        PlaceTower(0);
        Castle.AddActiveTower();
        BattleCooldownButton.IsTowerAttack = true;

        Driver.RunFrames(30);
        Assert.Empty(Weapons());
        // Half a second without a target neither fires nor uses up the request.
        Assert.True(BattleCooldownButton.IsTowerAttack);

        AddEnemy(new Vector2(10f, -3f));
        Driver.RunFrames(1);
        Assert.Single(Weapons());
        Assert.False(BattleCooldownButton.IsTowerAttack);
    }

    [Fact]
    public void TowerModeTwoLoosesThreeThirdsAQuarterSecondApartAsOneShotOfTheVolley()
    {
        Profile.GameConfigInfoService.SetTowerMode(2);
        PlaceTower(0);
        // The second tower is out of reach but still counts as active, so the volley has two shots
        // and the first tower makes both.
        PlaceTower(1).RangeAttack = 0.5f;
        Castle.AddActiveTower();
        Castle.AddActiveTower();

        // Far enough that no arrow lands before the bursts are done.
        AddEnemy(new Vector2(17f, -3f));
        BattleCooldownButton.IsTowerAttack = true;

        Driver.RunFrames(1);
        Assert.Single(Weapons());
        // The counter goes up by one for the burst, not for its three arrows.
        Assert.Equal(1, BattleCooldownButton.NumberOfArrowAttack);

        // The second shot of the volley is the same tower's next frame, with its own burst.
        Driver.RunFrames(1);
        Assert.Equal(2, Weapons().Count);
        Assert.False(BattleCooldownButton.IsTowerAttack);

        // A quarter second is 15 frames. The first burst looses at frames 1, 16 and 31, the second
        // at 2, 17 and 32. This run ends at frame 15 with two arrows, the next at 17 with four and
        // the last at 32 with six.
        Driver.RunFrames(13);
        Assert.Equal(2, Weapons().Count);
        Driver.RunFrames(2);
        Assert.Equal(4, Weapons().Count);
        Driver.RunFrames(15);
        Assert.Equal(6, Weapons().Count);
        // Each arrow carries a third, so a whole burst is worth one shot of mode two.
        Assert.All(Weapons(), w => Assert.Equal(VolleyDamage(towerMode: 2) / 3f, w.Damage, 3));
    }

    [Theory]
    [InlineData(12, false, true)]
    [InlineData(9, false, false)]   // the tenth stage's tutorial holds the archers
    [InlineData(9, true, true)]
    public void AnArcherWithAnEnemyInRangeShootsOnItsAttackClipsHit(int stageIndex, bool tutorialDone, bool shoots)
    {
        // The stage index is zero-based, so 9 is the tenth stage, and the same 9 selects the
        // tutorial whose finish flag is set below.
        EnemySpawner.StageIndex = stageIndex;
        Game.Tests.Battle.ShownTutorial.Install();
        Profile.GameConfigInfoService.SetFinishStatus(9, 0, tutorialDone);
        Range archer = PlaceArcher(0, 2);
        Enemy enemy = AddEnemy(new Vector2(9f, -3f));

        var damages = new List<float>();
        for (int frame = 0; frame < 240; frame++)
        {
            Driver.RunFrames(1);
            // An arrow is sampled again in each frame it flies, so this list shows which damages
            // occurred, not how many shots were made.
            damages.AddRange(Weapons().Select(w => w.Damage));
        }

        if (!shoots)
        {
            Assert.Empty(damages);
            Assert.Equal(1000f, enemy.Health);
            return;
        }

        ProfileService.SkillInfo skills = Profile.SkillInfoService;
        float percent = skills.GetPercentUpgrade(0, 3, skills.GetBaseArmyLevel(0, 3));
        // The upgrade is a percentage: a rank damage of 20 with 10 percent would give 22.
        float expected = Castle.ArcherDamages[2] * (1f + (percent / 100f));
        Assert.NotEmpty(damages);
        Assert.All(damages, d => Assert.Equal(expected, d, 3));
        Assert.Same(archer._target, enemy);

        // Every arrow that arrived took exactly its damage off the enemy.
        float taken = 1000f - enemy.Health;
        // Must come before the remainder check, because an untouched enemy gives 0 % expected = 0
        // and would pass that one.
        Assert.True(taken >= expected, "no arrow reached the enemy");
        Assert.Equal(0f, taken % expected, 2);
    }

    [Fact]
    public void AnArcherTakesItsRanksFigureSkinAndValues()
    {
        Range archer = PlaceArcher(0, 3);

        Assert.Equal(Castle.ArcherDamages[3], archer.Damage);
        Assert.Equal(Castle.ArcherAttackTimes[3], archer.AttackTime);
        Assert.Equal(Castle.ArcherRangeAttacks[3], archer.RangeAttack);
        Assert.Equal(Castle.ArcherSpeed, archer.Speed);
        Engine.Animation.SkeletonAnimation figure = archer.transform.GetChild(0).GetComponent<Engine.Animation.SkeletonAnimation>()!;
        Assert.Equal(Castle.ArcherSkins[3], figure.Skeleton!.Skin!.Name);

        // Rank 1 is given to the archer at list index 0. The figure fetched above is checked
        // again, so the skin has to change on the existing figure.
        Spawner.UpdateArcherAndTowerProperies(1, DefenseUnitSpawner.Archer, 0);
        Assert.Equal(Castle.ArcherDamages[1], archer.Damage);
        Assert.Equal(Castle.ArcherSkins[1], figure.Skeleton!.Skin!.Name);

        // A tag that names no kind of unit is refused with an exception.
        Assert.Throws<ArgumentException>(() => DefenseUnitSpawner.Configure(archer, 0, "wall"));
    }

    /// <summary>What one volley shot carries: tower damage with its upgrade and base bonus, raised by the bow skill.</summary>
    private float VolleyDamage(int towerMode)
    {
        // The tower mode counts from 1, the upgrade tables from 0.
        int mode = towerMode - 1;
        float bonus = Profile.UpgradeDmgService.GetDamage(DefenseUnitSpawner.Tower, mode, Profile.UpgradeDmgService.GetCurrentLevel(DefenseUnitSpawner.Tower, mode));
        ProfileService.SkillInfo skills = Profile.SkillInfoService;
        float percent = skills.GetPercentUpgrade(1, 0, skills.GetBaseArmyLevel(1, 0));
        // The percentage raises only the tower's own damage, while the bow skill then raises the
        // sum. With damage 10, 20 percent, a bonus of 3 and a skill of 0.5 the shot carries (3 +
        // 12) * 1.5 = 22.5.
        float damage = bonus + (Castle.TowerDamage * (1f + (percent / 100f)));
        return (1f + skills.GetDamageSkillUpgrade(1, skills.GetSkillLevel(1))) * damage;
    }
}
