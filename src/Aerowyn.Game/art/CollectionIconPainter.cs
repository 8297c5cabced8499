/*
 * Draws the collection screens' pictograms as white shapes on transparency, leaving the colour to
 * whoever shows them. All pairs each picture name with a painter delegate, and ContentArt turns
 * each pair into a lazily painted texture. Most glyphs go through the private Paint helper, which
 * lends them a square canvas; the cloud opens a wider one, and Silhouette reworks a finished
 * dragon picture instead. Details inside a glyph are cut out of its path rather than painted over,
 * so the background shows through them.
 */
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Game.Data;
using SkiaSharp;

namespace Aerowyn.Game.Art;

/// <summary>
/// Flat white pictograms for the dragon collection and the mastery road (screens tint them with the theme's
/// accent or a rank's colour), and one white silhouette per dragon type drawn from a dragon of that type.
/// </summary>
public static class CollectionIconPainter
{
    /// <summary>
    /// The glyph coordinates below are absolute positions in a 160 by 160 square, so changing this
    /// resizes the canvas without scaling the drawings.
    /// </summary>
    public const int Size = 160;
    /// <summary>
    /// These strings become both the texture names and the keys ContentArt.Find looks up by exact,
    /// case-sensitive match, so they must stay unique among all the catalogue's pictures.
    /// </summary>
    public const string Lock = "CollectionLock";
    public const string Back = "CollectionBack";
    public const string Star = "CollectionStar";
    public const string Skill = "CollectionSkill";
    public const string Stats = "CollectionStats";
    public const string Description = "CollectionDescription";
    public const string Mastery = "CollectionMastery";
    public const string Check = "CollectionCheck";
    public const string Tower = "CollectionTower";
    public const string Pointer = "CollectionPointer";
    public const string Ring = "CollectionRing";
    public const string Cloud = "CollectionCloud";

    static readonly ColorF White = ColorF.White;

    /// <summary>The picture name of a type's silhouette.</summary>
    public static string TypeIconName(AW_Dragon.DragonType type) => "CollectionType" + type;

    /// <summary>Every pictogram by name, then a silhouette for each type that has a dragon.</summary>
    public static IEnumerable<(string Name, Func<PixelBuffer> Paint)> All(AW_Database db)
    {
        // Only the delegates are handed out here; nothing is painted until one is called, possibly
        // on a worker thread.
        yield return (Lock, Padlock);
        yield return (Back, Arrow);
        yield return (Star, FavouriteStar);
        yield return (Skill, Bolt);
        yield return (Stats, Bars);
        yield return (Description, Page);
        yield return (Mastery, Medal);
        yield return (Check, Tick);
        yield return (Tower, RewardTower);
        yield return (Pointer, Triangle);
        yield return (Ring, DonutRing);
        yield return (Cloud, SoftCloud);
        foreach (var type in Enum.GetValues<AW_Dragon.DragonType>())
        {
            // The first dragon of the type in catalogue order is the model, so reordering the
            // dragons can change the silhouette. A type without dragons yields no entry, and Find
            // then returns null for its name.
            if (db.dragons.Find(d => d.type == type) is { } model)
            {
                yield return (TypeIconName(type), () => Silhouette(model));
            }
        }
    }

    /// <summary>A dragon painted as a flat white shape (its soft aura left out), so it tints cleanly.</summary>
    public static PixelBuffer Silhouette(AW_Dragon dragon)
    {
        // The pixels are rewritten in place, four bytes at a time with alpha last, in a picture
        // painted just for this call; the dragon's own sprite is painted separately.
        var picture = DragonPainter.Paint(dragon, true);
        var px = picture.Pixels;
        for (int i = 0; i < px.Length; i += 4)
        {
            byte a = px[i + 3];
            px[i] = px[i + 1] = px[i + 2] = 255;
            // Alpha is stretched so that faint parts vanish and the edge keeps a short ramp: up to
            // 110 gives 0, 160 gives 50 * 255 / 100 = 127, and 210 or more gives 255.
            px[i + 3] = a < 110 ? (byte)0 : (byte)Math.Min(255, (a - 110) * 255 / 100);
        }

        return picture;
    }

    /// <summary>
    /// Lends the callback a fresh transparent canvas and copies the pixels out before the canvas is
    /// disposed, so the callback must not keep it.
    /// </summary>
    static PixelBuffer Paint(Action<SKCanvas> draw)
    {
        using var art = new ArtCanvas(Size, Size);
        draw(art.Canvas);
        return art.ToPixels();
    }

    static PixelBuffer Padlock() => Paint(c =>
    {
        using (var shackle = new SKPath())
        {
            // The arc starts at the left (48, 54) and sweeps over the top to (112, 54), where the
            // next line continues as the right leg; the left leg needs its own MoveTo. Both legs
            // end at 78, below the body's top edge at 72, so no gap shows.
            shackle.AddArc(new SKRect(48, 22, 112, 86), 180, 180);
            shackle.LineTo(112, 78);
            shackle.MoveTo(48, 54);
            shackle.LineTo(48, 78);
            Ink.Stroke(c, shackle, White, 15);
        }

        using var body = Ink.RoundRect(30, 72, 100, 74, 16);
        // The circle and the tapered slot overlap and are both wound clockwise, so the default
        // winding rule merges them into one keyhole.
        using var hole = new SKPath();
        hole.AddCircle(80, 102, 11);
        hole.MoveTo(74, 106);
        hole.LineTo(86, 106);
        hole.LineTo(84, 128);
        hole.LineTo(76, 128);
        hole.Close();
        using var cut = body.Op(hole, SKPathOp.Difference);
        Ink.Fill(c, cut, White, 0);
    });

    static PixelBuffer Arrow() => Paint(c =>
    {
        using var p = new SKPath();
        p.MoveTo(96, 34);
        p.LineTo(50, 80);
        p.LineTo(96, 126);
        Ink.Stroke(c, p, White, 22);
    });

    static PixelBuffer FavouriteStar() => Paint(c =>
    {
        using var p = Ink.Star(80, 86, 70, 30);
        Ink.Fill(c, p, White, 0);
    });

    static PixelBuffer Bolt() => Paint(c =>
    {
        using var p = new SKPath();
        p.MoveTo(96, 12);
        p.LineTo(40, 92);
        p.LineTo(76, 92);
        p.LineTo(62, 148);
        p.LineTo(122, 64);
        p.LineTo(86, 64);
        p.Close();
        Ink.Fill(c, p, White, 0);
    });

    static PixelBuffer Bars() => Paint(c =>
    {
        float[] heights = [52, 86, 120];
        for (int i = 0; i < heights.Length; i++)
        {
            // Each bar's top is its height taken from the shared baseline at 140, giving tops of
            // 88, 54 and 20, with left edges at 26, 66 and 106.
            using var p = Ink.RoundRect(26 + (i * 40), 140 - heights[i], 28, heights[i], 9);
            Ink.Fill(c, p, White, 0);
        }
    });

    static PixelBuffer Page() => Paint(c =>
    {
        using var sheet = Ink.RoundRect(30, 18, 100, 126, 16);
        using var lines = new SKPath();
        for (int i = 0; i < 4; i++)
        {
            float y = 48 + (i * 24);
            // The text lines start at y 48, 72, 96 and 120; the last stops at x 92 instead of 112,
            // like the end of a paragraph.
            lines.AddRoundRect(new SKRect(48, y, i == 3 ? 92 : 112, y + 10), 5, 5);
        }

        using var cut = sheet.Op(lines, SKPathOp.Difference);
        Ink.Fill(c, cut, White, 0);
    });

    static PixelBuffer Medal() => Paint(c =>
    {
        using (var ribbon = new SKPath())
        {
            ribbon.MoveTo(52, 10);
            ribbon.LineTo(76, 10);
            ribbon.LineTo(92, 62);
            ribbon.LineTo(68, 66);
            ribbon.Close();
            ribbon.MoveTo(108, 10);
            ribbon.LineTo(84, 10);
            ribbon.LineTo(68, 62);
            ribbon.LineTo(92, 66);
            ribbon.Close();
            Ink.Fill(c, ribbon, White.WithAlpha(0.75f), 0);
        }

        // The disc goes over the ribbon's lower ends. The ribbon stops at y 66 and the star's top
        // point is at 76, so the cut-out star stays fully clear.
        using var disc = new SKPath();
        disc.AddCircle(80, 102, 46);
        using var star = Ink.Star(80, 104, 28, 12);
        using var cut = disc.Op(star, SKPathOp.Difference);
        Ink.Fill(c, cut, White, 0);
    });

    static PixelBuffer Tick() => Paint(c =>
    {
        using var disc = new SKPath();
        disc.AddCircle(80, 80, 70);
        using var mark = new SKPath();
        mark.MoveTo(44, 82);
        mark.LineTo(70, 108);
        mark.LineTo(118, 56);
        using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 20, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        // Path operations combine filled areas, so the open tick must first become the outline of
        // its 20-wide stroke before it can be cut from the disc.
        using var outline = stroke.GetFillPath(mark);
        using var cut = disc.Op(outline, SKPathOp.Difference);
        Ink.Fill(c, cut, White, 0);
    });

    /// <summary>A round keep with battlements: the node of each reward on the road.</summary>
    static PixelBuffer RewardTower() => Paint(c =>
    {
        using var keep = new SKPath();
        keep.MoveTo(28, 150);
        keep.LineTo(36, 52);
        for (int i = 0; i < 4; i++)
        {
            // Each pass adds a 14-wide battlement and a 10-wide gap whose floor is at y 40, so the
            // teeth start at x 36, 60, 84 and 108. The last pass ends at (132, 52), and the line
            // after the loop steps back in to the wall at 124.
            float x = 36 + (i * 24);
            keep.LineTo(x, 22);
            keep.LineTo(x + 14, 22);
            keep.LineTo(x + 14, 40);
            keep.LineTo(x + 24, 40);
            keep.LineTo(x + 24, 52);
        }

        keep.LineTo(124, 52);
        keep.LineTo(132, 150);
        keep.Close();
        using var door = Ink.RoundRect(66, 108, 28, 42, 14);
        using var cut = keep.Op(door, SKPathOp.Difference);
        Ink.Fill(c, cut, White, 0);
    });

    static PixelBuffer Triangle() => Paint(c =>
    {
        using var p = new SKPath();
        p.MoveTo(30, 30);
        p.LineTo(134, 80);
        p.LineTo(30, 130);
        p.Close();
        Ink.Fill(c, p, White, 0);
    });

    /// <summary>A thick ring, the track of a round gauge.</summary>
    static PixelBuffer DonutRing() => Paint(c =>
    {
        using var ring = new SKPath();
        ring.AddCircle(80, 80, 74);
        using var hole = new SKPath();
        hole.AddCircle(80, 80, 54);
        // Radii 74 and 54 leave a band 20 wide around a clear centre.
        using var cut = ring.Op(hole, SKPathOp.Difference);
        Ink.Fill(c, cut, White, 0);
    });

    /// <summary>A soft white cloud, wider than tall, for the sky the carousel flies through.</summary>
    static PixelBuffer SoftCloud()
    {
        // The cloud needs a 320 by 160 canvas, so it bypasses the square Paint helper; code
        // placing it cannot assume Size.
        using var art = new ArtCanvas(320, 160);
        var c = art.Canvas;
        using var puff = new SKPath();
        puff.AddCircle(110, 92, 52);
        puff.AddCircle(170, 70, 62);
        puff.AddCircle(230, 96, 46);
        puff.AddRoundRect(new SKRect(60, 92, 272, 138), 46, 46);
        using var paint = new SKPaint { IsAntialias = true, Color = Ink.Sk(White) };
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3f);
        paint.MaskFilter = blur;
        c.DrawPath(puff, paint);
        // The pale blue shade shares the cloud's blur and its bottom edge at 138, but is narrower
        // (72 to 262 against 60 to 272), so it tints the underside and leaves white at both ends.
        using var shade = new SKPaint { IsAntialias = true, Color = Ink.Sk(ColorF.FromHex("#DCEBFA").WithAlpha(0.7f)), MaskFilter = blur };
        c.DrawRoundRect(new SKRect(72, 112, 262, 138), 26, 26, shade);
        return art.ToPixels();
    }
}
