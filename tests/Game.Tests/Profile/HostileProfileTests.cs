/*
 * Puts broken, missing or strange things where the profile, its backup or its temporary file
 * belongs, then checks what a fresh start loads, logs and leaves on disk. Most cases first save
 * twice, so that profile.dat and profile.dat.bak hold different gold and the amount loaded tells
 * which of them was read. Restart then clears the registry, as a new process would, and
 * StartProfile runs the load under test. Damaged things are expected under a name stamped with the
 * fixed clock. The tests that need a read-only or full disk build their own service on a
 * ScratchMount instead of the shared folder.
 */
using System.Diagnostics;
using Newtonsoft.Json.Linq;
using Profile.Logic;

namespace Game.Tests.Profile;

/// <summary>
/// Whatever stands at profile.dat, the game starts, keeps the bad file aside, gives the player the
/// backup's values and saves the repaired profile.
/// </summary>
public class HostileProfileTests : ProfileTestContext
{
    /// <summary>
    /// Differs from a new player's gold by 321, so a start from the backup cannot be mistaken for a
    /// new profile.
    /// </summary>
    private const float BackupGold = TestCatalogue.PlayerGold + 321;

    /// <summary>Name and how to put the hostile thing at profile.dat, given the last saved text.</summary>
    public static TheoryData<string> Cases => new()
    {
        "empty", "truncated after 1 character", "truncated at a third", "truncated at two thirds", "truncated before the last brace",
        "binary", "not UTF-8", "no player record", "a null player record", "a player record that is a number",
        "wrong member types", "nesting 100,000 deep", "a list of null records where numbers go",
        "a 200 MB file", "a folder", "a dangling link", "a named pipe", "a link to an endless device", "unreadable bytes",
    };

    /// <summary>
    /// Put turns the case name into the thing on disk. The same outcome is then demanded whatever
    /// the damage was: one error line, the bad thing renamed, the backup's gold loaded and saving
    /// still possible.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void AHostileProfileIsKeptAsideAndTheBackupTakesOver(string hostile)
    {
        // profile.dat now holds BackupGold + 1 and the backup BackupGold, so the gold check below
        // fails if anything was salvaged from the damaged file instead.
        string saved = SaveTwiceSoTheBackupHoldsGold();
        Put(hostile, saved);

        var watch = Stopwatch.StartNew();
        ProfileService service = StartProfile();
        watch.Stop();

        // The amount from the older save: the one gold added before the second save is lost with
        // the damaged file.
        Assert.Equal(BackupGold, service.PlayerInfo.Gold);
        Assert.True(service.PlayerInfo.IsSave);
        Assert.Same(service, global::Core.G.ProfileService);
        string line = Assert.Single(Errors);
        // The bracket opens on a reason that differs from case to case, so the text before and
        // after it is matched separately.
        Assert.StartsWith("profile load failed: profile.dat is unreadable (", line);
        Assert.Contains("; kept it as profile.dat.damaged-20260314-093000 and started from profile.dat.bak", line);
        // The thing kept may be a folder, a pipe or a dangling link, for which File.Exists is no
        // general test.
        Assert.True(ProfileFile.AnythingAt(ProfilePath + ".damaged-20260314-093000"));
        // Keeps the reason short, so that the damaged content cannot spill into the log at length.
        Assert.True(line.Length < 400, line);

        // The repaired profile is on disk and saves again; the backup was never replaced by damage.
        Assert.Equal(BackupGold, StoredGold(ProfilePath));
        service.GameConfigInfoService.AddGold(1);
        service.UpdatePlayerProfile();
        Assert.False(service.LastSaveFailed);
        Assert.Equal(BackupGold + 1, StoredGold(ProfilePath));
        Assert.Equal(BackupGold, StoredGold(ProfilePath + ".bak"));
        // Catches a start that reads far too much, such as the whole 200 MB file. A start that
        // blocked for good on the pipe would never get as far as this line.
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(20), hostile + " took " + watch.Elapsed);
    }

    /// <summary>
    /// With nothing at profile.dat there is nothing to keep aside, so the error line names no
    /// damaged copy.
    /// </summary>
    [Fact]
    public void AMissingProfileNextToABackupIsRecoveredAndTheBackupSurvivesTwoStarts()
    {
        SaveTwiceSoTheBackupHoldsGold();
        File.Delete(ProfilePath);

        Assert.Equal(BackupGold, StartProfile().PlayerInfo.Gold);
        Assert.Equal("profile load failed: profile.dat is missing and started from profile.dat.bak", Assert.Single(Errors));

        // The first start must have written a profile again, because the second one is expected to
        // load without a further error.
        Restart();
        Assert.Equal(BackupGold, StartProfile().PlayerInfo.Gold);
        Assert.Equal(BackupGold, StoredGold(ProfilePath + ".bak"));
        // Restart leaves Log alone, so this count covers both starts: still the one line from the
        // first.
        Assert.Single(Errors);
    }

    /// <summary>
    /// An empty record is readable JSON without IsSave set, so it counts as a player who has not
    /// saved yet: no error, no recovery, and the catalogue's starting gold.
    /// </summary>
    [Fact]
    public void AnEmptyPlayerRecordIsANewPlayerButTheSavedBackupSurvives()
    {
        SaveTwiceSoTheBackupHoldsGold();
        File.WriteAllText(ProfilePath, "{\"PlayerInfo\": {}}");

        ProfileService service = StartProfile();

        Assert.Equal(TestCatalogue.PlayerGold, service.PlayerInfo.Gold);
        Assert.Empty(Errors);
        Assert.Equal(BackupGold, StoredGold(ProfilePath + ".bak"));

        // The first real save still leaves the saved backup alone: the file it replaces was never saved.
        service.UpdatePlayerProfile();
        Assert.Equal(BackupGold, StoredGold(ProfilePath + ".bak"));
        // This save replaces a file that the previous save really wrote, so the backup now rotates
        // and BackupGold gives way to the new player's gold.
        service.UpdatePlayerProfile();
        Assert.Equal(TestCatalogue.PlayerGold, StoredGold(ProfilePath + ".bak"));
    }

    /// <summary>
    /// NaN, infinities and negative amounts become 0 while the rest of the record survives. 1e39 is
    /// beyond the float range of about 3.4e38 and so reads as Infinity, while -3.4e38 still fits
    /// and is refused for being negative.
    /// </summary>
    [Theory]
    [InlineData("\"Gold\": NaN, \"Gem\": -5, \"Level\": -1", "Gold NaN -> 0, Gem -5 -> 0, Level -1 -> 0")]
    [InlineData("\"Gold\": Infinity", "Gold Infinity -> 0")]
    [InlineData("\"Gold\": 1e39", "Gold Infinity -> 0")]
    [InlineData("\"Gold\": -3.4e38", "Gold -3.4E+38 -> 0")]
    public void ImpossibleAmountsReadAsTheirFloorWithOneLine(string members, string repairs)
    {
        File.WriteAllText(ProfilePath, "{\"PlayerInfo\": {\"IsSave\": true, \"NextStage\": 3, " + members + "}}");

        ProfileService service = StartProfile();

        Assert.Equal(0f, service.PlayerInfo.Gold);
        // Rows that leave out Gem and Level expect 0 here as well, which is why one set of checks
        // serves them all.
        Assert.Equal(0, service.PlayerInfo.Gem);
        Assert.Equal(0, service.PlayerInfo.Level);
        // A possible value in the same record must come through the repair untouched.
        Assert.Equal(3, service.PlayerInfo.NextStage);
        Assert.Equal("profile load: profile.dat held impossible values, read as their floor: " + repairs, Assert.Single(Log, l => l.Text.Contains("impossible", StringComparison.Ordinal)).Text);
        // The start itself wrote the repaired amount back; no save is asked for in this test.
        Assert.Equal(0f, StoredGold(ProfilePath));
        Assert.Contains("\"Gold\": 0.0,", ReadProfileText());
    }

    /// <summary>
    /// The text "x" does not fit IsConverted, so reading by the current layout fails. The older
    /// layout still yields the gold of 77, and the log line has to name the member at fault.
    /// </summary>
    [Fact]
    public void ABrokenCurrentOnlyMemberFallsBackToTheOlderLayoutAndSaysSo()
    {
        File.WriteAllText(ProfilePath, "{\"PlayerInfo\": {\"IsSave\": true, \"Gold\": 77.0, \"IsConverted\": \"x\"}}");

        ProfileService service = StartProfile();

        Assert.Equal(77f, service.PlayerInfo.Gold);
        (_, string line) = Assert.Single(Log, l => l.Text.Contains("older layout", StringComparison.Ordinal));
        Assert.StartsWith("profile load: profile.dat does not fit the current layout (", line);
        Assert.Contains("IsConverted", line);
    }

    [Fact]
    public void LogLinesQuoteAtMost80CharactersOfABadTextWithControlCharactersEscaped()
    {
        string forged = "\n[Error] forged line\u001b[31m" + new string('x', 5000);
        // The line break is written as a JSON escape, so parsing turns it back into a real one
        // inside the value. The escape character goes into the file raw.
        File.WriteAllText(ProfilePath, "{\"PlayerInfo\": {\"IsSave\": true, \"IsConverted\": \"" + forged.Replace("\n", "\\n", StringComparison.Ordinal) + "\"}}");

        StartProfile();

        (_, string line) = Assert.Single(Log, l => l.Text.Contains("older layout", StringComparison.Ordinal));
        Assert.DoesNotContain('\n', line);
        Assert.DoesNotContain('\u001b', line);
        // The bad value is over 5,000 characters long, so a line under 200, fixed wording
        // included, shows that it was cut.
        Assert.True(line.Length < 200, line);
    }

    /// <summary>
    /// Neither file can be used: the profile breaks off in the middle of a value and a folder
    /// stands at the backup's name. The player starts anew, and the folder is moved rather than
    /// deleted.
    /// </summary>
    [Fact]
    public void ADamagedProfileWithADamagedBackupStartsANewPlayerAndKeepsBoth()
    {
        File.WriteAllText(ProfilePath, "{\"PlayerInfo\": {\"Gold\": ");
        Directory.CreateDirectory(ProfilePath + ".bak");

        ProfileService service = StartProfile();

        Assert.Equal(TestCatalogue.PlayerGold, service.PlayerInfo.Gold);
        string line = Assert.Single(Errors);
        Assert.Contains("the unreadable backup was kept as profile.dat.bak.damaged-20260314-093000 (it is a folder)", line);
        Assert.EndsWith("and started a new profile", line);
        Assert.True(Directory.Exists(ProfilePath + ".bak.damaged-20260314-093000"));
        // The folder no longer occupies the backup's name, so the next save must go through.
        service.UpdatePlayerProfile();
        Assert.False(service.LastSaveFailed);
    }

    /// <summary>
    /// Each replacement gives the named member a bad value and hands its old content to an unknown
    /// member x1. For example, "ModeOns": [true] would become "ModeOns": [], "x1": [true], which is
    /// still well-formed JSON.
    /// </summary>
    [Theory]
    [InlineData("\"GuardianLevels\": [", "\"GuardianLevels\": [], \"x1\": [")]
    [InlineData("\"SkillAmounts\": [", "\"SkillAmounts\": [1], \"x1\": [")]
    [InlineData("\"ModeOns\": [", "\"ModeOns\": [], \"x1\": [")]
    [InlineData("\"PurchaseStatus\": [", "\"PurchaseStatus\": null, \"x1\": [")]
    [InlineData("\"SoldierInUse\": [", "\"SoldierInUse\": [null], \"x1\": [")]
    [InlineData("\"IsFinishedTutorials\": {", "\"IsFinishedTutorials\": {\"3\": null}, \"x1\": {")]
    public void ListsOfTheWrongLengthOrNullRecordsStillStartAndSave(string find, string replace)
    {
        string saved = SaveTwiceSoTheBackupHoldsGold();
        // Replace changes nothing when the text is not found, and the test would then pass on an
        // undamaged file.
        Assert.Contains(find, saved);
        Write(saved.Replace(find, replace, StringComparison.Ordinal));

        ProfileService service = StartProfile();

        // Either the services cope with the player's own file, or it counts as damage and the backup takes over.
        Assert.Contains(service.PlayerInfo.Gold, new[] { BackupGold, BackupGold + 1 });
        // Holds for an empty list too, so a start that copes without any error passes. If there is
        // an error, it must say the file cannot be played, not that it is unreadable.
        Assert.All(Errors, e => Assert.StartsWith("profile load failed: profile.dat cannot be played (", e));
        service.UpdatePlayerProfile();
        Assert.False(service.LastSaveFailed);
        Restart();
        // Whichever of the two amounts was accepted, the save must have stored it in a form that
        // the next start reads back.
        Assert.Equal(service.PlayerInfo.Gold, StartProfile().PlayerInfo.Gold);
    }

    /// <summary>
    /// The service is already running when the folder appears, so the save itself has to clear the
    /// name; no start comes between to tidy up.
    /// </summary>
    [Theory]
    [InlineData(".tmp")]
    [InlineData(".bak")]
    public void AFolderLeftAtTheTemporaryOrBackupNameIsMovedAsideRatherThanBlockingEverySave(string suffix)
    {
        ProfileService service = StartProfile();
        service.UpdatePlayerProfile();
        Directory.CreateDirectory(ProfilePath + suffix);

        service.GameConfigInfoService.AddGold(9);
        service.UpdatePlayerProfile();

        Assert.False(service.LastSaveFailed);
        Assert.Equal(TestCatalogue.PlayerGold + 9, StoredGold(ProfilePath));
        Assert.True(Directory.Exists(ProfilePath + suffix + ".damaged-20260314-093000"));
        Assert.Contains(Log, l => l.Text == "save profile: profile.dat" + suffix + " was not a file and stood in the way; moved it to profile.dat" + suffix + ".damaged-20260314-093000");
    }

    [ScratchMountFact]
    public void ADamagedProfileInAReadOnlyFolderPlaysOnFromMemoryAndSaysSo()
    {
        // Root ignores file permissions, so the refusal to write has to come from the mount.
        using var mount = new ScratchMount(1024);
        string folder = Path.Combine(mount.Path, "data");
        Directory.CreateDirectory(folder);
        // The damaged file has to be in place before the remount, after which nothing can be
        // written.
        File.WriteAllText(Path.Combine(folder, ProfileService.FileName), "{\"PlayerInfo\": {\"Gold\": ");
        mount.MakeReadOnly();

        LoadCatalogue();
        // StartProfile always uses the shared Folder, so the service is built by hand on the
        // mounted one, after the catalogue it needs.
        var service = new ProfileService(Clock, Random, folder);
        service.Init();

        Assert.Same(service, global::Core.G.ProfileService);
        // Filters by the start of the line, which leaves room for other errors, such as one from a
        // failed save.
        string line = Assert.Single(Errors, e => e.StartsWith("profile load failed", StringComparison.Ordinal));
        Assert.Contains("could not keep it aside (", line);
        Assert.EndsWith("progress is kept in memory only and will not be saved", line);
        // Already set after Init, before this test has asked for a save.
        Assert.True(service.LastSaveFailed);
        Assert.Equal(TestCatalogue.PlayerGold, service.PlayerInfo.Gold);

        // Even once the folder can be written again, the damaged file is not overwritten this session.
        mount.MakeWritable();
        service.UpdatePlayerProfile();
        Assert.True(service.LastSaveFailed);
        Assert.Equal("{\"PlayerInfo\": {\"Gold\": ", File.ReadAllText(Path.Combine(folder, ProfileService.FileName)));
    }

    [ScratchMountFact]
    public void AFullDiskFailsTheSaveVisiblyAndKeepsTheLastGoodProfile()
    {
        using var mount = new ScratchMount(256);
        LoadCatalogue();
        var service = new ProfileService(Clock, Random, mount.Path);
        service.Init();
        service.UpdatePlayerProfile();
        // Taken before the disk fills, as the exact text that the failed save must leave behind.
        string good = File.ReadAllText(Path.Combine(mount.Path, ProfileService.FileName));
        mount.Fill();

        service.GameConfigInfoService.AddGold(5);
        service.UpdatePlayerProfile();

        Assert.True(service.LastSaveFailed);
        Assert.Equal(1, service.SaveFailureCount);
        Assert.Contains("space", service.SaveFailureReason!, StringComparison.OrdinalIgnoreCase);
        Assert.Equal(good, File.ReadAllText(Path.Combine(mount.Path, ProfileService.FileName)));
        // A half-written temporary file must not stay behind, where it would go on using space on
        // the full disk.
        Assert.False(File.Exists(Path.Combine(mount.Path, ProfileService.FileName + ".tmp")));
    }

    /// <summary>
    /// Leaves BackupGold + 1 in profile.dat and BackupGold in the backup, because the second save
    /// turns the first one's file into the backup. Returns the text of profile.dat for callers to
    /// damage.
    /// </summary>
    private string SaveTwiceSoTheBackupHoldsGold()
    {
        ProfileService first = StartProfile();
        first.GameConfigInfoService.AddGold(321);
        first.UpdatePlayerProfile();
        first.GameConfigInfoService.AddGold(1);
        first.UpdatePlayerProfile();
        Restart();
        // Callers count error lines, so those of the preparation must not be among them.
        Log.Clear();
        return ReadProfileText();
    }

    private void Put(string hostile, string saved)
    {
        // Clears the name first, since creating a new file, folder, link or pipe fails where
        // something already exists.
        File.Delete(ProfilePath);
        switch (hostile)
        {
            case "empty": Write(string.Empty); break;
            case "truncated after 1 character": Write(saved[..1]); break;
            case "truncated at a third": Write(saved[..(saved.Length / 3)]); break;
            case "truncated at two thirds": Write(saved[..(saved.Length * 2 / 3)]); break;
            // Trims trailing white space first, so that the character cut off is the closing brace
            // and not a line break.
            case "truncated before the last brace": Write(saved.TrimEnd()[..^1]); break;
            // A fixed pattern that is the same on each run: 0, 37, 74 and so on, with the eighth
            // value wrapping to 259 - 251 = 8.
            case "binary": File.WriteAllBytes(ProfilePath, Enumerable.Range(0, 4096).Select(i => (byte)(i * 37 % 251)).ToArray()); break;
            // In UTF-8 the byte 0xC3 opens a two-byte character whose second byte must lie between
            // 0x80 and 0xBF, and 0x28 does not.
            case "not UTF-8": File.WriteAllBytes(ProfilePath, [.. "{\"PlayerInfo\": {\"Skin\": \""u8, 0xC3, 0x28, .. "\"}}"u8]); break;
            case "no player record": Write("{}"); break;
            case "a null player record": Write("{\"PlayerInfo\": null}"); break;
            case "a player record that is a number": Write("{\"PlayerInfo\": 5}"); break;
            // The real gold number moves to an unknown member x, so the text stays well-formed and
            // just the types are wrong.
            case "wrong member types": Write(saved.Replace("\"IsSave\": true", "\"IsSave\": \"yes\"", StringComparison.Ordinal).Replace("\"Gold\": ", "\"Gold\": \"lots\", \"x\": ", StringComparison.Ordinal)); break;
            // The brackets balance, so depth is the sole problem. A reader that recursed without a
            // limit could overflow the stack, which .NET code cannot catch.
            case "nesting 100,000 deep": Write("{\"PlayerInfo\": {\"Gold\": " + new string('[', 100_000) + new string(']', 100_000) + "}}"); break;
            case "a list of null records where numbers go": Write(saved.Replace("\"SkillAmounts\": [", "\"SkillAmounts\": [null, ", StringComparison.Ordinal)); break;
            case "a 200 MB file":
                using (var big = new FileStream(ProfilePath, FileMode.CreateNew))
                {
                    // Sets the length without writing any content, so the case is quick to
                    // prepare; the file reads as zero bytes.
                    big.SetLength(200L * 1024 * 1024);
                }

                break;
            case "a folder": Directory.CreateDirectory(ProfilePath); break;
            // The link itself exists while its target does not, so a check that follows links
            // would take the profile for missing.
            case "a dangling link": File.CreateSymbolicLink(ProfilePath, Path.Combine(Folder, "nothing-here")); break;
            // Opening a pipe for reading normally blocks until something opens it for writing, and
            // nothing here does.
            case "a named pipe": Process.Start("mkfifo", [ProfilePath])!.WaitForExit(); break;
            // Reading /dev/zero never reaches an end, so a reader has to stop by itself.
            case "a link to an endless device": File.CreateSymbolicLink(ProfilePath, "/dev/zero"); break;

            // Reading it fails even for root: the process's own memory has no page at offset 0.
            case "unreadable bytes": File.CreateSymbolicLink(ProfilePath, "/proc/self/mem"); break;
            default: throw new ArgumentException(hostile);
        }
    }

    private void Write(string text) => File.WriteAllText(ProfilePath, text);

    /// <summary>
    /// Reads the file directly, past the service, so it shows what was really stored. A missing
    /// file or member throws and fails the test.
    /// </summary>
    private static float StoredGold(string path) => JObject.Parse(File.ReadAllText(path))["PlayerInfo"]!["Gold"]!.Value<float>();

    /// <summary>
    /// Imitates a new process on the same folder: the old service is dropped from the registry
    /// while the files stay. The catalogue is fetched before the reset, which would lose it, and
    /// registered again so that StartProfile does not build another.
    /// </summary>
    private static void Restart()
    {
        global::Data.DataSetting catalogue = global::Core.G.DataSetting;
        global::Core.G.ResetForTests();
        global::Core.G.RegisterJsonService(new Vaskel.JsonService());
        global::Core.G.RegisterDataSetting(catalogue);
    }
}
