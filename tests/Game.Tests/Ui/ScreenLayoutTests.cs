using System.Collections.Generic;
using System.Linq;
using Sidestrike.Game.Flow;
using Sidestrike.Game.Tests.Support;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Ui;

/// <summary>
/// Every menu, panel and the fight's head-up display in both window shapes: no text or button lies over another,
/// computed from the layout's rectangles. The area cards' own strip is left out (its pages stand side by side off
/// screen), and so are pictures drawn from shapes, whose marks overlap on purpose.
/// </summary>
public sealed class ScreenLayoutTests
{
    public static TheoryData<string, int, int> Screens()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var (w, h) in new[] { (1280, 720), (720, 1280) })
            foreach (var screen in new[] { "Menu Idle", "Free Gift Panel", "Reminder Prompt", "Earn Money Panel", "Review Prompt", "Privacy Panel",
                         "Super Unlocked Popup", "Weapon Unlocked Popup", "Skin Unlocked Popup", "Bonus Level Offer", "GamePlay Panel", "Pause Veil", "Pause Keys", "Settings Panel" })
                data.Add(screen, w, h);
        return data;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void No_text_or_button_lies_over_another(string screen, int width, int height)
    {
        using var w = new GameWorld();
        PanelSavedProgress.instance!.DisAppearSavedProgressPanel();
        w.Host.Input.SetScreen(width, height);
        w.Host.Tick(2);
        var shown = w.Find(screen);
        // The veil and the fight's widgets need the fight screen under them; the boss bar shows as it does with a boss on.
        if (screen is "GamePlay Panel" or "Pause Veil" or "Pause Keys") w.Find("GamePlay Panel").SetActive(true);
        if (screen == "Pause Keys")
        {
            w.Find("Pause Veil").SetActive(true);
            w.Find("Pause Menu").SetActive(false);
        }
        if (screen == "GamePlay Panel")
        {
            w.Find("GamePlay Panel").GetComponent<BossBarUi>()!.Enabled = false;
            w.Find("Boss Bar").SetActive(true);
        }
        // The testers' row too, which the tester's build shows.
        if (screen == "Settings Panel") w.Find("Ads Mode Row").SetActive(true);
        shown.SetActive(true);
        w.Host.Tick(1);
        var scope = screen switch { "Menu Idle" => w.Find("Menu Panel").Transform, "Pause Keys" => w.Find("Pause Veil").Transform, _ => shown.Transform };

        var pieces = Pieces(w, scope, screen is "Pause Veil" or "Pause Keys" ? null : w.Find("Pause Veil").Transform);
        foreach (var (a, ra) in pieces)
            foreach (var (b, rb) in pieces)
            {
                if (ReferenceEquals(a, b) || a.GetHashCode() > b.GetHashCode()) continue;
                if (a.Transform.IsChildOf(b.Transform) || b.Transform.IsChildOf(a.Transform)) continue;
                Assert.False(Overlap(ra, rb), a.Name + " " + ra + " lies over " + b.Name + " " + rb + " at " + width + "x" + height);
            }
    }

    /// <summary>The live texts and buttons under <paramref name="scope"/>, less the area strip and <paramref name="skip"/>.</summary>
    private static List<(SceneObject Obj, Rect Rect)> Pieces(GameWorld w, Transform scope, Transform? skip)
    {
        var strip = AreaSelectionUiManage.instance?.areasHolder?.Transform;
        return w.Host.Runtime.Objects
            .Where(o => o.ActiveInHierarchy && o.Transform.IsChildOf(scope) && !(strip != null && o.Transform.IsChildOf(strip))
                        && !(skip != null && o.Transform.IsChildOf(skip)) && !InPicture(o))
            .Where(o => o.GetComponent<Text>() is { } t && t.Value.Length > 0 || o.GetComponent<Button>() != null)
            .Select(o => (o, o.GetComponent<RectTransform>()!.Rect))
            .ToList();
    }

    private static bool InPicture(SceneObject o)
    {
        for (var t = o.Transform; t != null; t = t.Parent)
            if (t.SceneObject.Name.EndsWith(" Picture", System.StringComparison.Ordinal)) return true;
        return false;
    }

    private static bool Overlap(Rect a, Rect b) => a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
