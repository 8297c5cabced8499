namespace Aerowyn.Game.Settings;

/// <summary>
/// The desktop window's choice of windowed or full screen. The window follows at once; the key F11 and
/// the choice here are the same switch, so the buttons follow a change made from the keyboard too.
/// </summary>
public sealed class AW_WindowModeButton : AW_ChoiceButton
{
    // Scene settings.
    public bool fullscreen;

    bool shownFullscreen;

    public override bool IsCurrent => Runtime.Display.Fullscreen == fullscreen;

    protected override void Apply() => Runtime.Display.Fullscreen = fullscreen;

    protected override void DeselectGroup() => settingsManager.DeselectWindowButtons();

    protected override void Update()
    {
        if (Runtime.Display.Fullscreen != shownFullscreen)
        {
            shownFullscreen = Runtime.Display.Fullscreen;
            Refresh();
        }
    }
}
