/*
 * Keeps per-dragon progress in `dragonPersistence`, where dragon ids count from 1 and array
 * positions from 0. Methods that take an id go through `Entry`, which turns it into the live entry
 * or null, so an unknown id changes nothing and reads as 0 or false. Totals and counts walk the
 * array directly. Changes stay in memory until the record is next saved; only collecting a
 * progression reward saves by itself.
 */
using Aerowyn.Engine.Diagnostics;

namespace Aerowyn.Game.Save;

/// <summary>The dragons' entries: shards, scores, favourites and progression rewards.</summary>
public sealed partial class AW_SaveData
{
    public void AddDragonShards(int dragonID, int shardsToAdd)
    {
        if (Entry(dragonID) is not { } entry || entry.dragonShards == SaveLimits.MaxDragonShards)
        {
            return;
        }

        // The sum is made in long, so a large grant reaches the cap instead of wrapping round to a
        // negative int.
        entry.dragonShards = SaveLimits.Clamp((long)entry.dragonShards + shardsToAdd, SaveLimits.MaxDragonShards);
    }

    /// <summary>The dragon's level: its shards capped at 10; above 0 it is owned.</summary>
    public int GetDragonShards(int dragonID)
    {
        int level = Entry(dragonID, quiet: true) is { } entry ? Math.Min(entry.dragonShards, SaveLimits.MaxLevel) : 0;
        // The session dragon reads as at least level 1 while its stored shards stay as they are: 0
        // shards give 1, 25 give 10. The `dragonID > 0` test keeps an unset session id of 0 from
        // matching.
        return dragonID > 0 && dragonID == Host.sessionDragonID ? Math.Max(1, level) : level;
    }

    /// <summary>
    /// Replaces the stored highscore without comparing, so a lower value overwrites a higher one;
    /// the caller decides whether it is a record.
    /// </summary>
    public void SetDragonHighscore(int dragonID, int newHighscore)
    {
        if (Entry(dragonID) is { } entry)
        {
            entry.highscore = SaveLimits.Clamp(newHighscore, SaveLimits.MaxScore);
        }
    }

    /// <summary>Adds a run's score to the dragon's mastery.</summary>
    public void SetDragonScore(int dragonID, int score)
    {
        if (Entry(dragonID) is { } entry)
        {
            entry.score = SaveLimits.Clamp((long)entry.score + score, SaveLimits.MaxScore);
        }
    }

    public int GetHighscore()
    {
        int best = 0;
        foreach (var entry in dragonPersistence)
        {
            best = Math.Max(best, entry.highscore);
        }

        return best;
    }

    public void SetDragonFavouriteStatus(int dragonID, bool favouriteStatus)
    {
        if (Entry(dragonID, quiet: true) is { } entry)
        {
            entry.isFavourite = favouriteStatus;
        }
    }

    public bool GetDragonFavouriteStatus(int dragonID) => Entry(dragonID, quiet: true)?.isFavourite ?? false;

    public bool IsFavourite(int dragonId) => GetDragonFavouriteStatus(dragonId);

    public int GetDragonFavourites() => dragonPersistence.Count(d => d.isFavourite);

    /// <summary>
    /// Counts stored shards, so a dragon lent only for the session is not included, although
    /// `GetDragonShards` reports it as owned.
    /// </summary>
    public int GetUnlockedDragons() => dragonPersistence.Count(d => d.dragonShards > 0);

    /// <summary>Every shard ever hatched or granted (uncapped); the first measure of progress between two records.</summary>
    public int GetTotalHatchedDragons()
    {
        long total = 0;
        foreach (var entry in dragonPersistence)
        {
            total += entry.dragonShards;
        }

        return SaveLimits.Clamp(total, int.MaxValue);
    }

    /// <summary>Marks a progression reward as collected and saves; the array grows to a longer road.</summary>
    public void CollectProgressionReward(int dragonID, int rewardID)
    {
        if (Entry(dragonID) is not { } entry || rewardID < 0)
        {
            return;
        }

        if (rewardID >= entry.collectedRewards.Length)
        {
            // Reward 31 on a 31-slot array grows it to 32; flags already set are kept and new
            // slots start as false.
            Array.Resize(ref entry.collectedRewards, rewardID + 1);
        }

        // Set before the save below, so that the written record already holds the flag.
        entry.collectedRewards[rewardID] = true;
        Host.SaveRecord(this);
    }

    /// <summary>Every dragon at level 10 (set, not added: 25 shards become 10).</summary>
    public void UnlockAllDragons()
    {
        foreach (var entry in dragonPersistence)
        {
            entry.dragonShards = SaveLimits.MaxLevel;
        }
    }

    AW_DragonPersistence? Entry(int dragonID, bool quiet = false)
    {
        if (dragonID >= 1 && dragonID <= dragonPersistence.Length)
        {
            return dragonPersistence[dragonID - 1];
        }

        if (!quiet)
        {
            // The key contains the id, so each unknown dragon is logged separately.
            Log.WarningOnce($"save-dragon-{dragonID}", $"{PersistenceLog.Prefix}There is no dragon {dragonID} in the save; the change was ignored.");
        }

        return null;
    }
}
