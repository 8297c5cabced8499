using System.Collections.Concurrent;
using Aerowyn.Engine.Diagnostics;
using SkiaSharp;

namespace Aerowyn.Engine.UI.Text;

/// <summary>
/// The game's fonts, found at start: a clean sans for text (regular and bold), a heavier one
/// for titles, and a family covering Chinese and Japanese when one is installed. A character a
/// face lacks is taken from another installed font that has it. With no font files at all it
/// falls back to raylib's built-in font and says so in the log.
/// </summary>
public sealed class FontLibrary
{
    // One library serves every runtime of the process (tests run several at once), hence the locks.
    readonly ConcurrentDictionary<long, FontFace> fallbacks = new();
    readonly Dictionary<string, FontFace> byFamily = new(StringComparer.Ordinal);

    FontLibrary(FontFace regular, FontFace bold, FontFace title, FontFace? cjk)
    {
        Regular = regular;
        Bold = bold;
        Title = title;
        Cjk = cjk;
    }

    public FontFace Regular { get; }

    public FontFace Bold { get; }

    public FontFace Title { get; }

    public FontFace? Cjk { get; }

    public bool IsBuiltinFallback => Regular.IsBuiltin;

    static readonly Lazy<FontLibrary> SystemFonts = new(LoadSystemFonts);

    /// <summary>The installed fonts, found once per process.</summary>
    public static FontLibrary System => SystemFonts.Value;

    public static FontLibrary LoadSystemFonts()
    {
        var regular = Load("regular", FontLocator.Regular());
        if (regular is null)
        {
            Log.Warning("No font files were found (fontconfig and /usr/share/fonts); texts use the built-in font.");
            var builtin = new FontFace("built-in", null);
            return new FontLibrary(builtin, builtin, builtin, null);
        }

        var bold = Load("bold", FontLocator.Bold()) ?? regular;
        var title = Load("title", FontLocator.Title()) ?? bold;
        var cjk = Load("cjk", FontLocator.Cjk());
        if (cjk is not null && !cjk.HasGlyph('日'))
        {
            cjk = null;
        }

        return new FontLibrary(regular, bold, title, cjk);
    }

    public FontFace Face(FontRole role, bool bold) => role == FontRole.Title ? Title : bold ? Bold : Regular;

    /// <summary><paramref name="preferred"/> when it has the character, else an installed face that has it, else <paramref name="preferred"/>.</summary>
    public FontFace ForCodepoint(FontFace preferred, int codepoint)
    {
        if (codepoint < 0x250 || preferred.IsBuiltin || preferred.HasGlyph(codepoint) || codepoint is '\n' or '\r' or '\t')
        {
            return preferred;
        }

        long key = ((long)preferred.Id << 32) | (uint)codepoint;
        if (fallbacks.TryGetValue(key, out var face))
        {
            return face;
        }

        lock (byFamily)
        {
            face = FindFallback(preferred, codepoint);
            fallbacks[key] = face;
            return face;
        }
    }

    FontFace FindFallback(FontFace preferred, int codepoint)
    {
        if (Cjk is not null && Cjk.HasGlyph(codepoint))
        {
            return Cjk;
        }

        var style = preferred.Typeface!.FontStyle;
        using var match = SKFontManager.Default.MatchCharacter(null, style.Weight, style.Width, style.Slant, null, codepoint);
        if (match is null)
        {
            return preferred;
        }

        string family = match.FamilyName + "|" + style.Weight;
        if (!byFamily.TryGetValue(family, out var face))
        {
            var typeface = SKFontManager.Default.MatchFamily(match.FamilyName, style) ?? SKTypeface.FromFamilyName(match.FamilyName, style);
            face = new FontFace(match.FamilyName, typeface);
            byFamily[family] = face;
        }

        return face.HasGlyph(codepoint) ? face : preferred;
    }

    static FontFace? Load(string role, (string Path, int Index)? file)
    {
        if (file is not { } f)
        {
            return null;
        }

        try
        {
            var typeface = SKTypeface.FromFile(f.Path, f.Index);
            return typeface is null ? null : new FontFace($"{typeface.FamilyName} {role}", typeface);
        }
        catch (Exception e) when (e is IOException or ArgumentException)
        {
            Log.Warning($"The {role} font {f.Path} could not be read: {e.Message}");
            return null;
        }
    }
}
