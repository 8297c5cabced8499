using Aerowyn.Game.Save;

namespace Aerowyn.Game.Collection.Selection;

/// <summary>One stellar donut buys one shard, that is one level, for an owned dragon below level 10.</summary>
public static class DonutFeeding
{
    public const int MaxLevel = SaveLimits.MaxLevel;

    /// <summary>Whether the dragon can take a donut at all (owned and below the top level), donuts aside.</summary>
    public static bool CanLevelUp(AW_SaveData save, int dragonID)
    {
        int level = save.GetDragonShards(dragonID);
        return level > 0 && level < MaxLevel;
    }

    public static bool CanFeed(AW_SaveData save, int dragonID) => CanLevelUp(save, dragonID) && save.stellarDonuts > 0;

    /// <summary>Spends a donut on a shard when it still can; the new level, or 0 when nothing changed. Does not save.</summary>
    public static int Feed(AW_SaveData save, int dragonID)
    {
        if (!CanFeed(save, dragonID))
        {
            return 0;
        }

        save.AddDragonShards(dragonID, 1);
        save.RemoveStellarDonuts(1);
        return save.GetDragonShards(dragonID);
    }
}
