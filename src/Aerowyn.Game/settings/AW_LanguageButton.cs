using Aerowyn.Platform.Localization;

namespace Aerowyn.Game.Settings;

/// <summary>A language choice: switches every text of the game at once and is remembered.</summary>
public sealed class AW_LanguageButton : AW_ChoiceButton
{
    // Scene settings.
    public string languageKey = Language.English.Name;

    public override bool IsCurrent => string.Equals(Runtime.Services.Get<ILocalization>().CurrentLanguage, languageKey, StringComparison.Ordinal);

    protected override void Apply()
    {
        Runtime.Services.Get<ILocalization>().SetLanguage(languageKey);
        settingsManager.UpdateTMPLanguage();
    }

    protected override void DeselectGroup() => settingsManager.DeselectLanguageButtons();
}
