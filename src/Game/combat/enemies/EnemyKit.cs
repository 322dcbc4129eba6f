using System.Collections.Generic;
using Sidestrike.Game.Flow;
using Sidestrike.Game.Visuals;
using Sidestrike.Platform;

namespace Sidestrike.Game.Combat;

/// <summary>What every enemy template of a scene shares: the danger decal, the warning sign, the custom material and one controller per kind.</summary>
public sealed class EnemyKit
{
    private readonly Dictionary<EnemyType, AnimatorController> controllers = new();

    public EnemyKit()
    {
        // The warnings read over coins on the street and over the hero standing in them.
        ZoneMaterial = new Material("Danger zone") { Unlit = true, Transparent = true, OnTop = true, MainTexture = DecalTextures.DangerZone() };
        SignMaterial = new Material("Warning sign") { Unlit = true, Transparent = true, OnTop = true, MainTexture = DecalTextures.WarningSign() };
        CustomMaterial = new Material("Enemy", EnemyShaderAttrControl.CustomShader) { RimStrength = 0.55f };
    }

    public Material ZoneMaterial { get; }
    public Material SignMaterial { get; }
    public Material CustomMaterial { get; }

    public AnimatorController Controller(EnemyType type)
    {
        if (!controllers.TryGetValue(type, out var c))
        {
            c = EnemyAnimatorController.Build(type);
            controllers[type] = c;
        }
        return c;
    }
}
