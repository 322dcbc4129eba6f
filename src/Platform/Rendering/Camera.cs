using System;
using System.Numerics;

namespace Sidestrike.Platform;

/// <summary>
/// A perspective view from the object's position along its forward (+z) axis. The window draws the view of
/// <see cref="Main"/>: the sky, then the scene, over <see cref="BackgroundColor"/>.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    public float Near { get; set; } = 0.3f;
    public float Far { get; set; } = 1000f;
    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>False leaves <see cref="BackgroundColor"/> where nothing is drawn (a clear colour shows what lies under an icon).</summary>
    public bool DrawsSky { get; set; } = true;

    /// <summary>Where the camera draws; null draws to the screen (for the camera marked main).</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>The layers whose objects this camera draws, one bit per layer (see <see cref="LayerMask"/>).</summary>
    public int CullingMask { get; set; } = LayerMask.AllLayers;

    /// <summary>Marks the camera that <see cref="Main"/> returns and the window draws.</summary>
    public bool IsMain { get; set; }

    // View times projection as last made, and what it was made from: every world anchor asks each frame.
    private Matrix4x4 viewProjection;
    private int viewProjectionVersion = -1;
    private Vector4 viewProjectionLens;

    /// <summary>The first enabled camera marked main in the runtime of this thread, or null.</summary>
    public static Camera? Main
    {
        get
        {
            var cameras = Runtime.Current.Registry<Camera>();
            for (int i = 0; i < cameras.Count; i++)
                if (cameras[i].IsMain) return cameras[i];
            return null;
        }
    }

    /// <summary>Width over height of the target texture, or of the screen without one.</summary>
    public float Aspect
    {
        get
        {
            if (TargetTexture != null) return TargetTexture.Width / (float)TargetTexture.Height;
            var s = Runtime.InputState;
            return s.ScreenHeight > 0 ? s.ScreenWidth / (float)s.ScreenHeight : 1f;
        }
    }

    /// <summary>World to view space; the view looks along −z with +y up (row vectors, like every matrix here).</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var t = Transform;
            var eye = t.Position;
            return Matrix4x4.CreateLookAt(eye, eye + t.Forward, t.Up);
        }
    }

    /// <summary>View to clip space with depth from −1 (near) to +1 (far), as OpenGL expects.</summary>
    public Matrix4x4 GetProjectionMatrix(float aspect)
    {
        float f = 1f / MathF.Tan(FieldOfView * Rotations.Deg2Rad * 0.5f);
        float n = Near, fa = Far;
        return new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (fa + n) / (n - fa), -1f,
            0f, 0f, 2f * fa * n / (n - fa), 0f);
    }

    /// <summary>
    /// The pixel at which <paramref name="world"/> appears, origin bottom-left, with z the distance in front
    /// of the camera along its view (negative behind it).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var s = Runtime.InputState;
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewProjection());
        float depth = Vector3.Dot(world - Transform.Position, Transform.Forward);
        float w = MathF.Abs(clip.W) < 1e-12f ? 1e-12f : clip.W;
        return new Vector3((clip.X / w * 0.5f + 0.5f) * s.ScreenWidth, (clip.Y / w * 0.5f + 0.5f) * s.ScreenHeight, depth);
    }

    private Matrix4x4 ViewProjection()
    {
        var lens = new Vector4(FieldOfView, Near, Far, Aspect);
        var t = Transform;
        if (t.Version != viewProjectionVersion || lens != viewProjectionLens)
        {
            viewProjection = ViewMatrix * GetProjectionMatrix(lens.W);
            // Read after the matrices: reading a dirty transform cleans it, and the next change counts from there.
            viewProjectionVersion = t.Version;
            viewProjectionLens = lens;
        }
        return viewProjection;
    }

    /// <summary>The ray from the camera through a pixel (origin bottom-left), starting on the near plane.</summary>
    public Ray ScreenPointToRay(Vector2 pixel)
    {
        var s = Runtime.InputState;
        float nx = s.ScreenWidth > 0 ? pixel.X / s.ScreenWidth * 2f - 1f : 0f;
        float ny = s.ScreenHeight > 0 ? pixel.Y / s.ScreenHeight * 2f - 1f : 0f;
        float tanY = MathF.Tan(FieldOfView * Rotations.Deg2Rad * 0.5f);
        var t = Transform;
        // Right-handed with forward +z: the local +x axis points to the screen's left.
        var dir = Vector3.Normalize(t.Forward - t.Right * (nx * tanY * Aspect) + t.Up * (ny * tanY));
        // The near plane lies Near along the forward axis, so the ray starts that far along its own slant.
        float along = Near / Vector3.Dot(dir, t.Forward);
        return new Ray(t.Position + dir * along, dir);
    }

    protected internal override void OnEnable() => Runtime.Registry<Camera>().Add(this);
    protected internal override void OnDisable() => Runtime.Registry<Camera>().Remove(this);
}
