using Aerowyn.Game.Data;

namespace Aerowyn.Game.Save;

/// <summary>The active quests and the play counters.</summary>
public sealed partial class AW_SaveData
{
    public void AddActiveQuest(AW_Quest quest, AW_Quest.QuestDifficulty difficulty) =>
        activeQuests.Add(new AW_ActiveQuest { questID = quest.id, difficulty = difficulty, progress = 0, completed = false, aux = AW_ActiveQuest.AnyAux });

    /// <summary>A quest with every field given (developer aid).</summary>
    public void AddTestActiveQuest(int questID, int difficulty, int progress, bool completed, int aux) =>
        activeQuests.Add(new AW_ActiveQuest { questID = questID, difficulty = (AW_Quest.QuestDifficulty)difficulty, progress = progress, completed = completed, aux = aux });

    public void RemoveActiveQuest(AW_ActiveQuest activeQuest) => activeQuests.Remove(activeQuest);

    public void IncreaseGamesPlayed() => gamesPlayed = SaveLimits.Clamp(gamesPlayed + 1L, SaveLimits.MaxCounter);

    public void IncreaseEggsOpened() => eggsOpened = SaveLimits.Clamp(eggsOpened + 1L, SaveLimits.MaxCounter);

    public void IncreaseQuestsCompleted() => questsCompleted = SaveLimits.Clamp(questsCompleted + 1L, SaveLimits.MaxCounter);

    /// <summary>The store's advert counter: 0, 1, 2, then back to 0.</summary>
    public void IncreaseWatchedAds() => adsWatched = adsWatched is >= 0 and < 2 ? adsWatched + 1 : 0;

    public void UpdateLastDate()
    {
        // The text changes once a second; saves in between (a crown a frame in a run) reuse it.
        var stamp = Host.StampFor(this);
        if (stamp != lastDateStamp || lastDateText is null)
        {
            lastDateStamp = stamp;
            lastDateText = SaveDate.Format(stamp);
        }

        lastDate = lastDateText;
    }

    public void ResetX2Purchases()
    {
        hasPurchasedMythicEgg = false;
        hasPurchasedCrownsPack1 = false;
        hasPurchasedCrownsPack2 = false;
        hasPurchasedCrownsPack3 = false;
        hasPurchasedCrownsPack4 = false;
        hasPurchasedCrownsPack5 = false;
        hasPurchasedCrownsPack6 = false;
    }
}
