/*
 * Tests the sponsor-seconds setting along two paths. One parses a small text in memory into
 * AdsConfig and compares the resulting number. The other copies the shipped texts into a temporary
 * folder, inserts the member into game_config.txt and runs ConfigCheck on the folder, judging its
 * exit code and printed output.
 */
using Vaskel;
using Data;
using Game.Desktop;
using Game.Tests.Scenes;

namespace Game.Tests.Screens;

/// <summary>The advertising configuration's optional sponsor-seconds: 5 when absent, read when given, refused when out of range, by the game and by --check-config.</summary>
public sealed class SponsorSecondsConfigTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "keepline-sponsor-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The parsing cases never create the folder, and deleting a missing directory throws, so
        // its existence is checked first.
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    [Theory]
    [InlineData("", 5f)]
    [InlineData("sponsor-seconds: 7.5,", 7.5f)]
    [InlineData("sponsor-seconds: 0,", 0f)]
    public void TheSecondsAreReadWithFiveWhenAbsent(string member, float seconds)
    {
        var ads = new AdsConfig(MJsonParser.Parse("{ " + member + " gold-base: 1, min-weight: 1, max-weight: 2, intestitial-ad-android: a, rewarded-ad-android: b, intestitial-ad-ios: c, rewarded-ad-ios: d }"));
        Assert.Equal(seconds, ads.SponsorSeconds);
    }

    [Theory]
    [InlineData("sponsor-seconds: 7,", 0)]
    [InlineData("sponsor-seconds: -1,", 1)]
    [InlineData("sponsor-seconds: 601,", 1)]
    [InlineData("sponsor-seconds: \"soon\",", 1)]
    public void CheckConfigKnowsTheMember(string member, int exitCode)
    {
        ShippedTexts.CopyTo(_folder);
        string path = Path.Combine(_folder, "game_config.txt");
        string text = File.ReadAllText(path);
        // Guards the Replace below: without this marker the text would stay unedited, and the case
        // expecting exit code 0 would pass without testing the member.
        Assert.Contains("ads-config: {", text, StringComparison.Ordinal);
        File.WriteAllText(path, text.Replace("ads-config: {", "ads-config: { " + member, StringComparison.Ordinal));

        // Console.Out is shared by the whole process, so it is put back even when the check
        // throws.
        TextWriter console = Console.Out;
        using var output = new StringWriter();
        Console.SetOut(output);
        int code;
        try
        {
            code = ConfigCheck.Run(_folder);
        }
        finally
        {
            Console.SetOut(console);
        }

        Assert.True(exitCode == code, output.ToString());
        if (exitCode == 1)
        {
            Assert.Contains("sponsor-seconds", output.ToString(), StringComparison.Ordinal);
        }
    }
}
