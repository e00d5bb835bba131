using System.Numerics;
using Core;
using Engine.Scenes;
using Engine.UI;
using Game.Startup;
using Game.Tests.Scenes;
using Profile.Logic;
using UI.Scene;

namespace Game.Tests.Tutorial;

/// <summary>
/// The main scene from a fresh profile (no tutorial step done) moved to a chosen stage, with the
/// shipped tutorials. A step is followed as a player would: by clicking the control its arrow is on.
/// </summary>
public abstract class TutorialSceneTest : SceneTestContext
{
    internal static ProfileService Ps => G.ProfileService;

    internal static ProfileService.GameConfigInfo Status => G.ProfileService.GameConfigInfoService;

    internal static TutorialScript Overlay => UISceneManager.Instance!.TutorialScript!;

    internal static UISceneManager Panels => UISceneManager.Instance!;

    /// <summary>Starts a new profile, puts it on <paramref name="stage"/> and builds the main scene there.</summary>
    internal void StartAt(int stage, Action<ProfileService>? prepare = null)
    {
        KeeplineScenes.Register();
        SceneManager.LoadScene(KeeplineScenes.LoadingBuildIndex);
        Driver.RunUntil(() => UISceneManager.Instance is not null && PlayerBarScript.Instance is not null, 120);
        Status.SetStage(stage);
        prepare?.Invoke(Ps);
        Ps.UpdatePlayerProfile();
        Reload();
        Assert.Equal(stage, EnemySpawner.StageIndex);
    }

    /// <summary>Builds the main scene again from the profile, as the result panels do.</summary>
    internal void Reload()
    {
        SceneManager.LoadScene(KeeplineScenes.MainBuildIndex);
        Driver.RunFrames(3);
    }

    internal static bool Done(int stage, int step) => Status.GetFinishStatus(stage, step);

    /// <summary>The object name of the control the arrow is on; fails when no arrow is shown.</summary>
    internal static string Target()
    {
        Assert.True(Overlay.IsShowing, "an arrow is shown");
        return Overlay.CurrentTarget!.gameObject.name;
    }

    /// <summary>Asserts the arrow is on <paramref name="name"/>, clicks it and lets the screens see the result.</summary>
    internal void Follow(string name)
    {
        Assert.Equal(name, Target());
        AssertOnScreen();
        Driver.Click(name);
        Driver.RunFrames(2);
    }

    /// <summary>The shown arrow (and its message, when it has one) lies inside the screen.</summary>
    internal static void AssertOnScreen()
    {
        foreach (GameObject arrow in Overlay._listArrowDirections)
        {
            if (!arrow.activeInHierarchy)
            {
                continue;
            }

            var parts = new List<RectTransform>();
            arrow.GetComponentsInChildren(parts);
            foreach (RectTransform part in parts)
            {
                Engine.Rendering.Rect r = part.GetCanvasRect();
                Assert.True(r.xMin >= -0.5f && r.yMin >= -0.5f && r.xMax <= Canvas.ReferenceWidth + 0.5f && r.yMax <= Canvas.ReferenceHeight + 0.5f, part.gameObject.name + " leaves the screen: " + r.x + ", " + r.y + ", " + r.width + ", " + r.height);
            }
        }
    }

    /// <summary>Every listed button but the target is locked; the target can be pressed.</summary>
    internal static void AssertLockedBut(Button target)
    {
        Assert.True(target.interactable);
        foreach (Button? b in Overlay._listBtns)
        {
            if (b is not null && b != target)
            {
                Assert.False(b.interactable, b.gameObject.name + " is locked");
            }
        }
    }

    internal static Vector2 Centre(Component control) => control.GetComponent<RectTransform>()!.GetCanvasRect().center;
}
