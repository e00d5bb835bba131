namespace UI.Scene;

/// <summary>One step of a tutorial: its message and where its arrow points.</summary>
public class TutorialContent
{
    /// <summary>The message shown with the arrow when the step is shown as a script.</summary>
    public string Script = string.Empty;

    /// <summary>"up-left", "up-right", "down-left", "down-right" or "swipe".</summary>
    public string Direction = string.Empty;
}
