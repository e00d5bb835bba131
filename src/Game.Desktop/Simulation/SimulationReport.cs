/*
 * Merges the files each campaign left in its seed folder and turns them into the tables, charts
 * and report.md of the whole simulation. Write reads the rows and notes of all seeds, sorts the
 * rows, saves the two CSV files, has SimulationCharts draw the pictures and finally saves the text
 * that Markdown builds. It is called after the campaigns have ended, and the campaign list must
 * hold at least one entry, in seed order. Missing campaign files are tolerated and leave gaps in
 * the report rather than stopping it.
 */
using System.Globalization;
using System.Text;

namespace Game.Desktop;

/// <summary>
/// Gathers the campaigns' own files (runs/seed-N/) into DIR: battles.csv in seed then battle order,
/// stages.csv, the charts and report.md, which names the stages where the win rate falls under 50 % or
/// a player waits more than three battles for an upgrade.
/// </summary>
public static class SimulationReport
{
    public const string StageChart = "stage_reached.png";
    public const string WinRateChart = "win_rate.png";
    public const string LengthChart = "battle_length.png";
    public const string GoldChart = "gold_vs_next_upgrade.png";

    /// <summary>
    /// The one place that decides where a campaign lives; SimulationRun starts its children in the
    /// same folders this class reads. Seed 7 gives DIR/runs/seed-7.
    /// </summary>
    public static string SeedFolder(string dir, int seed) => Path.Combine(dir, "runs", "seed-" + seed.ToString(CultureInfo.InvariantCulture));

    public static void Write(string dir, IReadOnlyList<CampaignProgress> campaigns, string? config)
    {
        var rows = new List<BattleRow>();
        var notes = new List<BattleNote>();
        foreach (CampaignProgress c in campaigns)
        {
            string folder = SeedFolder(dir, c.Seed);
            // OfType drops the nulls, so a line that Parse turns into null is skipped and the rest
            // of the file still counts.
            rows.AddRange(ReadLines(Path.Combine(folder, "battles.csv")).Select(BattleRow.Parse).OfType<BattleRow>());
            notes.AddRange(ReadLines(Path.Combine(folder, "notes.csv")).Select(BattleNote.Parse).OfType<BattleNote>());
        }

        // Sorted before anything is derived, so battles.csv, the stage summaries and the search
        // for upgrade waits all see each seed's battles together and in order.
        rows.Sort((a, b) => a.Seed != b.Seed ? a.Seed.CompareTo(b.Seed) : a.Battle.CompareTo(b.Battle));
        File.WriteAllLines(Path.Combine(dir, "battles.csv"), rows.Select(r => r.ToCsv()).Prepend(BattleRow.Header));
        // Made from the rows of all seeds at once, unlike the charts, which summarize seed by
        // seed.
        List<StageSummary> stages = StageSummary.Of(rows);
        File.WriteAllLines(Path.Combine(dir, "stages.csv"), stages.Select(s => s.ToCsv()).Prepend(StageSummary.Header));
        SimulationCharts.Write(dir, rows, notes);
        File.WriteAllText(Path.Combine(dir, "report.md"), Markdown(dir, campaigns, config, rows, notes, stages));
    }

    /// <summary>
    /// Builds the text without writing anything, but does read each campaign's campaign.txt below
    /// dir. The invariant culture keeps numbers the same on every machine.
    /// </summary>
    public static string Markdown(string dir, IReadOnlyList<CampaignProgress> campaigns, string? config, List<BattleRow> rows, List<BattleNote> notes, List<StageSummary> stages)
    {
        CultureInfo c = CultureInfo.InvariantCulture;
        var md = new StringBuilder();
        md.Append("# Campaign simulation\n\n");
        // The first and last entries give the seed range, which is why the list must not be empty
        // and must be in seed order: four campaigns from seed 3 read "seeds 3 to 6".
        md.Append(string.Format(c, "{0} campaign(s), seeds {1} to {2}; {3} battles; configuration: {4}.\n", campaigns.Count, campaigns[0].Seed, campaigns[^1].Seed, rows.Count, config is null ? "the shipped texts" : "`" + Path.GetFullPath(config) + "`"));
        md.Append("Between battles the player buys, wallet by wallet, the affordable purchase with the largest gain per coin in the strength score (docs/DEVELOPING.md, \"Campaign simulation\").\n\n");
        md.Append("## Charts\n\n");
        md.Append("![Stage index reached against battles played](" + StageChart + ")\n\n");
        md.Append("![Win rate per stage index](" + WinRateChart + ")\n\n");
        md.Append("![Median battle length per stage index](" + LengthChart + ")\n\n");
        md.Append("![Gold earned against the cost of the next upgrade](" + GoldChart + ")\n\n");

        md.Append("## Stages where the win rate falls under 50 %\n\n");
        // Strictly below one half: 5 wins in 10 battles is not listed, 4 in 10 is, as 40 %.
        List<StageSummary> hard = stages.Where(s => s.WinRate < 0.5d).ToList();
        if (hard.Count == 0)
        {
            md.Append("None.\n");
        }

        foreach (StageSummary s in hard)
        {
            // A stall is not a wall of difficulty: say how many of the losses were battles given up.
            int stalls = notes.Count(n => n.Stalled && n.StageIndex == s.StageIndex);
            // Left empty when nothing stalled, so the line then simply ends after the median.
            string given = stalls == 0 ? string.Empty : string.Format(c, "; {0} of the losses stalled", stalls);
            md.Append(string.Format(c, "- stage index {0}: {1} of {2} battles won ({3:0} %), median {4:0.0} s{5}\n", s.StageIndex, s.Wins, s.Battles, 100d * s.WinRate, s.MedianGameSeconds, given));
        }

        md.Append("\n## Stages where a player waits more than 3 battles for an upgrade\n\n");
        md.Append("A wait is a run of battles fought with nothing bought with gold before them.\n\n");
        List<UpgradeWait> waits = UpgradeWait.Find(rows);
        if (waits.Count == 0)
        {
            md.Append("None.\n");
        }

        // A wait can span several stages and is listed under each: one with stage indexes 6 and 7
        // becomes two pairs and shows up in both groups with the same battle range.
        foreach (IGrouping<int, (int Stage, UpgradeWait Wait)> stage in waits.SelectMany(w => w.StageIndexes.Select(s => (Stage: s, Wait: w))).GroupBy(x => x.Stage).OrderBy(g => g.Key))
        {
            md.Append(string.Format(c, "- stage index {0}: {1}\n", stage.Key, string.Join("; ", stage.Select(x => string.Format(c, "seed {0} waited {1} battles (battles {2} to {3})", x.Wait.Seed, x.Wait.Battles, x.Wait.FirstBattle, x.Wait.LastBattle)))));
        }

        md.Append("\n## Stalled battles\n\n");
        md.Append(string.Format(c, "A battle still running after {0:0} s of game time stalled; the player gave it up through the pause dialog, so battles.csv counts it as a defeat.\n\n", CampaignSession.StallSeconds));
        // Stalls are known only from the notes; in the battle rows they are ordinary defeats.
        List<BattleNote> stalled = notes.Where(n => n.Stalled).ToList();
        if (stalled.Count == 0)
        {
            md.Append("None.\n");
        }

        foreach (IGrouping<int, BattleNote> stage in stalled.GroupBy(n => n.StageIndex).OrderBy(g => g.Key))
        {
            md.Append(string.Format(c, "- stage index {0}: {1} battle(s): {2}\n", stage.Key, stage.Count(), string.Join(", ", stage.Select(n => string.Format(c, "seed {0} battle {1}", n.Seed, n.Battle)))));
        }

        md.Append("\n## Campaigns\n\n");
        foreach (CampaignProgress campaign in campaigns)
        {
            string summary = Path.Combine(SeedFolder(dir, campaign.Seed), "campaign.txt");
            // A campaign that left no campaign.txt gets an empty list, which leads to "without a
            // summary" and "?" below.
            string[] lines = File.Exists(summary) ? File.ReadAllLines(summary) : [];
            // Keeps what follows the prefix on the first matching line; with no such line the null
            // passes through to the fallback.
            string stopped = lines.FirstOrDefault(l => l.StartsWith("stopped ", StringComparison.Ordinal))?["stopped ".Length..] ?? "without a summary";
            string errors = lines.FirstOrDefault(l => l.StartsWith("error lines ", StringComparison.Ordinal))?["error lines ".Length..] ?? "?";
            // A win counts as reaching the next stage, so a win at 10 and a defeat at 11 both give
            // 11. DefaultIfEmpty keeps Max from throwing for a seed without battles, which reports
            // 0.
            int reached = rows.Where(r => r.Seed == campaign.Seed).Select(r => r.StageIndex + (r.Victory ? 1 : 0)).DefaultIfEmpty(0).Max();
            md.Append(string.Format(c, "- seed {0}: {1} battles, stage index {2} reached, stopped {3}; exit code {4}; {5} error line(s) (runs/seed-{0}/errors.txt)\n", campaign.Seed, rows.Count(r => r.Seed == campaign.Seed), reached, stopped, campaign.ExitCode?.ToString(c) ?? "?", errors));
        }

        return md.ToString();
    }

    /// <summary>
    /// The first line is the header and is skipped. A missing file reads as no lines, so a campaign
    /// that ended early only adds nothing.
    /// </summary>
    private static IEnumerable<string> ReadLines(string path) => File.Exists(path) ? File.ReadLines(path).Skip(1) : [];
}
