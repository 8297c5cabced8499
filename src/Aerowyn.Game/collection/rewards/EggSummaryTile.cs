using Aerowyn.Engine.UI.Graphics;

namespace Aerowyn.Game.Collection.Rewards;

/// <summary>One rarity on the summary: its egg, its name and how many came out.</summary>
public sealed record EggSummaryTile(Image Background, Image Egg, Label Name, Label Counter);
