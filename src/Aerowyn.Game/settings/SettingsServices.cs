using Aerowyn.Engine.Core;
using Aerowyn.Platform.Localization;
using Aerowyn.Platform.Preferences;

namespace Aerowyn.Game.Settings;

/// <summary>The two services every settings control reads: the preference store and the localization.</summary>
public static class SettingsServices
{
    public static IPreferenceStore Preferences(Runtime runtime) => runtime.Services.Get<IPreferenceStore>();

    public static string Translate(Runtime runtime, string term) => runtime.Services.Get<ILocalization>().Translate(term);

    public static string TranslateUpper(Runtime runtime, string term)
    {
        var localization = runtime.Services.Get<ILocalization>();
        return localization.ToUpper(localization.Translate(term));
    }

    /// <summary>Sets every listed label to its term in the current language.</summary>
    public static void ApplyTexts(Runtime runtime, IReadOnlyList<TermText> texts)
    {
        foreach (var (label, term, upper) in texts)
        {
            label.Text = upper ? TranslateUpper(runtime, term) : Translate(runtime, term);
        }
    }
}
