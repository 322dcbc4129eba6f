using System;
using System.Collections.Generic;
using System.IO;
using System.Threading;

namespace Sidestrike.Platform;

/// <summary>
/// Keeps other copies of the game out of a data folder: an exclusive lock on <c>sidestrike.lock</c>, which the
/// system drops on any exit, a kill included. Runtimes of one process share their hold on a folder.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    internal const string FileName = "sidestrike.lock";

    private static readonly Lock Gate = new();
    private static readonly Dictionary<string, (FileStream File, int Holders)> Held = new(StringComparer.Ordinal);

    private readonly string _folder;
    private bool _released;

    private DataFolderLock(string folder)
    {
        _folder = folder;
    }

    /// <summary>A hold on <paramref name="folder"/>, or null with the reason when another process holds it.</summary>
    /// <exception cref="IOException">The lock file can't be made.</exception>
    /// <exception cref="UnauthorizedAccessException">The lock file may not be opened.</exception>
    public static DataFolderLock? TryTake(string folder, out string problem)
    {
        folder = Path.GetFullPath(folder);
        problem = string.Empty;
        lock (Gate)
        {
            if (Held.TryGetValue(folder, out var held))
            {
                Held[folder] = (held.File, held.Holders + 1);
                return new DataFolderLock(folder);
            }

            FileStream file;
            try
            {
                // FileShare.None takes an exclusive advisory lock that another process's open fails on.
                file = new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException ex) when (File.Exists(Path.Combine(folder, FileName)) && ex is not PathTooLongException)
            {
                problem = ex.Message;
                return null;
            }

            Held[folder] = (file, 1);
            return new DataFolderLock(folder);
        }
    }

    /// <summary>Lets go of this hold; the lock goes when the last runtime of the process on the folder lets go.</summary>
    public void Dispose()
    {
        lock (Gate)
        {
            if (_released)
            {
                return;
            }

            _released = true;
            var held = Held[_folder];
            if (held.Holders > 1)
            {
                Held[_folder] = (held.File, held.Holders - 1);
                return;
            }

            Held.Remove(_folder);
            held.File.Dispose();
        }
    }
}
