using System.Numerics;
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Mathematics;

namespace Aerowyn.Game.Tutorials;

/// <summary>
/// How a power-up's sample effect moves: the pictures it emits, how many a second, where they start,
/// their speed, pull, spin, life and colour, and a pulse of the power-up's own picture.
/// </summary>
public sealed record PowerUpSamplePreset
{
    public IReadOnlyList<Sprite> Sprites { get; init; } = [];

    public float PerSecond { get; init; } = 10;

    /// <summary>Start area around the middle slot (half width, half height, reference pixels).</summary>
    public Vector2 SpawnExtent { get; init; } = new(200, 200);

    public Vector2 SpawnOffset { get; init; }

    public Vector2 VelocityMin { get; init; } = new(-60, 60);

    public Vector2 VelocityMax { get; init; } = new(60, 180);

    public Vector2 Gravity { get; init; }

    public float Life { get; init; } = 1.6f;

    public float SizeMin { get; init; } = 40;

    public float SizeMax { get; init; } = 80;

    public float Spin { get; init; }

    public ColorF Tint { get; init; } = ColorF.White;

    /// <summary>Particles circle the middle at this radius instead of flying straight (0: straight).</summary>
    public float OrbitRadius { get; init; }

    /// <summary>How much the middle picture swells and shrinks, and how fast (0: it stays still).</summary>
    public float PulseAmount { get; init; }

    public float PulseSpeed { get; init; } = 2;

    /// <summary>How far the middle picture sways, in degrees (the curved spoon).</summary>
    public float Sway { get; init; }
}
