using System.Collections.Generic;
using System.Globalization;
using Sidestrike.Game.Progression;
using Sidestrike.Platform;

namespace Sidestrike.Game.Flow;

/// <summary>
/// A level order shuffled block by block: every block of <see cref="levelBlockSize"/> levels keeps its levels but
/// plays them in a random order. Built on request; the level that teaches the first super move keeps its place.
/// </summary>
public sealed class LevelNumberRandomizer : Component
{
    public const string OutOfBounds = "Index out of bounds! Default is returned";

    public int loadedShuffledLevelIndexCurrent;
    public int levelBlockSize;
    public int levelBlocks;
    public List<int> l = new();
    public List<int> shuffledAllLevelIndexes = new();
    public bool shuffleLevels;

    public void ShuffleLevels()
    {
        shuffledAllLevelIndexes.Clear();
        for (int b = 0; b < levelBlocks; b++)
            foreach (int i in ShuffleABlock()) shuffledAllLevelIndexes.Add(i + b * levelBlockSize);
        HardCodedCorrectionForSuperTut();
    }

    /// <summary>0 … <see cref="levelBlockSize"/> − 1, in a random order when <see cref="shuffleLevels"/> is on.</summary>
    public List<int> ShuffleABlock()
    {
        var left = new List<int>(levelBlockSize);
        for (int i = 0; i < levelBlockSize; i++) left.Add(i);
        if (!shuffleLevels) return left;
        var drawn = new List<int>(levelBlockSize);
        while (left.Count > 0)
        {
            int p = Rng.Range(0, left.Count);
            drawn.Add(left[p]);
            left.RemoveAt(p);
        }
        l = drawn;
        return drawn;
    }

    /// <summary>The level after the first super move's unlock shows the super-move tutorial, so it stays where it was.</summary>
    public void HardCodedCorrectionForSuperTut()
    {
        var supers = SuperPowersUnlockSystem.instance?.superMovesAvailable;
        if (supers == null || supers.Count == 0)
        {
            Log.Error("LevelNumberRandomizer: no super moves, so no level to keep for the super-move tutorial.");
            return;
        }
        int k = supers[0].unlockAtLevelIndex + 1;
        int p = shuffledAllLevelIndexes.IndexOf(k);
        if (p < 0 || k >= shuffledAllLevelIndexes.Count)
        {
            Log.Error("LevelNumberRandomizer: level index " + k.ToString(CultureInfo.InvariantCulture) +
                      " of the super-move tutorial lies outside the shuffled order of " +
                      shuffledAllLevelIndexes.Count.ToString(CultureInfo.InvariantCulture) + " levels; the order is left as drawn.");
            return;
        }
        shuffledAllLevelIndexes[p] = shuffledAllLevelIndexes[k];
        shuffledAllLevelIndexes[k] = k;
    }

    /// <summary>Level <paramref name="l"/> of the shuffled order; 0, after a log line, before the order holds it.</summary>
    public int GetCurrentShuffleLevelOf(int l)
    {
        if (l < 0 || l >= shuffledAllLevelIndexes.Count)
        {
            Log.Error(OutOfBounds);
            return 0;
        }
        loadedShuffledLevelIndexCurrent = shuffledAllLevelIndexes[l];
        return loadedShuffledLevelIndexCurrent;
    }

    /// <summary>Builds the order when the player stands on the first level of a round of the value sets; else leaves it as it is.</summary>
    public void ShuffleLevelsAtGameStart()
    {
        var management = GameManagementMain.instance;
        if (management == null)
        {
            Log.Error("LevelNumberRandomizer: no GameManagementMain, so no level index to shuffle at.");
            return;
        }
        if (management.levelIndex == 0) ShuffleLevels();
    }
}
