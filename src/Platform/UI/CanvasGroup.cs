using System;

namespace Sidestrike.Platform;

/// <summary>
/// Fades and locks a whole subtree: its graphics draw at <see cref="Alpha"/> times their own alpha, its widgets
/// take no clicks unless <see cref="Interactable"/>, and the pointer passes through it unless
/// <see cref="BlocksRaycasts"/>. A group at alpha 0 takes no pointer either, so a faded-out panel never blocks.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Whether the pointer can hit anything in this group's subtree.</summary>
    internal bool TakesPointer => !IsActiveAndEnabled || (BlocksRaycasts && alpha > 0f);

    protected internal override void Awake() => RectTransform.Require(SceneObject).group = this;

    protected internal override void OnDestroy()
    {
        var rt = SceneObject.GetComponent<RectTransform>();
        if (rt != null && rt.group == this) rt.group = null;
    }
}
