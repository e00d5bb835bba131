/*
 * Plays the shipped main scene from loading to battle and checks how troop records are filled, how
 * the troop routine sends their soldiers, how a press spends stamina and how the castle gate
 * follows the soldiers. Each test starts with StartBattle, which leaves the panel and the spawner
 * in the scene. Most then take a record from the panel, overwrite the fields under test, start
 * SpawnTroop as a coroutine with that record and step the game frame by frame. The spawner's
 * counts are static, so they are read from the type and not from an instance.
 */
using Core;
using Engine.Scenes;
using Game.Startup;
using Game.Tests.Scenes;
using Profile.Logic;
using UI.Scene;

namespace Game.Tests.Battle;

/// <summary>Troop records, the troop routine's pacing and the castle gate, in the main scene.</summary>
public class TroopDeploymentTests : SceneTestContext
{
    private ProfileService Ps => G.ProfileService;

    /// <summary>
    /// Searched for in the scene at each use, so it has a value after StartBattle and would be null
    /// before the scene is loaded.
    /// </summary>
    private Stamina Panel => EngineObject.FindObjectOfType<Stamina>()!;

    private SoldierSpawner Spawner => EngineObject.FindObjectOfType<SoldierSpawner>()!;

    /// <summary>
    /// At rate 1 or 0 the soldiers come about 60 frames apart, for example at frames 0, 60, 120 and
    /// 180; at rate 3 the gap is a single frame.
    /// </summary>
    [Theory]
    [InlineData(1, 60)]
    [InlineData(0, 60)]   // 1 ÷ 0 would throw: read as 1
    [InlineData(3, 1)]
    public void FourSoldiersLeaveOneSecondApartAtRateOneAndOnConsecutiveFramesAbove(int spawnRate, int gapFrames)
    {
        StartBattle();
        SoldierInfo record = Panel.InitializeSoldier(0, Panel.SoldierInUse[0].Tag!, false, false);
        record.NumberOfUnit = 4;
        record.SpawnRate = spawnRate;

        // The first soldier may appear inside this call, which is why the loop below counts the
        // field before it runs a frame.
        Spawner.StartCoroutine(Spawner.SpawnTroop([record], false, false));
        var frames = new List<int>();
        int seen = 0;
        // 360 frames leave room for the slowest case, whose three gaps take about 180.
        for (int frame = 0; frame < 6 * 60 && frames.Count < 4; frame++)
        {
            int now = SoldiersOnField();
            // Records a frame for each new soldier, so two that appear together get the same
            // number and the gap of 0 fails the range check below.
            for (; seen < now; seen++)
            {
                frames.Add(frame);
            }

            Driver.RunFrames(1);
        }

        Assert.Equal(4, frames.Count);
        for (int k = 1; k < 4; k++)
        {
            // One frame of slack is allowed, because summed frame times may cross a whole second
            // one frame late.
            Assert.InRange(frames[k] - frames[k - 1], gapFrames, gapFrames + 1);
        }

        // Waits longer than one more gap, so that a fifth soldier would have shown up in the
        // totals.
        Driver.RunFrames(gapFrames + 2);
        Assert.Equal(4, SoldierSpawner.TotalSpawnSoldier);
        Assert.Equal(4, SoldierSpawner.SoldierRemain);
    }

    /// <summary>
    /// The last argument of InitializeSoldier selects the custom soldier: health, damage, spawn
    /// rate, speed and scale come from the soldier tree, while skin, unit count and tag still come
    /// from the slot.
    /// </summary>
    [Fact]
    public void OnStageIndexSixTroopsTakeTheCustomSoldiersStatisticsButKeepTheirSlotsSkinCountAndTag()
    {
        StartBattle();
        ProfileService.SoldierTree tree = Ps.SoldierTreeService;
        SoldierInfo slot = Panel.SoldierInUse[0];

        SoldierInfo custom = Panel.InitializeSoldier(0, slot.Tag!, false, true);

        Assert.Equal(tree.GetCustomSoldierHP(), custom.Health);
        Assert.Equal(tree.GetCustomSoldierDamage(), custom.Damage);
        Assert.Equal(tree.GetCustomSoldierSpawnRate(), custom.SpawnRate);
        Assert.Equal(tree.GetCustomSoldierSpeed(), custom.Speed);
        Assert.Equal(tree.GetCustomSoldierScaleSize(), custom.ScaleSize);
        Assert.Equal(slot.Skin, custom.Skin);
        Assert.Equal(slot.NumberOfUnit, custom.NumberOfUnit);
        // The tag is compared with the slot's Id, although the slot's Tag was the argument passed
        // in.
        Assert.Equal(slot.Id, custom.Tag);
    }

    [Fact]
    public void ASkillSummonedTroopHasOneUnitAndTheSkillsTagAndIsStrongerByTheSkillFactor()
    {
        StartBattle();
        SoldierInfo slot = Panel.SoldierInUse[0];
        // Five units in the slot show that the single unit below is set by the summon and not
        // copied.
        slot.NumberOfUnit = 5;

        SoldierInfo summoned = Panel.InitializeSoldier(0, slot.Tag!, true, false);
        Assert.Equal(1, summoned.NumberOfUnit);
        Assert.Equal(slot.Tag, summoned.Tag);

        Spawner.StartCoroutine(Spawner.SpawnTroop([summoned], true, false));
        Driver.RunFrames(2);
        Soldier soldier = Assert.Single(Soldiers());
        ProfileService.SkillInfo skills = Ps.SkillInfoService;
        // The level is capped at the last entry of the list: with 5 entries, level 7 reads entry
        // 4. An upgrade of 0.2 there gives a factor of 1.2.
        float factor = 1f + skills.CSkillStatNormalUpgrades[Math.Min(skills.GetCSkillLevel(0), skills.CSkillStatNormalUpgrades.Count - 1)];
        Assert.True(soldier.IsSpawnFromCSkill);
        // The factor is applied when the soldier is spawned; the record itself keeps the plain
        // health.
        Assert.Equal(summoned.Health * factor, soldier.Health, 3);
        Assert.Equal("soldier", soldier.gameObject.name);
        Assert.Equal(summoned.Tag, soldier.gameObject.tag);
    }

    /// <summary>
    /// With no guardian assigned, health and damage equal those of guardian 0 at level 0, while the
    /// unit count of 1 and the spawn rate of 2 are fixed values.
    /// </summary>
    [Fact]
    public void ASpecialSoldierWithoutAGuardianIsAsStrongAsTheFirstGuardianAtLevelZero()
    {
        StartBattle();
        string tag = Ps.SoldierTreeService.GetSpecialSoldierIds()[0];

        SoldierInfo special = Panel.InititalizeSpecialSoldier(0, tag);

        Assert.Equal(Ps.GuardianProfileService.GetHealth(0, 0), special.Health);
        Assert.Equal(Ps.GuardianProfileService.GetDamage(0, 0), special.Damage);
        Assert.Equal(1, special.NumberOfUnit);
        Assert.Equal(2, special.SpawnRate);
        Assert.Equal(tag, special.Tag);
        Assert.Same(PrefabManager.Instance!.SpecialSoldierAssets[0], special.SkeletonDataAsset);
        List<string?> skins = Ps.GameConfigInfoService.GuardianSkins;
        int skin = Ps.SoldierTreeService.GetSpecialSolderSkin(tag, 0);
        // The skin number is clamped into the list, so a negative one reads the first skin and one
        // past the end reads the last.
        Assert.Equal(skins[Math.Clamp(skin, 0, skins.Count - 1)], special.Skin);
        Assert.Contains(Log, l => l.Text == "logcat: soldierInfo.Health: " + special.Health + ", soldierInfo.Damage: " + special.Damage);
    }

    [Fact]
    public void ASkinTheFigureLacksIsLoggedAndTheSoldierStillTakesTheField()
    {
        StartBattle();
        SoldierInfo record = Panel.InitializeSoldier(0, Panel.SoldierInUse[0].Tag!, false, false);
        record.NumberOfUnit = 1;
        record.SpawnRate = 3;
        // Set on the record after the panel has filled it, so the spawner is the first to meet the
        // unknown name.
        record.Skin = "no-such-skin";

        Spawner.StartCoroutine(Spawner.SpawnTroop([record], false, false));
        Driver.RunFrames(2);

        Assert.Single(Soldiers());
        Assert.Equal(1, SoldierSpawner.TotalSpawnSoldier);
        Assert.Contains(Errors, e => e.StartsWith("logcat: Skin no-such-skin not found on ", StringComparison.Ordinal));
    }

    [Fact]
    public void APressSpendsOnePointAndTheLastPointGreysEveryCard()
    {
        StartBattle();
        int max = Panel.MaxStamina;
        Assert.Equal(Ps.GameConfigInfoService.GetStamina(), max);
        // Exactly as many presses as there are points, so the last one brings the panel to zero.
        for (int i = 0; i < max; i++)
        {
            Driver.Click("TroopButton0");
        }

        Assert.Equal(0, Panel.CurrentStamina);
        Assert.True(Panel.IsCalledSoldierFirstTime);
        // The cards are checked after a frame has run, not straight after the last press.
        Driver.RunFrames(1);
        Assert.All(Panel._cards.Take(Panel.TotalSoldier), c => Assert.False(c.Button.interactable));

        // A press with nothing to pay sends nothing.
        Panel.SpawnSoldier(0);
        // The method was called directly, since a greyed button might not pass a click on; stamina
        // must stay at 0 and not turn negative.
        Assert.Equal(0, Panel.CurrentStamina);
        Assert.Equal("0", Panel._staminaText!.text);
    }

    [Fact]
    public void TheGateOpensWhileSentSoldiersAreBehindItAndClosesWhenTheLastHasPassed()
    {
        StartBattle();
        HealthStatus wall = PlayerBarScript.Instance!.HealthStatus!;
        Driver.RunFrames(2);
        Assert.False(SoldierSpawner.IsSoldierExist);

        WallAnimator gate = wall._wallAnimator!;
        Assert.Equal(0f, gate.speed);   // idle: shut and still

        SoldierInfo record = Panel.InitializeSoldier(0, Panel.SoldierInUse[0].Tag!, false, false);
        record.NumberOfUnit = 3;
        // One soldier a second spreads the troop out, so that some are through the gate while
        // others are still to come.
        record.SpawnRate = 1;
        Spawner.StartCoroutine(Spawner.SpawnTroop([record], false, false));

        // Watched through the wall's own trigger: the first of this slow troop is through the gate
        // before the last has left, and the gate must stay open for those still behind it.
        float gateX = wall.transform.position.X;
        bool sawOpen = false;
        bool sawClosed = false;
        int behindBefore = 0;
        for (int frame = 0; frame < 60 * 15 && !sawClosed; frame++)
        {
            Driver.RunFrames(1);
            List<Soldier> soldiers = Soldiers();

            // A soldier that has just left is seen by the gate on the next frame; one whose box already
            // reaches the trigger (0.55 from its centre) is counted through.
            int behindNow = soldiers.Count(s => s.transform.position.X < gateX - 0.8f);
            // A soldier counts as behind the gate if there was one there on this frame and on the
            // one before, and at least one has moved off the spawn point, past x = 1.91. This
            // leaves out the frame in which the gate has not yet had a chance to see it.
            bool anyBehind = behindNow > 0 && behindBefore > 0 && soldiers.Count(s => s.transform.position.X < gateX - 0.8f && s.transform.position.X > SpawnX + 0.01f) > 0;
            behindBefore = behindNow;
            // All three must be out and beyond the gate by more than half a unit; without the
            // count, the first soldier alone could satisfy the test.
            bool allThrough = soldiers.Count == 3 && soldiers.All(s => s.transform.position.X > gateX + 0.5f);
            if (anyBehind && frame > 2)
            {
                Assert.True(gate.GetBool(WallAnimator.IsOpenParameter) && gate.speed == 1f, "frame " + frame + ": the gate is shut on a soldier behind it " + wall.NumberOfSoldierPassTheWall + "/" + SoldierSpawner.NumberOfSoldierInsideWall + " " + string.Join(",", soldiers.Select(s => s.transform.position.X)));
                sawOpen = true;
            }

            if (allThrough && SoldierSpawner.TotalSpawnSoldier == 3)
            {
                // The gate gets one more frame to react to the last soldier before its state is
                // read.
                Driver.RunFrames(1);
                Assert.False(gate.GetBool(WallAnimator.IsOpenParameter), "the gate closes once the last soldier is through");
                // Both counters must be back at zero, so that a later troop starts its count
                // afresh.
                Assert.Equal(0, SoldierSpawner.NumberOfSoldierInsideWall);
                Assert.Equal(0, wall.NumberOfSoldierPassTheWall);
                sawClosed = true;
            }
        }

        // Without these two checks the test would pass even if no soldier ever came near the gate.
        Assert.True(sawOpen);
        Assert.True(sawClosed);
    }

    /// <summary>
    /// Loads the game, marks the tutorials as finished and presses the battle button. The order
    /// matters: the profile and the home screen exist once loading is over, and an open tutorial
    /// step could hold the battle if it were not closed before the press.
    /// </summary>
    private void StartBattle()
    {
        KeeplineScenes.Register();
        SceneManager.LoadScene(KeeplineScenes.LoadingBuildIndex);
        Driver.RunUntil(() => UISceneManager.Instance is not null && PlayerBarScript.Instance is not null, 120);
        foreach (List<bool> steps in Ps.PlayerInfo.IsFinishedTutorials!.Values)
        {
            for (int i = 0; i < steps.Count; i++)
            {
                steps[i] = true;
            }
        }

        Driver.RunFrames(2);
        Driver.Click(HomeScreenBuilder.BattleButtonName);
        Driver.RunFrames(1);
    }

    /// <summary>
    /// The x at which a soldier stands when it enters; the gate test uses it to tell a waiting
    /// soldier from a walking one.
    /// </summary>
    private const float SpawnX = 1.9f;

    /// <summary>
    /// Living units named "soldier"; a unit with another name, such as a guardian, is left out of
    /// the counts.
    /// </summary>
    private static List<Soldier> Soldiers()
    {
        var all = new List<Soldier>();
        EngineObject.FindObjectsOfType(all);
        return all.Where(s => !s.IsDie && s.gameObject.name == "soldier").ToList();
    }

    private static int SoldiersOnField() => Soldiers().Count;
}
