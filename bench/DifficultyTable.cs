using System.Globalization;
using System.IO;
using System.Text;
using Sidestrike.Game.Autoplay;

namespace Sidestrike.Bench;

/// <summary>The difficulty tallies by skill and level: a markdown table and the charts of win rate and lowest health.</summary>
internal sealed class DifficultyTable(AutoplaySkill[] skills, int firstLevel, int seeds, int[,] wins, float[,] lowestSum)
{
    private int Levels => wins.GetLength(1);

    public double WinRate(int skill, int level) => 100.0 * wins[skill, level] / seeds;

    public double LowestHealth(int skill, int level) => 100.0 * lowestSum[skill, level] / seeds;

    public string ToMarkdown()
    {
        var sb = new StringBuilder();
        sb.Append("Win rate and mean lowest health (% of the maximum; a loss counts 0) by level, ").Append(seeds.ToString(CultureInfo.InvariantCulture))
          .Append(" seeds a level, each from a fresh save on that level, without the revive.\n\n| level |");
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

    public void SaveCharts(string dir)
    {
        Chart(Path.Combine(dir, "difficulty-wins.png"), "Levels won by skill", "won (%)", WinRate);
        Chart(Path.Combine(dir, "difficulty-health.png"), "Lowest health by skill", "lowest health (% of the maximum)", LowestHealth);
    }

    private void Chart(string file, string title, string axis, System.Func<int, int, double> value)
    {
        var plot = new ScottPlot.Plot();
        var xs = new double[Levels];
        for (int l = 0; l < Levels; l++) xs[l] = firstLevel + l;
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
        plot.Axes.SetLimitsY(-5, 105);
        plot.ShowLegend();
        plot.SavePng(file, 1000, 560);
    }

    private static string Name(AutoplaySkill skill) => skill.ToString().ToLowerInvariant();
}
