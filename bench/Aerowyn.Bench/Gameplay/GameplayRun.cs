using Aerowyn.Engine.Core;
using Aerowyn.Engine.Input;
using Aerowyn.Engine.IO;
using Aerowyn.Game;
using Aerowyn.Game.Flight;
using Aerowyn.Game.Flow;

namespace Aerowyn.Bench.Gameplay;

/// <summary>A seeded run flown by the bot (the starter dragon unless another is named), on a fresh profile, for the gameplay figures.</summary>
internal static class GameplayRun
{
    public const ulong Seed = 7;

    static readonly string Root = Path.Combine(Path.GetTempPath(), "aerowyn-bench-gameplay");

    public static Runtime Create(bool headless)
    {
        string profile = Path.Combine(Root, headless ? "headless" : "window");
        if (Directory.Exists(profile))
        {
            Directory.Delete(profile, recursive: true);
        }

        var paths = new AppPaths(Path.Combine(profile, "data"), Path.Combine(profile, "config"), Path.Combine(profile, "state"), Path.Combine(Root, "cache"), Path.Combine(profile, "pictures"));
        return new Runtime(new RuntimeOptions { Headless = headless, Seed = Seed, Paths = paths, DeveloperMode = true });
    }

    /// <summary>Starts the game with the bot on the finger (the input source must be set first), flying the starter or <paramref name="dragonId"/>.</summary>
    public static void Start(Runtime runtime, int? dragonId = null) =>
        GameEntry.Start(runtime, new GameLaunch { GotoState = nameof(GameState.Gameplay), AutopilotColumns = int.MaxValue, DragonId = dragonId });

    public static bool Flying(Runtime runtime) =>
        AW_GameManager.instanceOrNull?.gameState == GameState.Gameplay && runtime.FindFirst<AW_DragonController>() is { isDead: false };
}
