using System;
using Sidestrike.Platform;

namespace Sidestrike.Game;

/// <summary>The scene-wide holder of the hero's main components; the hero's others are looked up on its object.</summary>
public sealed class ReferenceMaster : Component
{
    [ThreadStatic] public static ReferenceMaster? instance;

    public HeroAnimControl? heroAnimControl;

    protected override void Awake()
    {
        instance = this;
        heroAnimControl = Runtime.FindFirst<HeroAnimControl>(includeInactive: true);
        if (heroAnimControl == null) Log.Warning("ReferenceMaster finds no HeroAnimControl in the scene.");
    }
}
