/*
 * Asks the runtime's registry about one service type after another and throws only after the last
 * answer. The required types are the calls in `Check`; `Require` adds an absent type's name to the
 * list they share. Services therefore have to be registered before `Check` runs, and a newly
 * required one needs its own call here.
 */
using Aerowyn.Engine.Core;
using Aerowyn.Game.Data;
using Aerowyn.Platform.Adverts;
using Aerowyn.Platform.Analytics;
using Aerowyn.Platform.Billing;
using Aerowyn.Platform.Cloud;
using Aerowyn.Platform.GameServices;
using Aerowyn.Platform.Haptics;
using Aerowyn.Platform.Links;
using Aerowyn.Platform.Localization;
using Aerowyn.Platform.Notifications;
using Aerowyn.Platform.Preferences;
using Aerowyn.Platform.Review;
using Aerowyn.Platform.Saving;
using Aerowyn.Platform.Share;

namespace Aerowyn.Game.Flow;

/// <summary>
/// The services the game cannot run without, checked before the manager scene loads: a missing one stops
/// the boot with one message naming every absent service, instead of a screen failing on it later.
/// </summary>
public static class RequiredServices
{
    public static void Check(Runtime runtime)
    {
        var services = runtime.Services;
        // Names are gathered in the order of the calls below, which is also their order in the
        // message.
        var missing = new List<string>();
        Require<IPreferenceStore>(services, missing);
        Require<ILocalization>(services, missing);
        Require<ISaveStore>(services, missing);
        Require<ICloudStore>(services, missing);
        Require<IGameServices>(services, missing);
        Require<IBilling>(services, missing);
        Require<IAdverts>(services, missing);
        Require<IAnalytics>(services, missing);
        Require<IHaptics>(services, missing);
        Require<INotifications>(services, missing);
        Require<IShare>(services, missing);
        Require<IReviewPrompt>(services, missing);
        Require<ILinkOpener>(services, missing);
        Require<ITermTranslator>(services, missing);
        if (missing.Count > 0)
        {
            // With one name missing this reads "IBilling is not registered", with two "IBilling,
            // IShare are not registered". An empty list returns normally.
            throw new InvalidOperationException($"The game cannot start: {string.Join(", ", missing)} {(missing.Count == 1 ? "is" : "are")} not registered with this runtime.");
        }
    }

    static void Require<T>(ServiceRegistry services, List<string> missing)
        where T : class
    {
        if (!services.Contains<T>())
        {
            // `Name` leaves out the namespace, which keeps the message short.
            missing.Add(typeof(T).Name);
        }
    }
}
