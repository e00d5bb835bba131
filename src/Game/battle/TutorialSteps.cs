using Profile.Logic;

/// <summary>
/// Whether a tutorial step still holds the battle. A step can only be done by following its overlay,
/// so one that the scene cannot show (no tutorial asset in the registry, or an asset without that
/// step) counts as done: the battle never waits on an overlay that cannot appear.
/// </summary>
public static class TutorialSteps
{
    public static bool IsPending(ProfileService.GameConfigInfo status, int stageIndex, int tutorialIndex) =>
        UI.Scene.TutorialManager.HasStep(stageIndex, tutorialIndex) && !status.GetFinishStatus(stageIndex, tutorialIndex);
}
