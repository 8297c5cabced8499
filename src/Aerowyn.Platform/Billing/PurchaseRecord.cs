namespace Aerowyn.Platform.Billing;

/// <summary>A completed purchase as this account remembers it.</summary>
public sealed record PurchaseRecord(string TransactionId, string ProductId, DateTime PurchasedAtUtc);
