/*
 * Runs a local store in which InitializeStore publishes the products after a delay and Buy asks
 * the player or the script for an answer. An accepted request is reported as purchasing, and
 * Settle later reports the result under the same transaction id. IsPurchasing covers that whole
 * span and keeps purchases from overlapping. Completed purchases enter the ledger, which
 * RestorePurchases reads back. Events are not replayed, so subscribe before starting the store.
 */
using System.Globalization;
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Engine.IO;
using Aerowyn.Platform.Dispatch;
using Aerowyn.Platform.Overlays;

namespace Aerowyn.Platform.Billing;

/// <summary>
/// The desktop's store: a confirmation dialog per purchase, no money involved. Each purchase is
/// reported as purchasing, then purchased or failed; completed ones are recorded for restore.
/// One purchase at a time.
/// </summary>
public sealed class LocalBilling : IBilling
{
    public const string LedgerFileName = "purchases.json";

    readonly PlatformCallbacks callbacks;
    readonly OverlayHost overlays;
    readonly BillingOptions options;
    readonly IWallClock clock;
    readonly Dictionary<string, ProductDefinition> definitions;
    readonly PurchaseLedger ledger;
    readonly Queue<PurchaseOutcome> scripted = new();
    /// <summary>
    /// Empty until the store has started, so FindProduct returns null before then. A restart
    /// replaces the list and does not alter one handed out earlier.
    /// </summary>
    List<Product> products = [];
    int transactionCount;

    public LocalBilling(string dataDir, IReadOnlyList<ProductDefinition> catalogue, PlatformCallbacks callbacks, OverlayHost overlays, BillingOptions? options = null, IWallClock? clock = null)
    {
        this.callbacks = callbacks;
        this.overlays = overlays;
        this.options = options ?? new BillingOptions();
        this.clock = clock ?? SystemWallClock.Instance;
        // Grouping first lets the earliest entry win when an id occurs twice; ToDictionary alone
        // would throw on the duplicate key. Ids are case-sensitive.
        definitions = catalogue.GroupBy(p => p.Id, StringComparer.Ordinal).ToDictionary(g => g.Key, g => g.First(), StringComparer.Ordinal);
        ledger = new PurchaseLedger(Path.Combine(dataDir, LedgerFileName));
    }

    public event Action<IReadOnlyList<Product>?, string?>? StoreInitialized;

    public event Action<IReadOnlyList<Transaction>>? TransactionsChanged;

    public bool IsAvailable { get; private set; }

    public bool CanMakePayments => IsAvailable;

    public bool IsPurchasing { get; private set; }

    public IReadOnlyList<Product> Products => products;

    public IReadOnlyList<PurchaseRecord> Purchases => ledger.Records;

    /// <summary>The confirmation dialog showing now, if any.</summary>
    public PurchaseOverlay? CurrentOverlay { get; private set; }

    /// <summary>Answers the next purchase dialogs instead of the player.</summary>
    public void ScriptOutcomes(params PurchaseOutcome[] outcomes)
    {
        foreach (var o in outcomes)
        {
            scripted.Enqueue(o);
        }
    }

    public void InitializeStore()
    {
        callbacks.After(options.LatencySeconds, () =>
        {
            if (options.Offline)
            {
                IsAvailable = false;
                StoreInitialized?.Invoke(null, "The store cannot be reached.");
                return;
            }

            IsAvailable = true;
            products = [.. definitions.Values.Select(d => new Product(d.Id, d.Title, FormatPrice(d.PriceEuros, options.PriceCulture)))];
            StoreInitialized?.Invoke(products, null);
        });
    }

    public Product? FindProduct(string productId) => products.FirstOrDefault(p => p.Id == productId);

    public void Buy(string productId)
    {
        // Taken before the checks, so a refused purchase also has an id of its own.
        string id = NextTransactionId();
        var product = FindProduct(productId);
        // The first matching reason wins. Before the store starts the product is missing too, but
        // the player is told that the store is not available.
        string? refusal = !IsAvailable ? "The store is not available."
            : product is null ? $"There is no product '{productId}'."
            : IsPurchasing ? "Another purchase is in progress."
            : null;
        if (refusal is not null)
        {
            Report(new Transaction(id, productId, TransactionState.Failed, refusal));
            return;
        }

        // Set at once, while the report waits for a later frame, so a second Buy in the same frame
        // is refused.
        IsPurchasing = true;
        Report(new Transaction(id, productId, TransactionState.Purchasing));
        if (scripted.Count > 0)
        {
            Settle(id, productId, scripted.Dequeue());
            return;
        }

        // The product cannot be null here, because a missing one was refused above.
        CurrentOverlay = new PurchaseOverlay(product!, accept => Settle(id, productId, accept ? PurchaseOutcome.Accept : PurchaseOutcome.Cancel));
        overlays.Open(CurrentOverlay);
    }

    public void RestorePurchases()
    {
        callbacks.After(options.LatencySeconds, () =>
        {
            // Read after the delay, so a purchase completed meanwhile is included. Records keep
            // their first transaction ids and go out as one list, which is raised even when empty.
            var restored = ledger.Records.Select(r => new Transaction(r.TransactionId, r.ProductId, TransactionState.Restored)).ToList();
            Log.Info($"{PlatformLog.Billing}{restored.Count} purchase(s) restored.");
            TransactionsChanged?.Invoke(restored);
        });
    }

    /// <summary>"€0.99" or "0,99 €" as the culture writes money, always in euros.</summary>
    public static string FormatPrice(decimal euros, CultureInfo culture)
    {
        // Cloned because the culture's own format may be read-only or shared with other text. Only
        // the symbol changes: the amount is not converted, while separators and symbol position
        // stay the culture's.
        var format = (NumberFormatInfo)culture.NumberFormat.Clone();
        format.CurrencySymbol = "€";
        return euros.ToString("C", format);
    }

    void Settle(string id, string productId, PurchaseOutcome outcome)
    {
        CurrentOverlay = null;
        callbacks.After(options.LatencySeconds, () =>
        {
            // Cleared before the event is raised, so a handler can start the next purchase
            // straight away.
            IsPurchasing = false;
            if (outcome == PurchaseOutcome.Accept)
            {
                // Recorded before subscribers hear of it, so the purchase can be restored even if
                // a handler throws.
                ledger.Add(new PurchaseRecord(id, productId, clock.Now.ToUniversalTime()));
                TransactionsChanged?.Invoke([new Transaction(id, productId, TransactionState.Purchased)]);
            }
            else
            {
                // Accept was handled above, which leaves Cancel and Fail; both end as Failed and
                // differ only in this text.
                string error = outcome == PurchaseOutcome.Cancel ? "The purchase was cancelled." : "The payment was declined.";
                TransactionsChanged?.Invoke([new Transaction(id, productId, TransactionState.Failed, error)]);
            }
        });
    }

    void Report(Transaction transaction) => callbacks.Later(() => TransactionsChanged?.Invoke([transaction]));

    /// <summary>
    /// The time has whole seconds only, so the counter tells apart ids made within one second,
    /// ending in -1 and -2. The counter restarts with each instance.
    /// </summary>
    string NextTransactionId() => $"desktop-{clock.Now.ToUniversalTime():yyyyMMddHHmmss}-{++transactionCount}";
}
