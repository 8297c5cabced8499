using Aerowyn.Engine.Core;
using Aerowyn.Engine.Tweening;
using Aerowyn.Game.Data;
using Aerowyn.Game.Flow;

namespace Aerowyn.Game.Powerups;

/// <summary>
/// Placeholder for the power-up manager (the twelve power-ups come with their own work). It holds
/// the one piece of power-up state the run's pause and scene changes touch: the time-scale tween.
/// </summary>
public sealed class AW_PowerUpManager : Component
{
    public const string TimeScaleTweenId = "PowerUpTimeScale";

    /// <summary>The power-up running now (the run's current one), or none.</summary>
    public AW_PowerUp? activePowerUp => AW_GameMode.instance.currentPowerUp;

    /// <summary>Id of the running power-up, or −1.</summary>
    public int GetCurrentPowerUp() => activePowerUp?.id ?? -1;

    /// <summary>A power-up id drawn uniformly from 1 to 12.</summary>
    public int GetRandomPowerUp() => Random.RangeInclusive(1, 12);

    /// <summary>Starts the power-up with this id (placeholder: it becomes the run's current one; its effects come with the power-ups' work).</summary>
    public void SetPowerUp(int id, float modifiedDuration) => SetPowerUp(Runtime.Game.Database.GetPowerUp(id), modifiedDuration);

    public void SetPowerUp(AW_PowerUp? powerUp, float modifiedDuration)
    {
        if (powerUp is not null)
        {
            AW_GameMode.instance.currentPowerUp = powerUp;
        }
    }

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
