/*
 * Presses one skill at a time in a running battle and checks what happens to enemies, soldiers,
 * camera and effects. StartAt brings up the battle, PlaceEnemy sets up targets, Press uses a skill
 * by its button number, and RunSeconds moves time to just before or just after an expected change.
 * Button numbers 3, 4 and 5 are the summon, the freeze and the meteor, whose settings and stock
 * are kept under 0, 1 and 2.
 */
using System.Numerics;
using Core;
using Engine.Scenes;
using Engine.UI;
using Profile.Logic;

namespace Game.Tests.Skills;

/// <summary>Each skill on the shipped configuration, headless, shown by its effect on the field.</summary>
public class BattleSkillFieldTests : SkillSceneTest
{
    [Fact]
    public void TheSummonSendsThreeSpecialAndSevenToTenBasicSoldiers()
    {
        StartAt(12);
        // The spawn total also counts soldiers sent earlier, so only the difference belongs to the
        // summon.
        int before = SoldierSpawner.TotalSpawnSoldier;
        Press(3);
        RunSeconds(14f);

        int sent = SoldierSpawner.TotalSpawnSoldier - before;
        Assert.InRange(sent, 3 + ConsumableSkill.SummonBasicMin, 3 + ConsumableSkill.SummonBasicMax);
        var soldiers = new List<Soldier>();
        EngineObject.FindObjectsOfType(soldiers);
        List<Engine.Animation.SkeletonDataAsset> specials = PrefabManager.Instance!.SpecialSoldierAssets;
        // Both kinds carry the summon flag, so the special ones are told apart by their skeleton
        // asset and the basic ones are the remainder. The counts match only while all the summoned
        // soldiers are still on the field.
        int special = soldiers.Count(s => s.IsSpawnFromCSkill && specials.Contains(s.GetComponent<Engine.Animation.SkeletonAnimation>()!.skeletonDataAsset!));
        int basic = soldiers.Count(s => s.IsSpawnFromCSkill) - special;
        Assert.Equal(3, special);
        Assert.Equal(sent - 3, basic);
    }

    [Fact]
    public void AFreezeOfFourAndSlowOfThreeHoldsFiveSecondsSlowsTwoAndSnowsFour()
    {
        StartAt(12);
        int level = Ps.SkillInfoService.GetCSkillLevel(1);
        // Fixed times replace the configured ones at the current level, so the moments checked
        // below do not shift with the shipped configuration.
        SetAt(Ps.SkillInfoService.CSkillFreezeTimeUpgrades, level, 4f);
        SetAt(Ps.SkillInfoService.CSkillSlowTimeUpgrades, level, 3f);
        Enemy enemy = PlaceEnemy(30f);
        RunSeconds(0.5f);

        Press(4);
        RunSeconds(0.1f);
        // The position is taken after the freeze has begun; comparing it at 4.9 seconds proves
        // that the enemy stood still.
        Vector3 held = enemy.transform.position;
        FreezeSnow snow = CameraController.FxSnow!.GetComponent<FreezeSnow>()!;
        Assert.Equal(0, CameraController.TimeScale);
        Assert.True(CameraController.FreezeAnimation!.gameObject.activeSelf);
        Assert.True(snow.gameObject.activeSelf);
        Assert.True(snow.IsSnowing);

        // Reaches 3.9 seconds after the press. The next step goes to 4.1, so the end of the snow
        // is pinned to about 4 seconds.
        RunSeconds(3.8f);
        Assert.True(snow.IsSnowing);
        RunSeconds(0.2f);
        Assert.False(snow.IsSnowing, "the snow falls for F + S - 3 = 4 seconds");
        RunSeconds(0.8f);
        Assert.Equal(0, CameraController.TimeScale);
        Assert.Equal(held, enemy.transform.position);

        // Now at 5.1 seconds: the hold is over and the slow phase has begun. It is still on at 6.8
        // and gone at 7.0, which gives the two slowed seconds.
        RunSeconds(0.2f);
        Assert.Equal(1, CameraController.TimeScale);
        Assert.True(CameraController.IsStartSlowSpeed);
        Assert.False(CameraController.FreezeAnimation.gameObject.activeSelf);

        RunSeconds(1.7f);
        Assert.True(CameraController.IsStartSlowSpeed);
        Assert.NotEqual(held, enemy.transform.position);
        RunSeconds(0.2f);
        Assert.False(CameraController.IsStartSlowSpeed);
        Assert.False(snow.gameObject.activeSelf);
    }

    [Fact]
    public void TheMeteorHitsEveryEnemyOnceAfterFourTenthsOfASecondWithItsTrailAndImpact()
    {
        StartAt(12);
        Enemy[] enemies = [PlaceEnemy(24f, health: 1000f), PlaceEnemy(28f, health: 1000f), PlaceEnemy(33f, -2.8f, health: 1000f)];
        RunSeconds(0.2f);
        float ratio = Ps.ConsumableSkillServices.DamageRatios[0];

        Press(5);
        // A quarter of a second in, the rocks are falling but nobody is hurt yet; the next step,
        // to 0.55 seconds, passes the impact.
        RunSeconds(0.25f);
        Assert.All(enemies, e => Assert.Equal(1000f, e.Health));
        Assert.True(Battle.MeteorEffect!.activeSelf);
        Assert.True(SkillParticles.Instance!.TrailEmitter!.AliveCount > 0, "the falling rocks leave a trail");

        RunSeconds(0.3f);
        Assert.All(enemies, e => Assert.Equal(1000f - (1000f * ratio), e.Health, 1));
        Assert.True(SkillParticles.Instance.EmberEmitter!.AliveCount > 0);

        // The same health as before, long after the impact, shows that no enemy is hit a second
        // time.
        RunSeconds(1.4f);
        Assert.All(enemies, e => Assert.Equal(1000f - (1000f * ratio), e.Health, 1));
        Assert.False(Battle.MeteorEffect.activeSelf);
        Assert.False(ConsumableSkill.IsCauseMeteorAll);
    }

    [Fact]
    public void TheBowSkillMakesTheTowersLooseOneVolley()
    {
        // Two tower levels are put into the profile before the battle is built; without a tower on
        // the wall there would be nothing to shoot.
        StartAt(12, prepare: ps => ps.CastleUpgrade.GetDefenseUnitInfo("tower").AddRange(new[] { 1, 1 }));
        Assert.NotEmpty(GameManager.ListArcherAndTowers["tower"]);
        // Health high enough to outlast the volley, so that the loss can be measured on a living
        // target.
        Enemy target = PlaceEnemy(9f, health: 100_000f);
        RunSeconds(0.5f);
        float before = target.Health;

        // The volley may leave in the very frame of the press; what stays is the cooldown and the hits.
        Press(1);
        Assert.True(Button(1).IsCooldown);
        Driver.RunUntil(() => !BattleCooldownButton.IsTowerAttack, 10 * FramesPerSecond);
        RunSeconds(2f);
        Assert.True(target.Health < before, "the volley's bolts struck");
        Assert.False(BattleCooldownButton.IsTowerAttack);
    }

    [Fact]
    public void TheCatapultStrikeFollowsThePointerIgnoresTheInterfaceAndHitsTheTouchedCircle()
    {
        StartAt(30, prepare: ps => ps.PlayerInfo.TotalCatapult = 1);
        Assert.True(Shown(2), "catapults stand on the wall from the thirtieth stage");
        float radius = Status.ExplosionRadius;
        float damage = Hover.StrikeDamage(Ps);
        Assert.Equal(Status.CatapultDamage + Hover.CatapultDamageBonus(Ps), damage);
        // One enemy at the centre, one 0.6 inside the radius and one 2.5 beyond it. The margins
        // keep the result clear of the exact edge.
        Enemy centre = PlaceEnemy(24f);
        Enemy inside = PlaceEnemy(24f + radius - 0.6f);
        Enemy outside = PlaceEnemy(24f + radius + 2.5f);
        // The camera is turned to the target first, because the pointer positions below are worked
        // out from what is on screen.
        LookAt(24f);
        RunSeconds(0.2f);
        float[] before = [centre.Health, inside.Health, outside.Health];

        Press(2);
        Assert.True(BattleCooldownButton.IsCatapultAttack);
        Assert.True(Hover.IsHover);
        Hover marker = EngineObject.FindObjectOfType<Hover>()!;
        // The strike needs two steps: the press only arms it and shows the marker, and a later
        // touch on the field fires it.
        Vector2 at = new(centre.transform.position.X, -3.1f);
        Driver.PointerMove(ScreenOf(at));
        Driver.RunFrames(1);
        Assert.True(marker._hoverIcon!.enabled);
        Assert.Equal(at.X, marker.transform.position.X, 1);

        // A touch that begins on the troop panel is the panel's.
        RectTransform panel = GameObject.Find("TroopPanel")!.GetComponent<RectTransform>()!;
        // A full press and release on the panel must neither fire the strike nor disarm it.
        Driver.PointerDown(panel.GetScreenRect().center);
        Driver.RunFrames(1);
        Driver.PointerUp();
        Driver.RunFrames(1);
        Assert.True(Hover.IsHover);
        Assert.Equal(before[0], centre.Health);

        Driver.PointerDown(ScreenOf(at));
        Driver.RunFrames(1);
        Driver.PointerUp();
        Driver.RunFrames(1);

        // Both enemies lose the full damage, with no falloff towards the edge of the circle.
        Assert.Equal(before[0] - damage, centre.Health, 1);
        Assert.Equal(before[1] - damage, inside.Health, 1);
        Assert.Equal(before[2], outside.Health);
        Assert.False(Hover.IsHover);
        Assert.False(BattleCooldownButton.IsCatapultAttack);
        Assert.True(Button(2).IsCooldown);
        Assert.False(marker._hoverIcon.enabled);
        Assert.NotNull(GameObject.Find("ExplosionEffect(Clone)") ?? GameObject.Find("ExplosionEffect"));
    }

    [Fact]
    public void ATouchThatBeginsOnAButtonStopsTheCameraDragAndOneOnTheFieldAllowsIt()
    {
        StartAt(12);
        RectTransform boost = Canvas.FindControl(SkillButtonsBuilder.BuffButtonName)!;
        // The touch position decides: the same press on a button's rectangle must not start a
        // drag.
        Driver.PointerDown(boost.GetScreenRect().center);
        Driver.RunFrames(1);
        Assert.False(CameraController.IsDrag);
        Driver.PointerUp();
        Driver.RunFrames(1);

        // The camera's own X keeps the point on screen wherever the camera stands.
        Driver.PointerDown(ScreenOf(new Vector2(Engine.Rendering.Camera.main!.transform.position.X, 2f)));
        Driver.RunFrames(1);
        Assert.True(CameraController.IsDrag);
        Driver.PointerUp();
    }

    /// <summary>
    /// Writes one entry and lengthens the list when it is too short, filling the gap with the same
    /// value: with 2 entries and index 4, three are added. An entry that already exists is simply
    /// overwritten.
    /// </summary>
    private static void SetAt(List<float> list, int index, float value)
    {
        while (list.Count <= index)
        {
            list.Add(value);
        }

        list[index] = value;
    }
}
