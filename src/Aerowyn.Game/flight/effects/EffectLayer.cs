using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Particles;
using Aerowyn.Engine.Rendering;

namespace Aerowyn.Game.Flight.Effects;

/// <summary>One burst of an effect: which picture, how many, how they fly, grow, turn and fade.</summary>
public sealed record EffectLayer(string Texture, int Count)
{
    public static readonly ColorGradient FadeOut = new((0f, ColorF.White), (0.6f, ColorF.White), (1f, ColorF.White.WithAlpha(0)));

    public MinMaxFloat Speed { get; init; } = new(1f, 3f);

    public MinMaxFloat Size { get; init; } = new(0.15f, 0.3f);

    public MinMaxFloat Lifetime { get; init; } = new(0.5f, 0.9f);

    public MinMaxColor Color { get; init; } = ColorF.White;

    /// <summary>Start colours drawn along this gradient instead of between the two of <see cref="Color"/>.</summary>
    public ColorGradient? Colors { get; init; }

    public float Gravity { get; init; }

    /// <summary>The share of speed kept after one second (1 keeps it all).</summary>
    public float Drag { get; init; } = 1f;

    public MinMaxFloat Spin { get; init; }

    public MinMaxFloat Rotation { get; init; } = new(0f, 360f);

    public Curve? SizeOverLife { get; init; }

    public ColorGradient? Fade { get; init; } = FadeOut;

    public ParticleShape Shape { get; init; } = ParticleShape.Circle(0.15f);

    public BlendKind Blend { get; init; } = BlendKind.Alpha;

    /// <summary>Seconds after the start at which this layer bursts.</summary>
    public float Delay { get; init; }

    /// <summary>Drawing order among the effects, which all draw over the dragon.</summary>
    public int SortingOrder { get; init; }
}
