using Aerowyn.Engine.Core;
using Aerowyn.Game.Data;

namespace Aerowyn.Game.Course.Pickups;

/// <summary>
/// The dragon as the pickups know it: where it is, its loot bursts, its skill and level, and the skill checks a
/// broken chest and a taken donut run. The flight controller is one; until a display has found it, taking the
/// display does nothing.
/// </summary>
public interface IPickupTaker
{
    Transform Transform { get; }

    /// <summary>The bursts that fly loot to the counters, if the dragon has them.</summary>
    AW_LootParticlesSystem? LootParticles { get; }

    AW_Skill? skill { get; }

    /// <summary>The dragon's level: its shards, capped at 10.</summary>
    int level { get; }

    /// <summary>Announces the dragon's skill on the HUD.</summary>
    void ShowSkillName();

    void CheckSkillsWhenGettingTreasureChests();

    void CheckSkillsWhenGettingStellarDonut();
}
