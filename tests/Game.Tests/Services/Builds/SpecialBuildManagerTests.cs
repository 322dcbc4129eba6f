/*
 * Checks the build flavour component and the static members through which other code reads it. The
 * static answers come from the single surviving instance and fall back to the production values
 * when there is none. Each test makes its own host first and adds the manager to a scene object
 * there, after which the answers are available without a tick.
 */
using Sidestrike.Game.Services;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Services.Builds;

public sealed class SpecialBuildManagerTests
{
    /// <summary>
    /// Both TAMSEL flavours drop coin reduction, grant 5000 and unlock the levels; they differ in
    /// that marketing has the UI toggle and QA has the A/B test UI.
    /// </summary>
    [Theory]
    [InlineData(BuildType.PRODUCTION, false, 0, false, false, false)]
    [InlineData(BuildType.TAMSEL_MARKETING, true, 5000, true, true, false)]
    [InlineData(BuildType.TAMSEL_QA, true, 5000, false, true, true)]
    public void TheFlavourAnswersItsFlags(BuildType type, bool noReduction, int bonus, bool uiToggle, bool allLevels, bool abUi)
    {
        using var host = HeadlessHost.Create(seed: 1);
        new SceneObject(host.Runtime, "Build").AddComponent(new SpecialBuildManager { buildType = type });

        Assert.Equal(
            (noReduction, bonus, uiToggle, allLevels, abUi),
            (SpecialBuildManager.disableCoinReduction, SpecialBuildManager.initialCoinBonus,
                SpecialBuildManager.enableUIToggle, SpecialBuildManager.allLevelUnlocked, SpecialBuildManager.enableABTestUI));
    }

    [Fact]
    public void WithoutAManagerTheAnswerIsProduction()
    {
        using var host = HeadlessHost.Create(seed: 1);
        var gone = new SceneObject(host.Runtime, "Build").AddComponent(new SpecialBuildManager { buildType = BuildType.TAMSEL_QA });
        // Uses a QA manager, whose answers differ from production, so values left behind after its
        // removal would show.
        SceneObject.Destroy(gone.SceneObject);
        host.Tick();

        Assert.Null(SpecialBuildManager.instance);
        Assert.False(SpecialBuildManager.disableCoinReduction);
        Assert.Equal(0, SpecialBuildManager.initialCoinBonus);
    }

    [Fact]
    public void TheFirstManagerStaysAndASecondRemovesItself()
    {
        using var host = HeadlessHost.Create(seed: 1);
        var first = new SceneObject(host.Runtime, "Build").AddComponent(new SpecialBuildManager { buildType = BuildType.TAMSEL_QA });
        // The second manager has the other flavour, so the flag check at the end would turn false
        // if it had taken over.
        var second = new SceneObject(host.Runtime, "Build 2").AddComponent(new SpecialBuildManager { buildType = BuildType.PRODUCTION });
        host.Tick();

        Assert.Same(first, SpecialBuildManager.instance);
        Assert.True(first.SceneObject.SurvivesSceneLoad);
        Assert.True(second.SceneObject.IsDestroyed);
        Assert.True(SpecialBuildManager.disableCoinReduction);
    }

    [Fact]
    public void TheLogLinesAppendAndReplace()
    {
        using var host = HeadlessHost.Create(seed: 1);
        // Must not throw without a manager. The text is not kept for later either, as the final
        // "ab" shows.
        SpecialBuildManager.Log1("nobody listens");
        var txt1 = host.Spawn<Text>("txt1");
        var txt2 = host.Spawn<Text>("txt2");
        txt1.Value = "left over";
        new SceneObject(host.Runtime, "Build").AddComponent(new SpecialBuildManager { txt1 = txt1, txt2 = txt2 });
        // Adding the manager clears the first text, including what was left over, and puts
        // "initialized" in the second.
        Assert.Equal(("", "initialized"), (txt1.Value, txt2.Value));

        SpecialBuildManager.Log1("a");
        SpecialBuildManager.Log1("b");
        SpecialBuildManager.Log2("c");
        SpecialBuildManager.Log2("d");

        // Log1 appends, so "a" and "b" give "ab"; Log2 replaces, so only "d" is left.
        Assert.Equal(("ab", "d"), (txt1.Value, txt2.Value));
    }

    [Fact]
    public void TheToggleButtonFlipsTheUiFlag()
    {
        using var host = HeadlessHost.Create(seed: 1);
        var button = host.Spawn<Button>("Toggle");
        new SceneObject(host.Runtime, "Build").AddComponent(new SpecialBuildManager { uiToggleButton = button });

        // Adding the manager must already have hooked up the button. Two clicks return the flag to
        // its starting value.
        button.OnClick.Invoke();
        Assert.True(SpecialBuildManager.uiDisabled);
        button.OnClick.Invoke();
        Assert.False(SpecialBuildManager.uiDisabled);
    }
}
