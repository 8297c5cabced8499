/*
 * Turns a face, code point and pixel size into a place in a GPU texture, drawing the glyph on
 * first request and answering from a dictionary afterwards. Get resolves the glyph id, Rasterise
 * draws the outline into a temporary bitmap, and Reserve finds room on the newest page, calling
 * NewPage when that one is full. Nothing is evicted, so a slot keeps its place once returned.
 */
using Aerowyn.Engine.UI.Rendering;
using SkiaSharp;

namespace Aerowyn.Engine.UI.Text;

/// <summary>
/// Glyphs rasterised by Skia at the exact pixel size they are drawn at (so text is crisp at any
/// window size), packed in rows into 1024² pages and uploaded as they are first needed. Each
/// glyph is stored white with its coverage as alpha and tinted when drawn; outlined texts get
/// a stroked copy of each glyph.
/// </summary>
internal sealed class GlyphAtlas
{
    public const int PageSize = 1024;

    /// <summary>
    /// Keyed by glyph id rather than code point, so characters that share a glyph share a slot.
    /// Empty slots are kept too, which spares blank glyphs a second try.
    /// </summary>
    readonly Dictionary<(int Face, ushort Glyph, int Size, int Stroke), GlyphSlot> slots = [];
    readonly List<uint> pages = [];
    readonly Dictionary<(int Face, int Size), SKFont> fonts = [];
    int shelfX;
    int shelfY;
    int shelfHeight;

    public GlyphAtlas(FontLibrary library) => Library = library;

    public FontLibrary Library { get; }

    /// <summary>The slot of a glyph at a pixel size (with a stroke of <paramref name="strokePx"/> for outlines); an empty slot for blank glyphs.</summary>
    public GlyphSlot Get(FontFace face, int codepoint, int pixelSize, int strokePx)
    {
        ushort glyph = face.GlyphId(codepoint);
        // Clamped before the key is built, so a request for 500 pixels shares the slot drawn at
        // 400.
        pixelSize = Math.Clamp(pixelSize, 1, 400);
        var key = (face.Id, glyph, pixelSize, strokePx);
        if (!slots.TryGetValue(key, out var slot))
        {
            slot = Rasterise(face, glyph, pixelSize, strokePx);
            slots[key] = slot;
        }

        return slot;
    }

    GlyphSlot Rasterise(FontFace face, ushort glyph, int pixelSize, int strokePx)
    {
        if (face.Typeface is null)
        {
            return default;
        }

        if (!fonts.TryGetValue((face.Id, pixelSize), out var font))
        {
            font = new SKFont(face.Typeface, pixelSize) { Subpixel = true, Edging = SKFontEdging.Antialias, Hinting = SKFontHinting.Slight };
            fonts[(face.Id, pixelSize)] = font;
        }

        using var path = font.GetGlyphPath(glyph);
        if (path is null || path.IsEmpty)
        {
            return default;
        }

        var bounds = path.Bounds;
        // One spare pixel holds the antialiased edge and strokePx the outline: bounds from 0.3 to
        // 9.2 with a stroke of 2 give pad 3, left -3 and width 10 + 3 + 3 = 16.
        int pad = 1 + strokePx;
        int left = (int)MathF.Floor(bounds.Left) - pad;
        int top = (int)MathF.Floor(bounds.Top) - pad;
        int width = (int)MathF.Ceiling(bounds.Right) + pad - left;
        int height = (int)MathF.Ceiling(bounds.Bottom) + pad - top;
        if (width <= 0 || height <= 0 || width > PageSize || height > PageSize)
        {
            return default;
        }

        var info = new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(-left, -top);
            using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White, Style = SKPaintStyle.Fill };
            if (strokePx > 0)
            {
                paint.Style = SKPaintStyle.StrokeAndFill;
                // A stroke is centred on the outline, so only half its width falls outside;
                // doubling it grows the glyph by strokePx pixels.
                paint.StrokeWidth = strokePx * 2;
                paint.StrokeJoin = SKStrokeJoin.Round;
            }

            canvas.DrawPath(path, paint);
        }

        if (!Reserve(width, height, out uint page, out int x, out int y))
        {
            return default;
        }

        var rgba = AlphaMask.ToWhiteRgba(bitmap);
        UITextureUploader.Update(page, x, y, width, height, rgba);
        return new GlyphSlot(page, x, y, width, height, left, top);
    }

    bool Reserve(int width, int height, out uint page, out int x, out int y)
    {
        // With shelfX at 1000, a glyph 30 wide needs 1031 and opens a new row below the tallest
        // glyph of the last. The extra 1 keeps a gap between neighbours for bilinear filtering.
        if (pages.Count == 0 || shelfX + width + 1 > PageSize)
        {
            shelfX = 0;
            shelfY += shelfHeight + 1;
            shelfHeight = 0;
        }

        if (pages.Count == 0 || shelfY + height + 1 > PageSize)
        {
            if (!NewPage())
            {
                page = 0;
                x = y = 0;
                return false;
            }
        }

        page = pages[^1];
        x = shelfX;
        y = shelfY;
        shelfX += width + 1;
        shelfHeight = Math.Max(shelfHeight, height);
        return true;
    }

    bool NewPage()
    {
        var blank = new byte[PageSize * PageSize * 4];
        for (int i = 0; i < blank.Length; i += 4)
        {
            // White even where alpha is 0, so filtering at a glyph's edge fades its coverage
            // without darkening its colour.
            blank[i] = blank[i + 1] = blank[i + 2] = 255;
        }

        uint id = UITextureUploader.Upload(blank, PageSize, PageSize);
        if (id == 0)
        {
            return false;
        }

        pages.Add(id);
        shelfX = 0;
        shelfY = 0;
        shelfHeight = 0;
        return true;
    }
}
