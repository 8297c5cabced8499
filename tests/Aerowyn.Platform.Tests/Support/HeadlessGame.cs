/*
 * Gives a test a whole runtime without a window, on a temporary profile folder and a clock set by
 * hand. Time moves only when the test calls Step or Advance, which pass to the headless host, so
 * callbacks and overlays can be checked frame by frame.
 */
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Hosting;
using Aerowyn.Engine.IO;
using Aerowyn.Platform.Dispatch;
using Aerowyn.Platform.Overlays;

namespace Aerowyn.Platform.Tests.Support;

/// <summary>A headless runtime with the platform dispatcher and overlay host, stepped by hand.</summary>
public sealed class HeadlessGame : IDisposable
{
    readonly TempFolder folder = new();

    public HeadlessGame()
    {
        // Field and property initializers run before this body, so the folder and Clock already
        // exist.
        Runtime = new Runtime(new RuntimeOptions { Headless = true, Paths = AppPaths.UnderProfile(folder.Path), WallClock = Clock });
        Runtime.MakeCurrent();
        Host = new HeadlessHost(Runtime);
        Callbacks = PlatformCallbacks.For(Runtime);
        Overlays = OverlayHost.For(Runtime);
    }

    /// <summary>
    /// A fixed UTC start keeps results independent of the day and time zone of the machine.
    /// </summary>
    public ManualWallClock Clock { get; } = new(new DateTime(2026, 3, 14, 12, 0, 0, DateTimeKind.Utc));

    public Runtime Runtime { get; }

    public HeadlessHost Host { get; }

    public PlatformCallbacks Callbacks { get; }

    public OverlayHost Overlays { get; }

    public string DataDir => Runtime.Paths.DataDir;

    public string Dir(string name) => folder.Sub(name);

    public void Step(int frames = 1) => Host.Step(frames);

    public void Advance(double seconds) => Host.Advance(seconds);

    public void Dispose() => folder.Dispose();
}
