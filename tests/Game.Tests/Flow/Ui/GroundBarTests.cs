/*
 * Checks the fill that a GroundBar runs along a stripe, starting from a ball's position. Stripe
 * builds the host, the bar and a ball at x = 2, and the tests call FillIt and then read the result
 * from the bar's material and its fillStart flag.
 */
using System.Numerics;
using Sidestrike.Game.Flow;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Flow.Ui;

public sealed class GroundBarTests
{
    private static (HeadlessHost, GroundBar, Transform) Stripe(float horizontalScale)
    {
        var host = HeadlessHost.Create();
        var stripe = new SceneObject("Ground Stripe");
        stripe.AddComponent<ShapeRenderer>();
        var bar = stripe.AddComponent(new GroundBar { horizontalScale = horizontalScale });
        var ball = new SceneObject("Ball");
        ball.Transform.Position = new Vector3(2f, 0f, 0f);
        host.Tick();
        return (host, bar, ball.Transform);
    }

    [Fact]
    public void The_fill_starts_at_the_ball_and_runs_to_full()
    {
        var (host, bar, ball) = Stripe(4f);
        using var _ = host;
        bar.FillIt(ball);
        // The centre is set inside FillIt, before any tick; with the ball at 2 and a scale of 4 it
        // comes to 5.
        Assert.Equal(5f, bar.matInside!.GetFloat(GroundBar.CenterProperty));
        host.TickSeconds(1.2f);
        Assert.False(bar.fillStart);
        Assert.Equal(1f, bar.matInside.GetFloat(GroundBar.FillProperty));
    }

    [Fact]
    public void A_stripe_without_horizontal_scale_does_not_fill()
    {
        var (host, bar, ball) = Stripe(0f);
        using var _ = host;
        bar.FillIt(ball);
        host.Tick();
        Assert.False(bar.fillStart);
        // The fill property is not even written, so the refusal happens before the material is
        // touched for filling.
        Assert.False(bar.matInside!.HasProperty(GroundBar.FillProperty));
    }
}
