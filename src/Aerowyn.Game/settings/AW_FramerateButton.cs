namespace Aerowyn.Game.Settings;

/// <summary>A frame-rate choice: the target frame rate, stored as "Framerate".</summary>
#pragma warning disable SA1300, IDE1006 // the game's own member names
public sealed class AW_FramerateButton : AW_ChoiceButton
{
#pragma warning disable SA1401 // scene settings
    public int fpsLevel = 60;
#pragma warning restore SA1401

    public override bool IsCurrent => SettingsServices.Preferences(Runtime).Get(PreferenceKeys.Framerate) == fpsLevel;

    protected override void Apply()
    {
        Runtime.Display.TargetFrameRate = fpsLevel;
        SettingsServices.Preferences(Runtime).Set(PreferenceKeys.Framerate, fpsLevel);
    }

    protected override void DeselectGroup() => settingsManager.DeselectFramerateButtons();
}
