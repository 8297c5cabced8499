namespace Aerowyn.Platform.Localization;

/// <summary>Translates terms into the current language.</summary>
public interface ILocalization
{
    /// <summary>The current language's name ("English", "Spanish").</summary>
    string CurrentLanguage { get; }

    Language Current { get; }

    IReadOnlyList<Language> Languages { get; }

    /// <summary>The shared named parameters every translation applies.</summary>
    LocalizationParameters Parameters { get; }

    /// <summary>Raised after the current language changed.</summary>
    event Action? LanguageChanged;

    /// <summary>Switches and remembers the language; false (nothing changes) for a language the game does not have.</summary>
    bool SetLanguage(string nameOrCode);

    /// <summary>The term's text with the parameters applied; a missing term shows the term itself.</summary>
    string Translate(string term);

    bool HasTerm(string term);

    /// <summary>Upper case by the current language's rules.</summary>
    string ToUpper(string text);
}
