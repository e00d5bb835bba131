/*
 * Buttons and sliders change the shared DesktopSettings.Current, bump its Version and save; Update
 * then calls Refresh, which redraws when Version differs from the one last shown. A state that
 * Version does not cover, such as waiting for a key, sets _shownVersion to -1 to force the redraw.
 * The static _open and _backKeyFrame let other code, such as DesktopKeys, ask whether the panel is
 * up or has the keyboard. Open takes camera dragging away and Close gives it back, so hiding the
 * panel by another route would leave dragging off.
 */
using Engine.Audio;
using Engine.Input;
using Engine.Platform;
using Engine.Scenes;
using Engine.Timing;
using Engine.UI;
using UI.Scene;

/// <summary>
/// The desktop settings: volumes, fullscreen and window size, health bars, damage numbers,
/// colour-blind cues, pause on focus loss, reduced shake and flashes, and every game key. Opened
/// from the home screen's settings button and from the pause dialog; it closes with its close
/// button or the back key. Every change is saved to settings.json at once.
/// </summary>
public sealed class DesktopSettingsPanel : Behaviour
{
    public const string PanelName = "DesktopSettingsPanel";
    public const string HomeButtonName = "DesktopSettingsBtn";
    public const string PauseButtonName = "PauseSettingsBtn";
    public const string CloseButtonName = "DesktopSettingsCloseBtn";
    public const string NoAudioText = "No audio device was found: the game plays without sound.";
    public const string PressKeyText = "Press a key";

    /// <summary>
    /// Enum.GetValues sorts by unsigned value, so index 0 holds the lowest key code, which Capture
    /// skips by starting at 1.
    /// </summary>
    private static readonly KeyCode[] AllKeys = Enum.GetValues<KeyCode>();
    private static DesktopSettingsPanel? _open;
    /// <summary>
    /// Frame in which Escape was last used here; -1 matches no frame. It outlives the panel's
    /// closing, so HoldsBackKey stays true for the rest of that frame and the same press does not
    /// also act elsewhere.
    /// </summary>
    private static int _backKeyFrame = -1;

    internal Slider? _music;
    internal Slider? _effects;
    internal Text? _musicValue;
    internal Text? _effectsValue;
    internal Button[] _volumeButtons = [];
    internal Text? _audioNotice;
    internal Text? _fullscreen;
    internal Text? _windowSize;
    internal Text? _healthBars;
    internal Text? _damageNumbers;
    internal Text? _colourBlind;
    internal Text? _focusPause;
    internal Text? _reduceShake;
    /// <summary>
    /// Runs parallel to KeyBindings.All: entry i shows the key of action i, so both must keep the
    /// same order.
    /// </summary>
    internal Text?[] _keyLabels = new Text?[KeyBindings.All.Count];
    internal Text? _hint;

    private GameAction? _capturing;
    private int _captureFrame = -1;
    /// <summary>
    /// Settings versions start at 0 and count up, so -1 never matches and makes the next Refresh
    /// draw.
    /// </summary>
    private int _shownVersion = -1;
    private bool _dragWasOn;
    private bool _fromHome;

    /// <summary>The panel is up.</summary>
    public static bool IsOpen => _open is not null && !_open.IsDestroyed && _open.gameObject.activeInHierarchy;

    /// <summary>Waiting for the key to give to an action: game keys do nothing meanwhile.</summary>
    public static bool IsCapturingKey => IsOpen && _open!._capturing is not null;

    /// <summary>The back key belongs to this panel this frame (it is up, or it has just closed on that key).</summary>
    public static bool HoldsBackKey => IsOpen || _backKeyFrame == Time.frameCount;

    /// <summary>The sound device's state as the settings show it: sliders only when something can be heard.</summary>
    public static bool AudioAvailable => AudioDevice.Current.IsAvailable;

    /// <summary>Puts the remembered volumes on the mixer.</summary>
    public static void ApplyAudio(DesktopSettings settings)
    {
        AudioMixer.SetVolume(AudioChannel.Music, settings.MusicVolume);
        AudioMixer.SetVolume(AudioChannel.Effects, settings.EffectsVolume);
    }

    public static string HealthBarText(HealthBarMode mode) => mode switch
    {
        HealthBarMode.Always => "Always",
        HealthBarMode.Never => "Never",
        _ => "When damaged",
    };

    public void Open()
    {
        // A second Open would store the already cleared IsDrag in _dragWasOn, and Close would then
        // leave the camera locked.
        if (IsOpen)
        {
            return;
        }

        Click();
        // Without the pause dialog showing, the panel counts as opened from home. Close reads this
        // same flag, so Home.IsDisplayUI is cleared only when Open set it.
        _fromHome = !DefendBattle.IsDisplayPauseScene;
        _dragWasOn = CameraController.IsDrag;
        CameraController.IsDrag = false;
        if (_fromHome)
        {
            Home.IsDisplayUI = true;
        }

        _open = this;
        _capturing = null;
        _shownVersion = -1;
        gameObject.SetActive(true);
        Refresh();
    }

    public void Close()
    {
        if (!IsOpen)
        {
            return;
        }

        Click();
        _capturing = null;
        gameObject.SetActive(false);
        _open = null;
        CameraController.IsDrag = _dragWasOn;
        if (_fromHome)
        {
            Home.IsDisplayUI = false;
        }
    }

    /// <summary>Back to a fresh process; tests and scene loads.</summary>
    internal static void ResetStatics()
    {
        // The scene builder calls this before it builds a new panel, so a panel of the previous
        // scene cannot still count as open.
        _open = null;
        _backKeyFrame = -1;
    }

    internal void BeginCapture(GameAction action)
    {
        Click();
        _capturing = action;
        // Update skips capturing in this frame, so a key press that came with the click is not
        // taken as the answer.
        _captureFrame = Time.frameCount;
        _shownVersion = -1;
        Refresh();
    }

    internal void ChangeVolume(AudioChannel channel, float value)
    {
        DesktopSettings s = DesktopSettings.Current;
        // Snaps to steps of 0.05 within 0 to 1: 0.82 becomes 16.4, rounds to 16 and gives 0.8. A
        // slider dragged within one step therefore hits the equality checks below and writes no
        // file.
        float v = Math.Clamp(MathF.Round(value * 20f) / 20f, 0f, 1f);
        if (channel == AudioChannel.Music)
        {
            if (s.MusicVolume == v)
            {
                return;
            }

            s.MusicVolume = v;
        }
        else
        {
            if (s.EffectsVolume == v)
            {
                return;
            }

            s.EffectsVolume = v;
        }

        Save(s);
        ApplyAudio(s);
    }

    internal void StepVolume(AudioChannel channel, float step)
    {
        DesktopSettings s = DesktopSettings.Current;
        Click();
        // At either end the clamp gives the old value back, so ChangeVolume returns without
        // saving.
        ChangeVolume(channel, (channel == AudioChannel.Music ? s.MusicVolume : s.EffectsVolume) + step);
    }

    internal void ToggleFullscreen()
    {
        Click();
        // SetFullscreen bumps the version and saves by itself, so no Save follows.
        DesktopKeys.SetFullscreen(!DesktopSettings.Current.Fullscreen);
    }

    internal void CycleWindowSize()
    {
        Click();
        DesktopSettings s = DesktopSettings.Current;
        (int Width, int Height)[] sizes = DesktopSettings.WindowSizes;
        // Stays 0 when the current size is not in the list, so an unlisted size goes to 1280 x
        // 720. The last entry wraps there too: (3 + 1) % 4 is 0.
        int next = 0;
        for (int i = 0; i < sizes.Length; i++)
        {
            if (sizes[i].Width == s.WindowWidth && sizes[i].Height == s.WindowHeight)
            {
                next = (i + 1) % sizes.Length;
                break;
            }
        }

        s.WindowWidth = sizes[next].Width;
        s.WindowHeight = sizes[next].Height;
        Application.window?.SetWindowSize(s.WindowWidth, s.WindowHeight);
        Save(s);
    }

    internal void CycleHealthBars()
    {
        Click();
        DesktopSettings s = DesktopSettings.Current;
        s.HealthBars = s.HealthBars switch
        {
            HealthBarMode.Always => HealthBarMode.WhenDamaged,
            HealthBarMode.WhenDamaged => HealthBarMode.Never,
            _ => HealthBarMode.Always,
        };
        Save(s);
    }

    /// <summary>
    /// Both delegates must address the same setting, since the new value is the negation of what
    /// get returns.
    /// </summary>
    internal void Toggle(Func<DesktopSettings, bool> get, Action<DesktopSettings, bool> set)
    {
        Click();
        DesktopSettings s = DesktopSettings.Current;
        set(s, !get(s));
        Save(s);
    }

    internal void RestoreKeys()
    {
        Click();
        // Ends a waiting capture, so the next key press is not assigned over the restored
        // defaults.
        _capturing = null;
        KeyBindings.RestoreDefaults(DesktopSettings.Current);
        DesktopSettingsStore.SaveCurrent();
    }

    protected override void Update()
    {
        // A capture takes Escape first, so one press cancels the capture and leaves the panel
        // open; a second press closes it.
        if (_capturing is { } action)
        {
            // The click that started the capture is not the key.
            if (_captureFrame != Time.frameCount)
            {
                Capture(action);
            }
        }
        else if (Input.GetKeyDown(KeyCode.Escape))
        {
            _backKeyFrame = Time.frameCount;
            Close();
            return;
        }

        // Runs each frame to pick up changes made outside the panel too, such as the fullscreen
        // key; an unchanged version makes it return at once.
        Refresh();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_open, this))
        {
            _open = null;
        }
    }

    private static void Save(DesktopSettings s)
    {
        s.Changed();
        DesktopSettingsStore.SaveCurrent();
    }

    private static void Click()
    {
        if (SoundManager.PlaySound(SoundManager.Sound.BtnClick1) is { } sound)
        {
            Destroy(sound, 2f);
        }
    }

    private void Capture(GameAction action)
    {
        if (Input.GetKeyDown(KeyCode.Escape))
        {
            // The back key cancels the change and stays the back key.
            _backKeyFrame = Time.frameCount;
            // Nothing was assigned, so the version is unchanged and the "..." label needs the
            // forced redraw to show the old key again.
            _capturing = null;
            _shownVersion = -1;
            return;
        }

        for (int i = 1; i < AllKeys.Length; i++)
        {
            KeyCode key = AllKeys[i];
            // A reserved key is passed over and the capture keeps waiting. If two keys go down in
            // one frame, the lower key code wins.
            if (Input.GetKeyDown(key) && !KeyBindings.IsReserved(key))
            {
                KeyBindings.Assign(DesktopSettings.Current, action, key);
                DesktopSettingsStore.SaveCurrent();
                _capturing = null;
                _shownVersion = -1;
                return;
            }
        }
    }

    /// <summary>Redraws the values only when the settings changed.</summary>
    private void Refresh()
    {
        DesktopSettings s = DesktopSettings.Current;
        if (s.Version == _shownVersion)
        {
            return;
        }

        _shownVersion = s.Version;
        bool audio = AudioAvailable;
        // Set without notifying, so a redraw does not raise the slider's change event as if the
        // player had moved it.
        _music?.SetValueWithoutNotify(s.MusicVolume);
        _effects?.SetValueWithoutNotify(s.EffectsVolume);
        SetText(_musicValue, Percent(s.MusicVolume));
        SetText(_effectsValue, Percent(s.EffectsVolume));
        if (_music is not null)
        {
            _music.interactable = audio;
        }

        if (_effects is not null)
        {
            _effects.interactable = audio;
        }

        foreach (Button b in _volumeButtons)
        {
            b.interactable = audio;
        }

        _audioNotice?.gameObject.SetActive(!audio);
        // The window's real state comes before the stored setting, which is used only when there
        // is no window.
        SetText(_fullscreen, OnOff(Application.window?.IsFullscreen ?? s.Fullscreen));
        SetText(_windowSize, s.WindowWidth + " x " + s.WindowHeight);
        SetText(_healthBars, HealthBarText(s.HealthBars));
        SetText(_damageNumbers, OnOff(s.DamageNumbers));
        SetText(_colourBlind, OnOff(s.ColourBlindCues));
        SetText(_focusPause, OnOff(s.PauseOnFocusLoss));
        SetText(_reduceShake, OnOff(s.ReduceShakeAndFlashes));
        IReadOnlyList<GameAction> actions = KeyBindings.All;
        for (int i = 0; i < actions.Count; i++)
        {
            SetText(_keyLabels[i], _capturing == actions[i] ? "..." : KeyBindings.KeyName(KeyBindings.Get(s, actions[i])));
        }

        SetText(_hint, _capturing is { } a
            ? PressKeyText + " for " + KeyBindings.Label(a) + " (Esc keeps the old one)"
            : "Click a key to change it. Esc is always the back key.");
    }

    private static string OnOff(bool on) => on ? "On" : "Off";

    /// <summary>
    /// Rounds before the cast, which alone would drop the fraction: 0.996 shows as 100%, not 99%.
    /// </summary>
    private static string Percent(float v) => ((int)MathF.Round(v * 100f)).ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";

    private static void SetText(Text? text, string value)
    {
        if (text is not null)
        {
            text.text = value;
        }
    }
}
