using Aerowyn.Game.Data;

namespace Aerowyn.Game.Save;

/// <summary>Opening an egg: the shard it adds or the crowns it pays at the top level.</summary>
public sealed partial class AW_SaveData
{
    /// <summary>
    /// The record's side of an egg breaking open: the opening counts for the quests, the dragon gets its
    /// shard, the egg leaves the list, the counter moves on, and a dragon that was already at level 10
    /// pays <paramref name="crownsIfAtMaxLevel"/> now, so the one save that writes the break writes the
    /// crowns too. Does not save (the egg-opening screen saves right after). Returns the crowns paid.
    /// </summary>
    public int OpenEggItem(AW_EggItem eggItem, int dragonID, int crownsIfAtMaxLevel)
    {
        bool wasAtMaxLevel = GetDragonShards(dragonID) >= SaveLimits.MaxLevel;
        Host.ReportQuestProgress(this, AW_Quest.QuestType.OpenEggs, AW_ActiveQuest.AnyAux, 1);
        AddDragonShards(dragonID, 1);
        RemoveEggItem(eggItem);
        IncreaseEggsOpened();
        if (!wasAtMaxLevel || crownsIfAtMaxLevel <= 0)
        {
            return 0;
        }

        crowns = SaveLimits.Clamp((long)crowns + crownsIfAtMaxLevel, SaveLimits.MaxCrowns);
        return crownsIfAtMaxLevel;
    }
}
