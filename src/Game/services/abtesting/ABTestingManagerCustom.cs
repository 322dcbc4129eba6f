/*
 * Settles two settings, each from the store if a value is there and from the remote configuration
 * otherwise. Start loads the stored copies into the PP fields, with -1 for nothing stored; Update
 * then queues a callback that runs GetAbValues and sets b, which the splash screen counts as a
 * finished step. The Applied fields hold the values in use, and ApplyABValueToTheSdk stores them
 * and hands the interval to the kit. Start has to come before GetAbValues, because a PP field
 * still at its initial 0 would pass for a stored value.
 */
using System.Globalization;
using Sidestrike.Game.Flow;
using Sidestrike.Platform;

namespace Sidestrike.Game.Services;

/// <summary>
/// The interstitial interval and the difficulty variant from the remote configuration: fetched once per
/// installation, kept in the store, shown on the tester's panel and pushed into the kit before the game starts.
/// </summary>
public sealed partial class ABTestingManagerCustom : Component
{
    public const string IntervalKey = "inter_frequencyPP";
    public const int DefaultInterval = 15;

    private static readonly RuntimeSlot<ABTestingManagerCustom> Slot = new();

    public bool b;
    public PlayerConfig playerConfig = new();
    public int intervalValueApplied;
    public int difficulty_damageApplied;
    public int inter_frequencyPP;
    public int difficulty_damagePP;
    public Text? textConsoleAb;
    public Text? textIntervalDisplayed;
    public Text? textDifficulty_damageDisplayed;
    /// <summary>
    /// Set when the callback is queued, while b turns true only after the values are in; between
    /// the two, Update must not queue a second callback.
    /// </summary>
    private bool fetchQueued;

    public static ABTestingManagerCustom? instance => Slot.Value;

    protected override void Awake() => Slot.Value = this;

    protected override void Start()
    {
        ShowInterval();
        inter_frequencyPP = Prefs.GetInt(IntervalKey, -1);
        difficulty_damagePP = Prefs.GetInt(LevelABValueImpactHandler.DifficultyDamageKey, -1);
    }

    protected override void Update()
    {
        // One queued fetch is enough: the kit runs it when ready, and later ones would only find the values stored.
        if (b || fetchQueued) return;
        fetchQueued = true;
        TamselKit.WhenAdsInitialized(() =>
        {
            // The callback can run after this component is destroyed, and must not write to its
            // labels or the store then.
            if (IsDestroyed) return;
            GetAbValues();
            b = true;
        });
    }

    public void GetAbValues()
    {
        TamselKit.RemoteConfig.Fill(playerConfig);
        if (inter_frequencyPP == -1)
        {
            if (textConsoleAb != null) textConsoleAb.Value = "inter_frequency " + Num(playerConfig.inter_frequency);
            // 0 is the unsent default and becomes 15 without a warning; -5 passes this line, is
            // reported below and then becomes 15; 40 is kept.
            intervalValueApplied = playerConfig.inter_frequency == 0 ? DefaultInterval : playerConfig.inter_frequency;
            if (intervalValueApplied < 0)
            {
                Log.Warning("Remote config value 'inter_frequency' is " + Num(intervalValueApplied) + ", below 0; using " + Num(DefaultInterval) + " s.");
                intervalValueApplied = DefaultInterval;
            }
            ShowInterval();
            StoreInterval(intervalValueApplied);
        }
        else
        {
            intervalValueApplied = inter_frequencyPP;
            ShowInterval();
        }

        if (difficulty_damagePP == -1)
        {
            // -1 is the unsent default and quietly becomes 0, while 3 reaches the check below, is
            // logged and replaced by 0.
            difficulty_damageApplied = playerConfig.difficulty_damage == -1 ? 0 : playerConfig.difficulty_damage;
            if (difficulty_damageApplied is not (0 or 1))
            {
                Log.Warning("Remote config value 'difficulty_damage' is " + Num(difficulty_damageApplied) + "; it must be 0 or 1. Using 0.");
                difficulty_damageApplied = 0;
            }
            ShowDifficulty();
            StoreDifficulty(difficulty_damageApplied);
        }
        else
        {
            difficulty_damageApplied = difficulty_damagePP;
            ShowDifficulty();
        }
    }

    /// <summary>
    /// Keeps the values shown (fetched, stored or picked on the tester's panel) and pushes the interval into the
    /// kit's advertisement layer. A value never fetched (the kit did not answer) starts as the default.
    /// </summary>
    public void ApplyABValueToTheSdk()
    {
        // Without a fetch the interval is still 0 and becomes 15 here. Storing it also settles the
        // setting: a later GetAbValues finds 15 instead of -1 and keeps it over the remote value.
        if (intervalValueApplied <= 0) intervalValueApplied = DefaultInterval;
        if (difficulty_damageApplied is not (0 or 1)) difficulty_damageApplied = 0;
        StoreInterval(intervalValueApplied);
        StoreDifficulty(difficulty_damageApplied);
        TamselKit.Ads.MinimumSecondsBetweenInterstitials = intervalValueApplied;
        TamselKit.Ads.MinimumSecondsAfterRewarded = intervalValueApplied;
        Log.Info("Interstitial interval " + Num(intervalValueApplied) + " s, difficulty variant " + Num(difficulty_damageApplied) + ".");
    }

    public void NextIntervalValueButton()
    {
        // Steps 0 to 15, 15 to 30 and 30 back to 15; another value, such as a remote 20, stays
        // put. Only the field and label change, and ApplyABValueToTheSdk is what stores the pick.
        intervalValueApplied = intervalValueApplied switch
        {
            0 or 30 => 15,
            15 => 30,
            var other => other,
        };
        ShowInterval();
    }

    public void NextDifficultyValueButton()
    {
        difficulty_damageApplied = difficulty_damageApplied switch
        {
            0 => 1,
            1 => 0,
            var other => other,
        };
        ShowDifficulty();
    }

    private void StoreInterval(int seconds)
    {
        // The field changes along with the store, so a GetAbValues later in the same run takes the
        // stored branch.
        inter_frequencyPP = seconds;
        Prefs.SetInt(IntervalKey, seconds);
    }

    private void StoreDifficulty(int variant)
    {
        difficulty_damagePP = variant;
        Prefs.SetInt(LevelABValueImpactHandler.DifficultyDamageKey, variant);
    }

    private void ShowInterval()
    {
        if (textIntervalDisplayed != null) textIntervalDisplayed.Value = Num(intervalValueApplied);
    }

    private void ShowDifficulty()
    {
        if (textDifficulty_damageDisplayed != null) textDifficulty_damageDisplayed.Value = Num(difficulty_damageApplied);
    }

    private static string Num(int v) => v.ToString(CultureInfo.InvariantCulture);
}
