using System.Collections.Concurrent;
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Engine.Hosting;
using Aerowyn.Engine.Input;
using Aerowyn.Engine.IO;
using Aerowyn.Engine.Randomness;
using Aerowyn.Engine.Rendering;
using Aerowyn.Engine.Scenes;
using Aerowyn.Engine.Time;

namespace Aerowyn.Engine.Core;

/// <summary>
/// One running game: its clock, scenes, objects, input and engine services, advanced one frame
/// at a time by a host (see <see cref="FramePhase"/> for the order inside a frame).
/// </summary>
public sealed class Runtime
{
    [ThreadStatic]
    static Runtime? current;

    readonly List<(int Order, IFrameSystem System)>[] systems;
    readonly List<IRenderPass> renderPasses = [];
    readonly ConcurrentQueue<Action> mainThreadQueue = new();
    readonly List<Action> mainThreadBatch = [];
    float physicsAccumulator;
    volatile bool quitRequested;

    public Runtime(RuntimeOptions? options = null)
    {
        options ??= new RuntimeOptions();
        Options = options;
        Paths = options.Paths ?? AppPaths.ForCurrentUser();
        // Headless, the calendar moves with the frames like every other clock, so seeded runs repeat.
        WallClock = options.WallClock ?? (options.Headless ? SimulatedWallClock.StartingNow() : SystemWallClock.Instance);
        Random = new RandomService(options.Seed ?? (ulong)Environment.TickCount64);
        Time = new GameTime();
        Screen = new ScreenMetrics();
        Display = new DisplaySettings();
        Input = new InputState(Screen);
        Lifecycle = new Lifecycle(this);
        Sequences = new SequenceRunner(Time);
        Scenes = new SceneManager(this);
        RootScene = new Scene("__root", this, 0) { IsLoaded = true };
        systems = new List<(int, IFrameSystem)>[Enum.GetValues<FramePhase>().Length];
        for (int i = 0; i < systems.Length; i++)
        {
            systems[i] = [];
        }

        current = this;
    }

    /// <summary>The runtime whose frame is running on this thread (the game's static-style calls use it).</summary>
    public static Runtime Current => current ?? throw new InvalidOperationException("No runtime is running on this thread.");

    public static Runtime? CurrentOrNull => current;

    public RuntimeOptions Options { get; }

    public AppPaths Paths { get; }

    public IWallClock WallClock { get; set; }

    public GameTime Time { get; }

    public RandomService Random { get; }

    public ScreenMetrics Screen { get; }

    public DisplaySettings Display { get; }

    public InputState Input { get; }

    public Lifecycle Lifecycle { get; }

    public SequenceRunner Sequences { get; }

    public SceneManager Scenes { get; }

    public ServiceRegistry Services { get; } = new();

    /// <summary>The live singleton components of this runtime (see <see cref="SingletonBehaviour{T}"/>).</summary>
    public SingletonRegistry Singletons { get; } = new();

    /// <summary>A scene that is never unloaded, for objects made outside any loaded scene.</summary>
    public Scene RootScene { get; }

    public bool IsHeadless => Options.Headless;

    public bool DeveloperMode => Options.DeveloperMode;

    /// <summary>Set by <see cref="RequestQuit"/>, from any thread (a signal handler asks from its own).</summary>
    public bool QuitRequested => quitRequested;

    public int QuitExitCode { get; private set; }

    public IReadOnlyList<IRenderPass> RenderPasses => renderPasses;

    /// <summary>Raised once before the host closes (window closed, quit asked): save here.</summary>
    public event Action? Quitting;

    /// <summary>Makes this the runtime of the calling thread.</summary>
    public void MakeCurrent() => current = this;

    public void AddSystem(FramePhase phase, IFrameSystem system, int order = 0)
    {
        // After every entry of the same order: List.Sort is not stable, and equal orders must keep the order they came in.
        var list = systems[(int)phase];
        int at = list.Count;
        while (at > 0 && list[at - 1].Order > order)
        {
            at--;
        }

        list.Insert(at, (order, system));
    }

    public void RemoveSystem(IFrameSystem system)
    {
        foreach (var list in systems)
        {
            list.RemoveAll(s => ReferenceEquals(s.System, system));
        }
    }

    public void AddRenderPass(IRenderPass pass)
    {
        // Stable, as for systems: of two canvases in one band, the one added later draws on top.
        int at = renderPasses.Count;
        while (at > 0 && renderPasses[at - 1].Order > pass.Order)
        {
            at--;
        }

        renderPasses.Insert(at, pass);
    }

    public void RemoveRenderPass(IRenderPass pass) => renderPasses.Remove(pass);

    /// <summary>Runs <paramref name="action"/> on the main thread at the start of a later frame. Thread-safe.</summary>
    public void Post(Action action) => mainThreadQueue.Enqueue(action);

    public GameObject CreateObject(string name) => Scenes.ActiveScene.CreateObject(name);

    /// <summary>First component of type <typeparamref name="T"/> on an active object, searching scenes in load order.</summary>
    public T? FindFirst<T>(bool includeInactive = false)
        where T : class
    {
        var scenes = Scenes.LoadedScenes;
        for (int i = 0; i < scenes.Count; i++)
        {
            var found = scenes[i].FindFirst<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return RootScene.FindFirst<T>(includeInactive);
    }

    public void RequestQuit(int exitCode = 0)
    {
        QuitExitCode = exitCode;
        quitRequested = true;
    }

    /// <summary>Tells the game it is closing; hosts call it once.</summary>
    public void RaiseQuitting()
    {
        try
        {
            Quitting?.Invoke();
        }
        catch (Exception e)
        {
            Log.Error($"Shutting down failed: {e}");
        }
    }

    /// <summary>Runs one whole frame that lasted <paramref name="realSeconds"/> of real time (render excepted).</summary>
    public void Tick(double realSeconds)
    {
        current = this;
        Time.BeginFrame(realSeconds);
        RunMainThreadQueue();
        Scenes.Process();

        Input.BeginFrame(Time.UnscaledTime);
        RunSystems(FramePhase.Input);

        RunPhysicsSteps();

        Lifecycle.RunStarts();
        Lifecycle.RunUpdates();
        RunSystems(FramePhase.Update);
        Sequences.Tick();
        RunSystems(FramePhase.Tweens);
        Lifecycle.RunLateUpdates();
        RunSystems(FramePhase.LateUpdate);

        Sequences.TickEndOfFrame();
        Lifecycle.FlushDestroys();
        RunSystems(FramePhase.EndOfFrame);
    }

    /// <summary>Draws every render pass; the window host calls it after <see cref="Tick"/>.</summary>
    public void Render(RenderContext context)
    {
        foreach (var pass in renderPasses)
        {
            pass.Render(context);
        }
    }

    void RunPhysicsSteps()
    {
        float step = Time.FixedDeltaTime;
        physicsAccumulator += Time.DeltaTime;

        // At most a few steps after a stall, so a slow frame cannot snowball.
        int steps = 0;
        while (physicsAccumulator >= step - 1e-6f && steps < 4)
        {
            physicsAccumulator -= step;
            steps++;
            Lifecycle.RunFixedUpdates();
            RunSystems(FramePhase.Physics);
        }

        if (steps == 4)
        {
            physicsAccumulator = 0;
        }
    }

    void RunSystems(FramePhase phase)
    {
        var list = systems[(int)phase];
        for (int i = 0; i < list.Count; i++)
        {
            list[i].System.Tick(this);
        }
    }

    void RunMainThreadQueue()
    {
        while (mainThreadQueue.TryDequeue(out var action))
        {
            mainThreadBatch.Add(action);
        }

        foreach (var action in mainThreadBatch)
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                Log.Error($"A main-thread callback failed: {e}");
            }
        }

        mainThreadBatch.Clear();
    }
}
