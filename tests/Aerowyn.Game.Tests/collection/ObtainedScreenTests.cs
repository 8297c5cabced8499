/*
 * These tests boot a whole game, send it from a chosen screen to the egg or donut reward screen,
 * and check where it returns. From prepares the save and enters the origin state, and the test
 * then opens the reward screen through the manager. Each test tries to leave twice: once too
 * early, which must change nothing, and once after time has passed, which must lead back.
 */
using Aerowyn.Game.Collection.Rewards;
using Aerowyn.Game.Flow;

namespace Aerowyn.Game.Tests.Collection;

public sealed class ObtainedScreenTests
{
    /// <summary>
    /// The pairs are the origin and the state expected afterwards. They match except for
    /// DailyBonus, which returns to Home.
    /// </summary>
    [Theory]
    [InlineData(GameState.Store, GameState.Store)]
    [InlineData(GameState.Progression, GameState.Progression)]
    [InlineData(GameState.Quests, GameState.Quests)]
    [InlineData(GameState.DailyBonus, GameState.Home)]
    [InlineData(GameState.Home, GameState.Home)]
    public void The_egg_screen_goes_back_to_the_screen_that_gave_the_egg_once_its_name_is_shown(GameState origin, GameState back)
    {
        using var game = From(origin);
        game.Manager!.EggObtained(15);
        game.Settle();
        var screen = game.Runtime.FindFirst<AW_EggObtainedManager>()!;

        // The early press must be ignored, so after two frames the state is still EggObtained.
        screen.OnSkipButtonPressed();
        game.Host.Step(2);
        Assert.Equal(GameState.EggObtained, game.Manager.gameState);

        game.Host.Advance(1.3);
        Assert.True(screen.IsSkipUsable);
        Assert.Equal("Chrysalis Egg", screen.nameTMP.Text);
        screen.OnSkipButtonPressed();
        game.Settle();

        Assert.Equal(back, game.Manager.gameState);
    }

    [Fact]
    public void The_donut_screen_goes_back_to_the_store_and_the_back_key_works_only_once_it_may()
    {
        using var game = From(GameState.Store);
        game.Manager!.DonutObtained(true);
        game.Settle();
        var screen = game.Runtime.FindFirst<AW_DonutObtainedManager>()!;

        game.Input.PressKey(Engine.Input.Key.Escape);
        game.Host.Step(2);
        Assert.Equal(GameState.DonutObtained, game.Manager.gameState);

        game.Host.Advance(1.3);
        game.Input.PressKey(Engine.Input.Key.Escape);
        game.Host.Step(2);
        game.Settle();
        Assert.Equal(GameState.Store, game.Manager.gameState);
        // The reference was taken while the screen was open, so this checks that leaving it also
        // withdraws the permission to skip.
        Assert.False(screen.IsSkipUsable);
    }

    [Theory]
    [InlineData(11, 0.9f)]
    [InlineData(15, 0.9f)]
    [InlineData(4, 1f)]
    public void The_mountain_and_chrysalis_eggs_stand_narrower(int eggID, float width) =>
        Assert.Equal(width, AW_EggObtainedManager.WidthOf(eggID));

    /// <summary>
    /// The save is written before the state is entered, so the origin screen opens on the prepared
    /// values. The daily bonus is left uncollected only when it is the origin itself. The caller
    /// owns the returned game and must dispose it.
    /// </summary>
    static GameBoot From(GameState origin)
    {
        var game = new GameBoot();
        game.Save.dailyBonusCollected = origin != GameState.DailyBonus;
        game.Save.misteryEggs = 0;
        game.Manager!.EnterByName(origin.ToString());
        game.Settle();
        game.Host.Step(2);
        return game;
    }
}
