namespace Sidestrike.Platform;

/// <summary>Feeds one frame of pointer, keyboard and screen state into the runtime.</summary>
public interface IInputSource
{
    /// <summary>Writes the current state into <paramref name="state"/>; called once at the start of every frame.</summary>
    void Poll(InputState state);
}
