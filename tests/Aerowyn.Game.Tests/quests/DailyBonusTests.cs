/*
 * Checks the daily bonus screen: what each day pays, how its bar and circles show the day, and
 * that one day pays once. Bonus prepares the save and opens the screen, and the reward comes only
 * as time advances afterwards. Each test therefore has a moment with the screen open and nothing
 * paid yet.
 */
using Aerowyn.Game.Flow;
using Aerowyn.Game.Quests;
using Aerowyn.Game.Tests.Flow;
using Aerowyn.Game.Services;
using Aerowyn.Game.Tests.Save;
using Aerowyn.Game.Tests.Support;

namespace Aerowyn.Game.Tests.Quests;

public sealed class DailyBonusTests
{
    /// <summary>
    /// Days count from 0. Each row gives the crowns, mystery eggs and eggs gained, the achievement
    /// reported, if any, and the screen the button leads to; a day that pays an egg leads to that
    /// egg's screen instead of Home.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 0, 0, null, GameState.Home)]
    [InlineData(1, 0, 1, 0, "Eggcelent", GameState.MisteryEggOpening)]
    [InlineData(2, 30, 0, 0, null, GameState.Home)]
    [InlineData(3, 0, 1, 0, "Eggcelent", GameState.MisteryEggOpening)]
    [InlineData(4, 0, 1, 0, "Eggcelent", GameState.MisteryEggOpening)]
    [InlineData(5, 60, 0, 0, null, GameState.Home)]
    [InlineData(6, 0, 0, 1, "Relentless", GameState.EggObtained)]
    public void Each_day_pays_its_reward_once_the_screen_fades_in_and_the_button_leaves_to_the_right_screen(int day, int crowns, int mysteryEggs, int eggs, string? achievement, GameState next)
    {
        var services = new RecordingGameServices();
        using var game = Bonus(day, out var screen, services);
        int crownsBefore = game.Save.crowns, eggsBefore = game.Save.eggItems.Count;

        Assert.False(game.Save.dailyBonusCollected);
        // Leaving before the reward is paid must do nothing, otherwise the player could go without
        // it.
        screen.Hide();
        Assert.False(game.Manager!.isChangingState);

        game.Host.Advance(2);
        Assert.True(game.Save.dailyBonusCollected);
        // Mystery eggs are compared directly because Bonus sets them to 0, while crowns and eggs
        // are measured against the earlier values.
        Assert.Equal((crowns, mysteryEggs, eggs), (game.Save.crowns - crownsBefore, game.Save.misteryEggs, game.Save.eggItems.Count - eggsBefore));
        if (eggs > 0)
        {
            Assert.Equal(6, game.Save.eggItems[^1].eggID);
        }

        // Distinct allows the same achievement to be reported more than once; a null row expects
        // no report.
        Assert.Equal(achievement is null ? [] : [achievement], services.achievements.Select(a => a.Id).Distinct());

        Assert.True(screen.dailyBonusButton.Interactable);
        screen.Hide();
        game.Settle();
        Assert.Equal(next, game.Manager.gameState);
    }

    [Theory]
    [InlineData(0, 0.0f, 1)]
    [InlineData(3, 0.5f, 4)]
    [InlineData(6, 1.0f, 7)]
    public void The_bar_fills_to_the_day_and_lights_the_circles_up_to_it(int day, float fill, int lit)
    {
        using var game = Bonus(day, out var screen);
        game.Host.Advance(2.5);

        // The fill is the day over 6, so day 3 gives 0.5, and the circles lit are the day plus
        // one.
        Assert.Equal(fill, screen.fillBar.FillAmount, 3);
        Assert.Equal(lit, screen.scaledCircles.Count(c => c));
        Assert.Equal(screen.fillBar.Color, screen.dayCircles[0].Color);
    }

    [Fact]
    public void A_second_visit_the_same_day_pays_nothing_more()
    {
        using var game = Bonus(0, out _);
        game.Host.Advance(2.5);
        int crowns = game.Save.crowns;

        // The screen is reopened directly because Bonus would clear the collected flag and make
        // the day payable again.
        game.Manager!.DailyBonus();
        game.Settle();
        game.Host.Advance(2.5);

        Assert.Equal(crowns, game.Save.crowns);
    }

    static GameBoot Bonus(int day, out AW_UIDailyBonus screen, RecordingGameServices? services = null)
    {
        var game = new GameBoot();
        if (services is not null)
        {
            AW_GameServicesManager.instance.gameServices = services;
        }

        game.Save.dailyBonusDay = day;
        game.Save.dailyBonusCollected = false;
        game.Save.misteryEggs = 0;
        game.Manager!.DailyBonus();
        game.Settle();
        // Reports made while booting and opening the screen are dropped, so those left come from
        // the reward. This has to happen before any further time passes.
        services?.achievements.Clear();
        screen = game.Runtime.FindFirst<AW_UIDailyBonus>()!;
        return game;
    }
}
