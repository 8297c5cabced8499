/*
 * Drives a booted game from the title through its screens and checks which state each request ends
 * in, which scenes stay loaded, and what happens to time, settings and managers on the way. Apart
 * from the version formatting, the tests work on a GameBoot that already stands on the title when
 * its constructor returns. They prepare the save or the mode, call the manager, let frames run,
 * usually through Settle, and then read gameState and LoadedScenes. That order matters because a
 * request such as Store only starts a change, and its result is there some frames later.
 */
using Aerowyn.Engine.Tweening;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Flow.Screens;
using Aerowyn.Game.Settings;
using Aerowyn.Game.Tests.Save;
using Aerowyn.Platform.Preferences;

namespace Aerowyn.Game.Tests.Flow;

public sealed class GameFlowTests
{
    [Fact]
    public void The_boot_reaches_the_title_and_its_fade_unloads_the_loading_screen()
    {
        using var game = new GameBoot();
        // Order sorts the names, so load order does not matter, while comparing the whole list
        // also proves that the loading screen is gone.
        Assert.Equal(["S_Boot", "S_Home"], game.LoadedScenes.Order());
        Assert.Equal(LoadingState.Success, game.Manager!.loadingState);
        Assert.NotNull(game.Mode.currentWorld);
        Assert.NotNull(game.Mode.currentDragon);
    }

    [Theory]
    [InlineData(false, 0, GameState.DailyBonus, "S_DailyBonus")]
    [InlineData(true, 2, GameState.MisteryEggOpening, "S_MisteryEggOpening")]
    [InlineData(true, 0, GameState.Home, "S_Home")]
    public void Home_goes_to_the_daily_bonus_first_then_to_held_mystery_eggs(bool bonusCollected, int mysteryEggs, GameState expected, string scene)
    {
        using var game = new GameBoot();
        // Both fields are set before Home is called, because Home chooses its target from them.
        // With the bonus collected and two eggs held, for example, the request ends in
        // MisteryEggOpening and not in Home.
        game.Save.dailyBonusCollected = bonusCollected;
        game.Save.misteryEggs = mysteryEggs;

        game.Manager!.Home(false);
        game.Settle();

        Assert.Equal(expected, game.Manager.gameState);
        Assert.Contains(scene, game.LoadedScenes);
    }

    [Fact]
    public void An_empty_run_goes_home_instead_of_the_postgame_and_a_held_none_mystery_opening_does_nothing()
    {
        using var game = new GameBoot();
        // With the bonus still open, going home would end on the daily bonus instead, as the
        // theory above shows.
        game.Save.dailyBonusCollected = true;
        game.Mode.currentScore = 0;
        game.Mode.currentCrowns = 0;

        game.Manager!.MisteryEggOpening();
        // Read without running a frame, since an accepted request raises this flag at once. It
        // also has to come before Postgame, which starts a change of its own.
        Assert.False(game.Manager.isChangingState);

        game.Manager.Postgame();
        game.Settle();
        Assert.Equal(GameState.Home, game.Manager.gameState);
        Assert.DoesNotContain("S_Postgame", game.LoadedScenes);
    }

    [Fact]
    public void Stored_settings_the_game_does_not_offer_are_rewritten()
    {
        using var game = new GameBoot();
        var preferences = game.Runtime.Services.Get<IPreferenceStore>();
        // The raw values are written by name, past the typed keys, to get numbers into the store
        // that the settings do not offer. InitializeSettings then replaces 50 with 60 and 5 with
        // 1, and applies both to the display. The stored render scale is a choice and not the
        // factor itself: 1 gives 0.75.
        preferences.SetInt("Framerate", 50);
        preferences.SetInt("RenderScale", 5);

        game.Manager!.InitializeSettings();

        Assert.Equal(60, preferences.Get(PreferenceKeys.Framerate));
        Assert.Equal(1, preferences.Get(PreferenceKeys.RenderScale));
        Assert.Equal(60, game.Runtime.Display.TargetFrameRate);
        Assert.Equal(0.75f, game.Runtime.Display.RenderScale);
    }

    [Fact]
    public void Leaving_a_screen_paused_in_slowed_time_brings_time_back_whole_and_a_second_pause_changes_nothing()
    {
        using var game = new GameBoot();
        game.Runtime.Time.TimeScale = 0.5f;
        game.Mode.Pause();
        game.Mode.Pause();
        // The first Pause keeps 0.5 in currentTimeScale and stops time. If the second one stored
        // the scale again it would keep 0, and the speed to return to would be lost.
        Assert.Equal((0f, 0.5f), (game.Runtime.Time.TimeScale, game.Mode.currentTimeScale));

        game.Manager!.Settings(false);
        game.Settle();

        Assert.Equal(GameState.Settings, game.Manager.gameState);
        // Leaving the screen does not go back to the kept 0.5. Both scales return to 1 and the
        // pause ends, so slowed time cannot follow the player into the settings.
        Assert.Equal((1f, 1f, false), (game.Runtime.Time.TimeScale, game.Mode.currentTimeScale, game.Mode.isPaused));
    }

    [Fact]
    public void Screen_buttons_ignore_presses_while_the_state_is_changing()
    {
        using var game = new GameBoot();
        game.Save.dailyBonusCollected = true;
        game.Manager!.Quests(false);
        game.Settle();
        game.Host.Advance(0.6);
        var quests = game.Runtime.FindFirst<Aerowyn.Game.Quests.AW_QuestsManager>()!;

        game.Manager.Store(false);
        Assert.True(game.Manager.isChangingState);
        // This press arrives while the change to the store is under way. Had it been taken, it
        // would have asked for home, so ending in Store shows that it was dropped.
        quests.BackButtonPressed();
        game.Settle();
        Assert.Equal(GameState.Store, game.Manager.gameState);

        game.Host.Advance(0.6);
        // Once the change is over a back press works again, so the guard holds only during a
        // change.
        game.Runtime.FindFirst<Aerowyn.Game.Store.AW_StoreManager>()!.BackButtonPressed();
        game.Settle();
        Assert.Equal(GameState.Home, game.Manager.gameState);
    }

    [Fact]
    public void Revived_lands_home_then_revived_in_the_same_frame()
    {
        using var game = new GameBoot();
        var changes = new List<(GameState State, long Frame)>();
        // Subscribed after the boot, so the list holds only what Revived causes. The frame is
        // noted with each state because the test is about both falling in one frame, with no frame
        // of home in between.
        game.Manager!.OnGameStateChange += s => changes.Add((s, game.Runtime.Time.FrameCount));

        game.Manager.Revived();
        game.Settle();

        Assert.Equal([GameState.Home, GameState.Revived], changes.Select(c => c.State));
        Assert.Equal(changes[0].Frame, changes[1].Frame);
        Assert.False(game.Mode.adReviveAvailable);
    }

    [Fact]
    public void Developer_goto_enters_a_state_through_its_entry_operation()
    {
        using var game = new GameBoot(gotoState: "Store");
        // The result of StepUntil is not needed: if 600 frames pass without reaching the store,
        // the state check below fails. Settle follows because the state can be reached before the
        // transition has ended.
        game.Host.StepUntil(() => game.Manager!.gameState == GameState.Store, maxFrames: 600);
        game.Settle();
        Assert.Equal(GameState.Store, game.Manager!.gameState);
        Assert.Contains("S_Store", game.LoadedScenes);
    }

    /// <summary>
    /// The digits after the second stay together, so 1234 gives 1, 2 and 34. A single digit has
    /// nothing to divide and gets no dot.
    /// </summary>
    [Theory]
    [InlineData(123, "1.2.3")]
    [InlineData(1234, "1.2.34")]
    [InlineData(100, "1.0.0")]
    [InlineData(7, "7")]
    public void The_version_reads_with_a_dot_after_its_first_and_second_digit(int version, string shown) => Assert.Equal(shown, AW_GameManager.FormatVersion(version));

    [Fact]
    public void Pause_completes_a_running_time_change_first_so_unpause_restores_its_end()
    {
        using var game = new GameBoot();
        // The tween carries the power-ups' id, which is how a pause can find it among the running
        // tweens. Five frames leave it well short of its 2 second end. If Pause kept the scale of
        // that moment, Unpause would bring back a value on the way to 0.4 and not 0.4 itself.
        Tweens.TimeScale(0.4f, 2f).SetId(Powerups.AW_PowerUpManager.TimeScaleTweenId);
        game.Host.Step(5);

        game.Mode.Pause();
        game.Mode.Unpause();
        Assert.Equal(0.4f, game.Runtime.Time.TimeScale, 3);
    }

    [Fact]
    public void A_sign_out_restarts_the_boot_chain_with_new_managers()
    {
        using var game = new GameBoot();
        // Kept so that the old manager can be told from the new one and its destruction checked
        // after the restart.
        var first = game.Manager;
        AW_TransitionManager.instance.CrossFadeScene(SceneNames.LoadingScreen, false, logOff: true);

        // The pattern covers frames in which there is no manager. The comparison with the first
        // one is needed because the old manager may still be there, and IsStill waits for the last
        // fade to end. The limit is 3600 frames, one minute at 60 frames a second.
        Assert.True(game.Host.StepUntil(() => game.Manager is { } m && !ReferenceEquals(m, first) && m.gameState == GameState.Title && game.IsStill, maxFrames: 60 * 60));
        Assert.True(first!.IsDestroyed);
        Assert.Equal(["S_Boot", "S_Home"], game.LoadedScenes.Order());
    }

    [Fact]
    public void The_frame_rate_display_follows_its_setting()
    {
        using var game = new GameBoot();
        var preferences = game.Runtime.Services.Get<IPreferenceStore>();
        Assert.False(game.Manager!.FPSCounter!.GameObject.ActiveSelf);

        preferences.Set(PreferenceKeys.FPSCounterEnabled, 1);
        // The counter's object starts inactive. This call applies the preference just written.
        game.Manager.UpdateFPSCounterStatus();
        game.Host.Step(300); // the shown rate is smoothed, so it settles over a few seconds

        Assert.True(game.Manager.FPSCounter.GameObject.ActiveSelf);
        Assert.Equal("60 FPS", game.Manager.FPSCounter.fpsCounterTMP!.Text);
    }

    [Fact]
    public void Leaving_the_title_for_the_daily_bonus_and_coming_home_leaves_one_home_scene()
    {
        using var game = new GameBoot();
        game.Save.dailyBonusCollected = false;
        game.Manager!.DailyBonus();
        game.Settle();
        Assert.Equal(["S_Boot", "S_DailyBonus"], game.LoadedScenes.Order());
        game.Host.Advance(2); // the screen pays the bonus as it fades in; until then home sends the player back to it

        game.Manager.Home(true);
        game.Settle();
        game.Host.Step();
        // Comparing the full list would show a second S_Home, which a Contains check would let
        // pass.
        Assert.Equal(["S_Boot", "S_Home"], game.LoadedScenes.Order());
    }

    [Fact]
    public void Two_seeded_headless_boots_reach_the_title_in_the_same_frame()
    {
        long first, second;
        using (var game = new GameBoot())
        {
            first = game.Runtime.Time.FrameCount;
        }

        // The first game is disposed before this one starts, so the two boots never run side by
        // side on the static manager instances. Equal frame counts then mean that the length of a
        // boot does not vary from run to run.
        using (var game = new GameBoot())
        {
            second = game.Runtime.Time.FrameCount;
        }

        Assert.Equal(first, second);
    }
}
