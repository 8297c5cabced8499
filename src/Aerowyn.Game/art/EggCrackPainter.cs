using Aerowyn.Engine.Art;
using Aerowyn.Engine.Mathematics;
using SkiaSharp;

namespace Aerowyn.Game.Art;

/// <summary>
/// Cracks laid over an egg picture as it nears hatching, in four stages that add to each other: hairlines
/// near the top, then down the sides, then across, and at the last stage the shell splitting all round.
/// One set per shell width, drawn inside the shell so any egg of that width can wear it.
/// </summary>
public static class EggCrackPainter
{
    public const int Stages = 4;
    static readonly ColorF Crack = ColorF.FromHex("#2A1E3AE0");
    static readonly ColorF Edge = ColorF.FromHex("#FFFFFF90");

    public static string NameOf(float narrow, int stage) => $"EggCracks{(int)MathF.Round(Math.Clamp(narrow, 0.6f, 1f) * 100)}_{stage}";

    public static PixelBuffer Paint(float narrow, int stage)
    {
        using var art = new ArtCanvas(EggPainter.Width, EggPainter.Height);
        var c = art.Canvas;
        float cx = EggPainter.Width / 2f, rx = EggPainter.HalfWidth(narrow), k = rx / 74f;
        using var shell = EggPainter.Shape(cx, rx);
        c.ClipPath(shell);
        Line(c, k, cx, [(22, 40), (10, 62), (24, 80), (14, 100)]);
        Line(c, k, cx, [(10, 62), (-6, 74)]);
        if (stage >= 2)
        {
            Line(c, k, cx, [(-40, 96), (-26, 112), (-44, 130), (-30, 150)]);
            Line(c, k, cx, [(14, 100), (36, 116), (30, 134)]);
        }

        if (stage >= 3)
        {
            Line(c, k, cx, [(-30, 150), (-8, 160), (12, 148), (30, 166), (50, 152)]);
            Line(c, k, cx, [(-26, 112), (-6, 122), (-2, 140)]);
            Line(c, k, cx, [(36, 116), (58, 106)]);
        }

        if (stage >= 4)
        {
            var zig = new (float, float)[11];
            for (int i = 0; i < zig.Length; i++)
            {
                zig[i] = (-80 + (i * 16), 124 + (i % 2 == 0 ? -12 : 12));
            }

            Line(c, k, cx, zig, 6f);
            Line(c, k, cx, [(-16, 112), (-10, 92), (-22, 74)]);
            Line(c, k, cx, [(48, 136), (56, 168), (44, 188)]);
        }

        return art.ToPixels();
    }

    static void Line(SKCanvas c, float k, float cx, (float X, float Y)[] points, float width = 4.5f)
    {
        using var path = new SKPath();
        path.MoveTo(cx + (points[0].X * k), points[0].Y);
        for (int i = 1; i < points.Length; i++)
        {
            path.LineTo(cx + (points[i].X * k), points[i].Y);
        }

        c.Save();
        c.Translate(1.5f, 1.5f);
        Ink.Stroke(c, path, Edge, width * 0.6f);
        c.Restore();
        Ink.Stroke(c, path, Crack, width);
    }
}
