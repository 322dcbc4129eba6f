using System;
using System.IO;

namespace Sidestrike.Platform;

/// <summary>Finds the game's <c>content</c> folder.</summary>
public static class ContentRoot
{
    /// <summary>
    /// Returns <paramref name="overrideDir"/> if given, else the SIDESTRIKE_CONTENT environment variable,
    /// else <c>content</c> beside the game, else the <c>content</c> folder of the nearest Sidestrike solution
    /// above the game or the current directory; null if none is found.
    /// An override or variable is returned even if missing, so load errors name the folder that was asked for.
    /// </summary>
    public static string? Find(string? overrideDir = null) =>
        Search(
            overrideDir,
            Environment.GetEnvironmentVariable("SIDESTRIKE_CONTENT"),
            AppContext.BaseDirectory,
            Environment.CurrentDirectory);

    internal static string? Search(string? overrideDir, string? fromEnvironment, string baseDirectory, string currentDirectory)
    {
        if (!string.IsNullOrEmpty(overrideDir))
        {
            return Path.GetFullPath(overrideDir);
        }

        if (!string.IsNullOrEmpty(fromEnvironment))
        {
            return Path.GetFullPath(fromEnvironment);
        }

        string beside = Path.Combine(baseDirectory, "content");
        if (Directory.Exists(beside))
        {
            return Path.GetFullPath(beside);
        }

        return FromSolution(baseDirectory) ?? FromSolution(currentDirectory);
    }

    // Running from a build or test output inside the source tree.
    private static string? FromSolution(string start)
    {
        for (DirectoryInfo? dir = new(Path.GetFullPath(start)); dir is not null; dir = dir.Parent)
        {
            string content = Path.Combine(dir.FullName, "content");
            bool solution = File.Exists(Path.Combine(dir.FullName, "Sidestrike.sln"))
                || File.Exists(Path.Combine(dir.FullName, "Sidestrike.slnx"));
            if (solution && Directory.Exists(content))
            {
                return content;
            }
        }

        return null;
    }
}
