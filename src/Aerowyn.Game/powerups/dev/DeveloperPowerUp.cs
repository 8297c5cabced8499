using Aerowyn.Game.Data;

namespace Aerowyn.Game.Powerups.Dev;

/// <summary>
/// The developer's <c>--powerup ID</c> (an optional service, there only with <c>--dev</c>): every power-up pickup
/// the course lays offers that power-up until the dragon has started it once; after that the draws are the game's own.
/// </summary>
public sealed class DeveloperPowerUp(int powerUpId)
{
    public int powerUpId { get; } = powerUpId;

    /// <summary>Still waiting for the dragon to take the forced power-up.</summary>
    public bool armed { get; private set; } = true;

    /// <summary>The forced record while armed (none for an id the catalogue lacks), else none.</summary>
    public AW_PowerUp? Override(IReadOnlyList<AW_PowerUp> powerUps)
    {
        if (!armed)
        {
            return null;
        }

        for (int i = 0; i < powerUps.Count; i++)
        {
            if (powerUps[i].id == powerUpId)
            {
                return powerUps[i];
            }
        }

        return null;
    }

    /// <summary>A power-up started: the forced one ends the override.</summary>
    public void Started(AW_PowerUp powerUp)
    {
        if (powerUp.id == powerUpId)
        {
            armed = false;
        }
    }
}
