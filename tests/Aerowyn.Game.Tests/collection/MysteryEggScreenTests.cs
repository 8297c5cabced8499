/*
 * Follows mystery eggs from the draw through the reveal, the skips and the closing summary, in a
 * booted game. The screen books one egg as it comes up, so counts read after Open already include
 * that draw. Each further egg brings a new instance of the screen, while the mode carries the ids
 * obtained and the scene the run began in. Tests with a profile restart the game on it to check
 * what was really saved.
 */
using Aerowyn.Game.Collection.Mystery;
using Aerowyn.Game.Collection.Rewards;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Save;

namespace Aerowyn.Game.Tests.Collection;

public sealed class MysteryEggScreenTests
{
    [Fact]
    public void The_egg_is_drawn_booked_and_saved_as_the_screen_comes_up_before_anything_is_shown()
    {
        string profile = GameBoot.NewProfile();
        try
        {
            int eggs;
            AW_EggItem added;
            // Two eggs are held and entering the screen uses one, so one remains before any
            // animation has run.
            using (var game = Open(2, profile))
            {
                var screen = Screen(game);
                eggs = game.Save.eggItems.Count;
                added = game.Save.eggItems[^1];
                Assert.Equal(1, game.Save.misteryEggs);
                Assert.Equal(screen.eggInside!.id, added.eggID);
                // The stored time is the egg's incubation time multiplied by 3600; an incubation
                // time of 2 would give 7200.
                Assert.Equal(screen.eggInside.incubationTime * 3600, added.remainingTime);
                Assert.Equal(AW_EggItem.NoNest, added.nestedSlot);
                Assert.Equal([screen.eggInside.id], game.Mode.eggObtainedIDs);
                // The draw is already booked while the egg is still closed, so quitting here
                // cannot be used to draw again.
                Assert.False(screen.isOpen);
            }

            using var restarted = new GameBoot(profile: profile, sampleSave: true);
            Assert.Equal((1, eggs), (restarted.Save.misteryEggs, restarted.Save.eggItems.Count));
            Assert.Equal(added.eggID, restarted.Save.eggItems[^1].eggID);
        }
        finally
        {
            GameBoot.DeleteProfile(profile);
        }
    }

    /// <summary>
    /// The first egg is drawn on entry, so holding 5 leaves 4 waiting and holding 4 leaves only 3.
    /// </summary>
    [Theory]
    [InlineData(5, true)]
    [InlineData(4, false)]
    public void Skip_all_is_offered_while_at_least_four_more_eggs_wait(int held, bool offered)
    {
        using var game = Open(held);
        Assert.Equal(offered, Screen(game).skipAllButton.GameObject.ActiveSelf);
    }

    [Fact]
    public void Skip_at_one_second_jumps_to_the_revealed_egg_and_a_second_skip_opens_the_next_egg_on_the_same_origin()
    {
        using var game = Open(2);
        var first = Screen(game);
        string origin = game.Mode.fromScene;
        game.Host.Advance(1.0);

        first.OnSkipButtonPressed();
        Assert.True(first.isOpen);
        Assert.True(first.obtainedEgg.GameObject.ActiveSelf);
        Assert.False(first.mysteryEgg.GameObject.ActiveSelf);
        // The skip that reveals the egg is locked for a while, so a quick second press cannot
        // carry the player past the result.
        Assert.False(first.IsSkipUsable);
        game.Host.Advance(1.4);
        Assert.True(first.IsSkipUsable);
        Assert.Equal(1f, first.eggNameTMP.Color.A, 2);

        // The first call is already leaving for the next egg, so skip all must be ignored. Two
        // ids, not more, show that each egg was booked once.
        first.OnSkipButtonPressed();
        first.OnSkipAllButtonPressed();
        game.Host.Step(3);
        var second = Screen(game);
        Assert.NotSame(first, second);
        Assert.Equal(0, game.Save.misteryEggs);
        Assert.Equal(2, game.Mode.eggObtainedIDs.Count);
        Assert.Equal(origin, game.Mode.fromScene);
        // The scene must be loaded exactly once, so the first screen has to be gone when the
        // second is up.
        Assert.Single(game.LoadedScenes, SceneNames.MisteryEggOpening);
    }

    /// <summary>
    /// The egg drawn on entry counts too: 9 + 1 = 10 is more than nine and goes to the summary,
    /// while 8 + 1 = 9 returns to the store.
    /// </summary>
    [Theory]
    [InlineData(9, GameState.EggSummary)]
    [InlineData(8, GameState.Store)]
    public void After_the_last_egg_a_run_of_more_than_nine_ends_on_the_summary_and_a_shorter_one_back_where_it_began(int drawnBefore, GameState expected)
    {
        using var game = Open(1, fromStore: true, drawnBefore: drawnBefore);
        var screen = Screen(game);
        game.Host.Advance(AW_MisteryEggOpeningManager.RevealAt + 1.4);
        Assert.True(screen.IsSkipUsable);

        screen.OnSkipButtonPressed();
        game.Settle();

        Assert.Equal(expected, game.Manager!.gameState);
        if (expected == GameState.EggSummary)
        {
            // The summary needs to know where the run began, because that is where it will lead
            // back to.
            Assert.Equal(SceneNames.Store, game.Mode.fromMysteryEggScene);
        }
    }

    [Fact]
    public void Skip_all_reveals_and_stores_every_waiting_egg_once_and_the_summary_counts_the_whole_run()
    {
        string profile = GameBoot.NewProfile();
        try
        {
            int eggs;
            using (var game = Open(20, profile, fromStore: true))
            {
                // One of the 20 is already booked at this point, which is why the later checks add
                // 19 while the run's own list holds 20.
                eggs = game.Save.eggItems.Count;
                var screen = Screen(game);
                game.Host.Advance(0.6);
                // Three presses in a row must act as one, or eggs would be booked more than once.
                screen.OnSkipAllButtonPressed();
                screen.OnSkipAllButtonPressed();
                screen.OnSkipButtonPressed();
                game.Settle();
                game.Host.Step(2);

                var summary = game.Runtime.FindFirst<AW_EggSummaryManager>()!;
                Assert.Equal(GameState.EggSummary, game.Manager!.gameState);
                Assert.Equal(0, game.Save.misteryEggs);
                Assert.Equal(eggs + 19, game.Save.eggItems.Count);
                Assert.Equal(20, game.Mode.eggObtainedIDs.Count);
                Assert.Equal(20, summary._totalCounter);
                Assert.Equal(AW_EggSummaryManager.CountByRarity(game.Mode.eggObtainedIDs), summary._counters);

                // Escape right after the summary appears is ignored; after 0.6 seconds leaving
                // works and leads to the store.
                game.Input.PressKey(Engine.Input.Key.Escape);
                game.Host.Step();
                Assert.Equal(GameState.EggSummary, game.Manager.gameState);
                game.Host.Advance(0.6);
                summary.ReturnToPreviousScene();
                game.Settle();
                Assert.Equal(GameState.Store, game.Manager.gameState);
                // Brings the expected count up to date for the comparison after the restart.
                eggs += 19;
            }

            using var restarted = new GameBoot(profile: profile, sampleSave: true);
            Assert.Equal((0, eggs), (restarted.Save.misteryEggs, restarted.Save.eggItems.Count));
        }
        finally
        {
            GameBoot.DeleteProfile(profile);
        }
    }

    [Fact]
    public void The_summary_counts_only_the_rarity_eggs()
    {
        // Ids 1 to 6 are counted at index id - 1: egg 1 twice, eggs 3 and 6 once each. Ids 7, 15
        // and 0 lie outside that range and are passed over.
        Assert.Equal([2, 0, 1, 0, 0, 1], AW_EggSummaryManager.CountByRarity([1, 3, 7, 1, 6, 15, 0]));
    }

    [Fact]
    public void Shown_with_no_mystery_egg_held_the_screen_gives_nothing_and_goes_back()
    {
        using var game = Open(0);
        int eggs = game.Save.eggItems.Count;
        game.Settle();

        Assert.Equal(GameState.Home, game.Manager!.gameState);
        Assert.Equal(eggs, game.Save.eggItems.Count);
        Assert.Empty(game.Mode.eggObtainedIDs);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_dice_shows_the_mystery_chances_unless_the_screen_is_being_left(bool leaving, bool shown)
    {
        using var game = Open(2);
        var screen = Screen(game);
        if (leaving)
        {
            // Starts leaving without settling, so the old screen is still there to receive the
            // click and must refuse to open the sheet.
            game.Manager!.Home(false);
        }

        screen.oddsButton.OnClick.Invoke();

        Assert.Equal(shown, screen.oddsSheet.IsShown);
    }

    static GameBoot Open(int held, string? profile = null, bool fromStore = false, int drawnBefore = 0)
    {
        var game = new GameBoot(sampleSave: true, profile: profile);
        game.Save.dailyBonusCollected = true;
        game.Save.misteryEggs = 0;
        if (fromStore)
        {
            game.Manager!.Store(false);
            game.Settle();
        }

        // Stands for eggs drawn earlier in the same run. It is filled before the screen opens, so
        // the screen's own draw is added behind these ids.
        game.Mode.eggObtainedIDs.AddRange(Enumerable.Repeat(1, drawnBefore));
        // Set only after the visit to the store, so the store is entered with no mystery egg held.
        game.Save.misteryEggs = held;
        if (held > 0)
        {
            game.Manager!.MisteryEggOpening();
        }
        else
        {
            // Not reachable from the menus: opened directly, as a broken route would.
            game.Runtime.Scenes.LoadNow(SceneNames.MisteryEggOpening);
        }

        game.Settle();
        game.Host.Step(2);
        return game;
    }

    static AW_MisteryEggOpeningManager Screen(GameBoot game) => game.Runtime.FindFirst<AW_MisteryEggOpeningManager>()!;
}
