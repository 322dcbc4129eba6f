/*
 * Checks the opacity of a level label over time, first left to run and then disabled halfway. The
 * holder works on the Text of its own object, and ticking the host is all that drives the fade.
 */
using Sidestrike.Game.Flow;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Flow.Ui;

public sealed class LevelNumberTextHolderTests
{
    /// <summary>
    /// Full opacity is reached by 0.55 s and still holds at 1 s; at 1.25 s half is left, and by
    /// 1.55 s nothing.
    /// </summary>
    [Theory]
    [InlineData(0.55f, 1f)]
    [InlineData(1f, 1f)]
    [InlineData(1.25f, 0.5f)]
    [InlineData(1.55f, 0f)]
    public void The_label_fades_in_holds_and_fades_out(float seconds, float opacity)
    {
        using var host = HeadlessHost.Create();
        var label = new SceneObject("Level");
        var text = label.AddComponent<Text>();
        label.AddComponent<LevelNumberTextHolder>();
        host.TickSeconds(seconds);
        Assert.Equal(opacity, text.Color.A, 1);
    }

    [Fact]
    public void Disabling_cuts_the_fade_and_hides_the_text()
    {
        using var host = HeadlessHost.Create();
        var label = new SceneObject("Level");
        var text = label.AddComponent<Text>();
        var holder = label.AddComponent<LevelNumberTextHolder>();
        host.TickSeconds(0.6f);
        label.SetActive(false);
        // At 0.8 s an undisturbed label would still be fully opaque, so the zeros below can only
        // come from disabling it.
        host.TickSeconds(0.2f);
        Assert.Equal(0f, holder.transitionVal);
        Assert.Equal(0f, text.Color.A);
    }
}
