using System;
using System.Numerics;
using Sidestrike.Platform;

namespace Sidestrike.Game.Combat;

/// <summary>
/// The wind-up tell of a melee enemy: a "!" over its head from the moment its swing starts until the blow lands,
/// swelling as the blow comes, so the player reads which enemy strikes next.
/// </summary>
public sealed class AttackTell : Component
{
    /// <summary>Seconds the mark takes to swell to full size; it then throbs until the blow.</summary>
    public const float Swell = 0.25f;

    private const float Size = 64f, Throb = 14f;

    public SceneObject? mark;
    public RectTransform? markRect;

    private float shownFor = -1f;

    public bool Showing => shownFor >= 0f;

    public void Show()
    {
        shownFor = 0f;
        mark?.SetActive(true);
        Resize();
    }

    public void Hide()
    {
        shownFor = -1f;
        if (mark != null && mark.ActiveSelf) mark.SetActive(false);
    }

    protected override void Update()
    {
        if (shownFor < 0f) return;
        shownFor += Time.DeltaTime;
        Resize();
    }

    protected override void OnDisable() => Hide();

    private void Resize()
    {
        if (markRect == null) return;
        float grow = Math.Min(1f, shownFor / Swell);
        float throb = shownFor > Swell ? MathF.Abs(MathF.Sin((shownFor - Swell) * 18f)) * Throb : 0f;
        float s = Size * (0.4f + 0.6f * grow) + throb;
        markRect.SizeDelta = new Vector2(s, s);
    }
}
