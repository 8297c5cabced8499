/*
 * Draws the skill pictures in code with SkiaSharp, on request. A caller hands a name constant to
 * Get or SpriteOf, and Jobs ties that name to a canvas size and a painter. ButtonFace goes round
 * that table: it makes its own name from the skill's glyph and asks the runtime's TextureCache
 * directly. The painters keep no state; they draw back to front in fixed pixel coordinates, with y
 * growing downward, and many count on Shifted to centre them on a larger canvas. A new picture
 * needs a constant with the shared prefix and a row in Jobs.
 */
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Game.Art;
using SkiaSharp;

namespace Aerowyn.Game.Flight.Skills;

/// <summary>
/// The pictures of the skills, painted once per runtime: the particles of the bursts and projectiles, and the
/// companions. Tintable particles are white with a dark outline; the projectiles and creatures keep their colours.
/// </summary>
public static class SkillArt
{
    /// <summary>
    /// These strings are lookup keys, not labels. Owns recognises them by their prefix, Jobs pairs
    /// each with its painter, and SkillBursts matches Quill and Spike as constant patterns, which
    /// is why they have to stay const.
    /// </summary>
    public const string Bolt = "sk-bolt";
    public const string XMark = "sk-xmark";
    public const string Shock = "sk-shock";
    public const string Quill = "sk-quill";
    public const string Spike = "sk-spike";
    public const string Wave = "sk-wave";
    public const string Flame = "sk-flame";
    public const string Skull = "sk-skull";
    public const string Blade = "sk-blade";
    public const string Orb = "sk-orb";
    public const string Stinger = "sk-stinger";
    public const string Prism = "sk-prism";
    public const string Spider = "sk-spider";
    public const string Lance = "sk-lance";
    public const string Present = "sk-present";
    public const string GhostHead = "sk-ghost-head";
    public const string CrowUp = "sk-crow-up";
    public const string CrowDown = "sk-crow-down";
    public const string Scythe = "sk-scythe";
    public const string Wisp = "sk-wisp";
    public const string Sack = "sk-sack";

    /// <summary>
    /// The dark edge shared by many painters. Pictures with a strong colour of their own, such as
    /// the spike, the blade and the orb, use a matching dark shade instead.
    /// </summary>
    static readonly ColorF Outline = Ink.ParticleOutline;

    /// <summary>
    /// One row per constant: name, canvas width and height, painter. The offsets given to Shifted
    /// bring a painter's own middle to the middle of the canvas. The quill is drawn around x = 16,
    /// so 48 puts it at 64 of 128; the lance lies along y = 24, so 88 puts it at 112 of 224.
    /// Changing a canvas size therefore means changing its offset too. The margin gained also
    /// leaves room for glows.
    /// </summary>
    static readonly PaintJob[] Jobs =
    [
        new(Bolt, 128, 128, c => Shifted(c, 32, 0, PaintBolt)),
        new(Quill, 128, 128, c => Shifted(c, 48, 0, PaintQuill)),
        new(Spike, 128, 128, c => Shifted(c, 40, 0, PaintSpike)),
        new(Wave, 128, 128, c => Shifted(c, 32, 0, PaintWave)),
        new(XMark, 256, 256, PaintXMark),
        new(Shock, 256, 256, PaintShock),
        new(Flame, 64, 64, PaintFlame),
        new(Skull, 64, 64, PaintSkull),
        new(Blade, 160, 160, c => Shifted(c, 16, 16, PaintBlade)),
        new(Orb, 96, 96, PaintOrb),
        new(Stinger, 128, 128, c => Shifted(c, 0, 40, PaintStinger)),
        new(Prism, 128, 128, c => Shifted(c, 16, 16, PaintPrism)),
        new(Spider, 96, 96, PaintSpider),
        new(Lance, 224, 224, c => Shifted(c, 16, 88, PaintLance)),
        new(Present, 64, 64, PaintPresent),
        new(GhostHead, 192, 192, c => Shifted(c, 16, 16, PaintGhostHead)),
        new(CrowUp, 160, 128, c => PaintCrow(c, wingsUp: true)),
        new(CrowDown, 160, 128, c => PaintCrow(c, wingsUp: false)),
        new(Scythe, 288, 288, c => Shifted(c, 16, 16, PaintScythe)),
        new(Wisp, 128, 160, c => Shifted(c, 16, 16, PaintWisp)),
        new(Sack, 80, 80, PaintSack),
    ];

    /// <summary>Whether the picture is one of these (their names all start alike).</summary>
    public static bool Owns(string name) => name.StartsWith("sk-", StringComparison.Ordinal);

    /// <summary>The picture named <paramref name="name"/>, painted on first use.</summary>
    public static Texture Get(Runtime runtime, string name) => PaintedPictures.Get(runtime, Jobs, name);

    /// <summary>
    /// The skill button's face for <paramref name="skill"/>: its badge's glyph inside a ring, in white so the
    /// button can colour it with the theme; painted once per glyph.
    /// </summary>
    /// <param name="faint">The face behind, painted half see-through so the filling one stands out from it.</param>
    public static Sprite ButtonFace(Runtime runtime, Data.AW_Skill skill, bool faint = false)
    {
        // The name is the cache key, so it holds all that changes the picture: the glyph and the
        // faintness. Two skills with the same glyph share one texture, while the faint and the
        // full face of one glyph are kept apart.
        string name = (faint ? "sk-button-faint-" : "sk-button-") + skill.iconGlyph;
        var cache = TextureCache.For(runtime);
        // Painting happens only when the cache has no texture under this name. The faint face gets
        // 0.45 opacity, the full one 1.
        var texture = cache.Get(name) ?? cache.Paint(new PaintJob(name, 256, 256, c => PaintButtonFace(c, skill.iconGlyph, faint ? 0.45f : 1f)));
        return Sprite.Whole(texture);
    }

    /// <summary>A whole picture as a sprite <paramref name="worldWidth"/> units wide, pivoted at <paramref name="pivot"/> (0..1, y up).</summary>
    public static Sprite SpriteOf(Runtime runtime, string name, float worldWidth, System.Numerics.Vector2? pivot = null)
    {
        // Paints the picture if this is its first use, so the texture's real size is known for the
        // next step.
        var texture = Get(runtime, name);
        // The last argument is pixels per world unit, which keeps the proportions: a crow 160 by
        // 128 pixels asked for at 2 units wide gives 80 pixels per unit, and so stands 1.6 units
        // high. worldWidth must be above zero, as it is the divisor. Without a pivot the sprite
        // turns about its centre.
        return new Sprite(texture, 0, 0, texture.Width, texture.Height, pivot ?? new System.Numerics.Vector2(0.5f, 0.5f), texture.Width / worldWidth);
    }

    /// <summary>Particles are drawn square: narrow pictures are painted into the middle of a square one.</summary>
    static void Shifted(SKCanvas c, float dx, float dy, Action<SKCanvas> paint)
    {
        // Save and Restore bracket the move, so the offset ends with this painter and does not
        // carry over to whatever is drawn on the canvas next.
        c.Save();
        c.Translate(dx, dy);
        paint(c);
        c.Restore();
    }

    /// <summary>
    /// Makes a new paint on each call, which the caller must dispose; the painters do so with
    /// using. Round caps reach half the stroke width beyond a line's ends, which matters near the
    /// canvas edge.
    /// </summary>
    static SKPaint Stroke(ColorF colour, float width) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        Color = colour.ToSk(),
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>
    /// The ring and the glyph are drawn opaque into a layer, and the layer is then laid down once
    /// with the wanted opacity. Giving each shape its own alpha instead would show a brighter patch
    /// wherever they overlapped.
    /// </summary>
    static void PaintButtonFace(SKCanvas c, string glyph, float alpha)
    {
        // The cast cuts off the fraction: 0.45 gives 114.75 and so 114, and 1 gives 255. An alpha
        // outside 0 to 1 would not fit the byte.
        using var layer = new SKPaint { Color = SKColors.White.WithAlpha((byte)(alpha * 255)) };
        c.SaveLayer(layer);
        using var ring = Stroke(ColorF.White, 22);
        // A radius of 108 with a 22 pixel stroke covers 97 to 119 from the centre, which stays
        // inside the half width of 128.
        c.DrawCircle(128, 128, 108, ring);
        Game.Art.Glyphs.Draw(c, glyph, 128, 130, 64, ColorF.White);
        c.Restore();
    }

    /// <summary>
    /// The zigzag spans only x 14 to 52 of a 64 pixel column, which Shifted centres on the square
    /// canvas. The glow comes first so that the sharp white shape covers its middle.
    /// </summary>
    static void PaintBolt(SKCanvas c)
    {
        using var bolt = new SKPath();
        bolt.MoveTo(38, 4);
        bolt.LineTo(14, 62);
        bolt.LineTo(30, 62);
        bolt.LineTo(20, 124);
        bolt.LineTo(52, 52);
        bolt.LineTo(35, 52);
        bolt.LineTo(46, 4);
        bolt.Close();
        PaintKit.Glow(c, bolt, 10, ColorF.White.WithAlpha(0.75f));
        PaintKit.FillOutlined(c, bolt, ColorF.White, ColorF.White.WithAlpha(0.6f), 2);
    }

    /// <summary>Two jagged lightning strokes crossing in an X: a white-hot core in an electric blue glow.</summary>
    static void PaintXMark(SKCanvas c)
    {
        // The same path is drawn twice, once as it is and once mirrored, which gives the X. The
        // mirrored stroke comes second and so lies on top where they cross.
        foreach (bool mirrored in (ReadOnlySpan<bool>)[false, true])
        {
            using var bolt = new SKPath();
            bolt.MoveTo(22, 22);
            bolt.LineTo(70, 78);
            bolt.LineTo(58, 92);
            bolt.LineTo(116, 132);
            bolt.LineTo(104, 146);
            bolt.LineTo(170, 186);
            bolt.LineTo(160, 198);
            bolt.LineTo(234, 234);
            c.Save();
            if (mirrored)
            {
                // Flips about x = 128, the canvas middle, so x becomes 256 - x: the start at (22,
                // 22) moves to (234, 22). The Restore at the end of the pass undoes it.
                c.Scale(-1, 1, 128, 128);
            }

            // Three strokes along one open path, widest first: 26 pixels blurred, then 13, then 6.
            // In any other order the wider ones would cover the white core.
            using var glow = Stroke(ColorF.FromHex("#3FD8FF").WithAlpha(0.55f), 26);
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8);
            c.DrawPath(bolt, glow);
            using var edge = Stroke(ColorF.FromHex("#1FA8E8"), 13);
            c.DrawPath(bolt, edge);
            using var core = Stroke(ColorF.White, 6);
            c.DrawPath(bolt, core);
            c.Restore();
        }
    }

    /// <summary>A thin bright ring with a soft inner trail: a shock wave seen from the front.</summary>
    static void PaintShock(SKCanvas c)
    {
        // The stops are fractions of the 124 pixel radius. The trail is clear out to 0.7 (about 87
        // pixels), strongest at 0.93 (about 115) and clear again at the rim. Its peak thus lies
        // under the ring drawn next at 116, and the picture ends 4 pixels short of the canvas
        // edge.
        using var trail = PaintKit.Fill(SKShader.CreateRadialGradient(new SKPoint(128, 128), 124,
            [new SKColor(255, 255, 255, 0), new SKColor(255, 255, 255, 0), new SKColor(255, 255, 255, 70), new SKColor(255, 255, 255, 0)], [0f, 0.7f, 0.93f, 1f], SKShaderTileMode.Clamp));
        c.DrawCircle(128, 128, 124, trail);
        using var ring = Stroke(ColorF.White, 7);
        c.DrawCircle(128, 128, 116, ring);
    }

    /// <summary>
    /// The tip is at the top, at y = 2, and the rounded root at the bottom. SkillBursts turns its
    /// needles by a fixed angle that counts on this direction, so a quill drawn pointing another
    /// way would fly askew.
    /// </summary>
    static void PaintQuill(SKCanvas c)
    {
        using var quill = new SKPath();
        quill.MoveTo(16, 2);
        quill.LineTo(24, 104);
        quill.QuadTo(16, 126, 8, 104);
        quill.Close();
        using var body = PaintKit.Fill(PaintKit.VerticalGradient(quill.Bounds, ColorF.FromHex("#3A2A1E"), ColorF.FromHex("#F4E6C8")));
        PaintKit.FillOutlined(c, quill, body, Outline, 2.5f);
        using var band = PaintKit.Fill(ColorF.FromHex("#8A6343"));
        // The band is as wide as the quill at this height: the sides run from about 10.7 to 21.3
        // at y = 70 and from about 9.9 to 22.1 at y = 80. If the outline of the quill changes,
        // these numbers have to follow.
        c.DrawRect(new SKRect(10, 70, 22, 80), band);
    }

    /// <summary>
    /// Points up like the quill, for the same reason, and is symmetrical about x = 24. It has its
    /// own colours, so it should be drawn with a white tint.
    /// </summary>
    static void PaintSpike(SKCanvas c)
    {
        using var spike = new SKPath();
        spike.MoveTo(24, 2);
        spike.LineTo(34, 100);
        spike.QuadTo(24, 124, 14, 100);
        spike.Close();
        using var body = PaintKit.Fill(PaintKit.VerticalGradient(spike.Bounds, ColorF.FromHex("#FFF8D8"), ColorF.FromHex("#3FAF4A")));
        PaintKit.FillOutlined(c, spike, body, ColorF.FromHex("#1E5A2A"), 2.5f);
        // The flower goes on after the spike and hides its rounded base, which ends near y = 112.
        using var petals = PaintKit.StarPath(24, 108, 5, 12, 6);
        PaintKit.FillOutlined(c, petals, ColorF.FromHex("#FF7FB8"), ColorF.FromHex("#A0306A"), 2);
        using var heart = PaintKit.Fill(ColorF.FromHex("#FFE066"));
        c.DrawCircle(24, 108, 4, heart);
    }

    /// <summary>
    /// A crescent bulging to the right, built from two arcs on the same oval: a wide blurred one
    /// under a thin sharp one. The oval reaches left of zero on purpose of shape, since only its
    /// right-hand side is drawn.
    /// </summary>
    static void PaintWave(SKCanvas c)
    {
        using var glow = Stroke(ColorF.White.WithAlpha(0.45f), 22);
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6);
        // The oval's centre is (-10, 64), with radii 60 and 56. Angles run from 0 at the right, so
        // -58 with a sweep of 116 ends at +58, even above and below. The glow starts 4 degrees
        // earlier and ends 4 later, which softens the ends of the line.
        var arc = new SKRect(-70, 8, 50, 120);
        c.DrawArc(arc, -62, 124, false, glow);
        using var line = Stroke(ColorF.White, 9);
        c.DrawArc(arc, -58, 116, false, line);
    }

    /// <summary>
    /// Unlike the other white particles this one has no outline: the body thins to 0.35 opacity
    /// away from its centre and its rim is blurred, so the edge stays soft. The small opaque oval
    /// keeps a bright heart in it.
    /// </summary>
    static void PaintFlame(SKCanvas c)
    {
        using var flame = new SKPath();
        flame.MoveTo(32, 4);
        flame.CubicTo(50, 22, 58, 36, 52, 48);
        flame.CubicTo(46, 60, 18, 60, 12, 48);
        flame.CubicTo(6, 36, 18, 26, 22, 14);
        flame.CubicTo(26, 22, 30, 18, 32, 4);
        flame.Close();
        using var soft = PaintKit.Fill(PaintKit.RadialGradient(new SKPoint(32, 42), 30, ColorF.White, ColorF.White.WithAlpha(0.35f)));
        soft.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f);
        c.DrawPath(flame, soft);
        using var core = PaintKit.Fill(ColorF.White);
        c.DrawOval(32, 44, 9, 11, core);
    }

    static void PaintSkull(SKCanvas c)
    {
        using var skull = new SKPath();
        skull.AddCircle(32, 28, 20);
        skull.AddRoundRect(new SKRect(20, 36, 44, 54), 5, 5);
        // Simplify joins the round head and the jaw into one contour; outlining them unjoined
        // would also draw the edges inside the overlap. It can return null, in which case a copy
        // is used. A copy, not the same object, because both variables are disposed at the end.
        using var whole = skull.Simplify() ?? new SKPath(skull);
        PaintKit.FillOutlined(c, whole, ColorF.White, Outline.WithAlpha(0.85f), 3);
        using var hole = PaintKit.Fill(Outline.WithAlpha(0.85f));
        c.DrawOval(24, 28, 6, 7, hole);
        c.DrawOval(40, 28, 6, 7, hole);
        using var nose = new SKPath();
        nose.MoveTo(32, 36);
        nose.LineTo(29, 41);
        nose.LineTo(35, 41);
        nose.Close();
        c.DrawPath(nose, hole);
        using var teeth = Stroke(Outline.WithAlpha(0.7f), 2);
        c.DrawLine(28, 46, 28, 53, teeth);
        c.DrawLine(36, 46, 36, 53, teeth);
    }

    /// <summary>
    /// Two crescents, mirrored about x = 64, that meet at the top and leave a 12 pixel gap at the
    /// bottom, between x = 58 and 70. The path runs down the outer right side, back up the inner
    /// side, and then does the same on the left, so the middle stays hollow.
    /// </summary>
    static void PaintBlade(SKCanvas c)
    {
        using var blade = new SKPath();
        blade.MoveTo(64, 6);
        blade.CubicTo(120, 16, 126, 96, 70, 122);
        blade.CubicTo(100, 92, 100, 42, 64, 30);
        blade.CubicTo(28, 42, 28, 92, 58, 122);
        blade.CubicTo(2, 96, 8, 16, 64, 6);
        blade.Close();
        PaintKit.Glow(c, blade, 14, ColorF.FromHex("#FF2A3D").WithAlpha(0.7f));
        using var fill = PaintKit.Fill(SKShader.CreateLinearGradient(new SKPoint(64, 6), new SKPoint(64, 122), [ColorF.FromHex("#FFB0A8").ToSk(), ColorF.FromHex("#E0102A").ToSk(), ColorF.FromHex("#5A0014").ToSk()], [0f, 0.45f, 1f], SKShaderTileMode.Clamp));
        PaintKit.FillOutlined(c, blade, fill, ColorF.FromHex("#2A0008"), 3.5f);
        // Sits alone in the hollow at (64, 64), which Shifted moves to (80, 80), the exact middle
        // of the canvas.
        using var gem = PaintKit.StarPath(64, 64, 4, 14, 6);
        PaintKit.FillOutlined(c, gem, ColorF.FromHex("#FFE066"), ColorF.FromHex("#2A0008"), 2.5f);
    }

    static void PaintOrb(SKCanvas c)
    {
        // The halo fills the whole half width of 48 but has faded to nothing there, so no cut
        // shows at the canvas edge.
        using var halo = PaintKit.Fill(PaintKit.RadialGradient(new SKPoint(48, 48), 48, ColorF.FromHex("#7DF9FF").WithAlpha(0.8f), ColorF.FromHex("#7DF9FF").WithAlpha(0)));
        c.DrawCircle(48, 48, 48, halo);
        using var sphere = new SKPath();
        sphere.AddCircle(48, 48, 24);
        // The bright centre is 8 pixels up and left of the sphere's own, which makes the flat disc
        // look round and lit from that side.
        using var body = PaintKit.Fill(PaintKit.RadialGradient(new SKPoint(40, 40), 30, ColorF.FromHex("#E8FFFF"), ColorF.FromHex("#1493B8")));
        PaintKit.FillOutlined(c, sphere, body, ColorF.FromHex("#0B3650"), 3);
        using var circuit = Stroke(ColorF.FromHex("#0B3650").WithAlpha(0.8f), 2.5f);
        c.DrawLine(30, 48, 42, 48, circuit);
        c.DrawLine(42, 48, 48, 40, circuit);
        c.DrawLine(48, 40, 64, 40, circuit);
        c.DrawLine(54, 56, 66, 56, circuit);
        using var dot = PaintKit.Fill(ColorF.FromHex("#FF4FD8"));
        c.DrawCircle(48, 48, 6, dot);
        using var ring = Stroke(ColorF.FromHex("#B8FFFF"), 3);
        // Drawn last, so the whole ellipse passes in front of the sphere. It spans x 10 to 86,
        // well beyond the sphere's 24 to 72.
        c.DrawOval(48, 48, 38, 12, ring);
    }

    static void PaintStinger(SKCanvas c)
    {
        using var body = new SKPath();
        body.MoveTo(4, 24);
        body.CubicTo(20, 4, 70, 6, 96, 18);
        body.LineTo(124, 24);
        body.LineTo(96, 30);
        body.CubicTo(70, 42, 20, 44, 4, 24);
        body.Close();
        using var fill = PaintKit.Fill(ColorF.FromHex("#FFD23F"));
        PaintKit.FillOutlined(c, body, fill, Outline, 3);
        c.Save();
        // The stripes are plain rectangles; the clip gives them the body's curved edge. It has to
        // be lifted before the tip is drawn, or the outer half of the tip's outline would be cut
        // away.
        c.ClipPath(body, antialias: true);
        using var stripe = PaintKit.Fill(Outline);
        // Gives stripes at x = 18, 40, 62 and 84, each 9 wide. The last ends at 93, just before
        // the steel tip that starts at 96.
        for (int x = 18; x < 90; x += 22)
        {
            c.DrawRect(new SKRect(x, 0, x + 9, 48), stripe);
        }

        c.Restore();
        using var tip = PaintKit.Fill(ColorF.FromHex("#E8ECF4"));
        using var point = new SKPath();
        point.MoveTo(96, 19);
        point.LineTo(124, 24);
        point.LineTo(96, 29);
        point.Close();
        PaintKit.FillOutlined(c, point, tip, Outline, 2);
    }

    static void PaintPrism(SKCanvas c)
    {
        using var glow = new SKPath();
        glow.AddCircle(48, 48, 34);
        PaintKit.Glow(c, glow, 18, ColorF.White.WithAlpha(0.35f));
        using var crystal = new SKPath();
        crystal.MoveTo(48, 6);
        crystal.LineTo(86, 70);
        crystal.LineTo(10, 70);
        crystal.Close();
        // Five colours at even steps along a slanted line from the lower left corner towards the
        // upper right, so the bands cross the crystal at an angle.
        using var rainbow = PaintKit.Fill(SKShader.CreateLinearGradient(new SKPoint(10, 70), new SKPoint(86, 20),
            [ColorF.FromHex("#FF5C8A").ToSk(), ColorF.FromHex("#FFC93C").ToSk(), ColorF.FromHex("#6BFF8A").ToSk(), ColorF.FromHex("#4FC3FF").ToSk(), ColorF.FromHex("#B77DFF").ToSk()],
            [0f, 0.25f, 0.5f, 0.75f, 1f], SKShaderTileMode.Clamp));
        PaintKit.FillOutlined(c, crystal, rainbow, Outline, 3);
        using var facet = PaintKit.Fill(ColorF.White.WithAlpha(0.55f));
        using var face = new SKPath();
        face.MoveTo(48, 10);
        face.LineTo(58, 66);
        face.LineTo(38, 66);
        face.Close();
        c.DrawPath(face, facet);
        using var ray = Stroke(ColorF.White.WithAlpha(0.9f), 3);
        c.DrawLine(48, 70, 48, 90, ray);
        c.DrawLine(30, 70, 18, 88, ray);
        c.DrawLine(66, 70, 78, 88, ray);
    }

    static void PaintSpider(SKCanvas c)
    {
        using var leg = Stroke(ColorF.FromHex("#15121C"), 5);
        // Legs come before the body, which hides where they join. Each pass draws one pair,
        // mirrored about x = 48. The added i terms turn the knee over: for i = 0 the leg leaves at
        // y = 34, rises to 20 and ends at 40; for i = 3 it leaves at 61, drops to 71 and ends at
        // 85.
        for (int i = 0; i < 4; i++)
        {
            float y = 34 + (i * 9);
            c.DrawLine(48, y, 14, y - 14 + (i * 8), leg);
            c.DrawLine(14, y - 14 + (i * 8), 6, y + 6 + (i * 6), leg);
            c.DrawLine(48, y, 82, y - 14 + (i * 8), leg);
            c.DrawLine(82, y - 14 + (i * 8), 90, y + 6 + (i * 6), leg);
        }

        using var body = new SKPath();
        body.AddOval(new SKRect(28, 36, 68, 82));
        body.AddCircle(48, 30, 12);
        // As with the skull, head and abdomen are merged so that one outline runs round both, with
        // a copy as the way out if merging fails.
        using var whole = body.Simplify() ?? new SKPath(body);
        using var fill = PaintKit.Fill(PaintKit.RadialGradient(new SKPoint(42, 48), 30, ColorF.FromHex("#4A4458"), ColorF.FromHex("#0E0B14")));
        PaintKit.FillOutlined(c, whole, fill, ColorF.FromHex("#05040A"), 2.5f);
        using var hourglass = new SKPath();
        hourglass.MoveTo(40, 50);
        hourglass.LineTo(56, 50);
        hourglass.LineTo(48, 59);
        hourglass.LineTo(56, 68);
        hourglass.LineTo(40, 68);
        // Passes through (48, 59) a second time, so the path forms two triangles that touch at
        // their points.
        hourglass.LineTo(48, 59);
        hourglass.Close();
        using var red = PaintKit.Fill(ColorF.FromHex("#FF2A3D"));
        c.DrawPath(hourglass, red);
        using var eye = PaintKit.Fill(ColorF.FromHex("#FF6B6B"));
        c.DrawCircle(43, 27, 3, eye);
        c.DrawCircle(53, 27, 3, eye);
    }

    /// <summary>
    /// Points right, with its axis on y = 24. Its x range of 4 to 188 becomes 20 to 204 after the
    /// shift, which is centred on the 224 pixel canvas.
    /// </summary>
    static void PaintLance(SKCanvas c)
    {
        using var lance = new SKPath();
        lance.MoveTo(4, 24);
        lance.LineTo(40, 14);
        lance.LineTo(150, 16);
        lance.LineTo(188, 24);
        lance.LineTo(150, 32);
        lance.LineTo(40, 34);
        lance.Close();
        PaintKit.Glow(c, lance, 10, ColorF.FromHex("#BFF4FF").WithAlpha(0.8f));
        using var ice = PaintKit.Fill(PaintKit.VerticalGradient(lance.Bounds, ColorF.FromHex("#F2FDFF"), ColorF.FromHex("#5CC8F0")));
        PaintKit.FillOutlined(c, lance, ice, ColorF.FromHex("#1D5A8A"), 2.5f);
        using var shine = Stroke(ColorF.White, 3);
        c.DrawLine(40, 20, 150, 21, shine);
        using var shard = PaintKit.Fill(ColorF.FromHex("#DFF8FF"));
        // Three shards stand on the upper edge. Each peak is 10 pixels along a 14 pixel base, so
        // they lean towards the tip. They are drawn after the body, over its outline.
        foreach (float x in new[] { 30f, 60f, 90f })
        {
            using var crystal = new SKPath();
            crystal.MoveTo(x, 16);
            crystal.LineTo(x + 10, 4);
            crystal.LineTo(x + 14, 16);
            crystal.Close();
            PaintKit.FillOutlined(c, crystal, shard, ColorF.FromHex("#1D5A8A"), 1.5f);
        }
    }

    static void PaintPresent(SKCanvas c)
    {
        using var box = new SKPath();
        box.AddRoundRect(new SKRect(8, 24, 56, 58), 5, 5);
        PaintKit.FillOutlined(c, box, ColorF.White, Outline, 3);
        using var lid = new SKPath();
        lid.AddRoundRect(new SKRect(5, 17, 59, 28), 4, 4);
        PaintKit.FillOutlined(c, lid, ColorF.FromHex("#F2F2F2"), Outline, 3);
        using var ribbon = PaintKit.Fill(ColorF.FromHex("#FFE066"));
        // One strip runs from the top of the lid at 17 to the bottom of the box at 58, so it must
        // follow both and cover their outlines. The bow then hides its upper end.
        c.DrawRect(new SKRect(28, 17, 36, 58), ribbon);
        // Two open loops, mirrored about x = 32, in one path. Filling closes each of them by
        // itself, so no Close is needed.
        using var bow = new SKPath();
        bow.MoveTo(32, 18);
        bow.CubicTo(18, 2, 10, 14, 30, 18);
        bow.MoveTo(32, 18);
        bow.CubicTo(46, 2, 54, 14, 34, 18);
        PaintKit.FillOutlined(c, bow, ColorF.FromHex("#FFE066"), Outline, 2.5f);
    }

    /// <summary>
    /// The head looks right, and its lower edge is torn into points by the run of QuadTo calls. The
    /// fills are partly see-through, so what lies behind the picture shows faintly.
    /// </summary>
    static void PaintGhostHead(SKCanvas c)
    {
        using var head = new SKPath();
        head.MoveTo(30, 84);
        head.CubicTo(24, 44, 56, 26, 88, 30);
        head.LineTo(108, 14);
        head.LineTo(104, 38);
        head.CubicTo(128, 46, 150, 62, 152, 82);
        head.CubicTo(152, 100, 128, 102, 112, 98);
        head.CubicTo(104, 120, 90, 136, 80, 150);
        head.QuadTo(74, 130, 64, 146);
        head.QuadTo(58, 126, 46, 138);
        head.QuadTo(44, 116, 30, 84);
        head.Close();
        PaintKit.Glow(c, head, 16, ColorF.FromHex("#9BE7FF").WithAlpha(0.55f));
        using var body = PaintKit.Fill(PaintKit.RadialGradient(new SKPoint(80, 64), 90, ColorF.FromHex("#F4FFFF").WithAlpha(0.95f), ColorF.FromHex("#7FD8F0").WithAlpha(0.75f)));
        PaintKit.FillOutlined(c, head, body, ColorF.FromHex("#2A6F8A").WithAlpha(0.9f), 4);
        // A second horn, kept out of the head's path so that it can have its own colour. Its root,
        // around (58, 40) to (48, 46), lies inside the head, which leaves no gap between them.
        using var horn = new SKPath();
        horn.MoveTo(58, 40);
        horn.QuadTo(40, 10, 20, 8);
        horn.QuadTo(44, 24, 48, 46);
        horn.Close();
        PaintKit.FillOutlined(c, horn, ColorF.FromHex("#D8F6FF").WithAlpha(0.9f), ColorF.FromHex("#2A6F8A"), 3);
        using var eyeGlow = PaintKit.Fill(PaintKit.RadialGradient(new SKPoint(100, 62), 18, ColorF.FromHex("#7DFFF0"), ColorF.FromHex("#7DFFF0").WithAlpha(0)));
        c.DrawCircle(100, 62, 18, eyeGlow);
        using var eye = PaintKit.Fill(ColorF.FromHex("#0B3650"));
        c.DrawOval(100, 62, 7, 9, eye);
        using var pupil = PaintKit.Fill(ColorF.FromHex("#7DFFF0"));
        c.DrawCircle(102, 59, 3, pupil);
        using var nostril = PaintKit.Fill(ColorF.FromHex("#2A6F8A"));
        c.DrawOval(140, 76, 4, 3, nostril);
        using var mouth = Stroke(ColorF.FromHex("#2A6F8A"), 3.5f);
        c.DrawArc(new SKRect(104, 66, 150, 96), 30, 90, false, mouth);
    }

    /// <summary>
    /// Paints both frames of the wing beat. Only the wing depends on wingsUp; the body, head and
    /// feet have the same coordinates in both, so swapping the pictures moves nothing else. Any
    /// change to the body therefore reaches both frames.
    /// </summary>
    static void PaintCrow(SKCanvas c, bool wingsUp)
    {
        var black = ColorF.FromHex("#22202E");
        var outline = ColorF.FromHex("#0A0910");
        using var wing = new SKPath();
        // Both wings join the body at x = 70, between y = 60 and 70, where the body painted
        // afterwards covers the seam. One reaches up to y = 6, the other down to y = 118, both
        // inside the 128 pixel height.
        if (wingsUp)
        {
            wing.MoveTo(70, 62);
            wing.CubicTo(50, 30, 40, 10, 20, 6);
            wing.LineTo(34, 24);
            wing.LineTo(22, 22);
            wing.LineTo(40, 40);
            wing.LineTo(30, 42);
            wing.CubicTo(48, 58, 56, 64, 70, 70);
        }
        else
        {
            wing.MoveTo(70, 66);
            wing.CubicTo(50, 86, 40, 106, 22, 118);
            wing.LineTo(34, 100);
            wing.LineTo(24, 102);
            wing.LineTo(42, 86);
            wing.LineTo(32, 84);
            wing.CubicTo(48, 72, 56, 66, 70, 60);
        }

        wing.Close();
        PaintKit.FillOutlined(c, wing, black, outline, 3);
        using var body = new SKPath();
        body.MoveTo(20, 66);
        body.LineTo(4, 58);
        body.LineTo(8, 70);
        body.LineTo(4, 80);
        body.LineTo(24, 74);
        body.CubicTo(50, 90, 96, 88, 110, 72);
        body.CubicTo(118, 50, 98, 44, 84, 52);
        body.CubicTo(64, 56, 40, 58, 20, 66);
        body.Close();
        using var bodyFill = PaintKit.Fill(PaintKit.VerticalGradient(body.Bounds, ColorF.FromHex("#3C3852"), black));
        PaintKit.FillOutlined(c, body, bodyFill, outline, 3);
        using var head = new SKPath();
        head.AddCircle(116, 56, 18);
        using var headFill = PaintKit.Fill(PaintKit.RadialGradient(new SKPoint(112, 50), 20, ColorF.FromHex("#4A4664"), black));
        PaintKit.FillOutlined(c, head, headFill, outline, 3);
        using var beak = new SKPath();
        beak.MoveTo(130, 50);
        beak.LineTo(156, 58);
        beak.LineTo(130, 64);
        beak.Close();
        PaintKit.FillOutlined(c, beak, ColorF.FromHex("#FFB43A"), ColorF.FromHex("#6A3A00"), 2);
        using var eye = PaintKit.Fill(ColorF.White);
        c.DrawCircle(120, 52, 5.5f, eye);
        using var pupil = PaintKit.Fill(outline);
        c.DrawCircle(122, 52, 3, pupil);
        using var feet = Stroke(ColorF.FromHex("#FFB43A"), 3);
        c.DrawLine(70, 86, 66, 98, feet);
        c.DrawLine(82, 86, 80, 98, feet);
    }

    /// <summary>
    /// The staff is centred on x = 128, which the shift moves to 144, the middle of the canvas, so
    /// the scythe turns about its staff, not about the whole shape with the blade.
    /// </summary>
    static void PaintScythe(SKCanvas c)
    {
        using var staff = new SKPath();
        staff.AddRoundRect(new SKRect(122, 40, 134, 250), 6, 6);
        using var wood = PaintKit.Fill(PaintKit.VerticalGradient(staff.Bounds, ColorF.FromHex("#6E4A2E"), ColorF.FromHex("#3A2616")));
        PaintKit.FillOutlined(c, staff, wood, Outline, 3);
        using var blade = new SKPath();
        blade.MoveTo(128, 36);
        blade.CubicTo(170, 10, 230, 20, 250, 70);
        blade.CubicTo(214, 44, 172, 44, 134, 64);
        blade.Close();
        PaintKit.Glow(c, blade, 14, ColorF.FromHex("#B6A4FF").WithAlpha(0.7f));
        using var steel = PaintKit.Fill(SKShader.CreateLinearGradient(new SKPoint(130, 30), new SKPoint(240, 70), [ColorF.FromHex("#F4F6FF").ToSk(), ColorF.FromHex("#9AA4C8").ToSk(), ColorF.FromHex("#4C4F7A").ToSk()], [0f, 0.55f, 1f], SKShaderTileMode.Clamp));
        PaintKit.FillOutlined(c, blade, steel, Outline, 3.5f);
        using var edge = Stroke(ColorF.White.WithAlpha(0.85f), 2.5f);
        using var shine = new SKPath();
        shine.MoveTo(140, 38);
        shine.CubicTo(176, 20, 220, 26, 242, 62);
        c.DrawPath(shine, edge);
        // The small skull covers the joint where the blade meets the top of the staff, so it must
        // come after both. The gem does the same for the lower end.
        using var skull = PaintKit.Fill(ColorF.FromHex("#ECE6D8"));
        c.DrawCircle(128, 42, 11, skull);
        using var holes = PaintKit.Fill(Outline);
        c.DrawCircle(124, 41, 3, holes);
        c.DrawCircle(132, 41, 3, holes);
        using var gem = PaintKit.Fill(ColorF.FromHex("#9B6BFF"));
        c.DrawCircle(128, 248, 8, gem);
    }

    static void PaintWisp(SKCanvas c)
    {
        using var flame = new SKPath();
        flame.MoveTo(48, 4);
        flame.CubicTo(60, 30, 86, 48, 84, 80);
        flame.CubicTo(82, 110, 62, 124, 48, 124);
        flame.CubicTo(34, 124, 14, 110, 12, 80);
        flame.CubicTo(10, 58, 30, 52, 34, 28);
        flame.CubicTo(40, 40, 46, 30, 48, 4);
        flame.Close();
        PaintKit.Glow(c, flame, 16, ColorF.FromHex("#6FE3FF").WithAlpha(0.7f));
        // The light centre sits low, at (48, 88), behind the face, so the dark eyes and smile
        // stand out.
        using var fire = PaintKit.Fill(PaintKit.RadialGradient(new SKPoint(48, 88), 50, ColorF.FromHex("#F0FFFF"), ColorF.FromHex("#3AA8F0")));
        PaintKit.FillOutlined(c, flame, fire, ColorF.FromHex("#1C4F8A"), 3);
        using var eye = PaintKit.Fill(ColorF.FromHex("#1C2A5A"));
        c.DrawOval(38, 86, 5, 7, eye);
        c.DrawOval(58, 86, 5, 7, eye);
        using var smile = Stroke(ColorF.FromHex("#1C2A5A"), 3);
        c.DrawArc(new SKRect(40, 92, 56, 104), 20, 140, false, smile);
    }

    /// <summary>
    /// Drawn straight onto its 80 pixel canvas without a shift, symmetrical about x = 40. The tie
    /// comes after the cloth and covers the flat cut at the neck, at y = 18.
    /// </summary>
    static void PaintSack(SKCanvas c)
    {
        using var sack = new SKPath();
        sack.MoveTo(28, 18);
        sack.CubicTo(8, 34, 6, 70, 40, 74);
        sack.CubicTo(74, 70, 72, 34, 52, 18);
        sack.Close();
        using var cloth = PaintKit.Fill(PaintKit.RadialGradient(new SKPoint(34, 40), 40, ColorF.FromHex("#FF6B6B"), ColorF.FromHex("#A81E2E")));
        PaintKit.FillOutlined(c, sack, cloth, Outline, 3);
        using var tie = PaintKit.Fill(ColorF.FromHex("#FFE066"));
        c.DrawRoundRect(new SKRect(26, 12, 54, 22), 4, 4, tie);
        using var star = PaintKit.StarPath(40, 48, 5, 12, 5);
        PaintKit.FillOutlined(c, star, ColorF.FromHex("#FFE066"), ColorF.FromHex("#8A5A00"), 1.5f);
    }
}
