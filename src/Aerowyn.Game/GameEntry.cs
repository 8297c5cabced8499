using Aerowyn.Engine.Core;
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Engine.Scenes;
using Aerowyn.Engine.Scenes.Developer;
using Aerowyn.Engine.UI.Text;
using Aerowyn.Game.Art;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Flow.Dev;
using Aerowyn.Game.Flow.Scenes;
using Aerowyn.Game.Save;
using Aerowyn.Game.Save.Dev;
using Aerowyn.Game.Services;
using Aerowyn.Game.Sound;
using Aerowyn.Platform;

namespace Aerowyn.Game;

/// <summary>Installs the platform services, registers every scene and opens the loading screen.</summary>
public static class GameEntry
{
    /// <summary>The scene the game opens with.</summary>
    public static string FirstScene => SceneNames.LoadingScreen;

    /// <summary>
    /// Starts what the first screens wait for, each on a worker, as early as the process can: the painting of
    /// the pictures, the sound bank and the fonts. <see cref="Start"/> calls it too; a host that calls it first,
    /// before its window opens, has them run beside the window's opening. A developer scene skips it.
    /// </summary>
    public static void Begin(Runtime runtime, GameLaunch launch)
    {
        if (launch.DeveloperScene is not null && runtime.DeveloperMode)
        {
            return;
        }

        ContentBoot.Start();
        SoundBankLoader.Begin(runtime);
        _ = Task.Run(() => FontLibrary.System);
    }

    public static void Start(Runtime runtime, GameLaunch launch)
    {
        var platform = DesktopPlatform.Install(runtime, new DesktopPlatformSetup { TermsAssembly = typeof(GameEntry).Assembly, Achievements = AW_Achievements.All, Products = Store.StoreProducts.Definitions });
        runtime.Services.Set<Data.ITermTranslator>(new LocalizedTerms(platform.Localization));
        runtime.Services.Set(launch);
        platform.SaveStore.Preload();
        GameScenes.Register(runtime);
        SceneFailures.Watch(runtime);

        // The catalogue and its pictures, and the sounds, load on workers from now on (if the host has not begun
        // them already); the loading bar waits for them.
        Begin(runtime, launch);
        runtime.Game.LoadingDragon = LoadingDragon.Paint();

        if (runtime.DeveloperMode)
        {
            if (launch.SampleSave)
            {
                runtime.Services.Set(new SampleSaveRequest());
            }

            var names = DeveloperSceneCatalog.RegisterAll(runtime, GameLaunch.DeveloperAssemblies);
            if (launch.DeveloperScene is { } wanted)
            {
                if (runtime.Scenes.IsRegistered(wanted))
                {
                    runtime.Scenes.LoadAsync(wanted);
                    return;
                }

                Log.Warning($"There is no developer scene '{wanted}'; there are: {string.Join(", ", names)}.");
            }

            if (launch.StartWorld is { } world)
            {
                runtime.RootScene.CreateObject("Developer World").AddComponent(new Course.Dev.DeveloperWorld { worldId = world });
            }

            if (launch.PowerUpId is { } powerUp)
            {
                runtime.Services.Set(new Powerups.Dev.DeveloperPowerUp(powerUp));
            }

            if (launch.ReportBoot)
            {
                runtime.RootScene.CreateObject("Boot Report").AddComponent<BootReport>();
            }

            if (launch.SoakRuns is { } runs)
            {
                // The soak chooses every run's dragon and world and drives the screens itself.
                Flow.Dev.Soak.SoakDriver.Install(runtime, runs, runtime.Options.Seed ?? 1);
                runtime.Scenes.LoadAsync(FirstScene, LoadSceneMode.Single);
                return;
            }

            bool startRun = Flight.Dev.FlightDeveloperAids.StartsRun(launch.GotoState);
            Flight.Dev.FlightDeveloperAids.Install(runtime, launch.DragonId, launch.AutopilotColumns, startRun);
            if (launch.GotoState is { } state && !startRun)
            {
                runtime.RootScene.CreateObject("Developer Goto").AddComponent(new DeveloperGoto { state = state });
            }
        }

        runtime.Scenes.LoadAsync(FirstScene, LoadSceneMode.Single);
    }
}
