using System;
using System.Collections.Generic;
using Sidestrike.Game.Visuals;
using Sidestrike.Game.Flow;
using Sidestrike.Platform;

namespace Sidestrike.Game.Combat;

/// <summary>
/// The hit flash and the death fade on the enemy's own copies of its custom material: each part of the figure
/// gets a copy tinted with that part's colour, so the whole figure flashes and fades as one.
/// </summary>
public sealed class EnemyShaderAttrControl : Component
{
    public const string ColorProperty = "Color_39FEBA7D";
    public const string GlowProperty = "Vector1_82DD3D6B";
    public const string FadeProperty = "Vector1_9AA8C054";

    /// <summary>The shader that reads the three properties above.</summary>
    public static readonly Shader CustomShader = new("Enemy Custom", ColorProperty, "_EmissionColor", GlowProperty, FadeProperty);

    /// <summary>Flash units lost per second: a hit flashes for a quarter of a second.</summary>
    private const float GlowFall = 4f;

    /// <summary>Seconds of the fade, which runs the fade property from −1 to +1.</summary>
    private const float FadeTime = 2f;

    public CharacterRig? renderer;
    public Material? enemyCustomMat;
    public readonly List<Material> matMine = new();
    public bool useCustomShader = true;
    public bool glowing;
    public float glowVal;
    public bool fading;
    public float fadeTimer;

    protected override void Start()
    {
        renderer ??= GetComponentInChildren<CharacterRig>();
        if (!useCustomShader || renderer == null) return;
        var template = enemyCustomMat ?? new Material("Enemy", CustomShader);
        // Every part of the figure, the weapons in both hands included.
        var parts = new List<ShapeRenderer>();
        renderer.Model.SceneObject.GetComponentsInChildren(parts, includeInactive: true);
        for (int i = 0; i < parts.Count; i++)
        {
            var current = parts[i].SharedMaterial;
            var mine = new Material(template)
            {
                Name = current.Name + " (Enemy)",
                Outline = current.Outline,
                Specular = current.Specular,
                Unlit = current.Unlit,
                Transparent = current.Transparent,
                DepthWrite = current.DepthWrite,
                RimStrength = current.RimStrength,
                MainTexture = current.MainTexture,
            };
            mine.SetColor(ColorProperty, current.Color);
            mine.SetColor(mine.Shader.EmissionProperty, current.GetColor(current.Shader.EmissionProperty));
            parts[i].Material = mine;
            matMine.Add(mine);
        }
        Apply();
    }

    protected override void Update()
    {
        if (TesterKeys.GetKeyDown(Key.G)) GlowHit();
        if (!useCustomShader || (!glowing && !fading)) return;
        float dt = Time.DeltaTime;
        if (glowing)
        {
            glowVal = MathF.Max(glowVal - GlowFall * dt, 0f);
            if (glowVal <= 0f) glowing = false;
        }
        if (fading)
        {
            fadeTimer = MathF.Min(fadeTimer + dt, FadeTime);
            if (fadeTimer >= FadeTime) fading = false;
        }
        Apply();
    }

    public void GlowHit()
    {
        glowing = true;
        glowVal = 1f;
    }

    public void FadeIt()
    {
        fading = true;
        fadeTimer = 0f;
    }

    private void Apply()
    {
        for (int i = 0; i < matMine.Count; i++)
        {
            matMine[i].SetFloat(GlowProperty, glowVal);
            matMine[i].SetFloat(FadeProperty, fadeTimer - 1f);
        }
    }
}
