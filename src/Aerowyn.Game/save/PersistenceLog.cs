/*
 * Constant tags put in front of log messages: QuestProgress builds its per-type lines from the two
 * quest tags, and SaveRecordRepair opens its warnings with Prefix.
 */
namespace Aerowyn.Game.Save;

/// <summary>The tags that open the persistence log lines.</summary>
public static class PersistenceLog
{
    public const string Prefix = "<b><color=white>PERSISTENCE ► </color></b>";
    public const string NewSavePrefix = "<b><color=green>PERSISTENCE ► </color></b>";
    public const string QuestProgress = "<b><color=green>QUEST PROGRESS UPDATED! ► </color></b>";
    public const string QuestCompleted = "<b><color=green>QUEST COMPLETED! ► </color></b>";
}
