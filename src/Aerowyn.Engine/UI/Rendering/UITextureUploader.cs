using Aerowyn.Engine.Art;
using Aerowyn.Engine.Hosting;
using Raylib_cs;

namespace Aerowyn.Engine.UI.Rendering;

/// <summary>
/// The interface's GPU uploads: sprites through the shared <see cref="TextureUploader"/>, and its own
/// glyph pages and panel pictures, which only ever upload (they live as long as the window).
/// </summary>
internal static class UITextureUploader
{
    /// <summary>The GL id of <paramref name="texture"/>, uploading it through the shared uploader first; 0 when it cannot be drawn.</summary>
    public static uint Ensure(Texture texture) => TextureUploader.Ensure(texture) ? texture.NativeId : 0;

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
