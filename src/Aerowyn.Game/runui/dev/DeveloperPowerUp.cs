using Aerowyn.Engine.Core;
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Powerups;

namespace Aerowyn.Game.Runui.Dev;

/// <summary>
/// The developer's <c>--powerup ID</c>: every run starts with that power-up, and while it runs the HUD shows its bar
/// and tint, as the power-ups' own work will have them do. A way to look at the HUD with a power-up under way.
/// </summary>
public sealed class DeveloperPowerUp : Component
{
    AW_PowerUpManager? powerUps;
    AW_UIGameplay? hud;
    bool running;

    public int powerUpId { get; set; }

    protected override void Update()
    {
        if (AW_GameManager.instanceOrNull is not { } manager)
        {
            return;
        }

        if (manager.gameState != GameState.Gameplay)
        {
            return;
        }

        if (powerUps is null || powerUps.IsDestroyed)
        {
            // A new home scene: a new run to start the power-up in.
            powerUps = Runtime.FindFirst<AW_PowerUpManager>();
            hud = Runtime.FindFirst<AW_UIGameplay>();
            running = false;
            if (powerUps is null || hud is null)
            {
                return;
            }

            powerUps.SetPowerUp(powerUpId, 0);
            if (powerUps.activePowerUp is not { } started)
            {
                // A held power-up (the Dragon Heart) is stored, with no time to show.
                if (!powerUps.hasDragonHeart)
                {
                    Log.Warning($"There is no power-up with id {powerUpId}.");
                }

                return;
            }

            running = true;
            hud.EnableTimer();
            hud.UpdateTimerColor(started.primaryColor, started.secondaryColor);
            hud.EnableDramaticBackground(started.dramaticBackgroundColor, 1f);
        }

        if (!running || hud is null)
        {
            return;
        }

        if (powerUps.activePowerUp is null)
        {
            running = false;
            hud.DisableTimer();
            hud.DisableDramaticBackground(1f, 0f);
            return;
        }

        hud.UpdateTimer(powerUps.totalDuration > 0 ? 1f - (powerUps.activeTime / powerUps.totalDuration) : 0f);
    }
}
