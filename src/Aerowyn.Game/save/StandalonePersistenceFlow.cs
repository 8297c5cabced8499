using Aerowyn.Game.Data;
using Aerowyn.Game.Flow;

namespace Aerowyn.Game.Save;

/// <summary>
/// The flow of a persistence manager with no game manager beside it (developer scenes, tools and tests): holds a
/// state that callers set, and when boot has decided (<see cref="AW_PersistenceManager.OnBootDecisionMade"/>)
/// saves first and then enters the title state, as the game manager's title entry does.
/// </summary>
public sealed class StandalonePersistenceFlow : IPersistenceFlow
{
    public GameState gameState { get; set; } = GameState.Boot;

    public int versionID { get; set; } = 1;

    public AW_Dragon? currentDragon { get; private set; }

    AW_PersistenceManager? manager;

    /// <summary>The manager whose boot decision this flow follows and saves through.</summary>
    public AW_PersistenceManager? persistence
    {
        get => manager;
        set
        {
            if (manager is not null)
            {
                manager.OnBootDecisionMade -= Title;
            }

            manager = value;
            if (manager is not null)
            {
                manager.OnBootDecisionMade += Title;
            }
        }
    }

    public int titleCount { get; private set; }

    /// <summary>Raised when boot asks for the title, before its save.</summary>
    public event Action? TitleRequested;

    public void SetCurrentDragon(AW_Dragon dragon) => currentDragon = dragon;

    public void Title()
    {
        titleCount++;
        TitleRequested?.Invoke();
        persistence?.SaveGame();
        gameState = GameState.Title;
    }
}
