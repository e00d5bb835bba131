/*
 * Checks that a failing save puts a notice on screen once per run of failures. The test starts the
 * game up to the main scene, then makes saving fail and work again by swapping the data folder for
 * a plain file and back. BreakTheDataFolder and MendTheDataFolder have to alternate, since each
 * undoes the other's change on disk.
 */
using Core;
using Engine.Scenes;
using Game.Startup;
using Engine.UI;
using Profile.Logic;

namespace Game.Tests.Scenes;

public class SaveFailureNoticeTests : SceneTestContext
{
    [Fact]
    public void TheFirstFailedSaveIsShownOnScreenAndAgainWhenSavingFailsAnewAfterWorking()
    {
        KeeplineScenes.Register();
        SceneManager.LoadScene(KeeplineScenes.LoadingBuildIndex);
        Driver.RunUntil(() => SceneManager.GetActiveScene().buildIndex == KeeplineScenes.MainBuildIndex, 120);
        Driver.RunFrames(2);
        ProfileService profile = G.ProfileService;
        Assert.Null(Canvas.FindControl("SaveFailureText"));

        BreakTheDataFolder();
        profile.UpdatePlayerProfile();
        // A second failure in a row, yet the count below stays 1: it counts runs of failures, not
        // failed saves.
        profile.UpdatePlayerProfile();
        Driver.RunFrames(1);

        Text shown = Canvas.FindControl("SaveFailureText")!.GetComponent<Text>()!;
        Assert.StartsWith(SaveFailureNotice.Prefix, shown.text, StringComparison.Ordinal);
        Assert.Equal(SaveFailureNotice.Describe(profile.SaveFailureReason), shown.text);
        Assert.Equal(1, profile.SaveFailureCount);

        // It goes after a while, and does not come back while the same failure goes on.
        Driver.RunFrames((int)(SaveFailureNotice.ShowSeconds * 60) + 2);
        Assert.Null(Canvas.FindControl("SaveFailureText"));
        profile.UpdatePlayerProfile();
        Driver.RunFrames(1);
        Assert.Null(Canvas.FindControl("SaveFailureText"));

        // Saving works again, then fails again: shown again.
        MendTheDataFolder();
        // One successful save ends the run of failures, which lets the next failure raise the
        // notice again.
        profile.UpdatePlayerProfile();
        Assert.False(profile.LastSaveFailed);
        BreakTheDataFolder();
        profile.UpdatePlayerProfile();
        Driver.RunFrames(1);
        Assert.NotNull(Canvas.FindControl("SaveFailureText"));
        // Four saves failed in all, three before the mend and one after, which makes two runs.
        Assert.Equal(2, profile.SaveFailureCount);
        MendTheDataFolder();
    }

    // A file where the data folder should be: nothing can be written there.
    private void BreakTheDataFolder()
    {
        // The folder has to move away first, because a file cannot be created at a path a
        // directory still holds. Its contents survive under ".kept".
        Directory.Move(Folder, Folder + ".kept");
        File.WriteAllText(Folder, "not a folder");
    }

    private void MendTheDataFolder()
    {
        File.Delete(Folder);
        Directory.Move(Folder + ".kept", Folder);
    }
}
