using Engine.Platform;
using Engine.Scenes;
using Engine.Timing;
using Engine.UI;

namespace UI.Scene;

/// <summary>The quit dialog of the home screen: resume, or quit the game.</summary>
public class ExitSceneScript : Behaviour
{
    public Button? _resumeBtn;
    public Button? _exitGameBtn;

    private bool _wired;
    private int _openedFrame = -1;

    protected override void OnEnable() => _openedFrame = Time.frameCount;

    protected override void Start()
    {
        ScreenSound.Click();
        if (_wired)
        {
            return;
        }

        _wired = true;
        _resumeBtn?.onClick.AddListener(Resume);
        _exitGameBtn?.onClick.AddListener(QuitGame);
    }

    protected override void Update()
    {
        // The Escape that opened the dialog must not close it in the same frame.
        if (Home.IsDisplayExitScene && ScreenKeys.BackPressedSince(_openedFrame))
        {
            Resume();
        }
    }

    public void Resume()
    {
        ScreenSound.Click();
        gameObject.SetActive(false);
        Home.IsDisplayExitScene = false;
    }

    public void QuitGame()
    {
        ScreenSound.Click();
        Application.Quit();
    }
}
