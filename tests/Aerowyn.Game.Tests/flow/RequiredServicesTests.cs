/*
 * Starts a headless game with two of its services taken away and checks that it stops with status
 * 1 and one message naming both, before a game manager exists. The test builds the runtime by hand
 * because it has to step in between GameEntry.Start and the first frame. Each run has its own
 * profile folder under the temp path, which Dispose deletes.
 */
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Engine.Hosting;
using Aerowyn.Engine.Input;
using Aerowyn.Engine.IO;
using Aerowyn.Game.Flow;
using Aerowyn.Platform.Cloud;
using Aerowyn.Platform.Saving;

namespace Aerowyn.Game.Tests.Flow;

public sealed class RequiredServicesTests : IDisposable
{
    readonly string profile = Path.Combine(Path.GetTempPath(), "aerowyn-required-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(profile))
        {
            Directory.Delete(profile, recursive: true);
        }
    }

    [Fact]
    public void A_missing_required_service_stops_the_boot_with_one_message_naming_each_absent_one()
    {
        var runtime = new Runtime(new RuntimeOptions { Headless = true, Seed = 5, Paths = AppPaths.UnderProfile(profile) });
        runtime.Input.Source = new ManualInputSource();
        var host = new HeadlessHost(runtime);
        GameEntry.Start(runtime, new GameLaunch());
        // Removed after Start and before Run, so no frame has run yet when the services go
        // missing.
        runtime.Services.Remove<ISaveStore>();
        runtime.Services.Remove<ICloudStore>();
        // The log is shared, so the sink takes lines from this thread only, which keeps out tests
        // running beside it. The finally block removes it even if the run throws.
        var log = new MemoryLogSink { ThisThreadOnly = true };
        Log.AddSink(log);
        int exit;
        try
        {
            exit = host.Run(maxFrames: 600);
        }
        finally
        {
            Log.RemoveSink(log);
        }

        // The manager scene does not open: one sentence (on standard error and in the log), and status 1.
        Assert.Equal(1, exit);
        Assert.Contains(log.Lines, l => l.Line.StartsWith("Aerowyn could not start", StringComparison.Ordinal)
            && l.Line.Contains("The game cannot start: ISaveStore, ICloudStore are not registered with this runtime", StringComparison.Ordinal));
        Assert.Null(AW_GameManager.instanceOrNull);
    }
}
