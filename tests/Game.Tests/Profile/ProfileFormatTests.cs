/*
 * Pins the JSON text of a profile, so that a change to the model or its converters that would
 * alter stored files fails here. The tests serialize a profile directly with Json.NET, without
 * starting the game's services. One compares an empty profile with a fixture file, one checks how
 * single values are written, and one reads the text back into objects.
 */
using System.Numerics;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Profile;

public class ProfileFormatTests
{
    /// <summary>
    /// Looks beside the test assembly, so the fixtures must be copied to the output folder by the
    /// build.
    /// </summary>
    private static string Fixture(string name) => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Profile", "Fixtures", name));

    [Fact]
    public void EmptyProfileIsWrittenExactlyInTheStoredForm()
    {
        // The global prefix is needed because inside this namespace the plain name Profile means
        // Game.Tests.Profile.
        string json = JsonConvert.SerializeObject(new global::Profile.Profile(), Formatting.Indented);
        // Line endings are evened out on both sides; indentation, member order and nulls must
        // match exactly.
        Assert.Equal(Fixture("empty-profile.json").ReplaceLineEndings(), json.ReplaceLineEndings());
    }

    [Fact]
    public void ValuesUseTheStoredForms()
    {
        var profile = new global::Profile.Profile();
        global::Profile.PlayerInfo info = profile.PlayerInfo;
        info.Gold = 100f;
        info.Health = 12.5f;
        info.BaseArmyLevels = new Dictionary<int, List<int>> { [0] = [1, 2], [1] = [3] };
        // 1234567 ticks of 100 ns are 0.1234567 s, which uses all seven decimals of the stored
        // form.
        info.TimeRewardBox = new DateTime(2024, 5, 1, 10, 20, 30, DateTimeKind.Local).AddTicks(1234567);
        info.SoldierInUse = [new SoldierInfo { Id = "swordman", ScaleSize = new Vector3(1f, 2f, 3f) }];

        string json = JsonConvert.SerializeObject(profile, Formatting.Indented);
        JObject player = (JObject)JObject.Parse(json)["PlayerInfo"]!;

        Assert.Contains("\"Gold\": 100.0,", json);
        Assert.Contains("\"Health\": 12.5,", json);
        Assert.Equal(["0", "1"], ((JObject)player["BaseArmyLevels"]!).Properties().Select(p => p.Name));
        // This format drops the sign, so the pattern below accepts either one and the test runs in
        // any time zone.
        string offset = TimeZoneInfo.Local.GetUtcOffset(info.TimeRewardBox).ToString(@"hh\:mm");
        Assert.Matches("\"TimeRewardBox\": \"2024-05-01T10:20:30\\.1234567[+-]" + offset.Replace(":", "\\:") + "\"", json);
        JObject soldier = (JObject)player["SoldierInUse"]![0]!;
        // The fields of System.Numerics.Vector3 are upper case X, Y and Z, so the lower case names
        // have to come from the serialization setup.
        Assert.Equal(["x", "y", "z"], ((JObject)soldier["ScaleSize"]!).Properties().Select(p => p.Name));
        Assert.Equal(JTokenType.Null, soldier["SkeletonDataAsset"]!.Type);
        Assert.StartsWith("{\n  \"PlayerInfo\": {\n    \"ArcherAndTowersOld\": null,", json.ReplaceLineEndings("\n"));
    }

    [Fact]
    public void ReadingBackKeepsInstantsKeysAndScale()
    {
        var profile = new global::Profile.Profile();
        DateTime local = new DateTime(2024, 5, 1, 10, 20, 30, DateTimeKind.Local).AddTicks(1234567);
        profile.PlayerInfo.TimeRewardBox = local;
        profile.PlayerInfo.BaseArmyLevels = new Dictionary<int, List<int>> { [0] = [1, 2], [1] = [3] };
        profile.PlayerInfo.SoldierInUse = [new SoldierInfo { ScaleSize = new Vector3(0.5f, 1f, 1.5f) }];

        var back = JsonConvert.DeserializeObject<global::Profile.Profile>(JsonConvert.SerializeObject(profile, Formatting.Indented))!;

        // DateTime equality ignores the kind, so both sides are converted to UTC to compare the
        // instant.
        Assert.Equal(local.ToUniversalTime(), back.PlayerInfo.TimeRewardBox.ToUniversalTime());
        Assert.Equal([0, 1], back.PlayerInfo.BaseArmyLevels!.Keys);
        Assert.Equal([3], back.PlayerInfo.BaseArmyLevels[1]);
        Assert.Equal(new Vector3(0.5f, 1f, 1.5f), back.PlayerInfo.SoldierInUse![0].ScaleSize);
    }
}
