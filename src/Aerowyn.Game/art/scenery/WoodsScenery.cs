/*
 * Paints the moonlit woods' strips, one layer per call to Paint: a ground ridge first, then the
 * plants standing on it. Positions and sizes come from a generator seeded by the layer, so a strip
 * repeats from one painting to the next. Ground gives the same colours that fill the mid and near
 * ridges, and has to follow them if they change.
 */
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Mathematics;
using static Aerowyn.Game.Art.Scenery.SceneryKit;

namespace Aerowyn.Game.Art.Scenery;

/// <summary>Moonwood: a far wall of pines, a mid forest of tall pines, and a near forest floor with ferns, stumps and mushrooms.</summary>
public sealed class WoodsScenery : IScenery
{
    static readonly ColorF Floor = ColorF.FromHex("#5E8C4A"), FloorDeep = ColorF.FromHex("#3F6B45"), Pines = ColorF.FromHex("#2E6B4A");
    static readonly ColorF Trunk = ColorF.FromHex("#6B4F3A"), Fern = ColorF.FromHex("#7FB069");

    public IReadOnlyList<SceneryLayerKind> Layers { get; } = [SceneryLayerKind.Far, SceneryLayerKind.Mid, SceneryLayerKind.Near];

    public ColorF Ground(SceneryLayerKind layer) => layer switch
    {
        SceneryLayerKind.Far => Dim,
        SceneryLayerKind.Mid => FloorDeep,
        _ => Floor,
    };

    public PixelBuffer Paint(SceneryLayerKind layer)
    {
        using var art = new ArtCanvas(Width, Height);
        var c = art.Canvas;
        var random = new Random(131 + (int)layer);
        switch (layer)
        {
            case SceneryLayerKind.Far:
                using (var floor = Ridge(380, new Wave(2, 16, 0.3f)))
                {
                    Silhouette(c, floor, 260);
                }

                foreach (float x in Spread(22, random, 0.4f))
                {
                    float size = Range(random, 110, 190);
                    // Near-white greys replace the greens because the far strip is tinted later by
                    // the theme's hill colour. The foot at 392 sits twelve pixels below the
                    // ridge's base height.
                    Wrapped(x, size * 0.4f, px => Pine(c, px, 392, size, new(0.9f, 0.92f, 0.94f), new(0.8f, 0.8f, 0.84f), 0));
                }

                break;
            case SceneryLayerKind.Mid:
                using (var ground = Ridge(340, new Wave(3, 14, 0.5f)))
                {
                    Ink.Shape(c, ground, FloorDeep, 3, 0);
                }

                foreach (float x in Spread(11, random, 0.35f))
                {
                    float size = Range(random, 170, 250);
                    // All the trees share one foot height, sixteen pixels under the ridge's base
                    // of 340, instead of following its waves.
                    Wrapped(x, size * 0.4f, px => Pine(c, px, 356, size, Pines, Trunk, 2.5f));
                }

                break;
            default:
                using (var floor = Ridge(370, new Wave(1, 10, 0.2f), new Wave(5, 6, 0.7f)))
                {
                    Ink.Shape(c, floor, Floor, 4, 0);
                }

                foreach (float x in Spread(7, random))
                {
                    Wrapped(x, 60, px =>
                    {
                        for (int i = -2; i <= 2; i++)
                        {
                            // Five fronds fan out from one root at 384: the middle tip is straight
                            // up at 334, the next ones 22 pixels aside at 344, the outer ones 44
                            // aside at 354. That stays inside the 60 given to Wrapped.
                            Ink.Line(c, px, 384, px + (i * 22), 384 - 50 + (System.Math.Abs(i) * 10), Fern, 7);
                        }
                    });
                }

                foreach (float x in Spread(3, random))
                {
                    Wrapped(x + 70, 50, px =>
                    {
                        using var stump = Ink.RoundRect(px - 30, 340, 60, 52, 8);
                        Ink.Shape(c, stump, Trunk, 3.5f, 0.2f);
                        // Drawn after the trunk and centred two pixels below its top edge, so the
                        // pale cut face covers that edge.
                        Ink.Oval(c, px, 342, 30, 9, ColorF.FromHex("#C8A27A"), 3);
                    });
                }

                break;
        }

        return art.ToPixels();
    }
}
