/*
 * Chooses the interface font on the first call to Get and keeps it in a static field for later
 * calls. The candidate paths are tried in order, and raylib's default font stands when none of
 * them gives a usable one.
 */
using Raylib_cs;

namespace Aerowyn.Engine.Rendering;

/// <summary>The interface font: a bold sans-serif from the system, raylib's own font when there is none.</summary>
static class UiFont
{
    static readonly string[] Candidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "C:/Windows/Fonts/segoeuib.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
    ];

    /// <summary>
    /// Null until the first Get. The default font is stored here too, so a system without any
    /// candidate is not searched again.
    /// </summary>
    static Font? font;

    public static Font Get()
    {
        if (font is { } loaded)
        {
            return loaded;
        }

        Font result = Raylib.GetFontDefault();
        foreach (string path in Candidates)
        {
            if (File.Exists(path))
            {
                // Latin-1 covers English and Spanish (ñ, á, ¡, ¿, €).
                int[] codepoints = [.. Enumerable.Range(32, 95), .. Enumerable.Range(0xA0, 0x60), 0x20AC, 0x25BA, 0x2026, 0x2605];
                var candidate = Raylib.LoadFontEx(path, 96, codepoints, codepoints.Length);
                // A zero texture id means there is no glyph atlas to draw from, so the loop moves
                // on to the next path.
                if (candidate.Texture.Id != 0)
                {
                    Raylib.SetTextureFilter(candidate.Texture, TextureFilter.Bilinear);
                    result = candidate;
                    break;
                }
            }
        }

        font = result;
        return result;
    }
}
