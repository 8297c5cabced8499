using Aerowyn.Game.Flight;
using Aerowyn.Game.Flight.Dev;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Tests.Support;

namespace Aerowyn.Game.Tests.Flight;

public sealed class AutopilotTests
{
    [Fact]
    public void A_seeded_autopilot_run_repeats_frame_for_frame()
    {
        var first = Fly();
        var second = Fly();

        Assert.True(first[^1].Score > 5, "The run did not get going.");
        Assert.Equal(first, second);
    }

    /// <summary>Twenty-five seconds of a bot-flown run from its first frame: the dragon's place, attitude and the score on every frame.</summary>
    static List<(float X, float Y, float Rotation, int Score)> Fly()
    {
        using var game = new GameBoot(runtime => FlightDeveloperAids.Install(runtime, dragonId: null, autopilotColumns: int.MaxValue, startRun: true));

        // The title's pictures paint beside the game, so the run may start a frame sooner or later; from then on it is the same.
        Assert.True(game.Host.StepUntil(() => game.Manager?.gameState == GameState.Gameplay, 60 * 30), "The bot did not start a run.");
        var frames = new List<(float, float, float, int)>();
        for (int i = 0; i < 1500; i++)
        {
            var dragon = game.Runtime.FindFirst<AW_DragonController>()!;
            var p = dragon.Transform.Position;
            frames.Add((p.X, p.Y, dragon.Transform.Rotation, game.Mode.currentScore));
            game.Host.Step();
        }

        return frames;
    }
}
