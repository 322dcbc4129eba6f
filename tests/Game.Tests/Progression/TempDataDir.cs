using System;
using System.IO;

namespace Sidestrike.Game.Tests.Progression;

/// <summary>A data folder of its own, removed afterwards, for tests that restart the game on the same store.</summary>
public sealed class TempDataDir : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "sidestrike-progression-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        if (Directory.Exists(Path)) Directory.Delete(Path, true);
    }
}
