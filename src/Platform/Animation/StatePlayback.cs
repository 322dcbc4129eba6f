namespace Sidestrike.Platform;

/// <summary>Where an animator is in one state: seconds played this frame and the frame before.</summary>
internal struct StatePlayback
{
    public int State;
    public double Time;
    public double Previous;

    /// <summary>Entered and not yet past its first event check, so events at the entry time still fire.</summary>
    public bool Entering;

    public void Enter(int state, double time)
    {
        State = state;
        Time = time;
        Previous = time;
        Entering = true;
    }
}
