/*
 * Guards the layer numbers that physics probes and cameras use to tell objects apart. One test
 * checks that the layers are distinct and valid, the other that the fight camera and the preview
 * camera, built as the game builds them, split the layers between them without overlap.
 */
using System.Collections.Generic;
using Sidestrike.Game.Combat;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Combat;

public sealed class GameLayersTests
{
    [Fact]
    public void Every_kind_of_object_has_a_layer_of_its_own_off_the_default_one()
    {
        // Shared layers would let enemies queue behind blades or the hero's probes find the wrong thing; layer 0 is everything else's.
        int[] layers = [GameLayers.Hero, GameLayers.Enemy, GameLayers.ThrowableWeapon, GameLayers.Preview];
        var seen = new HashSet<int>();
        foreach (int layer in layers)
        {
            // A layer is a bit position in a 32-bit mask, so 31 is the highest.
            Assert.InRange(layer, 1, 31);
            // HashSet.Add returns false for a number already present, which exposes a duplicate.
            Assert.True(seen.Add(layer), "Layer " + layer + " is used twice.");
        }
    }

    [Fact]
    public void The_fight_camera_draws_all_but_the_preview_set_and_the_preview_camera_only_that()
    {
        using var host = HeadlessHost.Create();
        var main = CameraRigBuilder.Build(new CameraTuning()).SceneObject.GetComponentInChildren<Sidestrike.Platform.Camera>()!;
        var (preview, _) = PreviewStage.Build(64, 48);

        // Layer 0 is included because objects without a layer of their own must show in the fight,
        // not in the preview.
        foreach (int layer in new[] { 0, GameLayers.Hero, GameLayers.Enemy, GameLayers.ThrowableWeapon })
        {
            Assert.True(LayerMask.Contains(main.CullingMask, layer));
            Assert.False(LayerMask.Contains(preview.CullingMask, layer));
        }
        Assert.False(LayerMask.Contains(main.CullingMask, GameLayers.Preview));
        Assert.True(LayerMask.Contains(preview.CullingMask, GameLayers.Preview));
    }
}
