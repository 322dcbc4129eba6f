/*
 * Plays the game headless with the autoplayer and compares the results, to pin which inputs may
 * change a run. The private Play helper builds a fresh host for each call, stores the level to
 * start on and gives the same seed to the host and to the runner, so two results share only their
 * arguments. The slugger test sets up its own hosts because it needs another level and no revive.
 */
using Sidestrike.Game.Autoplay;
using Sidestrike.Game.Flow;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Autoplay;

/// <summary>The skilled players: a person's hand repeats for its seed and differs across seeds; the expert stays the keen bot.</summary>
public sealed class AutoplaySkillTests
{
    [Theory]
    [InlineData(AutoplaySkill.Average)]
    [InlineData(AutoplaySkill.Novice)]
    [InlineData(AutoplaySkill.Random)]
    public void A_skill_repeats_for_its_seed_and_differs_across_seeds(AutoplaySkill skill)
    {
        var first = Play(skill, seed: 1);
        var again = Play(skill, seed: 1);
        var other = Play(skill, seed: 2);

        // The same seed must repeat the whole result, while different seeds are told apart by the
        // frame count alone.
        Assert.Equal(first, again);
        Assert.NotEqual(first.Frames, other.Frames);
    }

    [Fact]
    public void The_expert_does_not_depend_on_the_seed_beyond_the_game_s_own()
    {
        // The game draws from the runtime's seed; the expert's hand draws nothing, so its skill makes no difference.
        Assert.Equal(Play(AutoplaySkill.Expert, seed: 3), Play(null, seed: 3));
    }

    [Theory]
    [InlineData("novice", true, AutoplaySkill.Novice)]
    [InlineData("average", true, AutoplaySkill.Average)]
    [InlineData("expert", true, AutoplaySkill.Expert)]
    [InlineData("random", true, AutoplaySkill.Random)]
    [InlineData("Expert", false, AutoplaySkill.Expert)]
    [InlineData("2", false, AutoplaySkill.Expert)]
    [InlineData("", false, AutoplaySkill.Expert)]
    public void Skill_names_parse_as_written_on_the_command_line(string text, bool ok, AutoplaySkill expected)
    {
        // A refused text still sets the out value: "Expert" fails on its capital letter and leaves
        // AutoplaySkill.Expert behind.
        Assert.Equal(ok, SkillProfile.TryParse(text, out var skill));
        Assert.Equal(expected, skill);
    }

    [Fact]
    public void Random_tapping_loses_the_slugger_s_level_and_without_the_revive_the_loss_ends_the_attempt()
    {
        int losses = 0;
        for (int seed = 1; seed <= 4; seed++)
        {
            using var host = HeadlessHost.Create(seed: seed, hookAssemblies: typeof(AutoplayRunner).Assembly);
            // Level 10 ends on the Slugger.
            host.Runtime.Store.SetInt(GameManagementMain.LevelKey, 9);
            var result = AutoplayRunner.Play(host, 1, skill: SkillProfile.Random, seed: seed, revive: false);
            Assert.Equal(0, result.Revived);
            // Random taps may win a seed, so a run without a loss is skipped and only the total
            // below decides.
            if (result.Lost == 0) continue;
            losses++;
            Assert.Equal(0f, result.LowestHealth);
        }
        Assert.True(losses >= 2, losses + " of 4 lost");
    }

    private static AutoplayResult Play(AutoplaySkill? skill, int seed)
    {
        using var host = HeadlessHost.Create(seed: seed, hookAssemblies: typeof(AutoplayRunner).Assembly);
        // Level 4 brings the first hammer and its red zones.
        host.Runtime.Store.SetInt(GameManagementMain.LevelKey, 3);
        // A null skill leaves the argument out, so the runner's own default plays; the expert test
        // compares that with the explicit profile.
        return skill is AutoplaySkill s ? AutoplayRunner.Play(host, 1, skill: SkillProfile.For(s), seed: seed) : AutoplayRunner.Play(host, 1, seed: seed);
    }
}
