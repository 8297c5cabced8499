/*
 * Runs real-money purchases against a scripted billing service and checks what they grant. A test
 * queues outcomes, presses a display's buy button and calls Wait, after which the purchases
 * manager has put crowns, eggs and first-purchase flags into the save. Stored reads the record as
 * written, which shows that a grant is also persisted. One test skips the screen and hands
 * transactions straight to the purchases manager, and the last compares displayed prices with the
 * product catalogue.
 */
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Store;
using Aerowyn.Platform.Billing;

namespace Aerowyn.Game.Tests.Store;

public sealed class RealMoneyTests
{
    [Fact]
    public void A_packs_first_purchase_pays_double_and_sets_its_flag_the_second_pays_once()
    {
        using var store = new StoreScreen(1000);
        var pack = Pack(store, 2);
        Assert.True(pack.x2Flag.ActiveSelf);
        // Outcomes are queued before any press, one for each purchase the test expects to reach
        // billing.
        store.Billing.ScriptOutcomes(PurchaseOutcome.Accept, PurchaseOutcome.Accept);

        pack.OnCrownsPackButtonPressed();
        store.Wait();
        // The pack is worth 550, so the first purchase pays double: 1000 + 2 × 550 = 2100. The
        // second below adds 550 once and gives 2650.
        Assert.Equal((2100, true), (store.Game.Save.crowns, store.Game.Save.hasPurchasedCrownsPack2));
        Assert.Equal((2100, true), (store.Game.Stored().crowns, store.Game.Stored().hasPurchasedCrownsPack2));
        Assert.False(pack.x2Flag.ActiveSelf);
        Assert.False(store.Manager.purchasing.ActiveSelf);

        pack.OnCrownsPackButtonPressed();
        store.Wait();
        Assert.Equal(2650, store.Game.Save.crowns);
        // The doubled offer is a product of its own, so after the first purchase the same button
        // must buy a different product ID.
        Assert.Equal(["Small Pack of Crowns (1st Purchase)", "Small Pack of Crowns"], store.Billing.Purchases.Select(p => p.ProductId));
    }

    [Fact]
    public void A_purchase_that_completes_after_the_store_closed_is_still_granted()
    {
        using var store = new StoreScreen(0);
        store.Billing.ScriptOutcomes(PurchaseOutcome.Accept);
        Pack(store, 1).OnCrownsPackButtonPressed();
        // Leaves while the purchase is still pending. The store manager is gone before billing
        // answers, so the grant cannot depend on the screen.
        store.Manager.BackButtonPressed();
        store.Game.Settle();
        Assert.Equal(GameState.Home, store.State);
        Assert.Null(store.Game.Runtime.FindFirst<AW_StoreManager>());

        store.Wait();
        Assert.Equal((200, true), (store.Game.Save.crowns, store.Game.Save.hasPurchasedCrownsPack1));
        Assert.Equal(200, store.Game.Stored().crowns);
    }

    [Fact]
    public void A_failed_purchase_grants_nothing_and_says_so()
    {
        // Log sinks are shared by the whole process. ThisThreadOnly keeps out messages from tests
        // on other threads, and the finally block removes the sink even after a failure.
        var log = new MemoryLogSink { ThisThreadOnly = true };
        Log.AddSink(log);
        try
        {
            using var store = new StoreScreen(1000);
            store.Billing.ScriptOutcomes(PurchaseOutcome.Fail);
            Pack(store, 3).OnCrownsPackButtonPressed();
            store.Wait();

            Assert.Equal((1000, false), (store.Game.Save.crowns, store.Game.Save.hasPurchasedCrownsPack3));
            Assert.True(store.Manager.purchaseFailedPopup.IsShown);
            Assert.False(store.Manager.purchasing.ActiveSelf);
            Assert.True(log.Contains("Buy product with id:Medium Pack of Crowns (1st Purchase) failed with error."));
        }
        finally
        {
            Log.RemoveSink(log);
        }
    }

    [Fact]
    public void The_first_mythic_egg_purchase_gives_two_eggs_and_later_ones_one()
    {
        using var store = new StoreScreen();
        var save = store.Game.Save;
        int eggs = save.eggItems.Count;
        store.Billing.ScriptOutcomes(PurchaseOutcome.Accept, PurchaseOutcome.Accept);
        var offer = store.Game.Runtime.FindFirst<AW_MythicEggOfferDisplay>()!;
        // Two taps come before billing answers. Only one purchase may follow: the first pays two
        // eggs and a later one pays one, so counting both would give three.
        offer.OnBuyEggButtonPressed();
        offer.OnBuyEggButtonPressed();
        store.Wait();
        Assert.Equal((eggs + 2, true), (save.eggItems.Count, save.hasPurchasedMythicEgg));
        Assert.Equal(GameState.EggObtained, store.State);

        // The purchase moved the game on to the egg screen, so the store is opened again. The
        // second queued outcome is still unused and serves this purchase.
        store.Open();
        store.Game.Runtime.FindFirst<AW_MythicEggOfferDisplay>()!.OnBuyEggButtonPressed();
        store.Wait();
        Assert.Equal(eggs + 3, save.eggItems.Count);
        // Skipping the eggs owned at the start leaves just the bought ones.
        Assert.All(save.eggItems.Skip(eggs), e => Assert.Equal(6, e.eggID));
    }

    [Fact]
    public void A_report_is_walked_to_its_end_each_purchase_pays_once_and_restoring_brings_back_only_the_double_offer()
    {
        using var store = new StoreScreen(0);
        var purchases = AW_PurchasesManager.instance;
        // The first entry is still being purchased and grants nothing, but it must not stop the
        // walk before the completed one behind it.
        Transaction[] report =
        [
            new("t1", "Mythic Egg", TransactionState.Purchasing),
            new("t2", "Large Pack of Crowns (1st Purchase)", TransactionState.Purchased),
        ];
        purchases.OnTransactionsChanged(report);
        // The same transactions are reported again; t2 has been paid already, so the crowns stay
        // at 5000.
        purchases.OnTransactionsChanged(report);
        Assert.Equal((5000, true), (store.Game.Save.crowns, store.Game.Save.hasPurchasedCrownsPack4));

        // Cleared so that the restore has something to bring back.
        store.Game.Save.hasPurchasedCrownsPack4 = false;
        // Restoring the first-purchase product sets its flag again without paying crowns. The
        // ordinary pack restored beside it leaves no trace, neither crowns nor a flag.
        purchases.OnTransactionsChanged([new("t3", "Giant Pack of Crowns", TransactionState.Restored), new("t2", "Large Pack of Crowns (1st Purchase)", TransactionState.Restored)]);
        Assert.Equal((5000, true, false), (store.Game.Save.crowns, store.Game.Save.hasPurchasedCrownsPack4, store.Game.Save.hasPurchasedCrownsPack6));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_price_shown_is_the_price_of_the_product_a_tap_buys(bool billingOffline)
    {
        using var store = new StoreScreen(billingOffline: billingOffline);
        var displays = store.FindAll<RealMoneyOfferDisplay>();
        Assert.Equal(7, displays.Count);
        foreach (var display in displays)
        {
            // Starts from the product ID the display would buy, so a price belonging to another
            // product fails. Single also fails if the catalogue lacks the ID or lists it twice.
            var (_, euros) = StoreProducts.Catalogue.Single(p => p.Id == display.productID);
            // Without billing there is no formatted store price, so the catalogue's amount is
            // shown as fallback text. Otherwise it is formatted for the current culture, so the
            // test does not depend on the machine's locale.
            string expected = billingOffline
                ? StoreProducts.FallbackText(euros)
                : LocalBilling.FormatPrice(euros, System.Globalization.CultureInfo.CurrentCulture);
            Assert.Equal(expected, display.priceTMP.Text);
        }
    }

    /// <summary>
    /// Finds the pack by the number derived from its current product ID, and throws unless exactly
    /// one display matches.
    /// </summary>
    static AW_CrownsPackDisplay Pack(StoreScreen store, int number) =>
        store.FindAll<AW_CrownsPackDisplay>().Single(p => StoreProducts.PackNumber(p.productID) == number);
}
