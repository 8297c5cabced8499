/*
 * Looks terms up in the current language's table, then in the English one, and fills in the shared
 * parameters. The constructor settles the starting language, and SetLanguage swaps the language
 * and its table together, saves the code and then tells listeners. Trouble reading or writing the
 * choice file never stops the game: the language still applies for this run.
 */
using System.Globalization;
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Platform.Storage;

namespace Aerowyn.Platform.Localization;

/// <summary>
/// Term tables per language with the current language remembered in a small file. A term missing
/// in the current language falls back to English, then to the term itself; each miss is logged once.
/// </summary>
public sealed class LocalizationService : ILocalization
{
    public const string ChoiceFileName = "language.txt";

    readonly TermTables tables;
    readonly string? choicePath;
    IReadOnlyDictionary<string, string> current;
    readonly IReadOnlyDictionary<string, string> english;

    /// <param name="configDir">Where the chosen language is remembered; null keeps it in memory.</param>
    public LocalizationService(TermTables tables, string? configDir = null, CultureInfo? systemCulture = null)
    {
        this.tables = tables;
        choicePath = configDir is null ? null : Path.Combine(configDir, ChoiceFileName);
        english = tables.For(Language.English.Code);
        // The remembered choice wins, then the system language, then English. A system set to
        // es-MX gives "es" and so Spanish; one set to de-DE matches nothing and gets English.
        Current = RememberedLanguage() ?? Language.Find((systemCulture ?? CultureInfo.CurrentUICulture).TwoLetterISOLanguageName) ?? Language.English;
        current = tables.For(Current.Code);
    }

    public event Action? LanguageChanged;

    public Language Current { get; private set; }

    public string CurrentLanguage => Current.Name;

    public IReadOnlyList<Language> Languages => Language.All;

    public LocalizationParameters Parameters { get; } = new();

    public bool SetLanguage(string nameOrCode)
    {
        var language = Language.Find(nameOrCode);
        if (language is null)
        {
            Log.Warning($"{PlatformLog.Localization}There is no language '{nameOrCode}'.");
            return false;
        }

        // Choosing the language already in use succeeds without a write or an event.
        if (language == Current)
        {
            return true;
        }

        Current = language;
        // The table must be switched before the event is raised, because listeners may call
        // Translate from their handlers.
        current = tables.For(language.Code);
        Remember(language);
        LanguageChanged?.Invoke();
        return true;
    }

    public string Translate(string term)
    {
        if (current.TryGetValue(term, out string? text))
        {
            return Parameters.Apply(text);
        }

        if (english.TryGetValue(term, out text))
        {
            // The key holds the language code, so the same term is logged once for each language
            // that lacks it.
            Log.WarningOnce($"i18n:{Current.Code}:{term}", $"{PlatformLog.Localization}'{term}' has no {Current.Name} text; the English one is shown.");
            return Parameters.Apply(text);
        }

        Log.WarningOnce($"i18n::{term}", $"{PlatformLog.Localization}'{term}' has no text in any language.");
        return term;
    }

    /// <summary>
    /// Looks only in the current table: a term with just an English text gives false, although
    /// Translate would show that text.
    /// </summary>
    public bool HasTerm(string term) => current.ContainsKey(term);

    public string ToUpper(string text) => text.ToUpper(Current.Culture);

    Language? RememberedLanguage()
    {
        try
        {
            // Trim allows for a line break after the code. Unknown content gives null, just like a
            // missing file, and the next choice is tried.
            return choicePath is not null && File.Exists(choicePath) ? Language.Find(File.ReadAllText(choicePath).Trim()) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    void Remember(Language language)
    {
        if (choicePath is null)
        {
            return;
        }

        try
        {
            AtomicFile.Write(choicePath, System.Text.Encoding.UTF8.GetBytes(language.Code));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Current has already changed by now, so a failed write only means the choice is
            // forgotten at the next start.
            Log.Warning($"{PlatformLog.Localization}The language choice could not be remembered ({e.GetType().Name}).");
        }
    }
}
