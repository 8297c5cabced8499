/*
 * Drives the store screen as a player would and checks what a purchase, a video or the back key
 * does to the save, the popups and the game state. Apart from the countdown check, each test opens
 * its own StoreScreen, presses buttons or calls the manager's handlers, and then waits for delayed
 * adverts, billing and screen changes to play out. Advert and billing outcomes are queued before
 * the press that uses them. Assertions made before a wait look at the immediate effect, those
 * after it at the screen the player ends up on.
 */
using Aerowyn.Game.Flow;
using Aerowyn.Game.Store;
using Aerowyn.Platform.Adverts;
using Aerowyn.Platform.Billing;

namespace Aerowyn.Game.Tests.Store;

public sealed class StorePurchaseTests
{
    [Theory]
    [InlineData(1, 100, true)]
    [InlineData(3, 300, true)]
    [InlineData(99, 9900, true)]
    [InlineData(3, 299, false)]
    public void Mystery_eggs_cost_a_hundred_each_and_too_few_crowns_buy_nothing(int amount, int crowns, bool bought)
    {
        using var store = new StoreScreen(crowns);
        var manager = store.Manager;
        manager.misteryEggButton.OnClick.Invoke();
        var popup = manager.misteryEggPopup;
        // The popup opens at one egg, so amount - 1 presses reach the wanted number: two presses
        // for three eggs. The 99 case presses 119 times, which would reach 120 without a cap, so
        // its expected price of 9900 proves that the count stops at 99.
        for (int i = 1; i < (amount == 99 ? 120 : amount); i++)
        {
            popup.PlusButton();
        }

        Assert.Equal((amount * 100).ToString(System.Globalization.CultureInfo.InvariantCulture), popup.price);
        popup.rightOptionButton.OnClick.Invoke();

        // With 300 crowns and three eggs the result is (0, 3); with 299 the purchase is refused
        // whole and leaves (299, 0), not two eggs.
        var expected = bought ? (crowns - (amount * 100), amount) : (crowns, 0);
        Assert.Equal(expected, (store.Game.Save.crowns, store.Game.Save.misteryEggs));
        if (bought)
        {
            // The stored copy is compared before any wait, so the purchase has to be written out
            // as part of the button press and not later by the opening screen.
            Assert.Equal(expected, (store.Game.Stored().crowns, store.Game.Stored().misteryEggs));
        }

        store.Wait();
        Assert.Equal(bought ? GameState.MisteryEggOpening : GameState.Store, store.State);
        Assert.Equal(!bought, manager.noCrownsPopup.IsShown);
        if (!bought)
        {
            // "Get more below?" takes the page down to the crowns packs.
            manager.noCrownsPopup.rightOptionButton.OnClick.Invoke();
            // The longer wait gives the scroll time to travel. The position is checked as a range
            // because the packs need only be near the bottom, where the normalised value
            // approaches 0.
            store.Wait(1.5);
            Assert.InRange(manager.scrollbar.VerticalNormalizedPosition, 0f, 0.3f);
        }
    }

    [Fact]
    public void Three_eggs_of_the_second_daily_offer_cost_nine_hundred_and_the_exact_price_leaves_nothing()
    {
        using var store = new StoreScreen(900);
        var manager = store.Manager;
        // The save may already hold eggs, so the test counts the difference. One egg to start with
        // plus two presses makes three, at 300 crowns each.
        int eggs = store.Game.Save.eggItems.Count;
        manager.DailyOfferButtonPressed2();
        manager.misteryEggPopup.PlusButton();
        manager.misteryEggPopup.PlusButton();
        manager.misteryEggPopup.rightOptionButton.OnClick.Invoke();
        store.Wait();

        Assert.Equal(0, store.Game.Save.crowns);
        Assert.Equal(3, store.Game.Save.eggItems.Count - eggs);
        // Bought eggs are appended to the list, which is why the last three entries must carry the
        // offer's id.
        Assert.All(store.Game.Save.eggItems.TakeLast(3), e => Assert.Equal(store.Game.Save.dailyOfferEgg2ID, e.eggID));
        Assert.Equal((GameState.EggObtained, store.Game.Save.dailyOfferEgg2ID), (store.State, store.Game.Mode.eggObtainedID));
    }

    [Fact]
    public void A_donut_is_bought_once_a_day_and_a_nearly_full_purse_dims_them_all()
    {
        using var store = new StoreScreen(1000);
        // One donut below 99, so this single purchase both claims the second slot and brings the
        // purse to the count at which the slots dim.
        store.Game.Save.stellarDonuts = 98;
        var manager = store.Manager;
        manager.DailyDonutButtonPressed2();
        manager.donutsPopup.rightOptionButton.OnClick.Invoke();
        store.Wait();

        Assert.Equal((0, 99, true), (store.Game.Save.crowns, store.Game.Save.stellarDonuts, store.Game.Save.stellarDonut2Claimed));
        Assert.Equal(GameState.DonutObtained, store.State);
        // Fresh crowns rule out poverty as the reason for the next refusal. After reopening, the
        // slots are at half alpha, including the two never claimed, and the third one no longer
        // opens its popup.
        store.Game.Save.crowns = 5000;
        store.Open();
        Assert.All(store.Manager.donutSlots, s => Assert.Equal(0.5f, s.group.Alpha));
        store.Manager.DailyDonutButtonPressed3();
        Assert.False(store.Manager.donutsPopup.IsShown);
        Assert.Equal(99, store.Game.Save.stellarDonuts);
    }

    [Fact]
    public void The_third_dragon_tv_video_gives_one_mystery_egg_and_starts_the_count_again()
    {
        using var store = new StoreScreen();
        // Starting from one watched video, the first advert makes two and the second makes three,
        // which pays the egg and puts the counter back to 0.
        store.Game.Save.adsWatched = 1;
        store.Adverts.ScriptOutcomes(AdvertOutcome.Complete, AdvertOutcome.Complete);
        store.Manager.DragonTVButtonPressed();
        store.Wait();
        Assert.Equal((2, 0, GameState.Store), (store.Game.Save.adsWatched, store.Game.Save.misteryEggs, store.State));

        store.Manager.DragonTVButtonPressed();
        // A second press while the first video is still pending must not start or count another
        // one: the egg total stays at 1 and no "no advert" popup appears.
        store.Manager.DragonTVButtonPressed();
        // Stepping stops on the frame where the counter resets. A fixed wait could run on into the
        // opening screen, which uses up the egg before it can be counted.
        Assert.True(store.Game.Host.StepUntil(() => store.Game.Save.adsWatched == 0, maxFrames: 300));

        // Counted before the mystery egg screen opens it.
        Assert.Equal(1, store.Game.Save.misteryEggs);
        Assert.Equal((0, 1), (store.Game.Stored().adsWatched, store.Game.Stored().misteryEggs));
        Assert.False(store.Manager.noAdvertPopup.IsShown);
        store.Wait();
        Assert.Equal(GameState.MisteryEggOpening, store.State);
    }

    [Fact]
    public void A_free_egg_is_given_once_for_its_video_and_a_skipped_video_gives_nothing()
    {
        using var store = new StoreScreen();
        var save = store.Game.Save;
        int eggs = save.eggItems.Count;
        // Slots are indexed from 0 while the handler takes the offer number from 1, so index 1
        // goes with offer 2.
        var button = store.Manager.freeEggSlots[1].button;
        store.Adverts.ScriptOutcomes(AdvertOutcome.Skip);
        store.Manager.FreeEggButtonPressed(button, 2);
        store.Wait();
        Assert.Equal((eggs, false), (save.eggItems.Count, save.freeOfferEgg2Claimed));

        // Two completions are queued but the first claim uses one. The spare is there for the
        // repeated press below: if that press reached a video it would succeed and add an egg, so
        // an unchanged count shows that the claimed offer is refused.
        store.Adverts.ScriptOutcomes(AdvertOutcome.Complete, AdvertOutcome.Complete);
        store.Manager.FreeEggButtonPressed(button, 2);
        store.Wait();
        Assert.Equal((eggs + 1, true, save.freeOfferEgg2ID), (save.eggItems.Count, save.freeOfferEgg2Claimed, save.eggItems[^1].eggID));
        Assert.Equal(GameState.EggObtained, store.State);

        store.Open();
        store.Manager.FreeEggButtonPressed(store.Manager.freeEggSlots[1].button, 2);
        store.Wait();
        Assert.Equal(eggs + 1, save.eggItems.Count);
    }

    [Fact]
    public void No_video_to_show_says_so_and_leaves_the_store_usable()
    {
        using var store = new StoreScreen();
        int watched = store.Game.Save.adsWatched;
        store.Adverts.Offline = true;
        store.Adverts.ScriptOutcomes(AdvertOutcome.FailToShow);
        store.Manager.DragonTVButtonPressed();
        store.Wait();
        Assert.True(store.Manager.noAdvertPopup.IsShown);
        Assert.Equal(watched, store.Game.Save.adsWatched);
        // A failed show has to release the advertising manager as well as raise the popup,
        // otherwise it would still count as busy.
        Assert.False(Aerowyn.Game.Runui.AW_AdvertisingManager.instance.IsBusy);
    }

    [Fact]
    public void The_daily_refresh_shows_the_new_offers_at_once_and_a_video_asked_for_yesterday_still_pays_its_egg()
    {
        using var store = new StoreScreen();
        var save = store.Game.Save;
        save.freeOfferEgg1Claimed = false;
        int eggs = save.eggItems.Count;
        // The id is kept now because the refresh replaces the offer while the video is still
        // running, and the reward must be the egg the player asked for.
        int asked = save.freeOfferEgg1ID;
        store.Adverts.ScriptOutcomes(AdvertOutcome.Complete);
        store.Manager.FreeEggButtonPressed(store.Manager.freeEggSlots[0].button, 1);
        // With one second left, a single update brings the timer to zero and triggers the refresh,
        // which restarts it at 86400 seconds, a full day.
        save.dailyRefreshRemainingTime = 1;
        Aerowyn.Game.Save.AW_PersistenceManager.instance.UpdateDailyRefreshRemainingTime();

        Assert.Equal(86400, save.dailyRefreshRemainingTime);
        Assert.Same(store.Game.Runtime.Game.Database.GetEgg(save.freeOfferEgg1ID), store.Manager.freeOfferEgg1);
        Assert.Same(store.Game.Runtime.Game.Database.GetEgg(save.dailyOfferEgg2ID), store.Manager.dailyOfferEgg2);
        store.Wait();
        Assert.Equal((eggs + 1, asked), (save.eggItems.Count, save.eggItems[^1].eggID));
        // The claimed flag now belongs to the new offer, so the late reward for the old one must
        // leave it false.
        Assert.False(save.freeOfferEgg1Claimed, "today's offer is still to claim");
    }

    [Fact]
    public void The_chances_button_shows_the_mystery_eggs_published_odds_and_back_only_closes_them()
    {
        using var store = new StoreScreen();
        var sheet = store.Manager.misteryEggPopupChances;
        store.Manager.MisteryEggChancesButtonPressed();
        Assert.True(sheet.IsShown);
        // The title is localised, so the expected text is built from the same odds table instead
        // of being written out here.
        Assert.Equal(Aerowyn.Game.Collection.Odds.OddsTables.MysteryEgg(store.Game.Runtime.Game.Database, store.Game.Runtime.Services.Get<Aerowyn.Platform.Localization.ILocalization>()).Title, sheet.table!.Title);

        store.Game.Input.PressKey(Aerowyn.Engine.Input.Key.Escape);
        store.Wait(0.5);
        Assert.False(sheet.IsShown);
        Assert.Equal(GameState.Store, store.State);
        // Opening the sheet again shows that closing it with the back key leaves it reusable.
        store.Manager.MisteryEggChancesButtonPressed();
        Assert.True(sheet.IsShown);
    }

    [Fact]
    public void The_back_key_answers_an_open_popup_before_it_leaves_the_store()
    {
        using var store = new StoreScreen();
        store.Billing.ScriptOutcomes(PurchaseOutcome.Cancel);
        store.FindAll<AW_CrownsPackDisplay>()[0].OnCrownsPackButtonPressed();
        store.Wait();
        Assert.True(store.Manager.purchaseFailedPopup.IsShown);

        // The first Escape is taken by the popup and the state stays at Store; the second finds
        // nothing open and goes Home. The wait between them lets the popup finish closing.
        store.Game.Input.PressKey(Aerowyn.Engine.Input.Key.Escape);
        store.Wait(1);
        Assert.False(store.Manager.purchaseFailedPopup.IsShown);
        Assert.Equal(GameState.Store, store.State);

        store.Game.Input.PressKey(Aerowyn.Engine.Input.Key.Escape);
        store.Wait(0.1);
        store.Game.Settle();
        Assert.Equal(GameState.Home, store.State);
    }

    [Fact]
    public void Leaving_by_back_forgets_the_place_a_purchase_remembered()
    {
        using var store = new StoreScreen();
        store.Game.Mode.shouldUseLatestScrollValue = true;
        store.Game.Mode.latestScrollValue = 0.4f;
        store.Manager.BackButtonPressed();
        store.Game.Settle();
        Assert.False(store.Game.Mode.shouldUseLatestScrollValue);
    }

    /// <summary>
    /// Hours and minutes are left out when they and everything above them are zero. 3725 is 1 hour,
    /// 2 minutes and 5 seconds, giving "01:02:05"; 125 gives "02:05"; below a minute the seconds
    /// stand alone and unpadded, so 9 gives "9".
    /// </summary>
    [Theory]
    [InlineData(86400, "24:00:00")]
    [InlineData(86399, "23:59:59")]
    [InlineData(3725, "01:02:05")]
    [InlineData(3599, "59:59")]
    [InlineData(125, "02:05")]
    [InlineData(9, "9")]
    [InlineData(0, "0")]
    public void The_refresh_countdown_drops_its_leading_zeros(int seconds, string text) =>
        Assert.Equal(text, StoreClock.SecondsToHMS(seconds));
}
