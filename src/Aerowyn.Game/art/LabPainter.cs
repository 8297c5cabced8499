/*
 * Builds the lab machine from back to front, so that later layers hide the loose ends of earlier
 * ones. Paint lays a glow, the tubes, the rack and its feet, then the cradles, and hands the
 * canvas to Flask last. Tubes and cradles both read SocketCentres and SocketRadius, so moving a
 * centre moves both, while rack and flask keep fixed places.
 */
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Mathematics;
using SkiaSharp;

namespace Aerowyn.Game.Art;

/// <summary>
/// The lab: a bubbling flask over a brass rack with three round cradles, joined by glass tubes. The screen
/// lays its three egg sockets over the cradles at <see cref="SocketCentres"/>.
/// </summary>
public static class LabPainter
{
    public const int Width = 760, Height = 640;
    public const string Name = "LabMachine";
    /// <summary>
    /// Radius of the dark well. The brass rim adds 14 and its outline 4.5, so the middle cradle
    /// reaches down to 520 + 110 + 4.5 = 634.5 of the 640 height.
    /// </summary>
    public const float SocketRadius = 96;

    /// <summary>Cradle centres in the picture, from its top left (sockets 1, 2, 3).</summary>
    public static readonly (float X, float Y)[] SocketCentres = [(150, 470), (380, 520), (610, 470)];

    static readonly ColorF Brass = ColorF.FromHex("#E0A84A");
    static readonly ColorF Glass = ColorF.FromHex("#CDEBFF");
    static readonly ColorF Potion = ColorF.FromHex("#A56BFF");

    public static PixelBuffer Paint()
    {
        using var art = new ArtCanvas(Width, Height);
        var c = art.Canvas;
        const float fx = Width / 2f, fy = 200;

        Ink.Glow(c, fx, fy + 10, 230, Potion.WithAlpha(0.35f));
        foreach (var (x, y) in SocketCentres)
        {
            using var tube = new SKPath();
            // Starts just inside the flask's base and ends 90 above the cradle's centre, within
            // its 110 brass disc, so both round caps are covered later.
            tube.MoveTo(fx, fy + 110);
            tube.CubicTo(fx, fy + 190, x, y - 200, x, y - SocketRadius + 6);
            // Strokes of 30, 22 and 8 on one path leave a dark edge of 4 on each side.
            Ink.Stroke(c, tube, Ink.OutlineOf(Glass), 30f);
            Ink.Stroke(c, tube, Glass.WithAlpha(0.95f), 22f);
            Ink.Stroke(c, tube, Potion.WithAlpha(0.55f), 8f);
        }

        // The rack: a brass bar under the cradles, with little feet.
        using (var bar = Ink.RoundRect(40, 520, Width - 80, 46, 23))
        {
            Ink.Shape(c, bar, Brass, 4f, 0.35f);
        }

        foreach (float x in (ReadOnlySpan<float>)[90f, Width - 90f])
        {
            using var foot = Ink.RoundRect(x - 24, 556, 48, 60, 14);
            Ink.Shape(c, foot, Ink.Darker(Brass, 0.2f), 4f, 0.3f);
        }

        foreach (var (x, y) in SocketCentres)
        {
            Ink.Circle(c, x, y, SocketRadius + 14, Brass, 4.5f, 0.35f);
            Ink.Circle(c, x, y, SocketRadius, ColorF.FromHex("#3A2E5C"), 0, 0);
            Ink.Glow(c, x, y + 20, SocketRadius * 0.8f, Potion.WithAlpha(0.35f));
            Ink.Shine(c, x - 44, y - 70, 26, 8, 0.45f);
        }

        Flask(c, fx, fy);
        return art.ToPixels();
    }

    static void Flask(SKCanvas c, float x, float y)
    {
        using var flask = new SKPath();
        flask.MoveTo(x - 34, y - 170);
        flask.LineTo(x - 34, y - 80);
        flask.CubicTo(x - 150, y - 50, x - 150, y + 120, x, y + 120);
        flask.CubicTo(x + 150, y + 120, x + 150, y - 50, x + 34, y - 80);
        flask.LineTo(x + 34, y - 170);
        flask.Close();
        Ink.Shape(c, flask, Glass.WithAlpha(0.9f), 4.5f, 0.15f);
        // The clip trims the oversized liquid rectangle to the glass. It must end before the mouth
        // is drawn, which is wider than the neck.
        c.Save();
        c.ClipPath(flask);
        using (var liquid = new SKPaint { IsAntialias = true })
        {
            liquid.Shader = SKShader.CreateLinearGradient(new SKPoint(0, y - 10), new SKPoint(0, y + 120),
                [Ink.Sk(Ink.Lighter(Potion, 0.3f)), Ink.Sk(Ink.Darker(Potion, 0.25f))], SKShaderTileMode.Clamp);
            c.DrawRect(x - 160, y - 10, 320, 140, liquid);
        }

        // A fixed seed repeats the same bubbles on each paint. Each bubble draws x, y, then
        // radius, so an extra draw would shift those after it.
        var random = new Random(5);
        for (int i = 0; i < 9; i++)
        {
            float bx = x + (((float)random.NextDouble() - 0.5f) * 180), by = y + 10 + ((float)random.NextDouble() * 90);
            Ink.Circle(c, bx, by, 5 + ((float)random.NextDouble() * 9), ColorF.White.WithAlpha(0.45f), 0, 0);
        }

        c.Restore();
        using (var mouth = Ink.RoundRect(x - 46, y - 186, 92, 26, 12))
        {
            Ink.Shape(c, mouth, Brass, 4f, 0.3f);
        }

        Ink.Shine(c, x - 70, y - 10, 14, 40, 0.5f);
        Ink.Sparkle(c, x + 90, y - 120, 18, ColorF.White);
        Ink.Sparkle(c, x - 110, y - 140, 11, ColorF.White);
    }
}
