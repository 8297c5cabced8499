namespace Aerowyn.Game.Settings;

/// <summary>A contrast-level choice: how dark the backdrop behind the towers gets, stored as "ContrastLevel".</summary>
public sealed class AW_ContrastLevelButton : AW_ChoiceButton
{
    // Scene settings.
    public ContrastLevel contrastLevel;

    public enum ContrastLevel
    {
        Low = 0,
        Mid = 1,
        High = 2,
    }

    public override bool IsCurrent => SettingsServices.Preferences(Runtime).Get(PreferenceKeys.ContrastLevel) == (int)contrastLevel;

    protected override void Apply()
    {
        SettingsServices.Preferences(Runtime).Set(PreferenceKeys.ContrastLevel, (int)contrastLevel);
        settingsManager.contrastSystemPreviewImage.UpdatePreviewImage();
    }

    protected override void DeselectGroup() => settingsManager.DeselectContrastLevelButtons();
}
