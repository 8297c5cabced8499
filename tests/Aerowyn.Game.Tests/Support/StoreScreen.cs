using Aerowyn.Game.Flow;
using Aerowyn.Game.Store;
using Aerowyn.Platform;
using Aerowyn.Platform.Adverts;
using Aerowyn.Platform.Billing;

namespace Aerowyn.Game.Tests.Support;

/// <summary>The game booted on the sample record with the store open and settled, and its scripted services.</summary>
public sealed class StoreScreen : IDisposable
{
    /// <param name="billingOffline">The store's billing service cannot be reached.</param>
    /// <param name="language">The language the profile has chosen ("es"), or the default.</param>
    public StoreScreen(int crowns = 5000, bool billingOffline = false, string? language = null)
    {
        Game = new GameBoot(beforeStart: runtime => Prepare(runtime, billingOffline, language), sampleSave: true);
        Game.Save.crowns = crowns;
        Game.Save.misteryEggs = 0;
        Open();
        Assert.True(Game.Host.StepUntil(() => Adverts.IsLoaded(Aerowyn.Game.Runui.AW_AdvertisingManager.instance.rewardedVideo) && Billing.IsAvailable != billingOffline, maxFrames: 600));
    }

    public GameBoot Game { get; }

    public AW_StoreManager Manager => Game.Runtime.FindFirst<AW_StoreManager>() ?? throw new InvalidOperationException("The store is not open.");

    public LocalAdverts Adverts => Game.Runtime.Services.Get<DesktopPlatform>().Adverts;

    public LocalBilling Billing => Game.Runtime.Services.Get<DesktopPlatform>().Billing;

    public GameState State => Game.Manager!.gameState;

    /// <summary>Every component of a kind on the store's scene.</summary>
    public List<T> FindAll<T>()
        where T : class
    {
        var found = new List<T>();
        Game.Runtime.Scenes.GetScene(SceneNames.Store)!.FindAll(found);
        return found;
    }

    public void Open()
    {
        Game.Manager!.Store(false);
        Game.Settle();
        Game.Host.Advance(0.6);
    }

    /// <summary>Runs long enough for every platform report and screen change to land.</summary>
    public void Wait(double seconds = 2.5) => Game.Host.Advance(seconds);

    public void Dispose() => Game.Dispose();

    static void Prepare(Engine.Core.Runtime runtime, bool billingOffline, string? language)
    {
        Directory.CreateDirectory(runtime.Paths.ConfigDir);
        if (billingOffline)
        {
            File.WriteAllText(Path.Combine(runtime.Paths.ConfigDir, Platform.Configuration.PlatformSettings.FileName), "{ \"billingOffline\": true }");
        }

        if (language is not null)
        {
            File.WriteAllText(Path.Combine(runtime.Paths.ConfigDir, Platform.Localization.LocalizationService.ChoiceFileName), language);
        }
    }
}
