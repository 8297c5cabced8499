/*
 * Draws the pictures of the run's screens, handing them out through All as names paired with
 * delegates that paint on demand. The small square icons go through Icon, which fixes their size
 * and passes a drawing action to Painter.Paint; the heart window and the fluid call Painter.Paint
 * with sizes of their own. Most icons are flat white shapes, and their cut-outs are real holes
 * made by path subtraction. The two coloured flags share one method that takes the cloth's colour.
 * No state changes between calls, so the pictures can be painted in any order.
 */
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Mathematics;
using SkiaSharp;

namespace Aerowyn.Game.Art;

/// <summary>
/// The pictures of the run's screens: flat white pictograms that the HUD, pause, revive and postgame tint with the
/// theme's accent (the tower and the tick are the collection's), the heart-shaped window of the revive offer and the
/// fluid that drains behind it.
/// </summary>
public static class RunIconPainter
{
    /// <summary>
    /// Icon coordinates are written out for a 160 pixel square with its centre at 80, so a new size
    /// needs new coordinates too.
    /// </summary>
    public const int Size = 160;
    /// <summary>
    /// The heart itself scales with this number, but the gloss stroke in Window and the line widths
    /// are fixed for 720.
    /// </summary>
    public const int HeartSize = 720;
    /// <summary>
    /// The same width as the heart window, and one that the wave in Liquid relies on: its four
    /// crests are 180 pixels wide each.
    /// </summary>
    public const int FluidWidth = 720;
    public const int FluidHeight = 800;

    public const string Pause = "RunPause";
    public const string Play = "RunPlay";
    public const string Home = "RunHome";
    public const string Leaderboard = "RunLeaderboard";
    public const string Share = "RunShare";
    public const string Video = "RunVideo";
    public const string Cross = "RunCross";
    public const string Flag = "RunFlag";
    public const string Crown = "RunCrown";
    public const string HeartWindow = "RunHeartWindow";
    public const string Fluid = "RunFluid";
    public const string FlagRed = "RunFlagRed";
    public const string FlagBlue = "RunFlagBlue";

    static readonly ColorF White = ColorF.White;

    public static IEnumerable<(string Name, Func<PixelBuffer> Paint)> All()
    {
        yield return (Pause, PauseBars);
        yield return (Play, PlayTriangle);
        yield return (Home, House);
        yield return (Leaderboard, Podium);
        yield return (Share, ShareNodes);
        yield return (Video, Screen);
        yield return (Cross, CrossMark);
        yield return (Flag, Pennant);
        yield return (Crown, CrownShape);
        yield return (HeartWindow, Window);
        yield return (Fluid, Liquid);
        // The delegates take no arguments, so a lambda binds the cloth colour for each flag.
        yield return (FlagRed, () => ColouredFlag(ColorF.FromHex("#FF3B5C")));
        yield return (FlagBlue, () => ColouredFlag(ColorF.FromHex("#3B8BFF")));
    }

    static PixelBuffer Icon(Action<SKCanvas> draw) => Painter.Paint(Size, Size, draw);

    static PixelBuffer PauseBars() => Icon(c =>
    {
        // The bars cover x 36 to 70 and 90 to 124, which leaves equal margins of 36 and a gap of
        // 20.
        using var left = Ink.RoundRect(36, 26, 34, 108, 14);
        using var right = Ink.RoundRect(90, 26, 34, 108, 14);
        Ink.Fill(c, left, White, 0);
        Ink.Fill(c, right, White, 0);
    });

    static PixelBuffer PlayTriangle() => Icon(c =>
    {
        using var p = new SKPath();
        p.MoveTo(52, 30);
        p.LineTo(128, 80);
        p.LineTo(52, 130);
        p.Close();
        Ink.Fill(c, p, White, 0);
        // Stroking the filled shape in the same white fattens it by half the stroke width, 9
        // pixels, so the left side moves from x = 52 to 43.
        Ink.Stroke(c, p, White, 18);
    });

    static PixelBuffer House() => Icon(c =>
    {
        using var roof = new SKPath();
        roof.MoveTo(80, 20);
        roof.LineTo(146, 80);
        roof.LineTo(14, 80);
        roof.Close();
        // The stroke pushes the roof's base from y = 80 to 87. As the body starts at 70, the two
        // overlap and read as one shape.
        Ink.Stroke(c, roof, White, 14);
        Ink.Fill(c, roof, White, 0);
        using var body = Ink.RoundRect(34, 70, 92, 72, 10);
        using var door = Ink.RoundRect(66, 100, 28, 42, 8);
        // Door and body both end at y = 142, so the doorway runs down to the ground and shows
        // whatever lies behind the icon.
        using var cut = body.Op(door, SKPathOp.Difference);
        Ink.Fill(c, cut, White, 0);
    });

    static PixelBuffer Podium() => Icon(c =>
    {
        (float X, float H)[] steps = [(18, 54), (60, 86), (102, 38)];
        foreach (var (x, h) in steps)
        {
            // Steps hang from their height but share one floor at y = 144. The middle one rises to
            // 144 - 86 = 58, just where the star above it (centre 34, radius 24) ends. Steps are
            // 40 wide and 42 apart, leaving a 2 pixel slit.
            using var p = Ink.RoundRect(x, 144 - h, 40, h, 7);
            Ink.Fill(c, p, White, 0);
        }

        using var star = Ink.Star(80, 34, 24, 10);
        Ink.Fill(c, star, White, 0);
    });

    static PixelBuffer ShareNodes() => Icon(c =>
    {
        // The lines run from centre to centre, and the discs drawn afterwards swallow their ends.
        Ink.Line(c, 48, 80, 112, 42, White, 12);
        Ink.Line(c, 48, 80, 112, 118, White, 12);
        Ink.Circle(c, 48, 80, 24, White, 0, 0);
        Ink.Circle(c, 112, 42, 22, White, 0, 0);
        Ink.Circle(c, 112, 118, 22, White, 0, 0);
    });

    /// <summary>A little screen with a play mark cut out of it: "watch a video".</summary>
    static PixelBuffer Screen() => Icon(c =>
    {
        using var frame = Ink.RoundRect(14, 32, 132, 96, 22);
        using var mark = new SKPath();
        mark.MoveTo(66, 56);
        mark.LineTo(104, 80);
        mark.LineTo(66, 104);
        mark.Close();
        // Subtracting the play mark leaves a hole that a tint cannot fill; a mark painted in
        // another colour would be tinted along with the frame.
        using var cut = frame.Op(mark, SKPathOp.Difference);
        Ink.Fill(c, cut, White, 0);
        using var stand = Ink.RoundRect(52, 132, 56, 14, 7);
        Ink.Fill(c, stand, White, 0);
    });

    static PixelBuffer CrossMark() => Icon(c =>
    {
        Ink.Line(c, 40, 40, 120, 120, White, 26);
        Ink.Line(c, 120, 40, 40, 120, White, 26);
    });

    static PixelBuffer Pennant() => Icon(c =>
    {
        // The pole is 14 wide around x = 42 and so reaches 49. The cloth begins at 46, and the
        // overlap prevents a gap between them.
        Ink.Line(c, 42, 22, 42, 146, White, 14);
        using var cloth = new SKPath();
        cloth.MoveTo(46, 24);
        cloth.QuadTo(86, 8, 132, 30);
        cloth.LineTo(132, 92);
        cloth.QuadTo(86, 70, 46, 88);
        cloth.Close();
        Ink.Fill(c, cloth, White, 0);
    });

    /// <summary>A record flag on its pole, in the house style (outlined, lit from above), for the course to plant.</summary>
    static PixelBuffer ColouredFlag(ColorF cloth) => Icon(c =>
    {
        using var pole = Ink.RoundRect(36, 16, 14, 136, 7);
        Ink.Shape(c, pole, ColorF.FromHex("#C9C3B6"), 3);
        // The banner starts at x = 50, where the pole ends (36 + 14), and is painted after it so
        // its outline covers the seam.
        using var banner = new SKPath();
        banner.MoveTo(50, 22);
        banner.QuadTo(90, 6, 136, 28);
        banner.LineTo(136, 92);
        banner.QuadTo(90, 70, 50, 88);
        banner.Close();
        Ink.Shape(c, banner, cloth, 4, 0.3f);
        using var star = Ink.Star(92, 52, 18, 8);
        Ink.Fill(c, star, White, 0);
    });

    static PixelBuffer CrownShape() => Icon(c =>
    {
        using var p = new SKPath();
        p.MoveTo(22, 124);
        p.LineTo(14, 46);
        p.LineTo(52, 80);
        p.LineTo(80, 30);
        p.LineTo(108, 80);
        p.LineTo(146, 46);
        p.LineTo(138, 124);
        p.Close();
        // The stroke lowers the crown's base from 124 to 129; the band starts at 130, so a 1 pixel
        // line still separates them.
        Ink.Stroke(c, p, White, 10);
        Ink.Fill(c, p, White, 0);
        using var band = Ink.RoundRect(22, 130, 116, 16, 8);
        Ink.Fill(c, band, White, 0);
    });

    /// <summary>The heart's outline in a square of the revive card's white, so what lies behind shows through the heart alone.</summary>
    static PixelBuffer Window() => Painter.Paint(HeartSize, HeartSize, c =>
    {
        // The heart's centre is 16 pixels below the middle of the square. With a radius of about
        // 317 its tip lands near y = 677.
        using var heart = HeartPath(HeartSize / 2f, (HeartSize / 2f) + 16, HeartSize * 0.44f);
        using var square = new SKPath();
        square.AddRect(new SKRect(0, 0, HeartSize, HeartSize));
        // The white is a frame with a heart-shaped hole, not a square with a heart painted on it,
        // because the fluid has to be seen through it.
        using var frame = square.Op(heart, SKPathOp.Difference);
        using (var paint = new SKPaint { IsAntialias = true, Color = Ink.Sk(White) })
        {
            c.DrawPath(frame, paint);
        }

        // Drawn after the frame and centred on the cut, so 7 pixels fall on either side and hide
        // the edge of the hole.
        Ink.Stroke(c, heart, ColorF.FromHex("#1D1B3A"), 14);
        using var gloss = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 18, StrokeCap = SKStrokeCap.Round, Color = Ink.Sk(White.WithAlpha(0.55f)) };
        using var arc = new SKPath();
        arc.MoveTo(190, 200);
        arc.QuadTo(215, 160, 265, 150);
        c.DrawPath(arc, gloss);
    });

    /// <summary>Red life with a wavy surface, a deeper red below and a few bubbles rising.</summary>
    static PixelBuffer Liquid() => Painter.Paint(FluidWidth, FluidHeight, c =>
    {
        using var body = new SKPath();
        body.MoveTo(0, 30);
        for (int i = 0; i < 4; i++)
        {
            float x = i * (FluidWidth / 4f);
            // Each crest starts and ends at y = 30 and has both control points at 0, so it peaks
            // at 30 / 4 = 7.5. The last one starts at x = 540 and ends at 720, exactly the right
            // edge; another width or crest count would need new offsets here.
            body.CubicTo(x + 60, 0, x + 120, 0, x + 180, 30);
        }

        body.LineTo(FluidWidth, FluidHeight);
        body.LineTo(0, FluidHeight);
        body.Close();
        using (var fill = PaintKit.Fill(PaintKit.VerticalGradient(new SKRect(0, 0, FluidWidth, FluidHeight), ColorF.FromHex("#FF5C7A"), ColorF.FromHex("#B3123A"))))
        {
            c.DrawPath(body, fill);
        }

        using (var foam = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 10, Color = Ink.Sk(ColorF.FromHex("#FFB3C1")) })
        {
            // The stroke follows the whole closed path, not just the surface. Along the sides and
            // the bottom, half of its 10 pixels falls outside the picture.
            c.DrawPath(body, foam);
        }

        (float X, float Y, float R)[] bubbles = [(150, 170, 16), (210, 300, 10), (470, 220, 20), (560, 380, 12), (330, 460, 14), (420, 620, 9)];
        foreach (var (x, y, r) in bubbles)
        {
            // Low alpha lets the gradient show through the bubbles.
            Ink.Circle(c, x, y, r, White.WithAlpha(0.35f), 0, 0);
        }
    });

    /// <summary>
    /// Two mirrored curves run from the lower tip up to the notch and back. Change their x offsets
    /// in pairs to keep the halves equal. The caller owns the returned path and must dispose it.
    /// </summary>
    static SKPath HeartPath(float x, float y, float r)
    {
        var p = new SKPath();
        p.MoveTo(x, y + (r * 0.95f));
        p.CubicTo(x - (r * 1.35f), y + (r * 0.1f), x - (r * 0.95f), y - (r * 1.05f), x, y - (r * 0.45f));
        p.CubicTo(x + (r * 0.95f), y - (r * 1.05f), x + (r * 1.35f), y + (r * 0.1f), x, y + (r * 0.95f));
        p.Close();
        return p;
    }
}
