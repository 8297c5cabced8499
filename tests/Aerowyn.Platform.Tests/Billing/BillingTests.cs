/*
 * Checks the local billing service: opening the store, buying through the dialog or a script,
 * restoring earlier purchases and refusing what cannot be sold. Open builds a service over the
 * game's data folder and turns its events into short strings such as "Purchased:Mythic Egg", so a
 * test can compare the whole sequence. Purchases live in a ledger file in that folder, which is
 * how a second service over the same game stands in for a later run.
 */
using System.Globalization;
using Aerowyn.Platform.Billing;

namespace Aerowyn.Platform.Tests.Billing;

public sealed class BillingTests
{
    static readonly ProductDefinition[] Catalogue =
    [
        new("Tiny Pack of Crowns", "Tiny Pack of Crowns", 0.99m),
        new("Mythic Egg", "Mythic Egg", 4.99m),
    ];

    static (LocalBilling Billing, List<string> Reports) Open(HeadlessGame game, bool offline = false)
    {
        var billing = new LocalBilling(game.DataDir, Catalogue, game.Callbacks, game.Overlays, new BillingOptions { LatencySeconds = 0.1, Offline = offline, PriceCulture = CultureInfo.GetCultureInfo("en-US") }, game.Clock);
        var reports = new List<string>();
        // Products are null when the store fails to open, and then the error text is reported in
        // place of the count.
        billing.StoreInitialized += (products, error) => reports.Add(products is null ? $"init-failed:{error}" : $"init:{products.Count}");
        billing.TransactionsChanged += list => reports.AddRange(list.Select(t => $"{t.State}:{t.ProductId}"));
        billing.InitializeStore();
        // The handlers are attached before the store starts, and the wait of 0.3 seconds covers
        // the 0.1 second latency, so the list already holds the opening report.
        game.Advance(0.3);
        return (billing, reports);
    }

    [Theory]
    [InlineData(true, "Purchased:Mythic Egg")]
    [InlineData(false, "Failed:Mythic Egg")]
    public void The_player_confirms_or_cancels_in_the_dialog(bool accept, string last)
    {
        using var game = new HeadlessGame();
        var (billing, reports) = Open(game);

        billing.Buy("Mythic Egg");
        // Buy reports nothing by itself; the "Purchasing" entry and the dialog are there after the
        // next step.
        Assert.Equal(["init:2"], reports);
        game.Step();
        Assert.Equal("Purchasing:Mythic Egg", reports[^1]);
        var dialog = billing.CurrentOverlay!;
        Assert.Equal("€4.99", dialog.Product.LocalizedPrice);

        dialog.FindButton(accept ? PurchaseOverlay.BuyButton : PurchaseOverlay.CancelButton)!.Press();
        game.Advance(0.3);

        Assert.Equal(last, reports[^1]);
        // Opening, purchasing and the final state make three reports, so no state is sent twice.
        Assert.Equal(3, reports.Count);
        Assert.Equal(accept ? 1 : 0, billing.Purchases.Count);
        Assert.False(billing.IsPurchasing);
    }

    [Fact]
    public void Purchases_are_remembered_and_restored_on_a_later_run()
    {
        using var game = new HeadlessGame();
        var (billing, _) = Open(game);
        // The outcomes are used in order: the pack is bought, the first try at the egg fails and
        // the second succeeds. The egg must therefore be restored once, not twice.
        billing.ScriptOutcomes(PurchaseOutcome.Accept, PurchaseOutcome.Fail, PurchaseOutcome.Accept);
        foreach (string id in new[] { "Tiny Pack of Crowns", "Mythic Egg", "Mythic Egg" })
        {
            billing.Buy(id);
            game.Advance(0.3);
        }

        // A new service over the same folder has nothing but the ledger file to learn the
        // purchases from.
        var (again, reports) = Open(game);
        again.RestorePurchases();
        game.Advance(0.3);

        Assert.Equal(["init:2", "Restored:Tiny Pack of Crowns", "Restored:Mythic Egg"], reports);
    }

    /// <summary>
    /// The first record is unreadable as a whole and restores nothing. The second holds a null
    /// entry, one with a null product and one complete purchase, and that last one must survive its
    /// neighbours.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("""[null, { "ProductId": null }, { "TransactionId": "t1", "ProductId": "Mythic Egg", "PurchasedAtUtc": "2026-01-01T00:00:00Z" }]""")]
    public void Damaged_purchase_records_restore_what_can_be_read(string content)
    {
        using var game = new HeadlessGame();
        Directory.CreateDirectory(game.DataDir);
        File.WriteAllText(Path.Combine(game.DataDir, LocalBilling.LedgerFileName), content);

        var (billing, reports) = Open(game);
        billing.RestorePurchases();
        game.Advance(0.3);

        Assert.Equal(content.StartsWith('[') ? ["init:2", "Restored:Mythic Egg"] : ["init:2"], reports);
    }

    [Fact]
    public void Unavailable_store_unknown_products_and_a_second_purchase_are_refused()
    {
        using var game = new HeadlessGame();
        var (offline, offlineReports) = Open(game, offline: true);
        offline.Buy("Mythic Egg");
        game.Step();
        Assert.False(offline.IsAvailable);
        Assert.Equal(["init-failed:The store cannot be reached.", "Failed:Mythic Egg"], offlineReports);

        var (billing, reports) = Open(game);
        billing.Buy("Nothing");
        billing.Buy("Mythic Egg");
        // The egg's dialog is still open, so this purchase fails at once while the first one stays
        // in progress.
        billing.Buy("Tiny Pack of Crowns");
        game.Step();
        Assert.Equal(["init:2", "Failed:Nothing", "Purchasing:Mythic Egg", "Failed:Tiny Pack of Crowns"], reports);
    }

    /// <summary>
    /// The currency is the euro in every culture; the culture decides the decimal mark and where
    /// the sign goes. Prices come in as double because attributes cannot hold decimal constants,
    /// and are cast before formatting.
    /// </summary>
    [Theory]
    [InlineData("en-US", 0.99, "€0.99")]
    [InlineData("es-ES", 4.99, "4,99 €")]
    public void Prices_are_written_the_way_the_player_reads_money(string culture, double euros, string expected) =>
        Assert.Equal(expected, LocalBilling.FormatPrice((decimal)euros, CultureInfo.GetCultureInfo(culture)));
}
