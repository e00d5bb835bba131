using Engine.Scenes;
using Engine.UI;

/// <summary>The pause dialog of the battle: resume, or quit the wave (a defeat).</summary>
public class PauseGameScene : Behaviour
{
    internal Button? _resumeBtn;
    internal Button? _quitWaveBtn;

    public void PauseGame()
    {
    }

    public void ResumeGame()
    {
    }

    public void QuitWave()
    {
    }
}
