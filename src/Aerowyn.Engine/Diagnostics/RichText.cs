/*
 * Strips known markup tags from text and leaves other angle brackets as they are. Both Strip
 * overloads step through the text by index, skip a tag when IsKnownTag accepts it, and copy
 * everything else. One returns a string, the other fills the caller's buffer.
 */
using System.Text;

namespace Aerowyn.Engine.Diagnostics;

/// <summary>Removes the markup tags the game puts into log lines and texts.</summary>
public static class RichText
{
    static readonly string[] KnownTags = ["b", "/b", "i", "/i", "color", "/color", "size", "/size", "alpha", "/alpha", "u", "/u"];

    public static string Strip(string text)
    {
        if (text.IndexOf('<') < 0)
        {
            return text;
        }

        var sb = new StringBuilder(text.Length);
        int i = 0;
        while (i < text.Length)
        {
            char c = text[i];
            if (c == '<')
            {
                int close = text.IndexOf('>', i + 1);
                if (close > i && IsKnownTag(text.AsSpan(i + 1, close - i - 1)))
                {
                    i = close + 1;
                    continue;
                }
            }

            // A '<' that opens no known tag is kept and the scan moves on by one character, so
            // "<<b>x" still loses its inner tag and gives "<x".
            sb.Append(c);
            i++;
        }

        return sb.ToString();
    }

    /// <summary>Copies <paramref name="text"/> into <paramref name="into"/> (at least as long) without its markup; returns the copy.</summary>
    public static ReadOnlySpan<char> Strip(ReadOnlySpan<char> text, Span<char> into)
    {
        int written = 0;
        int i = 0;
        while (i < text.Length)
        {
            char c = text[i];
            if (c == '<')
            {
                // The search is relative to i + 1; a miss gives -1 + i + 1 = i, which fails the
                // test below.
                int close = text[(i + 1)..].IndexOf('>') + i + 1;
                if (close > i && IsKnownTag(text.Slice(i + 1, close - i - 1)))
                {
                    i = close + 1;
                    continue;
                }
            }

            into[written++] = c;
            i++;
        }

        return into[..written];
    }

    static bool IsKnownTag(ReadOnlySpan<char> inner)
    {
        // Cuts off a value or attributes: "color=red" is looked up as "color".
        int end = inner.IndexOfAny('=', ' ');
        var name = end < 0 ? inner : inner[..end];
        foreach (var tag in KnownTags)
        {
            if (name.Equals(tag, StringComparison.OrdinalIgnoreCase))
            {
                return true;
            }
        }

        return false;
    }
}
