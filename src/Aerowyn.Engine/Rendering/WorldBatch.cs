using System.Numerics;
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Mathematics;
using Raylib_cs;

namespace Aerowyn.Engine.Rendering;

/// <summary>
/// Draws world-space pictures through the main camera into the current pass. Pictures are
/// uploaded on first use; nothing here allocates.
/// </summary>
public sealed class WorldBatch
{
    // The GL primitive of four vertices per quad.
    const int Quads = 0x0007;

    BlendKind blend;

    public OrthographicCamera Camera { get; private set; } = null!;

    public RenderContext Context { get; private set; } = null!;

    /// <summary>World to render-target pixels (y down).</summary>
    public Matrix3x2 View { get; private set; }

    /// <summary>Target pixels per world unit.</summary>
    public float PixelsPerUnit { get; private set; }

    /// <summary>When set, every picture drawn is also written here as raylib draws it (tools and benchmarks replay it).</summary>
    public List<RecordedQuad>? Recording { get; set; }

    // Fixed for a pass, so each picture need not work them out again.
    Vector2 cameraCentre;
    float viewReach;
    float viewRollDegrees;
    bool viewMirrored;

    /// <summary>
    /// A sprite placed by <paramref name="localToWorld"/> at its pivot. Flips mirror it about the pivot;
    /// any rotation, scale and mirroring of the transform chain is honoured (skew is not).
    /// </summary>
    public void DrawSprite(Sprite sprite, in Matrix3x2 localToWorld, ColorF color, bool flipX = false, bool flipY = false, Material? material = null)
    {
        if (color.A <= 0f || !TextureUploader.Ensure(sprite.Texture))
        {
            return;
        }

        var size = sprite.WorldSize;
        float reach = MathF.Max(size.X, size.Y) * MathF.Sqrt(MathF.Max(LengthSquared(localToWorld.M11, localToWorld.M12), LengthSquared(localToWorld.M21, localToWorld.M22)));
        if (!MayBeVisible(localToWorld.Translation, reach))
        {
            return;
        }

        var quad = PlacedQuad.Place(localToWorld * View, size, sprite.Pivot, flipX, flipY);
        if (quad.Size.X <= 0 || quad.Size.Y <= 0)
        {
            return;
        }

        // Sprites always draw with straight alpha; an additive particle system before them leaves its blend set until here.
        SetBlend(BlendKind.Alpha);
        var source = new Rectangle(sprite.X, sprite.Y, sprite.Width, quad.FlipRows ? -sprite.Height : sprite.Height);
        var dest = new Rectangle(quad.Position.X, quad.Position.Y, quad.Size.X, quad.Size.Y);
        MaterialShading.Use(material, quad.Size);
        var tint = ToRaylib(color);
        Raylib.DrawTexturePro(ToRaylib(sprite.Texture), source, dest, quad.Origin, quad.RotationDegrees, tint);
        Recording?.Add(new RecordedQuad(sprite.Texture, source, dest, quad.Origin, quad.RotationDegrees, tint, blend));
    }

    /// <summary>A square picture of <paramref name="size"/> world units centred on <paramref name="world"/>, turned counter-clockwise, in the blend last set.</summary>
    public void DrawBillboard(Texture texture, Vector2 world, float size, float rotationDegrees, ColorF color)
    {
        if (color.A <= 0f || size <= 0f || !TextureUploader.Ensure(texture))
        {
            return;
        }

        // Billboards are plain pictures: a material drawn just before must not shade them.
        MaterialShading.End();
        var p = Vector2.Transform(world, View);
        float s = size * PixelsPerUnit;
        float rotation = viewRollDegrees + (viewMirrored ? rotationDegrees : -rotationDegrees);
        var source = new Rectangle(0, 0, texture.Width, texture.Height);
        var dest = new Rectangle(p.X, p.Y, s, s);
        var origin = new Vector2(s * 0.5f, s * 0.5f);
        var tint = ToRaylib(color);
        Raylib.DrawTexturePro(ToRaylib(texture), source, dest, origin, rotation, tint);
        Recording?.Add(new RecordedQuad(texture, source, dest, origin, rotation, tint, blend));
    }

    /// <summary>
    /// A ribbon through world <paramref name="points"/>, each with its half width (world units) and
    /// colour, as a strip of quads.
    /// </summary>
    public void DrawRibbon(ReadOnlySpan<Vector2> points, ReadOnlySpan<float> halfWidths, ReadOnlySpan<ColorF> colors, Material? material = null)
    {
        if (points.Length < 2)
        {
            return;
        }

        SetBlend(BlendKind.Alpha);
        MaterialShading.Use(material, new Vector2(Context.ViewportWidth, Context.ViewportHeight));
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(Quads);
        Edge(points, halfWidths, 0, out var prevLeft, out var prevRight);
        for (int i = 1; i < points.Length; i++)
        {
            Edge(points, halfWidths, i, out var left, out var right);
            Rlgl.CheckRenderBatchLimit(4);
            var c0 = ToRaylib(colors[i - 1]);
            var c1 = ToRaylib(colors[i]);
            Vertex(prevLeft, c0);
            Vertex(prevRight, c0);
            Vertex(right, c1);
            Vertex(left, c1);
            prevLeft = left;
            prevRight = right;
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Sets how the next pictures combine with what is below.</summary>
    public void SetBlend(BlendKind kind)
    {
        if (kind == blend)
        {
            return;
        }

        if (blend != BlendKind.Alpha)
        {
            Raylib.EndBlendMode();
        }

        if (kind == BlendKind.Additive)
        {
            Raylib.BeginBlendMode(BlendMode.Additive);
        }

        blend = kind;
    }

    internal void Begin(RenderContext context, OrthographicCamera camera)
    {
        Context = context;
        Camera = camera;
        View = camera.WorldToTargetMatrix(context);
        PixelsPerUnit = MathF.Sqrt(LengthSquared(View.M11, View.M12));
        viewRollDegrees = MathF.Atan2(View.M12, View.M11) * 180f / MathF.PI;
        viewMirrored = (View.M11 * View.M22) - (View.M12 * View.M21) > 0;
        var camera3 = camera.Transform.Position;
        cameraCentre = new Vector2(camera3.X, camera3.Y);
        var h = camera.HalfExtents;

        // The view's circumscribed box covers any roll of the camera.
        viewReach = MathF.Sqrt((h.X * h.X) + (h.Y * h.Y));
        blend = BlendKind.Alpha;
    }

    internal void End()
    {
        SetBlend(BlendKind.Alpha);
        MaterialShading.End();
    }

    internal static Color ToRaylib(ColorF c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new Color(r, g, b, a);
    }

    static Texture2D ToRaylib(Texture t) => new() { Id = t.NativeId, Width = t.Width, Height = t.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    static float LengthSquared(float x, float y) => (x * x) + (y * y);

    // The camera's own test, with its centre and reach taken once per pass.
    bool MayBeVisible(Vector2 world, float radius)
    {
        float reach = viewReach + radius;
        return MathF.Abs(world.X - cameraCentre.X) <= reach && MathF.Abs(world.Y - cameraCentre.Y) <= reach;
    }

    void Edge(ReadOnlySpan<Vector2> points, ReadOnlySpan<float> halfWidths, int i, out Vector2 left, out Vector2 right)
    {
        var before = points[Math.Max(0, i - 1)];
        var after = points[Math.Min(points.Length - 1, i + 1)];
        var along = after - before;
        float length = along.Length();
        var normal = length > 1e-6f ? new Vector2(-along.Y, along.X) / length : Vector2.UnitY;
        var p = points[i];
        left = Vector2.Transform(p + (normal * halfWidths[i]), View);
        right = Vector2.Transform(p - (normal * halfWidths[i]), View);
    }

    static void Vertex(Vector2 p, Color c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(0.5f, 0.5f);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
