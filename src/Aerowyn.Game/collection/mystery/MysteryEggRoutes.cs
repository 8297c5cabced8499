using Aerowyn.Game.Flow;

namespace Aerowyn.Game.Collection.Mystery;

/// <summary>Where the mystery-egg screen goes once an egg has been revealed.</summary>
public static class MysteryEggRoutes
{
    /// <summary>Skip-all shows while at least this many mystery eggs still wait.</summary>
    public const int SkipAllFrom = 4;

    /// <summary>More eggs than this drawn since home, store or progression end the run on the summary.</summary>
    public const int SummaryAfter = 9;

    public enum Next
    {
        NextEgg,
        Summary,
        Store,
        Progression,
        Home,
    }

    public static Next After(int eggsWaiting, int eggsDrawn, string fromScene)
    {
        if (eggsWaiting > 0)
        {
            return Next.NextEgg;
        }

        if (eggsDrawn > SummaryAfter)
        {
            return Next.Summary;
        }

        return Back(fromScene);
    }

    /// <summary>Back to the store or the mastery road when the run came from there, else home.</summary>
    public static Next Back(string fromScene) => fromScene switch
    {
        SceneNames.Store => Next.Store,
        SceneNames.Progression => Next.Progression,
        _ => Next.Home,
    };

    public static void Go(Next next, AW_GameManager manager)
    {
        switch (next)
        {
            case Next.Summary: manager.EggSummary(); break;
            case Next.Store: manager.Store(true); break;
            case Next.Progression: manager.Progression(true); break;
            default: manager.Home(true); break;
        }
    }
}
