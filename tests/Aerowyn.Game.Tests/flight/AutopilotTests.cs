using Aerowyn.Game.Flight;
using Aerowyn.Game.Flight.Dev;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Tests.Flow;

namespace Aerowyn.Game.Tests.Flight;

public sealed class AutopilotTests
{
    [Fact]
    public void A_seeded_autopilot_run_repeats_frame_for_frame()
    {
        var first = Fly();
        var second = Fly();

        Assert.True(first.Count > 1000, "The run did not get going.");
        Assert.Equal(first, second);
    }

    /// <summary>Thirty seconds of a bot-flown run: the dragon's place, attitude and the score on every frame.</summary>
    static List<(float X, float Y, float Rotation, int Score)> Fly()
    {
        using var game = new GameBoot(runtime => FlightDeveloperAids.Install(runtime, dragonId: null, autopilotColumns: int.MaxValue, startRun: true));
        var frames = new List<(float, float, float, int)>();
        for (int i = 0; i < 1800; i++)
        {
            game.Host.Step();
            if (game.Manager?.gameState == GameState.Gameplay && game.Runtime.FindFirst<AW_DragonController>() is { } dragon)
            {
                var p = dragon.Transform.Position;
                frames.Add((p.X, p.Y, dragon.Transform.Rotation, game.Mode.currentScore));
            }
        }

        return frames;
    }
}
