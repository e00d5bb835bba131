using Engine.Scenes;
using Engine.Timing;
using Engine.UI;

namespace UI.Scene;

/// <summary>A shown pop-up (boss or guardian announcement): its exit button, or the back key, resumes the battle.</summary>
public class PopUpScene : Behaviour
{
    /// <summary>Object name of the exit button (tests and autoplay press it by name).</summary>
    public const string ExitButtonName = "PopUpExitBtn";

    internal Button? _exitBtn;

    private bool _connected;
    private bool _closed;

    /// <summary>Closes the pop-up: time runs again and the camera may be dragged.</summary>
    public void _exitPopUp()
    {
        if (_closed)
        {
            return;
        }

        _closed = true;
        if (SoundManager.PlaySound(SoundManager.Sound.BtnClick1) is { } sound)
        {
            Destroy(sound, 2f);
        }

        DefendBattle.IsDisplayPauseScene = false;
        Time.timeScale = 1f;
        CameraController.IsDrag = true;
        Destroy(gameObject);
    }

    protected override void OnEnable()
    {
        if (!_connected)
        {
            _connected = true;
            _exitBtn?.onClick.AddListener(_exitPopUp);
        }
    }

    protected override void Update()
    {
        // The pop-up is the top dialog: the back key closes it (the battle screen leaves the key to it).
        if (Engine.Input.Input.GetKeyDown(Engine.Input.KeyCode.Escape))
        {
            _exitPopUp();
        }
    }
}
