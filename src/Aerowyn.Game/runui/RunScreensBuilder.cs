using Aerowyn.Engine.Scenes;
using Aerowyn.Game.Flow;

namespace Aerowyn.Game.Runui;

/// <summary>Puts the run's screens into the home scene and hands them to its overlay switch: the HUD, the pause screen, the revive offer and the desktop's pause keys.</summary>
public static class RunScreensBuilder
{
    public static AW_UIGameplay Build(Scene scene, AW_UIManager uiManager)
    {
        var hud = GameplayHudBuilder.Build(scene, uiManager);
        uiManager.UIGameplay = hud;
        uiManager.UIPause = PauseBuilder.Build(scene, uiManager);
        uiManager.UIRevive = ReviveBuilder.Build(scene, uiManager);
        scene.CreateObject("Run Pause Keys").AddComponent(new AW_RunPauseKeys { UIGameplay = hud });
        return hud;
    }
}
