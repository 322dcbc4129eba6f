using System;
using Sidestrike.Platform;

namespace Sidestrike.Game.Combat;

/// <summary>An on-screen tap button: it acts the moment the pointer lands on it, not when it lifts.</summary>
public sealed class SoftTouchButton : Component, IPointerDownHandler
{
    public const string PressedTrigger = "Pressed";

    public bool touched;
    public int pointerID;
    public SceneObject? player;
    public event Action? ActionButtonFun;
    public Animator? buttonAnim;

    protected override void Awake() => touched = false;

    public void OnPointerDown(PointerEventData eventData)
    {
        buttonAnim?.SetTrigger(PressedTrigger);
        ActionButtonFun?.Invoke();
    }
}
