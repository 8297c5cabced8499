using Aerowyn.Engine.Core;
using Aerowyn.Engine.Rendering;

namespace Aerowyn.Game.Course.Galaxy;

/// <summary>One asteroid drifting beside a space column; its manager shows, sizes and dresses it.</summary>
public sealed class AW_RivuzAdideGalaxyAsteroid : Component
{
    public SpriteRenderer spriteRenderer = null!;
}
