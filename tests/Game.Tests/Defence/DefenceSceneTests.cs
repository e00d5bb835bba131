/*
 * Runs the main scene on the shipped configuration and checks which units stand on the wall and
 * that the archers shoot. A test calls StartGame first, which goes through the loading scene until
 * the UI and the player bar exist; Ps, Registry and the GameManager lists are read after that. A
 * profile change made later reaches the wall by loading the main scene again, as the catapult test
 * does.
 */
using Core;
using Engine.Scenes;
using Game.Startup;
using Game.Tests.Scenes;
using Profile.Logic;
using UI.Scene;

namespace Game.Tests.Defence;

/// <summary>The wall's defences in the main scene on the shipped configuration.</summary>
public class DefenceSceneTests : SceneTestContext
{
    private ProfileService Ps => G.ProfileService;

    private static PrefabManager Registry => PrefabManager.Instance!;

    [Fact]
    public void TheWallArchersShootTheFirstWaveOnceItComesInRange()
    {
        StartGame();
        MarkTutorialsDone();
        List<Range> archers = GameManager.ListArcherAndTowers[DefenseUnitSpawner.Archer];
        Assert.Equal(Ps.CastleUpgrade.InitialArcher, archers.Count);
        Assert.Empty(GameManager.ListArcherAndTowers[DefenseUnitSpawner.Tower]);

        Driver.Click(HomeScreenBuilder.BattleButtonName);
        var found = new List<Weapon>();
        // The owner tag is tested as well as the count, so a projectile from another thrower does
        // not end the wait. The limit is 5400 frames, 90 seconds at 60 frames a second.
        Driver.RunUntil(
            () => EngineObject.FindObjectsOfType(found) > 0 && found.Any(w => w.OwnerTag == DefenseUnitSpawner.Archer),
            60 * 90);
        Assert.All(archers, a => Assert.NotNull(a._spineVisual));

        // The arrows' arrival shows: sparks on a hit, dust where one lands.
        HitEffects effects = HitEffects.Instance!;
        Driver.RunUntil(() => effects.SparkEmitter!.AliveCount + effects.DustEmitter!.AliveCount > 0, 60 * 5);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// The stage is a zero-based index: 28 is the 29th stage and shows no catapult, 29 is the
    /// thirtieth and shows the three bought below.
    /// </summary>
    [Theory]
    [InlineData(28, 0)]
    [InlineData(29, 3)]
    public void CatapultsStandOnTheWallOnlyFromTheThirtiethStage(int stage, int expected)
    {
        StartGame();
        Ps.GameConfigInfoService.SetStage(stage);
        for (int i = 0; i < 3; i++)
        {
            Ps.CastleUpgrade.AddNewCatapult();
        }

        SceneManager.LoadScene(KeeplineScenes.MainBuildIndex);
        Driver.RunFrames(3);

        Transform slots = Registry.DefenseUnitParent[DefenseUnitSpawner.CatapultParentIndex];
        int standing = 0;
        for (int i = 0; i < slots.childCount; i++)
        {
            // A catapult is a child of its slot, not of the slots' parent, so the children are
            // summed slot by slot.
            standing += slots.GetChild(i).childCount;
        }

        Assert.Equal(expected, standing);
        Assert.Equal(expected, GameManager.ListCatapults.Count);
    }

    private void StartGame()
    {
        KeeplineScenes.Register();
        SceneManager.LoadScene(KeeplineScenes.LoadingBuildIndex);
        Driver.RunUntil(() => UISceneManager.Instance is not null && PlayerBarScript.Instance is not null, 120);
        Driver.RunFrames(2);
    }

    private void MarkTutorialsDone()
    {
        // The lists are changed in place, so the profile sees the flags without a setter.
        foreach (List<bool> steps in Ps.PlayerInfo.IsFinishedTutorials!.Values)
        {
            for (int i = 0; i < steps.Count; i++)
            {
                steps[i] = true;
            }
        }
    }
}
