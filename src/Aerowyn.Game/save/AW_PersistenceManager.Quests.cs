using Aerowyn.Engine.Diagnostics;
using Aerowyn.Game.Data;

namespace Aerowyn.Game.Save;

/// <summary>Quests: the catalogue's quests, progress reports, rewards and their order.</summary>
public sealed partial class AW_PersistenceManager
{
    public const string QuestMasterAchievement = "Quest Master";

    public AW_Quest? GetQuest(int questID) => catalogue.GetQuest(questID);

    public AW_Quest? GetUniqueQuest() => DailyContent.GetUniqueQuest(saveData, catalogue, Random);

    /// <summary>The one way progress is reported: adds to every matching unfinished quest; does not save.</summary>
    public void UpdateQuestsProgressByType(AW_Quest.QuestType activeQuestType, int currentAux, int progressToAdd) =>
        QuestProgress.UpdateByType(saveData, catalogue, activeQuestType, currentAux, progressToAdd);

    public void ResetSingleGameQuestsProgress() => QuestProgress.ResetSingleGame(saveData, catalogue);

    /// <summary>
    /// Pays a completed quest once: it is taken off the list and counted before the crowns are paid,
    /// so the one save that pays also writes the removal. A quest not on the list (already collected)
    /// or not completed pays nothing.
    /// </summary>
    public void CollectQuestRewards(AW_ActiveQuest activeQuest)
    {
        if (!activeQuest.completed || !saveData.activeQuests.Remove(activeQuest))
        {
            Log.Warning($"{PersistenceLog.Prefix}Quest {activeQuest.questID} is not a completed current quest; nothing was paid.");
            return;
        }

        saveData.IncreaseQuestsCompleted();
        saveData.AddCrowns(QuestProgress.RewardOf(activeQuest, catalogue));
        Achievements.ReportAchievementProgress(QuestMasterAchievement, saveData.questsCompleted / 20.0 * 100.0);
    }

    public int SortActiveQuest(AW_ActiveQuest aq1, AW_ActiveQuest aq2) => QuestProgress.Compare(aq1, aq2, catalogue);

    public void OrderActiveQuests() => saveData.activeQuests.Sort(SortActiveQuest);

    public int GetProgressionRewardsToCollect(int dragonID) => QuestProgress.RewardsToCollect(saveData, catalogue, dragonID);
}
