/*
 * Draws the reward screens' pictures in code, each on an ArtCanvas of its own that is turned into
 * a PixelBuffer and then disposed. All is the way in: it pairs each name constant with a delegate,
 * and the private painters run only when a caller invokes that delegate. The painters share no
 * changing state, so they can run in any order. The egg pictures borrow their outline, shading and
 * canvas size from EggPainter, which lets the mystery shell and its question mark be laid over
 * each other without an offset.
 */
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Game.Data;
using SkiaSharp;

namespace Aerowyn.Game.Art;

/// <summary>
/// The pictures of the reward screens: light rays, a soft glow, the shock ring, sparks, shell shards and
/// confetti (all white, tinted by the screens), the white egg that dissolves, the mystery egg's plain shell
/// and its question mark, and the dice of the chances button.
/// </summary>
public static class RevealArtPainter
{
    /// <summary>
    /// These names are the keys that All hands out with the painters. A new picture needs both a
    /// constant here and a line in All, or nobody who walks the list will meet it.
    /// </summary>
    public const string Rays = "RevealRays";
    public const string Glow = "RevealGlow";
    public const string Ring = "RevealRing";
    public const string Spark = "RevealSpark";
    public const string Shard = "RevealShard";
    public const string Confetti = "RevealConfetti";
    public const string WhiteEgg = "RevealWhiteEgg";
    public const string MysteryShell = "RevealMysteryShell";
    public const string QuestionMark = "RevealQuestionMark";
    public const string Dice = "RevealDice";
    public const string Donut = "RevealDonut";

    /// <summary>The mystery egg's shell colours (its picture in the catalogue uses the same).</summary>
    public static readonly EggShell MysteryEggShell = new() { baseColor = ColorF.FromHex("#8E7CC3"), markColor = ColorF.FromHex("#FFE066"), glowColor = ColorF.FromHex("#C77DFF60"), marking = 6 };

    /// <summary>
    /// An iterator of delegates: walking it costs no painting, and invoking the same delegate twice
    /// paints the picture twice, into separate buffers.
    /// </summary>
    public static IEnumerable<(string Name, Func<PixelBuffer> Paint)> All()
    {
        yield return (Rays, PaintRays);
        yield return (Glow, PaintGlow);
        yield return (Ring, PaintRing);
        yield return (Spark, PaintSpark);
        yield return (Shard, PaintShard);
        yield return (Confetti, PaintConfetti);
        // White with a clear glow, so that a tint laid on later is the only colour the egg shows.
        yield return (WhiteEgg, () => PlainEgg(new EggShell { baseColor = ColorF.White, glowColor = ColorF.Clear }));
        // Takes just the base and glow colours of MysteryEggShell. The mark colour stays behind
        // because PaintQuestionMark paints the mark as a separate picture.
        yield return (MysteryShell, () => PlainEgg(new EggShell { baseColor = MysteryEggShell.baseColor, glowColor = MysteryEggShell.glowColor }));
        yield return (QuestionMark, PaintQuestionMark);
        yield return (Dice, PaintDice);
        yield return (Donut, PaintDonut);
    }

    /// <summary>An egg of the common shape with no marking: its shell, shading and shine.</summary>
    static PixelBuffer PlainEgg(EggShell shell)
    {
        using var art = new ArtCanvas(EggPainter.Width, EggPainter.Height);
        // The same centre and half width go to both calls below, so the shading falls exactly on
        // the outline. Light must come second because it paints over the shell.
        float cx = EggPainter.Width / 2f, rx = EggPainter.HalfWidth(1f);
        EggPainter.Shell(art.Canvas, shell, cx, rx);
        EggPainter.Light(art.Canvas, shell, cx, rx);
        // The pixels are taken before the using declaration disposes the canvas at the end of the
        // method.
        return art.ToPixels();
    }

    /// <summary>Twelve soft beams from the centre, brightest near it.</summary>
    static PixelBuffer PaintRays()
    {
        const int size = 512;
        using var art = new ArtCanvas(size, size);
        var c = art.Canvas;
        float mid = size / 2f;
        using var paint = new SKPaint { IsAntialias = true };
        // The shader is set in canvas coordinates, so one paint serves the whole set of beams and
        // they fade alike from the middle. Opacity falls from 255 at the centre to 150 at 45% of
        // the radius (about 115 pixels) and to 0 at 256. The straight outer edge of a wide beam
        // comes as near as 254 pixels, where opacity is only about 2, so no hard end shows.
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(mid, mid), mid,
            [SKColors.White, new SKColor(255, 255, 255, 150), new SKColor(255, 255, 255, 0)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        const int beams = 12;
        for (int i = 0; i < beams; i++)
        {
            // Beams stand 30 degrees (0.524 radians) apart.
            float a = i * MathF.Tau / beams;
            // Wide and narrow beams alternate, about 15 and 9 degrees across, which leaves some 18
            // degrees of gap. The beam count must stay even: with an odd one, the last and the
            // first beam would both be wide and lie side by side.
            float half = (i % 2 == 0 ? 0.13f : 0.08f);
            using var beam = new SKPath();
            beam.MoveTo(mid, mid);
            beam.LineTo(mid + (MathF.Cos(a - half) * mid), mid + (MathF.Sin(a - half) * mid));
            beam.LineTo(mid + (MathF.Cos(a + half) * mid), mid + (MathF.Sin(a + half) * mid));
            beam.Close();
            c.DrawPath(beam, paint);
        }

        return art.ToPixels();
    }

    static PixelBuffer PaintGlow()
    {
        const int size = 256;
        using var art = new ArtCanvas(size, size);
        using var paint = new SKPaint { IsAntialias = true };
        // The gradient's radius equals that of the circle drawn below, so opacity has reached 0 at
        // the rim and the glow has no visible edge.
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(size / 2f, size / 2f), size / 2f,
            [SKColors.White, new SKColor(255, 255, 255, 120), new SKColor(255, 255, 255, 0)], [0f, 0.35f, 1f], SKShaderTileMode.Clamp);
        art.Canvas.DrawCircle(size / 2f, size / 2f, size / 2f, paint);
        return art.ToPixels();
    }

    static PixelBuffer PaintRing()
    {
        const int size = 256;
        using var art = new ArtCanvas(size, size);
        using var paint = new SKPaint { IsAntialias = true };
        // The two clear stops at 0 and 0.72 keep the middle empty; with only the first, the fade
        // would begin at the centre. Opacity then climbs to full at 88% of the radius (about 113
        // of 128 pixels) and drops to 0 at the rim. The clear stops are white with zero alpha, not
        // transparent black, so the fade does not turn grey.
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(size / 2f, size / 2f), size / 2f,
            [new SKColor(255, 255, 255, 0), new SKColor(255, 255, 255, 0), SKColors.White, new SKColor(255, 255, 255, 0)], [0f, 0.72f, 0.88f, 1f], SKShaderTileMode.Clamp);
        art.Canvas.DrawCircle(size / 2f, size / 2f, size / 2f, paint);
        return art.ToPixels();
    }

    static PixelBuffer PaintSpark()
    {
        const int size = 96;
        using var art = new ArtCanvas(size, size);
        // The soft glow goes down first, so the sparkle's points stay crisp on top of it.
        Ink.Glow(art.Canvas, size / 2f, size / 2f, size * 0.3f, ColorF.White.WithAlpha(0.6f));
        Ink.Sparkle(art.Canvas, size / 2f, size / 2f, size * 0.48f, ColorF.White);
        return art.ToPixels();
    }

    /// <summary>A curved piece of shell: a light face with a darker broken edge.</summary>
    static PixelBuffer PaintShard()
    {
        const int size = 80;
        using var art = new ArtCanvas(size, size);
        var c = art.Canvas;
        using var piece = new SKPath();
        // The corners keep within 8 to 72 on both axes of the 80 pixel picture. That margin of 8
        // leaves room for the outline.
        piece.MoveTo(10, 24);
        piece.LineTo(34, 8);
        piece.LineTo(46, 22);
        piece.LineTo(70, 14);
        piece.LineTo(62, 46);
        piece.LineTo(72, 66);
        piece.LineTo(38, 72);
        piece.LineTo(26, 58);
        piece.LineTo(8, 62);
        piece.Close();
        Ink.Shape(c, piece, ColorF.White, 2.5f, 0.25f);
        Ink.Shine(c, 32, 30, 12, 6, 0.8f);
        return art.ToPixels();
    }

    static PixelBuffer PaintConfetti()
    {
        using var art = new ArtCanvas(40, 24);
        // Leaves 2 pixels free on each side (2 + 36 = 38 of 40, and 2 + 20 = 22 of 24), so the
        // smoothed edge is not cut off.
        using var piece = Ink.RoundRect(2, 2, 36, 20, 6);
        Ink.Fill(art.Canvas, piece, ColorF.White, 0.2f);
        return art.ToPixels();
    }

    /// <summary>The stellar donut large enough to fill the donut screen sharply.</summary>
    static PixelBuffer PaintDonut()
    {
        const int size = 384;
        using var art = new ArtCanvas(size, size);
        var c = art.Canvas;
        // Unlike the white pictures, this one carries its own colours. It is built from back to
        // front: glow, donut, then two sparkles in opposite corners.
        Ink.Glow(c, size / 2f, size / 2f, size / 2f, ColorF.FromHex("#C77DFF").WithAlpha(0.5f));
        Glyphs.Donut(c, size / 2f, size / 2f, size * 0.34f, ColorF.FromHex("#FF7EB6"));
        Ink.Sparkle(c, size * 0.8f, size * 0.2f, size * 0.08f, ColorF.White);
        Ink.Sparkle(c, size * 0.18f, size * 0.74f, size * 0.05f, ColorF.White);
        return art.ToPixels();
    }

    /// <summary>A die showing five, its pips cut out so the tint of the button shows through.</summary>
    static PixelBuffer PaintDice()
    {
        const int size = 160;
        using var art = new ArtCanvas(size, size);
        var c = art.Canvas;
        // The rotation acts on what is drawn after it, so body and pips below can be laid out
        // upright and still turn together. It needs no restore, as the canvas serves this one
        // picture. The body's half side is 54, so even a square corner would reach only 76 pixels
        // from the centre, inside the 80 available at any angle.
        c.RotateDegrees(-12, size / 2f, size / 2f);
        using var body = Ink.RoundRect(26, 26, 108, 108, 26);
        using var pips = new SKPath();
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(52, 52), (108, 52), (80, 80), (52, 108), (108, 108)])
        {
            pips.AddCircle(x, y, 11);
        }

        // The pips are subtracted from the shape instead of being painted, which leaves real holes
        // with nothing in them.
        using var die = body.Op(pips, SKPathOp.Difference);
        Ink.Fill(c, die, ColorF.White, 0);
        return art.ToPixels();
    }

    /// <summary>The mystery egg's question mark alone, where the egg picture has it.</summary>
    static PixelBuffer PaintQuestionMark()
    {
        // Canvas size and centre line match PlainEgg, so the mark lands in its place when this
        // picture is laid over the shell.
        using var art = new ArtCanvas(EggPainter.Width, EggPainter.Height);
        var c = art.Canvas;
        float cx = EggPainter.Width / 2f;
        var mark = MysteryEggShell.markColor;
        Ink.Glow(c, cx, 130, 70, mark.WithAlpha(0.45f));
        using var paint = new SKPaint { IsAntialias = true, Color = Ink.Sk(mark) };
        EggPainter.QuestionMark(c, cx, paint);
        return art.ToPixels();
    }
}
