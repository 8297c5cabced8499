/*
 * Plays the nest screen as a player would: choosing a place on the carousel, pressing buttons,
 * answering popups, dragging eggs and swiping. Each test starts from a sample save, which a
 * callback may alter before the screen opens, and moves game time on by hand. Results are read
 * from the live save and, where they must last, from the stored one as well. In the sample, nests
 * 0 to 3 hold eggs, the one in nest 0 being ready, nest 4 is open and empty, and nest 5 is locked.
 */
using System.Numerics;
using Aerowyn.Engine.Input;
using Aerowyn.Engine.Randomness;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Nests;
using Aerowyn.Game.Save;
using Aerowyn.Game.Save.Dev;
using Aerowyn.Platform.Adverts;

namespace Aerowyn.Game.Tests.Nests;

public sealed class NestScreenTests
{
    /// <summary>
    /// The lab's place on the carousel, right after nests 0 to 9.
    /// </summary>
    const int Lab = 10;

    /// <summary>
    /// A null price means that no popup may open. "PRICE" marks a row whose price depends on the
    /// sample egg, so it is worked out in the test as remaining seconds / 60. The locked nest costs
    /// 300 x 5 = 1500.
    /// </summary>
    [Theory]
    [InlineData(5, NestAction.Buy, "1500")]
    [InlineData(4, NestAction.Nothing, null)]
    [InlineData(1, NestAction.Accelerate, "PRICE")]
    [InlineData(Lab, NestAction.None, null)]
    public void The_action_button_buys_a_locked_nest_prices_an_incubating_egg_and_does_nothing_elsewhere(int position, NestAction action, string? price)
    {
        using var nests = new NestScreen();
        var screen = nests.Screen;
        screen.SelectSlot(position);
        Assert.Equal(action, NestActions.Of(screen.MiddleNest));

        screen.NestUnlockButtonPressed();
        var shown = screen.popups.All.Where(p => p.IsShown).ToList();
        if (price is null)
        {
            Assert.Empty(shown);
            return;
        }

        var popup = Assert.Single(shown);
        Assert.Same(action == NestAction.Buy ? screen.popups.unlockPopup : screen.popups.accelerationPopup, popup);
        string expected = price == "PRICE" ? (screen.MiddleNest!.eggItem!.remainingTime / 60).ToString(System.Globalization.CultureInfo.InvariantCulture) : price;
        Assert.Equal(expected, popup.price);
        // An open popup must hold dragging off, or an egg could be lifted from beneath it.
        Assert.False(screen.DragAllowed);
    }

    [Fact]
    public void A_ready_egg_opens_on_the_egg_opening_screen_and_the_nest_screen_remembers_where_it_was()
    {
        using var nests = new NestScreen();
        var egg = nests.Save.eggItems.Single(e => e.nestedSlot == 0);
        Assert.Equal(NestAction.Open, NestActions.Of(nests.Screen.MiddleNest));

        // The second press comes before the screen change has settled and must not disturb it. The
        // opened egg and its nest number are left in the game mode, which is how the next screen
        // and the return trip know them.
        nests.Screen.NestUnlockButtonPressed();
        nests.Screen.NestUnlockButtonPressed();
        nests.Game.Settle();

        Assert.Equal(GameState.EggOpening, nests.Game.Manager!.gameState);
        Assert.Same(egg, nests.Game.Mode.currentOpeningEgg);
        Assert.Equal(0, nests.Game.Mode.currentNest);
    }

    [Fact]
    public void Finishing_an_egg_takes_its_price_once_and_the_save_shows_it_ready()
    {
        using var nests = new NestScreen();
        var screen = nests.Screen;
        screen.SelectSlot(1);
        var egg = screen.MiddleNest!.eggItem!;
        // Price and crowns are read beforehand, because finishing sets the remaining time to 0 and
        // the price could no longer be derived from it.
        int price = egg.remainingTime / 60, crowns = nests.Save.crowns;

        screen.NestUnlockButtonPressed();
        screen.popups.accelerationPopup.RightButtonPressed();
        // The repeated press and the direct call both arrive after the egg is paid for, so neither
        // may take crowns again.
        screen.popups.accelerationPopup.RightButtonPressed();
        screen.AccelerateEgg();
        nests.Game.Host.Advance(1);

        Assert.Equal((crowns - price, 0), (nests.Save.crowns, egg.remainingTime));
        var stored = nests.Stored();
        Assert.Equal(crowns - price, stored.crowns);
        Assert.Equal(0, stored.eggItems.Single(e => e.nestedSlot == 1).remainingTime);
        Assert.Equal(NestAction.Open, NestActions.Of(screen.MiddleNest));
    }

    [Fact]
    public void Buying_a_nest_and_levelling_it_pay_the_table_prices_and_are_saved()
    {
        using var nests = new NestScreen();
        var screen = nests.Screen;
        screen.SelectSlot(5);
        screen.NestUnlockButtonPressed();
        screen.popups.unlockPopup.RightButtonPressed();
        Assert.True(nests.Save.unlockedNests[5]);
        Assert.Equal(SampleSave.Crowns - 1500, nests.Save.crowns);

        // The unlock popup is given time to hide before the level counter is pressed.
        nests.Game.Host.Advance(0.7);
        screen.LevelCounterButtonPressed(2);
        Assert.True(screen.popups.levelUpNestPopup.IsShown);
        // From level 1 to 2 nest 5 costs 300 x 5 x 2 = 3000, which with the 1500 for opening it
        // makes the 4500 checked below.
        Assert.Equal("3000", screen.popups.levelUpNestPopup.price);
        Assert.Contains("(1 sec. > 2 sec.)", screen.popups.levelUpNestPopup.subtitleTMP.Text);
        screen.popups.levelUpNestPopup.RightButtonPressed();

        Assert.Equal((2, SampleSave.Crowns - 4500), (nests.Save.GetNestLevel(5), nests.Save.crowns));
        var stored = nests.Stored();
        Assert.True(stored.unlockedNests[5]);
        Assert.Equal(2, stored.nestLevels[5]);
        Assert.Equal(SampleSave.Crowns - 4500, stored.crowns);
    }

    /// <summary>
    /// With 100 crowns, neither nest 9 at 2700 nor the next level of nest 4 at 300 x 4 x 6 = 7200
    /// can be paid. Both are checked in each row, so a purchase of the wrong kind would show too.
    /// </summary>
    [Theory]
    [InlineData(9, false)]
    [InlineData(4, true)]
    public void Without_enough_crowns_nothing_is_bought_and_the_store_is_offered(int position, bool levelUp)
    {
        using var nests = new NestScreen(save => save.crowns = 100);
        var screen = nests.Screen;
        screen.SelectSlot(position);
        if (levelUp)
        {
            screen.LevelCounterButtonPressed(2);
            screen.popups.levelUpNestPopup.RightButtonPressed();
        }
        else
        {
            screen.NestUnlockButtonPressed();
            screen.popups.unlockPopup.RightButtonPressed();
        }

        Assert.True(screen.popups.goToShopPopup.IsShown);
        Assert.Equal(100, nests.Save.crowns);
        Assert.Equal((false, 5), (nests.Save.unlockedNests[9], nests.Save.GetNestLevel(4)));
    }

    /// <summary>
    /// Level 10 is the top, so the number gives way to the max text, and pressing the counter must
    /// not offer an eleventh level.
    /// </summary>
    [Fact]
    public void A_level_10_nest_shows_max_and_its_counter_opens_nothing()
    {
        using var nests = new NestScreen(save => save.nestLevels[4] = 10);
        var screen = nests.Screen;
        screen.SelectSlot(4);

        Assert.True(screen.MiddleSlot.levelCounterMaxText.GameObject.ActiveSelf);
        Assert.False(screen.MiddleSlot.levelCounterTMP.GameObject.ActiveSelf);
        screen.LevelCounterButtonPressed(2);
        Assert.DoesNotContain(screen.popups.All, p => p.IsShown);
    }

    [Fact]
    public void An_advert_takes_one_hour_off_the_egg_it_was_asked_for_once_even_if_the_carousel_moved()
    {
        using var nests = new NestScreen();
        var screen = nests.Screen;
        var adverts = (LocalAdverts)nests.Game.Runtime.Services.Get<IAdverts>();
        // The outcomes are used in order: the first advert is watched to the end and the later one
        // is skipped.
        adverts.ScriptOutcomes(AdvertOutcome.Complete, AdvertOutcome.Skip);
        screen.SelectSlot(3);
        var egg = screen.MiddleNest!.eggItem!;
        var other = nests.Save.eggItems.Single(e => e.nestedSlot == 1);
        int before = egg.remainingTime, otherBefore = other.remainingTime;

        screen.ShowWatchAdPopup();
        screen.popups.watchAdPopup.RightButtonPressed();
        // The carousel moves while the advert is still running. The reward must follow the egg
        // that was in the middle when it was asked for, not the one there when it ends.
        screen.SelectSlot(1);
        nests.Game.Host.Advance(3);
        Assert.Equal(before - 3600, egg.remainingTime);
        Assert.Equal(otherBefore, other.remainingTime);
        Assert.Equal(before - 3600, nests.Stored().eggItems.Single(e => e.nestedSlot == 3).remainingTime);

        // A reward call with no advert outstanding and a skipped advert must both leave the times
        // alone; otherwise one advert could pay twice.
        screen.AdWatched();
        screen.WatchRewardedAd();
        nests.Game.Host.Advance(3);
        Assert.Equal((before - 3600, otherBefore), (egg.remainingTime, other.remainingTime));
    }

    /// <summary>
    /// The socket column picks the drop target: 0 is the middle nest, -1 a point outside the zones,
    /// and 1 or more a lab socket counted from 1.
    /// </summary>
    [Theory]
    [InlineData("an open empty nest", 4, 0, true)]
    [InlineData("a nest with an egg", 1, 0, false)]
    [InlineData("a locked nest", 5, 0, false)]
    [InlineData("no zone at all", 4, -1, false)]
    [InlineData("a free lab socket", Lab, 2, true)]
    [InlineData("a taken lab socket", Lab, 1, false)]
    public void An_egg_dropped_on_a_place_that_cannot_take_it_goes_back_to_the_grid(string place, int position, int socket, bool taken)
    {
        using var nests = new NestScreen();
        var screen = nests.Screen;
        screen.SelectSlot(position);
        if (position == Lab)
        {
            // Socket 1 is filled beforehand with the last waiting egg, whose tile is hidden as it
            // would be after a real drop. That makes socket 1 the taken one and socket 2 the free
            // one.
            var first = nests.Save.eggItems.Last(e => e.nestedSlot == AW_EggItem.NoNest);
            var firstTile = screen.TileOf(first)!;
            firstTile.Hide();
            screen.labSlot1.Take(first, firstTile);
        }

        nests.Game.Host.Step();
        var tile = nests.SpareTile();
        var egg = tile.eggItem!;
        int remaining = egg.remainingTime;
        var target = socket switch
        {
            0 => nests.Centre(screen.MiddleSlot.nestBackground),
            -1 => new Vector2(540, 1010),
            _ => nests.Centre(screen.labSocketZones[socket - 1]),
        };
        nests.DragTile(tile, target);

        Assert.False(screen.eggItemDrag.isShowing, place);
        Assert.True(screen.DragAllowed);
        Assert.Equal(remaining, egg.remainingTime);
        if (position == Lab)
        {
            Assert.Equal(taken, ReferenceEquals(screen.LabSlot(socket).eggItem, egg));
            // An egg in the lab is held by its socket alone and still counts as waiting in the
            // save, so nestedSlot stays at NoNest even when the drop is accepted.
            Assert.Equal(AW_EggItem.NoNest, egg.nestedSlot);
        }
        else
        {
            Assert.Equal(taken ? position : AW_EggItem.NoNest, egg.nestedSlot);
            // The stored save holds its own egg objects, so the dragged egg is found there by its
            // position in the list.
            Assert.Equal(taken ? position : AW_EggItem.NoNest, nests.Stored().eggItems[nests.Save.eggItems.IndexOf(egg)].nestedSlot);
        }

        // The tile is visible in the grid exactly when the egg was refused, so an egg is never
        // shown in two places or in none.
        Assert.Equal(!taken, tile.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_lifted_egg_is_given_back_unchanged_by_the_back_key_and_by_leaving_the_screen()
    {
        using var nests = new NestScreen();
        var screen = nests.Screen;
        screen.SelectSlot(4);
        var tile = nests.SpareTile();
        var egg = tile.eggItem!;
        // The egg is held over a nest that would accept it, so it can come back only because the
        // drag was cancelled.
        nests.DragTile(tile, nests.Centre(screen.MiddleSlot.nestBackground), release: false);
        nests.Game.Input.PressKey(Key.Escape);
        nests.Game.Host.Step(2);
        Assert.False(screen.eggItemDrag.isShowing);
        Assert.True(tile.GameObject.ActiveSelf);
        // The back key is used up by the drag and does not also leave the screen. The later
        // release must not drop the egg either.
        Assert.Equal(GameState.Nest, nests.Game.Manager!.gameState);
        nests.Game.Input.Release();
        nests.Game.Host.Step(2);
        Assert.Equal(AW_EggItem.NoNest, egg.nestedSlot);

        nests.DragTile(tile, nests.Centre(screen.MiddleSlot.nestBackground), release: false);
        // Leaving in the middle of a drag must neither nest the egg nor lose it, in the live save
        // or the stored one.
        screen.GoHome();
        nests.Game.Settle();
        int eggs = nests.Save.eggItems.Count;
        Assert.Equal(AW_EggItem.NoNest, egg.nestedSlot);
        Assert.Equal(eggs, nests.Stored().eggItems.Count);
        Assert.DoesNotContain(nests.Stored().eggItems, e => e.nestedSlot == 4);
    }

    [Theory]
    [InlineData(false, 6)]
    [InlineData(true, 1)]
    public void A_fill_puts_the_best_or_the_plainest_waiting_egg_into_the_middle_nest_first(bool lowQuality, int eggID)
    {
        using var nests = new NestScreen();
        var screen = nests.Screen;
        screen.SelectSlot(4);
        screen.ShowPopulateNestsPopup(lowQuality);
        (lowQuality ? screen.popups.populateLowQualityEggsPopup : screen.popups.populateHighQualityEggsPopup).RightButtonPressed();

        Assert.Equal(eggID, screen.MiddleNest!.eggItem!.eggID);
        Assert.Equal(4, screen.MiddleNest.eggItem.nestedSlot);
        Assert.False(screen.populateHighQualityButton.Interactable);
        Assert.Equal(4, nests.Stored().eggItems.Single(e => e.nestedSlot == 4 && e.eggID == eggID).nestedSlot);
    }

    [Fact]
    public void A_fill_goes_on_in_nest_order_and_stops_when_the_waiting_eggs_run_out()
    {
        using var nests = new NestScreen(save =>
        {
            // Exactly three eggs are left waiting and all ten nests are open, so the eggs run out
            // before the nests do.
            save.eggItems.RemoveAll(e => e.nestedSlot == AW_EggItem.NoNest);
            foreach (int id in new[] { 1, 7, 6 })
            {
                save.eggItems.Add(new AW_EggItem { eggID = id, remainingTime = 3600 });
            }

            for (int n = 0; n < 10; n++)
            {
                save.unlockedNests[n] = true;
            }
        });
        var screen = nests.Screen;
        screen.SelectSlot(7);
        screen.PopulateNestWithEggs(lowQuality: false);

        // The middle nest 7 is served first, then the empty nests from the lowest up. Best first
        // means 6, 7, 1 here, so quality does not follow the id. The sort gives egg 6 the key 0 to
        // put it ahead of slots 4 and 5.
        Assert.Equal(
            [(7, 6), (4, 7), (5, 1)],
            nests.Save.eggItems.Where(e => e.nestedSlot >= 4).Select(e => (e.nestedSlot, e.eggID)).OrderBy(p => p.eggID == 6 ? 0 : p.nestedSlot));
        Assert.Null(screen.nests[6].eggItem);
        Assert.Null(screen.nests[9].eggItem);
    }

    [Fact]
    public void Taking_all_eggs_out_leaves_the_ready_one_and_keeps_every_time()
    {
        using var nests = new NestScreen();
        // Times are noted before the removal, so an egg that was reset or shortened on its way
        // back to the grid would be noticed.
        var times = nests.Save.eggItems.ToDictionary(e => e, e => e.remainingTime);
        nests.Screen.SelectSlot(2);
        nests.Screen.RemoveAllEggs();
        nests.Game.Host.Advance(0.5);

        var nested = Assert.Single(nests.Save.eggItems, e => e.nestedSlot != AW_EggItem.NoNest);
        Assert.Equal((0, 0), (nested.nestedSlot, nested.remainingTime));
        Assert.All(nests.Save.eggItems, e => Assert.Equal(times[e], e.remainingTime));
        Assert.Single(nests.Stored().eggItems, e => e.nestedSlot != AW_EggItem.NoNest);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_lab_button_fills_the_empty_sockets_and_with_three_eggs_combines_them_into_one_opened_at_once(int inLab)
    {
        using var nests = new NestScreen();
        var screen = nests.Screen;
        screen.SelectSlot(Lab);
        var spare = nests.Save.eggItems.Where(e => e.nestedSlot == AW_EggItem.NoNest).Take(inLab).ToList();
        for (int i = 0; i < inLab; i++)
        {
            var tile = screen.TileOf(spare[i])!;
            tile.Hide();
            screen.LabSlot(i + 1).Take(spare[i], tile);
        }

        int eggs = nests.Save.eggItems.Count;
        // A fixed draw makes the result repeatable: 50 picks the second of the three eggs as the
        // one that survives.
        nests.Game.Runtime.Random.Source = new ScriptedRandomSource(50);
        screen.ConsumeButtonPressed();
        // With one or two eggs in the lab, a press only fills the remaining sockets. No egg is
        // used up, the first stays where it was, and the overlay for combining comes up.
        if (inLab < 3)
        {
            Assert.Equal(eggs, nests.Save.eggItems.Count);
            Assert.All([screen.labSlot1, screen.labSlot2, screen.labSlot3], s => Assert.False(s.IsEmpty));
            Assert.Same(spare[0], screen.labSlot1.eggItem);
            Assert.True(screen.consumeOverlay.GameObject.ActiveSelf);
            return;
        }

        nests.Game.Settle();
        // Three eggs become one, so the save loses two. The survivor is an existing egg with its
        // time set to 0, opened with the lab as its nest.
        Assert.Equal(eggs - 2, nests.Save.eggItems.Count);
        Assert.Same(spare[1], nests.Game.Mode.currentOpeningEgg);
        Assert.Equal((0, Lab), (spare[1].remainingTime, nests.Game.Mode.currentNest));
        Assert.Equal(GameState.EggOpening, nests.Game.Manager!.gameState);
        Assert.Equal(eggs - 2, nests.Stored().eggItems.Count);
    }

    [Fact]
    public void Two_waiting_eggs_fill_the_first_two_sockets_plainest_first_and_eggs_in_nests_are_never_taken()
    {
        // The better egg is added first, so finding egg 1 in socket 1 shows that the sockets
        // follow quality and not the order in the save.
        using var nests = new NestScreen(save =>
        {
            save.eggItems.RemoveAll(e => e.nestedSlot == AW_EggItem.NoNest);
            save.eggItems.Add(new AW_EggItem { eggID = 6, remainingTime = 86400 });
            save.eggItems.Add(new AW_EggItem { eggID = 1, remainingTime = 3600 });
        });
        var screen = nests.Screen;
        screen.SelectSlot(Lab);
        screen.ConsumeButtonPressed();

        Assert.Equal((1, 6), (screen.labSlot1.eggItem!.eggID, screen.labSlot2.eggItem!.eggID));
        Assert.True(screen.labSlot3.IsEmpty);
        Assert.True(screen.populateOverlay.GameObject.ActiveSelf);
        Assert.Equal(4, nests.Save.eggItems.Count(e => e.nestedSlot != AW_EggItem.NoNest));

        // Straight after the fill a click on a socket is ignored; the same click works once 1.6
        // seconds have passed.
        screen.labSlot1.RemoveEggItemClick();
        Assert.False(screen.labSlot1.IsEmpty);
        nests.Game.Host.Advance(1.6);
        screen.labSlot1.RemoveEggItemClick();
        Assert.True(screen.labSlot1.IsEmpty);
        // Moving away from the lab empties its sockets and brings the tiles back, so a waiting egg
        // is not left hidden in a lab out of view.
        screen.SelectSlot(4);
        Assert.True(screen.labSlot2.IsEmpty);
        Assert.All(screen.eggItemSlots.Where(t => t.eggItem!.nestedSlot == AW_EggItem.NoNest), t => Assert.True(t.GameObject.ActiveSelf));
    }

    [Fact]
    public void The_back_button_warns_of_a_ready_egg_but_the_back_key_leaves_at_once()
    {
        using var nests = new NestScreen();
        var screen = nests.Screen;
        screen.BackButtonPressed();
        Assert.True(screen.popups.carefulOpenEggsPopup.IsShown);
        // Declining must also clear backButtonPressed, or the screen would go on believing it was
        // being left.
        screen.popups.carefulOpenEggsPopup.LeftButtonPressed();
        nests.Game.Host.Advance(0.6);
        Assert.False(screen.backButtonPressed);
        Assert.Equal(GameState.Nest, nests.Game.Manager!.gameState);

        nests.Game.Input.PressKey(Key.Escape);
        nests.Game.Host.Step(2);
        nests.Game.Settle();
        Assert.NotEqual(GameState.Nest, nests.Game.Manager.gameState);
    }

    /// <summary>
    /// Starting from nest 0, dragging 450 pixels right goes back to the lab and 450 left goes on to
    /// nest 1, while 250 pixels is too short and returns to nest 0.
    /// </summary>
    [Theory]
    [InlineData(300, 750, Lab)]
    [InlineData(750, 300, 1)]
    [InlineData(500, 750, 0)]
    public void A_swipe_of_400_pixels_moves_one_place_either_way_and_a_shorter_one_springs_back(float from, float to, int lands)
    {
        using var nests = new NestScreen();
        var input = nests.Game.Input;
        input.Press(from, 1150);
        nests.Game.Host.Step();
        // The finger travels in eight steps with a frame after each, so the screen sees a drag and
        // not a single jump.
        for (int i = 1; i <= 8; i++)
        {
            input.Move(from + ((to - from) * i / 8f), 1150);
            nests.Game.Host.Step();
        }

        Assert.True(nests.Screen.isScrolling);
        input.Release();
        // The carousel is still moving when the finger lifts. Only after this wait must the index
        // be final and the camera offset back at 0.
        nests.Game.Host.Advance(0.6);

        Assert.False(nests.Screen.isScrolling);
        Assert.Equal(lands, nests.Screen.eggIndex);
        Assert.Equal(0, nests.Screen.CameraOffset);
    }

    [Fact]
    public void A_flicked_egg_coasts_down_to_a_slow_turn_the_same_way()
    {
        var spin = new AW_DragAndRotateSlowDown { isDragging = true };
        for (int i = 0; i < 10; i++)
        {
            // Moving the pointer left gives a positive speed, so the sign is turned round on the
            // way.
            spin.SpinStep(held: true, pointerDx: -40, deltaTime: 1 / 60f);
        }

        // The first step without the finger ends the drag but keeps the speed, which is what makes
        // the egg coast.
        spin.SpinStep(held: false, pointerDx: 0, deltaTime: 1 / 60f);
        Assert.False(spin.isDragging);
        Assert.True(spin.theSpeed.X > 1);
        // 1200 steps of 1/60 second are 20 seconds, enough for the speed to settle near 0.05. It
        // ends above zero, so the egg goes on turning the way it was flicked.
        for (int i = 0; i < 1200; i++)
        {
            spin.SpinStep(held: false, pointerDx: 0, deltaTime: 1 / 60f);
        }

        Assert.Equal(0.05f, spin.theSpeed.X, 2);
    }
}
