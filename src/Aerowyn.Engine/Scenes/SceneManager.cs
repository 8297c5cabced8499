using Aerowyn.Engine.Core;
using Aerowyn.Engine.Diagnostics;

namespace Aerowyn.Engine.Scenes;

/// <summary>
/// Loads and unloads scenes by name. Requests run strictly in order at the start of a frame;
/// a request made in frame N begins in frame N+1 at the earliest; an unload finishes before the
/// next scene's objects exist; <see cref="SceneLoaded"/> fires after the new scene's objects
/// exist (awake and enabled) and before their first frame. A scene whose preparation or building
/// throws is not activated: the error is logged with its name, a half-built scene is unloaded, the
/// load ends as failed and <see cref="SceneFailed"/> lets the game decide where to go.
/// </summary>
public sealed class SceneManager
{
    readonly Dictionary<string, SceneBuilder> registry = new(StringComparer.Ordinal);
    readonly List<Scene> loaded = [];
    readonly Queue<SceneOperation> queue = new();
    readonly Runtime runtime;
    readonly System.Diagnostics.Stopwatch sliceWatch = new();
    int nextHandle = 1;
    Scene? active;

    internal SceneManager(Runtime runtime) => this.runtime = runtime;

    public event Action<Scene, LoadSceneMode>? SceneLoaded;

    public event Action<Scene>? SceneUnloaded;

    /// <summary>A load whose preparation or building threw (the scene's name and the error), after the half-built scene is gone.</summary>
    public event Action<string, Exception>? SceneFailed;

    public event Action<Scene?, Scene>? ActiveSceneChanged;

    public IReadOnlyList<Scene> LoadedScenes => loaded;

    /// <summary>How long a scene's preparation may run in one frame.</summary>
    public TimeSpan PreparationSlice { get; set; } = TimeSpan.FromMilliseconds(12);

    public bool HasPendingOperations => queue.Count > 0;

    /// <summary>The scene new objects go to when none is named.</summary>
    public Scene ActiveScene => active ?? runtime.RootScene;

    public void Register(string name, SceneBuilder builder) => registry[name] = builder;

    public void Register(string name, Action<Scene> build) => Register(name, new SceneBuilder(build));

    public bool IsRegistered(string name) => registry.ContainsKey(name);

    public IEnumerable<string> RegisteredNames => registry.Keys;

    public Scene? GetScene(string name) => loaded.Find(s => s.Name == name);

    public bool IsLoaded(string name) => GetScene(name) is not null;

    public bool SetActiveScene(Scene scene)
    {
        if (!scene.IsLoaded)
        {
            return false;
        }

        var previous = active;
        active = scene;
        if (!ReferenceEquals(previous, scene))
        {
            ActiveSceneChanged?.Invoke(previous, scene);
        }

        return true;
    }

    public SceneOperation LoadAsync(string name, LoadSceneMode mode = LoadSceneMode.Additive)
    {
        var op = new SceneOperation(name, false, mode, runtime.Time.FrameCount);
        if (!registry.ContainsKey(name))
        {
            Log.Error($"<b><color=red>SCENES ► </color></b>No scene is registered as '{name}'.");
            op.Complete();
            return op;
        }

        queue.Enqueue(op);
        return op;
    }

    public SceneOperation UnloadAsync(string name)
    {
        var op = new SceneOperation(name, true, LoadSceneMode.Additive, runtime.Time.FrameCount);
        queue.Enqueue(op);
        return op;
    }

    public SceneOperation UnloadAsync(Scene scene)
    {
        var op = UnloadAsync(scene.Name);
        op.Target = scene;
        return op;
    }

    /// <summary>Loads a scene at once, for tests and the first scene of a host.</summary>
    public Scene LoadNow(string name, LoadSceneMode mode = LoadSceneMode.Additive)
    {
        if (!registry.TryGetValue(name, out var builder))
        {
            throw new InvalidOperationException($"No scene is registered as '{name}'.");
        }

        if (builder.Prepare is not null)
        {
            foreach (var _ in builder.Prepare())
            {
            }
        }

        return Activate(name, builder, mode);
    }

    /// <summary>Runs due requests in order; called at the start of each frame.</summary>
    internal void Process()
    {
        sliceWatch.Restart();
        while (queue.Count > 0)
        {
            var op = queue.Peek();
            if (op.RequestedFrame >= runtime.Time.FrameCount)
            {
                return;
            }

            if (op.IsUnload)
            {
                queue.Dequeue();
                Unload(op);
                continue;
            }

            if (!Step(op))
            {
                return;
            }

            queue.Dequeue();
        }
    }

    /// <summary>Advances a load; true when it is over (loaded or failed), false while it waits for a later frame.</summary>
    bool Step(SceneOperation op)
    {
        var builder = registry[op.SceneName];
        try
        {
            if (!op.Begun)
            {
                op.Begun = true;
                op.Preparation = builder.Prepare?.Invoke().GetEnumerator();
            }

            if (op.Preparation is not null)
            {
                // At least one step a frame, more while the frame's slice lasts.
                do
                {
                    if (!op.Preparation.MoveNext())
                    {
                        op.Preparation.Dispose();
                        op.Preparation = null;
                        break;
                    }

                    op.Progress = Math.Clamp(op.Preparation.Current, 0f, 1f) * 0.9f;
                }
                while (sliceWatch.Elapsed < PreparationSlice);

                if (op.Preparation is not null)
                {
                    return false;
                }
            }
        }
        catch (Exception e)
        {
            op.Preparation = null;
            Fail(op, "Preparing", e);
            return true;
        }

        op.Progress = 0.9f;
        if (!op.AllowSceneActivation)
        {
            return false;
        }

        try
        {
            op.Scene = Activate(op.SceneName, builder, op.Mode);
        }
        catch (Exception e)
        {
            Fail(op, "Building", e);
            return true;
        }

        op.Complete();
        return true;
    }

    void Fail(SceneOperation op, string step, Exception error)
    {
        Log.Error($"<b><color=red>SCENES ► </color></b>{step} '{op.SceneName}' failed; it was not opened: {error}");
        op.Error = error;
        op.Complete();
        if (SceneFailed is { } handlers)
        {
            foreach (var handler in handlers.GetInvocationList())
            {
                try
                {
                    ((Action<string, Exception>)handler)(op.SceneName, error);
                }
                catch (Exception e)
                {
                    Log.Error($"<b><color=red>SCENES ► </color></b>A listener of the failure of '{op.SceneName}' failed: {e}");
                }
            }
        }
    }

    Scene Activate(string name, SceneBuilder builder, LoadSceneMode mode)
    {
        if (mode == LoadSceneMode.Single)
        {
            for (int i = loaded.Count - 1; i >= 0; i--)
            {
                UnloadScene(loaded[i]);
            }
        }

        var scene = new Scene(name, runtime, nextHandle++) { IsLoaded = true };
        loaded.Add(scene);
        if (active is null || mode == LoadSceneMode.Single)
        {
            SetActiveScene(scene);
        }

        // Objects made by the builder wake and enable as they are created; a builder that throws leaves nothing behind.
        try
        {
            builder.Build(scene);
        }
        catch
        {
            UnloadScene(scene);
            throw;
        }

        Log.Info($"<b><color=cyan>SCENES ► </color></b>Loaded {name}");
        if (SceneLoaded is { } loadedHandlers)
        {
            // One listener that throws must not keep the others from hearing, nor leave the load half done.
            foreach (var handler in loadedHandlers.GetInvocationList())
            {
                try
                {
                    ((Action<Scene, LoadSceneMode>)handler)(scene, mode);
                }
                catch (Exception e)
                {
                    Log.Error($"<b><color=red>SCENES ► </color></b>A listener of the load of '{name}' failed: {e}");
                }
            }
        }

        return scene;
    }

    void Unload(SceneOperation op)
    {
        var scene = op.Target is { IsLoaded: true } target ? target : GetScene(op.SceneName);
        if (scene is not null)
        {
            UnloadScene(scene);
        }

        op.Scene = scene;
        op.Complete();
    }

    void UnloadScene(Scene scene)
    {
        // A destroy hook may destroy other roots too, so the index is clamped to what is left; one that
        // makes objects in the dying scene gets them destroyed in the next pass, not left running in it.
        var roots = scene.RootObjects;
        for (int pass = 0; pass < 8 && roots.Count > 0; pass++)
        {
            for (int i = roots.Count - 1; i >= 0; i = Math.Min(i, roots.Count) - 1)
            {
                roots[i].DestroyImmediate();
            }
        }

        if (roots.Count > 0)
        {
            Log.Warning($"<b><color=yellow>SCENES ► </color></b>Destroy hooks kept making objects while '{scene.Name}' unloaded; {roots.Count} were left behind.");
        }

        scene.IsLoaded = false;
        loaded.Remove(scene);
        if (ReferenceEquals(active, scene))
        {
            active = loaded.Count > 0 ? loaded[^1] : null;
        }

        Log.Info($"<b><color=cyan>SCENES ► </color></b>Unloaded {scene.Name}");
        SceneUnloaded?.Invoke(scene);
    }
}
