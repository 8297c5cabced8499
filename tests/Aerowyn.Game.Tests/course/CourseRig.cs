using Aerowyn.Engine.Core;
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Engine.Hosting;
using Aerowyn.Engine.Randomness;
using Aerowyn.Game.Course;
using Aerowyn.Game.Data;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Tests.Flow;

namespace Aerowyn.Game.Tests.Course;

/// <summary>
/// The booted game's home scene with its real course (sky, scenery, world manager and row) in a run, in front of
/// a hand-placed dragon, in a chosen world. Errors logged while it lives are collected.
/// </summary>
internal sealed class CourseRig : IDisposable
{
    readonly GameBoot boot;

    public CourseRig(int worldId = 0, int quantity = 8, IRandomSource? random = null)
    {
        boot = new GameBoot();
        Log.AddSink(Logs);
        var home = Runtime.FindFirst<AW_TileManager>()!.GameObject.Scene;
        Tiles = Runtime.FindFirst<AW_TileManager>()!;
        Worlds = Runtime.FindFirst<AW_WorldManager>()!;
        Dragon = home.CreateObject("Test Dragon").AddComponent<TestDragon>();
        Tiles.quantity = quantity;
        Tiles.dragonController = Dragon;
        var world = Database.GetWorld(worldId)!;
        Mode.currentWorld = world;
        Worlds.InitialGenerateTheme(world.themes[0]);
        if (random is not null)
        {
            Runtime.Random.Source = random;
        }

        boot.Manager!.Gameplay();
        Host.Step();
    }

    public Runtime Runtime => boot.Runtime;

    public HeadlessHost Host => boot.Host;

    public AW_Database Database => Runtime.Game.Database;

    public AW_GameMode Mode => boot.Mode;

    public TestDragon Dragon { get; }

    public AW_WorldManager Worlds { get; }

    public AW_TileManager Tiles { get; }

    public MemoryLogSink Logs { get; } = new() { ThisThreadOnly = true };

    public IEnumerable<string> Errors => Logs.Lines.Where(l => l.Level >= LogLevel.Error).Select(l => l.Line);

    public void AssertNoErrors() => Assert.False(Errors.Any(), string.Join(Environment.NewLine, Errors));

    /// <summary>Moves the dragon past the recycle marker and runs the frame that recycles.</summary>
    public void PassMarker()
    {
        Dragon.X = Tiles.tileSwapper.Transform.Position.X + 0.01f;
        Host.Step();
    }

    public void Dispose()
    {
        Log.RemoveSink(Logs);
        boot.Dispose();
    }
}
