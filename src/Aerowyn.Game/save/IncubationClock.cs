using Aerowyn.Game.Flow;

namespace Aerowyn.Game.Save;

/// <summary>What the passing of time does to a record: eggs incubate in their nests and the daily countdown runs.</summary>
public static class IncubationClock
{
    /// <summary>
    /// Time that passed without ticks (the game was closed, or a long stall): each nested egg loses
    /// the seconds times its nest's level, the countdown stops at 0 and the next tick refreshes once.
    /// </summary>
    public static void ApplyElapsed(AW_SaveData record, long elapsedSeconds)
    {
        if (elapsedSeconds < 1)
        {
            return;
        }

        foreach (var egg in record.eggItems)
        {
            if (IsInNest(egg) && egg.remainingTime >= 1)
            {
                long left = egg.remainingTime - (elapsedSeconds * record.GetNestLevel(egg.nestedSlot));
                egg.remainingTime = left > 0 ? (int)left : 0;
            }
        }

        record.dailyRefreshRemainingTime = (int)Math.Max(record.dailyRefreshRemainingTime - elapsedSeconds, 0);
    }

    /// <summary>One second for the eggs: each nested egg loses its nest's level; a ready one is noted once away from the nests.</summary>
    public static void TickEggs(AW_SaveData record, GameState state)
    {
        foreach (var egg in record.eggItems)
        {
            if (!IsInNest(egg))
            {
                continue;
            }

            if (egg.remainingTime > 0)
            {
                egg.remainingTime = Math.Max(egg.remainingTime - record.GetNestLevel(egg.nestedSlot), 0);
                continue;
            }

            egg.remainingTime = 0;
            if (!egg.notified && state is not (GameState.Boot or GameState.Nest or GameState.EggOpening))
            {
                egg.notified = true;
            }
        }
    }

    /// <summary>One second for the daily countdown; true when it ran out and was set back to a full day (the refresh is due).</summary>
    public static bool TickDaily(AW_SaveData record)
    {
        if (record.dailyRefreshRemainingTime - 1 <= 0)
        {
            record.dailyRefreshRemainingTime = SaveLimits.DaySeconds;
            return true;
        }

        record.dailyRefreshRemainingTime--;
        return false;
    }

    // A slot outside 0..9 would index past the nests; such an egg is treated as outside them.
    static bool IsInNest(AW_EggItem egg) => egg.nestedSlot is >= 0 and < SaveLimits.NestCount;
}
