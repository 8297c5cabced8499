/*
 * Maps reference-canvas coordinates into the viewport and issues raylib calls at once, with
 * nothing queued between frames. Shapes and text go straight through ToTarget and ToRaylib.
 * Pictures first pass through TryUpload, which creates a GPU texture from the CPU pixels and
 * remembers its handle in a static dictionary shared by later draws.
 */
using System.Numerics;
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Hosting;
using Aerowyn.Engine.Mathematics;
using Raylib_cs;

namespace Aerowyn.Engine.Rendering.Developer;

/// <summary>
/// Immediate drawing for developer scenes (galleries, test benches) in reference-canvas pixels with a top-left
/// origin. Pictures are uploaded on first use. Only call from a render pass; nothing here is for the game's screens.
/// </summary>
public static class DeveloperDraw
{
    /// <summary>
    /// Keyed by the GPU id that is also handed to MarkUploaded, so a texture's NativeId leads back
    /// to the full raylib handle that drawing needs.
    /// </summary>
    static readonly Dictionary<uint, Texture2D> Uploaded = [];

    public static void Rect(RenderContext context, float x, float y, float width, float height, ColorF color) =>
        Raylib.DrawRectangleRec(ToTarget(context, x, y, width, height), ToRaylib(color));

    public static void RoundedRect(RenderContext context, float x, float y, float width, float height, float roundness, ColorF color) =>
        Raylib.DrawRectangleRounded(ToTarget(context, x, y, width, height), roundness, 8, ToRaylib(color));

    public static void Text(RenderContext context, string text, float x, float y, float size, ColorF color)
    {
        var at = ToTarget(context, x, y, 0, 0);
        Raylib.DrawText(text, (int)at.X, (int)at.Y, Math.Max(8, (int)(size * context.Scale)), ToRaylib(color));
    }

    /// <summary>The picture fitted into the box, keeping its proportions, centred.</summary>
    public static void Picture(RenderContext context, Texture texture, float x, float y, float width, float height, bool flipY = false)
    {
        // The window test comes first because uploading needs a live graphics context; without one
        // the picture is skipped.
        if (!WindowHost.IsWindowOpen || !TryUpload(texture, out var gpu))
        {
            return;
        }

        // The smaller ratio makes both sides fit: a 200×100 picture in a 100×100 box gets scale
        // 0.5, becomes 100×50 and starts 25 down.
        float scale = MathF.Min(width / texture.Width, height / texture.Height);
        float w = texture.Width * scale, h = texture.Height * scale;
        var dest = ToTarget(context, x + ((width - w) / 2), y + ((height - h) / 2), w, h);
        // A negative source height makes raylib sample the picture upside down; the destination
        // stays the same.
        var source = new Rectangle(0, 0, texture.Width, flipY ? -texture.Height : texture.Height);
        Raylib.DrawTexturePro(gpu, source, dest, Vector2.Zero, 0, Color.White);
    }

    static bool TryUpload(Texture texture, out Texture2D gpu)
    {
        // Both conditions must hold: a texture uploaded by other code has an id that is missing
        // here, so it falls through to an upload from its pixels.
        if (texture.IsUploaded && Uploaded.TryGetValue(texture.NativeId, out gpu))
        {
            return true;
        }

        gpu = default;
        if (texture.Pixels is not { } pixels)
        {
            return false;
        }

        unsafe
        {
            // Pinning keeps the array in place while raylib reads it through a raw pointer; the
            // pixels are copied to the GPU before the block ends.
            fixed (byte* data = pixels.Pixels)
            {
                var image = new Image { Data = data, Width = pixels.Width, Height = pixels.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                gpu = Raylib.LoadTextureFromImage(image);
            }
        }

        // Trilinear filtering blends between mipmap levels, so the levels have to exist before it
        // is of use.
        Raylib.GenTextureMipmaps(ref gpu);
        Raylib.SetTextureFilter(gpu, TextureFilter.Trilinear);
        Uploaded[gpu.Id] = gpu;
        texture.MarkUploaded(gpu.Id);
        return true;
    }

    static Rectangle ToTarget(RenderContext context, float x, float y, float width, float height) =>
        new(context.ViewportX + (x * context.Scale), context.ViewportY + (y * context.Scale), width * context.Scale, height * context.Scale);

    static Color ToRaylib(ColorF c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new Color(r, g, b, a);
    }
}
