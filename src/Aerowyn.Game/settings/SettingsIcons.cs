using Aerowyn.Engine.Art;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Game.Art;

namespace Aerowyn.Game.Settings;

/// <summary>The pictograms of one runtime, each painted the first time a screen asks for it.</summary>
public sealed class SettingsIcons
{
    readonly Dictionary<string, Sprite> painted = new(StringComparer.Ordinal);

    public static SettingsIcons For(Runtime runtime) => runtime.Services.GetOrAdd(() => new SettingsIcons());

    public Sprite Get(string name)
    {
        if (!painted.TryGetValue(name, out var sprite))
        {
            sprite = Sprite.Whole(new Texture("Icon_" + name, SettingsIconPainter.Paint(name)));
            painted[name] = sprite;
        }

        return sprite;
    }

    /// <summary>One of the art's glyphs alone, in its own colour (or <paramref name="color"/>), as a small picture.</summary>
    public Sprite Glyph(string glyph, ColorF color)
    {
        string key = "glyph:" + glyph + ":" + color.ToHex();
        if (!painted.TryGetValue(key, out var sprite))
        {
            using var art = new ArtCanvas(96, 96);
            Glyphs.Draw(art.Canvas, glyph, 48, 48, 38, Glyphs.NaturalColor(glyph, color));
            sprite = Sprite.Whole(new Texture("Glyph_" + glyph, art.ToPixels()));
            painted[key] = sprite;
        }

        return sprite;
    }

    /// <summary>A coloured badge with one of the art's glyphs (the how-to-play pictures).</summary>
    public Sprite Badge(string glyph, ColorF color)
    {
        string key = "badge:" + glyph + ":" + color.ToHex();
        if (!painted.TryGetValue(key, out var sprite))
        {
            sprite = Sprite.Whole(new Texture("Badge_" + glyph, IconPainter.Badge(glyph, color, round: true)));
            painted[key] = sprite;
        }

        return sprite;
    }
}
