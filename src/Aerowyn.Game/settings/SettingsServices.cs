using Aerowyn.Engine.Core;
using Aerowyn.Platform.Localization;
using Aerowyn.Platform.Preferences;

namespace Aerowyn.Game.Settings;

/// <summary>The two services every settings control reads: the preference store and the localization.</summary>
public static class SettingsServices
{
    /// <summary>The preference store; a game without one keeps the preferences in memory.</summary>
    public static IPreferenceStore Preferences(Runtime runtime) => runtime.Services.GetOrAdd<IPreferenceStore>(static () => new MemoryPreferenceStore());

    public static string Translate(Runtime runtime, string term) => runtime.Services.TryGet<ILocalization>()?.Translate(term) ?? term;

    public static string TranslateUpper(Runtime runtime, string term) =>
        runtime.Services.TryGet<ILocalization>() is { } localization ? localization.ToUpper(localization.Translate(term)) : term;
}
