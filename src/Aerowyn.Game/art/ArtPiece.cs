using Aerowyn.Engine.Art;

namespace Aerowyn.Game.Art;

/// <summary>One painted picture with the group and name it is shown under in the gallery.</summary>
public sealed record ArtPiece(string Group, string Name, Sprite Sprite);
