using System;
using System.Collections.Generic;
using System.Numerics;
using Sidestrike.Platform;

namespace Sidestrike.Game.Visuals;

/// <summary>
/// Draws the items' own models into icons once at start. Each sitting is a model with a camera of its own, far
/// below the street on a layer the street's camera does not draw; a camera stops once its moment has come (a pose
/// reached, an effect at its height), its texture keeps the last picture, and the sitting is taken down.
/// </summary>
public sealed class IconStudio : Component
{
    public static readonly Vector3 Origin = new(0f, -100f, 0f);

    // One behind the other along the cameras' view, far enough apart and the cameras short-sighted enough that no
    // icon shows its neighbour, nor its effects, which may run far out to the sides.
    private const float Spacing = 40f;

    // A camera draws at least twice: the first frame may show a pose its animator has not yet applied.
    private const int MinimumFrames = 3;

    public const int IconSize = 192;

    /// <summary>The layer every sitting is on; only the sittings' cameras draw it.</summary>
    public int layer;

    private readonly List<Sitting> sittings = new();
    private float clock;
    private int frames;

    private sealed class Sitting(SceneObject set, Camera camera, float seconds)
    {
        public readonly SceneObject Set = set;
        public readonly Camera Camera = camera;
        public readonly float Seconds = seconds;
        public bool Done;
    }

    /// <summary>How many icons are still being drawn.</summary>
    public int Pending
    {
        get
        {
            int n = 0;
            foreach (var s in sittings) if (!s.Done) n++;
            return n;
        }
    }

    /// <summary>
    /// Sets up an icon of <paramref name="name"/>: <paramref name="build"/> makes the model on the object it is
    /// given, <paramref name="framing"/> aims the camera, and the picture is the one drawn after
    /// <paramref name="seconds"/> of real time. The sprite shows the picture from the first frame drawn on.
    /// </summary>
    public Sprite Sit(string name, Action<SceneObject> build, IconFraming framing, float seconds = 0f)
    {
        var set = new SceneObject(Runtime, name + " Sitting", Transform);
        set.Transform.LocalPosition = new Vector3(0f, 0f, -sittings.Count * Spacing);
        build(new SceneObject(Runtime, name, set.Transform));

        var eye = new SceneObject(Runtime, "Icon Camera", set.Transform);
        eye.Transform.LocalPosition = framing.Eye;
        eye.Transform.LookAt(set.Transform.Position + framing.Target);
        var texture = new RenderTexture(name + " Icon", IconSize, IconSize) { Keep = true };
        var camera = eye.AddComponent(new Camera
        {
            FieldOfView = framing.FieldOfView,
            Near = 0.1f,
            Far = Spacing * 0.25f,
            CullingMask = 1 << layer,
            TargetTexture = texture,
            BackgroundColor = Color.Clear,
            DrawsSky = false,
        });
        SetLayer(set.Transform, layer);
        sittings.Add(new Sitting(set, camera, seconds));
        return new Sprite(name, texture);
    }

    protected override void Update()
    {
        clock += Time.UnscaledDeltaTime;
        frames++;
        if (frames < MinimumFrames) return;
        foreach (var s in sittings)
        {
            if (s.Done || clock < s.Seconds) continue;
            s.Done = true;
            s.Camera.Enabled = false;
            SceneObject.Destroy(s.Set);
        }
    }

    private static void SetLayer(Transform t, int layer)
    {
        t.SceneObject.Layer = layer;
        for (int i = 0; i < t.ChildCount; i++) SetLayer(t.GetChild(i), layer);
    }
}
