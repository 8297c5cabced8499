using Aerowyn.Game.Data;
using Aerowyn.Game.Save;
using Aerowyn.Game.Services;

namespace Aerowyn.Game.Collection.Opening;

/// <summary>
/// The record's side of a hatch and what it reports: the crowns a dragon already at the top level pays
/// instead of a level, and the collector, rarity and level achievements of one opening.
/// </summary>
public static class EggOpeningRewards
{
    static readonly int[] DuplicateCrownsByRarity = [40, 80, 160, 320, 640, 1280];

    /// <summary>Crowns a dragon already at level 10 pays for one more hatch (an unknown rarity pays as Common).</summary>
    public static int DuplicateCrowns(AW_Dragon.DragonRarity rarity) =>
        (int)rarity is >= 0 and < 6 ? DuplicateCrownsByRarity[(int)rarity] : DuplicateCrownsByRarity[0];

    /// <summary>
    /// Books one hatch of <paramref name="dragon"/> from <paramref name="eggItem"/>: the quests, the shard, the
    /// egg's removal, the counter, and the duplicate crowns when the dragon was at the top already. Does not save.
    /// Returns the crowns paid.
    /// </summary>
    public static int Book(AW_SaveData save, AW_EggItem eggItem, AW_Dragon dragon) =>
        save.OpenEggItem(eggItem, dragon.id, DuplicateCrowns(dragon.rarity));

    /// <summary>Progress of the four collector achievements and the unlocks this hatch earned.</summary>
    public static void Report(AW_GameServicesManager services, AW_SaveData save, AW_Dragon dragon)
    {
        services.ReportAchievementProgress(AW_Achievements.ExoticColleggtor, AW_Achievements.Percent(save.eggsOpened, 25));
        services.ReportAchievementProgress(AW_Achievements.MasterColleggtor, AW_Achievements.Percent(save.eggsOpened, 50));
        int owned = save.GetUnlockedDragons();
        services.ReportAchievementProgress(AW_Achievements.ExoticCollector, AW_Achievements.Percent(owned, 25));
        services.ReportAchievementProgress(AW_Achievements.MasterCollector, AW_Achievements.Percent(owned, 67));
        services.UnlockAchievement(RarityAchievement(dragon.rarity));
        int level = save.GetDragonShards(dragon.id);
        if (level >= 2)
        {
            services.UnlockAchievement(AW_Achievements.LevelUp(level));
        }
    }

    public static string RarityAchievement(AW_Dragon.DragonRarity rarity) =>
        (int)rarity is >= 0 and < 6 ? AW_Achievements.RarityHatched[(int)rarity] : AW_Achievements.RarityHatched[0];
}
