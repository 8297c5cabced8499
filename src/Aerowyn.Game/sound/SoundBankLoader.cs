using System.Diagnostics;
using Aerowyn.Engine.Diagnostics;

namespace Aerowyn.Game.Sound;

/// <summary>
/// Brings the sound bank in at boot: from the cache when it is good, else rendered on every
/// core and then cached. <see cref="Load"/> reports progress 0..1 for the loading bar; <see cref="Begin"/>
/// runs it on a worker from the start of the process, beside the painting, so the boot only waits for
/// what is left of it.
/// </summary>
public sealed class SoundBankLoader
{
    static readonly TimeSpan CacheWriteGrace = TimeSpan.FromSeconds(10);
    readonly string? cacheDir;
    float renderProgress;
    float progress;
    Task<SoundBank>? loading;

    /// <param name="cacheDir">Where the cache lives; null renders every time and writes nothing.</param>
    public SoundBankLoader(string? cacheDir) => this.cacheDir = cacheDir;

    public SoundBank? Bank { get; private set; }

    /// <summary>True when the bank came from the cache rather than being rendered.</summary>
    public bool FromCache { get; private set; }

    public TimeSpan Elapsed { get; private set; }

    /// <summary>The cache being written after a render, if one is.</summary>
    public Task? CacheWrite { get; private set; }

    /// <summary>How far the loading begun by <see cref="Begin"/> has come, 0..1.</summary>
    public float Progress => Volatile.Read(ref progress);

    /// <summary>Runs <see cref="Load"/> on a worker, once; later calls return the same task.</summary>
    public Task<SoundBank> Begin() => loading ??= Task.Run(() =>
    {
        foreach (float p in Load())
        {
            Volatile.Write(ref progress, p);
        }

        return Bank!;
    });

    /// <summary>
    /// Begins loading the bank of the runtime's cache folder on a worker, once per game (the game keeps the
    /// loader); null when the bank is already registered.
    /// </summary>
    public static SoundBankLoader? Begin(Aerowyn.Engine.Core.Runtime runtime)
    {
        if (runtime.Services.TryGet<SoundBank>() is not null)
        {
            return null;
        }

        var game = runtime.Game;
        game.SoundLoader ??= new SoundBankLoader(runtime.Paths.CacheDir);
        game.SoundLoader.Begin();
        return game.SoundLoader;
    }

    /// <summary>The loading steps; each step yields the fraction done. Safe to drive from the main thread a slice at a time.</summary>
    public IEnumerable<float> Load()
    {
        var watch = Stopwatch.StartNew();
        string? path = cacheDir is null ? null : SoundCache.PathIn(cacheDir);
        if (cacheDir is not null)
        {
            SoundCache.ClearLeftovers(cacheDir);
        }

        // Read and decoded on the workers, so the loading screen keeps moving meanwhile.
        var read = path is null ? Task.FromResult<SoundBank?>(null) : Task.Run(() => SoundCache.TryRead(path));
        while (!read.Wait(4))
        {
            yield return 0f;
        }

        if (read.Result is { } cached)
        {
            Bank = cached;
            FromCache = true;
            Elapsed = watch.Elapsed;
            Log.Info($"<b><color=orange>AUDIO ► </color></b>{cached.Entries.Count} sounds read from the cache in {Elapsed.TotalMilliseconds:0} ms.");
            yield return 1f;
            yield break;
        }

        var render = Task.Run(() => SoundRenderer.RenderAll(p => Volatile.Write(ref renderProgress, p)));
        while (!render.Wait(4))
        {
            yield return Volatile.Read(ref renderProgress) * 0.95f;
        }

        Bank = render.GetAwaiter().GetResult();
        Elapsed = watch.Elapsed;
        Log.Info($"<b><color=orange>AUDIO ► </color></b>{Bank.Entries.Count} sounds ({Bank.TotalSeconds:0} s of sound) made in {Elapsed.TotalMilliseconds:0} ms.");
        if (path is not null)
        {
            // Written beside the game's start, not in its way: the file is moved into place only once complete.
            var bank = Bank;
            CacheWrite = Task.Run(() => SoundCache.Write(path, bank));
        }

        yield return 1f;
    }

    /// <summary>
    /// The boot's preparation step: loads the bank under the runtime's cache folder and registers it
    /// with the runtime's services, where the audio manager finds it.
    /// </summary>
    public static IEnumerable<float> Prepare(Aerowyn.Engine.Core.Runtime runtime)
    {
        if (Begin(runtime) is not { } loader)
        {
            yield return 1f;
            yield break;
        }

        var task = loader.Begin();
        while (!task.IsCompleted)
        {
            yield return loader.Progress;
        }

        runtime.Services.Set(task.GetAwaiter().GetResult());
        runtime.Game.SoundLoader = null;
        if (loader.CacheWrite is { IsCompleted: false } writing)
        {
            // A run that ends while the first cache is being written waits for it a little, rather than leave it half made.
            runtime.Quitting += () => writing.Wait(CacheWriteGrace);
        }

        yield return 1f;
    }

    /// <summary>Runs <see cref="Load"/> to its end.</summary>
    public SoundBank LoadNow()
    {
        foreach (float _ in Load())
        {
        }

        CacheWrite?.Wait();
        return Bank!;
    }
}
