/*
 * Paints the volcano environment's strips, one layer per call to Paint. The far strip is built
 * from silhouettes and smoke, the mid one from rock crossed by a lava river, the near one from a
 * floor with cracks and spikes. Order matters within a layer, since later shapes cover earlier
 * ones. Ground repeats the fill colours of the mid and near ridges, so a change to one needs the
 * other.
 */
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Mathematics;
using SkiaSharp;
using static Aerowyn.Game.Art.Scenery.SceneryKit;

namespace Aerowyn.Game.Art.Scenery;

/// <summary>Ember Caldera: a far smoking volcano, mid black rock with rivers of lava, and near jagged obsidian over glowing cracks.</summary>
public sealed class VolcanoScenery : IScenery
{
    static readonly ColorF Basalt = ColorF.FromHex("#3A3340"), BasaltDeep = ColorF.FromHex("#2A2430"), Lava = ColorF.FromHex("#FF7B2E"), Glow = ColorF.FromHex("#FFD166");

    public IReadOnlyList<SceneryLayerKind> Layers { get; } = [SceneryLayerKind.Far, SceneryLayerKind.Mid, SceneryLayerKind.Near];

    public ColorF Ground(SceneryLayerKind layer) => layer switch
    {
        SceneryLayerKind.Far => Dim,
        SceneryLayerKind.Mid => BasaltDeep,
        _ => Basalt,
    };

    public PixelBuffer Paint(SceneryLayerKind layer)
    {
        using var art = new ArtCanvas(Width, Height);
        var c = art.Canvas;
        // Seeds 91, 92 and 93 for far, mid and near; only the near layer draws from it here.
        var random = new Random(91 + (int)layer);
        switch (layer)
        {
            case SceneryLayerKind.Far:
                using (var range = Peaks(330, new Wave(4, 40, 0.3f), new Wave(9, 14, 0.1f)))
                {
                    Silhouette(c, range, 230);
                }

                using (var cone = new SKPath())
                {
                    // The flat top from 470 to 560 is the crater mouth; its middle, 515, is where
                    // the smoke column is measured from.
                    cone.MoveTo(300, 360);
                    cone.LineTo(470, 130);
                    cone.LineTo(560, 130);
                    cone.LineTo(740, 360);
                    cone.Close();
                    Silhouette(c, cone, 130);
                }

                for (int i = 0; i < 5; i++)
                {
                    // Puffs climb, grow and fade: the first is at (495, 100) with radius 24 and
                    // alpha 0.35, the fifth at (551, 12) with radius 52 and alpha 0.15.
                    Ink.Circle(c, 515 + (i * 14) - 20, 100 - (i * 22), 24 + (i * 7), ColorF.White.WithAlpha(0.35f - (i * 0.05f)), 0, 0);
                }

                break;
            case SceneryLayerKind.Mid:
                using (var rock = Ridge(300, new Wave(3, 30, 0.5f), new Wave(7, 12, 0.2f)))
                {
                    Ink.Shape(c, rock, BasaltDeep, 3, 0);
                }

                using (var river = new SKPath())
                {
                    // Both ends lie ten pixels outside the canvas at the same height, which keeps
                    // the stroke's ends out of sight.
                    river.MoveTo(-10, 380);
                    river.CubicTo(300, 330, 600, 440, Width + 10, 380);
                    // Widest first, as each stroke covers the middle of the last: widths 40, 20
                    // and 6 leave ten pixels of faint glow and seven of lava on either side of the
                    // bright core.
                    Ink.Stroke(c, river, Glow.WithAlpha(0.45f), 40);
                    Ink.Stroke(c, river, Lava, 20);
                    Ink.Stroke(c, river, Glow, 6);
                }

                break;
            default:
                using (var floor = Ridge(360, new Wave(2, 14, 0.4f)))
                {
                    Ink.Shape(c, floor, Basalt, 4, 0);
                }

                for (int i = 0; i < 6; i++)
                {
                    using var crack = new SKPath();
                    float x = Range(random, 0, Width), y = Range(random, 400, 480);
                    crack.MoveTo(x, y);
                    crack.LineTo(x + 30, y - 14);
                    crack.LineTo(x + 56, y + 6);
                    crack.LineTo(x + 90, y - 8);
                    Ink.Stroke(c, crack, Glow.WithAlpha(0.4f), 14);
                    Ink.Stroke(c, crack, Lava, 5);
                }

                foreach (float x in Spread(6, random))
                {
                    // Here w is half the foot's width. With h 100 and w 50 the foot spans 100
                    // pixels, the tip stands at 272 and the shoulder at 302.
                    float h = Range(random, 70, 150), w = Range(random, 40, 70);
                    Wrapped(x, w, px =>
                    {
                        using var spike = new SKPath();
                        spike.MoveTo(px - w, 372);
                        spike.LineTo(px - (w * 0.2f), 372 - h);
                        spike.LineTo(px + (w * 0.15f), 372 - (h * 0.7f));
                        spike.LineTo(px + w, 372);
                        spike.Close();
                        // Lightened because the floor behind is plain Basalt and the spike would
                        // otherwise blend into it.
                        Ink.Shape(c, spike, Ink.Lighter(Basalt, 0.1f), 3.5f, 0.35f);
                    });
                }

                break;
        }

        return art.ToPixels();
    }
}
