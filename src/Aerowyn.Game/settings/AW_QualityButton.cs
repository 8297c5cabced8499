namespace Aerowyn.Game.Settings;

/// <summary>A quality choice: the render scale (low 0.5, medium 0.75, high 1.0), stored as "RenderScale".</summary>
#pragma warning disable SA1300, IDE1006 // the game's own member names
public sealed class AW_QualityButton : AW_ChoiceButton
{
#pragma warning disable SA1401 // scene settings
    public QualityLevel qualityLevel;
#pragma warning restore SA1401

    public enum QualityLevel
    {
        Low = 0,
        Medium = 1,
        High = 2,
    }

    public override bool IsCurrent => SettingsServices.Preferences(Runtime).Get(PreferenceKeys.RenderScale) == (int)qualityLevel;

    protected override void Apply()
    {
        Runtime.Display.RenderScale = PreferenceKeys.RenderScaleFactor((int)qualityLevel);
        SettingsServices.Preferences(Runtime).Set(PreferenceKeys.RenderScale, (int)qualityLevel);
        settingsManager.UpdateRenderScaleNote();
    }

    protected override void DeselectGroup() => settingsManager.DeselectQualityButtons();
}
