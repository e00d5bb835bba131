/*
 * Checks how a profile is stored between runs: what the first start writes, what a save puts on
 * disk, what the next start keeps, and how a failed save behaves. Tests start a profile, change it
 * through GameConfigInfoService and save with UpdatePlayerProfile. A second run is imitated by
 * ResetRegistryKeepingCatalogue followed by another StartProfile over the same folder. The IsSave
 * flag in the file decides whether the next start uses its values or sets up a new player again.
 */
using Newtonsoft.Json.Linq;
using Profile.Logic;

namespace Game.Tests.Profile;

public class ProfileStoreTests : ProfileTestContext
{
    [Fact]
    public void FirstStartWritesAnEmptyUnsavedProfileThenGivesNewPlayerValuesInMemory()
    {
        ProfileService service = StartProfile();

        JObject stored = JObject.Parse(ReadProfileText());
        Assert.False(stored["PlayerInfo"]!["IsSave"]!.Value<bool>());
        // The file still has the default 0 while memory holds the configured gems: the new player
        // values are applied after this first write.
        Assert.Equal(0, stored["PlayerInfo"]!["Gem"]!.Value<int>());
        Assert.Equal(JTokenType.Null, stored["PlayerInfo"]!["SoldierInUse"]!.Type);

        Assert.Equal(TestCatalogue.PlayerGem, service.PlayerInfo.Gem);
        Assert.Equal(TestCatalogue.PlayerStage + 1, service.PlayerInfo.NextStage);
        Assert.Same(service, global::Core.G.ProfileService);
        Assert.Contains(Log, l => l.Text == "logcat: load:" + ProfilePath);
    }

    [Fact]
    public void NewProfileSavedToDiskHasEveryMemberInTheStoredOrder()
    {
        ProfileService service = StartProfile();
        service.UpdatePlayerProfile();

        var expected = JObject.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Profile", "Fixtures", "empty-profile.json")));
        JObject stored = JObject.Parse(ReadProfileText());
        // Comparing the sequences of names checks the order as well as the presence of every
        // member.
        Assert.Equal(
            ((JObject)expected["PlayerInfo"]!).Properties().Select(p => p.Name),
            ((JObject)stored["PlayerInfo"]!).Properties().Select(p => p.Name));
        Assert.True(stored["PlayerInfo"]!["IsSave"]!.Value<bool>());
        Assert.Contains("\"Gold\": 1000.0,", ReadProfileText());
        // Six spaces are the third level of nesting, so this finds an integer dictionary key
        // written as a string inside a member of PlayerInfo.
        Assert.Contains("\n      \"0\": [", ReadProfileText().ReplaceLineEndings("\n"));
    }

    [Fact]
    public void ASavedProfileIsUsedAsItIsOnTheNextStart()
    {
        ProfileService first = StartProfile();
        first.GameConfigInfoService.AddGold(234.5f);
        first.UpdatePlayerProfile();

        ResetRegistryKeepingCatalogue();
        ProfileService second = StartProfile();

        Assert.Equal(TestCatalogue.PlayerGold + 234.5f, second.PlayerInfo.Gold);
        Assert.True(second.PlayerInfo.IsSave);
    }

    [Fact]
    public void AnUnsavedProfileGetsNewPlayerValuesAgainOnTheNextStart()
    {
        ProfileService first = StartProfile();
        // AddGold does not save, so the file still says it is unsaved and the 500 gold are lost at
        // the next start.
        first.GameConfigInfoService.AddGold(500);

        ResetRegistryKeepingCatalogue();
        ProfileService second = StartProfile();

        Assert.Equal(TestCatalogue.PlayerGold, second.PlayerInfo.Gold);
    }

    [Fact]
    public void EachStartCountsDefeatsInARowFromZero()
    {
        ProfileService first = StartProfile();
        // The 6 does reach the file with the save below, so the 0 read later shows that loading
        // clears the count.
        first.GameConfigInfoService.SetNumberOfConsecutiveLost(6);
        first.UpdatePlayerProfile();

        ResetRegistryKeepingCatalogue();
        Assert.Equal(0, StartProfile().GameConfigInfoService.GetNumberOfConsecutiveLost());
    }

    [Fact]
    public void SavingKeepsThePreviousFileAsBackupAndLeavesNoTemporaryFile()
    {
        ProfileService service = StartProfile();
        // Saves once before taking the text, so that it is a complete profile. The next save must
        // turn exactly this text into the backup.
        service.UpdatePlayerProfile();
        string before = ReadProfileText();
        service.GameConfigInfoService.AddGold(1);
        service.UpdatePlayerProfile();

        Assert.Equal(before, File.ReadAllText(ProfilePath + ".bak"));
        Assert.NotEqual(before, ReadProfileText());
        // The order of GetFiles is not guaranteed, so the names are sorted. Comparing the whole
        // list also catches a leftover temporary file of any name.
        Assert.Equal(
            [ProfileService.FileName, ProfileService.FileName + ".bak"],
            Directory.GetFiles(Folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void AFailedSaveLogsOneErrorKeepsTheProfileInMemoryAndTheNextSaveTriesAgain()
    {
        ProfileService service = StartProfile();
        service.UpdatePlayerProfile();

        // A file where the data folder should be: nothing can be written there.
        Directory.Delete(Folder, true);
        File.WriteAllText(Folder, "not a folder");
        try
        {
            // AddGold only changes memory; SpendGem is the call that tries to save and fails.
            service.GameConfigInfoService.AddGold(5);
            int errorsBefore = Errors.Count();
            service.GameConfigInfoService.SpendGem(1);

            Assert.True(service.LastSaveFailed);
            // Skips errors logged earlier, so exactly one must come from the failed save.
            string error = Assert.Single(Errors.Skip(errorsBefore));
            Assert.StartsWith("save profile failed: " + ProfilePath + ": ", error);
            Assert.Equal(TestCatalogue.PlayerGem - 1, service.PlayerInfo.Gem);
        }
        finally
        {
            // Runs even when an assertion fails, and frees the path so that the save below can
            // create the folder again.
            File.Delete(Folder);
        }

        service.UpdatePlayerProfile();
        Assert.False(service.LastSaveFailed);
        // The 5 gold added while the folder was blocked reach the disk with the retry, so a failed
        // save loses nothing held in memory.
        Assert.Equal(TestCatalogue.PlayerGold + 5, JObject.Parse(ReadProfileText())["PlayerInfo"]!["Gold"]!.Value<float>());
    }

    private static void ResetRegistryKeepingCatalogue()
    {
        // The catalogue must be fetched before the reset, which clears the registry. Registering
        // the same object again gives the second run the same configured values as the first.
        global::Data.DataSetting catalogue = global::Core.G.DataSetting;
        global::Core.G.ResetForTests();
        global::Core.G.RegisterJsonService(new Vaskel.JsonService());
        global::Core.G.RegisterDataSetting(catalogue);
    }
}
