/*
 * Exercises the dragon selection screen inside a booted game, covering swiping, filtering,
 * choosing a dragon and spending donuts. Open prepares the save and the current dragon before the
 * screen is entered, and Screen then finds its manager. Tests act through simulated touches and
 * keys or call the button handlers directly. Game time moves only when the host is stepped,
 * advanced or settled, so a glide, popup or scene change has to be given time before its result is
 * asserted. Dragon ids start at 1 while the save's persistence array starts at 0, so dragon 44 is
 * entry 43.
 */
using Aerowyn.Engine.Input;
using Aerowyn.Game.Collection.Selection;
using Aerowyn.Game.Data;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Save;
using Aerowyn.Game.Tests.Flow;

namespace Aerowyn.Game.Tests.Collection;

public sealed class DragonSelectionScreenTests
{
    /// <summary>A height on the carousel that no widget covers.</summary>
    const float CarouselY = 1250;

    [Fact]
    public void It_opens_on_the_current_dragon_and_a_drag_of_400_pixels_swipes_while_399_springs_back()
    {
        // Each test boots its own game and disposes it at the end, so a changed save or preference
        // does not reach another test through the game object.
        using var game = Open();
        var screen = Screen(game);
        int start = Array.IndexOf(screen.dragons, screen.CentreDragon);
        Assert.Equal(1, screen.CentreDragon!.id);
        Assert.All(screen.dragons, d => Assert.Equal(AW_Dragon.DragonType.Western, d.type));

        // From 800 to 401 is 399 pixels, one short of a swipe: the same dragon stays centred and
        // the camera's follow offset returns to the slot position.
        Drag(game, 800, 401);
        Assert.Same(screen.dragons[start], screen.CentreDragon);
        Assert.Equal(screen.slotLocation.X, screen.followCamera.FollowOffset.X, 3);

        // Exactly 400 pixels is enough. Dragging to the left brings in the next dragon of the
        // list, with the index wrapped in case the start was the last one.
        Drag(game, 800, 400);
        var next = screen.dragons[(start + 1) % screen.dragons.Length];
        Assert.Same(next, screen.CentreDragon);
        Assert.Same(next.dragonUp, screen.dragonSlots[1].spriteRenderer!.Sprite);
        // The strip must move its selection with the carousel: one slot is selected, and it holds
        // the dragon now in the centre.
        Assert.Single(screen.newDragonSelectionScrollManager._dragonSlots, s => s._isSelected);
        Assert.Same(next, screen.newDragonSelectionScrollManager._dragonSlots.Single(s => s._isSelected)._dragon);
    }

    [Fact]
    public void The_arrow_keys_swipe_and_the_list_wraps_at_both_ends()
    {
        // Dragon 130 has to be the last of its list for the wrap to be reached with one key, which
        // the assertion on the last element confirms.
        using var game = Open(current: 130);
        var screen = Screen(game);
        var list = screen.dragons;
        Assert.Same(list[^1], screen.CentreDragon);

        // One step right from the last entry arrives at index 0. The side slots wrap too: the
        // right one shows index 1 and the left one the last dragon.
        Key(game, Engine.Input.Key.Right);
        Assert.Same(list[0], screen.CentreDragon);
        Assert.Same(list[1], screen.dragonSlots[2].dragon);
        Assert.Same(list[^1], screen.dragonSlots[0].dragon);

        // Two steps left go from index 0 to the last entry and then to the one before it, so the
        // wrap is crossed backwards as well.
        Key(game, Engine.Input.Key.Left);
        Key(game, Engine.Input.Key.Left);
        Assert.Same(list[^2], screen.CentreDragon);
        // After swipes in both directions the slot array must still run from left to right, since
        // slot 0 is read as the left neighbour and slot 1 as the centre.
        Assert.True(screen.dragonSlots[0].Transform.LocalPosition.X < screen.dragonSlots[1].Transform.LocalPosition.X);
    }

    [Fact]
    public void The_strip_under_the_carousel_scrolls_to_keep_the_centre_dragons_slot_in_view()
    {
        // The block disposes this game before the second one is booted, so the two never run side
        // by side.
        using (var far = Open(current: 130))
        {
            AssertCentreSlotShown(far, "opened on the last dragon");
        }

        using var game = Open(current: 1);
        for (int i = 0; i < 9; i++)
        {
            Key(game, Engine.Input.Key.Right);
        }

        AssertCentreSlotShown(game, "nine to the right");
        // Ten steps back after nine forward end one place before the starting dragon, so the strip
        // has to jump from its beginning to its far end.
        for (int i = 0; i < 10; i++)
        {
            Key(game, Engine.Input.Key.Left);
        }

        AssertCentreSlotShown(game, "back past the start to the last");
    }

    static void AssertCentreSlotShown(GameBoot game, string when)
    {
        // The strip scrolls over time, so its bounds are read only after 1.2 seconds have passed.
        game.Host.Advance(1.2);
        var screen = Screen(game);
        var strip = screen.newDragonSelectionScrollManager;
        var view = strip._scrollRect.GameObject.GetComponent<Engine.UI.Layout.RectTransform>()!.CanvasBounds;
        // Strip slots stand in the same order as the dragons array, so the centre dragon's index
        // also picks its slot.
        int index = Array.IndexOf(screen.dragons, screen.CentreDragon);
        var slot = strip._dragonSlots[index].GetComponent<Engine.UI.Layout.RectTransform>()!.CanvasBounds;
        // Half a pixel of tolerance on both sides absorbs rounding in the scroll position; the
        // slot must otherwise lie wholly inside the view.
        Assert.True(slot.X >= view.X - 0.5f && slot.XMax <= view.XMax + 0.5f, $"{when}: slot {index} spans {slot.X:0}..{slot.XMax:0}, the strip shows {view.X:0}..{view.XMax:0}");
    }

    [Fact]
    public void The_favourites_filter_does_nothing_without_favourites_and_only_the_slots_own_tap_changes_a_mark()
    {
        using var game = Open();
        var screen = Screen(game);
        var western = screen.dragons;
        string label = screen.typeTMP.Text;

        screen.FilterFavouriteButton();
        // Compares the reference, not the contents: with no favourites the filter must leave the
        // very same array in place, and the label with it.
        Assert.Same(western, screen.dragons);
        Assert.Equal(label, screen.typeTMP.Text);

        game.Save.SetDragonFavouriteStatus(1, true);
        screen.FilterFavouriteButton();
        Assert.Equal([1], screen.dragons.Select(d => d.id));
        // In a list of one both neighbours wrap onto the same dragon, so the carousel's slots all
        // hold dragon 1.
        Assert.All(screen.dragonSlots, s => Assert.Equal(1, s.dragon!.id));

        // Swiping changes which slot is selected, and that selection must not count as a tap,
        // which would clear the mark.
        Key(game, Engine.Input.Key.Right);
        Key(game, Engine.Input.Key.Left);
        Assert.True(game.Save.GetDragonFavouriteStatus(1));

        var slot = screen.newDragonSelectionScrollManager._dragonSlots[0];
        // The tap toggles the mark on a slot that is already selected, so this state is checked
        // first.
        Assert.True(slot._isSelected);
        slot.OnButtonClicked();
        Assert.False(game.Save.GetDragonFavouriteStatus(1));
        slot.OnButtonClicked();
        Assert.True(game.Save.GetDragonFavouriteStatus(1));
    }

    [Fact]
    public void A_dragon_not_owned_cannot_be_chosen_and_its_popup_leads_to_the_store()
    {
        using var game = Open();
        var screen = Screen(game);
        // First throws if the save owns the whole list, so the test cannot pass without a locked
        // dragon.
        var locked = screen.dragons.First(d => !d.IsUnlocked());
        screen.SetDragonSlot(locked);

        screen.DragonButtonPressed();
        Assert.True(screen.popup.IsShown);
        // While the popup is open the carousel must not be draggable, and neither the save nor the
        // running mode may have taken the locked dragon.
        Assert.False(screen.canDrag);
        Assert.Equal(1, game.Save.currentDragonID);
        Assert.Equal(1, game.Mode.currentDragon!.id);

        screen.popup.rightOptionButton.OnClick.Invoke();
        game.Settle();
        Assert.Equal(GameState.Store, game.Manager!.gameState);
        Assert.Equal(1, game.Save.currentDragonID);
    }

    [Fact]
    public void Choosing_an_owned_dragon_makes_it_the_one_that_flies_next()
    {
        // Entry 43 belongs to dragon 44; giving it shards is what makes it owned.
        using var game = Open(save => save.dragonPersistence[43].dragonShards = 2);
        var screen = Screen(game);
        screen.SetDragonSlot(screen.dragons.Single(d => d.id == 44));

        // Both presses come before the game gets any time, so the second must not disturb the
        // choice made by the first.
        screen.DragonButtonPressed();
        screen.DragonButtonPressed();
        game.Settle();

        Assert.Equal(GameState.Home, game.Manager!.gameState);
        Assert.Equal((44, 44), (game.Save.currentDragonID, game.Mode.currentDragon!.id));
    }

    [Fact]
    public void A_donut_raises_the_centre_dragon_one_level_and_with_none_left_the_store_is_offered()
    {
        // Dragon 1 starts one level below 10 so that a single donut takes it to the top; dragon 2
        // stays at 3 as the one that can still rise.
        using var game = Open(save =>
        {
            save.dragonPersistence[0].dragonShards = 9;
            save.dragonPersistence[1].dragonShards = 3;
            save.stellarDonuts = 5;
        });
        var screen = Screen(game);

        screen.StellarDonutButtonPressed();
        Assert.True(screen.stellarDonutPopup.IsShown);
        Assert.Contains("Embry", screen.stellarDonutPopup.titleTMP.Text);
        screen.stellarDonutPopup.rightOptionButton.OnClick.Invoke();
        game.Host.Advance(1.5);

        // One donut buys one level: 9 becomes 10 and 5 donuts become 4. Dragging must also be
        // possible again once the show is over.
        Assert.Equal((10, 4), (game.Save.GetDragonShards(1), game.Save.stellarDonuts));
        Assert.True(screen.canDrag);
        Assert.Equal(0.5f, screen.stellarDonutCanvasGroup.Alpha, 2);
        Assert.StartsWith("ROYAL SCENT MAX", screen.skillPanel.nameTMP.Text);

        // At level 10 the button opens neither popup, although four donuts are left.
        screen.StellarDonutButtonPressed();
        Assert.False(screen.stellarDonutPopup.IsShown);
        Assert.False(screen.popup.IsShown);

        game.Save.stellarDonuts = 0;
        // Dragon 2 is not at the top, so the missing donut is now the only thing in the way and
        // the general popup appears without changing its level.
        screen.SetDragonSlot(screen.dragons.Single(d => d.id == 2));
        game.Host.Advance(0.5);
        screen.StellarDonutButtonPressed();
        Assert.True(screen.popup.IsShown);
        Assert.Equal(3, game.Save.GetDragonShards(2));
    }

    [Fact]
    public void The_developers_session_dragon_can_be_flown_but_never_becomes_the_records_dragon()
    {
        using var game = Open();
        var persistence = game.Runtime.FindFirst<AW_PersistenceManager>()!;
        // Dragon 44 gets no shards here. The session id alone lets it fly, and the save must keep
        // dragon 1.
        persistence.sessionDragonID = 44;
        var screen = Screen(game);

        screen.SetDragonSlot(screen.dragons.Single(d => d.id == 44));
        screen.DragonButtonPressed();
        screen.DragonButtonPressed();
        game.Settle();
        Assert.Equal((1, 44), (game.Save.currentDragonID, game.Mode.currentDragon!.id));

        game.Manager!.DragonSelection();
        game.Settle();
        game.Host.Advance(0.6);
        screen = Screen(game);
        // Choosing an ordinary dragon ends the session override, so the session id goes back to 0.
        screen.SetDragonSlot(screen.dragons.Single(d => d.id == 1));
        screen.DragonButtonPressed();
        screen.DragonButtonPressed();
        game.Settle();
        Assert.Equal((1, 0), (game.Save.currentDragonID, persistence.sessionDragonID));
    }

    [Fact]
    public void With_fewer_than_two_dragons_owned_the_random_button_flies_dragon_1()
    {
        // Starting from dragon 44 makes the outcome visible: had the button done nothing, the mode
        // would still hold 44 and not 1.
        using var game = Open(current: 44);
        var screen = Screen(game);

        screen.RandomDragonButtonPressed();
        game.Settle();

        Assert.Equal(GameState.Home, game.Manager!.gameState);
        Assert.Equal((1, 1), (game.Save.currentDragonID, game.Mode.currentDragon!.id));
    }

    /// <summary>The game on the selection screen, settled past its first half second, with the current dragon set.</summary>
    static GameBoot Open(Action<AW_SaveData>? setup = null, int current = 1)
    {
        var game = new GameBoot();
        // Setup runs before the screen is entered, so the screen is built from the changed save.
        // Mystery eggs and the daily bonus are set afterwards and override whatever setup wrote
        // there.
        setup?.Invoke(game.Save);
        game.Save.misteryEggs = 0;
        game.Save.dailyBonusCollected = true;
        game.Mode.currentDragon = DragonLookups.GetDragon(game.Runtime.Game.Database.dragons, current);
        game.Manager!.DragonSelection();
        game.Settle();
        game.Host.Advance(0.6);
        return game;
    }

    static AW_DragonSelectionManager Screen(GameBoot game) => game.Runtime.FindFirst<AW_DragonSelectionManager>()!;

    /// <summary>The finger pressed at <paramref name="fromX"/>, moved in steps to <paramref name="toX"/> and lifted; then the glide ends.</summary>
    static void Drag(GameBoot game, float fromX, float toX)
    {
        game.Input.Press(fromX, CarouselY);
        game.Host.Step();
        for (int i = 1; i <= 6; i++)
        {
            // Six equal moves, one per frame, let the screen follow the finger. The last has i = 6
            // and lands on toX itself, so 399 and 400 pixels stay distinct.
            game.Input.Move(fromX + ((toX - fromX) * i / 6f), CarouselY);
            game.Host.Step();
        }

        game.Input.Release();
        game.Host.Advance(0.6);
    }

    static void Key(GameBoot game, Key key)
    {
        // Waits out the glide, so that consecutive keys count as separate swipes.
        game.Input.PressKey(key);
        game.Host.Advance(0.6);
    }
}
