using Aerowyn.Game.Data;
using Aerowyn.Game.Save;
using Aerowyn.Game.Services;

namespace Aerowyn.Game.Runui;

/// <summary>
/// What a finished run leaves in the record and the game services: the dragon's mastery and best score, the games
/// played, the run's achievements and the explored worlds. Applied once, as the postgame screen opens.
/// </summary>
public static class PostgameRecords
{
    public const int ManyCrowns = 100;
    public const int HoardOfCrowns = 250;
    public const int RoyalFeastRoyals = 20;
    public const int CalamityTowers = 30;

    /// <summary>The worlds that count for the explorer, by id 0 … 7.</summary>
    public const int ExplorableWorlds = 8;

    /// <summary>Adds the run's score to the dragon and raises its best; true when the run beat the best of every dragon.</summary>
    public static bool RecordScore(AW_SaveData save, int dragonId, int score)
    {
        int bestBefore = save.GetHighscore();
        save.SetDragonScore(dragonId, score);
        var entry = dragonId > 0 && dragonId <= save.dragonPersistence.Length ? save.dragonPersistence[dragonId - 1] : null;
        if (entry is not null && entry.highscore < score)
        {
            save.SetDragonHighscore(dragonId, score);
        }

        return score > bestBefore;
    }

    /// <summary>Counts the game and reports every achievement the run reached, then the explorer's progress.</summary>
    public static void Report(AW_SaveData save, AW_GameServicesManager services, int score, int crowns, int royals, int towers, AW_World? world)
    {
        save.IncreaseGamesPlayed();
        int games = save.gamesPlayed;
        if (games > 0)
        {
            services.UnlockAchievement(AW_Achievements.CommonDragonRider);
        }

        services.ReportFamilyProgress(AW_Achievements.Riders, games);
        services.UnlockReached(AW_Achievements.Scores, score);
        if (crowns >= ManyCrowns)
        {
            services.UnlockAchievement(AW_Achievements.CrownMagnet);
        }

        if (crowns >= HoardOfCrowns)
        {
            services.UnlockAchievement(AW_Achievements.CrownHoarder);
        }

        if (royals >= RoyalFeastRoyals)
        {
            services.UnlockAchievement(AW_Achievements.RoyalFeast);
        }

        if (towers >= CalamityTowers)
        {
            services.UnlockAchievement(AW_Achievements.Calamity);
        }

        if (world is { id: >= 0 and < ExplorableWorlds })
        {
            SetExplored(save, world.id);
        }

        services.ReportAchievementProgress(AW_Achievements.Explorer, ExploredCount(save) * 12.5);
    }

    public static int ExploredCount(AW_SaveData save)
    {
        int count = 0;
        foreach (bool explored in (ReadOnlySpan<bool>)[save.videdaMountainsExplored, save.pipelandExplored, save.scalesRoadExplored, save.arehmaDesertExplored,
            save.dragoniteMinesExplored, save.coralReefExplored, save.windValleyExplored, save.canaryIslandsExplored])
        {
            count += explored ? 1 : 0;
        }

        return count;
    }

    static void SetExplored(AW_SaveData save, int worldId)
    {
        switch (worldId)
        {
            case 0: save.videdaMountainsExplored = true; break;
            case 1: save.pipelandExplored = true; break;
            case 2: save.scalesRoadExplored = true; break;
            case 3: save.arehmaDesertExplored = true; break;
            case 4: save.dragoniteMinesExplored = true; break;
            case 5: save.coralReefExplored = true; break;
            case 6: save.windValleyExplored = true; break;
            default: save.canaryIslandsExplored = true; break;
        }
    }
}
