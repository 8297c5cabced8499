using Aerowyn.Engine.Core;
using Aerowyn.Engine.Tweening;
using Aerowyn.Game.Flow;

namespace Aerowyn.Game.Powerups;

/// <summary>
/// Placeholder for the power-up manager (the twelve power-ups come with their own work). It holds
/// the one piece of power-up state the run's pause and scene changes touch: the time-scale tween.
/// </summary>
public sealed class AW_PowerUpManager : Component
{
    public const string TimeScaleTweenId = "PowerUpTimeScale";

    /// <summary>Jumps a running time-scale change to its end, so a pause stores the final scale.</summary>
    public void CompleteTimeScaleTween() => Tweens.CompleteById(TimeScaleTweenId);

    /// <summary>Ends the running time change and puts the time scale back to 1.</summary>
    public void KillTimeTweens()
    {
        Tweens.KillById(TimeScaleTweenId);
        Time.TimeScale = 1f;
    }

    public void DisableCurrentPowerUp()
    {
        AW_GameMode.instance.currentPowerUp = null;
    }
}
