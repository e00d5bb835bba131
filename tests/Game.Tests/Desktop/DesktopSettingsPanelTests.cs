/*
 * Opens the settings panel from the home screen and from the pause dialog, and checks that its
 * controls change the game, the saved file and their own labels. Tests click controls by name
 * through the driver and compare the live settings with a copy loaded from Folder. They also check
 * what lies beneath the panel: closing it must give back the state of the screen it was opened
 * from. The audio tests depend on AudioDevice.Current, which decides whether the volume controls
 * work.
 */
using Engine.Audio;
using Engine.Input;
using Engine.UI;
using UI.Scene;

namespace Game.Tests.Desktop;

/// <summary>The settings panel: reached from home and from the pause dialog, every option saved as it changes, keys remapped by pressing them.</summary>
public class DesktopSettingsPanelTests : DesktopSceneTest
{
    [Fact]
    public void FromHomeEveryOptionChangesSavesAndShowsItsNewValueAndEscapeCloses()
    {
        StartGame();
        Driver.Click(DesktopSettingsPanel.HomeButtonName);
        Assert.True(DesktopSettingsPanel.IsOpen);
        // While the panel is open the home screen counts as covered and camera dragging is off;
        // both must return to their former state when Escape closes it.
        Assert.True(Home.IsDisplayUI);
        Assert.False(CameraController.IsDrag);

        Driver.Click("HealthBarsBtn");
        Driver.Click("DamageNumbersBtn");
        Driver.Click("ColourBlindBtn");
        Driver.Click("FocusPauseBtn");
        Driver.Click("ReduceShakeBtn");
        Driver.Click("WindowSizeBtn");
        Driver.Click("FullscreenBtn");
        Driver.RunFrames(1);

        // Each button was clicked once, so the expected values are one step from the defaults:
        // damage numbers go from on to off, colour-blind cues from off to on. Loading from the
        // folder proves that they reached the file.
        DesktopSettings saved = DesktopSettingsStore.Load(Folder);
        Assert.Equal(
            (HealthBarMode.Never, false, true, false, true, 1600, true),
            (saved.HealthBars, saved.DamageNumbers, saved.ColourBlindCues, saved.PauseOnFocusLoss, saved.ReduceShakeAndFlashes, saved.WindowWidth, saved.Fullscreen));
        Assert.Equal((1600, 900), (Driver.Platform.Placement.Width, Driver.Platform.Placement.Height));
        Assert.True(Driver.Platform.IsFullscreen);
        Assert.Equal("Never", Label("HealthBarsBtn"));
        Assert.Equal("1600 x 900", Label("WindowSizeBtn"));
        Assert.Equal("On", Label("ColourBlindBtn"));

        Driver.PressKey(KeyCode.Escape);
        Assert.False(DesktopSettingsPanel.IsOpen);
        Assert.False(Home.IsDisplayUI);
        Assert.True(CameraController.IsDrag);
        Assert.Empty(Errors);
    }

    [Fact]
    public void AKeyIsRemappedByClickingItsButtonAndPressingTheNewKeyAndEscapeKeepsTheOldOne()
    {
        StartGame();
        Driver.Click(DesktopSettingsPanel.HomeButtonName);
        Driver.Click("KeyBtn" + GameAction.Speed);
        // The click only starts the capture; the next key pressed becomes the binding and ends it.
        Assert.True(DesktopSettingsPanel.IsCapturingKey);
        Driver.PressKey(KeyCode.G);
        Assert.False(DesktopSettingsPanel.IsCapturingKey);
        Assert.Equal(KeyCode.G, KeyBindings.Get(GameAction.Speed));
        // The line above asks the live bindings and this one the file, so a remap that was applied
        // but not saved would fail here.
        Assert.Equal(KeyCode.G, KeyBindings.Get(DesktopSettingsStore.Load(Folder), GameAction.Speed));
        Driver.RunFrames(1);
        Assert.Equal("G", Label("KeyBtn" + GameAction.Speed));

        // The back key cancels a capture and leaves the panel open.
        Driver.Click("KeyBtn" + GameAction.Speed);
        // The capture takes Escape before the panel does, so the panel stays open and Speed keeps
        // G from the first remap.
        Driver.PressKey(KeyCode.Escape);
        Assert.True(DesktopSettingsPanel.IsOpen);
        Assert.Equal(KeyCode.G, KeyBindings.Get(GameAction.Speed));

        Driver.Click("RestoreKeysBtn");
        Assert.Equal(KeyCode.S, KeyBindings.Get(GameAction.Speed));
    }

    [Fact]
    public void FromThePauseDialogTheBackKeyClosesOnlyThePanelAndTheBattleStaysPaused()
    {
        StartBattle();
        Driver.Click(BattleScreenBuilder.PauseButtonName);
        Driver.Click(DesktopSettingsPanel.PauseButtonName);
        Assert.True(DesktopSettingsPanel.IsOpen);

        // Game keys do nothing through the panel.
        Driver.PressKey(KeyCode.Space);
        // With only the pause dialog open, Space would resume the battle, so a battle still paused
        // shows that the panel held the key back.
        Assert.True(DefendBattle.IsDisplayPauseScene);

        Driver.PressKey(KeyCode.Escape);
        Assert.False(DesktopSettingsPanel.IsOpen);
        Assert.True(DefendBattle.IsDisplayPauseScene);
        Assert.Equal(0f, Engine.Timing.Time.timeScale);
        // Unlike closing from home, dragging stays off here because the pause dialog is still open
        // underneath.
        Assert.False(CameraController.IsDrag);
    }

    [Fact]
    public void WithoutAnAudioDeviceThePanelSaysSoAndTheVolumeControlsAreOff()
    {
        StartGame();
        // States the condition the rest of the test needs: the device in use under test reports
        // that it is not available.
        Assert.False(AudioDevice.Current.IsAvailable);
        Driver.Click(DesktopSettingsPanel.HomeButtonName);
        Driver.RunFrames(1);

        RectTransform notice = Canvas.FindControl("AudioNotice")!;
        Assert.Equal(DesktopSettingsPanel.NoAudioText, notice.GetComponent<Text>()!.text);
        Assert.False(Canvas.FindControl("MusicVolumeSlider")!.GetComponent<Slider>()!.interactable);
        Assert.False(Canvas.FindControl("EffectsVolumeUp")!.GetComponent<Button>()!.interactable);
    }

    [Fact]
    public void WithAnAudioDeviceTheVolumeButtonsAndTheSliderSetTheSavedVolumeAndTheMixer()
    {
        // Replaced before the scene loads, so that the panel already finds an available device
        // when it opens and shows no notice.
        AudioDevice.Current = new AvailableSilence();
        StartGame();
        Driver.Click(DesktopSettingsPanel.HomeButtonName);
        Driver.RunFrames(1);
        Assert.Null(Canvas.FindControl("AudioNotice"));

        Driver.Click("MusicVolumeDown");
        Assert.Equal(0.7f, DesktopSettings.Current.MusicVolume, 3);
        // The setting and the mixer are checked separately, because a saved volume that never
        // reached the mixer would not change the sound.
        Assert.Equal(0.7f, AudioMixer.GetVolume(AudioChannel.Music), 3);

        // A press at the slider's left end.
        Engine.Rendering.Rect bar = Canvas.FindControl("EffectsVolumeSlider")!.GetScreenRect();
        // The press lies one unit inside the left edge so that it hits the bar. The value may then
        // be slightly above 0, so it is compared to two decimals: 0.003 would still pass as 0.00.
        Driver.ClickAt(new System.Numerics.Vector2(bar.x + 1f, bar.center.Y));
        Assert.Equal(0f, DesktopSettingsStore.Load(Folder).EffectsVolume, 2);
        Assert.Equal(0f, AudioMixer.GetVolume(AudioChannel.Effects), 2);
    }

    /// <summary>
    /// A button's text sits in a control of its own, named after the button with Label added.
    /// </summary>
    private static string Label(string button) => Canvas.FindControl(button + "Label")!.GetComponent<Text>()!.text;

    /// <summary>A device that plays nothing but says it is there.</summary>
    private sealed class AvailableSilence : IAudioDevice
    {
        private readonly SilentAudioDevice _inner = new();

        /// <summary>
        /// Only this answer differs from the silent device. The other members pass straight to
        /// _inner, which keeps the voices, so callers get consistent voice numbers.
        /// </summary>
        public bool IsAvailable => true;

        public int Play(AudioClip clip, float volume, bool loop) => _inner.Play(clip, volume, loop);

        public void SetVolume(int voice, float volume) => _inner.SetVolume(voice, volume);

        public void Pause(int voice) => _inner.Pause(voice);

        public void Resume(int voice) => _inner.Resume(voice);

        public void Stop(int voice) => _inner.Stop(voice);

        public bool IsActive(int voice) => _inner.IsActive(voice);

        public void Update() => _inner.Update();
    }
}
