/*
 * Ties one button to the render scale: the base class handles presses and highlighting, while this
 * class compares, applies and stores the level.
 */
namespace Aerowyn.Game.Settings;

/// <summary>A quality choice: the render scale (low 0.5, medium 0.75, high 1.0), stored as "RenderScale".</summary>
public sealed class AW_QualityButton : AW_ChoiceButton
{
    // Scene settings.
    public QualityLevel qualityLevel;

    public enum QualityLevel
    {
        Low = 0,
        Medium = 1,
        High = 2,
    }

    public override bool IsCurrent => SettingsServices.Preferences(Runtime).Get(PreferenceKeys.RenderScale) == (int)qualityLevel;

    protected override void Apply()
    {
        // The display gets the factor but the preference keeps the level number: High applies 1.0
        // and stores 2, which IsCurrent compares.
        Runtime.Display.RenderScale = PreferenceKeys.RenderScaleFactor((int)qualityLevel);
        SettingsServices.Preferences(Runtime).Set(PreferenceKeys.RenderScale, (int)qualityLevel);
        settingsManager.UpdateRenderScaleNote();
    }

    protected override void DeselectGroup() => settingsManager.DeselectQualityButtons();
}
