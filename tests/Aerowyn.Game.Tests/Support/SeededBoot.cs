using Aerowyn.Engine.Core;
using Aerowyn.Engine.Hosting;
using Aerowyn.Engine.Input;
using Aerowyn.Engine.IO;

namespace Aerowyn.Game.Tests.Support;

/// <summary>
/// The whole game booted headless on a fresh profile with a seed, a stopped wall clock and a script of
/// timed input, as <c>--headless --seed N --script FILE</c> runs it. It has a cache folder of its own and the sound bank rendered once per test process.
/// </summary>
public sealed class SeededBoot : IDisposable
{
    /// <summary>The wall clock every seeded boot starts at, so dates in the save repeat too.</summary>
    public static readonly DateTime Start = new(2026, 3, 14, 9, 0, 0, DateTimeKind.Local);

    readonly string profile = Path.Combine(Path.GetTempPath(), "aerowyn-seeded-" + Guid.NewGuid().ToString("N"));

    public SeededBoot(ulong seed, IEnumerable<string> script)
    {
        var paths = new AppPaths(Path.Combine(profile, "data"), Path.Combine(profile, "config"), Path.Combine(profile, "state"), Path.Combine(profile, "cache"), Path.Combine(profile, "pictures"));
        Runtime = new Runtime(new RuntimeOptions { Headless = true, Seed = seed, Paths = paths, WallClock = new ManualWallClock(Start) });
        Runtime.MakeCurrent();
        Runtime.Input.Source = new ScriptedInputSource(ScriptedInputSource.Parse(script));
        Host = new HeadlessHost(Runtime);
        Runtime.Services.Set(RenderedBank.ForOneGame());
        GameEntry.Start(Runtime, new GameLaunch());
    }

    public Runtime Runtime { get; }

    public HeadlessHost Host { get; }

    public void Dispose()
    {
        try
        {
            Directory.Delete(profile, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
