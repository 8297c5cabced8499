/*
 * Checks how AW_PersistenceManager turns wall-clock time into egg incubation and the daily
 * refresh, and how it loads and guards the stored record. Played prepares a saved game.
 * Clock.Advance then moves only the wall clock, as if the game were closed, while the fixture's
 * own Advance lets the running manager count. Restart followed by LoadLocalSaveData is the path on
 * which time away is credited, so tests must call them in that order.
 */
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Save;
using Aerowyn.Platform.Saving;

namespace Aerowyn.Game.Tests.Save;

public sealed class PersistenceClockTests
{
    const double Year = 365.25 * 86400;

    /// <summary>A first boot past the title, with one egg placed (or not) in nest 0 and saved.</summary>
    static PersistenceFixture Played(int nestLevel, int remaining, int slot = 0)
    {
        var f = new PersistenceFixture();
        f.Boot();
        f.Enter(GameState.Home);
        f.Save.nestLevels[0] = nestLevel;
        f.Save.eggItems.Add(new AW_EggItem { eggID = 2, remainingTime = remaining, nestedSlot = slot });
        // Saving stamps lastDate with the current clock, and time away is later measured from that
        // stamp.
        f.Manager.SaveGame();
        return f;
    }

    /// <summary>
    /// Time away is multiplied by the nest level and the result stops at zero: at level 3, 30
    /// seconds take 90 off 100 and leave 10. Ten years at level 10 come to 3,155,760,000, more than
    /// an int holds, and must still end at 0. Slot -1 is no nest, and negative time credits
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(3, 100, 0, 40, 0)]
    [InlineData(3, 100, 0, 30, 10)]
    [InlineData(3, 100, -1, 10 * Year, 100)]
    [InlineData(10, 2_000_000_000, 0, 10 * Year, 0)]
    [InlineData(3, 100, 0, -7200, 100)]
    public void Time_away_incubates_nested_eggs_by_their_nest_level(int level, int remaining, int slot, double away, int expected)
    {
        using var f = Played(level, remaining, slot);
        f.Clock.Advance(TimeSpan.FromSeconds(away));
        f.Restart();
        f.Manager.LoadLocalSaveData();
        Assert.Equal(expected, f.Save.eggItems[0].remainingTime);
    }

    [Fact]
    public void A_clock_set_back_takes_nothing_away_and_counting_goes_on()
    {
        using var f = Played(1, 1000);
        f.Clock.Advance(TimeSpan.FromHours(-2));
        f.Restart();
        f.Manager.LoadLocalSaveData();
        f.Advance(5.5);
        f.Clock.Advance(TimeSpan.FromHours(-1));
        // Lets the manager see the clock an hour back and count on from there; otherwise the next
        // three seconds would be swallowed by the lost hour.
        f.Manager.UpdateClocks();
        f.Advance(3);
        Assert.Equal(1000 - 5 - 3, f.Save.eggItems[0].remainingTime);
    }

    [Fact]
    public void Saves_less_than_a_second_apart_lose_no_time_and_a_restart_counts_none_twice()
    {
        using var f = Played(1, 1000);
        // Forty quarter seconds make ten seconds, with a save at each step. If a save dropped the
        // fraction of a second counted so far, no egg would ever move.
        for (int i = 0; i < 40; i++)
        {
            f.Advance(0.25);
            f.Save.AddCrowns(1);
        }

        Assert.Equal(990, f.Save.eggItems[0].remainingTime);
        f.Clock.Advance(TimeSpan.FromSeconds(0.9));
        f.Restart(); // killed right after the last save
        f.Manager.LoadLocalSaveData();
        Assert.Equal(990, f.Save.eggItems[0].remainingTime);
        // The 0.9 second before the restart was too short to count but is not lost: this tenth
        // completes the second.
        f.Advance(0.1);
        Assert.Equal(989, f.Save.eggItems[0].remainingTime);
    }

    [Fact]
    public void Three_days_away_refresh_the_daily_content_once()
    {
        using var f = Played(1, 100);
        f.Save.dailyRefreshRemainingTime = 5000;
        f.Save.dailyBonusDay = 2;
        f.Save.dailyBonusCollected = true;
        f.Save.stellarDonut2Claimed = true;
        int questEgg = f.Save.questEggID;
        f.Manager.SaveGame();
        f.Clock.Advance(TimeSpan.FromDays(3));
        f.Restart();
        int refreshes = 0;
        // Attached before loading, so a refresh raised during the load would be counted as well.
        f.Manager.DailyRefreshed += () => refreshes++;
        f.Manager.LoadLocalSaveData();
        // Loading only runs the countdown down to 0; the bonus day is still 2 because the refresh
        // waits for the next counted second.
        Assert.Equal((0, 2), (f.Save.dailyRefreshRemainingTime, f.Save.dailyBonusDay));
        f.Advance(1);
        // Three days away move the bonus from day 2 to 3, not to 5.
        Assert.Equal((1, 3, false, false), (refreshes, f.Save.dailyBonusDay, f.Save.dailyBonusCollected, f.Save.stellarDonut2Claimed));
        Assert.NotEqual(questEgg, f.Save.questEggID);
        Assert.Equal(86400, f.Save.dailyRefreshRemainingTime);
        f.Advance(2);
        Assert.Equal((1, 86398), (refreshes, f.Save.dailyRefreshRemainingTime));
    }

    [Fact]
    public void The_countdowns_last_second_renews_the_daily_content_so_a_day_is_86400_seconds()
    {
        using var f = Played(1, 100);
        int refreshes = 0;
        f.Manager.DailyRefreshed += () => refreshes++;
        f.Save.dailyRefreshRemainingTime = 2;

        f.Advance(1);
        Assert.Equal((0, 1), (refreshes, f.Save.dailyRefreshRemainingTime));
        // The second that reaches 0 also refreshes and restarts the countdown. Resting at 0 for
        // one more second would make each day 86,401 seconds long.
        f.Advance(1);
        Assert.Equal((1, 86400), (refreshes, f.Save.dailyRefreshRemainingTime));
    }

    /// <summary>
    /// Booting without a stored record marks the game as played, starts the countdown and stamps
    /// the date.
    /// </summary>
    [Fact]
    public void The_first_play_starts_a_full_day_countdown()
    {
        using var f = new PersistenceFixture();
        f.Boot();
        Assert.True(f.Save.hasPlayed);
        Assert.Equal(86400, f.Save.dailyRefreshRemainingTime);
        Assert.Equal(SaveDate.Format(PersistenceFixture.Start), f.Save.lastDate);
    }

    [Fact]
    public void An_unreadable_last_date_applies_no_time_and_is_written_again()
    {
        using var f = Played(1, 100);
        f.Save.lastDate = "31/31/31 99:99";
        // Written through the store directly, because the manager's SaveGame would replace the bad
        // date with the current one.
        Assert.True(f.Store.Save(AW_PersistenceManager.SaveKey, f.Save).Ok);
        f.Clock.Advance(TimeSpan.FromDays(30));
        f.Restart();
        f.Manager.LoadLocalSaveData();
        Assert.Equal(100, f.Save.eggItems[0].remainingTime);
        f.Manager.SaveGame();
        Assert.Equal(SaveDate.Format(f.Clock.Now), f.Save.lastDate);
    }

    /// <summary>
    /// At level 2 the egg goes from 3 to 1, then past zero and is held at 0. The notified flag is
    /// set in that step, and only if the state is one where the player is not already looking at
    /// the eggs.
    /// </summary>
    [Theory]
    [InlineData(GameState.Home, true)]
    [InlineData(GameState.Gameplay, true)]
    [InlineData(GameState.Boot, false)]
    [InlineData(GameState.Nest, false)]
    [InlineData(GameState.EggOpening, false)]
    public void A_ready_egg_is_noted_only_away_from_the_nest_screens(GameState state, bool notified)
    {
        using var f = Played(2, 3);
        f.Flow.gameState = state;
        f.Advance(1);
        Assert.Equal((1, false), (f.Save.eggItems[0].remainingTime, f.Save.eggItems[0].notified));
        f.Advance(2);
        Assert.Equal((0, notified), (f.Save.eggItems[0].remainingTime, f.Save.eggItems[0].notified));
    }

    [Fact]
    public void A_long_stall_is_applied_in_one_go()
    {
        using var f = Played(2, 100_000);
        f.Save.dailyRefreshRemainingTime = 400;
        f.Advance(3600);
        // An hour at level 2 takes 7200 off the egg. The daily countdown passes zero after 400
        // seconds and restarts at a full day, without the other 3200 seconds being taken off it.
        Assert.Equal(100_000 - 7200, f.Save.eggItems[0].remainingTime);
        Assert.Equal(86400, f.Save.dailyRefreshRemainingTime);
    }

    [Fact]
    public void An_unreadable_save_file_is_kept_aside_and_a_new_record_started()
    {
        using var f = Played(1, 100);
        byte[] bytes = f.FileBytes();
        // One flipped bit near the end spoils the file; with the previous copy deleted too, no
        // readable record is left to load.
        bytes[^5] ^= 0x40;
        File.WriteAllBytes(f.SaveFile, bytes);
        File.Delete(f.Store.PreviousPath);
        f.Restart();
        // Log sinks are shared by the process, so this one listens to its own thread and is
        // removed in the finally block.
        var sink = new MemoryLogSink { ThisThreadOnly = true };
        Log.AddSink(sink);
        try
        {
            f.Manager.LoadLocalSaveData();
        }
        finally
        {
            Log.RemoveSink(sink);
        }

        Assert.False(f.Manager.loadedStoredRecord);
        Assert.Empty(f.Save.eggItems);
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(f.SaveFile)!, "*.unreadable-*"));
        Assert.True(sink.Contains("could not be read"));
    }

    [Fact]
    public void A_stored_dragon_id_past_the_catalogue_flies_the_first_dragon_and_is_kept()
    {
        using var f = Played(1, 100);
        f.Save.currentDragonID = 40;
        f.Manager.SaveGame();
        // Saving also gives the flow its current dragon. An id beyond the catalogue falls back to
        // dragon 1 there, while the record keeps 40.
        Assert.Equal(1, f.Flow.currentDragon!.id);
        Assert.Equal(40, f.Save.currentDragonID);
        f.Save.currentDragonID = 4;
        f.Manager.SaveGame();
        Assert.Equal(4, f.Flow.currentDragon!.id);
    }

    [Fact]
    public void Nothing_is_written_before_the_stored_record_is_loaded_and_it_is_loaded_once()
    {
        using var f = Played(1, 100);
        f.Restart();
        byte[] before = f.FileBytes();
        f.Save.AddCrowns(50);
        // Until the load, memory holds a fresh record; writing it here would overwrite the
        // player's stored one.
        Assert.Equal(before, f.FileBytes());
        f.Manager.LoadLocalSaveData();
        Assert.Single(f.Save.eggItems);
        f.Save.eggItems.Clear();
        // A second load does nothing, otherwise the cleared egg would come back from the file.
        f.Manager.LoadLocalSaveData();
        Assert.Empty(f.Save.eggItems);
    }
}
