using System.Collections.Concurrent;
using SkiaSharp;

namespace Aerowyn.Engine.UI.Text;

/// <summary>
/// One typeface, measured from its file (no GPU needed, so layout works headless): glyph ids,
/// advances and line metrics per unit of font size. A face with no typeface stands for
/// raylib's built-in font, used when no font file could be found.
/// </summary>
public sealed class FontFace
{
    const float MeasureSize = 64f;
    static int nextId;

    // Faces are shared by every runtime of the process, so lookups may come from several threads.
    readonly ConcurrentDictionary<int, (ushort Glyph, float Advance)> glyphs = new();
    readonly SKFont? measureFont;

    internal FontFace(string name, SKTypeface? typeface)
    {
        Name = name;
        Typeface = typeface;
        Id = Interlocked.Increment(ref nextId);
        if (typeface is null)
        {
            Ascent = 0.8f;
            Descent = 0.2f;
            return;
        }

        measureFont = new SKFont(typeface, MeasureSize) { Subpixel = true, Hinting = SKFontHinting.None, LinearMetrics = true };
        var m = measureFont.Metrics;
        Ascent = -m.Ascent / MeasureSize;
        Descent = m.Descent / MeasureSize;
        LineGap = m.Leading / MeasureSize;
    }

    public string Name { get; }

    internal int Id { get; }

    internal SKTypeface? Typeface { get; }

    public bool IsBuiltin => Typeface is null;

    /// <summary>Height above the baseline per unit of size.</summary>
    public float Ascent { get; }

    /// <summary>Depth below the baseline per unit of size (positive).</summary>
    public float Descent { get; }

    public float LineGap { get; }

    public bool HasGlyph(int codepoint) => IsBuiltin ? codepoint is >= 32 and < 127 : Lookup(codepoint).Glyph != 0;

    /// <summary>The advance of a code point per unit of size.</summary>
    public float Advance(int codepoint) => IsBuiltin ? 0.55f : Lookup(codepoint).Advance;

    internal ushort GlyphId(int codepoint) => IsBuiltin ? (ushort)0 : Lookup(codepoint).Glyph;

    (ushort Glyph, float Advance) Lookup(int codepoint)
    {
        if (glyphs.TryGetValue(codepoint, out var found))
        {
            return found;
        }

        lock (glyphs)
        {
            ushort glyph = Typeface!.GetGlyph(codepoint);
            Span<ushort> ids = [glyph];
            Span<float> widths = [0f];
            measureFont!.GetGlyphWidths(ids, widths, Span<SKRect>.Empty, null);
            var entry = (glyph, widths[0] / MeasureSize);
            glyphs[codepoint] = entry;
            return entry;
        }
    }

    public override string ToString() => Name;
}
