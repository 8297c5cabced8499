using Aerowyn.Engine.Hosting;
using Raylib_cs;

namespace Aerowyn.Engine.Art;

/// <summary>Copies pictures to the GPU on first use (main thread, window host only) and frees them. Anything drawing a <see cref="Texture"/> calls <see cref="Ensure"/> first.</summary>
public static class TextureUploader
{
    /// <summary>True when the texture has a GPU copy after the call.</summary>
    public static unsafe bool Ensure(Texture texture)
    {
        if (texture.IsUploaded)
        {
            return true;
        }

        var pixels = texture.Pixels;
        if (pixels is null || !WindowHost.IsWindowOpen)
        {
            return false;
        }

        uint id;
        fixed (byte* data = pixels.Pixels)
        {
            id = Rlgl.LoadTexture(data, pixels.Width, pixels.Height, PixelFormat.UncompressedR8G8B8A8, 1);
        }

        if (id == 0)
        {
            return false;
        }

        var gpu = new Texture2D { Id = id, Width = pixels.Width, Height = pixels.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.GenTextureMipmaps(ref gpu);
        Raylib.SetTextureFilter(gpu, gpu.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
        texture.MarkUploaded(id);
        return true;
    }

    public static void Unload(Texture texture)
    {
        if (texture.IsUploaded && WindowHost.IsWindowOpen)
        {
            Rlgl.UnloadTexture(texture.NativeId);
        }

        texture.MarkUnloaded();
    }
}
