/*
 * Plays the free gift through the booted game scene, using screen taps instead of direct method
 * calls. The constructor registers and boots the scene and ticks once, so its objects exist before
 * a test looks for them by name. Click then turns a name into a tap at that object's place.
 */
using System;
using Sidestrike.Game.Progression;
using Sidestrike.Game.Scenes;
using Sidestrike.Game.Tests.Support;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Progression;

public sealed class ProgressionSceneTests : IDisposable
{
    private readonly TempDataDir dir = new();
    private readonly HeadlessHost host;

    public ProgressionSceneTests()
    {
        host = HeadlessHost.Create(dataDir: dir.Path);
        GameScene.Register(host.Runtime);
        host.Boot(GameScene.BuildIndex);
        host.Tick();
    }

    /// <summary>
    /// The host goes first, so that it is finished with the data folder before the folder is
    /// disposed.
    /// </summary>
    public void Dispose()
    {
        host.Dispose();
        dir.Dispose();
    }

    /// <summary>
    /// A parent can be given because names repeat: both panels hold a "Money" object. A miss throws
    /// with the name instead of returning null.
    /// </summary>
    private SceneObject Find(string name, SceneObject? under = null)
    {
        if (under != null)
            return under.Transform.Find(name)?.SceneObject ?? throw new Xunit.Sdk.XunitException("no " + name + " under " + under.Name);
        foreach (var o in host.Runtime.Objects)
            if (o.Name == name && !o.IsDestroyed) return o;
        throw new Xunit.Sdk.XunitException("no object named " + name);
    }

    private void Click(string name)
    {
        var r = Find(name).GetComponent<RectTransform>()!.Rect;
        // Taps the centre of the rectangle, then ticks twice so the press is handled before the
        // test goes on.
        host.Input.Tap(r.X + r.Width / 2f, r.Y + r.Height / 2f);
        host.Tick(2);
    }

    [Fact]
    public void The_menu_gift_is_claimed_into_both_money_pills_and_asks_about_reminders()
    {
        var menuPill = Find("Money", Find("Menu Panel"));
        var playPill = Find("Money", Find("GamePlay Panel"));

        Click("Free Gift Button");
        Assert.True(Find("Free Gift Panel").ActiveSelf);
        Assert.True(Find("Gift Claimable").ActiveSelf);
        Click("Claim Button");

        Assert.True(Find("Gift Waiting").ActiveSelf);
        Assert.True(Find("Reminder Prompt").ActiveSelf);
        // The displayed amount counts up over several ticks, so the texts are compared only once
        // it reaches 200.
        Assert.True(host.TickUntil(() => AccountsManager.instance!.balanceCurrentDisplayed == 200f, 600));
        Assert.Equal(AccountsManager.BalanceText(200), menuPill.GetComponentInChildren<Text>()!.Value);
        Assert.Equal(AccountsManager.BalanceText(200), playPill.GetComponentInChildren<Text>(true)!.Value);
    }
}
