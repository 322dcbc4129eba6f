/*
 * Turns content/camera.json into the values that CameraRigBuilder puts on the rig, swing, framing
 * and zoom. Load reads the record and hands it to Validated, which passes the numbers through
 * TuningCheck with a fallback taken from a freshly built default record. The property initialisers
 * are therefore both the defaults and the replacements for refused values. Unknown keys are
 * disallowed when the JSON is read.
 */
using System;
using System.Text.Json.Serialization;
using Sidestrike.Game.Content;

namespace Sidestrike.Game.Combat;

/// <summary>The fight camera's designer values from content/camera.json, each checked as it is read.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed record CameraTuning
{
    public const string ResourceName = "camera";
    private const string FileName = "content/camera.json";

    public CameraView Landscape { get; init; } = new();

    /// <summary>
    /// All three values are given here because CameraView's own defaults are the landscape framing.
    /// </summary>
    public CameraView Portrait { get; init; } = new() { Eye = [0f, 4.1f, 16f], LookAt = [0f, 2.75f, 0f], FieldOfView = 47f };

    public float Near { get; init; } = 1f;
    public float Far { get; init; } = 160f;

    /// <summary>How fast the rig closes on its target, per second.</summary>
    public float Sensitivity { get; init; } = 5f;

    /// <summary>Phase of a swing per second.</summary>
    public float ShakeSpeed { get; init; } = 3f;

    /// <summary>Swing intensity lost per second.</summary>
    public float FadingSpeed { get; init; } = 3f;

    public ZoomTuning Zoom { get; init; } = new();

    public static CameraTuning Load() => Validated(TuningCheck.Load<CameraTuning>(ResourceName, FileName));

    /// <summary>
    /// Null means nothing was loaded: that is reported and the plain defaults are returned.
    /// </summary>
    public static CameraTuning Validated(CameraTuning? loaded)
    {
        var d = new CameraTuning();
        if (loaded == null)
        {
            TuningCheck.NotLoaded(FileName);
            return d;
        }
        // Landscape and near are checked before the rest because the limits of zoom.shop and far
        // are built from their checked values.
        var landscape = View("landscape", loaded.Landscape, d.Landscape);
        float near = TuningCheck.AtLeast(FileName, "near", loaded.Near, d.Near, 0f, false, "a distance above 0 world units");
        // A JSON null overrides the initialiser, so zoom can be null here; it then takes the
        // default zoom as a whole.
        var zoom = loaded.Zoom ?? d.Zoom;
        // A property not listed here keeps its loaded value unchecked, so a new one needs its own
        // entry. The fallback for far grows with near to stay beyond it: near 1 gives 160, near
        // 100 gives 200. With a landscape field of view of 34, zoom.shop must be above -34, since
        // the two are added.
        return loaded with
        {
            Landscape = landscape,
            Portrait = View("portrait", loaded.Portrait, d.Portrait),
            Near = near,
            Far = TuningCheck.AtLeast(FileName, "far", loaded.Far, MathF.Max(d.Far, near * 2f), near, false, "a distance beyond \"near\""),
            Sensitivity = Speed("sensitivity", loaded.Sensitivity, d.Sensitivity),
            ShakeSpeed = Speed("shakeSpeed", loaded.ShakeSpeed, d.ShakeSpeed),
            FadingSpeed = Speed("fadingSpeed", loaded.FadingSpeed, d.FadingSpeed),
            Zoom = new ZoomTuning
            {
                WidestAtEnemyCount = TuningCheck.AtLeast(FileName, "zoom.widestAtEnemyCount", zoom.WidestAtEnemyCount, d.Zoom.WidestAtEnemyCount, 0f, true,
                    "an enemy count of 0 or more (0 keeps the field of view still)"),
                Widest = TuningCheck.AtLeast(FileName, "zoom.widest", zoom.Widest, d.Zoom.Widest, 0f, true, "0 or more degrees"),
                Shop = TuningCheck.AtLeast(FileName, "zoom.shop", zoom.Shop, d.Zoom.Shop, -landscape.FieldOfView, false,
                    "degrees that leave the landscape field of view above 0"),
            },
        };
    }

    /// <summary>
    /// A null view is reported and replaced whole, while in a present view each value falls back on
    /// its own.
    /// </summary>
    private static CameraView View(string place, CameraView? view, CameraView fallback)
    {
        if (view == null)
        {
            TuningCheck.Refused(FileName, place, "an object with \"eye\", \"lookAt\" and \"fieldOfView\"", "null", "framing");
            return fallback;
        }
        return new CameraView
        {
            Eye = TuningCheck.Numbers(FileName, place + ".eye", view.Eye, fallback.Eye, 3),
            LookAt = TuningCheck.Numbers(FileName, place + ".lookAt", view.LookAt, fallback.LookAt, 3),
            FieldOfView = TuningCheck.Between(FileName, place + ".fieldOfView", view.FieldOfView, fallback.FieldOfView, 0f, 180f, "degrees between 0 and 180"),
        };
    }

    private static float Speed(string place, float value, float fallback) =>
        TuningCheck.AtLeast(FileName, place, value, fallback, 0f, false, "a rate above 0 per second");
}
