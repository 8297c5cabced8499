/*
 * Paints the single strip of the space environment: soft glows first, then small stars over them,
 * both scattered around the same sine band. Only the far layer is offered, so Paint does not look
 * at its argument, and the clear ground leaves nothing solid beneath.
 */
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Mathematics;
using SkiaSharp;
using static Aerowyn.Game.Art.Scenery.SceneryKit;

namespace Aerowyn.Game.Art.Scenery;

/// <summary>Starlit Void: no ground, only a far band of nebula wisps and star dust; galaxies and planets come as props.</summary>
public sealed class SpaceScenery : IScenery
{
    public IReadOnlyList<SceneryLayerKind> Layers { get; } = [SceneryLayerKind.Far];

    public ColorF Ground(SceneryLayerKind layer) => ColorF.Clear;

    public PixelBuffer Paint(SceneryLayerKind layer)
    {
        using var art = new ArtCanvas(Width, Height);
        var c = art.Canvas;
        var random = new Random(121);
        for (int i = 0; i < 26; i++)
        {
            // The sine makes two whole turns across the width, so the band has the same height at
            // both edges. At an eighth of the width it reaches 256 + 80 = 336, before the random
            // offset.
            float x = Range(random, 0, Width), y = 256 + (MathF.Sin(x / Width * MathF.Tau * 2) * 80) + Range(random, -60, 60);
            float r = Range(random, 50, 110);
            Wrapped(x, r, px => Ink.Glow(c, px, y, r, ColorF.White.WithAlpha(Range(random, 0.12f, 0.3f))));
        }

        for (int i = 0; i < 160; i++)
        {
            float x = Range(random, 0, Width), y = 256 + (MathF.Sin(x / Width * MathF.Tau * 2) * 80) + Range(random, -90, 90);
            Ink.Circle(c, x, y, Range(random, 0.8f, 2.4f), ColorF.White.WithAlpha(Range(random, 0.4f, 1f)), 0, 0);
        }

        return art.ToPixels();
    }
}
