using System;
using System.Numerics;
using Sidestrike.Platform;

namespace Sidestrike.Game.Combat;

/// <summary>One press read by <see cref="InputManager"/>: decided once, as a swipe in one of four directions or as unrecognized.</summary>
public sealed class Gesture
{
    /// <summary>Seconds of game time a press may take to travel far enough.</summary>
    public const float maxTime = 0.4f;

    public GestureType type = GestureType.PROCESSING;
    public Vector2 startPos;
    public float startTime;
    public float maxPixels = 100f;

    public void Begin(Vector2 position, float time, float pixels)
    {
        startPos = position;
        startTime = time;
        maxPixels = pixels;
        type = GestureType.PROCESSING;
    }

    /// <summary>True on the call that decides the gesture; a diagonal counts as vertical.</summary>
    public bool ProcessInputAndReturn_IsReady(Vector2 position)
    {
        if (type != GestureType.PROCESSING) return false;
        var d = position - startPos;
        if (d.Length() >= maxPixels)
        {
            bool horizontal = MathF.Abs(d.X) > MathF.Abs(d.Y);
            type = horizontal
                ? (d.X > 0f ? GestureType.SWIPE_RIGHT : GestureType.SWIPE_LEFT)
                : (d.Y > 0f ? GestureType.SWIPE_UP : GestureType.SWIPE_DOWN);
            return true;
        }
        if (Time.TotalTime - startTime > maxTime)
        {
            type = GestureType.UNRECOGNIZED;
            return true;
        }
        return false;
    }
}
