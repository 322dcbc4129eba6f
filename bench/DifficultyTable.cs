/*
 * Turns the tallies DifficultyBench has summed over all seeds into percentages, then into a
 * markdown table and two PNG charts. Both outputs read the same WinRate and LowestHealth methods,
 * so they cannot disagree. The arrays are indexed by skill, in the order of the skills array, and
 * by level counted from 0; firstLevel turns that index into the level number shown. The arrays are
 * held by reference and read on every call, so the tallies must be complete before anything is
 * rendered.
 */
using System.Globalization;
using System.IO;
using System.Text;
using Sidestrike.Game.Autoplay;

namespace Sidestrike.Bench;

/// <summary>The difficulty tallies by skill and level: a markdown table and the charts of win rate and lowest health.</summary>
internal sealed class DifficultyTable(AutoplaySkill[] skills, int firstLevel, int seeds, bool fresh, int[,] wins, float[,] lowestSum)
{
    private int Levels => wins.GetLength(1);

    /// <summary>
    /// Both indices count from 0. With 8 seeds, 6 wins give 100 * 6 / 8 = 75.
    /// </summary>
    public double WinRate(int skill, int level) => 100.0 * wins[skill, level] / seeds;

    /// <summary>
    /// The tally is a sum of shares of full health, one per seed, so dividing by the seeds gives
    /// the mean: a sum of 4.8 over 8 seeds is 60 %.
    /// </summary>
    public double LowestHealth(int skill, int level) => 100.0 * lowestSum[skill, level] / seeds;

    public string ToMarkdown()
    {
        var sb = new StringBuilder();
        sb.Append("Win rate and mean lowest health (% of the maximum; a loss counts 0) by level, ").Append(seeds.ToString(CultureInfo.InvariantCulture))
          .Append(" seeds a level, each ").Append(fresh ? "from a fresh save on that level" : "from the save one expert campaign (seed " +
              CampaignSaves.Seed.ToString(CultureInfo.InvariantCulture) + ") had on reaching that level").Append(", without the revive.\n\n| level |");
        // Two columns per skill; the separator row and the cells below must keep the same count
        // and order or the table breaks.
        foreach (var s in skills) sb.Append(' ').Append(Name(s)).Append(" won % | ").Append(Name(s)).Append(" health % |");
        sb.Append("\n|---:|");
        foreach (var _ in skills) sb.Append("---:|---:|");
        sb.Append('\n');
        for (int l = 0; l < Levels; l++)
        {
            sb.Append("| ").Append((firstLevel + l).ToString(CultureInfo.InvariantCulture)).Append(" |");
            for (int k = 0; k < skills.Length; k++)
                sb.Append(' ').Append(WinRate(k, l).ToString("0", CultureInfo.InvariantCulture)).Append(" | ")
                  .Append(LowestHealth(k, l).ToString("0", CultureInfo.InvariantCulture)).Append(" |");
            sb.Append('\n');
        }
        return sb.ToString();
    }

    /// <summary>The average player's target win rate on a level: about 95 % on the first, falling evenly to about 50 % on the last.</summary>
    public static double AverageTarget(int level) => 95.0 - 45.0 * (level - 1) / (DifficultyOptions.Levels - 1);

    /// <summary>How far either side of <see cref="AverageTarget"/> the band on the chart reaches, in points.</summary>
    public const double AverageTargetBand = 10.0;

    public void SaveCharts(string dir)
    {
        // Only the win chart gets the band, since the target is a win rate and means nothing for
        // health.
        Chart(Path.Combine(dir, "difficulty-wins.png"), "Levels won by skill", "won (%)", WinRate, AddAverageTarget);
        Chart(Path.Combine(dir, "difficulty-health.png"), "Lowest health by skill", "lowest health (% of the maximum)", LowestHealth, null);
    }

    private void AddAverageTarget(ScottPlot.Plot plot, double[] xs)
    {
        var low = new double[xs.Length];
        var high = new double[xs.Length];
        for (int l = 0; l < xs.Length; l++)
        {
            // The xs hold level numbers, not indices, so a run of levels 10 to 20 still gets its
            // own part of the slope. Level 1 has a band of 85 to 105, level 30 one of 40 to 60.
            double target = AverageTarget((int)xs[l]);
            low[l] = target - AverageTargetBand;
            high[l] = target + AverageTargetBand;
        }
        var band = plot.Add.FillY(xs, low, high);
        band.FillColor = ScottPlot.Colors.Orange.WithAlpha(0.18);
        band.LineWidth = 0;
        band.LegendText = "average target";
    }

    private void Chart(string file, string title, string axis, System.Func<int, int, double> value, System.Action<ScottPlot.Plot, double[]>? under)
    {
        var plot = new ScottPlot.Plot();
        var xs = new double[Levels];
        for (int l = 0; l < Levels; l++) xs[l] = firstLevel + l;
        // Runs before the curves are added, so the band lies beneath them.
        under?.Invoke(plot, xs);
        for (int k = 0; k < skills.Length; k++)
        {
            var ys = new double[Levels];
            for (int l = 0; l < Levels; l++) ys[l] = value(k, l);
            var line = plot.Add.Scatter(xs, ys);
            line.LegendText = Name(skills[k]);
            line.LineWidth = 2;
        }
        plot.Title(title);
        plot.XLabel("level");
        plot.YLabel(axis);
        // A fixed scale keeps charts of different runs comparable, and the margin of 5 keeps
        // curves at 0 or 100 off the frame.
        plot.Axes.SetLimitsY(-5, 105);
        // Beside the plot, so no curve's corner hides under it.
        plot.ShowLegend(ScottPlot.Edge.Right);
        plot.SavePng(file, 1100, 560);
    }

    private static string Name(AutoplaySkill skill) => skill.ToString().ToLowerInvariant();
}
