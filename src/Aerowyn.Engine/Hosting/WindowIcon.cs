using Aerowyn.Engine.Art;
using Raylib_cs;

namespace Aerowyn.Engine.Hosting;

/// <summary>Gives the open window the game's icon (a painted picture; raylib copies the pixels).</summary>
internal static class WindowIcon
{
    public static unsafe void Set(PixelBuffer icon)
    {
        fixed (byte* pixels = icon.Pixels)
        {
            var image = new Image { Data = pixels, Width = icon.Width, Height = icon.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Raylib.SetWindowIcon(image);
        }
    }
}
