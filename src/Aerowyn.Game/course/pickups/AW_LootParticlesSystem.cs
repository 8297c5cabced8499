using Aerowyn.Engine.Core;

namespace Aerowyn.Game.Course.Pickups;

/// <summary>
/// Placeholder for the loot bursts that fly from a pickup to the counters (they come with the pickups' own work):
/// it keeps the dragon it is given and shows nothing yet, so callers can already use it.
/// </summary>
public sealed class AW_LootParticlesSystem : Component
{
    public ICourseDragon? dragonController { get; private set; }

    public void SetupLootParticles(ICourseDragon dragon) => dragonController = dragon;

    public void PlayCrownParticles(int count)
    {
    }

    public void PlayEggParticles()
    {
    }

    public void PlayDonutParticles()
    {
    }
}
