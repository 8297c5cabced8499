using System.Numerics;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.UI.Rendering;
using Aerowyn.Engine.UI.Text;
using Raylib_cs;

namespace Aerowyn.Engine.UI.Graphics;

/// <summary>
/// A text in its rectangle, with the game's rich-text markup, wrapping, alignment, auto-size,
/// an optional outline and drop shadow. The layout is kept until the text, its settings or its
/// rectangle's size change, so a steady screen lays nothing out again.
/// </summary>
public sealed class Label : Graphic
{
    readonly RichTextParser parser = new();
    readonly TextLayout layout = new();
    string text = string.Empty;
    TextSettings settings = new();
    bool richText = true;
    bool dirty = true;
    Vector2 laidOutSize = new(-1);

    public Label() => RaycastTarget = false;

    public string Text
    {
        get => text;
        set
        {
            value ??= string.Empty;
            if (!string.Equals(value, text, StringComparison.Ordinal))
            {
                text = value;
                dirty = true;
            }
        }
    }

    public TextSettings Settings
    {
        get => settings;
        set
        {
            if (value != settings)
            {
                settings = value;
                dirty = true;
            }
        }
    }

    public float FontSize { get => settings.FontSize; set => Settings = settings with { FontSize = value }; }

    public FontRole Font { get => settings.Role; set => Settings = settings with { Role = value }; }

    public HorizontalAlignment Alignment { get => settings.Horizontal; set => Settings = settings with { Horizontal = value }; }

    public VerticalAlignment VerticalAlignment { get => settings.Vertical; set => Settings = settings with { Vertical = value }; }

    public bool Wrap { get => settings.Wrap; set => Settings = settings with { Wrap = value }; }

    public bool AutoSize { get => settings.AutoSize; set => Settings = settings with { AutoSize = value }; }

    /// <summary>Read markup tags (on by default); off shows every character as typed.</summary>
    public bool RichText
    {
        get => richText;
        set
        {
            if (value != richText)
            {
                richText = value;
                dirty = true;
            }
        }
    }

    /// <summary>Outline width in interface pixels (0: none).</summary>
    public float OutlineWidth { get; set; }

    public ColorF OutlineColor { get; set; } = ColorF.Black;

    public ColorF ShadowColor { get; set; } = ColorF.Clear;

    public Vector2 ShadowOffset { get; set; } = new(0, -4);

    /// <summary>The laid-out block (up to date after the frame's layout pass or <see cref="UpdateLayout"/>).</summary>
    public TextLayout Layout => layout;

    /// <summary>The markup-free characters.</summary>
    public RichTextParser Parsed => parser;

    /// <summary>Lays the text out now if anything changed.</summary>
    public void UpdateLayout()
    {
        var size = RectTransform.Rect.Size;
        if (!dirty && size == laidOutSize)
        {
            return;
        }

        var fonts = UISystem.For(Runtime).Fonts;
        if (dirty)
        {
            parser.Parse(text, richText, settings.FontSize);
        }

        layout.Build(parser, fonts, settings, RectTransform.Rect);
        laidOutSize = size;
        dirty = false;
    }

    internal override void Prepare() => UpdateLayout();

    internal override void Draw(UIRenderer renderer)
    {
        var glyphs = layout.Glyphs;
        if (glyphs.Count == 0)
        {
            return;
        }

        var m = RectTransform.LocalToCanvas;
        var toTarget = renderer.ToTarget(m);
        float pixelScale = renderer.PixelScale(m);
        var baseColor = DrawColor(Color);

        // The outline and the shadow fade with the text, so a label faded out leaves no ghost of its edges.
        float own = Math.Clamp(Color.A, 0f, 1f);
        if (ShadowColor.A > 0 && own > 0)
        {
            var shadow = DrawColor(ShadowColor.WithAlpha(ShadowColor.A * own));
            DrawPass(renderer, toTarget, pixelScale, 0, ShadowOffset, shadow, true);
        }

        if (OutlineWidth > 0 && OutlineColor.A > 0 && own > 0)
        {
            int stroke = Math.Max(1, (int)MathF.Round(OutlineWidth * pixelScale));
            DrawPass(renderer, toTarget, pixelScale, stroke, Vector2.Zero, DrawColor(OutlineColor.WithAlpha(OutlineColor.A * own)), true);
        }

        DrawPass(renderer, toTarget, pixelScale, 0, Vector2.Zero, baseColor, false);
    }

    void DrawPass(UIRenderer renderer, in Matrix3x2 toTarget, float pixelScale, int stroke, Vector2 offset, ColorF color, bool fixedColor)
    {
        var glyphs = layout.Glyphs;
        var styles = parser.Styles;
        bool axisAligned = MathF.Abs(toTarget.M12) < 1e-4f && MathF.Abs(toTarget.M21) < 1e-4f && toTarget.M11 > 0;
        float groupAlpha = RectTransform.InheritedAlpha;
        const float inv = 1f / GlyphAtlas.PageSize;
        for (int i = 0; i < glyphs.Count; i++)
        {
            var g = glyphs[i];
            if (g.Codepoint is ' ' or '\t')
            {
                continue;
            }

            var c = color;
            var style = styles[g.Style];
            if (!fixedColor && style.Color is { } sc)
            {
                c = DrawColor(sc);
            }

            if (style.Alpha is { } a)
            {
                // The alpha tag replaces the text's own alpha; outline and shadow fade with it.
                c = c with { A = fixedColor ? color.A * a : a * StateTint.A * groupAlpha };
            }

            var pen = Vector2.Transform(new Vector2(g.X, g.Baseline) + offset, toTarget);
            int px = (int)MathF.Round(g.Size * pixelScale);
            if (g.Face.IsBuiltin)
            {
                Raylib.DrawTextCodepoint(Raylib.GetFontDefault(), g.Codepoint, new Vector2(pen.X, pen.Y - (px * 0.8f)), px, ToRaylib(c));
                continue;
            }

            var slot = renderer.Glyphs.Get(g.Face, g.Codepoint, px, stroke);
            if (slot.Width == 0)
            {
                continue;
            }

            var uv = new Vector4(slot.X * inv, slot.Y * inv, (slot.X + slot.Width) * inv, (slot.Y + slot.Height) * inv);
            if (axisAligned)
            {
                // Whole-pixel pens keep glyphs at their rasterised sharpness.
                renderer.TargetRect(MathF.Round(pen.X) + slot.OffsetX, MathF.Round(pen.Y) + slot.OffsetY, slot.Width, slot.Height, slot.Texture, uv, c);
            }
            else
            {
                float s = 1f / pixelScale;
                var local = new Layout.UIRect(g.X + offset.X + (slot.OffsetX * s), g.Baseline + offset.Y - ((slot.OffsetY + slot.Height) * s), slot.Width * s, slot.Height * s);
                renderer.Rect(toTarget, local, slot.Texture, uv, c, c);
            }
        }
    }

    static Color ToRaylib(ColorF c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new Color(r, g, b, a);
    }
}
