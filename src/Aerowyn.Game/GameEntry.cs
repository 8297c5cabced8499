using Aerowyn.Engine.Core;
using Aerowyn.Engine.Diagnostics;

namespace Aerowyn.Game;

/// <summary>Registers the game's scenes with a runtime and loads the first one.</summary>
public static class GameEntry
{
    /// <summary>The scene the game opens with.</summary>
    public static string FirstScene => EngineDemo.SceneName;

    public static void Start(Runtime runtime, GameLaunch launch)
    {
        // Until the game's own screens exist the window shows the engine demo scene.
        EngineDemo.Register(runtime);
        if (runtime.DeveloperMode)
        {
            var names = DeveloperSceneCatalog.RegisterAll(runtime, typeof(EngineDemo).Assembly, typeof(GameEntry).Assembly, typeof(Platform.Preferences.IPreferenceStore).Assembly);
            if (launch.DeveloperScene is { } wanted)
            {
                if (runtime.Scenes.IsRegistered(wanted))
                {
                    runtime.Scenes.LoadAsync(wanted);
                    return;
                }

                Log.Warning($"There is no developer scene '{wanted}'; there are: {string.Join(", ", names)}.");
            }
        }

        if (launch.GotoState is not null)
        {
            Log.Warning($"There is no game state '{launch.GotoState}' to go to yet.");
        }

        runtime.Scenes.LoadAsync(FirstScene);
    }
}
