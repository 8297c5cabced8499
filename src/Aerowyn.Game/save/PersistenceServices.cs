/*
 * Creates the local save store and the cloud store on first request and keeps each in the
 * runtime's services, so later callers share one instance. Both factories get PlatformSettings
 * through the same services, so whichever runs first loads them from the config folder and the
 * other reuses them.
 */
using Aerowyn.Engine.Core;
using Aerowyn.Platform.Cloud;
using Aerowyn.Platform.Configuration;
using Aerowyn.Platform.Dispatch;
using Aerowyn.Platform.Saving;

namespace Aerowyn.Game.Save;

/// <summary>The desktop save file and stand-in cloud of a runtime, made once and kept in its services.</summary>
public static class PersistenceServices
{
    public static ISaveStore SaveStoreFor(Runtime runtime) => runtime.Services.GetOrAdd<ISaveStore>(() =>
    {
        var settings = runtime.Services.GetOrAdd(() => PlatformSettings.Load(runtime.Paths.ConfigDir));
        return new FileSaveStore(runtime.Paths.DataDir, SavePassword.Resolve(settings), clock: runtime.WallClock);
    });

    public static ICloudStore CloudStoreFor(Runtime runtime) => runtime.Services.GetOrAdd<ICloudStore>(() =>
    {
        var settings = runtime.Services.GetOrAdd(() => PlatformSettings.Load(runtime.Paths.ConfigDir));
        return new LocalCloudStore(CloudStoreOptions.FromSettings(settings, runtime.Paths.DataDir), PlatformCallbacks.For(runtime));
    });
}
