using Aerowyn.Engine.Randomness;
using Aerowyn.Game.Data;

namespace Aerowyn.Game.Save;

/// <summary>What a save record's operations reach outside the record; the persistence manager is the live record's host.</summary>
public interface ISaveRecordHost
{
    SaveCatalogue catalogue { get; }

    /// <summary>The running game's version; a record from an older one gets its first-purchase flags back.</summary>
    int versionID { get; }

    /// <summary>Draws for the offers and quests a reset renews.</summary>
    RandomService random { get; }

    /// <summary>The instant <see cref="AW_SaveData.UpdateLastDate"/> stamps: the time the record's clocks have counted up to.</summary>
    DateTime StampFor(AW_SaveData record);

    /// <summary>Writes the record now, if it is the live one.</summary>
    void SaveRecord(AW_SaveData record);

    void ReportQuestProgress(AW_SaveData record, AW_Quest.QuestType type, int aux, int amount);

    void UnlockAchievement(string achievementID);

    /// <summary>A dragon owned for this session only (a developer aid), or 0: it counts as owned, the record is not changed.</summary>
    int sessionDragonID => 0;
}
