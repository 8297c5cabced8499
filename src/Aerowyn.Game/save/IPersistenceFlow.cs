using Aerowyn.Game.Data;
using Aerowyn.Game.Flow;

namespace Aerowyn.Game.Save;

/// <summary>
/// What persistence needs to read of the game flow (the game manager and the current run): the state, the
/// version and where the selected dragon goes. Persistence never changes the screen: the flow listens to
/// <see cref="AW_PersistenceManager.OnBootDecisionMade"/> for that. Optional service: the game manager registers
/// itself; without it (save tools, tests) persistence uses a <see cref="StandalonePersistenceFlow"/>.
/// </summary>
public interface IPersistenceFlow
{
    GameState gameState { get; }

    int versionID { get; }

    /// <summary>Makes <paramref name="dragon"/> the run's current dragon.</summary>
    void SetCurrentDragon(AW_Dragon dragon);
}
