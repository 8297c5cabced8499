namespace Aerowyn.Platform.Billing;

/// <summary>A product as the store reports it, with the price text in the player's format.</summary>
public sealed record Product(string Id, string Title, string LocalizedPrice);
