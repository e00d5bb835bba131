/*
 * Checks how settings are written to and read from a folder on disk, including files that are
 * damaged, missing or hold bad values. xUnit makes a new instance for each case, so the
 * constructor and Dispose give each one its own temporary folder and an empty log. Tests pass
 * _log.Add to Load and count the lines, because the number of messages is part of the behaviour.
 * The round-trip theory takes its cases from the Mutations table, so a new setting is covered by
 * adding an entry there.
 */
using Engine.Input;

namespace Game.Tests.Desktop;

/// <summary>settings.json: every setting round-trips, and a missing or damaged file gives the defaults with one log line.</summary>
public sealed class DesktopSettingsStoreTests : IDisposable
{
    /// <summary>
    /// The GUID keeps cases and test runs that overlap in time out of each other's folders.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "keepline-settings-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> _log = [];

    public DesktopSettingsStoreTests()
    {
        Directory.CreateDirectory(_folder);
        // The store is static and outlives this instance, so it is reset before each case.
        DesktopSettingsStore.ResetForTests();
    }

    private string FilePath => Path.Combine(_folder, DesktopSettingsStore.FileName);

    public static TheoryData<string> Changes() => new(Mutations.Keys);

    /// <summary>
    /// Pairs a change with the way to read it back. The value set must differ from the default, or
    /// the round trip would prove nothing. Settings that belong together, such as width and height,
    /// are read as one tuple, which compares by value.
    /// </summary>
    private static readonly Dictionary<string, (Action<DesktopSettings> Set, Func<DesktopSettings, object> Get)> Mutations = new()
    {
        ["music volume"] = (s => s.MusicVolume = 0.35f, s => s.MusicVolume),
        ["effects volume"] = (s => s.EffectsVolume = 0f, s => s.EffectsVolume),
        ["fullscreen"] = (s => s.Fullscreen = true, s => s.Fullscreen),
        ["window size"] = (s => (s.WindowWidth, s.WindowHeight) = (1600, 900), s => (s.WindowWidth, s.WindowHeight)),
        ["window position"] = (s => (s.WindowX, s.WindowY, s.Monitor) = (-1700, 40, 1), s => (s.WindowX, s.WindowY, s.Monitor)),
        ["health bars"] = (s => s.HealthBars = HealthBarMode.Never, s => s.HealthBars),
        ["damage numbers"] = (s => s.DamageNumbers = false, s => s.DamageNumbers),
        ["colour-blind cues"] = (s => s.ColourBlindCues = true, s => s.ColourBlindCues),
        ["pause on focus loss"] = (s => s.PauseOnFocusLoss = false, s => s.PauseOnFocusLoss),
        ["reduce shake"] = (s => s.ReduceShakeAndFlashes = true, s => s.ReduceShakeAndFlashes),
        ["game speed"] = (s => s.GameSpeed = 3, s => s.GameSpeed),
        ["a key"] = (s => KeyBindings.Assign(s, GameAction.Troop1, KeyCode.K), s => KeyBindings.Get(s, GameAction.Troop1)),
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void EachSettingComesBackAsSavedAndNothingIsLeftBesideTheFile(string change)
    {
        var saved = new DesktopSettings();
        (Action<DesktopSettings> set, Func<DesktopSettings, object> get) = Mutations[change];
        object before = get(saved);
        set(saved);
        // Guards the table itself: if a default were changed to the value set here, the test would
        // pass even for a setting that was not saved.
        Assert.NotEqual(before, get(saved));

        Assert.True(DesktopSettingsStore.Save(saved, _folder));
        DesktopSettings loaded = DesktopSettingsStore.Load(_folder, _log.Add);

        Assert.Equal(get(saved), get(loaded));
        Assert.Empty(_log);
        // The saved file must be the only one in the folder, so a temporary file left behind by
        // the save would fail here.
        Assert.Equal([DesktopSettingsStore.FileName], Directory.GetFiles(_folder).Select(Path.GetFileName));
    }

    /// <summary>
    /// The rows fail at different depths: some are not valid JSON, one is valid but an array, and
    /// two are objects with a value of the wrong kind, for which the log line also reports a return
    /// to the defaults.
    /// </summary>
    [Theory]
    [InlineData("{ \"musicVolume\": ")]
    [InlineData("not json at all")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{ \"gameSpeed\": \"fast\" }")]
    [InlineData("{ \"healthBars\": \"Sometimes\" }")]
    [InlineData("")]
    public void ADamagedFileGivesTheDefaultsWithOneLogLine(string text)
    {
        File.WriteAllText(FilePath, text);
        DesktopSettings loaded = DesktopSettingsStore.Load(_folder, _log.Add);

        AssertDefaults(loaded);
        string line = Assert.Single(_log);
        // Only the start and end of the message are fixed, since the reason in the brackets varies
        // with the damage.
        Assert.StartsWith("settings.json cannot be read (", line, StringComparison.Ordinal);
        Assert.EndsWith("); using the default settings", line, StringComparison.Ordinal);
    }

    [Fact]
    public void AMissingFileOrAFolderInItsPlaceGivesTheDefaultsWithOneLogLine()
    {
        AssertDefaults(DesktopSettingsStore.Load(_folder, _log.Add));
        Assert.Equal(["settings.json not found; using the default settings"], _log);

        _log.Clear();
        // A folder at the file's own path makes reading fail although the name exists. The log was
        // cleared first, so the single line belongs to this load.
        Directory.CreateDirectory(FilePath);
        AssertDefaults(DesktopSettingsStore.Load(_folder, _log.Add));
        Assert.Single(_log);
    }

    [Fact]
    public void ValuesOutOfRangeAreBroughtIntoRangeAndAKeyGivenTwiceIsNotKept()
    {
        File.WriteAllText(FilePath, """
            { "musicVolume": 4.5, "effectsVolume": -1, "windowWidth": 12, "windowHeight": 99999, "gameSpeed": 9, "monitor": -3,
              "keys": { "Troop2": "Alpha1", "Pause": "Escape", "Speed": "NoSuchKey", "Nonsense": "K", "Troop3": "P" } }
            """);
        DesktopSettings s = DesktopSettingsStore.Load(_folder, _log.Add);

        // Single numbers move to the nearest limit: 4.5 becomes 1, -1 becomes 0 and speed 9
        // becomes 3. The window size does not: a height of 99999 gives 720, so 12 by 99999 ends as
        // 1280 by 720.
        Assert.Equal(1f, s.MusicVolume);
        Assert.Equal(0f, s.EffectsVolume);
        Assert.Equal((1280, 720), (s.WindowWidth, s.WindowHeight));
        Assert.Equal(3, s.GameSpeed);
        Assert.Equal(0, s.Monitor);

        // Troop 1 keeps 1, so troop 2 cannot have it and keeps its own; Escape stays the back key.
        Assert.Equal(KeyCode.Alpha1, KeyBindings.Get(s, GameAction.Troop1));
        Assert.Equal(KeyCode.Alpha2, KeyBindings.Get(s, GameAction.Troop2));
        // P is a free key and is accepted, so one bad entry does not discard the others. The
        // unknown key name leaves Speed on S, and the unknown action is ignored.
        Assert.Equal(KeyCode.P, KeyBindings.Get(s, GameAction.Troop3));
        Assert.Equal(KeyCode.Space, KeyBindings.Get(s, GameAction.Pause));
        Assert.Equal(KeyCode.S, KeyBindings.Get(s, GameAction.Speed));
        // Corrected values are not reported, unlike a file that cannot be read.
        Assert.Empty(_log);
    }

    [Fact]
    public void ASaveIntoAFolderThatIsNotThereFailsWithoutThrowingAndLeavesNoFile()
    {
        string missing = Path.Combine(_folder, "gone");
        // Save reports failure through its result and must not create the folder itself.
        Assert.False(DesktopSettingsStore.Save(new DesktopSettings(), missing));
        Assert.False(Directory.Exists(missing));
    }

    public void Dispose()
    {
        // Deletes recursively, because cases leave files in the folder and one leaves a subfolder.
        Directory.Delete(_folder, true);
    }

    private static void AssertDefaults(DesktopSettings s)
    {
        // Compares with a fresh instance instead of fixed values, so a changed default needs no
        // edit here. Keys are compared through Get, which gives the key in effect for an action.
        var d = new DesktopSettings();
        Assert.Equal(
            (d.MusicVolume, d.EffectsVolume, d.Fullscreen, d.WindowWidth, d.HealthBars, d.DamageNumbers, d.ColourBlindCues, d.PauseOnFocusLoss, d.ReduceShakeAndFlashes, d.GameSpeed),
            (s.MusicVolume, s.EffectsVolume, s.Fullscreen, s.WindowWidth, s.HealthBars, s.DamageNumbers, s.ColourBlindCues, s.PauseOnFocusLoss, s.ReduceShakeAndFlashes, s.GameSpeed));
        foreach (GameAction action in KeyBindings.All)
        {
            Assert.Equal(KeyBindings.Default(action), KeyBindings.Get(s, action));
        }
    }
}
