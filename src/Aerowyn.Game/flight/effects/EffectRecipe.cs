namespace Aerowyn.Game.Flight.Effects;

/// <summary>A named effect: its layers (the first is the system played, the others its children) and how many copies the pool keeps.</summary>
public sealed record EffectRecipe(string Name, int Copies, params EffectLayer[] Layers);
