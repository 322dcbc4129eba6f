using System;
using System.Reflection;

namespace Sidestrike.Platform;

/// <summary>A runtime without a window that ticks a fixed 1/60 s, driven by scripted input: the base of every game test.</summary>
public sealed class HeadlessHost : IDisposable
{
    public const float FrameTime = 1f / 60f;

    private HeadlessHost(RuntimeOptions options, ScriptedInput input, RecordingAudioOutput audio)
    {
        Input = input;
        Audio = audio;
        Runtime = new Runtime(options);
    }

    public Runtime Runtime { get; }
    public ScriptedInput Input { get; }

    /// <summary>Which cue played when.</summary>
    public RecordingAudioOutput Audio { get; }

    /// <summary>
    /// A fresh world. Without <paramref name="dataDir"/> the store lives in memory and nothing is written;
    /// exceptions thrown by components fail the caller unless <paramref name="rethrow"/> is off;
    /// <paramref name="keepClips"/> synthesises the cues for a mixdown.
    /// With <paramref name="echoProblems"/> warnings and errors reach stderr even when the log is not echoed.
    /// </summary>
    public static HeadlessHost Create(int seed = 1, string? dataDir = null, string? contentDir = null,
        bool rethrow = true, bool echoLog = false, bool echoProblems = false, bool keepClips = false, params Assembly[] hookAssemblies)
    {
        var input = new ScriptedInput();
        var recorder = new RecordingAudioOutput(keepClips);
        var options = new RuntimeOptions
        {
            Seed = seed,
            DataDir = dataDir,
            InMemory = dataDir == null,
            ContentDir = contentDir,
            Input = input,
            Audio = recorder,
            RethrowExceptions = rethrow,
            EchoLogToConsole = echoLog,
            EchoProblemsToConsole = echoProblems,
            HookAssemblies = hookAssemblies,
            PlatformName = "Headless",
        };
        return new HeadlessHost(options, input, recorder);
    }

    /// <summary>Creates an object carrying a new <typeparamref name="T"/>; it wakes at once and starts on the next frame.</summary>
    public T Spawn<T>(string? name = null) where T : Component, new()
    {
        var obj = new SceneObject(Runtime, name ?? typeof(T).Name);
        return obj.AddComponent<T>();
    }

    public void Boot(int firstSceneIndex) => Runtime.Boot(firstSceneIndex);

    public void Tick(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Runtime.Tick(FrameTime);
    }

    /// <summary>Ticks whole frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public void TickSeconds(float seconds) => Tick((int)MathF.Ceiling(seconds / FrameTime - 1e-4f));

    /// <summary>Ticks until <paramref name="condition"/> holds after a frame; false if it never did within <paramref name="maxFrames"/>.</summary>
    public bool TickUntil(Func<bool> condition, int maxFrames = 60 * 60)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            Runtime.Tick(FrameTime);
            if (condition()) return true;
        }
        return false;
    }

    public void Dispose() => Runtime.Dispose();
}
