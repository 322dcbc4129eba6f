namespace Sidestrike.Game.Services;

public static partial class ABManager
{
    /// <summary>Filled from the remote configuration; the field names are the settings' ids.</summary>
    public sealed class PlayerConfig
    {
        public int inputTouchModeIndex = -1;
    }
}
