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

        float castleRight = BattlefieldLayout.WallRight / BattlefieldLayout.PixelsPerUnit;
        float leftmostSeen = float.MaxValue, rightmostSeen = float.MinValue;
        for (int frame = 0; frame < 900; frame++)
        {
            Driver.RunFrames(1);
            foreach (DriftingCloud cloud in clouds)
            {
                SpriteRenderer renderer = cloud.GetComponent<SpriteRenderer>()!;
                if (renderer.color.a > 0.001f)
                {
                    Bounds b = renderer.bounds;
                    Assert.True(b.min.X > castleRight, "a visible cloud reached the castle at x " + b.min.X);
                    leftmostSeen = Math.Min(leftmostSeen, cloud.transform.position.X);
                    rightmostSeen = Math.Max(rightmostSeen, cloud.transform.position.X);
                }
            }
        }

        Assert.True(leftmostSeen < 10f, "clouds come back in near the castle end");
        Assert.True(rightmostSeen > BattlefieldWorld.Width - 2f, "clouds reach the enemies' end");
    }
}
