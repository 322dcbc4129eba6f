using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using Sidestrike.Game.Cli;
using Sidestrike.Platform;

namespace Sidestrike.Game.Replay;

/// <summary>
/// Records a run for replays: made before the world boots, it keeps the store it starts from and, after every frame,
/// what the game saw of the input and the frame's time; when a level attempt is over it writes one file holding the
/// run up to there and the outcome, so each file replays on its own. Names are the recorder's own, written whole
/// or not at all; a folder that takes no files costs one warning and the game plays on.
/// </summary>
internal sealed class ReplayRecorder
{
    private readonly Runtime runtime;
    private readonly string folder;
    private readonly string prefix;
    private readonly ReplayHeader start;
    private readonly AttemptWatch watch;
    private readonly InputSnapshot input = new();
    private readonly List<string> lines = new();
    private readonly List<string> written = new();
    private int level;
    private float balance;
    private int writtenAt = -1;
    private bool warned;

    public ReplayRecorder(Runtime runtime, string folder, ReplaySettings settings)
    {
        this.runtime = runtime;
        this.folder = folder;
        var store = runtime.Store;
        start = new ReplayHeader
        {
            Version = GameCommandLine.Version, Settings = settings, StartUtc = DateTime.UtcNow,
            Ints = new(store.Ints), Floats = new(store.Floats), Strings = new(store.Strings), RemoteConfig = ReplayFolder.ReadOverride(runtime.DataFolderPath),
        };
        prefix = FreePrefix(folder, "sidestrike-" + start.StartUtc.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture));
        ReplayClock.Follow(runtime, start.StartUtc);
        watch = new AttemptWatch(runtime);
        watch.AttemptStarted += (l, b) => (level, balance) = (l, b);
        watch.AttemptEnded += () => Write(watch.Attempts);
    }

    /// <summary>The files written so far, oldest first.</summary>
    public IReadOnlyList<string> Written => written;

    /// <summary>Takes in the frame just ticked (and the boot, before the first).</summary>
    public void AfterFrame()
    {
        var line = input.Capture(runtime.Clock.FrameCount, runtime.Clock.UnscaledDeltaTime, runtime.InputState);
        if (line != null) lines.Add(ReplayRecording.FrameLine(line));
        watch.Observe();
    }

    /// <summary>The run ends: the frames since the last file are written as the attempt in progress.</summary>
    public void Finish()
    {
        if (writtenAt != runtime.Clock.FrameCount) Write(watch.Attempts + 1);
    }

    private void Write(int attempt)
    {
        var header = new ReplayHeader
        {
            Version = start.Version, Settings = start.Settings, StartUtc = start.StartUtc, Ints = start.Ints, Floats = start.Floats, Strings = start.Strings,
            RemoteConfig = start.RemoteConfig,
            Attempt = attempt, Level = level, Balance = balance,
        };
        string path = Path.Combine(folder, prefix + "-" + attempt.ToString("000", CultureInfo.InvariantCulture) + ".jsonl");
        string part = path + ".part";
        try
        {
            Directory.CreateDirectory(folder);
            using (var w = new StreamWriter(part))
            {
                w.WriteLine(ReplayRecording.HeaderLine(header));
                foreach (string line in lines) w.WriteLine(line);
                w.WriteLine(ReplayRecording.EndLine(watch.Outcome()));
            }
            File.Move(part, path, overwrite: true);
            writtenAt = runtime.Clock.FrameCount;
            written.Add(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(part); }
            catch (Exception gone) when (gone is IOException or UnauthorizedAccessException) { /* nothing more to do on a disk that refuses */ }
            if (warned) return;
            warned = true;
            runtime.Log.Warning("Replays cannot be written to '" + folder + "' (" + e.Message + "); the game plays on without them.");
        }
    }

    // Two runs started in the same second must not write over each other's files.
    private static string FreePrefix(string folder, string stamp)
    {
        string prefix = stamp;
        try
        {
            for (int n = 2; Directory.Exists(folder) && Directory.GetFiles(folder, prefix + "-*").Length > 0; n++)
                prefix = stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The first write will say what is wrong with the folder.
        }
        return prefix;
    }
}
