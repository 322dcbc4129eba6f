using System;
using System.Numerics;
using Sidestrike.Platform;

namespace Sidestrike.Game.Combat;

/// <summary>The dotted path ahead of a thrown explosive or blade while it is in the air: white dots with an ink rim.</summary>
public sealed class ThrowPath : Component
{
    public Transform[] dots = [];

    /// <summary>Puts dot <paramref name="i"/> at <paramref name="local"/> in its parent's space, or hides it.</summary>
    public void Place(int i, Vector3 local, bool on)
    {
        var dot = dots[i].SceneObject;
        if (on) dots[i].LocalPosition = local;
        if (dot.ActiveSelf != on) dot.SetActive(on);
    }

    public void Hide()
    {
        for (int i = 0; i < dots.Length; i++)
            if (dots[i].SceneObject.ActiveSelf) dots[i].SceneObject.SetActive(false);
    }

    /// <summary>Dots every <paramref name="spacing"/> along local +z up to <paramref name="reach"/>: a blade's straight flight.</summary>
    public void Straight(float spacing, float reach)
    {
        for (int i = 0; i < dots.Length; i++)
        {
            float z = spacing * (i + 1);
            Place(i, new Vector3(0f, 0f, z), z <= reach);
        }
    }

    /// <summary>Dot <paramref name="i"/>'s share of the whole path, for arcs laid out by their owner.</summary>
    public float Share(int i) => (i + 0.5f) / Math.Max(1, dots.Length);

    protected override void OnDisable() => Hide();
}
