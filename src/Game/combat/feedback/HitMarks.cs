using System;
using System.Globalization;
using System.Numerics;
using Sidestrike.Platform;

namespace Sidestrike.Game.Combat;

/// <summary>
/// The star and the damage number at each blow on an enemy, a bigger gold star and "K.O." for the blow that ends
/// it. A fixed pool: a blow reuses the oldest mark when all are in flight, so a fight allocates nothing.
/// </summary>
public sealed class HitMarks : Component
{
    private static readonly RuntimeSlot<HitMarks> Slot = new();

    public static HitMarks? instance => Slot.Value;

    /// <summary>Seconds a mark shows; the star is gone by <see cref="StarLife"/>, the number rises the whole time.</summary>
    public const float Life = 0.75f, StarLife = 0.3f;

    /// <summary>Screen units the number climbs over its life.</summary>
    private const float Rise = 120f;

    private const float StarSize = 170f, KnockoutStarSize = 260f;

    /// <summary>Successive numbers stand this far left, centred and right in turn (no random draw: the fight's dice are the game's).</summary>
    private const float Stagger = 70f;

    public const string KnockoutText = "K.O.!";

    private static readonly Color StarColour = Color.FromHex("#FFE45C");
    private static readonly Color KnockoutColour = Color.FromHex("#FF9F1C");
    private static readonly Color NumberColour = Color.FromHex("#FFD23F");

    // "-12" for each whole damage seen, made once: a label per blow must not allocate.
    private static readonly string?[] Labels = new string?[1000];

    public HitMark[] marks = [];
    private int next;

    protected override void Awake() => Slot.Value = this;

    /// <summary>Shows a blow of <paramref name="damage"/> at <paramref name="at"/>; a knockout reads bigger.</summary>
    public void Show(Vector3 at, float damage, bool knockout)
    {
        if (marks.Length == 0) return;
        var mark = marks[next];
        mark.Aside = knockout ? 0f : (next % 3 - 1) * Stagger;
        next = (next + 1) % marks.Length;
        mark.Point.Position = at;
        mark.Age = 0f;
        mark.Knockout = knockout;
        mark.Number.Value = knockout ? KnockoutText : Label(damage);
        mark.Number.FontSize = knockout ? 96f : 72f;
        mark.Star.Color = knockout ? KnockoutColour : StarColour;
        mark.Root.SetActive(true);
        Animate(mark);
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        for (int i = 0; i < marks.Length; i++)
        {
            var mark = marks[i];
            if (!mark.Root.ActiveSelf) continue;
            mark.Age += dt;
            if (mark.Age >= Life) mark.Root.SetActive(false);
            else Animate(mark);
        }
    }

    /// <summary>Hides every mark, for a new level.</summary>
    public void Clear()
    {
        for (int i = 0; i < marks.Length; i++) marks[i].Root.SetActive(false);
    }

    public static string Label(float damage)
    {
        int n = Math.Clamp((int)MathF.Round(damage), 0, Labels.Length - 1);
        return Labels[n] ??= "-" + n.ToString(CultureInfo.InvariantCulture);
    }

    private static void Animate(HitMark mark)
    {
        float t = mark.Age;
        // The star pops out past full size and shrinks away; the number climbs and fades in its last third.
        float s = t < StarLife ? Pop(t / StarLife) : 0f;
        float size = (mark.Knockout ? KnockoutStarSize : StarSize) * s;
        mark.Star.RectTransform.SizeDelta = new Vector2(size, size);
        mark.Star.Color = mark.Star.Color.WithAlpha(t < StarLife ? 1f : 0f);
        float k = t / Life;
        mark.NumberAnchor.ScreenOffset = new Vector2(mark.Aside, 40f + Rise * k);
        mark.Number.Color = NumberColour.WithAlpha(k < 0.66f ? 1f : (1f - k) * 3f);
    }

    private static float Pop(float x) => x < 0.35f ? 0.5f + 0.7f * (x / 0.35f) : 1.2f - 0.6f * ((x - 0.35f) / 0.65f);
}
