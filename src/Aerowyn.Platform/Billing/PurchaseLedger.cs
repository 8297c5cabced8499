using System.Text.Json;
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Platform.Storage;

namespace Aerowyn.Platform.Billing;

/// <summary>The purchases made on this account, kept in a file so they can be restored.</summary>
sealed class PurchaseLedger
{
    readonly string path;
    readonly List<PurchaseRecord> records = [];

    public PurchaseLedger(string path)
    {
        this.path = path;
        if (!File.Exists(path))
        {
            return;
        }

        try
        {
            records.AddRange(JsonSerializer.Deserialize<List<PurchaseRecord>>(File.ReadAllBytes(path)) ?? []);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            string? aside = e is JsonException ? AtomicFile.MoveAside(path, DateTime.UtcNow) : null;
            Log.Warning($"{PlatformLog.Billing}The purchase records could not be read ({e.GetType().Name}){(aside is null ? "" : $"; kept as {Path.GetFileName(aside)}")}.");
        }
    }

    public IReadOnlyList<PurchaseRecord> Records => records;

    public void Add(PurchaseRecord record)
    {
        records.Add(record);
        try
        {
            AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(records));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{PlatformLog.Billing}The purchase of {record.ProductId} could not be recorded on disk ({e.GetType().Name}); restore will not know it.");
        }
    }
}
