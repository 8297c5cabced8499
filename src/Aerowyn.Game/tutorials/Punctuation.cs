using Aerowyn.Platform.Localization;

namespace Aerowyn.Game.Tutorials;

/// <summary>Descriptions end with a full stop in the languages that write one, unless they already end in a mark.</summary>
public static class Punctuation
{
    static readonly char[] Endings = ['!', '.', '?', '¡', '¿'];

    public static string AddPunctuation(string text, Language? language)
    {
        if (language is { AddsFullStops: false } || text.Length == 0 || Array.IndexOf(Endings, text[^1]) >= 0)
        {
            return text;
        }

        return text + ".";
    }
}
