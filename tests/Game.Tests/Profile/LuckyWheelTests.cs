/*
 * Follows the lucky wheel from its stored tickets and timers, through building the pieces and
 * choosing one, to paying out the prize. BuildPieces fills both the piece list and a weight pool,
 * and the picking methods need the two together, since a draw from the pool is matched back to a
 * piece by weight. Random is a scripted source: tests queue its results in the order the code will
 * ask for them. One test also restarts the profile in another time zone to check the stored dates.
 */
using Core;
using Data;
using Profile.Logic;
using UI.Scene;

namespace Game.Tests.Profile;

public class LuckyWheelTests : ProfileTestContext
{
    [Fact]
    public void WheelStateSavesOnlyWhereItShould()
    {
        ProfileService service = StartProfile();
        ProfileService.LuckyWheelService wheel = service.LuckyService;

        // All of these setters change the profile in memory only. The cooldown timer is among them
        // because it is called with 4 as its second argument; the same call with 3 below does
        // write.
        Assert.Equal(0, SavesDuring(() =>
        {
            wheel.SetTicket(0);
            wheel.SetNumberofCdTime(2);
            wheel.AddNumberOfCdTime();
            wheel.SetIsTimerRunning(true);
            wheel.SetTimeReceived(Start.AddMinutes(5));
            wheel.SetLuckyWheelCooldownTimer(300, 4);
        }));
        Assert.Equal((0, 3, true, Start.AddMinutes(5), 300f), (wheel.GetNumberOfTicket(), wheel.GetNumberOfCdTime(), wheel.GetIsTimerRunning(), wheel.GetTimeReceived(), wheel.GetLuckyWheelCooldownTimer()));
        Assert.Contains(Log, l => l.Text == "logcat: Set ticket");

        Assert.Equal(1, SavesDuring(() => wheel.SetLuckyWheelCooldownTimer(60, 3)));
        Assert.Equal(1, SavesDuring(() => wheel.SetLuckyWheelTimer(1, 120)));
        Assert.Equal(1, SavesDuring(wheel.ResetNumberOfCdTime));
        Assert.Equal((0, 3, 120, 900, 60), (wheel.GetNumberOfCdTime(), wheel.GetTotalCdTime(), wheel.GetLuckyWheelTimer(1), wheel.GetLuckyWheelTimer(7), wheel.GetLuckyWheelTimer(-1)));
        // The new 120 lives in the profile, so the catalogue list must keep its 300. A setter
        // writing through a shared list would fail here.
        Assert.Equal([60, 300, 900], G.DataSetting.LuckyWheelData.LuckyWheelTimer);
        // Reading index 7 clamps to the last timer, but writing past the end throws.
        Assert.Throws<ArgumentOutOfRangeException>(() => wheel.SetLuckyWheelTimer(3, 1));
    }

    [Fact]
    public void PiecesAreReadByClampedIndex()
    {
        ProfileService.LuckyWheelService wheel = StartProfile().LuckyService;

        Assert.Equal((6, 5, 100f), (wheel.GetTotalItem(), wheel.GetSpinDuration(), wheel.GetGoldBase()));
        Assert.Equal(("meteor", 1, 1), (wheel.GetItemLabel(9), wheel.GetItemWeight(9), wheel.GetItemAmount(9)));
        Assert.Equal(("gold", 10, 1), (wheel.GetItemLabel(-1), wheel.GetItemWeight(-1), wheel.GetItemAmount(-1)));
        Assert.Equal((2f, 4f), (wheel.GetMinWeight(5), wheel.GetMaxWeight(5)));
        List<string?> labels = wheel.GetListItemLabels();
        Assert.Equal(["gold", "gold2", "gem", "troop", "freeze", "meteor"], labels);
        // A label that is not found gives 0, the same answer as for the first piece.
        Assert.Equal((2, 0), (wheel.GetItemIndex(labels, "gem"), wheel.GetItemIndex(labels, "nothing")));
    }

    /// <summary>
    /// Skill stocks start at 2, 1 and 1 for troop, freeze and meteor, and the prize is added to
    /// them. A label without a case of its own is paid out as gold.
    /// </summary>
    [Theory]
    [InlineData("gold", 7, 7f, 0, 0, 0, 0)]
    [InlineData("gold2", 7, 7f, 0, 0, 0, 0)]
    [InlineData("gem", 7, 0f, 7, 0, 0, 0)]
    [InlineData("troop", 2, 0f, 0, 2, 0, 0)]
    [InlineData("freeze", 3, 0f, 0, 0, 3, 0)]
    [InlineData("meteor", 4, 0f, 0, 0, 0, 4)]
    [InlineData("unknown", 7, 7f, 0, 0, 0, 0)]
    public void APrizeGoesToTheWalletOrTheSkillStockByPiece(string label, int amount, float gold, int gems, int troop, int freeze, int meteor)
    {
        ProfileService service = StartProfile();
        global::Profile.PlayerInfo info = service.PlayerInfo;

        service.LuckyService.VerifySelectedItem(label, amount);

        Assert.Equal((TestCatalogue.PlayerGold + gold, TestCatalogue.PlayerGem + gems), (info.Gold, info.Gem));
        Assert.Equal([2 + troop, 1 + freeze, 1 + meteor], info.SkillAmounts);
    }

    [Fact]
    public void BuildingTheWheelLocksSkillsOfLaterStagesAndScalesGoldWithTheStage()
    {
        ProfileService service = StartProfile();
        service.GameConfigInfoService.SetStage(10);
        // One factor for each gold piece: 100 + 2.5 * 10 = 125 and 100 + 3 * 10 = 130, where 10 is
        // the stage set above.
        Random.Floats(2.5f, 3f);
        var pool = new List<int>();

        List<WheelPiece> pieces = PickerWheel.BuildPieces(service, 5, pool);

        Assert.Equal([125, 130, 3, 2, 1, 1], pieces.Select(p => p.Amount));
        // With stage index 5 only the troop skill, required from 4, is open. Freeze and meteor
        // need 6 and 9, so they get weight -1.
        Assert.Equal([10d, 10d, 5d, 1d, -1d, -1d], pieces.Select(p => p.Weight));
        Assert.Equal([0, 1, 2, 3, 4, 5], pieces.Select(p => p.Index));
        Assert.All(pieces, p => Assert.Equal(100f, p.Chance));
        // Each open piece puts its weight into the pool as many times as the weight says: twenty
        // 10s, five 5s and a single 1. Locked pieces add nothing.
        Assert.Equal(Enumerable.Repeat(10, 20).Concat(Enumerable.Repeat(5, 5)).Append(1), pool);
    }

    /// <summary>
    /// At stage index 9 the pool has 28 entries: positions 0 to 19 hold 10, 20 to 24 hold 5, and 25
    /// to 27 hold 1. Both gold pieces weigh 10, so a 10 lands on piece 0. A 1 leads to a second
    /// draw among pieces 3 to 5; -1 in the data means that no second draw is expected.
    /// </summary>
    [Theory]
    [InlineData(0, -1, 0)]
    [InlineData(9, -1, 0)]
    [InlineData(15, -1, 0)]
    [InlineData(19, -1, 0)]
    [InlineData(20, -1, 2)]
    [InlineData(24, -1, 2)]
    [InlineData(25, 3, 3)]
    [InlineData(26, 4, 4)]
    [InlineData(27, 5, 5)]
    public void AWeightedPickGoesToTheFirstPieceOfTheDrawnWeightAndAOneToARandomSkill(int poolDraw, int skillDraw, int expected)
    {
        ProfileService service = StartProfile();
        var pool = new List<int>();
        List<WheelPiece> pieces = PickerWheel.BuildPieces(service, 9, pool);
        // Drops whatever was recorded while building, so that only the pick's own draws are
        // compared below.
        Random.IntRanges.Clear();
        Random.Ints(poolDraw);
        if (skillDraw >= 0)
        {
            Random.Ints(skillDraw);
        }

        Assert.Equal(expected, PickerWheel.GetRandomPieceIndex(pieces, pool, Random));

        var expectedRanges = new List<(int, int)> { (0, 28) };
        if (skillDraw >= 0)
        {
            // The upper bound is exclusive, so this range covers the three skill pieces 3, 4 and
            // 5.
            expectedRanges.Add((3, 6));
        }

        Assert.Equal(expectedRanges, Random.IntRanges);
    }

    [Fact]
    public void APickThatMatchesNoPieceOrHasAnEmptyPoolGivesTheFirstPiece()
    {
        var pieces = new List<WheelPiece> { new() { Weight = 4, Index = 0 }, new() { Weight = WheelPiece.LockedWeight, Index = 1 } };

        Assert.Equal(0, PickerWheel.GetRandomPieceIndex(pieces, [7], Random));
        Assert.Equal(0, PickerWheel.GetRandomPieceIndex(pieces, [], Random));
        // Two picks but one recorded draw: an empty pool returns the first piece without asking
        // for a random number.
        Assert.Single(Random.IntRanges);
    }

    [Fact]
    public void TheFirstSpinAndTheFirstSpinAfterLosingStageSevenGiveExactlyTheirSkillPiece()
    {
        ProfileService service = StartProfile();
        ProfileService.GameConfigInfo status = service.GameConfigInfoService;
        var pool = new List<int>();
        List<WheelPiece> pieces = PickerWheel.BuildPieces(service, 9, pool);
        // Raises the troop stock to 7. The forced spin must clear it, because after the prize of 2
        // the stock is 2 and not 9.
        status.AddSkillAmount(0, 5);

        int first = PickerWheel.ChooseSpinResult(service, pieces, pool);
        service.LuckyService.VerifySelectedItem(pieces[first].Label, pieces[first].Amount);

        Assert.Equal(3, first);
        Assert.Equal(2, status.GetSkillAmount(0));
        Assert.True(status.GetFirstSpinStatus());
        Assert.Contains(Log, l => l.Text == "logcat: Spin result: troop");

        // Position 22 of the pool holds a 5, the gem piece. With the first spin used up, the
        // choice is random again.
        Random.Ints(22);
        Assert.Equal(2, PickerWheel.ChooseSpinResult(service, pieces, pool));

        // This status forces one more spin, now to the freeze piece. The stock of 1 + 4 is cleared
        // first, so the prize leaves exactly 1, and the spin after it is random again.
        status.SetLostFirstTimeAtStage7Status(true);
        status.AddSkillAmount(1, 4);
        int second = PickerWheel.ChooseSpinResult(service, pieces, pool);
        service.LuckyService.VerifySelectedItem(pieces[second].Label, pieces[second].Amount);
        Assert.Equal(4, second);
        Assert.Equal(1, status.GetSkillAmount(1));
        Assert.True(status.GetSecondSpinStats());

        Random.Ints(0);
        Assert.Equal(0, PickerWheel.ChooseSpinResult(service, pieces, pool));
    }

    /// <summary>
    /// The first two rows put the zones 26 hours apart, UTC+14 and UTC-12; the sign in Etc names is
    /// inverted. Any shift of the maximum date by an offset would show up.
    /// </summary>
    [Theory]
    [InlineData("Pacific/Kiritimati", "Etc/GMT+12")]
    [InlineData("Etc/GMT+12", "Pacific/Kiritimati")]
    [InlineData("UTC", "Asia/Tokyo")]
    public void TheNoCooldownMarkReadsBackUnchangedInAnotherTimeZone(string savedIn, string readIn)
    {
        string? zone = Environment.GetEnvironmentVariable("TZ");
        try
        {
            UseTimeZone(savedIn);
            var clock = new FixedClock(DateTime.Now);
            // Converted while the saving zone is still active, because the conversion uses the
            // local zone of the moment.
            DateTime savedInstant = clock.Now.ToUniversalTime();
            LoadCatalogue();
            var first = new ProfileService(clock, Random, Folder);
            first.Init();
            first.UpdatePlayerProfile();
            // The mark is written without a zone suffix, so reading it elsewhere has no offset to
            // apply.
            Assert.Contains("\"TimeReceived\": \"9999-12-31T23:59:59.9999999\",", ReadProfileText());

            UseTimeZone(readIn);
            DataSetting catalogue = G.DataSetting;
            G.ResetForTests();
            G.RegisterJsonService(new Vaskel.JsonService());
            G.RegisterDataSetting(catalogue);
            var second = new ProfileService(clock, Random, Folder);
            second.Init();

            Assert.Equal(DateTime.MaxValue, second.LuckyService.GetTimeReceived());
            // An ordinary time is treated differently from the mark: its instant must survive, so
            // both sides are compared in UTC.
            Assert.Equal(savedInstant, second.PlayerInfo.TimeRewardBox.ToUniversalTime());
            Assert.Empty(Errors);
        }
        finally
        {
            // The variable applies to the whole process, so it is put back even when an assertion
            // fails, and the cached zone is cleared to make that take effect.
            Environment.SetEnvironmentVariable("TZ", zone);
            TimeZoneInfo.ClearCachedData();
        }
    }

    private static void UseTimeZone(string id)
    {
        Environment.SetEnvironmentVariable("TZ", id);
        TimeZoneInfo.ClearCachedData();
        // Confirms that the switch worked. Without it, a zone change that was ignored would let
        // the test pass with both halves in the same zone.
        Assert.Equal(TimeZoneInfo.FindSystemTimeZoneById(id).BaseUtcOffset, TimeZoneInfo.Local.BaseUtcOffset);
    }
}
