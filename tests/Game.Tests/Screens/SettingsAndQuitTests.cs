/*
 * Tests the settings dialog and the quit dialog by pressing their controls and checking the shared
 * flags they change. Settings opens through the inherited Open, which sets Home.IsDisplayUI,
 * whereas the quit dialog has its own flag and is activated by hand. The switches are checked in
 * three places: the visible button, the profile and the GameManager modes. The platform used by
 * the Driver records opened addresses, which lets the privacy button be checked by its calls.
 */
using Engine.Input;
using Engine.Platform;
using UI.Scene;

namespace Game.Tests.Screens;

/// <summary>The settings dialog's three switches and privacy button, and the quit dialog.</summary>
public class SettingsAndQuitTests : ScreenTestContext
{
    private static SettingSceneScript Settings => ScreensBuilder.Settings!;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void EachSwitchTurnsOffAndOnAndIsSaved(int i)
    {
        StartGame();
        Open(Settings);
        // The button on show names the current state, so pressing the "on" button is what turns
        // the switch off.
        Assert.True(IsShown(SettingsScreenBuilder.OnButtonName(i)));
        Assert.False(IsShown(SettingsScreenBuilder.OffButtonName(i)));

        Press(SettingsScreenBuilder.OnButtonName(i));
        Assert.False(Status.GetModeOn(i));
        Assert.True(Status.GetModeOff(i));
        Assert.True(IsShown(SettingsScreenBuilder.OffButtonName(i)));
        Assert.False(IsShown(SettingsScreenBuilder.OnButtonName(i)));
        // Switch 0 governs music and switch 1 sound. For index 2 both comparisons expect true, so
        // the third switch must leave the two modes alone.
        Assert.Equal(i != 0, GameManager.IsMusicMode);
        Assert.Equal(i != 1, GameManager.IsSoundMode);
        Assert.Equal(i != 0, Status.GetMusicMode());
        Assert.Contains("\"ModeOns\"", File.ReadAllText(Path.Combine(Folder, "profile.dat")), StringComparison.Ordinal);

        Press(SettingsScreenBuilder.OffButtonName(i));
        Assert.True(Status.GetModeOn(i));
        Assert.True(GameManager.IsMusicMode);
        Assert.True(GameManager.IsSoundMode);
    }

    [Fact]
    public void PrivacyOpensOnlyAWebAddressAndClosingFreesEscapeForTheQuitDialog()
    {
        StartGame();
        Open(Settings);
        Press(SettingsScreenBuilder.PrivacyButtonName);
        // Comparing the whole list shows that one press opened exactly one address.
        Assert.Equal([Settings.privacyUrl], Driver.Platform.OpenedUrls);
        Assert.EndsWith("privacy-policy.txt", Settings.privacyUrl, StringComparison.Ordinal);

        // A file address stands for any scheme that is not http or https. The list still holding a
        // single entry proves that the second press opened nothing, and the logged error gives the
        // reason.
        Settings.privacyUrl = "file:///etc/privacy-policy.txt";
        Press(SettingsScreenBuilder.PrivacyButtonName);
        Assert.Single(Driver.Platform.OpenedUrls);
        Assert.Contains(Errors, e => e.Contains("only http and https", StringComparison.Ordinal));

        Press(SettingsScreenBuilder.ExitButtonName);
        Assert.False(Settings.gameObject.activeSelf);
        // Closing has to release the home screen and camera dragging as well as hide the dialog;
        // otherwise the player would return to a screen that does not respond.
        Assert.False(Home.IsDisplayUI);
        Assert.True(CameraController.IsDrag);
    }

    [Fact]
    public void MoreSettingsHandsOverToTheDesktopSettingsPanel()
    {
        StartGame();
        Open(Settings);
        Press(SettingsScreenBuilder.DesktopButtonName);
        Assert.False(Settings.gameObject.activeSelf);
        Assert.True(DesktopSettingsPanel.IsOpen);
    }

    [Fact]
    public void TheQuitDialogResumesOnItsButtonOrEscapeAndQuitsOnTheOther()
    {
        StartGame();
        ExitSceneScript quit = ScreensBuilder.ExitScene!;
        // The flag is set by hand because Open would raise Home.IsDisplayUI instead, which is not
        // the one this dialog clears.
        Home.IsDisplayExitScene = true;
        quit.gameObject.SetActive(true);
        Driver.RunFrames(2);
        Press(QuitDialogBuilder.ResumeButtonName);
        Assert.False(quit.gameObject.activeSelf);
        Assert.False(Home.IsDisplayExitScene);

        // Resuming cleared the flag and hid the dialog, so both are set again before each further
        // way out is tried.
        Home.IsDisplayExitScene = true;
        quit.gameObject.SetActive(true);
        Driver.RunFrames(1);
        Driver.PressKey(KeyCode.Escape);
        Driver.RunFrames(1);
        Assert.False(quit.gameObject.activeSelf);

        Home.IsDisplayExitScene = true;
        quit.gameObject.SetActive(true);
        Driver.RunFrames(1);
        // Quitting comes last because the application counts as quitting from then on.
        Press(QuitDialogBuilder.QuitButtonName);
        Assert.True(Application.isQuitting);
    }
}
