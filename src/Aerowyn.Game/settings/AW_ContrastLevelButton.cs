namespace Aerowyn.Game.Settings;

/// <summary>A contrast-level choice: how dark the backdrop behind the towers gets, stored as "ContrastLevel".</summary>
#pragma warning disable SA1300, IDE1006 // the game's own member names
public sealed class AW_ContrastLevelButton : AW_ChoiceButton
{
#pragma warning disable SA1401 // scene settings
    public ContrastLevel contrastLevel;
#pragma warning restore SA1401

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
