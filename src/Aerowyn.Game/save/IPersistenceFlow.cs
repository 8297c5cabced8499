using Aerowyn.Game.Data;
using Aerowyn.Game.Flow;

namespace Aerowyn.Game.Save;

/// <summary>
/// What persistence needs of the game flow (the game manager and the current run): the state, the
/// version, where the selected dragon goes, and the way on to the title once boot has decided.
/// </summary>
public interface IPersistenceFlow
{
    GameState gameState { get; }

    int versionID { get; }

    /// <summary>Makes <paramref name="dragon"/> the run's current dragon.</summary>
    void SetCurrentDragon(AW_Dragon dragon);

    /// <summary>Boot is over: go on to the title screen (which saves on the way).</summary>
    void Title();
}
