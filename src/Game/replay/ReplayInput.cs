using System.Collections.Generic;
using Sidestrike.Platform;

namespace Sidestrike.Game.Replay;

/// <summary>Feeds a recording's input back, frame by frame from the boot on, and tells the loop each frame's recorded time.</summary>
internal sealed class ReplayInput(IReadOnlyList<ReplayFrame> frames) : IInputSource
{
    private readonly InputSnapshot snapshot = new();
    private int next;
    // The boot's poll is frame 0, the first tick's frame 1, as the recorder counted them.
    private int polls;

    /// <summary>The time the next frame was ticked with when it was recorded.</summary>
    public float NextFrameTime => Due() is { Dt: float dt } ? dt : snapshot.FrameTime;

    public void Poll(InputState state)
    {
        var line = Due();
        if (line != null)
        {
            next++;
            snapshot.Apply(line, out _);
        }
        snapshot.WriteTo(state, line);
        polls++;
    }

    private ReplayFrame? Due() => next < frames.Count && frames[next].F == polls ? frames[next] : null;
}
