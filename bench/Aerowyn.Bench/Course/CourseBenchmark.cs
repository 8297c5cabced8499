using Aerowyn.Engine.Core;
using Aerowyn.Engine.Hosting;
using Aerowyn.Engine.Input;
using Aerowyn.Engine.IO;
using Aerowyn.Engine.Scenes;
using Aerowyn.Game;
using Aerowyn.Game.Course;
using Aerowyn.Game.Flow;

namespace Aerowyn.Bench.Course;

/// <summary>
/// The course in a run on the booted game, headless, in a world with bobbing columns and weather: the whole frame
/// while columns recycle under a dragon flying at speed, and one column's rebuild on its own.
/// </summary>
public sealed class CourseBenchmark : IBenchmark
{
    public string Name => "course";

    public void Run(BenchReport report)
    {
        string root = Path.Combine(Path.GetTempPath(), "aerowyn-bench-course");
        if (Directory.Exists(root))
        {
            Directory.Delete(root, recursive: true);
        }

        var runtime = new Runtime(new RuntimeOptions { Headless = true, Seed = 5, Paths = AppPaths.UnderProfile(root) });
        runtime.MakeCurrent();
        runtime.Input.Source = new ManualInputSource();
        var host = new HeadlessHost(runtime);
        GameEntry.Start(runtime, new GameLaunch());
        host.StepUntil(() => AW_GameManager.instanceOrNull?.gameState == GameState.Title && AW_TransitionManager.instanceOrNull is { isCrossFading: false }, 100_000);

        var tiles = runtime.FindFirst<AW_TileManager>()!;
        var worlds = runtime.FindFirst<AW_WorldManager>()!;
        var dragon = tiles.GameObject.Scene.CreateObject("Bench Dragon").AddComponent(new BenchDragon { tiles = tiles });
        tiles.dragonController = dragon;
        worlds.InitialGenerateTheme(runtime.Game.Database.GetWorld(5)!.themes[0]);
        AW_GameManager.instance.Gameplay();
        host.Step(600);

        var (frame, frameBytes) = Measure.Loop(600, 3000, () => host.Step());
        int recycled = dragon.recycles;
        report.Add($"frame with the course in a run ({recycled} columns recycled)", frame * 1000, "ms");
        report.Add("allocated per frame", frameBytes, "bytes");

        // A rebuild between frames, as in play (finished tweens go back to their pool as frames pass).
        var tile = tiles.tiles[3];
        var (rebuild, rebuildBytes) = Measure.Loop(200, 2000, () =>
        {
            tile.UpdateTile();
            host.Step();
        });
        report.Add("frame with one column rebuilt in it", rebuild * 1000, "ms");
        report.Add("allocated per such frame", rebuildBytes, "bytes");

        // The same frames without the course's row and scenery: what the course adds is the difference.
        dragon.Enabled = false;
        tiles.GameObject.SetActive(false);
        worlds.GameObject.SetActive(false);
        var (bare, bareBytes) = Measure.Loop(200, 3000, () => host.Step());
        report.Add("frame without the course (baseline)", bare * 1000, "ms");
        report.Add("allocated per baseline frame", bareBytes, "bytes");
        report.Add("allocated by the course per frame", Math.Max(frameBytes, rebuildBytes) - bareBytes, "bytes", "goal 0");

        runtime.Scenes.Register("__end", _ => { });
        runtime.Scenes.LoadNow("__end", LoadSceneMode.Single);
    }
}
