using Aerowyn.Engine.Core;

namespace Aerowyn.Game.Flight.Skills;

/// <summary>
/// Placeholder for the skill effects manager: the bursts, projectiles and companions that carry skills out come
/// with the skills work. The contacts already call it where a skill shows itself, so those callers stay as they are.
/// </summary>
public sealed class AW_SkillManager : Component
{
    /// <summary>Shows as many wisps as the skill counter holds (the wisps come with the skills work).</summary>
    public void UpdateWillOfTheWisps()
    {
    }

    public void PlayXChargeParticles()
    {
    }

    public void PlayRoarParticles()
    {
    }

    public void PlayHedgehogParticles(bool isCactus)
    {
    }

    public void PlayToxicCloudParticles()
    {
    }
}
