using Aerowyn.Engine.Diagnostics;
using Aerowyn.Game.Data;
using Aerowyn.Game.Save;

namespace Aerowyn.Game.Quests;

/// <summary>What each day of the seven-day bonus pays, and paying it once.</summary>
public static class DailyBonusReward
{
    public const string RelentlessAchievement = "Relentless";
    const string Tag = "<b><color=orange>DAILY REWARD ► </color></b>";

    public enum Kind
    {
        Crowns,
        MysteryEgg,
        MythicEgg,
    }

    public static Kind KindOf(int day) => day switch { 1 or 3 or 4 => Kind.MysteryEgg, 6 => Kind.MythicEgg, _ => Kind.Crowns };

    /// <summary>Crown days pay day × 10 + 10.</summary>
    public static int CrownsOf(int day) => (day * 10) + 10;

    /// <summary>Pays today's bonus unless it was already collected (a second visit the same day pays nothing); returns whether it paid.</summary>
    public static bool Grant(AW_SaveData save, AW_Database? database, IAchievementReporter? achievements)
    {
        if (save.dailyBonusCollected)
        {
            return false;
        }

        int day = save.dailyBonusDay;
        save.dailyBonusCollected = true;
        switch (KindOf(day))
        {
            case Kind.MysteryEgg:
                save.AddMisteryEgg(1);
                Log.Info(Tag + "Obtained a mistery egg");
                break;
            case Kind.MythicEgg:
                if (database?.GetEgg(6) is { } egg)
                {
                    save.AddEgg(egg);
                }

                achievements?.UnlockAchievement(RelentlessAchievement);
                break;
            default:
                int crowns = CrownsOf(day);
                save.AddCrowns(crowns);
                Log.Info(Tag + "Obtained " + crowns + " crowns.");
                break;
        }

        return true;
    }
}
