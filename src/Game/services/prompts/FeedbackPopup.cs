using System.Numerics;
using Sidestrike.Platform;

namespace Sidestrike.Game.Services;

/// <summary>One floating text: it drifts, grows and fades where it was started, then waits to be reused.</summary>
public sealed class FeedbackPopup : Component
{
    /// <summary>Reference units per second for each unit of speed.</summary>
    private const float MoveUnit = 50f;

    /// <summary>Scale per second for each unit of scale speed.</summary>
    private const float ScaleUnit = 5f;

    public Text? textFeedback;
    public float timer;
    public float duration;
    public bool running;
    public Vector2 initialPos;
    public Vector3 moveSpeed;
    public float scaleSpeed;
    public bool fade;

    private RectTransform? rect;

    /// <summary>Shows <paramref name="s"/> at <paramref name="pos"/> (reference units from the layer's bottom-left).</summary>
    public void StartPopup(string s, Vector2 pos, float dur, float sideSpeed, float upSpeed, float scaleSpd, bool fadeIt, float initialScale)
    {
        running = true;
        timer = 0f;
        duration = dur;
        initialPos = pos;
        moveSpeed = new Vector3(sideSpeed, upSpeed, 0f);
        scaleSpeed = scaleSpd;
        fade = fadeIt;
        rect ??= GetComponent<RectTransform>();
        if (rect != null) rect.AnchoredPosition = pos;
        Transform.LocalScale = new Vector3(initialScale);
        if (textFeedback != null)
        {
            textFeedback.Value = s;
            SetAlpha(1f);
        }
        SceneObject.SetActive(true);
    }

    protected override void Update()
    {
        if (!running) return;
        float dt = Time.DeltaTime;
        timer += dt;
        if (rect != null) rect.AnchoredPosition += new Vector2(moveSpeed.X, moveSpeed.Y) * (dt * MoveUnit);
        Transform.LocalScale += new Vector3(scaleSpeed * dt * ScaleUnit);
        if (fade) SetAlpha(1f - timer / duration);
        if (timer < duration) return;
        running = false;
        timer = 0f;
    }

    private void SetAlpha(float a)
    {
        if (textFeedback == null) return;
        a = System.Math.Clamp(a, 0f, 1f);
        textFeedback.Color = textFeedback.Color.WithAlpha(a);
        // The outline does not follow the face's alpha by itself.
        textFeedback.OutlineColor = (textFeedback.OutlineColor ?? Ui.UiPalette.Ink).WithAlpha(a);
    }
}
