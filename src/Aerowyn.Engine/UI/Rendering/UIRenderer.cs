using System.Numerics;
using Aerowyn.Engine.Hosting;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Rendering;
using Aerowyn.Engine.UI.Layout;
using Aerowyn.Engine.UI.Text;
using Raylib_cs;

namespace Aerowyn.Engine.UI.Rendering;

/// <summary>
/// Draws interface geometry through raylib's batch: quads and fans given in an element's own
/// space with its canvas matrix, mapped here to the render target's pixels. Clipping uses the
/// scissor, changed only when the clip rectangle changes.
/// </summary>
internal sealed class UIRenderer
{
    const int Quads = 7;

    readonly PanelTextures panels = new();
    Matrix3x2 canvasToTarget;
    UIRect clip = UIRect.Infinite;
    UIRect viewport;

    public UIRenderer(FontLibrary fonts) => Glyphs = new GlyphAtlas(fonts);

    public GlyphAtlas Glyphs { get; }

    public PanelTextures Panels => panels;

    /// <summary>Target pixels per reference pixel.</summary>
    public float Scale { get; private set; } = 1;

    public uint WhiteTexture => Rlgl.GetTextureIdDefault();

    /// <summary>While set, every quad and scissor change is also added here (the bench replays them through raw raylib).</summary>
    public List<RecordedUIQuad>? Recording { get; set; }

    public void Begin(RenderContext context)
    {
        Scale = context.Scale;
        viewport = new UIRect(context.ViewportX, context.ViewportY, context.ViewportWidth, context.ViewportHeight);
        canvasToTarget = new Matrix3x2(Scale, 0, 0, -Scale, context.ViewportX, context.ViewportY + (ScreenMetrics.ReferenceHeight * Scale));
        clip = UIRect.Infinite;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
    }

    public void End()
    {
        SetClip(UIRect.Infinite);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Element space to target pixels.</summary>
    public Matrix3x2 ToTarget(in Matrix3x2 localToCanvas) => localToCanvas * canvasToTarget;

    /// <summary>Target pixels per local unit of an element (its uniform scale on screen).</summary>
    public float PixelScale(in Matrix3x2 localToCanvas) => MathF.Sqrt((localToCanvas.M11 * localToCanvas.M11) + (localToCanvas.M12 * localToCanvas.M12)) * Scale;

    public void SetClip(UIRect canvasClip)
    {
        if (canvasClip == clip)
        {
            return;
        }

        clip = canvasClip;
        if (clip == UIRect.Infinite)
        {
            Raylib.EndScissorMode();
            Raylib.BeginScissorMode((int)viewport.X, (int)viewport.Y, (int)MathF.Ceiling(viewport.Width), (int)MathF.Ceiling(viewport.Height));
            Recording?.Add(new RecordedUIQuad { IsClip = true, Clip = viewport });
            return;
        }

        var a = Vector2.Transform(clip.Min, canvasToTarget);
        var b = Vector2.Transform(clip.Max, canvasToTarget);
        var target = UIRect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b)).Intersect(viewport);
        int x = (int)MathF.Floor(target.X);
        int y = (int)MathF.Floor(target.Y);

        // A clip that meets nothing (a masked picture scrolled out of its viewport) lets nothing through: rounded
        // out to whole pixels it would leave a one-pixel sliver.
        int width = target.Width > 0 ? Math.Max(0, (int)MathF.Ceiling(target.XMax) - x) : 0;
        int height = target.Height > 0 ? Math.Max(0, (int)MathF.Ceiling(target.YMax) - y) : 0;
        Raylib.BeginScissorMode(x, y, width, height);
        Recording?.Add(new RecordedUIQuad { IsClip = true, Clip = new UIRect(x, y, width, height) });
    }

    /// <summary>A textured rectangle in element space; <paramref name="uv"/> is (u0, v0 top, u1, v1 bottom); colours at its top and bottom edges.</summary>
    public void Rect(in Matrix3x2 toTarget, UIRect r, uint texture, Vector4 uv, ColorF top, ColorF bottom)
    {
        var tl = Vector2.Transform(new Vector2(r.X, r.YMax), toTarget);
        var bl = Vector2.Transform(new Vector2(r.X, r.Y), toTarget);
        var br = Vector2.Transform(new Vector2(r.XMax, r.Y), toTarget);
        var tr = Vector2.Transform(new Vector2(r.XMax, r.YMax), toTarget);
        Quad(texture, tl, bl, br, tr, uv, top, bottom);
    }

    /// <summary>A textured rectangle already in target pixels (y down), for pixel-snapped glyphs.</summary>
    public void TargetRect(float x, float y, float w, float h, uint texture, Vector4 uv, ColorF color) =>
        Quad(texture, new Vector2(x, y), new Vector2(x, y + h), new Vector2(x + w, y + h), new Vector2(x + w, y), uv, color, color);

    /// <summary>
    /// A nine-slice rectangle: corners of <paramref name="borderLocal"/> (left, bottom, right, top, element units)
    /// map to <paramref name="borderUv"/> of the picture; edges and centre stretch. The gradient runs top to bottom.
    /// </summary>
    public void NineSlice(in Matrix3x2 toTarget, UIRect r, uint texture, Vector4 uvRect, Vector4 borderUv, Vector4 borderLocal, ColorF top, ColorF bottom)
    {
        // Shrink the borders proportionally when the rectangle is smaller than they are.
        float sx = borderLocal.X + borderLocal.Z > r.Width && borderLocal.X + borderLocal.Z > 0 ? r.Width / (borderLocal.X + borderLocal.Z) : 1;
        float sy = borderLocal.Y + borderLocal.W > r.Height && borderLocal.Y + borderLocal.W > 0 ? r.Height / (borderLocal.Y + borderLocal.W) : 1;
        Span<float> xs = [r.X, r.X + (borderLocal.X * sx), r.XMax - (borderLocal.Z * sx), r.XMax];
        Span<float> ys = [r.YMax, r.YMax - (borderLocal.W * sy), r.Y + (borderLocal.Y * sy), r.Y];
        Span<float> us = [uvRect.X, uvRect.X + borderUv.X, uvRect.Z - borderUv.Z, uvRect.Z];
        Span<float> vs = [uvRect.Y, uvRect.Y + borderUv.W, uvRect.W - borderUv.Y, uvRect.W];
        for (int row = 0; row < 3; row++)
        {
            if (ys[row] - ys[row + 1] <= 0)
            {
                continue;
            }

            var cTop = GradientAt(r, ys[row], top, bottom);
            var cBottom = GradientAt(r, ys[row + 1], top, bottom);
            for (int col = 0; col < 3; col++)
            {
                if (xs[col + 1] - xs[col] <= 0)
                {
                    continue;
                }

                var cell = new UIRect(xs[col], ys[row + 1], xs[col + 1] - xs[col], ys[row] - ys[row + 1]);
                Rect(toTarget, cell, texture, new Vector4(us[col], vs[row], us[col + 1], vs[row + 1]), cTop, cBottom);
            }
        }
    }

    /// <summary>A convex polygon in element space as a fan around its first point, each point with its texture coordinate.</summary>
    public void Fan(in Matrix3x2 toTarget, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, uint texture, ColorF color)
    {
        if (points.Length < 3)
        {
            return;
        }

        // Triangles go in the quad batch as quads with a repeated corner: switching the batch's
        // mode would drop its texture and cost a draw call.
        var (r, g, b, a) = color.ToBytes();
        for (int i = 1; i + 1 < points.Length; i++)
        {
            if (Recording is { } recording)
            {
                var c = new Color(r, g, b, a);
                var far = Vector2.Transform(points[i + 1], toTarget);
                recording.Add(new RecordedUIQuad(texture, Vector2.Transform(points[0], toTarget), Vector2.Transform(points[i], toTarget), far, far, uvs[0], uvs[i], uvs[i + 1], uvs[i + 1], c, c));
            }

            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.SetTexture(texture);
            Rlgl.Begin(Quads);
            Rlgl.Color4ub(r, g, b, a);
            Vertex(toTarget, points[0], uvs[0]);
            Vertex(toTarget, points[i], uvs[i]);
            Vertex(toTarget, points[i + 1], uvs[i + 1]);
            Vertex(toTarget, points[i + 1], uvs[i + 1]);
            Rlgl.End();
        }

        Rlgl.SetTexture(0);
    }

    static void Vertex(in Matrix3x2 m, Vector2 p, Vector2 uv)
    {
        var t = Vector2.Transform(p, m);
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(t.X, t.Y);
    }

    static ColorF GradientAt(UIRect r, float y, ColorF top, ColorF bottom) => top == bottom || r.Height <= 0 ? top : ColorF.Lerp(bottom, top, (y - r.Y) / r.Height);

    void Quad(uint texture, Vector2 tl, Vector2 bl, Vector2 br, Vector2 tr, Vector4 uv, ColorF top, ColorF bottom)
    {
        if (top.A <= 0 && bottom.A <= 0)
        {
            return;
        }

        var (r0, g0, b0, a0) = top.ToBytes();
        var (r1, g1, b1, a1) = bottom.ToBytes();
        Recording?.Add(new RecordedUIQuad(texture, tl, bl, br, tr, new Vector2(uv.X, uv.Y), new Vector2(uv.X, uv.W), new Vector2(uv.Z, uv.W), new Vector2(uv.Z, uv.Y), new Color(r0, g0, b0, a0), new Color(r1, g1, b1, a1)));
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(Quads);
        Rlgl.Color4ub(r0, g0, b0, a0);
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(tl.X, tl.Y);
        Rlgl.Color4ub(r1, g1, b1, a1);
        Rlgl.TexCoord2f(uv.X, uv.W);
        Rlgl.Vertex2f(bl.X, bl.Y);
        Rlgl.TexCoord2f(uv.Z, uv.W);
        Rlgl.Vertex2f(br.X, br.Y);
        Rlgl.Color4ub(r0, g0, b0, a0);
        Rlgl.TexCoord2f(uv.Z, uv.Y);
        Rlgl.Vertex2f(tr.X, tr.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }
}
