/*
 * Draws named pictograms from vector paths, straight onto a canvas the caller supplies. Draw
 * switches on the name and builds the figure from offsets that are fractions of r around (x, y),
 * with y growing downwards, so one recipe serves many sizes. Bolt and Heart are reused by more
 * than one figure at different scales. Later shapes cover earlier ones, so the order of calls
 * within a case is part of the picture. Cases that move, rotate or clip the canvas save it first
 * and restore it afterwards.
 */
using Aerowyn.Engine.Mathematics;
using SkiaSharp;

namespace Aerowyn.Game.Art;

/// <summary>Small outlined pictograms drawn in a box of radius r, shared by pickups, skill, quest and menu icons.</summary>
public static class Glyphs
{
    /// <summary>
    /// Each of these names has a case in Draw. A name added here without a case would come out as
    /// the plain disc of the default branch.
    /// </summary>
    public static readonly string[] Names =
    [
        "heart", "mushroom", "sparkle", "eye", "chilli", "cloud", "hourglass", "star", "clover", "spoon", "snowflake", "ghost",
        "wing", "fang", "flag", "tower", "shield", "chest", "crown", "bolt", "dice", "spiral", "hand", "donut", "fist",
        "egg", "play", "dragon", "scroll", "bag", "gear", "rift",
    ];

    static readonly ColorF White = ColorF.White;

    /// <summary>
    /// Ordinal comparison makes the lookup case-sensitive, like the switch in Draw: "Heart" finds
    /// nothing here and gets the caller's fallback. The crown's entry affects its gem alone,
    /// because Draw gives the body a fixed yellow.
    /// </summary>
    static readonly Dictionary<string, ColorF> Natural = new(StringComparer.Ordinal)
    {
        ["heart"] = ColorF.FromHex("#FF4D6D"), ["mushroom"] = ColorF.FromHex("#E63946"), ["chilli"] = ColorF.FromHex("#FF7B00"),
        ["clover"] = ColorF.FromHex("#52B788"), ["star"] = ColorF.FromHex("#FFD23F"), ["eye"] = ColorF.FromHex("#48BFE3"),
        ["hourglass"] = ColorF.FromHex("#E9C46A"), ["donut"] = ColorF.FromHex("#FF7EB6"), ["crown"] = ColorF.FromHex("#FF4D5E"),
    };

    /// <summary>The colour a glyph is known by (a heart is red whatever badge it sits on), or the given one.</summary>
    public static ColorF NaturalColor(string name, ColorF otherwise) => Natural.GetValueOrDefault(name, otherwise);

    /// <summary>
    /// How much of the figure takes the colour depends on the case: the heart is filled with it,
    /// the chest uses it for the lock, and the cloud ignores it. Names must match exactly, case
    /// included.
    /// </summary>
    public static void Draw(SKCanvas c, string name, float x, float y, float r, ColorF color)
    {
        // The outline grows with the figure but does not fall below 1.6, so small glyphs stay
        // readable: r 38 gives 2.66, while r 22 would give 1.54 and is raised to 1.6.
        float o = MathF.Max(1.6f, r * 0.07f);
        var ink = Ink.OutlineOf(color);
        switch (name)
        {
            case "heart":
                using (var p = Heart(x, y, r))
                {
                    Ink.Shape(c, p, color, o, 0.35f);
                }

                Ink.Shine(c, x - (r * 0.38f), y - (r * 0.3f), r * 0.14f, r * 0.1f);
                break;
            case "mushroom":
                Ink.Oval(c, x, y + (r * 0.4f), r * 0.3f, r * 0.42f, ColorF.FromHex("#F4F1DE"), o);
                using (var cap = new SKPath())
                {
                    // Skia's angles run clockwise on screen, so 180 degrees from a start of 180
                    // goes from the left end over the top to the right end. Closing the arc then
                    // draws the cap's flat underside at y - 0.15r.
                    cap.AddArc(new SKRect(x - r * 0.85f, y - r * 0.8f, x + r * 0.85f, y + r * 0.5f), 180, 180);
                    cap.Close();
                    Ink.Shape(c, cap, color, o, 0.3f);
                }

                Ink.Circle(c, x - (r * 0.4f), y - (r * 0.3f), r * 0.13f, White, 0, 0);
                Ink.Circle(c, x + (r * 0.2f), y - (r * 0.5f), r * 0.16f, White, 0, 0);
                Ink.Circle(c, x + (r * 0.5f), y - (r * 0.18f), r * 0.1f, White, 0, 0);
                break;
            case "sparkle":
                Ink.Glow(c, x, y, r, color.WithAlpha(0.6f));
                Ink.Sparkle(c, x, y, r * 0.8f, White);
                Ink.Sparkle(c, x + (r * 0.5f), y - (r * 0.5f), r * 0.3f, color);
                Ink.Sparkle(c, x - (r * 0.55f), y + (r * 0.45f), r * 0.25f, color);
                break;
            case "eye":
                using (var lid = new SKPath())
                {
                    lid.MoveTo(x - r * 0.9f, y);
                    // A quadratic curve reaches half the height of its control point here, so the
                    // lid is 0.45r high above and below the centre. The iris of radius 0.38r
                    // therefore fits between the lids.
                    lid.QuadTo(x, y - r * 0.9f, x + r * 0.9f, y);
                    lid.QuadTo(x, y + r * 0.9f, x - r * 0.9f, y);
                    lid.Close();
                    Ink.Shape(c, lid, White, o, 0);
                }

                Ink.Circle(c, x, y, r * 0.38f, color, 0, 0.3f);
                Ink.Circle(c, x, y, r * 0.18f, ink, 0, 0);
                Ink.Circle(c, x - (r * 0.12f), y - (r * 0.12f), r * 0.08f, White, 0, 0);
                break;
            case "chilli":
                using (var p = new SKPath())
                {
                    p.MoveTo(x - r * 0.5f, y - r * 0.55f);
                    // Both curves share the tip at (-0.2r, 0.9r). The first swings far out to the
                    // right and the second comes back closer in, which leaves a bent body that
                    // tapers to a point.
                    p.CubicTo(x + r * 0.6f, y - r * 0.6f, x + r * 0.7f, y + r * 0.4f, x - r * 0.2f, y + r * 0.9f);
                    p.CubicTo(x + r * 0.2f, y + r * 0.2f, x - r * 0.2f, y - r * 0.2f, x - r * 0.5f, y - r * 0.55f);
                    p.Close();
                    Ink.Shape(c, p, color, o, 0.3f);
                }

                Ink.Line(c, x - r * 0.5f, y - r * 0.55f, x - r * 0.35f, y - r * 0.9f, ColorF.FromHex("#38B000"), o * 2.2f);
                break;
            case "cloud":
                // The bolt goes first so the cloud hides its upper part. It reaches down to about
                // 0.92r while the cloud's flat base ends at 0.27r, and what lies between stays
                // visible.
                Bolt(c, x + (r * 0.1f), y + (r * 0.35f), r * 0.6f, ColorF.FromHex("#FFE066"), o);
                using (var p = Cloud(x, y - (r * 0.15f), r))
                {
                    Ink.Shape(c, p, ColorF.FromHex("#E8EEF7"), o, 0.2f);
                }

                break;
            case "hourglass":
                using (var p = new SKPath())
                {
                    p.MoveTo(x - r * 0.55f, y - r * 0.8f);
                    p.LineTo(x + r * 0.55f, y - r * 0.8f);
                    p.LineTo(x + r * 0.08f, y);
                    p.LineTo(x + r * 0.55f, y + r * 0.8f);
                    p.LineTo(x - r * 0.55f, y + r * 0.8f);
                    p.LineTo(x - r * 0.08f, y);
                    p.Close();
                    Ink.Shape(c, p, ColorF.FromHex("#DDF3FF").WithAlpha(0.95f), o, 0);
                }

                using (var sand = new SKPath())
                {
                    sand.MoveTo(x - r * 0.4f, y + r * 0.75f);
                    sand.LineTo(x + r * 0.4f, y + r * 0.75f);
                    sand.LineTo(x, y + r * 0.3f);
                    sand.Close();
                    // A second MoveTo starts a separate contour, so the lower pile and the sand
                    // still in the upper bulb are filled together without a line joining them.
                    sand.MoveTo(x - r * 0.3f, y - r * 0.5f);
                    sand.LineTo(x + r * 0.3f, y - r * 0.5f);
                    sand.LineTo(x, y - r * 0.1f);
                    sand.Close();
                    Ink.Fill(c, sand, color, 0);
                }

                // The wooden bars go last because they cover the glass's top and bottom edges at
                // 0.8r.
                Ink.Line(c, x - r * 0.7f, y - r * 0.85f, x + r * 0.7f, y - r * 0.85f, ColorF.FromHex("#8C5A3C"), o * 2.4f);
                Ink.Line(c, x - r * 0.7f, y + r * 0.85f, x + r * 0.7f, y + r * 0.85f, ColorF.FromHex("#8C5A3C"), o * 2.4f);
                break;
            case "star":
                using (var p = Ink.Star(x, y, r * 0.9f, r * 0.42f))
                {
                    Ink.Shape(c, p, color, o, 0.35f);
                }

                Ink.Sparkle(c, x + (r * 0.7f), y - (r * 0.7f), r * 0.22f, White);
                break;
            case "clover":
                for (int i = 0; i < 4; i++)
                {
                    // The leaves sit on the diagonals, at 45, 135, 225 and 315 degrees. The hearts
                    // are shifted but not turned, so their points all face down.
                    float a = (i * 90 + 45) * MathF.PI / 180;
                    using var leaf = Heart(x + (MathF.Cos(a) * r * 0.36f), y + (MathF.Sin(a) * r * 0.36f), r * 0.45f);
                    Ink.Shape(c, leaf, color, o, 0.3f);
                }

                Ink.Line(c, x, y, x + (r * 0.3f), y + (r * 0.95f), ColorF.FromHex("#2D6A4F"), o * 1.6f);
                break;
            case "spoon":
                // The handle is stroked twice along the same line, wide and dark, then narrower
                // and light. The difference, (4.2 - 2.2) / 2, leaves a border of one outline width
                // on each side.
                Ink.Line(c, x + (r * 0.1f), y - (r * 0.1f), x + (r * 0.7f), y + (r * 0.85f), ink, o * 4.2f);
                Ink.Line(c, x + (r * 0.1f), y - (r * 0.1f), x + (r * 0.7f), y + (r * 0.85f), ColorF.FromHex("#D9DEE8"), o * 2.2f);
                c.Save();
                // Moving the origin to the bowl's centre before rotating tilts the oval about
                // itself. Rotating first would swing it around the canvas origin instead.
                c.Translate(x - (r * 0.2f), y - (r * 0.4f));
                c.RotateDegrees(-30);
                Ink.Oval(c, 0, 0, r * 0.3f, r * 0.45f, ColorF.FromHex("#D9DEE8"), o, 0.3f);
                c.Restore();
                Ink.Glow(c, x - (r * 0.2f), y - (r * 0.4f), r * 0.7f, color.WithAlpha(0.35f));
                break;
            case "snowflake":
                // The dark under-strokes of all six arms are laid down before any white. In a
                // single loop, a later arm's dark stroke would cut across the white of earlier
                // arms where they meet in the middle.
                for (int i = 0; i < 6; i++)
                {
                    float a = i * MathF.PI / 3;
                    float ex = x + (MathF.Cos(a) * r * 0.85f), ey = y + (MathF.Sin(a) * r * 0.85f);
                    Ink.Line(c, x, y, ex, ey, ink, o * 3.4f);
                }

                for (int i = 0; i < 6; i++)
                {
                    float a = i * MathF.PI / 3;
                    float ex = x + (MathF.Cos(a) * r * 0.85f), ey = y + (MathF.Sin(a) * r * 0.85f);
                    Ink.Line(c, x, y, ex, ey, White, o * 1.6f);
                    float mx = x + (MathF.Cos(a) * r * 0.5f), my = y + (MathF.Sin(a) * r * 0.5f);
                    // Two twigs leave the arm at its halfway point, 0.8 radians (about 46 degrees)
                    // to either side of its direction.
                    Ink.Line(c, mx, my, mx + (MathF.Cos(a + 0.8f) * r * 0.22f), my + (MathF.Sin(a + 0.8f) * r * 0.22f), color, o * 1.4f);
                    Ink.Line(c, mx, my, mx + (MathF.Cos(a - 0.8f) * r * 0.22f), my + (MathF.Sin(a - 0.8f) * r * 0.22f), color, o * 1.4f);
                }

                break;
            case "ghost":
                using (var p = new SKPath())
                {
                    p.MoveTo(x - r * 0.65f, y + r * 0.8f);
                    p.LineTo(x - r * 0.65f, y - r * 0.1f);
                    p.CubicTo(x - r * 0.65f, y - r * 1.0f, x + r * 0.65f, y - r * 1.0f, x + r * 0.65f, y - r * 0.1f);
                    p.LineTo(x + r * 0.65f, y + r * 0.8f);
                    for (int i = 0; i < 3; i++)
                    {
                        // The hem runs from right to left in three scallops, each 1.3r / 3 or
                        // about 0.43r wide, ending at 0.22r, -0.22r and -0.65r. The last one lands
                        // on the starting x, so Close adds no visible edge. The raised control
                        // point pulls each scallop up in its middle.
                        float x0 = x + r * 0.65f - ((i + 1) * r * 1.3f / 3);
                        p.QuadTo(x0 + (r * 0.22f), y + (r * 0.5f), x0, y + (r * 0.8f));
                    }

                    p.Close();
                    Ink.Shape(c, p, White.WithAlpha(0.95f), o, 0.15f);
                }

                Ink.Oval(c, x - (r * 0.25f), y - (r * 0.2f), r * 0.1f, r * 0.16f, ink);
                Ink.Oval(c, x + (r * 0.25f), y - (r * 0.2f), r * 0.1f, r * 0.16f, ink);
                Ink.Oval(c, x, y + (r * 0.2f), r * 0.12f, r * 0.09f, ink);
                break;
            case "wing":
                // Counting down draws the shortest feather first and leaves the longest on top.
                // Feather 3 is 0.85r long at -20 degrees, and feather 0 is 1.3r long at -80
                // degrees.
                for (int i = 3; i >= 0; i--)
                {
                    c.Save();
                    c.Translate(x - (r * 0.5f), y + (r * 0.5f));
                    c.RotateDegrees(-80 + (i * 20));
                    // The rectangle starts at x 0 and is centred on y 0, so each feather turns
                    // about its left end, the point shared by the whole fan.
                    using var f = Ink.RoundRect(0, -r * 0.14f, r * (1.3f - (i * 0.15f)), r * 0.28f, r * 0.14f);
                    Ink.Shape(c, f, i % 2 == 0 ? color : Ink.Lighter(color, 0.3f), o, 0.2f);
                    c.Restore();
                }

                break;
            case "fang":
                using (var p = new SKPath())
                {
                    p.MoveTo(x - r * 0.8f, y - r * 0.5f);
                    p.QuadTo(x, y - r * 0.8f, x + r * 0.8f, y - r * 0.5f);
                    // From here the path zigzags down to two tips at 0.7r and back up to -0.25r
                    // between them, so both fangs and the strip above them form one closed shape.
                    // The teeth stay white, and the given colour goes to the bar across the top.
                    p.LineTo(x + r * 0.35f, y - r * 0.3f);
                    p.LineTo(x + r * 0.2f, y + r * 0.7f);
                    p.LineTo(x, y - r * 0.25f);
                    p.LineTo(x - r * 0.2f, y + r * 0.7f);
                    p.LineTo(x - r * 0.35f, y - r * 0.3f);
                    p.Close();
                    Ink.Shape(c, p, White, o, 0.15f);
                }

                Ink.Line(c, x - r * 0.8f, y - r * 0.55f, x + r * 0.8f, y - r * 0.55f, color, o * 2.4f);
                break;
            case "flag":
                // The cloth begins at -0.45r, within the pole's stroke, so drawing the pole first
                // and the cloth over it leaves no gap between them.
                Ink.Line(c, x - (r * 0.5f), y - (r * 0.85f), x - (r * 0.5f), y + (r * 0.9f), ink, o * 2.4f);
                using (var p = new SKPath())
                {
                    p.MoveTo(x - r * 0.45f, y - r * 0.8f);
                    p.QuadTo(x + r * 0.2f, y - r * 0.95f, x + r * 0.8f, y - r * 0.6f);
                    p.LineTo(x + r * 0.8f, y + r * 0.05f);
                    p.QuadTo(x + r * 0.2f, y - r * 0.3f, x - r * 0.45f, y - r * 0.1f);
                    p.Close();
                    Ink.Shape(c, p, color, o, 0.25f);
                }

                break;
            case "tower":
                using (var p = Ink.RoundRect(x - (r * 0.45f), y - (r * 0.55f), r * 0.9f, r * 1.45f, r * 0.1f))
                {
                    Ink.Shape(c, p, ColorF.FromHex("#B5B5C4"), o, 0.2f);
                }

                using (var p = Ink.RoundRect(x - (r * 0.6f), y - (r * 0.85f), r * 1.2f, r * 0.4f, r * 0.08f))
                {
                    Ink.Shape(c, p, ColorF.FromHex("#D6D6E0"), o, 0.2f);
                }

                // The stonework has fixed greys, so this bolt is the part that shows the given
                // colour.
                Bolt(c, x, y + (r * 0.15f), r * 0.5f, color, o);
                break;
            case "shield":
                using (var p = new SKPath())
                {
                    p.MoveTo(x, y - r * 0.9f);
                    p.LineTo(x + r * 0.75f, y - r * 0.6f);
                    p.CubicTo(x + r * 0.75f, y + r * 0.2f, x + r * 0.4f, y + r * 0.7f, x, y + r * 0.92f);
                    // This curve mirrors the one before it about x, travelled the other way, so a
                    // change to one side needs the matching change here to keep the shield
                    // symmetrical.
                    p.CubicTo(x - r * 0.4f, y + r * 0.7f, x - r * 0.75f, y + r * 0.2f, x - r * 0.75f, y - r * 0.6f);
                    p.Close();
                    Ink.Shape(c, p, color, o, 0.3f);
                }

                using (var p = Ink.Star(x, y - (r * 0.05f), r * 0.4f, r * 0.18f))
                {
                    Ink.Fill(c, p, White, 0);
                }

                break;
            case "chest":
                using (var p = Ink.RoundRect(x - (r * 0.8f), y - (r * 0.15f), r * 1.6f, r * 0.85f, r * 0.1f))
                {
                    Ink.Shape(c, p, ColorF.FromHex("#A0522D"), o, 0.2f);
                }

                using (var p = new SKPath())
                {
                    // The lid's lower edge at -0.1r overlaps the box, whose top is at -0.15r, so
                    // nothing shows through at the seam. The lock drawn afterwards runs from
                    // -0.25r to 0.15r and straddles it.
                    p.MoveTo(x - r * 0.8f, y - r * 0.1f);
                    p.CubicTo(x - r * 0.8f, y - r * 0.85f, x + r * 0.8f, y - r * 0.85f, x + r * 0.8f, y - r * 0.1f);
                    p.Close();
                    Ink.Shape(c, p, ColorF.FromHex("#B8683A"), o, 0.2f);
                }

                using (var p = Ink.RoundRect(x - (r * 0.16f), y - (r * 0.25f), r * 0.32f, r * 0.4f, r * 0.06f))
                {
                    Ink.Shape(c, p, color, o * 0.8f, 0.3f);
                }

                break;
            case "crown":
                using (var p = new SKPath())
                {
                    p.MoveTo(x - r * 0.8f, y + r * 0.55f);
                    p.LineTo(x - r * 0.9f, y - r * 0.5f);
                    p.LineTo(x - r * 0.4f, y);
                    p.LineTo(x, y - r * 0.75f);
                    p.LineTo(x + r * 0.4f, y);
                    p.LineTo(x + r * 0.9f, y - r * 0.5f);
                    p.LineTo(x + r * 0.8f, y + r * 0.55f);
                    p.Close();
                    Ink.Shape(c, p, ColorF.FromHex("#FFD23F"), o, 0.35f);
                }

                Ink.Circle(c, x, y + (r * 0.22f), r * 0.13f, color, 0, 0);
                break;
            case "bolt":
                Bolt(c, x, y, r, color, o);
                break;
            case "dice":
                c.Save();
                // With the origin at the centre, the body and the pips can use plain offsets and
                // tilt together by the same 12 degrees.
                c.Translate(x, y);
                c.RotateDegrees(-12);
                using (var p = Ink.RoundRect(-r * 0.7f, -r * 0.7f, r * 1.4f, r * 1.4f, r * 0.25f))
                {
                    Ink.Shape(c, p, White, o, 0.15f);
                }

                foreach (var (dx, dy) in new[] { (-0.35f, -0.35f), (0.35f, 0.35f), (0f, 0f), (0.35f, -0.35f), (-0.35f, 0.35f) })
                {
                    Ink.Circle(c, dx * r, dy * r, r * 0.12f, color, 0, 0);
                }

                c.Restore();
                break;
            case "spiral":
                using (var p = new SKPath())
                {
                    p.MoveTo(x, y);
                    for (int i = 1; i <= 60; i++)
                    {
                        // Sixty steps of 0.22 radians make 13.2 radians, a little over two turns,
                        // while the radius grows evenly to 0.9r. Neighbouring turns are about
                        // 0.43r apart: at r 38 that is 16 units against a dark stroke of 10.6, so
                        // the coils stay separate.
                        float a = i * 0.22f, rr = r * 0.9f * i / 60f;
                        p.LineTo(x + (MathF.Cos(a) * rr), y + (MathF.Sin(a) * rr));
                    }

                    Ink.Stroke(c, p, ink, o * 4f);
                    Ink.Stroke(c, p, color, o * 2f);
                }

                break;
            case "hand":
                Ink.Oval(c, x, y + (r * 0.2f), r * 0.6f, r * 0.5f, ColorF.FromHex("#FFD8B0"), o);
                for (int i = 0; i < 4; i++)
                {
                    // Fingers are 0.24r wide and 0.3r apart, leaving narrow gaps. They end at y,
                    // below the palm's top edge at -0.3r, so they join the palm without a break.
                    using var fng = Ink.RoundRect(x - (r * 0.55f) + (i * r * 0.3f), y - (r * 0.75f), r * 0.24f, r * 0.75f, r * 0.12f);
                    Ink.Shape(c, fng, ColorF.FromHex("#FFD8B0"), o, 0.1f);
                }

                Ink.Sparkle(c, x + (r * 0.6f), y - (r * 0.7f), r * 0.28f, color);
                break;
            case "donut":
                // Donut works out its own outline width from the radius it is given, here 0.9r,
                // instead of taking the one computed above.
                Donut(c, x, y, r * 0.9f, color);
                break;
            case "fist":
                Ink.Glow(c, x, y, r, color.WithAlpha(0.5f));
                // The figure is a bolt inside a glow with a sparkle; no hand is drawn.
                Bolt(c, x, y, r * 0.85f, color, o);
                Ink.Sparkle(c, x - (r * 0.55f), y - (r * 0.5f), r * 0.22f, White);
                break;
            case "egg":
                using (var p = new SKPath())
                {
                    p.AddOval(new SKRect(x - r * 0.6f, y - r * 0.85f, x + r * 0.6f, y + r * 0.75f));
                    Ink.Shape(c, p, ColorF.FromHex("#F4EBDD"), o, 0.3f);
                }

                Ink.Circle(c, x - (r * 0.2f), y - (r * 0.2f), r * 0.12f, color, 0, 0);
                Ink.Circle(c, x + (r * 0.25f), y + (r * 0.2f), r * 0.16f, color, 0, 0);
                Ink.Circle(c, x - (r * 0.15f), y + (r * 0.45f), r * 0.09f, color, 0, 0);
                break;
            case "play":
                using (var p = new SKPath())
                {
                    // The triangle reaches further right than left, which puts its centre of mass
                    // at -0.05r, close to x, so it looks centred in a badge.
                    p.MoveTo(x - r * 0.45f, y - r * 0.7f);
                    p.LineTo(x + r * 0.75f, y);
                    p.LineTo(x - r * 0.45f, y + r * 0.7f);
                    p.Close();
                    Ink.Shape(c, p, color, o, 0.3f);
                }

                break;
            case "dragon":
                using (var p = Ink.Blob(new(x - r * 0.8f, y + r * 0.3f), new(x - r * 0.2f, y - r * 0.2f), new(x + r * 0.3f, y - r * 0.75f), new(x + r * 0.85f, y - r * 0.45f), new(x + r * 0.4f, y - r * 0.1f), new(x + r * 0.3f, y + r * 0.5f), new(x - r * 0.3f, y + r * 0.7f)))
                {
                    Ink.Shape(c, p, color, o, 0.3f);
                }

                Ink.Circle(c, x + (r * 0.42f), y - (r * 0.48f), r * 0.1f, White, 0, 0);
                break;
            case "scroll":
                using (var p = Ink.RoundRect(x - (r * 0.6f), y - (r * 0.75f), r * 1.2f, r * 1.5f, r * 0.15f))
                {
                    Ink.Shape(c, p, ColorF.FromHex("#F6E7B0"), o, 0.15f);
                }

                for (int i = 0; i < 3; i++)
                {
                    Ink.Line(c, x - (r * 0.35f), y - (r * 0.35f) + (i * r * 0.35f), x + (r * 0.35f), y - (r * 0.35f) + (i * r * 0.35f), ink, o * 1.2f);
                }

                Ink.Circle(c, x + (r * 0.45f), y + (r * 0.6f), r * 0.2f, color, o * 0.7f, 0.2f);
                break;
            case "bag":
                using (var p = Ink.Blob(new(x - r * 0.3f, y - r * 0.55f), new(x + r * 0.3f, y - r * 0.55f), new(x + r * 0.8f, y + r * 0.5f), new(x, y + r * 0.85f), new(x - r * 0.8f, y + r * 0.5f)))
                {
                    Ink.Shape(c, p, color, o, 0.25f);
                }

                // The tie is drawn over the bag's top edge, between the first two points of its
                // outline.
                Ink.Line(c, x - (r * 0.35f), y - (r * 0.55f), x + (r * 0.35f), y - (r * 0.55f), ink, o * 2);
                using (var p = Ink.Star(x, y + (r * 0.2f), r * 0.3f, r * 0.14f))
                {
                    Ink.Fill(c, p, ColorF.FromHex("#FFD23F"), 0);
                }

                break;
            case "gear":
                using (var p = new SKPath())
                {
                    for (int i = 0; i < 16; i++)
                    {
                        // Sixteen steps of 22.5 degrees alternate between 0.85r and 0.62r, which
                        // makes eight teeth. Each step is a flat from 0.18 radians before its
                        // angle to 0.18 after. That fills 0.36 of the 0.39 radians available, so
                        // the flanks between are steep.
                        float a = i * MathF.PI / 8, rr = i % 2 == 0 ? r * 0.85f : r * 0.62f;
                        float a0 = a - 0.18f, a1 = a + 0.18f;
                        var p0 = new SKPoint(x + (MathF.Cos(a0) * rr), y + (MathF.Sin(a0) * rr));
                        if (i == 0)
                        {
                            p.MoveTo(p0);
                        }
                        else
                        {
                            p.LineTo(p0);
                        }

                        p.LineTo(x + (MathF.Cos(a1) * rr), y + (MathF.Sin(a1) * rr));
                    }

                    p.Close();
                    // The teeth run clockwise on screen, and the path keeps Skia's default winding
                    // fill, so the circle must run the other way to cut a hole. In the same
                    // direction the hub would be filled.
                    p.AddCircle(x, y, r * 0.28f, SKPathDirection.CounterClockwise);
                    Ink.Shape(c, p, color, o, 0.25f);
                }

                break;
            case "rift":
                Ink.Glow(c, x, y, r, color.WithAlpha(0.7f));
                Ink.Oval(c, x, y, r * 0.45f, r * 0.8f, Ink.Darker(color, 0.5f), o, 0);
                // The pale core is smaller than the dark oval beneath it, which leaves a dark band
                // of 0.2r at the sides and 0.25r at the ends.
                Ink.Oval(c, x, y, r * 0.25f, r * 0.55f, ColorF.White.WithAlpha(0.8f), 0, 0);
                break;
            // An unknown name gives a plain disc and no exception, so a misspelt glyph shows up in
            // the picture and not as an error.
            default:
                Ink.Circle(c, x, y, r * 0.6f, color, o);
                break;
        }
    }

    /// <summary>
    /// Layers dough, icing, sprinkles and a shine. The icing is the part that takes the given
    /// colour.
    /// </summary>
    public static void Donut(SKCanvas c, float x, float y, float r, ColorF icing)
    {
        using var ring = new SKPath();
        ring.AddCircle(x, y, r);
        ring.AddCircle(x, y, r * 0.36f, SKPathDirection.CounterClockwise);
        // With even-odd filling, the area inside both circles counts as outside, which opens the
        // hole for the fill and for the clip below.
        ring.FillType = SKPathFillType.EvenOdd;
        Ink.Shape(c, ring, ColorF.FromHex("#E0A96D"), MathF.Max(1.6f, r * 0.07f), 0.2f);
        using var top = Ink.Blob(new(x - r * 0.92f, y - r * 0.1f), new(x - r * 0.6f, y - r * 0.72f), new(x, y - r * 0.9f), new(x + r * 0.7f, y - r * 0.62f),
            new(x + r * 0.9f, y + r * 0.05f), new(x + r * 0.6f, y + r * 0.45f), new(x, y + r * 0.62f), new(x - r * 0.55f, y + r * 0.5f));
        c.Save();
        // The icing outline also covers the hole, so it is clipped to the ring. The clip applies
        // to the sprinkles too and lasts until Restore.
        c.ClipPath(ring);
        Ink.Fill(c, top, icing, 0.3f);
        // A fixed seed gives the same sprinkle layout on each call, scaled with r, so repeated
        // drawings match.
        var random = new Random(5);
        for (int i = 0; i < 14; i++)
        {
            // The angle is drawn before the distance, and swapping them would change the layout.
            // Distances run from 0.5r to 0.85r, between the hole's edge at 0.36r and the rim.
            float a = (float)(random.NextDouble() * MathF.Tau), d = r * (0.5f + (float)(random.NextDouble() * 0.35f));
            float sx = x + (MathF.Cos(a) * d), sy = y + (MathF.Sin(a) * d);
            var sprinkle = i % 3 == 0 ? ColorF.White : (i % 3 == 1 ? ColorF.FromHex("#FFE066") : ColorF.FromHex("#72EFDD"));
            // Tripling the angle gives the sprinkle's direction, so the sprinkles point in varied
            // ways without another random draw.
            Ink.Line(c, sx, sy, sx + (MathF.Cos(a * 3) * r * 0.12f), sy + (MathF.Sin(a * 3) * r * 0.12f), sprinkle, MathF.Max(1.5f, r * 0.06f));
        }

        c.Restore();
        Ink.Shine(c, x - (r * 0.45f), y - (r * 0.5f), r * 0.16f, r * 0.08f, 0.6f);
    }

    /// <summary>
    /// The outline width comes from the caller and not from this r. A bolt drawn small inside
    /// another figure, such as 0.6r in the cloud, then keeps the same line weight as the rest of
    /// it.
    /// </summary>
    static void Bolt(SKCanvas c, float x, float y, float r, ColorF color, float o)
    {
        using var p = new SKPath();
        p.MoveTo(x + (r * 0.2f), y - (r * 0.95f));
        p.LineTo(x - (r * 0.5f), y + (r * 0.1f));
        p.LineTo(x - (r * 0.02f), y + (r * 0.1f));
        p.LineTo(x - (r * 0.2f), y + (r * 0.95f));
        p.LineTo(x + (r * 0.5f), y - (r * 0.15f));
        p.LineTo(x + (r * 0.02f), y - (r * 0.15f));
        p.Close();
        Ink.Shape(c, p, color, o, 0.3f);
    }

    /// <summary>
    /// Starts at the lower point, 0.8r below y, goes up the left side to the notch 0.4r above y,
    /// and returns down the mirrored right side. The caller owns the path and must dispose it.
    /// </summary>
    static SKPath Heart(float x, float y, float r)
    {
        var p = new SKPath();
        p.MoveTo(x, y + (r * 0.8f));
        p.CubicTo(x - (r * 1.2f), y, x - (r * 0.7f), y - (r * 0.95f), x, y - (r * 0.4f));
        p.CubicTo(x + (r * 0.7f), y - (r * 0.95f), x + (r * 1.2f), y, x, y + (r * 0.8f));
        p.Close();
        return p;
    }

    /// <summary>
    /// Joins three circles and a rounded bar into one silhouette. The caller owns the returned path
    /// and must dispose it.
    /// </summary>
    static SKPath Cloud(float x, float y, float r)
    {
        var p = new SKPath();
        p.AddCircle(x - (r * 0.4f), y + (r * 0.1f), r * 0.35f);
        p.AddCircle(x + (r * 0.05f), y - (r * 0.2f), r * 0.45f);
        p.AddCircle(x + (r * 0.5f), y + (r * 0.1f), r * 0.32f);
        p.AddRoundRect(new SKRect(x - (r * 0.75f), y, x + (r * 0.82f), y + (r * 0.42f)), r * 0.2f, r * 0.2f);
        // Simplify merges the overlapping contours into their union, so an outline follows the
        // outer edge and does not cross the inside of the cloud. If it returns null, the unmerged
        // path is copied and used.
        using var simple = p.Simplify() ?? new SKPath(p);
        // simple is disposed when the method returns, so the caller is handed a separate copy.
        var result = new SKPath(simple);
        p.Dispose();
        return result;
    }
}
