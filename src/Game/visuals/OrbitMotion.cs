using System;
using System.Numerics;
using Sidestrike.Platform;

namespace Sidestrike.Game.Visuals;

/// <summary>Swings its object round a circle about its parent, facing the camera (a fist's arc), for effects that need motion.</summary>
public sealed class OrbitMotion : Component
{
    public float Radius { get; set; } = 0.6f;
    /// <summary>Turns per second; negative goes the other way.</summary>
    public float Speed { get; set; } = 0.8f;

    protected override void Update()
    {
        float a = Time.TotalTime * Speed * MathF.Tau;
        Transform.LocalPosition = new Vector3(MathF.Cos(a) * Radius, MathF.Sin(a) * Radius * 0.6f, 0f);
    }
}
