using Profile.Logic;

/// <summary>
/// Whether a tutorial step still holds the battle. A step can only be done by following its overlay,
/// so one that the scene has no tutorial to show (no tutorial asset in the registry) counts as done:
/// the battle never waits on an overlay that cannot appear.
/// </summary>
public static class TutorialSteps
{
    public static bool IsPending(ProfileService.GameConfigInfo status, int stageIndex, int tutorialIndex) =>
        PrefabManager.Instance?.TutorialAsset is { IsDestroyed: false } && !status.GetFinishStatus(stageIndex, tutorialIndex);
}
