using System;
using System.Runtime.ExceptionServices;

namespace Sidestrike.Platform;

/// <summary>
/// One game world and its frame loop. A frame (<see cref="Tick"/>): input → starts → UI pointer → fixed steps
/// (physics, triggers, FixedUpdate) → Update → routines → animators → LateUpdate → effects → destruction →
/// scene change. Static facades (<see cref="Time"/>, <see cref="Input"/>, <see cref="Prefs"/>, …) reach the
/// runtime current on the calling thread, so every test can run its own world.
/// </summary>
public sealed partial class Runtime : IDisposable
{
    [ThreadStatic] private static Runtime? current;
    private readonly IInputSource? inputSource;
    private readonly bool rethrow;
    private double fixedAccumulator;
    private bool booted;

    public Runtime(RuntimeOptions? options = null)
    {
        Options = options ?? new RuntimeOptions();
        current = this;
        rethrow = Options.RethrowExceptions;
        inputSource = Options.Input;
        Log = new PlatformLog(null, Options.EchoLogToConsole, Options.EchoProblemsToConsole);
        DataFolder = Options.InMemory ? null : Platform.DataFolder.Resolve(Options.DataDir, Log);
        bool readOnly = DataFolder?.IsReadOnly ?? false;
        // A folder this copy may not write gets no log lines either; its warning has said so.
        if (DataFolder != null && !readOnly) Log.Attach(System.IO.Path.Combine(DataFolder.Path, "sidestrike.log"));
        Store = PreferenceStore.Open(DataFolderPath, Log, readOnly);
        Resources = new ResourceLoader(ContentRoot.Find(Options.ContentDir), Log);
        Random = new RandomSource(Options.Seed);
        Routines = new RoutineScheduler(this);
        Physics = new PhysicsWorld(this);
        Animation = new AnimationSystem(this);
        Ui = new UiSystem(this);
        Effects = new EffectsSystem(this);
        Scenes = new SceneManager(this);
        Services = new OutsideServices(this);
        Audio = new AudioSystem(this, Options.Audio);
        Display = new DisplaySettings(Store);
        TargetFrameRate = Options.TargetFrameRate;
    }

    /// <summary>The runtime of this thread: the one last created or ticked on it.</summary>
    public static Runtime Current => current ?? throw new InvalidOperationException("No runtime runs on this thread.");

    public static bool HasCurrent => current != null;

    public RuntimeOptions Options { get; }
    public Clock Clock { get; } = new();
    public InputState InputState { get; } = new();
    public PlatformLog Log { get; }
    public PreferenceStore Store { get; }
    public ResourceLoader Resources { get; }
    public RandomSource Random { get; }
    public SceneManager Scenes { get; }
    public PhysicsWorld Physics { get; }
    public AnimationSystem Animation { get; }
    public UiSystem Ui { get; }
    public EffectsSystem Effects { get; }
    public OutsideServices Services { get; }
    public AudioSystem Audio { get; }
    public DisplaySettings Display { get; }
    internal RoutineScheduler Routines { get; }

    /// <summary>The user's data folder and whether this copy may write it; null when the game runs in memory.</summary>
    public DataFolderAccess? DataFolder { get; }

    /// <summary>The user's data folder, or null when the game runs in memory.</summary>
    public string? DataFolderPath => DataFolder?.Path;

    public int TargetFrameRate { get; set; }

    /// <summary>Set once the game asked to close; the host ends its loop after the frame.</summary>
    public bool QuitRequested { get; set; }
    public NetworkReachability Reachability { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;

    /// <summary>Saves the last drawn frame to a PNG file; the window backend provides it.</summary>
    public Func<string, bool>? ScreenshotWriter { get; set; }

    /// <summary>Runs the start-up hooks once, then loads the scene with <paramref name="firstSceneIndex"/>.</summary>
    public void Boot(int firstSceneIndex)
    {
        if (booted) throw new InvalidOperationException("The runtime has booted already.");
        booted = true;
        current = this;
        // Scenes lay themselves out for the screen they are built on, so read its size before the first build.
        PollInput();
        RunStartupHooks();
        Scenes.LoadNow(firstSceneIndex);
    }

    /// <summary>Runs one frame of <paramref name="dt"/> real seconds.</summary>
    public void Tick(float dt)
    {
        current = this;
        Clock.BeginFrame(dt);

        PollInput();

        ApplyPendingLists();
        FlushStarts();
        ApplyPendingLists();

        Ui.DispatchPointer();

        fixedAccumulator += Clock.DeltaTime;
        int steps = 0;
        float fixedDt = Clock.FixedDeltaTime;
        // Up to 5 steps a frame: a stall must not snowball into ever longer frames.
        while (fixedAccumulator >= fixedDt - 1e-6 && steps < 5)
        {
            fixedAccumulator -= fixedDt;
            steps++;
            Clock.InFixedStep = true;
            Physics.Step(fixedDt);
            RunFixedUpdates();
            Clock.InFixedStep = false;
        }
        if (steps == 5 && fixedAccumulator > fixedDt) fixedAccumulator = 0;

        RunUpdates();
        Routines.ResumeAll();
        Animation.Advance(Clock.DeltaTime, Clock.UnscaledDeltaTime);
        RunLateUpdates();
        Effects.Advance(Clock.DeltaTime, Clock.UnscaledDeltaTime);

        ProcessDestruction();
        Scenes.ApplyPending();
        Audio.Update();
    }

    private void PollInput()
    {
        InputState.BeginPoll();
        inputSource?.Poll(InputState);
        InputState.EndPoll();
        var pad = InputState.Pad;
        if (pad.JustConnected) Log.Info("Gamepad connected: " + pad.Name);
        else if (pad.JustDisconnected) Log.Info("Gamepad disconnected: " + pad.Name);
    }

    /// <summary>Saves a screenshot through the window backend; false (with a warning) when there is none.</summary>
    public bool SaveScreenshot(string path)
    {
        if (ScreenshotWriter == null)
        {
            Log.Warning($"No screen to capture for '{path}': the game runs without a window.");
            return false;
        }
        return ScreenshotWriter(path);
    }

    internal void HandleException(Exception e, Component? where, string phase)
    {
        if (rethrow) ExceptionDispatchInfo.Capture(e).Throw();
        Log.Error($"{where?.ToString() ?? "runtime"}: {phase} failed: {e}");
    }

    /// <summary>Raised when the runtime is disposed, while its log still writes to its file.</summary>
    public event Action? Closing;

    public void Dispose()
    {
        Closing?.Invoke();
        Services.Dispose();
        Audio.Close();
        Store.Dispose();
        Log.Dispose();
        DataFolder?.Dispose();
        if (current == this) current = null;
    }
}
