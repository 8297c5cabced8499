namespace Aerowyn.Platform.Billing;

/// <summary>A product as the game configures it: id, a display title and its price in euros.</summary>
public sealed record ProductDefinition(string Id, string Title, decimal PriceEuros);
