/*
 * Puts the balance, paid-advertisement, date, free-gift and toast components on one scene object
 * in a headless host, without the rest of the game. The constructor pins the clock, attaches the
 * components with their panels and texts already wired, then runs one tick. A test afterwards
 * moves UtcNow, ticks Host and reads the panels and texts exposed here. The world owns its host,
 * so it has to be disposed when the test ends.
 */
using System;
using Sidestrike.Game.Progression;
using Sidestrike.Platform;

namespace Sidestrike.Game.Tests.Progression;

/// <summary>The balance and free-gift components on one small scene, with the wall clock pinned to <see cref="UtcNow"/>.</summary>
public sealed class ProgressionWorld : IDisposable
{
    public ProgressionWorld(DateTime utcNow, string? dataDir = null)
    {
        Host = HeadlessHost.Create(dataDir: dataDir);
        UtcNow = utcNow;
        // The lambda reads the property at each call, so a test moves the clock just by setting
        // UtcNow. It is installed before the components are added, so their start-up already sees
        // the pinned time.
        RealClock.Current.UtcSource = () => UtcNow;

        var o = new SceneObject(Host.Runtime, "Progression");
        EarnPanel = new SceneObject(Host.Runtime, "Earn Money Panel");
        NotEnough = new SceneObject(Host.Runtime, "Not Enough", EarnPanel.Transform).AddComponent<Text>();
        // The initialiser fills the fields before AddComponent receives the instance, so the
        // component is never attached with its panel or text still unset.
        Earn = o.AddComponent(new EarnMoneyByWatchingAd
        {
            panelEarnMoneyWatchAd = EarnPanel,
            earnDollarValue = 500f,
            textNotEnoughMoney = NotEnough,
        });
        Accounts = o.AddComponent(new AccountsManager { textDollarValue = new SceneObject(Host.Runtime, "Balance").AddComponent<Text>() });
        Dates = o.AddComponent<DateTimeDetectionSystem>();
        Waiting = new SceneObject(Host.Runtime, "Waiting");
        Claimable = new SceneObject(Host.Runtime, "Claimable");
        Prompt = new SceneObject(Host.Runtime, "Prompt");
        // Hidden from the outset, so a test that finds the prompt active knows that something
        // switched it on.
        Prompt.SetActive(false);
        Gift = o.AddComponent(new RewardCountdownTimerManage
        {
            giftMoneyAmmount = 200f,
            reawardClaimIntervalHours = 6f,
            visualWithTimer = Waiting,
            visualWithoutTimer = Claimable,
            textCountdownTimer = new SceneObject(Host.Runtime, "Countdown").AddComponent<Text>(),
            rewardNotificationPermissionPrompt = Prompt,
        });
        Toast = new SceneObject(Host.Runtime, "Toast");
        Notifications = o.AddComponent(new MobileNotifications
        {
            toast = Toast,
            toastTitle = new SceneObject(Host.Runtime, "Toast Title", Toast.Transform).AddComponent<Text>(),
        });
        // Start-up work done in the first frame is over before the test makes its first check.
        Host.Tick();
    }

    public HeadlessHost Host { get; }
    public DateTime UtcNow { get; set; }
    public AccountsManager Accounts { get; }
    public EarnMoneyByWatchingAd Earn { get; }
    public SceneObject EarnPanel { get; }
    public Text NotEnough { get; }
    public DateTimeDetectionSystem Dates { get; }
    public RewardCountdownTimerManage Gift { get; }
    public SceneObject Waiting { get; }
    public SceneObject Claimable { get; }
    public SceneObject Prompt { get; }
    public MobileNotifications Notifications { get; }
    public SceneObject Toast { get; }

    public void Dispose() => Host.Dispose();
}
