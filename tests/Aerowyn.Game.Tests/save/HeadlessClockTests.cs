/*
 * Runs whole headless games, sixty frames to a second, and checks that egg and daily timers follow
 * the simulated wall clock. Nest puts an egg straight into the save, Host.Step lets time pass, and
 * Jump shifts the calendar through a scripted input line. The assertions then read the same egg
 * object and save record that the running game changes.
 */
using System.Text.Json;
using Aerowyn.Engine.Input;
using Aerowyn.Engine.IO;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Save;
using Aerowyn.Game.Tests.Flow;

namespace Aerowyn.Game.Tests.Save;

/// <summary>The save's clocks in whole headless boots, where the calendar moves with the frames.</summary>
public sealed class HeadlessClockTests
{
    static readonly DateTime Start = new(2026, 6, 1, 10, 0, 0, DateTimeKind.Local);

    static GameBoot BootAt(DateTime start) => new(runtime => runtime.WallClock = new SimulatedWallClock(start));

    static AW_EggItem Nest(GameBoot game, int remaining)
    {
        var egg = new AW_EggItem { eggID = 2, remainingTime = remaining, nestedSlot = 0 };
        game.Save.eggItems.Add(egg);
        return egg;
    }

    /// <summary>Moves the wall clock by a script line a tenth of a second from now, then runs a second.</summary>
    static void Jump(GameBoot game, string amount)
    {
        // Slightly ahead of now, so the line falls due inside the sixty frames stepped below.
        double at = game.Runtime.Time.UnscaledTime + 0.1;
        game.Runtime.Input.Source = new ScriptedInputSource(ScriptedInputSource.Parse([$"t={at:0.###} advance {amount}"]), game.Input)
        {
            WallClock = (IAdjustableWallClock)game.Runtime.WallClock,
        };
        game.Host.Step(60);
    }

    [Fact]
    public void A_headless_run_of_n_frames_moves_an_incubating_egg_by_n_steps()
    {
        using var game = new GameBoot();
        var egg = Nest(game, 10_000);
        int level = game.Save.GetNestLevel(0);

        game.Host.Step(7200);

        // 7200 frames are 120 seconds, and each second takes the nest's level off the egg.
        Assert.Equal(10_000 - (120 * level), egg.remainingTime);
    }

    [Fact]
    public void Two_seeded_runs_from_one_start_with_eggs_and_a_days_refresh_end_with_identical_records()
    {
        string Run()
        {
            using var game = BootAt(Start);
            Nest(game, 500);
            // The run lasts 1800 frames, or 30 seconds, so a countdown of 20 runs out once and its
            // restart at a full day cannot.
            game.Save.dailyRefreshRemainingTime = 20;
            int refreshes = 0;
            AW_PersistenceManager.instance.DailyRefreshed += () => refreshes++;
            game.Host.Step(1800);
            Assert.Equal(1, refreshes);
            AW_PersistenceManager.instance.SaveGame();
            // The record keeps its data in fields, which the serializer leaves out unless told
            // otherwise.
            return JsonSerializer.Serialize(game.Save, new JsonSerializerOptions { IncludeFields = true });
        }

        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void Two_days_forward_make_the_eggs_ready_and_the_next_days_bonus_due()
    {
        using var game = BootAt(Start);
        var egg = Nest(game, 36_000);
        game.Save.dailyBonusCollected = true;
        int day = game.Save.dailyBonusDay;

        Jump(game, "2d");

        Assert.Equal(0, egg.remainingTime);
        Assert.False(game.Save.dailyBonusCollected);
        // Two days pass, yet the bonus moves on by one day: a long absence counts as one refresh.
        Assert.Equal((day + 1) % 7, game.Save.dailyBonusDay);
        game.Manager!.Home(false);
        game.Settle();
        Assert.Equal(GameState.DailyBonus, game.Manager.gameState);
    }

    [Fact]
    public void A_jump_backwards_credits_nothing_and_counting_goes_on_from_the_new_time()
    {
        using var game = BootAt(Start);
        var egg = Nest(game, 36_000);
        game.Save.dailyBonusCollected = true;
        int daily = game.Save.dailyRefreshRemainingTime;

        Jump(game, "-3d");
        // The two seconds of slack cover the frames run around the jump; three days wrongly
        // credited would empty the egg.
        Assert.InRange(egg.remainingTime, 36_000 - 2, 36_000);
        Assert.InRange(game.Save.dailyRefreshRemainingTime, daily - 2, daily);
        Assert.True(game.Save.dailyBonusCollected);

        game.Host.Step(600);
        // Ten more seconds come off, on top of up to two from the jump, so counting did not wait
        // for the old time to return.
        Assert.InRange(egg.remainingTime, 36_000 - 12, 36_000 - 10);
    }
}
