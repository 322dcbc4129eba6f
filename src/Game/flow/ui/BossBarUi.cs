using System;
using Sidestrike.Game.Combat;
using Sidestrike.Platform;

namespace Sidestrike.Game.Flow;

/// <summary>The wide bar under the level bar with the boss's name and health, on while a boss is on the street.</summary>
public sealed class BossBarUi : Component
{
    public SceneObject? parent;
    public Text? nameText;
    public Image? fill;

    private EnemyHealth? shown;

    protected override void LateUpdate()
    {
        var boss = FirstLiveBoss();
        if (boss != shown)
        {
            shown = boss;
            if (boss != null && nameText != null) nameText.Value = NameOf(boss.SceneObject.Name);
        }
        bool on = boss != null;
        if (parent != null && parent.ActiveSelf != on) parent.SetActive(on);
        if (boss != null && fill != null) fill.FillAmount = Math.Clamp(boss.currentHeath / boss.maxHealthApp, 0f, 1f);
    }

    /// <summary>The boss's name as the bar shows it: the template's name, without a copy's suffix, in capitals.</summary>
    public static string NameOf(string objectName)
    {
        int cut = objectName.IndexOf('(');
        return (cut > 0 ? objectName[..cut] : objectName).Trim().ToUpperInvariant();
    }

    private static EnemyHealth? FirstLiveBoss()
    {
        var current = LevelValuesCurrent.instance;
        if (current == null) return null;
        foreach (var o in current.bossAliveCurrentLevel)
        {
            if (!o.IsAlive()) continue;
            var health = o.GetComponent<EnemyHealth>();
            if (health != null && !health.isDead) return health;
        }
        return null;
    }
}
