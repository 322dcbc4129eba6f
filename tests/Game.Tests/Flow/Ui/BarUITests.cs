/*
 * Checks how a BarUI moves its fill and writes its text when a value is loaded. Bar builds a fresh
 * host and bar for each case, LoadValue sets the target, and ticking the host plays the animation.
 * Each test holds the returned host in a using variable, so it is disposed when the test ends.
 */
using Sidestrike.Game.Flow;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Flow.Ui;

public sealed class BarUITests
{
    private static (HeadlessHost, BarUI) Bar(BarUI.BarTextStyle style = BarUI.BarTextStyle.RATIO)
    {
        var host = HeadlessHost.Create();
        var obj = new SceneObject("Bar");
        var text = new SceneObject("Value", obj.Transform).AddComponent<Text>();
        var bar = obj.AddComponent(new BarUI { barImage = obj.AddComponent<Image>(), barText = text, textStyle = style });
        host.Tick();
        return (host, bar);
    }

    [Fact]
    public void A_raised_target_retargets_from_the_shown_value_and_a_lower_one_jumps_and_stops()
    {
        var (host, bar) = Bar();
        using var _ = host;
        bar.LoadValue(50f, 100f, false, false, null);
        // The time in seconds equals the share of the full bar to travel: from 0 to 50 of 100
        // takes 0.5.
        Assert.Equal(0.5f, bar.timeSpan, 4);

        host.TickSeconds(0.25f);
        bar.LoadValue(80f, 100f, false, false, null);
        Assert.Equal(25f, bar.valueInitial, 1);
        // The bar shows about 25 after 0.25 s, so the way to 80 is 55 of 100 and takes 0.55 s, not
        // 0.8.
        Assert.Equal(0.55f, bar.timeSpan, 2);
        host.TickSeconds(0.6f);
        Assert.Equal(0.8f, bar.barImage!.FillAmount, 4);
        Assert.Null(bar.runningRoutine);

        bar.LoadValue(80f, 100f, false, false, null);
        bar.LoadValue(10f, 100f, false, false, null);
        // Nothing ticks between the load and this check, so the lower value has to be shown within
        // the call itself.
        Assert.Equal(0.1f, bar.barImage.FillAmount, 4);
        Assert.Equal(10f, bar.valueVisible);
        Assert.Null(bar.runningRoutine);
    }

    [Fact]
    public void The_done_callback_comes_once_the_bar_shows_its_target()
    {
        var (host, bar) = Bar();
        using var _ = host;
        float shownWhenDone = -1f;
        bar.LoadValue(50f, 100f, false, true, () => shownWhenDone = bar.barImage!.FillAmount);
        host.TickSeconds(1f);
        Assert.Equal(0.5f, shownWhenDone, 4);
        Assert.Equal("50/100", bar.barText!.Value);
    }

    [Fact]
    public void A_hidden_bar_jumps_to_its_value_without_a_routine()
    {
        var (host, bar) = Bar();
        using var _ = host;
        bar.SceneObject.SetActive(false);

        bar.LoadValue(50f, 100f, false, true, null);

        Assert.Equal(0.5f, bar.barImage!.FillAmount, 3);
        // The absent warning shows that no routine start was attempted on the inactive object.
        Assert.False(host.Runtime.Log.Contains(LogLevel.Warning, "not started"));
    }

    [Fact]
    public void A_load_to_the_value_already_shown_leaves_the_next_load_free_to_animate()
    {
        var (host, bar) = Bar();
        using var _ = host;
        // The bar already shows 0, so this load has no distance to cover and must not leave
        // anything behind that blocks the load to 50.
        bar.LoadValue(0f, 100f, false, false, null);
        bar.LoadValue(50f, 100f, false, false, null);
        host.TickSeconds(1f);
        Assert.Equal(0.5f, bar.barImage!.FillAmount, 4);
    }

    /// <summary>
    /// Rounding takes halves to the even neighbour: 2.5 gives 2, 9.5 gives 10 and 3.5 gives 4.
    /// Without it the decimals stay.
    /// </summary>
    [Theory]
    [InlineData(BarUI.BarTextStyle.RATIO, 2.5f, 9.5f, true, "2/10", true)]
    [InlineData(BarUI.BarTextStyle.RATIO, 12.5f, 50f, false, "12.5/50", true)]
    [InlineData(BarUI.BarTextStyle.NUMBER, 3.5f, 10f, true, "4", true)]
    [InlineData(BarUI.BarTextStyle.NONE, 3f, 10f, false, "", false)]
    public void The_text_shows_the_value_by_style(BarUI.BarTextStyle style, float value, float max, bool rounding, string expected, bool shown)
    {
        var (host, bar) = Bar(style);
        using var _ = host;
        bar.UpdateText(value, max, rounding);
        Assert.Equal(expected, bar.barText!.Value);
        Assert.Equal(shown, bar.barTextObj!.ActiveSelf);
    }
}
