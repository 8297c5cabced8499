/*
 * Plays the opening of an egg in a booted game: the presses that crack it, the break, the booking
 * in the save, the news shown and the way out. Open adds a ready egg to the sample save, makes it
 * the current one and enters the screen. Flash performs the break at once, while the tap tests
 * reach it through input and the pause before it. The dragon is already settled when the screen
 * comes up, so tests can set its level before breaking the egg.
 */
using Aerowyn.Engine.Input;
using Aerowyn.Game.Collection.Opening;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Save;
using Aerowyn.Game.Services;
using Aerowyn.Game.Settings;
using Aerowyn.Platform.Preferences;

namespace Aerowyn.Game.Tests.Collection;

public sealed class EggOpeningScreenTests
{
    /// <summary>
    /// Level is the dragon's shard count before the hatch. 0 gives a new dragon, 9 reaches the
    /// maximum, and 10 is already there, so crowns are paid: 1280 for egg 6 and 40 for egg 1.
    /// </summary>
    [Theory]
    [InlineData(6, 0, "New dragon!", " I", null)]
    [InlineData(6, 9, "Level up!", " MAX", "Level Up! 10")]
    [InlineData(6, 10, "Already at max level!\nYou get <b>+1280</b> crowns", " MAX", "Level Up! 10")]
    [InlineData(1, 10, "Already at max level!\nYou get <b>+40</b> crowns", " MAX", "Level Up! 10")]
    [InlineData(1, 3, "Level up!", " IV", "Level Up! 4")]
    public void A_hatch_books_once_tells_its_news_and_only_then_lets_the_player_leave(int eggID, int level, string news, string numeral, string? levelAchievement)
    {
        var services = new RecordingGameServices();
        using var game = Open(eggID);
        // The recorder must be in place before the break, since achievements are reported from
        // then on.
        AW_GameServicesManager.instance.gameServices = services;
        var screen = Screen(game);
        var dragon = screen.dragonInside!;
        game.Save.dragonPersistence[dragon.id - 1].dragonShards = level;
        var (crowns, eggs, opened) = (game.Save.crowns, game.Save.eggItems.Count, game.Save.eggsOpened);

        // Two calls in a row must book once; the totals below would be off by one dragon, egg or
        // payment otherwise.
        screen.Flash();
        screen.Flash();
        game.Host.Advance(1.1);
        // Read 1.1 seconds after the break, before the news. The next 2.5 seconds bring the screen
        // to the point where leaving is allowed.
        bool usableBeforeTheNews = screen.IsBackUsable;
        game.Host.Advance(2.5);

        // The stored count still rises past the maximum, from 10 to 11, even though the hatch pays
        // crowns.
        Assert.Equal(level + 1, game.Save.dragonPersistence[dragon.id - 1].dragonShards);
        Assert.Equal((crowns + (level == 10 ? EggOpeningRewards.DuplicateCrowns(dragon.rarity) : 0), eggs - 1, opened + 1), (game.Save.crowns, game.Save.eggItems.Count, game.Save.eggsOpened));
        Assert.DoesNotContain(game.Mode.currentOpeningEgg, game.Save.eggItems);
        Assert.Equal(news, screen.info.levelUpTMP.Text);
        Assert.EndsWith(numeral, screen.info.skillNameTMP.Text);
        Assert.Equal(level == 0, screen.info.newBadge.ActiveSelf);
        // A star counts as lit when its scale is above one half. Ten is the cap, so a stored 11
        // still lights ten.
        Assert.Equal(Math.Min(10, level + 1), screen.info.starImages.Count(s => s.Transform.LocalScale.X > 0.5f));
        Assert.False(usableBeforeTheNews);
        Assert.True(screen.IsBackUsable);

        var unlocked = services.achievements.Where(a => a.Percent >= 100).Select(a => a.Id).ToList();
        Assert.Contains(EggOpeningRewards.RarityAchievement(dragon.rarity), unlocked);
        // SingleOrDefault throws on two matches, so at most one level achievement may unlock. A
        // new dragon unlocks none, hence the null case.
        Assert.Equal(levelAchievement, unlocked.SingleOrDefault(a => a.StartsWith("Level Up!", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_break_is_saved_with_its_crowns_so_closing_the_game_in_the_middle_of_the_show_loses_nothing()
    {
        string profile = GameBoot.NewProfile();
        try
        {
            int dragonID, crowns, eggs;
            // The game is disposed straight after Flash with no time advanced, so whatever the
            // restart finds must have been saved by the break itself and not at the end of the
            // show.
            using (var game = Open(6, profile))
            {
                var screen = Screen(game);
                dragonID = screen.dragonInside!.id;
                game.Save.dragonPersistence[dragonID - 1].dragonShards = 10;
                (crowns, eggs) = (game.Save.crowns, game.Save.eggItems.Count);
                screen.Flash();
            }

            using var restarted = new GameBoot(profile: profile, sampleSave: true);
            Assert.Equal(11, restarted.Save.dragonPersistence[dragonID - 1].dragonShards);
            // The raw entry holds 11 while GetDragonShards caps it at 10, so code that needs the
            // level should ask the method.
            Assert.Equal(10, restarted.Save.GetDragonShards(dragonID));
            Assert.Equal((crowns + 1280, eggs - 1), (restarted.Save.crowns, restarted.Save.eggItems.Count));
        }
        finally
        {
            GameBoot.DeleteProfile(profile);
        }
    }

    [Fact]
    public void The_ready_egg_of_the_sample_nest_hatches_into_the_record_and_the_way_back_leads_to_the_nests()
    {
        // With the rate-us popup already seen, the way back leads to the nests and not to the
        // rating screen.
        using var nests = new NestScreen(save => save.hasWatchedRateUsPopup = true);
        var egg = nests.Save.eggItems.Single(e => e.nestedSlot == 0);
        nests.Screen.NestUnlockButtonPressed();
        nests.Game.Settle();
        nests.Game.Host.Step(2);
        var screen = Screen(nests.Game);
        Assert.Same(egg, screen.eggItem);
        // Read before the break, as the sample save may already hold shards of this dragon.
        int shards = nests.Save.dragonPersistence[screen.dragonInside!.id - 1].dragonShards;

        screen.Flash();
        // The stored record is read before the host takes another step, so egg and dragon must
        // have been written together by Flash.
        var stored = nests.Stored();
        Assert.DoesNotContain(stored.eggItems, e => e.nestedSlot == 0);
        Assert.Equal(shards + 1, stored.dragonPersistence[screen.dragonInside.id - 1].dragonShards);

        nests.Game.Host.Advance(3);
        screen.BackButtonPressed();
        nests.Game.Settle();
        Assert.Equal(GameState.Nest, nests.Game.Manager!.gameState);
    }

    [Fact]
    public void Ten_presses_on_the_egg_crack_it_ever_higher_and_the_last_breaks_it_after_a_breath()
    {
        using var game = Open(3);
        var screen = Screen(game);
        var material = screen.eggView.crackMaterial!;
        // Stops one press short of the break. The crack level is sampled after the third press,
        // when it must be 0.34.
        for (int i = 0; i < AW_EggOpeningEgg.Pieces - 1; i++)
        {
            Tap(game, Aerowyn.Engine.Hosting.ScreenMetrics.ReferenceWidth / 2f, EggY(screen));
            if (i == 2)
            {
                Assert.Equal(0.34f, material.GetFloat(AW_EggOpeningEgg.BreakingLevel), 3);
            }
        }

        // This tap lands away from the egg and must count for nothing: no further piece and no
        // break.
        Tap(game, 40, 200);
        Assert.Equal(AW_EggOpeningEgg.Pieces - 1, screen.eggTap.eggParticlesIndex);
        Assert.False(screen.isBreaking);
        // The pitch climbs with each press that hits, reaching 1 + 8/9, about 1.89, after the
        // ninth.
        Assert.Equal(1f + (8f / 9f), AW_AudioManager.instance.UISource.Pitch, 3);

        // The final press only starts the breaking. The egg is still in the save during the pause
        // and leaves it once the opening begins.
        Tap(game, Aerowyn.Engine.Hosting.ScreenMetrics.ReferenceWidth / 2f, EggY(screen));
        Assert.True(screen.isBreaking);
        Assert.False(screen.isOpening);
        int eggs = game.Save.eggItems.Count;
        game.Host.Advance(AW_EggOpeningManager.PauseBeforeBreak + 0.05);
        Assert.True(screen.isOpening);
        Assert.Equal(eggs - 1, game.Save.eggItems.Count);
        Assert.Equal(1f, AW_AudioManager.instance.UISource.Pitch);
    }

    [Fact]
    public void In_one_tap_mode_the_egg_opens_by_itself_and_presses_before_do_nothing()
    {
        // The preference is written through setup, which Open runs before entering the screen, so
        // it is in force from the start.
        using var game = Open(2, setup: g => g.Runtime.Services.Get<IPreferenceStore>().SetInt(PreferenceKeys.OpenEggsWithOneTap.Key, 1));
        var screen = Screen(game);

        Assert.Equal(0, screen.eggTap.eggParticlesIndex);
        game.Host.Advance(0.3 + AW_EggOpeningManager.PauseBeforeBreak);

        Assert.True(screen.isOpening);
        // No tap is made here, and the piece index stays at 0 because the automatic opening skips
        // the cracking steps.
        Assert.Equal(0, screen.eggTap.eggParticlesIndex);
    }

    [Theory]
    [InlineData(true, GameState.Nest)]
    [InlineData(false, GameState.RateUs)]
    public void Back_leaves_once_to_the_nests_or_the_first_time_to_the_rate_us_screen(bool watchedRateUs, GameState next)
    {
        using var game = Open(1);
        // Open sets this flag to true, so the case's own value has to be written afterwards.
        game.Save.hasWatchedRateUsPopup = watchedRateUs;
        var screen = Screen(game);
        // Escape before the break must not leave the screen with the egg unopened.
        game.Input.PressKey(Key.Escape);
        game.Host.Step();
        Assert.Equal(GameState.EggOpening, game.Manager!.gameState);

        screen.Flash();
        game.Host.Advance(3);
        screen.BackButtonPressed();
        screen.BackButtonPressed();
        game.Settle();

        Assert.Equal(next, game.Manager.gameState);
        // Leaving by way of the rating screen sets the flag, so that detour is taken only the
        // first time.
        Assert.True(game.Save.hasWatchedRateUsPopup);
    }

    [Fact]
    public void A_screen_opened_without_an_egg_goes_back_to_the_nests_and_books_nothing()
    {
        // The ready egg is in the save but not chosen, so the screen has nothing to open although
        // an egg exists.
        using var game = Open(1, chooseEgg: false);
        int opened = game.Save.eggsOpened;
        game.Settle();

        Assert.Equal(GameState.Nest, game.Manager!.gameState);
        Assert.Equal(opened, game.Save.eggsOpened);
    }

    static GameBoot Open(int eggID, string? profile = null, Action<GameBoot>? setup = null, bool chooseEgg = true)
    {
        var game = new GameBoot(sampleSave: true, profile: profile);
        var save = game.Save;
        save.misteryEggs = 0;
        save.dailyBonusCollected = true;
        save.hasWatchedRateUsPopup = true;
        var item = new AW_EggItem { eggID = eggID, remainingTime = 0, nestedSlot = 4 };
        save.eggItems.Add(item);
        game.Mode.currentOpeningEgg = chooseEgg ? item : null;
        // Runs after the save is filled and before the screen is entered, so setup can override
        // these values and still be seen by the screen.
        setup?.Invoke(game);
        game.Manager!.EggOpening();
        game.Settle();
        game.Host.Step(2);
        return game;
    }

    static AW_EggOpeningManager Screen(GameBoot game) => game.Runtime.FindFirst<AW_EggOpeningManager>()!;

    /// <summary>The egg's centre in reference pixels (the view is still zooming out, so it is asked each time).</summary>
    static float EggY(AW_EggOpeningManager screen) => screen.stage.view.WorldToCanvas(new System.Numerics.Vector2(screen.eggView.scaler.Position.X, screen.eggView.scaler.Position.Y)).Y;

    static void Tap(GameBoot game, float x, float y)
    {
        game.Input.Tap(x, y);
        game.Host.Step(2);
    }
}
