/*
 * Plays whole stages in the main scene to check when enemies appear, where they stand, how the
 * pause between waves ends and when the battle is won. StartBattleAt loads the game, picks the
 * stage and presses the battle button; tests then step frames and read the spawner's static
 * counters and the battlefield's list of enemies. WatchEnemies notes the frame in which each enemy
 * first shows, and KillAll clears the field so that waves can follow one another. The longest
 * tests run minutes of game time, so the wall is kept at full strength where a defeat would spoil
 * the result.
 */
using Core;
using Engine.Scenes;
using Game.Startup;
using Game.Tests.Scenes;
using Profile.Logic;
using UI.Scene;

namespace Game.Tests.Battle;

/// <summary>The wave routine on the shipped stages: unit spacing, spawn and attack points, pauses, victory.</summary>
public class WaveTimingTests : SceneTestContext
{
    /// <summary>
    /// Enemies in the order they were first seen, each with its frame. WatchEnemies fills it, and
    /// xUnit makes a new instance per test, so it starts empty.
    /// </summary>
    private readonly List<(Enemy Enemy, int Frame)> _seen = [];

    private ProfileService Ps => G.ProfileService;

    [Theory]
    [InlineData(0, 72)]   // TimeForEnemySpawn 1.2 s at 60 frames a second
    [InlineData(9, 1)]    // the first wave of the boss stage comes on consecutive frames
    public void UnitsOfTheFirstWaveComeTimeForEnemySpawnApart(int stage, int gapFrames)
    {
        StartBattleAt(stage);
        // The 72 frames above are 1.2 × 60, so a changed setting fails here and not as a puzzling
        // gap.
        Assert.Equal(1.2f, Ps.GameConfigInfoService.TimeForEnemySpawn);

        WatchEnemies(2, 5 * 60);

        for (int k = 1; k < 2; k++)
        {
            Assert.InRange(_seen[k].Frame - _seen[k - 1].Frame, gapFrames, gapFrames + 1);
        }
    }

    /// <summary>
    /// Both kinds of point are handed out in rotation: the sixth enemy, k = 5, gets spawn point 5 %
    /// 3 = 2 and attack point 5 % 5 = 0.
    /// </summary>
    [Fact]
    public void EnemiesTakeTheThreeSpawnPointsAndTheFiveAttackPointsInTurn()
    {
        StartBattleAt(0);
        PrefabManager registry = PrefabManager.Instance!;
        WatchEnemies(6, 120 * 60);

        Driver.RunFrames(1);
        Assert.Equal(3, registry.EnemySpawnPoint!.childCount);
        for (int k = 0; k < 6; k++)
        {
            Enemy enemy = _seen[k].Enemy;
            Assert.Same(registry.EnemySpawnPoint.GetChild(k % 3), enemy.SpawnPoint);
            Assert.Same(registry.EnemyAttackPoint!.GetChild(k % 5), enemy.AttackPoint);
            Assert.Equal("enemy", enemy.gameObject.name);
            Assert.Equal("swordman", enemy.gameObject.tag);
        }
    }

    [Fact]
    public void AWaveClearedDuringItsPauseEndsThePauseAtTheNextSecondAndATutorialHoldStopsIt()
    {
        StartBattleAt(0);
        int firstWave = Ps.StageService.GetTotalTroopInAWave(0, 0);
        // Waits until the first wave is completely out; killing it sooner would leave units still
        // to come.
        Driver.RunUntil(() => EnemySpawner.TotalWave == 1 && Spawned() == EnemySpawner.TotalEnemy && EnemySpawner.TotalEnemy >= firstWave, 60 * 30);

        // Held by a tutorial step, the pause does not advance however long it lasts.
        GameManager.StopToSeeGuardian = true;
        KillAll();
        // 25 seconds with the field empty: the wave number must stay at 1 as long as the hold is
        // on.
        Driver.RunFrames(60 * 25);
        Assert.Equal(1, EnemySpawner.TotalWave);
        Assert.False(EnemySpawner.IsEndWave);

        GameManager.StopToSeeGuardian = false;
        int frames = Driver.RunUntil(() => EnemySpawner.IsEndWave, 90);
        // The pause notices the cleared field at its next whole second, so it may end after 1
        // frame or as late as 61.
        Assert.InRange(frames, 1, 61);
        Driver.RunUntil(() => EnemySpawner.TotalWave == 2, 5);
    }

    [Fact]
    public void VictoryWaitsForTheLastWaveAndHalfASecondThenPaysTheLastWavesGems()
    {
        StartBattleAt(0);
        EnemySpawner spawner = EngineObject.FindObjectOfType<EnemySpawner>()!;
        int waves = Ps.StageService.GetTotalWave(0);
        int clearedFrame = -1;
        int victoryFrame = -1;
        for (int frame = 0; frame < 60 * 60 * 5 && victoryFrame < 0; frame++)
        {
            // Every enemy is killed as soon as it is seen, so the waves follow each other as fast
            // as their pauses allow.
            KillAll();
            Driver.RunFrames(1);
            // Marks the first frame on which spawning is finished and every spawned enemy is dead;
            // the half second is measured from here.
            if (clearedFrame < 0 && spawner._isFinishSpawn && EnemySpawner.TotalEnemy == EnemySpawner.EnemyDie)
            {
                clearedFrame = frame;
            }

            if (GameManager.IsVictory)
            {
                victoryFrame = frame;
            }
            else
            {
                // Gems must not be paid wave by wave: the bonus stays 0 until the victory.
                Assert.Equal(0, PlayerBarScript.Instance!.GemScript!.GetGemBonus());
            }

            Assert.True(clearedFrame >= 0 || !GameManager.IsVictory, "won before every wave was out and dead");
        }

        Assert.True(victoryFrame > 0, "the battle was won");
        Assert.Equal(waves, EnemySpawner.TotalWave);
        // Half a second is 30 frames, with two more allowed for rounding and the order of updates.
        Assert.InRange(victoryFrame - clearedFrame, 30, 32);
        Assert.Equal(EnemySpawner.GemRewardOf(Ps, 0), PlayerBarScript.Instance!.GemScript!.GetGemBonus());
    }

    [Fact]
    public void AnEndlessBattleDrawsItsStageOnceAndThatStageGivesTheWavesLevelsAndGems()
    {
        // Index 150 starts an endless battle, which borrows its waves from stage index 70, 80 or
        // 90.
        StartBattleAt(150);
        for (int frame = 0; frame < 60 * 60 * 10 && !GameManager.IsVictory; frame++)
        {
            KillAll();
            // Restored on every frame, so a defeat cannot end the run before the last wave.
            PlayerBarScript.Instance!.HealthStatus!.CurrentHealth = 1e6f;
            Driver.RunFrames(1);
        }

        Assert.True(GameManager.IsVictory);
        int played = EnemySpawner.PlayedStage;
        Assert.Contains(played, new[] { 70, 80, 90 });
        // One log entry for the whole battle shows that the stage is not drawn again for later
        // waves.
        Assert.Equal(1, CountLog("logcat: random infinity stage: "));
        Assert.Equal(1, CountLog("logcat: LvEnemy: "));
        Assert.Equal(Ps.StageService.GetTotalWave(played), EnemySpawner.TotalWave);
        Assert.Equal(EnemySpawner.GemRewardOf(Ps, played), PlayerBarScript.Instance!.GemScript!.GetGemBonus());
        // The chosen index must stay at 150; the drawn stage is kept apart in PlayedStage.
        Assert.Equal(150, EnemySpawner.StageIndex);
    }

    [Fact]
    public void EachWaveShowsOneBadgePerEnemyKindUntilItsPauseEnds()
    {
        StartBattleAt(3);
        EnemySpawner spawner = EngineObject.FindObjectOfType<EnemySpawner>()!;
        Transform panel = spawner._incommingEnemy!.transform;
        var kinds = new HashSet<string>();
        // Collects the kinds while the wave is coming out and stops as soon as the badges appear.
        for (int frame = 0; frame < 60 * 60 && spawner._listIncommingEnemies.Count == 0; frame++)
        {
            foreach (Enemy enemy in GameManager.BattleFieldManager.Enemies)
            {
                kinds.Add(enemy.gameObject.tag);
            }

            Driver.RunFrames(1);
        }

        // Read once more, because the loop ends on the badges before it has looked at enemies from
        // its last frame.
        foreach (Enemy enemy in GameManager.BattleFieldManager.Enemies)
        {
            kinds.Add(enemy.gameObject.tag);
        }

        Assert.Equal(1, EnemySpawner.TotalWave);
        // The set keeps each tag once, so three swordmen and two spearmen would call for two
        // badges and not five.
        Assert.Equal(kinds.Count, spawner._listIncommingEnemies.Count);
        Assert.All(spawner._listIncommingEnemies, icon => Assert.Same(panel, icon.transform.parent));

        // A copy, so that the first wave's badges can still be checked after the spawner changes
        // its own list.
        List<GameObject> firstWave = spawner._listIncommingEnemies.ToList();
        KillAll();
        Driver.RunUntil(() => EnemySpawner.TotalWave == 2, 60 * 25);
        Assert.All(firstWave, icon => Assert.True(icon.IsDestroyed, "the wave's badges go when its pause ends"));
    }

    [Fact]
    public void AnEnemyThatIsNeverKilledKeepsTheBattleFromBeingWon()
    {
        StartBattleAt(0);
        Enemy? spared = null;
        for (int frame = 0; frame < 60 * 60 * 4; frame++)
        {
            // Iterates over a copy, so that a hit may change the battlefield's list during the
            // loop.
            foreach (Enemy enemy in GameManager.BattleFieldManager.Enemies.ToList())
            {
                // The first enemy seen is spared for good; its health is raised again on every
                // frame, and all others are killed.
                spared ??= enemy;
                if (enemy == spared)
                {
                    enemy.Health = 1e9f;
                }
                else
                {
                    enemy.BeingHit(1e9f, "swordman");
                }
            }

            // Keep the wall standing: only the spawner's rule is under test.
            PlayerBarScript.Instance!.HealthStatus!.CurrentHealth = 1e6f;
            Driver.RunFrames(1);
            Assert.False(GameManager.IsVictory, $"frame {frame} wave {EnemySpawner.TotalWave} total {EnemySpawner.TotalEnemy} dead {EnemySpawner.EnemyDie} spared {spared?.IsDie}");
        }

        Assert.NotNull(spared);
        // All spawned enemies but the spared one are dead, so it alone is holding back the
        // victory.
        Assert.Equal(EnemySpawner.TotalEnemy - 1, EnemySpawner.EnemyDie);
    }

    /// <summary>
    /// Loads the game, closes the tutorials, sets the stage and then loads the main scene afresh,
    /// so that the battle is set up with that stage. No frame is run here after the press, so the
    /// caller can count from the press itself.
    /// </summary>
    private void StartBattleAt(int stage)
    {
        KeeplineScenes.Register();
        SceneManager.LoadScene(KeeplineScenes.LoadingBuildIndex);
        // The profile's tutorial lists are touched after both screens exist, which shows that
        // loading is over.
        Driver.RunUntil(() => UISceneManager.Instance is not null && PlayerBarScript.Instance is not null, 120);
        foreach (List<bool> steps in Ps.PlayerInfo.IsFinishedTutorials!.Values)
        {
            for (int i = 0; i < steps.Count; i++)
            {
                steps[i] = true;
            }
        }

        Ps.GameConfigInfoService.SetStage(stage);
        SceneManager.LoadScene(KeeplineScenes.MainBuildIndex);
        Driver.RunFrames(3);
        Assert.Equal(stage, EnemySpawner.StageIndex);
        Driver.Click(HomeScreenBuilder.BattleButtonName);
    }

    /// <summary>
    /// Stops as soon as enough enemies have been seen and fails if the frames run out first.
    /// </summary>
    private void WatchEnemies(int count, int maxFrames)
    {
        var known = new HashSet<Enemy>();
        for (int frame = 0; frame < maxFrames && _seen.Count < count; frame++)
        {
            // The press's own frame counts as frame 0: the routine may start in it.
            if (frame > 0)
            {
                Driver.RunFrames(1);
            }

            foreach (Enemy enemy in GameManager.BattleFieldManager.Enemies)
            {
                // Add returns true the first time an enemy is met, so each is recorded with the
                // frame of its first appearance.
                if (known.Add(enemy))
                {
                    _seen.Add((enemy, frame));
                }
            }
        }

        Assert.True(_seen.Count >= count, "only " + _seen.Count + " enemies spawned");
    }

    private static int Spawned() => GameManager.BattleFieldManager.Enemies.Count + EnemySpawner.EnemyDie;

    private static int KillAll()
    {
        // Takes a copy of the living before the hits, so the dead are not struck again and the
        // list may change meanwhile.
        List<Enemy> living = GameManager.BattleFieldManager.Enemies.Where(e => !e.IsDie).ToList();
        foreach (Enemy enemy in living)
        {
            // The damage is far above any health a stage is expected to give, so one hit is enough
            // even after reductions.
            enemy.BeingHit(1e9f, "swordman");
        }

        return living.Count;
    }
}
