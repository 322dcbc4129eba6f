using Sidestrike.Platform;

namespace Sidestrike.Game.Progression;

/// <summary>The menu's gift button: FREE while a gift is claimable, else the time left until the next one.</summary>
public sealed class GiftButtonLabel : Component
{
    public const string ClaimableText = "FREE";

    public Text? label;

    // The clock is read once a second: the text shows whole minutes and seconds.
    private float untilCheck;

    protected override void OnEnable() => untilCheck = 0f;

    protected override void Update()
    {
        untilCheck -= Time.UnscaledDeltaTime;
        if (untilCheck > 0f) return;
        untilCheck = 1f;
        Refresh();
    }

    public void Refresh()
    {
        if (label == null) return;
        var dates = DateTimeDetectionSystem.instance;
        var (h, m, s) = dates != null ? dates.GetRewardReaminingTimeInDateTime() : (0f, 0f, 0f);
        label.Value = LabelFor((int)h, (int)m, (int)s);
    }

    /// <summary>FREE at zero; "5h 59m" while hours remain, "59:07" in the last hour.</summary>
    public static string LabelFor(int h, int m, int s)
    {
        if (h <= 0 && m <= 0 && s <= 0) return ClaimableText;
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        return h > 0 ? h.ToString(inv) + "h " + m.ToString("00", inv) + "m" : m.ToString("00", inv) + ":" + s.ToString("00", inv);
    }
}
