using Aerowyn.Engine.Art;

namespace Aerowyn.Game.Art;

/// <summary>One painted picture: its texture name, and the group and caption it is shown under in the gallery.</summary>
public sealed record ArtPiece(string Group, string Name, string Caption, Sprite Sprite);
