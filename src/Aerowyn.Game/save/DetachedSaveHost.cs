using Aerowyn.Engine.IO;
using Aerowyn.Engine.Randomness;
using Aerowyn.Game.Data;

namespace Aerowyn.Game.Save;

/// <summary>
/// The host of a record that no manager owns (a copy being compared or shown, a test fixture): it reads
/// the catalogue it is given, stamps the wall clock, applies quest progress to the record itself, and saves nothing.
/// </summary>
public sealed class DetachedSaveHost : ISaveRecordHost
{
    readonly SaveCatalogue? fixedCatalogue;

    public DetachedSaveHost(SaveCatalogue? catalogue = null, int versionID = 1, IWallClock? wallClock = null, RandomService? random = null)
    {
        fixedCatalogue = catalogue;
        this.versionID = versionID;
        this.wallClock = wallClock ?? SystemWallClock.Instance;
        this.random = random ?? new RandomService(1);
    }

    /// <summary>The catalogue given, else none: a record no game owns never reads a game's content.</summary>
    public SaveCatalogue catalogue => fixedCatalogue ?? SaveCatalogue.Empty;

    public int versionID { get; }

    public IWallClock wallClock { get; }

    public RandomService random { get; }

    public DateTime StampFor(AW_SaveData record) => wallClock.Now;

    public void SaveRecord(AW_SaveData record)
    {
    }

    public void ReportQuestProgress(AW_SaveData record, AW_Quest.QuestType type, int aux, int amount) =>
        QuestProgress.UpdateByType(record, catalogue, type, aux, amount);

    public void UnlockAchievement(string achievementID)
    {
    }
}
