using Aerowyn.Engine.Core;
using Aerowyn.Engine.Input;
using Aerowyn.Game.Flow;

namespace Aerowyn.Game.Runui;

/// <summary>
/// The desktop's ways to pause a run, beside the HUD's button: Escape (the back key), the pause key or a gamepad's
/// Start, and the window losing focus. They pause exactly as the button does, and only while it could be pressed.
/// </summary>
public sealed class AW_RunPauseKeys : Component
{
    public AW_UIGameplay UIGameplay { get; set; } = null!;

    protected override void Update()
    {
        var input = Runtime.Input;
        bool asked = input.BackPressed || input.KeyPressed(Key.Pause) || input.FocusLost;
        if (!asked || !CanPause())
        {
            return;
        }

        input.ConsumeBack();
        input.ConsumeKey(Key.Pause);
        UIGameplay.PauseButton();
    }

    bool CanPause()
    {
        var state = AW_GameManager.instance.gameState;
        return state is GameState.Gameplay or GameState.Revived
            && UIGameplay.isActive
            && UIGameplay.UIGameplay.Interactable
            && !UIGameplay.pauseButtonPressed
            && !AW_GameMode.instance.isPaused
            && !AW_GameManager.instance.isChangingState;
    }
}
