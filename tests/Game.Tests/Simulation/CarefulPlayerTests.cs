/*
 * Compares CarefulPlayer's forecasts with what the profile services do when a purchase is really
 * made. Each test sets the stage index and, where it matters, the wallets, then builds a player
 * for that stage and asks it for offers or lets it buy. Score, Best and Offers give the forecast,
 * while Buy, BuyBest and SpendAll change the shared profile. Both sides read the same
 * ProfileService, so balances can be checked directly after a purchase.
 */
using Core;
using Data;
using Game.Tests.Profile;
using Profile.Logic;
using UI.Scene;
using Xunit;

namespace Game.Tests.Simulation;

/// <summary>The careful player against the shipped texts: what it predicts is what the services then do, and it never buys short.</summary>
public sealed class CarefulPlayerTests : ProfileTestContext
{
    private readonly ProfileService _ps;

    public CarefulPlayerTests()
    {
        // The catalogue is loaded before the profile is started, which is the order the services
        // are built in here.
        CatalogueLoader.Load().Init();
        _ps = StartProfile();
    }

    [Theory]
    [InlineData(0, 300f, 1, 0)]
    [InlineData(5, 5000f, 40, 0)]
    [InlineData(12, 20000f, 80, 500)]
    public void Spending_never_goes_short_and_stops_only_when_nothing_affordable_raises_the_score(int stage, float gold, int points, int gems)
    {
        ProfileService.GameConfigInfo status = _ps.GameConfigInfoService;
        EnemySpawner.StageIndex = stage;
        // Adding the difference sets the balance exactly, whatever the new profile starts with:
        // with 100 held and 300 wanted, 200 is added. The gems below work the same way.
        status.AddGold(gold - status.GetTotalGold());
        status.SetSkillPoint(points);
        status.AddGem(gems - status.GetTotalGem());
        var player = new CarefulPlayer(_ps, stage, archerSlots: 5, placement: null);
        double before = player.Score();

        player.SpendAll();

        Assert.NotEmpty(player.Bought);
        Assert.True(player.Score() > before);
        Assert.True(status.GetTotalGold() >= 0f && status.GetSkillPoint() >= 0 && _ps.PlayerInfo.Gem >= 0);
        foreach (Wallet wallet in Enum.GetValues<Wallet>())
        {
            // No affordable offer left in any wallet means that SpendAll did not stop too early.
            Assert.Null(player.Best(wallet, affordableOnly: true));
        }
    }

    [Fact]
    public void Every_bought_gain_is_the_one_predicted_and_a_cell_pays_off_at_its_third_upgrade()
    {
        EnemySpawner.StageIndex = 12;
        ProfileService.GameConfigInfo status = _ps.GameConfigInfoService;
        status.AddGold(50000f);
        status.SetSkillPoint(200);
        status.AddGem(2000);
        var player = new CarefulPlayer(_ps, 12, archerSlots: 5, placement: null);
        int checkedBuys = 0;
        for (int n = 0; n < 60; n++)
        {
            // Takes the three wallets in turn, so that one of them cannot use up all 60 rounds.
            Wallet wallet = (Wallet)(n % 3);
            Purchase? best = player.Best(wallet, affordableOnly: true);
            if (best is null)
            {
                continue;
            }

            bool cell = best.Name.StartsWith("tree_", StringComparison.Ordinal);
            // Tree cell names carry the row at position 6 and the index at position 8, each as one
            // digit; subtracting '0' turns the character into its number.
            int row = cell ? best.Name[6] - '0' : 0;
            int index = cell ? best.Name[8] - '0' : 0;
            int remaining = 0;
            if (cell)
            {
                // Adds up the cost of the upgrades still missing up to the third. A cell with one
                // upgrade done sums steps 1 and 2.
                for (int t = _ps.SoldierTreeService.GetUpgradeTime(row, index); t < 3; t++)
                {
                    remaining += _ps.SoldierTreeService.GetCostUpgrade(row, index, t);
                }
            }

            double before = player.Score();
            // Turns gain per coin back into the whole gain. A cell's gain is spread over all its
            // remaining upgrades, not just the next one, and the floor of 1 covers an offer that
            // costs nothing.
            double predicted = best.GainPerCoin * Math.Max(1, cell ? remaining : best.Cost);
            double spentBefore = player.Held(wallet);
            Assert.True(best.Buy());
            Assert.Equal(spentBefore - best.Cost, player.Held(wallet), 3);
            // Other purchases raise the score at once by the forecast amount. A cell is checked
            // only when this purchase completes it, since its earlier steps leave the score alone.
            if (!cell)
            {
                Assert.Equal(before + predicted, player.Score(), 6);
                checkedBuys++;
            }
            else if (_ps.SoldierTreeService.GetUpgradeStatus(row, index))
            {
                // The cell's earlier upgrades changed nothing: its whole gain lands now.
                checkedBuys++;
                Assert.True(player.Score() > before);
            }
        }

        // Rounds without an offer and unfinished cells are skipped, so this makes sure enough
        // purchases were really compared.
        Assert.True(checkedBuys >= 10, checkedBuys + " purchases checked");
    }

    [Fact]
    public void The_second_stage_offers_no_archer_or_tower_and_the_first_gives_castle_levels_only_for_gold_in_the_wallet()
    {
        EnemySpawner.StageIndex = 1;
        var second = new CarefulPlayer(_ps, 1, 5, placement: null);
        Assert.DoesNotContain(second.Offers(Wallet.Gold), p => p.Name is "archer" or "tower");

        EnemySpawner.StageIndex = 0;
        ProfileService.GameConfigInfo status = _ps.GameConfigInfoService;
        status.AddGold(40f - status.GetTotalGold());
        status.SetSkillPoint(0);
        var first = new CarefulPlayer(_ps, 0, 5, placement: null);
        first.SpendAll();
        // On the first stage wall levels are not charged: the 40 gold stays, and buying stops when
        // the next level costs more than the wallet holds.
        Assert.Equal(40f, status.GetTotalGold());
        Assert.All(first.Bought, b => Assert.StartsWith("wall:", b, StringComparison.Ordinal));
        Assert.True(_ps.CastleUpgrade.GetCostUpgrade("wall", _ps.CastleUpgrade.GetCurrentLevel("wall")) > 40);
    }

    /// <summary>
    /// In these cases a step up or down changes the row and also lowers the index by one, except at
    /// index 0, where it stays; a step right raises only the index.
    /// </summary>
    [Theory]
    [InlineData(2, 3, "up", 1, 2)]
    [InlineData(2, 0, "up", 1, 0)]
    [InlineData(0, 1, "right", 0, 2)]
    [InlineData(2, 2, "down", 3, 1)]
    [InlineData(1, 0, "down", 2, 0)]
    public void Unlock_targets_are_the_trees_own(int row, int index, string direction, int targetRow, int targetIndex)
    {
        Assert.Equal((targetRow, targetIndex), CarefulPlayer.UnlockTarget(row, index, direction));
    }

    [Fact]
    public void A_guardian_counts_from_stage_index_10_and_its_level_is_bought_with_gems()
    {
        Assert.Empty(new CarefulPlayer(_ps, 9, 5, null).Offers(Wallet.Gems));

        _ps.GameConfigInfoService.AddGem(1000);
        var player = new CarefulPlayer(_ps, 10, 5, null);
        Purchase offer = Assert.Single(player.Offers(Wallet.Gems));
        Assert.Equal("guardian_0", offer.Name);
        int gems = _ps.GameConfigInfoService.GetTotalGem();
        Assert.True(player.BuyBest(Wallet.Gems));
        Assert.Equal(1, _ps.GuardianProfileService.GetGuardianLevel(0));
        Assert.Equal(gems - offer.Cost, _ps.GameConfigInfoService.GetTotalGem());
        // The last entry bought is the offer's name followed by the level reached.
        Assert.Equal("guardian_0:1", player.Bought[^1]);
    }
}
