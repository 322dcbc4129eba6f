using System;
using System.IO;
using Sidestrike.Game.Flow;
using Sidestrike.Game.Scenes;
using Sidestrike.Game.Tests.Support;
using Sidestrike.Platform;
using Sidestrike.Platform.Raylib;
using Xunit;

namespace Sidestrike.Game.Tests.Window;

/// <summary>The pad's focus ring as the window draws it, on the pause menu reached with the pad alone.</summary>
// raylib has one window a process: tests that open one in here take turns.
[Collection("Window in process")]
public sealed class PadFocusRingWindowTests
{
    [DisplayTheory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void The_ring_is_drawn_in_gold_around_the_focused_pause_choice_only(int width, int height)
    {
        using var dir = new TempDataDir();
        using var host = new RaylibHost(width, height);
        var script = new ScriptedInput();
        using var runtime = new Runtime(new RuntimeOptions
        {
            DataDir = dir.Path, Input = new ScriptedWindowInput(host.Input, script), HookAssemblies = [typeof(GameScene).Assembly],
        });
        host.Attach(runtime);
        GameScene.Register(runtime);
        runtime.Boot(GameScene.BuildIndex);
        host.Step();
        // A screen smaller than the window clamps it, and a clamped portrait window lays out as landscape.
        int shownWidth = Raylib_cs.Raylib.GetRenderWidth(), shownHeight = Raylib_cs.Raylib.GetRenderHeight();
        Assert.True(shownWidth == width && shownHeight == height,
            $"the display holds a {shownWidth}x{shownHeight} window, not {width}x{height}: run under a larger screen (xvfb-run -s \"-screen 0 1400x1400x24\")");
        PanelSavedProgress.instance!.DisAppearSavedProgressPanel();

        script.PadConnect().TapPad(PadButton.FaceDown).TapPad(PadButton.FaceDown);
        Assert.True(StepUntil(host, () => GameStatesControl.instance!.gameStateCurrent == GameStates.GamePlay, 600));
        script.Wait(20).TapPad(PadButton.Start).Wait(3).TapPad(PadButton.DpadDown).TapPad(PadButton.DpadDown).TapPad(PadButton.DpadDown).Wait(5);
        Assert.True(StepUntil(host, () => script.IsIdle, 120));
        host.Step();
        var focus = runtime.Ui.PadFocus;
        Assert.Equal("Controls Keys Button", focus?.SceneObject.Name);

        string png = Path.Combine(dir.Path, "ring.png");
        Assert.True(runtime.SaveScreenshot(png));
        var image = PngImage.Load(png);
        float u = Math.Min(focus!.RectTransform.PixelScale.X, focus.RectTransform.PixelScale.Y);
        Assert.True(GoldAbove(image, focus.RectTransform.Rect, u) >= 2, "no gold ring above the focused choice");
        var resume = runtime.Ui.Raycast(Find(runtime, "Resume Button").Rect.Center)!.SceneObject.GetComponent<Button>()!;
        Assert.True(GoldAbove(image, resume.RectTransform.Rect, u) == 0, "a ring around a choice without the focus");
    }

    /// <summary>The gold pixels in a column up from the middle of <paramref name="r"/>'s top edge, as far as the ring reaches.</summary>
    private static double GoldAbove(PngImage image, Rect r, float u)
    {
        int x = (int)r.Center.X, top = image.Height - 1 - (int)MathF.Round(r.YMax + 16f * u);
        int h = (int)MathF.Round(16f * u);
        return image.Share(x, top, 1, h, static p => p.R > 200 && p.G > 150 && p.G < 230 && p.B < 140) * h;
    }

    private static RectTransform Find(Runtime runtime, string name)
    {
        foreach (var o in runtime.Objects)
            if (o.Name == name && !o.IsDestroyed) return o.GetComponent<RectTransform>()!;
        throw new Xunit.Sdk.XunitException("no " + name);
    }

    private static bool StepUntil(RaylibHost host, Func<bool> done, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (done()) return true;
            if (!host.Step()) return false;
        }
        return done();
    }
}
