using Aerowyn.Engine.Core;
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Game.Save;
using Aerowyn.Platform.Billing;

namespace Aerowyn.Game.Store;

/// <summary>
/// Grants what is bought with real money, for the life of the game: it hears every transaction report
/// (also those that arrive after the store screen closed), walks each report to its end, pays a purchase
/// once and saves, then tells the store screen's displays so they can show it. Restored purchases bring
/// back only what is not used up: the first-purchase marks, never crowns or eggs.
/// </summary>
public sealed class AW_PurchasesManager : SingletonBehaviour<AW_PurchasesManager>
{
    public const string Tag = "<b><color=lime>PURCHASES ► </color></b> ";

    readonly HashSet<string> granted = new(StringComparer.Ordinal);
    IBilling? listenedTo;

    /// <summary>The billing service (tests put a scripted one here before the manager starts).</summary>
    public IBilling billing { get; set; } = null!;

    /// <summary>A report has been handled (goods granted and saved): the store's displays update from it.</summary>
    public event Action<IReadOnlyList<Transaction>>? TransactionsHandled;

    public void RestorePurchases() => billing.RestorePurchases();

    /// <summary>Handles one report: every transaction in it, in order, whatever product comes first.</summary>
    public void OnTransactionsChanged(IReadOnlyList<Transaction> transactions)
    {
        foreach (var transaction in transactions)
        {
            switch (transaction.State)
            {
                case TransactionState.Purchased:
                    Grant(transaction);
                    break;
                case TransactionState.Failed:
                    Log.Warning(Tag + $"Buy product with id:{transaction.ProductId} failed with error. Error: {transaction.Error}");
                    break;
                case TransactionState.Restored:
                    Restore(transaction);
                    break;
            }
        }

        TransactionsHandled?.Invoke(transactions);
    }

    protected override void OnAwake()
    {
        billing = Runtime.Services.Get<IBilling>();
    }

    protected override void Start()
    {
        listenedTo = billing;
        listenedTo.TransactionsChanged += OnTransactionsChanged;

        // Prices are asked for at boot, so the store opens with them.
        billing.InitializeStore();
    }

    protected override void OnDestroyed()
    {
        if (listenedTo is not null)
        {
            listenedTo.TransactionsChanged -= OnTransactionsChanged;
        }
    }

    void Grant(Transaction transaction)
    {
        if (!granted.Add(transaction.Id))
        {
            Log.Warning(Tag + $"Transaction {transaction.Id} was already granted; it is not paid again.");
            return;
        }

        string id = transaction.ProductId;
        bool first = StoreProducts.IsFirstPurchase(id);
        var persistence = AW_PersistenceManager.instance;
        var save = persistence.saveData;
        int pack = StoreProducts.PackNumber(id);
        if (pack > 0)
        {
            var data = Runtime.Game.Database.crownsPacks.Find(p => p.keyName == StoreProducts.RegularOf(id));
            if (data is null)
            {
                Log.Error(Tag + $"No crowns pack is sold as '{id}'; nothing was granted.");
                return;
            }

            if (first)
            {
                StoreProducts.MarkPurchased(save, pack);
            }

            save.AddCrowns(first ? data.amount * 2 : data.amount);
        }
        else if (StoreProducts.IsMythicEgg(id))
        {
            if (Runtime.Game.Database.GetEgg(StoreProducts.MythicEggID) is not { } egg)
            {
                Log.Error(Tag + "The mythic egg is missing from the catalogue; nothing was granted.");
                return;
            }

            if (first)
            {
                StoreProducts.MarkPurchased(save, 0);
                save.AddEggWithoutSaving(egg);
            }

            save.AddEgg(egg);
        }
        else
        {
            Log.Error(Tag + $"'{id}' is not sold here; nothing was granted.");
            return;
        }

        persistence.SaveGame();
        Log.Info(Tag + "Buy product with id:" + id + " finished successfully.");
    }

    /// <summary>Crowns and eggs are used up once granted; only the double first-purchase offer is remembered.</summary>
    void Restore(Transaction transaction)
    {
        string id = transaction.ProductId;
        int pack = StoreProducts.PackNumber(id);
        bool sold = pack > 0 || StoreProducts.IsMythicEgg(id);
        if (!sold || !StoreProducts.IsFirstPurchase(id))
        {
            Log.Info(Tag + $"'{id}' is used up once granted; nothing is restored.");
            return;
        }

        var persistence = AW_PersistenceManager.instance;
        if (!StoreProducts.HasPurchased(persistence.saveData, pack))
        {
            StoreProducts.MarkPurchased(persistence.saveData, pack);
            persistence.SaveGame();
        }

        Log.Info(Tag + $"'{id}' restored: its double first-purchase offer has been used.");
    }
}
