using Aerowyn.Platform.Localization;

namespace Aerowyn.Game.Settings;

/// <summary>A language choice: switches every text of the game at once and is remembered.</summary>
#pragma warning disable SA1300, IDE1006 // the game's own member names
public sealed class AW_LanguageButton : AW_ChoiceButton
{
#pragma warning disable SA1401 // scene settings
    public string languageKey = Language.English.Name;
#pragma warning restore SA1401

    public override bool IsCurrent => string.Equals(Runtime.Services.Get<ILocalization>().CurrentLanguage, languageKey, StringComparison.Ordinal);

    protected override void Apply()
    {
        Runtime.Services.Get<ILocalization>().SetLanguage(languageKey);
        settingsManager.UpdateTMPLanguage();
    }

    protected override void DeselectGroup() => settingsManager.DeselectLanguageButtons();
}
