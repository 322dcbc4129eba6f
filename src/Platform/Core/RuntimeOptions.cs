using System.Reflection;

namespace Sidestrike.Platform;

/// <summary>How a runtime is set up: seed, folders, input and failure handling.</summary>
public sealed class RuntimeOptions
{
    /// <summary>Seed of <see cref="Rng"/>; the same seed and input give the same run.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>Data folder override (the --data-dir option); null picks the user's data folder.</summary>
    public string? DataDir { get; init; }

    /// <summary>Keep the preference store in memory and write no files (tests).</summary>
    public bool InMemory { get; init; }

    /// <summary>Content folder override; null searches for content/.</summary>
    public string? ContentDir { get; init; }

    public IInputSource? Input { get; init; }

    /// <summary>Where cues sound; null plays silent without a word (the headless game).</summary>
    public IAudioOutput? Audio { get; init; }

    /// <summary>Let exceptions from components escape the frame loop instead of logging them (tests).</summary>
    public bool RethrowExceptions { get; init; }

    public bool EchoLogToConsole { get; init; } = true;

    /// <summary>Echo warnings and errors to stderr even when <see cref="EchoLogToConsole"/> is off (a run whose stdout is its result).</summary>
    public bool EchoProblemsToConsole { get; init; }

    /// <summary>Assemblies searched for <see cref="StartupHookAttribute"/> methods.</summary>
    public Assembly[] HookAssemblies { get; init; } = [];

    public string PlatformName { get; init; } = "Desktop";
    public int TargetFrameRate { get; init; } = 60;
}
