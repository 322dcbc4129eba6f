using System.Numerics;
using Sidestrike.Game.Flow;
using Sidestrike.Game.Visuals;
using Sidestrike.Platform;

namespace Sidestrike.Game.Combat;

/// <summary>
/// In the menu the hero stands on a round pedestal and turns to face the camera, as a showcase; once a level starts
/// he steps down and turns back to his side. Only the figure moves: the root, its collider and the probes stay put.
/// </summary>
public sealed class HeroMenuPose : Component
{
    /// <summary>How far the figure turns from its fighting stance toward the camera, in degrees: it ends a little off front, never square.</summary>
    public const float Turn = 40f;
    public const float PedestalHeight = 0.16f;

    private CharacterRig? rig;
    private HeroMover? mover;
    private SceneObject? pedestal;
    // Built as the fight stands: off the pedestal, facing right.
    private bool shown;
    private float shownSide = 1f;

    protected override void Start()
    {
        rig = GetComponent<CharacterRig>();
        mover = GetComponent<HeroMover>();
        pedestal = BuildPedestal(Transform, SceneObject.Layer);
    }

    protected override void LateUpdate()
    {
        var flow = GameStatesControl.instance;
        bool menu = flow != null && flow.gameStateCurrent == GameStates.MenuIdle;
        float side = mover?.GetFaceModeMul() ?? 1f;
        if (shown == menu && shownSide == side) return;
        shown = menu;
        shownSide = side;
        pedestal!.SetActive(menu);
        if (rig == null) return;
        rig.Model.LocalRotation = menu ? Rotations.Euler(0f, -side * Turn, 0f) : Quaternion.Identity;
        rig.Model.LocalPosition = menu ? new Vector3(0f, PedestalHeight, 0f) : Vector3.Zero;
    }

    private static SceneObject BuildPedestal(Transform parent, int layer)
    {
        var root = new SceneObject(parent.SceneObject.Runtime, "Pedestal", parent) { Layer = layer };
        Disc(root.Transform, "Plinth", 2.1f, PedestalHeight, PedestalHeight * 0.5f, "#262C58", layer);
        Disc(root.Transform, "GoldRing", 1.9f, 0.012f, PedestalHeight + 0.006f, "#FFC83D", layer);
        Disc(root.Transform, "Top", 1.62f, 0.014f, PedestalHeight + 0.007f, "#3A4488", layer);
        root.SetActive(false);
        return root;
    }

    private static void Disc(Transform parent, string name, float diameter, float height, float y, string hex, int layer)
    {
        var o = new SceneObject(parent.SceneObject.Runtime, name, parent) { Layer = layer };
        o.Transform.LocalPosition = new Vector3(0f, y, 0f);
        o.Transform.LocalScale = new Vector3(diameter, height, diameter);
        var r = o.AddComponent<ShapeRenderer>();
        r.Shape = Shape.Cylinder;
        r.SharedMaterial = new Material("Pedestal " + name) { Color = Color.FromHex(hex), RimStrength = 0.12f, Outline = name == "Plinth" };
    }
}
