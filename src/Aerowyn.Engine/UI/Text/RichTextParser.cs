/*
 * Turns a marked-up string into a flat list of code points, each pointing into a list of styles,
 * which TextLayout then reads to choose faces and sizes. Parse walks the string once and hands
 * each '<' to TryTag, which either changes the open bold, colour, alpha or size state and skips
 * the tag, or refuses it so that the '<' is kept as text. Both lists are cleared and refilled by
 * the next Parse, so a caller must finish with one result before parsing again.
 */
using System.Globalization;
using Aerowyn.Engine.Mathematics;

namespace Aerowyn.Engine.UI.Text;

/// <summary>
/// Reads the markup the game writes: &lt;b&gt; &lt;/b&gt;, &lt;color=#RRGGBB[AA]&gt; or
/// &lt;color=name&gt; with &lt;/color&gt;, &lt;alpha=#XX&gt; (to the end or the next one) and
/// &lt;size=N&gt; (pixels), &lt;size=N%&gt; or &lt;size=+N&gt;/&lt;size=-N&gt; with &lt;/size&gt;.
/// Tags nest; anything that is not such a tag (unknown names, bad values, a '&lt;' with no '&gt;')
/// is shown as the text it is. A closing tag with nothing open does nothing.
/// </summary>
public sealed class RichTextParser
{
    static readonly Dictionary<string, ColorF> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = ColorF.Black,
        ["white"] = ColorF.White,
        ["red"] = ColorF.Red,
        ["green"] = ColorF.Green,
        ["blue"] = ColorF.Blue,
        ["yellow"] = ColorF.Yellow,
        ["cyan"] = ColorF.Cyan,
        ["magenta"] = ColorF.Magenta,
        ["grey"] = ColorF.Grey,
        ["gray"] = ColorF.Grey,
        ["orange"] = ColorF.FromBytes(255, 128, 0),
        ["purple"] = ColorF.FromBytes(160, 32, 240),
        ["teal"] = ColorF.FromBytes(0, 128, 128),
        ["lime"] = ColorF.FromBytes(0, 255, 0),
        ["brown"] = ColorF.FromBytes(165, 42, 42),
        ["navy"] = ColorF.FromBytes(0, 0, 128),
        ["olive"] = ColorF.FromBytes(128, 128, 0),
        ["silver"] = ColorF.FromBytes(192, 192, 192),
        ["maroon"] = ColorF.FromBytes(128, 0, 0),
        ["aqua"] = ColorF.Cyan,
        ["fuchsia"] = ColorF.Magenta,
        ["pink"] = ColorF.FromBytes(255, 192, 203),
    };

    readonly List<StyledChar> chars = [];
    readonly List<TextStyle> styles = [];
    /// <summary>
    /// Colour and size each have their own stack with the innermost value last, so a closing tag
    /// ends only its own kind and tags of different kinds may overlap.
    /// </summary>
    readonly List<ColorF> colorStack = [];
    readonly List<float> sizeStack = [];

    public IReadOnlyList<StyledChar> Chars => chars;

    public IReadOnlyList<TextStyle> Styles => styles;

    /// <summary>The characters without markup.</summary>
    public string PlainText()
    {
        var sb = new System.Text.StringBuilder(chars.Count);
        foreach (var c in chars)
        {
            // ConvertFromUtf32 throws on a surrogate value; Parse has already replaced lone ones,
            // so none reaches this call.
            sb.Append(char.ConvertFromUtf32(c.Codepoint));
        }

        return sb.ToString();
    }

    /// <summary>Parses <paramref name="text"/>; with <paramref name="rich"/> false every character is literal.</summary>
    public void Parse(string? text, bool rich, float baseSize)
    {
        chars.Clear();
        styles.Clear();
        colorStack.Clear();
        sizeStack.Clear();
        text ??= string.Empty;
        int bold = 0;
        float? alpha = null;
        var current = new TextStyle(false, null, null, null);
        int styleIndex = -1;
        int i = 0;
        while (i < text.Length)
        {
            // A refused tag leaves i where it is, so only its '<' becomes a literal here and the
            // characters after it are still searched for tags.
            if (rich && text[i] == '<' && TryTag(text, i, baseSize, ref bold, ref alpha, out int next))
            {
                i = next;
                continue;
            }

            var style = new TextStyle(bold > 0, colorStack.Count > 0 ? colorStack[^1] : null, alpha, sizeStack.Count > 0 ? sizeStack[^1] : null);
            // A new entry is made only when the style changes, and earlier entries are not
            // searched: "a<b>b</b>c" yields three styles, though the first and last are equal. The
            // index of -1 forces an entry for the first character.
            if (styleIndex < 0 || style != current)
            {
                current = style;
                styles.Add(style);
                styleIndex = styles.Count - 1;
            }

            int cp = text[i];
            int width = 1;
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                cp = char.ConvertToUtf32(text[i], text[i + 1]);
                width = 2;
            }
            else if (char.IsSurrogate(text[i]))
            {
                // Half of a surrogate pair is no character, so the Unicode replacement character
                // stands in for it.
                cp = 0xFFFD;
            }

            chars.Add(new StyledChar(cp, styleIndex));
            i += width;
        }
    }

    bool TryTag(string text, int start, float baseSize, ref int bold, ref float? alpha, out int next)
    {
        next = start;
        int close = text.IndexOf('>', start + 1);
        if (close < 0)
        {
            return false;
        }

        var inner = text.AsSpan(start + 1, close - start - 1).Trim();
        // Another '<' before the '>' means this one opened no tag: in "a < b <b>c" the first stays
        // text and the second still starts bold.
        if (inner.IndexOf('<') >= 0)
        {
            return false;
        }

        int eq = inner.IndexOf('=');
        var name = (eq < 0 ? inner : inner[..eq]).Trim();
        var value = eq < 0 ? ReadOnlySpan<char>.Empty : Unquote(inner[(eq + 1)..].Trim());
        bool ok;
        // Tag names are case-sensitive, unlike colour names. The eq guards refuse a value where
        // none belongs and require one where it does, so "<b=1>" and "<color>" are shown as text.
        switch (name)
        {
            case "b" when eq < 0:
                bold++;
                ok = true;
                break;
            case "/b" when eq < 0:
                bold = Math.Max(0, bold - 1);
                ok = true;
                break;
            case "color" or "colour" when eq >= 0:
                ok = PushColor(value);
                break;
            case "/color" or "/colour" when eq < 0:
                ok = Pop(colorStack);
                break;
            case "alpha" when eq >= 0:
                ok = SetAlpha(value, ref alpha);
                break;
            case "size" when eq >= 0:
                ok = PushSize(value, baseSize);
                break;
            case "/size" when eq < 0:
                ok = Pop(sizeStack);
                break;
            default:
                ok = false;
                break;
        }

        if (ok)
        {
            next = close + 1;
        }

        return ok;
    }

    /// <summary>
    /// Strips one pair of matching quotes; the length test keeps a lone quote from counting as both
    /// ends.
    /// </summary>
    static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> v) => v.Length >= 2 && (v[0] == '"' || v[0] == '\'') && v[^1] == v[0] ? v[1..^1] : v;

    bool PushColor(ReadOnlySpan<char> value)
    {
        ColorF color;
        if (value.Length > 0 && value[0] == '#')
        {
            if (!ColorF.TryParseHex(value.ToString(), out color))
            {
                return false;
            }
        }
        else if (!Names.TryGetValue(value.ToString(), out color))
        {
            return false;
        }

        colorStack.Add(color);
        return true;
    }

    /// <summary>
    /// Succeeds even on an empty stack, so a stray closing tag is swallowed instead of shown.
    /// </summary>
    static bool Pop<T>(List<T> stack)
    {
        if (stack.Count > 0)
        {
            stack.RemoveAt(stack.Count - 1);
        }

        return true;
    }

    /// <summary>
    /// Takes exactly '#' and two hex digits, so "#80" gives 128 / 255, about 0.5. Alpha has no
    /// stack: each tag replaces the last value, and only the next Parse resets it.
    /// </summary>
    static bool SetAlpha(ReadOnlySpan<char> value, ref float? alpha)
    {
        if (value.Length != 3 || value[0] != '#' || !byte.TryParse(value[1..], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out byte a))
        {
            return false;
        }

        alpha = a / 255f;
        return true;
    }

    /// <summary>
    /// With a base of 24, "150%" gives 36 at any depth, while "+4" inside that gives 40, since
    /// percentages use the base size and signed values the innermost open one.
    /// </summary>
    bool PushSize(ReadOnlySpan<char> value, float baseSize)
    {
        float current = sizeStack.Count > 0 ? sizeStack[^1] : baseSize;
        float size;
        // Tested before the sign, so "+50%" means half the base size and not an increase.
        if (value.EndsWith("%"))
        {
            if (!float.TryParse(value[..^1], NumberStyles.Float, CultureInfo.InvariantCulture, out float pct))
            {
                return false;
            }

            size = baseSize * pct / 100f;
        }
        else if (value.Length > 0 && (value[0] == '+' || value[0] == '-'))
        {
            if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float delta))
            {
                return false;
            }

            size = current + delta;
        }
        else
        {
            var number = value.EndsWith("px") ? value[..^2] : value;
            if (!float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out size))
            {
                return false;
            }
        }

        // Catches "NaN", infinities and steps that go too low, such as "-30" at size 24; nothing
        // is pushed and the tag stays visible.
        if (!float.IsFinite(size) || size <= 0)
        {
            return false;
        }

        sizeStack.Add(Math.Min(size, 2000));
        return true;
    }
}
