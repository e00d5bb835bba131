namespace UI.Scene;

/// <summary>One tutorial of the asset: the stage index it plays at and its steps in order.</summary>
public class Tutorial
{
    public TutorialManager.TutorialStage TutorialStage;

    /// <summary>The battle stage index (<c>EnemySpawner.StageIndex</c>) at which its steps may show.</summary>
    public int StageIndex;

    public List<TutorialContent> TutorialContents = new();
}
