using Aerowyn.Engine.IO;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Flow.Home;
using Aerowyn.Game.Collection.Mystery;
using Aerowyn.Game.Collection.Opening;
using Aerowyn.Game.Flight;
using Aerowyn.Game.Flight.Dev;
using Aerowyn.Game.Nests;
using Aerowyn.Game.Quests;
using Aerowyn.Game.Runui;
using Xunit.Abstractions;

namespace Aerowyn.Game.Tests.Flow;

public sealed class FirstWeekTests(ITestOutputHelper output)
{
    static readonly DateTime Start = new(2026, 6, 1, 9, 0, 0, DateTimeKind.Local);

    [Fact]
    public void A_players_first_days_walk_through_every_screen_with_real_presses()
    {
        using var game = new GameBoot(runtime => runtime.WallClock = new SimulatedWallClock(Start));
        var hand = new JourneyHand(game);
        var save = game.Save;
        Assert.Equal((GameState.Title, 100, 1, 0, false), (game.Manager!.gameState, save.crowns, save.GetUnlockedDragons(), save.eggItems.Count, save.dailyBonusCollected));

        hand.Wait(6);
        hand.Screenshot("journey-01-title");
        hand.Tap(new System.Numerics.Vector2(540, 960));
        game.Settle();
        Assert.Equal(GameState.DailyBonus, game.Manager.gameState);
        hand.Wait(2.5);
        Assert.Equal((110, true), (save.crowns, save.dailyBonusCollected));
        hand.Screenshot("journey-02-daily-bonus");
        hand.Tap(game.Runtime.FindFirst<AW_UIDailyBonus>()!.dailyBonusButton);
        game.Settle();
        Assert.Equal(GameState.Home, game.Manager.gameState);

        hand.Wait(1.5);
        hand.Screenshot("journey-03-home");
        int score = FlyRun(game, hand, points: 12);
        Assert.InRange(score, 12, 40);
        hand.Screenshot("journey-04-postgame");
        int crownsAfterRun = save.crowns;
        hand.Tap(game.Runtime.FindFirst<AW_UIPostgame>()!.homeButton);
        game.Settle();
        Assert.Equal(GameState.Home, game.Manager.gameState);
        Assert.Equal((1, score), (save.gamesPlayed, save.dragonPersistence[0].highscore));
        output.WriteLine($"score {score}, crowns {crownsAfterRun}");

        var home = game.Runtime.FindFirst<AW_UIHome>()!;
        hand.Wait(1);
        hand.Tap(home.quests);
        game.Settle();
        Assert.Equal(GameState.Quests, game.Manager.gameState);
        hand.Wait(1);
        hand.Screenshot("journey-05-quests");
        output.WriteLine(string.Join(", ", save.activeQuests.Select(q => $"{q.questID}:{q.progress}")));
        hand.Tap(game.Runtime.FindFirst<AW_QuestsManager>()!.backButton);
        game.Settle();

        home = game.Runtime.FindFirst<AW_UIHome>()!;
        hand.Wait(1);
        hand.Tap(home.store);
        game.Settle();
        Assert.Equal(GameState.Store, game.Manager.gameState);
        hand.Wait(1);
        var store = game.Runtime.FindFirst<Aerowyn.Game.Store.AW_StoreManager>()!;
        output.WriteLine($"mystery button at {JourneyHand.Centre(store.misteryEggButton)}");
        hand.Screenshot("journey-06-store");
        hand.Tap(store.misteryEggButton);
        hand.Wait(0.5);
        output.WriteLine($"popup shown {store.misteryEggPopup.IsShown} right at {JourneyHand.Centre(store.misteryEggPopup.rightOptionButton)}");
        hand.Tap(store.misteryEggPopup.rightOptionButton);
        hand.Wait(2);
        game.Settle();
        Assert.Equal((GameState.MisteryEggOpening, 10), (game.Manager.gameState, save.crowns));
        hand.Wait(AW_MisteryEggOpeningManager.RevealAt + 1.5);
        hand.Screenshot("journey-07-mystery-egg");
        hand.Tap(game.Runtime.FindFirst<AW_MisteryEggOpeningManager>()!.button);
        game.Settle();
        var egg = Assert.Single(save.eggItems);
        output.WriteLine($"state {game.Manager.gameState} egg {egg.eggID} {egg.remainingTime}");
        Assert.Equal(GameState.Store, game.Manager.gameState);
        hand.Wait(1);
        hand.Tap(game.Runtime.FindFirst<Aerowyn.Game.Store.AW_StoreManager>()!.backButton);
        game.Settle();

        home = game.Runtime.FindFirst<AW_UIHome>()!;
        hand.Wait(1);
        hand.Tap(home.eggs);
        game.Settle();
        Assert.Equal(GameState.Nest, game.Manager.gameState);
        hand.Wait(1);
        var nests = game.Runtime.FindFirst<AW_NestManager>()!;
        var tile = nests.eggItemSlots.First(t => t.eggItem == egg && t.GameObject.ActiveSelf);
        hand.Drag(JourneyHand.Centre(tile), JourneyHand.Centre(nests.MiddleSlot.nestBackground));
        hand.Wait(1);
        int hours = game.Runtime.Game.Database.GetEgg(egg.eggID)!.incubationTime;
        Assert.Equal(0, egg.nestedSlot);
        Assert.InRange(egg.remainingTime, (hours * 3600) - 5, hours * 3600);
        hand.Screenshot("journey-08-nest");

        // Later the same day (a first day lasts 24 hours from the first start): the egg is ready.
        hand.AdvanceClock("23h", TimeSpan.FromHours(23));
        hand.Wait(1.5);
        Assert.Equal(0, egg.remainingTime);
        hand.Screenshot("journey-09-egg-ready");
        hand.Tap(nests.MiddleSlot.actionPill.button);
        game.Settle();
        Assert.Equal(GameState.EggOpening, game.Manager.gameState);
        hand.Wait(1.5);
        var opening = game.Runtime.FindFirst<AW_EggOpeningManager>()!;
        for (int i = 0; i < AW_EggOpeningEgg.Pieces && !opening.isBreaking; i++)
        {
            hand.Tap(new System.Numerics.Vector2(540, EggY(opening)));
            hand.Wait(0.2);
        }

        hand.Wait(4);
        var hatched = opening.dragonInside!;
        output.WriteLine($"hatched {hatched.id} {hatched.name} {hatched.type} {hatched.controlType}");
        Assert.Equal((2, 1), (save.GetUnlockedDragons(), save.eggsOpened));
        Assert.Equal(1, save.GetDragonShards(hatched.id));
        Assert.Empty(save.eggItems);
        hand.Screenshot("journey-10-hatched");
        output.WriteLine(string.Join("\n", hand.Lines));
    }

    /// <summary>The egg's centre in reference pixels (the view is still zooming out, so it is asked each time).</summary>
    static float EggY(AW_EggOpeningManager screen) => screen.stage.view.WorldToCanvas(new System.Numerics.Vector2(screen.eggView.scaler.Position.X, screen.eggView.scaler.Position.Y)).Y;

    /// <summary>
    /// A run from the home screen: the finger does what the bot would (it reads the course the player sees) for
    /// <paramref name="points"/> points, then lets go; the revive offer is turned down. Returns the score, on the postgame.
    /// </summary>
    static int FlyRun(GameBoot game, JourneyHand hand, int points)
    {
        var pilot = new FlightAutopilot(game.Runtime) { steerColumns = points };
        Assert.True(game.Host.StepUntil(() => game.Runtime.FindFirst<AW_DragonController>() is { canStart: true }, 600), "The dragon never became ready to start.");
        for (int frame = 0; frame < 60 * 120 && game.Runtime.FindFirst<AW_DragonController>() is { isDead: false }; frame++)
        {
            bool steering = pilot.Steer(out bool pressed, out var at);
            hand.Steer(steering && pressed, at);
        }

        hand.Steer(false, default);
        int score = game.Mode.currentScore;
        Assert.True(game.Host.StepUntil(() => game.Runtime.FindFirst<AW_UIRevive>() is { backButton.Interactable: true }, 600), "No revive offer came.");
        hand.Wait(0.5);
        hand.Tap(game.Runtime.FindFirst<AW_UIRevive>()!.backButton);
        game.Settle();
        Assert.Equal(GameState.Postgame, game.Manager!.gameState);
        hand.Wait(2.5);
        return score;
    }
}
