/*
 * Ties one button to the contrast-aid preference: the base class handles presses and highlighting,
 * while this class compares, stores and names the group to deselect.
 */
namespace Aerowyn.Game.Settings;

/// <summary>A contrast-aid choice (automatic, always on, off), stored as "ContrastSystemSettings".</summary>
public sealed class AW_ContrastSystemButton : AW_ChoiceButton
{
    // Scene settings.
    public ContrastSystemSettings constrastSystemSettings;

    /// <summary>
    /// The numbers are what is stored, and the preview checks for 2, so renumbering would change
    /// the meaning of saved settings.
    /// </summary>
    public enum ContrastSystemSettings
    {
        Auto = 0,
        AlwaysOn = 1,
        Disabled = 2,
    }

    public override bool IsCurrent => SettingsServices.Preferences(Runtime).Get(PreferenceKeys.ContrastSystemSettings) == (int)constrastSystemSettings;

    protected override void Apply()
    {
        // Stored first, because the preview image reads the preference to pick its colour.
        SettingsServices.Preferences(Runtime).Set(PreferenceKeys.ContrastSystemSettings, (int)constrastSystemSettings);
        settingsManager.contrastSystemPreviewImage.UpdatePreviewImage();
        settingsManager.CheckIfHideContrastLevels();
    }

    protected override void DeselectGroup() => settingsManager.DeselectContrastSystemButtons();
}
