using System;
using System.Globalization;
using System.Numerics;
using Sidestrike.Game.Services;
using Sidestrike.Platform;

namespace Sidestrike.Game.Progression;

/// <summary>The swinging pointer on the level-end panel; where it stops picks the multiplier the income claim pays.</summary>
public sealed class PlayableCoinsMultiplier : Component
{
    private static readonly RuntimeSlot<PlayableCoinsMultiplier> Slot = new();

    private const float SwingSpeed = 3f;
    private const float SwingWidth = 450f;

    public float value;
    public float angle;
    public bool running;
    public SceneObject? pointer;
    public float multiValue;
    public Text? multiText;
    public float maxMulti;

    public static PlayableCoinsMultiplier? instance => Slot.Value;

    public Button[] buttonsToDisable = [];

    private RectTransform? pointerRect;
    private float shownMulti = float.NaN;
    private float shownIncome = float.NaN;

    protected override void Awake() => Slot.Value = this;

    protected override void OnEnable()
    {
        angle = 0f;
        running = true;
        multiValue = 0f;
        foreach (var b in buttonsToDisable)
        {
            b.Enabled = true;
            b.Interactable = true;
        }
    }

    protected override void Update()
    {
        if (!running) return;
        angle += SwingSpeed * Time.DeltaTime;
        // 360, not 2π: the sine does not mind, and the wrap only keeps the number small.
        if (angle > 360f) angle -= 360f;
        value = MathF.Sin(angle);
        if (pointer != null)
        {
            pointerRect ??= pointer.GetComponent<RectTransform>();
            if (pointerRect != null) pointerRect.AnchoredPosition = new Vector2(value * SwingWidth, 0f);
            else pointer.Transform.LocalPosition = new Vector3(value * SwingWidth, 0f, 0f);
        }
        multiValue = MultiplierAt(value, maxMulti);
        ShowMultipliedIncome();
    }

    /// <summary>Freezes the swing where it is, locks the panel's buttons and shows the multiplier it picked ("3X").</summary>
    public void StopPointer()
    {
        running = false;
        foreach (var b in buttonsToDisable) b.Interactable = false;
        var popups = FeedbackPopupSystem.instance;
        if (popups != null && pointer != null)
            popups.InitiateFeedBackPopUp(multiValue.ToString(CultureInfo.InvariantCulture) + "X", popups.PositionOf(pointer), 1f, 0f, 0f, 1f, true, 1f);
    }

    /// <summary>
    /// The multiplier at swing position <paramref name="v"/> (−1..1): highest, h + 2, in the middle and one less per step
    /// towards both ends, over <paramref name="max"/> + 1 bands of equal width.
    /// </summary>
    public static float MultiplierAt(float v, float max)
    {
        float h = MathF.Truncate(max * 0.5f);
        // Equal bands: the plain max × share + 1 leaves the last band (p = max + 1) only the swing's very end.
        float p = MathF.Min(MathF.Truncate((max + 1f) * ((v + 1f) * 0.5f)) + 1f, max + 1f);
        return h + 2f - MathF.Abs(p - (h + 1f));
    }

    private void ShowMultipliedIncome()
    {
        if (multiText == null) return;
        float income = AccountsManager.instance?.incomeInCurrentLevel ?? 0f;
        if (multiValue == shownMulti && income == shownIncome) return;
        shownMulti = multiValue;
        shownIncome = income;
        multiText.Value = (multiValue * income).ToString(CultureInfo.InvariantCulture);
    }
}
