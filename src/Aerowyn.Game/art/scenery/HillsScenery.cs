/*
 * Paints one 1024 by 512 strip per call, made to repeat side by side. Paint picks the layer, lays
 * down a skyline from SceneryKit and then sets props along it, with later shapes covering earlier
 * ones. The skylines meet at the seam because their waves have whole periods, and props near an
 * edge are drawn a second time through Wrapped. Ground gives the colour at the foot of the same
 * layer, so the two switches have to change together.
 */
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Mathematics;
using static Aerowyn.Game.Art.Scenery.SceneryKit;

namespace Aerowyn.Game.Art.Scenery;

/// <summary>Mountains: a far range of peaks, green downs with pines, and a near meadow with round trees and flowers.</summary>
public sealed class HillsScenery : IScenery
{
    static readonly ColorF Grass = ColorF.FromHex("#7CC26B"), GrassDeep = ColorF.FromHex("#58A45E"), Trunk = ColorF.FromHex("#8B5E3C");
    static readonly ColorF Leaves = ColorF.FromHex("#3F9B57"), Pines = ColorF.FromHex("#2F7A4A");
    /// <summary>
    /// Ridge and Top both read these waves, which keeps props on the drawn line; the base height
    /// passed to both calls must match too.
    /// </summary>
    static readonly Wave[] Downs = [new(2, 40, 0.2f), new(5, 18, 0.6f)];
    static readonly Wave[] Meadow = [new(1, 22, 0.4f), new(4, 14, 0.1f)];

    public IReadOnlyList<SceneryLayerKind> Layers { get; } = [SceneryLayerKind.Far, SceneryLayerKind.Mid, SceneryLayerKind.Near];

    public ColorF Ground(SceneryLayerKind layer) => layer switch
    {
        SceneryLayerKind.Far => Dim,
        SceneryLayerKind.Mid => GrassDeep,
        _ => Grass,
    };

    public PixelBuffer Paint(SceneryLayerKind layer)
    {
        using var art = new ArtCanvas(Width, Height);
        var c = art.Canvas;
        // The fixed seed repeats the same strip on later calls. Spread is lazy, so its jitter
        // draws alternate with those in the loop body, and an extra draw moves the props after it.
        var random = new Random(11 + (int)layer);
        switch (layer)
        {
            case SceneryLayerKind.Far:
                // The amplitudes add up to 144, so no peak rises above y 156, just under the
                // wash's white start at 120.
                using (var range = Peaks(300, new Wave(3, 90, 0.1f), new Wave(7, 40, 0.3f), new Wave(13, 14, 0.7f)))
                {
                    Silhouette(c, range, 120);
                }

                break;
            case SceneryLayerKind.Mid:
                using (var downs = Ridge(300, Downs))
                {
                    Ink.Shape(c, downs, GrassDeep, 3, 0);
                }

                foreach (float x in Spread(9, random))
                {
                    float ground = Top(x, 300, Downs) + 10;
                    float size = Range(random, 70, 110);
                    // The widest tier reaches 0.36 of the size to each side, 39.6 px at size 110,
                    // which the reach of 40 covers.
                    Wrapped(x, 40, px => Pine(c, px, ground, size, Pines, Trunk, 2.5f));
                }

                break;
            default:
                using (var meadow = Ridge(330, Meadow))
                {
                    Ink.Shape(c, meadow, Grass, 4, 0);
                }

                foreach (float x in Spread(5, random))
                {
                    float ground = Top(x, 330, Meadow) + 16;
                    float size = Range(random, 120, 170);
                    Wrapped(x, size, px => RoundTree(c, px, ground, size, Leaves, Trunk, 3.5f));
                }

                foreach (float x in Spread(18, random))
                {
                    float ground = Top(x, 330, Meadow) + Range(random, 30, 150);
                    var petal = random.Next(3) switch { 0 => ColorF.FromHex("#FFE066"), 1 => ColorF.White, _ => ColorF.FromHex("#FF8FA3") };
                    Wrapped(x, 12, px => Ink.Circle(c, px, ground, 6, petal, 2));
                }

                break;
        }

        return art.ToPixels();
    }
}
