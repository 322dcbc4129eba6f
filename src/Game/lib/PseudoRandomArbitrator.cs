/*
 * Each Arbitrate call recomputes the current probabilities from the counts so far, then adds them
 * up case by case until the total reaches a uniform draw. The case that is hit raises its own
 * count and the overall one, which feeds the next call. Nothing here resets the counts, so the
 * whole history weighs in.
 */
using System.Collections.Generic;
using Sidestrike.Platform;

namespace VESK;

// Picks character ids by probability, pushing the observed frequencies back towards the base probabilities.
public sealed class PseudoRandomArbitrator
{
    public readonly List<ProbabilityCase> data = new();
    public float totalOccurances;
    public float pseudoM;

    public PseudoRandomArbitrator(IReadOnlyDictionary<char, float> baseListing, float pseudoMultiplier)
    {
        foreach (var entry in baseListing)
            data.Add(new ProbabilityCase { id = entry.Key, baseProbability = entry.Value, currentProbability = entry.Value });
        pseudoM = pseudoMultiplier;
    }

    public char Arbitrate()
    {
        SetCurrentProbability();
        float r = Rng.Range(0f, 1f);
        float total = 0f;
        foreach (var c in data)
        {
            total += c.currentProbability;
            if (r > total) continue;
            c.occurances += 1f;
            totalOccurances += 1f;
            return c.id;
        }
        // Reached when the draw lies above the final total, such as 0.9 on a first call whose base
        // values add up to 0.8; nothing is counted then.
        Log.Error("We are in trouble here!!");
        return '?';
    }

    // Before anything was drawn the base probabilities are used as they are, unnormalised.
    public void SetCurrentProbability()
    {
        if (totalOccurances == 0f)
        {
            foreach (var c in data) c.currentProbability = c.baseProbability;
            return;
        }
        float sum = 0f;
        foreach (var c in data)
        {
            // With base 0.5, pseudoM 1 and 3 hits in 4 draws, this gives (0.5 - 0.75) + 0.5 =
            // 0.25.
            float p = pseudoM * (c.baseProbability - c.occurances / totalOccurances) + c.baseProbability;
            c.currentProbability = p < 0f ? 0f : p > 1f ? 1f : p;
            sum += c.currentProbability;
        }
        foreach (var c in data) c.currentProbability /= sum;
    }

    public sealed class ProbabilityCase
    {
        public char id;
        public float baseProbability;
        public float currentProbability;
        public float occurances;
    }
}
