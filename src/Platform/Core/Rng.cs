namespace Sidestrike.Platform;

/// <summary>Random numbers of the runtime running on this thread.</summary>
public static class Rng
{
    /// <summary>A float in [0, 1].</summary>
    public static float Value => Runtime.Current.Random.Value;

    /// <summary>A float in [min, max], both included.</summary>
    public static float Range(float min, float max) => Runtime.Current.Random.Range(min, max);

    /// <summary>An integer in [min, max); min when max is not above min.</summary>
    public static int Range(int min, int max) => Runtime.Current.Random.Range(min, max);
}
