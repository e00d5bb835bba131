/*
 * Presses keys, gamepad buttons and on-screen controls through the headless driver and checks what
 * they do to the battle, the camera, the clock and the window. Every test calls StartGame or
 * StartBattle from the base class to bring up the scene, sends input, then reads live objects such
 * as Troops, DefendBattle and Time, or loads the settings file again from Folder. Settings and
 * time are reached through statics, so a test changes the same state the running game reads. Where
 * a result appears only after an update, frames are run before the assertion.
 */
using System.Numerics;
using Core;
using Engine.Input;
using Engine.Timing;
using Engine.UI;

namespace Game.Tests.Desktop;

/// <summary>Each game key, a remapped key and the gamepad reach their controls through the headless driver, as a player's would.</summary>
public class DesktopKeysTests : DesktopSceneTest
{
    [Fact]
    public void TheTroopKeySendsATroopAndAfterARemapOnlyTheNewKeyDoes()
    {
        StartBattle();
        int stamina = Troops.CurrentStamina;
        // Sending a troop costs one stamina point, so the count shows whether a press reached the
        // card: a press without effect leaves it unchanged.
        Driver.PressKey(KeyCode.Alpha1);
        Assert.Equal(stamina - 1, Troops.CurrentStamina);

        // After the remap Alpha1 must leave the count at stamina - 1 and only K may bring it to
        // stamina - 2. Checking after each press shows which key acted.
        KeyBindings.Assign(DesktopSettings.Current, GameAction.Troop1, KeyCode.K);
        Driver.PressKey(KeyCode.Alpha1);
        Assert.Equal(stamina - 1, Troops.CurrentStamina);
        Driver.PressKey(KeyCode.K);
        Assert.Equal(stamina - 2, Troops.CurrentStamina);

        // The card shows its key.
        Driver.RunFrames(1);
        Assert.Equal("K", FindText("TroopButton0Key").text);
        Assert.Empty(Errors);
    }

    [Fact]
    public void SpacePausesAndResumesAndAKeyDoesNotReachAControlUnderTheDialog()
    {
        StartBattle();
        Driver.PressKey(KeyCode.Space);
        Assert.True(DefendBattle.IsDisplayPauseScene);
        Assert.Equal(0f, Time.timeScale);

        // Read while the dialog is already open, so an unchanged count means the troop key was
        // stopped by the dialog.
        int stamina = Troops.CurrentStamina;
        Driver.PressKey(KeyCode.Alpha1);
        Assert.Equal(stamina, Troops.CurrentStamina);

        Driver.PressKey(KeyCode.Space);
        Assert.False(DefendBattle.IsDisplayPauseScene);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void TheSpeedKeyCyclesTheSpeedWhichScalesBattleTimeSurvivesThePauseAndIsRemembered()
    {
        StartBattle();
        Driver.PressKey(KeyCode.S);
        Driver.RunFrames(1);
        Assert.Equal(2, DesktopSettings.Current.GameSpeed);
        // A driver frame lasts 1/60 s, so at speed 2 battle time advances 2/60 s a frame while
        // interface time stays at 1/60 s.
        Assert.Equal(2f / 60f, Time.deltaTime, 5);
        Assert.Equal(1f / 60f, Time.interfaceDeltaTime, 5);
        Assert.Equal("2x", FindText(GameSpeed.ButtonName + "Label").text);

        // The pause holds time and hands the chosen speed back when it ends.
        Driver.PressKey(KeyCode.Space);
        // The pause brings the delta to 0 without forgetting the speed: the first frame after
        // resuming must show 2/60 again, not 1/60.
        Assert.Equal(0f, Time.deltaTime);
        Driver.PressKey(KeyCode.Space);
        Driver.RunFrames(1);
        Assert.Equal(2f / 60f, Time.deltaTime, 5);

        // The on-screen button continues the cycle the key began, from 2 to 3. The value is then
        // read from the file, so a change kept only in memory would fail.
        Driver.Click(GameSpeed.ButtonName);
        Driver.RunFrames(1);
        Assert.Equal(3f / 60f, Time.deltaTime, 5);
        Assert.Equal(3, DesktopSettingsStore.Load(Folder).GameSpeed);

        // Once the battle is over the speed is off: result panels count up at their own pace.
        GameManager.IsVictory = true;
        // Victory is set by hand instead of being played out, and the speed is expected to drop to
        // 1 only after frames have run.
        Driver.RunFrames(2);
        Assert.Equal(1f, Time.gameSpeed);
    }

    [Fact]
    public void AtHomeTheSpeedDoesNotApply()
    {
        // Chosen before the scene loads, so speed 3 is already in the settings at home; a frame
        // must still last 1/60 s, not 3/60 s.
        DesktopSettings.Current.GameSpeed = 3;
        StartGame();
        Driver.RunFrames(2);
        Assert.Equal(1f / 60f, Time.deltaTime, 5);
    }

    [Fact]
    public void F11AndAltEnterToggleFullscreenAndF12AsksForAScreenshotInTheDataFolder()
    {
        StartGame();
        Driver.PressKey(KeyCode.F11);
        Assert.True(Driver.Platform.IsFullscreen);
        Assert.True(DesktopSettingsStore.Load(Folder).Fullscreen);

        // PressKey sends one key, so Alt is held down around it by setting its state, and released
        // afterwards so that F12 is pressed alone.
        Driver.Platform.SetKey(KeyCode.LeftAlt, true);
        Driver.PressKey(KeyCode.Return);
        Driver.Platform.SetKey(KeyCode.LeftAlt, false);
        Assert.False(Driver.Platform.IsFullscreen);

        Driver.PressKey(KeyCode.F12);
        // The headless platform lists the paths it was asked to write. Assert.Single returns the
        // path and also proves that one press made one request. The folder must exist by then,
        // though the test does not create it.
        string shot = Assert.Single(Driver.Platform.Screenshots);
        Assert.Equal(Path.Combine(Folder, DesktopKeys.ScreenshotFolder), Path.GetDirectoryName(shot));
        Assert.EndsWith(".png", shot, StringComparison.Ordinal);
        Assert.True(Directory.Exists(Path.GetDirectoryName(shot)));
    }

    [Fact]
    public void PanKeysAndArrowsMoveTheCameraWithinTheMapUnlessAnotherActionHasTheArrow()
    {
        StartBattle();
        Engine.Scenes.Transform view = Engine.Rendering.Camera.main!.transform;
        float start = view.position.X;
        // Thirty frames are half a second at 1/60 s each, and the camera must cover more than 5
        // units in that time.
        Driver.HoldKey(KeyCode.D, 30);
        float afterD = view.position.X;
        Assert.True(afterD > start + 5f, "D pans right");
        Driver.HoldKey(KeyCode.LeftArrow, 10);
        Assert.True(view.position.X < afterD, "the left arrow pans left");

        float x = view.position.X;
        // Binding the arrow to a troop takes it away from panning, so x must stay exactly the same
        // and not merely close.
        KeyBindings.Assign(DesktopSettings.Current, GameAction.Troop1, KeyCode.LeftArrow);
        Driver.HoldKey(KeyCode.LeftArrow, 10);
        Assert.Equal(x, view.position.X);

        // Held long enough, the wall end stops the camera.
        Driver.HoldKey(KeyCode.A, 600);
        // The test does not know the map's limit. It takes the place reached after 600 frames, ten
        // seconds, as the limit and checks that ten more frames do not move the camera.
        float wallEnd = view.position.X;
        Driver.HoldKey(KeyCode.A, 10);
        Assert.Equal(wallEnd, view.position.X);
    }

    [Fact]
    public void LosingTheFocusPausesTheBattleOnlyWhenTheSettingSaysSo()
    {
        StartBattle();
        DesktopSettings.Current.PauseOnFocusLoss = false;
        Driver.Platform.Focused = false;
        Driver.RunFrames(2);
        Assert.False(DefendBattle.IsDisplayPauseScene);

        // Focus returns for a frame before the setting is switched on, so the second loss is a
        // fresh one and the pause can come only from it.
        Driver.Platform.Focused = true;
        Driver.RunFrames(1);
        DesktopSettings.Current.PauseOnFocusLoss = true;
        Driver.Platform.Focused = false;
        Driver.RunFrames(2);
        Assert.True(DefendBattle.IsDisplayPauseScene);
        Assert.Equal(0f, Time.timeScale);
    }

    [Fact]
    public void OnTheGamepadStartPausesBResumesAndTheDpadWalksTheButtonsOfTheShownPanel()
    {
        StartBattle();
        Driver.PressButton(GamepadButton.Start);
        Assert.True(DefendBattle.IsDisplayPauseScene);

        // Only the dialog's buttons: the d-pad lands on them, never on the troop cards behind.
        var visited = new HashSet<string>();
        for (int i = 0; i < 6; i++)
        {
            // The d-pad moves the pointer, so the chosen control is found by a raycast at the
            // pointer's position. A null result would mean that a step landed on no control.
            Driver.PressButton(i % 2 == 0 ? GamepadButton.DpadDown : GamepadButton.DpadUp);
            Vector3 p = Engine.Input.Input.mousePosition;
            Selectable? at = Canvas.ControlOf(Canvas.RaycastTop(new Vector2(p.X, p.Y)));
            Assert.NotNull(at);
            visited.Add(at.gameObject.name);
        }

        Assert.Contains(BattleScreenBuilder.QuitWaveButtonName, visited);
        Assert.DoesNotContain("TroopButton0", visited);

        Driver.PressButton(GamepadButton.B);
        Assert.False(DefendBattle.IsDisplayPauseScene);

        // A presses what the pointer is on: walk to a troop card and send it.
        int stamina = Troops.CurrentStamina;
        // The pointer is placed straight at the centre of the card, without d-pad steps, so this
        // part checks the A button alone.
        Engine.Input.Input.WarpPointer(Canvas.FindControl("TroopButton0")!.GetScreenRect().center);
        Driver.PressButton(GamepadButton.A);
        Assert.Equal(stamina - 1, Troops.CurrentStamina);
    }

    /// <summary>
    /// Each row holds a button name, the default key that must press it and the text expected on
    /// its key tag.
    /// </summary>
    [Theory]
    [InlineData("BuffBtn", KeyCode.Q, "Q")]
    [InlineData("SkillBowBtn", KeyCode.W, "W")]
    [InlineData("ConsumableSkillBtn2", KeyCode.C, "C")]
    public void ASkillButtonBuiltLaterIsPressedByItsKeyAndShowsItsKeyOnceTheBattleScreenShows(string name, KeyCode key, string label)
    {
        StartGame();

        // A button of that name on the battle screen, hidden until the battle. The scene's own skill
        // button of that name steps aside, so the one built here is the one the key must find.
        var built = new List<BattleCooldownButton>();
        Engine.Scenes.EngineObject.FindObjectsOfType(built, true);
        foreach (BattleCooldownButton real in built.Where(b => b.gameObject.name == name))
        {
            Engine.Scenes.EngineObject.Destroy(real.gameObject);
        }

        // This frame separates the removal from the build: with two buttons of one name, the key
        // could find the wrong one.
        Driver.RunFrames(1);
        int presses = 0;
        Button skill = UiBuild.IconButton(Panels.DefendBattle!.gameObject, name, UiIcon.SkillBow);
        skill.onClick.AddListener(() => presses++);
        skill.image!.rectTransform.Set(new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-300f, 40f), new Vector2(96f, 96f));
        Driver.PressKey(key);
        // The listener is attached but the battle screen is still hidden, so the key must not
        // press the button.
        Assert.Equal(0, presses);

        Driver.Click(HomeScreenBuilder.BattleButtonName);
        Driver.RunFrames(2);
        Driver.PressKey(key);
        Assert.Equal(1, presses);
        Assert.Equal(label, FindText(name + KeyLabels.TagSuffix).text);

        // Disabled, it is not pressed.
        skill.interactable = false;
        Driver.PressKey(key);
        Assert.Equal(1, presses);
    }

    /// <summary>
    /// A missing control or a control without Text ends the test with a null reference, not a
    /// failed assertion.
    /// </summary>
    private static Text FindText(string name) => Canvas.FindControl(name)!.GetComponent<Text>()!;
}
