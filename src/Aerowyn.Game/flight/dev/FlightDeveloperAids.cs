using Aerowyn.Engine.Core;
using Aerowyn.Game.Flow;

namespace Aerowyn.Game.Flight.Dev;

/// <summary>The flight's developer aids: <c>--dragon ID</c>, <c>--autopilot[=N]</c> (which also presses the skill button) and <c>--goto Gameplay</c>.</summary>
public static class FlightDeveloperAids
{
    /// <summary>True when the state asked for is a run, which these aids start rather than the state's own entry.</summary>
    public static bool StartsRun(string? state) => string.Equals(state, nameof(GameState.Gameplay), StringComparison.OrdinalIgnoreCase);

    /// <param name="autopilotColumns">Points the bot steers for (int.MaxValue: for ever), or null for no bot.</param>
    public static void Install(Runtime runtime, int? dragonId, int? autopilotColumns, bool startRun)
    {
        if (dragonId is { } id)
        {
            runtime.RootScene.CreateObject("Developer Dragon").AddComponent(new DeveloperDragon { dragonId = id });
        }

        if (autopilotColumns is null && !startRun)
        {
            return;
        }

        var finger = new DeveloperFinger(runtime.Input.Source)
        {
            Pilot = new FlightAutopilot(runtime) { steerColumns = autopilotColumns },
        };
        runtime.Input.Source = finger;
        if (autopilotColumns is not null)
        {
            runtime.RootScene.CreateObject("Developer Skill Presser").AddComponent<Skills.Dev.DeveloperSkillPresser>();
        }

        if (startRun)
        {
            runtime.RootScene.CreateObject("Developer Run Start").AddComponent<DeveloperRunStart>();
        }
    }
}
