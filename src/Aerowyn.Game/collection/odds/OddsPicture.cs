using Aerowyn.Engine.Art;

namespace Aerowyn.Game.Collection.Odds;

/// <summary>A small picture in a row of chances; a dragon nobody has hatched yet shows as a dark shape.</summary>
public readonly record struct OddsPicture(Sprite? Sprite, bool Hidden);
