/*
 * Plays the same two days twice: once from code, where a JourneyHand presses, waits and keeps a
 * script line for what it does, and once from the written script through a ScriptedInputSource.
 * The walk checks the save after each step; the replay checks only the end, with the same
 * AssertTheWeekOver. Both begin at the same simulated time, which moves on by hand for incubation
 * and the change of day. The steps depend on each other: the crowns, eggs and dragon of one screen
 * are used on the next, so a changed step can upset all that follow.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Aerowyn.Engine.Input;
using Aerowyn.Engine.IO;
using Aerowyn.Engine.UI.Widgets;
using Aerowyn.Game.Collection.Mystery;
using Aerowyn.Game.Collection.Opening;
using Aerowyn.Game.Collection.Rewards;
using Aerowyn.Game.Collection.Selection;
using Aerowyn.Game.Flight;
using Aerowyn.Game.Flight.Dev;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Flow.Home;
using Aerowyn.Game.Nests;
using Aerowyn.Game.Quests;
using Aerowyn.Game.Runui;
using Aerowyn.Game.Save;
using Aerowyn.Game.Services.RateUs;
using Aerowyn.Game.Store;

namespace Aerowyn.Game.Tests.Flow;

/// <summary>
/// A new player's first two days, played by presses at the widgets' places: the title, the daily bonus, a run, the
/// quests, the store (a mystery egg bought, a free egg for a video), the nests, an egg hatched, the new dragon chosen
/// and flown, and the next day's quests, bonus and ready egg. The walk writes the same presses as
/// scripts/journey.txt (with AEROWYN_WRITE_JOURNEY=1), and a second test plays that file.
/// </summary>
public sealed class FirstWeekTests
{
    /// <summary>A height on the dragon carousel that no widget covers.</summary>
    const float CarouselY = 1250;

    /// <summary>
    /// A fixed time of day, shared by both tests, so that the advances of 23 hours and of one day
    /// fall at the same point of the player's day on any machine.
    /// </summary>
    static readonly DateTime Start = new(2026, 6, 1, 9, 0, 0, DateTimeKind.Local);

    [Fact]
    public void A_new_players_first_two_days_walk_through_every_screen_by_presses_alone()
    {
        // The clock is set in the boot callback so that the new save takes its first day from the
        // simulated time and not from the machine's.
        using var game = new GameBoot(runtime => runtime.WallClock = new SimulatedWallClock(Start));
        var hand = new JourneyHand(game);
        var save = game.Save;
        Assert.Equal((GameState.Title, 100, 1, 0, false), (game.Manager!.gameState, save.crowns, save.GetUnlockedDragons(), save.eggItems.Count, save.dailyBonusCollected));

        hand.Comment("The first days of a player: bash scripts/play.sh --seed 11 --script scripts/journey.txt --data-dir /tmp/journey");
        hand.Comment("(a fresh profile each time; the seed is the one the tests boot with, so the runs and the hatch come out the same).");
        hand.Comment("Written by FirstWeekTests with AEROWYN_WRITE_JOURNEY=1; the screenshots land in the folder it is started from.");
        // The replay asserts that the script carries this setting, so it can't be dropped here
        // alone.
        hand.FixedFrames();
        hand.Wait(12);
        hand.Tap(new Vector2(540, 960));
        Settle(game, GameState.DailyBonus);
        hand.Wait(2.5);
        // The first bonus is 10 crowns, 100 becoming 110, and the days of the bonus are counted
        // from 0.
        Assert.Equal((110, true, 0), (save.crowns, save.dailyBonusCollected, save.dailyBonusDay));
        hand.Screenshot("journey-1-daily-bonus");
        hand.Tap(Find<AW_UIDailyBonus>(game).dailyBonusButton);
        Settle(game, GameState.Home);

        hand.Comment("A first run with the starting dragon.");
        hand.Wait(1.5);
        int first = FlyRun(game, hand, points: 12);
        // The pilot lets go after 12 points, but the dragon may still pass a few more columns
        // before it falls, so only a range is certain.
        Assert.InRange(first, 12, 40);
        hand.Screenshot("journey-2-postgame");
        hand.Tap(Find<AW_UIPostgame>(game).homeButton);
        Settle(game, GameState.Home);
        // The dragons' records are stored at id minus 1, so index 0 is the starting dragon with id
        // 1.
        Assert.Equal((1, first, first), (save.gamesPlayed, save.dragonPersistence[0].highscore, save.dragonPersistence[0].score));

        hand.Comment("The quests, then the store: a mystery egg for a hundred crowns and a free egg for a video.");
        Open(game, hand, Find<AW_UIHome>(game).quests, GameState.Quests);
        Assert.Equal(3, save.activeQuests.Count);
        // Copied into an array now, because the list in the save will hold other quests when the
        // two are compared on the second day.
        var firstDayQuests = save.activeQuests.Select(q => q.questID).ToArray();
        hand.Tap(Find<AW_QuestsManager>(game).backButton);
        Settle(game, GameState.Home);

        Open(game, hand, Find<AW_UIHome>(game).store, GameState.Store);
        // Noted just before buying: the run may have added crowns, so only the difference of 100
        // can be checked.
        int crowns = save.crowns;
        var store = Find<AW_StoreManager>(game);
        hand.Tap(store.misteryEggButton);
        hand.Wait(0.5);
        Assert.True(store.misteryEggPopup.IsShown);
        hand.Tap(store.misteryEggPopup.rightOptionButton);
        Settle(game, GameState.MisteryEggOpening);
        Assert.Equal(crowns - 100, save.crowns);
        // The button is pressed only some time after the reveal, since an earlier press would fall
        // into the opening animation.
        hand.Wait(AW_MisteryEggOpeningManager.RevealAt + 1.5);
        hand.Tap(Find<AW_MisteryEggOpeningManager>(game).button);
        Settle(game, GameState.Store);
        // One egg in the inventory, not yet in a nest, and no mystery egg left over: the purchase
        // was opened and used up.
        var bought = Assert.Single(save.eggItems);
        Assert.Equal((0, AW_EggItem.NoNest), (save.misteryEggs, bought.nestedSlot));

        hand.Wait(1);
        // The store is looked up again after the visit to another screen, so the press goes to the
        // one that is up now.
        hand.Tap(Find<AW_StoreManager>(game).freeEggSlots[0].button);
        hand.Wait(6.5); // the stand-in video plays to its end by itself
        Settle(game, GameState.EggObtained);
        Assert.Equal((2, true), (save.eggItems.Count, save.freeOfferEgg1Claimed));
        // The newest egg is the last in the list. It is kept by reference, as its nest and its
        // remaining time are checked much later.
        var free = save.eggItems[^1];
        hand.Wait(2);
        hand.Tap(Find<AW_EggObtainedManager>(game).button);
        Settle(game, GameState.Store);
        hand.Wait(1);
        hand.Tap(Find<AW_StoreManager>(game).backButton);
        Settle(game, GameState.Home);

        hand.Comment("The bought egg into the first nest; later that day it hatches.");
        Open(game, hand, Find<AW_UIHome>(game).eggs, GameState.Nest);
        IntoNest(game, hand, bought);
        int hours = game.Runtime.Game.Database.GetEgg(bought.eggID)!.incubationTime;
        // The incubation time is in hours and the remaining time in seconds: 4 hours would be
        // 14400, and anything from 14395 passes, because the clock has run on while the egg was
        // carried over.
        Assert.InRange(bought.remainingTime, (hours * 3600) - 5, hours * 3600);
        hand.Screenshot("journey-3-nest");

        // A first day lasts 24 hours from the first start, so 23 hours on is still the same day.
        hand.AdvanceClock("23h", TimeSpan.FromHours(23));
        hand.Wait(1.5);
        Assert.Equal((0, true), (bought.remainingTime, save.dailyBonusCollected));
        hand.Tap(Find<AW_NestManager>(game).MiddleSlot.actionPill.button);
        Settle(game, GameState.EggOpening);
        hand.Wait(1.5);
        var opening = Find<AW_EggOpeningManager>(game);
        // Taps until the egg breaks, but no more often than it has pieces, so an egg that doesn't
        // react ends in a failed check and not in an endless loop.
        for (int i = 0; i < AW_EggOpeningEgg.Pieces && !opening.isBreaking; i++)
        {
            hand.Tap(new Vector2(540, EggY(opening)));
            hand.Wait(0.2);
        }

        hand.Wait(4);
        var hatched = opening.dragonInside!;
        // Two dragons, one egg opened, one shard of the new dragon, and the free egg as the only
        // one left.
        Assert.Equal((2, 1, 1, 1), (save.GetUnlockedDragons(), save.eggsOpened, save.GetDragonShards(hatched.id), save.eggItems.Count));
        hand.Screenshot("journey-4-hatched");
        hand.Tap(opening.backButton);

        // The first hatch asks for a rating; closing it goes on to the nests, where the player was heading.
        Settle(game, GameState.RateUs);
        hand.Wait(1.5);
        hand.Tap(Find<AW_UIRateUs>(game).closeButton);
        Settle(game, GameState.Nest);
        hand.Wait(1);
        IntoNest(game, hand, free);
        hand.Tap(Find<AW_NestManager>(game).backButton);
        Settle(game, GameState.Home);

        hand.Comment("The new dragon chosen among its kind and flown.");
        Open(game, hand, Find<AW_UIHome>(game).dragons, GameState.DragonSelection);
        var selection = Find<AW_DragonSelectionManager>(game);
        // The type buttons stand in the order of the enum's values, so the dragon's type serves as
        // the index.
        hand.Tap(selection.typeButtons[(int)hatched.type].button);
        hand.Wait(1);
        SwipeTo(hand, selection, hatched);
        Assert.Same(hatched, selection.CentreDragon);
        hand.Screenshot("journey-5-dragons");
        hand.Tap(selection.dragonButton);
        Settle(game, GameState.Home);
        Assert.Equal(hatched.id, save.currentDragonID);
        Assert.Same(hatched, game.Mode.currentDragon);
        hand.Wait(1.5);
        int second = FlyRun(game, hand, points: 8);
        Assert.InRange(second, 8, 40);
        hand.Tap(Find<AW_UIPostgame>(game).homeButton);
        Settle(game, GameState.Home);
        Assert.Equal((2, second), (save.gamesPlayed, save.dragonPersistence[hatched.id - 1].highscore));

        hand.Comment("The next day, the game left open: new quests at once, the bonus on the way home, the free egg ready.");
        hand.Wait(1);
        hand.AdvanceClock("1d", TimeSpan.FromDays(1));
        hand.Wait(2);
        // The free egg went into the nest after the 23 hours, so it is this further day that
        // brings it to 0. The bonus can be collected again, and its day has moved from 0 to 1.
        Assert.Equal((0, false, 1), (free.remainingTime, save.dailyBonusCollected, save.dailyBonusDay));
        Assert.NotEqual(firstDayQuests, save.activeQuests.Select(q => q.questID));
        Open(game, hand, Find<AW_UIHome>(game).quests, GameState.Quests);
        hand.Tap(Find<AW_QuestsManager>(game).backButton);
        // The way back from the quests leads to the bonus and not home, since the new day's bonus
        // hasn't been collected yet.
        Settle(game, GameState.DailyBonus);
        hand.Wait(2.5);
        Assert.Equal((true, 1), (save.dailyBonusCollected, save.misteryEggs));
        hand.Screenshot("journey-6-second-bonus");
        hand.Tap(Find<AW_UIDailyBonus>(game).dailyBonusButton);
        Settle(game, GameState.MisteryEggOpening);
        hand.Wait(AW_MisteryEggOpeningManager.RevealAt + 1.5);
        hand.Tap(Find<AW_MisteryEggOpeningManager>(game).button);
        Settle(game, GameState.Home);
        hand.Wait(2);
        // The mystery egg from the bonus has become an ordinary egg beside the ready one, which
        // makes two eggs; only the ready one is worth a notification.
        Assert.Equal((0, 2, 1), (save.misteryEggs, save.eggItems.Count, Find<AW_UIHome>(game).eggsNotifications));
        hand.Screenshot("journey-7-next-day");
        hand.Quit();

        AssertTheWeekOver(game, hatched.id);
        // Reached only when each check above has passed, so a failed walk can't overwrite a
        // working script.
        if (Environment.GetEnvironmentVariable("AEROWYN_WRITE_JOURNEY") == "1")
        {
            File.WriteAllLines(ScriptPath(), hand.Lines);
        }
    }

    [Fact]
    public void The_journey_script_plays_the_same_two_days()
    {
        ScriptedInputSource? script = null;
        using var game = new GameBoot(runtime =>
        {
            // The game and the script share one clock; with two, an "advance" in the script would
            // leave the game's day where it was.
            var clock = new SimulatedWallClock(Start);
            runtime.WallClock = clock;
            script = ScriptedInputSource.FromFile(ScriptPath());
            script.WallClock = clock;
            runtime.Input.Source = script;
        });

        // At most 36000 frames, so a script that gets stuck fails with a message and doesn't hang
        // the test run.
        Assert.True(game.Host.StepUntil(() => script!.QuitRequested, maxFrames: 60 * 60 * 10), "The script did not reach its end.");
        Assert.True(script!.FixedFrames && script.Has("advance") && script.Has("screenshot"));
        // The replay doesn't know which dragon hatched, so it hands in the current one; the check
        // against id 1 then makes sure that it isn't the starting dragon.
        AssertTheWeekOver(game, game.Save.currentDragonID);
    }

    /// <summary>Where both tests end: home on the second day with two dragons, the second flown, one egg ready and one new.</summary>
    static void AssertTheWeekOver(GameBoot game, int hatchedId)
    {
        var save = game.Save;
        Assert.Equal(GameState.Home, game.Manager!.gameState);
        Assert.NotEqual(1, hatchedId);
        Assert.Equal((2, hatchedId, 2, 1), (save.GetUnlockedDragons(), save.currentDragonID, save.gamesPlayed, save.eggsOpened));
        Assert.Equal((1, true, 0), (save.dailyBonusDay, save.dailyBonusCollected, save.misteryEggs));
        // Each egg becomes its nest and a 1 while it still has time to wait. Sorting makes the
        // order in the save irrelevant and puts the egg without a nest first: it is new and
        // waiting, and the one in nest 0 is ready.
        Assert.Equal([(AW_EggItem.NoNest, 1), (0, 0)], save.eggItems.Select(e => (e.nestedSlot, e.remainingTime > 0 ? 1 : 0)).Order());
    }

    /// <summary>
    /// A run from the home screen: the finger does what the bot would (it reads the course the player sees) for
    /// <paramref name="points"/> points, then lets go; the revive offer is turned down. Returns the score, on the postgame.
    /// </summary>
    static int FlyRun(GameBoot game, JourneyHand hand, int points)
    {
        var pilot = new FlightAutopilot(game.Runtime) { steerColumns = points };
        Assert.True(game.Host.StepUntil(() => game.Runtime.FindFirst<AW_DragonController>() is { canStart: true }, 600), "The dragon never became ready to start.");
        // Ends when the dragon dies or is no longer there, or after 7200 passes, so a run that
        // never ends can't hang the test.
        for (int frame = 0; frame < 60 * 120 && game.Runtime.FindFirst<AW_DragonController>() is { isDead: false }; frame++)
        {
            bool steering = pilot.Steer(out bool pressed, out var at);
            // The finger is down only while the pilot both steers and wants a press; once it stops
            // steering, the finger lifts and the dragon falls.
            hand.Steer(steering && pressed, at);
        }

        // Lifts the finger for good, in case the run ended during a press, so that the tap on the
        // revive screen starts as a new one.
        hand.Steer(false, default);
        // Read before the offer is turned down, while the run's score is still there.
        int score = game.Mode.currentScore;
        Assert.True(game.Host.StepUntil(() => game.Runtime.FindFirst<AW_UIRevive>() is { backButton.Interactable: true }, 600), "No revive offer came.");

        // A little slack: in a window the dragon may fall a moment later than here.
        hand.Wait(1.5);
        hand.Tap(Find<AW_UIRevive>(game).backButton);
        Settle(game, GameState.Postgame);
        hand.Wait(2.5);
        return score;
    }

    /// <summary>Swipes the carousel the short way round until <paramref name="dragon"/> is in the middle.</summary>
    static void SwipeTo(JourneyHand hand, AW_DragonSelectionManager selection, Aerowyn.Game.Data.AW_Dragon dragon)
    {
        var list = selection.dragons;
        int steps = Array.IndexOf(list, dragon) - Array.IndexOf(list, selection.CentreDragon);
        // C# keeps the sign in a remainder, so the length is added to bring the steps into 0 to
        // length minus 1. In a list of 10, going from index 8 to 1 gives -7, which becomes 3: at
        // most half, so forward. From 1 to 8 gives 7, so backward is shorter.
        steps = ((steps % list.Length) + list.Length) % list.Length;
        bool forward = steps <= list.Length / 2;
        // The steps only settle the direction. Whether to go on is asked of the carousel after
        // each swipe, and a full round without finding the dragon ends the loop.
        for (int i = 0; i < list.Length && !ReferenceEquals(selection.CentreDragon, dragon); i++)
        {
            // Forward means dragging from right to left, which brings the next dragon into the
            // middle.
            hand.Drag(new Vector2(forward ? 800 : 380, CarouselY), new Vector2(forward ? 380 : 800, CarouselY), hold: 0);
            hand.Wait(0.6);
        }
    }

    /// <summary>Carries <paramref name="egg"/>'s tile from the inventory into the nest in the middle.</summary>
    static void IntoNest(GameBoot game, JourneyHand hand, AW_EggItem egg)
    {
        var nests = Find<AW_NestManager>(game);
        // Only a tile that is showing can be dragged, so a hidden slot that still refers to the
        // egg is passed over; First throws if none is left.
        var tile = nests.eggItemSlots.First(t => t.eggItem == egg && t.GameObject.ActiveSelf);
        hand.Drag(JourneyHand.Centre(tile), JourneyHand.Centre(nests.MiddleSlot.nestBackground));
        hand.Wait(1);
        // Slot 0 is the nest in the middle while the test runs; the drop has to have reached the
        // save, not just the screen.
        Assert.Equal(0, egg.nestedSlot);
    }

    static void Open(GameBoot game, JourneyHand hand, Button button, GameState state)
    {
        // The pauses before and after keep the presses clear of a screen that is still moving in.
        hand.Wait(1);
        hand.Tap(button);
        Settle(game, state);
        hand.Wait(1);
    }

    static void Settle(GameBoot game, GameState expected)
    {
        // Lets the change of screen finish first, then checks where it led, so a press that missed
        // is reported at its own step and not several screens later.
        game.Settle();
        Assert.Equal(expected, game.Manager!.gameState);
    }

    /// <summary>
    /// Throws with the type's name when the screen isn't up, which tells more than a null reference
    /// at the press.
    /// </summary>
    static T Find<T>(GameBoot game)
        where T : Engine.Core.Component => game.Runtime.FindFirst<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} is up.");

    /// <summary>The egg's centre in reference pixels (the view is still zooming out, so it is asked each time).</summary>
    static float EggY(AW_EggOpeningManager screen) => screen.stage.view.WorldToCanvas(new Vector2(screen.eggView.scaler.Position.X, screen.eggView.scaler.Position.Y)).Y;

    /// <summary>
    /// The compiler fills in the path of this source file, so the script is found whatever folder
    /// the tests run in. Three steps up from the flow folder lead past the test project and the
    /// tests folder to the root, where scripts lies.
    /// </summary>
    static string ScriptPath([CallerFilePath] string here = "") => Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", "..", "..", "scripts", "journey.txt"));
}
