/*
 * Paints one strip of an underwater scene per call. Paint draws light and reef walls, a bed with
 * corals, or a sandy bed with weed and shells, and in each case the ground or props drawn later
 * cover what lies behind. Choices of colour, size and kind are made before Wrapped, because its
 * callback can run twice for one prop. Branch draws the forked corals, while fans, weed and shells
 * are built in place.
 */
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Mathematics;
using SkiaSharp;
using static Aerowyn.Game.Art.Scenery.SceneryKit;

namespace Aerowyn.Game.Art.Scenery;

/// <summary>Coral Reef: far reef walls under shafts of light, mid branching corals and fans, and a near sea bed of kelp and shells.</summary>
public sealed class ReefScenery : IScenery
{
    static readonly ColorF Bed = ColorF.FromHex("#F2D7A7"), BedDeep = ColorF.FromHex("#4D8FAC"), Kelp = ColorF.FromHex("#3BAA72");
    static readonly ColorF[] Corals = [ColorF.FromHex("#FF7B9C"), ColorF.FromHex("#FFB347"), ColorF.FromHex("#B388EB"), ColorF.FromHex("#FF5E78")];

    public IReadOnlyList<SceneryLayerKind> Layers { get; } = [SceneryLayerKind.Far, SceneryLayerKind.Mid, SceneryLayerKind.Near];

    public ColorF Ground(SceneryLayerKind layer) => layer switch
    {
        SceneryLayerKind.Far => Dim,
        SceneryLayerKind.Mid => BedDeep,
        _ => Bed,
    };

    public PixelBuffer Paint(SceneryLayerKind layer)
    {
        using var art = new ArtCanvas(Width, Height);
        var c = art.Canvas;
        var random = new Random(61 + (int)layer);
        switch (layer)
        {
            case SceneryLayerKind.Far:
                for (int i = 0; i < 5; i++)
                {
                    // Beams start at x 100, 310, 520, 730 and 940. They widen from 60 px at the
                    // surface to 100 px at y 360 and lean to the right.
                    float x = 100 + (i * 210);
                    using var ray = new SKPath();
                    ray.MoveTo(x - 30, 0);
                    ray.LineTo(x + 30, 0);
                    ray.LineTo(x + 110, 360);
                    ray.LineTo(x + 10, 360);
                    ray.Close();
                    Ink.Fill(c, ray, ColorF.White.WithAlpha(0.16f), 0);
                }

                // Drawn after the beams, so the walls stand in front of them. The waves add up to
                // 80, which puts the highest possible point at 250, below the start of the wash at
                // 200.
                using (var walls = Ridge(330, new Wave(3, 50, 0.4f), new Wave(8, 22, 0.1f), new Wave(17, 8, 0.6f)))
                {
                    Silhouette(c, walls, 200);
                }

                break;
            case SceneryLayerKind.Mid:
                using (var bed = Ridge(330, new Wave(2, 18, 0.7f)))
                {
                    Ink.Shape(c, bed, BedDeep, 3, 0);
                }

                foreach (float x in Spread(7, random))
                {
                    // The draws run in a fixed order: position, colour, size, kind. Reordering
                    // them, or adding to Corals, changes the whole row.
                    var colour = Corals[random.Next(Corals.Length)];
                    float size = Range(random, 70, 120);
                    bool fan = random.Next(2) == 0;
                    Wrapped(x, size, px =>
                    {
                        if (fan)
                        {
                            // The fan is drawn from a foot at 340 and branches from 345, not from
                            // Top, so a new base line for the bed means new numbers here. The
                            // widest points lie 0.6 of the size from px, within the reach.
                            using var shape = Ink.Blob(new(px, 340), new(px - (size * 0.6f), 330 - (size * 0.6f)), new(px, 330 - size), new(px + (size * 0.6f), 330 - (size * 0.6f)));
                            Ink.Shape(c, shape, colour, 3, 0.25f);
                        }
                        else
                        {
                            Branch(c, px, 345, size, colour);
                        }
                    });
                }

                break;
            default:
                using (var bed = Ridge(360, new Wave(1, 14, 0.2f), new Wave(5, 8, 0.5f)))
                {
                    Ink.Shape(c, bed, Bed, 4, 0);
                }

                foreach (float x in Spread(6, random))
                {
                    float h = Range(random, 120, 220);
                    // The bends pull 30 px to either side and half the outer stroke adds 10, which
                    // the reach of 40 just covers.
                    Wrapped(x, 40, px =>
                    {
                        using var weed = new SKPath();
                        weed.MoveTo(px, 370);
                        // The control points pull left and then right, giving an S shape. With h =
                        // 200 they lie at y 300 and 230, and the tip at 170.
                        weed.CubicTo(px - 30, 370 - (h * 0.35f), px + 30, 370 - (h * 0.7f), px - 6, 370 - h);
                        // The wide dark stroke comes first; the 14 px one on top leaves a 3 px
                        // rim.
                        Ink.Stroke(c, weed, Ink.OutlineOf(Kelp), 20);
                        Ink.Stroke(c, weed, Kelp, 14);
                    });
                }

                foreach (float x in Spread(5, random))
                {
                    // The bed's line can sink to 382 (360 + 14 + 8). A shell's top point is 18 px
                    // above y, so 400 is the smallest value that keeps the whole shell on the
                    // sand.
                    float y = Range(random, 400, 470);
                    var colour = Corals[random.Next(Corals.Length)];
                    Wrapped(x, 30, px =>
                    {
                        using var shell = Ink.Blob(new(px - 22, y + 10), new(px, y - 18), new(px + 22, y + 10), new(px, y + 14));
                        Ink.Shape(c, shell, Ink.Lighter(colour, 0.3f), 3, 0.2f);
                    });
                }

                break;
        }

        return art.ToPixels();
    }

    /// <summary>
    /// At size 100 and ground 345 the stem forks at y 290, the left arm ends 30 px out at 245, the
    /// right one 32 px out at 255, and a twig leaves the stem at 315.
    /// </summary>
    static void Branch(SKCanvas c, float x, float ground, float size, ColorF colour)
    {
        using var coral = new SKPath();
        coral.MoveTo(x, ground);
        coral.LineTo(x, ground - (size * 0.55f));
        coral.LineTo(x - (size * 0.3f), ground - size);
        // MoveTo goes back to the fork and starts a new line without drawing the way back.
        coral.MoveTo(x, ground - (size * 0.55f));
        coral.LineTo(x + (size * 0.32f), ground - (size * 0.9f));
        coral.MoveTo(x, ground - (size * 0.3f));
        coral.LineTo(x + (size * 0.22f), ground - (size * 0.5f));
        // All arms are in one path, so the whole outline lies under the whole fill and no dark
        // edge crosses the joints.
        Ink.Stroke(c, coral, Ink.OutlineOf(colour), 22);
        Ink.Stroke(c, coral, colour, 15);
    }
}
