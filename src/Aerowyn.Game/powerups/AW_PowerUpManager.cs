using Aerowyn.Engine.Core;
using Aerowyn.Engine.Tweening;
using Aerowyn.Game.Data;
using Aerowyn.Game.Flight;
using Aerowyn.Game.Flow;

namespace Aerowyn.Game.Powerups;

/// <summary>
/// Placeholder for the power-up manager (the twelve power-ups' effects come with their own work). It already keeps
/// what the run's rules read: the time-scale tween, the active power-up with its timer, and the stored Dragon Heart.
/// Starting a power-up records it and lets it run out; what it does to the dragon and the world is that work's.
/// </summary>
public sealed class AW_PowerUpManager : Component
{
    public const string TimeScaleTweenId = "PowerUpTimeScale";

    /// <summary>The running active power-up, or none.</summary>
    public AW_PowerUp? activePowerUp { get; private set; }

    /// <summary>A Dragon Heart is stored.</summary>
    public bool hasDragonHeart { get; private set; }

    /// <summary>Seconds the active power-up has run, of <see cref="totalDuration"/>.</summary>
    public float activeTime { get; private set; }

    public float totalDuration { get; private set; }

    public AW_DragonController? dragonController { get; set; }

    public float initialHorizontalPower { get; private set; }

    public float initialVerticalPower { get; private set; }

    /// <summary>The active id, or −1 when none is active (a stored heart does not count).</summary>
    public int GetCurrentPowerUp() => activePowerUp?.id ?? -1;

    /// <summary>A power-up id drawn uniformly from 1 to 12.</summary>
    public int GetRandomPowerUp() => Random.RangeInclusive(1, 12);

    /// <summary>Records the dragon's own powers, so a power-up's changes can be undone.</summary>
    public void CaptureInitialValues()
    {
        dragonController ??= Runtime.FindFirst<AW_DragonController>();
        if (dragonController is { } dragon)
        {
            initialHorizontalPower = dragon.horizontalSpeed;
            initialVerticalPower = dragon.verticalSpeed;
        }
    }

    /// <summary>Starts the power-up with this id; a duration of 0 stands for the record's own.</summary>
    public void SetPowerUp(int id, float modifiedDuration) => SetPowerUp(Runtime.Game.Database.GetPowerUp(id), modifiedDuration);

    /// <summary>Starts this record: a passive one is stored (a heart already stored bursts first), an active one runs its time.</summary>
    public void SetPowerUp(AW_PowerUp? powerUp, float modifiedDuration)
    {
        if (powerUp is null)
        {
            return;
        }

        if (powerUp.isPassive)
        {
            if (hasDragonHeart)
            {
                (dragonController ?? Runtime.FindFirst<AW_DragonController>())?.HeartNova();
            }

            hasDragonHeart = true;
            return;
        }

        if (activePowerUp is not null && !ReferenceEquals(activePowerUp, powerUp))
        {
            DisableCurrentPowerUp();
        }

        activePowerUp = powerUp;
        activeTime = 0f;
        totalDuration = modifiedDuration > 0f ? modifiedDuration : powerUp.duration;
        AW_GameMode.instance.currentPowerUp = powerUp;
    }

    public void RemoveDragonHeart() => hasDragonHeart = false;

    /// <summary>Jumps a running time-scale change to its end, so a pause stores the final scale.</summary>
    public void CompleteTimeScaleTween() => Tweens.CompleteById(TimeScaleTweenId);

    /// <summary>Ends the running time change and puts the time scale back to 1.</summary>
    public void KillTimeTweens()
    {
        Tweens.KillById(TimeScaleTweenId);
        Time.TimeScale = 1f;
    }

    /// <summary>Ends the active power-up at once.</summary>
    public void DisableCurrentPowerUp()
    {
        activePowerUp = null;
        activeTime = 0f;
        totalDuration = 0f;
        AW_GameMode.instance.currentPowerUp = null;
    }

    /// <summary>Lets the active power-up end on the next frame.</summary>
    public void StopPowerUp() => activeTime = totalDuration;

    /// <summary>Switches off the power-ups' effects on the dragon (they come with the power-ups' own work).</summary>
    public void HideVFX()
    {
    }

    protected override void Update()
    {
        if (activePowerUp is null)
        {
            return;
        }

        activeTime += Time.DeltaTime;
        if (activeTime >= totalDuration)
        {
            DisableCurrentPowerUp();
        }
    }
}
