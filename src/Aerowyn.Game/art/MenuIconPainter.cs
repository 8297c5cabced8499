using Aerowyn.Engine.Art;
using Aerowyn.Engine.Mathematics;
using SkiaSharp;

namespace Aerowyn.Game.Art;

/// <summary>
/// Plain white pictograms for the menus: screens tint them with the theme's accent colour, so one
/// picture serves every world.
/// </summary>
public static class MenuIconPainter
{
    public const int Size = 160;
    public const string CrownName = "MenuCrown";
    public const string EggsBrokenName = "MenuEggsBroken";

    /// <summary>The home menu's six buttons and the crowns counter: picture name and glyph.</summary>
    public static readonly (string Name, string Glyph)[] Icons =
    [
        ("MenuSettings", "gear"), ("MenuEggs", "egg"), ("MenuDragons", "wing"), ("MenuQuests", "scroll"),
        ("MenuStore", "bag"), ("MenuMastery", "star"), (CrownName, "crown"),
    ];

    public static PixelBuffer Glyph(string glyph)
    {
        using var art = new ArtCanvas(Size, Size);
        Glyphs.Draw(art.Canvas, glyph, Size / 2f, Size / 2f, Size * 0.42f, ColorF.White);
        return art.ToPixels();
    }

    /// <summary>The eggs icon when an egg is ready: the same egg split by a crack, with a glint.</summary>
    public static PixelBuffer CrackedEgg()
    {
        using var art = new ArtCanvas(Size, Size);
        var c = art.Canvas;
        float x = Size / 2f, y = Size / 2f, r = Size * 0.42f;
        Glyphs.Draw(c, "egg", x, y, r, ColorF.White);
        var ink = Ink.OutlineOf(ColorF.White);
        using (var crack = new SKPath())
        {
            crack.MoveTo(x - (r * 0.6f), y - (r * 0.05f));
            crack.LineTo(x - (r * 0.3f), y - (r * 0.25f));
            crack.LineTo(x - (r * 0.05f), y + (r * 0.02f));
            crack.LineTo(x + (r * 0.2f), y - (r * 0.28f));
            crack.LineTo(x + (r * 0.42f), y - (r * 0.02f));
            crack.LineTo(x + (r * 0.6f), y - (r * 0.18f));
            Ink.Stroke(c, crack, ink, r * 0.1f);
        }

        Ink.Sparkle(c, x + (r * 0.72f), y - (r * 0.72f), r * 0.22f, ColorF.White);
        Ink.Sparkle(c, x - (r * 0.78f), y - (r * 0.55f), r * 0.14f, ColorF.White);
        return art.ToPixels();
    }
}
