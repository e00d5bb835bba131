using System.Globalization;
using System.Numerics;
using Engine.Input;
using Engine.Platform;
using Engine.Scenes;
using Engine.Timing;
using UI.Scene;

/// <summary>
/// The keyboard and gamepad of the main scene: each action's key clicks its control (see
/// <see cref="KeyBindings"/>), the pan keys and the pad's shoulders move the camera, F11 or
/// Alt+Enter switch fullscreen, F12 saves a screenshot into screenshots/ in the data folder, the
/// pad's Start pauses and its d-pad moves the pointer between the buttons of the shown panel, and
/// losing the window's focus pauses the battle when the player asked for that.
/// </summary>
public sealed class DesktopKeys : Behaviour
{
    public const string ScreenshotFolder = "screenshots";

    /// <summary>World units a pan key moves the camera per real second.</summary>
    public const float PanSpeed = 14f;

    private static readonly GameAction[] Actions = Enum.GetValues<GameAction>();

    /// <summary>
    /// Frames in which the keys or the pad's shoulders moved the camera, counted over the run; two
    /// readings tell whether the player has panned in between (the keyboard's swipe).
    /// </summary>
    public static int PanFrames { get; private set; }

    private CameraController? _camera;
    private bool _hadFocus = true;

    /// <summary>Screenshot file names: one per moment, so two never overwrite each other.</summary>
    public static string ScreenshotPath(string dataFolder, DateTime now) =>
        Path.Combine(dataFolder, ScreenshotFolder, "keepline-" + now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture) + ".png");

    /// <summary>Saves the next frame as a screenshot in the data folder.</summary>
    public static void TakeScreenshot()
    {
        if (Application.window is not { } window)
        {
            return;
        }

        string path = ScreenshotPath(Application.persistentDataPath, DateTime.Now);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError("Screenshot not saved: " + e.Message);
            return;
        }

        window.RequestScreenshot(path);
    }

    /// <summary>Fullscreen on or off, as the settings remember it.</summary>
    public static void ToggleFullscreen()
    {
        DesktopSettings settings = DesktopSettings.Current;
        SetFullscreen(!(Application.window?.IsFullscreen ?? settings.Fullscreen));
    }

    public static void SetFullscreen(bool on)
    {
        DesktopSettings settings = DesktopSettings.Current;
        Application.window?.SetFullscreen(on);
        settings.Fullscreen = on;
        settings.Changed();
        DesktopSettingsStore.SaveCurrent();
    }

    protected override void Start() => _camera = FindObjectOfType<CameraController>();

    protected override void Update()
    {
        FocusPause();
        if (DesktopSettingsPanel.IsCapturingKey)
        {
            return;
        }

        DesktopSettings settings = DesktopSettings.Current;
        for (int i = 0; i < Actions.Length; i++)
        {
            GameAction action = Actions[i];
            if (Input.GetKeyDown(KeyBindings.Get(settings, action)))
            {
                Run(action);
            }
        }

        if (Input.GetKeyDown(KeyCode.Return) && (Input.GetKey(KeyCode.LeftAlt) || Input.GetKey(KeyCode.RightAlt)))
        {
            ToggleFullscreen();
        }

        if (Input.GetButtonDown(GamepadButton.Start))
        {
            Run(GameAction.Pause);
        }

        Navigate();
        Pan(settings);
    }

    private static void Run(GameAction action)
    {
        switch (action)
        {
            case GameAction.Fullscreen:
                ToggleFullscreen();
                return;
            case GameAction.Screenshot:
                TakeScreenshot();
                return;
        }

        string[] names = KeyBindings.Controls[(int)action];
        for (int i = 0; i < names.Length; i++)
        {
            if (AutoPlayer.TryPress(names[i]))
            {
                return;
            }
        }
    }

    private static void Navigate()
    {
        if (Input.GetButtonDown(GamepadButton.DpadUp))
        {
            PanelNavigator.Move(new Vector2(0f, 1f));
        }
        else if (Input.GetButtonDown(GamepadButton.DpadDown))
        {
            PanelNavigator.Move(new Vector2(0f, -1f));
        }
        else if (Input.GetButtonDown(GamepadButton.DpadLeft))
        {
            PanelNavigator.Move(new Vector2(-1f, 0f));
        }
        else if (Input.GetButtonDown(GamepadButton.DpadRight))
        {
            PanelNavigator.Move(new Vector2(1f, 0f));
        }
    }

    /// <summary>Pan keys (and arrows, unless given to another action) and the pad's shoulders, in real time.</summary>
    private void Pan(DesktopSettings settings)
    {
        if (_camera is null || _camera.IsDestroyed || !CanPan())
        {
            return;
        }

        float x = Held(settings, GameAction.PanRight) - Held(settings, GameAction.PanLeft);
        float y = Held(settings, GameAction.PanUp) - Held(settings, GameAction.PanDown);
        if (Input.GetButton(GamepadButton.RightShoulder))
        {
            x += 1f;
        }

        if (Input.GetButton(GamepadButton.LeftShoulder))
        {
            x -= 1f;
        }

        if (x == 0f && y == 0f)
        {
            return;
        }

        PanFrames++;
        Transform view = _camera._cam.transform;
        float step = PanSpeed * Time.unscaledDeltaTime;
        view.position = _camera.ClampCamera(view.position + new Vector3(Math.Clamp(x, -1f, 1f) * step, Math.Clamp(y, -1f, 1f) * step, 0f));
    }

    private static float Held(DesktopSettings settings, GameAction action)
    {
        if (Input.GetKey(KeyBindings.Get(settings, action)))
        {
            return 1f;
        }

        KeyCode alternate = KeyBindings.Alternate(action);
        return alternate != KeyCode.None && KeyBindings.ActionOf(settings, alternate) is null && Input.GetKey(alternate) ? 1f : 0f;
    }

    /// <summary>As dragging: not while a panel holds the camera, the scripted run plays or the guardian arrives.</summary>
    private static bool CanPan()
    {
        if (!CameraController.IsDrag || GameManager.StopToSeeGuardian || DesktopSettingsPanel.IsOpen)
        {
            return false;
        }

        bool scripted = DefendBattle.IsStartMoveCamera && (!CameraController.IsMoveCameraFromWallToEnemy || CameraController.IsMoveCameraFromEnemyToWall);
        return !scripted;
    }

    private void FocusPause()
    {
        bool focused = Input.hasFocus;
        if (_hadFocus && !focused && DesktopSettings.Current.PauseOnFocusLoss && GameSpeed.BattleRunning && !DefendBattle.IsDisplayPauseScene && !GameManager.IsImplementTutorial)
        {
            UISceneManager? panels = UISceneManager.Instance;
            DefendBattle? battle = panels?.DefendBattle;
            if (battle is not null && battle.gameObject.activeInHierarchy && !battle.IsPopUpShown)
            {
                panels!.PauseGameScene?.PauseGame();
            }
        }

        _hadFocus = focused;
    }
}
