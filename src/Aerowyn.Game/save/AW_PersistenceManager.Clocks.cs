using Aerowyn.Engine.Diagnostics;

namespace Aerowyn.Game.Save;

/// <summary>The clocks: time away applied at load, the one-second incubation and daily countdowns, the daily refresh.</summary>
public sealed partial class AW_PersistenceManager
{
    // A stall longer than this is applied in one go, like time away; shorter ones tick second by second.
    const long LongestTickCatchUp = 120;

    bool clocksRunning;

    /// <summary>Whether the one-second clocks are running (from the first load or save on).</summary>
    public bool clocksStarted => clocksRunning;

    /// <summary>
    /// Applies the time the clocks have not counted yet and keeps them running. After a save there is
    /// none (the clocks keep their rhythm); after a load it is the time since the record's last date.
    /// </summary>
    public void LoadTimers()
    {
        var record = saveData;
        if (!record.hasPlayed)
        {
            record.hasPlayed = true;
            Clock.AnchorNow();
            record.UpdateLastDate();
            record.dailyRefreshRemainingTime = SaveLimits.DaySeconds;
        }
        else if (!Clock.IsAnchored)
        {
            if (SaveDate.TryParse(record.lastDate, out var last))
            {
                Clock.AnchorAt(last);
            }
            else
            {
                Log.Warning($"{PersistenceLog.Prefix}The last date '{record.lastDate}' could not be read; no time away is applied.");
                Clock.AnchorNow();
            }
        }

        IncubationClock.ApplyElapsed(record, Clock.TakeElapsedSeconds());
        clocksRunning = true;
    }

    /// <summary>One second of incubation for every nested egg.</summary>
    public void UpdateEggItemsRemainingTime() => IncubationClock.TickEggs(saveData, Flow.gameState);

    /// <summary>One second of the daily countdown; at 0 the daily content is renewed (not saved: the next save writes it).</summary>
    public void UpdateDailyRefreshRemainingTime()
    {
        if (!IncubationClock.TickDaily(saveData))
        {
            return;
        }

        RefreshFreeEggOffers();
        RefreshDailyEggOffers();
        RefreshDailyStellarDonuts();
        RefreshDailyBonus();
        GenerateNewQuests();
        DailyRefreshed?.Invoke();
    }

    public void RefreshFreeEggOffers() => DailyContent.RefreshFreeEggOffers(saveData, catalogue, Random);

    public void RefreshDailyEggOffers() => DailyContent.RefreshDailyEggOffers(saveData, catalogue, Random);

    public void RefreshDailyStellarDonuts() => DailyContent.RefreshDailyStellarDonuts(saveData);

    public void RefreshDailyBonus() => DailyContent.RefreshDailyBonus(saveData);

    public void GenerateNewQuests() => DailyContent.GenerateNewQuests(saveData, catalogue, Random);

    public int GetWeightedEggID() => DailyContent.GetWeightedEggID(catalogue, Random);

    /// <summary>Runs the one-second clocks for every whole second of real time that has passed.</summary>
    public void UpdateClocks()
    {
        if (!clocksRunning)
        {
            return;
        }

        long seconds = Clock.TakeElapsedSeconds();
        if (seconds > LongestTickCatchUp)
        {
            IncubationClock.ApplyElapsed(saveData, seconds - 1);
            seconds = 1;
        }

        for (long i = 0; i < seconds; i++)
        {
            UpdateEggItemsRemainingTime();
            UpdateDailyRefreshRemainingTime();
        }
    }
}
