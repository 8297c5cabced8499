/*
 * Paints the crystal backdrop, one layer per call. Paint draws the ground shape of the chosen
 * layer, then adds spires or crystal clusters at the x positions from Spread, passing each through
 * Wrapped. Mid and Near share Cluster and differ in ground line, size range and the glow behind
 * the near ones. The Random seed depends on the layer alone, so a layer looks the same each time
 * it is painted.
 */
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Mathematics;
using SkiaSharp;
using static Aerowyn.Game.Art.Scenery.SceneryKit;

namespace Aerowyn.Game.Art.Scenery;

/// <summary>Crystal Spires: far needle spires, mid faceted crystal hills, and near clusters of glowing crystals on pale stone.</summary>
public sealed class CrystalsScenery : IScenery
{
    static readonly ColorF Stone = ColorF.FromHex("#C9D6EA"), StoneDeep = ColorF.FromHex("#9FB3D1");
    static readonly ColorF[] Gems = [ColorF.FromHex("#8ECAE6"), ColorF.FromHex("#CDB4DB"), ColorF.FromHex("#FFC8DD"), ColorF.FromHex("#A2D2FF")];

    public IReadOnlyList<SceneryLayerKind> Layers { get; } = [SceneryLayerKind.Far, SceneryLayerKind.Mid, SceneryLayerKind.Near];

    /// <summary>
    /// Mid and Near return the colour that Paint fills their ground with, so the two places must
    /// stay in step.
    /// </summary>
    public ColorF Ground(SceneryLayerKind layer) => layer switch
    {
        SceneryLayerKind.Far => Dim,
        SceneryLayerKind.Mid => StoneDeep,
        _ => Stone,
    };

    public PixelBuffer Paint(SceneryLayerKind layer)
    {
        using var art = new ArtCanvas(Width, Height);
        var c = art.Canvas;
        var random = new Random(111 + (int)layer);
        switch (layer)
        {
            case SceneryLayerKind.Far:
                using (var floor = Ridge(380, new Wave(3, 12, 0.1f)))
                {
                    Silhouette(c, floor, 300);
                }

                foreach (float x in Spread(9, random))
                {
                    float h = Range(random, 120, 300), w = Range(random, 24, 44);
                    Wrapped(x, w, px =>
                    {
                        using var spire = new SKPath();
                        spire.MoveTo(px - w, 390);
                        // The foot at 390 is 10 pixels below the floor's base of 380. With h = 200
                        // and w = 30 the spire is 60 wide at the foot and its tip is at y = 190.
                        spire.LineTo(px, 390 - h);
                        spire.LineTo(px + w, 390);
                        spire.Close();
                        Silhouette(c, spire, 390 - h);
                    });
                }

                break;
            case SceneryLayerKind.Mid:
                using (var hills = Peaks(320, new Wave(4, 34, 0.2f), new Wave(9, 12, 0.6f)))
                {
                    Ink.Shape(c, hills, StoneDeep, 3, 0.3f);
                }

                foreach (float x in Spread(5, random))
                {
                    // Colour is drawn before size, and both before Wrapped; swapping the two would
                    // change the look of this layer.
                    var colour = Gems[random.Next(Gems.Length)];
                    float size = Range(random, 80, 130);
                    Wrapped(x, size, px => Cluster(c, px, 350, size, colour));
                }

                break;
            default:
                using (var stone = Ridge(370, new Wave(2, 12, 0.3f)))
                {
                    Ink.Shape(c, stone, Stone, 4, 0);
                }

                foreach (float x in Spread(6, random))
                {
                    var colour = Gems[random.Next(Gems.Length)];
                    float size = Range(random, 70, 120);
                    Wrapped(x, size, px =>
                    {
                        // The glow is centred 34 pixels above the cluster's ground line, so it
                        // lies behind the crystals and not at their feet.
                        Ink.Glow(c, px, 350, size, colour.WithAlpha(0.35f));
                        Cluster(c, px, 384, size, colour);
                    });
                }

                break;
        }

        return art.ToPixels();
    }

    /// <summary>
    /// Draws three leaning crystals from left to right, the later ones overlapping the earlier. The
    /// middle one is upright and exactly size high. The group reaches about 0.63 of size to the
    /// left and 0.6 to the right, inside the margin of size that callers give Wrapped.
    /// </summary>
    static void Cluster(SKCanvas c, float x, float ground, float size, ColorF colour)
    {
        float[] tilts = [-0.45f, 0f, 0.4f];
        float[] heights = [0.7f, 1f, 0.6f];
        for (int i = 0; i < 3; i++)
        {
            // For size 100 the heights are 70, 100 and 60, the half width is 16, and the tops lean
            // by -27, 0 and 24 pixels.
            float h = size * heights[i], w = size * 0.16f, lean = tilts[i] * size * 0.6f;
            float bx = x + ((i - 1) * size * 0.2f);
            using var crystal = new SKPath();
            crystal.MoveTo(bx - w, ground);
            // The sides run up to shoulders at 80 percent of the height, then close to a point.
            // The lean moves the shoulders and tip but not the foot.
            crystal.LineTo(bx - w + lean, ground - (h * 0.8f));
            crystal.LineTo(bx + lean, ground - h);
            crystal.LineTo(bx + w + lean, ground - (h * 0.8f));
            crystal.LineTo(bx + w, ground);
            crystal.Close();
            Ink.Shape(c, crystal, colour, 3, 0.45f);
            // The highlight follows the lean and stops 8 pixels short of the tip, so it stays
            // inside the outline.
            Ink.Line(c, bx, ground - 4, bx + lean, ground - h + 8, ColorF.White.WithAlpha(0.55f), 3);
        }
    }
}
