/*
 * Keys passed to ILocalization.Translate, as QuestsScene does with Title; changing a value
 * requires a matching key in the localization data.
 */
namespace Aerowyn.Game.Quests;

/// <summary>The localization terms of the quests screen.</summary>
public static class QuestTerms
{
    public const string Title = "S_HOME.MENU.QUESTS";
    public const string CompleteAllQuests = "S_QUESTS.COMPLETE_ALL_QUESTS";
    public const string CollectRewards = "S_QUESTS.COLLECT_REWARDS";
    public const string QuestCompleted = "S_QUESTS.QUEST_COMPLETED";
    public const string Collected = "S_QUESTS.COLLECTED";
}
