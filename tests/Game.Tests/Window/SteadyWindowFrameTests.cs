using Sidestrike.Game.Gallery;
using Sidestrike.Game.Tests.Support;
using Sidestrike.Platform;
using Sidestrike.Platform.Raylib;
using Sidestrike.Tests;
using Xunit;

namespace Sidestrike.Game.Tests.Window;

/// <summary>A whole window frame, ticked and drawn in full, 3D scene and every kind of widget, once the gallery has settled.</summary>
// raylib has one window a process: tests that open one in here take turns.
[Collection("Window in process")]
public sealed class SteadyWindowFrameTests
{
    [DisplayTheory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void A_steady_window_frame_allocates_nothing(int width, int height)
    {
        using var dir = new TempDataDir();
        using var host = new RaylibHost(width, height);
        using var runtime = new Runtime(new RuntimeOptions { DataDir = dir.Path, Input = host.Input, TargetFrameRate = 0 });
        host.Attach(runtime);
        GalleryScene.Register(runtime);
        runtime.Boot(GalleryScene.BuildIndex);
        // Warm-up: meshes merged and uploaded, text laid out, the UI's vertex buffer made.
        for (int i = 0; i < 120; i++) Assert.True(host.Step());
        // Held still, so the gallery's own timed events (a damage number every so often) stay out of the count.
        runtime.Clock.TimeScale = 0f;
        host.Step();

        long bytes = Allocations.QuietestRound(() =>
        {
            for (int i = 0; i < 30; i++) host.Step();
        });
        Assert.Equal(0, bytes);
    }
}
