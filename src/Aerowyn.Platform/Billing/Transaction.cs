namespace Aerowyn.Platform.Billing;

/// <summary>One step of a purchase as reported to the game.</summary>
public sealed record Transaction(string Id, string ProductId, TransactionState State, string? Error = null);
