namespace UI.Scene;

/// <summary>The tutorials by name, and the lookup of one in the asset registry's tutorial asset.</summary>
public static class TutorialManager
{
    public enum TutorialStage
    {
        Stage1 = 0,
        Stage2 = 1,
        Stage3 = 2,
        Stage4 = 3,
        Stage5 = 4,
        Stage7 = 5,
        Stage10 = 6,
        Stage11 = 7,
        Stage30 = 8,
    }

    // The stage index each tutorial plays at: its name's number less one.
    private static readonly int[] StageIndexes = [0, 1, 2, 3, 4, 6, 9, 10, 29];

    /// <summary>How many tutorial stages there are.</summary>
    public static int StageCount => StageIndexes.Length;

    /// <summary>The stage index a tutorial is shown at (Stage N at N - 1); -1 for a value outside the enum.</summary>
    public static int StageIndexOf(TutorialStage stage) => (int)stage >= 0 && (int)stage < StageIndexes.Length ? StageIndexes[(int)stage] : -1;

    /// <summary>The first tutorial of that stage in the registry's asset; null, logged, when there is none.</summary>
    public static Tutorial? GetTutorial(TutorialStage stage)
    {
        if (PrefabManager.Instance?.TutorialAsset is TutorialAsset { IsDestroyed: false } asset)
        {
            foreach (Tutorial tutorial in asset.Tutorials)
            {
                if (tutorial.TutorialStage == stage)
                {
                    return tutorial;
                }
            }
        }

        GameManager.PrintLogMessage("popup " + stage + " not found!");
        return null;
    }

    /// <summary>
    /// Whether the registry's asset has a step <paramref name="tutorialIndex"/> for a tutorial played
    /// at <paramref name="stageIndex"/>: a step the asset lacks can never be shown, so nothing may wait on it.
    /// </summary>
    public static bool HasStep(int stageIndex, int tutorialIndex)
    {
        if (tutorialIndex < 0 || PrefabManager.Instance?.TutorialAsset is not TutorialAsset { IsDestroyed: false } asset)
        {
            return false;
        }

        foreach (Tutorial tutorial in asset.Tutorials)
        {
            if (tutorial.StageIndex == stageIndex && tutorialIndex < tutorial.TutorialContents.Count)
            {
                return true;
            }
        }

        return false;
    }
}
