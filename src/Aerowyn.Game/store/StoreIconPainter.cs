/*
 * Draws a named pictogram with vector shapes on a square canvas and returns its pixels. Paint
 * picks the drawing from the name and lays shapes over one another, so the order of the calls
 * decides what stays visible; dark details use the outline colour that Ink derives from white.
 * Coordinates are written for a 128-pixel canvas and do not scale with Size. Each call paints
 * afresh, and StoreIcons keeps the result as a sprite.
 */
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Game.Art;
using SkiaSharp;

namespace Aerowyn.Game.Store;

/// <summary>White pictograms of the store (a video, the dragon's television, a clock), outlined in the house style.</summary>
public static class StoreIconPainter
{
    public const int Size = 128;
    public const string Video = "video";
    public const string Television = "tv";
    public const string Clock = "clock";

    static readonly ColorF White = ColorF.White;

    public static PixelBuffer Paint(string name)
    {
        using var art = new ArtCanvas(Size, Size);
        var c = art.Canvas;
        const float o = 3.2f;
        switch (name)
        {
            case Video:
                using (var screen = Ink.RoundRect(16, 30, 96, 68, 16))
                {
                    Ink.Shape(c, screen, White, o);
                }

                // The tip at y 64 is level with the middle of the screen shape, 30 + 68 / 2.
                Triangle(c, 54, 48, 54, 80, 80, 64, Ink.OutlineOf(White));
                break;
            case Television:
                // Both aerials start at y 36, two pixels inside the set whose top is at 34, so the
                // set must be drawn after them to cover their joint.
                Ink.Line(c, 64, 36, 40, 12, Ink.OutlineOf(White), 7);
                Ink.Line(c, 64, 36, 88, 12, Ink.OutlineOf(White), 7);
                using (var set = Ink.RoundRect(12, 34, 104, 74, 18))
                {
                    Ink.Shape(c, set, White, o);
                }

                using (var glass = Ink.RoundRect(24, 46, 66, 50, 10))
                {
                    Ink.Fill(c, glass, Ink.OutlineOf(White), 0);
                }

                Ink.Circle(c, 101, 58, 5, Ink.OutlineOf(White), 0, 0);
                Ink.Circle(c, 101, 78, 5, Ink.OutlineOf(White), 0, 0);
                Ink.Line(c, 36, 110, 30, 118, Ink.OutlineOf(White), 7);
                Ink.Line(c, 92, 110, 98, 118, Ink.OutlineOf(White), 7);
                break;
            // Every name but the two above lands here, so an unknown name gives a clock instead of
            // an error.
            default:
                Ink.Circle(c, 64, 64, 48, White, o, 0.1f);
                Ink.Line(c, 64, 64, 64, 36, Ink.OutlineOf(White), 9);
                Ink.Line(c, 64, 64, 84, 74, Ink.OutlineOf(White), 9);
                Ink.Circle(c, 64, 64, 6, Ink.OutlineOf(White), 0, 0);
                break;
        }

        return art.ToPixels();
    }

    static void Triangle(SKCanvas c, float x0, float y0, float x1, float y1, float x2, float y2, ColorF color)
    {
        using var p = new SKPath();
        p.MoveTo(x0, y0);
        p.LineTo(x1, y1);
        p.LineTo(x2, y2);
        p.Close();
        Ink.Fill(c, p, color, 0);
    }
}
