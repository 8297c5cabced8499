namespace Aerowyn.Platform.Billing;

/// <summary>In-app purchases. Reports arrive on the main thread on a later frame; goods are granted only from transaction reports.</summary>
public interface IBilling
{
    bool IsAvailable { get; }

    bool CanMakePayments { get; }

    IReadOnlyList<Product> Products { get; }

    /// <summary>Once per <see cref="InitializeStore"/>: the products, or null and an error.</summary>
    event Action<IReadOnlyList<Product>?, string?>? StoreInitialized;

    /// <summary>Every change of a transaction, as a list walked in order.</summary>
    event Action<IReadOnlyList<Transaction>>? TransactionsChanged;

    void InitializeStore();

    Product? FindProduct(string productId);

    /// <summary>Starts buying one of <paramref name="productId"/>: the player confirms or cancels in the store's dialog.</summary>
    void Buy(string productId);

    /// <summary>Reports every purchase recorded on this account as restored.</summary>
    void RestorePurchases();
}
