/*
 * Compares the window's height and width each frame, and moves the registered objects only when
 * the orientation has changed.
 */
using System.Collections.Generic;
using System.Numerics;
using Sidestrike.Platform;

namespace Sidestrike.Game.Visuals;

/// <summary>Moves objects between two arrangements, one for landscape windows and one for portrait ones.</summary>
public sealed class AspectLayout : Component
{
    private readonly List<(Transform Target, Vector3 Landscape, Vector3 Portrait)> entries = new();
    /// <summary>
    /// Null until the first pass, so that pass places everything whichever way the window is
    /// turned.
    /// </summary>
    private bool? portraitApplied;

    /// <summary>
    /// An entry added after that waits for the next change.
    /// </summary>
    public void Add(Transform target, Vector3 landscape, Vector3 portrait) => entries.Add((target, landscape, portrait));

    protected override void LateUpdate()
    {
        // A square window counts as landscape.
        bool portrait = Screen.Height > Screen.Width;
        if (portraitApplied == portrait) return;
        portraitApplied = portrait;
        foreach (var (target, landscape, portraitPosition) in entries)
            if (target.SceneObject.IsAlive()) target.Position = portrait ? portraitPosition : landscape;
    }
}
