using Aerowyn.Game.Data;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Save;

namespace Aerowyn.Game.Course.Pickups;

/// <summary>How the pickups pay: crowns to the run and the save with their quests, and quest steps in the order the quests want (all-time first).</summary>
public static class LootPayout
{
    /// <summary>Crown bursts for <paramref name="shown"/>, then <paramref name="crowns"/> to the run, the save (which saves) and both crown quests.</summary>
    public static void Crowns(AW_LootParticlesSystem? loot, int shown, int crowns)
    {
        loot?.PlayCrownParticles(shown);
        AW_GameMode.instance.AddCurrentCrowns(crowns);
        AW_PersistenceManager.instance.saveData.AddCrowns(crowns);
        Quests(AW_Quest.QuestType.GetCrowns, AW_Quest.QuestType.GetCrownsSingleGame, crowns);
    }

    public static void Quests(AW_Quest.QuestType allTime, AW_Quest.QuestType singleGame, int amount)
    {
        var persistence = AW_PersistenceManager.instance;
        persistence.UpdateQuestsProgressByType(allTime, -1, amount);
        persistence.UpdateQuestsProgressByType(singleGame, -1, amount);
    }
}
