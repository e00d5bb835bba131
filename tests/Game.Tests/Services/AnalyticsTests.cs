/*
 * Tests the static Analytics class, from the text of one line up to the file it appends to, and
 * the AnalyticsManager component that switches it on. The constructor points Analytics at a
 * temporary folder and a fixed clock, so the expected lines can be written out in full. Log
 * messages are collected through a static event, which lets tests count errors. Engine and
 * analytics state are shared by the process, so they are reset before and after every test.
 */
using Engine.Platform;
using Engine.Scenes;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Services;

/// <summary>Analytics stays on the machine: one JSON line per event in the data folder's analytics.jsonl.</summary>
public sealed class AnalyticsTests : IDisposable
{
    /// <summary>
    /// The 123 milliseconds show that the fraction of a second survives formatting; Utc kind makes
    /// the conversion to local time in LocalTimeIsWrittenAsUtc a real one.
    /// </summary>
    private static readonly DateTime Moment = new(2026, 12, 24, 15, 4, 5, 123, DateTimeKind.Utc);

    private readonly string _folder = Directory.CreateTempSubdirectory("keepline-analytics-").FullName;

    public AnalyticsTests()
    {
        EngineReset.ResetAll();
        Debug.WriteToConsole = false;
        Debug.MessageLogged += OnLogged;
        Driver = new HeadlessDriver();
        // The reset comes before the folder and clock are set, so it cannot undo them.
        Analytics.ResetStatics();
        Analytics.Folder = _folder;
        Analytics.UtcNow = () => Moment;
    }

    private HeadlessDriver Driver { get; }

    private List<(LogLevel Level, string Text)> Log { get; } = [];

    /// <summary>
    /// The three cases cover an event without parameters, mixed text and number values, and awkward
    /// input: quotes and a line break in the name must be escaped to keep one event on one line,
    /// and NaN, which JSON cannot express, becomes null.
    /// </summary>
    public static TheoryData<string, AnalyticsParameter[], string> Lines() => new()
    {
        { "level_win_0", [], "{\"time\": \"2026-12-24T15:04:05.123Z\", \"name\": \"level_win_0\", \"parameters\": {}}" },
        {
            "ad_paid_reward",
            [new AnalyticsParameter(Analytics.ParameterCurrency, "USD"), new AnalyticsParameter(Analytics.ParameterValue, 2_500_000 / 1_000_000d)],
            "{\"time\": \"2026-12-24T15:04:05.123Z\", \"name\": \"ad_paid_reward\", \"parameters\": {\"currency\": \"USD\", \"value\": 2.5}}"
        },
        { "say \"hi\"\n", [new AnalyticsParameter("v", double.NaN)], "{\"time\": \"2026-12-24T15:04:05.123Z\", \"name\": \"say \\\"hi\\\"\\n\", \"parameters\": {\"v\": null}}" },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void EventLineIsOneJsonObjectWithUtcTimeNameAndParameters(string name, AnalyticsParameter[] parameters, string expected)
    {
        string line = Analytics.FormatLine(Moment, name, parameters);
        Assert.Equal(expected, line);
        // Parsing the line back proves that the escaping is reversible, not merely equal to the
        // expected text.
        Assert.Equal(name, (string?)JObject.Parse(line)["name"]);
    }

    [Fact]
    public void LocalTimeIsWrittenAsUtc()
    {
        // The same instant in another form: on a machine two hours ahead of UTC this reads
        // 17:04:05.123, yet the line must still say 15:04:05.123Z.
        DateTime local = Moment.ToLocalTime();
        Assert.StartsWith("{\"time\": \"2026-12-24T15:04:05.123Z\"", Analytics.FormatLine(local, "x", []));
    }

    [Fact]
    public void EventsAreAppendedInOrderToTheDataFolderFile()
    {
        Analytics.LogEvent("level_win_0");
        Analytics.LogEvent("level_lose_12");
        Analytics.LogEvent("ad_paid_interstitial", new AnalyticsParameter(Analytics.ParameterCurrency, "EUR"), new AnalyticsParameter(Analytics.ParameterValue, 0.0125));
        Analytics.LogEvent("one_number", "value", 3.25f);

        string[] lines = File.ReadAllLines(Path.Combine(_folder, Analytics.FileName));
        Assert.Equal(["level_win_0", "level_lose_12", "ad_paid_interstitial", "one_number"], lines.Select(l => (string)JObject.Parse(l)["name"]!));
        JObject revenue = JObject.Parse(lines[2]);
        Assert.Equal("EUR", (string?)revenue["parameters"]!["currency"]);
        Assert.Equal(0.0125, (double)revenue["parameters"]!["value"]!);
        Assert.Equal(3.25, (double)JObject.Parse(lines[3])["parameters"]!["value"]!);
    }

    [Theory]
    [InlineData(2_500_000L, "USD", 2.5)]
    [InlineData(3_500L, "EUR", 0.0035)]
    [InlineData(0L, "JPY", 0d)]
    public void RevenueIsLoggedInCurrencyUnitsWithItsCode(long micros, string currency, double value)
    {
        // Amounts arrive in millionths of a currency unit and are logged in whole units: 3,500
        // micros become 0.0035. Zero is still logged, as a line with value 0.
        Analytics.LogPaidEvent(Analytics.AdPaidReward, currency, micros);
        JObject line = JObject.Parse(Assert.Single(File.ReadAllLines(Path.Combine(_folder, Analytics.FileName))));
        Assert.Equal("ad_paid_reward", (string?)line["name"]);
        Assert.Equal(currency, (string?)line["parameters"]!["currency"]);
        Assert.Equal(value, (double)line["parameters"]!["value"]!);
    }

    [Fact]
    public void WithoutAFolderOverrideTheFileIsInTheDataFolder()
    {
        Analytics.Folder = null;
        Assert.Equal(Path.Combine(Application.persistentDataPath, "analytics.jsonl"), Analytics.FilePath);
    }

    [Fact]
    public void AnUnwritableFileLosesTheEventWithOneErrorAndNoCrash()
    {
        // A directory that already has the file's name makes every append fail. Two events are
        // then lost, but only one error may be logged.
        Directory.CreateDirectory(Path.Combine(_folder, Analytics.FileName));
        Analytics.LogEvent("a");
        Analytics.LogEvent("b");
        Assert.Single(Log, l => l.Level == LogLevel.Error && l.Text.StartsWith("Analytics: cannot write", StringComparison.Ordinal));
    }

    [Fact]
    public void ManagerStartsAnalyticsOnItsFirstFrame()
    {
        new GameObject("Analytics").AddComponent<AnalyticsManager>();
        // Adding the component is not enough; analytics starts when the first frame runs.
        Assert.False(Analytics.IsInitialized);
        Driver.RunFrames(1);
        Assert.True(Analytics.IsInitialized);
        Assert.DoesNotContain(Log, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void FailedDependencyCheckIsLoggedAndLeavesAnalyticsOff()
    {
        AnalyticsManager.OnChecked(DependencyStatus.UnavailableOther);
        Assert.False(Analytics.IsInitialized);
        Assert.Contains(Log, l => l.Level == LogLevel.Error && l.Text == "Could not resolve all analytics dependencies: UnavailableOther");

        // Events still go out afterwards.
        Analytics.LogEvent("level_win_3");
        Assert.Single(File.ReadAllLines(Path.Combine(_folder, Analytics.FileName)));
    }

    public void Dispose()
    {
        // The event is static, so without this the finished test would stay subscribed and go on
        // receiving later messages.
        Debug.MessageLogged -= OnLogged;
        Debug.WriteToConsole = true;
        Analytics.ResetStatics();
        EngineReset.ResetAll();
        Directory.Delete(_folder, true);
    }

    private void OnLogged(LogLevel level, string text) => Log.Add((level, text));
}
