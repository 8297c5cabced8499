/*
 * Paints one strip of an island coast per call, from far isles to a near beach. Paint seeds a
 * generator from the layer, draws that layer's land back to front on a temporary canvas and
 * returns its pixels. The mid and near layers share PalmTree, which works from a foot point and a
 * size. A layer ends in the colour that Ground reports for it, so the view below the strip
 * continues without a break.
 */
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Mathematics;
using SkiaSharp;
using static Aerowyn.Game.Art.Scenery.SceneryKit;

namespace Aerowyn.Game.Art.Scenery;

/// <summary>Canary Islands: far volcanic isles on the horizon, mid islands with palms, and near beaches of warm sand.</summary>
public sealed class IslandsScenery : IScenery
{
    static readonly ColorF Beach = ColorF.FromHex("#F7DDA0"), Isle = ColorF.FromHex("#5DAA68"), Rock = ColorF.FromHex("#8A6A52");
    static readonly ColorF Palm = ColorF.FromHex("#3E9B57"), Bark = ColorF.FromHex("#A0703F");

    public IReadOnlyList<SceneryLayerKind> Layers { get; } = [SceneryLayerKind.Far, SceneryLayerKind.Mid, SceneryLayerKind.Near];

    public ColorF Ground(SceneryLayerKind layer) => layer switch
    {
        SceneryLayerKind.Far => Dim,
        SceneryLayerKind.Mid => Rock,
        _ => Beach,
    };

    public PixelBuffer Paint(SceneryLayerKind layer)
    {
        using var art = new ArtCanvas(Width, Height);
        var c = art.Canvas;
        var random = new Random(81 + (int)layer);
        switch (layer)
        {
            case SceneryLayerKind.Far:
                // The entries are centre, width and height. The isles span 30 to 290, 430 to 610
                // and 650 to 950, so none touches an edge and no wrapping is needed. Starting the
                // wash at 420 - h puts white on the flat top of whichever isle is drawn.
                foreach (var (x, w, h) in new[] { (160f, 260f, 150f), (520f, 180f, 90f), (800f, 300f, 200f) })
                {
                    using var isle = new SKPath();
                    isle.MoveTo(x - (w / 2), 420);
                    isle.QuadTo(x - (w * 0.2f), 420 - h, x - (w * 0.08f), 420 - h);
                    isle.LineTo(x + (w * 0.08f), 420 - h);
                    isle.QuadTo(x + (w * 0.2f), 420 - h, x + (w / 2), 420);
                    isle.Close();
                    Silhouette(c, isle, 420 - h);
                }

                // The sea comes after the isles and starts 2 px above their feet at 420, which
                // hides the base line where their wash has not yet reached Dim.
                using (var sea = new SKPath())
                {
                    sea.AddRect(new SKRect(0, 418, Width, Height));
                    Ink.Fill(c, sea, Dim, 0);
                }

                break;
            case SceneryLayerKind.Mid:
                foreach (float x in Spread(3, random, 0.2f))
                {
                    // Both sizes are drawn before Wrapped, so an island cut by the edge has the
                    // same shape in both copies.
                    float w = Range(random, 240, 320), h = Range(random, 90, 130);
                    Wrapped(x, w, px =>
                    {
                        using var rock = Ink.Blob(new(px - (w / 2), 430), new(px - (w * 0.3f), 400 - h), new(px + (w * 0.1f), 390 - h), new(px + (w * 0.4f), 410 - (h * 0.6f)), new(px + (w / 2), 430), new(px, 470));
                        Ink.Shape(c, rock, Rock, 3, 0.2f);
                        // The green cap follows the rock's upper points and must be drawn after
                        // it. With h = 100 the rock's highest point is at y 290, the cap's at 285,
                        // and the palm's foot at 295 sits inside the cap.
                        using var top = Ink.Blob(new(px - (w * 0.35f), 410 - h), new(px + (w * 0.1f), 385 - h), new(px + (w * 0.38f), 415 - (h * 0.6f)), new(px, 420 - (h * 0.5f)));
                        Ink.Shape(c, top, Isle, 3, 0.2f);
                        PalmTree(c, px + (w * 0.05f), 395 - h, 90);
                    });
                }

                // Fills from 450 down, over the rocks' lowest points at 470, so they merge into
                // one band that reaches the foot of the strip.
                using (var under = new SKPath())
                {
                    under.AddRect(new SKRect(0, 450, Width, Height));
                    Ink.Fill(c, under, Rock, 0);
                }

                break;
            default:
                // The palms below pass the same base and waves to Top; change both places together
                // or the trees leave the sand.
                using (var beach = Ridge(380, new Wave(2, 20, 0.3f), new Wave(5, 8, 0.7f)))
                {
                    Ink.Shape(c, beach, Beach, 4, 0);
                }

                foreach (float x in Spread(3, random))
                {
                    Wrapped(x, 90, px => PalmTree(c, px, Top(px, 380, new Wave(2, 20, 0.3f), new Wave(5, 8, 0.7f)) + 14, Range(random, 150, 190)));
                }

                foreach (float x in Spread(8, random))
                {
                    // The waves can lower the beach line to 408 at most, so shells from 420 down
                    // stay on the sand.
                    float y = Range(random, 420, 490);
                    Wrapped(x, 16, px => Ink.Oval(c, px, y, 10, 6, ColorF.FromHex("#FFB4A2"), 2));
                }

                break;
        }

        return art.ToPixels();
    }

    /// <summary>
    /// Draws the trunk first, then the fronds from its upper end, then two nuts over the point
    /// where the fronds meet.
    /// </summary>
    static void PalmTree(SKCanvas c, float x, float ground, float size)
    {
        using (var trunk = new SKPath())
        {
            trunk.MoveTo(x, ground);
            trunk.QuadTo(x - (size * 0.18f), ground - (size * 0.55f), x + (size * 0.08f), ground - size);
            // The same curve is stroked at 18 and then at 12, which leaves a 3 px rim on both
            // sides.
            Ink.Stroke(c, trunk, Ink.OutlineOf(Bark), 18);
            Ink.Stroke(c, trunk, Bark, 12);
        }

        // This repeats the end point of the trunk curve, so the crown stays attached only if both
        // change together.
        float tx = x + (size * 0.08f), ty = ground - size;
        for (int i = 0; i < 6; i++)
        {
            // Angles run from 0.95 to 1.95 half turns. As y grows downwards, a negative sine
            // points up, so the fronds fan over the upper half; the 14 px added at the tip makes
            // them droop.
            float a = MathF.PI * (0.95f + (i * 0.2f));
            using var frond = Ink.Blob(new(tx, ty), new(tx + (MathF.Cos(a) * size * 0.3f), ty + (MathF.Sin(a) * size * 0.25f) - 12), new(tx + (MathF.Cos(a) * size * 0.58f), ty + (MathF.Sin(a) * size * 0.3f) + 14), new(tx + (MathF.Cos(a) * size * 0.28f), ty + (MathF.Sin(a) * size * 0.1f) + 8));
            Ink.Shape(c, frond, Palm, 2.5f, 0.2f);
        }

        Ink.Circle(c, tx - 8, ty + 10, 8, ColorF.FromHex("#7A4E2D"), 2);
        Ink.Circle(c, tx + 8, ty + 12, 8, ColorF.FromHex("#7A4E2D"), 2);
    }
}
