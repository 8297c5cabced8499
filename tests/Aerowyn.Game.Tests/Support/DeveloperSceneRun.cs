using Aerowyn.Engine.Core;
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Engine.Hosting;
using Aerowyn.Engine.Input;
using Aerowyn.Engine.IO;

namespace Aerowyn.Game.Tests.Support;

/// <summary>
/// The game started the way <c>--dev --scene NAME</c> starts it, headless on a fresh profile, with the
/// errors logged on this thread while it runs. It has a cache folder of its own and the sound bank rendered once per test process.
/// </summary>
public sealed class DeveloperSceneRun : IDisposable
{
    readonly MemoryLogSink log = new() { ThisThreadOnly = true };
    readonly string profile = Path.Combine(Path.GetTempPath(), "aerowyn-dev-" + Guid.NewGuid().ToString("N"));

    public DeveloperSceneRun(string sceneName)
    {
        var paths = new AppPaths(Path.Combine(profile, "data"), Path.Combine(profile, "config"), Path.Combine(profile, "state"), Path.Combine(profile, "cache"), Path.Combine(profile, "pictures"));
        Runtime = new Runtime(new RuntimeOptions { Headless = true, Seed = 3, Paths = paths, DeveloperMode = true });
        Runtime.MakeCurrent();
        Runtime.Input.Source = Input;
        Host = new HeadlessHost(Runtime);
        Runtime.Services.Set(RenderedBank.ForOneGame());
        Log.AddSink(log);
        GameEntry.Start(Runtime, new GameLaunch { DeveloperScene = sceneName });
    }

    public Runtime Runtime { get; }

    public HeadlessHost Host { get; }

    public ManualInputSource Input { get; } = new();

    /// <summary>Every error logged on this thread since the run began.</summary>
    public IEnumerable<string> Errors => log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Line);

    public void Dispose()
    {
        Log.RemoveSink(log);
        try
        {
            Directory.Delete(profile, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
