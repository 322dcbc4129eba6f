using System.Collections;
using Sidestrike.Platform;

namespace Sidestrike.Bench;

/// <summary>Runs a looping routine that waits, steps a frame and waits for a condition, like the game's timers.</summary>
internal sealed class Pulser : Component
{
    private static readonly WaitForSeconds Short = new(0.1f);
    private static readonly WaitForRealSeconds Real = new(0.05f);
    private WaitUntil? gate;
    private int pulses;

    public int Pulses => pulses;

    protected internal override void Start()
    {
        gate = new WaitUntil(() => (pulses & 1) == 0 || Time.FrameCount % 2 == 0);
        StartRoutine(Loop());
    }

    private IEnumerator Loop()
    {
        while (true)
        {
            yield return Short;
            yield return null;
            yield return Real;
            yield return gate;
            pulses++;
        }
    }
}
