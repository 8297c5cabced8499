using Aerowyn.Platform.Storage;

namespace Aerowyn.Platform.Billing;

/// <summary>The purchases made on this account, kept in a file so they can be restored.</summary>
sealed class PurchaseLedger(string path)
{
    const string What = "purchase records";

    readonly List<PurchaseRecord> records = [.. JsonFile.Read(path, PlatformLog.Billing, What, PlatformJson.Default.ListPurchaseRecord).Where(r => r is { ProductId: not null, TransactionId: not null })];

    public IReadOnlyList<PurchaseRecord> Records => records;

    public void Add(PurchaseRecord record)
    {
        records.Add(record);
        JsonFile.Write(path, records, PlatformLog.Billing, What, PlatformJson.Default.ListPurchaseRecord);
    }
}
