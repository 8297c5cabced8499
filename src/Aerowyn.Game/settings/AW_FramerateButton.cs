namespace Aerowyn.Game.Settings;

/// <summary>A frame-rate choice: the target frame rate, stored as "Framerate".</summary>
public sealed class AW_FramerateButton : AW_ChoiceButton
{
    // Scene settings.
    public int fpsLevel = 60;

    public override bool IsCurrent => SettingsServices.Preferences(Runtime).Get(PreferenceKeys.Framerate) == fpsLevel;

    protected override void Apply()
    {
        Runtime.Display.TargetFrameRate = fpsLevel;
        SettingsServices.Preferences(Runtime).Set(PreferenceKeys.Framerate, fpsLevel);
    }

    protected override void DeselectGroup() => settingsManager.DeselectFramerateButtons();
}
