using Aerowyn.Engine.Art;
using Aerowyn.Engine.Hosting;
using Raylib_cs;

namespace Aerowyn.Engine.UI.Rendering;

/// <summary>
/// Puts pictures on the GPU the first time the interface draws them. A stand-in for the shared
/// texture cache: it only uploads (it never unloads), and only while a window is open.
/// </summary>
internal static class UITextureUploader
{
    /// <summary>The GL id of <paramref name="texture"/>, uploading it first; 0 when it cannot be drawn.</summary>
    public static unsafe uint Ensure(Texture texture)
    {
        if (texture.IsUploaded)
        {
            return texture.NativeId;
        }

        if (!WindowHost.IsWindowOpen || texture.Pixels is not { } pixels)
        {
            return 0;
        }

        uint id = Upload(pixels.Pixels, pixels.Width, pixels.Height);
        if (id != 0)
        {
            texture.MarkUploaded(id);
        }

        return id;
    }

    public static unsafe uint Upload(byte[] rgba, int width, int height)
    {
        uint id;
        fixed (byte* p = rgba)
        {
            id = Rlgl.LoadTexture(p, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        }

        if (id != 0)
        {
            Raylib.SetTextureFilter(AsTexture(id, width, height), TextureFilter.Bilinear);
        }

        return id;
    }

    public static unsafe void Update(uint id, int x, int y, int width, int height, byte[] rgba)
    {
        fixed (byte* p = rgba)
        {
            Rlgl.UpdateTexture(id, x, y, width, height, PixelFormat.UncompressedR8G8B8A8, p);
        }
    }

    public static Texture2D AsTexture(uint id, int width, int height) => new() { Id = id, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
}
