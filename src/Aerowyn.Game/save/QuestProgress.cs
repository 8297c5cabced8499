using Aerowyn.Engine.Diagnostics;
using Aerowyn.Game.Data;

namespace Aerowyn.Game.Save;

/// <summary>How reported progress reaches the current quests, and the order the quest screen shows them in.</summary>
public static class QuestProgress
{
    // Made once: progress is reported at every point of a run, and a line built each time would be garbage each time;
    // a quest completed mid-run likewise (naming the type there would box it and build its name on the frame).
    static readonly string[] ProgressLines = Lines(PersistenceLog.QuestProgress);
    static readonly string[] CompletedLines = Lines(PersistenceLog.QuestCompleted);

    static readonly AW_Quest.QuestType[] SingleGameTypes =
    [
        AW_Quest.QuestType.GetCrownsSingleGame, AW_Quest.QuestType.GetRoyalsSingleGame, AW_Quest.QuestType.GetTowersSingleGame,
        AW_Quest.QuestType.DestroyTowersSingleGame, AW_Quest.QuestType.GetPowerupsSingleGame, AW_Quest.QuestType.GetChestsSingleGame,
    ];

    // Pays by difficulty when a quest's definition has left the pool.
    static readonly AW_Quest AnyQuest = new();

    /// <summary>Adds progress to every unfinished quest of that type (and a matching qualifier); does not save.</summary>
    public static void UpdateByType(AW_SaveData record, SaveCatalogue catalogue, AW_Quest.QuestType type, int currentAux, int progressToAdd)
    {
        foreach (var quest in record.activeQuests)
        {
            var definition = catalogue.GetQuest(quest.questID);
            if (definition is null || definition.type != type)
            {
                continue;
            }

            if ((quest.aux != AW_ActiveQuest.AnyAux && quest.aux != currentAux) || quest.completed)
            {
                continue;
            }

            quest.progress = SaveLimits.Clamp((long)quest.progress + progressToAdd, int.MaxValue);
            Log.Info(ProgressLines[(int)type]);
            int objective = Objective(definition, quest.difficulty);
            if (quest.progress >= objective)
            {
                quest.progress = objective;
                quest.completed = true;
                Log.Info(CompletedLines[(int)type]);
            }
        }
    }

    static string[] Lines(string prefix) => Array.ConvertAll(Enum.GetValues<AW_Quest.QuestType>(), t => prefix + t);

    /// <summary>Unfinished single-run quests start again from 0; completed ones keep their state.</summary>
    public static void ResetSingleGame(AW_SaveData record, SaveCatalogue catalogue)
    {
        foreach (var quest in record.activeQuests)
        {
            if (!quest.completed && catalogue.GetQuest(quest.questID) is { } definition && Array.IndexOf(SingleGameTypes, definition.type) >= 0)
            {
                quest.progress = 0;
            }
        }
    }

    public static int RewardOf(AW_ActiveQuest quest, SaveCatalogue catalogue) =>
        (catalogue.GetQuest(quest.questID) ?? AnyQuest).GetRewardAmount(quest.difficulty);

    /// <summary>Nearest to done first; then the smaller reward; then the lower quest id.</summary>
    public static int Compare(AW_ActiveQuest aq1, AW_ActiveQuest aq2, SaveCatalogue catalogue)
    {
        int byRatio = Ratio(aq2, catalogue).CompareTo(Ratio(aq1, catalogue));
        if (byRatio != 0)
        {
            return byRatio;
        }

        int byReward = AnyQuest.GetRewardAmount(aq1.difficulty).CompareTo(AnyQuest.GetRewardAmount(aq2.difficulty));
        return byReward != 0 ? byReward : aq1.questID.CompareTo(aq2.questID);
    }

    /// <summary>Rows of the road the dragon's mastery has reached and that wait to be collected, minus one.</summary>
    public static int RewardsToCollect(AW_SaveData record, SaveCatalogue catalogue, int dragonID)
    {
        if (catalogue.progressTree is not { } tree || dragonID < 1 || dragonID > record.dragonPersistence.Length)
        {
            return -1;
        }

        var entry = record.dragonPersistence[dragonID - 1];
        int count = 0;
        var rows = tree.TableListWithIndexLabels;
        for (int i = 0; i < rows.Count; i++)
        {
            bool collected = i < entry.collectedRewards.Length && entry.collectedRewards[i];
            if (entry.score >= rows[i].progress && !collected)
            {
                count++;
            }
        }

        return count - 1;
    }

    static int Objective(AW_Quest definition, AW_Quest.QuestDifficulty difficulty)
    {
        var objectives = definition.objectivesByDifficulty;
        int index = (int)difficulty;
        return objectives is not null && index >= 0 && index < objectives.Length ? objectives[index] : 1;
    }

    static double Ratio(AW_ActiveQuest quest, SaveCatalogue catalogue)
    {
        if (catalogue.GetQuest(quest.questID) is not { } definition)
        {
            return 0;
        }

        int objective = Objective(definition, quest.difficulty);
        return objective > 0 ? quest.progress / (double)objective : 1;
    }
}
