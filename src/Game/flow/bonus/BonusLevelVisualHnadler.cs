using System;
using System.Collections;
using Sidestrike.Platform;

namespace Sidestrike.Game.Flow;

/// <summary>
/// Moves the look of the stage between the normal scheme (0) and the bonus scheme (1): the camera's background, the
/// street's floor, the sky's gradient with its horizon haze, and the light.
/// </summary>
public sealed class BonusLevelVisualHnadler : Component
{
    private static readonly RuntimeSlot<BonusLevelVisualHnadler> Slot = new();

    public static BonusLevelVisualHnadler? instance => Slot.Value;

    public float transitionVal;
    public Color camBackColorFrom;
    public Color camBackColorTo;

    /// <summary>The floor's materials, each with its own colour in either scheme (the street's ground is several colours).</summary>
    public Material?[] matFloor = Array.Empty<Material?>();
    public Color[] floorColorFrom = Array.Empty<Color>();
    public Color[] floorColorTo = Array.Empty<Color>();

    /// <summary>The sky drawn behind the scene: 1 is its gradient's top, 2 its bottom.</summary>
    public Material? skyMat;
    public Color skyFrom1;
    public Color skyFrom2;
    public Color skyTo1;
    public Color skyTo2;

    /// <summary>
    /// The stage's light and haze: the haze at the horizon, which the sky takes at eye level and the far street fades
    /// into, and the key and ambient lights, which turn the daylight street to evening.
    /// </summary>
    public RenderSettings? stageLight;
    public Color fogFrom;
    public Color fogTo;
    public Color keyLightFrom;
    public Color keyLightTo;
    public Color ambientSkyFrom;
    public Color ambientSkyTo;
    public Color ambientGroundFrom;
    public Color ambientGroundTo;

    protected override void Awake() => Slot.Value = this;

    protected override void Start()
    {
        StopAllRoutines();
        transitionVal = 0f;
        UpdateAccordingToTransitionValue();
    }

    /// <summary>Runs from the current value to <paramref name="tarValue"/>, <paramref name="speed"/> of the way per second; a new transition replaces a running one.</summary>
    public void BonusLevelVisualTransitionSetTo(float tarValue, float speed, float delay, float progression, float currentVal)
    {
        StopAllRoutines();
        StartRoutine(SetTransitionTo(tarValue, speed, delay, progression, currentVal));
    }

    public void BonusLevelVisualTransitionSetToInstant(float tarValue)
    {
        StopAllRoutines();
        transitionVal = tarValue;
        UpdateAccordingToTransitionValue();
    }

    public void UpdateAccordingToTransitionValue()
    {
        float t = Math.Clamp(transitionVal, 0f, 1f);
        CameraBgColorChanger.instance?.CameraBackChangeTo(Color.Lerp(camBackColorFrom, camBackColorTo, t));
        if (matFloor.Length > 0 && matFloor[0] != null)
            for (int i = 0; i < matFloor.Length; i++)
            {
                var m = matFloor[i];
                if (m != null) m.Color = Color.Lerp(floorColorFrom[i], floorColorTo[i], t);
            }
        if (skyMat != null)
        {
            skyMat.SetColor(RenderSettings.SkyTopProperty, Color.Lerp(skyFrom1, skyTo1, t));
            skyMat.SetColor(RenderSettings.SkyBottomProperty, Color.Lerp(skyFrom2, skyTo2, t));
        }
        if (stageLight != null)
        {
            stageLight.FogColor = Color.Lerp(fogFrom, fogTo, t);
            stageLight.KeyLightColor = Color.Lerp(keyLightFrom, keyLightTo, t);
            stageLight.AmbientSky = Color.Lerp(ambientSkyFrom, ambientSkyTo, t);
            stageLight.AmbientGround = Color.Lerp(ambientGroundFrom, ambientGroundTo, t);
        }
    }

    /// <summary>After <paramref name="delay"/>, one step a frame, each the frame's time × <paramref name="speed"/> further along, until the target is reached.</summary>
    public IEnumerator SetTransitionTo(float tarValue, float speed, float delay, float progression, float currentVal)
    {
        // Even without a delay the first step comes on a later frame.
        yield return delay > 0f ? new WaitForSeconds(delay) : null;
        if (progression == 0f) currentVal = transitionVal;
        while (true)
        {
            progression = MathF.Min(progression + Time.DeltaTime * speed, 1f);
            transitionVal = currentVal + (tarValue - currentVal) * progression;
            UpdateAccordingToTransitionValue();
            if (progression >= 1f) yield break;
            yield return null;
        }
    }
}
