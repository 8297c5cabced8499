using Aerowyn.Engine.Core;
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Engine.Hosting;
using Aerowyn.Engine.Input;
using Aerowyn.Engine.IO;
using Aerowyn.Engine.Randomness;
using Aerowyn.Game.Art;
using Aerowyn.Game.Course;
using Aerowyn.Game.Course.Dev;
using Aerowyn.Game.Data;
using Aerowyn.Game.Flow;

namespace Aerowyn.Game.Tests.Course;

/// <summary>
/// A headless scene holding the real course (sky, scenery, world manager and row) in front of a hand-placed dragon,
/// with the run's state, played as in a run. Errors logged while it lives are collected.
/// </summary>
internal sealed class CourseRig : IDisposable
{
    const string SceneName = "Course Test";

    readonly string folder = Path.Combine(Path.GetTempPath(), "aerowyn-course-tests-" + Guid.NewGuid().ToString("N"));

    public CourseRig(int worldId = 0, int quantity = 8, IRandomSource? random = null)
    {
        Log.AddSink(Logs);
        Runtime = new Runtime(new RuntimeOptions { Headless = true, Seed = 5, Paths = AppPaths.UnderProfile(folder) });
        ContentBoot.LoadNow(Runtime);
        Runtime.Input.Source = new ManualInputSource();
        if (random is not null)
        {
            Runtime.Random.Source = random;
        }

        Runtime.Services.Set(new CourseTourRun());
        Runtime.Scenes.Register(SceneName, scene =>
        {
            Mode = scene.CreateObject("Run").AddComponent<AW_GameMode>();
            var world = Runtime.Game.Database.GetWorld(worldId)!;
            Mode.currentWorld = world;
            Mode.currentTheme = world.themes[0];
            Dragon = scene.CreateObject("Dragon").AddComponent<TestDragon>();
            var course = CourseSceneBuilder.Build(scene);
            Worlds = course.Worlds;
            Tiles = course.Tiles;
            Tiles.quantity = quantity;
            Tiles.dragonController = Dragon;
        });
        Runtime.Scenes.Register("Empty", _ => { });
        Runtime.Scenes.LoadNow(SceneName);
        Host = new HeadlessHost(Runtime);
        Host.Step();
    }

    /// <summary>The shipped catalogue, for reading records outside a rig.</summary>
    public static AW_Database Database { get; } = new Aerowyn.Game.Data.Loading.ContentLoader(new Aerowyn.Game.Data.Loading.EmbeddedContentSource()).Load();

    public Runtime Runtime { get; }

    public HeadlessHost Host { get; }

    public AW_GameMode Mode { get; private set; } = null!;

    public TestDragon Dragon { get; private set; } = null!;

    public AW_WorldManager Worlds { get; private set; } = null!;

    public AW_TileManager Tiles { get; private set; } = null!;

    public MemoryLogSink Logs { get; } = new();

    public IEnumerable<string> Errors => Logs.Lines.Where(l => l.Level >= LogLevel.Error).Select(l => l.Line);

    /// <summary>Moves the dragon past the recycle marker and runs the frame that recycles.</summary>
    public void PassMarker()
    {
        Dragon.X = Tiles.tileSwapper.Transform.Position.X + 0.01f;
        Host.Step();
    }

    public void Dispose()
    {
        Log.RemoveSink(Logs);
        Runtime.Scenes.LoadNow("Empty", Engine.Scenes.LoadSceneMode.Single);
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
