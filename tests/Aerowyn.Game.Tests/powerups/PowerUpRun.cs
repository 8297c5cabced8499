using System.Numerics;
using Aerowyn.Engine.Physics;
using Aerowyn.Game.Course;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Powerups;
using Aerowyn.Game.Tests.Flight;

namespace Aerowyn.Game.Tests.Powerups;

/// <summary>
/// The booted game with the starter dragon and a recording HUD: either gliding on the home screen (it flies level,
/// so time can pass) or a run just started with the row of columns laid out ahead.
/// </summary>
internal sealed class PowerUpRun : IDisposable
{
    PowerUpRun(bool running)
    {
        Game = new FlightGame();
        Runtime.FindFirst<AW_UIManager>()!.UIGameplay = Hud;
        if (running)
        {
            Game.Boot.Input.Tap(540, 960);
            Game.Frames(2);
            Assert.Equal(GameState.Gameplay, Game.Manager.gameState);
        }
        else
        {
            Manager.CaptureInitialValues();
        }
    }

    public FlightGame Game { get; }

    public RecordingRunHud Hud { get; } = new();

    public Engine.Core.Runtime Runtime => Game.Boot.Runtime;

    public AW_PowerUpManager Manager => Runtime.FindFirst<AW_PowerUpManager>()!;

    public Aerowyn.Game.Flight.AW_DragonController Dragon => Game.Dragon;

    public AW_Tile FirstColumn => Runtime.FindFirst<AW_TileManager>()!.tiles[0];

    /// <summary>On the home screen, the dragon gliding level: as much time as a test wants can pass.</summary>
    public static PowerUpRun Gliding() => new(running: false);

    /// <summary>A run just begun: the columns are laid, and the dragon falls unless something keeps it up.</summary>
    public static PowerUpRun Running() => new(running: true);

    public void Advance(double seconds) => Game.Boot.Host.Advance(seconds);

    /// <summary>Puts the dragon just before the first column, level with its gap, so towers are near.</summary>
    public AW_Tile BesideFirstColumn()
    {
        var tile = FirstColumn;
        Dragon.Transform.Position = new Vector3(tile.X - 1.2f, tile.Transform.Position.Y, 0);
        PhysicsWorld.For(Runtime).SyncTransforms();
        return tile;
    }

    public void Dispose() => Game.Dispose();
}
