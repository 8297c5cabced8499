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
        if (launch.GotoState is not null)
        {
            Log.Warning($"There is no game state '{launch.GotoState}' to go to yet.");
        }

        runtime.Scenes.LoadAsync(FirstScene);
    }
}
