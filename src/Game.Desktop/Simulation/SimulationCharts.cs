/*
 * Draws four PNG charts from the battle rows and notes of all campaigns into a folder that must
 * already exist. Write groups the rows by seed and passes Save a callback for each chart; Save
 * creates the plot, lets the callback add its series through Line, then adds titles and legend and
 * writes the file. SimulationReport supplies the file names and links the same names from
 * report.md.
 */
using ScottPlot;

namespace Game.Desktop;

/// <summary>The report's PNG charts, one line per campaign seed.</summary>
public static class SimulationCharts
{
    private const int Width = 1200;
    private const int Height = 600;

    public static void Write(string dir, List<BattleRow> rows, List<BattleNote> notes)
    {
        // Sorted by seed, so index k, and with it the palette colour, stands for the same campaign
        // on every chart.
        var seeds = rows.GroupBy(r => r.Seed).OrderBy(g => g.Key).ToList();
        var palette = new ScottPlot.Palettes.Category10();

        Save(dir, SimulationReport.StageChart, "Stage index reached against battles played", "battles played", "stage index reached", plot =>
        {
            for (int k = 0; k < seeds.Count; k++)
            {
                List<BattleRow> s = seeds[k].OrderBy(r => r.Battle).ToList();
                // A win counts as having reached the next stage: a victory at stage index 12 is
                // drawn at 13, a defeat there at 12.
                Line(plot, s.Select(r => (double)r.Battle), s.Select(r => (double)(r.StageIndex + (r.Victory ? 1 : 0))), palette.GetColor(k), "seed " + seeds[k].Key, dashed: false);
            }
        });

        Save(dir, SimulationReport.WinRateChart, "Win rate per stage index", "stage index", "win rate (%)", plot =>
        {
            for (int k = 0; k < seeds.Count; k++)
            {
                // Summarizes one seed alone, whereas report.md tests summaries built from the rows
                // of all seeds together, so a dip below 50 % here need not match a stage named
                // there.
                List<StageSummary> s = StageSummary.Of(seeds[k]);
                Line(plot, s.Select(x => (double)x.StageIndex), s.Select(x => 100d * x.WinRate), palette.GetColor(k), "seed " + seeds[k].Key, dashed: false);
            }

            // The whole 0-100 % range, so a campaign that wins everything reads as a line at the top
            // rather than a zoom on 100 %; the legend moves down out of its way.
            plot.Axes.SetLimitsY(-5, 105);
            var wall = plot.Add.HorizontalLine(50, 1, Colors.Gray, LinePattern.Dashed);
            wall.LegendText = "50 %: the report names a stage below it";
        }, Alignment.LowerLeft);

        Save(dir, SimulationReport.LengthChart, "Median battle length per stage index", "stage index", "median game seconds", plot =>
        {
            for (int k = 0; k < seeds.Count; k++)
            {
                List<StageSummary> s = StageSummary.Of(seeds[k]);
                Line(plot, s.Select(x => (double)x.StageIndex), s.Select(x => x.MedianGameSeconds), palette.GetColor(k), "seed " + seeds[k].Key, dashed: false);
            }
        });

        Save(dir, SimulationReport.GoldChart, "Gold earned per battle (solid) against the cost of the next upgrade (dashed)", "battle", "gold", plot =>
        {
            for (int k = 0; k < seeds.Count; k++)
            {
                int seed = seeds[k].Key;
                List<BattleRow> s = seeds[k].OrderBy(r => r.Battle).ToList();
                Line(plot, s.Select(r => (double)r.Battle), s.Select(r => (double)r.GoldEarned), palette.GetColor(k), "seed " + seed + " gold earned", dashed: false);
                // Battles whose note has no next gold cost are left out, so the dashed line joins
                // the battles on either side of them.
                List<BattleNote> wanted = notes.Where(n => n.Seed == seed && n.NextGoldCost is not null).OrderBy(n => n.Battle).ToList();
                // Shares its seed's colour with the solid line, so only the dashes tell cost from
                // income.
                Line(plot, wanted.Select(n => (double)n.Battle), wanted.Select(n => (double)n.NextGoldCost!.Value), palette.GetColor(k), "seed " + seed + " next upgrade", dashed: true);
            }
        });
    }

    private static void Line(Plot plot, IEnumerable<double> xs, IEnumerable<double> ys, Color color, string label, bool dashed)
    {
        double[] x = xs.ToArray();
        double[] y = ys.ToArray();
        // A seed without points, for instance one with no known upgrade cost, gets neither a line
        // nor a legend entry.
        if (x.Length == 0)
        {
            return;
        }

        var line = plot.Add.Scatter(x, y, color);
        // Markers would run together on long series: 60 points still get them, 61 do not.
        line.MarkerSize = x.Length > 60 ? 0 : 4;
        line.LineWidth = 2;
        line.LegendText = label;
        if (dashed)
        {
            line.LinePattern = LinePattern.Dashed;
        }
    }

    private static void Save(string dir, string file, string title, string xLabel, string yLabel, Action<Plot> fill, Alignment legend = Alignment.UpperLeft)
    {
        using var plot = new Plot();
        // The callback runs before the file is written, so any axis limits or guide lines it sets
        // are in the saved picture.
        fill(plot);
        plot.Title(title);
        plot.XLabel(xLabel);
        plot.YLabel(yLabel);
        plot.ShowLegend(legend);
        plot.SavePng(Path.Combine(dir, file), Width, Height);
    }
}
