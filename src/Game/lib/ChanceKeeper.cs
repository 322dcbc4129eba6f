/*
 * Builds a weighted list from the options in Init and draws templates from it in Roll, which logs
 * an error and returns null until Init has run.
 */
using System.Collections.Generic;
using Sidestrike.Platform;

namespace VESK;

// A configuration asset: scene-object templates with weights, rolled through a PseudoChancedList.
public sealed class ChanceKeeper
{
    public int pseudoSize = 10;
    public float pseudoStrength = 10f;
    public List<ElementChance> options = new();
    public PseudoChancedList<Template?>? clist;

    /// <summary>
    /// Starts from a new list each time, so edits to the options or the pseudo settings take effect
    /// only after another call.
    /// </summary>
    public void Init()
    {
        clist = new PseudoChancedList<Template?>();
        clist.Refresh(pseudoSize, pseudoStrength);
        foreach (var option in options) clist.Add(option.element, option.chance);
        clist.Normalize();
    }

    public Template? Roll()
    {
        if (clist == null)
        {
            Log.Error("Chance Manager not initialized...");
            return null;
        }
        return clist.Roll();
    }

    public sealed class ElementChance
    {
        public Template? element;
        public float chance = 1f;
    }
}
