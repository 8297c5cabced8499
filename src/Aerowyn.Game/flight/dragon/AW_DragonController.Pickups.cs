using Aerowyn.Game.Course.Pickups;

namespace Aerowyn.Game.Flight;

/// <summary>The dragon as the course's pickups take it: chests, eggs and donuts pay through its loot bursts and skill checks.</summary>
public sealed partial class AW_DragonController : IPickupTaker
{
    public AW_LootParticlesSystem? LootParticles => lootParticlesSystem;
}
