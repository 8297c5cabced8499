namespace Aerowyn.Platform.Localization;

/// <summary>Small text rules shared by every screen.</summary>
public static class TextHelpers
{
    static readonly string[] Roman = ["I", "II", "III", "IV", "V", "VI", "VII", "VIII", "IX"];

    /// <summary>Ends a sentence with a full stop unless it already ends with one of ! . ? ¡ ¿ or the language adds none.</summary>
    public static string AddPunctuation(string text, Language language)
    {
        if (!language.AddsFullStops || text.Length == 0)
        {
            return text;
        }

        return text[^1] is '!' or '.' or '?' or '\u00A1' or '\u00BF' ? text : text + ".";
    }

    /// <summary>"I" … "IX" for 1..9, "MAX" from 10, empty below 1.</summary>
    public static string RomanNumeral(int value) => value switch
    {
        <= 0 => "",
        >= 10 => "MAX",
        _ => Roman[value - 1],
    };
}
