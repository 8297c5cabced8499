/*
 * Builds the desktop services as one object graph and publishes them for lookup. Install loads the
 * settings, runs the private constructor, then registers the results with the runtime. The
 * services share one callback dispatcher and one overlay host, so their delayed results and
 * dialogs go through common objects. Game code can ask for a single interface, or for the whole
 * platform when it needs a concrete type.
 */
using Aerowyn.Engine.Core;
using Aerowyn.Platform.Adverts;
using Aerowyn.Platform.Analytics;
using Aerowyn.Platform.Billing;
using Aerowyn.Platform.Cloud;
using Aerowyn.Platform.Configuration;
using Aerowyn.Platform.Dispatch;
using Aerowyn.Platform.GameServices;
using Aerowyn.Platform.Haptics;
using Aerowyn.Platform.Links;
using Aerowyn.Platform.Localization;
using Aerowyn.Platform.Notifications;
using Aerowyn.Platform.Overlays;
using Aerowyn.Platform.Preferences;
using Aerowyn.Platform.Review;
using Aerowyn.Platform.Saving;
using Aerowyn.Platform.Share;

namespace Aerowyn.Platform;

/// <summary>
/// Every platform service of the desktop build, made for one runtime and its folders, and
/// registered in the runtime's services under its interface.
/// </summary>
public sealed class DesktopPlatform
{
    /// <summary>
    /// Order matters: Callbacks and Overlays are assigned first because later lines pass these
    /// properties to the services, which would receive null if they were built earlier.
    /// </summary>
    DesktopPlatform(Runtime runtime, PlatformSettings settings, DesktopPlatformSetup setup)
    {
        var paths = runtime.Paths;
        Settings = settings;
        // For returns the dispatcher already attached to this runtime, or attaches one, so
        // repeated calls for a runtime share a single queue.
        Callbacks = PlatformCallbacks.For(runtime);
        Overlays = OverlayHost.For(runtime);
        Preferences = new FilePreferenceStore(paths.ConfigDir);
        // Without a terms assembly the service starts from a new, empty set of tables instead of
        // failing.
        Localization = new LocalizationService(setup.TermsAssembly is null ? new TermTables() : TermTables.FromAssembly(setup.TermsAssembly), paths.ConfigDir);
        SaveStore = new FileSaveStore(paths.DataDir, SavePassword.Resolve(settings), clock: runtime.WallClock);
        // The account and device folders come from options built from the settings and the data
        // folder. The store reads this device's saved values in its constructor, so they are
        // available before the first synchronisation.
        Cloud = new LocalCloudStore(CloudStoreOptions.FromSettings(settings, paths.DataDir), Callbacks);
        GameServices = new LocalGameServices(paths.DataDir, Callbacks, Overlays, GameServicesOptions.FromSettings(settings, setup.Achievements), runtime.WallClock);
        Billing = new LocalBilling(paths.DataDir, setup.Products, Callbacks, Overlays, BillingOptions.FromSettings(settings), runtime.WallClock);
        Adverts = new LocalAdverts(Callbacks, Overlays, AdvertOptions.FromSettings(settings));
        Analytics = new LoggedAnalytics();
        Haptics = new DesktopHaptics();
        Notifications = new DesktopNotifications(Callbacks, runtime.WallClock);
        Share = new PicturesFolderShare(paths.PicturesDir, Callbacks, runtime.WallClock);
        Review = new OverlayReviewPrompt(Overlays);
        Links = new SystemLinkOpener();
    }

    /// <summary>
    /// Install does not register the settings on their own; other code reaches them through the
    /// platform object.
    /// </summary>
    public PlatformSettings Settings { get; }

    public PlatformCallbacks Callbacks { get; }

    public OverlayHost Overlays { get; }

    public FilePreferenceStore Preferences { get; }

    public LocalizationService Localization { get; }

    public FileSaveStore SaveStore { get; }

    public LocalCloudStore Cloud { get; }

    public LocalGameServices GameServices { get; }

    public LocalBilling Billing { get; }

    public LocalAdverts Adverts { get; }

    public LoggedAnalytics Analytics { get; }

    public DesktopHaptics Haptics { get; }

    public DesktopNotifications Notifications { get; }

    public PicturesFolderShare Share { get; }

    public OverlayReviewPrompt Review { get; }

    public SystemLinkOpener Links { get; }

    /// <summary>Makes the services (settings from the config folder) and registers each under its interface.</summary>
    public static DesktopPlatform Install(Runtime runtime, DesktopPlatformSetup setup)
    {
        // No check is made for a platform installed earlier. A caller that may run second should
        // ask the services first, as PlatformGallery.Platform does.
        var platform = new DesktopPlatform(runtime, PlatformSettings.Load(runtime.Paths.ConfigDir), setup);
        var s = runtime.Services;
        // Registered under its own class, which is the key PlatformGallery looks up.
        s.Set(platform);
        // The type argument sets the lookup key. Without it the concrete class would be inferred,
        // and a request for the interface would not match this entry.
        s.Set<IPreferenceStore>(platform.Preferences);
        s.Set<ILocalization>(platform.Localization);
        s.Set<ISaveStore>(platform.SaveStore);
        s.Set<ICloudStore>(platform.Cloud);
        s.Set<IGameServices>(platform.GameServices);
        s.Set<IBilling>(platform.Billing);
        s.Set<IAdverts>(platform.Adverts);
        s.Set<IAnalytics>(platform.Analytics);
        s.Set<IHaptics>(platform.Haptics);
        s.Set<INotifications>(platform.Notifications);
        s.Set<Share.IShare>(platform.Share);
        s.Set<IReviewPrompt>(platform.Review);
        s.Set<ILinkOpener>(platform.Links);
        return platform;
    }
}
