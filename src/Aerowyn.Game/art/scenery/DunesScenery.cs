/*
 * Paints the desert backdrop, one layer per call. Far uses three fixed pyramids with sand drawn
 * over their feet, while Mid and Near draw their sand first and then plant palms or cacti on it at
 * the x positions from Spread. PalmTree and CactusShape build a plant upwards from a ground line,
 * with all main proportions taken from one size. Random is seeded from the layer.
 */
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Mathematics;
using SkiaSharp;
using static Aerowyn.Game.Art.Scenery.SceneryKit;

namespace Aerowyn.Game.Art.Scenery;

/// <summary>Arehma Desert: far pyramids over dunes, mid rolling dunes with palms, and near sand with cacti and bones.</summary>
public sealed class DunesScenery : IScenery
{
    static readonly ColorF Sand = ColorF.FromHex("#F2CF87"), SandDeep = ColorF.FromHex("#E0AF62"), Cactus = ColorF.FromHex("#5A9E5A");
    static readonly ColorF Palm = ColorF.FromHex("#4C9A52"), Bark = ColorF.FromHex("#9C6B3F");
    /// <summary>
    /// Used both to draw the Mid ridge and to find its height under a palm, so both uses must keep
    /// the same waves and the same base of 300.
    /// </summary>
    static readonly Wave[] Dunes = [new(2, 36, 0.15f), new(3, 20, 0.6f)];

    public IReadOnlyList<SceneryLayerKind> Layers { get; } = [SceneryLayerKind.Far, SceneryLayerKind.Mid, SceneryLayerKind.Near];

    public ColorF Ground(SceneryLayerKind layer) => layer switch
    {
        SceneryLayerKind.Far => Dim,
        SceneryLayerKind.Mid => SandDeep,
        _ => Sand,
    };

    public PixelBuffer Paint(SceneryLayerKind layer)
    {
        using var art = new ArtCanvas(Width, Height);
        var c = art.Canvas;
        var random = new Random(41 + (int)layer);
        switch (layer)
        {
            case SceneryLayerKind.Far:
                // Pairs of centre x and height. For (230, 190) the apex is at y = 140 and the foot
                // runs from x = 21 to 439 at y = 370.
                foreach (var (x, h) in new[] { (230f, 190f), (380f, 130f), (770f, 160f) })
                {
                    using var pyramid = new SKPath();
                    pyramid.MoveTo(x - (h * 1.1f), 370);
                    pyramid.LineTo(x, 330 - h);
                    pyramid.LineTo(x + (h * 1.1f), 370);
                    pyramid.Close();
                    Silhouette(c, pyramid, 330 - h);
                    using var lit = new SKPath();
                    lit.MoveTo(x, 330 - h);
                    lit.LineTo(x + (h * 1.1f), 370);
                    // The second face shares the apex and the right corner but starts 0.3 of h
                    // right of the centre, which gives the pyramid a visible edge: x = 287 to 439
                    // for the first one.
                    lit.LineTo(x + (h * 0.3f), 370);
                    lit.Close();
                    Ink.Fill(c, lit, Dim.WithAlpha(0.7f), 0);
                }

                // Comes after the pyramids so the sand hides their feet, which reach 50 pixels
                // below its base of 320.
                using (var sand = Ridge(320, new Wave(2, 16, 0.4f), new Wave(5, 8, 0.1f)))
                {
                    Silhouette(c, sand, 240);
                }

                break;
            case SceneryLayerKind.Mid:
                using (var dunes = Ridge(300, Dunes))
                {
                    Ink.Shape(c, dunes, SandDeep, 3, 0);
                }

                foreach (float x in Spread(3, random, 0.3f))
                {
                    // Top gives the dune's surface at x, and the 8 pixels sink the trunk a little
                    // into the sand. It is worked out from x and not px, so the height does not
                    // vary between calls of the callback.
                    float ground = Top(x, 300, Dunes) + 8;
                    Wrapped(x, 90, px => PalmTree(c, px, ground, Range(random, 120, 150)));
                }

                break;
            default:
                using (var sand = Ridge(340, new Wave(1, 18, 0.6f), new Wave(3, 10, 0.2f)))
                {
                    Ink.Shape(c, sand, Sand, 4, 0);
                }

                for (int i = 0; i < 16; i++)
                {
                    float x = Range(random, 0, Width), y = Range(random, 380, 500);
                    // Ripples rise 6 pixels over a length of 60; being drawn before the cacti,
                    // they pass behind them.
                    Ink.Line(c, x - 30, y, x + 30, y - 6, Ink.Darker(Sand, 0.12f), 4);
                }

                foreach (float x in Spread(4, random))
                {
                    float size = Range(random, 90, 130);
                    Wrapped(x, size, px => CactusShape(c, px, 352, size));
                }

                break;
        }

        return art.ToPixels();
    }

    /// <summary>
    /// The trunk bends to the right, and its top, 0.05 of size off centre, is the point where the
    /// five fronds meet.
    /// </summary>
    static void PalmTree(SKCanvas c, float x, float ground, float size)
    {
        using (var trunk = new SKPath())
        {
            trunk.MoveTo(x, ground);
            trunk.QuadTo(x + (size * 0.15f), ground - (size * 0.5f), x + (size * 0.05f), ground - size);
            Ink.Stroke(c, trunk, Ink.OutlineOf(Bark), 16);
            // The narrower bark stroke over the wider dark one leaves an outline of 2.5 pixels on
            // each side.
            Ink.Stroke(c, trunk, Bark, 11);
        }

        float tx = x + (size * 0.05f), ty = ground - size;
        for (int i = 0; i < 5; i++)
        {
            // The angles run from 189 to about 347 degrees. Since y grows downwards, their sine is
            // negative and the fronds fan over the top from left to right.
            float a = MathF.PI * (1.05f + (i * 0.22f));
            // The upper middle point is lifted by 10 and the tip lowered by 12, so a frond arches
            // and droops: at size 130 the first tip ends about 6 pixels below the crown.
            using var frond = Ink.Blob(new(tx, ty), new(tx + (MathF.Cos(a) * size * 0.32f), ty + (MathF.Sin(a) * size * 0.22f) - 10), new(tx + (MathF.Cos(a) * size * 0.6f), ty + (MathF.Sin(a) * size * 0.3f) + 12), new(tx + (MathF.Cos(a) * size * 0.3f), ty + (MathF.Sin(a) * size * 0.12f) + 8));
            Ink.Shape(c, frond, Palm, 2.5f, 0.2f);
        }
    }

    /// <summary>
    /// For size 100 the stem is 24 wide and goes from 100 above the ground line to 10 below it, so
    /// its rounded foot is set into the sand.
    /// </summary>
    static void CactusShape(SKCanvas c, float x, float ground, float size)
    {
        using (var stem = Ink.RoundRect(x - (size * 0.12f), ground - size, size * 0.24f, size + 10, size * 0.12f))
        {
            Ink.Shape(c, stem, Cactus, 3.5f, 0.2f);
        }

        // The arm starts at 0.1 of size, inside the stem's half width of 0.12, so the two join
        // without a gap.
        using (var arm = Ink.RoundRect(x + (size * 0.1f), ground - (size * 0.62f), size * 0.32f, size * 0.16f, size * 0.08f))
        {
            Ink.Shape(c, arm, Cactus, 3.5f, 0.2f);
        }

        // The upright part ends 0.5 of size above the ground, within the arm's span of 0.46 to
        // 0.62, which makes the elbow.
        using (var up = Ink.RoundRect(x + (size * 0.28f), ground - (size * 0.86f), size * 0.16f, size * 0.36f, size * 0.08f))
        {
            Ink.Shape(c, up, Cactus, 3.5f, 0.2f);
        }

        Ink.Line(c, x - (size * 0.02f), ground - (size * 0.9f), x - (size * 0.02f), ground - (size * 0.1f), Ink.Lighter(Cactus, 0.3f), 3);
    }
}
