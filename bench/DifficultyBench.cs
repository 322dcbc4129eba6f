using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Threading.Tasks;
using Sidestrike.Game.Autoplay;
using Sidestrike.Game.Flow;
using Sidestrike.Platform;

namespace Sidestrike.Bench;

/// <summary>
/// Each skill plays each level once per seed without the revive, one world per thread, from the save one expert
/// campaign had on reaching that level (its money, cards, skins, weapons and supers) or, with --fresh, from a fresh
/// save standing on it: the win rate and the mean lowest health by level, as a markdown table and two charts.
/// </summary>
internal static class DifficultyBench
{
    private static readonly AutoplaySkill[] Skills = [AutoplaySkill.Novice, AutoplaySkill.Average, AutoplaySkill.Expert, AutoplaySkill.Random];

    public static int Run(string[] args)
    {
        if (!DifficultyOptions.TryParse(args, out var options, out string? why))
        {
            Console.Error.WriteLine("difficulty: " + why);
            Console.Error.WriteLine("usage: Sidestrike.Bench difficulty [DIR] [--seeds N] [--levels FIRST-LAST] [--fresh]");
            return 2;
        }
        int levels = options.LastLevel - options.FirstLevel + 1;
        var wins = new int[Skills.Length, levels];
        var lowest = new float[Skills.Length, levels];
        var jobs = new List<(int Skill, int Level, int Seed)>();
        for (int k = 0; k < Skills.Length; k++)
            for (int l = 0; l < levels; l++)
                for (int s = 1; s <= options.Seeds; s++) jobs.Add((k, l, s));

        var clock = Stopwatch.StartNew();
        var saves = options.Fresh ? null : CampaignSaves.Record(options.LastLevel);
        var gate = new object();
        Parallel.ForEach(jobs, job =>
        {
            var (won, health) = PlayOnce(Skills[job.Skill], options.FirstLevel + job.Level, job.Seed, saves);
            lock (gate)
            {
                if (won) wins[job.Skill, job.Level]++;
                lowest[job.Skill, job.Level] += health;
            }
        });

        Directory.CreateDirectory(options.OutDir);
        var table = new DifficultyTable(Skills, options.FirstLevel, options.Seeds, options.Fresh, wins, lowest);
        string md = Path.Combine(options.OutDir, "difficulty.md");
        File.WriteAllText(md, table.ToMarkdown());
        table.SaveCharts(options.OutDir);
        Console.WriteLine(table.ToMarkdown());
        Console.WriteLine($"difficulty: {jobs.Count} attempts in {clock.Elapsed.TotalSeconds:0.0} s; {md}, difficulty-wins.png and difficulty-health.png in {options.OutDir}");
        return 0;
    }

    /// <summary>
    /// One attempt at <paramref name="level"/> (counted from 1) in a world of its own, from the campaign's save on that level
    /// when there are <paramref name="saves"/>; whether it was won and the lowest health's share.
    /// </summary>
    private static (bool Won, float LowestHealth) PlayOnce(AutoplaySkill skill, int level, int seed, PreferenceStore[]? saves)
    {
        using var host = HeadlessHost.Create(seed: seed, rethrow: false, hookAssemblies: typeof(AutoplayRunner).Assembly);
        if (saves != null) saves[level - 1].CopyTo(host.Runtime.Store);
        else host.Runtime.Store.SetInt(GameManagementMain.LevelKey, level - 1);
        var result = AutoplayRunner.Play(host, 1, skill: SkillProfile.For(skill), seed: seed, revive: false);
        return (result.Won == 1, result.LowestHealth);
    }
}
