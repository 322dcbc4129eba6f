namespace Sidestrike.Game.Services;

public sealed partial class ABTestingManagerCustom
{
    /// <summary>The remote interstitial interval (seconds) and difficulty variant; the defaults mean "not sent".</summary>
    public sealed class PlayerConfig
    {
        public int inputTouchModeIndex = -1;
        public int inter_frequency;
        public int difficulty_damage = -1;
    }
}
