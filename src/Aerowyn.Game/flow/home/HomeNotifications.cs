using Aerowyn.Game.Save;

namespace Aerowyn.Game.Flow.Home;

/// <summary>The counts behind the home menu's badges, read from the save record.</summary>
public static class HomeNotifications
{
    /// <summary>Owned eggs that have finished incubating.</summary>
    public static int ReadyEggs(AW_SaveData save)
    {
        int ready = 0;
        foreach (var egg in save.eggItems)
        {
            if (egg.remainingTime <= 0)
            {
                ready++;
            }
        }

        return ready;
    }

    public static int CompletedQuests(AW_SaveData save)
    {
        int completed = 0;
        foreach (var quest in save.activeQuests)
        {
            if (quest.completed)
            {
                completed++;
            }
        }

        return completed;
    }

    /// <summary>An egg waits outside the nests while an unlocked nest stands empty: worth an "!" on the eggs button.</summary>
    public static bool EggCouldBeNested(AW_SaveData save)
    {
        int nested = 0;
        foreach (var egg in save.eggItems)
        {
            if (egg.nestedSlot != AW_EggItem.NoNest)
            {
                nested++;
            }
        }

        int unlocked = 0;
        foreach (bool open in save.unlockedNests)
        {
            if (open)
            {
                unlocked++;
            }
        }

        return unlocked - nested > 0 && save.eggItems.Count - nested > 0;
    }
}
