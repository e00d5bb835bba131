using Engine.Scenes;
using Engine.Timing;
using Engine.UI;
using UI.Scene;

/// <summary>The pause dialog of the battle: resume, or quit the wave (a defeat).</summary>
public class PauseGameScene : Behaviour
{
    internal Button? _resumeBtn;
    internal Button? _quitWaveBtn;

    private bool _connected;
    private int _pausedFrame = -1;

    /// <summary>Shows the dialog and freezes the battle.</summary>
    public void PauseGame()
    {
        Click();
        DefendBattle.IsDisplayPauseScene = true;
        _pausedFrame = Time.frameCount;
        DefendBattle? battle = UISceneManager.Instance?.DefendBattle;
        battle?.ShowPauseButton(false);
        gameObject.SetActive(true);
        Time.timeScale = 0f;
        CameraController.IsDrag = false;
    }

    /// <summary>Hides the dialog and lets the battle run again.</summary>
    public void ResumeGame()
    {
        Click();
        DefendBattle.IsDisplayPauseScene = false;
        gameObject.SetActive(false);
        UISceneManager.Instance?.DefendBattle?.ShowPauseButton(true);
        Time.timeScale = 1f;
        CameraController.IsDrag = true;
    }

    /// <summary>Gives the wave up: the defeat panel follows.</summary>
    public void QuitWave()
    {
        Click();
        GameManager.IsDefeat = true;
        DefendBattle.IsDisplayPauseScene = false;
        gameObject.SetActive(false);
        Time.timeScale = 1f;
    }

    protected override void Awake() => Connect();

    protected override void Update()
    {
        // The back key resumes; not the press that just paused, nor one the settings panel over the dialog takes.
        if (DefendBattle.IsDisplayPauseScene && _pausedFrame != Time.frameCount && !DesktopSettingsPanel.HoldsBackKey && Engine.Input.Input.GetKeyDown(Engine.Input.KeyCode.Escape))
        {
            ResumeGame();
        }
    }

    private void Connect()
    {
        if (_connected)
        {
            return;
        }

        _connected = true;
        _resumeBtn?.onClick.AddListener(ResumeGame);
        _quitWaveBtn?.onClick.AddListener(QuitWave);
    }

    private static void Click()
    {
        if (SoundManager.PlaySound(SoundManager.Sound.BtnClick1) is { } sound)
        {
            Destroy(sound, 2f);
        }
    }
}
