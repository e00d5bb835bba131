using Engine.UI;
using UI.Scene;

/// <summary>
/// The battle's calls into the tutorial overlay. A scene without the overlay (the battle tested on
/// its own) skips them. A step whose control is not there is counted as done at once: the battle's
/// gate waits for the step, and an arrow that cannot appear would hold it for good.
/// </summary>
public static class BattleTutorial
{
    private static TutorialScript? Overlay => UISceneManager.Instance?.TutorialScript is { IsDestroyed: false } overlay ? overlay : null;

    /// <summary>The target of the first battle's swipe step; null without the overlay.</summary>
    public static Button? SwipePoint => Overlay?.SwipePoint;

    /// <summary>Shows step <paramref name="index"/> of <paramref name="stage"/> on a skill's button.</summary>
    public static bool Spawn(BattleCooldownButton? button, TutorialManager.TutorialStage stage, int index, bool isScript) =>
        Spawn(button?.CooldownBtn, stage, index, isScript);

    /// <summary>
    /// Shows step <paramref name="index"/> of <paramref name="stage"/> on <paramref name="btn"/>; the
    /// overlay decides whether it is due. False when there is no overlay or no control to show it on.
    /// </summary>
    public static bool Spawn(Button? btn, TutorialManager.TutorialStage stage, int index, bool isScript)
    {
        TutorialScript? overlay = Overlay;
        if (overlay is null)
        {
            return false;
        }

        if (btn is null || btn.IsDestroyed)
        {
            GameManager.PrintErrorMessage("Tutorial " + stage + " step " + index + " has no control to point at; counted as done");
            overlay.DestroyTutorial(stage, index);
            return false;
        }

        overlay.SpawnTutorial(btn, stage, index, isScript);
        return true;
    }

    /// <summary>Marks the step done and clears the overlay (the overlay ignores a step of another stage).</summary>
    public static void Destroy(TutorialManager.TutorialStage stage, int index) => Overlay?.DestroyTutorial(stage, index);
}
