/*
 * Paints one strip of a dry country landscape per call: pale mesas and a castle, hills with a
 * road, or a fenced field with hay. Paint seeds its generator from the layer and draws from back
 * to front, so the road lies over the hills and the hay stands before the fence. Fence and rails
 * are spaced to carry on across the seam, while trees and hay go through Wrapped. Castle adds the
 * one landmark, at a fixed spot.
 */
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Mathematics;
using SkiaSharp;
using static Aerowyn.Game.Art.Scenery.SceneryKit;

namespace Aerowyn.Game.Art.Scenery;

/// <summary>Scales Road: far mesas with a castle, mid golden hills crossed by a winding road, and near fences and hay.</summary>
public sealed class RoadScenery : IScenery
{
    static readonly ColorF Field = ColorF.FromHex("#D9B26F"), FieldDeep = ColorF.FromHex("#B98A4E"), Road = ColorF.FromHex("#EBDCB2");
    static readonly ColorF Wood = ColorF.FromHex("#8A5A3B"), Hay = ColorF.FromHex("#F2C14E");
    /// <summary>
    /// Used for the hill shape and again for the feet of the trees, each time with base 300.
    /// </summary>
    static readonly Wave[] Hills = [new(2, 34, 0.1f), new(3, 16, 0.5f)];

    public IReadOnlyList<SceneryLayerKind> Layers { get; } = [SceneryLayerKind.Far, SceneryLayerKind.Mid, SceneryLayerKind.Near];

    public ColorF Ground(SceneryLayerKind layer) => layer switch
    {
        SceneryLayerKind.Far => Dim,
        SceneryLayerKind.Mid => FieldDeep,
        _ => Field,
    };

    public PixelBuffer Paint(SceneryLayerKind layer)
    {
        using var art = new ArtCanvas(Width, Height);
        var c = art.Canvas;
        var random = new Random(31 + (int)layer);
        switch (layer)
        {
            case SceneryLayerKind.Far:
                using (var mesas = new SKPath())
                {
                    mesas.MoveTo(-8, Height);
                    float y = 300;
                    for (int i = 0; i <= 8; i++)
                    {
                        float x = i * Width / 8f;
                        // Even steps give high tables between 170 and 230, odd ones low ground
                        // between 260 and 310. Two points at the same height, 30 px to each side,
                        // make the flat tops 60 px wide.
                        y = i % 2 == 0 ? Range(random, 170, 230) : Range(random, 260, 310);
                        mesas.LineTo(x - 30, i == 8 ? 300 : y);
                        mesas.LineTo(x + 30, i == 8 ? 300 : y);
                    }

                    mesas.LineTo(Width + 8, 300);
                    mesas.LineTo(Width + 8, Height);
                    mesas.Close();
                    Silhouette(c, mesas, 160);
                }

                Castle(c, 720, 180);
                break;
            case SceneryLayerKind.Mid:
                using (var hills = Ridge(300, Hills))
                {
                    Ink.Shape(c, hills, FieldDeep, 3, 0);
                }

                using (var road = new SKPath())
                {
                    // Both ends lie 10 px outside the strip at y 420, so the stroke's ends stay
                    // hidden.
                    road.MoveTo(-10, 420);
                    road.CubicTo(260, 300, 520, 470, 760, 360);
                    // The second curve leaves (760, 360) at nearly the slope with which the first
                    // arrives, -50/120 against -110/240, so the join shows no kink.
                    road.CubicTo(880, 310, 960, 400, Width + 10, 420);
                    Ink.Stroke(c, road, Ink.OutlineOf(Road), 40);
                    Ink.Stroke(c, road, Road, 32);
                }

                foreach (float x in Spread(7, random))
                {
                    // The extra 12 px set the trunk into the hill, so its flat foot does not show
                    // above a sloping line.
                    float ground = Top(x, 300, Hills) + 12;
                    float size = Range(random, 60, 90);
                    Wrapped(x, size, px => RoundTree(c, px, ground, size, ColorF.FromHex("#8AA84B"), Wood, 2.5f));
                }

                break;
            default:
                using (var field = Ridge(340, new Wave(1, 14, 0.3f)))
                {
                    Ink.Shape(c, field, Field, 4, 0);
                }

                // Posts stand at 20, 84 and so on up to 980. The next would be at 1044, which is
                // 20 in the neighbouring strip, so the spacing holds across the seam. Their feet
                // at 360 are below the field's lowest line, 354.
                for (float x = 20; x < Width; x += 64)
                {
                    Ink.Line(c, x, 300, x, 360, Ink.OutlineOf(Wood), 12);
                    Ink.Line(c, x, 300, x, 360, Wood, 8);
                }

                // The rails come after the posts and run the full width at a constant height, so
                // they meet themselves at the seam.
                Ink.Line(c, 0, 316, Width, 316, Wood, 8);
                Ink.Line(c, 0, 342, Width, 342, Wood, 8);
                foreach (float x in Spread(3, random, 0.25f))
                {
                    Wrapped(x, 80, px =>
                    {
                        Ink.Oval(c, px, 380, 64, 44, Hay, 4);
                        Ink.Line(c, px - 40, 380, px + 40, 380, Ink.Darker(Hay, 0.25f), 4);
                    });
                }

                break;
        }

        return art.ToPixels();
    }

    /// <summary>
    /// Builds the castle as one path and fills it once, so no inner edges show. At size and place
    /// given by x and baseY, the towers overlap the keep by 6 px; Skia's default winding fill keeps
    /// such overlaps solid.
    /// </summary>
    static void Castle(SKCanvas c, float x, float baseY)
    {
        using var keep = new SKPath();
        keep.AddRect(new SKRect(x - 50, baseY - 60, x + 50, baseY + 40));
        keep.AddRect(new SKRect(x - 80, baseY - 100, x - 44, baseY + 40));
        keep.AddRect(new SKRect(x + 44, baseY - 100, x + 80, baseY + 40));
        for (int i = 0; i < 3; i++)
        {
            // Battlements 20 px wide with gaps of 20, starting at x - 50, x - 10 and x + 30. They
            // reach 2 px into the keep so that no seam opens between them.
            keep.AddRect(new SKRect(x - 50 + (i * 40), baseY - 76, x - 30 + (i * 40), baseY - 58));
        }

        // The roofs are left open because a fill closes a contour by itself. They overhang the 36
        // px towers by 6 px on both sides.
        keep.MoveTo(x - 86, baseY - 100);
        keep.LineTo(x - 62, baseY - 140);
        keep.LineTo(x - 38, baseY - 100);
        keep.MoveTo(x + 38, baseY - 100);
        keep.LineTo(x + 62, baseY - 140);
        keep.LineTo(x + 86, baseY - 100);
        Ink.Fill(c, keep, new ColorF(0.86f, 0.87f, 0.9f), 0);
    }
}
