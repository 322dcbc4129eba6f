/*
 * Checks the progression rules from the JSON file to the objects that use them. The first test
 * loads the tuning alone and expects one exact error and the default for each bad value. The
 * second boots the whole game scene with changed rules and reads them back from the offers and the
 * multiplier scale. Both write progression.json into a temporary content folder before the host is
 * created on it, and both use Errors to read the log.
 */
using System.Collections.Generic;
using System.IO;
using Sidestrike.Game.Progression;
using Sidestrike.Game.Scenes;
using Sidestrike.Game.Tests.Support;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Progression;

public class ProgressionTuningTests
{
    /// <summary>
    /// Keeps the log's order and leaves out lines of other levels, so callers can compare the exact
    /// set of errors.
    /// </summary>
    private static List<string> Errors(HeadlessHost host)
    {
        var errors = new List<string>();
        foreach (var line in host.Runtime.Log.Lines)
            if (line.Level == LogLevel.Error) errors.Add(line.Message);
        return errors;
    }

    [Theory]
    [InlineData("{ \"earnDollarValue\": 0 }", "content/progression.json: earnDollarValue: expected dollars above 0, found 0; using the default 500.")]
    [InlineData("{ \"giftMoneyAmount\": -200 }", "content/progression.json: giftMoneyAmount: expected dollars above 0, found -200; using the default 200.")]
    [InlineData("{ \"giftIntervalHours\": 0 }", "content/progression.json: giftIntervalHours: expected hours above 0, found 0; using the default 6.")]
    [InlineData("{ \"multiplierScaleWidth\": 0 }", "content/progression.json: multiplierScaleWidth: expected a whole number of 1 or more, found 0; using the default 4.")]
    public void A_bad_value_is_reported_with_file_place_and_expectation_and_takes_its_default(string json, string error)
    {
        using var dir = new TempDataDir();
        File.WriteAllText(Path.Combine(dir.Path, "progression.json"), ShippedContent.With("progression.json", json));
        using var host = HeadlessHost.Create(contentDir: dir.Path);

        var tuning = ProgressionTuning.Load();

        Assert.Equal([error], Errors(host));
        // This compares by value and covers the whole tuning, so the rules that the case does not
        // name must come out at their defaults as well.
        Assert.Equal(new ProgressionTuning(), tuning);
    }

    [Fact]
    public void The_scene_hands_the_files_values_to_the_offers_and_draws_the_multiplier_scale_from_them()
    {
        using var content = new TempDataDir();
        using var data = new TempDataDir();
        // The shipped files go in first, since the scene needs more than this one. Copying them
        // after the write would replace the test's progression.json.
        ShippedContent.CopyTo(content.Path);
        // Each value differs from its default of 500, 200, 6 and 4, so a rule that never reached
        // its object would show up below.
        File.WriteAllText(Path.Combine(content.Path, "progression.json"),
            "{ \"earnDollarValue\": 300, \"giftMoneyAmount\": 150, \"giftIntervalHours\": 12, \"multiplierScaleWidth\": 2 }");
        using var host = HeadlessHost.Create(dataDir: data.Path, contentDir: content.Path);
        GameScene.Register(host.Runtime);
        host.Boot(GameScene.BuildIndex);
        host.Tick();

        Assert.Empty(Errors(host));
        Assert.Equal(300f, EarnMoneyByWatchingAd.instance!.earnDollarValue);
        var gift = RewardCountdownTimerManage.instance!;
        Assert.Equal(150f, gift.giftMoneyAmmount);
        Assert.Equal(12f, gift.reawardClaimIntervalHours);
        Assert.Equal("$150", gift.visualWithoutTimer!.GetComponentInChildren<Text>(true)!.Value);

        var scale = Find(host, "Income Multiplier");
        Assert.Equal(2f, scale.GetComponent<PlayableCoinsMultiplier>()!.maxMulti);
        var bands = new List<string>();
        // The scale may have other children, so only those named as bands are gathered, in child
        // order. A width of 2 gives three bands that rise from x2 to x3 and fall back to x2.
        for (int i = 0; i < scale.Transform.ChildCount; i++)
        {
            string name = scale.Transform.GetChild(i).SceneObject.Name;
            if (name.StartsWith("Band ", System.StringComparison.Ordinal)) bands.Add(name);
        }
        Assert.Equal(["Band x2", "Band x3", "Band x2"], bands);
    }

    /// <summary>
    /// Destroyed objects can share the name, so they are passed over. Throwing with the name makes
    /// a missing object fail the test clearly instead of as a null further on.
    /// </summary>
    private static SceneObject Find(HeadlessHost host, string name)
    {
        foreach (var o in host.Runtime.Objects)
            if (o.Name == name && !o.IsDestroyed) return o;
        throw new Xunit.Sdk.XunitException("no object named " + name);
    }
}
