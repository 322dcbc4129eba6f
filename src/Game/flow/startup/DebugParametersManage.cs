using Sidestrike.Platform;

namespace Sidestrike.Game.Flow;

/// <summary>The tester's cheat flags, read once when the game scene wakes: a flag changed on the panel counts from the next load.</summary>
public sealed class DebugParametersManage : Component
{
    public const string InvulnerableKey = "invulnerableMode";
    public const string PermanentKey = "weaponIsPermanent";

    private static readonly RuntimeSlot<DebugParametersManage> Slot = new();

    public int levelIndexDisplayedToLoad;
    public int invulnerableMode;
    public int weaponIsPermanent;

    public static DebugParametersManage? instance => Slot.Value;

    public static bool Invulnerable => instance is { invulnerableMode: 1 };
    public static bool WeaponIsPermanent => instance is { weaponIsPermanent: 1 };

    protected override void Awake()
    {
        Slot.Value = this;
        FetchAllDebugParametersFromStore();
    }

    public void FetchAllDebugParametersFromStore()
    {
        levelIndexDisplayedToLoad = Prefs.GetInt(GameManagementMain.LevelToLoadKey, 0);
        invulnerableMode = Prefs.GetInt(InvulnerableKey, 0);
        weaponIsPermanent = Prefs.GetInt(PermanentKey, 0);
    }
}
