using Aerowyn.Engine.Core;
using Aerowyn.Engine.Rendering;

namespace Aerowyn.Game.Course.Galaxy;

/// <summary>One asteroid drifting beside a space column; its manager shows, sizes and dresses it.</summary>
public sealed class AW_RivuzAdideGalaxyAsteroid : Component
{
#pragma warning disable SA1401 // set by the column template
    public SpriteRenderer spriteRenderer = null!;
#pragma warning restore SA1401
}
