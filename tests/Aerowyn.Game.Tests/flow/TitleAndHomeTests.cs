/*
 * Plays the title and the home menu as a player would and checks when the title takes a tap, where
 * it and the menu buttons lead, and what the menu's badges show. Title tests start from a fresh
 * GameBoot and move time past the three-second wait before tapping. Menu tests go through
 * HomeMenu, which prepares the save before home is entered and hands back the menu. Presses are
 * made by tapping or by calling the button's handler, and frames then run until the change is
 * over.
 */
using Aerowyn.Game.Flow;
using Aerowyn.Game.Flow.Home;
using Aerowyn.Game.Flow.Title;
using Aerowyn.Game.Save;
using Aerowyn.Game.Tests.Save;
using Aerowyn.Platform.Haptics;
using Aerowyn.Platform.Preferences;

namespace Aerowyn.Game.Tests.Flow;

public sealed class TitleAndHomeTests
{
    [Fact]
    public void A_title_tap_waits_for_three_seconds_then_goes_to_the_daily_bonus_leaving_the_title_up()
    {
        using var game = new GameBoot();
        game.Save.dailyBonusCollected = false;
        var title = game.Runtime.FindFirst<AW_UITitle>()!;

        game.Input.Tap(540, 960);
        game.Host.Step(3);
        // The early tap is dropped and not kept for later: nothing is changing three frames after
        // it, and a second tap is needed once the wait is over.
        Assert.Equal(GameState.Title, game.Manager!.gameState);
        Assert.False(game.Manager.isChangingState);

        game.Host.Advance(3);
        game.Input.Tap(540, 960);
        game.Host.Step(3);
        Assert.True(game.Manager.isChangingState);
        Assert.True(title.GameObject.ActiveSelf);
        // With the bonus open the title goes straight to the daily bonus, so its own delayed step
        // to the menu must not be waiting. It would otherwise compete with the scene change.
        Assert.False(title.IsScheduled("ToHome"));

        game.Settle();
        Assert.Equal(GameState.DailyBonus, game.Manager.gameState);
        Assert.Equal(["S_Boot", "S_DailyBonus"], game.LoadedScenes.Order());
    }

    [Fact]
    public void The_title_takes_its_first_tap_only_with_every_picture_in_the_game()
    {
        using var game = new GameBoot();
        game.Save.dailyBonusCollected = false;
        var title = game.Runtime.FindFirst<AW_UITitle>()!;
        title.Show();
        game.Runtime.Game.ArtComplete = false; // as if the painting behind the title still ran

        // A headless run finishes the painting at the three-second mark itself, so the frame it opens on repeats.
        game.Host.Advance(3.1);
        // The test cleared this flag and never sets it again, so the game itself must have
        // finished the pictures before the tap is taken.
        Assert.True(game.Runtime.Game.ArtComplete);
        game.Input.Tap(540, 960);
        game.Host.Step(3);
        Assert.True(game.Manager!.isChangingState);
    }

    [Fact]
    public void With_the_bonus_taken_the_title_tap_fades_the_title_and_shows_the_menu_in_the_same_scene()
    {
        using var game = new GameBoot();
        game.Save.dailyBonusCollected = true;
        game.Host.Advance(3);

        game.Input.Tap(540, 960);
        game.Host.Advance(1.2);

        Assert.Equal(GameState.Home, game.Manager!.gameState);
        // The faded title is inactive, and a search without includeInactive would not find it.
        Assert.False(game.Runtime.FindFirst<AW_UITitle>(includeInactive: true)!.GameObject.ActiveSelf);
        Assert.True(game.Runtime.FindFirst<AW_UIHome>()!.GameObject.ActiveSelf);
        Assert.Equal(["S_Boot", "S_Home"], game.LoadedScenes.Order());
    }

    [Fact]
    public void Two_quick_presses_of_a_home_button_start_one_scene_change()
    {
        using var game = HomeMenu(out var home);
        // Counted from here on, after HomeMenu has finished its own change to home, so only the
        // presses below can add to it.
        int changes = 0;
        game.Manager!.OnGameStateChange += _ => changes++;

        home.QuestsButtonPressed();
        home.QuestsButtonPressed();
        // No frame runs between the three presses. The first starts the change, and neither a
        // repeat nor a different button may start another or alter its target.
        home.StoreButtonPressed();
        game.Settle();

        Assert.Equal(1, changes);
        Assert.Equal(GameState.Quests, game.Manager.gameState);
        Assert.Equal(["S_Boot", "S_Quests"], game.LoadedScenes.Order());
    }

    /// <summary>
    /// Handlers are given by name and called by reflection. Using nameof makes a renamed handler a
    /// compile error here and not a null method at run time. Two of the buttons lead to the store.
    /// </summary>
    public static TheoryData<string, GameState> MenuButtons => new()
    {
        { nameof(AW_UIHome.SettingsButtonPressed), GameState.Settings },
        { nameof(AW_UIHome.EggsButtonPressed), GameState.Nest },
        { nameof(AW_UIHome.DragonsButtonPressed), GameState.DragonSelection },
        { nameof(AW_UIHome.QuestsButtonPressed), GameState.Quests },
        { nameof(AW_UIHome.StoreButtonPressed), GameState.Store },
        { nameof(AW_UIHome.CurrencyButtonPressed), GameState.Store },
        { nameof(AW_UIHome.MasteryButtonPressed), GameState.Progression },
    };

    [Theory]
    [MemberData(nameof(MenuButtons))]
    public void Every_home_button_leads_to_its_screen_and_the_screen_back_home(string handler, GameState expected)
    {
        using var game = HomeMenu(out var home);
        // GetMethod finds public methods only, and the null argument list means that a handler
        // must take no parameters.
        typeof(AW_UIHome).GetMethod(handler)!.Invoke(home, null);
        game.Settle();
        Assert.Equal(expected, game.Manager!.gameState);

        game.Manager.Home(false);
        game.Settle();
        Assert.Equal(GameState.Home, game.Manager.gameState);
        Assert.Equal(["S_Boot", "S_Home"], game.LoadedScenes.Order());
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    public void A_press_plays_the_selection_haptic_only_with_vibration_on(int vibration, int played)
    {
        using var game = HomeMenu(out var home);
        // Written when the menu is already up, so the setting has to take effect without home
        // being entered again.
        game.Runtime.Services.Get<IPreferenceStore>().SetInt("VibrationEnabled", vibration);
        var haptics = Assert.IsType<DesktopHaptics>(game.Runtime.Services.Get<IHaptics>());
        // Earlier steps may have played haptics, so the test compares the count before and after
        // the press.
        int before = haptics.PlayedCount;

        home.SettingsButtonPressed();

        Assert.Equal(played, haptics.PlayedCount - before);
    }

    [Fact]
    public void Badges_count_ready_eggs_finished_quests_and_show_the_broken_egg()
    {
        using var game = HomeMenu(out _, save =>
        {
            // Eggs 1 and 2 have no time left and count as ready, while egg 3 still has 500
            // seconds, which makes the badge 2. The starting quests are cleared so that only the
            // two added ones count, and of these just the one passed true is finished, which makes
            // that badge 1.
            save.eggItems.Add(new AW_EggItem { eggID = 1, remainingTime = 0, nestedSlot = 0 });
            save.eggItems.Add(new AW_EggItem { eggID = 2, remainingTime = 0, nestedSlot = 1 });
            save.eggItems.Add(new AW_EggItem { eggID = 3, remainingTime = 500, nestedSlot = 2 });
            save.activeQuests.Clear();
            save.AddTestActiveQuest(1, 0, 10, true, 0);
            save.AddTestActiveQuest(2, 0, 3, false, 0);
        });
        var home = game.Runtime.FindFirst<AW_UIHome>()!;
        // Gives the panels time to grow to full size, which the scale check below relies on.
        game.Host.Advance(2);

        Assert.Equal((2, 1), (home.eggsNotifications, home.questsNotifications));
        Assert.Equal(("2", "1"), (home.eggsNotificationsPanel.text.Text, home.questsNotificationsPanel.text.Text));
        Assert.True(home.eggsNotificationsPanel.IsOpen && home.questsNotificationsPanel.IsOpen && home.storeNotificationsPanel.IsOpen);
        Assert.Equal(1f, home.eggsNotificationsPanel.panel.Transform.LocalScale.Y, 2);
        Assert.Same(home.eggsBrokenSprite, home.eggsImage.Sprite);
    }

    [Theory]
    [InlineData(true, 1, true)]
    [InlineData(true, 0, false)]
    [InlineData(false, 1, false)]
    public void Without_a_ready_egg_the_eggs_badge_hints_at_an_empty_nest_for_a_waiting_egg(bool eggWaiting, int unlockedNests, bool hint)
    {
        using var game = HomeMenu(out _, save =>
        {
            save.eggItems.Clear();
            if (eggWaiting)
            {
                // No nest slot is given and an hour is left, so this egg is neither in a nest nor
                // ready. It is the kind of egg the hint is for.
                save.eggItems.Add(new AW_EggItem { eggID = 1, remainingTime = 3600 });
            }

            for (int i = 0; i < save.unlockedNests.Count; i++)
            {
                // Opens the nests from the front and closes the rest. A count of 1 leaves only
                // nest 0 open, and 0 leaves the egg nowhere to go.
                save.unlockedNests[i] = i < unlockedNests;
            }
        });
        var home = game.Runtime.FindFirst<AW_UIHome>()!;

        Assert.Equal(hint, home.eggsNotificationsPanel.IsOpen);
        // The hint takes the place of the number. Without it the text stays at 0, but the closed
        // panel keeps that from view.
        Assert.Equal(hint ? AW_UIHome.NestHint : "0", home.eggsNotificationsPanel.text.Text);
        Assert.Same(home.eggsSprite, home.eggsImage.Sprite);
    }

    [Theory]
    [InlineData(100, "1.0.0")]
    [InlineData(123, "1.2.3")]
    [InlineData(1234, "1.2.34")]
    public void The_title_shows_the_version_with_a_dot_after_its_first_two_digits(int versionID, string shown)
    {
        using var game = new GameBoot();
        var title = game.Runtime.FindFirst<AW_UITitle>()!;
        // Set before Show, which writes the text from it. The title was already shown during the
        // boot with the game's own version.
        game.Manager!.versionID = versionID;
        title.Show();
        Assert.Equal(shown, title.versionTMP.Text);
    }

    /// <summary>A booted game on the home menu, with the save prepared before home is entered.</summary>
    static GameBoot HomeMenu(out AW_UIHome home, Action<AW_SaveData>? prepare = null)
    {
        var game = new GameBoot();
        // An open bonus or a held mystery egg would send Home to another screen. Both are settled
        // before prepare runs, so a test can still override them.
        game.Save.dailyBonusCollected = true;
        game.Save.misteryEggs = 0;
        prepare?.Invoke(game.Save);
        game.Manager!.Home(false);
        game.Settle();
        home = game.Runtime.FindFirst<AW_UIHome>()!;
        // The caller owns the game and has to dispose it.
        return game;
    }
}
