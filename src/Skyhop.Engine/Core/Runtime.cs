namespace Skyhop.Engine;

/// <summary>
/// One running engine: clocks, scenes, behaviours, timed work and the engine systems. A frame runs
/// systems' frame start, starts, fixed steps (behaviours then systems), updates, delayed calls, timed sequences, late updates,
/// and ends with the destruction queue and any scene switch.
/// </summary>
public sealed class Runtime
{
    private static Runtime? current;
    private readonly List<EngineSystem> systems = new();
    private readonly Dictionary<Type, EngineSystem> systemsByType = new();
    // The phases walk this copy: a system created during a phase (on first use by another system or a
    // component) joins from the next phase on instead of breaking the walk.
    private EngineSystem[] phaseOrder = [];
    private bool inFrame;

    public Runtime()
    {
        Clock = new Clock();
        Lifecycle = new Lifecycle(this);
        Coroutines = new CoroutineScheduler(this);
        DelayedCalls = new DelayedCalls(this);
        Destruction = new Destruction(this);
        SceneLoader = new SceneLoader(this);
        current = this;
    }

    /// <summary>The runtime the static facades (time, scenes, resources, input) speak to.</summary>
    public static Runtime Current => current ??= new Runtime();

    public Clock Clock { get; }

    public InputState Input { get; } = new();

    /// <summary>Frames per second the host aims for.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>When true an exception in a component stops the frame (tests); otherwise it is logged and play goes on.</summary>
    public bool RethrowExceptions { get; set; }

    /// <summary>Set by <see cref="Application.Quit"/>: the host stops after the frame in which it was set.</summary>
    public bool QuitRequested { get; set; }

    internal Lifecycle Lifecycle { get; }
    internal CoroutineScheduler Coroutines { get; }
    internal DelayedCalls DelayedCalls { get; }
    internal Destruction Destruction { get; }
    internal SceneLoader SceneLoader { get; }
    internal Dictionary<string, object?> LoadedResources { get; } = new();

    public bool InFrame => inFrame;

    public IReadOnlyList<EngineSystem> Systems => systems;

    /// <summary>The system of that type, created and registered on first use.</summary>
    public T GetSystem<T>() where T : EngineSystem, new()
    {
        if (systemsByType.TryGetValue(typeof(T), out var found)) return (T)found;
        var system = new T();
        systemsByType[typeof(T)] = system;
        systems.Add(system);
        systems.Sort((a, b) => a.Order.CompareTo(b.Order));
        phaseOrder = systems.ToArray();
        return system;
    }

    public T? FindSystem<T>() where T : EngineSystem
        => systemsByType.TryGetValue(typeof(T), out var found) ? (T)found : null;

    /// <summary>Runs one frame that lasted <paramref name="realDeltaSeconds"/> of real time.</summary>
    public void Frame(float realDeltaSeconds)
    {
        current = this;
        inFrame = true;
        try
        {
            Clock.BeginFrame(realDeltaSeconds);
            foreach (var system in phaseOrder) system.BeforeFrame(Clock.UnscaledDeltaTime);
            Lifecycle.RunPendingStarts();
            RunFixedSteps();
            Lifecycle.RunPendingStarts();
            Lifecycle.DispatchUpdate();
            DelayedCalls.RunDue();
            Coroutines.ResumeAll();
            foreach (var system in phaseOrder) system.AfterUpdate(Clock.FrameDeltaTime);
            Lifecycle.DispatchLateUpdate();
            foreach (var system in phaseOrder) system.AfterLateUpdate(Clock.FrameDeltaTime);
            Destruction.RunEndOfFrame();
            Lifecycle.Compact();
            SceneLoader.EndOfFrame();
        }
        finally
        {
            inFrame = false;
            Clock.EndFrame();
        }
    }

    private void RunFixedSteps()
    {
        float step = Clock.FixedDeltaTime;
        // A little slack so that frames of exactly n steps do not lose one to rounding.
        while (Clock.FixedAccumulator >= step - 1e-6f)
        {
            Clock.FixedAccumulator -= step;
            Clock.AdvanceFixed();
            Clock.InFixedStep = true;
            try
            {
                Lifecycle.DispatchFixedUpdate();
                foreach (var system in phaseOrder) system.FixedStep(step);
            }
            finally
            {
                Clock.InFixedStep = false;
            }
            Lifecycle.RunPendingStarts();
        }
        if (Clock.FixedAccumulator < 0f) Clock.FixedAccumulator = 0f;
    }

    public void SendApplicationPause(bool paused) => Lifecycle.SendToRunning(b => b.OnApplicationPause(paused));

    public void SendApplicationFocus(bool focused) => Lifecycle.SendToRunning(b => b.OnApplicationFocus(focused));

    public void SendApplicationQuit() => Lifecycle.SendToRunning(static b => b.OnApplicationQuit());

    /// <summary>Raised for every exception a component or a delayed call threw and the runtime caught and logged.</summary>
    public static event Action<Exception>? ExceptionCaught;

    internal void ReportException(Exception error, EngineObject? source)
    {
        if (RethrowExceptions) System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(error);
        string where = source is null || source.destroyed ? "" : $" in {source.GetType().Name} on '{source.Name}'";
        Log.Error($"{error.GetType().Name}{where}: {error.Message}\n{error.StackTrace}");
        ExceptionCaught?.Invoke(error);
    }
}
