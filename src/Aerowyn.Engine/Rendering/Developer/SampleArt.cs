/*
 * Paints six sample sprites as Skia vector art. Each entry in All pairs a name and canvas size
 * with a painter, which runs when the job is invoked, not when the list is built. Painters work
 * back to front with fixed pixel coordinates, so the order of calls decides what covers what.
 * Paths, paints and shaders wrap native memory, so paths and paints are held in using scopes,
 * while the canvas stays the caller's to dispose.
 */
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Mathematics;
using SkiaSharp;

namespace Aerowyn.Engine.Rendering.Developer;

/// <summary>A few pictures in the house style, painted with <see cref="PaintKit"/> to show the toolkit off.</summary>
public static class SampleArt
{
    public const string Flyer = "sample-flyer";
    public const string Tower = "sample-tower";
    public const string Egg = "sample-egg";
    public const string Panel = "sample-panel";
    public const string Cloud = "sample-cloud";
    public const string Sparkle = "sample-sparkle";

    static readonly ColorF Ink = ColorF.FromHex("#1B2A41");

    /// <summary>
    /// Sizes and painters belong together: the coordinates are absolute, so changing a size crops
    /// the art or leaves a gap instead of scaling it. The tower's shaft, for one, ends exactly at
    /// its canvas height of 768.
    /// </summary>
    public static IReadOnlyList<PaintJob> All { get; } =
    [
        new(Flyer, 512, 320, PaintFlyer),
        new(Tower, 192, 768, PaintTower),
        new(Egg, 256, 320, PaintEgg),
        new(Panel, 512, 192, PaintPanel),
        new(Cloud, 384, 192, PaintCloud),
        new(Sparkle, 96, 96, PaintSparkle),
    ];

    /// <summary>
    /// Layers run from far wing to torso, belly, spikes, horn, near wing and eye.
    /// </summary>
    static void PaintFlyer(SKCanvas c)
    {
        var body = ColorF.FromHex("#38C6A8");
        var wingColor = ColorF.FromHex("#2A8FA8");
        using var wingBack = new SKPath();
        wingBack.MoveTo(250, 170);
        wingBack.CubicTo(250, 110, 270, 70, 300, 30);
        wingBack.QuadTo(310, 85, 330, 105);
        wingBack.QuadTo(335, 140, 320, 175);
        wingBack.Close();
        // Painted before the torso, which then hides the wing's root; the darker tone sets it
        // behind the near wing.
        PaintKit.FillOutlined(c, wingBack, PaintKit.Darker(wingColor, 0.25f), Ink, 5);

        using var torso = new SKPath();
        torso.MoveTo(96, 200);
        torso.CubicTo(160, 150, 300, 140, 372, 168);
        torso.CubicTo(400, 146, 440, 140, 474, 160);
        torso.LineTo(492, 178);
        torso.CubicTo(470, 196, 430, 200, 400, 198);
        torso.CubicTo(330, 236, 210, 250, 146, 228);
        torso.CubicTo(104, 222, 64, 240, 18, 214);
        torso.CubicTo(50, 212, 74, 206, 96, 200);
        torso.Close();
        PaintKit.SoftShadow(c, torso, 0, 14, 10, Ink.WithAlpha(0.35f));
        // The gradient spans the path's bounds, so the outline must be finished before this paint
        // is made.
        using (var bodyPaint = PaintKit.Fill(PaintKit.VerticalGradient(torso.Bounds, PaintKit.Lighter(body, 0.25f), PaintKit.Darker(body, 0.15f))))
        {
            PaintKit.FillOutlined(c, torso, bodyPaint, Ink, 5);
        }

        // A plain fill without an ink outline or a clip, so its points have to stay inside the
        // torso if either shape is changed.
        using var belly = new SKPath();
        belly.MoveTo(170, 222);
        belly.CubicTo(240, 236, 330, 222, 390, 196);
        belly.CubicTo(330, 214, 250, 222, 170, 222);
        belly.Close();
        using (var bellyPaint = PaintKit.Fill(ColorF.FromHex("#F4E7A1")))
        {
            c.DrawPath(belly, bellyPaint);
        }

        PaintKit.Highlight(c, torso, ColorF.White.WithAlpha(0.35f));
        for (int i = 0; i < 5; i++)
        {
            float x = 170 + (i * 42);
            // Spikes climb 4 pixels per step towards the head, and the first is dropped 10 more
            // where the back slopes to the tail: y runs 178, 164, 160, 156, 152.
            float y = 168 - (i * 4) + (i == 0 ? 10 : 0);
            using var spike = new SKPath();
            spike.MoveTo(x, y + 6);
            spike.LineTo(x + 14, y - 16);
            spike.LineTo(x + 26, y + 2);
            spike.Close();
            PaintKit.FillOutlined(c, spike, ColorF.FromHex("#F2A541"), Ink, 3);
        }

        using var horn = new SKPath();
        horn.MoveTo(428, 152);
        horn.LineTo(440, 112);
        horn.LineTo(454, 150);
        horn.Close();
        PaintKit.FillOutlined(c, horn, ColorF.FromHex("#F6F1E3"), Ink, 4);

        // Drawn after the spikes so that the near wing covers the middle ones.
        using var wing = new SKPath();
        wing.MoveTo(220, 176);
        wing.CubicTo(196, 120, 172, 74, 132, 20);
        wing.QuadTo(196, 52, 226, 66);
        wing.QuadTo(258, 52, 288, 84);
        wing.QuadTo(318, 120, 318, 176);
        wing.Close();
        PaintKit.SoftShadow(c, wing, 0, 8, 8, Ink.WithAlpha(0.3f));
        using (var wingPaint = PaintKit.Fill(PaintKit.VerticalGradient(wing.Bounds, PaintKit.Lighter(wingColor, 0.3f), wingColor)))
        {
            PaintKit.FillOutlined(c, wing, wingPaint, Ink, 5);
        }

        using var rib = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, StrokeCap = SKStrokeCap.Round, Color = PaintKit.Darker(wingColor, 0.35f).ToSk() };
        c.DrawLine(222, 170, 150, 36, rib);
        c.DrawLine(250, 166, 228, 72, rib);
        c.DrawLine(284, 166, 288, 88, rib);

        using var eyeWhite = PaintKit.Fill(ColorF.White);
        c.DrawCircle(446, 168, 10, eyeWhite);
        // Shifted 3 pixels forward, the pupil still fits in the white: 3 + 5 is less than the
        // radius of 10.
        using var pupil = PaintKit.Fill(Ink);
        c.DrawCircle(449, 168, 5, pupil);
    }

    static void PaintTower(SKCanvas c)
    {
        var stone = ColorF.FromHex("#8E7CC3");
        var shaft = new SKRect(30, 90, 162, 768);
        using var shaftPath = new SKPath();
        shaftPath.AddRoundRect(shaft, 10, 10);
        // Both gradient points share y = 0, so the shade varies across the shaft only; light, base
        // and dark stops make the flat shape read as a round column.
        using (var paint = PaintKit.Fill(SKShader.CreateLinearGradient(new SKPoint(shaft.Left, 0), new SKPoint(shaft.Right, 0), [PaintKit.Lighter(stone, 0.2f).ToSk(), stone.ToSk(), PaintKit.Darker(stone, 0.3f).ToSk()], [0f, 0.45f, 1f], SKShaderTileMode.Clamp)))
        {
            PaintKit.FillOutlined(c, shaftPath, paint, Ink, 6);
        }

        using var mortar = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = PaintKit.Darker(stone, 0.35f).WithAlpha(0.7f).ToSk() };
        // Courses are 46 high, with lines from y = 130 to 728. The first row's joints start at 84,
        // above the shaft's top, but the cap painted later covers that end.
        for (int row = 0; row < 14; row++)
        {
            float y = 130 + (row * 46);
            c.DrawLine(36, y, 156, y, mortar);
            // Alternates the joints like laid brick: even rows get one at x = 96, odd rows two at
            // 70 and 122, so none line up between neighbouring rows.
            float offset = row % 2 == 0 ? 66 : 40;
            c.DrawLine(offset + 30, y - 46, offset + 30, y, mortar);
            if (row % 2 == 1)
            {
                c.DrawLine(offset + 82, y - 46, offset + 82, y, mortar);
            }
        }

        // Reaches down to 104 while the shaft starts at 90, hiding the seam between them.
        using var cap = new SKPath();
        cap.AddRoundRect(new SKRect(10, 50, 182, 104), 12, 12);
        using (var capPaint = PaintKit.Fill(PaintKit.VerticalGradient(cap.Bounds, ColorF.FromHex("#F7C65B"), ColorF.FromHex("#D98E2B"))))
        {
            PaintKit.FillOutlined(c, cap, capPaint, Ink, 6);
        }

        for (int i = 0; i < 4; i++)
        {
            using var battlement = new SKPath();
            // Blocks are 30 wide at a 44 step, which leaves gaps of 14; the last ends at 178,
            // inside the cap's right edge of 182. Their feet overlap the cap by 6.
            battlement.AddRoundRect(new SKRect(16 + (i * 44), 14, 46 + (i * 44), 56), 6, 6);
            PaintKit.FillOutlined(c, battlement, ColorF.FromHex("#F2B544"), Ink, 5);
        }

        PaintKit.Highlight(c, cap, ColorF.White.WithAlpha(0.45f));
    }

    static void PaintEgg(SKCanvas c)
    {
        using var shell = new SKPath();
        // The outline mirrors around x = 128, each left x being 256 minus its right partner (236
        // and 20, 228 and 28). Move points in pairs to keep the egg even.
        shell.MoveTo(128, 20);
        shell.CubicTo(200, 20, 236, 170, 228, 220);
        shell.CubicTo(220, 280, 180, 304, 128, 304);
        shell.CubicTo(76, 304, 36, 280, 28, 220);
        shell.CubicTo(20, 170, 56, 20, 128, 20);
        shell.Close();
        PaintKit.Glow(c, shell, 18, ColorF.FromHex("#FFE27A").WithAlpha(0.55f));
        // The gradient's centre sits left of and above the middle, which puts the light on that
        // side of the shell.
        using (var paint = PaintKit.Fill(PaintKit.RadialGradient(new SKPoint(100, 120), 200, ColorF.FromHex("#FFF6D8"), ColorF.FromHex("#F0B44C"))))
        {
            PaintKit.FillOutlined(c, shell, paint, Ink, 6);
        }

        // Save and Restore bracket the clip that holds the spots inside the shell; without Restore
        // the highlight and later drawing on this canvas would be clipped too.
        c.Save();
        c.ClipPath(shell, antialias: true);
        using var spot = PaintKit.Fill(ColorF.FromHex("#E0794A"));
        c.DrawOval(new SKRect(60, 150, 110, 190), spot);
        c.DrawOval(new SKRect(150, 200, 210, 250), spot);
        c.DrawOval(new SKRect(120, 80, 150, 106), spot);
        c.DrawOval(new SKRect(70, 240, 104, 268), spot);
        c.Restore();
        PaintKit.Highlight(c, shell, ColorF.White.WithAlpha(0.6f));
    }

    static void PaintPanel(SKCanvas c)
    {
        var face = new SKRect(24, 20, 488, 160);
        using var outer = new SKPath();
        outer.AddRoundRect(face, 48, 48);
        PaintKit.SoftShadow(c, outer, 0, 12, 9, Ink.WithAlpha(0.45f));
        using (var basePaint = PaintKit.Fill(ColorF.FromHex("#C65A1E")))
        {
            using var lip = new SKPath();
            // The same shape as the face but 10 lower and painted first, so a darker band stays
            // visible beneath the face and gives it thickness.
            lip.AddRoundRect(new SKRect(face.Left, face.Top + 10, face.Right, face.Bottom + 10), 48, 48);
            PaintKit.FillOutlined(c, lip, basePaint, Ink, 6);
        }

        using (var facePaint = PaintKit.Fill(PaintKit.VerticalGradient(face, ColorF.FromHex("#FFC94A"), ColorF.FromHex("#F28C28"))))
        {
            PaintKit.FillOutlined(c, outer, facePaint, Ink, 6);
        }

        using var gloss = new SKPath();
        // Covers the upper part of the face, from y = 30 to 84, and fades from 0.6 to 0.05 opacity
        // so that its lower edge barely shows.
        gloss.AddRoundRect(new SKRect(face.Left + 18, face.Top + 10, face.Right - 18, face.MidY - 6), 30, 30);
        using (var glossPaint = PaintKit.Fill(PaintKit.VerticalGradient(gloss.Bounds, ColorF.White.WithAlpha(0.6f), ColorF.White.WithAlpha(0.05f))))
        {
            c.DrawPath(gloss, glossPaint);
        }

        using var star = PaintKit.StarPath(256, 92, 5, 42, 18);
        PaintKit.FillOutlined(c, star, ColorF.White, Ink, 5);
    }

    static void PaintCloud(SKCanvas c)
    {
        using var puff = new SKPath();
        puff.AddCircle(110, 120, 62);
        puff.AddCircle(190, 92, 78);
        puff.AddCircle(276, 118, 60);
        puff.AddRoundRect(new SKRect(60, 110, 330, 176), 32, 32);
        // Merges the overlapping circles and bar into one outline, so the shadow and fill work on
        // a single silhouette. Simplify returns null when it fails, and the unmerged path is used
        // then.
        using var solid = puff.Simplify() ?? puff;
        PaintKit.SoftShadow(c, solid, 0, 10, 10, ColorF.FromHex("#5B6FA8").WithAlpha(0.3f));
        using var paint = PaintKit.Fill(PaintKit.VerticalGradient(solid.Bounds, ColorF.White, ColorF.FromHex("#DDE6FA")));
        c.DrawPath(solid, paint);
    }

    static void PaintSparkle(SKCanvas c)
    {
        using var star = PaintKit.StarPath(48, 48, 4, 44, 10);
        // The glow goes down first so the solid star stays crisp on top of it.
        PaintKit.Glow(c, star, 10, ColorF.White.WithAlpha(0.5f));
        using var fill = PaintKit.Fill(ColorF.White);
        c.DrawPath(star, fill);
    }
}
