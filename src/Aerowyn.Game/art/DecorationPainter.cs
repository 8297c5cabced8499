/*
 * Paints small decorations in code, each on its own square canvas, and returns them as pixel
 * buffers. Totem picks a carved face by number and Element picks a piece by name; both open a
 * canvas, run one branch of a switch and copy the result out with ToPixels before the canvas is
 * disposed. No state is kept between calls. Within a branch the drawing order is the layering, so
 * what is drawn later covers what came before. A number or name without a case of its own falls to
 * the default branch instead of failing.
 */
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Mathematics;
using SkiaSharp;

namespace Aerowyn.Game.Art;

/// <summary>
/// The small pieces columns wear: carved totem faces, cap ornaments, moss, icicles, vines, lamps, shards, lava drips,
/// sprouts, the pine platform and the pine bush. Faces and bushes are painted pale, to be tinted per world or theme.
/// </summary>
public static class DecorationPainter
{
    /// <summary>
    /// TotemCount matches the three numbered cases of Totem plus its default; raising it alone
    /// would only repeat the last face. The coordinates below are written for a canvas of 128 and
    /// do not scale with Size.
    /// </summary>
    public const int Size = 128, TotemCount = 4;

    /// <summary>
    /// Each name must match a case label in Element exactly, capitals included. PineBush has no
    /// label and reaches its picture through the default branch, as would a new name added here
    /// without a case.
    /// </summary>
    public static readonly string[] Elements = ["Moss", "Icicle", "Vine", "Lamp", "Shard", "Lava", "Sprout", "Banner", "Crystal", "PinePlatform", "PineBush"];

    /// <summary>
    /// The block is the same for each variant; only the face changes. Variant 3 and any number
    /// outside 0..2, negative ones included, get the face with the row of teeth.
    /// </summary>
    public static PixelBuffer Totem(int variant)
    {
        using var art = new ArtCanvas(Size, Size);
        var c = art.Canvas;
        var wood = new ColorF(0.92f, 0.9f, 0.88f);
        var dark = new ColorF(0.35f, 0.3f, 0.3f);
        using (var block = Ink.RoundRect(14, 8, 100, 112, 14))
        {
            Ink.Shape(c, block, wood, 4, 0.25f);
        }

        switch (variant)
        {
            case 0:
                Ink.Oval(c, 44, 46, 13, 10, dark, 0, 0);
                Ink.Oval(c, 84, 46, 13, 10, dark, 0, 0);
                using (var mouth = Ink.RoundRect(34, 78, 60, 22, 8))
                {
                    Ink.Fill(c, mouth, dark, 0);
                }

                break;
            case 1:
                Ink.Line(c, 30, 40, 56, 52, dark, 8);
                Ink.Line(c, 98, 40, 72, 52, dark, 8);
                Ink.Circle(c, 64, 88, 14, dark, 0, 0);
                break;
            case 2:
                Ink.Circle(c, 44, 48, 12, ColorF.White, 3, 0);
                Ink.Circle(c, 84, 48, 12, ColorF.White, 3, 0);
                // The pupils follow the whites, which would otherwise cover them.
                Ink.Circle(c, 44, 48, 5, dark, 0, 0);
                Ink.Circle(c, 84, 48, 5, dark, 0, 0);
                Ink.Line(c, 38, 90, 90, 90, dark, 8);
                break;
            default:
                Ink.Line(c, 32, 48, 56, 48, dark, 7);
                Ink.Line(c, 72, 48, 96, 48, dark, 7);
                // Five teeth at x = 38, 51, 64, 77 and 90, so the row is centred on the canvas
                // middle at 64.
                for (int i = 0; i < 5; i++)
                {
                    Ink.Line(c, 38 + (i * 13), 80, 38 + (i * 13), 100, dark, 5);
                }

                break;
        }

        return art.ToPixels();
    }

    public static PixelBuffer Element(string name)
    {
        using var art = new ArtCanvas(Size, Size);
        var c = art.Canvas;
        switch (name)
        {
            case "Moss":
                using (var moss = Ink.Blob(new(10, 40), new(40, 24), new(80, 30), new(118, 40), new(100, 70), new(70, 60), new(40, 84), new(20, 62)))
                {
                    Ink.Shape(c, moss, ColorF.FromHex("#6FBF4A"), 3, 0.3f);
                }

                break;
            case "Icicle":
                // Three icicles start at x = 22, 58 and 94, each 28 wide. The remainder of i by 2
                // lengthens only the middle one: the tips lie at y = 70, 110 and 70.
                for (int i = 0; i < 3; i++)
                {
                    using var ice = new SKPath();
                    float x = 22 + (i * 36);
                    ice.MoveTo(x, 10);
                    ice.LineTo(x + 28, 10);
                    ice.LineTo(x + 14, 70 + (i % 2 * 40));
                    ice.Close();
                    Ink.Shape(c, ice, ColorF.FromHex("#DFF6FF"), 2.5f, 0.4f);
                }

                break;
            case "Vine":
                using (var vine = new SKPath())
                {
                    vine.MoveTo(64, 0);
                    vine.CubicTo(30, 30, 100, 60, 60, 120);
                    // The same path is stroked twice, dark at width 10 and then light at width 6,
                    // which leaves a dark rim of 2 on either side.
                    Ink.Stroke(c, vine, ColorF.FromHex("#2D6A4F"), 10);
                    Ink.Stroke(c, vine, ColorF.FromHex("#52B788"), 6);
                }

                Ink.Oval(c, 44, 34, 14, 9, ColorF.FromHex("#74C69D"), 2.5f);
                Ink.Oval(c, 82, 70, 14, 9, ColorF.FromHex("#74C69D"), 2.5f);
                Ink.Circle(c, 58, 100, 9, ColorF.FromHex("#FF8FA3"), 2.5f);
                break;
            case "Lamp":
                Ink.Line(c, 64, 0, 64, 40, ColorF.FromHex("#4A3B2A"), 5);
                // The glow goes down before the lamp's body, so that the body stays crisp on top
                // of it.
                Ink.Glow(c, 64, 72, 56, ColorF.FromHex("#FFD166").WithAlpha(0.55f));
                using (var lamp = Ink.RoundRect(46, 40, 36, 50, 10))
                {
                    Ink.Shape(c, lamp, ColorF.FromHex("#FFE29A"), 3, 0.2f);
                }

                break;
            case "Shard":
            case "Crystal":
                // Both names share this shape and differ only in colour, so a change to the
                // outline alters both pictures.
                var colour = name == "Shard" ? ColorF.FromHex("#CFF4FF") : ColorF.FromHex("#9B5DE5");
                using (var shard = new SKPath())
                {
                    shard.MoveTo(64, 6);
                    shard.LineTo(92, 60);
                    shard.LineTo(64, 122);
                    shard.LineTo(36, 60);
                    shard.Close();
                    Ink.Shape(c, shard, colour, 3, 0.45f);
                }

                Ink.Line(c, 64, 10, 64, 118, ColorF.White.WithAlpha(0.5f), 3);
                break;
            case "Lava":
                Ink.Glow(c, 64, 30, 60, ColorF.FromHex("#FF6B35").WithAlpha(0.6f));
                using (var drip = Ink.Blob(new(30, 8), new(98, 8), new(84, 40), new(72, 96), new(58, 100), new(48, 44)))
                {
                    Ink.Shape(c, drip, ColorF.FromHex("#FF8C42"), 2.5f, 0.4f);
                }

                break;
            case "Sprout":
                Ink.Line(c, 64, 120, 64, 60, ColorF.FromHex("#F4F1DE"), 10);
                // The cap is drawn after the stem and hides its upper end.
                Ink.Oval(c, 64, 52, 34, 20, ColorF.FromHex("#E07A5F"), 3);
                Ink.Circle(c, 52, 48, 5, ColorF.White, 0, 0);
                Ink.Circle(c, 76, 46, 4, ColorF.White, 0, 0);
                break;
            case "Banner":
                // The pole is 7 wide around x = 30 and so ends at 33.5, just where the flag begins
                // at 34.
                Ink.Line(c, 30, 124, 30, 6, ColorF.FromHex("#5E3023"), 7);
                using (var flag = new SKPath())
                {
                    flag.MoveTo(34, 10);
                    flag.LineTo(118, 26);
                    flag.LineTo(34, 52);
                    flag.Close();
                    Ink.Shape(c, flag, ColorF.FromHex("#E63946"), 3, 0.2f);
                }

                break;
            case "PinePlatform":
                using (var plank = Ink.RoundRect(4, 50, 120, 22, 6))
                {
                    Ink.Shape(c, plank, ColorF.FromHex("#B5835A"), 3.5f, 0.25f);
                }

                // The struts start at y = 72, the plank's lower edge (50 + 22), and lean inward as
                // mirror images about x = 64. Moving the plank means moving them too.
                Ink.Line(c, 20, 72, 36, 104, ColorF.FromHex("#8B5E3C"), 7);
                Ink.Line(c, 108, 72, 92, 104, ColorF.FromHex("#8B5E3C"), 7);
                break;
            // Serves PineBush and any name not listed above, so a misspelt name yields a bush and
            // no error.
            default:
                using (var bush = Ink.Blob(new(6, 90), new(14, 50), new(44, 22), new(84, 20), new(116, 48), new(122, 90), new(64, 104)))
                {
                    Ink.Shape(c, bush, new ColorF(0.92f, 0.95f, 0.92f), 4, 0.3f);
                }

                break;
        }

        return art.ToPixels();
    }
}
