using Aerowyn.Engine.Art;
using Aerowyn.Engine.Mathematics;

namespace Aerowyn.Game.Course.Galaxy;

/// <summary>The pictures and colours a planet may be given, drawn independently.</summary>
public sealed class AW_RivuzAdideGalaxyPlanetColors
{
    public Sprite[] sprites { get; init; } = [];

    public ColorF[] colors { get; init; } = [];
}
