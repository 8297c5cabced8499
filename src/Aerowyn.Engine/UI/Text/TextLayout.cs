using System.Numerics;
using Aerowyn.Engine.UI.Layout;

namespace Aerowyn.Engine.UI.Text;

/// <summary>
/// Places the characters of a parsed text in a box: glyph advances from the font files, lines
/// broken at spaces (a word longer than the line breaks between letters) and at '\n', aligned
/// in both directions, and with auto-size the largest size from the minimum up to the set size
/// that fits the box without cutting a word (at the minimum it fits as it can). Reuses its lists, so laying the same text out again allocates nothing.
/// </summary>
public sealed class TextLayout
{
    readonly List<PlacedGlyph> glyphs = [];
    readonly List<(int Start, int End, float Width, float Size)> lines = [];
    bool splitWord;

    public IReadOnlyList<PlacedGlyph> Glyphs => glyphs;

    public int LineCount => lines.Count;

    /// <summary>The size of the laid-out block.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>The font size used (smaller than the set size when auto-size shrank it).</summary>
    public float FontSize { get; private set; }

    public void Build(RichTextParser text, FontLibrary fonts, in TextSettings settings, UIRect box)
    {
        float size = MathF.Max(1, settings.FontSize);
        if (settings.AutoSize)
        {
            float lo = MathF.Max(1, MathF.Min(settings.MinFontSize, size));
            if (!Fits(text, fonts, settings, size, box))
            {
                // Whole-pixel binary search between the minimum and the set size.
                float hi = size;
                size = lo;
                while (hi - lo > 0.5f)
                {
                    float mid = MathF.Floor((lo + hi) * 0.5f);
                    if (mid <= lo)
                    {
                        break;
                    }

                    if (Fits(text, fonts, settings, mid, box))
                    {
                        lo = mid;
                        size = mid;
                    }
                    else
                    {
                        hi = mid;
                    }
                }
            }
        }

        Place(text, fonts, settings, size, box);
    }

    /// <summary>Whether the text fits at <paramref name="size"/> without cutting a word between its letters.</summary>
    bool Fits(RichTextParser text, FontLibrary fonts, in TextSettings settings, float size, UIRect box)
    {
        Place(text, fonts, settings, size, box);
        return !splitWord && Size.Y <= box.Height + 0.5f && Size.X <= box.Width + 0.5f;
    }

    void Place(RichTextParser text, FontLibrary fonts, in TextSettings settings, float size, UIRect box)
    {
        FontSize = size;
        glyphs.Clear();
        lines.Clear();
        var chars = text.Chars;
        var styles = text.Styles;
        float scale = size / MathF.Max(1, settings.FontSize);
        float x = 0;
        float lineSize = 0;
        int lineStart = 0;
        int lastBreak = -1;
        float maxWidth = settings.Wrap ? MathF.Max(1, box.Width) : float.PositiveInfinity;
        splitWord = false;

        for (int i = 0; i < chars.Count; i++)
        {
            var c = chars[i];
            var style = styles[c.Style];
            float charSize = (style.Size ?? settings.FontSize) * scale;
            if (c.Codepoint == '\n')
            {
                EndLine(lineStart, glyphs.Count, MathF.Max(lineSize, charSize));
                lineStart = glyphs.Count;
                x = 0;
                lineSize = 0;
                lastBreak = -1;
                continue;
            }

            if (c.Codepoint == '\r')
            {
                continue;
            }

            var face = fonts.ForCodepoint(fonts.Face(settings.Role, style.Bold), c.Codepoint);
            float advance = (face.Advance(c.Codepoint) * charSize) + (settings.CharacterSpacing * scale);
            bool isSpace = c.Codepoint is ' ' or '\t';
            if (!isSpace && x + advance > maxWidth && glyphs.Count > lineStart)
            {
                // Break at the last space of the line, or before this letter when there is none.
                splitWord |= lastBreak < lineStart;
                int breakAt = lastBreak >= lineStart ? lastBreak + 1 : glyphs.Count;
                EndLine(lineStart, breakAt, lineSize);
                float shift = breakAt < glyphs.Count ? glyphs[breakAt].X : x;
                lineSize = 0;
                for (int g = breakAt; g < glyphs.Count; g++)
                {
                    glyphs[g] = glyphs[g] with { X = glyphs[g].X - shift };
                    lineSize = MathF.Max(lineSize, glyphs[g].Size);
                }

                x -= shift;
                lineStart = breakAt;
                lastBreak = -1;
            }

            if (isSpace && glyphs.Count == lineStart && lines.Count > 0 && settings.Wrap && chars[i - 1].Codepoint != '\n')
            {
                // A wrapped line does not start with the space it broke at.
                continue;
            }

            glyphs.Add(new PlacedGlyph(face, c.Codepoint, x, 0, charSize, c.Style));
            if (isSpace)
            {
                lastBreak = glyphs.Count - 1;
            }

            x += advance;
            lineSize = MathF.Max(lineSize, charSize);
        }

        EndLine(lineStart, glyphs.Count, lineSize > 0 ? lineSize : size);
        Arrange(fonts, settings, box);
    }

    void EndLine(int start, int end, float lineSize)
    {
        float width = 0;
        for (int g = end - 1; g >= start; g--)
        {
            var glyph = glyphs[g];
            if (glyph.Codepoint is ' ' or '\t')
            {
                continue;
            }

            width = glyph.X + (glyph.Face.Advance(glyph.Codepoint) * glyph.Size);
            break;
        }

        lines.Add((start, end, width, lineSize));
    }

    void Arrange(FontLibrary fonts, in TextSettings settings, UIRect box)
    {
        var metrics = fonts.Face(settings.Role, false);
        float lineHeightPerSize = (metrics.Ascent + metrics.Descent + metrics.LineGap) * settings.LineSpacing;
        float total = 0;
        float widest = 0;
        foreach (var line in lines)
        {
            total += line.Size * lineHeightPerSize;
            widest = MathF.Max(widest, line.Width);
        }

        Size = new Vector2(widest, total);
        float top = settings.Vertical switch
        {
            VerticalAlignment.Top => box.YMax,
            VerticalAlignment.Middle => box.Y + ((box.Height + total) * 0.5f),
            _ => box.Y + total,
        };

        float y = top;
        foreach (var line in lines)
        {
            float height = line.Size * lineHeightPerSize;
            float extra = (settings.LineSpacing - 1) * line.Size * (metrics.Ascent + metrics.Descent + metrics.LineGap) * 0.5f;
            float baseline = y - extra - (line.Size * (metrics.Ascent + (metrics.LineGap * 0.5f)));
            float left = settings.Horizontal switch
            {
                HorizontalAlignment.Left => box.X,
                HorizontalAlignment.Center => box.X + ((box.Width - line.Width) * 0.5f),
                _ => box.XMax - line.Width,
            };

            for (int g = line.Start; g < line.End; g++)
            {
                glyphs[g] = glyphs[g] with { X = glyphs[g].X + left, Baseline = baseline };
            }

            y -= height;
        }
    }
}
