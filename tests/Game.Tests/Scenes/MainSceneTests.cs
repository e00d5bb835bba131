/*
 * Checks the main scene loaded directly, without the loading scene before it: the clouds' course
 * across the sky, and the registry of figures and sounds that comes with the scene. Both tests
 * register the scenes, load the main one and run a frame before looking for objects.
 */
using Engine.Rendering;
using Engine.Scenes;
using Game.Startup;

namespace Game.Tests.Scenes;

public class MainSceneTests : SceneTestContext
{
    [Fact]
    public void CloudsDriftRoundTheSkyButNeverShowInFrontOfTheCastle()
    {
        KeeplineScenes.Register();
        SceneManager.LoadScene(KeeplineScenes.MainBuildIndex);
        Driver.RunFrames(1);

        var clouds = new List<DriftingCloud>();
        EngineObject.FindObjectsOfType(clouds);
        Assert.NotEmpty(clouds);
        foreach (DriftingCloud cloud in clouds)
        {
            // Fast enough to go round the whole course within the run.
            cloud.speed = 6f;
        }

        // The layout is in pixels and the clouds' bounds in world units, so the wall's edge is
        // converted first.
        float castleRight = BattlefieldLayout.WallRight / BattlefieldLayout.PixelsPerUnit;
        // Starting from the opposite extremes lets the first visible cloud replace both. If none
        // is ever visible, the two checks at the end fail.
        float leftmostSeen = float.MaxValue, rightmostSeen = float.MinValue;
        for (int frame = 0; frame < 900; frame++)
        {
            Driver.RunFrames(1);
            foreach (DriftingCloud cloud in clouds)
            {
                SpriteRenderer renderer = cloud.GetComponent<SpriteRenderer>()!;
                // A faded-out cloud may be anywhere, the castle included; only visible ones have
                // to keep clear.
                if (renderer.color.a > 0.001f)
                {
                    Bounds b = renderer.bounds;
                    // The left edge is compared, not the centre, so a cloud that merely overlaps
                    // the castle fails too.
                    Assert.True(b.min.X > castleRight, "a visible cloud reached the castle at x " + b.min.X);
                    leftmostSeen = Math.Min(leftmostSeen, cloud.transform.position.X);
                    rightmostSeen = Math.Max(rightmostSeen, cloud.transform.position.X);
                }
            }
        }

        // Together these two show that the clouds really covered the whole course, without which
        // the check in the loop would prove little.
        Assert.True(leftmostSeen < 10f, "clouds come back in near the castle end");
        Assert.True(rightmostSeen > BattlefieldWorld.Width - 2f, "clouds reach the enemies' end");
    }

    [Fact]
    public void TheMainSceneRegistersEverySoundAndFigureAndAReloadReplacesTheRegistry()
    {
        KeeplineScenes.Register();
        SceneManager.LoadScene(KeeplineScenes.MainBuildIndex);
        Driver.RunFrames(1);

        PrefabManager first = PrefabManager.Instance!;
        Assert.NotNull(first);
        Assert.Equal(FigureLibrary.SoldierIds.Count, first.SoldierDataAssets.Count);
        Assert.Equal(FigureLibrary.EnemyIds.Count, first.EnemyVariants.Count);
        Assert.Equal(FigureLibrary.GuardianIds.Count, first.GuardianAssets.Count);
        Assert.Same(FigureLibrary.ArcherAsset, first.ArcherAsset);
        // Going through the enum means a newly added sound is covered here without changing the
        // test.
        foreach (SoundManager.Sound sound in Enum.GetValues<SoundManager.Sound>())
        {
            GameObject played = SoundManager.PlaySound(sound)!;
            // The sound's object must hang under the registry's own audio parent.
            Assert.Same(first.AudioParent, played.transform.parent);
        }

        Assert.DoesNotContain(Log, l => l.Text.Contains("not found!", StringComparison.Ordinal));

        SceneManager.LoadScene(KeeplineScenes.MainBuildIndex);
        Driver.RunFrames(1);
        // The instance is static, so the reload has to put the new scene's registry in place of
        // the old one.
        Assert.NotSame(first, PrefabManager.Instance);
        Assert.NotNull(PrefabManager.Instance);
    }
}
