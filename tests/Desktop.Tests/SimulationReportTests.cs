/*
 * Feeds hand-built battle rows to the upgrade-wait finder and the per-stage summary, then hands
 * their results to the Markdown writer and checks exact report lines. No game runs here: the rows
 * come from one helper with fixed filler values, so each expected number can be worked out from
 * the test alone.
 */
using Game.Desktop;

namespace Desktop.Tests;

public class SimulationReportTests
{
    [Fact]
    public void AWaitIsMoreThanThreeBattlesInARowWithNothingBoughtWithGold()
    {
        // Seed 1: battles 2-5 buy nothing with gold (skill points do not end a wait); seed 2 waits only three.
        string[] seed1 = ["wall:3", "", "army_0:1", "", "", "tree_r1c0:1", "", ""];
        string[] seed2 = ["", "", "", "archer:4"];
        // Stage index changes from 9 to 10 at battle 5, inside the wait, so the one wait must be
        // listed under both stages.
        var rows = seed1.Select((p, i) => Row(1, i + 1, i < 4 ? 9 : 10, p)).Concat(seed2.Select((p, i) => Row(2, i + 1, 3, p))).ToList();

        UpgradeWait wait = Assert.Single(UpgradeWait.Find(rows));
        Assert.Equal((1, 2, 5, 4), (wait.Seed, wait.FirstBattle, wait.LastBattle, wait.Battles));
        Assert.Equal([9, 10], wait.StageIndexes);

        string md = SimulationReport.Markdown("/nowhere", [new CampaignProgress(1, 8), new CampaignProgress(2, 4)], null, rows, [], StageSummary.Of(rows));
        Assert.Contains("- stage index 9: seed 1 waited 4 battles (battles 2 to 5)\n- stage index 10: seed 1 waited 4 battles (battles 2 to 5)\n", md, StringComparison.Ordinal);
    }

    [Fact]
    public void StagesUnderHalfWonAreNamedWithTheirMedianLength()
    {
        // Stage 5 lasts 30, 50 and 10 s, median 30; stage 6 lasts 5 and 7 s, so the middle pair
        // averages to 6. Stage 6 wins exactly half and must stay out of the under-50 % section.
        BattleRow[] rows = [Row(1, 1, 4, "", true, 20f), Row(1, 2, 5, "", false, 30f), Row(1, 3, 5, "", false, 50f), Row(1, 4, 5, "", true, 10f), Row(1, 5, 6, "", true, 5f), Row(1, 6, 6, "", false, 7f)];
        List<StageSummary> stages = StageSummary.Of(rows);
        Assert.Equal(["4,1,1,0,20.0", "5,3,1,2,30.0", "6,2,1,1,6.0"], stages.Select(s => s.ToCsv()));

        // Both notes belong to lost battles of stage 5, but only battle 3's carries the true flag,
        // hence one stalled loss.
        List<BattleNote> notes = [new BattleNote(1, 3, 5, true, null, 1d), new BattleNote(1, 2, 5, false, 40, 1d)];
        string md = SimulationReport.Markdown("/nowhere", [new CampaignProgress(1, 6)], null, rows.ToList(), notes, stages);
        Assert.Contains("## Stages where the win rate falls under 50 %\n\n- stage index 5: 1 of 3 battles won (33 %), median 30.0 s; 1 of the losses stalled\n\n", md, StringComparison.Ordinal);
        Assert.Contains("- stage index 5: 1 battle(s): seed 1 battle 3\n", md, StringComparison.Ordinal);
    }

    private static BattleRow Row(int seed, int battle, int stage, string purchases, bool victory = true, float seconds = 20f) =>
        new(seed, battle, stage, victory, seconds, 10f, 10f, 1, 1, 100f, 100f, 5, 5, 0, purchases);
}
