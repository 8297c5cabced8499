/*
 * Draws the small textures that effect layers refer to by name, with SkiaSharp on canvases of 64
 * or 128 pixels. Jobs ties each name to a canvas size and a painter, and Get hands that table to
 * PaintedPictures with the name wanted. Coordinates are pixels from the top left with y pointing
 * down, written for the size in the table, so a size and its painter must change together. White
 * fills take on a particle's tint, while the dark outline stays dark under it.
 */
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Game.Art;
using SkiaSharp;

namespace Aerowyn.Game.Flight.Effects;

/// <summary>
/// The particle pictures of the flight's effects, painted once per runtime. Most are white with a dark outline so a
/// particle's colour tints them; the coin keeps its own gold.
/// </summary>
public static class EffectArt
{
    /// <summary>
    /// These names are the keys of Jobs: a new picture needs a constant, a painter and an entry
    /// there.
    /// </summary>
    public const string Spark = "fx-spark";
    public const string Ring = "fx-ring";
    public const string Chunk = "fx-chunk";
    public const string Ghost = "fx-ghost";
    public const string Bone = "fx-bone";
    public const string Wing = "fx-wing";
    public const string Puff = "fx-puff";
    public const string Heart = "fx-heart";
    public const string Star = "fx-star";
    public const string Coin = "fx-coin";
    public const string Bubble = "fx-bubble";
    public const string Plank = "fx-plank";
    public const string Shard = "fx-shard";

    /// <summary>
    /// PaintSpark works from this value, but the other 64-pixel painters use literal coordinates,
    /// so a new size would leave their shapes at the old scale in the top left.
    /// </summary>
    const int Size = 64;
    static readonly ColorF Outline = Ink.ParticleOutline;

    static readonly PaintJob[] Jobs =
    [
        new(Spark, Size, Size, PaintSpark),
        new(Ring, 128, 128, PaintRing),
        new(Chunk, Size, Size, PaintChunk),
        new(Ghost, 128, 128, PaintGhost),
        new(Bone, Size, Size, PaintBone),
        new(Wing, Size, Size, PaintWing),
        new(Puff, Size, Size, PaintPuff),
        new(Heart, Size, Size, PaintHeart),
        new(Star, Size, Size, PaintStar),
        new(Coin, Size, Size, PaintCoin),
        new(Bubble, Size, Size, PaintBubble),
        new(Plank, Size, Size, PaintPlank),
        new(Shard, Size, Size, PaintShard),
    ];

    /// <summary>The picture named <paramref name="name"/>, painted on first use.</summary>
    public static Texture Get(Runtime runtime, string name) => PaintedPictures.Get(runtime, Jobs, name);

    static void PaintSpark(SKCanvas c)
    {
        float m = Size / 2f;
        using var glow = PaintKit.Fill(PaintKit.RadialGradient(new SKPoint(m, m), m, ColorF.White.WithAlpha(0.9f), ColorF.White.WithAlpha(0)));
        c.DrawCircle(m, m, m, glow);
        using var star = new SKPath();
        // Control points 4 pixels off the centre pull the sides inwards and leave four thin tips.
        // The first side, from (32, 2) to (62, 32), passes through (41.5, 22.5), where a straight
        // one would pass through (47, 17).
        star.MoveTo(m, 2);
        star.QuadTo(m + 4, m - 4, Size - 2, m);
        star.QuadTo(m + 4, m + 4, m, Size - 2);
        star.QuadTo(m - 4, m + 4, 2, m);
        star.QuadTo(m - 4, m - 4, m, 2);
        star.Close();
        using var white = PaintKit.Fill(ColorF.White);
        c.DrawPath(star, white);
    }

    static void PaintRing(SKCanvas c)
    {
        float m = 64;
        // The band is brightest at 0.86 of the radius, about 55 of 64 pixels, with a faint veil
        // inside it. The last stop is transparent, so the ring fades out before the canvas edge
        // instead of being cut there.
        using var paint = PaintKit.Fill(SKShader.CreateRadialGradient(
            new SKPoint(m, m), m, [new SKColor(255, 255, 255, 0), new SKColor(255, 255, 255, 40), SKColors.White, new SKColor(255, 255, 255, 0)], [0f, 0.62f, 0.86f, 1f], SKShaderTileMode.Clamp));
        c.DrawCircle(m, m, m, paint);
    }

    static void PaintChunk(SKCanvas c)
    {
        using var rock = Polygon(14, 20, 34, 8, 54, 18, 56, 40, 38, 56, 16, 50);
        PaintKit.FillOutlined(c, rock, ColorF.White, Outline, 4);
        using var shade = PaintKit.Fill(ColorF.Black.WithAlpha(0.18f));
        // Shares the rock's lower right edge, (38, 56) to (56, 40), and has its third corner
        // inside, so the shade reads as one darker face.
        using var facet = Polygon(38, 56, 56, 40, 40, 34);
        c.DrawPath(facet, shade);
    }

    static void PaintGhost(SKCanvas c)
    {
        using var body = new SKPath();
        body.MoveTo(24, 116);
        body.LineTo(24, 58);
        // The curve does not reach its control points: with both at y 18 and the ends at y 58, the
        // top of the head lies at y 28.
        body.CubicTo(24, 18, 104, 18, 104, 58);
        body.LineTo(104, 116);
        // Four arcs from right to left make the wavy hem; each rises 6 pixels, to y 110, halfway
        // to its control point.
        body.QuadTo(95, 104, 86, 116);
        body.QuadTo(77, 104, 64, 116);
        body.QuadTo(51, 104, 42, 116);
        body.QuadTo(33, 104, 24, 116);
        body.Close();
        PaintKit.Glow(c, body, 10, ColorF.White.WithAlpha(0.6f));
        PaintKit.FillOutlined(c, body, ColorF.White.WithAlpha(0.92f), Outline.WithAlpha(0.8f), 4);
        using var eye = PaintKit.Fill(Outline);
        c.DrawOval(50, 60, 7, 10, eye);
        c.DrawOval(78, 60, 7, 10, eye);
        using var blush = PaintKit.Fill(ColorF.FromHex("#FF8FB1").WithAlpha(0.7f));
        c.DrawOval(40, 78, 7, 4, blush);
        c.DrawOval(88, 78, 7, 4, blush);
        using var mouth = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = Outline.ToSk(), StrokeCap = SKStrokeCap.Round };
        // Skia measures angles clockwise from the right, so 20 to 160 degrees runs through the
        // bottom of the oval and gives a smile.
        c.DrawArc(new SKRect(56, 74, 72, 86), 20, 140, false, mouth);
    }

    static void PaintBone(SKCanvas c)
    {
        using var bone = new SKPath();
        bone.AddRoundRect(new SKRect(16, 26, 48, 38), 6, 6);
        bone.AddCircle(14, 24, 8);
        bone.AddCircle(14, 40, 8);
        bone.AddCircle(50, 24, 8);
        bone.AddCircle(50, 40, 8);
        // Merges shaft and knobs into one contour, else the outline would also be drawn where they
        // overlap. If Simplify gives null, a copy stands in, so that each using disposes its own
        // path.
        using var simple = bone.Simplify() ?? new SKPath(bone);
        PaintKit.FillOutlined(c, simple, ColorF.White, Outline, 3.5f);
    }

    static void PaintWing(SKCanvas c)
    {
        using var wing = new SKPath();
        wing.MoveTo(8, 54);
        wing.QuadTo(20, 12, 56, 8);
        // Three inward curves from the tip back to the root form the scalloped trailing edge.
        wing.QuadTo(44, 26, 50, 36);
        wing.QuadTo(34, 36, 36, 48);
        wing.QuadTo(20, 44, 8, 54);
        wing.Close();
        PaintKit.FillOutlined(c, wing, ColorF.White, Outline, 3.5f);
    }

    static void PaintPuff(SKCanvas c)
    {
        using var paint = PaintKit.Fill(PaintKit.RadialGradient(new SKPoint(32, 32), 32, ColorF.White, ColorF.White.WithAlpha(0)));
        c.DrawCircle(32, 32, 32, paint);
        using var core = PaintKit.Fill(ColorF.White.WithAlpha(0.75f));
        // The lobes are off centre to break up the round glow. Where two overlap, opacity rises
        // from 0.75 to about 0.94, which gives the puff its uneven body.
        c.DrawCircle(24, 34, 13, core);
        c.DrawCircle(38, 28, 15, core);
        c.DrawCircle(40, 40, 11, core);
    }

    static void PaintHeart(SKCanvas c)
    {
        using var heart = new SKPath();
        heart.MoveTo(32, 56);
        // The two halves mirror each other about x 32: a point at x on the left has its twin at 64
        // - x on the right, so edit them in pairs.
        heart.CubicTo(8, 40, 4, 22, 16, 14);
        heart.CubicTo(24, 9, 30, 14, 32, 20);
        heart.CubicTo(34, 14, 40, 9, 48, 14);
        heart.CubicTo(60, 22, 56, 40, 32, 56);
        heart.Close();
        PaintKit.FillOutlined(c, heart, ColorF.White, Outline, 3.5f);
        PaintKit.Highlight(c, heart, ColorF.White.WithAlpha(0.5f));
    }

    static void PaintStar(SKCanvas c)
    {
        using var star = PaintKit.StarPath(32, 34, 5, 28, 12);
        PaintKit.FillOutlined(c, star, ColorF.White, Outline, 3.5f);
    }

    static void PaintCoin(SKCanvas c)
    {
        using var rim = new SKPath();
        rim.AddCircle(32, 32, 26);
        // Gold is painted in here, so a particle colour other than white would shift it.
        PaintKit.FillOutlined(c, rim, ColorF.FromHex("#FFC93C"), ColorF.FromHex("#8A5A00"), 4);
        using var crown = Polygon(18, 40, 18, 24, 25, 31, 32, 20, 39, 31, 46, 24, 46, 40);
        PaintKit.FillOutlined(c, crown, ColorF.FromHex("#FFE58A"), ColorF.FromHex("#A86E00"), 2.5f);
    }

    static void PaintBubble(SKCanvas c)
    {
        // Opacity grows from 0.1 in the middle to about 0.53 at the rim, which keeps the centre
        // see-through.
        using var fill = PaintKit.Fill(PaintKit.RadialGradient(new SKPoint(32, 32), 28, ColorF.White.WithAlpha(0.1f), ColorF.White.WithAlpha(0.55f)));
        c.DrawCircle(32, 32, 27, fill);
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = SKColors.White };
        c.DrawCircle(32, 32, 27, edge);
        using var shine = PaintKit.Fill(ColorF.White.WithAlpha(0.9f));
        c.DrawOval(22, 20, 7, 4, shine);
    }

    static void PaintPlank(SKCanvas c)
    {
        // The corner at (50, 34) cuts back between (58, 30) and (56, 40), so the right end looks
        // snapped off.
        using var plank = Polygon(6, 26, 52, 18, 58, 30, 50, 34, 56, 40, 10, 46);
        PaintKit.FillOutlined(c, plank, ColorF.White, Outline, 3.5f);
        using var grain = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = Outline.WithAlpha(0.35f).ToSk() };
        c.DrawLine(14, 33, 44, 28, grain);
        c.DrawLine(16, 39, 38, 36, grain);
    }

    static void PaintShard(SKCanvas c)
    {
        using var shard = Polygon(32, 4, 48, 30, 34, 60, 18, 28);
        PaintKit.FillOutlined(c, shard, ColorF.White, Outline, 3.5f);
        using var shine = PaintKit.Fill(ColorF.White.WithAlpha(0.7f));
        // Stays within the splinter, its ends 4 and 6 pixels short of the top and bottom corners.
        using var face = Polygon(32, 8, 26, 28, 34, 54);
        c.DrawPath(face, shine);
    }

    /// <summary>A closed outline through the points, given as x, y pairs.</summary>
    static SKPath Polygon(params ReadOnlySpan<float> xy)
    {
        // The caller owns the returned path and disposes it. At least one pair is needed, since
        // the first two values are read unchecked.
        var path = new SKPath();
        path.MoveTo(xy[0], xy[1]);
        // Steps by pairs, so the count must be even: with five values the step at i = 4 reads
        // index 5 and throws.
        for (int i = 2; i < xy.Length; i += 2)
        {
            path.LineTo(xy[i], xy[i + 1]);
        }

        path.Close();
        return path;
    }
}
