/*
 * Draws a sprite or a plain-colour panel into its rectangle, working everything out again on each
 * Draw call. Draw leaves early when nothing would show, then takes one of three routes:
 * DrawSprite, DrawShape with a white texture, or DrawPanel for styled panels built from nine-slice
 * textures. DrawShape is where pictures that are not nine-sliced end up, and it cuts them by
 * FillAmount. Rectangles stay in local, y-up units and toTarget carries them to the render target,
 * while texture v runs downwards.
 */
using System.Numerics;
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.UI.Layout;
using Aerowyn.Engine.UI.Rendering;

namespace Aerowyn.Engine.UI.Graphics;

/// <summary>
/// A picture or a plain colour filling its rectangle: tinted, nine-sliced, aspect-preserving or
/// partly filled (bars and radial sweeps). Without a sprite, <see cref="Style"/> gives it rounded
/// corners, an outline and a soft shadow, and <see cref="BottomColor"/> a vertical gradient.
/// </summary>
public sealed class Image : Graphic
{
    static readonly Vector4 FullUv = new(0, 0, 1, 1);

    float fillAmount = 1;

    public Sprite? Sprite { get; set; }

    /// <summary>
    /// Sliced matters only with a sprite that has a border; without a sprite it draws the same as
    /// Simple.
    /// </summary>
    public ImageType Type { get; set; }

    public bool PreserveAspect { get; set; }

    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;

    /// <summary>
    /// Linear fills count Top as the far end, so switching FillMethod to Horizontal with this
    /// default makes the bar grow from the right edge.
    /// </summary>
    public FillOrigin FillOrigin { get; set; } = FillOrigin.Top;

    public bool FillClockwise { get; set; } = true;

    /// <summary>0..1 of the image shown when <see cref="Type"/> is <see cref="ImageType.Filled"/>.</summary>
    public float FillAmount
    {
        get => fillAmount;
        // NaN is replaced first because Math.Clamp lets it through, and it would then fail both
        // the <= 0 and >= 1 tests made while drawing.
        set => fillAmount = Math.Clamp(float.IsNaN(value) ? 0 : value, 0, 1);
    }

    /// <summary>Rounded corners, outline and shadow of a plain-colour image.</summary>
    public PanelStyle Style { get; set; }

    /// <summary>The colour at the bottom edge for a vertical gradient (null: none).</summary>
    public ColorF? BottomColor { get; set; }

    /// <summary>Scales a sprite's nine-slice borders (interface pixels per sprite pixel).</summary>
    public float BorderScale { get; set; } = 1;

    internal override void Draw(UIRenderer renderer)
    {
        var rt = RectTransform;
        var rect = rt.Rect;
        if (rect.Width <= 0 || rect.Height <= 0)
        {
            return;
        }

        var top = DrawColor(Color);
        var bottom = BottomColor is { } b ? DrawColor(b) : top;
        if (top.A <= 0 && bottom.A <= 0 && Style.ShadowColor.A <= 0)
        {
            return;
        }

        var toTarget = renderer.ToTarget(rt.LocalToCanvas);
        if (Sprite is { } sprite)
        {
            DrawSprite(renderer, sprite, toTarget, rect, top, bottom);
        }
        else if (Style.IsPlain)
        {
            DrawShape(renderer, toTarget, rect, renderer.WhiteTexture, FullUv, top, bottom);
        }
        else
        {
            DrawPanel(renderer, toTarget, rect, top, bottom);
        }
    }

    void DrawSprite(UIRenderer renderer, Sprite sprite, in Matrix3x2 toTarget, UIRect rect, ColorF top, ColorF bottom)
    {
        uint id = UITextureUploader.Ensure(sprite.Texture);
        if (id == 0)
        {
            return;
        }

        float tw = sprite.Texture.Width;
        float th = sprite.Texture.Height;
        // Pixel rectangle to texture fractions as left, top, right, bottom: a 64×32 sprite at (64,
        // 32) in a 256×128 texture gives (0.25, 0.25, 0.5, 0.5).
        var uv = new Vector4(sprite.X / tw, sprite.Y / th, (sprite.X + sprite.Width) / tw, (sprite.Y + sprite.Height) / th);
        // This route returns before the aspect and fill steps, so neither affects a sliced sprite.
        // A sprite without borders falls through and is stretched whole.
        if (Type == ImageType.Sliced && sprite.Border != Vector4.Zero)
        {
            var border = sprite.Border;
            var borderUv = new Vector4(border.X / tw, border.Y / th, border.Z / tw, border.W / th);
            renderer.NineSlice(toTarget, rect, id, uv, borderUv, border * BorderScale, top, bottom);
            return;
        }

        if (PreserveAspect && sprite.Height > 0 && rect.Height > 0)
        {
            // Shrinking comes before the fill cut, so FillAmount measures the fitted picture and
            // not the whole rectangle.
            rect = FitAspect(rect, sprite.Width / sprite.Height);
        }

        DrawShape(renderer, toTarget, rect, id, uv, top, bottom);
    }

    void DrawPanel(UIRenderer renderer, in Matrix3x2 toTarget, UIRect rect, ColorF top, ColorF bottom)
    {
        var style = Style;
        float pixelScale = renderer.PixelScale(RectTransform.LocalToCanvas);
        // Capped at half the shorter side so opposite corners cannot overlap: a radius of 30 on a
        // 200×40 panel becomes 20, giving round ends.
        float radius = MathF.Min(style.CornerRadius, MathF.Min(rect.Width, rect.Height) * 0.5f);
        int radiusPx = (int)MathF.Round(radius * pixelScale);
        if (style.ShadowBlur > 0 && style.ShadowColor.A > 0)
        {
            var shadow = renderer.Panels.Shadow(radiusPx, (int)MathF.Round(style.ShadowBlur * pixelScale));
            var color = DrawColor(style.ShadowColor);
            // Inset is in target pixels, so dividing by the scale returns it to local units: 24
            // pixels at scale 2 widen the rectangle by 12 on each side. The shadow is drawn first
            // to lie beneath the fill, and at full size whatever FillAmount is.
            float grow = shadow.Inset / pixelScale;
            var r = new UIRect(rect.X - grow + style.ShadowOffset.X, rect.Y - grow + style.ShadowOffset.Y, rect.Width + (2 * grow), rect.Height + (2 * grow));
            DrawNine(renderer, toTarget, r, shadow, pixelScale, color, color);
        }

        if (Type == ImageType.Filled && FillAmount < 1)
        {
            if (FillMethod == FillMethod.Radial360)
            {
                // A radial cut of a rounded shape is drawn from one unsliced picture, so it follows the shape.
                var whole = renderer.Panels.Fill(radiusPx);
                DrawShape(renderer, toTarget, rect, whole.Id, FullUv, top, bottom);
                return;
            }

            // A bar keeps its rounded ends: the shown part is itself a rounded panel.
            if (FillAmount <= 0)
            {
                return;
            }

            var part = FillGeometry.Linear(FillMethod, FillOrigin, FillAmount);
            // Replacing rect makes the fill and the outline below both follow the shortened bar. A
            // quarter fill from the right of a 200-wide panel at x 10 starts at 160 and is 50
            // wide.
            rect = new UIRect(rect.X + (part.X * rect.Width), rect.Y + (part.Y * rect.Height), (part.Z - part.X) * rect.Width, (part.W - part.Y) * rect.Height);
        }

        var fill = renderer.Panels.Fill(radiusPx);
        DrawNine(renderer, toTarget, rect, fill, pixelScale, top, bottom);
        if (style.OutlineWidth > 0 && style.OutlineColor.A > 0)
        {
            // At least one pixel, so a thin outline on a small target does not round away to
            // nothing.
            var ring = renderer.Panels.Ring(radiusPx, (int)MathF.Max(1, MathF.Round(style.OutlineWidth * pixelScale)));
            var c = DrawColor(style.OutlineColor);
            DrawNine(renderer, toTarget, rect, ring, pixelScale, c, c);
        }
    }

    static void DrawNine(UIRenderer renderer, in Matrix3x2 toTarget, UIRect rect, NineSliceTexture tex, float pixelScale, ColorF top, ColorF bottom)
    {
        if (tex.Id == 0)
        {
            return;
        }

        float borderUv = tex.Border / (float)tex.Size;
        // A border of 16 pixels at scale 2 is 8 local units, which land on 16 target pixels again,
        // so corners keep their size while the middle stretches.
        float local = tex.Border / pixelScale;
        renderer.NineSlice(toTarget, rect, tex.Id, FullUv, new Vector4(borderUv), new Vector4(local), top, bottom);
    }

    /// <summary>Draws the rectangle whole or, for filled images, the filled part of it.</summary>
    void DrawShape(UIRenderer renderer, in Matrix3x2 toTarget, UIRect rect, uint texture, Vector4 uv, ColorF top, ColorF bottom)
    {
        if (Type != ImageType.Filled || FillAmount >= 1)
        {
            renderer.Rect(toTarget, rect, texture, uv, top, bottom);
            return;
        }

        if (FillAmount <= 0)
        {
            return;
        }

        if (FillMethod != FillMethod.Radial360)
        {
            var part = FillGeometry.Linear(FillMethod, FillOrigin, FillAmount);
            var r = new UIRect(rect.X + (part.X * rect.Width), rect.Y + (part.Y * rect.Height), (part.Z - part.X) * rect.Width, (part.W - part.Y) * rect.Height);
            // The v ends are swapped because y goes up and v goes down. The picture is cropped,
            // not squeezed: a quarter fill from the bottom with full texture coordinates takes v
            // from 0.75 to 1.
            var partUv = new Vector4(Lerp(uv.X, uv.Z, part.X), Lerp(uv.W, uv.Y, part.W), Lerp(uv.X, uv.Z, part.Z), Lerp(uv.W, uv.Y, part.Y));
            renderer.Rect(toTarget, r, texture, partUv, top, bottom);
            return;
        }

        // These spans must hold MaxRadialPoints, since Radial returns 0 for a shorter one.
        Span<Vector2> unit = stackalloc Vector2[FillGeometry.MaxRadialPoints];
        Span<Vector2> points = stackalloc Vector2[FillGeometry.MaxRadialPoints];
        Span<Vector2> uvs = stackalloc Vector2[FillGeometry.MaxRadialPoints];
        // A clockwise quarter from the top gives four points: centre, top middle, top right corner
        // and right middle.
        int n = FillGeometry.Radial(FillOrigin, FillClockwise, FillAmount, unit);
        for (int i = 0; i < n; i++)
        {
            // Position and texture coordinate come from the same unit point, so the picture stays
            // still while the cut edge sweeps over it.
            points[i] = rect.PointAt(unit[i]);
            uvs[i] = new Vector2(Lerp(uv.X, uv.Z, unit[i].X), Lerp(uv.W, uv.Y, unit[i].Y));
        }

        renderer.Fan(toTarget, points[..n], uvs[..n], texture, top);
    }

    static UIRect FitAspect(UIRect rect, float aspect)
    {
        float w = rect.Width;
        float h = rect.Height;
        // A rectangle too wide for the picture loses width, otherwise height, and the rest is
        // split evenly: aspect 1 in 200×100 gives 100×100, moved 50 to the right.
        if (w / h > aspect)
        {
            w = h * aspect;
        }
        else
        {
            h = w / aspect;
        }

        return new UIRect(rect.X + ((rect.Width - w) * 0.5f), rect.Y + ((rect.Height - h) * 0.5f), w, h);
    }

    /// <summary>
    /// Also works with a greater than b, which the swapped v lookups rely on.
    /// </summary>
    static float Lerp(float a, float b, float t) => a + ((b - a) * t);
}
