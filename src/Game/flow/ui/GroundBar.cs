/*
 * FillIt, called from outside or by the F key, places the centre and restarts the fill at 0;
 * Update then raises it each frame, writes it to the material and stops at exactly 1.
 */
using System.Numerics;
using Sidestrike.Platform;

namespace Sidestrike.Game.Flow;

/// <summary>Fills a ground stripe's material outward from a point over <see cref="fillingTime"/> seconds.</summary>
public sealed class GroundBar : Component
{
    public const string FillProperty = "colorFill";
    public const string CenterProperty = "center";

    public Material? matInside;
    public float fill;
    public bool fillStart;
    public float fillingTime = 1f;
    public float horizontalScale;
    public SceneObject? ball;
    public Vector3 loc;

    protected override void Start() => matInside = GetComponent<ShapeRenderer>()?.Material;

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.F) && ball != null) FillIt(ball.Transform);
        if (!fillStart) return;
        fill += Time.DeltaTime / fillingTime;
        if (fill >= 1f)
        {
            fill = 1f;
            fillStart = false;
        }
        matInside?.SetFloat(FillProperty, fill);
    }

    public void FillIt(Transform ballT)
    {
        loc = Transform.InverseTransformPoint(ballT.Position);
        // Without a scale the division below has no meaning, so the call leaves the material and
        // any running fill as they are.
        if (horizontalScale == 0f) return;
        matInside?.SetFloat(FillProperty, 0f);
        // A local X of 2 with a horizontal scale of 40 puts the centre at 0.5.
        matInside?.SetFloat(CenterProperty, loc.X * 10f / horizontalScale);
        fill = 0f;
        fillStart = true;
    }
}
