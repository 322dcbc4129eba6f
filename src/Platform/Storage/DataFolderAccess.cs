using System;

namespace Sidestrike.Platform;

/// <summary>The data folder a runtime uses: where it is, whether this copy may write it, and its hold on it.</summary>
public sealed class DataFolderAccess : IDisposable
{
    private readonly DataFolderLock? _lock;

    internal DataFolderAccess(string path, DataFolderLock? hold)
    {
        Path = path;
        _lock = hold;
    }

    public string Path { get; }

    /// <summary>The saved files are read but nothing is written: the folder takes no writes or another copy holds it.</summary>
    public bool IsReadOnly => _lock is null;

    public void Dispose() => _lock?.Dispose();
}
