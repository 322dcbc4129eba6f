using System.Numerics;
using Sidestrike.Game.Combat;
using Sidestrike.Game.Flow;
using Sidestrike.Game.Tests.Support;
using Sidestrike.Game.Visuals;
using Xunit;

namespace Sidestrike.Game.Tests.Combat.Hero;

public class HeroMenuPoseTests
{
    [Fact]
    public void In_the_menu_the_hero_stands_on_the_pedestal_facing_the_camera_and_steps_down_to_his_side_for_the_fight()
    {
        using var world = new GameWorld();
        world.Host.Tick(2);
        var model = world.Hero.GetComponent<CharacterRig>()!.Model;
        var pedestal = world.Find("Pedestal");

        Assert.True(pedestal.ActiveSelf);
        Assert.Equal(HeroMenuPose.PedestalHeight, model.LocalPosition.Y, 3);
        // The figure's fighting stance faces +x, 30 degrees toward the camera; on the pedestal it turns 40 more.
        float yaw = Vector3.Transform(Vector3.UnitZ, model.LocalRotation).X;
        Assert.Equal(-System.MathF.Sin(HeroMenuPose.Turn * System.MathF.PI / 180f), yaw, 3);

        world.States.ChangeGameStateTo(GameStates.GameStart);
        world.Host.Tick(2);

        Assert.False(pedestal.ActiveSelf);
        Assert.Equal(Vector3.Zero, model.LocalPosition);
        Assert.Equal(Quaternion.Identity, model.LocalRotation);
        // The root and its collider never moved: the fight's probes see the hero where they always did.
        Assert.Equal(Quaternion.Identity, world.Hero.Transform.Rotation);
    }
}
