/*
 * Paints one strip of a block-built landscape per call. Paint draws the layer's ground and props
 * in an order that matters: the far floor hides the lower ends of the hills, and the near turf is
 * clipped so the checkered soil stays visible under it. Random sizes and heights are drawn before
 * Wrapped, so both copies of a prop at the seam agree. PipeShape draws a single pipe for the mid
 * layer.
 */
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Mathematics;
using SkiaSharp;
using static Aerowyn.Game.Art.Scenery.SceneryKit;

namespace Aerowyn.Game.Art.Scenery;

/// <summary>Pipeland: far rounded hills, a mid row of green pipes and brick blocks, and near bushes on a checkered ground.</summary>
public sealed class PipesScenery : IScenery
{
    static readonly ColorF Soil = ColorF.FromHex("#C8814A"), Turf = ColorF.FromHex("#5CC25B"), Brick = ColorF.FromHex("#D9673A");
    static readonly ColorF Pipe = ColorF.FromHex("#3FB34F"), Bush = ColorF.FromHex("#4FB84A");

    public IReadOnlyList<SceneryLayerKind> Layers { get; } = [SceneryLayerKind.Far, SceneryLayerKind.Mid, SceneryLayerKind.Near];

    public ColorF Ground(SceneryLayerKind layer) => layer switch
    {
        SceneryLayerKind.Far => Dim,
        SceneryLayerKind.Mid => Ink.Darker(Turf, 0.15f),
        _ => Soil,
    };

    public PixelBuffer Paint(SceneryLayerKind layer)
    {
        using var art = new ArtCanvas(Width, Height);
        var c = art.Canvas;
        var random = new Random(21 + (int)layer);
        switch (layer)
        {
            case SceneryLayerKind.Far:
                foreach (float x in Spread(5, random, 0.2f))
                {
                    float h = Range(random, 140, 230), w = Range(random, 160, 230);
                    Wrapped(x, w, px =>
                    {
                        // The corner radius is half the width, which makes the top a half circle.
                        // The box ends at Height + 40, so its lower corners start to round at y
                        // 437 or below, where the floor covers them.
                        using var hill = Ink.RoundRect(px - (w / 2), Height - h - 80, w, h + 120, w / 2);
                        Silhouette(c, hill, Height - h - 80);
                        Ink.Oval(c, px - (w * 0.18f), Height - h - 30, 8, 14, Dim, 0, 0);
                        Ink.Oval(c, px + (w * 0.18f), Height - h - 30, 8, 14, Dim, 0, 0);
                    });
                }

                // Starts at y 412, above the hills' lower rounding. Its wash begins at 212, so at
                // its top edge it is already two thirds of the way to Dim and blends with the
                // hills behind it.
                using (var floor = new SKPath())
                {
                    floor.AddRect(new SKRect(0, Height - 100, Width, Height));
                    Silhouette(c, floor, Height - 300);
                }

                break;
            case SceneryLayerKind.Mid:
                using (var land = Ridge(340, new Wave(2, 10, 0.3f)))
                {
                    Ink.Shape(c, land, Ink.Darker(Turf, 0.15f), 3, 0);
                }

                foreach (float x in Spread(4, random, 0.3f))
                {
                    float top = Range(random, 190, 270);
                    Wrapped(x, 60, px => PipeShape(c, px, top, 360));
                }

                foreach (float x in Spread(3, random, 0.2f))
                {
                    float y = Range(random, 120, 200);
                    // The shift of 120 can push x past the right edge, up to about 1041. Wrapped
                    // then draws the row again one strip to the left, so the part beyond the edge
                    // appears there. The three blocks span px - 90 to px + 88, inside the reach of
                    // 100.
                    Wrapped(x + 120, 100, px =>
                    {
                        for (int i = 0; i < 3; i++)
                        {
                            using var block = Ink.RoundRect(px - 90 + (i * 60), y, 58, 58, 6);
                            Ink.Shape(c, block, i == 1 ? ColorF.FromHex("#FFC93C") : Brick, 3, 0.2f);
                        }

                        // The centre of the middle block, which runs from px - 30 to px + 28 and
                        // is 58 high.
                        Ink.Circle(c, px, y + 29, 10, ColorF.FromHex("#B8860B"), 2, 0);
                    });
                }

                break;
            default:
                // Without waves the rise is zero, so this is a level edge at 360.
                using (var soil = Ridge(360))
                {
                    Ink.Shape(c, soil, Soil, 4, 0);
                }

                // Width holds 16 columns of 64, an even number, so dark and light keep alternating
                // across the seam. The rows start at 400 and 464, which divide down to 6 and 7, so
                // the first tile at x 0 is dark.
                for (float x = 0; x < Width; x += 64)
                {
                    for (float y = 400; y < Height; y += 64)
                    {
                        if (((int)(x / 64) + (int)(y / 64)) % 2 == 0)
                        {
                            using var tile = new SKPath();
                            tile.AddRect(new SKRect(x, y, x + 64, y + 64));
                            Ink.Fill(c, tile, Ink.Darker(Soil, 0.12f), 0);
                        }
                    }
                }

                using (var turf = Ridge(360, new Wave(32, 5, 0f)))
                {
                    // A ridge fills down to the foot of the strip and would bury the tiles, so the
                    // clip stops it at 392, 8 px above the first row. Restore lifts the clip for
                    // what is drawn next.
                    c.Save();
                    c.ClipRect(new SKRect(0, 0, Width, 392));
                    Ink.Shape(c, turf, Turf, 3, 0);
                    c.Restore();
                }

                foreach (float x in Spread(4, random))
                {
                    float w = Range(random, 150, 220);
                    Wrapped(x, w, px =>
                    {
                        // The foot at 366 lies just under the deepest dip of the turf, 360 + 5, so
                        // no gap shows below a bush.
                        using var bush = Ink.Blob(new(px - (w / 2), 366), new(px - (w * 0.35f), 300), new(px - (w * 0.1f), 280), new(px + (w * 0.15f), 296), new(px + (w * 0.4f), 290), new(px + (w / 2), 366));
                        Ink.Shape(c, bush, Bush, 3.5f, 0.25f);
                    });
                }

                break;
        }

        return art.ToPixels();
    }

    /// <summary>
    /// The body starts 30 px below top and ends 30 px below bottom: top 200 and bottom 360 give 230
    /// to 390.
    /// </summary>
    static void PipeShape(SKCanvas c, float x, float top, float bottom)
    {
        using (var body = Ink.RoundRect(x - 36, top + 30, 72, bottom - top, 4))
        {
            Ink.Shape(c, body, Pipe, 3.5f, 0);
        }

        // Drawn after the body to cover its upper end; the two overlap by 10 px.
        using (var lip = Ink.RoundRect(x - 46, top, 92, 40, 6))
        {
            Ink.Shape(c, lip, Ink.Lighter(Pipe, 0.1f), 3.5f, 0);
        }

        // The see-through highlight goes last so that it tints the finished body, starting 6 px
        // under the lip.
        Ink.Line(c, x - 22, top + 46, x - 22, bottom, ColorF.White.WithAlpha(0.4f), 8);
    }
}
