/*
 * Checks what loading does with profile files that are old, incomplete or damaged. A test writes
 * the file by hand with WriteProfile, calls StartProfile, which loads and repairs it, and then
 * looks at PlayerInfo, the stored text and the logged errors. The file has to be in place before
 * StartProfile, because loading happens there. Readable files keep their values and have gaps
 * filled, while unreadable ones are moved aside and replaced from the backup or by a new profile.
 */
using Newtonsoft.Json.Linq;
using Profile.Logic;

namespace Game.Tests.Profile;

public class ProfileMigrationTests : ProfileTestContext
{
    /// <summary>
    /// A fragment without braces, to be placed inside a PlayerInfo object. IsSave must be true,
    /// because a profile marked unsaved is given the new player values at the next start, which
    /// would hide the loaded ones.
    /// </summary>
    private const string SavedPlayer = "\"IsSave\": true, \"Gold\": 77.5, \"Stage\": 3";

    [Fact]
    public void OldWallUnitsBecomeRanksAndTheFileIsSaved()
    {
        // The units differ in which members they carry. Only Rank is taken over, so the archers
        // become 1, 1, 2 and Damage is dropped.
        WriteProfile("{ \"PlayerInfo\": { " + SavedPlayer + ", \"IsConverted\": false, \"ArcherAndTowersOld\": {"
            + " \"archer\": [ { \"Rank\": 1 }, { \"Rank\": 1, \"Damage\": 3.5 }, { \"Rank\": 2 } ],"
            + " \"tower\": [ { \"Rank\": 3, \"SkeletonDataAsset\": null } ] } } }");

        ProfileService service = StartProfile();

        Assert.Equal([1, 1, 2], service.PlayerInfo.ArcherAndTowers!["archer"]);
        Assert.Equal([3], service.PlayerInfo.ArcherAndTowers["tower"]);
        Assert.Null(service.PlayerInfo.ArcherAndTowersOld);
        Assert.True(service.PlayerInfo.IsConverted);
        // Parsing the file again proves that the conversion was written at load, without any
        // further save by the test.
        JObject stored = JObject.Parse(ReadProfileText());
        Assert.Equal(JTokenType.Null, stored["PlayerInfo"]!["ArcherAndTowersOld"]!.Type);
        // The argument of JArray is its content, not a size: this is the array holding the single
        // number 3.
        Assert.Equal(new JArray(3), stored["PlayerInfo"]!["ArcherAndTowers"]!["tower"]);
    }

    /// <summary>
    /// These files have no IsConverted member, which counts as not converted. Both kinds must exist
    /// afterwards, since other code looks them up by key; a missing one becomes an empty list.
    /// </summary>
    [Theory]
    [InlineData("{ \"archer\": [ { \"Rank\": 2 } ] }", new[] { 2 }, new int[0])]
    [InlineData("{ \"tower\": [ { \"Rank\": 4 } ] }", new int[0], new[] { 4 })]
    [InlineData("{ }", new int[0], new int[0])]
    public void OldWallDataMissingAKindReadsThatKindAsEmpty(string old, int[] archers, int[] towers)
    {
        WriteProfile("{ \"PlayerInfo\": { " + SavedPlayer + ", \"ArcherAndTowersOld\": " + old + " } }");

        ProfileService service = StartProfile();

        Assert.Equal(archers, service.PlayerInfo.ArcherAndTowers!["archer"]);
        Assert.Equal(towers, service.PlayerInfo.ArcherAndTowers["tower"]);
    }

    [Fact]
    public void AConvertedProfileKeepsItsRanks()
    {
        // The old data holds rank 9 and the current data rank 5. Reading 5 shows that IsConverted
        // stops a second conversion from overwriting newer ranks.
        WriteProfile("{ \"PlayerInfo\": { " + SavedPlayer + ", \"IsConverted\": true, \"ArcherAndTowersOld\": { \"archer\": [ { \"Rank\": 9 } ], \"tower\": [] },"
            + " \"ArcherAndTowers\": { \"archer\": [ 5 ], \"tower\": [] } } }");

        Assert.Equal([5], StartProfile().PlayerInfo.ArcherAndTowers!["archer"]);
    }

    [Fact]
    public void AFileOfTheOlderLayoutIsMigrated()
    {
        // The current layout cannot read this file: its wall ranks are plain numbers where the
        // current record keeps unit objects.
        WriteProfile("{ \"PlayerInfo\": { " + SavedPlayer + ", \"isSth\": true, \"ArcherAndTowersOld\": { \"archer\": [ 1 ] },"
            + " \"ArcherAndTowers\": { \"archer\": [ 0, 1 ], \"tower\": [ 2 ] } } }");

        ProfileService service = StartProfile();

        Assert.Equal(77.5f, service.PlayerInfo.Gold);
        Assert.Equal(3, service.PlayerInfo.Stage);
        Assert.True(service.PlayerInfo.IsConverted);
        Assert.Null(service.PlayerInfo.ArcherAndTowersOld);
        // The ranks come from ArcherAndTowers, not from the old member, which would have given a
        // single archer of rank 1.
        Assert.Equal([0, 1], service.PlayerInfo.ArcherAndTowers!["archer"]);
        // The save after migration uses the current layout, so members known only to the older one
        // disappear.
        Assert.DoesNotContain("isSth", ReadProfileText());
    }

    /// <summary>
    /// Null and an empty list both become three zeros. A list with any entries is kept as it is,
    /// even when it is shorter than three, as 2, 1 shows.
    /// </summary>
    [Theory]
    [InlineData("null", new[] { 0, 0, 0 })]
    [InlineData("[]", new[] { 0, 0, 0 })]
    [InlineData("[2, 1]", new[] { 2, 1 })]
    public void MissingCSkillLevelsAreRepaired(string levels, int[] expected)
    {
        WriteProfile("{ \"PlayerInfo\": { " + SavedPlayer + ", \"CSkillLevels\": " + levels + " } }");

        Assert.Equal(expected, StartProfile().PlayerInfo.CSkillLevels);
    }

    [Fact]
    public void ATutorialTableOfNineEntriesIsRebuilt()
    {
        // Every flag starts as true, so the all-false result shows that a table of nine keys is
        // discarded and not filled up.
        WriteProfile("{ \"PlayerInfo\": { " + SavedPlayer + ", \"IsFinishedTutorials\": " + Table(9, 10, true) + " } }");

        Dictionary<int, List<bool>> table = StartProfile().PlayerInfo.IsFinishedTutorials!;

        Assert.Equal(Enumerable.Range(0, 20), table.Keys.Order());
        Assert.All(table.Values, steps => Assert.Equal(Enumerable.Repeat(false, 10), steps));
    }

    [Fact]
    public void ATutorialTableOfTenEntriesKeepsItsFlagsAndGetsTheMissingKeysAndSteps()
    {
        // Keys 0-9, each with 4 steps all finished.
        WriteProfile("{ \"PlayerInfo\": { " + SavedPlayer + ", \"IsFinishedTutorials\": " + Table(10, 4, true) + " } }");

        ProfileService service = StartProfile();
        Dictionary<int, List<bool>> table = service.PlayerInfo.IsFinishedTutorials!;

        Assert.Equal(Enumerable.Range(0, 20), table.Keys.Order());
        // The four finished steps stay in front and six false ones are added to reach ten.
        Assert.Equal([true, true, true, true, false, false, false, false, false, false], table[3]);
        Assert.Equal(Enumerable.Repeat(false, 10), table[19]);
        Assert.False(service.GameConfigInfoService.GetFinishStatus(19, 9));
    }

    /// <summary>
    /// The rows cover an empty file, a JSON null, a cut-off object, plain text, a wrong root type
    /// and a wrong value type. The null row matters because it parses without an exception yet
    /// yields no profile.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{ \"PlayerInfo\": { \"Gold\": 12")]
    [InlineData("not json at all")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{ \"PlayerInfo\": { \"Gold\": \"lots\" } }")]
    public void ADamagedFileIsKeptAsideAndTheGameStartsWithANewProfile(string damaged)
    {
        WriteProfile(damaged);

        ProfileService service = StartProfile();

        // The name is built from the file name and the test clock's time, which makes it
        // predictable here.
        string aside = Path.Combine(Folder, "profile.dat.damaged-20260314-093000");
        Assert.Equal(damaged, File.ReadAllText(aside));
        string error = Assert.Single(Errors);
        Assert.StartsWith("profile load failed: profile.dat is unreadable (", error);
        Assert.EndsWith("kept it as profile.dat.damaged-20260314-093000 and started a new profile", error);
        Assert.Equal(TestCatalogue.PlayerGold, service.PlayerInfo.Gold);
        // The service is registered in spite of the damage, so the rest of the game can start
        // normally.
        Assert.Same(service, global::Core.G.ProfileService);
        Assert.True(File.Exists(ProfilePath));
    }

    [Fact]
    public void AnEarlierDamagedFileIsNeverOverwritten()
    {
        WriteProfile("first damage");
        StartProfile();
        // Clearing the registry and registering the JSON service again imitates a new run of the
        // game over the same folder.
        global::Core.G.ResetForTests();
        global::Core.G.RegisterJsonService(new Vaskel.JsonService());
        WriteProfile("second damage");

        StartProfile();

        Assert.Equal("first damage", File.ReadAllText(Path.Combine(Folder, "profile.dat.damaged-20260314-093000")));
        // Both starts happen at the same clock time, so the names would collide; the second copy
        // gets the suffix -2 and the first stays intact.
        Assert.Equal("second damage", File.ReadAllText(Path.Combine(Folder, "profile.dat.damaged-20260314-093000-2")));
    }

    [Fact]
    public void AReadableBackupIsTheStartingPointAfterADamagedFile()
    {
        // The first save stores the gold plus 321. The second moves that file to the backup and
        // writes one gold more, and this newer file is then broken. The player therefore gets back
        // plus 321 and loses the last 1.
        ProfileService first = StartProfile();
        first.GameConfigInfoService.AddGold(321);
        first.UpdatePlayerProfile();
        first.GameConfigInfoService.AddGold(1);
        first.UpdatePlayerProfile();
        WriteProfile("{ \"PlayerInfo\": { \"Gold\": ");

        global::Core.G.ResetForTests();
        global::Core.G.RegisterJsonService(new Vaskel.JsonService());
        ProfileService second = StartProfile();

        Assert.Equal(TestCatalogue.PlayerGold + 321, second.PlayerInfo.Gold);
        Assert.True(second.PlayerInfo.IsSave);
        Assert.EndsWith("and started from profile.dat.bak", Assert.Single(Errors));
        // The recovered profile is also written to the main file, so the next start does not
        // depend on the backup.
        Assert.Equal(TestCatalogue.PlayerGold + 321, JObject.Parse(ReadProfileText())["PlayerInfo"]!["Gold"]!.Value<float>());
    }

    [Fact]
    public void AnUnreadableBackupIsKeptAsideToo()
    {
        WriteProfile("broken");
        File.WriteAllText(ProfilePath + ".bak", "also broken");

        ProfileService service = StartProfile();

        Assert.Equal("also broken", File.ReadAllText(Path.Combine(Folder, "profile.dat.bak.damaged-20260314-093000")));
        // One log entry covers both the damaged file and its damaged backup.
        Assert.Contains("the unreadable backup was kept as profile.dat.bak.damaged-20260314-093000", Assert.Single(Errors));
        Assert.Equal(TestCatalogue.PlayerGold, service.PlayerInfo.Gold);
    }

    private void WriteProfile(string text) => File.WriteAllText(ProfilePath, text);

    /// <summary>
    /// Builds a JSON table in which every key has the same list. Table(2, 2, true) gives { "0":
    /// [true, true], "1": [true, true] }; the keys are quoted because JSON has only string keys.
    /// </summary>
    private static string Table(int keys, int steps, bool value)
    {
        string list = "[" + string.Join(", ", Enumerable.Repeat(value ? "true" : "false", steps)) + "]";
        return "{ " + string.Join(", ", Enumerable.Range(0, keys).Select(k => "\"" + k + "\": " + list)) + " }";
    }
}
