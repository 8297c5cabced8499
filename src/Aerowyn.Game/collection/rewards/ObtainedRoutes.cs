using Aerowyn.Game.Flow;

namespace Aerowyn.Game.Collection.Rewards;

/// <summary>Where the egg- and donut-obtained screens go back to: the screen that granted the reward.</summary>
public static class ObtainedRoutes
{
    /// <summary>
    /// The store, the mastery road and the quests reopen (the first two where they were scrolled); home, the
    /// daily bonus and any other origin go home.
    /// </summary>
    public static void Back(string fromScene, AW_GameManager manager)
    {
        switch (fromScene)
        {
            case SceneNames.Store: manager.Store(true); break;
            case SceneNames.Progression: manager.Progression(true); break;
            case SceneNames.Quests: manager.Quests(true); break;
            default: manager.Home(true); break;
        }
    }
}
